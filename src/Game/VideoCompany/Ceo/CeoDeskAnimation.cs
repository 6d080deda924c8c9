using Engine.Core;
using Engine.Rendering;
using Engine.Timing;

namespace Game.VideoCompany.Ceo;

/// <summary>The CEO at work at the desk: while enabled the desk's picture steps through its frames; disabled, it
/// leaves the picture to the desk.</summary>
public sealed class CeoDeskAnimation : Behaviour
{
    /// <summary>The frames, shown in turn.</summary>
    public string[] Frames = [];
    /// <summary>The CEO's figure behind the desk, shown while the animation runs.</summary>
    public GameObject? Figure;
    /// <summary>Seconds each frame shows.</summary>
    public float FrameSeconds = 0.6f;

    private SpriteRenderer? _sprite;
    private float _shown;
    private int _frame;

    protected override void OnEnable()
    {
        _sprite ??= GetComponent<SpriteRenderer>();
        Figure?.SetActive(true);
        _frame = 0;
        _shown = 0;
        Show();
    }

    protected override void OnDisable() => Figure?.SetActive(false);

    protected override void Update()
    {
        if (Frames.Length == 0) return;
        _shown += Time.deltaTime;
        if (_shown < FrameSeconds) return;
        _shown = 0;
        _frame = (_frame + 1) % Frames.Length;
        Show();
    }

    private void Show()
    {
        if (_sprite is not null && Frames.Length > 0) _sprite.sprite = Frames[_frame];
    }
}

using Engine.Core;
using Engine.Timing;
using Engine.UI;

namespace Game.Minigames.Jobs.Factory;

/// <summary>The factory notice's fade ("NCLite4Faded"): fully shown for a second, then fading out over half a
/// second, then hidden.</summary>
public sealed class NoticeFade : Behaviour
{
    public const float Shown = 1f, Fade = 0.5f;
    private float _since;

    public void Restart() => _since = 0f;

    protected override void OnEnable() => _since = 0f;

    protected override void Update()
    {
        _since += Time.deltaTime;
        var alpha = _since <= Shown ? 1f : Math.Clamp(1f - (_since - Shown) / Fade, 0f, 1f);
        if (GetComponent<CanvasGroup>() is { } group) group.alpha = alpha;
        if (_since >= Shown + Fade) gameObject.SetActive(false);
    }
}

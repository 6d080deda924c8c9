using Engine.Core;

namespace Game.Player;

/// <summary>A floating notice copied from a template: shown at once, or hidden until <see cref="DelaySeconds"/>
/// have passed; its animation removes it at the end (<see cref="DestroyThis"/>).</summary>
public sealed class NoticeCanvasTempBehaviour : Behaviour
{
    /// <summary>Seconds before the notice shows; 0 or less shows it at once.</summary>
    public float DelaySeconds;

    public CharacterAnimator? Anim;

    protected override void Awake()
    {
        if (DelaySeconds <= 0) return;
        Anim = GetComponent<CharacterAnimator>();
        gameObject.SetActive(false);
        Invoke(ShowAndDown, DelaySeconds);
    }

    public void ShowAndDown()
    {
        gameObject.SetActive(true);
        Anim?.SetBool("Show", true);
    }

    public void DestroyThis() => GameObject.Destroy(gameObject);
}

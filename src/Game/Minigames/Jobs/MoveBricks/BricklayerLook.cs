/*
 * Turns the "DryWall" flag, which BuildingSiteWorkerBehaviour sets in Update, into a picture and a
 * bob; it reads the flag in LateUpdate, after that frame's Updates have run.
 */
using Engine.Core;
using Engine.Rendering;
using Game.Player;

namespace Game.Minigames.Jobs.MoveBricks;

/// <summary>Draws a bricklayer's "DryWall" flag: at work it shows its trowel picture and bobs.</summary>
public sealed class BricklayerLook : Behaviour
{
    private CharacterAnimator? _anim;
    private SpriteRenderer? _look;
    private float _baseY;

    protected override void Awake()
    {
        _anim = GetComponent<CharacterAnimator>();
        _look = GetComponent<SpriteRenderer>();
        _baseY = transform.localPosition.Y;
    }

    protected override void LateUpdate()
    {
        var working = _anim?.GetBool("DryWall") == true;
        if (_look is not null) _look.sprite = working ? "jobs/bricklayer_work" : "jobs/bricklayer";
        var p = transform.localPosition;
        // Abs folds the sine into 0..1, so the bob lifts the figure by up to 0.12 and never sinks
        // it.
        var bob = working ? MathF.Abs(MathF.Sin(Engine.Timing.Time.time * 9f)) * 0.12f : 0f;
        transform.localPosition = p with { Y = _baseY + bob };
    }
}

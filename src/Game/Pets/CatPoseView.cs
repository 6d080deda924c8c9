/*
 * Looks up the animator and two outlook figures once in Awake, then matches the figures to the
 * walking flag in each LateUpdate.
 */
using Engine.Core;
using Game.Player;

namespace Game.Pets;

/// <summary>Shows the cat's walking figure while "Walking" is set and its sitting one otherwise.</summary>
public sealed class CatPoseView : Behaviour
{
    private CharacterAnimator? _anim;
    private GameObject? _sit, _walk;

    protected override void Awake()
    {
        _anim = GetComponent<CharacterAnimator>();
        var outlook = transform.Find(CatBehaviour.OutlookName);
        _sit = outlook?.Find(PetsComposer.SitPose)?.gameObject;
        _walk = outlook?.Find(PetsComposer.WalkPose)?.gameObject;
    }

    protected override void LateUpdate()
    {
        // A missing animator counts as not walking, so the sitting figure shows.
        var walking = _anim?.GetBool(CatBehaviour.WalkingFlag) == true;
        if (_walk is not null && _walk.activeSelf != walking) _walk.SetActive(walking);
        // Equal values mean the sitting figure is in the wrong state, since it must be walking's
        // opposite.
        if (_sit is not null && _sit.activeSelf == walking) _sit.SetActive(!walking);
    }
}

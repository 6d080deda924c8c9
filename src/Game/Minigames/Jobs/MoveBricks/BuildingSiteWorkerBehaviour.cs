/*
 * Holds HasBrick true from entering until leaving a trigger named "ColliderObj" and copies it each
 * frame to the animator, where BricklayerLook reads it.
 */
using Engine.Core;
using Engine.Physics;
using Game.Player;

namespace Game.Minigames.Jobs.MoveBricks;

/// <summary>A bricklayer beside a pile: builds (animation flag "DryWall") while the pile's work zone touches it.</summary>
public class BuildingSiteWorkerBehaviour : Behaviour
{
    public CharacterAnimator? Anim;
    public Rigidbody2D? RigidBody;
    public bool HasBrick;

    protected override void Awake()
    {
        Anim = GetComponent<CharacterAnimator>();
        RigidBody = GetComponent<Rigidbody2D>();
    }

    protected override void Update() => Anim?.SetBool("DryWall", HasBrick);

    protected override void OnTriggerEnter2D(Collider2D other)
    {
        // The zone is told apart by name alone, so the player and the pile's own box leave the
        // flag as it is.
        if (other.gameObject.name == "ColliderObj") HasBrick = true;
    }

    protected override void OnTriggerExit2D(Collider2D other)
    {
        if (other.gameObject.name == "ColliderObj") HasBrick = false;
    }
}

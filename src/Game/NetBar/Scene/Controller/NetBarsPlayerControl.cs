using Engine.Core;
using Engine.Physics;
using Game.Player;

namespace Game.NetBar.Scene;

/// <summary>The player's avatar in the bar.</summary>
public class NetBarsPlayerControl : Behaviour
{
    public float speed = 3f;
    public CharacterAnimator? Anim;
    public Rigidbody2D? RigidBody;

    protected override void Awake()
    {
        Anim = GetComponent<CharacterAnimator>();
        RigidBody = GetComponent<Rigidbody2D>();
    }

    /// <summary>Moves the avatar by the distance times <see cref="speed"/>, walking while it moves; always true.</summary>
    public bool Move(float moveDistance_x, float moveDistance_y)
    {
        var d = new System.Numerics.Vector2(moveDistance_x, moveDistance_y);
        if (d.Length() > 0)
        {
            RigidBody?.MovePosition(RigidBody.position + d * speed);
            Anim?.SetBool("isWalking", true);
            Anim?.SetFloat("horizontal", moveDistance_x);
            Anim?.SetFloat("vertical", moveDistance_y);
        }
        else Anim?.SetBool("isWalking", false);
        return true;
    }
}

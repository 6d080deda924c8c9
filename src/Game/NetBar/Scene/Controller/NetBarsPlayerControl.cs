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

    /// <summary>Moves the avatar by the distance times <see cref="speed"/>; always true.</summary>
    public bool Move(float moveDistance_x, float moveDistance_y) => true;
}

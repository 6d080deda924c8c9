using System.Numerics;
using Engine.Core;

namespace Game.NetBar.Scene;

/// <summary>A trash piece left by a customer; picked up, it flies to the HUD and gives hygiene back.</summary>
public class TrashControl : Behaviour
{
    public const string PickableTag = "Pickable";

    public float Speed = 5f;
    public float MoveSpeed = 0.1f;
    public float a = 10f;
    public static readonly object lockobj = new();
    public NetBarsGameControl? GameController;
    public Vector2 TargetScreenPos;
    public float TimeLoop = 0.01f;
    public bool HasPickUped;

    /// <summary>True once picked up.</summary>
    public bool hasPickUped() => HasPickUped;

    /// <summary>Picks the piece up.</summary>
    public void PickUp() { }
}

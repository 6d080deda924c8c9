using System.Numerics;
using Engine.Core;

namespace Game.Core;

/// <summary>The owner of an interior under "SecondSpace": whether a point lies inside, and how the hub enters,
/// leaves and tears it down.</summary>
public abstract class SecondSpaceControl : Behaviour
{
    /// <summary>True when the world point lies inside this interior (bounds inclusive).</summary>
    public abstract bool CheckIfPlayerIn(float x, float y);

    /// <summary>Builds or shows the interior and puts the player inside when not inside already; false when the
    /// interior cannot be built (the hub then leaves the player in the city).</summary>
    public virtual bool EnterStore()
    {
        gameObject.SetActive(true);
        return true;
    }

    /// <summary>Hides the interior's built content without moving the player.</summary>
    public virtual void DestroyStore() { }

    /// <summary>Leaves the interior through its door into the city.</summary>
    public virtual void ExitStore() { }

    /// <summary>The point in the city in front of the interior's street entrance; null when it has none.</summary>
    public virtual Vector2? GetExitPosition() => null;
}

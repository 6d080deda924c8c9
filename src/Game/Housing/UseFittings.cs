using System.Numerics;
using Engine.Core;
using Engine.Physics;
using Game.City;

using static Game.Core.Compose;

namespace Game.Housing;

/// <summary>What a bare use object (a kitchen, a computer) is given: its solid picture, the trigger zone in front and
/// the interaction button above.</summary>
public static class UseFittings
{
    /// <summary>The margin round the picture within which the button shows.</summary>
    public static readonly Vector2 ZoneMargin = new(1.6f, 2.6f);

    /// <summary>Height of the button above the picture's top edge (world units).</summary>
    public const float ButtonLift = 0.9f;

    /// <summary>Whether the object is bare: no trigger zone and no interaction button of its own. One that stands in a
    /// drawn piece with its own zone and button is not.</summary>
    public static bool IsBare(GameObject go) =>
        go.GetComponents<BoxCollider2D>().All(b => !b.isTrigger)
        && go.transform.Find("Interactive") is null && go.transform.Find("InteractiveCanvas") is null;

    /// <summary>Gives a bare object the solid picture <paramref name="bodyName"/> (unless it has a child of that name),
    /// the zone and the button with <paramref name="caption"/>; leaves any other object alone. Returns whether it was bare.</summary>
    public static bool Fit(GameObject go, string bodyName, string look, Vector2 size, string caption)
    {
        if (!IsBare(go)) return false;
        var t = go.transform;
        if (t.Find(bodyName) is null) Solid(Drawn(t, bodyName, Vector2.Zero, size, look, 0));
        TriggerZone(go, size + ZoneMargin);
        CityComposer.InteractionButton(t, caption, new Vector3(0, size.Y / 2 + ButtonLift, 0));
        return true;
    }
}

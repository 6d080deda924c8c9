using System.Numerics;
using Engine.Core;
using Game.Core;

namespace Game.City;

/// <summary>An interior entered through a door in the city (convenience store, car dealer, underground parking,
/// hospital ward): a rectangle far from the streets, and the door it leads back to.</summary>
public class InteriorSpaceControl : SecondSpaceControl
{
    /// <summary>The interior's rectangle in world units.</summary>
    public Vector2 Min, Max;

    /// <summary>Path of the city building whose door leads out ("MainCity/Buildings/...").</summary>
    public string DoorPath = "";

    public override bool CheckIfPlayerIn(float x, float y) =>
        Min.X <= Max.X && x >= Min.X && x <= Max.X && y >= Min.Y && y <= Max.Y;

    /// <summary>Shows the interior; a player coming from the street is placed at its middle.</summary>
    public override bool EnterStore()
    {
        gameObject.SetActive(true);
        var player = GameObject.Find(GamePaths.Player)?.GetComponent<Game.Player.MainCharacterControl>();
        if (player is not null)
        {
            var p = player.GetPlayerPosition();
            if (!CheckIfPlayerIn(p.X, p.Y)) player.SetPlayerPosition((Min + Max) / 2f);
        }
        return true;
    }

    public override void DestroyStore() => gameObject.SetActive(false);

    public override void ExitStore()
    {
        var gc = GameObject.Find(GamePaths.GameController)?.GetComponent<GameControl>();
        var door = GameObject.Find(DoorPath);
        if (gc is not null && door is not null)
            gc.ExitSecSpace(new Vector2(door.transform.position.X, door.transform.position.Y - 2f));
        DestroyStore();
    }
}

/*
 * Checks that the bathroom menu gives washing the brush sprite and bathing the bath sprite, by
 * buying flat 4, walking up to the fixture and clicking its button in a running game world.
 */
using Game.Housing;
using Game.Tests.Harness;

namespace Game.Tests.Housing;

/// <summary>The flat's bathroom options carry their pictures: the toothbrush for washing, the bath for bathing.</summary>
public class BathOptionPictureTests
{
    [Fact]
    public void Both_bathroom_options_show_their_pictures()
    {
        using var game = GameWorld.Start();
        game.StepFrames(2);
        game.Player.BuyHouse(4, -1);
        game.Hub.GoHome(4, false);
        game.StepFrames(1);
        var piece = game.World.Get(HousingPaths.Flat4Body + "/BathRoomObj1");
        var size = piece.GetComponent<Engine.Rendering.SpriteRenderer>()!.size;
        var c = piece.transform.position;
        // The player stands 0.6 units left of the sprite's left edge, at its centre height; the
        // frames stepped next let the game notice the player before the button is clicked.
        game.Player.SetPlayerPosition(new System.Numerics.Vector2(c.X - size.X / 2 - 0.6f, c.Y));
        game.StepFrames(3);
        game.World.Click(HousingPaths.Flat4Body + "/BathRoomObj1/Use/Interactive/Canvas/InteractiveButton");
        game.StepFrames(1);

        const string options = "MainUI/CanvasSelect2/ButtonLayoutGroup/";
        Assert.Equal("icon_brush", game.World.Get(options + "Button1").GetComponent<Engine.UI.Image>()!.sprite);
        Assert.Equal("icon_bath", game.World.Get(options + "Button2").GetComponent<Engine.UI.Image>()!.sprite);
    }
}

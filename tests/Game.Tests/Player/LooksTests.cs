/*
 * Checks that what the player wears or rides reaches the equipment data, the drawn sprites and the
 * movement speed together. Tests change the look by a purchase or a direct setter, then read both
 * the player's methods and the scene objects below "player". The restart test instead runs two
 * worlds one after the other on the same data folder, so its result comes from what the first one
 * saved.
 */
using System.Numerics;
using Game.Player;
using Game.Tests.Harness;
using Game.UI;

namespace Game.Tests.Player;

public class LooksTests
{
    private const int FashionHair = 11;
    private const int EBicycle1 = 24;

    [Fact]
    public void A_hair_style_used_on_the_spot_is_paid_and_worn_without_entering_the_bag()
    {
        using var game = GameWorld.Start();
        var p = game.Player;
        // Both flags are set, which makes the style a service: it is paid and worn but never
        // becomes a bag item, so being in use and being owned give different answers below.
        var offer = new GoodsData { itemId = FashionHair, moneyChange = -30, isUsingGoods = true, isUsingImmediately = true };
        Assert.Equal(PlayerInteractiveStatusIdent.OK, p.BuyGoods(offer, 1));
        Assert.Equal(70, p.getPlayerMoney());
        Assert.Equal(FashionHair, p.getCharacterEquipmentItemId(MainCharacterControl.HairPart));
        Assert.Equal("hair2", game.World.Get("player/man-naked/Hair").GetComponent<SpriteResolver>()!.GetLabel());
        Assert.Equal("wear/Hair/hair2", game.World.Get("player/man-naked/Hair").GetComponent<Engine.Rendering.SpriteRenderer>()!.sprite);
        Assert.False(p.hasOwnedGoods(FashionHair));
        Assert.True(p.isGoodsUsing(FashionHair));
        // A face item is not a hair style: the hair stays.
        p.SetPlayerHair(12);
        Assert.Equal(FashionHair, p.getCharacterEquipmentItemId(MainCharacterControl.HairPart));
    }

    [Fact]
    public void An_e_bicycle_put_on_at_purchase_is_ridden_at_its_own_speed_and_getting_off_walks_again()
    {
        using var game = GameWorld.Start();
        var p = game.Player;
        // Only isUsingImmediately is set here, so the bicycle is put on as part of the purchase
        // without being a service.
        var offer = new GoodsData { itemId = EBicycle1, moneyChange = -50, isUsingImmediately = true };
        Assert.Equal(PlayerInteractiveStatusIdent.OK, p.BuyGoods(offer, 1));
        Assert.True(p.isDriving());
        Assert.Equal(VehicelsTypeIdent.EBicycle, p.GetPlayerVehicleType());
        Assert.Equal(1.25f, p.SpeedMultipiler);
        Assert.True(game.World.IsShown("player/" + PlayerPaths.Vehicle));
        Assert.True(game.World.IsShown("player/" + PlayerPaths.Vehicle + "/Bashou"));
        Assert.Equal("vehicle/ebicycle1", game.World.Get("player/" + PlayerPaths.Vehicle).GetComponent<Engine.Rendering.SpriteRenderer>()!.sprite);

        var start = new Vector2(200, 200);
        p.SetPlayerPosition(start);
        game.StepFrames(1);
        // With a frame time of 0 the expected and the actual distance would both be 0, and the
        // next check would pass without any movement.
        Assert.True(Engine.Timing.Time.deltaTime > 0);
        p.Move(new Vector2(0.5f, 0) * Engine.Timing.Time.deltaTime);
        // Base speed 4 times the bicycle's 1.25 times the half-strength input gives 2.5 units per
        // second, scaled by the frame time.
        Assert.Equal(4f * 1.25f * 0.5f * Engine.Timing.Time.deltaTime, p.GetPlayerPosition().X - start.X, 4);
        Assert.True(p.GetComponent<CharacterAnimator>()!.GetBool(MainCharacterControl.AnimRideEBicycle));

        // The result reflects the state before the call: true when the player was riding and gets
        // off, false when the player was walking and gets on. The vehicle type stays set while
        // walking, so the second call knows what to mount.
        Assert.True(p.ToggleVehicle());
        Assert.False(p.isDriving());
        Assert.Equal(1f, p.SpeedMultipiler);
        Assert.Equal(VehicelsTypeIdent.EBicycle, p.GetPlayerVehicleType());
        Assert.False(p.ToggleVehicle());
        Assert.True(p.isDriving());
        Assert.Equal(1.25f, p.SpeedMultipiler);
    }

    [Fact]
    public void A_worn_bicycle_is_mounted_again_after_a_restart()
    {
        // A fresh folder name per run keeps saves of other runs out of the result.
        var folder = Path.Combine(Path.GetTempPath(), "lifecity-player-" + Guid.NewGuid().ToString("N"));
        try
        {
            // The first world must be disposed before the second opens the same folder, hence the
            // nested using.
            using (var game = GameWorld.Start(dataFolder: folder))
                game.Player.BuyGoods(new GoodsData { itemId = EBicycle1, moneyChange = -50, isUsingImmediately = true }, 1);
            using var again = GameWorld.Start(dataFolder: folder);
            Assert.True(again.Player.isDriving());
            Assert.Equal(EBicycle1, again.Player.getCharacterEquipmentItemId(MainCharacterControl.VehiclePart));
            Assert.Equal(1.25f, again.Player.SpeedMultipiler);
        }
        finally
        {
            // The second world is disposed on leaving the try block, so the folder is no longer in
            // its use when it is deleted. The existence check covers a start that failed before
            // creating it.
            if (Directory.Exists(folder)) Directory.Delete(folder, recursive: true);
        }
    }

    [Fact]
    public void A_new_player_wears_the_default_look_on_every_drawn_part()
    {
        using var game = GameWorld.Start();
        string Drawn(string part) => game.World.Get("player/man-naked/" + part).GetComponent<Engine.Rendering.SpriteRenderer>()!.sprite!;
        Assert.Equal(
            ["wear/Hair/hair0", "wear/Head/face0", "wear/Body/base", "wear/LArm/base", "wear/RArm/base", "wear/LLeg/base", "wear/RLeg/base"],
            new[] { "Hair", "Head", "Body", "LArm", "RArm", "LLeg", "RLeg" }.Select(Drawn));
        // One clothing item changes body and arm sprites together, and trousers change the legs.
        game.Player.SetPlayerCloth(87);
        game.Player.SetPlayerPants(88);
        Assert.Equal(["wear/Body/cloth4", "wear/RArm/cloth4", "wear/LLeg/pants4"], new[] { "Body", "RArm", "LLeg" }.Select(Drawn));
    }
}

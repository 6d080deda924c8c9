/*
 * Puts a car on, checks that the car-mode button shows, then changes the vehicle in one of three
 * ways and expects the button to be gone one frame later.
 */
using Game.Items;
using Game.Player;
using Game.Tests.Harness;
using Game.UI;

namespace Game.Tests.Vehicles;

/// <summary>Putting another vehicle on, from the bag or from the character board, takes the car-mode button away
/// at once.</summary>
public class CarModeButtonRefreshTests
{
    [Theory]
    [InlineData("bag")]
    [InlineData("board")]
    [InlineData("take off")]
    public void Changing_the_worn_car_for_a_bicycle_hides_the_car_mode_button(string how)
    {
        using var game = GameWorld.Start();
        game.StepFrames(2);
        var carMode = UiPaths.MainUI + "/" + UiPaths.CarModeButton;
        // Writing the worn item straight into the data bypasses the normal wearing path, so the
        // button has to be refreshed by hand on the next line.
        game.Player.Data.equipmentWearedList[MainCharacterControl.VehiclePart].itemId = (int)ItemIdent.Car;
        game.Hub.RefreshCarModeButtonByDefaultVehicle();
        Assert.True(game.World.IsShown(carMode));

        switch (how)
        {
            case "bag": game.Player.UseGoods((int)ItemIdent.Bicycle1); break;
            case "board": game.Player.WearEquipment(MainCharacterControl.VehiclePart, (int)ItemIdent.EBicycle1); break;
            default: game.Player.UnloadEquipment(MainCharacterControl.VehiclePart); break;
        }
        // No manual refresh this time: the change itself must update the button within a single
        // frame.
        game.StepFrames(1);
        Assert.False(game.World.IsShown(carMode));
    }
}

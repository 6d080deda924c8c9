/*
 * Checks the texts shown in place of an empty bag tab, an empty candidate list on the character
 * board and a missing vehicle. The tests click the real buttons, step a frame so the panel can
 * refresh, and then read the text node. Running the list tests with and without a bicycle proves
 * that the text also goes away.
 */
using Game.Items;
using Game.Player;
using Game.Tests.Harness;
using Game.UI;

namespace Game.Tests.UI;

/// <summary>An empty list and a vehicle button without a vehicle say so instead of showing nothing.</summary>
public class EmptyStateTests
{
    private const string Bag = "MainUI/CanvasPlayerBag";
    private const string Board = "MainUI/CanvasPlayerCharacter";
    private const string Toast = "MainUI/NoticeCanvasLite1/Text";

    /// <summary>
    /// The caller owns the returned world and has to dispose it, which each test does with a using
    /// declaration.
    /// </summary>
    private static GameWorld City()
    {
        var game = GameWorld.Start();
        game.StepFrames(2);
        return game;
    }

    [Theory]
    [InlineData(3, false)]
    [InlineData(3, true)]
    [InlineData(5, false)]
    public void A_bag_tab_without_items_says_it_is_empty(int tab, bool withBicycle)
    {
        using var game = City();
        if (withBicycle) Assert.True(game.Player.MyBag.addItem((int)ItemIdent.Bicycle1, 1));
        game.World.Click(UiPaths.Absolute(UiPaths.BagButton));
        game.StepFrames(1);
        game.World.Click(Bag + "/TypeButtonGroup/Button" + tab);
        game.StepFrames(1);
        // One assertion covers both directions: the bicycle fills tab 3, so the text must be
        // hidden there, while the rows without it must show it.
        Assert.Equal(!withBicycle, game.World.IsShown(Bag + "/Slots/EmptyText"));
        if (!withBicycle) Assert.Equal("这里空空如也，还没有物品。", game.World.TextAt(Bag + "/Slots/EmptyText"));
    }

    [Fact]
    public void The_whole_bag_of_a_player_with_items_shows_no_empty_text()
    {
        using var game = City();
        Assert.True(game.Player.MyBag.addItem(20, 1));
        game.World.Click(UiPaths.Absolute(UiPaths.BagButton));
        game.StepFrames(1);
        Assert.False(game.World.IsShown(Bag + "/Slots/EmptyText"));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_board_candidate_list_without_pieces_says_so(bool withBicycle)
    {
        using var game = City();
        if (withBicycle) Assert.True(game.Player.MyBag.addItem((int)ItemIdent.Bicycle1, 1));
        game.World.Click(UiPaths.Absolute("ButtonsCanvas/CharacterButton"));
        game.StepFrames(1);
        // The candidate list is filled by a direct call for the vehicle part, so no slot on the
        // board has to be clicked first.
        game.UI.ItemWaitToUseUpdate(game.World.Get(Board), MainCharacterControl.VehiclePart, -1);
        game.StepFrames(1);
        Assert.Equal(!withBicycle, game.World.IsShown(Board + "/ItemsBoard/EmptyText"));
        if (!withBicycle) Assert.Equal("背包里没有可以换上的物品。", game.World.TextAt(Board + "/ItemsBoard/EmptyText"));
    }

    [Fact]
    public void The_vehicle_button_without_a_vehicle_says_so_and_with_one_mounts_it()
    {
        using var game = City();
        game.World.Click(UiPaths.Absolute(UiPaths.VehicleButton));
        game.StepFrames(1);
        Assert.Equal("你还没有载具，可以去自行车店或电动车店买一辆。", game.World.TextAt(Toast));
        Assert.False(game.Player.isDriving());

        Assert.True(game.Player.MyBag.addItem((int)ItemIdent.Bicycle1, 1));
        game.Player.WearEquipment(MainCharacterControl.VehiclePart, (int)ItemIdent.Bicycle1);
        // The player is taken off the vehicle after equipping it, so that isDriving can turn true
        // only through the button click that follows, not through WearEquipment.
        game.Player.GetOutVehicle();
        game.World.Click(UiPaths.Absolute(UiPaths.VehicleButton));
        game.StepFrames(1);
        Assert.True(game.Player.isDriving());
    }
}

/*
 * Drives the fish tank mostly as a player would, by clicking through its panels, then checks the
 * screen, the tank's in-memory data and the saved file. Tests that need a running game call Open,
 * which seeds catch records and a level before the view is built; Place then carries one fish from
 * whichever panel is open to a confirmed weight. Panels stack and the topmost takes the clicks, so
 * tests close them from the top down before using anything beneath. The size rule and the repair
 * of a partial record are checked without a world.
 */
using System.Numerics;
using Game.Core;
using Game.Housing.FishTank;
using Game.Minigames;
using Game.Tests.Harness;
using Game.UI;

namespace Game.Tests.Housing.FishTank;

/// <summary>The fish tank through its view's buttons: levels and upgrades, placing and removing fish, the tank
/// scenes, the record on disk and how the fish move.</summary>
public class FishTankTests
{
    /// <summary>
    /// View and Guide end in a slash so that child names can be appended; where the panel itself is
    /// looked up, TrimEnd removes it.
    /// </summary>
    private const string View = "MainUI/" + UiPaths.SecondSpaceCanvases + "/" + FishTankPaths.ViewTemplate + "/";
    private const string Guide = View + FishTankPaths.GuideTemplate + "/";
    private const string Toast = "MainUI/" + UiPaths.NoticeCanvasLite1 + "/" + UiPaths.NoticeText;
    private const string YesNo = "MainUI/" + UiPaths.CanvasSelect1 + "/";

    /// <summary>A city with fishing records (fish id → record in jin) and the tank at <paramref name="level"/>, its view open.</summary>
    private static (GameWorld game, HouseFishTankManager tank) Open(int level = 1, params (int id, float record)[] records)
    {
        var game = GameWorld.Start();
        game.StepFrames(2);
        var sea = game.World.Get(GamePaths.SecondSpace + "/FishingSeaRegion").GetComponent<FishingGameControl>()!;
        // The record decides whether a fish can be chosen and how heavy it may be, so it must be
        // in place before the guide lists the fish.
        foreach (var (id, record) in records) sea.Data.curMaxWeightList[id] = record;
        var tank = game.World.Get(FishTankPaths.Manager).GetComponent<HouseFishTankManager>()!;
        tank.Data.fishTankLevel = level;
        // Writing the level straight into Data skips the upgrade, so the matching capacity is set
        // by hand, before the view opens.
        tank.FishTankMaxFishNum = FishTankLevels.Capacity(level);
        tank.ViewFishTank();
        game.StepFrames(1);
        return (game, tank);
    }

    /// <summary>Places fish <paramref name="id"/> through the buttons with the slider at <paramref name="slider"/>.</summary>
    /// <remarks>Only the topmost panel takes clicks, so it goes on from whatever panel is open.</remarks>
    private static void Place(GameWorld game, HouseFishTankManager tank, int id, float slider)
    {
        // Works backwards from the deepest panel: with the guide already open no navigation is
        // needed, with the place panel open one click is, and otherwise the manage panel comes
        // first. The guide stays open after a placement, so repeated calls start here.
        if (!game.World.IsShown(Guide.TrimEnd('/')))
        {
            if (!game.World.IsShown(View + FishTankPaths.PlacePanel))
            {
                if (!game.World.IsShown(View + FishTankPaths.ManPanel)) game.World.Click(View + FishTankPaths.ManageButton);
                game.World.Click(View + FishTankPaths.ManPlace);
            }
            game.World.Click(View + FishTankPaths.PlaceButton);
        }
        // Guide entries are numbered from 1 and fish ids from 0, so id 10 is entry Fish11.
        game.World.Click(Guide + FishTankPaths.GuideList + "/Fish" + (id + 1));
        tank.FTSlider!.value = slider;
        game.World.Click(View + FishTankPaths.SliderConfirm);
    }

    [Fact]
    public void A_new_tank_is_level_1_for_7_star_1_fish_in_scene_1_and_is_written_only_at_its_first_change()
    {
        var (game, tank) = Open();
        // Open returns a tuple, which cannot itself be declared with using, so this second
        // variable disposes the world when the test ends.
        using var _ = game;
        game.World.Click(View + FishTankPaths.ManageButton);
        Assert.Equal("鱼缸\n\nLV1\n最大可容纳鱼数量：7条\n最大鱼星级：1星", game.World.TextAt(View + FishTankPaths.ManInfo));
        Assert.True(game.World.IsShown(View + FishTankPaths.Env + "/FishTankEnv1"));
        Assert.False(game.World.IsShown(View + FishTankPaths.Env + "/FishTankEnv2"));
        // Opening the view and the manage panel must not create the save file.
        Assert.Null(game.World.DataFileText(FishTankPaths.DataFileName));
        // The panel over the tank keeps the tank's own buttons from the pointer and the keys until it closes.
        Assert.False(game.World.Get(View + FishTankPaths.ExitButton).GetComponent<Engine.UI.Button>()!.IsInteractable());
        game.World.Click(View + FishTankPaths.ManClose);
        game.World.Click(View + FishTankPaths.ExitButton);
        game.StepFrames(1);
        Assert.Null(game.World.Find(View.TrimEnd('/')));
    }

    /// <summary>
    /// Level 3 costs 3 × 3 × 10000 = 90000. The capacities here fit 5 + 2 × level: 9 places at
    /// level 2, 13 at level 4 and 25 at level 10.
    /// </summary>
    [Theory]
    [InlineData("level 3 costs 90000", 3, 90000, 4, 13)]
    [InlineData("level 9 costs 810000 and gives 25 places", 9, 810000, 10, 25)]
    [InlineData("level 1 costs 10000", 1, 10000, 2, 9)]
    public void An_upgrade_costs_the_level_squared_times_10000(string why, int level, double cost, int after, int capacity)
    {
        var (game, tank) = Open(level);
        using var _ = game;
        // The 5 left over shows that exactly the cost was taken: at level 3 the player has 90005
        // and pays 90000.
        game.Player.setPlayerCurrMoney(cost + 5);
        game.World.Click(View + FishTankPaths.ManageButton);
        game.World.Click(View + FishTankPaths.ManLevelUp);
        Assert.Equal(HouseFishTankManager.UpgradeQuestion(level), game.World.TextAt(YesNo + UiPaths.Select1Text));
        game.World.Click(YesNo + UiPaths.Select1Confirm);
        Assert.True(after == tank.Data.fishTankLevel, why);
        Assert.Equal(capacity, tank.FishTankMaxFishNum);
        Assert.Equal(5, game.Player.getPlayerMoney(), 6);
        Assert.Equal("$5.00", game.World.TextAt("MainUI/" + UiPaths.MoneyText));
        Assert.Contains("\"fishTankLevel\": " + after, game.World.DataFileText(FishTankPaths.DataFileName));
        Assert.Equal(FishTankPaths.NewScene, game.World.TextAt("MainUI/CanvasInfo8/InfoText"));
    }

    /// <summary>
    /// Covers two refusals: level 10 is the top, and level 5 would cost 250000 while the player has
    /// 100. The second calls Upgrade directly, without the question. Neither may write the file, so
    /// its absence is checked once at the end.
    /// </summary>
    [Fact]
    public void A_full_level_or_a_refused_payment_changes_nothing()
    {
        var (game, tank) = Open(10);
        using var _ = game;
        game.World.Click(View + FishTankPaths.ManageButton);
        game.World.Click(View + FishTankPaths.ManLevelUp);
        Assert.Equal(FishTankPaths.MaxLevel, game.World.TextAt(Toast));
        tank.Data.fishTankLevel = 5;
        game.Player.setPlayerCurrMoney(100);
        tank.Upgrade();
        Assert.Equal(5, tank.Data.fishTankLevel);
        Assert.Equal(100, game.Player.getPlayerMoney(), 6);
        Assert.Null(game.World.DataFileText(FishTankPaths.DataFileName));
    }

    /// <summary>
    /// A weight of -1 marks a case that must be refused. Fish 10 has two stars, so level 1 rejects
    /// it and level 2 accepts it; fish 3 shows both ends of the slider, 0.3 jin at 0 and its record
    /// of 6 jin at 1.
    /// </summary>
    [Theory]
    [InlineData("a star-2 fish at level 1", 1, 10, 4f, 0f, FishTankPaths.StarTooHigh, -1f)]
    [InlineData("a star-2 fish at level 2", 2, 10, 4f, 0f, "成功放入一条蓝色妖姬!", 0.3f)]
    [InlineData("the slider at 0 gives 0.3 jin", 1, 3, 6f, 0f, "成功放入一条绿色小鱼!", 0.3f)]
    [InlineData("the slider at 1 gives the record", 1, 3, 6f, 1f, "成功放入一条绿色小鱼!", 6f)]
    public void Placing_takes_a_weight_up_to_the_record_within_the_stars_of_the_level(string why, int level, int id, float record,
        float slider, string toast, float weight)
    {
        var (game, tank) = Open(level, (id, record));
        using var _ = game;
        Place(game, tank, id, slider);
        Assert.True(toast == game.World.TextAt(Toast), why);
        Assert.False(game.World.IsShown(View + FishTankPaths.SliderPanel));
        if (weight < 0)
        {
            Assert.Equal(0, tank.FishTankPlacedNum);
            return;
        }
        // The first fish goes into slot 0, and its object sits at the same index in
        // CurFishObjList; on screen that slot is Slot1.
        var slot = tank.Data.fishPlacedList[0];
        Assert.Equal((id, FishGuide.Star(id), weight), (slot.fishId, slot.fishLevel, slot.weight));
        var fish = tank.CurFishObjList[0]!;
        Assert.Equal(FishTankLevels.Scale(weight), fish.transform.localScale.Y, 5);
        Assert.Equal(FishGuide.Picture(id), fish.GetComponent<Engine.UI.Image>()!.sprite);
        Assert.Equal(weight.ToString("#0.00", System.Globalization.CultureInfo.InvariantCulture) + "斤",
            game.World.TextAt(View + FishTankPaths.PlaceSlots + "/Slot1"));
    }

    /// <summary>
    /// At 6 jin the scale is 1 + (6 - 1) × 0.02 = 1.1. Both rules give 1 at exactly 1 jin, so the
    /// size does not jump there.
    /// </summary>
    [Theory]
    [InlineData(0.3f, 0.3f)]
    [InlineData(6f, 1.1f)]
    [InlineData(1f, 1f)]
    public void A_fish_is_its_weight_in_size_below_1_jin_then_2_percent_more_a_jin(float weight, float scale) =>
        Assert.Equal(scale, FishTankLevels.Scale(weight), 5);

    [Fact]
    public void A_full_tank_refuses_even_a_star_1_fish_and_a_locked_fish_cannot_be_chosen()
    {
        // Fish 1 does have a record, but 0.29 is just under the 0.3 jin of the lightest placed
        // fish, so it still counts as locked and the guide title reports one unlocked kind.
        var (game, tank) = Open(1, (0, 2f), (1, 0.29f));
        using var _ = game;
        for (var i = 0; i < 7; i++) Place(game, tank, 0, 0.5f);
        Assert.Equal(7, tank.FishTankPlacedNum);
        // Level 1 holds 7, so this eighth fish must be refused even though its star and weight are
        // allowed.
        Place(game, tank, 0, 0.5f);
        Assert.Equal(FishTankPaths.Full, game.World.TextAt(Toast));
        Assert.Equal(7, tank.FishTankPlacedNum);
        Assert.True(game.World.IsShown(Guide + FishTankPaths.GuideList + "/Fish2/UnknownFishMask"));
        Assert.False(game.World.IsShown(Guide + FishTankPaths.GuideList + "/Fish1/UnknownFishMask"));
        // Clicked directly and not through Place, which would go on to confirm a slider that a
        // locked fish never opens.
        game.World.Click(Guide + FishTankPaths.GuideList + "/Fish2");
        Assert.Equal(FishTankPaths.Locked, game.World.TextAt(Toast));
        Assert.False(game.World.IsShown(View + FishTankPaths.SliderPanel));
        Assert.Equal("图鉴: 已解锁1种, 总共100种", game.World.TextAt(Guide + FishTankPaths.GuideTitle));
    }

    [Fact]
    public void A_removed_fish_frees_its_slot_which_the_next_fish_takes_and_the_record_keeps_its_name()
    {
        var (game, tank) = Open(2, (0, 2f), (5, 3f), (12, 4f));
        using var _ = game;
        Place(game, tank, 0, 1f);
        Place(game, tank, 5, 1f);
        Place(game, tank, 12, 1f);
        // The slots lie under the guide, so it has to close before Slot2 can be clicked.
        game.World.Click(Guide + FishTankPaths.GuideClose);
        game.World.Click(View + FishTankPaths.PlaceSlots + "/Slot2");
        Assert.Equal(FishTankPaths.RemoveQuestion, game.World.TextAt(YesNo + UiPaths.Select1Text));
        game.World.Click(YesNo + UiPaths.Select1Confirm);
        Assert.False(game.World.IsShown(View + FishTankPaths.PlaceSlots + "/Slot2"));
        // Slot2 on screen is index 1 in both lists: the fish object is gone, while the data entry
        // stays in place so that later slots keep their index.
        Assert.Null(tank.CurFishObjList[1]);
        var saved = game.World.DataFileText(FishTankPaths.DataFileName)!;
        Assert.Contains("\"fishCNName\": \"蓝色小鱼\"", saved);
        // Id 100 marks an empty slot, one past the ids 0 to 99 of the guide's 100 kinds. The old
        // name remains, so emptiness must be read from the id and not from the name.
        Assert.Equal(100, tank.Data.fishPlacedList[1].fishId);
        Assert.Equal("蓝色小鱼", tank.Data.fishPlacedList[1].fishCNName);
        // The new fish takes the freed index 1 and not index 3 after the last one, which brings
        // the count back to 3.
        Place(game, tank, 0, 0f);
        Assert.Equal((0, 0.3f), (tank.Data.fishPlacedList[1].fishId, tank.Data.fishPlacedList[1].weight));
        Assert.Equal(3, tank.FishTankPlacedNum);
    }

    [Fact]
    public void A_new_scene_is_marked_in_use_saved_and_every_fish_starts_again_in_its_areas()
    {
        var (game, tank) = Open(3, (0, 2f));
        using var _ = game;
        Place(game, tank, 0, 1f);
        // Guide and place panel close in that order to uncover the manage panel, which holds the
        // renovation button.
        game.World.Click(Guide + FishTankPaths.GuideClose);
        game.World.Click(View + FishTankPaths.PlaceClose);
        game.World.Click(View + FishTankPaths.ManRenovation);
        // The level sets how many scenes are unlocked: at level 3 the title reads 3/10 and the
        // fourth button is hidden.
        Assert.Equal("已解锁鱼缸：3/10", game.World.TextAt(View + FishTankPaths.RenovationInfo));
        Assert.False(game.World.IsShown(View + FishTankPaths.RenovationList + "/Button4"));
        Assert.Equal(FishTankPaths.InUse, game.World.TextAt(View + FishTankPaths.RenovationList + "/Button1"));
        game.World.Click(View + FishTankPaths.RenovationList + "/Button3");
        Assert.Equal(FishTankPaths.UseSceneQuestion, game.World.TextAt(YesNo + UiPaths.Select1Text));
        game.World.Click(YesNo + UiPaths.Select1Confirm);
        Assert.Equal(FishTankPaths.InUse, game.World.TextAt(View + FishTankPaths.RenovationList + "/Button3"));
        Assert.Equal(FishTankPaths.Use, game.World.TextAt(View + FishTankPaths.RenovationList + "/Button1"));
        Assert.True(game.World.IsShown(View + FishTankPaths.Env + "/FishTankEnv3"));
        Assert.False(game.World.IsShown(View + FishTankPaths.Env + "/FishTankEnv1"));
        // Scenes are saved from 0 but named from 1, so Button3, FishTankEnv3 and the picture
        // fishtank_env3 all belong to index 2.
        Assert.Contains("\"curFishTankEnvIndex\": 2", game.World.DataFileText(FishTankPaths.DataFileName));
        Assert.Equal("fishtank_env3", game.World.Get(View + FishTankPaths.ManEnvImage).GetComponent<Engine.UI.Image>()!.sprite);
    }

    [Fact]
    public void Crabs_rest_1_to_5_seconds_between_walks_anemones_never_move_and_swimmers_stay_in_the_water()
    {
        // Fish 50 is the walking crab, 38 the anemone and 3 a swimmer. They are placed in that
        // order, which fixes their indices 0, 1 and 2 below.
        var (game, tank) = Open(6, (50, 3f), (38, 2f), (3, 2f));
        using var _ = game;
        Place(game, tank, 50, 1f);
        Place(game, tank, 38, 1f);
        Place(game, tank, 3, 1f);
        game.World.Click(Guide + FishTankPaths.GuideClose);
        game.World.Click(View + FishTankPaths.PlaceClose);
        var crab = tank.CurFishObjList[0]!.GetComponent<FishInTankBehaviour>()!;
        var anemone = tank.CurFishObjList[1]!.GetComponent<FishInTankBehaviour>()!;
        var fish = tank.CurFishObjList[2]!.GetComponent<FishInTankBehaviour>()!;
        Assert.Equal((true, 50f), (crab.IsWalkFish, crab.FishSpeed));
        Assert.True(anemone.IsStaticFish);
        game.StepFrames(2);
        // The resting position is read after two frames, so the initial placement is not mistaken
        // for movement.
        var still = anemone.Rect!.anchoredPosition;
        var rests = new List<float>();
        var lastRest = -1f;
        // Runs 2400 frames, which is 40 seconds at 60 frames a second, to leave room for the four
        // rests required below.
        for (var i = 0; i < 60 * 40; i++)
        {
            game.StepFrames(1);
            // A rest spans many frames, so its length is recorded only when LastRestTime changes;
            // otherwise one long rest would be counted again on every frame.
            if (crab.CurFishActionState == FishActionStage.Rest && crab.LastRestTime != lastRest)
            {
                lastRest = crab.LastRestTime;
                rests.Add(crab.RestTime);
            }
            Assert.Equal(still, anemone.Rect.anchoredPosition);
            var p = fish.Rect!.anchoredPosition;
            // The swimmer's range is centred on zero, the crab's height on WalkRangePos.Y; both
            // are allowed one unit of slack.
            Assert.InRange(p.X, -fish.XRange - 1, fish.XRange + 1);
            Assert.InRange(p.Y, -fish.YRange - 1, fish.YRange + 1);
            Assert.InRange(crab.Rect!.anchoredPosition.Y, crab.WalkRangePos.Y - crab.YRange - 1, crab.WalkRangePos.Y + crab.YRange + 1);
        }
        Assert.True(rests.Count >= 4, $"{rests.Count} rests");
        Assert.All(rests, r => Assert.InRange(r, 1f, 5f));
        Assert.Equal(FishActionStage.End, anemone.CurFishActionState);
    }

    /// <summary>
    /// Two entries grow to SlotCount. Id 7 is kept, the out-of-range id 250 becomes the empty id
    /// 100 like the added slots, level 14 drops to 10 and scene -3 rises to 0.
    /// </summary>
    [Fact]
    public void A_partial_record_is_filled_with_empty_slots_and_its_level_and_scene_brought_into_range()
    {
        var data = new FishTankData
        {
            fishPlacedList = [new FishPlacedData { fishId = 7, fishLevel = 1, fishCNName = "红色小鱼", weight = 1 }, new FishPlacedData { fishId = 250 }],
            fishTankLevel = 14,
            curFishTankEnvIndex = -3,
        };
        data.FillMissing();
        Assert.Equal(FishTankData.SlotCount, data.fishPlacedList.Length);
        Assert.Equal(7, data.fishPlacedList[0].fishId);
        Assert.All(data.fishPlacedList.Skip(1), s => Assert.Equal(100, s.fishId));
        Assert.Equal((10, 0), (data.fishTankLevel, data.curFishTankEnvIndex));
    }

    /// <summary>
    /// Three presses peel off three layers: the place panel, the manage panel and then the view.
    /// After the last one the view object can no longer be found, not merely hidden.
    /// </summary>
    [Fact]
    public void Esc_closes_the_open_panel_first_and_then_the_view()
    {
        var (game, tank) = Open();
        using var _ = game;
        game.World.Click(View + FishTankPaths.ManageButton);
        game.World.Click(View + FishTankPaths.ManPlace);
        game.World.PressKey(Engine.Input.Key.Escape);
        Assert.False(game.World.IsShown(View + FishTankPaths.PlacePanel));
        Assert.True(game.World.IsShown(View + FishTankPaths.ManPanel));
        game.World.PressKey(Engine.Input.Key.Escape);
        Assert.False(game.World.IsShown(View + FishTankPaths.ManPanel));
        game.World.PressKey(Engine.Input.Key.Escape);
        Assert.Null(game.World.Find(View.TrimEnd('/')));
        Assert.False(tank.IsViewOpen);
    }
}

/*
 * Follows the new-player guide from stage 0, a new game, to stage 7, where it is over. GuideSteps
 * starts a game at a chosen stage and reads the narration; after that a tick, run about once a
 * second, checks whether the stage's condition holds, stores the next stage and may narrate its
 * row. Tests either call NewPlayerGuideProcess for a single tick or step 1.1 seconds to let one
 * pass. The groups cover the city, the guide NPC's first message, the home scene, the starter
 * gift, and how old and new saves start.
 */
using Engine.Storage;
using Game.Core;
using Game.Guide;
using Game.Housing;
using Game.Items;
using Game.NPC;
using Game.NPC.Story;
using Game.Player;
using Game.Tests.Harness;
using Game.Tests.Housing.Home;
using Game.Tests.Phone;
using Game.UI.Kit;

namespace Game.Tests.Guide;

public class GuideTests
{
    private const int Bicycle = (int)ItemIdent.Bicycle2;

    /// <summary>Reads the narration on screen to its end, which closes the box.</summary>
    private static void ReadAll(GameWorld game)
    {
        // The number of columns bounds the loop, so a box that does not close fails the assertion
        // below instead of looping forever.
        for (var i = 0; i < PlayerGuideManager.DialogColumns && game.World.IsShown(GuideSteps.Box); i++) game.ReadOn();
        Assert.False(game.World.IsShown(GuideSteps.Box));
    }

    private static bool Holds(GameWorld game, int item) => game.Player.MyBag.CheckItemOwned(item);

    [Fact]
    public void A_new_game_arrives_at_the_arrival_point_reads_row_0_line_by_line_and_keeps_the_hint()
    {
        using var game = GuideSteps.AtStage(0, before: () =>
        {
            // A saved position away from the arrival point shows that a new game at stage 0
            // overrides it.
            PlayerPrefs.SetFloat(PlayerPrefKeys.PlayerPosX, 30f);
            PlayerPrefs.SetFloat(PlayerPrefKeys.PlayerPosY, -20f);
        });
        Assert.Equal(PlayerGuideManager.ArrivalPoint, game.Player.GetPlayerPosition());
        var row = game.Row(0);
        Assert.Equal(3, row.Count);
        for (var i = 0; i < row.Count; i++)
        {
            Assert.True(game.World.IsShown(GuideSteps.Box));
            Assert.False(game.World.IsShown(GuideSteps.Box + "/" + Game.UI.UiPaths.DialogOppositeName), "the narrator has no name plate");
            // ShownLine completes the typing but does not page on, so the text can be compared
            // before the tap.
            Assert.Equal(row[i], game.ShownLine());
            game.Tap(GuideSteps.Next);
            game.StepFrames(1);
        }
        Assert.False(game.World.IsShown(GuideSteps.Box));
        Assert.True(game.World.IsShown(GuideSteps.Hint));
        // A new player's 100 does not pay the cheapest room: the hint says how to get there first.
        Assert.Equal(">>>    去锦程小区租一间房屋\n" + PlayerGuideManager.EarnRentFirst, game.World.TextAt(GuideSteps.HintText));
        Assert.True(game.PlayerWalks());
        // Reading the narration does not end stage 0; that takes a rented room.
        Assert.Equal(0, game.Stage());
        game.Player.setPlayerCurrMoney(PlayerGuideManager.CheapestRent);
        // The hint is renewed by the tick and not when the money changes, so a little over a
        // second has to pass.
        game.StepSeconds(1.1);
        Assert.Equal(">>>    去锦程小区租一间房屋", game.World.TextAt(GuideSteps.HintText));
    }

    [Fact]
    public void The_sticky_hint_goes_see_through_while_a_panel_is_up_and_comes_back_after()
    {
        using var game = GuideSteps.AtStage(0);
        for (var i = 0; i < game.Row(0).Count; i++) game.ReadOn();
        Assert.True(game.World.IsShown(GuideSteps.Hint));
        var hint = game.World.Get(GuideSteps.Hint).GetComponent<Engine.UI.CanvasGroup>()!;
        Assert.Equal(1f, hint.alpha);
        game.World.Click("MainUI/" + Game.UI.UiPaths.BagButton);
        game.StepFrames(2);
        Assert.NotNull(game.Context.Ui.ModalRoot);
        // The hint is only made transparent while the bag is open, and gets its alpha back once
        // Escape has closed the panel.
        Assert.Equal(0f, hint.alpha);
        game.World.PressKey(Engine.Input.Key.Escape);
        game.StepFrames(2);
        Assert.Null(game.Context.Ui.ModalRoot);
        Assert.Equal(1f, hint.alpha);
    }

    [Fact]
    public void The_cheapest_rent_the_hint_names_is_the_agents()
    {
        using var game = GameWorld.Start();
        var shelters = game.World.Get(Game.Core.GamePaths.ShelterManager).GetComponent<Game.Housing.ShelterManager>()!;
        // Ties the constant in the hint to the rooms on offer, so a price change in one place
        // alone fails here. Entries without any days are left out of the minimum.
        Assert.Equal(PlayerGuideManager.CheapestRent, shelters.shelterDataList.Where(r => r.days > 0).Min(r => r.price));
    }

    [Fact]
    public void Back_from_the_gomoku_table_at_stage_0_the_player_stands_at_its_door_and_hears_row_0_again()
    {
        // The stage is set before the game starts at the table, so the return to the city happens
        // at stage 0, where a new game would put the player at the arrival point.
        using var game = Game.Tests.Minigames.GoBang.GoBangHarness.SitDown(w => PlayerPrefs.SetInt(PlayerPrefKeys.NewPlayerGuideStage, 0));
        Game.Tests.Minigames.GoBang.GoBangHarness.Control(game).ExitGoBangGame();
        game.StepFrames(2);
        Assert.Equal(SceneNames.Main, game.Context.Scenes.ActiveSceneName);
        // The door is read from the city layout, so moving the building does not break the test.
        var door = Game.City.CityComposer.LoadLayout().buildings.Single(b => b.name == Game.City.GameTablePaths.GoBangTable).door;
        Assert.Equal(new System.Numerics.Vector2(door[0], door[1]), game.Player.GetPlayerPosition());
        Assert.Equal(game.Row(0)[0], game.ShownLine());
    }

    /// <summary>
    /// One tick moves the guide on by one stage at most. Stage 1 waits here because it ends only in
    /// the home scene. The last row rents a room, which would end stage 0, to show that a finished
    /// guide no longer reacts.
    /// </summary>
    public static TheoryData<string, int, Action<GameWorld>, int, int> CityTicks => new()
    {
        // what, stage, set-up after the narration is read, stage after one tick, row narrated then (-1: none)
        { "no room yet", 0, _ => { }, 0, -1 },
        { "a room rented", 0, g => HomeWorld.Rent(g.Player, ShelterIdent.RentalHouseSecondBedroom, 30), 1, 1 },
        { "not at home yet", 1, _ => { }, 1, -1 },
        { "still the first day", 2, _ => PlayerPrefs.SetInt(PrefKeys.TotalDays, 1), 2, -1 },
        { "after the first night", 2, _ => PlayerPrefs.SetInt(PrefKeys.TotalDays, 2), 3, 3 },
        { "out in the city", 3, _ => { }, 4, 4 },
        { "the guide NPC's message armed", 4, _ => { }, 5, -1 },
        { "the message not read", 5, _ => { }, 5, -1 },
        { "the message read", 5, g => g.Guide().FirstMsgHasRead(), 6, 6 },
        { "the last narration not paged through", 6, _ => { }, 6, -1 },
        { "past the guide", 7, g => HomeWorld.Rent(g.Player, ShelterIdent.RentalHouseSecondBedroom, 30), 7, -1 },
    };

    [Theory]
    [MemberData(nameof(CityTicks))]
    public void Each_stage_ends_when_its_condition_holds(string what, int stage, Action<GameWorld> setUp, int after, int narrated)
    {
        using var game = GuideSteps.AtStage(stage);
        Assert.Equal(stage < 7, game.World.IsShown(GuideSteps.Box));
        if (stage < 7) Assert.Equal(game.Row(stage)[0], game.ShownLine());
        // Stage 6 stays on its first line, because showing its last line would release the gift
        // and end the guide.
        if (stage != 6) ReadAll(game);
        setUp(game);
        // Called directly, so the result is that of a single tick and does not depend on timing.
        game.Guide().NewPlayerGuideProcess();
        game.StepFrames(1);

        Assert.True(after == game.Stage(), what + ": stage " + game.Stage());
        // The new stage must also be in the preferences, from which a restart takes it. The
        // default of -1 would expose a key that was not written.
        Assert.Equal(after, PlayerPrefs.GetInt(PlayerPrefKeys.NewPlayerGuideStage, -1));
        if (narrated >= 0) Assert.Equal(game.Row(narrated)[0], game.ShownLine());
        else if (stage != 6) Assert.False(game.World.IsShown(GuideSteps.Box), what + ": nothing narrated");
        if (stage == 4) Assert.True(GuideNpc(game).GuideCallbackPending, "the guide NPC waits for his first chat");
        if (what == "the message read") Assert.False(game.World.IsShown(GuideSteps.Hint), "the sticky hint is gone");
        // No row gets the bicycle: it comes only after the last line of row 6 has been reached.
        Assert.False(Holds(game, Bicycle));
    }

    private static LushankeBehaviour GuideNpc(GameWorld game) =>
        game.World.Get(NPCManager.NPCsPath + "/NPC-LuShanKe").GetComponent<LushankeBehaviour>()!;

    [Fact]
    public void Stage_3_goes_on_to_4_with_its_narration_and_a_tick_later_to_5_without_one()
    {
        using var game = GuideSteps.AtStage(3);
        ReadAll(game);
        game.StepSeconds(1.1);
        Assert.Equal(4, game.Stage());
        var line = game.ShownLine();
        Assert.Equal(game.Row(4)[0], line);
        game.StepSeconds(1.1);
        Assert.Equal(5, game.Stage());
        // The stage has moved on to 5 without replacing the line, so the box still shows the
        // narration of row 4.
        Assert.Equal(line, game.World.TextAt(GuideSteps.Line));
        // The line of row 5 repeats row 4's, so paging on from row 4 ends in row 5's hint.
        game.Tap(GuideSteps.Next);
        // The hint comes from the stage reached in the meantime, not from the stage whose line was
        // on screen.
        game.StepFrames(1);
        Assert.Equal(">>>    打开手机查看消息", game.World.TextAt(GuideSteps.HintText));
    }

    /// <summary>
    /// His own completion counts only after PlayerGuideFirstMsg has armed him. A completion by
    /// another NPC leaves him armed and waiting.
    /// </summary>
    [Theory]
    [InlineData(true, NPCIdent.Lushanke, true)]
    [InlineData(true, NPCIdent.Suxiao, false)]
    [InlineData(false, NPCIdent.Lushanke, false)]
    public void The_guide_NPC_reports_only_his_own_completion_once_armed(bool armed, NPCIdent completed, bool read)
    {
        // At stage 7 the guide is over and does not arm him itself, so the row alone decides
        // whether he is armed.
        using var game = GuideSteps.AtStage(7);
        var npc = GuideNpc(game);
        if (armed) npc.PlayerGuideFirstMsg();
        npc.OnLushankeDialogComplete(completed);
        Assert.Equal(read, game.Guide().isFirstMsgHasRead);
        Assert.Equal(armed && !read, npc.GuideCallbackPending);
    }

    [Fact]
    public void A_restart_at_stage_5_arms_the_guide_NPC_again_and_reading_his_message_ends_the_stage()
    {
        using var game = GuideSteps.AtStage(5);
        ReadAll(game);
        // Starting at stage 5 arms him again, without passing through the tick that did so at the
        // end of stage 4.
        Assert.True(GuideNpc(game).GuideCallbackPending);
        Assert.Equal(">>>    打开手机查看消息", game.World.TextAt(GuideSteps.HintText));
        // Reports the completion directly and so skips the phone; the test of the chat app takes
        // the longer way.
        GuideNpc(game).OnLushankeDialogComplete(NPCIdent.Lushanke);
        game.StepSeconds(1.1);
        Assert.Equal(6, game.Stage());
        Assert.False(game.World.IsShown(GuideSteps.Hint));
        Assert.Equal(game.Row(6)[0], game.ShownLine());
    }

    /// <summary>Opens 鲁山客's conversation and reads his first chat through: the player's line, then a reply.</summary>
    internal static void ReadTheFirstChat(GameWorld game)
    {
        // The first tap sends the player's line. The wait of 1.2 seconds lets his answer arrive
        // before the next reply is tapped, which ends the chat.
        ChatAppTests.OpenApp(game);
        game.World.Click(ChatAppTests.Contact + "1");
        game.World.Click(ChatAppTests.Reply + "1");
        game.StepSeconds(1.2);
        game.World.Click(ChatAppTests.Reply + "1");
        game.StepFrames(2);
    }

    [Fact]
    public void Reading_the_guide_NPCs_first_chat_in_the_chat_app_ends_stage_5()
    {
        using var game = GuideSteps.AtStage(4);
        ReadAll(game);
        // The tick to stage 5 arms the NPC, so the chat is read only after it; otherwise nobody
        // would listen for its completion.
        game.StepSeconds(1.1);
        Assert.Equal(5, game.Stage());
        ReadTheFirstChat(game);
        Assert.True(game.Guide().isFirstMsgHasRead);
        // The phone is up over the city; the tick goes on underneath and narrates row 6.
        game.StepSeconds(1.1);
        // Reading the chat only sets the flag; the stage itself changes with the next tick.
        Assert.Equal(6, game.Stage());
        Assert.True(game.World.IsShown(GuideSteps.Box));
    }

    [Fact]
    public void A_first_chat_read_in_an_earlier_run_counts_as_read_when_the_guide_arms_again()
    {
        var folder = Path.Combine(Path.GetTempPath(), "lifecity-guide-" + Guid.NewGuid().ToString("N"));
        try
        {
            // The inner block disposes the first game before the second one opens the same folder.
            using (var first = GuideSteps.AtStage(5, dataFolder: folder))
            {
                ReadAll(first);
                // With both flags cleared the guide does not hear the chat end, although the chat
                // itself is read through. The check after it confirms this state before the
                // restart.
                GuideNpc(first).GuideCallbackPending = false;
                first.Guide().isFirstMsgHasRead = false;
                // Read through while the guide did not listen (as a game killed before the tick).
                ReadTheFirstChat(first);
                Assert.False(first.Guide().isFirstMsgHasRead);
                first.StepFrames(2);
            }
            using var again = GuideSteps.AtStage(5, dataFolder: folder);
            // The flag is already set once the game has started, so a player who has no unread
            // first chat left does not get stuck at stage 5.
            Assert.True(again.Guide().isFirstMsgHasRead);
            ReadAll(again);
            again.StepSeconds(1.1);
            Assert.Equal(6, again.Stage());
        }
        finally
        {
            // A folder that is still in use does not fail the test; it is only left behind in the
            // temporary directory.
            try { Directory.Delete(folder, true); }
            catch (IOException) { }
        }
    }

    #region Home scene

    /// <summary>A game at <paramref name="stage"/> with a rented room, gone home from the city.</summary>
    private static GameWorld AtHome(int stage, int day = 1)
    {
        // The order matters: the narration is read to its end, a room is rented, and only then
        // does the player go home. With the default day 1 the condition that ends stage 2 does not
        // hold yet.
        var game = GuideSteps.AtStage(stage, before: () =>
        {
            PlayerPrefs.SetInt(PrefKeys.TotalDays, day);
            PlayerPrefs.SetFloat(PrefKeys.MainSceneStartTime, 19f);
        });
        ReadAll(game);
        HomeWorld.Rent(game.Player, ShelterIdent.RentalHouseSecondBedroom, 30);
        game.Hub.PlayHouseRoomSubGame();
        game.StepFrames(2);
        // Makes sure the home scene is really active, since the tests that follow depend on its
        // tick and not on the city's.
        Assert.Equal(SceneNames.HouseRoom, game.Context.Scenes.ActiveSceneName);
        return game;
    }

    [Fact]
    public void Going_home_at_stage_1_narrates_row_2_in_the_home_dialog_box_and_leaves_its_hint_there()
    {
        using var game = AtHome(1);
        Assert.False(game.World.IsShown(GuideSteps.Box), "the home scene's start narrates nothing");
        // Being at home is the condition that ends stage 1, so the first tick there stores stage 2
        // and narrates its row.
        game.StepSeconds(1.1);
        Assert.Equal(2, game.Stage());
        Assert.Equal(game.Row(2)[0], game.ShownLine());
        game.Tap(GuideSteps.Next);
        game.StepFrames(1);
        // One tap closes the box because row 2 has a single line; its hint then stays.
        Assert.False(game.World.IsShown(GuideSteps.Box));
        Assert.Equal(">>>    到床上睡觉", game.World.TextAt(GuideSteps.HintText));
        Assert.True(game.PlayerWalksAtHome());
    }

    [Fact]
    public void The_first_night_at_home_ends_stage_2_and_the_morning_is_narrated_at_home()
    {
        using var game = AtHome(2);
        // Two ticks pass on day 1 without a change, so it is the night and not the time at home
        // that ends stage 2.
        game.StepSeconds(2.2);
        Assert.Equal(2, game.Stage());
        game.Home().GoSleep();
        game.StepSeconds(1.2);
        // Sleeping has moved the stored day to 2, which the next tick looks at.
        Assert.Equal(2, PlayerPrefs.GetInt(PrefKeys.TotalDays, -1));
        game.StepSeconds(1.1);
        Assert.Equal(3, game.Stage());
        Assert.Equal(game.Row(3)[0], game.ShownLine());
    }

    [Fact]
    public void Stage_3_waits_at_home_and_goes_on_once_the_city_is_back()
    {
        using var game = AtHome(3, day: 2);
        // Two ticks at home leave stage 3 alone, since it ends only in the city.
        game.StepSeconds(2.2);
        Assert.Equal(3, game.Stage());
        game.Home().ExitHouseRoom();
        // Long enough for the change of scene but shorter than a tick, so the line read below
        // comes from the city's start and not from stage 4.
        game.StepSeconds(0.7);
        Assert.Equal(SceneNames.Main, game.Context.Scenes.ActiveSceneName);
        // The city's start narrates stage 3 again; its tick then goes on to 4.
        Assert.Equal(game.Row(3)[0], game.ShownLine());
        game.StepSeconds(1.1);
        Assert.Equal(4, game.Stage());
        Assert.Equal(game.Row(4)[0], game.ShownLine());
    }

    #endregion

    #region The starter gift

    /// <summary>Stage 6 in the city with both lines of row 6 paged through.</summary>
    private static GameWorld AtTheGift(Action<GameWorld>? setUp = null)
    {
        // The set-up runs before the second line is shown. The helper stops with that line typed
        // and the box still open; reaching it is enough, and the next tick tries to hand over the
        // gift.
        var game = GuideSteps.AtStage(6);
        setUp?.Invoke(game);
        Assert.Equal(game.Row(6)[0], game.ShownLine());
        game.Tap(GuideSteps.Next);
        game.StepFrames(1);
        Assert.Equal(game.Row(6)[1], game.ShownLine());
        return game;
    }

    [Fact]
    public void Paging_through_row_6_gives_the_bicycle_ends_the_guide_and_the_card_puts_it_on()
    {
        using var game = AtTheGift();
        // The gift, the new stage and the card all come from one tick, with no further tap on the
        // narration.
        game.StepSeconds(1.1);
        Assert.True(Holds(game, Bicycle));
        Assert.Equal(7, game.Stage());
        Assert.Equal(7, PlayerPrefs.GetInt(PlayerPrefKeys.NewPlayerGuideStage, -1));
        Assert.True(game.World.IsShown(GuideSteps.Card));
        Assert.Equal(PlayerGuideManager.GiftTitle, game.World.TextAt(GuideSteps.Card + "/TitleText"));
        Assert.Equal(PlayerGuideManager.GiftText, game.World.TextAt(GuideSteps.Card + "/InfoText"));
        Assert.Equal("确认", game.World.TextAt(GuideSteps.Card + "/ConfirmButton"));
        // The narration's box stays over the card until its last line is paged past, without a hint.
        Assert.True(game.World.IsShown(GuideSteps.Box));
        game.ReadOn();
        // Paging past the last line closes the box and sets no new hint, since the guide is
        // already over.
        Assert.False(game.World.IsShown(GuideSteps.Box));
        Assert.False(game.World.IsShown(GuideSteps.Hint));
        // The card is a panel like any other: the city beneath it is dimmed and takes no input.
        game.StepFrames(1);
        // As the modal root, the card receives the taps; the frame before gives the interface time
        // to settle on it.
        Assert.Same(game.World.Get(GuideSteps.Card), game.Context.Ui.ModalRoot);
        game.Tap(GuideSteps.Card + "/ConfirmButton");
        game.StepFrames(2);
        // Confirming equips the bicycle in the vehicle slot; until then it was only in the bag.
        Assert.Equal(Bicycle, game.Player.getCharacterEquipmentItemId(MainCharacterControl.VehiclePart));
        Assert.False(game.World.IsShown(GuideSteps.Card));
    }

    [Fact]
    public void With_a_full_bag_the_gift_waits_says_why_and_comes_once_there_is_room()
    {
        using var game = AtTheGift(g => Game.Tests.Player.GoodsTests.FillBag(g.Player, Bicycle));
        // Three ticks try in vain. The stage must stay at 6, because moving on would end the guide
        // and lose the gift.
        game.StepSeconds(3.3);
        Assert.False(Holds(game, Bicycle));
        Assert.Equal(6, game.Stage());
        Assert.False(game.World.IsShown(GuideSteps.Card), "no card announces a gift not given");
        Assert.Contains("背包已满", game.World.TextAt(GuideSteps.HintText));
        Assert.True(game.World.IsShown(GuideSteps.Hint));

        var slot = game.Player.MyBag.Data.slotList.First(s => s.itemId > 0 && s.itemNum > 0);
        // The slot's whole amount is removed, since a slot still partly filled would leave no
        // room.
        Assert.True(game.Player.MyBag.delItem(slot.itemId, slot.itemNum));
        // No tap is needed: the next tick tries again, hands over the bicycle and takes the hint
        // about the full bag away.
        game.StepSeconds(1.1);
        Assert.True(Holds(game, Bicycle));
        Assert.Equal(7, game.Stage());
        Assert.True(game.World.IsShown(GuideSteps.Card));
        Assert.False(game.World.IsShown(GuideSteps.Hint));
    }

    #endregion

    #region Old and new games

    [Fact]
    public void A_game_saved_before_the_guide_starts_past_it_and_a_new_game_keeps_its_stage_over_a_restart()
    {
        var folder = Path.Combine(Path.GetTempPath(), "lifecity-guide-" + Guid.NewGuid().ToString("N"));
        try
        {
            // Starts three games in turn on one folder. AtStage writes a stage only when it is
            // above 0, so passing 0 leaves whatever the folder holds.
            using (var fresh = GuideSteps.AtStage(0, dataFolder: folder))
            {
                Assert.Equal(0, PlayerPrefs.GetInt(PlayerPrefKeys.NewPlayerGuideStage, -1));
                // Writes the player record, which later tells a game saved without a stage from a
                // new one.
                fresh.Player.ManualSaveData();
                PlayerPrefs.Save();
            }
            using (var again = GuideSteps.AtStage(0, dataFolder: folder))
            {
                Assert.Equal(0, again.Stage());
                Assert.True(again.World.IsShown(GuideSteps.Box));
                // As a game saved before the guide existed: a player record and no stage.
                PlayerPrefs.DeleteKey(PlayerPrefKeys.NewPlayerGuideStage);
                PlayerPrefs.Save();
            }
            using var old = GuideSteps.AtStage(0, dataFolder: folder);
            // A player record without a stage counts as past the guide, so an old save starts at 7
            // with no narration and the player can walk at once.
            Assert.Equal(7, old.Stage());
            Assert.False(old.World.IsShown(GuideSteps.Box));
            Assert.True(old.PlayerWalks());
        }
        finally
        {
            try { Directory.Delete(folder, true); }
            catch (IOException) { }
        }
    }

    #endregion
}

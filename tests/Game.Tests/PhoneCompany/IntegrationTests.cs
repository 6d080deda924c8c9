/*
 * Plays whole routes through the phone company: in by the tower's door, between floors by the
 * elevator, out to the city, and the purchase of the tower at the boss desk. Own prepares the
 * record before the player enters, because the rewards of the equipment take effect on entering.
 * The buff modes are read from the player and compared with the company's own flags, both inside
 * and after leaving.
 */
using Engine.Core;
using Game.PhoneCompany;
using Game.Player;
using Game.Tests.Harness;
using Game.Tests.Saves;
using P = Game.PhoneCompany.CPBossPcPaths;

namespace Game.Tests.PhoneCompany;

// The company's parts played together as the player reaches them: the door, the elevator, the boss desk.
public class IntegrationTests
{
    private const string Floors = PhoneCompanyHarness.Copies + "CanvasSelect7/ButtonsGroup/";
    private const string Overview = PhoneCompanyHarness.Copies + P.StationTemplate + "/" + P.OverviewBoard + "/";

    /// <summary>
    /// The order matters: every array of four booleans in this class lists satiety, health, mood
    /// and free facilities in this sequence.
    /// </summary>
    private static readonly PlayerBuffModeIdent[] Modes =
    [
        PlayerBuffModeIdent.NoConsumeSatietyMode, PlayerBuffModeIdent.NoConsumeHealthyMode,
        PlayerBuffModeIdent.NoConsumeMoodMode, PlayerBuffModeIdent.FreeFacilityMode,
    ];

    private static bool[] BuffModes(GameWorld game) => [.. Modes.Select(game.Player.GetBuffMode)];

    /// <summary>Marks the equipment rows bought in the record and saves it.</summary>
    private static void Own(GameWorld game, int[] rows)
    {
        var cp = game.Company();
        // The saved list can be shorter than the number of equipment rows, so it is filled up with
        // false before rows are set by index. Rows outside the range would throw.
        var list = cp.Data.adminDepartment.equipList;
        while (list.Count < AdminDepartmentData.EquipCount) list.Add(false);
        foreach (var r in rows) list[r] = true;
        cp.SaveCPData();
    }

    /// <summary>From the city: the tower's door, its enter button and the floor choice (3 = floor 8).</summary>
    private static void EnterByTheDoor(GameWorld game)
    {
        // Taps the real buttons and does not call EnterFloor, so that whatever the door's path
        // starts on entering is part of the test.
        CityMoneyKillTests.AtDoor(game, "CompanyPhone");
        game.StepFrames(2);
        game.Tap("MainUI/CanvasType1/BackgroundImage/ButtonsLayout/Button1");
        game.StepFrames(1);
        game.Tap(Floors + "Button3");
        game.StepFrames(2);
        Assert.False(game.Hub.CheckIfInMainCity());
    }

    /// <summary>The elevator's leave button.</summary>
    private static void LeaveByTheElevator(GameWorld game)
    {
        // ExitCompany only opens the floor choice; the player is still inside until Button9 is
        // tapped.
        game.Company().ExitCompany();
        game.StepFrames(1);
        game.Tap(Floors + "Button9");
        game.StepFrames(2);
        Assert.True(game.Hub.CheckIfInMainCity());
    }

    /// <summary>
    /// A reward needs both rows of its pair: 14, 40 and 52 alone are halves of three pairs and give
    /// nothing. The free facility mode comes only in the last case, with all the reward rows owned.
    /// </summary>
    public static TheoryData<string, int[], bool[]> Rewards => new()
    {
        { "no reward", [14, 40, 52], [false, false, false, false] },
        { "the canteen pair", [14, 15], [true, false, false, false] },
        { "the sports and entertainment pairs", [40, 41, 52, 53], [false, true, true, false] },
        { "every facility", CompanyPhoneGameControl.RewardAllRows, [true, true, true, true] },
    };

    [Theory]
    [MemberData(nameof(Rewards))]
    public void Entering_by_the_door_starts_the_unlocked_rewards_buff_modes_and_leaving_stops_them(string why, int[] owned, bool[] modes)
    {
        using var game = PhoneCompanyHarness.Founded();
        Own(game, owned);

        EnterByTheDoor(game);
        // The arrays are compared by hand so that the message can carry the name of the case.
        Assert.True(modes.SequenceEqual(BuffModes(game)), why + " inside");
        var cp = game.Company();
        // The company keeps flags of its own for the first three modes, and they must agree with
        // the player's. The fourth mode has no flag in this comparison.
        Assert.Equal((modes[0], modes[1], modes[2]), (cp.NoConStatiety, cp.NoConHealthy, cp.NoConMood));

        LeaveByTheElevator(game);
        // Everything must be off again in the city, including for the case where all four modes
        // were on.
        Assert.Equal([false, false, false, false], BuffModes(game));
        Assert.Equal((false, false, false), (cp.NoConStatiety, cp.NoConHealthy, cp.NoConMood));
    }

    /// <summary>
    /// Moving to another floor starts with the same ExitCompany call as leaving does, so opening
    /// the choice or picking a floor must not stop the modes. Button6 leads to floor 5.
    /// </summary>
    [Fact]
    public void Changing_floor_inside_keeps_the_buff_modes()
    {
        using var game = PhoneCompanyHarness.Founded();
        Own(game, CompanyPhoneGameControl.RewardAllRows);
        EnterByTheDoor(game);

        game.Company().ExitCompany();
        game.StepFrames(1);
        game.Tap(Floors + "Button6");
        game.StepFrames(2);

        Assert.Equal(5, game.Record().curFloorPlayerIn);
        Assert.Equal([true, true, true, true], BuffModes(game));
    }

    /// <summary>
    /// Both limits are exclusive: exactly 500 points or exactly 50 million is refused. The purchase
    /// leaves 10,000,000 + 37 x 10,000 = 10,370,000.
    /// </summary>
    [Theory]
    // More than 500 points sold and more than 50 million: bought, the 37 days left refunded at 10,000 a day.
    [InlineData(501, 60_000_000, true, 60_000_000 - 50_000_000 + 370_000)]
    [InlineData(500, 60_000_000, false, 60_000_000)]
    [InlineData(501, 50_000_000, false, 50_000_000)]
    public void The_boss_desks_overview_board_buys_the_tower_once_a_good_phone_is_sold(int bestScore, double money, bool bought, double moneyAfter)
    {
        using var game = PhoneCompanyHarness.Founded(leaseDays: 37, money: money).InTower();
        // The sale is recorded before the desk is used, since its score decides whether the tower
        // can be bought.
        game.Company().SellProduct(bestScore);
        game.PressAt(TowerInteriorHarness.Floors + "Floor10/BossDesk", "Interactive/Canvas/InteractiveButton");
        Assert.Equal("买下大楼", game.World.TextAt(Overview + "ButtonsGroup/BuyButton/Text"));

        game.Tap(Overview + "ButtonsGroup/BuyButton");
        game.StepFrames(1);
        // A buyer who qualifies is asked to confirm first, while a refusal comes at once in the
        // info dialog and has nothing to confirm.
        if (bought)
        {
            Assert.Equal(CPBossPowerManager.BuyQuestion, game.World.TextAt("MainUI/CanvasSelect1/" + Game.UI.UiPaths.Select1Text));
            game.Tap("MainUI/CanvasSelect1/" + Game.UI.UiPaths.Select1Confirm);
            game.StepFrames(1);
        }
        else Assert.Contains(CPBossPowerManager.NotDone, game.World.TextAt("MainUI/CanvasInfo1/InfoText"));

        Assert.Equal(moneyAfter, game.Player.getPlayerMoney());
        var days = game.Player.getCompanyRemainderDays(CompanyTypeIdent.CompanyPhone);
        // Buying turns the 37 days into the permanent lease, and the button's text changes with
        // it; a refusal leaves both as they were.
        Assert.Equal(bought ? CompanyPhoneControl.PermanentRemainderDays : 37, days);
        Assert.Equal(bought ? "已拥有大楼" : "买下大楼", game.World.TextAt(Overview + "ButtonsGroup/BuyButton/Text"));
    }
}

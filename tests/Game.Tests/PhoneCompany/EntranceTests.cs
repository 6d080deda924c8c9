/*
 * Follows the player from the phone tower's door in the city to founding the company and entering
 * a floor. OpenDoor brings up the tower's panel, whose first button either founds the company or,
 * once it is owned, opens the floor choice. The tests tap through the dialogs that follow and
 * check the money, the lease and the labels. After founding, the door has to be opened again to
 * see the changed panel.
 */
using Engine.Core;
using Game.Core;
using Game.PhoneCompany;
using Game.Player;
using Game.Tests.Harness;
using Game.Tests.Saves;

namespace Game.Tests.PhoneCompany;

public class EntranceTests
{
    private const string Panel = "MainUI/CanvasType1/BackgroundImage/";
    private const string Offer = "MainUI/CanvasSelect3/";
    private const string Toast = "MainUI/NoticeCanvasLite1/Text";

    /// <summary>
    /// The panel needs frames to come up after the player is put at the door. Asserting it here
    /// keeps a door that didn't open from looking like a wrong label later.
    /// </summary>
    private static void OpenDoor(GameWorld game)
    {
        CityMoneyKillTests.AtDoor(game, "CompanyPhone");
        game.StepFrames(2);
        Assert.True(game.World.IsShown("MainUI/CanvasType1"), "the tower's panel is open");
    }

    /// <summary>The text of the shown copy of the info dialog that the locked offer adds under "MainUI".</summary>
    private static string ShownInfo(GameWorld game)
    {
        // Several children of "MainUI" can bear the same name, and a lookup by path could return a
        // hidden one, so the children are searched for the one that is active. With none shown the
        // result is an empty string, which makes the caller's comparison fail.
        var ui = game.World.Get("MainUI").transform;
        for (var i = 0; i < ui.childCount; i++)
            if (ui.GetChild(i) is { name: "CanvasInfo1" } c && c.gameObject.activeInHierarchy)
                return c.Find("InfoText")!.gameObject.GetComponent<Engine.UI.Text>()!.text;
        return "";
    }

    /// <summary>
    /// A lease on the video company is not enough; the second row holds one for 30 days and must
    /// get the same refusal as having none.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Until_the_video_tower_is_bought_founding_answers_with_the_unlock_condition(bool videoOnLease)
    {
        using var game = GameWorld.Start();
        game.StepFrames(2);
        if (videoOnLease) game.Player.EstablishCompany(CompanyTypeIdent.CompanyVideo, 30);
        // More than any founding price, so the refusal can't come from a lack of money.
        game.Player.setPlayerCurrMoney(10_000_000);
        OpenDoor(game);

        Assert.Equal(CompanyPhoneControl.FoundLabel, game.World.TextAt(Panel + "ButtonsLayout/Button1/Text"));
        game.Tap(Panel + "ButtonsLayout/Button1");
        game.StepFrames(1);

        Assert.Equal(CompanyPhoneControl.LockedText, ShownInfo(game));
        // The refusal must replace the lease offer and take no money.
        Assert.False(game.World.IsShown(Offer));
        Assert.Equal(10_000_000, game.Player.getPlayerMoney());
    }

    /// <summary>
    /// The label is part of each row because the first button names the discount only while it
    /// applies. For a new boss the first month leaves 5,000,000 - 300,000 = 4,700,000.
    /// </summary>
    [Theory]
    // A new boss's first month is at the offer price; a former boss pays the full month; three months alike.
    [InlineData(false, 1, 30, 300_000, "一个月\n<color=#FF5101>(优惠价30万!)</color>")]
    [InlineData(true, 1, 30, 600_000, "一个月")]
    [InlineData(false, 2, 90, 1_700_000, "三个月")]
    [InlineData(true, 3, 180, 3_200_000, "六个月")]
    public void Founding_pays_the_lease_and_opens_the_tower(bool oldBoss, int button, int days, double price, string label)
    {
        using var game = PhoneCompanyHarness.Unlocked(money: 5_000_000);
        // The former boss is marked before the offer opens, since its button texts depend on it.
        if (oldBoss) game.Player.becomeOldCPBoss();
        OpenDoor(game);
        game.Tap(Panel + "ButtonsLayout/Button1");
        game.StepFrames(1);
        Assert.Equal(label, game.World.TextAt(Offer + "ButtonsGroup/Button" + button + "/Text"));
        Assert.Equal(CompanyPhoneControl.FoundingText2, game.World.TextAt(Offer + "TextImage/InteractiveText2"));

        game.Tap(Offer + "ButtonsGroup/Button" + button);
        game.StepFrames(1);

        Assert.Equal(5_000_000 - price, game.Player.getPlayerMoney());
        Assert.True(game.Player.checkCompanyHasOwned(CompanyTypeIdent.CompanyPhone));
        Assert.Equal(days, game.Player.getCompanyRemainderDays(CompanyTypeIdent.CompanyPhone));
        // Founding itself turns the player into a former boss, so the offer price is not available
        // a second time.
        Assert.True(game.Player.isOldCPBoss());
        Assert.False(game.World.IsShown("MainUI/CanvasType1"));

        // The panel closed with the purchase. Opening it anew shows that the same button now
        // enters the tower and that the lease is counted in days.
        OpenDoor(game);
        Assert.Equal(CompanyPhoneControl.EnterLabel, game.World.TextAt(Panel + "ButtonsLayout/Button1/Text"));
        Assert.EndsWith("剩余租期：<color=#FF0101>" + days + "</color>天", game.World.TextAt(Panel + "InteractiveText"));
    }

    [Fact]
    public void The_door_of_a_founded_company_lets_the_player_choose_a_floor()
    {
        // A lease of PermanentRemainderDays is shown as permanent and not as a number of days.
        using var game = PhoneCompanyHarness.Founded(leaseDays: CompanyPhoneControl.PermanentRemainderDays);
        OpenDoor(game);
        Assert.EndsWith("剩余租期：<color=#FF0101>永久", game.World.TextAt(Panel + "InteractiveText"));
        game.Tap(Panel + "ButtonsLayout/Button1");
        game.StepFrames(1);
        const string floors = PhoneCompanyHarness.Copies + "CanvasSelect7/ButtonsGroup/";
        // The buttons run from the top floor down, so button n stands for floor 11 - n: Button2 is
        // floor 9 and Button3 is floor 8.
        Assert.Equal("9层: 职能部门(行政/财务/市场)", game.World.TextAt(floors + "Button2/Text"));
        // Button9 leaves the tower when the choice is opened from inside; at the door there is
        // nothing to leave.
        Assert.Null(game.World.Find(floors + "Button9"));

        game.Tap(floors + "Button3");
        game.StepFrames(2);

        Assert.False(game.Hub.CheckIfInMainCity());
        Assert.Equal(8, game.Record().curFloorPlayerIn);
        // Choosing a floor removes the copy of the dialog, it doesn't just hide it.
        Assert.Null(game.World.Find(PhoneCompanyHarness.Copies + "CanvasSelect7"));
    }

    /// <summary>
    /// Closing the choice must not strand the player: the tower's panel, hidden or not in between,
    /// has to be up again and the copy removed.
    /// </summary>
    [Fact]
    public void The_floor_choices_close_brings_the_towers_panel_back()
    {
        using var game = PhoneCompanyHarness.Founded();
        OpenDoor(game);
        game.Tap(Panel + "ButtonsLayout/Button1");
        game.StepFrames(1);
        game.Tap(PhoneCompanyHarness.Copies + "CanvasSelect7/CloseButton");
        game.StepFrames(1);
        Assert.True(game.World.IsShown("MainUI/CanvasType1"));
        Assert.Null(game.World.Find(PhoneCompanyHarness.Copies + "CanvasSelect7"));
    }
}

/*
 * Drives the net bar's management menu in a headless game through clicks and key presses, then
 * reads back what the canvases show, what the UI and staff managers hold and what is saved in
 * PlayerPrefs. Tests that need only the menu load the scene alone; the hiring tests come in from
 * the city, because a hire is paid from the player's money. Open brings up the menu, OpenJobs goes
 * on to the job page and Choose makes one pick in the chooser. A click is followed by a stepped
 * frame before its result is read, and new tests should keep that pairing.
 */
using Engine.Rendering;
using Engine.Storage;
using Engine.UI;
using Game.NetBar.Scene;
using Game.Tests.Harness;

using M = Game.NetBar.Scene.NetBarsMenuPaths;
using S = Game.NetBar.Scene.NetBarsStaffManager;

namespace Game.Tests.NetBar;

/// <summary>The management menu: its pages on the canvas stack, the highlights, the staff pages and the job chooser.</summary>
public class MenuTests
{
    /// <summary>
    /// The prefixes end in a slash so that a child's path can be appended directly. A test that
    /// asks about the canvas itself trims the slash off.
    /// </summary>
    private const string Menu = NetBarsHarness.Root + M.MenuCanvas + "/";
    private const string Info = NetBarsHarness.Root + M.CanvasInfo5 + "/";
    private const string Jobs = NetBarsHarness.Root + M.CanvasStaffMan + "/";
    private const string Chooser = NetBarsHarness.Root + M.CanvasStaffAssign + "/";

    private static Color32 ColorOf(GameWorld game, string path) => game.World.Get(path).GetComponent<Image>()!.color;

    /// <summary>
    /// Tells whether the menu can be opened. The tests expect false while the menu is up and true
    /// once it has closed, be it by the corner button, back, a hire or Esc.
    /// </summary>
    private static bool MenuButtonWorks(GameWorld game) =>
        game.World.Get(NetBarsHarness.Root + M.MenuButton).GetComponent<Button>()!.interactable;

    /// <summary>
    /// Does not check that the menu appeared, so a test about the opening asserts that itself.
    /// </summary>
    private static void Open(GameWorld game)
    {
        game.BarClick(M.MenuButton);
        game.StepFrames(1);
    }

    /// <summary>
    /// The tuple pins the starting state: equipment page, second button 1, station 1. Station 2 in
    /// PlainColor shows that the highlight marks the selection and not the whole row.
    /// </summary>
    [Fact]
    public void The_first_opening_shows_the_pc_list_of_station_1_with_both_highlights()
    {
        using var game = NetBarsHarness.Alone();
        Open(game);
        var ui = game.BarUI();
        Assert.True(game.World.IsShown(Menu.TrimEnd('/')));
        Assert.False(MenuButtonWorks(game));
        Assert.Equal((MenuCanvasManTypeIdent.EquipManType, 1, 1), (ui.CurMenuCanvasManType, ui.CurSenondType, ui.LastClickPSButton));
        Assert.Equal(NetBarsUIManager.HighlightColor, ColorOf(game, Menu + M.StationButton(1)));
        Assert.Equal(NetBarsUIManager.HighlightColor, ColorOf(game, Menu + M.SecondButton(1)));
        Assert.Equal(NetBarsUIManager.PlainColor, ColorOf(game, Menu + M.StationButton(2)));
        Assert.Equal("主机", game.World.TextAt(Menu + M.SecondButton(1)));
        Assert.False(game.World.IsShown(Menu + M.StationHint));
    }

    /// <summary>
    /// Leaving the equipment page drops the chosen station: 4 is selected, the goods page hides the
    /// station buttons and relabels the second buttons, and the way back sets LastClickPSButton to
    /// 1, not 4. Goods has two categories, so second button 3 must be hidden there.
    /// </summary>
    [Fact]
    public void Station_4_then_goods_and_back_to_equipment_shows_station_1_again()
    {
        using var game = NetBarsHarness.Alone();
        Open(game);
        game.World.Click(Menu + M.StationButton(4));
        game.StepFrames(1);
        Assert.Equal(4, game.BarUI().LastClickPSButton);
        Assert.Equal(NetBarsUIManager.PlainColor, ColorOf(game, Menu + M.StationButton(1)));
        game.World.Click(Menu + M.GoodsManButton);
        game.StepFrames(1);
        Assert.Equal(M.GoodsHint, game.World.TextAt(Menu + M.StationHint));
        Assert.False(game.World.IsShown(Menu + M.StationButton(1)));
        Assert.False(game.World.IsShown(Menu + M.SecondButton(3)));
        Assert.Equal(("游戏", "食品"), (game.World.TextAt(Menu + M.SecondButton(1)), game.World.TextAt(Menu + M.SecondButton(2))));
        game.World.Click(Menu + M.EquipmentManButton);
        game.StepFrames(1);
        Assert.Equal(1, game.BarUI().LastClickPSButton);
        Assert.Equal(NetBarsUIManager.HighlightColor, ColorOf(game, Menu + M.StationButton(1)));
        Assert.Equal(NetBarsUIManager.PlainColor, ColorOf(game, Menu + M.StationButton(4)));
        Assert.True(game.World.IsShown(Menu + M.StationButton(6)));
    }

    /// <summary>
    /// Either way out must switch the menu button back on, or the second Open could not bring the
    /// menu back. The why text goes into the asserts so that a failure names the way out.
    /// </summary>
    [Theory]
    [InlineData("the corner's ×", M.CloseButton)]
    [InlineData("back from the menu page itself", M.ReturnButton)]
    public void Closing_the_menu_lets_the_menu_button_open_it_again(string why, string button)
    {
        using var game = NetBarsHarness.Alone();
        Open(game);
        game.World.Click(Menu + button);
        game.StepFrames(1);
        Assert.False(game.World.IsShown(Menu.TrimEnd('/')), why);
        Assert.True(MenuButtonWorks(game), why);
        Open(game);
        Assert.True(game.World.IsShown(Menu.TrimEnd('/')), why);
    }

    /// <summary>
    /// Needs the city start, since the scene on its own has no player to pay. Staff 3 costs 4000,
    /// so 5000 leaves 1000.
    /// </summary>
    [Fact]
    public void The_hiring_list_shows_prices_and_a_hire_from_the_detail_pays_and_closes_the_menu()
    {
        using var game = NetBarsHarness.FromCity();
        game.Player.setPlayerCurrMoney(5000);
        Open(game);
        game.World.Click(Menu + M.StaffManButton);
        game.StepFrames(1);
        Assert.Equal(M.StaffHint, game.World.TextAt(Menu + M.StationHint));
        Assert.Equal(["2000", "3000", "4000", "5000", "6000"], Enumerable.Range(1, 5).Select(i => game.World.TextAt(Menu + M.GridButton(i))));
        Assert.False(game.World.IsShown(Menu + M.GridButton(6)));
        game.World.Click(Menu + M.GridButton(3));
        game.StepFrames(1);
        Assert.False(game.World.IsShown(Info + M.NoticeText));
        Assert.StartsWith("阿康\n\n机器维修: 2秒", game.World.TextAt(Info + M.NameText));
        Assert.Equal("4000 雇佣", game.World.TextAt(Info + M.BuyButton));
        game.World.Click(Info + M.BuyButton);
        game.StepFrames(1);
        Assert.Equal(1000, game.Player.getPlayerMoney());
        // The unlock string is a bit mask written in decimal, with the bit at the staff number:
        // hiring number 3 alone gives 1 << 3 = 8.
        Assert.Equal("8", PlayerPrefs.GetString(S.StaffUnlockKey));
        Assert.False(game.World.IsShown(Info.TrimEnd('/')));
        Assert.False(game.World.IsShown(Menu.TrimEnd('/')));
        Assert.True(MenuButtonWorks(game));
        Assert.Equal("恭喜获得新员工!", game.BarText(NetBarsHudPaths.NoticeCanvasLite + "/Text"));

        // The list shows the hire owned, and its detail cannot hire again.
        Open(game);
        game.World.Click(Menu + M.StaffManButton);
        game.StepFrames(1);
        // Row 3 has lost its price and carries the mark. Row 2, not hired, is the control that the
        // mark is not shown on unhired staff.
        Assert.Equal("", game.World.TextAt(Menu + M.GridButton(3) + "/Text"));
        Assert.True(game.World.IsShown(Menu + M.GridButton(3) + "/" + M.UsingImage));
        Assert.False(game.World.IsShown(Menu + M.GridButton(2) + "/" + M.UsingImage));
        game.World.Click(Menu + M.GridButton(3));
        game.StepFrames(1);
        Assert.Equal("已雇佣", game.World.TextAt(Info + M.BuyButton));
        Assert.False(game.World.Get(Info + M.BuyButton).GetComponent<Button>()!.interactable);
    }

    /// <summary>
    /// 100 is below the lowest price of 2000, so the money, the offer and the mask of "0" must stay
    /// untouched, and the detail page stays open with its way back to the list.
    /// </summary>
    [Fact]
    public void A_hire_the_player_cannot_pay_keeps_the_detail_and_says_so()
    {
        using var game = NetBarsHarness.FromCity();
        game.Player.setPlayerCurrMoney(100);
        Open(game);
        game.World.Click(Menu + M.StaffManButton);
        game.StepFrames(1);
        game.World.Click(Menu + M.GridButton(1));
        game.StepFrames(1);
        game.World.Click(Info + M.BuyButton);
        game.StepFrames(1);
        Assert.Equal(100, game.Player.getPlayerMoney());
        Assert.Equal("金钱不足!", game.BarText(NetBarsHudPaths.NoticeCanvasLite + "/Text"));
        Assert.True(game.World.IsShown(Info.TrimEnd('/')));
        Assert.Equal("2000 雇佣", game.World.TextAt(Info + M.BuyButton));
        Assert.Equal("0", PlayerPrefs.GetString(S.StaffUnlockKey));
        // Back returns to the hiring list.
        game.World.Click(Info + M.ReturnButton);
        game.StepFrames(1);
        Assert.True(game.World.IsShown(Menu + M.GridButton(1)));
    }

    /// <summary>
    /// The preferences are written in the callback that runs before the start, so they are in place
    /// when the scene loads. "6" is 2 + 4, the bits of staff 1 and 2; staff 2 holds job 3, and jobs
    /// 1 and 2 are empty.
    /// </summary>
    private static GameWorld TwoHired() => NetBarsHarness.Alone(w =>
    {
        w.Context.Prefs.SetString(S.StaffUnlockKey, "6");
        w.Context.Prefs.SetInt(S.JobPromoteKey, 2);
    });

    /// <summary>
    /// The menu must be closed on entry, because its button is disabled while it is up. The asserts
    /// in the middle make sure that second button 2 has replaced the hiring list; otherwise the
    /// click on grid button 1 would open a staff detail instead of the job page.
    /// </summary>
    private static void OpenJobs(GameWorld game)
    {
        Open(game);
        game.World.Click(Menu + M.StaffManButton);
        game.StepFrames(1);
        game.World.Click(Menu + M.SecondButton(2));
        game.StepFrames(1);
        Assert.Equal("分配工作", game.World.TextAt(Menu + M.GridButton(1)));
        Assert.False(game.World.IsShown(Menu + M.GridButton(2)));
        game.World.Click(Menu + M.GridButton(1));
        game.StepFrames(1);
    }

    /// <summary>
    /// Button 0 puts nobody in the job; 1 and 2 are the two members of TwoHired. A pick leads back
    /// to the job page, so calls can follow one another directly.
    /// </summary>
    private static void Choose(GameWorld game, int job, int button)
    {
        game.World.Click(Jobs + M.JobButton(job));
        game.StepFrames(1);
        game.World.Click(Chooser + M.ChooserButton(button));
        game.StepFrames(1);
    }

    /// <summary>
    /// Manage, clean and promote, in that order. The names come from the page's working copy, which
    /// can differ from the live JobList until the confirm.
    /// </summary>
    private static string[] JobTexts(GameWorld game) => [.. Enumerable.Range(1, 3).Select(j => game.World.TextAt(Jobs + M.JobButton(j) + "/Text"))];

    /// <summary>
    /// Two hired members make three entries. 亮俊 is offered for job 1 while holding job 3, so having
    /// a job does not take a member off the list.
    /// </summary>
    [Fact]
    public void The_chooser_offers_nobody_and_the_hired_staff()
    {
        using var game = TwoHired();
        OpenJobs(game);
        Assert.Equal(["无", "无", "亮俊"], JobTexts(game));
        game.World.Click(Jobs + M.JobButton(1));
        game.StepFrames(1);
        Assert.Equal(["无", "小诺", "亮俊"], Enumerable.Range(0, 3).Select(i => game.World.TextAt(Chooser + M.ChooserButton(i) + "/Text")));
        Assert.False(game.World.IsShown(Chooser + M.ChooserButton(3)));
    }

    /// <summary>
    /// A member holds one job at a time: picking 小诺 for clean empties manage in the same step.
    /// Entry 0 for promote then takes 亮俊 out, leaving 无, 小诺, 无.
    /// </summary>
    [Fact]
    public void Moving_a_member_from_manage_to_clean_in_the_chooser_changes_nothing_until_the_confirm()
    {
        using var game = TwoHired();
        OpenJobs(game);
        Choose(game, 1, 1);
        Assert.True(game.World.IsShown(Jobs.TrimEnd('/')));
        Assert.Equal(["小诺", "无", "亮俊"], JobTexts(game));
        Choose(game, 2, 1);
        Assert.Equal(["无", "小诺", "亮俊"], JobTexts(game));
        Choose(game, 3, 0);
        Assert.Equal(["无", "小诺", "无"], JobTexts(game));

        // Closed without the confirm: the jobs stay as they were.
        game.World.Click(Jobs + M.CloseButton);
        game.StepFrames(1);
        var stm = game.Staff();
        // The three picks are gone with the page: job 3 still holds staff 2, and the saved key
        // agrees with the live list.
        Assert.Equal((0, 0, 2), (stm.JobList[1].curStaffId, stm.JobList[2].curStaffId, stm.JobList[3].curStaffId));
        Assert.Equal(2, PlayerPrefs.GetInt(S.JobPromoteKey));
        Assert.True(MenuButtonWorks(game));

        // Opened again, the working copy starts from the live jobs; the confirm applies it.
        OpenJobs(game);
        Assert.Equal(["无", "无", "亮俊"], JobTexts(game));
        Choose(game, 2, 1);
        game.World.Click(Jobs + M.ConfirmButton);
        game.StepFrames(1);
        Assert.False(game.World.IsShown(Jobs.TrimEnd('/')));
        // The confirm reaches both the saved keys and the live staff: 0 for nobody on manage,
        // staff 1 on clean, staff 2 still on promote, hence two live figures.
        Assert.Equal((0, 1, 2), (PlayerPrefs.GetInt(S.JobManageKey), PlayerPrefs.GetInt(S.JobCleanKey), PlayerPrefs.GetInt(S.JobPromoteKey)));
        Assert.Equal(NetBarsJobIdent.Clean, stm.JobList[2].curStaff!.CurJob);
        Assert.Equal(2, stm.StaffLiveNum);
    }

    /// <summary>
    /// Chooser, jobs and menu lie on top of one another, so three presses must uncover them one at
    /// a time; a press that closed two pages would fail the next IsShown. A null TopPanel at the
    /// end shows that no page is left on the stack.
    /// </summary>
    [Fact]
    public void Esc_steps_back_one_page_and_then_closes_the_menu()
    {
        using var game = TwoHired();
        OpenJobs(game);
        game.World.Click(Jobs + M.JobButton(1));
        game.StepFrames(1);
        Assert.True(game.World.IsShown(Chooser.TrimEnd('/')));
        game.World.PressKey(Engine.Input.Key.Escape);
        game.StepFrames(2);
        Assert.True(game.World.IsShown(Jobs.TrimEnd('/')));
        game.World.PressKey(Engine.Input.Key.Escape);
        game.StepFrames(2);
        Assert.True(game.World.IsShown(Menu.TrimEnd('/')));
        game.World.PressKey(Engine.Input.Key.Escape);
        game.StepFrames(2);
        Assert.False(game.World.IsShown(Menu.TrimEnd('/')));
        Assert.True(MenuButtonWorks(game));
        Assert.Null(game.BarUI().TopPanel());
    }
}

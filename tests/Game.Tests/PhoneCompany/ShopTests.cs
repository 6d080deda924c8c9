/*
 * Walks through the phone modification shop as a player would: press the button at its door,
 * choose from the menu, pick a front and confirm the payment. The shop's menu and list are copies
 * created under one holder object, so several tests count those copies to catch leftovers.
 * WithFronts prepares ownership and money, while Phone, Toast and the player's balance show the
 * outcome. The last test hands both panels to the shared panel-rule walker.
 */
using Engine.Core;
using Engine.Storage;
using Game.Core;
using Game.Phone;
using Game.PhoneCompany;
using Game.Tests.Harness;
using Game.Tests.UI;
using Game.UI;
using P = Game.PhoneCompany.CPBossPcPaths;
using S = Game.PhoneCompany.PhoneRMShopControl;

namespace Game.Tests.PhoneCompany;

/// <summary>The phone modification shop in the city: its menu, the list of owned fronts, fitting and restoring.</summary>
public class ShopTests
{
    public const string Door = "MainCity/Buildings/PhoneRMShop";
    private const string Holder = "MainUI/" + UiPaths.ObjPrivCanvas;
    /// <summary>
    /// Menu and List exist under the holder just while open, so a lookup can find nothing; tests
    /// open the shop before using these paths.
    /// </summary>
    private const string Menu = Holder + "/CanvasType1";
    private const string List = Holder + "/CanvasList5";
    private const string Yes = "MainUI/CanvasSelect1/" + UiPaths.Select1Confirm;

    internal static void OpenShop(GameWorld game) => game.PressAt(Door, "Interactive/Canvas/InteractiveButton");

    private static PlayerPhoneControl Phone(GameWorld game) => game.World.Get(GamePaths.PlayerPhone).GetComponent<PlayerPhoneControl>()!;

    private static GameWorld WithFronts(double money, params int[] fronts)
    {
        var game = PhoneCompanyHarness.Founded(money: money);
        // Front ids start at 1 and the array at 0, so owning front 3 sets entry 2. The flag is set
        // directly, without buying or research.
        foreach (var id in fronts) game.Company().GetPhoneFrontDatas()[id - 1].hasOwned = true;
        return game;
    }

    /// <summary>
    /// Leaves out children already marked destroyed, so a copy closed a moment ago is not counted
    /// even if it is still listed under the holder.
    /// </summary>
    private static int Copies(GameWorld game, string name) =>
        game.World.Get(Holder).transform.Kids().Count(c => !c.IsDestroyed && c.name == name);

    private static string Toast(GameWorld game) => game.World.TextAt("MainUI/NoticeCanvasLite1/Text");

    [Fact]
    public void The_shop_stands_in_the_city_and_opens_its_menu()
    {
        using var game = PhoneCompanyHarness.Founded();
        OpenShop(game);
        Assert.True(game.World.IsShown(Menu));
        Assert.Equal(S.ShopTitle, game.World.TextAt(Menu + "/BackgroundImage/InteractiveText"));
        Assert.Equal("手机改装", game.World.TextAt(Menu + "/BackgroundImage/ButtonsLayout/Button1/Text"));
        Assert.Equal("恢复原装", game.World.TextAt(Menu + "/BackgroundImage/ButtonsLayout/Button2/Text"));
        Assert.Equal(UIManager.LeaveLabel, game.World.TextAt(Menu + "/BackgroundImage/ButtonsLayout/ExitButton/Text"));
        Assert.False(game.World.IsShown(Menu + "/BackgroundImage/ButtonsLayout/Button3"));
    }

    [Theory]
    [InlineData("close button", UiPaths.CloseButton)]
    [InlineData("leave button", "BackgroundImage/ButtonsLayout/ExitButton")]
    public void Every_way_out_of_the_menu_destroys_its_copy(string why, string button)
    {
        using var game = PhoneCompanyHarness.Founded();
        // Three rounds show that copies do not pile up when the shop is opened again after
        // closing.
        for (var i = 0; i < 3; i++)
        {
            OpenShop(game);
            Assert.True(1 == Copies(game, "CanvasType1"), why);
            game.World.Click(Menu + "/" + button);
            // Gives the closing click one frame to take effect before the copies are counted.
            game.StepFrames(1);
            Assert.True(0 == Copies(game, "CanvasType1"), why);
        }
    }

    [Fact]
    public void Without_an_owned_front_the_fitting_button_answers_with_the_note()
    {
        using var game = PhoneCompanyHarness.Unlocked();
        OpenShop(game);
        game.World.Click(Menu + "/BackgroundImage/ButtonsLayout/Button1");
        Assert.True(game.World.IsShown("MainUI/CanvasInfo1"));
        Assert.Equal(S.NoFrontText, game.World.TextAt("MainUI/CanvasInfo1/InfoText"));
        // The list must not be created at all, so the check is for a missing object and not merely
        // a hidden one.
        Assert.Null(game.World.Find(List));
    }

    [Fact]
    public void Owning_front_3_lists_one_row_and_fitting_it_pays_300_for_skin_3()
    {
        using var game = WithFronts(1000, 3);
        OpenShop(game);
        game.World.Click(Menu + "/BackgroundImage/ButtonsLayout/Button1");
        var content = List + "/" + P.ListContent;
        // Inactive children are filtered out because the content holds rows for fronts that are
        // not owned. Row names carry the front id, not the position in the visible list.
        string[] rows = [.. game.World.Get(content).transform.Kids().Where(c => c.activeSelf).Select(c => c.name)];
        Assert.Equal(["Button3"], rows);
        Assert.Equal("手机改装", game.World.TextAt(List + "/" + P.ListTitle));
        Assert.Equal("选择要安装的手机正面外观", game.World.TextAt(List + "/" + P.ListText));
        Assert.Equal("点击进行更换", game.World.TextAt(content + "/Button3/Text"));
        // The icon list is indexed by the front id itself, unlike the ownership array, which uses
        // id - 1.
        Assert.Equal(game.BossPcManager().PhoneFrontShellIconList.ElementAtOrDefault(3),
            game.World.Get(content + "/Button3/Image/Image").GetComponent<Engine.UI.Image>()!.sprite);

        game.World.Click(content + "/Button3");
        Assert.Equal(S.FitQuestion, game.World.TextAt("MainUI/CanvasSelect1/" + UiPaths.Select1Text));
        game.World.Click(Yes);
        // Fitting costs 300, so 1000 leaves 700.
        Assert.Equal(700, game.Player.getPlayerMoney());
        Assert.Equal(3, Phone(game).CurPhoneSkinId);
        // The skin must be stored as well as shown. The default of -1 is no valid skin, so a
        // missing key fails the test instead of passing as the stock look.
        Assert.Equal(3, PlayerPrefs.GetInt(PlayerPhoneControl.SkinKey, -1));
        Assert.Equal(S.FittedText, Toast(game));
        // The list stays open after a fitting, ready for another choice.
        Assert.True(game.World.IsShown(List));
    }

    [Fact]
    public void Opening_the_list_twice_reuses_its_copy()
    {
        using var game = WithFronts(1000, 1, 10);
        OpenShop(game);
        game.World.Click(Menu + "/BackgroundImage/ButtonsLayout/Button1");
        var first = game.World.Get(List);
        // Calls the control directly, so the second opening happens while the first list is still
        // up.
        game.World.Get(Door).GetComponent<PhoneRMShopControl>()!.ShowCanvasList5();
        Assert.Same(first, game.World.Get(List));
        Assert.Equal(1, Copies(game, "CanvasList5"));
        string[] rows = [.. game.World.Get(List + "/" + P.ListContent).transform.Kids().Where(c => c.activeSelf).Select(c => c.name)];
        // Ids 1 and 10 also check that rows are matched by the full id, since one name is a prefix
        // of the other.
        Assert.Equal(["Button1", "Button10"], rows);
        game.World.Click(List + "/" + P.ListClose);
        Assert.Equal(0, Copies(game, "CanvasList5"));
    }

    /// <summary>
    /// Skin 0 is the stock look. With 150 the price of 100 is taken and 50 remains; with 95 the
    /// near miss is refused and neither money nor skin changes.
    /// </summary>
    [Theory]
    [InlineData("enough money", 150, 50, 0, "已恢复出厂外观。")]
    [InlineData("less than 100", 60, 60, 2, "金钱不足!")]
    [InlineData("short by a tenth", 95, 95, 2, "金钱不足!")]
    public void Restoring_pays_100_for_the_stock_look(string why, double money, double after, int skin, string toast)
    {
        using var game = PhoneCompanyHarness.Founded(money: money);
        // Starts from a fitted skin, so that both a restore to 0 and a refusal that keeps 2 can be
        // seen.
        Phone(game).SetPhoneSkin(2);
        OpenShop(game);
        game.World.Click(Menu + "/BackgroundImage/ButtonsLayout/Button2");
        Assert.Equal(S.RestoreQuestion, game.World.TextAt("MainUI/CanvasSelect1/" + UiPaths.Select1Text));
        game.World.Click(Yes);
        Assert.True(after == game.Player.getPlayerMoney(), why);
        Assert.True(skin == Phone(game).CurPhoneSkinId, why);
        Assert.Equal(toast, Toast(game));
        // A lack of money ends with the toast and must not bring up the ad panel.
        Assert.False(game.World.IsShown("MainUI/CanvasAd1"), why);
    }

    [Fact]
    public void Fitting_without_the_money_keeps_the_skin()
    {
        // One short of the price of 300, the closest balance that must still be refused.
        using var game = WithFronts(299, 4);
        OpenShop(game);
        game.World.Click(Menu + "/BackgroundImage/ButtonsLayout/Button1");
        game.World.Click(List + "/" + P.ListContent + "/Button4");
        game.World.Click(Yes);
        Assert.Equal(299, game.Player.getPlayerMoney());
        Assert.Equal(0, Phone(game).CurPhoneSkinId);
        Assert.Equal("金钱不足!", Toast(game));
    }

    [Fact]
    public void Every_front_has_a_phone_skin_of_its_id()
    {
        using var game = PhoneCompanyHarness.Founded();
        var phone = Phone(game);
        // The array has one entry more than there are fronts, because index 0 holds the stock look
        // and front ids start at 1.
        Assert.Equal(S.FrontCount + 1, phone.PhoneFrontSkinList.Length);
        phone.SetPhoneSkin(S.FrontCount);
        Assert.Equal(S.FrontCount, phone.CurPhoneSkinId);
    }

    [Theory]
    [InlineData("menu", false)]
    [InlineData("list of fronts", true)]
    public void The_shops_panels_hold_to_the_panel_rule(string why, bool list)
    {
        using var game = WithFronts(100_000, 2, 5);
        // Used for the first opening and again by the walker's callback, so both reach the same
        // panel by the same route.
        void Open()
        {
            OpenShop(game);
            if (list) game.World.Click(Menu + "/BackgroundImage/ButtonsLayout/Button1");
        }
        Open();
        var failures = new List<string>();
        // The callback rebuilds the starting state for the walker: it closes whatever is open,
        // opens the panel under test again and returns true to report success.
        PanelRuleHarness.Walk(game, why, failures, () =>
        {
            PanelRuleHarness.CloseAll(game);
            Open();
            return true;
        }, new HashSet<string>());
        // Failures are gathered during the walk and reported together, so one run shows them all.
        Assert.True(failures.Count == 0, string.Join("\n", failures));
    }
}

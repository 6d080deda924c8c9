/*
 * Exercises the confirmation boxes and service menus for the rescue button, cloud upload, the
 * stray cat and founding or entering a company. Tests open a canvas by clicking or with
 * ShowCanvas, press its buttons by path, then check the toast, the player's money and ownership,
 * and that no canvas or mask stays behind. Some start a plain GameWorld, while the founding theory
 * uses CityWithServices because one of its rows goes through the video offer. The company tests
 * depend on the video tower having floors, which helpers here either confirm or take away.
 */
using Game.Core;
using Game.Items;
using Game.Pets;
using Game.Player;
using Game.Tests.Harness;
using Game.UI;

using static Game.Tests.Services.ServiceHarness;

namespace Game.Tests.UI;

public class ServiceCanvasTests
{
    /// <summary>
    /// One question box serves rescue, cloud upload and cat feeding, with its text swapped for the
    /// question at hand. Button1 confirms and Button2 cancels.
    /// </summary>
    private const string Box = "MainUI/CanvasSelect1";

    [Fact]
    public void The_rescue_button_asks_first_and_cancel_leaves_nothing_open()
    {
        using var game = GameWorld.Start();
        game.StepFrames(2);
        var w = game.World;
        w.Click("MainUI/ButtonsCanvas/ResetPositionButton");
        Assert.True(w.IsShown(Box));
        Assert.Equal(UIManager.ResetPlayerQuestion, w.TextAt(Box + "/BackgroundImage/InteractiveText"));
        w.Click(Box + "/BackgroundImage/Button2");
        Assert.False(w.IsShown(Box));
        Assert.False(w.IsShown("MainUI/CanvasMask"));

        // The box is opened a second time because cancelling closed it; confirming must clean up
        // just as fully, down to the mask.
        w.Click("MainUI/ButtonsCanvas/ResetPositionButton");
        w.Click(Box + "/BackgroundImage/Button1");
        Assert.False(w.IsShown(Box));
        Assert.False(w.IsShown("MainUI/CanvasMask"));
        Assert.Null(game.UI.CurrentCanvas);
    }

    [Fact]
    public void Confirming_the_cloud_question_uploads_and_says_how_it_went()
    {
        using var game = GameWorld.Start();
        game.StepFrames(2);
        var w = game.World;
        w.Click("MainUI/ButtonsCanvas/SyncCloudButton");
        Assert.Equal(UIManager.SyncCloudQuestion, w.TextAt(Box + "/BackgroundImage/InteractiveText"));
        w.Click(Box + "/BackgroundImage/Button1");
        // The upload is given a few frames to finish before its notice is read. The result is not
        // fixed here, so the text only has to be non-empty; the exact wording for given results is
        // checked in the theory below.
        game.StepFrames(3);
        Assert.False(w.IsShown(Box));
        Assert.True(w.IsShown("MainUI/NoticeCanvasLite1"));
        Assert.NotEqual("", w.TextAt("MainUI/NoticeCanvasLite1/Text"));
    }

    /// <summary>
    /// The result is a code or a wait: 0 and -1 are success and failure, 114 has its own message
    /// and is not read as minutes, and 7 is inserted into the text as seven minutes to wait.
    /// </summary>
    [Theory]
    [InlineData(0, "上传成功!")]
    [InlineData(-1, "上传失败")]
    [InlineData(114, "即将进行自动同步，无需手动同步！")]
    [InlineData(7, "最近刚刚上传过啦，7分钟之后可继续上传")]
    public void Each_upload_result_has_its_notice(int result, string text) => Assert.Equal(text, UIManager.CloudUploadText(result));

    private const string Toast = "MainUI/" + UiPaths.NoticeCanvasLite1 + "/" + UiPaths.NoticeText;
    /// <summary>
    /// This path and Tower end in a slash so child names can be appended; a check on the offer
    /// canvas itself trims the slash first.
    /// </summary>
    private const string Offer = "MainUI/CanvasSelect3/";
    private const string Tower = "MainUI/CanvasType1/BackgroundImage/";

    /// <summary>
    /// The returned component sits on the same object the UI is given, so a test can set the favour
    /// here, click in the feeding box and read the result from the cat.
    /// </summary>
    private static CatBehaviour CatWithFavour(GameWorld game, int favour)
    {
        // The stray cat stands in the city with its own feature; the canvas needs only the object the UI knows.
        var cat = new Engine.Core.GameObject("Cat").AddComponent<CatBehaviour>();
        game.StepFrames(1);
        game.UI.Cat = cat.gameObject;
        cat.Data.favorValueOfPlayer = favour;
        return cat;
    }

    [Fact]
    public void Feeding_the_cat_takes_its_food_once_a_day_and_full_favour_offers_adoption()
    {
        using var game = GameWorld.Start();
        game.StepFrames(2);
        var w = game.World;
        var cat = CatWithFavour(game, 95);

        game.UI.ShowCanvas(CanvasTypeIdent.CanvasFeedCat);
        Assert.Equal("小猫：喵呜~ 是否投喂小猫？\n（当前好感度：95）", w.TextAt(Box + "/BackgroundImage/InteractiveText"));
        w.Click(Box + "/BackgroundImage/Button1");
        // With no food in the bag the press changes nothing, and it does not use up the day
        // either, since feeding succeeds further down in the same test.
        Assert.Equal(UIManager.NoCatFoodToast, w.TextAt(Toast));
        Assert.Equal(95, cat.getFavorValue());

        game.Player.MyBag.addItem(UIManager.CatFoodItemId, 2);
        game.UI.ShowCanvas(CanvasTypeIdent.CanvasFeedCat);
        w.Click(Box + "/BackgroundImage/Button1");
        // One feeding adds 5, taking 95 to 100, and uses one of the two foods.
        Assert.Equal(100, cat.getFavorValue());
        Assert.Equal(1, CountFood(game));
        Assert.Null(game.UI.CurrentCanvas);

        game.UI.ShowCanvas(CanvasTypeIdent.CanvasFeedCat);
        // At full favour the adoption question comes before the once-a-day rule: the cat was fed
        // moments ago, yet the box offers adoption and does not say it has been fed.
        Assert.Equal(UIManager.CatFullFavourText, w.TextAt(Box + "/BackgroundImage/InteractiveText"));
        w.Click(Box + "/BackgroundImage/Button1");
        Assert.Equal(UIManager.NoCatBedToast, w.TextAt(Toast));
        Assert.False(cat.isAdopted());

        // Adoption needs a cat bed placed as furniture; the previous press was refused for lack of
        // one, and this placement is the one thing that changes before the press that succeeds.
        game.Player.placeFurniture(FurnitureTypeIdent.CatBed, (int)ItemIdent.CatBed1, true, false);
        game.UI.ShowCanvas(CanvasTypeIdent.CanvasFeedCat);
        w.Click(Box + "/BackgroundImage/Button1");
        Assert.True(cat.isAdopted());
        Assert.Null(game.UI.CurrentCanvas);
    }

    /// <summary>
    /// Sums the counts over matching rows, so food spread over several rows is still counted in
    /// full and a bag without any gives 0.
    /// </summary>
    private static int CountFood(GameWorld game) =>
        game.Player.getItemsButtonData(1, 100).Where(e => e.id == UIManager.CatFoodItemId).Sum(e => e.num);

    [Fact]
    public void The_cat_is_fed_once_a_day()
    {
        using var game = GameWorld.Start();
        game.StepFrames(2);
        var w = game.World;
        var cat = CatWithFavour(game, 10);
        game.Player.MyBag.addItem(UIManager.CatFoodItemId, 2);
        game.UI.ShowCanvas(CanvasTypeIdent.CanvasFeedCat);
        w.Click(Box + "/BackgroundImage/Button1");
        // The second feeding on the same day has food available and favour well below full, so the
        // daily limit is what stops it: favour stays at 10 + 5 = 15 and one food remains.
        game.UI.ShowCanvas(CanvasTypeIdent.CanvasFeedCat);
        w.Click(Box + "/BackgroundImage/Button1");
        Assert.Equal(UIManager.CatFedTodayToast, w.TextAt(Toast));
        Assert.Equal(15, cat.getFavorValue());
        Assert.Equal(1, CountFood(game));
    }

    /// <summary>
    /// No lease gives an empty string, and 199199 is where the text turns from a day count to
    /// permanent; 199198 is still shown as days.
    /// </summary>
    [Theory]
    [InlineData(0, "")]
    [InlineData(15, "剩余租期：<color=#FF0101>15</color>天")]
    [InlineData(199198, "剩余租期：<color=#FF0101>199198</color>天")]
    [InlineData(199199, "剩余租期：<color=#FF0101>永久")]
    public void The_tower_shows_the_lease_left(int days, string text) => Assert.Equal(text, UIManager.CompanyLeaseText(days));

    /// <summary>
    /// What pressing a lease button leads to: paid at once, completed after a video when the wallet
    /// is slightly short, or turned down with the money untouched.
    /// </summary>
    public enum Outcome { Founded, AdOffer, Refused }

    /// <summary>The founding offer by boss, lease and wallet: the price paid, the lease days, and what follows.</summary>
    [Theory]
    [InlineData(false, 1, 100000, Outcome.Founded, 30, "0.00")]
    [InlineData(false, 1, 95000, Outcome.AdOffer, 30, "0.00")]
    [InlineData(true, 1, 250000, Outcome.Founded, 30, "50000.00")]
    [InlineData(true, 1, 150000, Outcome.Refused, 0, "150000.00")]
    [InlineData(false, 2, 600000, Outcome.Founded, 90, "50000.00")]
    [InlineData(false, 3, 1000000, Outcome.Founded, 180, "0.00")]
    [InlineData(false, 3, 500000, Outcome.Refused, 0, "500000.00")]
    public void Founding_the_video_company_pays_its_lease(bool oldBoss, int button, double wallet, Outcome outcome, int days, string left)
    {
        // A first-time boss pays 100000 for 30 days, a former boss 200000, and the longer leases
        // cost 550000 for 90 days and 1000000 for 180. A wallet of 95000 is 5000 short, within a
        // tenth of the price, so it gets the video offer; 150000 against 200000 is too far short
        // and is refused.
        using var game = CityWithServices();
        game.StepFrames(2);
        var w = game.World;
        var p = game.Player;
        p.setPlayerCurrMoney(wallet);
        // Has to come before the menu opens, because the flag decides both the discount line on
        // the one-month button and the price charged.
        if (oldBoss) p.becomeOldCVBoss();
        // Builds nothing despite its name: it asserts that the tower already has floors, without
        // which founding would be turned away as not open.
        BuildTowerFloors(game);

        game.UI.ShowCanvas(CanvasTypeIdent.CanvasCompanyVideo);
        Assert.StartsWith(UIManager.VideoTowerText, w.TextAt(Tower + "InteractiveText"));
        Assert.Equal("创办公司", w.TextAt(Tower + "ButtonsLayout/Button1/Text"));
        w.Click(Tower + "ButtonsLayout/Button1");
        Assert.True(w.IsShown(Offer.TrimEnd('/')));
        Assert.Equal(UIManager.VideoFoundingText1, w.TextAt(Offer + "TextImage/InteractiveText1"));
        Assert.Equal(oldBoss ? "一个月" : "一个月\n<color=#FF5101>(优惠价10万!)</color>", w.TextAt(Offer + "ButtonsGroup/Button1/Text"));
        w.Click(Offer + "ButtonsGroup/Button" + button);
        Assert.False(w.IsShown(Offer.TrimEnd('/')));

        if (outcome == Outcome.AdOffer)
        {
            // The offer alone must not found the company; ownership follows after the video button
            // has been pressed and some time has passed.
            Assert.False(p.checkCompanyHasOwned(CompanyTypeIdent.CompanyVideo));
            w.Click("MainUI/CanvasAd1/AdButton");
            game.StepSeconds(2);
        }
        Assert.Equal(outcome != Outcome.Refused, p.checkCompanyHasOwned(CompanyTypeIdent.CompanyVideo));
        if (outcome != Outcome.Refused) Assert.Equal(days, p.getCompanyRemainderDays(CompanyTypeIdent.CompanyVideo));
        Assert.Equal(left, MainCharacterControl.MoneyText(p.getPlayerMoney()));
        // Founding itself makes the player a former boss, which ends the discount. After a refusal
        // the flag keeps the value the row started with.
        Assert.Equal(outcome != Outcome.Refused || oldBoss, p.isOldCVBoss());
        Assert.Equal(outcome == Outcome.Refused ? "金钱不足!" : UIManager.CompanyFoundedToast, w.TextAt(Toast));
    }

    /// <summary>The video tower has its floors from the start of a game.</summary>
    private static void BuildTowerFloors(GameWorld game) =>
        Assert.True(game.World.Get(GamePaths.CompanyVideoSpace).GetComponent<global::Game.VideoCompany.CompanyVideoGameControl>()!.HasFloors);

    /// <summary>Takes the video tower's floors away: a tower that could not be entered.</summary>
    private static void RemoveTowerFloors(GameWorld game)
    {
        // Setting floor3L above floor3R, 1 against 0, is enough for HasFloors to report false, and
        // the assertion confirms it before a test relies on it.
        var tower = game.World.Get(GamePaths.CompanyVideoSpace).GetComponent<global::Game.VideoCompany.CompanyVideoGameControl>()!;
        (tower.floor3L, tower.floor3R) = (1, 0);
        Assert.False(tower.HasFloors);
    }

    /// <summary>
    /// Founding can be reached by pressing the tower's button or by calling
    /// EstablishCompanyButtonSet, and the missing floors have to stop it on both routes.
    /// </summary>
    public enum FoundingWay { TowerButton, DirectCall }

    [Theory]
    [InlineData(FoundingWay.TowerButton, 5000000)]
    [InlineData(FoundingWay.DirectCall, 5000000)]
    [InlineData(FoundingWay.DirectCall, 95000)]
    public void A_tower_without_floors_is_not_open_and_takes_nothing(FoundingWay way, double wallet)
    {
        using var game = GameWorld.Start();
        game.StepFrames(2);
        var w = game.World;
        var p = game.Player;
        // The 5000000 wallet rules out lack of money as the reason for the refusal. With 95000
        // against 100000 a video would normally be offered, so that row shows the floor check
        // comes before the offer.
        p.setPlayerCurrMoney(wallet);
        RemoveTowerFloors(game);
        if (way == FoundingWay.TowerButton)
        {
            game.UI.ShowCanvas(CanvasTypeIdent.CanvasCompanyVideo);
            w.Click(Tower + "ButtonsLayout/Button1");
            Assert.False(w.IsShown(Offer.TrimEnd('/')));
        }
        else game.UI.EstablishCompanyButtonSet(CompanyTypeIdent.CompanyVideo, 30, -100000);
        Assert.Equal(UIManager.VideoCompanyNotOpenToast, w.TextAt(Toast));
        Assert.Equal(wallet, p.getPlayerMoney());
        Assert.False(p.checkCompanyHasOwned(CompanyTypeIdent.CompanyVideo));
        Assert.False(p.isOldCVBoss());
        Assert.False(w.IsShown("MainUI/CanvasAd1"));
        Assert.False(w.IsShown("MainUI/CanvasMask"));
    }

    [Theory]
    [InlineData(CompanyTypeIdent.CompanyPhone, 300000)]
    [InlineData(CompanyTypeIdent.CompanyVideo, 300000)]
    [InlineData(CompanyTypeIdent.CompanyPhone, 190000)]
    public void Founding_a_company_already_owned_takes_nothing(CompanyTypeIdent company, double wallet)
    {
        using var game = GameWorld.Start();
        game.StepFrames(2);
        BuildTowerFloors(game);
        var p = game.Player;
        // Founds the company directly for 30 days, and the wallet is set afterwards, so the later
        // comparison sees just what the second attempt does.
        Assert.True(p.EstablishCompany(company, 30));
        p.setPlayerCurrMoney(wallet);
        // The price is passed as a negative change of 200000. A wallet of 300000 could pay it and
        // 190000 would qualify for a video, yet ownership is checked first: no charge, no offer,
        // and the lease stays at 30 days.
        game.UI.EstablishCompanyButtonSet(company, 90, -200000);
        Assert.Equal(UIManager.CompanyOwnedToast, game.World.TextAt(Toast));
        Assert.Equal(wallet, p.getPlayerMoney());
        Assert.Equal(30, p.getCompanyRemainderDays(company));
        Assert.False(game.World.IsShown("MainUI/CanvasAd1"));
    }

    [Fact]
    public void The_founding_offer_closes_without_founding()
    {
        using var game = GameWorld.Start();
        game.StepFrames(2);
        var w = game.World;
        game.Player.setPlayerCurrMoney(5000000);
        BuildTowerFloors(game);
        game.UI.ShowCanvas(CanvasTypeIdent.CanvasCompanyVideo);
        w.Click(Tower + "ButtonsLayout/Button1");
        // Leaving by the exit button must close the offer and the mask without founding, even
        // though the wallet could pay for any lease.
        w.Click(Offer + UiPaths.ExitButton);
        Assert.False(w.IsShown(Offer.TrimEnd('/')));
        Assert.Null(game.UI.CurrentCanvas);
        Assert.False(w.IsShown("MainUI/CanvasMask"));
        Assert.False(game.Player.checkCompanyHasOwned(CompanyTypeIdent.CompanyVideo));
    }

    [Fact]
    public void Founding_the_phone_company_leaves_the_video_company_and_its_discount_alone()
    {
        using var game = GameWorld.Start();
        game.StepFrames(2);
        var p = game.Player;
        p.setPlayerCurrMoney(300000);
        // Each company has its own former-boss flag. Founding the phone company sets its own and
        // must leave the video one unset, since that flag is what removes the first-month
        // discount.
        game.UI.EstablishCompanyButtonSet(CompanyTypeIdent.CompanyPhone, 30, -200000);
        Assert.True(p.checkCompanyHasOwned(CompanyTypeIdent.CompanyPhone));
        Assert.True(p.isOldCPBoss());
        Assert.False(p.checkCompanyHasOwned(CompanyTypeIdent.CompanyVideo));
        Assert.False(p.isOldCVBoss());
    }

    [Fact]
    public void An_owned_tower_is_entered_through_the_floor_choice()
    {
        using var game = GameWorld.Start();
        game.StepFrames(2);
        var w = game.World;
        // Founding without a fee, with the permanent day count, gives the tower an owner; the
        // lease line then ends in the permanent text and the first button changes from founding to
        // entering.
        game.Player.EstablishCompany(CompanyTypeIdent.CompanyVideo, MainCharacterControl.PermanentRemainderDays);
        game.UI.ShowCanvas(CanvasTypeIdent.CanvasCompanyVideo);
        Assert.EndsWith("剩余租期：<color=#FF0101>永久", w.TextAt(Tower + "InteractiveText"));
        Assert.Equal("进入公司", w.TextAt(Tower + "ButtonsLayout/Button1/Text"));
        w.Click(Tower + "ButtonsLayout/Button1");
        Assert.Null(game.UI.CurrentCanvas);
        const string floors = "MainUI/" + UiPaths.SecondSpaceCanvases + "/CanvasSelect7/ButtonsGroup/";
        Assert.Equal("3层: 总裁办公层", w.TextAt(floors + "Button1/Text"));
        Assert.Equal("2层: 头牌主播专属楼层", w.TextAt(floors + "Button2/Text"));
        // The choice lists two floors, so the third button of the group has to be hidden.
        Assert.False(w.IsShown(floors + "Button3"));
        w.Click(floors + "Button2");
        game.StepFrames(2);
        Assert.True(w.IsShown("MainUI/CanvasInfo1"));
        // The second floor is still locked here, so choosing it brings up an information canvas
        // stating the unlock condition.
        Assert.Contains("解锁条件", w.TextAt("MainUI/CanvasInfo1/" + "InfoText"));
        // Find returning null means the floor choice is gone from the scene, a stronger check than
        // being hidden.
        Assert.Null(w.Find("MainUI/" + UiPaths.SecondSpaceCanvases + "/CanvasSelect7"));
    }
}

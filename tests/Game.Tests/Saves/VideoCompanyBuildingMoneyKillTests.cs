/*
 * Founds the video company through its offer canvas in two ways, with enough money and with a
 * video covering the shortfall. Both actions open the offer with OpenOffer and are judged by
 * Founded, which differs only in the money expected. The second action also supplies a Start that
 * builds the city with the ad services, since the video needs them. Each key of Actions is one
 * theory case.
 */
using Game.Player;
using Game.Tests.Harness;
using Game.UI;
using Game.VideoCompany;

using static Game.Tests.Saves.CityMoneyKillTests;

namespace Game.Tests.Saves;

/// <summary>The video company's founding, killed before every write: paid in full, or short by a tenth and covered
/// by a video. After the restart the price, the lease, the former-owner mark and the company's started account are
/// all there or none of it.</summary>
public class VideoCompanyBuildingMoneyKillTests
{
    private const string Offer = "MainUI/CanvasSelect3/ButtonsGroup/Button1";

    /// <summary>
    /// The effects live in different places: money, lease and former-owner mark on the player, the
    /// collecting flag in the company's own data. A kill between their writes must not leave some
    /// of them behind.
    /// </summary>
    private static IReadOnlyList<Part> Founded(GameWorld g, double money) =>
    [
        Money(g, money),
        new("lease of 30 days", g.Player.getCompanyRemainderDays(CompanyTypeIdent.CompanyVideo) == 30),
        new("former owner", g.Player.isOldCVBoss()),
        new("account collecting", g.World.Get(Game.Core.GamePaths.CompanyVideoSpace).GetComponent<CompanyVideoGameControl>()!.Data.gainsobj.isAccuring),
    ];

    /// <summary>
    /// Shows the canvas directly instead of walking to the building; one frame passes before its
    /// button is tapped.
    /// </summary>
    private static void OpenOffer(GameWorld g)
    {
        g.UI.ShowCanvas(CanvasTypeIdent.CanvasCompanyVideo);
        g.StepFrames(1);
        g.Tap("MainUI/CanvasType1/BackgroundImage/ButtonsLayout/Button1");
    }

    public static readonly Dictionary<string, MoneyAction> Actions = new()
    {
        ["founding the video company"] = new(
            SetUp: g => g.Player.setPlayerCurrMoney(130000),
            Act: g =>
            {
                // The price is 100,000, so 130,000 leaves 30,000.
                OpenOffer(g);
                g.Tap(Offer);
            },
            Parts: g => Founded(g, 30000)),
        ["founding the video company short by a tenth, covered by a video"] = new(
            SetUp: g => g.Player.setPlayerCurrMoney(95000),
            Act: g =>
            {
                // 95,000 is 5000 short of the price, within the tenth a video may cover; the purse
                // is then emptied to 0.
                OpenOffer(g);
                g.Tap(Offer);
                g.Tap("MainUI/CanvasAd1/AdButton");
                // The company is granted only once the video has run, so frames are stepped until
                // it is owned. The loop also ends when the saves stop, and after 120 frames at the
                // latest.
                for (var i = 0; i < 120 && !g.Context.Saves.Stopped && !g.Player.checkCompanyHasOwned(CompanyTypeIdent.CompanyVideo); i++) g.StepFrames(1);
            },
            Parts: g => Founded(g, 0),
            Start: f => Services.ServiceHarness.CityWithServices(dataFolder: f)),
    };

    public static TheoryData<string> Names => new(Actions.Keys);

    [Theory]
    [MemberData(nameof(Names))]
    public void A_video_company_founding_killed_at_any_write_restarts_whole_or_not_at_all(string action) =>
        KillAtEveryWrite.Check(Actions[action]);
}

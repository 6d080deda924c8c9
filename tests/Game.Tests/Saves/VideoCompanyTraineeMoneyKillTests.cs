/*
 * Pays for a training and for a song's release at the trainee's work station. Founding prepares
 * the company and is shared with the boss PC tests; Trainee adds the finished story and a level on
 * top of it. Both actions enter floor 2, open the work station and end in the same confirmation,
 * but the song first passes through a dialogue. The theory runs each entry of Actions by its key.
 */
using Game.Player;
using Game.Tests.Harness;
using Game.Tests.VideoCompany;
using Game.UI;

using static Game.Tests.Saves.CityMoneyKillTests;
using static Game.Tests.VideoCompany.VideoCompanyHarness;

namespace Game.Tests.Saves;

/// <summary>The trainee's money paths, killed before every write: a training and a song's release. After the
/// restart each is all there or none of it.</summary>
public class VideoCompanyTraineeMoneyKillTests
{
    /// <summary>
    /// Sets the money last, so the purse holds exactly the given amount. It does not call
    /// SaveCVData; a caller that goes on to change company data does that itself.
    /// </summary>
    internal static void Founding(GameWorld g, double money)
    {
        g.SetDay(10);
        g.Player.EstablishCompany(CompanyTypeIdent.CompanyVideo, 30);
        g.Player.becomeOldCVBoss();
        g.Company().EstablishCompany();
        g.Player.setPlayerCurrMoney(money);
    }

    /// <summary>
    /// The story is completed before the level is set, so that level 20 is what gets saved.
    /// </summary>
    private static void Trainee(GameWorld g, double money)
    {
        Founding(g, money);
        g.CompleteSuxiaoStory();
        g.Company().Data.suxiaoData.level = 20;
        g.Company().SaveCVData();
    }

    public static readonly Dictionary<string, MoneyAction> Actions = new()
    {
        ["training the trainee"] = new(
            SetUp: g => Trainee(g, 5000),
            Act: g =>
            {
                // A training costs 1000 of the 5000, and must both count once for today and leave
                // some experience.
                g.Enter(2);
                g.TapWorkStation();
                g.Tap(ManPanel + "/MainPanel/TrainingButton");
                g.Tap(YesNoConfirm);
            },
            Parts: g => [Money(g, 4000), new("trained once", g.Company().Data.suxiaoData.todayTrainingCount == 1 && g.Company().Data.suxiaoData.exp > 0)]),
        ["releasing a song"] = new(
            SetUp: g => Trainee(g, 60_000),
            Act: g =>
            {
                g.Enter(2);
                g.TapWorkStation();
                g.Tap(ManPanel + "/MainPanel/MusicDistributionButton");
                g.Tap(Song(0, "DistributionButton"));
                // The dialog's name is taken from the running UI, so the path follows whichever
                // object it uses.
                var dialog = "MainUI/" + g.UI.CanvasDialogType1!.name;
                // Goes on until the dialog closes or the game is killed; 40 rounds bound it if
                // neither happens.
                for (var i = 0; i < 40 && !g.Context.Saves.Stopped && g.World.Get(dialog).activeInHierarchy; i++)
                {
                    // The text is completed first and given 0.2 s, so that the tap moves to the
                    // next line instead of meeting a line still being typed.
                    g.UI.SkipTyping();
                    g.StepSeconds(0.2);
                    g.Tap(dialog + "/" + UiPaths.DialogNextButton);
                }
                // The question comes after the dialogue; confirming it takes 50,000 of the 60,000.
                g.Tap(YesNoConfirm);
            },
            Parts: g => [Money(g, 10_000), new("song released", g.Company().IsMusicDistributed(0))]),
    };

    public static TheoryData<string> Names => new(Actions.Keys);

    [Theory]
    [MemberData(nameof(Names))]
    public void A_trainee_payment_killed_at_any_write_restarts_whole_or_not_at_all(string action) =>
        KillAtEveryWrite.Check(Actions[action]);
}

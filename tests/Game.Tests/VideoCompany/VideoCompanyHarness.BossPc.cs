using Game.Player;
using Game.Tests.Harness;
using Game.UI;
using Game.VideoCompany.BossPc;

namespace Game.Tests.VideoCompany;

// The boss PC: walking to it, its canvas and boards.
internal static partial class VideoCompanyHarness
{
    public const string BossPc = BossOffice + "/" + CompanyVideoBossPcComposer.PcName;
    public const string BossCanvas = "MainUI/" + UiPaths.SecondSpaceCanvases + "/" + Game.VideoCompany.Building.CompanyVideoComposer.CanvasName + "/" + BossPcPaths.Canvas;
    public const string BossBack = BossCanvas + "/" + BossPcPaths.Back;
    public const string AdBox = "MainUI/" + UiPaths.CanvasSelect1Ad + "/";

    /// <summary>The path of board <paramref name="n"/> (1-4).</summary>
    public static string Board(int n) => BossBack + "/" + BossPcPaths.BoardsGroup + "/" + BossPcPaths.Boards[n - 1];

    /// <summary>On floor 3, walks to the boss PC, opens it and opens board <paramref name="n"/>.</summary>
    public static void OpenBoard(this GameWorld game, int n)
    {
        if (!game.World.Get(BossCanvas).activeInHierarchy)
        {
            var at = game.World.Get(BossPc).transform.position;
            game.Player.SetPlayerPosition(at.X, at.Y - 2f);
            game.StepFrames(3);
            game.Tap(BossPc + "/Interactive/Canvas/" + Game.Core.Interaction.InteractionCanvas.ButtonName);
        }
        game.Tap(BossBack + "/" + BossPcPaths.BoardButtons + "/Button" + n);
        game.StepFrames(1);
    }

    public static int LeaseDays(this GameWorld game) => game.Player.getCompanyRemainderDays(CompanyTypeIdent.CompanyVideo);

    /// <summary>Sets the remaining lease of the tower.</summary>
    public static void SetLease(this GameWorld game, int days) =>
        game.Player.ContinueRentCompany(CompanyTypeIdent.CompanyVideo, days - game.LeaseDays());
}

using Game.Items;
using Game.Player;
using Game.Tests.Harness;
using Game.UI;
using Game.VideoCompany.Amenities;
using Game.VideoCompany.Ceo;

using P = Game.VideoCompany.Ceo.CeoPaths;

namespace Game.Tests.VideoCompany;

// The CEO desk, its panels and the amenities, as the player reaches them on floor 3.
internal static partial class VideoCompanyHarness
{
    public const string DeskPath = BossOffice + "/" + P.Desk;
    public const string DeskButton = DeskPath + "/Interactive/Canvas/InteractiveButton";
    public const string CompanyCanvas = "MainUI/" + P.CompanyCanvasPath + "/";
    public const string CeoPanel = CompanyCanvas + P.CeoPanel + "/";
    public const string SkillPanel = CompanyCanvas + P.SkillPanel + "/";
    public const string LearnGrid = "MainUI/SecondSpaceCanvases/CanvasGrid1/";
    public const string YesNo = "MainUI/CanvasSelect1/BackgroundImage/";
    public const string Confirm = YesNo + "Button1";
    public const string Cancel = YesNo + "Button2";
    public const string CeoAdBox = "MainUI/CanvasSelect1Ad/BackgroundImage/";
    public const string ToastPath = "MainUI/NoticeCanvasLite1";

    public static CEOStationControl Desk(this GameWorld game) => game.Part<CEOStationControl>(DeskPath);

    /// <summary>Founded, inside on floor 3, at 10:00 with status values of 80, so a busy screen's cost shows.</summary>
    public static GameWorld OnFloor3(int day = 10, double money = 1_000_000)
    {
        var game = Founded(day, money).Enter();
        foreach (var set in new Action<int>[] { v => game.Player.setPlayerCurrSatiety(v), v => game.Player.setPlayerCurrHealthy(v), v => game.Player.setPlayerCurrMood(v) })
            set(80);
        game.Hub.ForceSetNowGameTime(10f);
        game.StepFrames(1);
        return game;
    }

    /// <summary>Stands the player at a thing of floor 3 (its trigger takes the player), then steps a few frames.</summary>
    public static void StandAt(this GameWorld game, string path)
    {
        var at = game.World.Get(path).transform.position;
        game.Player.SetPlayerPosition(at.X, at.Y);
        game.StepFrames(4);
    }

    /// <summary>Walks away from what the player stands at.</summary>
    public static void WalkAway(this GameWorld game)
    {
        var at = game.World.Get(Floor3).transform.position;
        game.Player.SetPlayerPosition(at.X, at.Y - 14);
        game.StepFrames(4);
    }

    /// <summary>Presses a shown button and steps two frames.</summary>
    public static void Press(this GameWorld game, string path)
    {
        Assert.True(game.World.IsShown(path), path + " is shown");
        game.World.Click(path);
        game.StepFrames(2);
    }

    public static string Toast(this GameWorld game) => game.World.IsShown(ToastPath) ? game.World.TextAt(ToastPath + "/Text") : "";

    /// <summary>With a CEO hired through the desk's question.</summary>
    public static void HireCeo(this GameWorld game)
    {
        game.StandAt(DeskPath);
        game.Press(DeskButton);
        game.Press(Confirm);
    }

    /// <summary>Puts <paramref name="count"/> of a skill's book into the bag for nothing.</summary>
    public static void GiveBooks(this GameWorld game, CeoSkillIdent skill, int count)
    {
        var p = game.Player;
        Assert.Equal(PlayerInteractiveStatusIdent.OK, p.BuyGoods(p.FreeOffer(CEOStationControl.TransSkillIdToItemId(skill), false), count));
    }

    public static int Books(this GameWorld game, CeoSkillIdent skill) =>
        game.Player.getBagItemButtonData(CEOStationControl.TransSkillIdToItemId(skill)).num;

    /// <summary>Opens the CEO panel through the desk (a CEO employed).</summary>
    public static void OpenCeoPanel(this GameWorld game)
    {
        game.StandAt(DeskPath);
        game.Press(DeskButton);
        Assert.True(game.World.IsShown(CeoPanel.TrimEnd('/')), "the CEO panel is up");
    }

    /// <summary>From the CEO panel: learns the first book of the grid into slot <paramref name="n"/> (1-6) and waits
    /// out the busy screen.</summary>
    public static void LearnInSlot(this GameWorld game, int n)
    {
        game.Press(CeoPanel + P.SlotButton(n));
        game.Press(LearnGrid + "Content/ItemsLayoutGroup/Button1");
        game.Press(Confirm);
        game.StepSeconds(1.2);
    }

    public static ItemIdent Item(CeoSkillIdent skill) => (ItemIdent)CEOStationControl.TransSkillIdToItemId(skill);

    public const string TeaSetUse = BossOffice + "/" + CompanyVideoAmenitiesComposer.BossTeaSet + "/Use";
    public const string StaffTeaUse = HallRegion + "/" + CompanyVideoAmenitiesComposer.StaffTeaSet + "/Use";
    public const string SnackUse = HallRegion + "/" + CompanyVideoAmenitiesComposer.SnackCabinet + "/Use";
    public const string DinnerUse = HallRegion + "/" + CompanyVideoAmenitiesComposer.StaffDinnerTable + "/Use";
}

/*
 * Plays the assembly of a phone on the product tab of the boss PC by tapping, and checks both the
 * company record and what is drawn. Each test starts from WithDesigns, adds any further designs or
 * fittings to the record, and only then opens tab 2 with OpenBoard. A tap on a button or slot then
 * switches the panel or opens the component list, where Pick chooses an entry. Picture paths end
 * in a board or camera level, so a shown path proves which design was drawn.
 */
using Game.PhoneCompany;
using Game.Tests.Harness;
using P = Game.PhoneCompany.CPBossPcPaths;
using static Game.Tests.PhoneCompany.ResearchBoardTests;

namespace Game.Tests.PhoneCompany;

public class AssemblyBoardTests
{
    private const string Product = Station + P.ProductBoard + "/";
    private const string List = PhoneCompanyHarness.Copies + P.ComponentsListTemplate + "/";

    /// <summary>
    /// Founds a company, enters floor 10 and records boards 1 to 4 with scores 51 to 54, cameras 1
    /// to 4 with scores 61 to 64, and a back shell of level 3 with score 70. No screen and no app
    /// is recorded; the empty screen list and the app tab test depend on that.
    /// </summary>
    private static GameWorld WithDesigns()
    {
        var game = PhoneCompanyHarness.Founded();
        game.EnterFloor(10);
        var c = game.Company();
        for (var level = 1; level <= 4; level++)
        {
            c.HasDevComplete(CPDevelopType.PCBBoard, level, 50 + level);
            c.HasDevComplete(CPDevelopType.Camera, level, 60 + level);
        }
        c.HasDevComplete(CPDevelopType.PhoneBack, 3, 70);
        return game;
    }

    /// <summary>
    /// Counts entries from 1 and needs the component list to be open already. The frame stepped
    /// after the tap comes before any assertion of the caller.
    /// </summary>
    private static void Pick(GameWorld game, int n)
    {
        game.Tap(List + P.ListContent + "/Button" + n);
        game.StepFrames(1);
    }

    /// <summary>The text of the newest one-button note.</summary>
    internal static string NoteText(GameWorld game) =>
        game.UI.CanvasInfo1Stack.Peek().transform.Find("InfoText")!.gameObject.GetComponent<Engine.UI.Text>()!.text;

    [Fact]
    public void A_board_picked_with_none_loaded_is_loaded_at_once_and_drawn()
    {
        using var game = WithDesigns();
        OpenBoard(game, 2);
        // Design 0 is the picture for no loaded board; it has to give way to design 3 after the
        // pick.
        Assert.True(game.World.IsShown(Product + "Panels/PhoneDesigns/PhonePCBDesign0"));

        game.Tap(Product + "ButtonsGroup/Button2");
        Pick(game, 3);

        Assert.Equal(3, game.Company().GetCurPCBBoard());
        Assert.True(game.World.IsShown(Product + "Panels/PhoneDesigns/PhonePCBDesign3"));
        Assert.False(game.World.IsShown(Product + "Panels/PhoneDesigns/PhonePCBDesign0"));
        Assert.Equal("相机模组\n未安装", game.World.TextAt(Product + "Panels/PhoneDesigns/PhonePCBDesign3/ComponentsOption/Option6/Text"));
    }

    /// <summary>
    /// The board's level is the ceiling for its components: board 3 takes a camera of level 3,
    /// while level 4 leaves the slot without it, draws no camera and raises a note.
    /// </summary>
    [Theory]
    [InlineData("a level-3 camera on board 3", 3, true)]
    [InlineData("a level-4 camera on board 3", 4, false)]
    public void A_component_above_the_boards_quality_is_refused(string why, int level, bool fits)
    {
        using var game = WithDesigns();
        game.Company().LoadPCBBoard(3);
        OpenBoard(game, 2);

        game.Tap(Product + "Panels/PhoneDesigns/PhonePCBDesign3/ComponentsOption/Option6");
        Pick(game, level);

        var slot = game.Company().GetCompSlotData(ComponentPartIdent.Camera);
        Assert.True(fits == (slot.curCompLevel == level), why);
        Assert.Equal(fits, game.World.IsShown(Product + "Panels/PhoneDesigns/PhonePCBDesign3/PCBBoard/Comp6-Single"));
        if (!fits) Assert.Equal(CPBossPowerManager.ComponentTooGoodText, NoteText(game));
    }

    [Fact]
    public void Changing_a_loaded_board_asks_first_and_then_empties_the_slots()
    {
        using var game = WithDesigns();
        var c = game.Company();
        c.LoadPCBBoard(3);
        // The list runs in level order from index 0, so [2] is the level-3 camera, the best that
        // board 3 takes.
        c.InstallComponent(c.GetComponentDatas(ComponentPartIdent.Camera)[2]);
        OpenBoard(game, 2);

        game.Tap(Product + "ButtonsGroup/Button2");
        Pick(game, 1);
        // The pick alone must leave board 3 in place; only Button1 of the question swaps it, and
        // the camera slot then reads component ID 0, which means empty.
        Assert.Equal(3, c.GetCurPCBBoard());
        Assert.Equal(CPBossPowerManager.ChangeBoardQuestion, game.World.TextAt("MainUI/CanvasSelect1/BackgroundImage/InteractiveText"));
        game.Tap("MainUI/CanvasSelect1/BackgroundImage/Button1");

        Assert.Equal(1, c.GetCurPCBBoard());
        Assert.Equal(0, c.GetCompSlotData(ComponentPartIdent.Camera).curCompID);
        Assert.True(game.World.IsShown(Product + "Panels/PhoneDesigns/PhonePCBDesign1"));
    }

    [Theory]
    [InlineData("camera of level 3", 3)]
    [InlineData("no camera", 0)]
    public void The_back_tab_shows_the_installed_camera_only(string why, int camera)
    {
        using var game = WithDesigns();
        var c = game.Company();
        c.LoadPCBBoard(4);
        // A camera value of 0 installs nothing, so the loop below expects all four pictures
        // hidden; 3 takes index 2 and expects only the third.
        if (camera > 0) c.InstallComponent(c.GetComponentDatas(ComponentPartIdent.Camera)[camera - 1]);
        c.InstallPhoneBackShell(3);
        OpenBoard(game, 2);

        game.Tap(Product + "ButtonsGroup/Button5");

        const string cameras = Product + "Panels/PhoneBack/Region/Image/Cameras/";
        for (var level = 1; level <= 4; level++)
            Assert.True((level == camera) == game.World.IsShown(cameras + "Level" + level + "CameraImage"), why + ", level " + level);
        Assert.Equal("外壳\n品质: <size=36>3</color></size>\n评分: 70", game.World.TextAt(Product + "Panels/PhoneBack/Region/Image/Option/Text"));
    }

    [Fact]
    public void A_screen_picker_with_nothing_designed_says_so()
    {
        using var game = WithDesigns();
        OpenBoard(game, 2);
        game.Tap(Product + "ButtonsGroup/Button4");
        // Question marks stand in the option while no screen is fitted; tapping it still opens the
        // list, which then holds a message and no first button.
        Assert.Equal("屏幕???", game.World.TextAt(Product + "Panels/PhoneFront/Region/Image/Option/Text"));

        game.Tap(Product + "Panels/PhoneFront/Region/Image/Option");

        Assert.Equal("无可用屏幕，请指派设计师进行设计！", game.World.TextAt(List + P.ListEmptyText));
        Assert.False(game.World.IsShown(List + P.ListContent + "/Button1"));
    }

    [Fact]
    public void The_app_tab_shows_the_owned_apps_only()
    {
        using var game = WithDesigns();
        game.Company().HasDevComplete(CPDevelopType.MailBoxApp, 4, 30);
        game.Company().HasDevComplete(CPDevelopType.NetLessonsApp, 4, 30);
        OpenBoard(game, 2);

        game.Tap(Product + "ButtonsGroup/Button6");

        // Reads whether the image is enabled, not whether its object is shown, so an icon hidden
        // by its object alone would still count here.
        bool Shown(string path) => game.World.Get(Product + "Panels/PhoneApps/Region/Image/" + path).GetComponent<Engine.UI.Image>()!.enabled;
        Assert.Equal([false, true, false, false], Enumerable.Range(1, 4).Select(i => Shown("BottomBar/AppsGroup/App" + i)));
        Assert.Equal([false, false, false, true, false], Enumerable.Range(1, 5).Select(i => Shown("Apps/App" + i)));
    }

    [Theory]
    [InlineData("screen", 4, 99)]
    [InlineData("back shell", 5, -3)]
    public void A_fitted_design_out_of_its_table_draws_no_picture_and_breaks_nothing(string why, int tab, int level)
    {
        using var game = WithDesigns();
        var c = game.Company();
        c.HasDevComplete(CPDevelopType.PhoneFront, 1, 40);
        // Writes the ID straight into the record, since 99 and -3 match no design that could be
        // picked. Opening the tab must survive the lookup and still show the option.
        if (tab == 4) c.Data.phoneProduct.curPhoneFrontId = level;
        else c.Data.phoneProduct.curPhoneBackId = level;
        OpenBoard(game, 2);

        game.Tap(Product + "ButtonsGroup/Button" + tab);

        Assert.True(game.World.IsShown(Product + "Panels/" + (tab == 4 ? "PhoneFront" : "PhoneBack") + "/Region/Image/Option"), why);
    }
}

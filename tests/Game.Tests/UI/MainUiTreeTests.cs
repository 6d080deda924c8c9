/*
 * Guards the object tree under "MainUI" against paths that no longer lead anywhere. Each test
 * starts a fresh game and looks objects up by path, by canvas id or through the button factories,
 * then asserts on what comes back. The literal list covers full paths from the root, while the
 * reflection test covers the constants of UiPaths, some of which are relative to a deeper object.
 * Renaming or moving an object in the tree therefore has to go together with its path here or in
 * UiPaths.
 */
using System.Reflection;
using Engine.Core;
using Game.Tests.Harness;
using Game.UI;

namespace Game.Tests.UI;

/// <summary>The composed "MainUI" holds every object the UI and its callers address.</summary>
public class MainUiTreeTests
{
    /// <summary>Paths below "MainUI" that the HUD, the notices, the dialogs and the day cycle address.</summary>
    private static readonly string[] Addressed =
    [
        "TimeCanvas/DateText", "MoneyText", "UserDataCanvas/DayNumCanvas/DateText", "UserDataCanvas/ShelterCanvas/ShelterText",
        "UserDataCanvas/StaminaProgress/Value", "UserDataCanvas/StaminaProgress/Text",
        "UserDataCanvas/HealthyProgress/Value", "UserDataCanvas/HealthyProgress/Text",
        "UserDataCanvas/MoodProgress/Value", "UserDataCanvas/MoodProgress/Text",
        "UserDataCanvas/EffectImageLayout/Image1/Image", "UserDataCanvas/EffectImageLayout/Image12/Image",
        "UserDataCanvas/StateAdButton",
        "ButtonsCanvas/EndTodayButton", "ButtonsCanvas/PhoneButton/HasMessageImage", "ButtonsCanvas/BagButton",
        "ButtonsCanvas/CharacterButton", "ButtonsCanvas/HorButtonsLayout/CarModeButton",
        "ButtonsCanvas/HorButtonsLayout/VehicleButton", "ButtonsCanvas/HorButtonsLayout/SyncVehicleButton",
        "ButtonsCanvas/HorButtonsLayout/HousePlaceButton", "ButtonsCanvas/DebugCanvas", "ButtonsCanvas/LaiCaiMaxButton",
        "CanvasMask/BackImage", "SceneMask/SleepText",
        "NoticeCanvasLite1/Text", "NoticeCanvasLite2/Text", "NoticeCanvasLite3/InfoImage/ItemImage",
        "NoticeCanvasLite3/InfoImage/InfoText", "CanvasInfo2/InfoImage/InfoText",
        "NoticeCanvas/Image/NoticeText", "NoticeCanvas/ButtonsLayout/RespawnButton", "NoticeCanvas/ButtonsLayout/TreatButton/Text",
        "NoticeCanvasTimeExhaustion/BackgroundImage/NoticeText", "NoticeCanvasEndToday/NoticeText",
        "DialogBoxType1/FormalContent/DialogText", "DialogBoxType1/FormalContent/MeName/NameText",
        "DialogBoxType1/FormalContent/OppositeName/NameText", "DialogBoxType1/FormalContent/SkipButton",
        "DialogBoxType1/FormalContent/NextButton",
        "CanvasEvent/TitleText", "CanvasEvent/InfoLMaskImage/InfoText", "CanvasEvent/ConfirmButton",
        "CanvasInfo1/InfoText", "CanvasInfo1/Button", "CanvasInfo1-1/Image/TitleImage/TitleText",
        "CanvasInfo1-1/Image/InfoImage/InfoText", "CanvasInfo1-1/Image/Button", "CanvasInfo3/Text1", "CanvasInfo3/Text2",
        "CanvasInfo3/CloseButton", "CanvasInfo5/NameText", "CanvasInfo5/IntroduceText", "CanvasInfo5/ItemImage",
        "CanvasInfo5/BuyButton", "CanvasInfo5/ExitButton", "CanvasInfo6/TitleText", "CanvasInfo6/InfoText",
        "CanvasInfo6/BackImage/Image", "CanvasInfo6/ConfirmButton", "CanvasInfo6/HideButton", "CanvasInfo8/InfoText",
        "CanvasInfo8/Image/Image", "CanvasInfo8/Image/NewIcon", "CanvasInfo8/CloseButton",
        "CanvasSelect1/BackgroundImage/InteractiveText", "CanvasSelect1/BackgroundImage/Button1",
        "CanvasSelect1/BackgroundImage/Button2", "CanvasSelect1/ExitButton",
        "CanvasSelect1Ad/BackgroundImage/InteractiveText", "CanvasSelect1Ad/BackgroundImage/Button1",
        "CanvasSelect1Ad/BackgroundImage/AdButton", "CanvasSelect1Ad/ExitButton",
        "CanvasSelect2/InteractiveText", "CanvasSelect2/ButtonLayoutGroup/Button3", "CanvasSelect2/ExitButton",
        "CanvasSelect3/TextImage/InteractiveText1", "CanvasSelect3/TextImage/InteractiveText2",
        "CanvasSelect3/ButtonsGroup/Button3", "CanvasSelect3/ExitButton",
        "CanvasSelect4/InfoText", "CanvasSelect4/ButtonsGroup/Button3", "CanvasSelect4/ButtonsGroup/ExitButton",
        "CanvasSelect6/CloseButton", "CanvasSelect6/BackImage/CloseButton", "CanvasList3/CloseButton",
        "CanvasAd1/AdButton", "CanvasAd1/CloseButton",
        "CanvasType1/BackgroundImage/InteractiveText", "CanvasType1/CloseButton",
        "CanvasType1/BackgroundImage/ButtonsLayout/ExitButton", "CanvasType1/BackgroundImage/ButtonsLayout/Button4",
        "CanvasType2/BackImage/InteractiveText", "CanvasType2/CloseButton",
        "CanvasBuyGoods/BackgroundImage/GoodBackImage/Button1/ImageMoney/MoneyText", "CanvasBuyGoods/CloseButton",
        "CanvasGrid1/TitleImage/TitleText", "CanvasGrid1/InfoText", "CanvasGrid1/ADDoubleSellButton",
        "CanvasGrid1/ADRewardStateText", "CanvasGrid1/GuideButton", "CanvasGrid1/Content/ItemsLayoutGroup",
        "CanvasGrid2/TitleImage/TitleText", "CanvasGrid2/InfoBar/InfoText", "CanvasGrid2/CloseButton",
        "CanvasGrid2/ButtonList/ButtonGroup/Button10",
        "CanvasTrade1/ItemBackImage/ItemImage", "CanvasTrade1/ItemBackImage/NameText", "CanvasTrade1/DescImage/DescText",
        "CanvasTrade1/ButtonLayoutGroup/InputField", "CanvasTrade1/ButtonLayoutGroup/ButtonMin",
        "CanvasTrade1/ButtonLayoutGroup/Button1", "CanvasTrade1/ButtonLayoutGroup/Button2",
        "CanvasTrade1/ButtonLayoutGroup/ButtonMax", "CanvasTrade1/NumText", "CanvasTrade1/ConfirmButton",
        "CanvasTrade1/CancelButton", "PlayerPhoneCanvas/PutAwayPhoneButton",
        "CanvasPlayerBag/TypeButtonGroup/Button8", "CanvasPlayerBag/Slots/ItemsLayoutGroup", "CanvasPlayerBag/Slots/Scrollbar",
        "CanvasPlayerBag/ItemInfoImage/ItemImage/NameText", "CanvasPlayerBag/ItemInfoImage/ItemImage/DescImage/DescText",
        "CanvasPlayerBag/ItemInfoImage/ItemImage/NumText", "CanvasPlayerBag/ItemInfoImage/ItemImage/ButtonLayoutGroup/Button2",
        "CanvasPlayerCharacter/CharacterBorad/Button6", "CanvasPlayerCharacter/CharacterBorad/AttributeImage/AttributeText2",
        "CanvasPlayerCharacter/CharacterBorad/AttributeImage/GuideButton", "CanvasPlayerCharacter/BackImage/AttributeText4",
        "CanvasPlayerCharacter/InfoBoard/ItemImage/NoticeText", "CanvasPlayerCharacter/InfoBoard/ItemImage/ButtonLayoutGroup/Button2",
        "CanvasPlayerCharacter/ItemsBoard/ItemsLayoutGroup/Button16",
        "ButtonsCanvas/SyncCloudButton", "ButtonsCanvas/ResetPositionButton",
        "CanvasSelect5/TitleText", "CanvasSelect5/ButtonsGroup/Button3", "CanvasSelect5/ButtonsGroup/ExitButton",
        "CanvasSelect6/BackImage/TitleText", "CanvasSelect6/BackImage/DescText", "CanvasSelect6/BackImage/HouseTypeImage",
        "CanvasSelect6/BackImage/PriceText", "CanvasSelect6/BackImage/Button1", "CanvasSelect6/BackImage/Button2",
        "CanvasSelect6/BackImage/ConfirmButton", "CanvasType2/BackImage/Button1",
        "CanvasSelect2/ButtonLayoutGroup/Button1", "CanvasSelect2/ButtonLayoutGroup/Button2",
        "Templates/CanvasBuyGoods2/TitleText", "Templates/CanvasBuyGoods2/ScrollRect/GoodBackImage",
        "PlayerPhoneCanvas/MaskImage", "PlayerPhoneCanvas/PhoneBoxImage", "PlayerPhoneCanvas/PhoneOSCanvas/SoftwareMask",
        "PlayerPhoneCanvas/PhoneOSCanvas/MainInterface/Apps/Button12/HasMessageImage", "PlayerPhoneCanvas/GuideImage/Text", "PlayerPhoneCanvas/GuideImage/ForumButton", "PlayerPhoneCanvas/GuideImage/AddQButton",
        "TaskPanel/Task1/Text", "TaskPanel/AnimImage/Task1/Text",
        "CanvasList1/BackImage", "CanvasList1/BackImage/ExitButton", "CanvasList1/BackImage/TitleText1",
        "CanvasList1/BackImage/TitleText", "CanvasList1/BackImage/TitleText2", "CanvasList1/BackImage/RefreshButton",
        "CanvasList1/BackImage/JobSeekerList/OptionGroup/Option7/LevelBackImage/LevelImage",
        "CanvasList1/BackImage/JobSeekerList/OptionGroup/Option1/AttrText", "CanvasList1/BackImage/JobSeekerList/OptionGroup/Option1/Button1",
        "ObjPrivCanvas", "SecondSpaceCanvases", "DebugCanvas/LogPanel/LogText", "DebugCanvas/Button1", "DebugCanvas/Button2",
        "Templates/CanvasSelect8/BackImage/BottomText", "Templates/CanvasSelect8/BackImage/ButtonGroups/Button1/Image",
        "Templates/CanvasSelect8/BackImage/ButtonGroups/Button2/SelectedIcon/Selected",
        "Templates/CanvasSelect8/BackImage/ButtonGroups/Button1/BorderImage", "Templates/CanvasSelect8/CloseButton",
    ];

    /// <summary>
    /// Tests existence only: a hidden object passes as well as a shown one, and nothing is said
    /// about its components. A new path used by the UI is covered only once it is added to the
    /// list.
    /// </summary>
    [Fact]
    public void Every_addressed_path_exists_below_MainUI()
    {
        using var game = GameWorld.Start();
        var ui = game.UI.gameObject;
        // The loop stops at the first missing path and names it in the message, so after a larger
        // change to the tree several runs may be needed to find them all.
        foreach (var path in Addressed)
            Assert.True(UIUtils.FindChild(ui, path) is not null, $"missing MainUI/{path}");
    }

    /// <summary>Each path constant of <see cref="UiPaths"/> resolves below "MainUI" or below one of the objects in
    /// it (the relative ones name parts of a canvas or a bar).</summary>
    [Fact]
    public void Every_UiPaths_constant_resolves()
    {
        using var game = GameWorld.Start();
        var ui = game.UI.gameObject;
        // Holds the root and its descendants, because a relative constant gives no hint of which
        // object it starts from. The test therefore tries them all as a starting point.
        var bases = new List<GameObject>();
        // Adds a parent before its children, depth first. The root comes first in the list, so a
        // constant that is a full path below "MainUI" is matched on the first try.
        void Walk(GameObject go)
        {
            bases.Add(go);
            for (var i = 0; i < go.transform.childCount; i++) Walk(go.transform.GetChild(i).gameObject);
        }
        Walk(ui);
        // Reads the constants by reflection, so a new public string const is tested without
        // touching this file. IsLiteral keeps const fields and drops static readonly ones, for
        // which GetRawConstantValue would throw. MainUI is left out because it names the root
        // itself, which cannot be found below itself.
        var constants = typeof(UiPaths).GetFields(BindingFlags.Public | BindingFlags.Static)
            .Where(f => f.IsLiteral && f.FieldType == typeof(string) && f.Name != nameof(UiPaths.MainUI))
            .Select(f => (f.Name, Path: (string)f.GetRawConstantValue()!));
        // One match anywhere is enough. For a relative path this shows that some object has such a
        // part, not that the object its caller starts from has it. The message gives both the
        // constant's name and its value, since the value alone may be hard to trace back.
        foreach (var (name, path) in constants)
            Assert.True(bases.Any(b => UIUtils.FindChild(b, path) is not null), $"UiPaths.{name} = \"{path}\" resolves nowhere");
    }

    /// <summary>
    /// Ties three things together: the enum of canvas ids, the table of names indexed by the id's
    /// number, and the objects in the tree. Adding an id between the two end markers needs a row at
    /// the same index, or the lookup below runs off the table or compares with the wrong name.
    /// </summary>
    [Fact]
    public void Every_canvas_of_the_table_and_every_template_is_found()
    {
        using var game = GameWorld.Start();
        var ui = game.UI;
        // NoCanvas and EndCanvasType are only bounds, so both comparisons are strict and neither
        // marker is looked up.
        foreach (var id in Enum.GetValues<CanvasTypeIdent>().Where(i => i is > CanvasTypeIdent.NoCanvas and < CanvasTypeIdent.EndCanvasType))
        {
            var name = CanvasTable.Rows[(int)id];
            // A null row is a valid entry meaning that the id has no canvas, and GetCanvas must
            // then answer null too. Otherwise the object must carry the row's name and sit
            // directly under the UI root. A missing canvas makes the name comparison false, so the
            // parent is not read and the assert fails with its message.
            if (name is null) Assert.Null(ui.GetCanvas(id));
            else Assert.True(ui.GetCanvas(id)?.name == name && ui.GetCanvas(id)!.transform.parent == ui.transform, $"canvas {id} ({name})");
        }
        // These ids are looked up through GetCanvasPrefab, which serves templates, and not through
        // GetCanvas. The list is written by hand, so a new template has to be added here to be
        // checked. The cast in the message prints the id's enum name where it has one.
        foreach (var id in new[] { 1, 42, 56, 73, 79, 82, 84, 85, 86, 87, 88, 89 })
            Assert.True(ui.GetCanvasPrefab((CanvasTypeIdent)id) is not null, $"template {(CanvasTypeIdent)id}");
    }

    /// <summary>
    /// Covers the two factories that fill lists on demand, one called on a canvas in the scene and
    /// the other on a template. They take the parent and the path of the wanted button, and return
    /// the button found or made at that path.
    /// </summary>
    [Fact]
    public void List_buttons_are_made_from_the_button_templates()
    {
        using var game = GameWorld.Start();
        var ui = game.UI;
        var grid = ui.GetCanvas(CanvasTypeIdent.CanvasGrid1)!;
        var cell = ui.ButtonGrid1CheckAndInstantiate(grid, "Content/ItemsLayoutGroup/Button1")!;
        // The new cell must bring the template's inner parts with it, because code that fills a
        // cell addresses them by path below the cell.
        Assert.NotNull(UIUtils.FindChild(cell, "ItemImage/TextBackImage/Text"));
        // A second call with the same path must return the same object. If it made another one,
        // refilling a list would leave duplicate buttons behind.
        Assert.Same(cell, ui.ButtonGrid1CheckAndInstantiate(grid, "Content/ItemsLayoutGroup/Button1"));
        // This list comes from GetCanvasPrefab, so the button is added to the template object
        // itself. That stays within this test, since the game is started and disposed here.
        var list = ui.GetCanvasPrefab(CanvasTypeIdent.CanvasBuyGoods2)!;
        var goods = ui.ButtonBuyGoods2CheckAndInstantiate(list, "ScrollRect/GoodBackImage/Button1")!;
        // A goods button has a different layout from a grid cell, with its own description and
        // price parts, so its parts are checked separately.
        foreach (var part in new[] { "Image", "Text", "DescText", "ImageMoney/Image", "ImageMoney/MoneyText" })
            Assert.NotNull(UIUtils.FindChild(goods, part));
        // The bag's template is inspected directly, without making a button from it. It must offer
        // the same inner text path as the grid cell above.
        Assert.NotNull(UIUtils.FindChild(ui.BagButtonTemplate, "ItemImage/TextBackImage/Text"));
    }
}

/*
 * Builds the estate agent's four UI panels as node trees below one parent and leaves each of them
 * hidden, so that other code can show and fill them. Compose runs the four builders in turn; they
 * share no state, and each hands its panel's root name over from AgentPaths. Within a builder, the
 * heights of most parts are counted from the title band, which BandHeight derives from the panel's
 * height. Texts and pictures that depend on a house or a search are created blank here.
 */
using System.Numerics;
using Engine.Core;
using Engine.UI;
using Game.UI.Kit;

using static Game.UI.Kit.UiKit;

namespace Game.Housing.Agent;

/// <summary>The real-estate agent's panel templates under "MainUI/Templates": the house list, the management panel,
/// the letting settings with their two sliders and the tenant search with its countdown and result.</summary>
internal static class AgentComposer
{
    internal static void Compose(Transform templates)
    {
        HouseList(templates);
        HouseMan(templates);
        RentOutSet(templates);
        FindTenant(templates);
    }

    /// <summary>"ManPanel" with its close button and the grid "OptionList/Content" of which "Button1" stands in the
    /// template; each entry has its picture "Image/Image", the let and residence marks and its name.</summary>
    private static void HouseList(Transform parent)
    {
        var size = new Vector2(1240, 860);
        var root = Box(parent, AgentPaths.HouseListPanel, size);
        var man = Card(root.transform, "ManPanel", size, "我的房产");
        // Taken from the same height as the card, so the offsets below start under its title band.
        var band = BandHeight(size.Y);
        Label(man.transform, "InfoText", "选择一处房产进行管理：", 0, band + 16, new Vector2(size.X - 120, 56), 34, TextAnchor.MiddleLeft);
        // The band cancels out: an offset of band + 90 plus a height of 860 - band - 130 ends at
        // 820, which keeps 40 units free below the list for any band height.
        var list = Top(man.transform, "OptionList", 0, band + 90, new Vector2(size.X - 80, size.Y - band - 130));
        var content = Grid(list.transform, "Content", 0, new Vector2(size.X - 80, size.Y - band - 130), new Vector2(210, 220), 5);
        var b = Btn(content.transform, "Button1", "", 0, 0, new Vector2(210, 220), LookIds.ListItem, 26);
        // Relies on Btn naming its caption child "Text"; under another name this lookup yields
        // null and the next lines throw. The 160 inset clears the picture frame, which ends at 14
        // + 140 = 154, and with the 6 opposite leaves 54 of the entry's 220 for the name.
        var text = b.transform.Find("Text")!;
        ((RectTransform)text).Stretch(8, 8, 6, 160);
        text.gameObject.GetComponent<Text>()!.color = Palette.Ink;
        var frame = Top(b.transform, "Image", 0, 14, new Vector2(150, 140));
        Picture(Ui.Node(frame.transform, "Image"), null);
        Badge(frame.transform, "RentOutImage", "agent_let", new Vector2(-12, -12), new Vector2(1, 1));
        Badge(frame.transform, "CurImage", "agent_cur", new Vector2(12, -12), new Vector2(0, 1));
        CloseButton(man.transform);
        root.SetActive(false);
    }

    /// <summary>
    /// Adds a 56 x 56 mark and hides it, so a mark shows only once other code activates it. The
    /// callers pair each anchor corner with an offset pointing inwards or outwards from it.
    /// </summary>
    private static void Badge(Transform parent, string name, string look, Vector2 position, Vector2 anchor)
    {
        var go = Ui.Rect(parent, name, position, new Vector2(56, 56), anchor);
        Picture(go, look);
        go.SetActive(false);
    }

    /// <summary>"Panel" with the picture "LevelBackImage/LevelImage" and its residence mark, "NameText" and the row
    /// "ButtonsGroup" of "Button1", "Button2", "Button3" and "CloseButton".</summary>
    private static void HouseMan(Transform parent)
    {
        var size = new Vector2(1160, 700);
        var root = Box(parent, AgentPaths.HouseManPanel, size);
        var panel = Card(root.transform, "Panel", size, "房产管理");
        var band = BandHeight(size.Y);
        var back = Picture(Top(panel.transform, "LevelBackImage", -300, band + 40, new Vector2(380, 340)), LookIds.Frame);
        var picture = Ui.Node(back.transform, "LevelImage");
        ((RectTransform)picture.transform).Stretch(40, 40, 40, 40);
        Ui.Image(picture, null);
        Badge(back.transform, "CurImage", "agent_cur", new Vector2(16, -16), new Vector2(0, 1));
        Label(panel.transform, "NameText", "", 230, band + 60, new Vector2(560, 300), 40, TextAnchor.UpperLeft);
        // Four buttons of 250 with three gaps of 24 take 1072 of the row's 1080, so a fifth or a
        // wider button would not fit.
        var group = BottomRow(panel.transform, "ButtonsGroup", 40, new Vector2(size.X - 80, 96), 24);
        Btn(group.transform, "Button1", "设为默认住处", 0, 0, new Vector2(250, 92), LookIds.ButtonOk, 32);
        Btn(group.transform, "Button2", "出售", 0, 0, new Vector2(250, 92), LookIds.ButtonWarn, 32);
        Btn(group.transform, "Button3", "", 0, 0, new Vector2(250, 92), LookIds.Button, 32);
        Btn(group.transform, "CloseButton", "返回", 0, 0, new Vector2(250, 92), LookIds.ButtonCancel, 32);
        root.SetActive(false);
    }

    /// <summary>"Panel" with the texts, the two advert buttons, the sliders with their step buttons, the chance and the
    /// row of "CloseButton" and "Button1".</summary>
    private static void RentOutSet(Transform parent)
    {
        var size = new Vector2(1300, 920);
        var root = Box(parent, AgentPaths.RentOutSetPanel, size);
        // Built from a plain window picture with its own "TitleText", where the other panels pass
        // a fixed title to Card, because this title starts blank.
        var panel = Picture(Ui.Node(root.transform, "Panel"), LookIds.Window);
        var t = panel.transform;
        var band = BandHeight(size.Y);
        // Narrowed by CloseSize on both sides, which keeps the title centred.
        Label(t, "TitleText", "", 0, 0, new Vector2(size.X - 2 * CloseSize, band), 42, color: Palette.ButtonInk).bold = true;
        Label(t, "InfoText", "", 0, band + 20, new Vector2(size.X - 120, 56), 32, TextAnchor.MiddleLeft);
        Label(t, "CntText", "", -340, band + 90, new Vector2(520, 60), 36, TextAnchor.MiddleLeft);
        Btn(t, "AdAddCntButton", "", 360, band + 84, new Vector2(360, 72), LookIds.ButtonWarn, 30);
        Btn(t, "AdAddRateButton", "", 360, band + 170, new Vector2(360, 96), LookIds.ButtonWarn, 28);
        // Has the position and size of "AdAddRateButton" and starts hidden: the two are
        // alternatives for one spot, so showing this text calls for hiding the button.
        Label(t, "AdAddRateStateText", "", 360, band + 170, new Vector2(360, 96), 30, color: Palette.Accent).gameObject.SetActive(false);

        // Ends at band + 600, exactly where "SuccessRateText" begins; a taller slider block needs
        // that label moved too.
        var sliders = Top(t, "Sliders", 0, band + 300, new Vector2(size.X - 120, 300));
        var st = sliders.transform;
        var sliderSize = new Vector2(760, 40);
        Label(st, "RentPriceLabel", "租金(每日)", -size.X / 2 + 160, 20, new Vector2(220, 56), 34, TextAnchor.MiddleLeft);
        HousingSliders.Compose(st, "RentPriceSlider", 60, 80, sliderSize);
        // Takes the slider's own position and size, so both calls must change together or the step
        // buttons part from their slider.
        HousingSliders.StepButtons(st, "RentPriceDownButton", "RentPriceUpButton", 60, 80, sliderSize);
        Label(st, "RentDaysLabel", "期限", -size.X / 2 + 160, 170, new Vector2(220, 56), 34, TextAnchor.MiddleLeft);
        HousingSliders.Compose(st, "RentDaysSlider", 60, 230, sliderSize);
        HousingSliders.StepButtons(st, "RentDaysDownButton", "RentDaysUpButton", 60, 230, sliderSize);

        Label(t, "SuccessRateText", "", 0, band + 600, new Vector2(size.X - 120, 70), 40).bold = true;
        var group = BottomRow(t, "ButtonsGroup", 40, new Vector2(size.X - 120, 96), 60);
        Btn(group.transform, "Button1", "寻找租客", 0, 0, new Vector2(300, 92), LookIds.ButtonOk);
        Btn(group.transform, "CloseButton", "关闭", 0, 0, new Vector2(300, 92), LookIds.ButtonCancel);
        root.SetActive(false);
    }

    /// <summary>"FindingPanel" with the countdown, and "FindEndPanel" with the two result pictures, the result and
    /// its confirm and cancel buttons.</summary>
    private static void FindTenant(Transform parent)
    {
        var size = new Vector2(980, 700);
        // A shade over the whole screen: the settings beneath wait for the result.
        var root = Picture(Ui.Node(parent, AgentPaths.FindTenantPanel), LookIds.Mask);
        var finding = Card(root.transform, "FindingPanel", size, "寻找租客");
        var band = BandHeight(size.Y);
        Picture(Top(finding.transform, "SearchImage", 0, band + 60, new Vector2(220, 220)), "agent_search");
        Label(finding.transform, "InfoText", "中介正在为您寻找租客……", 0, band + 300, new Vector2(size.X - 100, 60), 38);
        Label(finding.transform, "CountDownText", "", 0, band + 380, new Vector2(size.X - 100, 120), 96).bold = true;

        var end = Card(root.transform, "FindEndPanel", size, "寻找结果");
        // Both result pictures share one spot and are left active, so whoever shows the result has
        // to hide the one that does not apply.
        Picture(Top(end.transform, "FoundEventImage", 0, band + 30, new Vector2(180, 180)), "agent_found");
        Picture(Top(end.transform, "NotFoundEventImage", 0, band + 30, new Vector2(180, 180)), "agent_notfound");
        Label(end.transform, "ResultText", "", 0, band + 216, new Vector2(size.X - 120, 240), 32);
        var group = BottomRow(end.transform, "ButtonsGroup", 36, new Vector2(size.X - 100, 96), 60);
        Btn(group.transform, "ConfirmButton", "确认", 0, 0, new Vector2(300, 92), LookIds.ButtonOk);
        Btn(group.transform, "CancelButton", "放弃", 0, 0, new Vector2(300, 92), LookIds.ButtonCancel);
        // Only the result card is hidden by itself; "FindingPanel" stays active under the hidden
        // root, so activating the root brings up the countdown first.
        end.SetActive(false);
        root.SetActive(false);
    }
}

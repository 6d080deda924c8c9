/*
 * Builds the bank's hidden UI templates: one set node under the given parent, holding a business
 * panel and an amount panel. Text, buttons and the input are created without handlers here; other
 * code reaches them by the path strings in BankPaths, so node names and nesting must match those
 * constants. Both panels start inactive.
 */
using System.Numerics;
using Engine.Core;
using Engine.UI;
using Game.UI;
using Game.UI.Kit;

using static Game.UI.Kit.UiKit;

namespace Game.City;

/// <summary>The bank's panel set template: the business panel and the amount panel over it, both hidden until a
/// button of the greeting opens them.</summary>
public static class BankPanels
{
    private static readonly Vector2 BusinessSize = new(1100, 720);
    private static readonly Vector2 DepositSize = new(860, 560);

    internal static void Compose(Transform templates)
    {
        var set = Ui.Node(templates, BankPaths.PanelSet);
        Business(set.transform);
        Deposit(set.transform);
    }

    private static void Business(Transform set)
    {
        var panel = Picture(Box(set, BankPaths.Business, BusinessSize), LookIds.Window);
        var t = panel.transform;
        var band = BandHeight(BusinessSize.Y);
        BandTitle(t, BankPaths.BusinessTitle, BusinessSize, "基础业务");
        var info = Picture(Top(t, "InfoImage", 0, band + 30, new Vector2(BusinessSize.X - 100, 320)), LookIds.Frame);
        // Starts empty; its place under InfoImage is what makes the path BankPaths.BusinessInfo
        // resolve.
        var text = Ui.Label(info.transform, "InfoText", "", 34, Palette.Ink, TextAnchor.UpperLeft);
        ((RectTransform)text.transform).Stretch(30, 30, 20, 20);
        BtnBottom(t, "Button1", "存款", -180, 48, new Vector2(300, 92), LookIds.ButtonOk);
        BtnBottom(t, "Button2", "取款", 180, 48, new Vector2(300, 92));
        CloseButton(t);
        panel.SetActive(false);
    }

    private static void Deposit(Transform set)
    {
        var panel = Box(set, BankPaths.Deposit, DepositSize);
        // Unlike the business panel, the contents hang on this child and not on the panel itself,
        // hence the "BackImage/" prefix in BankPaths.
        var back = Picture(Ui.Node(panel.transform, "BackImage"), LookIds.Dialog);
        var t = back.transform;
        var band = BandHeight(DepositSize.Y);
        BandTitle(t, "TitleText", DepositSize, "存款");
        Label(t, "HintText", "请输入金额：", 0, band + 30, new Vector2(DepositSize.X - 120, 50), 32, TextAnchor.MiddleLeft);
        var field = Picture(Top(t, "InputField", -80, band + 96, new Vector2(DepositSize.X - 320, 96)), LookIds.Input);
        var input = field.AddComponent<InputField>();
        var label = Ui.Label(field.transform, "Text", "", 38, Palette.Ink, TextAnchor.MiddleLeft);
        ((RectTransform)label.transform).Stretch(24, 24);
        input.textComponent = label;
        var placeholder = Ui.Label(field.transform, "Placeholder", "0.00", 38, new Engine.Rendering.Color32(160, 164, 170), TextAnchor.MiddleLeft);
        ((RectTransform)placeholder.transform).Stretch(24, 24);
        input.placeholder = placeholder;
        // With a width of 860, x is 540 / 2 + 40 = 310, so the button spans 220 to 400. The field,
        // 540 wide around -80, ends at 190, which leaves a gap of 30. Offsets of 100 and 96 with
        // heights of 88 and 96 put both on one middle line.
        Btn(t, "AllButton", "全部", (DepositSize.X - 320) / 2 + 40, band + 100, new Vector2(180, 88), LookIds.ButtonWarn);
        BtnBottom(t, "Button1", UIManager.ConfirmLabel, -170, 48, new Vector2(280, 92), LookIds.ButtonOk);
        BtnBottom(t, "Button2", UIManager.CancelLabel, 170, 48, new Vector2(280, 92), LookIds.ButtonCancel);
        CloseButton(t);
        panel.SetActive(false);
    }

    /// <summary>A bold title in the band the card look draws across the top.</summary>
    private static void BandTitle(Transform owner, string name, Vector2 ownerSize, string title)
    {
        // Leaves 72 free on either side: 956 wide on the business panel, 716 on the amount panel.
        var t = Label(owner, name, title, 0, 0, new Vector2(ownerSize.X - 2 * 72, BandHeight(ownerSize.Y)), 42, color: Palette.ButtonInk);
        t.bold = true;
    }
}

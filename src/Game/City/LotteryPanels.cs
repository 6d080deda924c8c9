/*
 * Builds the lottery shop's UI node trees in code: the price-level chooser and the scratch card as
 * hidden templates, and the winnings card as a hidden canvas. Compose runs the two template
 * builders, while WinPrizeCard is given its own root. No click is handled here. LotteryShopControl
 * later finds the nodes by path, copies the templates, fills texts and attaches the button
 * actions, so node names and nesting are a contract between the two classes.
 */
using System.Numerics;
using Engine.Core;
using Engine.UI;
using Game.UI;
using Game.UI.Kit;

using static Game.UI.Kit.UiKit;

namespace Game.City;

/// <summary>The lottery shop's panels: the winnings card of the canvas table, and the templates of the scratch-card
/// option panel and of the scratch card.</summary>
public static class LotteryPanels
{
    private static readonly Vector2 PrizeSize = new(900, 560);

    private static readonly Vector2 OptionsSize = new(1000, 760);
    private static readonly Vector2 CardSize = new(1100, 900);

    /// <summary>Scratch-card level labels: the price and the top prize.</summary>
    private static readonly string[] OptionLabels = ["$8 一张\n最高奖 $888", "$88 一张\n最高奖 $8,888", "$888 一张\n最高奖 $88,888", "$8,888 一张\n最高奖 $888,888"];

    internal static void Compose(Transform templates)
    {
        Options(templates);
        Card(templates);
    }

    /// <summary>The four price levels (the marked one framed) and the confirm button.</summary>
    private static void Options(Transform parent)
    {
        // The nesting MainPanel/BorderImage/OpGroups is spelled out in LotteryPaths.OptionConfirm
        // and LotteryPaths.Option; renaming or moving a node on that way breaks the controller's
        // lookups.
        var root = Box(parent, LotteryPaths.OptionPanel, OptionsSize);
        var main = Picture(Ui.Node(root.transform, "MainPanel"), "scratch_window");
        TitleBand(main.transform, OptionsSize, "刮刮乐");
        var band = BandHeight(OptionsSize.Y);
        var border = Ui.Node(main.transform, "BorderImage");
        ((RectTransform)border.transform).Stretch(40, 40, 30, band + 20);
        Label(border.transform, "InfoText", "选择一个价位，现买现刮：", 0, 0, new Vector2(OptionsSize.X - 80, 56), 34, TextAnchor.MiddleLeft);
        var group = Top(border.transform, "OpGroups", 0, 70, new Vector2(OptionsSize.X - 120, 400));
        var size = new Vector2(400, 180);
        for (var i = 0; i < 4; i++)
        {
            // Fills a two by two grid: i % 2 picks the column and the integer division i / 2 the
            // row. For i = 2 that gives "Option3" at (-215, 210). With buttons of 400 x 180, the
            // steps of 430 and 210 leave a gap of 30 both ways. Names count from 1, as the
            // controller's levels do.
            var b = Btn(group.transform, "Option" + (i + 1), OptionLabels[i], (i % 2 == 0 ? -1 : 1) * 215, i / 2 * 210, size, LookIds.ListItem);
            var label = b.gameObject.transform.Find("Text")!.gameObject.GetComponent<Text>()!;
            label.color = Palette.Ink;
            label.fontSize = 38;
            // The frame starts off; SetScratchOffOptionSelected switches it on for the marked
            // level by the name "BorderImage" under the option.
            Picture(Ui.Node(b.transform, "BorderImage"), "scratch_selected").SetActive(false);
        }
        BtnBottom(border.transform, "ConfirmButton", UIManager.ConfirmLabel, 0, 10, new Vector2(300, 92), LookIds.ButtonOk);
        CloseButton(root.transform);
        root.SetActive(false);
    }

    /// <summary>The card: the prize text under the coating image, the hint and result texts, replay and leave.</summary>
    private static void Card(Transform parent)
    {
        var root = Picture(Box(parent, LotteryPaths.CardPanel, CardSize), "scratch_window");
        var t = root.transform;
        TitleBand(t, CardSize, "刮刮乐");
        var band = BandHeight(CardSize.Y);
        var price = Label(t, "CurrPrizeText", "", 0, band + 16, new Vector2(CardSize.X - 120, 56), 36);
        var card = Picture(Top(t, "CardImage", 0, band + 86, new Vector2(900, 460)), "scratch_card");
        var prize = Ui.Label(card.transform, "PrizeText", "", 88, new Engine.Rendering.Color32(214, 48, 49), TextAnchor.MiddleCenter,
            Vector2.Zero, new Vector2(800, 360));
        prize.bold = true;
        // Added after the prize text and with the same 800 x 360 area at the same centre, so it
        // covers the text exactly.
        var coating = Ui.Rect(card.transform, "ScratchImage", Vector2.Zero, new Vector2(800, 360));
        var image = Ui.Image(coating, null);
        var hint = Label(t, "HintText", "", 0, band + 566, new Vector2(CardSize.X - 120, 60), 40);
        // Shares the strip of the hint text (offsets 560 and 566 below the title band), so the two
        // are meant to be read one at a time.
        var congrats = Label(t, "CongratsText", "", 0, band + 560, new Vector2(CardSize.X - 120, 72), 56);
        congrats.bold = true;
        var progress = Label(t, "ProgressText", "", 0, band + 630, new Vector2(CardSize.X - 120, 44), 30);
        var reset = BtnBottom(t, "ResetButton", "再来一张", -180, 40, new Vector2(300, 92), LookIds.ButtonOk);
        var exit = BtnBottom(t, "ExitButton", UIManager.LeaveLabel, 180, 40, new Vector2(300, 92), LookIds.ButtonCancel);
        // TryStartScratchGame looks for this component on the template and refuses the round
        // without it; it then calls ConfigureRound on the copy's component.
        var game = root.AddComponent<ScratchCardGame>();
        game.ScratchImage = image;
        game.PrizeText = prize;
        game.HintText = hint;
        game.CongratsText = congrats;
        game.ProgressText = progress;
        game.CurrPrizeText = price;
        game.ResetButton = reset;
        game.ExitButton = exit;
        root.SetActive(false);
    }

    /// <summary>"CanvasInfo7": the winnings waiting ("GetPrize") and the receipt once paid ("GetOk").</summary>
    internal static void WinPrizeCard(Transform root)
    {
        var canvas = Box(root, nameof(CanvasTypeIdent.CanvasInfo7), PrizeSize);
        var band = BandHeight(PrizeSize.Y);

        var prize = Picture(Ui.Node(canvas.transform, LotteryPaths.GetPrize), LookIds.Dialog);
        TitleBand(prize.transform, PrizeSize, "中奖领取");
        // Left empty here: CanvasWinPrizeUpdate writes the current sum each time the card is
        // opened.
        Label(prize.transform, "InfoText", "", 0, band + 60, new Vector2(PrizeSize.X - 120, 200), 44);
        BtnBottom(prize.transform, "ConfirmButton", "领取", 0, 48, new Vector2(300, 92), LookIds.ButtonOk);
        CloseButton(prize.transform);

        var ok = Picture(Ui.Node(canvas.transform, LotteryPaths.GetOk), LookIds.Dialog);
        TitleBand(ok.transform, PrizeSize, "领取成功");
        Label(ok.transform, "InfoText", "奖金已发放到您的钱包！", 0, band + 60, new Vector2(PrizeSize.X - 120, 200), 44);
        BtnBottom(ok.transform, "ConfirmButton", UIManager.ConfirmLabel, 0, 48, new Vector2(300, 92), LookIds.ButtonOk);
        CloseButton(ok.transform);
        // Only the "GetPrize" half shows at first; the controller swaps the halves once the
        // winnings are paid.
        ok.SetActive(false);
        canvas.SetActive(false);
    }
}

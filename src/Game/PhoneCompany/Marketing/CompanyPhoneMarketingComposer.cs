using System.Numerics;
using Engine.Core;
using Engine.UI;
using Game.Core;
using Game.UI;
using Game.UI.Kit;

using static Game.UI.Kit.UiKit;

namespace Game.PhoneCompany;

/// <summary>The marketing board's children and the shipped feedback rows.</summary>
public static class CompanyPhoneMarketingComposer
{
    public const string FeedbackAsset = "PhoneCompany/MarketFeedbackConfig.json";
    public const string StarLook = "phonecompany/star/";
    public const string FeedbackLook = "phonecompany/feedback";
    public const string FeedbackEntryLook = "phonecompany/feedback_entry";
    public const string ProgressFill = "phonecompany/progress_fill";

    /// <summary>The name of the feedback list's copy under "SecondSpaceCanvases".</summary>
    public const string FeedbackListName = "CanvasMarketFeedbackList";

    /// <summary>The name of the star chooser's copy under "SecondSpaceCanvases".</summary>
    public const string StarChooserName = "CanvasStarEndorsement";

    /// <summary>Fills a new copy of the tower's interior.</summary>
    public static void Compose(CompanyPhoneTowerParts parts) { }

    /// <summary>Canvases and templates under "MainUI".</summary>
    public static void ComposeUi(UiLayer layer, Transform mainUi) { }

    /// <summary>Gives a board the children the marketing update fills, where it lacks them: "InfoText",
    /// "ProgressBar" (with its "Value") and "ButtonsGroup/Button1".</summary>
    public static void EnsureBoard(GameObject board)
    {
        var t = board.transform;
        var width = t is RectTransform r && r.rect.width > 0 ? r.rect.width : 1400f;
        if (t.Find("InfoText") is null) Label(t, "InfoText", "", 0, 110, new Vector2(width - 200, 340), 36, TextAnchor.UpperLeft);
        if (t.Find("ProgressBar") is null)
        {
            var bar = Picture(Top(t, "ProgressBar", 0, 470, new Vector2(width - 400, 44)), LookIds.Track);
            var fill = Ui.Node(bar.transform, "Value");
            ((RectTransform)fill.transform).Stretch(4, 4, 4, 4);
            Ui.Image(fill, ProgressFill);
        }
        if (t.Find("ButtonsGroup") is null)
        {
            var group = BottomRow(t, "ButtonsGroup", 60, new Vector2(width - 200, 110), 60);
            Btn(group.transform, "Button1", "", 0, 0, new Vector2(340, 100), LookIds.ButtonOk);
        }
    }

    /// <summary>Gives a feedback entry's text the row's width between its picture and its button, in plain weight.</summary>
    public static void WidenEntryText(GameObject? option)
    {
        if (option?.transform is not RectTransform row || row.Find("InfoText") is not RectTransform text) return;
        var width = row.rect.width > 0 ? row.rect.width : row.sizeDelta.X;
        var w = MathF.Max(340, width - 420);
        text.sizeDelta = new Vector2(w, 116);
        text.anchoredPosition = new Vector2(-width / 2 + 150 + w / 2, 0);
        if (text.gameObject.GetComponent<Text>() is { } t) t.bold = false;
    }

    /// <summary>The shipped feedback rows, checked.</summary>
    public static MarketFeedbackConfig Load() => StrictJson.Load<MarketFeedbackConfig>(GameAssets.PathOf(FeedbackAsset), Check);

    /// <summary>Problems of a feedback table: at least 20 rows, row k with id k, an answer 1 or 2, texts, no negative
    /// experience.</summary>
    public static IEnumerable<string> Check(string file, MarketFeedbackConfig config)
    {
        var rows = config.feedbacks;
        if (rows.Count < CompanyPhoneGameControl.FeedbackIdRange)
            yield return $"{file}: {rows.Count} feedback rows, at least {CompanyPhoneGameControl.FeedbackIdRange} are drawn";
        for (var k = 0; k < rows.Count; k++)
        {
            var row = rows[k];
            if (row.id != k + 1) yield return $"{file}: row {k + 1} has id {row.id}; rows are looked up by position";
            if (row.correctOption is not (1 or 2)) yield return $"{file}: id {row.id}: correctOption {row.correctOption} is not 1 or 2";
            if (string.IsNullOrWhiteSpace(row.content) || string.IsNullOrWhiteSpace(row.optionA) || string.IsNullOrWhiteSpace(row.optionB))
                yield return $"{file}: id {row.id}: content and both options need a text";
            if (row.expReward < 0 || row.expPenalty < 0) yield return $"{file}: id {row.id}: experience changes are positive numbers";
        }
    }

    /// <summary>Problems of the shipped data this area reads.</summary>
    public static IEnumerable<string> AssetProblems() => StrictJson.ProblemsOf(() => Load());
}

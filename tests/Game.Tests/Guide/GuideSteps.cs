using Engine.Storage;
using Game.Core;
using Game.Guide;
using Game.Player;
using Game.Tests.Harness;
using Game.UI;

namespace Game.Tests.Guide;

/// <summary>A game at a stage of the new-player guide, and the taps that read its narration.</summary>
internal static class GuideSteps
{
    public const string Box = "MainUI/" + UiPaths.DialogBoxType1;
    public const string Line = Box + "/" + UiPaths.DialogText;
    public const string Skip = Box + "/" + UiPaths.DialogSkipButton;
    public const string Next = Box + "/" + UiPaths.DialogNextButton;
    public const string Hint = "MainUI/" + UiPaths.NoticeCanvasLite2;
    public const string HintText = Hint + "/" + UiPaths.NoticeText;
    public const string Card = "MainUI/" + UiPaths.CanvasInfo6;

    /// <summary>A game in the city at <paramref name="stage"/> (a new game's 0 by default).</summary>
    public static GameWorld AtStage(int stage = 0, string? dataFolder = null, Action? before = null)
    {
        var game = GameWorld.Start(dataFolder: dataFolder, newPlayerGuide: true, before: w =>
        {
            if (stage > 0) PlayerPrefs.SetInt(PlayerPrefKeys.NewPlayerGuideStage, stage);
            before?.Invoke();
        });
        game.StepFrames(2);
        return game;
    }

    public static PlayerGuideManager Guide(this GameWorld game) =>
        game.World.Get(GamePaths.PlayerGuideManager).GetComponent<PlayerGuideManager>()!;

    public static int Stage(this GameWorld game) => game.Player.getNewPlayerGuideStage();

    /// <summary>The whole line on screen: the skip button completes the typing.</summary>
    public static string ShownLine(this GameWorld game)
    {
        if (game.World.IsShown(Skip)) game.Tap(Skip);
        game.StepFrames(4);
        Assert.True(game.World.IsShown(Next), "the next button shows once the line is typed");
        return game.World.TextAt(Line);
    }

    /// <summary>Completes the line on screen and taps next.</summary>
    public static void ReadOn(this GameWorld game)
    {
        game.ShownLine();
        game.Tap(Next);
        game.StepFrames(1);
    }

    /// <summary>The narration of a stage's row, column by column up to its "end".</summary>
    public static IReadOnlyList<string> Row(this GameWorld game, int stage)
    {
        var texts = game.Guide();
        var lines = new List<string>();
        for (var c = 0; c < PlayerGuideManager.DialogColumns && texts.DialogTextList[stage, c] != PlayerGuideManager.EndMark; c++)
            lines.Add(texts.DialogTextList[stage, c]);
        return lines;
    }
}

/*
 * Checks the typed dialog line against game time: what the label holds, when the next button
 * appears and how many key clicks sound. OpenBox prepares the box, a test sets a line, and StepTo
 * moves to a moment measured from the time noted just before. That start time must be read before
 * stepping, or every later moment shifts. Most moments lie between two characters, so a small
 * rounding of the frame time does not change the result.
 */
using Engine.Audio;
using Game.Core;
using Game.Tests.Harness;

namespace Game.Tests.UI;

/// <summary>The dialog box types 20 characters a second, stepped in frames of 10 ms.</summary>
public class TypingTimingTests
{
    private const string Box = "MainUI/DialogBoxType1/FormalContent";
    private const float Frame = 0.01f;

    private static GameWorld OpenBox()
    {
        var game = GameWorld.Start();
        game.StepFrames(2);
        game.UI.CanvasDialogStart();
        return game;
    }

    private static string Typed(GameWorld game) => game.World.TextAt(Box + "/DialogText");

    private static bool NextShown(GameWorld game) => game.World.IsShown(Box + "/NextButton");

    /// <summary>Steps to <paramref name="t"/> seconds after the line was set.</summary>
    private static void StepTo(GameWorld game, float start, float t) =>
        game.World.StepSeconds(start + t - Engine.Timing.Time.time, Frame);

    /// <summary>
    /// The first character appears at once and one more follows every 0.05 s. At 0.22 s four have
    /// been added, making five, and at 0.47 s nine, making ten. The next button waits one more
    /// interval, until 0.5 s.
    /// </summary>
    [Fact]
    public void Ten_characters_take_half_a_second_with_five_key_clicks()
    {
        using var game = OpenBox();
        // Drops the sounds made while opening the box, so that only the clicks of this line are
        // counted.
        game.World.Audio.Clear();
        var start = Engine.Timing.Time.time;
        game.UI.CanvasDialogType1SetWord(DialogSubjectIdent.Opposite1, "0123456789", "江雨");
        Assert.Equal("0", Typed(game));
        StepTo(game, start, 0.22f);
        Assert.Equal("01234", Typed(game));
        StepTo(game, start, 0.47f);
        Assert.Equal("0123456789", Typed(game));
        Assert.False(NextShown(game));
        StepTo(game, start, 0.52f);
        Assert.True(NextShown(game));
        Assert.False(game.World.IsShown(Box + "/SkipButton"));
        // Ten characters give five clicks, one for every two characters.
        var clicks = game.World.Audio.Requests.Where(r => r.Call == AudioCall.OneShot).Select(r => r.Clip).ToArray();
        Assert.Equal(Enumerable.Repeat(nameof(Game.UI.AudioClipIdent.KeyPress1), 5), clicks);
    }

    /// <summary>
    /// The tag opens at the third character, which is due at 0.10 s. Up to then two characters are
    /// typed normally; from there the whole line is set at once, tags included, and the next button
    /// shows without further waiting.
    /// </summary>
    [Fact]
    public void Markup_at_the_third_character_completes_the_line_after_two()
    {
        using var game = OpenBox();
        var start = Engine.Timing.Time.time;
        const string line = "你好<color=#FF0000>朋友</color>";
        game.UI.CanvasDialogType1SetWord(DialogSubjectIdent.Me, line, "我");
        StepTo(game, start, 0.07f);
        Assert.Equal("你好", Typed(game));
        Assert.False(NextShown(game));
        StepTo(game, start, 0.12f);
        Assert.Equal(line, Typed(game));
        Assert.True(NextShown(game));
    }

    /// <summary>
    /// After 0.12 s only three characters are out. The skip must finish the line and clear isTyping
    /// within the 0.05 s that one character takes.
    /// </summary>
    [Fact]
    public void Skip_completes_the_line_and_shows_next_within_one_character_time()
    {
        using var game = OpenBox();
        const string line = "这是一句很长很长的台词，要说好一会儿才能说完。";
        game.UI.CanvasDialogType1SetWord(DialogSubjectIdent.Opposite1, line, "邻居");
        game.World.StepSeconds(0.12f, Frame);
        game.World.Click(Box + "/SkipButton");
        game.World.StepSeconds(0.05f, Frame);
        Assert.Equal(line, Typed(game));
        Assert.True(NextShown(game));
        Assert.False(game.UI.isTyping);
    }

    /// <summary>
    /// Both lines begin with the same character, so the length is what counts: the old line already
    /// showed three, and the label must drop to one. If the old typing went on, its characters
    /// would turn up in the later checks.
    /// </summary>
    [Fact]
    public void A_new_line_stops_the_old_typing_and_starts_from_an_empty_label()
    {
        using var game = OpenBox();
        game.UI.CanvasDialogType1SetWord(DialogSubjectIdent.Opposite1, "第一句话还没有说完呢", "邻居");
        game.World.StepSeconds(0.12f, Frame);
        var start = Engine.Timing.Time.time;
        game.UI.CanvasDialogType1SetWord(DialogSubjectIdent.Me, "第二句", "我");
        Assert.Equal("第", Typed(game));
        StepTo(game, start, 0.07f);
        Assert.Equal("第二", Typed(game));
        StepTo(game, start, 0.5f);
        Assert.Equal("第二句", Typed(game));
        Assert.True(NextShown(game));
    }
}

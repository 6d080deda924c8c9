/*
 * Drives the dialog box through one spoken line at a time and checks typing, skipping and being
 * cut off. A test opens the dialog with CanvasDialogStart, sets a line with
 * CanvasDialogType1SetWord, then advances time, because the text grows over time and not within
 * the call. While a line is typing the skip button shows, and once it is complete the next button
 * takes its place.
 */
using Game.Core;
using Game.Tests.Harness;
using Game.UI;

namespace Game.Tests.UI;

public class NpcDialogTests
{
    private const string Box = "MainUI/DialogBoxType1";
    private const string Line = Box + "/FormalContent/DialogText";
    private const string Skip = Box + "/FormalContent/SkipButton";
    private const string Next = Box + "/FormalContent/NextButton";

    [Fact]
    public void A_line_types_out_with_a_click_on_every_other_character_then_offers_next()
    {
        using var game = GameWorld.Start();
        game.StepFrames(2);
        var ui = game.UI;
        var w = game.World;
        var next = 0;
        ui.CanvasDialogStart();
        ui.CanvasDialogSetFunc(() => next++);
        // Drops sounds played before this line, so the count below belongs to it alone.
        ui.EffectSoundsPlayed.Clear();
        ui.CanvasDialogType1SetWord(DialogSubjectIdent.Opposite1, "0123456789", "江雨");
        Assert.True(w.IsShown(Box + "/FormalContent/OppositeName"));
        Assert.False(w.IsShown(Box + "/FormalContent/MeName"));
        Assert.Equal("江雨", w.TextAt(Box + "/FormalContent/OppositeName/NameText"));
        Assert.True(w.IsShown(Skip));
        Assert.False(w.IsShown(Next));
        game.StepSeconds(0.2f);
        // The bounds demand a line under way: at least one character typed and at least one of the
        // ten still missing.
        Assert.InRange(w.TextAt(Line).Length, 1, 9);
        game.StepSeconds(1f);
        Assert.Equal("0123456789", w.TextAt(Line));
        // Ten characters with a click on every other one make five clicks.
        Assert.Equal(5, ui.EffectSoundsPlayed.Count(s => s == AudioClipIdent.KeyPress1));
        Assert.True(w.IsShown(Next));
        Assert.False(w.IsShown(Skip));
        w.Click(Next);
        Assert.Equal(1, next);
    }

    [Fact]
    public void Skip_and_markup_complete_the_line_at_once()
    {
        using var game = GameWorld.Start();
        game.StepFrames(2);
        var ui = game.UI;
        var w = game.World;
        ui.CanvasDialogStart();
        ui.CanvasDialogType1SetWord(DialogSubjectIdent.Me, "这是一句很长很长的台词，要说好一会儿。", "我");
        game.StepSeconds(0.1f);
        w.Click(Skip);
        // At 0.16 s in all, normal typing could not have finished: the first test shows that ten
        // characters take more than 0.2 s, and this line has nineteen.
        game.StepSeconds(0.06f);
        Assert.Equal("这是一句很长很长的台词，要说好一会儿。", w.TextAt(Line));
        Assert.True(w.IsShown(Next));

        ui.CanvasDialogType1SetWord(DialogSubjectIdent.No, "你好<color=#FF0000>朋友</color>", "");
        Assert.False(w.IsShown(Box + "/FormalContent/MeName"));
        game.StepSeconds(0.2f);
        // The string has 27 characters with its tags, too many to type in 0.2 s, so the line must
        // have appeared whole. Typing it bit by bit would show half-written tags.
        Assert.Equal("你好<color=#FF0000>朋友</color>", w.TextAt(Line));
    }

    [Fact]
    public void The_day_end_closes_a_dialog_in_the_middle_of_a_line()
    {
        using var game = GameWorld.Start();
        game.StepFrames(2);
        var ui = game.UI;
        ui.CanvasDialogStart();
        ui.CanvasDialogType1SetWord(DialogSubjectIdent.Opposite2, "晚上好，今天过得怎么样？", "邻居");
        game.StepSeconds(0.1f);
        ui.ForceEndNPCDialog();
        var typed = game.World.Find(Line)!.GetComponent<Engine.UI.Text>()!.text;
        game.StepSeconds(1f);
        Assert.False(game.World.IsShown(Box));
        // The text is the same a second later, so the typing stopped with the dialog and does not
        // run on in the hidden box.
        Assert.Equal(typed, game.World.Find(Line)!.GetComponent<Engine.UI.Text>()!.text);
    }
}

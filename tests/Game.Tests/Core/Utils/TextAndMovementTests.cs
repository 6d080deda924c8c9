/*
 * Checks small helpers of Utils: money texts, bit masks kept as text, line counts and log lines,
 * the parsing of dialogue, and the step that walks a character to a target. The text tests compare
 * plain inputs and outputs. The walking test is one sequence in a TestWorld, where each call
 * starts from the position and animator state that the call before it left behind.
 */
using System.Globalization;
using System.Numerics;
using System.Text;
using Engine.Core;
using Engine.Testing;
using Game.Core;
using Game.Player;

namespace Game.Tests.Core;

public class TextAndMovementTests
{
    /// <summary>
    /// The sign is dropped, so -50000 reads as 50,000. The Chinese form counts in 万 (10,000) from
    /// 10000 on and in 亿 (100,000,000) for the largest row, without decimals: 1234567.8 becomes
    /// 123万.
    /// </summary>
    [Theory]
    [InlineData(0, "0", "0")]
    [InlineData(12.8, "13", "13")]
    [InlineData(12.4, "12", "12")]
    [InlineData(-50000, "50,000", "50,000")]
    [InlineData(9999.4, "9,999", "9,999")]
    [InlineData(10000, "10,000", "1万")]
    [InlineData(123456, "123,456", "12万")]
    [InlineData(320000000, "320,000,000", "3亿")]
    [InlineData(1234567.8, "1,234,568", "123万")]
    public void Money_texts_group_by_three_with_commas_under_any_culture(double money, string plain, string chinese)
    {
        var before = CultureInfo.CurrentCulture;
        // Under German and French settings the digits would be grouped with a dot or a space, so a
        // comma here shows that the thread's culture is not used.
        foreach (var culture in new[] { "de-DE", "fr-FR", "zh-CN" })
        {
            CultureInfo.CurrentCulture = CultureInfo.GetCultureInfo(culture);
            try
            {
                Assert.Equal(plain, Utils.MakeMoneyStr(money));
                Assert.Equal(chinese, Utils.MakeMoneyStrCN(money));
            }
            finally
            {
                CultureInfo.CurrentCulture = before;
            }
        }
    }

    [Fact]
    public void Mask_texts_set_and_read_single_bits()
    {
        // The mask is the decimal text of a number: bit 3 set in "0" gives 8, bit 0 set in "8"
        // gives 9, and setting a bit that is already set changes nothing.
        Assert.Equal("1", Utils.SetBitString("0", 0));
        Assert.Equal("8", Utils.SetBitString("0", 3));
        Assert.Equal("9", Utils.SetBitString("8", 0));
        Assert.Equal("9", Utils.SetBitString("9", 3));
        Assert.Equal("1073741824", Utils.SetBitString("0", 30));
        Assert.True(Utils.GetBit(9, 3));
        Assert.False(Utils.GetBit(9, 1));
        // C# wraps shift counts, so a plain shift by 64 would look at bit 0, which is set in 9,
        // and answer true.
        Assert.False(Utils.GetBit(9, 64));
        Assert.Equal("<color=#55A900>已达成</color>", Utils.MakeTrueFalseString(true));
        Assert.Equal("<color=#F60500>未达成</color>", Utils.MakeTrueFalseString(false));
    }

    [Fact]
    public void A_damaged_mask_text_counts_as_the_empty_set()
    {
        using var world = new TestWorld();
        // The unreadable text counts as 0, so bit 2 alone remains and gives 4.
        Assert.Equal("4", Utils.SetBitString("no", 2));
    }

    [Fact]
    public void Line_counts_and_log_lines()
    {
        using var world = new TestWorld();
        Assert.Equal(0, Utils.SbGetLineCount(null));
        Assert.Equal(0, Utils.SbGetLineCount(new StringBuilder()));
        Assert.Equal(1, Utils.SbGetLineCount(new StringBuilder("一行")));
        // Two line breaks make three lines, and \r\n counts as one break.
        Assert.Equal(3, Utils.SbGetLineCount(new StringBuilder("a\r\nb\nc")));

        Utils.PrintWF("opened", "FrontDesk");
        Assert.Contains(world.Context.Log.Recent, e => e.Message == "<FrontDesk> opened");
    }

    [Fact]
    public void Dialogue_lines_take_the_speaker_of_the_last_letter_line()
    {
        // The old line and the index of 4 must both be gone after the call, which refills the list
        // and starts again at 0.
        var lines = new List<TalkWordData> { new() { wordStr = "old" } };
        var index = 4;

        // A line holding only a letter names the speaker and adds no entry; B therefore speaks
        // both t2 and t3. The break at the end leaves one more empty line, which B speaks too.
        Utils.TalkWordsInit("A\r\nt1\r\nB\r\nt2\r\nt3\r\n", ref lines, ref index);

        Assert.Equal(0, index);
        Assert.Equal(
            new[] { (DialogSubjectIdent.Me, "t1"), (DialogSubjectIdent.Opposite1, "t2"), (DialogSubjectIdent.Opposite1, "t3"), (DialogSubjectIdent.Opposite1, "") },
            lines.Select(l => (l.dialogSubject, l.wordStr)));

        Utils.TalkWordsInit("C\r\nx\r\nD\r\ny\r\nE\r\nz", ref lines, ref index);
        Assert.Equal(new[] { DialogSubjectIdent.Opposite2, DialogSubjectIdent.Opposite3, DialogSubjectIdent.Opposite4 }, lines.Select(l => l.dialogSubject));

        Utils.TalkWordsInit(null, ref lines, ref index);
        Assert.Empty(lines);
    }

    [Fact]
    public void A_step_never_passes_the_target_and_arrival_changes_nothing()
    {
        using var world = new TestWorld();
        // The distance moved is speed times frame time, so a frame is run first.
        world.StepFrames(1);
        var walker = new GameObject("Walker");
        var outlook = new GameObject("Outlook");
        outlook.transform.SetParent(walker.transform);
        var anim = walker.AddComponent<CharacterAnimator>();
        var target = new Vector2(3, 4);

        // The target is 5 units away and the speed would carry the walker far beyond it, yet he
        // stops exactly there. The answer is still false: arrival is reported by the next call,
        // which finds him already on the spot.
        Assert.False(Utils.MoveTo(walker.transform, anim, 1e6f, target, 0.5f, outlook, rightTowads: true));
        Assert.Equal(new Vector3(3, 4, 0), walker.transform.position);
        Assert.True(anim.GetBool(Utils.WalkingParameter));
        Assert.True(outlook.transform.localScale.X > 0);   // a right-facing picture stays unturned for a target to the right

        var scale = outlook.transform.localScale;
        // The changed facing argument would turn the picture if this were a step. On arrival it
        // has no effect, and only the walking flag is cleared.
        Assert.True(Utils.MoveTo(walker.transform, anim, 1e6f, target, 0.5f, outlook, rightTowads: false));
        Assert.Equal(scale, outlook.transform.localScale);
        Assert.False(anim.GetBool(Utils.WalkingParameter));

        Assert.False(Utils.MoveTo(walker.transform, 60f, new Vector2(0, 4), 0.01f, outlook, rightTowads: true));
        Assert.Equal(2, walker.transform.position.X, 4);   // 60 units/s for 1/60 s
        Assert.Equal(4, walker.transform.position.Y, 4);
        Assert.True(outlook.transform.localScale.X < 0);

        // This overload takes no distance and no picture; again the first call moves him and the
        // second one reports the arrival.
        Assert.False(Utils.MoveTo(walker.transform, anim, 1e6f, new Vector2(2, 0)));
        Assert.True(Utils.MoveTo(walker.transform, anim, 1e6f, new Vector2(2, 0)));
        Assert.False(anim.GetBool(Utils.WalkingParameter));
    }
}

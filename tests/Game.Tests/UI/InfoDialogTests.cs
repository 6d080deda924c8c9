using Engine.Core;
using Engine.UI;
using Game.Tests.Harness;
using Game.UI;

namespace Game.Tests.UI;

public class InfoDialogTests
{
    private static Button NoteButton(GameObject note) => note.transform.Find("Button")!.gameObject.GetComponent<Button>()!;

    private static string NoteText(GameObject note) => note.transform.Find("InfoText")!.gameObject.GetComponent<Text>()!.text;

    [Fact]
    public void Each_stacked_note_closes_itself_whichever_is_confirmed()
    {
        using var game = GameWorld.Start();
        game.StepFrames(2);
        var ui = game.UI;
        var ran = new List<string>();
        ui.CanvasInfo1ShowNew("租约还剩1天", () => ran.Add("lower"));
        ui.CanvasInfo1ShowNew("公司租约到期", () => ran.Add("upper"));
        var notes = ui.CanvasInfo1Stack.ToArray();
        var (upper, lower) = (notes[0], notes[1]);

        NoteButton(lower).Press();
        game.StepFrames(1);

        Assert.Equal(["lower"], ran);
        Assert.False(EngineObject.IsAlive(lower));
        Assert.True(upper.activeInHierarchy);
        Assert.Equal("公司租约到期", NoteText(upper));
        Assert.Equal([upper], ui.CanvasInfo1Stack);

        NoteButton(upper).Press();
        game.StepFrames(1);
        Assert.Equal(["lower", "upper"], ran);
        Assert.Empty(ui.CanvasInfo1Stack);
        Assert.False(EngineObject.IsAlive(upper));
    }

    [Fact]
    public void A_note_whose_confirm_opens_the_next_note_gives_way_to_it()
    {
        using var game = GameWorld.Start();
        game.StepFrames(2);
        var ui = game.UI;
        ui.CanvasInfo1ShowNew("第一条", () => ui.CanvasInfo1ShowNew("第二条", null));
        var first = ui.CanvasInfo1Stack.Peek();

        NoteButton(first).Press();
        game.StepFrames(1);

        Assert.False(EngineObject.IsAlive(first));
        var second = Assert.Single(ui.CanvasInfo1Stack);
        Assert.True(second.activeInHierarchy);
        Assert.Equal("第二条", NoteText(second));
        Assert.Equal(UIManager.ConfirmLabel, second.transform.Find("Button/Text")!.gameObject.GetComponent<Text>()!.text);
    }
}

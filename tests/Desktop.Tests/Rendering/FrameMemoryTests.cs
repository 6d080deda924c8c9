/*
 * Checks that FrameMemory calls a frame the same as the remembered one only when nothing that
 * affects the painting differs. Frame builds an equal list afresh on each call, and each edit in
 * Changes alters one thing in it. The remaining tests cover the window's size, a memory that is
 * empty or was told to forget, a texture uploaded again, and a list altered after it was
 * remembered.
 */
using Desktop.Rendering;
using Engine.Rendering;

namespace Desktop.Tests.Rendering;

public sealed class FrameMemoryTests
{
    /// <summary>
    /// Shared by all frames, because a texture made anew in each call would count as a change: the
    /// "picture" case relies on just that, with one of equal size.
    /// </summary>
    private static readonly PixelTexture Picture = new(2, 2);

    /// <summary>
    /// The edits address commands by position: 0 the road quad, 1 the clip, 2 the picture, 3 the
    /// text, 4 the closing of the clip. Reordering them here would aim the edits at the wrong
    /// command.
    /// </summary>
    private static DrawList Frame()
    {
        var list = new DrawList { Background = new Color32(10, 20, 30) };
        list.Add(new DrawCommand { Kind = DrawKind.Quad, Rect = new ScreenRect(0, 0, 100, 50), Look = "road", Color = Color32.White });
        list.Add(new DrawCommand { Kind = DrawKind.PushClip, Rect = new ScreenRect(5, 5, 20, 20) });
        list.Add(new DrawCommand { Kind = DrawKind.Quad, Rect = new ScreenRect(8, 8, 4, 4), Texture = Picture, Color = Color32.White });
        list.Add(new DrawCommand { Kind = DrawKind.Text, Rect = new ScreenRect(9, 9, 0, 0), Text = "体力", FontSize = 20, Color = Color32.Black });
        list.Add(new DrawCommand { Kind = DrawKind.PopClip });
        return list;
    }

    /// <summary>
    /// Each edit must set a value that Frame does not already have, such as a clip height of 21
    /// against 20. Otherwise the two frames stay equal and the case fails for no fault of the
    /// memory.
    /// </summary>
    public static TheoryData<string, Action<DrawList>> Changes => new()
    {
        { "kind", l => Edit(l, 3, (ref DrawCommand c) => c.Kind = DrawKind.Quad) },
        { "rectangle", l => Edit(l, 0, (ref DrawCommand c) => c.Rect = c.Rect with { X = 0.5f }) },
        { "rotation", l => Edit(l, 0, (ref DrawCommand c) => c.Rotation = 90) },
        { "look", l => Edit(l, 0, (ref DrawCommand c) => c.Look = "tree") },
        { "picture", l => Edit(l, 2, (ref DrawCommand c) => c.Texture = new PixelTexture(2, 2)) },
        { "colour", l => Edit(l, 3, (ref DrawCommand c) => c.Color = Color32.White) },
        { "fill", l => Edit(l, 0, (ref DrawCommand c) => c.Fill = FillMethod.Horizontal) },
        { "fill amount", l => Edit(l, 0, (ref DrawCommand c) => c.FillAmount = 0.5f) },
        { "fill from the end", l => Edit(l, 0, (ref DrawCommand c) => c.FillFromEnd = true) },
        { "mirror", l => Edit(l, 0, (ref DrawCommand c) => c.FlipX = true) },
        { "pressed", l => Edit(l, 0, (ref DrawCommand c) => c.State = PressState.Pressed) },
        { "text", l => Edit(l, 3, (ref DrawCommand c) => c.Text = "健康") },
        { "font size", l => Edit(l, 3, (ref DrawCommand c) => c.FontSize = 21) },
        { "bold", l => Edit(l, 3, (ref DrawCommand c) => c.Bold = true) },
        { "italic", l => Edit(l, 3, (ref DrawCommand c) => c.Italic = true) },
        { "underline", l => Edit(l, 3, (ref DrawCommand c) => c.Underline = true) },
        { "clip", l => Edit(l, 1, (ref DrawCommand c) => c.Rect = c.Rect with { Height = 21 }) },
        { "one more command", l => l.Add(new DrawCommand { Kind = DrawKind.Quad, Rect = new ScreenRect(1, 1, 1, 1) }) },
        { "one command fewer", l => l.Commands.RemoveAt(4) },
        { "background", l => l.Background = Color32.Black },
    };

    [Theory]
    [MemberData(nameof(Changes))]
    public void A_frame_that_paints_otherwise_is_not_the_same(string change, Action<DrawList> edit)
    {
        var memory = new FrameMemory();
        memory.Remember(Frame(), 1280, 720);
        var next = Frame();
        edit(next);

        Assert.False(memory.Same(next, 1280, 720), change);
    }

    [Fact]
    public void An_equal_frame_in_the_same_window_is_the_same_and_a_resized_one_is_not()
    {
        var memory = new FrameMemory();
        // Before the first Remember there is nothing to equal, so the first frame always counts as
        // new.
        Assert.False(memory.Same(Frame(), 1280, 720));

        memory.Remember(Frame(), 1280, 720);

        Assert.True(memory.Same(Frame(), 1280, 720));
        // One pixel of difference in either dimension is enough, even with identical commands.
        Assert.False(memory.Same(Frame(), 1281, 720));
        Assert.False(memory.Same(Frame(), 1280, 719));
        memory.Forget();
        Assert.False(memory.Same(Frame(), 1280, 720));
    }

    [Fact]
    public void A_picture_uploaded_again_makes_the_frame_new()
    {
        var picture = new PixelTexture(1, 1);
        var list = new DrawList();
        list.Add(new DrawCommand { Kind = DrawKind.Quad, Rect = new ScreenRect(0, 0, 4, 4), Texture = picture, Color = Color32.White });
        var memory = new FrameMemory();
        memory.Remember(list, 64, 64);

        // The list and the texture object stay the same ones, and only the pixels are replaced.
        // Comparing references would miss this, so the memory has to notice the upload itself.
        picture.Upload([Color32.Black]);

        Assert.False(memory.Same(list, 64, 64));
        // Remembering again takes in the upload, after which the same list counts as unchanged.
        memory.Remember(list, 64, 64);
        Assert.True(memory.Same(list, 64, 64));
    }

    [Fact]
    public void The_remembered_frame_is_a_copy()
    {
        var list = Frame();
        var memory = new FrameMemory();
        memory.Remember(list, 1280, 720);

        // The list is altered in place after being remembered. A memory that held on to the list
        // would compare it with itself and find no change; the second assertion shows that the
        // earlier contents were kept.
        Edit(list, 0, (ref DrawCommand c) => c.Color = Color32.Black);

        Assert.False(memory.Same(list, 1280, 720));
        Assert.True(memory.Same(Frame(), 1280, 720));
    }

    /// <summary>
    /// Action cannot pass its argument by reference, which the edits need to change the caller's
    /// command.
    /// </summary>
    private delegate void Change(ref DrawCommand c);

    private static void Edit(DrawList list, int index, Change change)
    {
        // The edit is made on a local and then written back, so that the list holds the changed
        // command.
        var c = list.Commands[index];
        change(ref c);
        list.Commands[index] = c;
    }
}

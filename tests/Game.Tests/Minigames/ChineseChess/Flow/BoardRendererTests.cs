/*
 * Checks the drawn board and the camera by geometry, without rendering a picture. Parts reads the
 * children of the drawing object into plain records, which are then compared with the expected
 * places, sizes, angles, colours and sorting orders. One world unit is the distance between
 * neighbouring points, so file x and rank y lie at (x, y). The camera tests check the view size
 * for several windows and that a placed piece lands on its point.
 */
using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using Game.Minigames.ChineseChess.Flow;

namespace Game.Tests.Minigames.ChineseChess.Flow;

/// <summary>The drawn board: where its background, lines, palace diagonals and river lie, in world units.</summary>
public class BoardRendererTests
{
    /// <summary>
    /// As a record it compares by value, so one equality check covers all of a part's fields.
    /// </summary>
    private sealed record Part(string Name, Vector2 At, Vector2 Scale, float Degrees, Color32 Color, int Order);

    /// <summary>
    /// Keeps the children's order, which the checks on the diagonals rely on, and also asserts that
    /// each part is drawn with the shared square sprite.
    /// </summary>
    private static List<Part> Parts(ChessTable t)
    {
        var drawing = t.World.World.Get("Scenery/" + ChessPaths.BoardDrawing).transform;
        return Enumerable.Range(0, drawing.childCount).Select(i => drawing.GetChild(i)).Select(c =>
        {
            var sr = c.gameObject.GetComponent<SpriteRenderer>()!;
            Assert.Equal(BoardRenderer.SquareSprite, sr.sprite);
            var p = c.position;
            var s = c.lossyScale;
            return new Part(c.gameObject.name, new Vector2(p.X, p.Y), new Vector2(s.X, s.Y), c.rotationZ, sr.color, sr.sortingOrder);
        }).ToList();
    }

    [Fact]
    public void The_board_is_drawn_once_with_ten_ranks_nine_files_four_diagonals_and_the_river()
    {
        using var t = ChessTable.Open();
        var renderer = t.World.World.Get("Scenery/" + ChessPaths.BoardDrawing).GetComponent<BoardRenderer>()!;
        renderer.DrawBoard();   // a second call draws nothing more
        var parts = Parts(t);

        var background = Assert.Single(parts, p => p.Name == "BoardBackground");
        // (4, 4.5) is the middle of files 0 to 8 and ranks 0 to 9. A size of 10 by 11 leaves a
        // margin of one unit around the 8 by 9 grid.
        Assert.Equal(new Part("BoardBackground", new(4, 4.5f), new(10, 11), 0, new Color32(219, 178, 140), -2), background);
        var river = Assert.Single(parts, p => p.Name == "River");
        Assert.Equal(new Vector2(4, 4.5f), river.At);
        Assert.Equal(new Vector2(9, 1), river.Scale);
        Assert.Equal(new Color32(191, 153, 115), river.Color);

        var lines = parts.Where(p => p.Name == "Line").ToList();
        // 10 ranks, 9 files and 4 diagonals make 23.
        Assert.Equal(23, lines.Count);
        Assert.All(lines, l => Assert.Equal((Color32.Black, -1), (l.Color, l.Order)));
        for (var y = 0; y <= 9; y++)
            Assert.Contains(new Part("Line", new(4, y), new(8, 0.05f), 0, Color32.Black, -1), lines);
        // A file is a bar 9 long turned by 90 degrees, so its length is in Scale.X, as it is for
        // the ranks.
        for (var x = 0; x <= 8; x++)
            Assert.Contains(new Part("Line", new(x, 4.5f), new(9, 0.05f), 90, Color32.Black, -1), lines);
        // Thickness is what tells diagonals from the other lines: 0.04 against 0.05.
        var diagonals = lines.Where(l => l.Scale.Y == 0.04f).ToList();
        Assert.Equal(4, diagonals.Count);
        // Each diagonal crosses a palace of 2 by 2 units, so its length is the root of 8, about
        // 2.83. Two cross at each palace's centre, at 45 and 135 degrees.
        Assert.All(diagonals, d => Assert.Equal(MathF.Sqrt(8), d.Scale.X, 4));
        Assert.Equal([new(4, 1), new(4, 1), new(4, 8), new(4, 8)], diagonals.Select(d => d.At).ToList());
        Assert.Equal([45f, 135f, 45f, 135f], diagonals.Select(d => d.Degrees).ToList());
    }

    /// <summary>
    /// Below 16:9 the size grows to keep the width in view: for 4:3 it is 6 × (16/9) / (4/3) = 8. A
    /// window of 0 by 0 must give 6 and not an invalid number.
    /// </summary>
    [Theory]
    [InlineData("the 16:9 window", 1280, 720, 6f)]
    [InlineData("a wider window keeps the size", 2560, 1080, 6f)]
    [InlineData("a 4:3 window shows more height", 1024, 768, 8f)]
    [InlineData("no window yet", 0, 0, 6f)]
    public void The_camera_keeps_size_6_down_to_16_by_9_and_grows_in_narrower_windows(string why, int w, int h, float size)
    {
        Assert.True(MathF.Abs(ChessCamera.SizeFor(w, h) - size) < 1e-4f, why);
    }

    [Fact]
    public void The_camera_frames_the_board_and_its_squares_lie_on_the_drawn_points()
    {
        using var t = ChessTable.Open();
        var cam = Camera.main!;
        Assert.Equal(new Vector3(4, 4.5f, -10), cam.transform.position);
        Assert.Equal(6, cam.orthographicSize);
        t.Start();
        // A corner point lies far from the camera's centre, so an error in scale would show there
        // more than near the middle.
        var piece = t.At(8, 9)!;
        var centre = t.World.World.CentreOf(piece.Rect!);
        var point = ChessTable.ScreenOf(8, 9);
        Assert.True(Vector2.Distance(point, centre) < 0.5f, $"piece at {centre}, square at {point}");
    }
}

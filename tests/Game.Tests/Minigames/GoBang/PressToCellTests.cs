/*
 * Pins down how GoBangGameControl.CellAt turns a world point into a cell: nearest cell, ties to
 * even, and null outside the board.
 */
using System.Numerics;
using Game.Minigames.GoBang;

namespace Game.Tests.Minigames.GoBang;

public sealed class PressToCellTests
{
    [Theory]
    [InlineData("a tie goes to the even column", 0.5f, 6)]
    [InlineData("the next tie also goes to the even one", 1.5f, 8)]
    [InlineData("a negative tie too", -2.5f, 4)]
    [InlineData("the right edge", 6.5f, 12)]
    [InlineData("the left edge", -6.5f, 0)]
    [InlineData("nearest, not truncated", 2.6f, 9)]
    public void Press_takes_the_nearest_cell_with_ties_to_even(string why, float x, int column)
    {
        // World 0 is index 6, so 0.5 rounds to 0 and gives 6, while 1.5 rounds to 2 and gives 8.
        // The limit of 6.5 is itself inside and rounds back to 6, giving 12.
        Assert.True(new BoardCell(column, 6) == GoBangGameControl.CellAt(new Vector2(x, 0)), why);
        Assert.True(new BoardCell(6, column) == GoBangGameControl.CellAt(new Vector2(0, x)), why + " (rows)");
    }

    [Theory]
    [InlineData("just right of the board", 6.51f, 0f)]
    [InlineData("just left", -6.51f, 0f)]
    [InlineData("just above", 0f, 6.51f)]
    [InlineData("just below", 0f, -6.51f)]
    [InlineData("not a number", float.NaN, 0f)]
    public void Press_outside_the_board_is_ignored(string why, float x, float y)
    {
        // NaN makes every ordered comparison false, so a check that only rejects values beyond the
        // limits would let it through.
        Assert.True(GoBangGameControl.CellAt(new Vector2(x, y)) is null, why);
    }
}

/*
 * Checks how LookPainter.FacingOf picks one of four facings from the way a look faces at rest, a
 * turn and a mirror flag. For a look facing right, a turn of -90 means up, but mirrored it means
 * down, because the turn then starts from the left. A turn of -45 keeps the side while -80 already
 * counts as up.
 */
using Desktop.Looks;
using Desktop.Rendering;

namespace Desktop.Tests.Rendering;

public sealed class PersonFacingTests
{
    // The game turns a walker towards its heading (degrees, clockwise on screen) and mirrors it to walk left.
    [Theory]
    [InlineData("standing", LookFacing.Right, 0f, false, LookFacing.Right)]
    [InlineData("walking left", LookFacing.Right, 0f, true, LookFacing.Left)]
    [InlineData("walking up, last faced right", LookFacing.Right, -90f, false, LookFacing.Up)]
    [InlineData("walking up, last faced left", LookFacing.Right, 90f, true, LookFacing.Up)]
    [InlineData("walking down, last faced right", LookFacing.Right, 90f, false, LookFacing.Down)]
    [InlineData("walking down, last faced left", LookFacing.Right, -90f, true, LookFacing.Down)]
    [InlineData("a diagonal keeps the side", LookFacing.Right, -45f, false, LookFacing.Right)]
    [InlineData("nearly up", LookFacing.Right, -80f, false, LookFacing.Up)]
    [InlineData("a look drawn facing the viewer", LookFacing.Down, 0f, false, LookFacing.Down)]
    [InlineData("a look drawn facing the viewer, mirrored", LookFacing.Down, 0f, true, LookFacing.Down)]
    public void Figure_faces_the_nearest_of_four_directions(string why, LookFacing rest, float degrees, bool flipX, LookFacing expected)
    {
        // The cases are in degrees for reading, while FacingOf is given radians: -90 becomes about
        // -1.571.
        Assert.True(expected == LookPainter.FacingOf(rest, degrees * MathF.PI / 180f, flipX), why);
    }
}

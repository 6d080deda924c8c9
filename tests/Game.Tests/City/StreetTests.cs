/*
 * Tests which street blocks are active around the player and how the wave animation is carried
 * between sea blocks. Each test starts its own world, steps two frames, moves the player and then
 * either calls CityStreetsShowHideProcess directly or lets game time run until the street does its
 * own pass. The radius is the street's DisactiveDistance, which several tests overwrite to put a
 * block just inside or outside it. Block and Street find the components by scene path, and
 * AssertShown checks a block together with its buildings and trees.
 */
using System.Numerics;
using Engine.Core;
using Game.City;
using Game.Core;
using Game.Items;
using Game.Tests.Harness;
using Game.Tests.Player;
using Game.UI;

namespace Game.Tests.City;

/// <summary>The street shows the blocks within one block diagonal of the player, hides the rest with their
/// buildings and trees, and keeps the waves of the sea blocks in step.</summary>
public class StreetTests
{
    internal static StreetControl Street(GameWorld game) => game.World.Get(GamePaths.Street).GetComponent<StreetControl>()!;

    internal static StreetBlockControl Block(GameWorld game, string name) =>
        game.World.Get(GamePaths.Street + "/" + name).GetComponent<StreetBlockControl>()!;

    /// <summary>
    /// Measured in the plane of X and Y only, so a difference in Z between player and block does
    /// not count.
    /// </summary>
    private static float DistanceTo(GameWorld game, StreetBlockControl block)
    {
        var p = game.Player.transform.position;
        var b = block.transform.position;
        return Vector2.Distance(new Vector2(p.X, p.Y), new Vector2(b.X, b.Y));
    }

    /// <summary>
    /// Assert.All passes on an empty list, so a block without buildings or trees would be checked
    /// for itself alone; the theory below rules that out with Assert.NotEmpty.
    /// </summary>
    private static void AssertShown(StreetBlockControl block, bool shown, string why)
    {
        Assert.True(block.gameObject.activeSelf == shown, $"{why}: the block");
        Assert.All(block.Buildings.Concat(block.Trees), o => Assert.True(o.activeSelf == shown, $"{why}: {o.name}"));
    }

    [Theory]
    [InlineData("a land block exactly one radius away stays shown", "StreetBlock3", true, true)]
    [InlineData("a land block just past the radius is hidden", "StreetBlock3", false, false)]
    [InlineData("an end block back within the radius shows again", "Park7", true, true)]
    [InlineData("an end block just past the radius stays hidden", "Park7", false, false)]
    [InlineData("a sea block exactly one radius away shows", "SeaBlock8", true, true)]
    [InlineData("a sea block just past the radius is hidden", "SeaBlock8", false, false)]
    public void A_block_shows_within_the_radius_with_its_buildings_and_trees(string why, string name, bool atRadius, bool shown)
    {
        using var game = GameWorld.Start();
        game.StepFrames(2);
        var street = Street(game);
        var block = Block(game, name);
        Assert.NotEmpty(block.Buildings.Concat(block.Trees));

        // Hiding the block first makes the later "shown" rows prove a real change from hidden to
        // shown, not just the starting state.
        game.Player.SetPlayerPosition(36, -26);
        street.CityStreetsShowHideProcess();
        AssertShown(block, false, why + " (far away first)");

        // The offset (3, -2) gives a distance of about 3.606. It is measured after the move, so d
        // carries the same float rounding as the real positions.
        game.Player.SetPlayerPosition(block.transform.position.X + 3, block.transform.position.Y - 2);
        var d = DistanceTo(game, block);
        // BitDecrement gives the next smaller float, so the block lies outside by the least
        // possible step. Together the two rows pin the comparison as inclusive: distance equal to
        // the radius still shows.
        street.DisactiveDistance = atRadius ? d : MathF.BitDecrement(d);
        street.CityStreetsShowHideProcess();
        AssertShown(block, shown, why);
    }

    [Fact]
    public void The_radius_is_the_first_blocks_diagonal_and_the_pass_runs_every_second()
    {
        using var game = GameWorld.Start();
        game.StepFrames(2);
        var street = Street(game);
        var first = game.World.Get(GamePaths.Street).transform.GetChild(0).gameObject.GetComponent<Engine.Rendering.SpriteRenderer>()!;
        Assert.Equal(MathF.Sqrt(first.size.X * first.size.X + first.size.Y * first.size.Y), street.GetMaxDistance());

        var near = Block(game, "StreetBlock3");
        Assert.True(near.gameObject.activeSelf);
        // The new radius takes effect only when a pass runs: at 0.5 s the block is still active,
        // at 1.1 s in total a pass has hidden it.
        street.DisactiveDistance = 0.5f;
        game.StepSeconds(0.5);
        Assert.True(near.gameObject.activeSelf);
        game.StepSeconds(0.6);
        AssertShown(near, false, "a second later");
    }

    [Fact]
    public void A_player_placed_elsewhere_sees_the_blocks_there_at_once()
    {
        using var game = GameWorld.Start();
        game.StepFrames(2);
        var beach = Block(game, "SeaBlock10");
        game.Player.SetPlayerPosition(36, 27);
        // Two frames are far shorter than the one-second interval, so the move itself has to bring
        // the pass about.
        game.StepFrames(2);
        Assert.False(beach.gameObject.activeSelf);
        game.Player.SetPlayerPosition(-47, -18);
        game.StepFrames(2);
        Assert.True(beach.gameObject.activeSelf);
    }

    [Fact]
    public void A_sea_block_coming_into_view_takes_the_waves_of_the_one_shown()
    {
        using var game = GameWorld.Start();
        game.StepFrames(2);
        var street = Street(game);
        var (north, middle) = (Block(game, "SeaBlock8"), Block(game, "SeaBlock9"));
        street.DisactiveDistance = 12;
        game.Player.SetPlayerPosition(36, -26);
        street.CityStreetsShowHideProcess();
        // Both blocks are out of range here and get different phases, so the value found later
        // tells whose waves were taken over.
        north.Waves!.normalizedTime = 0.7f;
        middle.Waves!.normalizedTime = 0.25f;

        game.Player.SetPlayerPosition(-47, 0.5f);
        street.CityStreetsShowHideProcess();
        Assert.True(middle.gameObject.activeSelf);
        Assert.False(north.gameObject.activeSelf);
        // With no other sea block to copy from, the middle block keeps its own phase. No frames
        // are stepped, so the animation cannot advance and exact equality holds.
        Assert.Equal(0.25f, middle.Waves.normalizedTime);

        game.Player.SetPlayerPosition(-47, 10);
        street.CityStreetsShowHideProcess();
        Assert.True(north.gameObject.activeSelf);
        // The north block drops its own 0.7 for the 0.25 of the block already in view.
        Assert.Equal(0.25f, north.Waves.normalizedTime);
    }
}

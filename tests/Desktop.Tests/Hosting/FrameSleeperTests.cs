using Desktop.Hosting;

namespace Desktop.Tests.Hosting;

/// <summary>How long the window sleeps after presenting, on a clock of milliseconds, with frames of 16 ms: until
/// MonoGame owes a whole frame again, whatever its updates did.</summary>
public sealed class FrameSleeperTests
{
    private static readonly TimeSpan Frame = TimeSpan.FromMilliseconds(16);

    // A step: "u T" an update at time T (the game time goes up a frame), "d T" presenting at time T.
    public static TheoryData<string, string, long?> Cases => new()
    {
        { "one update a frame sleeps until a frame after the update", "u 100, d 105", 116 },
        { "the next frame keeps the same beat", "u 100, d 105, u 116, d 121", 132 },
        { "three updates in one tick count from the last", "u 200, u 200, u 200, d 205", 216 },
        { "a slow draw owes a frame already and does not sleep", "u 100, d 120", null },
        { "time dropped after a stall is dropped here too", "u 100, d 105, u 2000, d 2005", 2016 },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void Sleeps_until_the_next_update_is_due(string name, string steps, long? sleptUntil)
    {
        long now = 0;
        long? slept = null;
        var sleeper = new FrameSleeper(() => now, 1000, until => slept = until);
        var gameTime = TimeSpan.Zero;
        foreach (var step in steps.Split(", "))
        {
            var (kind, at) = (step[0], long.Parse(step[2..], System.Globalization.CultureInfo.InvariantCulture));
            now = at;
            slept = null;
            if (kind == 'u')
            {
                gameTime += Frame;
                sleeper.Updated(gameTime);
            }
            else
            {
                sleeper.SleepUntilDue(Frame);
            }
        }
        Assert.True(sleptUntil == slept, $"{name}: slept until {slept?.ToString() ?? "nothing"}");
    }
}

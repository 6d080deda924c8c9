/*
 * Turns the argument list into one record of settings, or into an error text when the list can't
 * be used. Parse walks the arguments once: plain flags are settled by a first switch, options that
 * take a value go on to a second, and each match replaces the record with a changed copy. Rules
 * that join several options are checked after the walk, so they hold whatever order the options
 * come in. A repeated valued option keeps its last value.
 */
using System.Globalization;

namespace Desktop;

/// <summary>The command line of the desktop host.</summary>
/// <remarks>Every option is optional; <see cref="Parse"/> never touches the file system.</remarks>
public sealed record HostOptions
{
    /// <summary>
    /// The option names and the 60 are plain text here, so a change to the switches in Parse or to
    /// FramePace.DefaultCap has to be repeated by hand.
    /// </summary>
    public const string Usage =
        "usage: Desktop [--data-dir DIR] [--frames N] [--screenshot FILE] [--headless] [--script FILE] [--font FILE] [--scene NAME] [--fps N] [--gallery]\n" +
        "  --data-dir DIR     keep saves, preferences and the log in DIR\n" +
        "  --frames N         quit after N frames\n" +
        "  --screenshot FILE  write the last frame as PNG (needs a window)\n" +
        "  --headless         no window: run the loop at a fixed 1/60 s frame time\n" +
        "  --script FILE      play a timed input script\n" +
        "  --font FILE        use this CJK font (.ttf, .otf or .ttc); also LIFECITY_FONT\n" +
        "  --scene NAME       start in the scene NAME (such as MainScene) instead of the sign-in scene\n" +
        "  --fps N            at most N frames a second (60 by default; 0 for no cap)\n" +
        "  --gallery          show every picture of the look table instead of the game (Page Down for more)";

    public string? DataDir { get; init; }

    /// <summary>Frames to run before quitting; null runs until the window closes.</summary>
    public int? Frames { get; init; }

    public string? ScreenshotFile { get; init; }
    public bool Headless { get; init; }
    public string? ScriptFile { get; init; }
    public string? FontFile { get; init; }
    public bool ShowHelp { get; init; }

    /// <summary>The scene to start in; null starts in the game's first scene.</summary>
    public string? Scene { get; init; }

    /// <summary>The window's frame cap; 0 runs as fast as it can.</summary>
    public int FrameCap { get; init; } = Hosting.FramePace.DefaultCap;

    /// <summary>Show the look table instead of the game.</summary>
    public bool Gallery { get; init; }

    /// <summary>Frames or a script make a run reproducible, so such runs step a fixed 1/60 s per frame.</summary>
    public bool FixedFrameTime => Headless || Frames is not null || ScriptFile is not null;

    /// <summary>Parses <paramref name="args"/>; on a bad command line returns null and sets <paramref name="error"/>.</summary>
    public static HostOptions? Parse(IReadOnlyList<string> args, out string? error)
    {
        var options = new HostOptions();
        error = null;
        for (var i = 0; i < args.Count; i++)
        {
            var arg = args[i];
            string? Value()
            {
                // Moving i here makes the loop's own i++ land on the next option: for --frames 10
                // --gallery, i goes from 0 to 1, then to 2. A next word starting with two dashes
                // stays unread, so --script --headless reports a missing value. A single dash is
                // let through, as in --frames -5, and left to the checks below.
                if (i + 1 < args.Count && !args[i + 1].StartsWith("--", StringComparison.Ordinal))
                    return args[++i];
                return null;
            }

            switch (arg)
            {
                case "--headless": options = options with { Headless = true }; continue;
                case "--gallery": options = options with { Gallery = true }; continue;
                // Only recorded: the walk goes on, so a bad option after it still ends in an
                // error.
                case "-h" or "--help": options = options with { ShowHelp = true }; continue;
            }

            // These names must match the cases of the second switch: one listed only here would
            // take its value and drop it, and one with only a case would be refused as unknown.
            if (arg is not ("--data-dir" or "--frames" or "--screenshot" or "--script" or "--font" or "--scene" or "--fps"))
            {
                error = $"unknown option '{arg}'";
                return null;
            }

            var value = Value();
            if (string.IsNullOrWhiteSpace(value))
            {
                error = $"option {arg} needs a value";
                return null;
            }

            switch (arg)
            {
                case "--data-dir": options = options with { DataDir = value }; break;
                case "--screenshot": options = options with { ScreenshotFile = value }; break;
                case "--script": options = options with { ScriptFile = value }; break;
                case "--font": options = options with { FontFile = value }; break;
                case "--scene": options = options with { Scene = value }; break;
                case "--frames":
                    // NumberStyles.None admits digits alone, so -5 and +5 fail, as does a number
                    // too large for an int; 0 parses and is caught by the second test.
                    if (!int.TryParse(value, NumberStyles.None, CultureInfo.InvariantCulture, out var frames) || frames < 1)
                    {
                        error = $"--frames needs a whole number of at least 1, got '{value}'";
                        return null;
                    }
                    options = options with { Frames = frames };
                    break;
                case "--fps":
                    // A sign does not parse, so no test for negatives is needed; 0 passes and
                    // means no cap.
                    if (!int.TryParse(value, NumberStyles.None, CultureInfo.InvariantCulture, out var fps) || fps > Hosting.FramePace.HighestCap)
                    {
                        error = $"--fps needs a whole number from 0 to {Hosting.FramePace.HighestCap}, got '{value}'";
                        return null;
                    }
                    options = options with { FrameCap = fps };
                    break;
            }
        }

        if (options.Headless && options.ScreenshotFile is not null)
        {
            error = "--screenshot needs a window; it cannot be combined with --headless";
            return null;
        }
        // HeadlessHost.Run stops at a frame count or a finished script; with neither, only a quit
        // request would end its loop.
        if (options.Headless && options.Frames is null && options.ScriptFile is null)
        {
            error = "--headless needs --frames N or --script FILE to know when to stop";
            return null;
        }
        return options;
    }
}

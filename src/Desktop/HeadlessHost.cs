using Desktop.Fonts;
using Desktop.Scripting;

namespace Desktop;

/// <summary>Runs the frame loop without a window or graphics device, at a fixed 1/60 s per frame.</summary>
public static class HeadlessHost
{
    public static int Run(HostOptions options, HostFonts fonts, ScriptPlayer? script)
    {
        var input = new ScriptedInput(
            file => Console.Error.WriteLine($"screenshot {file} skipped: no window in a headless run"),
            _ => null);
        for (var frame = 1; ; frame++)
        {
            script?.Advance(input);
            if (script?.Failure is { } failure)
            {
                Console.Error.WriteLine(failure);
                return 3;
            }
            if (input.QuitRequested || frame >= options.Frames || (options.Frames is null && script is { Finished: true }))
                return 0;
        }
    }
}

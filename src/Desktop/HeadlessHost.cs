using Desktop.Hosting;
using Desktop.Scripting;

namespace Desktop;

/// <summary>Runs the frame loop without a window or graphics device, at a fixed 1/60 s per frame.</summary>
/// <remarks>The draw list is still built each frame, so layout and text measuring run as in the window.</remarks>
public static class HeadlessHost
{
    public static int Run(HostOptions options, EngineSession session, ScriptPlayer? script)
    {
        var input = new ScriptedInput(
            file => Console.Error.WriteLine($"screenshot {file} skipped: no window in a headless run"), session);
        session.SetScreen(LifeCityGame.DefaultWidth, LifeCityGame.DefaultHeight);
        for (var frame = 1; ; frame++)
        {
            script?.Advance(input);
            if (script?.Failure is { } failure)
            {
                Console.Error.WriteLine(failure);
                return 3;
            }
            session.FeedKeys(input.Keys.Contains);
            if (input.Pointer is { } pointer)
                session.FeedPointer(pointer, input.PointerDown, 0);
            session.Step(InputScript.FrameTime);
            if (input.QuitRequested || session.Host.QuitRequested || frame >= options.Frames
                || (options.Frames is null && script is { Finished: true }))
                return 0;
        }
    }
}

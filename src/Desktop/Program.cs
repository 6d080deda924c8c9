using System.Globalization;
using System.Runtime.InteropServices;
using Desktop.Fonts;
using Desktop.Hosting;
using Desktop.Looks;
using Desktop.Scripting;
using Engine;

namespace Desktop;

public static class Program
{
    public const int ExitNoFont = 2;
    public const int ExitBadAsset = 5;
    /// <summary>The data folder cannot be made, locked or written (read-only, a file of that name, a full disk).</summary>
    public const int ExitDataFolder = 6;
    /// <summary>Another game runs on the same data folder.</summary>
    public const int ExitAlreadyRunning = 7;
    public const int ExitUsage = 64;
    public const int ExitCrash = 70;

    [STAThread]
    public static int Main(string[] args)
    {
        CultureInfo.DefaultThreadCurrentCulture = CultureInfo.InvariantCulture;
        CultureInfo.DefaultThreadCurrentUICulture = CultureInfo.InvariantCulture;
        CultureInfo.CurrentCulture = CultureInfo.InvariantCulture;

        var options = HostOptions.Parse(args, out var error);
        if (options is null)
        {
            Console.Error.WriteLine(error);
            Console.Error.WriteLine(HostOptions.Usage);
            return ExitUsage;
        }
        if (options.ShowHelp)
        {
            Console.Out.WriteLine(HostOptions.Usage);
            return 0;
        }

        ScriptPlayer? script = null;
        if (options.ScriptFile is { } scriptFile)
        {
            try
            {
                script = new ScriptPlayer(InputScript.Parse(File.ReadLines(scriptFile)));
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException or FormatException)
            {
                Console.Error.WriteLine($"script {scriptFile}: {e.Message}");
                return ExitUsage;
            }
        }

        // SIGTERM and SIGINT end the game through its normal exit, which saves and releases the data folder.
        using var signals = new QuitOnSignal();
        // The look table, the fonts and the first scene load on workers while the window and its GL context are made.
        using var load = StartupLoad.Begin(options);
        try
        {
            if (options.Headless)
                return HeadlessHost.Run(options, signals.Attach(load.Wait()).Session, script);

            SoftwareRasteriser.Tune();
            using var game = new LifeCityGame(options, () => signals.Attach(load.Wait()), script);
            game.Run();
            var loaded = load.Wait();
            ReportMissingLooks(loaded.Looks, loaded.Session);
            return game.ExitCode;
        }
        catch (StartupFailure e)
        {
            Console.Error.WriteLine(e.Message);
            return e.ExitCode;
        }
        catch (Exception e) when (load.Session is { } session)
        {
            // The loop already survives faults of single objects; this is what stopped the host itself.
            session.Context.Log.Write(LogLevel.Error, "host", $"the game stopped: {e.GetType().Name}: {e.Message}", e.StackTrace);
            var report = CrashReport.Write(e, session.Context.DataFolder, session.Context);
            Console.Error.WriteLine(report is null
                ? $"the game stopped on an error: {e.Message}"
                : $"the game stopped on an error; the report for a bug report is {report}");
            return ExitCrash;
        }
    }

    private const string LooksCategory = "looks";

    // Pictures drawn as plain rectangles; listed once at exit so the look table can be completed.
    private static void ReportMissingLooks(LookTable looks, EngineSession session)
    {
        if (looks.Missing.Count > 0)
            session.Context.Log.Write(LogLevel.Info, LooksCategory, "pictures without a look of their own: " + string.Join(", ", looks.Missing));
    }

    /// <summary>Turns SIGTERM and SIGINT into a quit the game loop carries out on its own thread, as if the player
    /// had quit: the preferences and pending writes are saved, the lock released, and the exit code is 0.</summary>
    private sealed class QuitOnSignal : IDisposable
    {
        private readonly List<PosixSignalRegistration> _registrations = [];
        private readonly object _gate = new();
        private EngineSession? _session;
        private PosixSignal? _received;

        public QuitOnSignal()
        {
            foreach (var signal in new[] { PosixSignal.SIGTERM, PosixSignal.SIGINT })
            {
                try { _registrations.Add(PosixSignalRegistration.Create(signal, OnSignal)); }
                catch (PlatformNotSupportedException) { }
            }
        }

        /// <summary>From now on a signal quits this session; one that came while it loaded quits it now.</summary>
        public LoadedGame Attach(LoadedGame loaded)
        {
            lock (_gate)
            {
                _session = loaded.Session;
                if (_received is { } signal) Quit(loaded.Session, signal);
            }
            return loaded;
        }

        // Runs on a signal thread: the default end of the process is cancelled and the loop is asked to quit. A
        // second signal ends the process as usual, for a game that does not get to its exit.
        private void OnSignal(PosixSignalContext context)
        {
            lock (_gate)
            {
                if (_received is not null) return;
                context.Cancel = true;
                _received = context.Signal;
                if (_session is { } session) Quit(session, context.Signal);
            }
        }

        private static void Quit(EngineSession session, PosixSignal signal) =>
            session.Context.MainThread.Post(() =>
            {
                session.Context.Log.Write(LogLevel.Info, "host", $"{signal} received: saving and quitting");
                session.Host.Quit();
            });

        public void Dispose()
        {
            foreach (var registration in _registrations) registration.Dispose();
        }
    }
}

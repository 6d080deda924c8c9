using System.Globalization;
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

        LookTable looks;
        var looksFile = Path.Combine("assets", "Looks", "looks.json");
        try
        {
            // The same assets folder the game reads (LIFECITY_ASSETS may name another).
            looksFile = Game.Core.GameAssets.PathOf(Path.Combine("Looks", "looks.json"));
            looks = LookTable.Load(looksFile);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or LookTableException)
        {
            Console.Error.WriteLine($"the look table {looksFile} cannot be used:");
            Console.Error.WriteLine(e.Message);
            return ExitBadAsset;
        }

        static void Warn(string message) => Console.Error.WriteLine("[fonts] " + message);
        using var fonts = HostFonts.Create(FontLocator.ForThisMachine(Warn), options.FontFile, Warn);
        if (fonts is null)
        {
            Console.Error.WriteLine(FontLocator.InstallHint);
            return ExitNoFont;
        }

        var dataFolder = DataFolder.Resolve(options.DataDir, Environment.GetEnvironmentVariable);
        Engine.Storage.DataFolderLock? folderLock;
        try
        {
            folderLock = Engine.Storage.DataFolderLock.TryAcquire(dataFolder);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Console.Error.WriteLine($"the data folder {dataFolder} cannot be used: {e.Message}");
            Console.Error.WriteLine("give a writable folder with --data-dir DIR");
            return ExitDataFolder;
        }
        if (folderLock is null)
        {
            Console.Error.WriteLine($"the game is already running on the data folder {dataFolder}");
            return ExitAlreadyRunning;
        }
        using var heldLock = folderLock;
        EngineSession session;
        try
        {
            session = new EngineSession(dataFolder, new FontMeasurer(fonts), openLinks: !options.FixedFrameTime, GameBootstrap.StartIn(options.Scene));
        }
        catch (ArgumentException e) when (options.Scene is not null)
        {
            Console.Error.WriteLine($"--scene {options.Scene}: {e.Message}");
            return ExitUsage;
        }
        catch (InvalidDataException e)
        {
            Console.Error.WriteLine("the game's data files are broken:");
            Console.Error.WriteLine(e.Message);
            return ExitBadAsset;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Console.Error.WriteLine($"the data folder {dataFolder} cannot be used: {e.Message}");
            return ExitDataFolder;
        }
        using var _ = session;
        session.Context.Log.Write(LogLevel.Info, "fonts", "drawing text with " + string.Join(" + ", fonts.Sources));
        looks.MissingFound += id => session.Context.Log.Write(LogLevel.Debug, LooksCategory, $"picture without a look of its own: {id}");
        try
        {
            if (options.Headless)
                return HeadlessHost.Run(options, session, script);

            using var game = new LifeCityGame(options, fonts, looks, session, script);
            game.Run();
            ReportMissingLooks(looks, session);
            return game.ExitCode;
        }
        catch (Exception e)
        {
            // The loop already survives faults of single objects; this is what stopped the host itself.
            session.Context.Log.Write(LogLevel.Error, "host", $"the game stopped: {e.GetType().Name}: {e.Message}", e.StackTrace);
            var report = CrashReport.Write(e, dataFolder, session.Context);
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
}

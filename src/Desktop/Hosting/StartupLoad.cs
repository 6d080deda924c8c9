using System.Runtime.ExceptionServices;
using Desktop.Fonts;
using Desktop.Looks;
using Engine;
using Engine.Storage;

namespace Desktop.Hosting;

/// <summary>What the game needs before its first frame, all of it ready.</summary>
public sealed record LoadedGame(LookTable Looks, HostFonts Fonts, EngineSession Session);

/// <summary>A start that cannot go on: the lines to print and the exit code.</summary>
public sealed class StartupFailure(int exitCode, string message) : Exception(message)
{
    public int ExitCode { get; } = exitCode;
}

/// <summary>Loads what the game needs before its first frame on worker threads, so that it overlaps the making of
/// the window and its GL context on the main thread: the look table on one worker; the fonts, then the locked data
/// folder and the engine session with its first scene on another.</summary>
/// <remarks>Problems end the start as before: reported in the same order (look table, fonts, data folder, scene),
/// with the same messages and exit codes, thrown by <see cref="Wait"/> as <see cref="StartupFailure"/>. The data
/// folder is not touched when no font can be used; the look table is read beside the session, so a broken one
/// is reported after the session was opened (and is closed again). The session is composed on a worker inside its
/// own world (work it posts waits in the engine's queue for the thread that steps it); nothing else touches it
/// before <see cref="Wait"/> returned it.</remarks>
public sealed class StartupLoad : IDisposable
{
    private const string LooksCategory = "looks";

    private readonly HostOptions _options;
    private readonly Task<LookTable> _looks;
    private readonly Task<HostFonts?> _fonts;
    private readonly Task<EngineSession> _session;
    private DataFolderLock? _lock;
    private LoadedGame? _loaded;
    private bool _disposed;

    private StartupLoad(HostOptions options, string looksFile, string dataFolder)
    {
        _options = options;
        _looks = Task.Run(() => LoadLooks(looksFile));
        _fonts = Task.Run(() => HostFonts.Create(FontLocator.ForThisMachine(Warn), options.FontFile, Warn));
        _session = _fonts.ContinueWith(_ => OpenSession(dataFolder), CancellationToken.None,
            TaskContinuationOptions.ExecuteSynchronously | TaskContinuationOptions.OnlyOnRanToCompletion, TaskScheduler.Default);
    }

    /// <summary>Starts loading for <paramref name="options"/>; the look table is the one of the game's assets folder
    /// (LIFECITY_ASSETS may name another).</summary>
    public static StartupLoad Begin(HostOptions options) =>
        new(options, Path.Combine("Looks", "looks.json"), DataFolder.Resolve(options.DataDir, Environment.GetEnvironmentVariable));

    /// <summary>The session once composed, or null (still loading, or the start failed).</summary>
    public EngineSession? Session => _session.IsCompletedSuccessfully ? _session.Result : null;

    /// <summary>Waits for everything; throws <see cref="StartupFailure"/> for the first problem in start-up order.</summary>
    public LoadedGame Wait()
    {
        if (_loaded is not null)
            return _loaded;
        var looks = Result(_looks);
        var fonts = Result(_fonts) ?? throw new StartupFailure(Program.ExitNoFont, FontLocator.InstallHint);
        var session = Result(_session);
        looks.MissingFound += id => session.Context.Log.Write(LogLevel.Debug, LooksCategory, $"picture without a look of its own: {id}");
        return _loaded = new LoadedGame(looks, fonts, session);
    }

    public void Dispose()
    {
        if (_disposed)
            return;
        _disposed = true;
        try
        {
            Task.WaitAll(_looks, _fonts);
            _session.Wait();
        }
        catch (AggregateException)
        {
            // Reported by Wait, or never asked for.
        }
        Session?.Dispose();
        _lock?.Dispose();
        if (_fonts.IsCompletedSuccessfully)
            _fonts.Result?.Dispose();
    }

    private static T Result<T>(Task<T> task)
    {
        try
        {
            return task.GetAwaiter().GetResult();
        }
        catch (TaskCanceledException)
        {
            throw new InvalidOperationException("start-up step skipped after an earlier failure");
        }
    }

    private static void Warn(string message) => Console.Error.WriteLine("[fonts] " + message);

    private static LookTable LoadLooks(string relative)
    {
        var file = relative;
        try
        {
            file = Game.Core.GameAssets.PathOf(relative);
            return LookTable.Load(file);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or LookTableException)
        {
            throw new StartupFailure(Program.ExitBadAsset, $"the look table {file} cannot be used:{Environment.NewLine}{e.Message}");
        }
    }

    private EngineSession OpenSession(string dataFolder)
    {
        if (_fonts.Result is not { } fonts)
            throw new TaskCanceledException();   // Wait reports the missing font first
        try
        {
            _lock = DataFolderLock.TryAcquire(dataFolder);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new StartupFailure(Program.ExitDataFolder,
                $"the data folder {dataFolder} cannot be used: {e.Message}{Environment.NewLine}give a writable folder with --data-dir DIR");
        }
        if (_lock is null)
            throw new StartupFailure(Program.ExitAlreadyRunning, $"the game is already running on the data folder {dataFolder}");

        EngineSession session;
        try
        {
            session = new EngineSession(dataFolder, new FontMeasurer(fonts), openLinks: !_options.FixedFrameTime, GameBootstrap.StartIn(_options.Scene));
        }
        catch (ArgumentException e) when (_options.Scene is not null)
        {
            throw new StartupFailure(Program.ExitUsage, $"--scene {_options.Scene}: {e.Message}");
        }
        catch (InvalidDataException e)
        {
            throw new StartupFailure(Program.ExitBadAsset, $"the game's data files are broken:{Environment.NewLine}{e.Message}");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new StartupFailure(Program.ExitDataFolder, $"the data folder {dataFolder} cannot be used: {e.Message}");
        }
        if (_lock.TakeOverNote is { } takenOver)
            session.Context.Log.Write(LogLevel.Warning, "save", takenOver);
        session.Context.Log.Write(LogLevel.Info, "fonts", "drawing text with " + string.Join(" + ", fonts.Sources));
        return session;
    }
}

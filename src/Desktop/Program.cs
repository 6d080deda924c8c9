using System.Globalization;
using Desktop.Fonts;
using Desktop.Scripting;

namespace Desktop;

public static class Program
{
    public const int ExitNoFont = 2;
    public const int ExitUsage = 64;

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

        if (options.DataDir is { } dataDir)
            Directory.CreateDirectory(dataDir);

        static void Warn(string message) => Console.Error.WriteLine("[fonts] " + message);
        using var fonts = HostFonts.Create(FontLocator.ForThisMachine(Warn), options.FontFile, Warn);
        if (fonts is null)
        {
            Console.Error.WriteLine(FontLocator.InstallHint);
            return ExitNoFont;
        }

        if (options.Headless)
            return HeadlessHost.Run(options, fonts, script);

        using var game = new LifeCityGame(options, fonts, script);
        game.Run();
        return game.ExitCode;
    }
}

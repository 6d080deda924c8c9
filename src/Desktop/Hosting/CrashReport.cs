using System.Globalization;
using System.Reflection;
using System.Runtime.InteropServices;
using System.Text;
using Engine;

namespace Desktop.Hosting;

/// <summary>What the player can attach to a bug report when the game stops on an error nothing else caught.</summary>
public static class CrashReport
{
    /// <summary>How many of the last log lines go into the report.</summary>
    public const int LogLines = 200;

    /// <summary>The report's text: versions, machine, data folder, scene, the last log lines, then the exception chain.</summary>
    public static string Compose(Exception error, string dataFolder, EngineContext? context, DateTime utc)
    {
        var sb = new StringBuilder();
        sb.AppendLine("LifeCity crash report");
        sb.AppendLine($"time (UTC): {utc.ToString("O", CultureInfo.InvariantCulture)}");
        sb.AppendLine($"game version: {Assembly.GetExecutingAssembly().GetName().Version}");
        sb.AppendLine($"OS: {RuntimeInformation.OSDescription} ({RuntimeInformation.OSArchitecture})");
        sb.AppendLine($".NET: {RuntimeInformation.FrameworkDescription}");
        sb.AppendLine($"culture: {CultureInfo.CurrentCulture.Name} / UI {CultureInfo.CurrentUICulture.Name}");
        sb.AppendLine($"data folder: {dataFolder}");
        if (context is not null)
        {
            sb.AppendLine($"scene: {context.Scenes.ActiveSceneName}, frame {context.Time.frameCount}");
            sb.AppendLine();
            sb.AppendLine($"last log lines:");
            var recent = context.Log.Recent;
            foreach (var line in recent.Skip(Math.Max(0, recent.Count - LogLines))) sb.AppendLine(line.ToString());
        }
        sb.AppendLine();
        sb.AppendLine("error:");
        for (var e = error; e is not null; e = e.InnerException)
        {
            sb.AppendLine($"{e.GetType().FullName}: {e.Message}");
            sb.AppendLine(e.StackTrace);
        }
        return sb.ToString();
    }

    /// <summary>Writes the report as "crash-yyyyMMddTHHmmssZ.txt" in the data folder and answers its path, or
    /// null when it could not be written.</summary>
    public static string? Write(Exception error, string dataFolder, EngineContext? context)
    {
        var utc = DateTime.UtcNow;
        try
        {
            Directory.CreateDirectory(dataFolder);
            var path = Path.Combine(dataFolder, $"crash-{utc:yyyyMMddTHHmmssZ}.txt");
            File.WriteAllText(path, Compose(error, dataFolder, context, utc));
            return path;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return null;
        }
    }
}

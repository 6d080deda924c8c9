using System.ComponentModel;
using System.Diagnostics;

namespace Desktop.Fonts;

/// <summary>A font ready for FontStashSharp: standalone bytes (a collection already cut to one face).</summary>
public sealed record FontFile(string Source, byte[] Data);

/// <summary>Finds the fonts the host draws with: a Latin font and a CJK font found on the system.</summary>
/// <remarks>Order for CJK: the setting (<c>--font</c>, then <c>LIFECITY_FONT</c>), fontconfig, well-known paths.
/// A setting that cannot be used is reported and the search goes on. Each candidate must have glyphs for
/// <see cref="CjkProbe"/>; fontconfig answers with its best match even when that lacks Chinese.</remarks>
public sealed class FontLocator
{
    public const string SettingVariable = "LIFECITY_FONT";

    /// <summary>Common simplified characters a usable CJK font must have.</summary>
    public const string CjkProbe = "锦程年华启动中钱";

    public const string LatinProbe = "Aa0.";

    public const string InstallHint =
        "No Chinese font found. Install one, for example on Debian/Ubuntu: sudo apt-get install fonts-droid-fallback " +
        "(or fonts-noto-cjk), or name a .ttf/.otf/.ttc file with --font FILE or the LIFECITY_FONT environment variable.";

    private static readonly string[] _cjkPatterns = [":lang=zh-cn", ":lang=zh-tw", ":lang=zh-hk", ":lang=zh", ":lang=ja"];

    private static readonly string[] _cjkPaths =
    [
        "/usr/share/fonts/truetype/droid/DroidSansFallbackFull.ttf",
        "/usr/share/fonts/opentype/noto/NotoSansCJK-Regular.ttc",
        "/usr/share/fonts/noto-cjk/NotoSansCJK-Regular.ttc",
        "/usr/share/fonts/google-noto-cjk/NotoSansCJK-Regular.ttc",
        "/usr/share/fonts/truetype/wqy/wqy-microhei.ttc",
        "/usr/share/fonts/truetype/wqy/wqy-zenhei.ttc",
        "/usr/share/fonts/wenquanyi/wqy-microhei/wqy-microhei.ttc",
        "%WINDIR%/Fonts/msyh.ttc",
        "%WINDIR%/Fonts/msyh.ttf",
        "%WINDIR%/Fonts/simhei.ttf",
        "%WINDIR%/Fonts/simsun.ttc",
        "/System/Library/Fonts/PingFang.ttc",
        "/System/Library/Fonts/STHeiti Medium.ttc",
        "/System/Library/Fonts/STHeiti Light.ttc",
        "/System/Library/Fonts/Hiragino Sans GB.ttc",
        "/Library/Fonts/Arial Unicode.ttf",
        "/System/Library/Fonts/Supplemental/Arial Unicode.ttf",
    ];

    private static readonly string[] _latinPaths =
    [
        "/usr/share/fonts/truetype/dejavu/DejaVuSans.ttf",
        "/usr/share/fonts/dejavu/DejaVuSans.ttf",
        "/usr/share/fonts/TTF/DejaVuSans.ttf",
        "/usr/share/fonts/truetype/liberation/LiberationSans-Regular.ttf",
        "%WINDIR%/Fonts/segoeui.ttf",
        "%WINDIR%/Fonts/arial.ttf",
        "/System/Library/Fonts/Helvetica.ttc",
        "/Library/Fonts/Arial.ttf",
        "/System/Library/Fonts/Supplemental/Arial.ttf",
    ];

    private readonly Func<string, string?> _fcMatch;
    private readonly Func<string, string?> _environment;
    private readonly Action<string> _warn;

    /// <param name="fcMatch">Asks fontconfig for the file of a pattern; null when it has no answer.</param>
    public FontLocator(Func<string, string?> fcMatch, Func<string, string?> environment, Action<string> warn)
    {
        _fcMatch = fcMatch;
        _environment = environment;
        _warn = warn;
    }

    public static FontLocator ForThisMachine(Action<string> warn) =>
        new(RunFcMatch, Environment.GetEnvironmentVariable, warn);

    /// <summary>CJK fonts in order of preference, each already checked for Chinese glyphs.</summary>
    public IEnumerable<FontFile> CjkCandidates(string? settingFile)
    {
        var setting = settingFile ?? NonEmpty(_environment(SettingVariable));
        if (setting is not null)
        {
            var font = Load(setting, CjkProbe);
            if (font is not null)
                yield return font;
            else
                _warn($"font setting '{setting}' is not a readable font with Chinese glyphs; searching the system");
        }

        foreach (var path in Distinct(_cjkPatterns.Select(_fcMatch).Concat(_cjkPaths.Select(Expand))))
        {
            var font = Load(path, CjkProbe);
            if (font is not null)
                yield return font;
        }
    }

    /// <summary>Latin fonts in order of preference, each checked for Latin letters.</summary>
    public IEnumerable<FontFile> LatinCandidates()
    {
        foreach (var path in Distinct(new[] { _fcMatch("sans"), _fcMatch("sans-serif:lang=en") }.Concat(_latinPaths.Select(Expand))))
        {
            var font = Load(path, LatinProbe);
            if (font is not null)
                yield return font;
        }
    }

    /// <summary>Reads <paramref name="path"/>, cuts the first suitable face out of a collection, and checks it
    /// has glyphs for <paramref name="probe"/>; null when any step fails.</summary>
    public static FontFile? Load(string path, string probe)
    {
        byte[] data;
        try
        {
            if (!File.Exists(path))
                return null;
            data = File.ReadAllBytes(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return null;
        }

        try
        {
            var face = TrueTypeCollection.IsCollection(data)
                ? TrueTypeCollection.FirstFace(data, f => FontCoverage.Covers(f, probe))
                : FontCoverage.Covers(data, probe) ? data : null;
            return face is null ? null : new FontFile(path, face);
        }
        catch (InvalidDataException)
        {
            return null;
        }
    }

    private static IEnumerable<string> Distinct(IEnumerable<string?> paths)
    {
        var seen = new HashSet<string>(StringComparer.Ordinal);
        foreach (var path in paths)
        {
            if (!string.IsNullOrWhiteSpace(path) && seen.Add(Path.GetFullPath(path)))
                yield return path;
        }
    }

    private static string Expand(string path) =>
        path.StartsWith("%WINDIR%", StringComparison.Ordinal)
            ? Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.Windows) is { Length: > 0 } windows
                ? windows : "C:/Windows", path["%WINDIR%/".Length..])
            : path;

    private static string? NonEmpty(string? value) => string.IsNullOrWhiteSpace(value) ? null : value;

    private static string? RunFcMatch(string pattern)
    {
        try
        {
            var start = new ProcessStartInfo("fc-match")
            {
                RedirectStandardOutput = true,
                RedirectStandardError = true,
                UseShellExecute = false,
            };
            start.ArgumentList.Add("-f");
            start.ArgumentList.Add("%{file}");
            start.ArgumentList.Add(pattern);
            using var process = Process.Start(start);
            if (process is null)
                return null;
            var output = process.StandardOutput.ReadToEnd();
            if (!process.WaitForExit(5000))
            {
                process.Kill();
                return null;
            }
            return process.ExitCode == 0 ? NonEmpty(output.Trim()) : null;
        }
        catch (Exception e) when (e is Win32Exception or InvalidOperationException or IOException)
        {
            return null;   // no fontconfig on this system
        }
    }
}

namespace Game.Core;

/// <summary>Where the game's data assets live: the folder named by LIFECITY_ASSETS, else "assets" beside the
/// program, else the nearest "assets" folder above it (a run from the source tree).</summary>
public static class GameAssets
{
    private static string? _root;

    public static string Root => _root ??= Locate();

    public static string PathOf(string relative) => Path.Combine(Root, relative);

    private static string Locate()
    {
        var env = Environment.GetEnvironmentVariable("LIFECITY_ASSETS");
        if (!string.IsNullOrEmpty(env) && Directory.Exists(env)) return Path.GetFullPath(env);
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
        {
            var candidate = Path.Combine(dir.FullName, "assets");
            if (Directory.Exists(candidate)) return candidate;
        }
        throw new DirectoryNotFoundException("the game's assets folder was not found; set LIFECITY_ASSETS");
    }
}

/*
 * Reads the type names of the Game.Scenes namespace by reflection, then searches the C# sources
 * under src for them as whole words. It is a text search, so a mention in a comment or a string
 * counts too.
 */
using System.Text.RegularExpressions;
using Desktop.Tests.Looks;

namespace Desktop.Tests.Layering;

/// <summary>Scene roots only list what they compose: no subsystem, kit or host reaches up into them, only the boot
/// code that registers the scenes.</summary>
public class SceneRootTests
{
    [Fact]
    public void Only_the_boot_code_names_the_scene_roots()
    {
        var roots = typeof(Game.Boot.GameBoot).Assembly.GetTypes()
            .Where(t => t.Namespace == "Game.Scenes" && !t.IsNested && !t.Name.StartsWith('<')).Select(t => t.Name).ToList();
        // With no roots the pattern would end in an empty alternative, which matches at any word
        // boundary and would report nearly every file.
        Assert.NotEmpty(roots);
        var named = new Regex(@"\b(Game\.Scenes|" + string.Join('|', roots) + @")\b");
        var src = Path.Combine(GameSpriteNames.RepoRoot, "src");
        var allowed = new[] { Path.Combine(src, "Game", "Scenes"), Path.Combine(src, "Game", "Boot") };

        // The separator added to each allowed folder keeps a sibling such as Game/BootExtra from
        // passing as Game/Boot.
        var offenders = Directory.EnumerateFiles(src, "*.cs", SearchOption.AllDirectories)
            .Where(f => !f.Contains($"{Path.DirectorySeparatorChar}obj{Path.DirectorySeparatorChar}"))
            .Where(f => !allowed.Any(a => f.StartsWith(a + Path.DirectorySeparatorChar, StringComparison.Ordinal)))
            .Where(f => named.IsMatch(File.ReadAllText(f)))
            .Select(f => Path.GetRelativePath(GameSpriteNames.RepoRoot, f)).ToList();

        Assert.True(offenders.Count == 0, "files outside the boot code that name a scene root:\n" + string.Join("\n", offenders));
    }
}

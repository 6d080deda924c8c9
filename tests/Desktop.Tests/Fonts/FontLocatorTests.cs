/*
 * Drives FontLocator with a fake fontconfig lookup and a fake environment, so the machine's own
 * fonts and settings play no part. Each test writes small fonts into its own temporary folder,
 * takes the first Chinese candidate and checks its source. Warnings collect in a list that the
 * tests read afterwards.
 */
using Desktop.Fonts;

using static Desktop.Tests.Fonts.TestFonts;

namespace Desktop.Tests.Fonts;

public sealed class FontLocatorTests : IDisposable
{
    private readonly string _dir = Directory.CreateTempSubdirectory("lifecity-fonts-").FullName;
    private readonly List<string> _warnings = [];

    public void Dispose() => Directory.Delete(_dir, recursive: true);

    [Fact]
    public void Setting_comes_first_and_a_collection_is_cut_to_its_chinese_face()
    {
        var latinOnly = Write("latin.ttf", Font(Head(), Cmap4(FontLocator.LatinProbe)));
        // The first face maps just "A", so the probe is covered only if the second face is chosen.
        var collection = Write("pair.ttc", Collection([Head(), Cmap4("A")], [Head(), Cmap12(FontLocator.CjkProbe)]));
        var locator = Locator(pattern => latinOnly, env: null);

        var first = locator.CjkCandidates(collection).First();

        Assert.Equal(collection, first.Source);
        Assert.True(FontCoverage.Covers(first.Data, FontLocator.CjkProbe));
        Assert.False(TrueTypeCollection.IsCollection(first.Data));
        Assert.Empty(_warnings);
    }

    [Fact]
    public void Unusable_setting_is_reported_and_fontconfig_answers_without_chinese_are_skipped()
    {
        var latinOnly = Write("latin.ttf", Font(Head(), Cmap4(FontLocator.LatinProbe)));
        var chinese = Write("zh.ttf", Font(Head(), Cmap4(FontLocator.CjkProbe)));
        var garbage = Write("broken.ttf", [1, 2, 3]);
        // The first pattern gets a font without Chinese, so the expected answer needs a further
        // query with another pattern.
        var locator = Locator(pattern => pattern == ":lang=zh-cn" ? latinOnly : chinese, env: garbage);

        var first = locator.CjkCandidates(settingFile: null).First();

        Assert.Equal(chinese, first.Source);
        Assert.Contains(_warnings, w => w.Contains(garbage, StringComparison.Ordinal));
    }

    /// <summary>
    /// Answers for the one setting variable and returns null for other names.
    /// </summary>
    private FontLocator Locator(Func<string, string?> fcMatch, string? env) =>
        new(fcMatch, name => name == FontLocator.SettingVariable ? env : null, _warnings.Add);

    private string Write(string name, byte[] data)
    {
        var path = Path.Combine(_dir, name);
        File.WriteAllBytes(path, data);
        return path;
    }
}

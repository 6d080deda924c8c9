/*
 * Feeds SettingsStore.Problems and CloudFileListProblems.Of small JSON files from a temporary
 * folder and compares the problem lists they return. Check writes the row's content and picks the
 * checker by the file name. The theory then compares the number of problems first and each problem
 * by position, so the order of reporting is under test, while the wording only has to contain the
 * expected text.
 */
using Engine.Storage;
using Game.Services;

namespace Game.Tests.Services;

/// <summary>The services' start-up checks of the shipped settings and cloud file list: a broken file is reported
/// with every problem it has, by file and entry.</summary>
public class ServiceDataCheckTests
{
    /// <summary>
    /// Already quoted and comma-separated, so a row can splice it into a JSON array, and a const
    /// because attribute arguments must be constants. The row that leaves out just these three
    /// entries expects one "must list" problem for each, in this order.
    /// </summary>
    private const string Businesses = "\"NetBarsControlData_JsonPath.json\", \"NBFrontDesk_JsonPath.json\", \"CPData_JsonPath.json\"";

    /// <summary>
    /// Null content writes nothing, so the checker meets a path that does not exist. The temporary
    /// folder goes away when the method returns.
    /// </summary>
    private static IReadOnlyList<string> Check(string file, string? content)
    {
        using var assets = new TempFolder();
        var path = assets.File(file);
        if (content is not null) File.WriteAllText(path, content);
        return file == "settings.json" ? SettingsStore.Problems(path) : CloudFileListProblems.Of(path);
    }

    /// <summary>
    /// Entry numbers in the messages count from zero. In the last row the first three names are
    /// accepted as entries 0 to 2, "ok.json" among them although no rule requires it, so
    /// "../escape.json" is jdNList[3] and "a/b.json" is jdNList[8].
    /// </summary>
    [Theory]
    [InlineData("settings: shipped shape", "settings.json", "{ \"ads.network\": \"local\", \"ads.videoSeconds\": 15, \"x\": true }", new string[0])]
    [InlineData("settings: missing", "settings.json", null, new[] { "settings.json: missing" })]
    [InlineData("settings: truncated", "settings.json", "{ \"ads.network\": \"lo", new[] { "settings.json: unreadable" })]
    [InlineData("settings: an array", "settings.json", "[\"ads.network\"]", new[] { "settings.json: unreadable" })]
    [InlineData("settings: null document", "settings.json", "null", new[] { "settings.json: not a JSON object" })]
    [InlineData("settings: nested values", "settings.json", "{ \"ads.network\": {}, \"cloud.folder\": [1], \"ads.appId\": null, \"ok\": \"1\" }",
        new[] { "\"ads.network\" must be a text, number or true/false, is Object", "\"cloud.folder\" must be a text, number or true/false, is Array", "\"ads.appId\" must be a text, number or true/false, is Null" })]
    [InlineData("file list: shipped shape", "CloudFileList.json", "{ \"jdNList\": [\"CloudGlobalData_JsonPath.json\", \"PlayerPrefsData_JsonPath.json\", \"PlayerData_JsonPath.json\", \"Bag1Data_JsonPath.json\", " + Businesses + "] }", new string[0])]
    [InlineData("file list: without the save time and the preferences", "CloudFileList.json", "{ \"jdNList\": [\"PlayerData_JsonPath.json\", " + Businesses + "] }",
        new[] { "must list \"CloudGlobalData_JsonPath.json\"", "must list \"PlayerPrefsData_JsonPath.json\"" })]
    [InlineData("file list: without the businesses", "CloudFileList.json", "{ \"jdNList\": [\"CloudGlobalData_JsonPath.json\", \"PlayerPrefsData_JsonPath.json\"] }",
        new[] { "must list \"NetBarsControlData_JsonPath.json\"", "must list \"NBFrontDesk_JsonPath.json\"", "must list \"CPData_JsonPath.json\"" })]
    [InlineData("file list: missing", "CloudFileList.json", null, new[] { "CloudFileList.json: missing" })]
    [InlineData("file list: not JSON", "CloudFileList.json", "jdNList: []", new[] { "CloudFileList.json: unreadable" })]
    [InlineData("file list: no list", "CloudFileList.json", "{ \"files\": [] }", new[] { "must be an object with a list \"jdNList\"" })]
    [InlineData("file list: a bare list", "CloudFileList.json", "[\"PlayerData_JsonPath.json\"]", new[] { "must be an object with a list \"jdNList\"" })]
    [InlineData("file list: hostile and odd entries", "CloudFileList.json", "{ \"jdNList\": [\"CloudGlobalData_JsonPath.json\", \"PlayerPrefsData_JsonPath.json\", \"ok.json\", \"../escape.json\", 7, \"notes.txt\", \"\", null, \"a/b.json\", " + Businesses + "] }",
        new[] { "jdNList[3]: must be a plain file name ending \".json\", is \"../escape.json\"", "jdNList[4]:", "jdNList[5]:", "jdNList[6]:", "jdNList[7]:", "jdNList[8]:" })]
    public void Every_problem_of_a_broken_file_is_listed(string why, string file, string? content, string[] expected)
    {
        var problems = Check(file, content);
        // Comparing the counts first catches surplus problems and keeps the loop below from
        // indexing past the end of a shorter list.
        Assert.True(problems.Count == expected.Length, $"{why}: {expected.Length} problem(s) expected, found:\n{string.Join("\n", problems)}");
        for (var i = 0; i < expected.Length; i++)
            Assert.True(problems[i].Contains(expected[i], StringComparison.Ordinal), $"{why}: problem {i} \"{problems[i]}\" should say \"{expected[i]}\"");
    }
}

/*
 * Checks how records are saved and loaded as JSON through Utils, using real files in the data
 * folder of a TestWorld. JsonGetSavePath turns a plain name into a path, JsonSaveData writes a
 * record and answers whether that worked, and JsonLoadData or JsonDataObjInit reads it back. A
 * file that cannot be used is moved aside under a .bad- name and first-game values take its place;
 * the ref flag of JsonDataObjInit reports that case. Tests that provoke an error announce it with
 * ExpectError before the step that logs it. The last tests cover refused names and paths, and the
 * shifting of arrays.
 */
using System.Globalization;
using Engine.Storage;
using Engine.Testing;
using Game.Core;

namespace Game.Tests.Core;

public class SaveFileTests
{
    private const string FileName = "SampleData_JsonPath.json";

    // A record shaped like the game's own: plain fields, a Chinese text, nested records and lists.
    private sealed class SampleData : IFillMissing
    {
        /// <summary>
        /// The initialisers are the first-game values that the tests compare with, so FillMissing
        /// has to repeat the same ones. It leaves out days and money because numbers cannot be
        /// null.
        /// </summary>
        public int days = 1;
        public double money = 1200.5;
        public string title = "新手";
        public List<Shelf> shelves = [new Shelf()];
        public Spot[] spots = [new Spot { x = 1.5f, y = -2 }];

        /// <summary>
        /// Only null is replaced, so an empty title or an empty list that was saved on purpose
        /// stays empty. The shelves must be filled in before the loop, which would throw on a null
        /// list.
        /// </summary>
        public void FillMissing()
        {
            title ??= "新手";
            shelves ??= [new Shelf()];
            foreach (var s in shelves) s.FillMissing();
            spots ??= [new Spot { x = 1.5f, y = -2 }];
        }
    }

    private sealed class Shelf
    {
        public string name = "默认";
        public List<int> itemIds = [20, 22];

        /// <summary>
        /// Shelf does not implement IFillMissing, so its repair runs only because the owning record
        /// calls it.
        /// </summary>
        public void FillMissing()
        {
            name ??= "默认";
            itemIds ??= [20, 22];
        }
    }

    private struct Spot
    {
        public float x;
        public float y;
    }

    [Fact]
    public void A_record_with_nested_lists_reads_back_field_by_field()
    {
        using var world = new TestWorld();
        var path = Utils.JsonGetSavePath(FileName);
        // The values are hard to carry through text: 0.1 + 0.2 needs 17 digits to come back equal,
        // float.Epsilon is the smallest positive float, and the empty name and empty list must not
        // be mistaken for missing ones.
        var saved = new SampleData
        {
            days = 37,
            money = 0.1 + 0.2,
            title = "锦程年华",
            shelves = [new Shelf { name = "厨房", itemIds = [1, 2, 3] }, new Shelf { name = "", itemIds = [] }],
            spots = [new Spot { x = 0.8f, y = 3 }, new Spot { x = -1, y = float.Epsilon }],
        };
        Assert.True(Utils.JsonSaveData(path, saved));

        // Starts with the opposite of the expected answer, so the assertion below proves that the
        // call set the flag.
        var notRead = true;
        var loaded = Utils.JsonDataObjInit<SampleData>(path, ref notRead);

        Assert.False(notRead);
        // These classes have no equality by value, so two records are compared through their JSON
        // text.
        Assert.Equal(SaveStore.ToJson(saved), SaveStore.ToJson(loaded));
        Assert.Equal(0.1 + 0.2, loaded.money);
        Assert.Equal(new[] { 1, 2, 3 }, loaded.shelves[0].itemIds);
        Assert.Equal(float.Epsilon, loaded.spots[1].y);
        var text = world.DataFileText(FileName)!;
        Assert.Contains("\"title\": \"锦程年华\"", text);   // indented, Chinese kept readable
        // Fields come out in the order of their declaration: days is the first one and spots the
        // last.
        Assert.True(text.IndexOf("\"days\"", StringComparison.Ordinal) < text.IndexOf("\"spots\"", StringComparison.Ordinal));
        Assert.Empty(world.DataFiles("*.tmp"));
    }

    [Fact]
    public void A_missing_file_gives_first_game_values_and_is_not_created()
    {
        using var world = new TestWorld();
        var path = Utils.JsonGetSavePath(FileName);
        var notRead = false;

        var loaded = Utils.JsonDataObjInit<SampleData>(path, ref notRead);

        Assert.True(notRead);
        Assert.Equal(SaveStore.ToJson(new SampleData()), SaveStore.ToJson(loaded));
        Assert.Contains(world.Context.Log.Recent, e => e.Message == "JsonLoadData - Not found file.");
        // Loading leaves the folder as it was; a file appears only when something is saved.
        Assert.Null(world.DataFileText(FileName));
    }

    /// <summary>
    /// The rows fail at different points: some are no JSON at all or break off midway, while null
    /// and the list are valid JSON that holds no record, and "twelve" is a text where a number
    /// belongs.
    /// </summary>
    [Theory]
    [InlineData("truncated", "{\n  \"days\": 12,\n  \"shelves\": [\n    {\"name\": \"厨")]
    [InlineData("empty file", "")]
    [InlineData("garbage", "\u0001\u0002PK\u0003\u0004 not json")]
    [InlineData("json null", "null")]
    [InlineData("a list, not a record", "[1, 2, 3]")]
    [InlineData("wrong type of a field", "{\"days\": \"twelve\"}")]
    [InlineData("text cut inside a number", "{\"money\": 12.")]
    public void An_unreadable_file_is_kept_aside_and_first_game_values_are_used(string why, string content)
    {
        using var world = new TestWorld();
        world.ExpectError(FileName + " unreadable");
        File.WriteAllText(world.DataFile(FileName), content);
        var path = Utils.JsonGetSavePath(FileName);
        var notRead = false;

        var loaded = Utils.JsonDataObjInit<SampleData>(path, ref notRead);

        Assert.True(notRead, why);
        Assert.Equal(SaveStore.ToJson(new SampleData()), SaveStore.ToJson(loaded));
        // The unusable file has left its old name, which keeps the next save from writing over the
        // only copy.
        Assert.Null(world.DataFileText(FileName));
        var aside = Assert.Single(world.DataFiles(FileName + ".bad-*"));
        Assert.Equal(content, File.ReadAllText(world.DataFile(aside)));

        // The owner's first save starts a new file and leaves the kept one alone.
        Utils.JsonSaveData(path, loaded);
        Assert.NotNull(world.DataFileText(FileName));
        Assert.Equal(content, File.ReadAllText(world.DataFile(aside)));
    }

    [Fact]
    public void A_second_bad_file_never_overwrites_the_first_one_kept()
    {
        using var world = new TestWorld();
        // One expectation for each of the two loads that fail below.
        world.ExpectError(FileName + " unreadable");
        world.ExpectError(FileName + " unreadable");
        var path = Utils.JsonGetSavePath(FileName);

        File.WriteAllText(path, "{ first");
        Utils.JsonLoadData<SampleData>(path);
        File.WriteAllText(path, "{ second");
        // This load follows the first one at once, so the name for the kept file must differ even
        // when both are made at nearly the same moment.
        Utils.JsonLoadData<SampleData>(path);

        // Sorted by content, so the test does not depend on how the kept files are named.
        var kept = world.DataFiles(FileName + ".bad-*").Select(f => File.ReadAllText(world.DataFile(f))).Order().ToArray();
        Assert.Equal(new[] { "{ first", "{ second" }, kept);
    }

    /// <summary>
    /// A key that is absent and a key written as null must end alike: the numbers in the file stay,
    /// and the title and both collections get first-game values.
    /// </summary>
    [Theory]
    [InlineData("older file without the lists", "{\"days\": 5, \"money\": 3}")]
    [InlineData("lists written as null", "{\"days\": 5, \"money\": 3, \"title\": null, \"shelves\": null, \"spots\": null}")]
    public void A_partial_record_keeps_what_it_has_and_gets_first_game_values_for_the_rest(string why, string content)
    {
        using var world = new TestWorld();
        File.WriteAllText(world.DataFile(FileName), content);
        var notRead = true;

        var loaded = Utils.JsonDataObjInit<SampleData>(Utils.JsonGetSavePath(FileName), ref notRead);

        Assert.False(notRead, why);
        Assert.Equal(5, loaded.days);
        Assert.Equal(3, loaded.money);
        var firstGame = new SampleData();
        Assert.Equal(firstGame.title, loaded.title);
        Assert.Equal(SaveStore.ToJson(firstGame.shelves), SaveStore.ToJson(loaded.shelves));
        Assert.Equal(SaveStore.ToJson(firstGame.spots), SaveStore.ToJson(loaded.spots));
    }

    // A record whose repair trips over a value the file wrote as null.
    private sealed class FragileData : IFillMissing
    {
        public Shelf shelf = new();

        /// <summary>
        /// The null in the file replaces the initialiser's Shelf, so this call throws a
        /// NullReferenceException. The loader has to treat that as an unreadable file and not let
        /// it escape to the caller.
        /// </summary>
        public void FillMissing() => shelf.FillMissing();
    }

    [Fact]
    public void A_record_its_repair_cannot_cope_with_counts_as_unreadable()
    {
        using var world = new TestWorld();
        const string name = "FragileData_JsonPath.json";
        // The text in brackets tells a failed repair from a failed parse, since this content is
        // valid JSON.
        world.ExpectError(name + " unreadable (cannot be repaired");
        File.WriteAllText(world.DataFile(name), "{\"shelf\": null}");
        var notRead = false;

        var loaded = Utils.JsonDataObjInit<FragileData>(Utils.JsonGetSavePath(name), ref notRead);

        Assert.True(notRead);
        // The name comes from a new FragileData whose initialiser made the shelf, not from the
        // record that failed.
        Assert.Equal("默认", loaded.shelf.name);
        Assert.Single(world.DataFiles(name + ".bad-*"));
    }

    [Fact]
    public void Fields_this_version_does_not_know_are_ignored_and_logged()
    {
        using var world = new TestWorld();
        // One unknown field sits at the top level and one inside a shelf, so nested records are
        // covered too.
        File.WriteAllText(world.DataFile(FileName), "{\"days\": 9, \"petName\": \"咪咪\", \"shelves\": [{\"name\": \"a\", \"colour\": 3}]}");

        var loaded = Utils.JsonLoadData<SampleData>(Utils.JsonGetSavePath(FileName));

        Assert.Equal(9, loaded.days);
        Assert.Equal("a", loaded.shelves[0].name);
        // Two unknown fields still give a single log entry for the file.
        Assert.Single(world.Context.Log.Recent, e => e.Message.StartsWith(FileName + " has fields this version does not know", StringComparison.Ordinal));
    }

    [Fact]
    public void A_nested_record_with_a_list_written_as_null_is_filled()
    {
        using var world = new TestWorld();
        File.WriteAllText(world.DataFile(FileName), "{\"shelves\": [{\"name\": \"书架\", \"itemIds\": null}]}");

        var loaded = Utils.JsonLoadData<SampleData>(Utils.JsonGetSavePath(FileName));

        Assert.Equal("书架", loaded.shelves[0].name);
        // The repair goes down into the shelf: its saved name is kept and only the null list is
        // replaced.
        Assert.Equal(new[] { 20, 22 }, loaded.shelves[0].itemIds);
    }

    /// <summary>
    /// German and French write 12.5 with a comma, which would break the JSON; Chinese uses a dot
    /// and serves as the plain case.
    /// </summary>
    [Theory]
    [InlineData("de-DE")]
    [InlineData("zh-CN")]
    [InlineData("fr-FR")]
    public void Numbers_are_written_with_a_dot_under_any_thread_culture(string culture)
    {
        using var world = new TestWorld();
        var before = CultureInfo.CurrentCulture;
        CultureInfo.CurrentCulture = CultureInfo.GetCultureInfo(culture);
        try
        {
            var path = Utils.JsonGetSavePath(FileName);
            Utils.JsonSaveData(path, new SampleData { money = 12.5 });
            Assert.Contains("\"money\": 12.5,", world.DataFileText(FileName));
            Assert.Equal(12.5, Utils.JsonLoadData<SampleData>(path).money);
        }
        finally
        {
            // The culture belongs to the thread, so without this step a failed assertion would
            // leave it set for tests that run there later.
            CultureInfo.CurrentCulture = before;
        }
    }

    [Fact]
    public void A_failed_write_is_reported_and_leaves_no_temporary_file()
    {
        using var world = new TestWorld();
        world.ExpectError(FileName + " could not be written");
        // A folder with the file's own name makes the write fail on any platform, without touching
        // access rights.
        Directory.CreateDirectory(world.DataFile(FileName));   // something that is no file stands in the way

        Assert.False(Utils.JsonSaveData(Utils.JsonGetSavePath(FileName), new SampleData()));
        // Subfolders are searched as well, because a temporary file could have ended up inside the
        // folder that blocks the name.
        Assert.Empty(Directory.GetFiles(world.DataFolder, "*.tmp", SearchOption.AllDirectories));
    }

    /// <summary>
    /// Both kinds of slash and the drive form are refused whatever the platform. The rule is wider
    /// than path climbing alone: a..b.json names a single file and is refused too.
    /// </summary>
    [Theory]
    [InlineData("parent folder", "../PlayerData_JsonPath.json")]
    [InlineData("only dots", "..")]
    [InlineData("dots inside", "a..b.json")]
    [InlineData("sub folder", "saves/PlayerData_JsonPath.json")]
    [InlineData("back slash", "saves\\PlayerData_JsonPath.json")]
    [InlineData("rooted", "/etc/passwd")]
    [InlineData("drive", "C:PlayerData_JsonPath.json")]
    [InlineData("empty", "")]
    [InlineData("blank", "  ")]
    [InlineData("control character", "Player\u0000Data.json")]
    [InlineData("dot", ".")]
    public void A_save_name_that_could_leave_the_data_folder_is_refused(string why, string name)
    {
        using var world = new TestWorld();

        Assert.False(Utils.IsSafeSaveName(name), why);
        Assert.Throws<ArgumentException>(() => Utils.JsonGetSavePath(name));
        // The offline gains take a save name as well and must refuse it in the same way.
        Assert.Throws<ArgumentException>(() => Utils.OfflineGainsInit(name));
        Assert.Empty(world.DataFiles("*JsonPath*"));
        // Looks beside the data folder for what the first row would leave there if the name were
        // accepted and given the usual ending.
        Assert.False(File.Exists(Path.Combine(Path.GetDirectoryName(world.DataFolder)!, "PlayerData_JsonPath.json_JsonPath.json")));
    }

    [Fact]
    public void A_full_path_outside_the_data_folder_is_refused_for_loading_and_saving()
    {
        using var world = new TestWorld();
        // The random part keeps a file left by something else from deciding the last check on this
        // path.
        var outside = Path.Combine(Path.GetDirectoryName(world.DataFolder)!, "elsewhere-" + Guid.NewGuid().ToString("N") + ".json");

        Assert.Throws<ArgumentException>(() => Utils.JsonSaveData(outside, new SampleData()));
        Assert.Throws<ArgumentException>(() => Utils.JsonLoadData<SampleData>(outside));
        // This path starts inside the data folder and climbs out of it, so comparing only the
        // beginning of the text would not be enough.
        Assert.Throws<ArgumentException>(() => Utils.JsonSaveData(world.DataFile("../x.json"), new SampleData()));
        Assert.False(File.Exists(outside));
        // A plain name passes, which shows that the check does not simply refuse everything.
        Assert.True(Utils.IsSafeSaveName("Bag1Data_JsonPath.json"));
    }

    [Fact]
    public void Shifting_an_array_right_loses_the_last_element_and_empties_the_first()
    {
        var one = new[] { 7 };
        Utils.ShiftArrayRight(one);
        // With a single element there is nothing to shift, and the value stays instead of being
        // emptied.
        Assert.Equal(new[] { 7 }, one);

        var texts = new[] { "a", "b", "c" };
        Utils.ShiftArrayRight(texts);
        // The freed first place of a text array becomes an empty string, not null.
        Assert.Equal(new[] { "", "a", "b" }, texts);

        var spots = new[] { new Spot { x = 1 }, new Spot { x = 2 }, new Spot { x = 3 } };
        Utils.ShiftArrayRight(spots);
        // For a struct the freed place holds its default, here x = 0, and the 3 has dropped off
        // the end.
        Assert.Equal(new[] { 0f, 1, 2 }, spots.Select(s => s.x));

        // A null array is accepted and ignored; the test passes as long as nothing is thrown.
        Utils.ShiftArrayRight<int>(null);
    }
}

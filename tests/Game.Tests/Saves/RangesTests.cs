/*
 * Writes a single bad number into an otherwise minimal save file, starts the game on that folder
 * and checks that the number was repaired, reported and kept in range. Each case names a file and
 * a dotted field: Record turns the field into JSON, and Probes supplies how to read it in the
 * running game and which operation to try on it. The value is compared twice, right after loading
 * and after that operation. A separate test covers the banked offline hours, calling Utils
 * directly without starting the whole game.
 */
using Engine;
using Engine.Storage;
using Game.City;
using Game.Core;
using Game.Housing;
using Game.Housing.FishTank;
using Game.Housing.Kitchen;
using Game.Housing.PC;
using Game.Minigames;
using Game.Tests.Harness;

namespace Game.Tests.Saves;

/// <summary>Hostile numbers in a data folder: the city starts from each with the value brought into its range (and
/// says so once), and the game's own operation on it keeps it there.</summary>
public class RangesTests
{
    /// <summary>
    /// The file names are constants because attribute arguments must be known at compile time. The
    /// same strings name the file to write and are searched for in the warnings.
    /// </summary>
    private const string Prefs = PreferenceStore.FileName;
    private const string Bank = BankControl.SaveName;
    private const string Fishing = FishingGameControl.FishingDataFileName;
    private const string Player = Game.Player.PlayerPrefKeys.PlayerDataFile;
    private const string Computer = PCController.PCDataFileName;
    private const string Shelters = ShelterManager.ShelterDataFileName;
    private const string Tank = FishTankPaths.DataFileName;
    private const string Gems = FishingGemControl.DataFileName;
    private const string School = DriveSchoolControl.SaveFile;
    private const string Kitchen = HouseKitchenManager.HouseKitchenDataFileName;

    /// <summary>
    /// Read gives the field's current value as a double, whatever its own type. Change runs a game
    /// operation on it, or does nothing where the second comparison should only find the loaded
    /// value again.
    /// </summary>
    private sealed record Probe(Func<GameWorld, double> Read, Action<GameWorld> Change);

    private static BankControl BankAt(GameWorld g) => g.World.Get(GamePaths.Buildings + "/Bank").GetComponent<BankControl>()!;

    private static FishingGameControl Sea(GameWorld g) => g.World.Get(FishingPaths.Region).GetComponent<FishingGameControl>()!;

    /// <summary>
    /// Throws no helpful message of its own: a wrong path or component type shows up as a null
    /// reference in the probe that used it.
    /// </summary>
    private static T At<T>(GameWorld g, string path) where T : class => g.World.Get(path).GetComponent<T>()!;

    /// <summary>
    /// Keyed by the exact field text of the test cases, so a new case needs a probe under the same
    /// text. Some operations touch a neighbouring field on purpose: fishingLevel is followed by
    /// AddFishBait, which must leave the repaired level as it was.
    /// </summary>
    private static readonly Dictionary<string, Probe> Probes = new()
    {
        ["CurrOrderData.progress"] = new(g => At<PCController>(g, PCPaths.PCObj).Data.CurrOrderData.progress, _ => { }),
        ["CurrOrderData.moneyGains"] = new(g => At<PCController>(g, PCPaths.PCObj).Data.CurrOrderData.moneyGains, _ => { }),
        ["rentOutHouseSumGains"] = new(g => At<ShelterManager>(g, GamePaths.ShelterManager).Data.rentOutHouseSumGains,
            g => At<ShelterManager>(g, GamePaths.ShelterManager).CollectRentOutHouseGains()),
        ["rohCountToday"] = new(g => At<ShelterManager>(g, GamePaths.ShelterManager).Data.rohCountToday, _ => { }),
        ["cookPlane.cookPlanes[1].percent"] = new(g => At<HouseKitchenManager>(g, KitchenPaths.KitchenManager).Data.cookPlane.cookPlanes[1].percent, _ => { }),
        ["fishTankLevel"] = new(g => At<HouseFishTankManager>(g, FishTankPaths.Manager).Data.fishTankLevel, _ => { }),
        ["fishPlacedList[0].weight"] = new(g => At<HouseFishTankManager>(g, FishTankPaths.Manager).Data.fishPlacedList[0].weight, _ => { }),
        ["GemDataList[0].nums"] = new(g => At<FishingGemControl>(g, FishingPaths.Region).Data.GemDataList[0].nums, _ => { }),
        ["subjectList[1].proficiency"] = new(g => At<DriveSchoolControl>(g, DriveSchoolPaths.Building).Data.subjectList![1].proficiency,
            g => At<DriveSchoolControl>(g, DriveSchoolPaths.Building).AddDriveStudyProgress(2, 5)),
        ["subjectList[0].lastScore"] = new(g => At<DriveSchoolControl>(g, DriveSchoolPaths.Building).Data.subjectList![0].lastScore, _ => { }),
        ["accountMoney"] = new(g => BankAt(g).Data.accountMoney, g =>
        {
            // Gives the player enough cash for the deposit of 100, so a balance repaired to 0 ends
            // at 100.
            g.Player.setPlayerCurrMoney(1000);
            BankAt(g).BankStoreMoney(100);
        }),
        ["sumFishCoin"] = new(g => Sea(g).Data.sumFishCoin, g => Sea(g).AddFishCoin(10, true)),
        ["FishBaitCountList[1]"] = new(g => Sea(g).Data.FishBaitCountList[1], g => Sea(g).AddFishBait(1, 5)),
        ["fishingTime"] = new(g => Sea(g).Data.fishingTime, _ => { }),
        ["proficiency"] = new(g => Sea(g).Data.proficiency, _ => { }),
        ["CurDayMoneyTransUse"] = new(g => Sea(g).Data.CurDayMoneyTransUse, g => Sea(g).UseTransQuota(5)),
        ["CurFishBaitIndex"] = new(g => Sea(g).Data.CurFishBaitIndex, _ => { }),
        ["fishingLevel"] = new(g => Sea(g).Data.fishingLevel, g => Sea(g).AddFishBait(1, 1)),
        ["fishingRodData.gemSlotsList[0].level"] = new(g => Sea(g).Data.fishingRodData.gemSlotsList[0].level, g => Sea(g).AddFishBait(1, 1)),
        ["attribute.Pphysique"] = new(g => g.Player.getPlayerAttribute().Pphysique, g => g.Player.setPlayerPhysiqueAttr(20)),
        ["attribute.Literary"] = new(g => g.Player.getPlayerAttribute().Literary, g => g.Player.setPlayerLiteraryAttr(20)),
        ["attribute.Charm"] = new(g => g.Player.getPlayerAttribute().Charm, g => g.Player.setPlayerCharmAttr(20)),
        ["attribute.basketball"] = new(g => g.Player.getPlayerAttribute().basketball, g => g.Player.setPlayerBasketBallAttr(3)),
        ["attribute.fishingLevel"] = new(g => g.Player.getPlayerAttribute().fishingLevel, g => g.Player.setPlayerFishingLevelAttr(1)),
        ["attribute.videoCut"] = new(g => g.Player.getPlayerAttribute().videoCut, g => g.Player.setPlayerVideoCutAttr(1)),
        ["attribute.videoCutMax"] = new(g => g.Player.getPlayerAttribute().videoCutMax, g => g.Player.IncreaseVideoCutAttrMax(1000)),
        ["state.lotterySumMoney"] = new(g => g.Player.Data.state.lotterySumMoney, _ => { }),
        ["state.gymVIPType"] = new(g => g.Player.Data.state.gymVIPType, _ => { }),
        ["state.houseOwnedList[1].remainderDays"] = new(g => g.Player.Data.state.houseOwnedList[1].remainderDays, _ => { }),
        ["state.dailyCostList[0].dailyMoneyChanged"] = new(g => g.Player.Data.state.dailyCostList[0].dailyMoneyChanged, _ => { }),
        ["state.gymVIPDays"] = new(g => g.Player.Data.state.gymVIPDays, _ => { }),
        ["joystickFixedPosX"] = new(_ => GameSettingsData.LoadOrCreate(EngineContext.Current.Saves).joystickFixedPosX, _ => { }),
        ["TotalDays"] = new(g =>
        {
            // The day is held both by the hub and in the preferences. Comparing them on each read
            // shows that the repair, and later the new day, reached both.
            Assert.Equal(g.Hub.TotalDays, PlayerPrefs.GetInt(PrefKeys.TotalDays));
            return g.Hub.TotalDays;
        }, g =>
        {
            // Sleeping moves the day on once enough time has been stepped: -8 loads as 1 and
            // becomes 2, while 1,000,000 is the ceiling and stays.
            g.Hub.GoSleep(false);
            g.StepSeconds(3.2);
        }),
        ["NewPlayerGuideStage"] = new(g => g.Player.getNewPlayerGuideStage(), g => g.Player.EnterNextNPGStage()),
        ["PlayerSatiety"] = new(g => g.Player.Satiety, g => g.Player.setPlayerSatiety(1, false)),
        ["PlayerHealthy"] = new(g => g.Player.Healthy, g => g.Player.setPlayerHealthy(5, false)),
        ["PlayerMood"] = new(g => g.Player.Mood, g => g.Player.setPlayerMood(1, false)),
    };

    /// <summary>A hostile value (file, field, its text) is brought into range at load, logged once naming the file,
    /// the field and the value, and a change through the game's operation stays in range.</summary>
    [Theory]
    [InlineData(Bank, "accountMoney", "-1e9", 0, 100)]
    [InlineData(Bank, "accountMoney", "\"NaN\"", 0, 100)]
    [InlineData(Fishing, "sumFishCoin", "\"NaN\"", 0, 10)]
    [InlineData(Fishing, "sumFishCoin", "-1e9", 0, 10)]
    [InlineData(Fishing, "sumFishCoin", "\"-Infinity\"", 0, 10)]
    [InlineData(Fishing, "FishBaitCountList[1]", "-50", 0, 5)]
    [InlineData(Fishing, "FishBaitCountList[1]", "5000", 1000, 1000)]
    [InlineData(Fishing, "FishBaitCountList[1]", "998", 998, 1000)]
    [InlineData(Fishing, "fishingTime", "50", 10, 10)]
    [InlineData(Fishing, "proficiency", "5000", 1, 1)]
    [InlineData(Fishing, "CurDayMoneyTransUse", "-100000", 0, 5)]
    [InlineData(Fishing, "CurFishBaitIndex", "40", 15, 15)]
    [InlineData(Fishing, "fishingLevel", "5000", 999, 999)]
    [InlineData(Fishing, "fishingLevel", "-3", 1, 1)]
    [InlineData(Fishing, "fishingRodData.gemSlotsList[0].level", "99", 10, 10)]
    [InlineData(Player, "attribute.Pphysique", "2147483647", 10000, 10000)]
    [InlineData(Player, "attribute.Pphysique", "-500", 0, 20)]
    [InlineData(Player, "attribute.Literary", "2147483647", 10000, 10000)]
    [InlineData(Player, "attribute.Charm", "-2147483648", 0, 20)]
    [InlineData(Player, "attribute.basketball", "9999", 500, 500)]
    [InlineData(Player, "attribute.fishingLevel", "5000", 999, 999)]
    [InlineData(Player, "attribute.videoCut", "50000", 1000, 1000)]
    [InlineData(Player, "attribute.videoCutMax", "1000000", 10000, 10000)]
    [InlineData(Player, "state.lotterySumMoney", "\"NaN\"", 0, 0)]
    [InlineData(Player, "state.lotterySumMoney", "-1e9", 0, 0)]
    [InlineData(Player, "state.gymVIPDays", "-7", 0, 0)]
    [InlineData(Player, "state.gymVIPType", "9", 3, 3)]
    [InlineData(Player, "state.houseOwnedList[1].remainderDays", "-50", -1, -1)]
    [InlineData(Player, "state.dailyCostList[0].dailyMoneyChanged", "\"NaN\"", 0, 0)]
    [InlineData(Computer, "CurrOrderData.progress", "1e9", 0, 0)]
    [InlineData(Computer, "CurrOrderData.moneyGains", "\"NaN\"", 0, 0)]
    [InlineData(Shelters, "rentOutHouseSumGains", "-2147483648", 0, 0)]
    [InlineData(Shelters, "rohCountToday", "-4", 0, 0)]
    [InlineData(Kitchen, "cookPlane.cookPlanes[1].percent", "99", 5, 5)]
    [InlineData(Tank, "fishTankLevel", "99", 10, 10)]
    [InlineData(Tank, "fishPlacedList[0].weight", "-3", 0, 0)]
    [InlineData(Gems, "GemDataList[0].nums", "-5", 0, 0)]
    [InlineData(School, "subjectList[1].proficiency", "5000", 100, 100)]
    [InlineData(School, "subjectList[0].lastScore", "-20", 0, 0)]
    [InlineData(GameSettingsData.FileName, "joystickFixedPosX", "\"NaN\"", 256, 256)]
    [InlineData(GameSettingsData.FileName, "joystickFixedPosX", "\"-Infinity\"", 256, 256)]
    [InlineData(Prefs, "TotalDays", "{ \"int\": 1000000 }", 1000000, 1000000)]
    [InlineData(Prefs, "TotalDays", "{ \"int\": 2147483647 }", 1000000, 1000000)]
    [InlineData(Prefs, "TotalDays", "{ \"int\": -8 }", 1, 2)]
    [InlineData(Prefs, "NewPlayerGuideStage", "{ \"int\": 99 }", 7, 7)]
    [InlineData(Prefs, "NewPlayerGuideStage", "{ \"int\": -5 }", 0, 1)]
    [InlineData(Prefs, "PlayerSatiety", "{ \"int\": 5000 }", 100, 100)]
    [InlineData(Prefs, "PlayerHealthy", "{ \"int\": -50 }", 0, 5)]
    [InlineData(Prefs, "PlayerMood", "{ \"int\": -100 }", -1, 0)]
    public void A_hostile_value_is_brought_into_range_at_load_and_held_there_after_a_change(
        string file, string field, string value, double loaded, double changed)
    {
        // Each case gets its own folder, so no other save data can add a warning or alter the
        // value.
        var folder = Directory.CreateTempSubdirectory("lifecity-ranges-").FullName;
        try
        {
            // The file holds this one field and nothing else; whatever the game needs besides it
            // has to come from its defaults.
            File.WriteAllText(Path.Combine(folder, file), Record(field, value));
            var warnings = new List<string>();
            // The listener is attached before the game starts, because the repair is reported
            // while the data loads. The game is declared inside the try block, so it is disposed
            // before the folder is deleted.
            using var game = GameWorld.Start(dataFolder: folder, before: w => w.Context.Log.MessageReceived += e =>
            {
                // The list is locked here and where it is read, so that a message logged from
                // another thread cannot disturb it.
                if (e.Level == LogLevel.Warning) lock (warnings) warnings.Add(e.Message);
            });
            game.StepFrames(2);
            // A field without a probe fails here with a missing key.
            var probe = Probes[field];

            string[] named;
            // A warning counts only if it names both the file and the field, so unrelated warnings
            // do not spoil the count.
            lock (warnings) named = warnings.Where(m => m.Contains(file, StringComparison.Ordinal) && m.Contains(field, StringComparison.Ordinal)).ToArray();
            // Tells whether a repair was due. A quoted "NaN" or "-Infinity" does not parse because
            // of its quotes and so counts as repaired; 5000 bait differs from the loaded 1000 and
            // does too; 998 loads as 998, so no warning may appear.
            var repaired = !double.TryParse(Number(value), System.Globalization.CultureInfo.InvariantCulture, out var raw) || raw != loaded;
            Assert.Equal(repaired ? 1 : 0, named.Length);
            // The repaired value is not always the nearest bound: an order progress of 1e9 loads
            // as 0 and a fishing proficiency of 5000 as 1, while a bait count of 5000 loads as
            // 1000.
            Assert.Equal(loaded, probe.Read(game));

            probe.Change(game);
            // The operation has to respect the limit as well: 998 bait plus 5 would be 1003 and
            // must stop at 1000, while -50 loads as 0 and then becomes 5.
            Assert.Equal(changed, probe.Read(game));
            Assert.Empty(game.World.UnexpectedErrors());
        }
        finally { Directory.Delete(folder, true); }
    }

    /// <summary>A negative count of banked hours would lift the cap on the hours that accrue: it is brought to 0 at
    /// load, so ten hours away still earn only the six the record allows.</summary>
    [Fact]
    public void Negative_banked_offline_hours_are_brought_to_zero_and_the_cap_holds()
    {
        using var world = new Engine.Testing.TestWorld();
        var now = new DateTime(2026, 12, 26, 20, 30, 0, DateTimeKind.Local);
        // The clock is frozen, so the time away is exactly ten hours however long the test takes.
        Utils.Clock = () => now;
        var warnings = new List<string>();
        world.Context.Log.MessageReceived += e => { if (e.Level == LogLevel.Warning) lock (warnings) warnings.Add(e.Message); };
        // The file must exist before OfflineGainsInit reads it. The doubled dollar sign lets the
        // JSON keep its single braces, and only the doubled ones are filled in.
        File.WriteAllText(world.DataFile("NBFrontDesk" + Utils.OfflineFileSuffix), $$"""
            {"name": "NBFrontDesk", "startAccruing": true, "offlineGains": 100, "offlineOldCumulativeTime": -1e9,
             "offlineStartTime": "{{Utils.TimeText(now.AddHours(-10))}}", "offlineCurrStartTime": "{{Utils.TimeText(now.AddHours(-10).AddMinutes(-30))}}",
             "maxOfflineTime": 6}
            """);

        var desk = Utils.OfflineGainsInit("NBFrontDesk");

        Assert.Equal(0, desk.offlineOldCumulativeTime);
        // Exactly one warning may name both this file and this field; others are ignored.
        lock (warnings) Assert.Single(warnings, m => m.Contains("NBFrontDesk_JsonPath.json", StringComparison.Ordinal) && m.Contains("offlineOldCumulativeTime", StringComparison.Ordinal));
        // The repair alone proves little, so the gains are worked out too: ten hours are cut to
        // the maximum of 6, and 6 hours at 100 give 600. An unrepaired -1e9 would have left the
        // sum of hours far below that limit.
        Utils.OfflineDataUpdate(desk);
        Assert.Equal(6, desk.offlineCumulativeTime);
        Assert.Equal(600, desk.offlineSumGains);
    }

    /// <summary>The number of a value: a preference's entry gives its number.</summary>
    private static string Number(string value) => value.StartsWith('{') ? value[(value.IndexOf(':') + 1)..value.IndexOf('}')].Trim() : value;

    /// <summary>The file's text holding only <paramref name="value"/> at the dotted path <paramref name="field"/>;
    /// an index "[i]" puts it at place i of a list of zeros (for the gem slots, of empty slots).</summary>
    private static string Record(string field, string value)
    {
        // A path such as cookPlane.cookPlanes[1].percent gives three parts, each of which becomes
        // one level of nesting.
        var parts = field.Split('.');
        // Inserted as it stands, so the caller decides the JSON type: -50 is a number, "NaN" with
        // its quotes a string, and a preference brings its own object.
        var text = value;
        // Works from the innermost part outwards, each round wrapping the text built so far. For
        // fishPlacedList[0].weight and -3 it first makes { "weight": -3 }, then a list of that,
        // then the object holding fishPlacedList.
        for (var i = parts.Length - 1; i >= 0; i--)
        {
            var name = parts[i];
            var open = name.IndexOf('[', StringComparison.Ordinal);
            if (open >= 0)
            {
                // The range skips the opening bracket and drops the closing one, so the index must
                // be the last thing in the part.
                var index = int.Parse(name[(open + 1)..^1], System.Globalization.CultureInfo.InvariantCulture);
                // Places before the index need a filler of the same kind as the value: a number
                // when the list is the last part, otherwise an object. FishBaitCountList[1] with
                // -50 gives [0, -50], and cookPlanes[1] gives [{}, { "percent": 99 }].
                var filler = i == parts.Length - 1 ? "0" : "{}";
                text = "[" + string.Join(", ", Enumerable.Repeat(filler, index).Append(text)) + "]";
                // The index is cut off only now, after it was read, so that the property gets its
                // plain name.
                name = name[..open];
            }
            text = "{ \"" + name + "\": " + text + " }";
        }
        return text;
    }
}

/*
 * Takes the station manager through its stored keys, purchases, changes of type, wait queue and
 * billing. A mask has bit n set when type n is unlocked at that station, and a separate key holds
 * the type in use. Gains follow what is unlocked and not what is in use, so a purchase raises them
 * for good. The queue moves as frames are stepped, one customer a frame. A leaving customer's
 * payment is stored at the station and reaches the bar's earnings through a coin.
 */
using Engine.Core;
using Engine.Rendering;
using Engine.Storage;
using Game.City;
using Game.Core;
using Game.NetBar.Scene;

using E = Game.NetBar.Scene.EquipmentsManager;

namespace Game.Tests.NetBar;

/// <summary>The stations: the equipment grids and masks at first start, buying and using types per station, the PC
/// type table, the wait queue and billing.</summary>
public class StationsTests
{
    private const double StartGains = 2 + 2;   // table 1 and chair 1, plus PC type 1 of the shipped table

    private static string Picture(Engine.Testing.TestWorld w, int station, string part) =>
        w.Get("NetBarsHall/PCRegion/PlayStation" + station + "/" + part).GetComponent<SpriteRenderer>()!.sprite!;

    [Fact]
    public void A_first_start_writes_every_rows_mask_and_the_types_in_use_and_gives_each_station_its_base_gains()
    {
        using var game = NetBarsHarness.Alone();
        var eqm = game.Stations();

        Assert.Equal(6, eqm.PsEquipmentsNum);
        // The masks have a row 0 besides the six stations, so this loop covers seven rows while
        // the next one starts at 1. The stored 2 is bit 1: only type 1 is unlocked.
        for (var r = 0; r <= 6; r++)
        {
            Assert.Equal("2", PlayerPrefs.GetString(E.PCMaskKey + r, "no"));
            Assert.Equal("2", PlayerPrefs.GetString(E.TableMaskKey + r, "no"));
            Assert.Equal("2", PlayerPrefs.GetString(E.ChairMaskKey + r, "no"));
        }
        for (var n = 1; n <= 6; n++)
        {
            var s = eqm.getPSEquipmentData(n);
            Assert.Equal((1, 1, 1), (s.CurrPCType, s.CurrTableType, s.CurrChairType));
            Assert.Equal(1, PlayerPrefs.GetInt(E.CurrPCTypeKey + n, -1));
            Assert.Equal(1, PlayerPrefs.GetInt(E.CurrChairTypeKey + n, -1));
            Assert.Equal(StartGains, s.moneyGains);
            Assert.False(s.Food!.activeSelf);
        }
        Assert.True(game.World.Context.Prefs.HasKey(E.CurrTableTypeKey + 6));
    }

    /// <summary>
    /// The expected mask is the starting 2 plus the bit of the bought type: chair 4 gives 2 + 16 =
    /// 18, table 3 gives 2 + 8 = 10 and PC 9 gives 2 + 512 = 514.
    /// </summary>
    [Theory]
    [InlineData(EquipmentTypeIdent.Chair, 2, 4, 2200, 5, "18")]
    [InlineData(EquipmentTypeIdent.Table, 1, 3, 1000, 2, "10")]
    [InlineData(EquipmentTypeIdent.Table, 6, 2, 500, 1, "6")]
    [InlineData(EquipmentTypeIdent.PC, 3, 9, 20000, 15, "514")]
    [InlineData(EquipmentTypeIdent.PC, 5, 2, 800, 2, "6")]
    public void Buying_pays_the_price_and_raises_only_that_stations_gains_for_good(EquipmentTypeIdent kind, int station, int type,
        double price, double gain, string mask)
    {
        // The random name keeps other runs out of a folder that two games use in turn.
        var folder = Path.Combine(Path.GetTempPath(), "lifecity-nb-buy-" + Guid.NewGuid().ToString("N"));
        try
        {
            // This block disposes the first game before the second opens the same folder. The
            // second is given no money or masks, so what it shows has come from storage.
            using (var game = NetBarsHarness.FromCityWith(30000, dataFolder: folder))
            {
                Assert.Equal(price, game.Stations().getEquipTypeData(kind, station, type).unlockMoney);
                Assert.True(game.InFrame(() => game.Stations().BuyEquipment(kind, station, type)));
                Assert.Equal(30000 - price, game.Player.getPlayerMoney());
                for (var n = 1; n <= 6; n++)
                    Assert.Equal(StartGains + (n == station ? gain : 0), game.Stations().getPSEquipmentData(n).moneyGains);
                Assert.True(game.Stations().getEquipTypeData(kind, station, type).unlocked);
                // Looks at a different station, 2 if the purchase was at 1 and otherwise 1, since
                // a type is unlocked for one station at a time.
                Assert.False(game.Stations().getEquipTypeData(kind, station == 1 ? 2 : 1, type).unlocked);
            }
            using var again = NetBarsHarness.FromCity(dataFolder: folder);
            var key = kind switch { EquipmentTypeIdent.PC => E.PCMaskKey, EquipmentTypeIdent.Table => E.TableMaskKey, _ => E.ChairMaskKey };
            Assert.Equal(mask, PlayerPrefs.GetString(key + station, "no"));
            Assert.Equal(StartGains + gain, again.Stations().getPSEquipmentData(station).moneyGains);
            Assert.Equal(30000 - price, again.Player.getPlayerMoney());
        }
        finally
        {
            // The second game is already disposed here, at the end of the try block. A folder that
            // still cannot be deleted is left behind and does not fail the test.
            try { Directory.Delete(folder, true); }
            catch (IOException) { }
        }
    }

    /// <summary>
    /// Chair 4 costs 2200, so the amounts are a cent short, 200 short (about nine percent) and
    /// nothing at all.
    /// </summary>
    [Theory]
    [InlineData(2199.99)]
    [InlineData(2000)]    // short by less than ten percent: refused too inside the bar
    [InlineData(0)]
    public void A_purchase_the_player_cannot_pay_changes_nothing(double money)
    {
        using var game = NetBarsHarness.FromCityWith(money);
        var eqm = game.Stations();
        Assert.False(game.InFrame(() => eqm.BuyEquipment(EquipmentTypeIdent.Chair, 2, 4)));
        Assert.Equal(money, game.Player.getPlayerMoney());
        Assert.False(eqm.getEquipTypeData(EquipmentTypeIdent.Chair, 2, 4).unlocked);
        Assert.Equal("2", PlayerPrefs.GetString(E.ChairMaskKey + 2, "no"));
        Assert.Equal(StartGains, eqm.getPSEquipmentData(2).moneyGains);
    }

    [Fact]
    public void Without_a_player_nothing_can_be_bought()
    {
        // Alone starts the bar without a player to pay, and the purchase then returns false
        // instead of throwing.
        using var game = NetBarsHarness.Alone();
        Assert.False(game.Stations().BuyEquipment(EquipmentTypeIdent.Table, 1, 2));
        Assert.False(game.Stations().getEquipTypeData(EquipmentTypeIdent.Table, 1, 2).unlocked);
    }

    [Fact]
    public void Using_a_cheaper_type_after_a_better_one_keeps_the_better_ones_gains_and_changes_the_pictures()
    {
        using var game = NetBarsHarness.FromCityWith(10000);
        var eqm = game.Stations();
        // Table 3 raises the gains by 2, from 4 to 6. Going back to table 1 changes the pictures
        // and the stored type but leaves the 6.
        game.InFrame(() => eqm.BuyEquipment(EquipmentTypeIdent.Table, 4, 3));
        eqm.UseEquipment(EquipmentTypeIdent.Table, 4, 3, true);
        Assert.Equal("netbar/table/3", Picture(game.World, 4, "Table"));
        Assert.Equal("netbar/tableleg/3", Picture(game.World, 4, "Table/TableLeg"));
        Assert.Equal(3, PlayerPrefs.GetInt(E.CurrTableTypeKey + 4, -1));

        eqm.UseEquipment(EquipmentTypeIdent.Table, 4, 1, true);
        Assert.Equal("netbar/table/1", Picture(game.World, 4, "Table"));
        Assert.Equal(StartGains + 2, eqm.getPSEquipmentData(4).moneyGains);
        Assert.Equal(1, PlayerPrefs.GetInt(E.CurrTableTypeKey + 4, -1));

        eqm.UseEquipment(EquipmentTypeIdent.PC, 4, 1, false);
        Assert.Equal("netbar/pc/1", Picture(game.World, 4, "Table/PC"));
        // EndType has no rows, yet the call answers true, so true alone does not show that a type
        // was put in use.
        Assert.True(eqm.UseEquipment(EquipmentTypeIdent.EndType, 4, 1, false));
    }

    /// <summary>
    /// Stored bits are added to the base list's. "16" is bit 4 alone: chair 4 is unlocked, chair 1
    /// stays unlocked, and the gains are 4 + 5 = 9. Text that is not a number is replaced by "2".
    /// </summary>
    [Theory]
    [InlineData("16", true, true)]      // bit 1 clear: the base list's unlocked type stays unlocked
    [InlineData("0", true, false)]
    [InlineData("banana", true, false)] // no mask: written again from the base list
    public void A_stored_mask_unlocks_its_bits_and_never_locks_a_base_type(string stored, bool chair1, bool chair4)
    {
        using var game = NetBarsHarness.Alone(w => w.Context.Prefs.SetString(E.ChairMaskKey + 3, stored));
        var eqm = game.Stations();
        Assert.Equal(chair1, eqm.getEquipTypeData(EquipmentTypeIdent.Chair, 3, 1).unlocked);
        Assert.Equal(chair4, eqm.getEquipTypeData(EquipmentTypeIdent.Chair, 3, 4).unlocked);
        Assert.Equal(StartGains + (chair4 ? 5 : 0), eqm.getPSEquipmentData(3).moneyGains);
        if (stored == "banana") Assert.Equal("2", PlayerPrefs.GetString(E.ChairMaskKey + 3, "no"));
    }

    /// <summary>
    /// PC rows run from 0 to 9. Row 0 is the empty one, 10 is just past the end and -7 lies below
    /// the start; in each case 1 is used and also written back to the key.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(10)]
    [InlineData(-7)]
    public void A_stored_type_in_use_outside_the_list_falls_back_to_the_starting_type(int stored)
    {
        using var game = NetBarsHarness.Alone(w => w.Context.Prefs.SetInt(E.CurrPCTypeKey + 2, stored));
        Assert.Equal(1, game.Stations().getPSEquipmentData(2).CurrPCType);
        Assert.Equal(1, PlayerPrefs.GetInt(E.CurrPCTypeKey + 2, -1));
    }

    [Fact]
    public void The_menus_get_copies_of_the_rows_and_nothing_for_another_kind()
    {
        using var game = NetBarsHarness.Alone();
        var eqm = game.Stations();
        // The counts include row 0, so ten PC rows mean types 1 to 9, and the index in a list is
        // the type number.
        Assert.Equal(10, eqm.getEquipTypeData(EquipmentTypeIdent.PC, 1)!.Count);
        Assert.Equal(4, eqm.getEquipTypeData(EquipmentTypeIdent.Table, 1)!.Count);
        Assert.Equal(5, eqm.getEquipTypeData(EquipmentTypeIdent.Chair, 1)!.Count);
        // For a kind without rows the list lookup returns null, but the single lookup returns a
        // blank record, recognised by its null name.
        Assert.Null(eqm.getEquipTypeData(EquipmentTypeIdent.NoType, 1));
        Assert.Null(eqm.getEquipTypeData(EquipmentTypeIdent.EndType, 1, 1).name);
        Assert.Equal("暗红战甲", eqm.getEquipTypeData(EquipmentTypeIdent.Chair, 1, 4).name);
        Assert.Equal(4, eqm.getEquipTypeData(EquipmentTypeIdent.Chair, 1, 4).chairType);
        Assert.Equal("netbar/chair/4", eqm.getEquipTypeData(EquipmentTypeIdent.Chair, 1, 4).picture);

        // The list and the station are changed and then asked for again, to show that such writes
        // do not reach the manager. A real change has to go through its methods.
        var copy = eqm.getEquipTypeData(EquipmentTypeIdent.Chair, 1)!;
        copy[4] = copy[4] with { unlocked = true };
        var station = eqm.getPSEquipmentData(1);
        station.isUsing = true;
        Assert.False(eqm.getEquipTypeData(EquipmentTypeIdent.Chair, 1, 4).unlocked);
        Assert.False(eqm.getPSEquipmentData(1).isUsing);
    }

    [Fact]
    public void The_shipped_PC_table_has_ten_rows_an_empty_none_row_and_an_unlocked_free_first_PC()
    {
        var rows = StrictJson.Load<PCTypeConfigList>(GameAssets.PathOf("NetBar/PCTypeConfig.json"), (_, _) => []).pcTypeList;
        // Sorting first lets the shipped rows stand in any order, while a gap or a duplicate index
        // still fails.
        Assert.Equal(Enumerable.Range(0, 10), rows.Select(r => r.typeIndex).Order());
        Assert.False(rows.Single(r => r.typeIndex == 0).unlocked);
        var first = rows.Single(r => r.typeIndex == 1);
        Assert.True(first.unlocked);
        Assert.Equal(0, first.unlockMoney);
        Assert.All(rows.Where(r => r.typeIndex > 1), r => Assert.True(r.unlockMoney > 0 && !r.unlocked && r.moneyGainsUpgrade > 0));
    }

    [Fact]
    public void The_PC_table_takes_rows_0_to_9_the_last_entry_of_an_index_winning()
    {
        // Naming the pictures by index shows how they are matched: B is the second entry but gets
        // pc2, by its typeIndex and not by its place.
        var pictures = Enumerable.Range(0, 10).Select(i => (string?)("pc" + i)).ToList();
        var text = """
            { "pcTypeList": [
              { "typeIndex": 2, "name": "A", "moneyGainsUpgrade": 1, "unlockMoney": 5, "unlocked": false },
              { "typeIndex": 2, "name": "B", "moneyGainsUpgrade": 3, "unlockMoney": 7, "unlocked": true },
              { "typeIndex": 10, "name": "C" },
              { "typeIndex": -1, "name": "D" } ] }
            """;
        // Both entries for index 2 land in one place, so B replaces A, while 10 and -1 are
        // dropped. The nine places without an entry stay blank, with no name and type 0.
        var list = E.ReadPCTypes(new ConfigTextAsset { text = text }, pictures);
        Assert.Equal(10, list.Length);
        Assert.Equal(("B", 2, 3.0, 7.0, true, "pc2"), (list[2].name, list[2].pcType, list[2].moneyGainsUpgrade, list[2].unlockMoney, list[2].unlocked, list[2].picture));
        Assert.All(list.Where((_, i) => i != 2), r => Assert.True(r.name is null && !r.unlocked && r.pcType == 0));
        // An array at the root does not fit the table's shape; the rows come back blank and
        // nothing is thrown.
        Assert.All(E.ReadPCTypes(new ConfigTextAsset { text = "[1, 2]" }, pictures), r => Assert.Null(r.name));
    }

    [Fact]
    public void Two_customers_queued_in_one_frame_get_the_first_free_stations_in_two_frames_in_queue_order()
    {
        using var game = NetBarsHarness.Alone();
        var eqm = game.Stations();
        var first = NetBarsHarness.StandInCustomer(1);
        var second = NetBarsHarness.StandInCustomer(2);
        eqm.getFreePlayStationPosition(NetBarsHarness.StandInCustomer(0));   // station 1 taken
        eqm.WaitStationQueueAdd(first);
        eqm.WaitStationQueueAdd(second);

        // One customer is served in a frame, first come first served: customer 1 gets station 2,
        // the lowest free one, and customer 2 still waits.
        game.StepFrames(1);
        Assert.Same(first.gameObject, eqm.getPSEquipmentData(2).currPlayer);
        Assert.False(eqm.getPSEquipmentData(3).isUsing);
        Assert.False(eqm.NoBodyOnWait());
        game.StepFrames(1);
        Assert.Same(second.gameObject, eqm.getPSEquipmentData(3).currPlayer);
        Assert.True(eqm.NoBodyOnWait());
    }

    [Fact]
    public void With_every_station_taken_the_queue_waits_until_a_customer_leaves()
    {
        using var game = NetBarsHarness.Alone();
        var eqm = game.Stations();
        var sitting = Enumerable.Range(0, 6).Select(NetBarsHarness.StandInCustomer).ToList();
        // The six fill the stations in order, so list index 4 sits at station 5, the place that
        // the waiting customer gets below.
        foreach (var c in sitting) eqm.getFreePlayStationPosition(c);
        Assert.False(eqm.hasFreeStation());
        var waiting = NetBarsHarness.StandInCustomer(9);
        eqm.WaitStationQueueAdd(waiting);
        game.StepFrames(3);
        Assert.False(eqm.NoBodyOnWait());

        eqm.endUseEquipment(sitting[4].gameObject, 0);
        Assert.True(eqm.hasFreeStation());
        game.StepFrames(1);
        Assert.Same(waiting.gameObject, eqm.getPSEquipmentData(5).currPlayer);
        Assert.False(eqm.hasFreeStation());
    }

    [Fact]
    public void More_than_16_waiting_is_too_many()
    {
        using var game = NetBarsHarness.Alone();
        var eqm = game.Stations();
        foreach (var c in Enumerable.Range(0, 6).Select(NetBarsHarness.StandInCustomer)) eqm.getFreePlayStationPosition(c);
        // No frame is stepped, so the queue only grows: 16 waiting is still accepted and the 17th
        // is too many.
        for (var i = 0; i < 16; i++) eqm.WaitStationQueueAdd(NetBarsHarness.StandInCustomer(10 + i));
        Assert.False(eqm.TooManyCustomerOnWait());
        eqm.WaitStationQueueAdd(NetBarsHarness.StandInCustomer(99));
        Assert.True(eqm.TooManyCustomerOnWait());
    }

    [Theory]
    [InlineData(4, 6.5, 10.5)]
    [InlineData(0, 3, 3)]
    [InlineData(0, 0, 0)]
    public void A_leaving_customer_pays_the_stations_gains_and_its_game_and_food_part_through_a_coin(double gains, double part, double paid)
    {
        using var game = NetBarsHarness.Alone();
        var eqm = game.Stations();
        var customer = NetBarsHarness.StandInCustomer(1);
        eqm.getFreePlayStationPosition(customer);
        // Written through PsEquipments, where station 1 has index 0, because getPSEquipmentData
        // hands out a copy and a change to that would be lost.
        eqm.PsEquipments[0].moneyGains = gains;
        var station = eqm.getPSEquipmentData(1).gameObject!;
        var children = station.transform.childCount;

        // The payment is the station's gains plus the part passed in, as in 4 + 6.5 = 10.5. The
        // coin is the extra child counted below, made only when the payment is not zero.
        eqm.endUseEquipment(customer.gameObject, part);
        Assert.False(eqm.getPSEquipmentData(1).isUsing);
        Assert.Equal(paid, eqm.getPSEquipmentData(1).storedMoney);
        // Asking for the total does not clear it, as the same amount is expected again at the end.
        Assert.Equal(paid, eqm.SettleEquipmentsEarning());
        Assert.Equal(children + (paid != 0 ? 1 : 0), station.transform.childCount);
        game.StepSeconds(5);
        Assert.Equal(paid, game.Bar().NetBarsSumEarning);

        // A customer who has already left and an object that was not seated are both ignored, so
        // the total keeps the first payment even with 5 passed in.
        eqm.endUseEquipment(customer.gameObject, part);   // no longer at a station: nothing
        eqm.endUseEquipment(new GameObject("Stranger"), 5);
        Assert.Equal(paid, eqm.SettleEquipmentsEarning());
    }
}

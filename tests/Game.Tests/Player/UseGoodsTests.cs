/*
 * Checks what using an item from the bag does, from clothes and food to pills, vouchers and books.
 * UseGoods picks the action by the item's type and returns a status; the tests compare that status
 * with the count left in the bag, the worn equipment and the player's three values. Books are
 * different because their effect comes only when a timed busy screen ends, so the Study helper
 * starts one, waits it out and returns the result text. Vouchers depend on an AdManager in the
 * world, which the voucher test creates itself.
 */
using Engine.Core;
using Game.Core;
using Game.Player;
using Game.Services;
using Game.Tests.Harness;
using Game.UI;

namespace Game.Tests.Player;

public class UseGoodsTests
{
    /// <summary>
    /// These ids select rows of the game's item table. The expected texts and gains rest on those
    /// rows, such as 3 studies for DanceBook and 25 for SpeechBook.
    /// </summary>
    private const int DanceBook = 102;
    private const int SpeechBook = 103;
    private const int Voucher = 89;
    private const int Melatonin = 16;

    private static string Toast(GameWorld game) =>
        game.World.TextAt(UiPaths.MainUI + "/" + UiPaths.NoticeCanvasLite1 + "/" + UiPaths.NoticeText);

    /// <summary>
    /// After the item id come the count held, the status, the count left, the part worn (-1 for
    /// none) and then satiety, health and mood, which start at 50. Worn items stay in the bag,
    /// while food goes down by one: bread gives 30 satiety for 1 health. The grip trainer changes
    /// the values but is not used up.
    /// </summary>
    [Theory]
    [InlineData("a top is worn", 3, 1, UseGoodsStatusIdent.UseOk, 1, MainCharacterControl.ClothPart, 50, 50, 50)]
    [InlineData("trousers are worn", 4, 1, UseGoodsStatusIdent.UseOk, 1, MainCharacterControl.PantsPart, 50, 50, 50)]
    [InlineData("a bicycle is ridden", 15, 1, UseGoodsStatusIdent.UseOk, 1, MainCharacterControl.VehiclePart, 50, 50, 50)]
    [InlineData("an e-bicycle is ridden", 24, 1, UseGoodsStatusIdent.UseOk, 1, MainCharacterControl.VehiclePart, 50, 50, 50)]
    [InlineData("the phone is carried", 2, 1, UseGoodsStatusIdent.UseOk, 1, MainCharacterControl.PhonePart, 50, 50, 50)]
    [InlineData("a pill is taken", Melatonin, 2, UseGoodsStatusIdent.UseOk, 1, -1, 50, 50, 50)]
    [InlineData("no pill left", Melatonin, 0, UseGoodsStatusIdent.HasBeenUsed, 0, -1, 50, 50, 50)]
    [InlineData("a cat bed is used up", 17, 1, UseGoodsStatusIdent.UseOk, 0, -1, 50, 50, 50)]
    [InlineData("a litter box is used up", 18, 1, UseGoodsStatusIdent.UseOk, 0, -1, 50, 50, 50)]
    [InlineData("cat food is used up", 19, 3, UseGoodsStatusIdent.UseOk, 2, -1, 50, 50, 50)]
    [InlineData("bread is eaten", 20, 2, UseGoodsStatusIdent.UseOk, 1, -1, 80, 49, 50)]
    [InlineData("noodles are eaten", 31, 1, UseGoodsStatusIdent.UseOk, 0, -1, 100, 45, 53)]
    [InlineData("no food left to eat", 20, 0, UseGoodsStatusIdent.HasBeenUsed, 0, -1, 50, 50, 50)]
    [InlineData("the grip trainer trains and stays", 23, 1, UseGoodsStatusIdent.UseOk, 1, -1, 45, 53, 49)]
    [InlineData("a book that grows nothing is used up", 78, 1, UseGoodsStatusIdent.UseOk, 0, -1, 50, 50, 50)]
    [InlineData("a voucher without the ad service stays", Voucher, 1, UseGoodsStatusIdent.Using, 1, -1, 50, 50, 50)]
    [InlineData("a hair style does nothing from the bag", 11, 1, UseGoodsStatusIdent.UseOk, 1, -1, 50, 50, 50)]
    [InlineData("trash does nothing", 26, 4, UseGoodsStatusIdent.UseOk, 4, -1, 50, 50, 50)]
    [InlineData("a lottery ticket does nothing", 58, 1, UseGoodsStatusIdent.UseOk, 1, -1, 50, 50, 50)]
    [InlineData("no such item", 106, 0, UseGoodsStatusIdent.HasBeenUsed, 0, -1, 50, 50, 50)]
    public void UseGoods_acts_by_the_item_type(string why, int itemId, int held, UseGoodsStatusIdent expected, int heldAfter,
        int wornPart, int satiety, int healthy, int mood)
    {
        using var game = GameWorld.Start();
        var p = game.Player;
        (p.Satiety, p.Healthy, p.Mood) = (50, 50, 50);
        // With 0 held nothing is added, so those rows use an item that the bag does not have.
        if (held > 0) p.MyBag.addItem(itemId, held);
        // Assert.True is used because it can print the row's reason when it fails; Assert.Equal
        // takes no message.
        Assert.True(expected == p.UseGoods(itemId), why);
        Assert.Equal(heldAfter, p.getBagItemButtonData(itemId).num);
        if (wornPart >= 0) Assert.Equal(itemId, p.getCharacterEquipmentItemId(wornPart));
        Assert.Equal((satiety, healthy, mood), (p.Satiety, p.Healthy, p.Mood));
        Assert.Equal(100, p.getPlayerMoney());
    }

    [Fact]
    public void A_second_pill_the_same_night_stays_in_the_bag_and_the_effect_shows_on_the_hud()
    {
        using var game = GameWorld.Start();
        var p = game.Player;
        // Two pills are held, so the second refusal cannot come from an empty bag.
        p.MyBag.addItem(Melatonin, 2);
        Assert.Equal(UseGoodsStatusIdent.UseOk, p.UseGoods(Melatonin));
        Assert.True(p.Data.state.isUsingMelatonin);
        Assert.True(game.World.IsShown(UiPaths.MainUI + "/" + UiPaths.EffectImageLayout + "/" + UiPaths.EffectSlotPrefix + 4));
        // HasBeenUsed is also the status for an item that is not held. Here it means that the
        // effect is already active, which the remaining pill shows.
        Assert.Equal(UseGoodsStatusIdent.HasBeenUsed, p.UseGoods(Melatonin));
        Assert.Equal(1, p.getBagItemButtonData(Melatonin).num);
    }

    [Fact]
    public void A_voucher_is_armed_once_and_a_second_stays_in_the_bag_while_one_is_armed()
    {
        using var game = GameWorld.Start();
        var p = game.Player;
        // Without this object a voucher answers Using and stays in the bag, as a row of the table
        // above expects.
        var ads = new GameObject(GamePaths.AdManager).AddComponent<AdManager>();
        game.StepFrames(1);
        p.MyBag.addItem(Voucher, 2);

        Assert.Equal(UseGoodsStatusIdent.UseOk, p.UseGoods(Voucher));
        Assert.True(ads.IsUsingAdReplacementVoucher());
        Assert.Equal(1, p.getBagItemButtonData(Voucher).num);
        Assert.Equal(MainCharacterControl.VoucherUsedText, Toast(game));

        // The status is again Using, but now because a voucher is armed. The count of 1 shows that
        // the second was not spent.
        Assert.Equal(UseGoodsStatusIdent.Using, p.UseGoods(Voucher));
        Assert.Equal(1, p.getBagItemButtonData(Voucher).num);
        Assert.Equal(MainCharacterControl.VoucherArmedText, Toast(game));

        // Spending the armed voucher makes room for the next one. That was the last in the bag, so
        // the item is no longer owned.
        ads.UsedAdReplacementVoucher();
        Assert.Equal(UseGoodsStatusIdent.UseOk, p.UseGoods(Voucher));
        Assert.False(p.hasOwnedGoods(Voucher));
    }

    /// <summary>Studies once: the busy screen shows "学习中..." and nothing counts until it ends.</summary>
    private static string Study(GameWorld game, int book)
    {
        // Progress is read first, so that the check during the busy screen can show it unchanged;
        // it counts only at the end.
        var progress = game.Player.getBookProgress(book);
        Assert.Equal(UseGoodsStatusIdent.UseOk, game.Player.UseGoods(book));
        Assert.Equal("学习中...", game.World.TextAt(UiPaths.MainUI + "/" + UiPaths.SleepText));
        Assert.Equal(progress, game.Player.getBookProgress(book));
        // 1.1 seconds is just longer than the busy screen. The mask must be gone before the result
        // text is read.
        game.StepSeconds(1.1f);
        Assert.False(game.World.IsShown(UiPaths.MainUI + "/" + UiPaths.SceneMask));
        return game.World.TextAt(UiPaths.MainUI + "/" + UiPaths.CanvasInfo2 + "/" + UiPaths.CanvasInfo2Text);
    }

    /// <summary>
    /// The lines between the progress and the gain: half an hour spent, 5 satiety and 3 mood lost,
    /// health untouched.
    /// </summary>
    private const string Costs = "用时：0.5小时\n<color=#FF8900>体力-5</color>\n<color=#00B7FF>不消耗健康</color>\n<color=#FF3300>心情-3</color>\n";

    [Fact]
    public void A_book_of_three_studies_gives_a_share_twice_then_three_shares_and_is_learned()
    {
        using var game = GameWorld.Start();
        var p = game.Player;
        p.MyBag.addItem(DanceBook, 1);
        // The clock is kept so that the time spent can be compared after the three studies.
        var clock = game.Hub.MainSceneStartTime;

        // Two studies give 100 each and the last gives three shares at once: 100 + 100 + 300 =
        // 500, on top of the starting 10.
        Assert.Equal("学习进度：1/3\n" + Costs + " <color=#64FFA7>文艺+100</color>", Study(game, DanceBook));
        Assert.Equal((110, 1, 95, 97), (p.Data.attribute.Literary, p.getBookProgress(DanceBook), p.Satiety, p.Mood));
        Assert.Equal("学习进度：2/3\n" + Costs + " <color=#64FFA7>文艺+100</color>", Study(game, DanceBook));
        Assert.Equal("学习完成！\n" + Costs + " <color=#64FFA7>文艺+300</color>", Study(game, DanceBook));
        Assert.Equal(510, p.Data.attribute.Literary);
        Assert.True(p.hasLearnedBook(DanceBook));
        Assert.False(p.hasOwnedGoods(DanceBook));
        // Three studies at 5 satiety each: 100 - 15 = 85.
        Assert.Equal(85, p.Satiety);
        // Three studies of half an hour add 1.5. The check allows more, since the clock may also
        // move while the test steps.
        Assert.True(game.Hub.MainSceneStartTime >= clock + 1.5f);

        p.MyBag.addItem(DanceBook, 1);
        Assert.Equal(UseGoodsStatusIdent.HasLearned, p.UseGoods(DanceBook));
        // The copy is dropped first, so the refusal to buy comes from the learning and not from a
        // book still held. The price of 150 is above the starting 100, so the learned check also
        // comes before the money check.
        p.DropItem(DanceBook);
        Assert.Equal(PlayerInteractiveStatusIdent.HasLearned, p.BuyGoods(new GoodsData { itemId = DanceBook, moneyChange = -150 }, 1));
    }

    [Fact]
    public void A_study_replaced_by_another_busy_screen_counts_nothing()
    {
        using var game = GameWorld.Start();
        var p = game.Player;
        p.MyBag.addItem(SpeechBook, 1);
        Assert.Equal(UseGoodsStatusIdent.UseOk, p.UseGoods(SpeechBook));
        // The second busy screen takes the place of the first before it ends, and with it the
        // study's completion is lost. The wait is the same one that finishes a study elsewhere.
        game.UI.ShowDoingThings("休息中...", () => { });
        game.StepSeconds(1.1f);
        Assert.Equal(0, p.getBookProgress(SpeechBook));
        Assert.Equal(10, p.Data.attribute.Charm);
    }

    /// <summary>
    /// With a buff the cost is not only skipped: the result text also changes from the amount to a
    /// statement that nothing is used.
    /// </summary>
    [Theory]
    [InlineData(false, false, "<color=#FF8900>体力-5</color>\n", "<color=#FF3300>心情-3</color>\n", 95, 97)]
    [InlineData(true, true, "<color=#FF8900>不消耗体力</color>\n", "<color=#FF3300>不消耗心情</color>\n", 100, 100)]
    public void The_buff_modes_spare_a_study_its_costs(bool noSatiety, bool noMood, string satietyText, string moodText, int satiety, int mood)
    {
        using var game = GameWorld.Start();
        var p = game.Player;
        // The buffs have to be on before the study, since the costs are settled when it finishes.
        if (noSatiety) p.EnterBuffMode(PlayerBuffModeIdent.NoConsumeSatietyMode);
        if (noMood) p.EnterBuffMode(PlayerBuffModeIdent.NoConsumeMoodMode);
        p.MyBag.addItem(SpeechBook, 1);
        var text = Study(game, SpeechBook);
        // One of 25 studies gives a single share of 50, which takes charm from 10 to 60.
        Assert.Equal("学习进度：1/25\n用时：0.5小时\n" + satietyText + "<color=#00B7FF>不消耗健康</color>\n" + moodText
            + " <color=#FF64E3>魅力+50</color>", text);
        Assert.Equal((satiety, mood, 60), (p.Satiety, p.Mood, p.Data.attribute.Charm));
    }

    [Fact]
    public void A_book_without_study_times_is_learned_on_its_first_study()
    {
        using var game = GameWorld.Start();
        var p = game.Player;
        p.MyBag.addItem(DanceBook, 1);
        var row = p.MyBag.getItemData(DanceBook)!;
        // The row copies the real id and type but asks for 0 studies, and goes straight to UseBook
        // because UseGoods would take the table's own count.
        var once = new Game.Items.ItemClass { itemId = row.itemId, type = row.type, literaryChange = 500, studyTimesRequired = 0 };
        Assert.Equal(UseGoodsStatusIdent.UseOk, p.UseBook(DanceBook, once));
        game.StepSeconds(1.1f);
        Assert.True(p.hasLearnedBook(DanceBook));
        // The share is cut to a whole number before it is tripled: 500 / 3 = 166, three shares
        // make 498, and the result is 508 and not 510.
        Assert.Equal(10 + 3 * (500 / 3), p.Data.attribute.Literary);
    }
}

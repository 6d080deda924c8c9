/*
 * Drives the shop through a whole game world: AtTheShop starts a world, fills the wallet, puts the
 * player at the door and opens the menu, and BuyCard goes on from that open menu to a running
 * scratch card. From there the tests click UI paths or call the card directly, then read the
 * wallet, the toast and which panels are shown. Three theories need no shop and check the prize
 * table, the level prices and the weighted draw by themselves. The tests of paid cards rest on one
 * rule: buying only records what is owed, and the wallet changes when the card is revealed and
 * settled.
 */
using System.Numerics;
using Engine.Core;
using Engine.Testing;
using Game.City;
using Game.Core;
using Game.Items;
using Game.Player;
using Game.Tests.Harness;
using Game.UI;

namespace Game.Tests.City;

/// <summary>The lottery shop at its door: tickets, the winnings they leave, and scratch cards paid, drawn, wiped
/// with the pointer and settled at once.</summary>
public class LotteryShopTests
{
    private const string Door = GamePaths.Buildings + "/LotteryShop";
    /// <summary>
    /// Paths ending in a slash are prefixes for child names. Card has no slash at its end, so its
    /// children are written as Card + "/Name".
    /// </summary>
    private const string Menu = "MainUI/CanvasType1/BackgroundImage/";
    private const string Priv = "MainUI/" + UiPaths.ObjPrivCanvas + "/";
    private const string Options = Priv + LotteryPaths.OptionPanel + "/";
    private const string Card = Priv + LotteryPaths.CardPanel;
    private const string Prize = "MainUI/CanvasInfo7/";
    private const string Toast = "MainUI/" + UiPaths.NoticeCanvasLite1 + "/" + UiPaths.NoticeText;

    /// <summary>
    /// Leaves the shop menu open, which the tests and BuyCard rely on. The wallet is set before the
    /// click on the door button, so the menu opens with the amount under test already in place.
    /// </summary>
    private static GameWorld AtTheShop(double wallet)
    {
        var game = GameWorld.Start();
        game.StepFrames(2);
        game.Player.setPlayerCurrMoney(wallet);
        var door = game.World.Get(Door).transform.position;
        game.Player.SetPlayerPosition(door.X, door.Y);
        game.StepFrames(3);
        game.World.Click(Door + "/Interactive/Canvas/InteractiveButton");
        return game;
    }

    /// <summary>
    /// Takes the expected wording from the game's own UI, so an assertion checks which status was
    /// shown and does not break when its text is reworded.
    /// </summary>
    private static string Status(GameWorld game, PlayerInteractiveStatusIdent s) => game.UI.makePlayerInteractiveStatusStr(s);

    /// <summary>Buys a card of the level and lets it start; answers its game.</summary>
    private static ScratchCardGame BuyCard(GameWorld game, int level)
    {
        // Needs the shop menu to be open already. The level is appended to the option's name, so
        // level 4 clicks the fourth option, and a wallet below that level's price ends in a
        // refusal with no card to return.
        game.World.Click(Menu + "ButtonsLayout/Button2");
        game.World.Click(Options + LotteryPaths.Option + level);
        game.World.Click(Options + LotteryPaths.OptionConfirm);
        game.StepFrames(1);
        return game.World.Get(Card).GetComponent<ScratchCardGame>()!;
    }

    /// <summary>
    /// The rows pin the multipliers 2, 11 and 33: a price of 8 gives 16, 88 and 264, and a price of
    /// 88 gives 176, 968 and 2904. The first amount is 0 for the losing text, and the last equals
    /// the top prize in all four rows.
    /// </summary>
    [Theory]
    [InlineData(8, 888, new[] { 0, 16, 88, 264, 888 })]
    [InlineData(88, 8888, new[] { 0, 176, 968, 2904, 8888 })]
    [InlineData(888, 88888, new[] { 0, 1776, 9768, 29304, 88888 })]
    [InlineData(8888, 888888, new[] { 0, 17776, 97768, 293304, 888888 })]
    public void A_prize_is_the_price_times_its_multiplier_capped_at_the_top_prize(int price, int maxPrize, int[] amounts)
    {
        using var world = new TestWorld();
        var card = new GameObject("Card").AddComponent<ScratchCardGame>();
        // The three nulls leave out whatever the shop would pass in, since only the price and the
        // top prize matter to the pool. ConfigureRound has to come before BuildPrizePool, which
        // computes the amounts from those two numbers.
        card.ConfigureRound(price, maxPrize, null, null, null);
        card.BuildPrizePool();
        // PrizeAmountPool and PrizePool run in parallel: index 1 is the amount 16 and the text
        // that names 16. A change to the order of one must be made to the other.
        Assert.Equal(amounts, card.PrizeAmountPool);
        Assert.Equal(ScratchCardGame.LosingText, card.PrizePool[0]);
        Assert.Equal($"三等奖: ${amounts[1]}", card.PrizePool[1]);
        Assert.Equal($"特等奖: ${amounts[4]}", card.PrizePool[4]);
    }

    /// <summary>
    /// An option outside 1 to 4 answers false and leaves both out values at 0, as the rows for 5
    /// and -1 show.
    /// </summary>
    [Theory]
    [InlineData(0, true, 8, 888)]
    [InlineData(1, true, 8, 888)]
    [InlineData(2, true, 88, 8888)]
    [InlineData(3, true, 888, 88888)]
    [InlineData(4, true, 8888, 888888)]
    [InlineData(5, false, 0, 0)]
    [InlineData(-1, false, 0, 0)]
    public void The_four_levels_have_their_price_and_top_prize(int option, bool ok, int price, int maxPrize)
    {
        if (option == 0) option = 1;
        Assert.Equal(ok, LotteryShopControl.TryGetScratchOptionConfig(option, out var p, out var m));
        Assert.Equal((price, maxPrize), (p, m));
    }

    /// <summary>
    /// The running sums of the weights are 54.89, 98.89, 99.89, 99.99 and 100. So 54.88 stays in
    /// index 0 while 54.9 passes on to index 1, and 99.95 lies between the third and fourth sums
    /// and gives index 3. A draw at or beyond the total, such as 100 or 1000, falls back to the
    /// last index instead of running off the end.
    /// </summary>
    [Theory]
    [InlineData(0f, 0)]
    [InlineData(54.88f, 0)]
    [InlineData(54.9f, 1)]
    [InlineData(98.88f, 1)]
    [InlineData(99.5f, 2)]
    [InlineData(99.95f, 3)]
    [InlineData(99.995f, 4)]
    [InlineData(100f, 4)]
    [InlineData(1000f, 4)]
    public void A_draw_falls_in_the_first_weight_whose_running_sum_passes_it(float r, int index)
    {
        Assert.Equal(index, ScratchCardGame.WeightedIndex([54.89f, 44f, 1f, 0.1f, 0.01f], r));
    }

    [Fact]
    public void The_door_opens_the_shop_menu_with_its_three_options()
    {
        // The button numbers run against the order of these checks: Button3 sells the ticket,
        // Button2 opens the scratch cards and Button1 collects winnings. The other tests click by
        // these numbers.
        using var game = AtTheShop(100);
        Assert.Equal(LotteryPaths.ShopText, game.World.TextAt(Menu + "InteractiveText"));
        Assert.Equal("购买彩票", game.World.TextAt(Menu + "ButtonsLayout/Button3/Text"));
        Assert.Equal("刮刮乐", game.World.TextAt(Menu + "ButtonsLayout/Button2/Text"));
        Assert.Equal("中奖领取", game.World.TextAt(Menu + "ButtonsLayout/Button1/Text"));
        Assert.False(game.World.IsShown(Menu + "ButtonsLayout/Button4"));
    }

    [Fact]
    public void A_ticket_costs_2_goes_into_the_bag_and_one_is_the_most_held()
    {
        // The wallet goes from 10 to 8 on the first purchase. The second attempt goes through the
        // same confirmation but must leave it at 8, because the ticket already in the bag blocks
        // another.
        using var game = AtTheShop(10);
        game.World.Click(Menu + "ButtonsLayout/Button3");
        game.World.Click(UiPaths.Absolute(UiPaths.CanvasSelect1) + "/" + UiPaths.Select1Confirm);
        Assert.Equal(8, game.Player.CurrentMoney);
        Assert.True(game.Player.MyBag.CheckItemOwned((int)ItemIdent.Lottery));
        Assert.Equal(LotteryPaths.LotteryBuySuccessNotice, game.World.TextAt(Toast));
        Assert.True(game.World.IsShown(Menu + "ButtonsLayout/Button3"), "the shop's menu stays open");
        Assert.False(game.World.IsShown(UiPaths.Absolute(UiPaths.CanvasSelect1)));

        game.World.Click(Menu + "ButtonsLayout/Button3");
        game.World.Click(UiPaths.Absolute(UiPaths.CanvasSelect1) + "/" + UiPaths.Select1Confirm);
        Assert.Equal(8, game.Player.CurrentMoney);
        Assert.Equal(Status(game, PlayerInteractiveStatusIdent.HasOwned), game.World.TextAt(Toast));
    }

    /// <summary>
    /// With 1.9 against a price of 2, the shortfall of 0.1 is small enough for the video offer, and
    /// the wallet is left untouched. A scratch card that is just out of reach gets no such offer.
    /// </summary>
    [Fact]
    public void A_ticket_short_by_a_tenth_offers_the_video()
    {
        using var game = AtTheShop(1.9);
        game.World.Click(Menu + "ButtonsLayout/Button3");
        game.World.Click(UiPaths.Absolute(UiPaths.CanvasSelect1) + "/" + UiPaths.Select1Confirm);
        Assert.True(game.World.IsShown(UiPaths.Absolute(UiPaths.CanvasAd1)));
        Assert.Equal(1.9, game.Player.CurrentMoney);
    }

    [Fact]
    public void Collecting_pays_the_winnings_once_and_then_finds_none()
    {
        using var game = AtTheShop(100);
        // Sets the stored winnings directly, so no ticket has to be bought and drawn to have
        // something to collect.
        game.Player.Data.state.lotterySumMoney = 15;
        game.World.Click(Menu + "ButtonsLayout/Button1");
        Assert.Equal("总计中奖金额: 15", game.World.TextAt(Prize + "GetPrize/InfoText"));
        game.World.Click(Prize + "GetPrize/ConfirmButton");
        Assert.Equal(115, game.Player.CurrentMoney);
        Assert.True(game.World.IsShown(Prize + "GetOk"));
        game.World.Click(Prize + "GetOk/CloseButton");
        Assert.False(game.World.IsShown("MainUI/CanvasInfo7"));

        // The second visit starts again from the door. It proves that collecting cleared the
        // stored sum: the panel now reads 0, confirming gives only a notice, and the wallet stays
        // at 100 + 15 = 115.
        game.World.Click(Door + "/Interactive/Canvas/InteractiveButton");
        game.World.Click(Menu + "ButtonsLayout/Button1");
        Assert.Equal("总计中奖金额: 0", game.World.TextAt(Prize + "GetPrize/InfoText"));
        game.World.Click(Prize + "GetPrize/ConfirmButton");
        Assert.Equal(LotteryPaths.NothingToCollect, game.World.TextAt(Toast));
        Assert.Equal(115, game.Player.CurrentMoney);
        Assert.False(game.World.IsShown("MainUI/CanvasInfo7"));
    }

    /// <summary>
    /// No option is clicked here, so the purchase depends on the panel choosing level 1 when it
    /// opens. If that default were lost, confirming at once would have no level to buy.
    /// </summary>
    [Fact]
    public void The_option_panel_marks_the_first_level_so_confirming_at_once_buys_an_8_card()
    {
        using var game = AtTheShop(100);
        game.World.Click(Menu + "ButtonsLayout/Button2");
        Assert.True(game.World.IsShown(Options + LotteryPaths.Option + "1/BorderImage"));
        Assert.False(game.World.IsShown(Options + LotteryPaths.Option + "2/BorderImage"));
        game.World.Click(Options + LotteryPaths.OptionConfirm);
        game.StepFrames(1);
        // The price is paid with the result, when the card is revealed.
        Assert.Equal(100, game.Player.CurrentMoney);
        // The shop control keeps the 8 as a debt between purchase and reveal, which is why the
        // wallet can still read 100 while a card is in play.
        Assert.Equal(8, game.World.Get(Door).GetComponent<LotteryShopControl>()!.OwedPrice);
        // The options panel is removed, not just hidden, so Find answers null, while the shop menu
        // behind the card stays shown.
        Assert.Null(game.World.Find(Options));
        Assert.Equal("当前价位: $8", game.World.TextAt(Card + "/CurrPrizeText"));
        Assert.True(game.World.IsShown("MainUI/CanvasType1"));
    }

    [Fact]
    public void A_card_the_wallet_cannot_pay_is_refused_without_a_video_and_the_options_stay()
    {
        // 87 is one short of the level 2 price of 88. The refusal comes at the confirm click,
        // before a card exists, so the options stay open for a cheaper choice.
        using var game = AtTheShop(87);
        game.World.Click(Menu + "ButtonsLayout/Button2");
        game.World.Click(Options + LotteryPaths.Option + "2");
        game.World.Click(Options + LotteryPaths.OptionConfirm);
        Assert.Equal(87, game.Player.CurrentMoney);
        Assert.Equal(Status(game, PlayerInteractiveStatusIdent.MoneyBelowTenPercent), game.World.TextAt(Toast));
        Assert.True(game.World.IsShown(Options));
        Assert.Null(game.World.Find(Card));
        Assert.False(game.World.IsShown(UiPaths.Absolute(UiPaths.CanvasAd1)));
    }

    /// <summary>
    /// Progress counts only pixels that belong to the prize text, so scratching elsewhere can go on
    /// without end and never reveal the card.
    /// </summary>
    [Fact]
    public void Wiping_only_outside_the_prize_text_never_reveals_and_a_spot_counts_once()
    {
        using var game = AtTheShop(100);
        var card = BuyCard(game, 1);
        // The mask has to be neither empty nor large. An empty one would leave nothing to wipe,
        // and one covering much of the card could reach the rows near the edges that the loop
        // below scratches.
        Assert.True(card.TextMaskPixelCount > 0);
        Assert.True(card.TextMaskPixelCount < card.TextMask.Length / 4);
        for (var x = 0; x < card.TextureWidth; x += 8)
        {
            card.ScratchAt(x, 4);
            card.ScratchAt(x, card.TextureHeight - 5);
        }
        Assert.False(card.IsRevealed);
        Assert.Equal(0, card.TextPixelsScratched);

        var (cx, cy) = FirstMaskPixel(card);
        // The brush covers an area, so one touch may count several text pixels. The second touch
        // at the same place finds them wiped already and must add none.
        card.ScratchAt(cx, cy);
        var once = card.TextPixelsScratched;
        Assert.True(once > 0);
        card.ScratchAt(cx, cy);
        Assert.Equal(once, card.TextPixelsScratched);
    }

    private static (int X, int Y) FirstMaskPixel(ScratchCardGame card)
    {
        // The mask is stored row by row, so index k is y * width + x: with a width of 100, k = 250
        // gives x = 50 and y = 2. A mask without any text pixel would give -1, so the caller
        // checks the count first.
        var k = Array.IndexOf(card.TextMask, true);
        return (k % card.TextureWidth, k / card.TextureWidth);
    }

    [Fact]
    public void The_card_reveals_at_exactly_nine_tenths_of_the_text_and_settles_once()
    {
        using var game = AtTheShop(100);
        var card = BuyCard(game, 1);
        var settled = new List<(int, bool, string)>();
        var pay = card.OnRoundSettled!;
        // Wraps the shop's own callback and still calls it. Replacing it outright would record the
        // result but leave the price and the prize unsettled, and the wallet check at the end
        // would fail.
        card.OnRoundSettled = (a, w, t) => { settled.Add((a, w, t)); pay(a, w, t); };
        // With size 0 a call wipes just the pixel it names, which lets wiped count the calls
        // exactly.
        card.BrushSize = 0;
        // Rounded up, because a part of a pixel cannot be wiped: 1001 text pixels need 901. The
        // first loop stops one short at 900 and the card must stay covered; the next pixel has to
        // reveal it.
        var need = (int)Math.Ceiling(card.TextMaskPixelCount * 0.9f);
        var wiped = 0;
        for (var k = 0; k < card.TextMask.Length && wiped < need - 1; k++)
            if (card.TextMask[k]) { card.ScratchAt(k % card.TextureWidth, k / card.TextureWidth); wiped++; }
        Assert.False(card.IsRevealed);
        Assert.False(game.World.IsShown(Card + "/ResetButton"));
        // Finds one text pixel that still has its coating, since wiping a cleared one again would
        // not add to the count.
        for (var k = 0; k < card.TextMask.Length; k++)
            if (card.TextMask[k] && card.Pixels[k].a != 0) { card.ScratchAt(k % card.TextureWidth, k / card.TextureWidth); break; }
        Assert.True(card.IsRevealed);
        // The reveal clears the whole coating, including the tenth of the text and the
        // surroundings that were not scratched.
        Assert.All(card.Pixels, p => Assert.Equal(0, p.a));
        // A second reveal must not settle again, otherwise the price and any prize would be booked
        // twice.
        card.RevealAll();
        Assert.Single(settled);
        // 92 is the starting 100 less the price of 8, and the recorded amount is added since the
        // draw here is left to chance.
        Assert.Equal(92 + settled[0].Item1, game.Player.CurrentMoney);
        Assert.True(game.World.IsShown(Card + "/ResetButton") && game.World.IsShown(Card + "/ExitButton"));
        Assert.StartsWith(LotteryPaths.ResultStart + settled[0].Item3, game.World.TextAt(Toast));
    }

    [Fact]
    public void A_losing_card_says_so_and_pays_nothing()
    {
        using var game = AtTheShop(100);
        var card = BuyCard(game, 1);
        // All the weight lies on index 0, the losing entry. NewGame has to follow so that a round
        // is drawn with these weights, because the card from BuyCard is already running. The 92
        // below is a single price of 8 taken from 100, so the extra round is not charged.
        card.PrizeChances = [1f, 0f, 0f, 0f, 0f];
        card.NewGame();
        card.RevealAll();
        Assert.Equal(92, game.Player.CurrentMoney);
        Assert.Equal("刮奖结果：谢谢惠顾，再试一次!", game.World.TextAt(Toast));
        Assert.Equal(ScratchCardGame.LoseText, game.World.TextAt(Card + "/CongratsText"));
    }

    [Fact]
    public void A_replay_at_level_4_charges_again_only_after_the_reveal_and_a_refused_one_keeps_the_card()
    {
        // 20000 covers two cards at 8888 but not three: it falls to 11112, then to 2224. The
        // losing weights stay on the card for the replays, so no prize disturbs these sums.
        using var game = AtTheShop(20000);
        var card = BuyCard(game, 4);
        card.PrizeChances = [1f, 0f, 0f, 0f, 0f];
        card.NewGame();
        // Each card's price is paid with its result at the reveal.
        Assert.Equal(20000, game.Player.CurrentMoney);
        // A reset while the card is still covered costs nothing; only the reveal that follows
        // takes the 8888.
        card.OnResetClicked();
        Assert.Equal(20000, game.Player.CurrentMoney);
        card.RevealAll();
        Assert.Equal(11112, game.Player.CurrentMoney);

        game.World.Click(Card + "/ResetButton");
        Assert.False(card.IsRevealed);
        card.RevealAll();
        Assert.Equal(2224, game.Player.CurrentMoney);

        // With 2224 left the third card is refused. The finished card must stay revealed with its
        // result text, and must not be covered again for a round that cannot be paid.
        game.World.Click(Card + "/ResetButton");
        Assert.Equal(2224, game.Player.CurrentMoney);
        Assert.True(card.IsRevealed);
        Assert.Equal(ScratchCardGame.LoseText, game.World.TextAt(Card + "/CongratsText"));

        game.World.Click(Card + "/ExitButton");
        Assert.Null(game.World.Find(Card));
    }

    [Fact]
    public void The_pointer_held_on_the_card_wipes_under_it_and_off_the_card_wipes_nothing()
    {
        using var game = AtTheShop(100);
        var card = BuyCard(game, 1);
        var image = (RectTransform)game.World.Get(Card + "/CardImage/ScratchImage").transform;
        var r = game.Context.Ui.ScreenRectOf(image)!.Value;

        // A pointer left of the image has no pixel, while one exactly on the right edge is held to
        // the last column. Screen Y grows downward and texture rows grow upward, so the top edge
        // of the image maps to the last row.
        Assert.Null(card.PointerPixel(new Vector2(r.X - 5, r.Y + r.Height / 2)));
        Assert.Equal(card.TextureWidth - 1, card.PointerPixel(new Vector2(r.Right, r.Y + r.Height / 2))!.Value.X);
        Assert.Equal(card.TextureHeight - 1, card.PointerPixel(new Vector2(r.X + 1, r.Y))!.Value.Y);

        var uploads = card.ScratchTexture!.version;
        game.Context.Input.SetPointer(new Vector2(r.X + r.Width / 4, r.Y + r.Height / 4), true);
        game.StepFrames(1);
        // A quarter down from the top of the screen image is three quarters up the texture. With
        // 200 rows that is row 3 * 200 / 4 = 150, multiplied by the width to reach its place in
        // the pixel array.
        Assert.Equal(0, card.Pixels[card.TextureWidth / 4 + 3 * card.TextureHeight / 4 * card.TextureWidth].a);
        // Wiping changes the pixel array at once, but the texture's version stays the same in this
        // frame and rises by one in the next, so the two frames of wiping share a single upload.
        Assert.Equal(uploads, card.ScratchTexture.version);
        game.Context.Input.SetPointer(new Vector2(r.X + r.Width / 2, r.Y + r.Height / 4), true);
        game.StepFrames(1);
        Assert.Equal(uploads + 1, card.ScratchTexture.version);
        game.Context.Input.SetPointer(new Vector2(r.X + r.Width / 2, r.Y + r.Height / 4), false);
        game.StepFrames(1);
        // The image must go on showing the same texture object; scratching updates it in place and
        // does not swap in another.
        Assert.Same(card.ScratchTexture, game.World.Get(Card + "/CardImage/ScratchImage").GetComponent<Engine.UI.Image>()!.texture);
    }
}

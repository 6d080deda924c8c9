/*
 * Exercises the dialogs that report, sell or grant something: one-button notes, stacked copies of
 * them, the item card, the ad offer, the goods reward card and the titled text box. Callbacks
 * handed to the dialogs only count or record their calls, which lets a test tell an action that
 * ran once from one that ran twice or not at all. The purchase tests follow one path: the item
 * card's buy button either buys, opens the ad offer or shows a toast, and the offer's ad button
 * then grants the item. Money is set before a card is opened, and checked together with the
 * recorded purchases afterwards.
 */
using Engine.Core;
using Engine.UI;
using Game.Tests.Harness;
using Game.Player;
using Game.UI;

namespace Game.Tests.UI;

public class InfoDialogTests
{
    /// <summary>
    /// The button is looked up inside the given note, not by a path from the root, since stacked
    /// copies have to be told apart. A note without that child makes the lookup throw.
    /// </summary>
    private static Button NoteButton(GameObject note) => note.transform.Find("Button")!.gameObject.GetComponent<Button>()!;

    private static string NoteText(GameObject note) => note.transform.Find("InfoText")!.gameObject.GetComponent<Text>()!.text;

    // Esc on a one-button note does what its 确定 does: the note goes and what it was shown to run runs.
    [Theory]
    [InlineData("the note", false)]
    [InlineData("a copy on top", true)]
    public void Esc_acknowledges_a_one_button_note(string which, bool copy)
    {
        using var game = GameWorld.Start();
        game.StepFrames(2);
        var ui = game.UI;
        var ran = 0;
        // The two calls take the same text and action but reach different notes: ShowNew adds a
        // copy to CanvasInfo1Stack, Show uses the plain note. Esc has to treat both alike.
        if (copy) ui.CanvasInfo1ShowNew("你还没有解锁任何手机正面外观", () => ran++);
        else ui.CanvasInfo1Show("你还没有解锁任何手机正面外观", () => ran++);
        game.StepFrames(2);

        game.World.PressKey(Engine.Input.Key.Escape);
        game.StepFrames(2);

        // Exactly one run is required: zero would mean Esc merely hid the note, two that both the
        // key and the closing ran the action.
        Assert.True(ran == 1, $"{which}: the action ran {ran} times");
        Assert.Null(ui.TopPanel());
    }

    [Fact]
    public void Each_stacked_note_closes_itself_whichever_is_confirmed()
    {
        using var game = GameWorld.Start();
        game.StepFrames(2);
        var ui = game.UI;
        var ran = new List<string>();
        ui.CanvasInfo1ShowNew("租约还剩1天", () => ran.Add("lower"));
        ui.CanvasInfo1ShowNew("公司租约到期", () => ran.Add("upper"));
        // A stack lists its newest entry first, so index 0 is the note shown last. The array is a
        // snapshot, which keeps both references usable after the notes leave the stack.
        var notes = ui.CanvasInfo1Stack.ToArray();
        var (upper, lower) = (notes[0], notes[1]);

        // The lower note is confirmed first on purpose. A button that simply removed the top of
        // the stack would pass when notes are closed from the top down, but here it would take
        // away the wrong one.
        NoteButton(lower).Press();
        game.StepFrames(1);

        Assert.Equal(["lower"], ran);
        Assert.False(EngineObject.IsAlive(lower));
        Assert.True(upper.activeInHierarchy);
        Assert.Equal("公司租约到期", NoteText(upper));
        Assert.Equal([upper], ui.CanvasInfo1Stack);

        NoteButton(upper).Press();
        game.StepFrames(1);
        Assert.Equal(["lower", "upper"], ran);
        Assert.Empty(ui.CanvasInfo1Stack);
        Assert.False(EngineObject.IsAlive(upper));
    }

    [Fact]
    public void A_note_whose_confirm_opens_the_next_note_gives_way_to_it()
    {
        using var game = GameWorld.Start();
        game.StepFrames(2);
        var ui = game.UI;
        // The second note is pushed while the first one's confirm is still being handled. If the
        // first then closed by popping the top, it would remove its successor and stay behind
        // itself.
        ui.CanvasInfo1ShowNew("第一条", () => ui.CanvasInfo1ShowNew("第二条", null));
        var first = ui.CanvasInfo1Stack.Peek();

        NoteButton(first).Press();
        game.StepFrames(1);

        Assert.False(EngineObject.IsAlive(first));
        var second = Assert.Single(ui.CanvasInfo1Stack);
        Assert.True(second.activeInHierarchy);
        Assert.Equal("第二条", NoteText(second));
        Assert.Equal(UIManager.ConfirmLabel, second.transform.Find("Button/Text")!.gameObject.GetComponent<Text>()!.text);
    }

    private const string Card5 = "MainUI/CanvasInfo5";
    private const string Offer = "MainUI/CanvasAd1";
    private const string Toast = "MainUI/NoticeCanvasLite1/Text";

    /// <summary>
    /// Builds the card data for one item at 2500. Its buyFunc only adds the type and index to the
    /// caller's list, so a completed purchase shows up as the pair (2, 3).
    /// </summary>
    private static BuyButtonData Equipment(List<(int, int)> bought, bool owned = false) => new()
    {
        type = 2, index = 3, name = "高级电竞椅", effectStr = "舒适度+10", description = "坐着不累。", image = "icon/Chair",
        price = 2500, hasOwned = owned, buyFunc = (t, i) => bought.Add((t, i)),
    };

    [Fact]
    public void The_item_card_of_an_owned_item_offers_nothing()
    {
        using var game = GameWorld.Start();
        game.StepFrames(2);
        var bought = new List<(int, int)>();
        game.UI.ShowCanvasInfo5(Equipment(bought, owned: true));
        var buy = game.World.Get(Card5 + "/BuyButton").GetComponent<Button>()!;
        Assert.True(game.World.IsShown(Card5));
        Assert.Equal(UIManager.OwnedLabel, game.World.TextAt(Card5 + "/BuyButton"));
        // Having no listener at all is what keeps an owned item from being bought again; the label
        // alone would not stop a press.
        Assert.Equal(0, buy.onClick.ListenerCount);
        Assert.Equal("高级电竞椅\n\n舒适度+10", game.World.TextAt(Card5 + "/NameText"));
        Assert.Equal("坐着不累。", game.World.TextAt(Card5 + "/IntroduceText"));
    }

    [Theory]
    [InlineData("enough money", 3000, true, 500, false, "")]
    [InlineData("short by five percent", 2375, false, 2375, true, "")]
    [InlineData("short by more than a tenth", 2000, false, 2000, false, "金钱不足!")]
    public void Buying_from_the_item_card(string why, double money, bool boughtAtOnce, double moneyAfter, bool offer, string toast)
    {
        using var game = GameWorld.Start();
        game.StepFrames(2);
        // The three rows are measured against the price of 2500. 3000 pays and leaves 500; 2375 is
        // 125 short, or 5%, and brings the ad offer; 2000 is 500 short, or 20%, and gets only the
        // toast.
        game.Player.setPlayerCurrMoney(money);
        var bought = new List<(int, int)>();
        game.UI.ShowCanvasInfo5(Equipment(bought));
        Assert.Equal("2500 购买", game.World.TextAt(Card5 + "/BuyButton"));

        game.World.Click(Card5 + "/BuyButton");

        Assert.True(boughtAtOnce == (bought.Count == 1), why);
        // The recorded pair is read only when a purchase is expected, as the list is otherwise
        // empty and indexing it would throw.
        if (boughtAtOnce) Assert.Equal((2, 3), bought[0]);
        Assert.Equal(moneyAfter, game.Player.getPlayerMoney(), 6);
        Assert.False(game.World.IsShown(Card5));
        Assert.Equal(offer, game.World.IsShown(Offer));
        // An empty toast in the row means that the toast text is not checked, not that it must be
        // empty.
        if (toast.Length > 0) Assert.Equal(toast, game.World.TextAt(Toast));
    }

    [Fact]
    public void The_ad_offer_of_the_item_card_grants_on_its_video_and_nothing_when_closed()
    {
        using var game = GameWorld.Start();
        game.StepFrames(2);
        var bought = new List<(int, int)>();
        game.Player.setPlayerCurrMoney(2400);
        game.UI.ShowCanvasInfo5(Equipment(bought));
        game.World.Click(Card5 + "/BuyButton");
        Assert.True(game.World.IsShown("MainUI/CanvasMask"));

        game.World.Click(Offer + "/CloseButton");
        Assert.Empty(bought);
        Assert.Equal(2400, game.Player.getPlayerMoney(), 6);
        Assert.False(game.World.IsShown(Offer));
        Assert.False(game.World.IsShown("MainUI/CanvasMask"));

        // The buy click closed the item card, so it has to be shown again before the offer can be
        // reached a second time.
        game.UI.ShowCanvasInfo5(Equipment(bought));
        game.World.Click(Card5 + "/BuyButton");
        // Without an ad service the video's reward is granted at once.
        game.World.Click(Offer + "/AdButton");
        Assert.Equal([(2, 3)], bought);
        // Accepting the offer takes whatever money is left: 2400 against a price of 2500 ends at
        // 0, and the item is granted for the missing 100.
        Assert.Equal(0, game.Player.getPlayerMoney(), 6);
        Assert.False(game.World.IsShown(Offer));
    }

    private const int Bread = 20;
    private const int Melatonin = 16;
    private const string Card6 = "MainUI/CanvasInfo6";

    [Theory]
    [InlineData("ConfirmButton")]
    [InlineData("HideButton")]
    public void A_goods_reward_is_in_the_bag_however_its_card_is_closed(string closeWith)
    {
        using var game = GameWorld.Start();
        game.StepFrames(2);
        game.Player.setPlayerCurrMoney(95);
        var after = 0;
        // The grant is wrapped as the offer's action, so it starts with the click on the ad
        // button. The after callback counts how often the follow-up runs, and must reach 1 by
        // either way of closing the card.
        game.UI.CanvasAd1ShowMainThread(() => game.UI.GrantGoodsAfterVideo(Bread, "icon/Bread", () => after++), false);
        game.World.Click(Offer + "/AdButton");

        Assert.True(game.World.IsShown(Card6));
        Assert.True(game.World.IsShown("MainUI/CanvasMask"));
        Assert.Equal(UIManager.GrantTitle, game.World.TextAt(Card6 + "/TitleText"));
        Assert.Equal(UIManager.GrantButton, game.World.TextAt(Card6 + "/ConfirmButton"));
        game.World.Click(Card6 + "/" + closeWith);

        Assert.False(game.World.IsShown(Card6));
        Assert.True(game.Player.hasOwnedGoods(Bread));
        Assert.Equal(0, game.Player.getPlayerMoney(), 6);
        Assert.Equal(1, after);
    }

    [Fact]
    public void A_goods_reward_the_bag_refuses_costs_nothing_and_says_why()
    {
        using var game = GameWorld.Start();
        game.StepFrames(2);
        // Fills the bag to the item's own limit, and checks each gift, so that the refusal below
        // comes from the limit and not from a failed setup.
        for (var i = 0; i < game.Player.GetItemMaxOwnedNum(Melatonin); i++)
            Assert.Equal(PlayerInteractiveStatusIdent.OK, game.UI.GiveGood(Melatonin, false, false));
        game.Player.setPlayerCurrMoney(76);
        var after = 0;

        Assert.False(game.UI.GrantGoodsAfterVideo(Melatonin, null, () => after++));

        // A refused grant must leave no half-done trade: the 76 stays, the follow-up does not run
        // and no reward card appears.
        Assert.Equal(76, game.Player.getPlayerMoney(), 6);
        Assert.Equal(0, after);
        Assert.False(game.World.IsShown(Card6));
        Assert.Equal("已经拥有，或持有数量达到上限", game.World.TextAt(Toast));
    }

    [Fact]
    public void The_titled_text_box_runs_an_earlier_action_no_more()
    {
        using var game = GameWorld.Start();
        game.StepFrames(2);
        const string box = "MainUI/CanvasInfo1-1";
        var ran = 0;
        game.UI.CanvasInfo1_1Show("领取成功", () => ran++);
        game.World.Click(box + "/Image/Button");
        Assert.Equal(1, ran);
        Assert.False(game.World.IsShown(box));

        // This overload takes a title where the first took an action, yet reuses the same box. An
        // action left on the button from the first showing would raise the count to 2 at the next
        // click.
        game.UI.CanvasInfo1_1Show("这里是玩法说明。", "说明");
        Assert.Equal("说明", game.World.TextAt(box + "/Image/TitleImage/TitleText"));
        game.World.Click(box + "/Image/Button");
        Assert.Equal(1, ran);
        Assert.False(game.World.IsShown(box));
    }
}

/*
 * Checks the notice shown after a purchase into the bag or bait store, and that a notice does not
 * block the button under it. The store test reads a product's name from its button, buys it
 * directly or through the count dialog, and expects that name and count in the toast. The bait
 * test takes the same dialog from the boatman's menu at sea, through FishingHarness. The
 * pass-through test shows a toast over the boatman's dialog and raycasts at the leave button.
 */
using Game.Tests.Harness;
using Game.Tests.Minigames.Fishing;
using Game.UI;

namespace Game.Tests.UI;

/// <summary>Every purchase into the bag says so: the convenience store's goods (one at a time or by the count
/// dialog) and the boatman's baits.</summary>
public class PurchaseToastTests
{
    private const string Toast = "MainUI/" + UiPaths.NoticeCanvasLite1 + "/" + UiPaths.NoticeText;
    private const string Trade = "MainUI/CanvasTrade1/";

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    public void A_convenience_store_purchase_shows_a_toast_with_the_goods_and_count(int button)
    {
        using var game = GameWorld.Start();
        game.StepFrames(2);
        game.Player.setPlayerCurrMoney(1000);
        Assert.True(game.UI.ShowCanvas(CanvasTypeIdent.CanvasConvenienceStore));
        game.StepFrames(1);
        var path = UiPaths.Absolute("CanvasBuyGoods") + "/" + UIManager.GoodsButtonPath(button);
        // Read before the click, while the menu is still open, so the expected toast follows
        // whatever the button displays.
        var name = game.World.TextAt(path + "/Text");
        var before = game.Player.CurrentMoney;
        game.World.Click(path);
        game.StepFrames(1);
        // Some goods open the count dialog and others are bought at once, so the test follows what
        // appears. The dialog starts at 1 and one press of Button2 makes it 2; a direct purchase
        // reports ×1.
        if (game.World.IsShown(Trade + "ConfirmButton"))
        {
            game.World.Click(Trade + "ButtonLayoutGroup/Button2");
            game.World.Click(Trade + "ConfirmButton");
            game.StepFrames(1);
            Assert.Equal("购买成功：" + name + "×2", game.World.TextAt(Toast));
        }
        else Assert.Equal("购买成功：" + name + "×1", game.World.TextAt(Toast));
        Assert.True(game.Player.CurrentMoney < before);
        Assert.True(game.World.IsShown(Toast));
    }

    [Fact]
    public void Buying_baits_from_the_boatman_shows_a_toast()
    {
        using var h = FishingHarness.AtSea();
        h.Click(FishingHarness.Panel + "ButtonsCanvas/BoatManButton");
        h.Click(FishingHarness.Dialogs + "CanvasSelect5/ButtonsGroup/Button2");
        h.Click(FishingHarness.Dialogs + "CanvasBuyGoods2/ScrollRect/GoodBackImage/Button1");
        // Two presses raise the count from 1 to 3, which must match both the stored bait count and
        // the number in the toast.
        h.Click(Trade + "ButtonLayoutGroup/Button2");
        h.Click(Trade + "ButtonLayoutGroup/Button2");
        h.Click(Trade + "ConfirmButton");
        h.Game.StepFrames(1);
        Assert.Equal(3, h.Sea.Data.FishBaitCountList[1]);
        Assert.Equal("购买成功：初级鱼饵×3", h.Notice);
    }
}

/// <summary>A toast shown over a button lets a press through to the button.</summary>
public class ToastPassThroughTests
{
    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1920, 1080)]
    public void A_press_on_a_toast_reaches_the_boatmans_leave_button_beneath(int width, int height)
    {
        using var h = FishingHarness.AtSea();
        // The size is set before the dialog opens, and the button's centre is worked out after a
        // frame with the toast up, so the point tested belongs to the layout at that resolution.
        h.Game.Context.Screen.width = width;
        h.Game.Context.Screen.height = height;
        h.Click(FishingHarness.Panel + "ButtonsCanvas/BoatManButton");
        h.Game.UI.NoticeCanvasLite1Show("购买成功：初级鱼饵×2");
        h.Game.StepFrames(1);
        const string leave = FishingHarness.Dialogs + "CanvasSelect5/ButtonsGroup/ExitButton";
        var centre = h.Game.World.CentreOf((Engine.Core.RectTransform)h.Game.World.Get(leave).transform);
        var hit = h.Game.Context.Ui.Raycast(centre);
        Assert.NotNull(hit);
        // The ray may strike the button itself or a child such as its label; either counts as
        // reaching it, and anything else is named in the failure message.
        Assert.True(hit!.transform.IsChildOf(h.Game.World.Get(leave).transform) || hit == h.Game.World.Get(leave), "the press lands on " + hit.name);
    }
}

using Game.City;
using Game.Core;
using Game.Minigames;
using Game.Tests.Harness;
using Game.UI;

using static Game.Tests.Saves.CityMoneyKillTests;

namespace Game.Tests.Saves;

/// <summary>Buying at sea, killed before every write: after the restart the money and what it bought agree.</summary>
public class FishingMoneyKillTests
{
    private const string Dialogs = "MainUI/" + UiPaths.SecondSpaceCanvases + "/";
    private const string Panel = Dialogs + FishingPaths.Canvas + "/";
    private const string Trade = "MainUI/CanvasTrade1/";

    private static FishingGameControl Sea(GameWorld game) => game.World.Get(FishingPaths.Region).GetComponent<FishingGameControl>()!;

    /// <summary>Out at sea (the fare paid) with 1000 in hand.</summary>
    private static void AtSea(GameWorld game)
    {
        game.World.Get(GamePaths.Buildings + "/TerryPort").GetComponent<TerryPortControl>()!.Sail();
        game.StepFrames(2);
        game.Player.setPlayerCurrMoney(1000);
        game.Player.SavePlayerPos();
    }

    public static readonly Dictionary<string, MoneyAction> Actions = new()
    {
        ["three baits from the boatman"] = new(
            SetUp: AtSea,
            Act: g =>
            {
                g.StepFrames(1);
                g.Tap(Panel + FishingPaths.BoatManButton);
                g.Tap(Dialogs + "CanvasSelect5/ButtonsGroup/Button2");
                g.Tap(Dialogs + "CanvasBuyGoods2/ScrollRect/GoodBackImage/Button1");
                g.Tap(Trade + "ButtonLayoutGroup/Button2");
                g.Tap(Trade + "ButtonLayoutGroup/Button2");
                g.Tap(Trade + "ConfirmButton");
            },
            Parts: g => [Money(g, 997), new("three baits", Sea(g).Data.FishBaitCountList[1] == 3)]),
    };

    public static TheoryData<string> Names => new(Actions.Keys);

    [Theory]
    [MemberData(nameof(Names))]
    public void A_purchase_at_sea_killed_at_any_write_restarts_paid_and_delivered_together(string action) =>
        KillAtEveryWrite.Check(Actions[action]);
}

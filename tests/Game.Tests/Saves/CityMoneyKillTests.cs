using Game.Core;
using Game.Items;
using Game.Player;
using Game.Tests.Harness;

namespace Game.Tests.Saves;

/// <summary>Purchases in the city's shops, killed before every write: after the restart the money paid and the goods
/// bought agree.</summary>
public class CityMoneyKillTests
{
    private static void AtDoor(GameWorld game, string building)
    {
        var at = GamePaths.Buildings + "/" + building;
        var door = game.World.Get(at).transform.position;
        game.Player.SetPlayerPosition(door.X, door.Y);
        game.StepFrames(3);
        game.Tap(at + "/Interactive/Canvas/InteractiveButton");
    }

    private static Part Paid(GameWorld game, double before, double price) => new("paid", game.Player.getPlayerMoney() == before - price);

    [Fact]
    public void Clothes_bought_at_the_clothing_shop_are_paid_worn_and_bagged_together()
    {
        const double money = 5000;
        KillAtEveryWrite.Check(new MoneyAction(
            SetUp: g => g.Player.setPlayerCurrMoney(money),
            Act: g =>
            {
                AtDoor(g, "FIGHClothShop");
                g.Tap("MainUI/SecondSpaceCanvases/CanvasBuyGoods2/ScrollRect/GoodBackImage/Button1");
            },
            Parts: g => [
                Paid(g, money, 2299),
                new("worn", g.Player.getCharacterEquipmentItemId(MainCharacterControl.ClothPart) == (int)ItemIdent.Cloth4),
                new("bagged", g.Player.hasOwnedGoods((int)ItemIdent.Cloth4)),
            ]));
    }
}

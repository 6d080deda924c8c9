using Game.City;
using Game.Core;
using Game.Minigames;
using Game.Tests.Harness;
using Game.UI;

namespace Game.Tests.Minigames.Fishing;

/// <summary>A city world whose player took the ferry out to sea, with helpers to steer the catch draw.</summary>
internal sealed class FishingHarness : IDisposable
{
    public const string Panel = "MainUI/" + UiPaths.SecondSpaceCanvases + "/" + FishingPaths.Canvas + "/";
    public const string Toast = "MainUI/" + UiPaths.NoticeCanvasLite1 + "/" + UiPaths.NoticeText;
    public const string Dialogs = "MainUI/" + UiPaths.SecondSpaceCanvases + "/";
    public const string Trade = "MainUI/CanvasTrade1/";

    public GameWorld Game { get; }
    public FishingGameControl Sea => Game.World.Get(FishingPaths.Region).GetComponent<FishingGameControl>()!;
    public FishingGemControl Gems => Game.World.Get(FishingPaths.Region).GetComponent<FishingGemControl>()!;
    public FishCoinShopControl Shop => Game.World.Get(FishingPaths.Region).GetComponent<FishCoinShopControl>()!;

    private FishingHarness(GameWorld game) => Game = game;

    /// <summary>A new player with <paramref name="money"/>, carried out to sea by the ferry (fare paid).</summary>
    /// <remarks>With <paramref name="services"/> the world starts at the sign-in, so the ad manager exists.</remarks>
    public static FishingHarness AtSea(double money = 1000, string? dataFolder = null, bool sail = true, bool services = false)
    {
        var h = new FishingHarness(services ? Services.ServiceHarness.CityWithServices(dataFolder: dataFolder) : GameWorld.Start(dataFolder: dataFolder));
        h.Game.StepFrames(2);
        h.Game.Player.setPlayerCurrMoney(money);
        if (sail) h.Sail();
        return h;
    }

    public void Sail()
    {
        Game.World.Get(GamePaths.Buildings + "/TerryPort").GetComponent<TerryPortControl>()!.Sail();
        Game.StepFrames(2);
    }

    public string Notice => Game.World.TextAt(Toast);

    public string Text(string path) => Game.World.TextAt(Panel + path);

    /// <summary>Every catch draw lands on <paramref name="star"/> (0: the fish escapes).</summary>
    public void ForceStar(int star)
    {
        var pool = Utils.RandomPoolInit(11);
        if (star >= 1) Utils.RandomPoolSetData(ref pool, star, 1000);
        Utils.RandomPoolCalcAllRange(ref pool, new RandomData { rate = star == 0 ? 1000 : 0 });
        Sea.FishStarLevelRandomPool = pool;
    }

    public void Click(string path) => Game.World.Click(path);

    /// <summary>Presses the start button and lets one whole cast run out.</summary>
    public void CastOnce()
    {
        Click(Panel + FishingPaths.StartButton);
        Game.StepSeconds(Sea.Data.fishingTime + 0.3);
    }

    public void Dispose() => Game.Dispose();
}

using Engine.Storage;
using Game.Core;
using Game.NetBar;
using Game.NetBar.Scene;
using Game.Tests.Harness;
using Game.Tests.Saves;

using B = Game.NetBar.NetBarsControlPaths;

namespace Game.Tests.NetBar;

// The net bar building in the city: its door menu, the notices and panels copied under "SecondSpaceCanvases".
internal static partial class NetBarsHarness
{
    public const string Menu = "MainUI/CanvasType1/";
    public const string MenuButtons = Menu + "BackgroundImage/ButtonsLayout/";
    public const string Copies = "MainUI/SecondSpaceCanvases/";
    public const string Notice = Copies + "CanvasType2/";
    public const string Boss = Copies + B.BossPanelTemplate + "/";
    public const string Chooser = Copies + "CanvasSelect8/";
    public const string Claim = Copies + "CanvasInfo10/";
    public const string Toast = "MainUI/NoticeCanvasLite1";

    public static NetBarsControl Building(this GameWorld game) =>
        game.World.Get(GamePaths.Managers + "/NetBarsManager").GetComponent<NetBarsControl>()!;

    /// <summary>Stands at the net bar's door and opens its menu with a tap.</summary>
    public static void OpenBarMenu(this GameWorld game)
    {
        CityMoneyKillTests.AtDoor(game, "NetBars");
        game.StepFrames(2);
        Assert.True(game.World.IsShown(Menu), "the net bar's menu is open");
    }

    /// <summary>Taps, then steps two frames.</summary>
    public static void TapStep(this GameWorld game, string path)
    {
        game.Tap(path);
        game.StepFrames(2);
    }

    public static string ToastText(this GameWorld game) =>
        game.World.IsShown(Toast) ? game.World.TextAt(Toast + "/Text") : "";

    /// <summary>Status values of 80 each at 10:00 (work is allowed), and <paramref name="money"/>.</summary>
    public static void ReadyToWork(this GameWorld game, double money = 1000)
    {
        game.Player.setPlayerCurrMoney(money);
        foreach (var set in new Action<int>[] { v => game.Player.setPlayerCurrSatiety(v), v => game.Player.setPlayerCurrHealthy(v), v => game.Player.setPlayerCurrMood(v) })
            set(80);
        game.Hub.ForceSetNowGameTime(10f);
        game.StepFrames(1);
    }

    /// <summary>The owner with a best revenue of <paramref name="highest"/>.</summary>
    public static void OwnerWithBest(this GameWorld game, int highest)
    {
        game.Player.becomeNetBarsBOSS();
        PlayerPrefs.SetInt(NetBarsPrefKeys.HighestIncome, highest);
        PlayerPrefs.Save();
    }
}

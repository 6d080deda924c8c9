using Engine.UI;
using Game.Phone;
using Game.Tests.Harness;
using Game.UI;

namespace Game.Tests.Phone;

/// <summary>The phone's settings and house manager apps, opened and pressed as a player does.</summary>
internal static class SettingsHarness
{
    public const string PhoneCanvas = "MainUI/PlayerPhoneCanvas";
    public const string AppButton = PhoneCanvas + "/PhoneOSCanvas/MainInterface/Apps/Button";
    public const string Screen = PhoneCanvas + "/PhoneOSCanvas/SoftwareMask/" + SettingsPaths.Screen;
    public const string Option = Screen + "/" + SettingsPaths.Option;
    public const string Priv = "MainUI/" + UiPaths.ObjPrivCanvas + "/";
    public const string Redeem = Priv + "CanvasInput1/";
    public const string Notice = "MainUI/" + UiPaths.NoticeCanvasLite1 + "/" + UiPaths.NoticeText;
    public const string YesNo = "MainUI/" + UiPaths.CanvasSelect1 + "/";
    public const string Yes = YesNo + UiPaths.Select1Confirm;
    public const string Info6 = "MainUI/" + UiPaths.CanvasInfo6 + "/";
    public const string List = "MainUI/" + HouseManPaths.List + "/";

    /// <summary>The shipped settings under the data folder's settings.json, as the game's start loads them (the
    /// harness starts with none), with videos of no length.</summary>
    public static void LoadSettings(Engine.Testing.TestWorld w)
    {
        w.Context.Settings = Engine.Storage.SettingsStore.Load(Game.Core.GameAssets.PathOf("settings.json"),
            Path.Combine(w.Context.DataFolder, "settings.json"), "LIFECITY_", new Dictionary<string, string?>());
        w.Context.Settings.Set("ads.videoSeconds", "0");
    }

    public static SettingsAppObjControl Settings(GameWorld game) => game.World.Get("player/Phone").GetComponent<SettingsAppObjControl>()!;

    /// <summary>The phone from the HUD, then the app's home-screen button.</summary>
    public static void OpenApp(GameWorld game, AppIdent app)
    {
        if (!game.World.IsShown(PhoneCanvas)) game.World.Click("MainUI/" + UiPaths.PhoneButton);
        game.World.Click(AppButton + (int)app);
    }

    /// <summary>The settings app's option <paramref name="n"/> (1 game settings ... 5 quit).</summary>
    public static void OpenOption(GameWorld game, int n)
    {
        if (!game.World.IsShown(Screen)) OpenApp(game, AppIdent.SettingsApp);
        game.World.Click(Option + n);
    }

    /// <summary>Types <paramref name="typed"/> into the redeem card and confirms it.</summary>
    public static void RedeemTyped(GameWorld game, string typed)
    {
        if (!game.World.IsShown(Redeem.TrimEnd('/'))) OpenOption(game, 3);
        game.World.Get(Redeem + SettingsPaths.RedeemInput).GetComponent<InputField>()!.text = typed;
        game.World.Click(Redeem + SettingsPaths.RedeemConfirm);
    }

    public static string NoticeText(GameWorld game) => game.World.IsShown(Notice) ? game.World.TextAt(Notice) : "";
}

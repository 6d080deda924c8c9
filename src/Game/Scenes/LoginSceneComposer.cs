/*
 * Builds the sign-in scene in code, from the camera and the service managers to the title screen.
 * LoginManager is created last, so the managers and the UI already exist when it wakes. The
 * buttons hold no reference to a manager: each click looks its target up by name and does nothing
 * if it is absent.
 */
using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using Engine.UI;
using Game.Core;
using Game.Services;
using Game.UI.Kit;

namespace Game.Scenes;

/// <summary>Composes the sign-in scene: the store and ad managers, the persistent roots, the title screen with the
/// sign-in button and the loading text, and its controller.</summary>
public static class LoginSceneComposer
{
    public static void Compose()
    {
        var cam = new GameObject(GamePaths.MainCamera) { tag = "MainCamera" };
        cam.AddComponent<Camera>().backgroundColor = new Color32(34, 48, 74);
        // This manager and the ad manager are made only when none is found, so returning to this
        // scene does not add a second one beside a kept one.
        if (GameObject.Find(GamePaths.TapTapManager) is null) new GameObject(GamePaths.TapTapManager).AddComponent<TapTapManager>();
        if (GameObject.Find(GamePaths.AdManager) is null) new GameObject(GamePaths.AdManager).AddComponent<AdManager>();
        // The main and home scenes make this root only when they find none, so one kept from here
        // is reused there.
        MainSceneComposer.FixedManagersRoot();
        TitleScreen();
        new GameObject("LoginManager").AddComponent<LoginManager>();
    }

    private static void TitleScreen()
    {
        var ui = Ui.Canvas(LoginPaths.MainUI, 0);
        // The colour equals the camera background set in Compose; change both together to keep
        // them matching.
        Ui.Image(Ui.Node(ui.transform, "Background"), "title_background", new Color32(34, 48, 74));
        Ui.Label(ui.transform, "Title", "锦程年华", 140, new Color32(255, 236, 179), position: new Vector2(0, 220), size: new Vector2(1200, 200));
        Ui.Label(ui.transform, "Subtitle", "来到大城市，闯出自己的一片天", 48, new Color32(220, 228, 240), position: new Vector2(0, 90), size: new Vector2(1200, 80));

        // Two strips share this name and position, one directly under the root and one under the
        // sign-in node, so a lookup must start from the right parent.
        var loading = Ui.Panel(ui.transform, LoginPaths.LoadingTextBackImage, new Vector2(0, -330), new Vector2(900, 90), "panel_dark");
        Ui.Label(loading.transform, "LoadingText", "", 44, Palette.ButtonInk);

        var tap = Ui.Node(ui.transform, LoginPaths.CanvasTapTap);
        var login = Ui.Button(tap.transform, LoginPaths.LoginButton, "登录游戏", new Vector2(0, -120), new Vector2(460, 120), fontSize: 52);
        // Resolved at click time, so the button works with whichever manager exists then.
        login.onClick.AddPersistentListener(() => GameObject.Find(GamePaths.TapTapManager)?.GetComponent<TapTapManager>()?.LoginButtonClick());
        // Only the text shows here: an empty strip under the sign-in button would look like a broken bar.
        var textBack = Ui.Rect(tap.transform, LoginPaths.LoadingTextBackImage, new Vector2(0, -330), new Vector2(900, 90));
        Ui.Label(textBack.transform, "LoadingText", "", 44, Palette.ButtonInk);

        // Anchored to the top right corner, so the negative offsets move the button inward.
        var quit = Ui.Button(ui.transform, LoginPaths.QuitButton, "退出", new Vector2(-110, -70), new Vector2(180, 80), "button_grey", 36, anchor: new Vector2(1, 1));
        quit.onClick.AddPersistentListener(() => GameObject.Find("LoginManager")?.GetComponent<LoginManager>()?.QuitGame());
        Ui.Label(ui.transform, "Version", "v0.1", 28, new Color32(160, 170, 190), TextAnchor.LowerRight, new Vector2(-110, 40), new Vector2(200, 40));
    }
}

/*
 * Adds the phone's app components to the player's phone object and builds the canvas they work on.
 * PhoneCanvas, called when the menus layer is composed, lays out the handset, the home screen and
 * the holder of the app screens, each of which starts from AppScreen's hidden frame.
 * PlayerPhoneControl later finds the nodes by name and path, fills in texts and pictures and
 * switches screens, so renaming a node here breaks its lookup there.
 */
using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using Engine.UI;
using Game.UI.Kit;

using static Game.UI.Kit.UiKit;

namespace Game.Phone;

/// <summary>The phone's canvas under "MainUI".</summary>
public static partial class PhoneComposer
{
    /// <summary>The apps installed with the phone, beside the shell on the player's "Phone".</summary>
    public static void InstallApps(GameObject phone)
    {
        phone.AddComponent<MailBoxAppObjControl>();
        phone.AddComponent<ShortVideoAppObjControl>();
        phone.AddComponent<ExitGameAppObjControl>();
        phone.AddComponent<MapAppObjControl>();
        phone.AddComponent<MusicAppObjControl>();
        phone.AddComponent<ChatAppObjControl>();
        phone.AddComponent<GetRichGuideAppObjControl>();
        phone.AddComponent<Game.Pets.PetsManAppObjControl>();
        InstallSettingsApps(phone);
    }

    /// <summary>An app screen filling the phone's display: a title bar with the return button.</summary>
    private static GameObject AppScreen(Transform appLayer, string name, string title)
    {
        var screen = Picture(Ui.Node(appLayer, name), LookIds.PhoneScreen);
        ((RectTransform)screen.transform).Stretch(0, 0, 0, 0);
        // The handset is 560 wide and its display is inset by 24 on both sides, which leaves the
        // 512 used here.
        var bar = Top(screen.transform, "TitleImage", 0, 0, new Vector2(512, 90));
        Label(bar.transform, "Text", title, 0, 20, new Vector2(300, 50), 32);
        Btn(bar.transform, "ReturnButton", "返回", -180, 15, new Vector2(120, 60), LookIds.ButtonCancel, 26);
        // Screens share one area, so each starts hidden; EnterPhoneUI shows the one on top and
        // hides the one it covers.
        screen.SetActive(false);
        return screen;
    }

    private static void ShortVideoScreen(Transform appLayer)
    {
        var screen = AppScreen(appLayer, "ShortVideoAppInterface", "豆影短视频");
        var home = Ui.Node(screen.transform, "HomeInterface");
        Picture(Top(home.transform, "Image", 0, 140, new Vector2(160, 160)), "icon_video");
        Label(home.transform, "InfoText", "", 0, 330, new Vector2(440, 220), 30);
        Btn(home.transform, "Button", "刷短视频", 0, 600, new Vector2(260, 80), LookIds.Button, 30);
    }

    /// <summary>The phone: the handset, its home screen with twelve app buttons, the app screens' holder
    /// "PhoneOSCanvas/SoftwareMask", the guide strip and the button that puts it away.</summary>
    internal static void PhoneCanvas(Transform root)
    {
        var size = new Vector2(560, 980);
        var canvas = Box(root, "PlayerPhoneCanvas", size);
        var t = canvas.transform;
        // EnterMainInterface switches this clear full-size layer off, and ShowMaskImage toggles
        // it.
        Picture(Box(t, "MaskImage", new Vector2(1920, 1080)), null, Color32.Clear);
        Picture(Ui.Node(t, "PhoneBoxImage"), LookIds.Phone);
        var os = Picture(Ui.Node(t, "PhoneOSCanvas"), LookIds.PhoneScreen);
        ((RectTransform)os.transform).Stretch(24, 24, 110, 60);
        var home = Ui.Node(os.transform, "MainInterface");
        Label(home.transform, "TitleText", "锦程手机", 0, 16, new Vector2(400, 60), 34);
        // Three columns of 150 high cells put twelve buttons in four rows, exactly the 600 of
        // height.
        var apps = Grid(home.transform, "Apps", 96, new Vector2(480, 600), new Vector2(140, 150), 3);
        // The number is the app's id, not its registry slot: ShowAppButton puts the app with id 7
        // on "Button7" with AppSpriteList[7], "icon_map". The count must match HomeButtonNum, the
        // limit used there.
        for (var i = 1; i <= 12; i++)
        {
            var app = Box(apps.transform, "Button" + i, new Vector2(140, 150));
            // The button covers the whole clear cell, while its target graphic is the icon, so the
            // press effect shows on the icon.
            var b = Picture(app, null, Color32.Clear).AddComponent<Button>();
            b.targetGraphic = Picture(Top(app.transform, "Image", 0, 6, new Vector2(96, 96)), "icon_").GetComponent<Image>();
            Label(app.transform, "Text", "", 0, 106, new Vector2(140, 40), 24);
            // ShowAppButton turns the badge on when the app's checkMsg returns true; an app
            // without that check shows none.
            Picture(Ui.Rect(app.transform, "HasMessageImage", new Vector2(-28, -10), new Vector2(26, 26), new Vector2(1, 1)), LookIds.Badge)
                .SetActive(false);
            // Stays hidden until EnterMainInterface finds a registered app with this id.
            app.SetActive(false);
        }
        // EnterPhoneUI activates this holder with the first app screen, and ReturnPhoneUI hides it
        // when the last one closes.
        var apps2 = Ui.Node(os.transform, "SoftwareMask");
        ((RectTransform)apps2.transform).Stretch(0, 0, 0, 0);
        ShortVideoScreen(apps2.transform);
        MusicScreen(apps2.transform);
        ChatScreen(apps2.transform);
        GetRichGuideScreen(apps2.transform);
        PetsScreen(apps2.transform);
        SettingsAppsScreens(apps2.transform, root);
        // The guide strip stands beside the handset.
        var guide = Picture(Ui.Rect(t, "GuideImage", new Vector2(size.X / 2 + 40 + 220, -130), new Vector2(440, 300)), LookIds.Tip);
        // Room for the longest tip (five lines).
        Label(guide.transform, "Text", "", 0, 16, new Vector2(410, 190), 26);
        // At -105 and 105 with a width of 180, the two buttons leave a gap of 30.
        // EnterMainInterface attaches their links.
        Btn(guide.transform, "ForumButton", "评价游戏", -105, 218, new Vector2(180, 64), LookIds.Button, 26);
        Btn(guide.transform, "AddQButton", "加入Q群", 105, 218, new Vector2(180, 64), LookIds.ButtonWarn, 26);
        var putAway = Ui.Rect(t, "PutAwayPhoneButton", new Vector2(0, 55), new Vector2(220, 70), new Vector2(0.5f, 0));
        Ui.Image(putAway, LookIds.ButtonCancel);
        var put = putAway.AddComponent<Button>();
        Ui.Label(putAway.transform, "Text", "收起", 32, Palette.Ink);
        // Both targets are looked up at the press, not while building, and a null one is skipped.
        OnClick(put, () => UiManager()?.CloseAllCanvas());
        // The banner shown with the phone goes a little after the phone is put away.
        OnClick(put, () => Hub()?.PutAwayPhone());
        // Goes under the root rather than into "SoftwareMask", and after the phone canvas, since
        // the later sibling is drawn on top.
        MapScreen(root);
    }
}

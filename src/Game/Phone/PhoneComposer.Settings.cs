using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using Engine.UI;
using Game.UI.Kit;

using static Game.UI.Kit.UiKit;
using P = Game.Phone.SettingsPaths;

namespace Game.Phone;

// The settings app's screen and the templates of its panels, and the house manager's.
public static partial class PhoneComposer
{
    private static void InstallSettingsApps(GameObject phone)
    {
        phone.AddComponent<HouseManAppObjControl>();
        phone.AddComponent<SettingsAppObjControl>();
    }

    /// <summary>The screens of the settings app and the house manager in the app layer, and the house list canvas
    /// under "MainUI" after the phone, so it shows over the phone.</summary>
    private static void SettingsAppsScreens(Transform appLayer, Transform mainUi)
    {
        SettingsScreen(appLayer);
        HouseManScreen(appLayer);
        HouseManList(mainUi);
    }

    /// <summary>"SettingsAppInterface": the option list "HomeInterface/OptionsList" (its "Option1" is the template of
    /// the others) and, hidden, the panel templates.</summary>
    private static void SettingsScreen(Transform appLayer)
    {
        var screen = AppScreen(appLayer, P.Screen, "设置");
        var home = Ui.Node(screen.transform, "HomeInterface");
        Picture(Top(home.transform, "Image", 0, 110, new Vector2(120, 120)), "icon_settings");
        var list = Top(home.transform, "OptionsList", 0, 250, new Vector2(420, 560));
        Btn(list.transform, "Option1", "", 0, 0, new Vector2(400, 88), LookIds.Button, 32);
        var templates = Ui.Node(screen.transform, P.Templates);
        GameSettingsTemplate(templates.transform);
        JoystickSettingsTemplate(templates.transform);
        JoystickPlaceTemplate(templates.transform);
        templates.SetActive(false);
    }

    /// <summary>A panel of <paramref name="size"/>: its card "BackImage" with the title, the corner's "CloseButton".</summary>
    private static GameObject SettingsPanel(Transform parent, string name, Vector2 size, string title, out Transform back)
    {
        var panel = Box(parent, name, size);
        back = Card(panel.transform, "BackImage", size, title).transform;
        ((RectTransform)back).Stretch(0, 0, 0, 0);
        CloseButton(panel.transform, P.CloseButton);
        return panel;
    }

    private static void GameSettingsTemplate(Transform parent)
    {
        var size = new Vector2(820, 480);
        SettingsPanel(parent, P.GameSettingsPanel, size, P.GameSettingsLabel, out var back);
        var group = Top(back, "SettingsGroup", 0, BandHeight(size.Y) + 60, new Vector2(600, 260));
        Btn(group.transform, "option1", "摇杆设置", 0, 0, new Vector2(420, 96), LookIds.Button, 36);
    }

    private static void JoystickSettingsTemplate(Transform parent)
    {
        var size = new Vector2(1000, 680);
        var panel = SettingsPanel(parent, P.JoyStickSettingsPanel, size, "摇杆设置", out var back);
        BtnBottom(panel.transform, P.CancelButton, Game.UI.UIManager.CancelLabel, 0, 30, new Vector2(240, 80), LookIds.ButtonCancel);
        var group = Top(back, "ButtonGroups", 0, BandHeight(size.Y) + 40, new Vector2(880, 380));
        string[] labels = ["移动摇杆", "固定摇杆"];
        for (var i = 1; i <= 2; i++)
        {
            var b = Btn(group.transform, "Button" + i, labels[i - 1], (i == 1 ? -1 : 1) * 220, 0, new Vector2(400, 380), LookIds.ListItem, 34);
            var label = b.transform.Find("Text")!;
            ((RectTransform)label).Stretch(top: 290);
            label.gameObject.GetComponent<Text>()!.color = Palette.Ink;
            Picture(Top(b.transform, "Image", i == 1 ? -40 : 0, 50, new Vector2(200, 200)), LookIds.JoystickBase);
            Picture(Ui.Node(b.transform, "BorderImage"), "zone").SetActive(false);
            var icon = Ui.Rect(b.transform, "SelectedIcon", new Vector2(-36, -36), new Vector2(56, 56), new Vector2(1, 1));
            Picture(Ui.Node(icon.transform, "Selected"), LookIds.Check).SetActive(false);
        }
    }

    /// <summary>The fixed base's place: "JoystickRegion" stands for the screen's lower-left part in the joystick's own
    /// units (its lower-left corner is 0, 0), "JoystickRegion/Joystick" the base.</summary>
    private static void JoystickPlaceTemplate(Transform parent)
    {
        var size = new Vector2(1160, 860);
        var panel = SettingsPanel(parent, P.JoyStickChassisPanel, size, "摇杆位置", out var back);
        var region = Ui.Rect(panel.transform, P.Region, Vector2.Zero, P.RegionSize, new Vector2(0.5f, 1f));
        var rt = (RectTransform)region.transform;
        rt.pivot = Vector2.Zero;
        rt.anchoredPosition = new Vector2(-P.RegionSize.X / 2, -(BandHeight(size.Y) + 30 + P.RegionSize.Y));
        Picture(region, null, new Color32(214, 228, 242));
        var preview = Picture(Ui.Rect(region.transform, "Joystick", new Vector2(256, 256), new Vector2(160, 160), Vector2.Zero), LookIds.JoystickBase);
        // Presses on the base are presses on the region.
        preview.GetComponent<Image>()!.raycastTarget = false;
        BtnBottom(panel.transform, P.ConfirmButton, Game.UI.UIManager.ConfirmLabel, 0, 36, new Vector2(280, 88), LookIds.ButtonOk);
    }
}

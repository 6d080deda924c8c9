using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using Engine.UI;
using Game.Core;
using Game.UI.Kit;

using static Game.UI.Kit.UiKit;

namespace Game.UI;

// The head-up display: the status card (day, residence, three bars, effect icons, refill offer) in the top-left
// corner, the clock at the top, the money at the top right and the button panel down the right edge.
public static partial class MainUiComposer
{
    private static readonly Color32 BarLabelInk = new(45, 52, 64);

    private static void Hud(Transform root)
    {
        Joystick(root, () => UiManager()?.HoldsMovementKeys() == true);
        StatusCard(root);
        TaskPanelUIControl.Compose(root);
        Clock(root, UIManager.ClockText(18, 30));
        Money(root);
        ButtonsPanel(root);
    }

    /// <summary>Where the joystick's base stands until the finger first moves it, and its size (canvas units).</summary>
    public static readonly Vector2 JoystickHome = new(300, 300);
    public const float JoystickBaseSize = 300, JoystickHandleSize = 130;

    /// <summary>"Joystick" over the whole canvas, under the rest of the HUD: its base "Background" with the handle
    /// "Handle", both drawn only (presses reach it only where no UI element takes them); it stands still while
    /// <paramref name="isBlocked"/> says so. The home scene's HUD has the same joystick, clock, money and bars.</summary>
    public static void Joystick(Transform root, Func<bool> isBlocked)
    {
        var zone = Ui.Node(root, UiPaths.Joystick);
        var bg = Ui.Rect(zone.transform, Game.Core.FloatingJoystick.BackgroundName, JoystickHome,
            new Vector2(JoystickBaseSize, JoystickBaseSize), Vector2.Zero);
        Ui.Image(bg, LookIds.JoystickBase).raycastTarget = false;
        var handle = Ui.Rect(bg.transform, Game.Core.FloatingJoystick.HandleName, Vector2.Zero,
            new Vector2(JoystickHandleSize, JoystickHandleSize));
        Ui.Image(handle, LookIds.JoystickHandle).raycastTarget = false;
        zone.AddComponent<Game.Core.FloatingJoystick>().IsBlocked = isBlocked;
    }

    /// <summary>The status card "UserDataCanvas" in the top-left corner, <paramref name="size"/> large: the day, the
    /// residence line showing <paramref name="shelter"/> and the three bars. The home scene's card starts the same.</summary>
    public static Transform StatusCard(Transform root, Vector2 size, string shelter)
    {
        var card = Picture(Ui.Rect(root, UiPaths.UserDataCanvas, new Vector2(24 + size.X / 2, -(24 + size.Y / 2)), size,
            new Vector2(0, 1)), LookIds.Panel);
        var t = card.transform;

        var day = Top(t, "DayNumCanvas", 0, 18, new Vector2(size.X - 40, 52));
        var dayText = Ui.Label(day.transform, UiPaths.DateText, UIManager.DayText(1), 38, Palette.Ink, TextAnchor.MiddleLeft);
        dayText.bold = true;
        var line = Top(t, "ShelterCanvas", 0, 70, new Vector2(size.X - 40, 44));
        Ui.Label(line.transform, UiPaths.ShelterText, shelter, 30, new Color32(107, 112, 117), TextAnchor.MiddleLeft);

        Bar(t, "StaminaProgress", "体力", "bar_satiety", 122);
        Bar(t, "HealthyProgress", "健康", "bar_health", 170);
        Bar(t, "MoodProgress", "心情", "bar_mood", 218);
        return t;
    }

    /// <summary>Height of the city's status card: the day, the residence line and the three bars.</summary>
    public const float StatusCardHeight = 272;

    private static void StatusCard(Transform root)
    {
        // The card ends under its last bar, so it covers as little of the city as it can; the effect icons hang
        // below it, where they show only while an effect lasts.
        var size = new Vector2(620, StatusCardHeight);
        var t = StatusCard(root, size, "住处: ");

        var effects = Top(t, "EffectImageLayout", 0, StatusCardHeight + 6, new Vector2(size.X - 40, 48));
        var row = effects.AddComponent<HorizontalLayoutGroup>();
        row.spacing = 6;
        row.childAlignment = TextAnchor.MiddleLeft;
        for (var n = 1; n <= UIManager.EffectSlotCount; n++)
        {
            var slot = Picture(Box(effects.transform, UiPaths.EffectSlotPrefix + n, new Vector2(42, 42)), LookIds.Slot);
            Picture(Ui.Node(slot.transform, "Image"), null);
            slot.SetActive(false);
        }

        var ad = Btn(t, "StateAdButton", "回满", size.X / 2 - 62, 122, new Vector2(96, 136), LookIds.ButtonWarn, 30);
        OnClick(ad, () => Hub()?.StateFillFullAdButtonClick());
        ad.gameObject.SetActive(false);
    }

    /// <summary>One status bar: a caption, the track with its fill "Value" (shrinking from the right) and the
    /// numbers "Text" over it.</summary>
    private static void Bar(Transform card, string name, string caption, string fillLook, float yFromTop)
    {
        const float barWidth = 380, barHeight = 38;
        Label(card, name + "Caption", caption, -240, yFromTop, new Vector2(90, barHeight), 32, TextAnchor.MiddleLeft);
        var track = Picture(Top(card, name, -20, yFromTop, new Vector2(barWidth, barHeight)), LookIds.Track);
        var fill = Ui.Node(track.transform, UiPaths.BarValue);
        var rt = (RectTransform)fill.transform;
        rt.pivot = new Vector2(0f, 0.5f);
        rt.anchoredPosition = Vector2.Zero;
        rt.sizeDelta = Vector2.Zero;
        Ui.Image(fill, fillLook);
        var label = Ui.Label(track.transform, UiPaths.BarText, "100 <color=#9F0F00>/</color> 100", 28, BarLabelInk);
        label.bold = true;
    }

    /// <summary>The clock "TimeCanvas" at the top middle, showing <paramref name="time"/>.</summary>
    public static void Clock(Transform root, string time)
    {
        var size = new Vector2(260, 96);
        var clock = Picture(Ui.Rect(root, UiPaths.TimeCanvas, new Vector2(0, -(24 + size.Y / 2)), size, new Vector2(0.5f, 1)),
            LookIds.Panel);
        Picture(Ui.Rect(clock.transform, "ClockIcon", new Vector2(44, 0), new Vector2(56, 56), new Vector2(0, 0.5f)), "icon_clock");
        var t = Ui.Label(clock.transform, UiPaths.DateText, time, 52, Palette.Ink);
        ((RectTransform)t.transform).Stretch(left: 76);
        t.bold = true;
    }

    /// <summary>The money "MoneyText" on its panel in the top-right corner.</summary>
    public static void Money(Transform root)
    {
        var size = new Vector2(340, 84);
        var pos = new Vector2(-(24 + size.X / 2), -(24 + size.Y / 2));
        var back = Picture(Ui.Rect(root, "MoneyBackImage", pos, size, new Vector2(1, 1)), LookIds.Panel);
        Picture(Ui.Rect(back.transform, "MoneyIcon", new Vector2(42, 0), new Vector2(52, 52), new Vector2(0, 0.5f)), "icon_money");
        var money = Ui.Rect(root, UiPaths.MoneyText, pos + new Vector2(34, 0), size - new Vector2(88, 0), new Vector2(1, 1));
        var t = money.AddComponent<Text>();
        t.text = UIManager.MoneyLabel(0);
        t.fontSize = UIManager.MoneyFontSizeMax;
        t.wrap = false;
        t.bold = true;
        t.color = new Color32(122, 90, 18);
        t.alignment = TextAnchor.MiddleRight;
    }

    /// <summary>The button panel: end the day, the phone, the bag and the character board, the four context
    /// buttons and the developer buttons. Every click goes to the hub, as bound in the scene.</summary>
    private static void ButtonsPanel(Transform root)
    {
        var panel = Ui.Node(root, UiPaths.ButtonsCanvas).transform;

        var endToday = Ui.Rect(panel, "EndTodayButton", new Vector2(-(24 + 130), -(130 + 44)), new Vector2(260, 88), new Vector2(1, 1));
        Ui.Image(endToday, LookIds.ButtonWarn);
        var endTodayButton = endToday.AddComponent<Button>();
        Ui.Label(endToday.transform, "Text", "结束今天", 38, Palette.ButtonInk);
        OnClick(endTodayButton, () => Hub()?.EndToday());

        var services = new[]
        {
            ("SyncCloudButton", "存档", "icon_cloud"),
            ("ResetPositionButton", "卡住", "icon_question"),
        };
        for (var i = 0; i < services.Length; i++)
        {
            var (name, label, icon) = services[i];
            var go = Ui.Rect(panel, name, new Vector2(-(24 + 50 + i * 116), -(240 + 50)), new Vector2(100, 100), new Vector2(1, 1));
            var b = IconButton(go, icon, label);
            if (name == "SyncCloudButton") OnClick(b, () => UiManager()?.SyncCloudButtonClick());
            else OnClick(b, () => UiManager()?.ResetPlayerPositionButtonClick());
        }

        var column = new[]
        {
            ("PhoneButton", "手机", "icon_phone"),
            ("BagButton", "背包", "icon_bag"),
            ("CharacterButton", "角色", "icon_character"),
        };
        for (var i = 0; i < column.Length; i++)
        {
            var (name, label, icon) = column[i];
            var go = Ui.Rect(panel, name, new Vector2(-(24 + 66), 120 + 66 + i * 156), new Vector2(132, 132), new Vector2(1, 0));
            var b = IconButton(go, icon, label);
            switch (name)
            {
                case "PhoneButton": OnClick(b, () => Hub()?.TakeOutPhone()); break;
                case "BagButton": OnClick(b, () => Hub()?.OpenBag()); break;
                default: OnClick(b, () => Hub()?.OpenCharacterBoard()); break;
            }
            if (name == "PhoneButton")
            {
                var badge = Ui.Rect(go.transform, "HasMessageImage", new Vector2(-10, -10), new Vector2(34, 34), new Vector2(1, 1));
                Ui.Image(badge, LookIds.Badge);
            }
        }

        var hor = Ui.Rect(panel, "HorButtonsLayout", new Vector2(-(24 + 160 + 300), 24 + 60), new Vector2(600, 120), new Vector2(1, 0));
        var layout = hor.AddComponent<HorizontalLayoutGroup>();
        layout.spacing = 16;
        layout.childAlignment = TextAnchor.MiddleRight;
        var context = new[]
        {
            ("CarModeButton", "视角", "icon_car"),
            ("VehicleButton", "载具", "icon_car"),
            ("SyncVehicleButton", "同步", "icon_ad"),
            ("HousePlaceButton", "摆放", "icon_house"),
        };
        foreach (var (name, label, icon) in context)
        {
            var go = Box(hor.transform, name, new Vector2(120, 120));
            var b = IconButton(go, icon, label);
            switch (name)
            {
                case "CarModeButton": OnClick(b, () => Hub()?.CarModeButtonClick()); break;
                case "VehicleButton": OnClick(b, () => Hub()?.VehicleButtonClick()); break;
                case "SyncVehicleButton": OnClick(b, () => Hub()?.SyncVehicleButtonClick()); break;
            }
            go.SetActive(name == "VehicleButton");
        }

        DeveloperButtons(panel);
    }

    /// <summary>A square key with its icon above the label "Text".</summary>
    private static Button IconButton(GameObject go, string icon, string label)
    {
        Ui.Image(go, LookIds.ButtonCancel);
        var b = go.AddComponent<Button>();
        var size = ((RectTransform)go.transform).sizeDelta;
        Picture(Top(go.transform, "Icon", 0, size.Y * 0.1f, new Vector2(size.X * 0.5f, size.Y * 0.5f)), icon);
        var caption = Ui.Label(go.transform, "Text", label, 28, Palette.Ink);
        ((RectTransform)caption.transform).Stretch(top: size.Y * 0.62f, bottom: size.Y * 0.06f);
        caption.bold = true;
        return b;
    }

    /// <summary>The developer buttons, shown by the hub only for the internal account.</summary>
    private static void DeveloperButtons(Transform panel)
    {
        var dev = Ui.Rect(panel, "DebugCanvas", new Vector2(24 + 110, 0), new Vector2(220, 420), new Vector2(0, 0.5f));
        var buttons = new (string name, string label, Action action)[]
        {
            ("LogButton", "日志", () => Hub()?.DebugLogOpenButton()),
            ("StateFillButton", "状态回满", () => Hub()?.Debug_StateFillUpButton()),
            ("MoneyButton", "来财", () => Hub()?.Debug_LaiCaiButton()),
            ("EndTodayDebugButton", "结束今天", () => Hub()?.EndTodayDebug()),
        };
        for (var i = 0; i < buttons.Length; i++)
            OnClick(Btn(dev.transform, buttons[i].name, buttons[i].label, 0, i * 104, new Vector2(220, 88), LookIds.ButtonCancel, 30),
                buttons[i].action);
        // The console: a line submitted here runs one developer command.
        var console = dev.AddComponent<DebugCommandControl>();
        var field = Picture(Top(dev.transform, UiPaths.DebugCommandInput, 130, 4 * 104 + 8, new Vector2(480, 80)), LookIds.Input);
        var input = field.AddComponent<InputField>();
        input.textComponent = Ui.Label(field.transform, "Text", "", 28, Palette.Ink, TextAnchor.MiddleLeft);
        ((RectTransform)input.textComponent.transform).Stretch(16, 16, 0, 0);
        var hint = Ui.Label(field.transform, "Placeholder", "输入指令后回车", 28, new Engine.Rendering.Color32(140, 146, 156), TextAnchor.MiddleLeft);
        ((RectTransform)hint.transform).Stretch(16, 16, 0, 0);
        input.placeholder = hint;
        input.onSubmit.AddPersistentListener(console, (c, line) =>
        {
            c.Debug_CommandSubmit(line);
            input.SetTextWithoutNotify("");
        });
        dev.SetActive(false);

        var laiCai = Btn(panel, "LaiCaiMaxButton", "领取200万", 0, 140, new Vector2(260, 88), LookIds.ButtonWarn, 32);
        OnClick(laiCai, () => Hub()?.Debug_LaiCai200WButton());
        laiCai.gameObject.SetActive(false);
    }
}

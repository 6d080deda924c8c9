using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using Engine.UI;
using Game.Core;
using Game.UI;
using Game.UI.Kit;

using static Game.UI.Kit.UiKit;

namespace Game.Minigames.Jobs;

/// <summary>The parts of the job HUD "MainUIMoveBrick" both job scenes build alike: the root, the start and exit
/// questions, the frame of the end card, the leave button, the joystick and the notice.</summary>
/// <remarks>A panel is a node the size of its card with a shade far larger than the window behind it, so the panel
/// takes every press while it is up and its own texts and buttons can stand directly under it.</remarks>
public static class JobHudComposer
{
    public static GameObject Root()
    {
        var ui = Ui.Canvas(JobPaths.MainUI, 0);
        ui.AddComponent<Engine.Audio.AudioSource>();
        return ui;
    }

    /// <summary>A hidden-able panel of the given size: "Shade" and the card "BackImage" with its title.</summary>
    public static GameObject Panel(Transform root, string name, Vector2 size, string title)
    {
        var node = Box(root, name, size);
        Picture(Box(node.transform, "Shade", new Vector2(6000, 4000)), LookIds.Mask);
        Card(node.transform, "BackImage", size, title);
        return node;
    }

    public static void StartCanvas(Transform root, string title, string rules, string startLabel)
    {
        var size = new Vector2(1080, 700);
        var card = Panel(root, JobPaths.StartCanvas, size, title).transform.Find("BackImage")!;
        Label(card, "Text", rules, 0, BandHeight(size.Y) + 30, new Vector2(960, 390), 36, TextAnchor.MiddleLeft);
        BtnBottom(card, "StartButton", startLabel, -200, 50, new Vector2(340, 110), LookIds.ButtonOk, 42);
        BtnBottom(card, "ExitButton", "离开", 200, 50, new Vector2(300, 110), LookIds.ButtonCancel, 42);
    }

    public static void ExitCanvas(Transform root, string title, string question, string stayLabel)
    {
        var size = new Vector2(880, 480);
        var canvas = Panel(root, JobPaths.ExitCanvas, size, title);
        var card = canvas.transform.Find("BackImage")!;
        Label(card, "Text", question, 0, BandHeight(size.Y) + 40, new Vector2(800, 150), 38);
        BtnBottom(card, "Button1", "确定离开", -190, 50, new Vector2(320, 100), LookIds.ButtonWarn, 38);
        BtnBottom(card, "Button2", stayLabel, 190, 50, new Vector2(320, 100), LookIds.ButtonOk, 38);
        CloseButton(card);
        canvas.SetActive(false);
    }

    /// <summary>The top-right button that asks whether to leave.</summary>
    public static void ExitButton(Transform root, string label)
    {
        var b = Ui.Button(root, JobPaths.ExitButton, label, new Vector2(-150, -70), new Vector2(260, 96), LookIds.ButtonCancel, 36,
            new Vector2(1, 1));
        b.transform.Find("Text")!.gameObject.GetComponent<Text>()!.color = Palette.Ink;
    }

    /// <summary>The fixed stick, its base centred at <paramref name="home"/> (layout units from the lower left;
    /// the city's place by default).</summary>
    public static void Joystick(Transform root, Func<bool> blocked, Vector2? home = null)
    {
        var zone = Ui.Node(root, JobPaths.Joystick);
        var bg = Ui.Rect(zone.transform, FloatingJoystick.BackgroundName, home ?? MainUiComposer.JoystickHome,
            new Vector2(MainUiComposer.JoystickBaseSize, MainUiComposer.JoystickBaseSize), Vector2.Zero);
        // Half see-through: the work area shows through the stick.
        Ui.Image(bg, LookIds.JoystickBase, new Color32(255, 255, 255, 110)).raycastTarget = false;
        var handle = Ui.Rect(bg.transform, FloatingJoystick.HandleName, Vector2.Zero,
            new Vector2(MainUiComposer.JoystickHandleSize, MainUiComposer.JoystickHandleSize));
        Ui.Image(handle, LookIds.JoystickHandle, new Color32(255, 255, 255, 170)).raycastTarget = false;
        var stick = zone.AddComponent<FloatingJoystick>();
        stick.IsMovableJoystick = false;
        stick.IsBlocked = blocked;
    }

    public static void Notice(Transform root, string name)
    {
        var lite = Ui.Rect(root, name, new Vector2(0, 260), new Vector2(1000, 96), new Vector2(0.5f, 0));
        Ui.Image(lite, LookIds.Toast).raycastTarget = false;
        Ui.Label(lite.transform, "Text", "", 38, Palette.ButtonInk);
        lite.SetActive(false);
    }

    /// <summary>A world sprite on a new child.</summary>
    public static SpriteRenderer Sprite(Transform parent, string name, string look, Vector2 at, Vector2 size, int order)
    {
        var go = Compose.Child(parent, name);
        go.transform.localPosition = new Vector3(at, 0);
        var sr = go.AddComponent<SpriteRenderer>();
        sr.sprite = look;
        sr.size = size;
        sr.sortingOrder = order;
        return sr;
    }
}

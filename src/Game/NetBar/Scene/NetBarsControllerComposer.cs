/*
 * Sets up the bar's camera, backdrop, avatar and music, then puts the game controller on its
 * object and connects the finished HUD to it. Compose runs the steps in order: the avatar is made
 * before the controller, which receives it, and the button binding follows because it needs the
 * controller as its target. The HUD must already be built, since buttons are looked up by path
 * under it. The coin template is made last, and only when an equipment manager exists without one.
 */
using System.Numerics;
using Engine.Core;
using Engine.Physics;
using Engine.Rendering;
using Engine.UI;
using Game.Audio;
using Game.Core;
using Game.Player;
using Game.UI.Kit;

using H = Game.NetBar.Scene.NetBarsHudPaths;
using P = Game.NetBar.Scene.NetBarsScenePaths;

namespace Game.NetBar.Scene;

/// <summary>Builds the scene controller on "GameController", the camera, the music and the avatar, and binds the
/// HUD's buttons to the controller.</summary>
public static class NetBarsControllerComposer
{
    /// <summary>Half the height of the world the camera shows, centred on the origin (16:9: 21.3 by 12 units).</summary>
    public const float CameraHalfHeight = 6f;

    public const string CoinTemplateName = "CoinTemplate";
    public const string CoinLook = "netbar/coin";
    public const string AvatarLook = "netbar/avatar";
    /// <summary>
    /// Path of the avatar; its last part must equal the child name that AvatarFigure uses.
    /// </summary>
    public const string Avatar = "NetBarsHall/PlayerWorker";

    /// <summary>Where the avatar stands: behind the front desk.</summary>
    public static readonly Vector2 AvatarHome = new(-8.2f, 1.6f);

    /// <summary>The bar's music tracks.</summary>
    public static readonly string[] Tracks = ["netbar/bgm1", "netbar/bgm2"];

    /// <summary>
    /// Call this after NetBarsHudComposer.Compose: a missing controller button throws here and
    /// stops the scene from being built.
    /// </summary>
    public static void Compose(NetBarsSceneParts parts)
    {
        Camera();
        Floor(parts.Hall);
        var avatar = AvatarFigure(parts.Hall);
        Music(parts.Managers);
        var controller = parts.GameController.AddComponent<NetBarsGameControl>();
        controller.PlayerWorkerObj = avatar;
        controller.PlayerWorker = avatar.GetComponent<NetBarsPlayerControl>();
        Bind(parts.Hud, controller);
        // A missing equipment manager is passed over, and a coin template that is already set is
        // kept.
        if (parts.Managers.Find("EquipmentsManager")?.gameObject.GetComponent<EquipmentsManager>() is { } eqm && eqm.CoinTemplate is null)
            eqm.CoinTemplate = CoinTemplate(parts.Managers);
    }

    private static void Camera()
    {
        var cam = new GameObject(GamePaths.MainCamera) { tag = "MainCamera" };
        var c = cam.AddComponent<Camera>();
        c.orthographicSize = CameraHalfHeight;
        c.backgroundColor = new Color32(58, 62, 78);
        new GameObject("EventSystem").AddComponent<EventSystem>();
    }

    public const string FloorLook = "netbar/floor";
    public const string WallLook = "netbar/wall";

    /// <summary>The bar's floor under everything the parts place, and its back wall along the top.</summary>
    private static void Floor(Transform hall)
    {
        // Reaches past the view on each side: 12.4 high ends at 6.2 where the camera stops at 6,
        // and 24 wide ends at 12 where a 16:9 view stops near 10.7.
        Sprite(hall, "Floor", FloorLook, Vector2.Zero, new Vector2(24, 12.4f), -10);
        // Spans y 5.1 to 6.3, so it covers the top edge of the view, and its order -9 draws it
        // over the floor at -10.
        Sprite(hall, "BackWall", WallLook, new Vector2(0, 5.7f), new Vector2(24, 1.2f), -9);
    }

    /// <summary>
    /// Places a picture relative to its parent. These sprites share z 0, so the sorting order
    /// decides which one covers the other.
    /// </summary>
    private static SpriteRenderer Sprite(Transform parent, string name, string look, Vector2 at, Vector2 size, int order)
    {
        var go = Game.Core.Compose.Child(parent, name);
        go.transform.localPosition = new Vector3(at, 0);
        var sr = go.AddComponent<SpriteRenderer>();
        sr.sprite = look;
        sr.size = size;
        sr.sortingOrder = order;
        return sr;
    }

    private static GameObject AvatarFigure(Transform hall)
    {
        var go = Game.Core.Compose.Child(hall, "PlayerWorker");
        // A world position, unlike the local one in Sprite, so AvatarHome holds wherever the hall
        // stands.
        go.transform.position = new Vector3(AvatarHome, 0);
        // Kinematic keeps gravity and collisions from pushing the avatar; it moves only when code
        // moves it.
        go.AddComponent<Rigidbody2D>().bodyType = RigidbodyType2D.Kinematic;
        go.AddComponent<CharacterAnimator>();
        var sr = go.AddComponent<SpriteRenderer>();
        sr.sprite = AvatarLook;
        sr.size = new Vector2(0.9f, 1.3f);
        // Below the customers' FigureOrder of 22, so a customer who overlaps the avatar is drawn
        // in front.
        sr.sortingOrder = 20;
        go.AddComponent<NetBarsPlayerControl>();
        return go;
    }

    /// <summary>
    /// Makes the audio source first because the sound manager is handed it as ADS; the clips keep
    /// the order of Tracks.
    /// </summary>
    private static void Music(Transform managers)
    {
        var go = Game.Core.Compose.Child(managers, "SoundManager");
        var source = go.AddComponent<Engine.Audio.AudioSource>();
        source.volume = 0.5f;
        var sm = go.AddComponent<SoundManager>();
        sm.ADS = source;
        sm.bgmList = [.. Tracks.Select(AudioClips.Get)];
    }

    /// <summary>Binds the HUD's buttons as the scene does: guide, promotions, leave, the exit dialog, the end panel,
    /// the event panel and the speaker.</summary>
    private static void Bind(Transform hud, NetBarsGameControl c)
    {
        // Looks up a button by its path under the HUD and throws with that path if the node or its
        // Button is missing, so a renamed button shows up while the scene is built. The controller
        // is passed to the action as its argument, so the lambdas capture nothing.
        void On(string path, Action<NetBarsGameControl> act) =>
            (hud.Find(path)?.gameObject.GetComponent<Button>() ?? throw new InvalidOperationException("no button " + path))
                .onClick.AddPersistentListener(c, act);
        On(H.GuideButton, g => g.GuideButtonClick());
        On(H.PromoteButton, g => g.PromoteButtonClick());
        On(H.SuperPromoteButton, g => g.SuperPromoteButtonClick());
        On(H.ExitButton, g => g.ExitButtonClick());
        On(H.ExitConfirmButton, g => g.ExitNetBars());
        On(H.ExitCancelButton, g => g.CancelExitButtonClick());
        // The corner's close shares the cancel handler, so both ways of dismissing the exit dialog
        // behave alike.
        On(H.ExitCloseButton, g => g.CancelExitButtonClick());
        On(H.CollectButton, g => g.EndGameButtonClick());
        On(H.AdButton, g => g.EndGameAdButtonClick());
        On(H.EventButton1, g => g.EventButton1Click());
        On(H.EventButton2, g => g.EventButton2Click());
        // This button belongs to the UI manager, not the controller. NetBarsHudComposer adds that
        // manager at the end of its own Compose; without it the binding is skipped.
        if (hud.gameObject.GetComponent<NetBarsUIManager>() is { } ui)
            hud.Find(H.EventCloseButton)!.gameObject.GetComponent<Button>()!.onClick.AddPersistentListener(ui, u => u.CloseEventProcessCanvas());
        var speaker = hud.Find(H.SpeakerButton)!.gameObject;
        // The speaker's controller sits on the button's own object and is the target of its click.
        var sc = speaker.AddComponent<NetBarsSpeakerController>();
        speaker.GetComponent<Button>()!.onClick.AddPersistentListener(sc, s => s.OperateSpeaker());
    }

    /// <summary>The coin a paying station sends flying to the money line: a gold disc with its label
    /// "Canvas/AddMoneyText"; hidden, copied for each payment.</summary>
    public static GameObject CoinTemplate(Transform parent)
    {
        var coin = Game.Core.Compose.Child(parent, CoinTemplateName);
        var sr = coin.AddComponent<SpriteRenderer>();
        sr.sprite = CoinLook;
        sr.size = new Vector2(0.5f, 0.5f);
        sr.sortingOrder = 40;
        var canvas = WorldUi.Canvas(coin.transform, "Canvas", new Vector2(220, 60));
        // The disc's radius is 0.25, so at 0.45 the label is centred above its rim.
        canvas.transform.localPosition = new Vector3(0, 0.45f, 0);
        var label = Ui.Label(canvas.transform, "AddMoneyText", "", 34, new Color32(242, 193, 78));
        label.bold = true;
        coin.AddComponent<MoneyCollectControl>();
        // Hidden once it is complete, so the template itself does not appear in the hall.
        coin.SetActive(false);
        return coin;
    }
}

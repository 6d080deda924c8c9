/*
 * Builds the whole factory scene in code, from camera and belt to stations, part template,
 * controller and HUD. Compose is the entry point and its order matters: the HUD comes first
 * because the zoom templates hang under it, those come before the stations that receive them, and
 * the controller comes last because it looks up finished objects when it wakes. Part types 1 to 6
 * and screw types 1 to 3 are used directly as array indexes throughout, so slot 0 is a blank
 * filler in each such table. Names and tags given here are what the running game searches for.
 */
using System.Numerics;
using Engine.Core;
using Engine.Physics;
using Engine.Rendering;
using Engine.UI;
using Game.Audio;
using Game.Core;
using Game.Player;
using Game.UI;
using Game.UI.Kit;

using static Game.Minigames.Jobs.JobHudComposer;
using static Game.UI.Kit.UiKit;
using P = Game.Minigames.Jobs.Factory.FactoryPaths;

namespace Game.Minigames.Jobs.Factory;

/// <summary>The factory's content: the assembly line across the upper half of the window with its five stations
/// (the player's in the middle), the part template and its spawn point, the controller, and the HUD with the
/// work bench (the enlarged part) and the three screw boxes in the lower half.</summary>
public static class FactoryComposer
{
    /// <summary>
    /// Half of the visible height in world units: 6 shows 12 units, which is the height of the
    /// floor sprite.
    /// </summary>
    public const float CameraHalfHeight = 6f;
    /// <summary>
    /// Shared height of the belt, the stations and the spawn point; parts and stations have to lie
    /// on one line for their colliders to meet.
    /// </summary>
    public const float LineY = 1.9f;

    /// <summary>
    /// Indexed by screw type, so the blank entry keeps type 1 at index 1.
    /// </summary>
    public static readonly string[] ScrewNames = ["", "红螺丝", "蓝螺丝", "黄螺丝"];

    /// <summary>The holes of each part type's enlarged view: their screw type and place (canvas units from the
    /// view's centre). Three fastened screws finish a part, so a part with four holes leaves one free.</summary>
    private static readonly (int type, Vector2 at)[][] Holes =
    [
        [],
        [(1, new(-150, 90)), (1, new(150, 90)), (2, new(0, -100))],
        [(2, new(-170, 0)), (3, new(0, 110)), (3, new(170, 0))],
        [(1, new(-160, -90)), (2, new(0, 100)), (3, new(160, -90))],
        [(1, new(-150, 100)), (1, new(150, 100)), (3, new(-150, -100)), (3, new(150, -100))],
        [(2, new(-180, -60)), (2, new(0, 60)), (2, new(180, -60))],
        [(3, new(0, 120)), (1, new(-170, -40)), (2, new(170, -40)), (1, new(0, -120))],
    ];

    public static void Compose()
    {
        Camera();
        var hud = Hud();
        var line = new GameObject(P.Line);
        Hall(line.transform);
        // The helper class needs its full name, because plain Compose would mean this class's own
        // method.
        var spawn = Game.Core.Compose.Child(line.transform, "SpawnPoint");
        // The belt is 26 wide around x = 0 and so begins at -13; -12.6 puts a new part just inside
        // that end and left of the floor, which begins at -11.
        spawn.transform.position = new Vector3(-12.6f, LineY, 0);
        var zooms = ZoomTemplates(hud.transform);
        Workers(zooms);
        var part = PartTemplate(spawn.transform.position);
        Controller(part, spawn.transform);
        var ui = hud.AddComponent<FactorySubGameUIManager>();
        // Ordered as FAudioClipIdent: index 0 is Ber, and End at index 1 has no clip.
        ui.AudioClipsList = [AudioClips.Get("gobang/ber"), null];
    }

    private static void Camera()
    {
        var cam = new GameObject(GamePaths.MainCamera) { tag = "MainCamera" };
        var c = cam.AddComponent<Engine.Rendering.Camera>();
        c.orthographicSize = CameraHalfHeight;
        c.backgroundColor = new Color32(190, 196, 204);
        new GameObject("EventSystem").AddComponent<EventSystem>();
    }

    #region Line

    private static void Hall(Transform line)
    {
        Sprite(line, "Floor", "jobs/factory_floor", new Vector2(0, 0), new Vector2(22, 12), 0);
        Sprite(line, "Belt", "jobs/belt", new Vector2(0, LineY), new Vector2(26, 1.3f), 2);
        // Covers x from 9.8 to 11, so its right side is flush with the floor's edge (22 / 2 = 11).
        Sprite(line, "LineEnd", "jobs/line_end", new Vector2(10.4f, LineY), new Vector2(1.2f, 1.9f), 8);
    }

    private static void Workers(GameObject?[] zooms)
    {
        var workers = new GameObject(P.Workers);
        // Stops count from 1 because they index P.StopX directly; the one equal to P.PlayerStop
        // becomes the player's station.
        for (var stop = 1; stop <= 5; stop++)
        {
            var player = stop == P.PlayerStop;
            // FactoryGameControl.Awake finds the player's station through
            // FactoryPaths.WorkerPlayer and reads the finished count and the queue from it, so
            // this name and that path have to change together.
            var station = Game.Core.Compose.Child(workers.transform, player ? "WorkerPlayer" : "Worker" + stop);
            if (player) station.tag = P.PlayerWorkerTag;
            station.transform.position = new Vector3(P.StopX[stop], LineY, 0);
            var box = station.AddComponent<BoxCollider2D>();
            // With the part's box of 0.6, a part at the same height starts to overlap the station
            // when their centres are less than 0.25 + 0.3 = 0.55 apart in x.
            box.size = new Vector2(0.5f, 1.2f);
            // A trigger only reports the overlap, so the station does not block the parts passing
            // through it.
            box.isTrigger = true;
            station.AddComponent<CharacterAnimator>();
            Sprite(station.transform, "Bench", player ? "jobs/station_player" : "jobs/station", new Vector2(0, 1.0f), new Vector2(1.9f, 0.7f), 3);
            Sprite(station.transform, "Worker", player ? "jobs/worker" : "jobs/line_worker", new Vector2(0, 1.55f), new Vector2(0.9f, 1.3f), 4);
            var label = WorldUi.Canvas(station.transform, "Label", new Vector2(200, 50));
            label.transform.localPosition = new Vector3(0, -0.95f, 0);
            Ui.Label(label.transform, "Text", player ? "你的工位" : "工位" + stop, 30, player ? new Color32(200, 70, 50) : Palette.Ink).bold = player;
            var w = station.AddComponent<FactoryWorkerBehaviour>();
            // Index equals part type: blank at 0, then jobs/zoom1 to jobs/zoom6.
            w.PartSprites = ["", .. Enumerable.Range(1, 6).Select(t => "jobs/zoom" + t)];
            // All five stations are handed the same array, so a change to a template in it would
            // show at each of them.
            w.PartZoomList = zooms;
            station.AddComponent<StationLook>();
        }
    }

    /// <summary>
    /// Makes the model that FactoryGameControl hands to its ObjPool. It stays inactive and never
    /// rides the line itself; GenerateParts activates the object it gets from the pool and then
    /// calls reset on it.
    /// </summary>
    private static GameObject PartTemplate(Vector3 at)
    {
        var part = new GameObject(P.PartTemplate) { tag = P.PartsTag };
        part.transform.position = at;
        // Kinematic, so neither gravity nor collisions move the part; its position is left to
        // code.
        part.AddComponent<Rigidbody2D>().bodyType = RigidbodyType2D.Kinematic;
        var box = part.AddComponent<BoxCollider2D>();
        box.size = new Vector2(0.6f, 0.6f);
        box.isTrigger = true;
        var p = part.AddComponent<FactoryPartBehaviour>();
        p.PartsList = ["", .. Enumerable.Range(1, 6).Select(t => "jobs/part" + t)];
        part.SetActive(false);
        return part;
    }

    private static void Controller(GameObject part, Transform spawn)
    {
        var go = new GameObject(JobPaths.GameController);
        // Inactive while the fields are filled, because Awake creates the part pool only if
        // PartTemplate and SpawnPoint are already set. Without this the pool would stay null and
        // GenerateParts would return without making a part.
        go.SetActive(false);
        var c = go.AddComponent<FactoryGameControl>();
        c.PartTemplate = part;
        c.SpawnPoint = spawn;
        // Both lists are indexed by screw type, with a blank at 0.
        c.ScrewList = ["", "jobs/screw1", "jobs/screw2", "jobs/screw3"];
        c.ScrewPunchedList = ["", "jobs/hole1_done", "jobs/hole2_done", "jobs/hole3_done"];
        go.SetActive(true);
    }

    #endregion

    #region HUD

    private static FactoryGameControl? Control() =>
        GameObject.Find(JobPaths.GameController)?.GetComponent<FactoryGameControl>();

    private static GameObject Hud()
    {
        var ui = Root();
        var t = ui.transform;
        TopBar(t);
        Bench(t);
        ExitButton(t, "离开工厂");
        // The rules repeat numbers kept elsewhere, such as the wage per part, the shift's seconds
        // and the queue limit, so changing one of those means changing this text too.
        StartCanvas(t, "流水线打螺丝",
            "零件沿流水线经过 5 个工位，中间是你的工位。\n" +
            "零件到你的工位后放大在下方：从右边的螺丝盒按住拖出螺丝，\n" +
            "放到同色的螺丝孔上（键盘按 1、2、3 也能拧），拧好 3 颗就完成一个。\n" +
            "每个零件 10 元，限时 60 秒；你的工位排队超过 6 个零件就失败。\n" +
            "<color=#FF7788>收工时体力-40、健康-10、心情-10，体魄增加，用时 4 小时。</color>",
            "开始干活");
        EndCanvas(t);
        ExitCanvas(t, "离开工厂", "现在离开拿不到工钱，确定要走吗？", "继续干活");
        Notice(t);
        return ui;
    }

    private static void TopBar(Transform root)
    {
        var clock = Picture(Ui.Rect(root, "TimeCountDownCanvas", new Vector2(170, -75), new Vector2(300, 120), new Vector2(0, 1)), LookIds.Panel);
        Ui.Label(clock.transform, "Caption", "剩余时间", 28, Palette.Ink, TextAnchor.UpperCenter);
        Ui.Label(clock.transform, "TimeText", "1:0", 54, new Color32(200, 70, 50), TextAnchor.LowerCenter).bold = true;
        var score = Picture(Ui.Rect(root, "ScoreBack", new Vector2(0, -75), new Vector2(420, 110), new Vector2(0.5f, 1)), LookIds.Panel);
        // A child of the root, not of the panel behind it, so it is placed separately: on a canvas
        // 1080 high, 540 - 75 = 465 from the centre matches the panel's 75 below the top.
        Ui.Label(root, P.ScoreText, P.ScorePrefix + "0", 46, Palette.Ink, TextAnchor.MiddleCenter,
            new Vector2(0, 465), new Vector2(420, 110)).bold = true;
        score.SetActive(true);
    }

    private static void Bench(Transform root)
    {
        var back = Picture(Ui.Rect(root, "GameBackCanvas", new Vector2(0, 270), new Vector2(1920, 540), new Vector2(0.5f, 0)), "jobs/bench");
        var t = back.transform;
        Ui.Label(t, "Caption", "工作台：把螺丝拖到同色的螺丝孔上", 32, Palette.Ink, TextAnchor.MiddleLeft,
            new Vector2(-560, 230), new Vector2(760, 60));
        // Starts empty and is rewritten by ScoreCount every half second of the shift; it is empty
        // again whenever no part is waiting.
        Ui.Label(t, "BacklogText", "", 32, new Color32(200, 70, 50), TextAnchor.MiddleRight, new Vector2(240, 230), new Vector2(560, 60));
        var zoom = Ui.Rect(t, "PartZoom_UI", new Vector2(-200, -20), new Vector2(620, 400));
        // Takes no pointer hits, so the picture cannot intercept a press or a drag.
        Ui.Image(zoom, "jobs/zoom1").raycastTarget = false;
        Boxes(root);
    }

    private static void Boxes(Transform root)
    {
        var holder = Ui.Rect(root, P.ScrewBoxes, new Vector2(-330, 250), new Vector2(560, 420), new Vector2(1, 0));
        var templates = Ui.Node(root, "ScrewTemplates");
        for (var type = 1; type <= 3; type++)
        {
            var screw = Ui.Rect(templates.transform, "Screw" + type, Vector2.Zero, new Vector2(34, 72));
            Ui.Image(screw, "jobs/screw" + type).raycastTarget = false;

            // Types 1, 2 and 3 sit at y = 140, 0 and -140, which leaves 20 units between boxes 120
            // high. The name matters as well: ScrewKeys finds the box for key 1 as ScrewBox1.
            var box = Ui.Rect(holder.transform, "ScrewBox" + type, new Vector2(0, 140 - (type - 1) * 140), new Vector2(440, 120));
            Ui.Image(box, "jobs/screw_box" + type);
            Ui.Label(box.transform, "Text", $"{type}  {ScrewNames[type]}（按住拖动）", 32, Palette.ButtonInk);
            var control = box.AddComponent<ScrewBoxControl_UI>();
            control.ScrewTemplate = screw;
            control.ScrewType = type;
            control.DragCanvas = root.gameObject;
        }
        // Only the holder is switched off. Each screw keeps its own active flag, so a copy placed
        // under an active parent is visible at once.
        templates.SetActive(false);
    }

    /// <summary>The enlarged part of each type with its holes, copied under the work bench's view when a part arrives.</summary>
    private static GameObject?[] ZoomTemplates(Transform root)
    {
        var holder = Ui.Node(root, P.PartZoomTemplates);
        // Seven slots for six types, leaving index 0 null. A further part type needs a row in
        // Holes, a larger array and loop here, and longer sprite lists on the stations and the
        // part.
        var list = new GameObject?[7];
        for (var type = 1; type <= 6; type++)
        {
            var zoom = Ui.Node(holder.transform, "PartZoom" + type);
            zoom.AddComponent<PartZoomControl>();
            var n = 0;
            foreach (var (screw, at) in Holes[type])
            {
                // The counter rises before use, so names start at Hole1; type 4 with its four
                // entries gives Hole1 to Hole4.
                var hole = Ui.Rect(zoom.transform, "Hole" + ++n, at, new Vector2(84, 84));
                hole.tag = P.HolesTag;
                Ui.Image(hole, "jobs/hole" + screw);
                hole.AddComponent<ScrewHolesControl>().ScrewType = screw;
            }
            list[type] = zoom;
        }
        holder.SetActive(false);
        return list;
    }

    /// <summary>
    /// One card serves both endings: the controller overwrites the title, the explanation and the
    /// first button's text and action before showing it.
    /// </summary>
    private static void EndCanvas(Transform root)
    {
        var size = new Vector2(900, 700);
        var canvas = Panel(root, P.EndCanvas, size, "收工");
        var t = canvas.transform;
        Label(t, "TitleText", P.SuccessTitle, 0, BandHeight(size.Y) + 20, new Vector2(800, 80), 54).bold = true;
        // Rows are stacked below the title band with gaps of 10: the title ends at 20 + 80 = 100
        // and this starts at 110, ends at 360, and the costs follow at 370.
        Label(t, "ExplainText", "", 0, BandHeight(size.Y) + 110, new Vector2(800, 250), 38);
        Label(t, "CostText", JobPaths.ShiftCostsText, 0, BandHeight(size.Y) + 370, new Vector2(800, 56), 32);
        BtnBottom(t, "EndGameButton", "领取工资", -200, 44, new Vector2(340, 110), LookIds.ButtonOk, 42);
        // Hidden until EndGameSuccess shows it; EndGameFail hides it, since a failed shift has no
        // wage to double.
        BtnBottom(t, "AdButton", "双倍领取", 200, 44, new Vector2(340, 110), LookIds.ButtonWarn, 42).gameObject.SetActive(false);
        canvas.SetActive(false);
    }

    private static void Notice(Transform root)
    {
        var lite = Ui.Rect(root, P.NoticeCanvasLite4, new Vector2(0, 560), new Vector2(700, 90), new Vector2(0.5f, 0));
        Ui.Image(lite, LookIds.Toast).raycastTarget = false;
        Ui.Label(lite.transform, "Text", "", 40, Palette.ButtonInk);
        // Together with the image's raycastTarget this lets presses through, so a notice lying
        // over the bench's upper edge does not interrupt play.
        lite.AddComponent<CanvasGroup>().blocksRaycasts = false;
        lite.AddComponent<NoticeFade>();
        lite.SetActive(false);
    }

    #endregion
}

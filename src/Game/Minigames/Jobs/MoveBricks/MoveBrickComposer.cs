/*
 * Builds the brick-carrying scene in code: Compose makes the camera, the HUD, the yard, the brick
 * templates, the worker and the controller, in that order. The behaviours find many of these
 * objects by name or path, so the names given here are a contract: JobShiftControl looks up the
 * HUD root and its canvases, BrickPileBehaviour its "ColliderObj" and "Canvas/Image" slots. Arrays
 * indexed by brick type use cells 1..3 and leave cell 0 as a filler. Panels and widgets come from
 * the statically imported JobHudComposer and UiKit.
 */
using System.Numerics;
using Engine.Core;
using Engine.Physics;
using Engine.Rendering;
using Engine.UI;
using Game.Core;
using Game.Player;
using Game.UI;
using Game.UI.Kit;

using static Game.Minigames.Jobs.JobHudComposer;
using static Game.UI.Kit.UiKit;
using P = Game.Minigames.Jobs.MoveBricks.MoveBrickPaths;

namespace Game.Minigames.Jobs.MoveBricks;

/// <summary>The building site's content: the yard seen from above with its three brick stacks on the left, three
/// piles with their bricklayers on the right, the worker, the controller and the HUD "MainUIMoveBrick".</summary>
/// <remarks>The camera shows 12 units of height; fences keep the worker inside x -10..10 and y -4.6..3.6, below the
/// HUD's top bar.</remarks>
public static class MoveBrickComposer
{
    public const float CameraHalfHeight = 6f;

    /// <summary>
    /// Indexed by type and used for the brick templates, the HUD count icons and, with cell 0
    /// replaced, the pile slots.
    /// </summary>
    public static readonly string[] BrickLooks = ["", "jobs/brick1", "jobs/brick2", "jobs/brick3"];
    public static readonly string[] BrickNames = ["", "红砖", "灰砖", "青砖"];
    private static readonly string[] StackLooks = ["", "jobs/stack1", "jobs/stack2", "jobs/stack3"];
    /// <summary>
    /// World units. Each height exceeds the type's BrickTypes.StackStep (0.16 against 0.09, 0.12
    /// against 0.06, 0.2 against 0.13), so bricks stacked by that step overlap instead of showing
    /// gaps.
    /// </summary>
    private static readonly Vector2[] BrickSizes = [default, new(0.62f, 0.16f), new(0.56f, 0.12f), new(0.66f, 0.2f)];
    /// <summary>
    /// Centres 2.8 apart leave 0.7 between the 2.1 high trigger boxes of neighbouring stacks, so
    /// the pick-up areas do not overlap.
    /// </summary>
    private static readonly float[] StackY = [0, 2.2f, -0.6f, -3.4f];
    /// <summary>
    /// Counted from 0, unlike the arrays by type: cell 0 is pile 1, which is why Compose passes i +
    /// 1. The spacing also keeps each pile's work zone off the other piles' bricklayers.
    /// </summary>
    private static readonly Vector2[] PileAt = [new(3.2f, 2.0f), new(7.2f, -0.6f), new(3.2f, -3.2f)];

    public static void Compose()
    {
        Camera();
        var hud = Hud();
        var site = new GameObject(P.Site);
        Ground(site.transform);
        Fences(site.transform);
        for (var t = 1; t <= 3; t++) Stack(site.transform, t);
        for (var i = 0; i < PileAt.Length; i++) Pile(site.transform, i + 1, PileAt[i]);
        var templates = Templates();
        Worker(templates);
        // Comes after the HUD because JobShiftControl.Awake looks up "MainUIMoveBrick" and wires
        // its buttons; without the root it would find no canvases.
        Controller();
        hud.AddComponent<MoveBrickUIManager>();
    }

    private static void Camera()
    {
        var cam = new GameObject(GamePaths.MainCamera) { tag = "MainCamera" };
        var c = cam.AddComponent<Engine.Rendering.Camera>();
        c.orthographicSize = CameraHalfHeight;
        c.backgroundColor = new Color32(201, 184, 150);
        new GameObject("EventSystem").AddComponent<EventSystem>();
    }

    #region Site

    private static void Ground(Transform site)
    {
        Sprite(site, "Ground", "jobs/site_ground", new Vector2(0, -0.5f), new Vector2(22, 10.4f), 0);
        Sprite(site, "StackYard", "jobs/site_yard", new Vector2(-8.1f, -0.6f), new Vector2(3.6f, 9.6f), 1);
        Sprite(site, "WallUnderway", "jobs/site_wall", new Vector2(5.8f, 4.1f), new Vector2(8.6f, 0.7f), 1);
    }

    private static void Fences(Transform site)
    {
        var fences = Game.Core.Compose.Child(site, "Fences");
        // A box is centred on its position, so the inner edge is the centre less half the
        // thickness: 4.3 - 0.7 = 3.6 here, -5.3 + 0.7 = -4.6 at the bottom, and 10.7 - 0.7 = 10 at
        // the sides. The boxes overlap at the corners, which leaves no gap to slip through.
        Fence(fences.transform, "Top", new Vector2(0, 4.3f), new Vector2(22, 1.4f));
        Fence(fences.transform, "Bottom", new Vector2(0, -5.3f), new Vector2(22, 1.4f));
        Fence(fences.transform, "Left", new Vector2(-10.7f, -0.5f), new Vector2(1.4f, 12));
        Fence(fences.transform, "Right", new Vector2(10.7f, -0.5f), new Vector2(1.4f, 12));
    }

    private static void Fence(Transform parent, string name, Vector2 at, Vector2 size)
    {
        var go = Game.Core.Compose.Child(parent, name);
        go.transform.localPosition = new Vector3(at, 0);
        // isTrigger is left unset, so a fence blocks the worker, while stacks and piles are
        // triggers that can be walked into.
        go.AddComponent<BoxCollider2D>().size = size;
    }

    private static void Stack(Transform site, int type)
    {
        var stack = Game.Core.Compose.Child(site, "BricksType" + type);
        stack.transform.localPosition = new Vector3(-8.1f, StackY[type], 0);
        var sr = stack.AddComponent<SpriteRenderer>();
        sr.sprite = StackLooks[type];
        sr.size = new Vector2(1.7f, 1.7f);
        sr.sortingOrder = 3;
        var box = stack.AddComponent<BoxCollider2D>();
        // Reaches 0.2 beyond the 1.7 picture on each side, so the worker touches the stack just
        // before reaching the drawn bricks.
        box.size = new Vector2(2.1f, 2.1f);
        box.isTrigger = true;
        var label = WorldUi.Canvas(stack.transform, "Label", new Vector2(240, 56));
        label.transform.localPosition = new Vector3(0, -1.15f, 0);
        // The price is read from BrickTypes.Wage, so this label follows a wage change; the start
        // card's text does not.
        Ui.Label(label.transform, "Text", $"{BrickNames[type]} {BrickTypes.Wage[type]}元/块", 30, Palette.Ink);
    }

    private static void Pile(Transform site, int n, Vector2 at)
    {
        var pile = Game.Core.Compose.Child(site, P.PilePrefix + n);
        pile.transform.localPosition = new Vector3(at, 0);
        var sr = pile.AddComponent<SpriteRenderer>();
        sr.sprite = "jobs/pile";
        sr.size = new Vector2(1.8f, 1.4f);
        sr.sortingOrder = 3;
        var box = pile.AddComponent<BoxCollider2D>();
        box.size = new Vector2(2.0f, 1.6f);
        box.isTrigger = true;
        var behaviour = pile.AddComponent<BrickPileBehaviour>();
        // The slice drops the empty cell 0 of BrickLooks and the empty-slot picture takes its
        // place, so cells 1..3 still match the brick types that BrickCanvasUpdate looks up.
        behaviour.SpriteList = ["jobs/slot_empty", .. BrickLooks[1..]];

        // This exact name is searched for by BrickPileBehaviour.Awake and compared by
        // BuildingSiteWorkerBehaviour; renaming it in one place stops the building.
        var zone = Game.Core.Compose.Child(pile.transform, "ColliderObj");
        zone.transform.localPosition = new Vector3(1.5f, 0, 0);
        var zoneBox = zone.AddComponent<BoxCollider2D>();
        // Covers x 0.7..2.3 and y -0.8..0.8 from the pile. The bricklayer's box lies within it at
        // x 1.3..1.9 and y -0.3..0.5, even when the bob lifts it by 0.12, so switching the zone on
        // touches him at once.
        zoneBox.size = new Vector2(1.6f, 1.6f);
        zoneBox.isTrigger = true;

        var canvas = WorldUi.Canvas(pile.transform, "Canvas", new Vector2(230, 110));
        canvas.transform.localPosition = new Vector3(0, 1.35f, 0);
        Picture(Ui.Node(canvas.transform, "Back"), LookIds.Tip);
        // Two slots are enough because a pile asks for two types at a time; BrickCanvasUpdate
        // fills them by the paths "Canvas/Image1" and "Canvas/Image2", each with a "Text" child.
        for (var s = 1; s <= 2; s++)
        {
            var slot = Ui.Rect(canvas.transform, "Image" + s, new Vector2(s == 1 ? -55 : 55, 0), new Vector2(90, 90));
            Ui.Image(slot, "jobs/slot_empty");
            Ui.Label(slot.transform, "Text", "", 40, Palette.ButtonInk).bold = true;
        }
        Bricklayer(pile.transform, n);
    }

    private static void Bricklayer(Transform pile, int n)
    {
        var layer = Game.Core.Compose.Child(pile, "Bricklayer" + n);
        // Must be set before BricklayerLook wakes, since it keeps this height of 0.1 as the
        // resting height of its bob.
        layer.transform.localPosition = new Vector3(1.6f, 0.1f, 0);
        var sr = layer.AddComponent<SpriteRenderer>();
        sr.sprite = "jobs/bricklayer";
        sr.size = new Vector2(0.8f, 1.2f);
        sr.sortingOrder = 4;
        // Kinematic, so physics does not push him about while BricklayerLook moves his transform
        // directly.
        layer.AddComponent<Rigidbody2D>().bodyType = RigidbodyType2D.Kinematic;
        var box = layer.AddComponent<BoxCollider2D>();
        box.size = new Vector2(0.6f, 0.8f);
        box.isTrigger = true;
        // Carries the "DryWall" flag between the next two components, which both fetch it from
        // this object in Awake.
        layer.AddComponent<CharacterAnimator>();
        layer.AddComponent<BuildingSiteWorkerBehaviour>();
        layer.AddComponent<BricklayerLook>();
    }

    #endregion

    #region Worker

    private static GameObject[] Templates()
    {
        var holder = new GameObject(P.BrickTemplates);
        var list = new GameObject[4];
        for (var t = 1; t <= 3; t++)
        {
            var brick = Game.Core.Compose.Child(holder.transform, "BrickType" + t);
            var sr = brick.AddComponent<SpriteRenderer>();
            sr.sprite = BrickLooks[t];
            sr.size = BrickSizes[t];
            list[t] = brick;
        }
        // Switching off the holder hides all three templates while each keeps its own active flag,
        // so a brick placed under another parent can show without being switched on.
        holder.SetActive(false);
        return list;
    }

    private static void Worker(GameObject[] templates)
    {
        var worker = new GameObject(P.Worker) { tag = P.WorkerTag };
        // Clear of every trigger: the stacks' boxes end at x -7.05 and the nearest piles' begin at
        // 2.2, so a shift does not start with a pick-up or a delivery.
        worker.transform.position = new Vector3(-3f, -0.6f, 0);
        worker.AddComponent<Rigidbody2D>();
        // Smaller than the 0.9 x 1.3 picture. With the fences it holds the worker's centre to
        // about x -9.7..9.7 and y -4.15..3.15.
        worker.AddComponent<BoxCollider2D>().size = new Vector2(0.6f, 0.9f);
        worker.AddComponent<CharacterAnimator>();
        Sprite(worker.transform, P.OutLook, "jobs/worker", Vector2.Zero, new Vector2(0.9f, 1.3f), 20);
        Game.Core.Compose.Child(worker.transform, P.FrontSlot).transform.localPosition = new Vector3(-0.282f, -0.049f, 0);
        var full = WorldUi.Canvas(worker.transform, P.StateCanvas, new Vector2(150, 56));
        full.transform.localPosition = new Vector3(0, 1.6f, 0);
        Picture(Ui.Node(full.transform, "Back"), LookIds.Badge);
        Ui.Label(full.transform, "Text", "满载！", 32, Palette.ButtonInk).bold = true;
        var w = worker.AddComponent<MoveBrickWorkerBehaviour>();
        w.BrickTemplates = [null, templates[1], templates[2], templates[3]];
    }

    private static void Controller()
    {
        var go = new GameObject(JobPaths.GameController);
        go.AddComponent<MoveBrickGameControl>();
    }

    #endregion

    #region HUD

    /// <summary>
    /// Looked up on each call rather than stored, because the HUD is built before the controller
    /// exists; answers null until then.
    /// </summary>
    private static MoveBrickGameControl? Control() =>
        GameObject.Find(JobPaths.GameController)?.GetComponent<MoveBrickGameControl>();

    /// <summary>The stick sits low in the middle of the yard, clear of the stacks on the left and the piles.</summary>
    public static readonly Vector2 JoystickHome = new(720, 230);

    private static GameObject Hud()
    {
        var ui = Root();
        var t = ui.transform;
        // Comparing with true turns a missing controller into false, so the stick is not held back
        // before there is one.
        Joystick(t, () => Control()?.HoldsMovementKeys() == true, JoystickHome);
        TopBar(t);
        WorkButtons(t);
        ExitButton(t, "离开工地");
        // The wages 3, 5 and 8, the 60 seconds, the status costs and the 4 hours are typed into
        // this text. Change them together with BrickTypes.Wage and the constants in JobPaths, or
        // the card will promise something else.
        StartCanvas(t, "工地搬砖",
            "走到左边的砖堆旁就会自动搬砖，一次最多搬 6 块。\n" +
            "把砖送到砖垛：砖垛上写着它要哪两种砖、还差几块。\n" +
            "红砖 3 元、灰砖 5 元、青砖 8 元一块，限时 60 秒。\n" +
            "方向键 / WASD 或左下摇杆走路，空格加速，Q 丢掉砖块。\n" +
            "<color=#FF7788>收工时体力-40、健康-10、心情-10，体魄增加，用时 4 小时。</color>",
            "开始搬砖");
        EndCanvas(t);
        ExitCanvas(t, "离开工地", "现在离开拿不到工钱，确定要走吗？", "继续干活");
        Notice(t, JobPaths.NoticeCanvasLite1);
        return ui;
    }

    private static void TopBar(Transform root)
    {
        var clock = Picture(Ui.Rect(root, "ClockCanvas", new Vector2(170, -75), new Vector2(300, 120), new Vector2(0, 1)), LookIds.Panel);
        Ui.Label(clock.transform, "Caption", "剩余时间", 28, Palette.Ink, TextAnchor.UpperCenter);
        // The label's name is the second part of the path constant, which keeps it equal to what a
        // lookup by that path expects. A path without a slash would throw here.
        var time = Ui.Label(clock.transform, P.ClockText.Split('/')[1], "60", 54, new Color32(200, 70, 50), TextAnchor.LowerCenter);
        time.bold = true;

        var data = Picture(Ui.Rect(root, P.DataCanvas, new Vector2(0, -75), new Vector2(900, 120), new Vector2(0.5f, 1)), LookIds.Panel);
        var dt = data.transform;
        var sum = Ui.Label(dt, "SumGainsText", P.SumGainsPrefix + "0", 40, Palette.Ink, TextAnchor.MiddleLeft,
            new Vector2(-230, 0), new Vector2(400, 100));
        sum.bold = true;
        // Places the icons at x 70, 205 and 340, to the right of the wage total.
        for (var type = 1; type <= 3; type++) CountIcon(dt, type, new Vector2(70 + (type - 1) * 135, 0), Palette.Ink);
    }

    private static void CountIcon(Transform parent, int type, Vector2 at, Color32 ink)
    {
        // The top bar and the end card both use these names, so a lookup has to start from the
        // right panel to reach the right count.
        var icon = Ui.Rect(parent, "ImageBrickType" + type, at, new Vector2(64, 40));
        Ui.Image(icon, BrickLooks[type]);
        Ui.Label(icon.transform, "Text", "0", 38, ink, TextAnchor.MiddleLeft, new Vector2(70, 0), new Vector2(70, 60));
    }

    private static void WorkButtons(Transform root)
    {
        // The bottom right corner of the screen: negative x offsets run left from it and positive
        // y offsets run up.
        var corner = new Vector2(1, 0);
        // A separate picture of the same place and size, made first so that it lies behind; it
        // stays visible where the filled bar above it has run down.
        Picture(Ui.Rect(root, "SpeedUpSlotBack", new Vector2(-250, 330), new Vector2(400, 44), corner), LookIds.Track);
        var slot = Ui.Rect(root, P.SpeedUpSlot, new Vector2(-250, 330), new Vector2(400, 44), corner);
        var bar = Ui.Image(slot, "jobs/stamina");
        bar.type = ImageType.Filled;
        bar.fillMethod = FillMethod.Horizontal;
        // The bar only displays, so it must not catch pointer presses.
        bar.raycastTarget = false;
        Ui.Label(slot.transform, "ProgressText", "100%", 30, Palette.Ink);
        var speeding = Ui.Label(slot.transform, "SpeedingNoticeText", "加速冲刺中！", 32, new Color32(200, 70, 50), TextAnchor.MiddleCenter,
            new Vector2(0, 50), new Vector2(400, 50));
        speeding.bold = true;
        Ui.Button(root, P.SpeedUpButton, P.SpeedUpLabel, new Vector2(-150, 210), new Vector2(240, 140), LookIds.ButtonWarn, 40, corner);
        Ui.Button(root, P.DropButton, "丢掉砖块", new Vector2(-370, 210), new Vector2(190, 110), LookIds.Button, 34, corner);
    }

    private static void EndCanvas(Transform root)
    {
        var size = new Vector2(960, 720);
        var canvas = Panel(root, P.EndCanvas, size, "收工啦！");
        var t = canvas.transform;
        // Rows are measured down from the lower edge of the title band, so they move along if the
        // band's height changes with the panel size.
        var intro = Top(t, "IntroduceText", 0, BandHeight(size.Y) + 30, new Vector2(860, 110));
        Ui.Label(intro.transform, "Caption", "送达砖块：", 36, Palette.Ink, TextAnchor.MiddleLeft, new Vector2(-330, 0), new Vector2(200, 80));
        for (var type = 1; type <= 3; type++) CountIcon(intro.transform, type, new Vector2(-120 + (type - 1) * 170, 0), Palette.Ink);
        Label(t, "GainsText", P.GainsPrefix + "0", 0, BandHeight(size.Y) + 160, new Vector2(860, 150), 44).bold = true;
        Label(t, "CostText", JobPaths.ShiftCostsText, 0, BandHeight(size.Y) + 320, new Vector2(860, 60), 34);
        BtnBottom(t, "EndGameButton", "领取工资", -210, 50, new Vector2(360, 110), LookIds.ButtonOk, 42);
        BtnBottom(t, "AdDoubleButton", "双倍领取（看广告）", 210, 50, new Vector2(400, 110), LookIds.ButtonWarn, 38);
        // Starts hidden, since ModalLayer counts an active end card as a panel that is up.
        canvas.SetActive(false);
    }

    #endregion
}

/*
 * Places the door and the queue spot in the hall and prepares the customer manager with the hidden
 * pieces that it and its customers use. Compose builds the fire and trash templates first, because
 * the customer template stores references to both. The manager component comes last and receives
 * the door and the customer template. Lists of looks and templates keep a null at index 0, so that
 * an entry's index matches the number in its name.
 */
using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using Engine.UI;
using Game.Player;
using Game.UI.Kit;

using C = Game.NetBar.Scene.NetBarsCustomerPaths;

namespace Game.NetBar.Scene;

/// <summary>Builds the customers' manager ("Managers/CustomerManager"), the door and the queue point, and the hidden
/// templates of a customer, a fire marker and a trash piece.</summary>
public static class NetBarsCustomersComposer
{
    /// <summary>The door customers come in by and leave by, in the left wall below the front desk.</summary>
    public static readonly Vector2 DoorAt = new(-9.9f, -2.4f);
    /// <summary>Where customers gather before they queue for a station, in front of the front desk.</summary>
    public static readonly Vector2 QueueAt = new(-6.6f, -2.2f);

    public const string DoorLook = "netbar/door";
    public const string QueueLook = "netbar/queue_spot";
    public const string FireLook = "netbar/fire";
    public const string TapLook = "netbar/tap";
    public const string BubbleLook = "netbar/bubble";
    public const string ProgressTrackLook = "netbar/progress_track";
    public const string ProgressFillLook = "netbar/progress_fill";
    public const string FoodWishLook = "netbar/food_wish";
    /// <summary>
    /// Followed by a number from 1 to 5; see BackOutLookList in CustomerTemplate.
    /// </summary>
    public const string BackLookPrefix = "netbar/customer_back/";
    /// <summary>
    /// Followed by 1 or 2; see TrashSpriteList in CustomerTemplate.
    /// </summary>
    public const string TrashLookPrefix = "netbar/trash/";

    /// <summary>A customer's figure, in world units.</summary>
    public static readonly Vector2 FigureSize = new(0.9f, 1.3f);

    /// <summary>
    /// Lies above trash (18) and the avatar (20) and below the fire (30); the hat takes the next
    /// order up, so leave 23 free for it.
    /// </summary>
    public const int FigureOrder = 22;

    public static void Compose(NetBarsSceneParts parts)
    {
        // Spans x -10.6 to -9.2, just inside the left edge of a 16:9 view. Order -8 puts it over
        // the floor and wall but under the figures.
        var door = Game.Core.Compose.Drawn(parts.Hall, "Door1", DoorAt, new Vector2(1.4f, 1.6f), DoorLook, -8);
        Game.Core.Compose.Drawn(parts.Hall, "InQueuePoint", QueueAt, new Vector2(2.4f, 2.4f), QueueLook, -8);

        var managerObj = Game.Core.Compose.Child(parts.Managers, "CustomerManager");
        var templates = Game.Core.Compose.Child(managerObj.transform, "Templates");
        // An inactive holder hides everything beneath it, whatever the state of each template.
        templates.SetActive(false);
        var fire = FireTemplate(templates.transform);
        var trash = TrashTemplate(templates.transform);
        var customer = CustomerTemplate(templates.transform, fire, trash);

        var manager = managerObj.AddComponent<CustomerManager>();
        manager.Door = door;
        // Index 0 is an empty slot; the one customer template is at index 1, so code that walks
        // the list must expect the null.
        manager.CustomerTemplates = [null, customer];
    }

    /// <summary>One customer: the figure "OutLook" with its "Hat", the back view while seated, the game and
    /// progress over the head ("Canvas"), the food wish ("CanvasFood/FoodButton"), the refusal bubble
    /// ("CanvasWord") and the debug overlay ("CanvasDebug", hidden).</summary>
    private static GameObject CustomerTemplate(Transform parent, GameObject fire, GameObject trash)
    {
        var go = Game.Core.Compose.Child(parent, "Customer");
        // Switched off in its own right too, so it would stay hidden even outside the inactive
        // holder.
        go.SetActive(false);

        var outLook = Game.Core.Compose.Drawn(go.transform, C.OutLook, Vector2.Zero, FigureSize,
            SpriteResolver.PictureOf(C.FigureCategory, CustomerManager.LookLabels[1]), FigureOrder);
        outLook.AddComponent<SpriteResolver>().SetCategoryAndLabel(C.FigureCategory, "");
        outLook.AddComponent<CharacterAnimator>();
        // A child of the figure, so it moves along with it. It spans y 0.45 to 0.71 while the
        // figure ends at 0.65, so it covers the top of the head and rises slightly above it.
        var hat = Game.Core.Compose.Drawn(outLook.transform, "Hat", new Vector2(0, 0.58f), new Vector2(0.62f, 0.26f),
            SpriteResolver.PictureOf(C.HatCategory, CustomerManager.LookLabels[1]), FigureOrder + 1);
        hat.AddComponent<SpriteResolver>().SetCategoryAndLabel(C.HatCategory, "");
        hat.SetActive(false);
        // Has the same place, size and order as the front view, so show only one of the two at a
        // time; the front is on at the start.
        Game.Core.Compose.Drawn(go.transform, C.BackOutLook, Vector2.Zero, FigureSize, BackLookPrefix + 1, FigureOrder).SetActive(false);

        var canvas = WorldUi.Canvas(go.transform, C.Canvas, new Vector2(200, 84));
        canvas.transform.localPosition = new Vector3(0, 1.15f, 0);
        // The picture takes x -98 to -18 and the progress track -13 to 97, so both fit side by
        // side in the 200 wide canvas.
        var gameImage = Ui.Rect(canvas.transform, "GameImage", new Vector2(-58, 0), new Vector2(80, 80));
        Ui.Image(gameImage, NetBarsGamesManager.PicturePrefix + 1);
        Ui.Panel(canvas.transform, "ProgressTrack", new Vector2(42, 0), new Vector2(110, 20), ProgressTrackLook);
        // Comes after the track so that it is drawn over it; being 6 smaller each way, it leaves a
        // rim of 3 visible all round.
        var fill = Ui.Image(Ui.Rect(canvas.transform, "ProgressImage", new Vector2(42, 0), new Vector2(104, 14)), ProgressFillLook);
        // Filled makes fillAmount cut the picture, so progress is shown by changing that number; 1
        // is a full bar.
        fill.type = ImageType.Filled;
        fill.fillAmount = 1;
        canvas.SetActive(false);

        var food = WorldUi.Canvas(go.transform, C.CanvasFood, new Vector2(104, 104));
        food.transform.localPosition = new Vector3(0.85f, 0.45f, 0);
        Ui.Panel(food.transform, "Wish", Vector2.Zero, new Vector2(104, 104), FoodWishLook);
        // At 80 within the 104 wide wish picture, the button leaves a border of 12 around the
        // food.
        Ui.Button(food.transform, "FoodButton", "", Vector2.Zero, new Vector2(80, 80), NetBarsFoodManager.PicturePrefix + 1);
        food.SetActive(false);

        var word = WorldUi.Canvas(go.transform, C.CanvasWord, new Vector2(420, 70));
        // Nearly the same height as the game canvas (1.1 against 1.15), so the two overlap if both
        // are shown.
        word.transform.localPosition = new Vector3(0, 1.1f, 0);
        Ui.Image(word, BubbleLook);
        Ui.Label(word.transform, "CustomerWordText", "", 26, Palette.Ink);
        word.SetActive(false);

        var debug = WorldUi.Canvas(go.transform, C.CanvasDebug, new Vector2(300, 120));
        debug.transform.localPosition = new Vector3(0, -1f, 0);
        // Takes 50 of the height, room for two lines at size 18; the other two texts have 24 each,
        // for one line.
        Ui.Label(debug.transform, "StageText", "", 18, Palette.Ink, position: new Vector2(0, 30), size: new Vector2(300, 50));
        Ui.Label(debug.transform, "PosText", "", 18, Palette.Ink, position: new Vector2(0, -10), size: new Vector2(300, 24));
        Ui.Label(debug.transform, "Text", "", 18, Palette.Ink, position: new Vector2(0, -40), size: new Vector2(300, 24));
        debug.SetActive(false);

        // Added once the child nodes exist, then given the templates and pictures it works with.
        var c = go.AddComponent<CustomerClass>();
        c.FireTemplate = fire;
        c.TrashTemplate = trash;
        c.TrashSpriteList = [null, TrashLookPrefix + 1, TrashLookPrefix + 2];
        // Range takes a start and a count, so this yields 1 to 5 after the null: six entries, with
        // index 3 holding the back view numbered 3.
        c.BackOutLookList = [null, .. Enumerable.Range(1, 5).Select(i => (string?)(BackLookPrefix + i))];
        return go;
    }

    /// <summary>The fire over a broken station; tapping it opens the event panel.</summary>
    private static GameObject FireTemplate(Transform parent)
    {
        var go = Game.Core.Compose.Drawn(parent, "FireTemplate", Vector2.Zero, new Vector2(0.8f, 0.95f), FireLook, 30);
        go.SetActive(false);
        var marker = go.AddComponent<DamageFireControl>();
        // The marker is the listener's target, so a tap acts on the fire that was pressed.
        TapButton(go.transform, new Vector2(90, 100)).onClick.AddPersistentListener(marker, m => m.ProcessDamageFire());
        return go;
    }

    /// <summary>A trash piece ("Pickable"): the cleaner picks it up, and so does a tap.</summary>
    private static GameObject TrashTemplate(Transform parent)
    {
        var go = Game.Core.Compose.Child(parent, "TrashTemplate");
        // The tag comes from TrashControl's constant, so code that searches by tag has one place
        // to agree with.
        go.tag = TrashControl.PickableTag;
        go.SetActive(false);
        // Order 18 keeps trash on the floor visually: the avatar and the customers are drawn over
        // it.
        Game.Core.Compose.Drawn(go.transform, C.TrashSprite, Vector2.Zero, new Vector2(0.5f, 0.45f), TrashLookPrefix + 1, 18);
        var piece = go.AddComponent<TrashControl>();
        TapButton(go.transform, new Vector2(60, 60)).onClick.AddPersistentListener(piece, t => t.PickUp());
        return go;
    }

    /// <summary>
    /// Gives a world object a pressable area by laying a world canvas on it, filled by a single
    /// button. Returns the button so that the caller can attach its own listener.
    /// </summary>
    private static Button TapButton(Transform parent, Vector2 size)
    {
        var canvas = WorldUi.Canvas(parent, "Canvas", size);
        return Ui.Button(canvas.transform, "Button", "", Vector2.Zero, size, TapLook);
    }
}

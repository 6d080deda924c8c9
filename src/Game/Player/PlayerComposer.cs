using System.Numerics;
using Engine.Core;
using Engine.Physics;
using Engine.Rendering;
using Engine.UI;
using Game.City;
using Game.Core;
using Game.Phone;
using Game.UI.Kit;

namespace Game.Player;

/// <summary>Composes the player object "player" (tag "Player"): the walking figure with its sprite parts and
/// bicycle, the phone, the speech bubble, the floating-notice templates, a dynamic body and its collider.</summary>
public static class PlayerComposer
{
    /// <summary>Picture under the walking figure's parts: its shadow.</summary>
    public const string PersonLook = "wear/shadow";
    public const string BicycleLook = "bicycle";

    /// <summary>Picture of a worn bicycle or e-bicycle by its item label.</summary>
    public static string VehicleLook(string label) => "vehicle/" + label;

    /// <summary>How far below the figure's centre the bicycle sits, so the wheels meet the feet.</summary>
    public const float BicycleDrop = -0.18f;
    public const string BubbleLook = "tip";

    /// <summary>Size of the figure in world units.</summary>
    public static readonly Vector2 FigureSize = new(0.9f, 0.9f);

    /// <summary>The solid footprint that walls stop.</summary>
    public static readonly Vector2 ColliderSize = new(0.7f, 0.7f);

    /// <summary>The figure's sprite parts, each drawn over the whole figure's box; listed from the bottom layer up.</summary>
    private static readonly (string name, string category)[] OutlookParts =
        [("LLeg", "LLeg"), ("RLeg", "RLeg"), ("Body", "Body"), ("LArm", "LArm"), ("RArm", "RArm"), ("Head", "Head"), ("Hair", "Hair")];

    private static readonly string[] BicycleParts = ["Bashou", "Body", "Wheel", "Wheel_1"];

    /// <summary>Builds the player at (x, y). Its component reads the record and places it at the saved position.</summary>
    public static GameObject Compose(float x, float y)
    {
        var go = new GameObject(GamePaths.Player) { tag = "Player" };
        go.transform.position = new Vector3(x, y, 0);
        // The children exist before the player's component wakes and looks them up.
        Outlook(go.transform);
        Child(go.transform, GamePaths.CameraFollowPoint);
        var phone = Child(go.transform, PlayerPaths.Phone);
        phone.AddComponent<PlayerPhoneControl>();
        PhoneComposer.InstallApps(phone);
        SpeechBubble(go.transform);
        NoticeTemplates(go.transform);
        go.AddComponent<CharacterAnimator>();
        var body = go.AddComponent<Rigidbody2D>();
        body.bodyType = RigidbodyType2D.Dynamic;
        go.AddComponent<BoxCollider2D>().size = ColliderSize;
        go.AddComponent<MainCharacterControl>();
        return go;
    }

    /// <summary>"man-naked": the drawn figure, its sprite parts (variant choices only) and the hidden bicycle.</summary>
    private static void Outlook(Transform player)
    {
        var outlook = Child(player, PlayerPaths.Outlook);
        var sr = outlook.AddComponent<SpriteRenderer>();
        sr.sprite = PersonLook;
        sr.size = FigureSize;
        sr.sortingOrder = CityComposer.Layers.Prop - 2;
        for (var i = 0; i < OutlookParts.Length; i++)
        {
            var (name, category) = OutlookParts[i];
            var part = Child(outlook.transform, name);
            var partSr = part.AddComponent<SpriteRenderer>();
            partSr.size = FigureSize;
            partSr.sortingOrder = CityComposer.Layers.Prop + 1 + i;
            part.AddComponent<SpriteResolver>().SetCategoryAndLabel(category, "");
        }
        Child(outlook.transform, "FishingRod").SetActive(false);

        var bike = Child(outlook.transform, "vehicle");
        var bikeSr = bike.AddComponent<SpriteRenderer>();
        bikeSr.sprite = BicycleLook;
        bike.transform.localPosition = new Vector3(0, BicycleDrop, 0);
        bikeSr.size = new Vector2(1.2f, 0.5f);
        bikeSr.sortingOrder = CityComposer.Layers.Prop - 1;
        bike.AddComponent<CharacterAnimator>();
        foreach (var name in BicycleParts) Child(bike.transform, name).AddComponent<SpriteResolver>().SetCategoryAndLabel(name, "");
        bike.SetActive(false);
    }

    /// <summary>Height of the speech bubble's centre above the player (world units) and its size (canvas units):
    /// it sits just over the head, below a door's button even when the player stands against the wall.</summary>
    public const float BubbleHeight = 0.95f;
    public static readonly Vector2 BubbleSize = new(560, 70);

    /// <summary>"CanvasWord": the speech bubble over the head with its label "CustomerWordText"; hidden.</summary>
    private static void SpeechBubble(Transform player)
    {
        var holder = Child(player, "CanvasWordHolder");
        holder.transform.localPosition = new Vector3(0, BubbleHeight, 0);
        var canvas = WorldUi.Canvas(holder.transform, PlayerPaths.CanvasWord, BubbleSize);
        canvas.transform.SetParent(player, true);
        GameObject.Destroy(holder);
        canvas.GetComponent<Canvas>()!.sortingOrder = 20;
        var bg = Ui.Node(canvas.transform, "Background");
        Ui.Image(bg, BubbleLook);
        var text = Ui.Label(canvas.transform, PlayerPaths.CustomerWordText, "", 32, Palette.Ink, TextAnchor.MiddleCenter);
        text.wrap = true;
        canvas.SetActive(false);
    }

    /// <summary>Canvas size of a floating notice: one line of its font.</summary>
    public static readonly Vector2 NoticeSize = new(260, 56);

    /// <summary>Font of a floating notice: about 19 pixels at 1280 x 720.</summary>
    public const float NoticeFontSize = 48;

    /// <summary>Where a notice starts: beside the player, clear of the door button and its sign above the head.</summary>
    public static readonly Vector3 NoticeBase = new(1.5f + 1.3f, -0.2f, 0);

    /// <summary>The three floating-notice templates (satiety, health, mood) under a hidden holder; each copy
    /// shows its text over the head, rises and removes itself.</summary>
    private static void NoticeTemplates(Transform player)
    {
        var holder = Child(player, PlayerPaths.NoticeTemplates);
        holder.SetActive(false);
        var colors = new[] { new Color32(255, 137, 0), new Color32(0, 160, 230), new Color32(230, 60, 120) };
        for (var i = 0; i < 3; i++)
        {
            var name = "PlayerNoticeCanvas" + (i + 1);
            var canvas = WorldUi.Canvas(holder.transform, name, NoticeSize);
            canvas.transform.localPosition = NoticeBase;
            canvas.GetComponent<Canvas>()!.sortingOrder = 21;
            var text = Ui.Label(canvas.transform, PlayerPaths.PlayerNoticeText, "", NoticeFontSize, colors[i], TextAnchor.MiddleLeft);
            text.bold = true;
            canvas.AddComponent<CharacterAnimator>();
            canvas.AddComponent<NoticeCanvasTempBehaviour>();
            canvas.AddComponent<FloatingNoticeMotion>();
        }
    }

    /// <summary>The car outlook "Car" of the current car: its side picture, the three top views (hidden) and a
    /// solid box.</summary>
    public static GameObject CarOutlook(Transform player, string carSprite)
    {
        var car = Child(player, PlayerPaths.Car);
        var size = new Vector2(1.6f, 0.9f);
        var sr = car.AddComponent<SpriteRenderer>();
        sr.sprite = carSprite;
        sr.size = size;
        sr.sortingOrder = CityComposer.Layers.Prop;
        car.AddComponent<CharacterAnimator>();
        car.AddComponent<BoxCollider2D>().size = size;
        foreach (var view in new[] { "UView", "DView", "VView" })
        {
            var v = Child(car.transform, view);
            var vsr = v.AddComponent<SpriteRenderer>();
            vsr.sprite = carSprite;
            vsr.size = view == "VView" ? new Vector2(0.9f, 1.6f) : size;
            vsr.sortingOrder = CityComposer.Layers.Prop;
            v.SetActive(false);
        }
        return car;
    }

    private static GameObject Child(Transform parent, string name) => Game.Core.Compose.Child(parent, name);
}

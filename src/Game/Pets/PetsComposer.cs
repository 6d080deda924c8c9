using System.Numerics;
using Engine.Core;
using Engine.Physics;
using Engine.Rendering;
using Engine.UI;
using Game.City;
using Game.Core;
using Game.Core.Interaction;
using Game.Player;
using Game.UI.Kit;

using static Game.UI.Kit.UiKit;

namespace Game.Pets;

/// <summary>The cat of a scene (its figure in two poses, its button and zone, and its pet panel template) and the
/// pets app's screen.</summary>
public static class PetsComposer
{
    public const string CatName = "Cat";
    public const string PetPanelName = "CanvasPetInteractiveTemplate";
    public const string SitPose = "Sit", WalkPose = "Walk";

    /// <summary>Where the stray waits in the city, a few steps right of the arrival point.</summary>
    public static readonly Vector2 StrayPoint = new(-9f, 9.2f);

    /// <summary>The cat's trigger zone: wider than the distance it keeps, so its button shows while it sits by the player.</summary>
    public static readonly Vector2 Zone = new(5f, 3f);
    public const float ButtonHeight = 1.1f;
    public const string ButtonCaption = "小猫";

    private static readonly Vector2 PanelSize = new(980, 600);

    /// <summary>The city's cat, the root object "Cat".</summary>
    public static GameObject CityCat() => Cat(StrayPoint, isMainScene: true);

    /// <summary>The home scene's cat (shown only once the cat is adopted), put by the cat bed when it starts.</summary>
    public static GameObject HomeCat() => Cat(Vector2.Zero, isMainScene: false);

    private static GameObject Cat(Vector2 at, bool isMainScene)
    {
        var cat = new GameObject(CatName);
        cat.transform.position = new Vector3(at, 0);
        cat.SetActive(false);
        Outlook(cat.transform);
        InteractionCanvas(cat.transform);
        var zone = cat.AddComponent<BoxCollider2D>();
        zone.isTrigger = true;
        zone.size = Zone;
        cat.AddComponent<CharacterAnimator>();
        var template = PanelTemplate(cat.transform);
        var behaviour = cat.AddComponent<CatBehaviour>();
        behaviour.IsMainScene = isMainScene;
        behaviour.CanvasPetInteractiveTemplate = template;
        cat.AddComponent<CatPoseView>();
        cat.SetActive(true);
        return cat;
    }

    /// <summary>"CatOutlook" with the sitting and the walking figure; the picture faces right.</summary>
    private static void Outlook(Transform cat)
    {
        var outlook = Compose.Child(cat, CatBehaviour.OutlookName).transform;
        var sit = Compose.Child(outlook, SitPose).transform;
        Part(sit, "Tail", new(-0.26f, -0.12f), new(0.12f, 0.42f), "cat/tail", 0, 20);
        Part(sit, "Body", new(0, -0.12f), new(0.48f, 0.5f), "cat/body", 1);
        Part(sit, "EarL", new(0.0f, 0.34f), new(0.13f, 0.13f), "cat/ear", 2, 45);
        Part(sit, "EarR", new(0.24f, 0.34f), new(0.13f, 0.13f), "cat/ear", 2, 45);
        Part(sit, "Head", new(0.12f, 0.2f), new(0.38f, 0.34f), "cat/head", 3);
        var walk = Compose.Child(outlook, WalkPose).transform;
        Part(walk, "Tail", new(-0.42f, 0.1f), new(0.36f, 0.1f), "cat/tail", 0, 35);
        for (var i = 0; i < 4; i++) Part(walk, "Leg" + (i + 1), new(-0.24f + i * 0.15f, -0.2f), new(0.08f, 0.2f), "cat/leg", 0);
        Part(walk, "Body", new(0, -0.02f), new(0.66f, 0.32f), "cat/body", 1);
        Part(walk, "EarL", new(0.28f, 0.3f), new(0.13f, 0.13f), "cat/ear", 2, 45);
        Part(walk, "EarR", new(0.48f, 0.3f), new(0.13f, 0.13f), "cat/ear", 2, 45);
        Part(walk, "Head", new(0.38f, 0.14f), new(0.36f, 0.32f), "cat/head", 3);
        walk.gameObject.SetActive(false);
    }

    private static void Part(Transform pose, string name, Vector2 at, Vector2 size, string look, int order, float degrees = 0)
    {
        var go = Compose.Child(pose, name);
        go.transform.localPosition = new Vector3(at, 0);
        if (degrees != 0) go.transform.rotationZ = degrees;
        var sr = go.AddComponent<SpriteRenderer>();
        sr.sprite = look;
        sr.size = size;
        sr.sortingOrder = CityComposer.Layers.Prop - 4 + order;
    }

    /// <summary>"Canvas/InteractiveButton": the cat's button over its head (hidden while the player drives).</summary>
    private static void InteractionCanvas(Transform cat)
    {
        var made = CityComposer.InteractionButton(cat, ButtonCaption, new Vector3(0, ButtonHeight, 0));
        var holder = made.transform.parent!;
        made.transform.SetParent(cat, true);
        made.name = CatBehaviour.CanvasName;
        GameObject.DestroyImmediate(holder.gameObject);
    }

    /// <summary>The pet panel: play, and send home or let follow; hidden, copied when the cat's button is pressed.</summary>
    private static GameObject PanelTemplate(Transform cat)
    {
        var template = Ui.Node(cat, PetPanelName);
        var card = Card(template.transform, "CanvasPetInteractive", PanelSize, "小猫猫");
        var content = Box(card.transform, "Content", PanelSize).transform;
        CloseButton(content);
        Picture(Top(content, "CatImage", 0, 170, new Vector2(150, 150)), "cat/portrait");
        Label(content, "InfoText", "它蹭了蹭你的手，喵~", 0, 330, new Vector2(800, 60), 36);
        var size = new Vector2(360, 100);
        BtnBottom(content, "Button1", "撸猫", -220, 60, size, LookIds.ButtonOk, 38);
        var b2 = Bottom(content, "Button2", 220, 60, size);
        b2.AddComponent<Button>();
        Look(b2.transform, CatBehaviour.CallLook, CatBehaviour.FollowLabel, size);
        Look(b2.transform, CatBehaviour.HomeLook, "让它回家", size);
        template.SetActive(false);
        return template;
    }

    /// <summary>One of a button's two looks: a picture with its label "Text".</summary>
    private static void Look(Transform button, string name, string label, Vector2 size)
    {
        var look = Picture(Box(button, name, size), LookIds.Button);
        Ui.Label(look.transform, "Text", label, 38, Palette.ButtonInk);
    }
}

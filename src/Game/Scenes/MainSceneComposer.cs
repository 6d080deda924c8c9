using Engine.Core;
using Engine.Rendering;
using Game.City;
using Game.Core;
using Game.Guide;
using Game.Player;
using Game.UI;

namespace Game.Scenes;

/// <summary>Composes "MainScene": the camera, the UI, the persistent roots when they are not kept yet, the managers,
/// the player, the hub, the city and the spaces beside it, each with what every subsystem adds.</summary>
/// <remarks>Order matters: components wake in creation order, so the UI exists before anything registers canvas
/// builders with it, and the player has read its record before the hub reads the player.</remarks>
public static class MainSceneComposer
{
    public static void Compose(IReadOnlyList<ISubsystem> subsystems)
    {
        var layout = CityComposer.LoadLayout();
        Camera();
        MainUiComposer.Compose(subsystems);
        if (GameObject.Find(GamePaths.FixedManagers) is null) FixedManagersRoot();
        var managers = new GameObject(GamePaths.Managers).transform;
        foreach (var s in subsystems) s.ComposeManagers(managers);
        if (GameObject.Find(GamePaths.Player) is null)
            GameObject.DontDestroyOnLoad(PlayerComposer.Compose(layout.playerStart[0], layout.playerStart[1]));
        new GameObject(GamePaths.GameController).AddComponent<GameControl>();
        var city = CityComposer.Compose(layout).transform;
        foreach (var s in subsystems) s.ComposeWorld(city);
        var spaces = new GameObject(GamePaths.SecondSpace).transform;
        foreach (var s in subsystems) s.ComposeSpaces(spaces);
    }

    private static void Camera()
    {
        var cam = new GameObject(GamePaths.MainCamera) { tag = "MainCamera" };
        var c = cam.AddComponent<Camera>();
        c.backgroundColor = new Color32(120, 170, 110);
        new GameObject(GamePaths.CMMain).AddComponent<FollowCamera>();
        cam.AddComponent<CameraControl>();
    }

    /// <summary>The persistent root of the guide and the boss-asset hook (normally made by the sign-in scene).</summary>
    public static GameObject FixedManagersRoot()
    {
        var root = new GameObject(GamePaths.FixedManagers);
        root.AddComponent<FixedManagers>();
        Game.Core.Compose.Child(root.transform, "PlayerGuideManager").AddComponent<PlayerGuideManager>();
        Game.Core.Compose.Child(root.transform, "BossAssetManager").AddComponent<BossAssetManager>();
        return root;
    }
}

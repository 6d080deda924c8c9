using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using Game.City;
using Game.Core;
using Game.Guide;
using Game.Housing;
using Game.Minigames;
using Game.NetBar;
using Game.NPC;
using Game.Pets;
using Game.PhoneCompany;
using Game.Player;
using Game.Tasks;
using Game.UI;
using Game.VideoCompany;

namespace Game.Scenes;

/// <summary>Composes "MainScene": the camera, the UI, the persistent roots when they are not kept yet, the managers,
/// the player, the hub, the city and the interiors.</summary>
/// <remarks>Order matters: components wake in creation order, so the UI exists before anything registers canvas
/// builders with it, and the player has read its record before the hub reads the player.</remarks>
public static class MainSceneComposer
{
    public static void Compose()
    {
        var layout = CityComposer.LoadLayout();
        Camera();
        MainUiComposer.Compose();
        if (GameObject.Find(GamePaths.FixedManagers) is null) FixedManagersRoot();
        Managers();
        if (GameObject.Find(GamePaths.Player) is null)
            GameObject.DontDestroyOnLoad(PlayerComposer.Compose(layout.playerStart[0], layout.playerStart[1]));
        new GameObject(GamePaths.GameController).AddComponent<GameControl>();
        CityComposer.Compose(layout);
        SecondSpace();
    }

    private static void Camera()
    {
        var cam = new GameObject(GamePaths.MainCamera) { tag = "MainCamera" };
        var c = cam.AddComponent<Camera>();
        c.orthographicSize = 7f;
        c.backgroundColor = new Color32(120, 170, 110);
        cam.AddComponent<CameraControl>();
    }

    /// <summary>The persistent root of the guide and the boss-asset hook (normally made by the sign-in scene).</summary>
    public static GameObject FixedManagersRoot()
    {
        var root = new GameObject(GamePaths.FixedManagers);
        root.AddComponent<FixedManagers>();
        Child(root, "PlayerGuideManager").AddComponent<PlayerGuideManager>();
        Child(root, "BossAssetManager").AddComponent<BossAssetManager>();
        return root;
    }

    private static void Managers()
    {
        var root = new GameObject(GamePaths.Managers);
        Child(root, "ShelterManager").AddComponent<ShelterManager>();
        Child(root, "NPCManager").AddComponent<NPCManager>();
        Child(root, "PetManager").AddComponent<PetManager>();
        Child(root, "CarManager").AddComponent<Game.Vehicles.CarManager>();
        Child(root, "TaskManager").AddComponent<TaskManager>();
        Child(root, "NetBarsManager").AddComponent<NetBarsControl>();
    }

    private static void SecondSpace()
    {
        var root = new GameObject(GamePaths.SecondSpace);
        Child(root, "CompanyVideoSpace").AddComponent<CompanyVideoGameControl>();
        Child(root, "CompanyPhoneSpace").AddComponent<CompanyPhoneGameControl>();
        Interior(root, "ConvenienceStoreSpace", "MainCity/Buildings/ConvenienceStore", new Vector2(-300, 300));
        Interior(root, "Automobile4SStoreSpace", "MainCity/Buildings/Automobile4SStore", new Vector2(-300, 400));
        Interior(root, "UndParkerSpace", "MainCity/Buildings/RegalCommunity", new Vector2(-400, 300));
        Interior(root, "HospitalRoomSpace", "MainCity/Buildings/Hospital", new Vector2(-400, 400));
        var sea = Child(root, "FishingSeaRegion");
        sea.transform.position = new Vector3(-600, 500, 0);
        sea.AddComponent<FishingGameControl>();
    }

    /// <summary>An interior far from the streets: a 40 x 30 rectangle around <paramref name="center"/>.</summary>
    private static void Interior(GameObject root, string name, string doorPath, Vector2 center)
    {
        var go = Child(root, name);
        go.transform.position = new Vector3(center, 0);
        var owner = go.AddComponent<InteriorSpaceControl>();
        owner.DoorPath = doorPath;
        owner.Min = center - new Vector2(20, 15);
        owner.Max = center + new Vector2(20, 15);
    }

    private static GameObject Child(GameObject parent, string name)
    {
        var go = new GameObject(name);
        go.transform.SetParent(parent.transform, false);
        return go;
    }
}

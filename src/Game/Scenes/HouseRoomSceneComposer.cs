using Engine.Core;
using Engine.Rendering;
using Game.Core;
using Game.Housing.Home;
using Game.Player;

namespace Game.Scenes;

/// <summary>Composes "HouseRoomScene", the rented home: the camera, the home's UI root, the persistent roots when they
/// are not kept yet, the managers every night settles (made by the same hooks as the city's), the player when none
/// travelled along, the home controller, the flat and the cat.</summary>
public static class HouseRoomSceneComposer
{
    public static void Compose(IReadOnlyList<ISubsystem> subsystems)
    {
        var cam = new GameObject(GamePaths.MainCamera) { tag = "MainCamera" };
        cam.AddComponent<Camera>().backgroundColor = new Color32(60, 52, 46);
        new GameObject(GamePaths.CMMain).AddComponent<FollowCamera>();
        cam.AddComponent<CameraControl>();
        HouseRoomUiComposer.Compose();
        if (GameObject.Find(GamePaths.FixedManagers) is null) MainSceneComposer.FixedManagersRoot();
        var managers = new GameObject(GamePaths.Managers).transform;
        foreach (var s in subsystems) s.ComposeManagers(managers);
        if (GameObject.Find(GamePaths.Player) is null) GameObject.DontDestroyOnLoad(PlayerComposer.Compose(0, 0));
        new GameObject(GamePaths.GameController).AddComponent<HouseRoomGameContol>();
        HouseRoomWorldComposer.Compose();
        Game.Pets.PetsComposer.HomeCat();
    }
}

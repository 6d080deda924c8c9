using Engine.Core;
using Game.UI.Kit;

using P = Game.NetBar.Scene.NetBarsScenePaths;

namespace Game.NetBar.Scene;

/// <summary>Composes "NetBarsScene": the roots and managers every part finds by name, then each part's content.
/// The persistent player and ad manager come along from the city.</summary>
public static class NetBarsComposer
{
    public static void Compose()
    {
        var managers = new GameObject(P.Managers);
        var hall = new GameObject(P.Hall);
        var hud = Ui.Canvas(P.MainUI, 0);
        var controller = new GameObject(P.GameController);
        var frontDesk = new GameObject(P.FrontDesk);
        var parts = new NetBarsSceneParts(managers.transform, hall.transform, hud.transform, controller, frontDesk);

        // Each part builds its own objects; the controller and the HUD come last so their creation finds the rest.
        NetBarsCatalogueComposer.Compose(parts);
        NetBarsStationsComposer.Compose(parts);
        NetBarsCustomersComposer.Compose(parts);
        NetBarsStaffComposer.Compose(parts);
        NetBarsPrivateRoomsComposer.Compose(parts);
        NetBarsHudComposer.Compose(parts);
        NetBarsMenuComposer.Compose(parts);
        NetBarsControllerComposer.Compose(parts);
        NetBarsWarmUp.Run(parts);
    }
}

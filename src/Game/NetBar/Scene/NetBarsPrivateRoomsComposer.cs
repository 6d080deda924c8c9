using System.Numerics;
using Engine;
using Engine.Core;
using Engine.UI;
using Game.City;
using Game.UI.Kit;

namespace Game.NetBar.Scene;

/// <summary>Builds the four private rooms and the front desk ("Managers/PrivateRoomManager", "FrontDesk").</summary>
/// <remarks>The rooms stand in a block of two by two on the right of the floor under "NetBarsHall/PrivateRoomRegion";
/// each holds its walls, table, chair and the seated regular with a speech bubble ("CanvasWord/CustomerWordText"),
/// and the world canvas "Canvas" with the build button, which opens the HUD's build dialog for its room. The desk
/// stands on the left, in front of the player's spot.</remarks>
public static class NetBarsPrivateRoomsComposer
{
    public const string Region = "PrivateRoomRegion";
    public const string ChatterAsset = "NetBar/PrivRoomCustomerWord.json";
    public const string BuildButtonPath = "Canvas/BuildButton";
    public const string BuildLabel = "建造包间";

    public const string EmptyRoomLook = "netbar/room/0";
    public const string BuiltRoomLook = "netbar/room/1";
    public const string WallLook = "netbar/room_wall";
    public const string TableLook = "netbar/room_table";
    public const string ChairLook = "netbar/room_chair";
    public const string BubbleLook = "netbar/room_bubble";
    public const string BuildButtonLook = "netbar/room_build";
    public const string DeskLook = "netbar/front_desk";

    public static string RegularLook(int i) => "netbar/regular/" + i;

    /// <summary>Room centres, rooms 1 to 4 in child order.</summary>
    public static readonly Vector2[] RoomPoints = [new(5.6f, 0.6f), new(8.4f, 0.6f), new(5.6f, -2.8f), new(8.4f, -2.8f)];

    public static readonly Vector2 RoomSize = new(2.6f, 3.2f);

    /// <summary>Where the front desk stands: just below the player's spot.</summary>
    public static readonly Vector2 DeskPoint = new(-8.2f, 0.7f);

    private static readonly Logger ComposeLog = Log.For("netbar");

    public static void Compose(NetBarsSceneParts parts)
    {
        var chatter = LoadChatter();
        var region = Game.Core.Compose.Child(parts.Hall, Region);
        for (var i = 0; i < RoomPoints.Length; i++) Room(region.transform, parts.Hud.gameObject, i + 1, RoomPoints[i], chatter);

        var go = Game.Core.Compose.Child(parts.Managers, "PrivateRoomManager");
        var prm = go.AddComponent<PrivateRoomManager>();
        prm.PrivateRoomSpriteList = [EmptyRoomLook, BuiltRoomLook];
        prm.PRoomCustomerBSpriteList = [.. Enumerable.Range(0, prm.CustomerNum).Select(RegularLook)];

        Desk(parts.FrontDesk);
    }

    private static ConfigTextAsset? LoadChatter()
    {
        try { return ConfigTextAsset.Load(ChatterAsset); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            ComposeLog.Warn(ChatterAsset + " cannot be read: " + e.Message);
            return null;
        }
    }

    private static void Room(Transform region, GameObject hud, int number, Vector2 at, ConfigTextAsset? chatter)
    {
        var room = Game.Core.Compose.Drawn(region, "PrivateRoom" + number, at, RoomSize, EmptyRoomLook, -6, "包间" + number);
        var t = room.transform;
        Game.Core.Compose.Drawn(t, "WallUp", new Vector2(0, 1.55f), new Vector2(2.6f, 0.2f), WallLook, -3);
        Game.Core.Compose.Drawn(t, "WallDown", new Vector2(-0.45f, -1.55f), new Vector2(1.7f, 0.2f), WallLook, -3);
        Game.Core.Compose.Drawn(t, "Table", new Vector2(0, 0.8f), new Vector2(1.6f, 0.7f), TableLook, 4);
        Game.Core.Compose.Drawn(t, "Chair", new Vector2(0, -0.05f), new Vector2(0.8f, 0.8f), ChairLook, 2);
        var regular = Game.Core.Compose.Drawn(t, "Customer", new Vector2(0, 0.05f), new Vector2(0.8f, 1.15f), RegularLook(0), 8);
        var bubble = WorldUi.Canvas(regular.transform, "CanvasWord", new Vector2(400, 96));
        bubble.transform.localPosition = new Vector3(0, 1.05f, 0);
        bubble.GetComponent<Canvas>()!.sortingOrder = 12;
        var back = Ui.Image(bubble, BubbleLook);
        back.raycastTarget = false;
        Ui.Label(bubble.transform, "CustomerWordText", "", 28, Palette.Ink).raycastTarget = false;
        regular.AddComponent<NetBarsPrivRoomCustomerClass>().wordConfigTextAsset = chatter;

        var canvas = WorldUi.Canvas(t, "Canvas", new Vector2(230, 96));
        canvas.transform.localPosition = new Vector3(0, -0.85f, 0);
        var build = Ui.Button(canvas.transform, "BuildButton", BuildLabel, Vector2.Zero, new Vector2(230, 96), BuildButtonLook, 34);
        // The scene's binding: the HUD's build dialog for this room.
        build.onClick.AddPersistentListener(hud, h => h.GetComponent<NetBarsUIManager>()?.PrivateRoomButtonClick(number));
    }

    private static void Desk(GameObject frontDesk)
    {
        frontDesk.transform.position = new Vector3(DeskPoint, 0);
        Game.Core.Compose.Drawn(frontDesk.transform, "Desk", Vector2.Zero, new Vector2(2.8f, 0.9f), DeskLook, 6, "前台");
        frontDesk.AddComponent<FrontDeskClass>();
    }
}

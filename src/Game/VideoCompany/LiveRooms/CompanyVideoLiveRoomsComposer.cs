/*
 * Builds the live rooms' scene objects in code, one room for each number from 1 to
 * CVData.RoomCount, under the staff region. Compose runs the loop, Room lays out one room around
 * its own centre, and InteractionButton adds the captioned canvas at its front. The room number
 * decides all that differs between rooms: position, looks, captions and the two values handed to
 * the behaviour.
 */
using System.Numerics;
using Engine.Core;
using Engine.UI;
using Game.City;
using Game.Core.Interaction;
using Game.UI.Kit;
using Game.VideoCompany.Building;
using Game.VideoCompany.Record;

using C = Game.Core.Compose;
using L = Game.VideoCompany.Building.CompanyVideoLayout;

namespace Game.VideoCompany.LiveRooms;

/// <summary>Composes the six live rooms under the staff region: "CVLiveBroadCastRoom1..6", each with its walls, the
/// streamer's desk, ring light and camera, the things of its kind of show, the streamer figure "VTuber" with its
/// speech bubble "CanvasWord/CustomerWordText", a trigger zone at its open front and the interaction button
/// "Interactive/Canvas/InteractiveButton".</summary>
public static class CompanyVideoLiveRoomsComposer
{
    public const string RoomName = "CVLiveBroadCastRoom";

    public const string RoomLook = "cv/room", WallLook = "cv/room_wall", DeskLook = "cv/room_desk", LightLook = "cv/ring_light";
    public const string CameraLook = "cv/camera", BubbleLook = "cv/bubble", ButtonLook = "interact_button";

    public static string StreamerLook(int type) => "cv/streamer/" + type;

    public static string ThingLook(int type) => "cv/room_thing/" + type;

    /// <summary>What stands in a room of each kind of show (by streamer type 1-6).</summary>
    private static readonly string[] ThingCaptions = ["", "音箱", "灶台", "货架", "球赛", "电竞", "美食"];

    public static readonly Vector2 ButtonSize = new(440, 90);

    public static void Compose(CompanyVideoInteriorParts parts)
    {
        // Numbers start at 1 because L.Rooms and ThingCaptions are indexed with them directly.
        // ThingCaptions has a blank entry 0 and ends at 6, so a larger RoomCount needs more
        // captions or Room throws.
        for (var n = 1; n <= CVData.RoomCount; n++) Room(parts.StaffRegion, n);
    }

    private static void Room(Transform region, int number)
    {
        var size = L.RoomSize;
        var room = C.Drawn(region, RoomName + number, L.Rooms[number], size, RoomLook, -6, "");
        var t = room.transform;
        var half = size / 2;
        // The centre sits 0.15 inside the edge, half the 0.3 thickness, so the outer face lies on
        // the room's edge.
        C.Solid(C.Drawn(t, "WallUp", new Vector2(0, half.Y - 0.15f), new Vector2(size.X, 0.3f), WallLook, -3));
        // The side walls are 0.8 shorter than the room and raised by 0.4, so they reach the top
        // edge and stop 0.8 above the bottom one, where no wall is built.
        C.Solid(C.Drawn(t, "WallLeft", new Vector2(-half.X + 0.15f, 0.4f), new Vector2(0.3f, size.Y - 0.8f), WallLook, -3));
        C.Solid(C.Drawn(t, "WallRight", new Vector2(half.X - 0.15f, 0.4f), new Vector2(0.3f, size.Y - 0.8f), WallLook, -3));
        C.Solid(C.Drawn(t, "Desk", new Vector2(0, 1.1f), new Vector2(2.6f, 0.9f), DeskLook, 4, "直播台"));
        C.Drawn(t, "RingLight", new Vector2(-1.8f, 2.2f), new Vector2(0.9f, 0.9f), LightLook, 3);
        C.Drawn(t, "Camera", new Vector2(0, -0.3f), new Vector2(0.7f, 0.6f), CameraLook, 5);
        C.Drawn(t, "Thing", new Vector2(1.7f, 2.1f), new Vector2(1.3f, 1.1f), ThingLook(number), 3, ThingCaptions[number]);

        var figure = C.Drawn(t, LiveRoomTexts.FigureName, new Vector2(0, 2f), new Vector2(0.9f, 1.3f), StreamerLook(number), 6);
        var bubble = WorldUi.Canvas(figure.transform, LiveRoomTexts.BubbleName, new Vector2(620, 120));
        // Measured from the figure, its parent, so the bubble follows when the figure moves.
        bubble.transform.localPosition = new Vector3(0, 1.2f, 0);
        bubble.GetComponent<Canvas>()!.sortingOrder = 12;
        Ui.Image(bubble, BubbleLook).raycastTarget = false;
        var words = Ui.Label(bubble.transform, LiveRoomTexts.BubbleText, "", 32, Palette.Ink);
        words.raycastTarget = false;
        ((RectTransform)words.transform).Stretch(left: 16, right: 16);

        // Shifted down by 0.6 and 1.2 taller than the room, the zone ends level with the top edge
        // and reaches 1.2 out past the open front.
        C.TriggerZone(room, new Vector2(size.X - 0.8f, size.Y + 1.2f)).offset = new Vector2(0, -0.6f);
        InteractionButton(t, "直播间" + number + "：待签约", new Vector3(0, -half.Y + 0.9f, 0));

        // Both numbers are set only after AddComponent returns, so code that runs while the
        // component is being added still sees their defaults.
        var behaviour = room.AddComponent<CVLiveBroadCastRoomBehaviour>();
        behaviour.RoomIndex = number;
        behaviour.VTuberType = number;
    }

    // The interaction canvas, wide enough for a room's name and kind of show.
    private static void InteractionButton(Transform owner, string caption, Vector3 offset)
    {
        var holder = C.Child(owner, "Interactive");
        holder.transform.localPosition = offset;
        var canvas = WorldUi.Canvas(holder.transform, "Canvas", ButtonSize);
        var button = Ui.Button(canvas.transform, InteractionCanvas.ButtonName, "", Vector2.Zero, ButtonSize, sprite: ButtonLook);
        Ui.Image(Ui.Rect(button.transform, "Image", new Vector2(-ButtonSize.X / 2 + 40, 0), new Vector2(56, 56)), "icon_hand");
        // Relies on Ui.Button making a child named "Text"; without it the next line throws.
        var text = button.transform.Find("Text")!;
        ((RectTransform)text).Stretch(left: 66, right: 10);
        var label = text.gameObject.GetComponent<Text>()!;
        label.text = caption;
        label.fontSize = 40;
        label.bold = true;
        label.color = Palette.Ink;
    }
}

using Engine.Core;
using Engine.Rendering;
using Engine.Storage;

using P = Game.NetBar.Scene.NetBarsScenePaths;

namespace Game.NetBar.Scene;

/// <summary>The four private rooms on "Managers/PrivateRoomManager": building them and showing them.</summary>
public class PrivateRoomManager : Behaviour
{
    public List<string?> PrivateRoomSpriteList = [];
    public List<string?> PRoomCustomerBSpriteList = [];
    public PrivateRoomData[] PrivateRoomList = new PrivateRoomData[5];
    public int CustomerNum = 4;
    public bool hasPrivRoom;
    public NetBarsGameControl? GameController;
    public GameObject? FrontDesk;

    public const int RoomCount = 4;
    public const double BuildPrice = 20000;
    public const double GainsPerRoom = 500;
    public const string RegionPath = P.Hall + "/PrivateRoomRegion";

    /// <summary>The children a built room shows and an empty place hides.</summary>
    public static readonly string[] RoomParts = ["WallUp", "WallDown", "Table", "Customer", "Chair"];

    /// <summary>"NetBarsSubGame_PrivateRoom" + room + "Type": absent while not built, 1 once built.</summary>
    public static string TypeKey(int room) => "NetBarsSubGame_PrivateRoom" + room + "Type";

    protected override void Awake()
    {
        var region = GameObject.Find(RegionPath);
        GameController = GameObject.Find(P.GameController)?.GetComponent<NetBarsGameControl>();
        FrontDesk = GameObject.Find(P.FrontDesk);
        PrivateRoomList = new PrivateRoomData[RoomCount + 1];
        if (region is not null)
        {
            for (var i = 0; i < region.transform.childCount && i < RoomCount; i++)
                PrivateRoomList[i + 1] = new PrivateRoomData { gameObject = region.transform.GetChild(i).gameObject, type = PrivateRoomTypeIdent.NoType };
        }
        for (var room = 1; room <= RoomCount; room++)
        {
            if (PrivateRoomList[room].gameObject is not { } go) continue;
            var stored = PlayerPrefs.GetInt(TypeKey(room), -1);
            if (stored == -1)
            {
                PrivateRoomDisable(go);
                continue;
            }
            // Any stored value but "absent" counts as built: only building writes the key, and with 1.
            var type = stored is > (int)PrivateRoomTypeIdent.NoType and < (int)PrivateRoomTypeIdent.EndType ? (PrivateRoomTypeIdent)stored : PrivateRoomTypeIdent.Type1;
            PrivateRoomList[room].type = type;
            PrivateRoomEnable(go, type);
            hasPrivRoom = true;
        }
    }

    protected override void Start()
    {
        if (hasPrivRoom) FrontDesk?.GetComponent<FrontDeskClass>()?.MakeSureStartAccuring();
    }

    /// <summary>Pays 20000 and builds room 1–4: shown built, its key written and saved with the payment, then the
    /// front desk is told. False, and nothing changed, when the payment is refused or the room is built already.</summary>
    public bool BuildPrivateRoom(int roomIndex)
    {
        if (roomIndex < 1 || roomIndex > RoomCount || PrivateRoomList[roomIndex].gameObject is not { } go) return false;
        // A built room has no build button; a second build would take the price for nothing.
        if (PrivateRoomList[roomIndex].type != PrivateRoomTypeIdent.NoType) return false;
        if (GameController is null || !GameController.changePlayerMoney(-BuildPrice)) return false;
        PrivateRoomEnable(go, PrivateRoomTypeIdent.Type1);
        PlayerPrefs.SetInt(TypeKey(roomIndex), (int)PrivateRoomTypeIdent.Type1);
        PlayerPrefs.Save();
        PrivateRoomList[roomIndex].type = PrivateRoomTypeIdent.Type1;
        hasPrivRoom = true;
        NetBarsMessages.Send(FrontDesk, "PrivateRoomHasBuilt");
        return true;
    }

    /// <summary>Shows a built room: its picture, walls, table, chair and a regular drawn at random; the build button
    /// hidden.</summary>
    public void PrivateRoomEnable(GameObject room, PrivateRoomTypeIdent type)
    {
        SetPicture(room, PrivateRoomSpriteList, (int)type);
        // The place's caption is for the empty place only; the regular sits over it.
        if (room.GetComponent<SpriteRenderer>() is { } sr) sr.label = null;
        room.transform.Find("Canvas")?.gameObject.SetActive(false);
        foreach (var part in RoomParts) room.transform.Find(part)?.gameObject.SetActive(true);
        if (PRoomCustomerBSpriteList.Count > 0 && room.transform.Find("Customer")?.gameObject.GetComponent<SpriteRenderer>() is { } regular)
        {
            var look = PRoomCustomerBSpriteList[GameRandom.Range(0, Math.Min(CustomerNum, PRoomCustomerBSpriteList.Count))];
            if (look is not null) regular.sprite = look;
        }
    }

    /// <summary>Shows an empty place with its build button.</summary>
    public void PrivateRoomDisable(GameObject room)
    {
        SetPicture(room, PrivateRoomSpriteList, 0);
        room.transform.Find("Canvas")?.gameObject.SetActive(true);
        foreach (var part in RoomParts) room.transform.Find(part)?.gameObject.SetActive(false);
    }

    private static void SetPicture(GameObject room, List<string?> pictures, int index)
    {
        if (room.GetComponent<SpriteRenderer>() is { } sr && index >= 0 && index < pictures.Count && pictures[index] is { } look) sr.sprite = look;
    }

    /// <summary>500 per built room.</summary>
    public double getSumGains()
    {
        var sum = 0.0;
        for (var room = 1; room < PrivateRoomList.Length; room++)
            if (PrivateRoomList[room].type != PrivateRoomTypeIdent.NoType) sum += GainsPerRoom;
        return sum;
    }

    /// <summary>Number of built rooms.</summary>
    public int BuiltRooms() => (int)(getSumGains() / GainsPerRoom);
}

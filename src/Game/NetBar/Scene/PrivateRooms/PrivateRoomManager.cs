using Engine.Core;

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

    /// <summary>Pays 20000 and builds room 1–4.</summary>
    public bool BuildPrivateRoom(int roomIndex) => false;

    /// <summary>Shows a built room.</summary>
    public void PrivateRoomEnable(GameObject room, PrivateRoomTypeIdent type) { }

    /// <summary>Shows an empty place.</summary>
    public void PrivateRoomDisable(GameObject room) { }

    /// <summary>500 per built room.</summary>
    public double getSumGains() => 0;
}

using Engine.Core;

namespace Game.NetBar.Scene;

/// <summary>A private room's state.</summary>
public enum PrivateRoomTypeIdent
{
    NoType = 0,
    Type1 = 1,
    EndType = 2,
}

/// <summary>One private room: its object and whether it is built.</summary>
public struct PrivateRoomData
{
    public GameObject? gameObject;
    public PrivateRoomTypeIdent type;
}

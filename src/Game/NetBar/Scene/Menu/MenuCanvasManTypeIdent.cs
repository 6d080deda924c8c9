namespace Game.NetBar.Scene;

/// <summary>The kinds of page of the management menu.</summary>
public enum MenuCanvasManTypeIdent
{
    NoType = 0,
    EquipManType = 1,
    GoodsManType = 2,
    StaffManType = 3,
    EndType = 4,
}

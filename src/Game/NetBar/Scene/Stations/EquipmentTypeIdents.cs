namespace Game.NetBar.Scene;

/// <summary>The kinds of equipment of a station.</summary>
public enum EquipmentTypeIdent
{
    NoType = 0,
    PC = 1,
    Table = 2,
    Chair = 3,
    EndType = 4,
}

/// <summary>The PC types.</summary>
public enum PCTypeIdent
{
    NoPCType = 0,
    BasePC = 1,
    JingYingPC = 2,
    XiaoTianCaiPC = 3,
    PC4 = 4,
    PC5 = 5,
    PC6 = 6,
    PC7 = 7,
    PC8 = 8,
    PC9 = 9,
    EndPCType = 10,
}

/// <summary>The table types.</summary>
public enum TableTypeIdent
{
    NoTableType = 0,
    BaseTable = 1,
    Table1 = 2,
    Table2 = 3,
    EndTableType = 4,
}

/// <summary>The chair types.</summary>
public enum ChairTypeIdent
{
    NoChairType = 0,
    BaseChair = 1,
    Chair1 = 2,
    Chair2 = 3,
    Chair3 = 4,
    EndChairType = 5,
}

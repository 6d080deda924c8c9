namespace Game.NetBar.Scene;

/// <summary>The staff members.</summary>
public enum StaffIdent
{
    NoStaff = 0,
    Staff1 = 1,
    Staff2 = 2,
    Staff3 = 3,
    Staff4 = 4,
    Staff5 = 5,
    EndStaff = 6,
}

/// <summary>The staff jobs.</summary>
public enum NetBarsJobIdent
{
    NoJob = 0,
    NetManage = 1,
    Clean = 2,
    Promote = 3,
    EndJob = 4,
}

/// <summary>Stages of the manager job.</summary>
public enum NetManageWorkingStage
{
    NoStage = 0,
    Waiting = 1,
    GoingToCustomer = 2,
    OrderingFoodForCustomer = 3,
    OrderFoodEnd = 4,
    GoingToDamageEquipment = 5,
    FixDamageEquipment = 6,
    EndStage = 7,
}

/// <summary>Stages of the cleaner job.</summary>
public enum CleanWorkingStage
{
    NoStage = 0,
    Waiting = 1,
    GoingToTrash = 2,
    DoCleanWork = 3,
    EndStage = 4,
}

/// <summary>Stages of the promoter job.</summary>
public enum PromoteWorkingStage
{
    NoStage = 0,
    Reset = 1,
    DoPromoteWork = 2,
    EndStage = 3,
}

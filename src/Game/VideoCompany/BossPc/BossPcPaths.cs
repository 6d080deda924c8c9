namespace Game.VideoCompany.BossPc;

/// <summary>The boss PC canvas's object paths, under the company canvas.</summary>
public static class BossPcPaths
{
    public const string Canvas = "CanvasBoss", Back = "BackImage", ExitButton = "ExitButton", BoardButtons = "ButtonsLevel1";
    public const string BoardsGroup = "Boards/BoardsGroup";
    public const string BossGroup = "BossStationEquipment", HallGroup = "HallRegionEquipment", EquipmentsGroup = "EquipmentsGroup";

    /// <summary>Boards 1-4 under <see cref="BoardsGroup"/>.</summary>
    public static readonly string[] Boards = ["CompanyOverviewBoard", "StaffManageBoard", "AccountManageBoard", "EquipmentManageBoard"];

    /// <summary>The board buttons' labels, 1-4.</summary>
    public static readonly string[] BoardLabels = ["公司概况", "主播管理", "账户管理", "设施管理"];

    public const string Title = "总裁电脑", InteractLabel = "总裁电脑";
}

namespace Game.PhoneCompany;

/// <summary>Paths of the boss PC: its manager, its templates and the parts of the station canvas.</summary>
public static class CPBossPcPaths
{
    public const string Manager = "SecondSpace/SecObjManagers/BossPowerPCObj";

    /// <summary>The templates under "MainUI/Templates".</summary>
    public const string StationTemplate = "CPBossPCStation";
    public const string ComponentsListTemplate = "CPComponentsList";
    public const string ComponentInfoTemplate = "CPComponentInfo";

    public const string CloseButton = "CloseButton";
    public const string Tabs = "OptionsSelGroup";
    public const string Tab = Tabs + "/Button";
    public const string Boards = "BoardsGroup";
    public const string OverviewBoard = Boards + "/OverviewBoard";
    public const string ProductBoard = Boards + "/PhonePCBDesignsBoard";
    public const string DepartmentBoard = Boards + "/DeparmentBoard";
    public const string AdminBoard = Boards + "/AdministrationBoard";
    public const string MarketingBoard = Boards + "/MarketingBoard";
    public const string FinanceBoard = Boards + "/FinanceBoard";

    /// <summary>Parts of the list canvases (the component list and the modification shop's list).</summary>
    public const string ManPanel = "ManPanel";
    public const string ListTitle = ManPanel + "/BaseInfoText";
    public const string ListText = ManPanel + "/BaseInfoText2";
    public const string ListClose = ManPanel + "/CloseButton";
    public const string ListContent = ManPanel + "/OptionList/Content";
    public const string ListEmptyText = ManPanel + "/OptionList/EmptyText";

    /// <summary>Parts of the component-info canvas.</summary>
    public const string InfoTitle = ManPanel + "/TitleText";
    public const string InfoPicture = ManPanel + "/Image/Image";
    public const string InfoText = ManPanel + "/InfoText";
    public const string InfoClose = ManPanel + "/CloseButton";

    /// <summary>The desks' interaction captions.</summary>
    public const string BossDeskCaption = "老板电脑";
    public const string MinisterDeskCaption = "部长办公";

    /// <summary>The tab pictures, index = board number (0 unused).</summary>
    public static readonly string[] TabIcons = [.. Enumerable.Range(0, CPBossPowerManager.BoardCount + 1).Select(i => "cp/bosspc_tab/" + i)];
}

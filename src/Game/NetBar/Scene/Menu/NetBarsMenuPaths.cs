/*
 * Supplies the child paths by which the menu code finds its panels, buttons, texts and pictures,
 * along with the sizes and fixed texts its pages share. A path is resolved by name at run time, so
 * renaming an object or a string on one side only breaks the lookup without a compile error.
 * Numbered buttons get their paths from the functions at the end, which append the number without
 * checking its range.
 */
namespace Game.NetBar.Scene;

/// <summary>The management menu's objects, under "MainUINetBars" and under each page, and its shared texts.</summary>
public static class NetBarsMenuPaths
{
    public const string MenuButton = "MenuButton";
    public const string MenuCanvas = "MenuCanvas";
    public const string CanvasInfo5 = "CanvasInfo5";
    public const string CanvasStaffMan = "CanvasStaffMan";
    public const string CanvasStaffAssign = "CanvasStaffAssign";
    public const string CanvasStaffAssignConfirm = "CanvasStaffAssignConfirm";

    public const string EquipmentManButton = "EquipmentManButton";
    public const string GoodsManButton = "GoodsManButton";
    public const string StaffManButton = "StaffManButton";
    public const string StationHint = "HorizontalButtonLayout/Text";
    public const string ReturnButton = "ReturnButton";
    public const string CloseButton = "CloseButton";
    public const string UsingImage = "UsingImage";
    /// <summary>The entry's picture inside a grid or staff button.</summary>
    public const string CellIcon = "Icon";
    public const int GridSize = 24;
    /// <summary>
    /// Staff buttons in the chooser, numbered 1 to 10; button 0 stands for "nobody" and is not
    /// counted here.
    /// </summary>
    public const int ChooserSize = 10;
    /// <summary>The snack list's end value.</summary>
    public const int EndFood = 25;

    public const string NoticeText = "NoticeText";
    public const string ItemImage = "ItemImage";
    public const string NameText = "NameText";
    public const string IntroduceText = "IntroduceText";
    public const string BuyButton = "BuyButton";
    public const string ConfirmButton = "ConfirmButton";

    public const string EquipNotice = "购买后在本机位立即使用，提高顾客消费";
    public const string GameNotice = "解锁后顾客来网吧会玩这款游戏";
    public const string FoodNotice = "解锁后顾客上网时会点这份零食";
    public const string GoodsHint = "解锁商品以供顾客消费";
    public const string StaffHint = "雇佣员工来分担您的工作，需要手动分配员工岗位！";

    public static string StationButton(int station) => "HorizontalButtonLayout/Button" + station;
    public static string SecondButton(int choice) => "VerticalButtonGroup2/Button" + choice;
    public static string GridButton(int index) => "GridButtonLayout/Button" + index;
    /// <summary>
    /// The job's enum value is the button number, so job 2 gives "ButtonsGroup/Button2".
    /// </summary>
    public static string JobButton(int job) => "ButtonsGroup/Button" + job;
    public static string ChooserButton(int index) => "ButtonsGroup/ButtonsGroupContent/Button" + index;
}

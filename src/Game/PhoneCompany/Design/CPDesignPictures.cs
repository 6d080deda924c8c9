namespace Game.PhoneCompany;

/// <summary>Picture ids of the phone designs, laid out as the boss PC's picture lists index them: components at
/// 4 × (type − 1) + level (1 to 40), boards 1 to 4, apps 1 to 9, screens and back shells 1 to 10; entry 0 of an icon
/// list is the picture of an empty slot or of nothing installed.</summary>
/// <remarks>Every id has a look of its own in the look table, written by tools/phone-design-looks.py.</remarks>
public static class CPDesignPictures
{
    public const string Prefix = "cp/design/";

    public static string ComponentSprite(int index) => Prefix + "comp_board/" + index;

    public static string ComponentIcon(int index) => index == 0 ? Prefix + "comp_icon/empty" : Prefix + "comp_icon/" + index;

    public static string BoardIcon(int level) => level == 0 ? Prefix + "board_icon/none" : Prefix + "board_icon/" + level;

    public static string AppIcon(int appId) => Prefix + "app_icon/" + appId;

    public static string FrontSprite(int level) => Prefix + "front/" + level;

    public static string FrontIcon(int level) => level == 0 ? Prefix + "front_icon/none" : Prefix + "front_icon/" + level;

    public static string BackSprite(int level) => Prefix + "back/" + level;

    public static string BackIcon(int level) => level == 0 ? Prefix + "back_icon/none" : Prefix + "back_icon/" + level;

    /// <summary>The camera module seen on the back of the phone, by the installed camera's level 1 to 4.</summary>
    public static string Camera(int level) => Prefix + "camera/" + level;

    /// <summary>The drawn board of the product board, by board level 0 (none loaded) to 4.</summary>
    public static string PcbArt(int level) => Prefix + "pcb_art/" + level;

    /// <summary>An empty place of a slot on the drawn board.</summary>
    public const string PcbSlotPlace = Prefix + "pcb_slot";

    public static IReadOnlyList<string?> ComponentsSpriteList { get; } = Build(41, i => i == 0 ? null : ComponentSprite(i));
    public static IReadOnlyList<string?> ComponentsIconList { get; } = Build(41, ComponentIcon);
    public static IReadOnlyList<string?> PCBBoardIconList { get; } = Build(5, BoardIcon);
    public static IReadOnlyList<string?> AppIconList { get; } = Build(10, i => i == 0 ? null : AppIcon(i));
    public static IReadOnlyList<string?> PhoneFrontShellSpriteList { get; } = Build(11, i => i == 0 ? null : FrontSprite(i));
    public static IReadOnlyList<string?> PhoneFrontShellIconList { get; } = Build(11, FrontIcon);
    public static IReadOnlyList<string?> PhoneBackShellSpriteList { get; } = Build(11, i => i == 0 ? null : BackSprite(i));
    public static IReadOnlyList<string?> PhoneBackShellIconList { get; } = Build(11, BackIcon);

    /// <summary>Every picture of the designs, each once.</summary>
    public static IEnumerable<string> All() =>
        ComponentsSpriteList.Concat(ComponentsIconList).Concat(PCBBoardIconList).Concat(AppIconList)
            .Concat(PhoneFrontShellSpriteList).Concat(PhoneFrontShellIconList).Concat(PhoneBackShellSpriteList)
            .Concat(PhoneBackShellIconList).Concat(Enumerable.Range(1, 4).Select(Camera))
            .Concat(Enumerable.Range(0, 5).Select(PcbArt)).Append(PcbSlotPlace).OfType<string>();

    // Unused entries are null: setting one leaves a picture as it was.
    private static string?[] Build(int count, Func<int, string?> id) => Enumerable.Range(0, count).Select(id).ToArray();
}

using Game.Items;

namespace Game.Housing.Furniture;

/// <summary>The five furniture categories of the bought flats, their items and how many pieces each flat offers.</summary>
public static class FurnitureCatalog
{
    /// <summary>One category: the object-name prefix of its pieces, its Chinese name, the item label the item table
    /// marks its items with, and its default item (which never enters or leaves the bag).</summary>
    public readonly record struct Category(int Index, string Prefix, string CnName, string Label, ItemIdent Default, ItemIdent[] Items);

    public const int First = 1;
    public const int Last = 5;

    /// <summary>No item (the reverse lookup of a picture that shows none).</summary>
    public const int NoItem = (int)ItemIdent.EndType;

    public static readonly Category[] Categories =
    [
        default,
        new(1, "HouseBed", "床", "bed", ItemIdent.Bed1,
            [ItemIdent.Bed1, ItemIdent.Bed2, ItemIdent.Bed3, ItemIdent.Bed4, ItemIdent.Bed5, ItemIdent.Bed6, ItemIdent.Bed7, ItemIdent.Bed8]),
        new(2, "HousePCStation", "电脑", "pc station", ItemIdent.PCStation1,
            [ItemIdent.PCStation1, ItemIdent.PCStation2, ItemIdent.PCStation3, ItemIdent.PCStation4, ItemIdent.PCStation5, ItemIdent.PCStation6]),
        new(3, "KitchenObj", "厨房", "kitchen", ItemIdent.Kitchen1,
            [ItemIdent.Kitchen1, ItemIdent.Kitchen2, ItemIdent.Kitchen3, ItemIdent.Kitchen4, ItemIdent.Kitchen5, ItemIdent.Kitchen6, ItemIdent.Kitchen7]),
        new(4, "BathRoomObj", "浴室", "bath room", ItemIdent.BathRoom1,
            [ItemIdent.BathRoom1, ItemIdent.BathRoom2, ItemIdent.BathRoom3, ItemIdent.BathRoom4, ItemIdent.BathRoom5]),
        new(5, "GroundBoard", "地板", "ground board", ItemIdent.GroundBoard1,
            [ItemIdent.GroundBoard1, ItemIdent.GroundBoard2, ItemIdent.GroundBoard3, ItemIdent.GroundBoard4, ItemIdent.GroundBoard5]),
    ];

    public static bool IsCategory(int index) => index is >= First and <= Last;

    /// <summary>The category's default item; 0 for the entries no operation reads (0, 6, 7).</summary>
    public static int DefaultItem(int index) => IsCategory(index) ? (int)Categories[index].Default : 0;

    public static bool IsDefaultItem(int itemId)
    {
        for (var c = First; c <= Last; c++)
            if ((int)Categories[c].Default == itemId) return true;
        return false;
    }

    /// <summary>An item that really is furniture of the category (the default included).</summary>
    public static bool BelongsTo(int index, int itemId) =>
        IsCategory(index) && Categories[index].Items.Any(i => (int)i == itemId);

    /// <summary>The category whose prefix begins the object name, tested bed, PC station, kitchen, bathroom, floor; 0 for none.</summary>
    public static int CategoryOfName(string objectName)
    {
        for (var c = First; c <= Last; c++)
            if (objectName.StartsWith(Categories[c].Prefix, StringComparison.Ordinal)) return c;
        return 0;
    }

    /// <summary>Pieces offered per flat (4 to 6) and category: the piece buttons of the placing panel.</summary>
    private static readonly int[][] Offered =
    [
        [0, 1, 1, 1, 1, 2],
        [0, 2, 2, 1, 1, 3],
        [0, 2, 2, 1, 2, 3],
    ];

    /// <summary>The number of pieces a flat offers in a category; 1 for any other flat, 0 outside the categories.</summary>
    public static int PiecesOffered(int houseId, int index)
    {
        if (!IsCategory(index)) return 0;
        return houseId is >= (int)ShelterIdent.RichHouse1 and <= (int)ShelterIdent.RichHouse3 ? Offered[houseId - 4][index] : 1;
    }

    /// <summary>Pieces of a category that are painted from the plan when a flat is entered.</summary>
    public const int PaintedPieces = 3;

    /// <summary>The picture a placed piece shows for an item: drawn from above as it stands in the flat.</summary>
    public static string? PiecePicture(int itemId) =>
        itemId >= 0 && itemId < (int)ItemIdent.EndType ? "furniture/" + (ItemIdent)itemId : null;
}

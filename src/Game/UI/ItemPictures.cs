using Game.Items;

namespace Game.UI;

/// <summary>The picture id of every item: "item/" followed by the item's name. Entry 0 of the list stands for
/// id −1 (no item) and has no picture.</summary>
/// <remarks>The look table draws an item like its shop icon, so the bag and the shops show the same sign.</remarks>
public static class ItemPictures
{
    public const string Prefix = "item/";

    /// <summary>Entries of the item picture list: ids −1 to 105.</summary>
    public const int Count = (int)ItemIdent.EndType + 1;

    /// <summary>The picture id of an item; null for an id outside 0 to 105.</summary>
    public static string? For(int itemId) =>
        itemId >= 0 && itemId < (int)ItemIdent.EndType ? Prefix + (ItemIdent)itemId : null;

    /// <summary>The item picture list: entry <c>itemId + 1</c> is the item's picture.</summary>
    public static string?[] Build()
    {
        var list = new string?[Count];
        for (var i = 0; i < list.Length; i++) list[i] = For(i - 1);
        return list;
    }
}

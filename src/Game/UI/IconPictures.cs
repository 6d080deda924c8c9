namespace Game.UI;

/// <summary>The picture id of every icon: "icon/" followed by the icon's name, except the few icons that share a
/// general-purpose look (money, fish coins, vouchers, cloud upload).</summary>
/// <remarks>The desktop host draws each id from its look table; assets/UI/picture-ids.md lists them.</remarks>
public static class IconPictures
{
    public const string Prefix = "icon/";

    private static readonly Dictionary<IconTypeIdent, string> Shared = new()
    {
        [IconTypeIdent.Money] = "icon/money",
        [IconTypeIdent.FishCoin] = "icon/fish-coin",
        [IconTypeIdent.ADRepV] = "icon/voucher",
        [IconTypeIdent.UploadCloudIcon] = "icon/cloud",
    };

    /// <summary>The picture id of an icon; null for <see cref="IconTypeIdent.NoIcon"/> and the bound.</summary>
    public static string? For(IconTypeIdent icon) =>
        icon is IconTypeIdent.NoIcon or IconTypeIdent.EndIcon || !Enum.IsDefined(icon) ? null
        : Shared.TryGetValue(icon, out var id) ? id : Prefix + icon;

    /// <summary>The icon list indexed by <see cref="IconTypeIdent"/>, 0 to the bound.</summary>
    public static string?[] Build()
    {
        var list = new string?[(int)IconTypeIdent.EndIcon + 1];
        for (var i = 0; i < list.Length; i++) list[i] = For((IconTypeIdent)i);
        return list;
    }
}

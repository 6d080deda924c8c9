using Game.Items;
using Game.UI;

namespace Game.VideoCompany.Amenities;

/// <summary>One snack of the cabinet: the item handed out and its icon.</summary>
public struct SnackData
{
    public ItemIdent itemId;
    public IconTypeIdent iconId;

    public SnackData(ItemIdent itemId, IconTypeIdent iconId)
    {
        this.itemId = itemId;
        this.iconId = iconId;
    }
}

namespace Game.PhoneCompany;

/// <summary>The administration-equipment asset: its entries.</summary>
public sealed class CPEquipStaticJson
{
    public List<CPEquipJsonEntry?> equipList = [];
}

/*
 * One plain asset row, whose index is the global row over all categories, not a position within
 * one category.
 */
namespace Game.PhoneCompany;

/// <summary>One entry of the administration-equipment asset.</summary>
public sealed class CPEquipJsonEntry
{
    public int index;
    public string objFullPath = "";
    public string objPath = "";
    public string name = "";
    public string effectStr = "";
    public string description = "";
    public double price;
    public bool isSingleEquip;
    public int addFame;
    public int iconIndex;
}

/*
 * Starts a director with DepartmentData.CeoSlotCount separate slot objects, all of them empty.
 */
namespace Game.PhoneCompany;

/// <summary>A department director's equipment.</summary>
public sealed class CPCEOData
{
    public List<CeoEquipSlotData> equipSlots = Enumerable.Range(0, DepartmentData.CeoSlotCount).Select(_ => new CeoEquipSlotData()).ToList();
}

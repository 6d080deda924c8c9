/*
 * Holds the state of phone design as lists whose entries are created up front, so a design is
 * found by its position and marked as owned rather than added. Parts are laid out in runs of four
 * levels per type.
 */
namespace Game.PhoneCompany;

/// <summary>The designs the company owns and the phone being assembled.</summary>
public sealed class PhoneProductData
{
    public const int SlotCount = 11, ComponentCount = 40, AppCount = 9, BoardCount = 4, ShellCount = 11;

    /// <summary>
    /// Slot i takes part type i, from No at 0 to GPS at 10.
    /// </summary>
    public List<PCBSlotData> pcbSLotDatas = Enumerable.Range(0, SlotCount).Select(i => new PCBSlotData { slotCompID = i }).ToList();
    /// <summary>
    /// Index 5 gives id 5 / 4 + 1 = 2 and level 5 % 4 + 1 = 2, a level 2 GPU.
    /// </summary>
    public List<ComponentData> componentDatas = Enumerable.Range(0, ComponentCount).Select(i => new ComponentData { id = i / 4 + 1, level = i % 4 + 1 }).ToList();
    public List<ComponentData> appDatas = Enumerable.Range(0, AppCount).Select(i => new ComponentData { id = i / 4 + 1, level = 1 }).ToList();
    public List<PCBDesignData> pcbDesigns = Enumerable.Range(0, BoardCount).Select(i => new PCBDesignData { level = i + 1 }).ToList();
    public int curPCBBoardLevel;
    public int curPhoneFrontId;
    public int curPhoneBackId;
    public List<ComponentData> frontDatas = Enumerable.Range(0, ShellCount).Select(i => new ComponentData { level = i + 1 }).ToList();
    public List<ComponentData> backShellDatas = Enumerable.Range(0, ShellCount).Select(i => new ComponentData { level = i + 1 }).ToList();
}

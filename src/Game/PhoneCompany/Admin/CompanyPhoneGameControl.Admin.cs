using Game.UI;

namespace Game.PhoneCompany;

// Administration equipment: the categories, purchases and the unlock rewards.
public partial class CompanyPhoneGameControl
{
    /// <summary>The first global row of a category.</summary>
    public static int GetEqStartIndex(int equipType) => 0;

    /// <summary>The global row of an index within a category.</summary>
    public static int CalcEquipIndex(int equipType, int index) => GetEqStartIndex(equipType) + index;

    /// <summary>Fills a buy button from its row and the record.</summary>
    public void EquipDataSet(ref BuyButtonData data) { }

    /// <summary>Whether the row has been bought.</summary>
    public bool CheckHasBuyEquip(int equipType, int index) => false;

    /// <summary>Records a purchase.</summary>
    public void BuyEquip(int equipType, int index) { }

    /// <summary>Whether a reward's condition holds (with <paramref name="globalIndex"/> among them, -1 any).</summary>
    public bool CheckEquipRewardHasUnlocked(int rewardId, int globalIndex) => false;

    /// <summary>The first reward achieved by buying this row, or -1.</summary>
    public int CheckHasRewardAchieve(int equipType, int index) => -1;

    /// <summary>The first reward whose condition holds, or -1.</summary>
    public int CheckHasRewardAchieve() => -1;
}

using System.Globalization;
using Engine;
using Engine.Core;
using Game.City;
using Game.Core;
using Game.UI;

namespace Game.PhoneCompany;

// Administration equipment: the categories, purchases and the unlock rewards.
public partial class CompanyPhoneGameControl
{
    /// <summary>The office floors that carry a multi-floor facility, in the order they are searched.</summary>
    public static readonly int[] EquipOfficeFloors = [10, 9, 8, 7, 6];

    /// <summary>Global rows of the facilities each of rewards 1..3 needs.</summary>
    private static readonly int[][] RewardPairs = [[14, 15], [40, 41], [52, 53]];

    /// <summary>Global rows reward 4 needs: canteen 1..6, sports 1..6, entertainment 1..4.</summary>
    public static readonly int[] RewardAllRows = [14, 15, 16, 17, 18, 19, 40, 41, 42, 43, 44, 45, 52, 53, 54, 55];


    /// <summary>The first global row of a category: 13 × (type − 1) for types 2..4, 51 for type 5, else 0.</summary>
    public static int GetEqStartIndex(int equipType) => equipType switch
    {
        2 or 3 or 4 => 13 * (equipType - 1),
        5 => 51,
        _ => 0,
    };

    /// <summary>The global row of an index within a category.</summary>
    public static int CalcEquipIndex(int equipType, int index) => GetEqStartIndex(equipType) + index;

    /// <summary>The row of a global index, or null outside 0..79.</summary>
    public CPEquipData? EquipRow(int globalIndex)
    {
        var rows = EquipList;
        return globalIndex >= 0 && globalIndex < rows.Count ? rows[globalIndex] : null;
    }

    private bool Owned(int globalIndex)
    {
        var list = Data.adminDepartment.equipList;
        return globalIndex >= 0 && globalIndex < list.Count && list[globalIndex];
    }

    /// <summary>Fills a buy button from its row and the record; its index becomes -1 when the asset left the row unset.</summary>
    public void EquipDataSet(ref BuyButtonData data)
    {
        var g = CalcEquipIndex(data.type, data.index);
        var row = EquipRow(g);
        if (row is null || row.addFame == -1)
        {
            data.index = -1;
            return;
        }
        data.name = row.name ?? "";
        data.effectStr = row.effectStr ?? "";
        data.description = row.description ?? "";
        data.image = row.image;
        data.price = row.price;
        data.hasOwned = Owned(g);
    }

    /// <summary>Whether the row has been bought.</summary>
    public bool CheckHasBuyEquip(int equipType, int index) => Owned(CalcEquipIndex(equipType, index));

    /// <summary>Records a purchase: owned, the row's fame added, saved, and its objects shown in the building.</summary>
    public void BuyEquip(int equipType, int index)
    {
        Utils.PrintWF("equipType: " + equipType + ", equipIndex: " + index);
        var g = CalcEquipIndex(equipType, index);
        var row = EquipRow(g);
        if (row is null) return;
        var list = Data.adminDepartment.equipList;
        while (list.Count < AdminDepartmentData.EquipCount) list.Add(false);
        if (list[g]) return;
        list[g] = true;
        Data.companyFame = Ranges.Add(Data.companyFame, Math.Max(0, row.addFame), 0, int.MaxValue);
        SaveCPData();
        ShowEquipObjects(g);
    }

    /// <summary>Activates the objects of a bought row in the built interior (floors 10..6 for a multi-floor one).</summary>
    public void ShowEquipObjects(int globalIndex)
    {
        if (Company is not { } company || EquipRow(globalIndex) is not { } row) return;
        if (row.isSingleEquip)
        {
            if (!string.IsNullOrEmpty(row.objFullPath) && company.transform.Find(row.objFullPath) is { } obj) obj.gameObject.SetActive(true);
            return;
        }
        if (string.IsNullOrEmpty(row.objPath)) return;
        foreach (var n in EquipOfficeFloors)
            if (company.transform.Find("Floor" + n) is { } floor && floor.Find(row.objPath) is { } obj) obj.gameObject.SetActive(true);
    }

    /// <summary>Whether a reward's condition holds. Rewards 1..3 answer only for -1 or one of their two rows; reward 4
    /// ignores the row.</summary>
    public bool CheckEquipRewardHasUnlocked(int rewardId, int globalIndex)
    {
        if (rewardId is >= 1 and <= 3)
        {
            var pair = RewardPairs[rewardId - 1];
            if (globalIndex != -1 && !pair.Contains(globalIndex)) return false;
            return pair.All(Owned);
        }
        return rewardId == 4 && RewardAllRows.All(Owned);
    }

    /// <summary>The first reward achieved by buying this row, or -1.</summary>
    public int CheckHasRewardAchieve(int equipType, int index) => FirstReward(CalcEquipIndex(equipType, index));

    /// <summary>The first reward whose condition holds, or -1.</summary>
    public int CheckHasRewardAchieve() => FirstReward(-1);

    private int FirstReward(int globalIndex)
    {
        for (var r = 1; r <= 4; r++)
            if (CheckEquipRewardHasUnlocked(r, globalIndex)) return r;
        return -1;
    }
}

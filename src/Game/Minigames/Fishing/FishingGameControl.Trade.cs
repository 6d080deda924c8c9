using Game.Core;
using Game.Items;
using Game.Player;

namespace Game.Minigames;

// Baits held, the daily exchange quota (real calendar days) and the once-a-day ad-skip voucher.
public partial class FishingGameControl
{
    public const int BaitHoldLimit = FishingGameData.BaitHoldLimit;
    public const double ADRepVPrice = 10000;
    public const string SoldOutText = "今日已售尽！";

    #region Baits

    public int getFishBaitRestNum(int type) =>
        type is >= 0 and < 16 ? Math.Max(0, BaitHoldLimit - Data.FishBaitCountList[type]) : 0;

    /// <summary>Adds baits, holding at most <see cref="BaitHoldLimit"/> of a type. The first baits of a type make
    /// the highest type held the bait in use; more of a type held only relabel the button.</summary>
    public void AddFishBait(int type, int count)
    {
        if (type is < 1 or >= 16 || count <= 0) return;
        var before = Data.FishBaitCountList[type];
        Data.FishBaitCountList[type] = Ranges.Add(before, count, 0, BaitHoldLimit);
        if (before <= 0) FishBaitUpdate();
        else FishBaitButtonUpdate();
        SaveData();
    }

    #endregion

    #region Exchange quota

    public int TransQuota => Data.fishingLevel * 2000;

    /// <summary>1 + 0.01 × level for every purple slot (each product in single precision, then widened).</summary>
    public double getFishCoinMoneyValue()
    {
        double rate = 1;
        foreach (var slot in Data.fishingRodData.gemSlotsList)
            if (slot.color == (int)FishingGemIdent.Purple) rate += slot.level * 0.01f;
        return rate;
    }

    /// <summary>"1" up to the single-precision 1.01, else two decimals.</summary>
    public string FishCoinMoneyValueText()
    {
        var rate = getFishCoinMoneyValue();
        return rate <= (double)1.01f ? "1" : rate.ToString("#0.00", System.Globalization.CultureInfo.InvariantCulture);
    }

    /// <summary>A new real day frees the quota and its ad reset; true when that happened.</summary>
    public bool TransQuotaUpdate()
    {
        if (!IsNewDay(Data.LastMoneyTransDay)) return false;
        FishingLog.Info("Fishing game refresh today's quota.");
        Data.CurDayMoneyTransUse = 0;
        Data.CleanTransQuotaTime = 0;
        Data.LastMoneyTransDay = TodayText();
        SaveData();
        AttrTextUpdate();
        return true;
    }

    public int GetTransQuota()
    {
        TransQuotaUpdate();
        return TransQuota - Data.CurDayMoneyTransUse;
    }

    public bool UseTransQuota(int count)
    {
        if (count < 1 || Data.CurDayMoneyTransUse >= TransQuota) return true;
        TransQuotaUpdate();
        var sum = Data.CurDayMoneyTransUse + count;
        Data.CurDayMoneyTransUse = Math.Min(TransQuota, sum);
        return sum <= TransQuota;
    }

    public bool TransFishCoinToMoney(int count)
    {
        if (!(Data.sumFishCoin >= count)) return false;
        Data.sumFishCoin -= count;
        UseTransQuota(count);
        SaveData();
        FishCoinUpdate();
        AttrTextUpdate();
        return true;
    }

    /// <summary>Gives back coins whose money could not be paid, with the quota as it was before.</summary>
    internal void RefundExchange(int count, int quotaUsedBefore)
    {
        Data.sumFishCoin += count;
        Data.CurDayMoneyTransUse = quotaUsedBefore;
        SaveData();
        FishCoinUpdate();
        AttrTextUpdate();
    }

    /// <summary>Gives back coins spent on something that could not be delivered (not held to the cap: they were held).</summary>
    internal void RefundFishCoin(double amount)
    {
        Data.sumFishCoin += amount;
        SaveData();
        FishCoinUpdate();
    }

    /// <summary>Bought coins are not held to the cap.</summary>
    public bool TransMoneyToFishCoin(int count)
    {
        Data.sumFishCoin += count;
        UseTransQuota(count);
        SaveData();
        FishCoinUpdate();
        AttrTextUpdate();
        return true;
    }

    public void CleanTransQuota()
    {
        if (Data.CleanTransQuotaTime > 0) return;
        Data.CurDayMoneyTransUse = 0;
        Data.CleanTransQuotaTime += 1;
        SaveData();
    }

    public int GetCleanTransQuotaTime() => Data.CleanTransQuotaTime;

    /// <summary>Today's exchange quota and its advert reset are forgotten (developer console).</summary>
    public void ForceCleanTransQuota()
    {
        Data.CleanTransQuotaTime = 0;
        Data.CurDayMoneyTransUse = 0;
        SaveData();
    }

    #endregion

    #region Ad-skip voucher

    public void CheckBuyADRepVUpdate()
    {
        if (!IsNewDay(Data.LastADRepVUseDay)) return;
        FishingLog.Info("Fishing game refresh today's ADRepV buy cnt.");
        Data.BuyADRepVCnt = 0;
        Data.LastADRepVUseDay = TodayText();
        SaveData();
    }

    public bool getBuyADRepRestVTime()
    {
        CheckBuyADRepVUpdate();
        return Data.BuyADRepVCnt <= 0;
    }

    public bool BuyADRepV()
    {
        CheckBuyADRepVUpdate();
        if (Data.BuyADRepVCnt > 0) return false;
        Data.BuyADRepVCnt = 1;
        SaveData();
        return true;
    }

    /// <summary>Today's voucher purchase at sea is forgotten (developer console).</summary>
    public void cleanADRepVCnt()
    {
        Data.BuyADRepVCnt = 0;
        SaveData();
    }

    /// <summary>Why the voucher cannot be bought now, in the order the player meets it: sold out today, no room
    /// in the bag (the bag's status text), too few coins; null when it can.</summary>
    public string? ADRepVRefusal()
    {
        if (!getBuyADRepRestVTime()) return SoldOutText;
        var room = Player?.CheckGoodsRoom((int)ItemIdent.ADRepV) ?? PlayerInteractiveStatusIdent.NoInteractive;
        if (room != PlayerInteractiveStatusIdent.OK) return MainUI?.makePlayerInteractiveStatusStr(room) ?? "";
        return Data.sumFishCoin >= ADRepVPrice ? null : CoinShortText;
    }

    /// <summary>Goods 1 is the voucher, goods 2 a 100-coin purchase; nothing is taken when it cannot be delivered.</summary>
    public bool BuyGoods(int goodsId)
    {
        switch (goodsId)
        {
            case 1:
                if (ADRepVRefusal() is not null || Player is null) return false;
                if (!UseFishCoin(ADRepVPrice)) return false;
                if (Player.GiveGoods((int)ItemIdent.ADRepV, false) != PlayerInteractiveStatusIdent.OK)
                {
                    RefundFishCoin(ADRepVPrice);
                    return false;
                }
                return BuyADRepV();
            case 2:
                return UseFishCoin(100);
            default:
                return true;
        }
    }

    #endregion
}

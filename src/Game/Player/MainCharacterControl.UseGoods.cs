using System.Text;
using Engine.Core;
using Game.Core;
using Game.Items;
using Game.Services;

namespace Game.Player;

// Using what the bag holds: wearing, eating, training, the melatonin pill, the ad-skip voucher and studying books.
public partial class MainCharacterControl
{
    public const string VoucherUsedText = "使用成功！下次看广告将直接跳过。";
    public const string VoucherArmedText = "已有一张广告跳过券生效中，下次看广告将直接跳过。";
    public const string StudyingText = "学习中...";

    /// <summary>Game hours one study takes.</summary>
    public const float StudyHours = 0.5f;
    public const int StudySatietyCost = -5;
    public const int StudyMoodCost = -3;

    #region Using goods

    /// <summary>Uses an item by its type: wearables are put on; a pill, cat goods, food, a book or the voucher is
    /// used up only when the bag holds one (else <see cref="UseGoodsStatusIdent.HasBeenUsed"/>, nothing changes).
    /// A second pill the same night answers <see cref="UseGoodsStatusIdent.HasBeenUsed"/>; a voucher while one is
    /// armed, or with no ad service, answers <see cref="UseGoodsStatusIdent.Using"/> and stays in the bag.</summary>
    public UseGoodsStatusIdent UseGoods(int itemId)
    {
        if (MyBag.getItemData(itemId) is not { } item) return UseGoodsStatusIdent.HasBeenUsed;
        switch (item.type)
        {
            case ItemTypeIdent.Cloth: WearEquipment(ClothPart, itemId); return UseGoodsStatusIdent.UseOk;
            case ItemTypeIdent.Pants: WearEquipment(PantsPart, itemId); return UseGoodsStatusIdent.UseOk;
            case ItemTypeIdent.Bicycle:
            case ItemTypeIdent.EBicycle: WearEquipment(VehiclePart, itemId); return UseGoodsStatusIdent.UseOk;
            case ItemTypeIdent.Phone: WearEquipment(PhonePart, itemId); return UseGoodsStatusIdent.UseOk;
        }
        var usedFromBag = item.type is ItemTypeIdent.Melatonin or ItemTypeIdent.CatBed or ItemTypeIdent.CatLitterBox
            or ItemTypeIdent.CatFood or ItemTypeIdent.Food or ItemTypeIdent.SportEquipment or ItemTypeIdent.Book or ItemTypeIdent.Coupon;
        if (usedFromBag && !MyBag.CheckItemOwned(itemId)) return UseGoodsStatusIdent.HasBeenUsed;
        switch (item.type)
        {
            case ItemTypeIdent.Melatonin:
                if (Data.state.isUsingMelatonin) return UseGoodsStatusIdent.HasBeenUsed;
                Data.state.isUsingMelatonin = true;
                MyBag.delItem(itemId, 1);
                SaveData();
                FindMainUI()?.showPlayerData();
                return UseGoodsStatusIdent.UseOk;
            case ItemTypeIdent.CatBed:
            case ItemTypeIdent.CatLitterBox:
            case ItemTypeIdent.CatFood:
                MyBag.delItem(itemId, 1);
                return UseGoodsStatusIdent.UseOk;
            case ItemTypeIdent.Food:
                MyBag.delItem(itemId, 1);
                setPlayerStatusData(item.satietyChange, item.healthyChange, item.moodChange, true);
                RefreshHud();
                return UseGoodsStatusIdent.UseOk;
            case ItemTypeIdent.SportEquipment:
                setPlayerStatusData(item.satietyChange, item.healthyChange, item.moodChange, true);
                RefreshHud();
                return UseGoodsStatusIdent.UseOk;
            case ItemTypeIdent.Book:
                return UseBook(itemId, item);
            case ItemTypeIdent.Coupon:
                return UseVoucher(itemId);
            default:
                return UseGoodsStatusIdent.UseOk;
        }
    }

    private UseGoodsStatusIdent UseVoucher(int itemId)
    {
        var ads = GameObject.Find(GamePaths.AdManager)?.GetComponent<AdManager>();
        if (ads is null)
        {
            PlayerLog.Warn("the ad-skip voucher " + itemId + " was not used: no ad service");
            return UseGoodsStatusIdent.Using;
        }
        if (ads.IsUsingAdReplacementVoucher())
        {
            FindMainUI()?.NoticeCanvasLite1Show(VoucherArmedText);
            return UseGoodsStatusIdent.Using;
        }
        MyBag.delItem(itemId, 1);
        ads.UseAdReplacementVoucher();
        FindMainUI()?.NoticeCanvasLite1Show(VoucherUsedText);
        return UseGoodsStatusIdent.UseOk;
    }

    #endregion

    #region Books

    /// <summary>A book that raises literary, charm or mood.</summary>
    public bool isGrowthBook(int itemId) =>
        MyBag.getItemData(itemId) is { type: ItemTypeIdent.Book } b && (b.literaryChange != 0 || b.charmChange != 0 || b.moodChange != 0);

    public bool hasLearnedBook(int itemId)
    {
        var k = BookEntry(itemId);
        return k >= 0 && Data.bookProgressList[k].isLearned;
    }

    public int getBookProgress(int itemId)
    {
        var k = BookEntry(itemId);
        return k >= 0 ? Data.bookProgressList[k].progress : 0;
    }

    /// <summary>Marks the book learned (a new entry is made learned); saves.</summary>
    public void setPlayerHasLearnedBook(int itemId)
    {
        var k = BookEntry(itemId);
        if (k >= 0)
        {
            var e = Data.bookProgressList[k];
            e.isLearned = true;
            Data.bookProgressList[k] = e;
        }
        else Data.bookProgressList.Add(new BookProgressData { itemId = itemId, progress = 0, isLearned = true });
        SaveData();
    }

    /// <summary>One more study of the book (a new entry starts at 1, not learned); saves.</summary>
    public void addBookProgress(int itemId)
    {
        var k = BookEntry(itemId);
        if (k >= 0)
        {
            var e = Data.bookProgressList[k];
            e.progress++;
            Data.bookProgressList[k] = e;
        }
        else Data.bookProgressList.Add(new BookProgressData { itemId = itemId, progress = 1, isLearned = false });
        SaveData();
    }

    private int BookEntry(int itemId)
    {
        for (var k = 0; k < Data.bookProgressList.Count; k++)
            if (Data.bookProgressList[k].itemId == itemId) return k;
        return -1;
    }

    /// <summary>Studies a book. A book that grows nothing is used up at once; a learned one answers
    /// <see cref="UseGoodsStatusIdent.HasLearned"/>. Otherwise the busy screen "学习中..." shows and the study
    /// counts only when it ends (a busy screen dropped before then counts nothing).</summary>
    public UseGoodsStatusIdent UseBook(int itemId, ItemClass itemData)
    {
        if (!isGrowthBook(itemId))
        {
            MyBag.delItem(itemId, 1);
            return UseGoodsStatusIdent.UseOk;
        }
        if (hasLearnedBook(itemId)) return UseGoodsStatusIdent.HasLearned;
        if (FindMainUI() is { } ui) ui.ShowDoingThings(StudyingText, () => StudyBook(itemId, itemData));
        else StudyBook(itemId, itemData);
        return UseGoodsStatusIdent.UseOk;
    }

    /// <summary>One study of a growth book: half an hour, satiety −5 and mood −3 (unless a buff mode spares them),
    /// a share of the book's gains, and on the last study three shares, the book used up and marked learned.
    /// Nothing happens when the book was learned or left the bag meanwhile.</summary>
    private void StudyBook(int itemId, ItemClass itemData)
    {
        if (hasLearnedBook(itemId) || !MyBag.CheckItemOwned(itemId)) return;
        var requiredTimes = Math.Max(itemData.studyTimesRequired, 1);
        addBookProgress(itemId);
        var currentProgress = getBookProgress(itemId);
        var divisor = requiredTimes + 2;

        var satietyText = NoConStatiety ? "<color=#FF8900>不消耗体力</color>\n" : "<color=#FF8900>体力" + StudySatietyCost + "</color>\n";
        const string healthText = "<color=#00B7FF>不消耗健康</color>\n";
        var moodText = NoConMood ? "<color=#FF3300>不消耗心情</color>\n" : "<color=#FF3300>心情" + StudyMoodCost + "</color>\n";

        UseTime(StudyHours);
        setPlayerStatusData(StudySatietyCost, 0, StudyMoodCost, true);

        var literary = itemData.literaryChange / divisor;
        var charm = itemData.charmChange / divisor;
        var sb = new StringBuilder();
        if (currentProgress < requiredTimes)
        {
            sb.Append("学习进度：").Append(currentProgress).Append('/').Append(requiredTimes).Append('\n');
        }
        else
        {
            MyBag.delItem(itemId, 1);
            setPlayerHasLearnedBook(itemId);
            literary *= 3;
            charm *= 3;
            sb.Append("学习完成！\n");
        }
        if (itemData.literaryChange != 0) setPlayerLiteraryAttr(literary);
        if (itemData.charmChange != 0) setPlayerCharmAttr(charm);
        RefreshHud();

        sb.Append("用时：0.5小时\n").Append(satietyText).Append(healthText).Append(moodText);
        if (literary > 0) sb.Append(" <color=#64FFA7>文艺+").Append(literary).Append("</color>");
        if (charm > 0) sb.Append(" <color=#FF64E3>魅力+").Append(charm).Append("</color>");
        FindMainUI()?.CanvasInfo2Show(sb.ToString());
    }

    #endregion
}

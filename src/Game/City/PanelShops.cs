/*
 * Fills the goods panels of the book store and the clothing shop. Each shop registers its update
 * method in Awake through InteractiveCanvasInitFunc. That method takes a new copy from
 * GoodsPanels.NewPanel, sets the title, left buttons and goods buttons on it, and activates it
 * last. The book store refills the same copy when its category changes, while the clothing shop
 * shows one fixed list. Offers go to MainUI.GoodsButtonSet, so no purchase is carried out here.
 */
using Engine.Core;
using Engine.UI;
using Game.Core.Interaction;
using Game.Items;
using Game.UI;

namespace Game.City;

/// <summary>What the book store and the clothing shop share: a fresh copy of the scrolling goods panel under the
/// UI's "SecondSpaceCanvases" at every tap; the copy closes and destroys itself.</summary>
public static class GoodsPanels
{
    /// <summary>
    /// Completed with "Button" and a number counted from 1, giving
    /// "ScrollRect/GoodBackImage/Button1" for the first offer.
    /// </summary>
    public const string ButtonPrefix = "ScrollRect/GoodBackImage/";
    public const string LeftButtons = "LeftButtons";

    /// <summary>
    /// Answers null when the UI, the panel template or the parent canvas is missing, and both shops
    /// then open nothing. The copy is not activated here; the caller does that after filling it.
    /// </summary>
    public static GameObject? NewPanel(UIManager? ui)
    {
        if (ui?.GetCanvasPrefab(CanvasTypeIdent.CanvasBuyGoods2) is not { } template
            || ui.SecondSpaceCanvas is not { } parent) return null;
        var copy = GameObject.Instantiate(template, parent.transform);
        copy.name = template.name;
        return copy;
    }
}

/// <summary>The book store: company books and personal-growth books, one category at a time.</summary>
public class BookStoreControl : InteractiveObject
{
    public enum BookStoreCategory { CompanyBooks = 0, PersonalGrowth = 1 }

    public const string Title = "书店";
    public const string CompanyBooksLabel = "直播公司用书";
    public const string PersonalGrowthLabel = "个人成长";

    /// <summary>
    /// The order within a category is the button order, so a book added in the middle moves the
    /// later ones of its category down by one button. The effect texts are display only; this table
    /// does not apply them.
    /// </summary>
    public static readonly (BookStoreCategory Category, ItemIdent Item, string Effect)[] Books =
    [
        (BookStoreCategory.CompanyBooks, ItemIdent.Book_Zhibozhifuzhenjing, "效果：所有主播赚钱收益提高。"),
        (BookStoreCategory.CompanyBooks, ItemIdent.Book_Dazaolangxingtuandui, "效果：所有主播工资降低。"),
        (BookStoreCategory.CompanyBooks, ItemIdent.Book_Renqizhubopeiyangzhinan, "效果：主播培养时，人气增长速度提高。"),
        (BookStoreCategory.CompanyBooks, ItemIdent.Book_Wentiliangkaihua, "效果：音乐、体育、电竞主播人气提高。"),
        (BookStoreCategory.CompanyBooks, ItemIdent.Book_Yinshiyumaihuo, "效果：吃播、烹饪、带货主播人气提高。"),
        (BookStoreCategory.CompanyBooks, ItemIdent.Book_Dongdeganen, "效果：CEO工资降低。"),
        (BookStoreCategory.CompanyBooks, ItemIdent.Book_Zhichanggaocengliyi, "效果：CEO每日早上向你问好，每日首次问好时，你心情提高！"),
        (BookStoreCategory.PersonalGrowth, ItemIdent.Book_Laitiaoguangchangwu, "效果：使用增加200文艺。"),
        (BookStoreCategory.PersonalGrowth, ItemIdent.Book_Renshengbixuidebiaodake, "效果：使用增加300魅力。"),
    ];

    protected override void Awake() => InteractiveCanvasInitFunc(CanvasBookStoreUpdate);

    public void CanvasBookStoreUpdate()
    {
        if (MainUI is null || GoodsPanels.NewPanel(MainUI) is not { } copy) return;
        MainUI.GoodsBuyCommonSet(copy, Title, 2);
        // The category buttons are optional: without them the panel still opens on the company
        // books, because the next call fills the goods directly.
        if (UIUtils.FindChild(copy, GoodsPanels.LeftButtons) is { } left) InitLeftButtons(left, copy);
        ShowBookStoreCategory(copy, BookStoreCategory.CompanyBooks);
        copy.SetActive(true);
    }

    /// <summary>"Button1" is the template; "Button2" is copied from it when missing.</summary>
    public void InitLeftButtons(GameObject leftButtons, GameObject canvas)
    {
        if (UIUtils.FindChild(leftButtons, "Button1") is not { } first) return;
        var second = UIUtils.FindChild(leftButtons, "Button2");
        if (second is null)
        {
            // Copied before either button gets its label and action below, and placed under the
            // same parent so that the path "Button2" finds it.
            second = GameObject.Instantiate(first, leftButtons.transform);
            second.name = "Button2";
        }
        first.SetActive(true);
        second.SetActive(true);
        UIUtils.ButtonSet(leftButtons, "Button1", null, CompanyBooksLabel, () => ShowBookStoreCategory(canvas, BookStoreCategory.CompanyBooks));
        UIUtils.ButtonSet(leftButtons, "Button2", null, PersonalGrowthLabel, () => ShowBookStoreCategory(canvas, BookStoreCategory.PersonalGrowth));
    }

    /// <summary>
    /// Fills the goods buttons from 1 upward with the books of one category. The index moves on
    /// only for a match, so the goods have no gaps: company books take buttons 1 to 7, and personal
    /// growth starts again at 1 and takes 1 and 2.
    /// </summary>
    public void ShowBookStoreCategory(GameObject canvas, BookStoreCategory category)
    {
        if (MainUI is null) return;
        MainUI.GoodsBuyCommonSet(canvas, Title, 2);
        var index = 1;
        foreach (var (c, item, effect) in Books)
            if (c == category) index = AddBookButton(canvas, GoodsPanels.ButtonPrefix, index, (int)item, effect);
    }

    /// <summary>Fills book button <paramref name="btIndex"/> and answers the number of the next one.</summary>
    public int AddBookButton(GameObject canvas, string btPrefixStr, int btIndex, int itemId, string effectStr)
    {
        // Without a UI the number comes back unchanged, so no button is counted as used; normally
        // filling button 1 answers 2.
        if (MainUI is null) return btIndex;
        var offer = MainUI.SetGoodsShopBtData(itemId, false);
        MainUI.GoodsButtonSet(canvas, btPrefixStr + "Button" + btIndex, offer, effectStr, 2);
        return btIndex + 1;
    }
}

/// <summary>The clothing shop: four wearables, each put on at once when bought.</summary>
public class FIGHClothShopControl : InteractiveObject
{
    public const string Title = "FIGH服装店";
    public const string CategoryLabel = "时尚服装";

    protected override void Awake() => InteractiveCanvasInitFunc(CanvasFIGHUpdate);

    /// <summary>The four offers in button order.</summary>
    public GoodsData[] Offers()
    {
        // The two "5" items take their data from the UI's item lookup and only get the
        // wear-at-once flag added, while the two "4" items below are written out in full with
        // their own prices. Without a UI the looked-up offers are empty apart from that flag;
        // CanvasFIGHUpdate returns before that can happen.
        var cloth5 = MainUI?.SetGoodsShopBtData((int)ItemIdent.Cloth5, false) ?? new GoodsData();
        cloth5.isUsingImmediately = true;
        var pants5 = MainUI?.SetGoodsShopBtData((int)ItemIdent.Pants5, false) ?? new GoodsData();
        pants5.isUsingImmediately = true;
        return
        [
            new GoodsData
            {
                // The price is a change to the player's money, so it is negative: -2299 means the
                // jacket costs 2299.
                itemId = (int)ItemIdent.Cloth4, name = "运动外套1", label = "cloth4", goodsType = (int)ItemTypeIdent.Cloth,
                iconId = (int)IconTypeIdent.ClothUp4, isUsingImmediately = true, moneyChange = -2299,
            },
            new GoodsData
            {
                itemId = (int)ItemIdent.Pants4, name = "运动下装1", label = "pants4", goodsType = (int)ItemTypeIdent.Pants,
                iconId = (int)IconTypeIdent.ClothPants4, isUsingImmediately = true, moneyChange = -1358,
            },
            cloth5,
            pants5,
        ];
    }

    public void CanvasFIGHUpdate()
    {
        if (MainUI is null || GoodsPanels.NewPanel(MainUI) is not { } copy) return;
        MainUI.GoodsBuyCommonSet(copy, Title, 2);
        if (UIUtils.FindChild(copy, GoodsPanels.LeftButtons + "/Button1") is { } label)
        {
            label.SetActive(true);
            // With a single category there is nothing to switch, so the button gets a label but no
            // handler.
            UIUtils.ButtonSet(copy, GoodsPanels.LeftButtons + "/Button1", null, CategoryLabel, true);
        }
        var offers = Offers();
        // The array index starts at 0 and the button names at 1, so offers[0] goes to "Button1"
        // and the four offers end at "Button4". A longer list needs matching button nodes in the
        // panel.
        for (var i = 0; i < offers.Length; i++)
            MainUI.GoodsButtonSet(copy, GoodsPanels.ButtonPrefix + "Button" + (i + 1), offers[i], "", 2);
        copy.SetActive(true);
    }
}

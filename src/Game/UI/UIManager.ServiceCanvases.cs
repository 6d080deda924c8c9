using Engine.Core;
using Game.Core;
using Game.Player;

namespace Game.UI;

// The two yes/no canvases behind HUD buttons: the rescue of a stuck player and the manual cloud upload.
public partial class UIManager
{
    public const string ResetPlayerQuestion = "当角色卡住无法移动时，可以使用该功能回到固定地点，是否使用？";
    public const string SyncCloudQuestion = "上传云端可避免数据丢失，是否上传？";

    /// <summary>Builder of id 26: asks, then puts a stuck player back at a fixed place.</summary>
    public void CanvasResetPlayerUpdate(GameObject canvas)
    {
        CanvasSelect1CommonUpdate(canvas, true);
        UIUtils.TextSetText(canvas, UiPaths.Select1Text, ResetPlayerQuestion);
        UIUtils.ButtonSet(canvas, UiPaths.Select1Confirm, null, ConfirmLabel, () =>
        {
            GameController?.ResetPlayerPosition();
            CloseAllCanvas();
        });
    }

    /// <summary>Builder of id 27: asks, then starts the manual upload and tells how it went.</summary>
    public void CanvasSyncCloudUpdate(GameObject canvas)
    {
        CanvasSelect1CommonUpdate(canvas, true);
        UIUtils.TextSetText(canvas, UiPaths.Select1Text, SyncCloudQuestion);
        UIUtils.ButtonSet(canvas, UiPaths.Select1Confirm, null, ConfirmLabel, () =>
        {
            CloseAllCanvas();
            _ = UploadToCloud();
        });
    }

    private async Task UploadToCloud()
    {
        if (GameController is not { } hub)
        {
            NoticeCanvasLite1Show(CloudUploadFailedText(GameControl.UploadNotSignedIn));
            return;
        }
        int r;
        try { r = await hub.SyncToCloud(); }
        catch (Exception ex)
        {
            UiLog.Warn("manual cloud upload stopped: " + ex.GetType().Name + ": " + ex.Message);
            r = -1;
        }
        if (!EngineObject.IsAlive(gameObject)) return;
        NoticeCanvasLite1Show(r < 0 ? CloudUploadFailedText(EngineObject.IsAlive(hub) ? hub.LastUploadFailure : "") : CloudUploadText(r));
    }

    /// <summary>"上传失败", with the reason after a colon when there is one.</summary>
    public static string CloudUploadFailedText(string reason) => reason.Length == 0 ? CloudUploadText(-1) : CloudUploadText(-1) + "：" + reason;

    /// <summary>The notice for a result of the manual upload.</summary>
    public static string CloudUploadText(int result) => result switch
    {
        0 => "上传成功!",
        < 0 => "上传失败",
        114 => "即将进行自动同步，无需手动同步！",
        _ => "最近刚刚上传过啦，" + result + "分钟之后可继续上传",
    };
}

// The cat's feeding and adoption, the video company's tower with its founding offer and floors, and the trash sale.
public partial class UIManager
{
    public const int CatFoodItemId = 19;
    public const string CatFullFavourText = "小猫：喵呜~ 好感度已满，是否把它领回家？\n（出租屋需要家中放置有猫窝，买的房子自带）";
    public const string NoCatBedToast = "家里要有猫窝哦!";
    public const string NoCatFoodToast = "没有东西可以投喂，买点猫粮吧!";
    public const string CatFedTodayToast = "今天已经投喂过了，明天再来。";
    public const string VideoTowerText = "天空大厦：\n奢华办公大楼，成功人士的不二之选。\n核心地段+高端设施 助力您的事业日渐腾飞！\n\n";
    public const string CompanyFoundedToast = "恭喜您成立了自己的公司！";
    public const string VideoCompanyNotOpenToast = "直播公司暂未开放，敬请期待！";
    public const string CompanyOwnedToast = "您已经拥有这家公司了！";
    public const string VideoFoundingText1 = "是否创办一家直播公司？\n月租" + "20万" +
        "，一个月起租，租期过三个月即可享受优惠！\n<color=#FF0101>新人享受首月优惠！</color>\n<color=#FF0101>(租期结束后，所有员工都会解散并且公司资产都会消失！！！)</color>";
    public const string VideoFoundingText2 = "租金：\n一个月：" + "20万" + "，三个月：55万，六个月：100万。";
    public const string TrashSellTitle = "垃圾回收";
    public const string TrashSellInfo = "选择要卖出的垃圾：";
    public const string DoublePriceOnText = "双倍售价生效中！";
    public const string DoublePriceOfferLabel = "双倍售价\n(今日内)";

    private const string Select3Buttons = "ButtonsGroup/Button";

    /// <summary>Builder of id 33: feeds the stray cat, or adopts it once its favour is full.</summary>
    public void CanvasFeedCatUpdate(GameObject canvas)
    {
        CanvasSelect1CommonUpdate(canvas, true);
        var cat = Cat?.GetComponent<Pets.CatBehaviour>();
        var favour = cat?.getFavorValue() ?? 0;
        if (favour >= 100)
        {
            UIUtils.TextSetText(canvas, UiPaths.Select1Text, CatFullFavourText);
            UIUtils.ButtonSet(canvas, UiPaths.Select1Confirm, null, ConfirmLabel, () =>
            {
                if (Player is not null && (Player.checkFurnitureHasPlaced(FurnitureTypeIdent.CatBed) || SHM?.CheckPlayerHasBuyHouse() == true))
                    cat?.beAdopted();
                else NoticeCanvasLite1Show(NoCatBedToast);
                CloseAllCanvas();
            });
            return;
        }
        UIUtils.TextSetText(canvas, UiPaths.Select1Text, "小猫：喵呜~ 是否投喂小猫？\n（当前好感度：" + favour + "）");
        UIUtils.ButtonSet(canvas, UiPaths.Select1Confirm, null, ConfirmLabel, () =>
        {
            if (Player is null || !Player.hasOwnedGoods(CatFoodItemId)) NoticeCanvasLite1Show(NoCatFoodToast);
            else if (Player.UseFacility(FacilityIdent.FeedCat, false) == PlayerInteractiveStatusIdent.IsUsing) NoticeCanvasLite1Show(CatFedTodayToast);
            else cat?.acceptFeed(CatFoodItemId);
            CloseAllCanvas();
        });
    }

    /// <summary>The lease line of the tower's text: nothing without a lease, "永久" for a bought tower.</summary>
    public static string CompanyLeaseText(int remainderDays) => remainderDays <= 0 ? ""
        : "剩余租期：<color=#FF0101>" + (remainderDays > MainCharacterControl.PermanentRemainderDays - 1 ? "永久" : remainderDays + "</color>天");

    /// <summary>Builder of id 40: the video company's tower; enters an owned company, else offers to found one.</summary>
    public void CanvasCompanyVideoUpdate(GameObject canvas)
    {
        var days = Player?.getCompanyRemainderDays(CompanyTypeIdent.CompanyVideo) ?? 0;
        UIUtils.TextSetText(canvas, "BackgroundImage/InteractiveText", VideoTowerText + CompanyLeaseText(days));
        CanvasType1CommonSet(canvas);
        // Like every place menu it keeps the mask, so the HUD and the doors behind it stay out of reach.
        showMask();
        const string button = "BackgroundImage/ButtonsLayout/Button1";
        UIUtils.GObjSetActive(canvas, button, true);
        if (Player?.checkCompanyHasOwned(CompanyTypeIdent.CompanyVideo) == true)
            UIUtils.ButtonSet(canvas, button, null, "进入公司", () =>
            {
                CloseAllCanvas();
                ShowCVFloorSelectPanel();
            });
        else UIUtils.ButtonSet(canvas, button, null, "创办公司", ShowVideoFoundingOffer);
    }

    /// <summary>The founding offer of the video company on "CanvasSelect3": three leases, and a close.</summary>
    public void ShowVideoFoundingOffer()
    {
        if (CanvasSelect3 is null || Player is null) return;
        if (!VideoTowerHasFloors)
        {
            CloseAllCanvas();
            NoticeCanvasLite1Show(VideoCompanyNotOpenToast);
            return;
        }
        var offer = CanvasSelect3;
        UIUtils.TextSetText(offer, "TextImage/InteractiveText1", VideoFoundingText1);
        UIUtils.TextSetText(offer, "TextImage/InteractiveText2", VideoFoundingText2);
        var old = Player.isOldCVBoss();
        foreach (var (n, label, days, price) in VideoLeaseOffers(old))
            UIUtils.ButtonSet(offer, Select3Buttons + n, null, label, () =>
            {
                EstablishCompanyButtonSet(CompanyTypeIdent.CompanyVideo, days, price);
                offer.SetActive(false);
                CloseAllCanvas();
            });
        // The offer has a way out: its close hides it and closes what it was opened from.
        UIUtils.ButtonSetFunc(offer, UiPaths.ExitButton, () =>
        {
            offer.SetActive(false);
            CloseAllCanvas();
        });
        offer.SetActive(true);
    }

    /// <summary>The three leases of the video company's offer: button, label, days and money change.</summary>
    public static (int Button, string Label, int Days, double MoneyChange)[] VideoLeaseOffers(bool oldBoss) =>
    [
        (1, oldBoss ? "一个月" : "一个月\n<color=#FF5101>(优惠价10万!)</color>", 30, oldBoss ? -200000 : -100000),
        (2, "三个月", 90, -550000),
        (3, "六个月", 180, -1000000),
    ];

    /// <summary>Whether the video tower has floors a founded company could be entered on.</summary>
    private bool VideoTowerHasFloors => CompanyVideoSpace?.GetComponent<VideoCompany.CompanyVideoGameControl>() is { HasFloors: true };

    /// <summary>Founds a company of the type for the money change (a negative price); a shortfall of at most a tenth
    /// offers a video that founds it and leaves the money at 0. Nothing is taken for a company already owned, or
    /// for the video company while its tower has no floors.</summary>
    public void EstablishCompanyButtonSet(CompanyTypeIdent companyType, int remainderDays, double moneyChane)
    {
        if (Player is null) return;
        if (companyType == CompanyTypeIdent.CompanyVideo && !VideoTowerHasFloors)
        {
            NoticeCanvasLite1Show(VideoCompanyNotOpenToast);
            return;
        }
        if (Player.checkCompanyHasOwned(companyType))
        {
            NoticeCanvasLite1Show(CompanyOwnedToast);
            return;
        }
        var r = Player.setPlayerMoney(moneyChane, false);
        if (r == PlayerInteractiveStatusIdent.MoneyBelowTenPercent)
        {
            CloseAllCanvas();
            CanvasAd1ShowMainThread(() =>
            {
                if (FoundCompany(companyType, remainderDays)) Player?.setPlayerCurrMoney(0);
            }, false);
            return;
        }
        if (r != PlayerInteractiveStatusIdent.OK)
        {
            NoticeCanvasLite1Show(r);
            return;
        }
        // A company that cannot be founded after all gives its price back.
        if (!FoundCompany(companyType, remainderDays)) Player.setPlayerMoney(-moneyChane, false);
    }

    private bool FoundCompany(CompanyTypeIdent companyType, int remainderDays)
    {
        if (Player is null || !Player.EstablishCompany(companyType, remainderDays)) return false;
        if (companyType == CompanyTypeIdent.CompanyVideo)
        {
            CompanyVideoSpace?.GetComponent<VideoCompany.CompanyVideoGameControl>()?.EstablishCompany();
            Player.becomeOldCVBoss();
        }
        else if (companyType == CompanyTypeIdent.CompanyPhone) Player.becomeOldCPBoss();
        NoticeCanvasLite1Show(CompanyFoundedToast);
        return true;
    }

    /// <summary>The floor choice of the video company's tower: a private copy whose buttons enter floor 3 or 2.</summary>
    public void ShowCVFloorSelectPanel()
    {
        var template = GetCanvasPrefab(CanvasTypeIdent.CanvasSelect7);
        if (template is null || SecondSpaceCanvas is null) return;
        GameObject? panel = GameObject.Instantiate(template, SecondSpaceCanvas.transform);
        panel.name = template.name;
        UIUtils.ButtonSetFunc(panel, UiPaths.CloseButton, () => UIUtils.HideAndDestroyPanel(ref panel));
        // The choice list holds one button; the second floor's is copied from it.
        UIUtils.TextSetText(panel, "TitleText", "");
        if (UIUtils.FindChild(panel, Select3Buttons + 1) is { } first) UIUtils.ButtonCheckAndInstantiate(panel, Select3Buttons + 2, first);
        UIUtils.ButtonSet(panel, Select3Buttons + 1, null, "3" + "层: 总裁办公层", () =>
        {
            GameController?.EnterCompanyVideo(true, 3);
            UIUtils.HideAndDestroyPanel(ref panel);
        });
        UIUtils.ButtonSet(panel, Select3Buttons + 2, null, "2" + "层: 头牌主播专属楼层", () =>
        {
            var company = CompanyVideoSpace?.GetComponent<VideoCompany.CompanyVideoGameControl>();
            if (company is null || company.IsFloor2Unlocked()) GameController?.EnterCompanyVideo(true, 2);
            else CanvasInfo1Show(company.GetFloor2UnlockConditionStr(), () => { });
            UIUtils.HideAndDestroyPanel(ref panel);
        });
        panel.SetActive(true);
    }

    /// <summary>Builder of id 51: the bag's trash stacks as sell buttons, at double price after a video.</summary>
    public void CanvasTrashSellUpdate(GameObject canvas)
    {
        CanvasGrid1CommonUpdate(canvas, TrashSellTitle, TrashSellInfo);
        var multiplier = 1f;
        if (Player?.getDoubleTrashSellState() == true)
        {
            UIUtils.GObjSetActive(canvas, "ADRewardStateText", true);
            UIUtils.TextSetText(canvas, "ADRewardStateText", DoublePriceOnText);
            multiplier = 2f;
        }
        else
        {
            UIUtils.GObjSetActive(canvas, "ADDoubleSellButton", true);
            var button = UIUtils.FindChild(canvas, "ADDoubleSellButton")?.GetComponent<Engine.UI.Button>();
            UIUtils.ButtonSet(canvas, "ADDoubleSellButton", null, DoublePriceOfferLabel,
                () => LoadRewardVideoMainThread(button, () =>
                {
                    DoubleTrashSellReward();
                    CloseAllCanvas();
                    ShowCanvas(CanvasTypeIdent.CanvasTrashSell);
                }));
        }
        ListSellButtons(canvas, Player?.getItemsButtonData(1, 100, Items.ItemTypeIdent.Trash), CanvasTypeIdent.CanvasTrashSell, multiplier, null);
    }

    /// <summary>Turns the day's double trash price on.</summary>
    public void DoubleTrashSellReward() => Player?.setDoubleTrashSellState();

    /// <summary>Adds a sell button "Button" + k for each listed entry of places 1 to 99 that <paramref name="keep"/>
    /// lets through (all when null), k counting from 1.</summary>
    public void ListSellButtons(GameObject canvas, ButtonData[]? entries, CanvasTypeIdent canvasType, float multiplier, Func<ButtonData, bool>? keep)
    {
        if (entries is null || UIUtils.FindChild(canvas, "Content/ItemsLayoutGroup") is not { } parent) return;
        var k = 1;
        for (var n = 1; n < 100 && n < entries.Length; n++)
        {
            var entry = entries[n];
            if (entry.id < 0 || entry.name == "EndItem" || keep?.Invoke(entry) == false) continue;
            UiLog.Info("tmpBtData.id: " + entry.id);
            CanvasGrid1ButtonSellSet(parent, "Button" + k, entry, canvasType, multiplier);
            k++;
        }
    }

    /// <summary>Does nothing: the boss panel of the video company is built by its own station.</summary>
    public void CanvasCompanyVideoBossUpdate(GameObject canvas) { }

    /// <summary>Hides the canvas mask.</summary>
    public void CanvasCompanyVideoShow(GameObject canvas) => closeMask();
}

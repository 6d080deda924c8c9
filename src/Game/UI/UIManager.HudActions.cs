using Engine.Core;
using Engine.UI;
using Game.Player;
using Game.Vehicles;

namespace Game.UI;

// Actions behind HUD buttons that the hub forwards: the car view chooser, the vehicle speed sync offer, the status
// refill offer, the free grant of an item and the entries of three table canvases.
public partial class UIManager
{
    public const string CarModeHelpText = "请在上方选择汽车视角模式\n<color=#A0A0A0>平面视角：完全垂直的视角，摇杆控制方向.\n横向视角：横向视角，展现汽车的侧面       .</color>";
    public const string CarModeFlatLabel = "平面视角";
    public const string CarModeSideLabel = "横向视角";
    public const string SyncVehicleQuestion = "由于室内无法使用载具因此只能步行，观看广告，室内移动速度将与当前装备的载具同步，是否观看？";
    public const string StateFillQuestion = "观看广告将所有状态回满？";
    public const string StateFillLaterLabel = "我再想想";

    #region Car view chooser

    /// <summary>Copies the car view chooser under "SecondSpaceCanvases" and binds its two choices.</summary>
    public void CarModeButtonClick()
    {
        var template = GetCanvasPrefab(CanvasTypeIdent.CanvasSelect8);
        if (template is null || SecondSpaceCanvas is null) return;
        GameObject? panel = GameObject.Instantiate(template, SecondSpaceCanvas.transform);
        panel.name = template.name;
        panel.SetActive(true);
        UIUtils.TextSetText(panel, UiPaths.CarModeBottomText, CarModeHelpText);
        RefreshCarModePanel(panel);
        UIUtils.ButtonSet(panel, UiPaths.CarModeButton1, null, CarModeFlatLabel, () => ChooseCarView(true, ref panel));
        UIUtils.ButtonSet(panel, UiPaths.CarModeButton2, null, CarModeSideLabel, () => ChooseCarView(false, ref panel));
        UIUtils.ButtonSetFunc(panel, UiPaths.CloseButton, () => UIUtils.HideAndDestroyPanel(ref panel));
    }

    private void ChooseCarView(bool rotate, ref GameObject? panel)
    {
        Player?.SetCarRotateMode(rotate);
        Player?.GetOutVehicle();
        Player?.UseVehicle();
        UIUtils.HideAndDestroyPanel(ref panel);
    }

    /// <summary>Shows both car pictures and marks the view the player uses now.</summary>
    public void RefreshCarModePanel(GameObject panel)
    {
        var rotate = Player?.IsRotateCarView ?? false;
        UIUtils.ImageSetImage(panel, UiPaths.CarModeButton1 + "/Image", CarM?.GetCarHorizontalIcon(CarTypeIdent.Car1));
        UIUtils.GObjSetActive(panel, UiPaths.CarModeButton1 + "/BorderImage", rotate);
        UIUtils.GObjSetActive(panel, UiPaths.CarModeButton1 + "/SelectedIcon/Selected", rotate);
        UIUtils.ImageSetImage(panel, UiPaths.CarModeButton2 + "/Image", CarM?.GetCarIcon(CarTypeIdent.Car1));
        UIUtils.GObjSetActive(panel, UiPaths.CarModeButton2 + "/BorderImage", !rotate);
        UIUtils.GObjSetActive(panel, UiPaths.CarModeButton2 + "/SelectedIcon/Selected", !rotate);
    }

    #endregion

    #region Offers by video

    /// <summary>The offer to walk at the vehicle's speed inside interiors, paid by a video.</summary>
    public void SyncVehicleButtonClick() => ShowCanvasSelect1(SyncVehicleQuestion, () =>
    {
        var button = GameObject.Find(UiPaths.Absolute(UiPaths.CanvasSelect1 + "/" + UiPaths.Select1Confirm))?.GetComponent<Button>();
        if (ADM is null)
        {
            AdSyncVehicleReward();
            return;
        }
        HandleAdResult(AskGranting(button, AdSyncVehicleReward, null, true, false), AdSyncVehicleReward, null);
    }, true);

    public void AdSyncVehicleReward()
    {
        HideSyncVehicleButton();
        Player?.setPlayerHasOpenVehicleSync();
        Player?.SyncSpeedMultipiler();
    }

    /// <summary>The offer to refill satiety, health and mood by a video.</summary>
    public void StateFillFullAdButtonClick() =>
        ShowCanvasSelect1Ad(StateFillQuestion, StateFillLaterLabel, () => { }, WatchAdLabel, AdStateFullReward);

    public void AdStateFullReward()
    {
        if (Player is not null)
        {
            Player.setPlayerCurrSatiety(Player.getPlayerMaxSatiety());
            Player.setPlayerCurrHealthy(Player.getPlayerMaxHealthy());
            Player.setPlayerCurrMood(100);
        }
        CanvasSelect1Ad?.SetActive(false);
    }

    #endregion

    #region Table entries and the free item

    public void RoadOfRichButtonClick() => ShowCanvas(CanvasTypeIdent.CanvasRoadOfRich);

    public void ResetPlayerPositionButtonClick() => ShowCanvas(CanvasTypeIdent.ResetPlayer);

    public void SyncCloudButtonClick() => ShowCanvas(CanvasTypeIdent.SyncCloud);

    /// <summary>Gives the player one piece of an item for nothing; a refusal is toasted only when asked.</summary>
    public PlayerInteractiveStatusIdent GiveGood(int itemId, bool isUsingImmediately, bool showNotice)
    {
        if (Player is null) return PlayerInteractiveStatusIdent.NoInteractive;
        var r = Player.BuyGoods(Player.FreeOffer(itemId, isUsingImmediately), 1);
        if (r != PlayerInteractiveStatusIdent.OK && showNotice) NoticeCanvasLite1Show(r);
        return r;
    }

    /// <summary>The reward of a purchase whose shortfall a rewarded video covered: the goods are delivered free and
    /// the money becomes 0 only then; a refusal (the bag filled up meanwhile) keeps the money and is toasted.</summary>
    public PlayerInteractiveStatusIdent GiveGoodCoveredByVideo(GoodsData goods)
    {
        if (Player is null) return PlayerInteractiveStatusIdent.NoInteractive;
        var r = Player.GiveGoodsCoveredByVideo(goods);
        if (r != PlayerInteractiveStatusIdent.OK) NoticeCanvasLite1Show(r);
        return r;
    }

    #endregion
}

using Game.Player;
using Game.UI;

namespace Game.Core;

// The HUD buttons are bound to these hub operations.
public partial class GameControl
{
    /// <summary>Seconds after the phone is put away before the banner may go.</summary>
    public const float PhoneBannerDelay = 3f;

    /// <summary>The banner's place while the phone is out: 2, the bottom middle of the window.</summary>
    public const int PhoneBannerPosition = 2;

    public void TakeOutPhone()
    {
        MainUI?.PlayEffectSound(AudioClipIdent.Click3);
        MainUI?.ShowCanvas(CanvasTypeIdent.CanvasPlayerPhone);
        if (ADM is null) return;
        // The banner goes to the bottom middle, under the phone: at the top left it would cover the day line.
        if (IsInvoking(CheckPhoneTakeOut)) CancelInvoke(CheckPhoneTakeOut);
        else ADM.showBannerAd(PhoneBannerPosition);
    }

    /// <summary>The guide put the phone away: the banner goes 3 s later unless the phone is out again.</summary>
    public void PutAwayPhone()
    {
        if (ADM is not null) Invoke(CheckPhoneTakeOut, PhoneBannerDelay);
    }

    public void CheckPhoneTakeOut()
    {
        if (ADM is null || MainUI is null || MainUI.CheckCanvasActive(CanvasTypeIdent.CanvasPlayerPhone)) return;
        ADM.hideBannerAd();
        CancelInvoke(CheckPhoneTakeOut);
    }

    public void OpenCharacterBoard()
    {
        MainUI?.PlayEffectSound(AudioClipIdent.Click3);
        MainUI?.ShowCanvas(CanvasTypeIdent.CanvasCharacterBoard);
    }

    public void OpenBag()
    {
        MainUI?.PlayEffectSound(AudioClipIdent.Click3);
        MainUI?.ShowCanvas(CanvasTypeIdent.CanvasPlayerBag);
    }

    /// <summary>Mounts or dismounts the vehicle.</summary>
    /// <summary>Mounts or dismounts the worn vehicle; without one a toast says so.</summary>
    public void VehicleButtonClick()
    {
        if (Player is null) return;
        if (Player.getCharacterEquipmentItemId(MainCharacterControl.VehiclePart) == -1) MainUI?.NoticeCanvasLite1Show(UIManager.NoVehicleText);
        else Player.ToggleVehicle();
    }

    public void CarModeButtonClick() => MainUI?.CarModeButtonClick();

    public void SyncVehicleButtonClick() => MainUI?.SyncVehicleButtonClick();

    public void StateFillFullAdButtonClick() => MainUI?.StateFillFullAdButtonClick();

    /// <summary>The car-mode button shows while the car is the worn vehicle.</summary>
    public void RefreshCarModeButtonByDefaultVehicle()
    {
        if (Player is null || MainUI is null) return;
        var itemId = Player.getCharacterEquipmentItemId(MainCharacterControl.VehiclePart);
        HubLog.Info("vehicle slot: " + itemId.ToString(System.Globalization.CultureInfo.InvariantCulture));
        if (itemId == (int)Items.ItemIdent.Car) MainUI.ShowCarModeButton();
        else MainUI.HideCarModeButton();
    }
}

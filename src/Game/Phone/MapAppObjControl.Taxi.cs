using System.Globalization;
using System.Numerics;
using Engine.Core;
using Game.Player;
using Game.UI;

namespace Game.Phone;

// The taxi a pin offers: the fare by distance (free while the free rides last), the question, and the ride, which
// pays, moves the player and keeps the new place in the same frame.
public sealed partial class MapAppObjControl
{
    /// <summary>Offers a ride to (<paramref name="x"/>, <paramref name="y"/>) with its price.</summary>
    public void TeleportToBuilding(float x, float y)
    {
        if (MainUI is not { } ui || !ui) return;
        var free = PhoneController?.getPlayer()?.getFreeTaxiState() == true;
        var fare = free ? 0f : TaxiFare.Fare(PhoneController?.getPlayerPos() ?? Vector2.Zero, new Vector2(x, y));
        ui.ShowCanvasSelect1(MapPaths.QuestionStart + TaxiFare.PriceText(free, fare), () => Ride(x, y, fare), () => { });
    }

    /// <summary>Pays the fare unrounded, puts the player one unit below the target and saves the place with the
    /// money; refused where the map would be (the night may have taken the player indoors meanwhile).</summary>
    private void Ride(float x, float y, float fare)
    {
        if (IsIndoors())
        {
            MainUI?.NoticeCanvasLite1Show(MapPaths.IndoorsText);
            return;
        }
        if (GameObject.FindWithTag("Player") is { } playerObj)
        {
            var paid = PhoneController?.setPlayerMoney(-(double)fare) ?? PlayerInteractiveStatusIdent.OK;
            if (paid != PlayerInteractiveStatusIdent.OK)
            {
                MainUI?.NoticeCanvasLite1Show(paid);
                return;
            }
            var target = new Vector2(x, y - 1f);
            if (playerObj.GetComponent<MainCharacterControl>() is { } player)
            {
                player.SetPlayerPosition(target);
                player.SavePlayerPos();
            }
            else playerObj.transform.position = new Vector3(target, 0);
            MainUI?.SceneMaskShow(true, MapPaths.RideMaskText);
            CancelInvoke(GetTaxiMaskHide);
            Invoke(GetTaxiMaskHide, RideMaskSeconds);
        }
        PhoneController?.PutAwayPhone();
        MapLog.Info("ADM: " + (ADM is null ? "null" : ADM.name) + ", MainUI: " + (MainUI is null ? "null" : MainUI.name));
        if (ADM is not null && MainUI is not null) Invoke(CheckPhoneTakeOut, BannerCheckSeconds);
    }

    /// <summary>Lifts the ride's mask; a mask the night put up since stays.</summary>
    public void GetTaxiMaskHide()
    {
        if (MainUI is not { } ui || !ui) return;
        if (ui.SleepText is { } text && text.text != MapPaths.RideMaskText) return;
        ui.SceneMaskShow(false, "");
    }

    /// <summary>The banner shown with the phone goes once the phone is away.</summary>
    public void CheckPhoneTakeOut()
    {
        MapLog.Info("ADM: " + (ADM is null ? "null" : ADM.name) + ", MainUI: " + (MainUI is null ? "null" : MainUI.name));
        if (ADM is null || MainUI is not { } ui || !ui || ui.CheckCanvasActive(CanvasTypeIdent.CanvasPlayerPhone)) return;
        ADM.hideBannerAd();
        CancelInvoke(CheckPhoneTakeOut);
    }

    /// <summary>The fare text shown for a distance, as the question shows it.</summary>
    public static string FareText(float distance) => TaxiFare.Fare(distance).ToString("#0.0", CultureInfo.InvariantCulture);
}

using Game.Player;

namespace Game.Housing;

// Renewing the lease of a rented room: refused before any payment, and only the days the 800-day cap lets in are paid.
public partial class ShelterManager
{
    /// <summary>Renews a rented room by <paramref name="days"/> days for the room's table price.</summary>
    /// <remarks>Near the cap the renewal adds fewer days than asked; the price is then the share of those days, so
    /// the player never pays for days that are not given. A refused payment changes nothing.</remarks>
    public PlayerInteractiveStatusIdent ContinueRentHouse(int houseType, int days)
    {
        if (Player is null || houseType is < 1 or > 3 || getShelterData(houseType) is not { } row) return PlayerInteractiveStatusIdent.NoInteractive;
        var added = Player.RentDaysAddable(houseType, days);
        if (added <= 0) return PlayerInteractiveStatusIdent.RentHouseDaysTooLong;
        var price = Math.Round(row.price * added / days, 2);
        var paid = Player.setPlayerMoney(-price, false);
        if (paid != PlayerInteractiveStatusIdent.OK) return paid;
        Player.ContinueRentHouse(houseType, added);
        HousingLog.Info($"lease of {(ShelterIdent)houseType} renewed by {added} of {days} days for {price.ToString(System.Globalization.CultureInfo.InvariantCulture)}");
        return PlayerInteractiveStatusIdent.OK;
    }
}

using System.Globalization;
using Engine.Storage;

namespace Game.Player;

// The money gate: every payment and income of the game goes through setPlayerMoney.
public partial class MainCharacterControl
{
    /// <summary>The shortfall a payment may have and still be offered a rewarded video: the single-precision 0.1
    /// widened to double, a hair above one tenth, as the game has always compared it.</summary>
    private const double TenPercent = 0.1f;

    /// <summary>Pays or earns <paramref name="moneyChange"/>. A payment that would leave less than zero is refused
    /// unless <paramref name="canLowThanZero"/> (the daily costs): <see cref="PlayerInteractiveStatusIdent.MoneyBelowTenPercent"/>
    /// when the shortfall is at most a tenth of the payment, else <see cref="PlayerInteractiveStatusIdent.MoneyNotEnough"/>.</summary>
    /// <remarks>A refused payment still rewrites the unchanged money. A change that is not a finite number is
    /// refused with <see cref="PlayerInteractiveStatusIdent.OutOfRange"/> and nothing is written, so the money
    /// can never become NaN or infinite.</remarks>
    public PlayerInteractiveStatusIdent setPlayerMoney(double moneyChange, bool canLowThanZero = false)
    {
        if (!double.IsFinite(moneyChange))
        {
            PlayerLog.Warn("setPlayerMoney refused a change that is not a finite number: " + Inv(moneyChange));
            return PlayerInteractiveStatusIdent.OutOfRange;
        }
        if (moneyChange == 0)
        {
            PlayerLog.Info("moneyChange is 0");
            return PlayerInteractiveStatusIdent.OK;
        }
        var result = MoneyGate(moneyChange, canLowThanZero);
        if (result == PlayerInteractiveStatusIdent.OK) CurrentMoney += moneyChange;
        PlayerLog.Info("setPlayerMoney - moneyChange: " + Inv(moneyChange));
        PlayerLog.Info("setPlayerMoney - CurrentMoney: " + Inv(CurrentMoney));
        WriteMoney();
        return result;
    }

    /// <summary>The answer <see cref="setPlayerMoney"/> would give (never allowing below zero), without paying.</summary>
    public PlayerInteractiveStatusIdent checkPlayerMoney(double moneyChange)
    {
        if (!double.IsFinite(moneyChange)) return PlayerInteractiveStatusIdent.OutOfRange;
        if (moneyChange == 0)
        {
            PlayerLog.Info("moneyChange is 0");
            return PlayerInteractiveStatusIdent.OK;
        }
        return MoneyGate(moneyChange, false);
    }

    private PlayerInteractiveStatusIdent MoneyGate(double moneyChange, bool canLowThanZero)
    {
        var newMoney = CurrentMoney + moneyChange;
        // An income is always taken, also while the player is in debt.
        if (moneyChange > 0 || newMoney >= 0 || canLowThanZero) return PlayerInteractiveStatusIdent.OK;
        return Math.Abs(newMoney) <= Math.Abs(moneyChange) * TenPercent
            ? PlayerInteractiveStatusIdent.MoneyBelowTenPercent
            : PlayerInteractiveStatusIdent.MoneyNotEnough;
    }

    /// <summary>Sets the money to a value (0 after a shortfall covered by a rewarded video; a typed amount from the
    /// developer console) and writes it; no HUD refresh.</summary>
    /// <returns>False, with nothing changed, for a value that is negative or not a finite number.</returns>
    public bool setPlayerCurrMoney(double money)
    {
        if (!double.IsFinite(money) || money < 0)
        {
            PlayerLog.Warn("setPlayerCurrMoney refused " + Inv(money));
            return false;
        }
        CurrentMoney = money;
        WriteMoney();
        return true;
    }

    public double getPlayerMoney() => CurrentMoney;

    /// <summary>The stored money: the text of "PlayerMoney" read as a decimal number, <see cref="InitMoney"/>
    /// when the key is missing.</summary>
    public double readPlayerMoney()
    {
        var text = PlayerPrefs.GetString(PlayerPrefKeys.PlayerMoney, "no");
        if (text == "no") return InitMoney;
        if (double.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var money) && double.IsFinite(money)) return money;
        PlayerLog.Warn($"\"{PlayerPrefKeys.PlayerMoney}\" holds \"{text}\", not an amount; using the new-game money {Inv(InitMoney)}");
        return InitMoney;
    }

    /// <summary>Money is kept as text with two decimals: the store has no double, and a float would lose cents
    /// above about 167000.</summary>
    public static string MoneyText(double money) => money.ToString("#0.00", CultureInfo.InvariantCulture);

    private void WriteMoney()
    {
        PlayerPrefs.SetString(PlayerPrefKeys.PlayerMoney, MoneyText(CurrentMoney));
        PlayerPrefs.Save();
    }
}

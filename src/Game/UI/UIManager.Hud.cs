using System.Globalization;
using System.Numerics;
using Engine.Core;
using Engine.UI;
using Game.Housing;

namespace Game.UI;

// The head-up display: status bars, money, effect icons, clock, day line, residence line and the button panel.
// It keeps no state beyond what is on screen and the last state given to the end-today button.
public partial class UIManager
{
    public static readonly string[] WeekdayNames = ["星期一", "星期二", "星期三", "星期四", "星期五", "星期六", "星期日"];

    /// <summary>Effect slots shown on the HUD (entries 1 to 12 of the player's effects).</summary>
    public const int EffectSlotCount = 12;

    #region Fields

    public Image? SatietyValue;
    public Text? SatietyText;
    public Image? HealthyValue;
    public Text? HealthyText;
    public Image? MoodValue;
    public Text? MoodText;

    /// <summary>Full bar width, taken once from "UserDataCanvas/StaminaProgress"; used for all three bars.</summary>
    public float StateBarUILength;

    public Text? MoneyText;
    public GameObject? TimeCanvas;
    public GameObject? DayNumCanvas;
    public GameObject? ShelterCanvas;
    public Button? EndTodayButton;

    /// <summary>The last state given to the end-today button.</summary>
    public bool LastEndTodayButtonValue;

    #endregion

    #region Status and money

    /// <summary>Finds the six bar objects and takes the full bar width.</summary>
    public void StatusAttrInit()
    {
        SatietyValue = Child(UiPaths.StaminaProgress + "/" + UiPaths.BarValue)?.GetComponent<Image>();
        SatietyText = Child(UiPaths.StaminaProgress + "/" + UiPaths.BarText)?.GetComponent<Text>();
        HealthyValue = Child(UiPaths.HealthyProgress + "/" + UiPaths.BarValue)?.GetComponent<Image>();
        HealthyText = Child(UiPaths.HealthyProgress + "/" + UiPaths.BarText)?.GetComponent<Text>();
        MoodValue = Child(UiPaths.MoodProgress + "/" + UiPaths.BarValue)?.GetComponent<Image>();
        MoodText = Child(UiPaths.MoodProgress + "/" + UiPaths.BarText)?.GetComponent<Text>();
        if (Child(UiPaths.StaminaProgress)?.transform is RectTransform bar) StateBarUILength = bar.rect.width;
    }

    public void SatietyValueSet(int Satiety) => BarSet(SatietyValue, SatietyText, Satiety, Player?.getPlayerMaxSatiety() ?? 100);

    public void HealthyValueSet(int Healthy) => BarSet(HealthyValue, HealthyText, Healthy, Player?.getPlayerMaxHealthy() ?? 100);

    public void MoodValueSet(int Mood) => BarSet(MoodValue, MoodText, Mood, Player?.getPlayerMaxMood() ?? 100);

    // The bar image shrinks from its full authored width by the missing part; a value above the maximum makes it
    // longer than authored.
    private void BarSet(Image? bar, Text? label, int v, int max)
    {
        if (bar?.transform is RectTransform rt)
        {
            var offset = -(1f - (float)v / max) * StateBarUILength;
            rt.sizeDelta = new Vector2(offset, rt.sizeDelta.Y);
        }
        if (label is not null) label.text = v + " <color=#9F0F00>/</color> " + max;
    }

    /// <summary>The money label: "$" and the money with two decimals, on one line: from ten characters on, the size
    /// shrinks with the length, so a fortune still fits its panel.</summary>
    public bool setPlayerData(double Money)
    {
        if (MoneyText is null) return true;
        MoneyText.text = MoneyLabel(Money);
        MoneyText.fontSize = MoneyFontSize(MoneyText.text.Length);
        return true;
    }

    public const float MoneyFontSizeMax = 44f;

    public static float MoneyFontSize(int length) => MoneyFontSizeMax * 9.5f / Math.Max(9.5f, length);

    public static string MoneyLabel(double money) => "$" + money.ToString("#0.00", CultureInfo.InvariantCulture);

    public bool setPlayerData(int Satiety, int Healthy, int Mood)
    {
        SatietyValueSet(Satiety);
        HealthyValueSet(Healthy);
        MoodValueSet(Mood);
        return true;
    }

    public bool setPlayerData(int Satiety)
    {
        SatietyValueSet(Satiety);
        return true;
    }

    public bool setPlayerData(int Satiety, int Healthy, int Mood, double Money)
    {
        setPlayerData(Satiety, Healthy, Mood);
        setPlayerData(Money);
        return true;
    }

    /// <summary>Effect icons, the three bars and the money from the player's current values.</summary>
    public bool showPlayerData()
    {
        if (Player is null) return true;
        ShowEffects(Player.getPlayerCurrEffects());
        setPlayerData(Player.Satiety, Player.Healthy, Player.Mood, Player.CurrentMoney);
        return true;
    }

    private void ShowEffects(IconTypeIdent[] effects)
    {
        for (var n = 1; n <= EffectSlotCount; n++)
        {
            var slot = Child(UiPaths.EffectImageLayout + "/" + UiPaths.EffectSlotPrefix + n);
            if (slot is null) continue;
            var icon = n < effects.Length ? effects[n] : IconTypeIdent.NoIcon;
            if (icon == IconTypeIdent.NoIcon)
            {
                slot.SetActive(false);
                continue;
            }
            slot.SetActive(true);
            UIUtils.ImageSetImage(slot, "Image", GetIconSprite(icon));
        }
    }

    private string? GetIconSprite(IconTypeIdent icon) =>
        icon >= 0 && (int)icon < IconSpriteList.Length ? IconSpriteList[(int)icon] : null;

    #endregion

    #region Clock, day and residence

    /// <summary>The clock: a space before a one-digit hour, two-digit minutes (" 6:30", "18:05").</summary>
    public void SetNowTime(int hour, int min) => UIUtils.TextSetText(TimeCanvas, UiPaths.DateText, ClockText(hour, min));

    public static string ClockText(int hour, int min) => (hour <= 9 ? " " : "") + hour + ":" + (min <= 9 ? "0" : "") + min;

    /// <summary>The day line with its weekday; day 1 is a Monday.</summary>
    public void SetDayNum(int days)
    {
        EnsureCreated();
        UIUtils.TextSetText(DayNumCanvas, UiPaths.DateText, DayText(days));
    }

    // The weekday index wraps for day numbers below 1 as well, so no day number can fall outside the name list.
    public static string DayText(int days) => "第" + days + "天 | " + WeekdayNames[((days - 1) % 7 + 7) % 7];

    /// <summary>The residence line for a shelter; <paramref name="uhId"/> has no effect.</summary>
    public void SetShelter(ShelterIdent shelter, int days, UnHSIdent uhId) =>
        UIUtils.TextSetText(ShelterCanvas, UiPaths.ShelterText, ShelterLine(shelter, days));

    private string ShelterLine(ShelterIdent shelter, int days)
    {
        var s = "住处: ";
        switch (shelter)
        {
            case >= ShelterIdent.RentalHouseSecondBedroom and <= ShelterIdent.RentalHouseWhole:
                return s + "出租屋" + "(剩余" + days + "天)";
            case >= ShelterIdent.RichHouse1 and <= ShelterIdent.RichHouse3:
                return s + "锦程小区商品房" + "(户型" + ((int)shelter - 3) + ")";
            case ShelterIdent.UnHouseShelter:
                var floor = Player?.CurrNHShelter ?? UnHSIdent.No;
                var floorNo = 11 - (int)floor;
                UiLog.Info("tmpUhId: " + floor + ", floorNo: " + floorNo);
                return s + "星河大厦" + " " + floorNo + "层";
            case ShelterIdent.NoShelter:
                return s + (Player?.checkHasHouseOwned() == true ? "未设置" : "无家可归");
            default:
                return s;
        }
    }

    /// <summary>Shows or hides the end-today button; acts only when the state differs from the last one given.</summary>
    public void showEndTodayButton(bool show)
    {
        EnsureCreated();
        if (show == LastEndTodayButtonValue) return;
        EndTodayButton?.gameObject.SetActive(show);
        LastEndTodayButtonValue = show;
    }

    #endregion

    #region Buttons

    public void ShowMainButtons() => SetMainButtons(true);

    public void HideMainButtons() => SetMainButtons(false);

    private void SetMainButtons(bool show)
    {
        Child(UiPaths.UserDataCanvas)?.SetActive(show);
        Child(UiPaths.ButtonsCanvas)?.SetActive(show);
    }

    public void ShowCarModeButton() => Child(UiPaths.CarModeButton)?.SetActive(true);
    public void HideCarModeButton() => Child(UiPaths.CarModeButton)?.SetActive(false);
    public void ShowVehicleButton() => Child(UiPaths.VehicleButton)?.SetActive(true);
    public void HideVehicleButton() => Child(UiPaths.VehicleButton)?.SetActive(false);
    public void ShowSyncVehicleButton() => Child(UiPaths.SyncVehicleButton)?.SetActive(true);
    public void HideSyncVehicleButton() => Child(UiPaths.SyncVehicleButton)?.SetActive(false);
    public void ShowPlaceHouseButton() => Child(UiPaths.HousePlaceButton)?.SetActive(true);
    public void HidePlaceHouseButton() => Child(UiPaths.HousePlaceButton)?.SetActive(false);

    /// <summary>Does nothing: the vehicle button keeps its look whether the player rides or walks.</summary>
    public void ToggleVehicleButtonSet(bool isDrivingBefore) { }

    #endregion
}

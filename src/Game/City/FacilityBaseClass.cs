using System.Globalization;
using System.Text;
using Engine;
using Engine.Core;
using Game.Core.Interaction;
using Game.Player;
using Game.UI;

namespace Game.City;

/// <summary>A building that offers at most two timed activities, read from its configuration file, else from the
/// options set on it. Each costs or gives money and status, spends game hours and may raise literary or physique.</summary>
public class FacilityBaseClass : InteractiveObject
{
    private static readonly Logger BuildingLog = Log.For("building");

    public const string DefaultPanelTitle = "设施";
    public const string NoPlayerNotice = "当前无法使用该设施。";
    public const string MoneyNotice = "钱不够。";
    public const string SatietyNotice = "体力不足。";
    public const string HealthyNotice = "健康不足。";
    public const string MoodNotice = "心情不足。";

    /// <summary>Pictures of the option buttons.</summary>
    public List<string?>? IconList = new();
    /// <summary>Title of the option canvas; the configuration file cannot change it.</summary>
    public string PanelTitle = DefaultPanelTitle;
    /// <summary>The options set on the building, used when the file gives none.</summary>
    public List<FacilityOptionConfig?>? optionList = new();
    public ConfigTextAsset? configTextAsset;
    public MainCharacterControl? Player;

    protected override void Awake()
    {
        InteractiveCanvasInitFunc(OnTap);
        Player = GameObject.FindWithTag("Player")?.GetComponent<MainCharacterControl>();
    }

    private void OnTap()
    {
        if (MainUI?.ShowCanvas(CanvasTypeIdent.CanvasSelect2, true) is { } canvas) UpdateSelectPanel(canvas);
    }

    /// <summary>Fills the option canvas with the first two valid options; the buff modes are read now, not when a
    /// button is pressed.</summary>
    public void UpdateSelectPanel(GameObject canvas)
    {
        if (MainUI is null) return;
        MainUI.CanvasSelect2CommonUpdate(canvas, PanelTitle);
        var options = GetOptionList();
        var n = Math.Min(options.Count, 2);
        for (var i = 0; i < n; i++)
        {
            var cfg = options[i];
            var money = GetMoneyChange(cfg);
            var satiety = GetSatietyChange(cfg);
            var healthy = GetHealthyChange(cfg);
            var mood = GetMoodChange(cfg);
            MainUI.CanvasSelect2BtSet(canvas, i + 1, new CanvasSetData
            {
                TitleStr = "",
                bt1Sprite = ResolveIcon(cfg, i),
                bt1Str = BuildButtonText(cfg, satiety, healthy, mood, money),
                bt1Func = c => OnOptionSelected(c, cfg, satiety, healthy, mood, money),
            });
        }
    }

    /// <summary>The valid options of the file, else those set on the building, else none (each fallback warned).</summary>
    public List<FacilityOptionConfig> GetOptionList()
    {
        if (configTextAsset is not null)
        {
            var fromFile = FilterValidConfigs(ParseConfigFile(configTextAsset));
            if (fromFile.Count > 0) return fromFile;
            BuildingLog.Warn(gameObject.name + " use inspector config because file is invalid: " + configTextAsset.name + ".");
        }
        var edited = FilterValidConfigs(optionList);
        if (edited.Count > 0) return edited;
        BuildingLog.Warn(gameObject.name + " has no valid config, please set config in Inspector or assign a TextAsset.");
        return [];
    }

    public List<FacilityOptionConfig?>? ParseConfigFile(ConfigTextAsset? textAsset) =>
        BuildingConfigFiles.Parse<FacilityConfigFileData>(textAsset, message =>
            BuildingLog.Warn(gameObject.name + " parse facility config failed: " + textAsset!.name + ", " + message))?.optionList;

    public static List<FacilityOptionConfig> FilterValidConfigs(List<FacilityOptionConfig?>? list) =>
        list is null ? [] : list.Where(c => c is not null && !string.IsNullOrEmpty(c.name)).Select(c => c!).ToList();

    /// <summary>The option's own picture, else the icon list's entry at its index (or its position), else none.</summary>
    public string? ResolveIcon(FacilityOptionConfig cfg, int i)
    {
        if (cfg.icon is not null) return cfg.icon;
        if (IconList is null) return null;
        var index = cfg.iconIndex >= 0 ? cfg.iconIndex : i;
        return index < IconList.Count ? IconList[index] : null;
    }

    public double GetMoneyChange(FacilityOptionConfig cfg) =>
        Player is not null && Player.GetBuffMode(PlayerBuffModeIdent.FreeFacilityMode) ? 0 : cfg.moneyChange;

    public int GetSatietyChange(FacilityOptionConfig cfg) => Consumed(cfg.satietyChange, PlayerBuffModeIdent.NoConsumeSatietyMode);

    public int GetHealthyChange(FacilityOptionConfig cfg) => Consumed(cfg.healthyChange, PlayerBuffModeIdent.NoConsumeHealthyMode);

    public int GetMoodChange(FacilityOptionConfig cfg) => Consumed(cfg.moodChange, PlayerBuffModeIdent.NoConsumeMoodMode);

    // A buff mode spares a cost; a gain stays.
    private int Consumed(int change, PlayerBuffModeIdent mode) =>
        change < 0 && Player is not null && Player.GetBuffMode(mode) ? 0 : change;

    /// <summary>The option button's label: the name, then the hours, money and the three status changes in their
    /// colours, and the attribute gains it may give.</summary>
    public static string BuildButtonText(FacilityOptionConfig cfg, int satiety, int healthy, int mood, double money)
    {
        var sb = new StringBuilder();
        sb.Append("<color=#85FF6A>").Append(cfg.name).Append("</color>\n");
        sb.Append("<size=30>(耗时").Append(Inv(cfg.usedTime)).Append("小时");
        sb.Append(money != 0 ? " <color=#008D19>金钱" + (money > 0 ? "+" : "") + Inv(money) + "</color>" : " <color=#008D19>免费</color>");
        sb.Append(' ').Append(StatusPiece("#DA4400", "体力", satiety));
        sb.Append(' ').Append(StatusPiece("#0070C2", "健康", healthy));
        sb.Append(' ').Append(StatusPiece("#FF0002", "心情", mood));
        if (cfg.GivesLiterary) sb.Append(" <color=#64FFA7>文艺++</color>");
        if (cfg.GivesPhysique) sb.Append(" <color=#FF7788>体魄++</color>");
        sb.Append(")</size>");
        return sb.ToString();
    }

    private static string StatusPiece(string color, string word, int value) =>
        value != 0 ? $"<color={color}>{word}{(value > 0 ? "+" : "")}{Inv(value)}</color>" : $"<color={color}>不消耗{word}</color>";

    /// <summary>The summary shown after an option: the hours, the three status changes, the money and the
    /// attribute gains drawn, as passed in.</summary>
    public static string BuildSummaryText(float usedTime, int satiety, int healthy, int mood, double money, int literary, int physique)
    {
        var sb = new StringBuilder();
        sb.Append("用时：").Append(Inv(usedTime)).Append("小时\n");
        sb.Append(StatusPiece("#FF8900", "体力", satiety)).Append('\n');
        sb.Append(StatusPiece("#00B7FF", "健康", healthy)).Append('\n');
        sb.Append(StatusPiece("#FF3300", "心情", mood)).Append('\n');
        sb.Append(money != 0 ? "<color=#008D19>金钱 " + Inv(money) + "</color>\n" : "<color=#008D19>免费</color>\n");
        if (literary > 0) sb.Append("<color=#64FFA7>文艺+").Append(Inv(literary)).Append("</color>\n");
        if (physique > 0) sb.Append("<color=#FF7788>体魄+").Append(Inv(physique)).Append("</color>");
        return sb.ToString();
    }

    private static string Inv(IFormattable v) => v.ToString(null, CultureInfo.InvariantCulture);

    /// <summary>A refusal is a toast and the option canvas stays; otherwise the canvases close and the busy
    /// screen runs the option a second later.</summary>
    public void OnOptionSelected(GameObject canvas, FacilityOptionConfig cfg, int satiety, int healthy, int mood, double money)
    {
        if (MainUI is null) return;
        if (GetNotEnoughNotice(satiety, healthy, mood, money) is { } notice)
        {
            MainUI.NoticeCanvasLite1Show(notice);
            return;
        }
        MainUI.HideCanvas();
        MainUI.ShowDoingThings(cfg.name + "中......", () => Complete(cfg, satiety, healthy, mood, money));
    }

    /// <summary>Why the player cannot take the option now, or null. A value exactly equal to the cost passes.</summary>
    public string? GetNotEnoughNotice(int satiety, int healthy, int mood, double money)
    {
        if (Player is null) return NoPlayerNotice;
        if (money < 0 && Player.checkPlayerMoney(money) != PlayerInteractiveStatusIdent.OK) return MoneyNotice;
        if (satiety < 0 && -satiety > Player.Satiety) return SatietyNotice;
        if (healthy < 0 && -healthy > Player.Healthy) return HealthyNotice;
        if (mood < 0 && -mood > Player.Mood) return MoodNotice;
        return null;
    }

    // Pays first: a payment refused now (the money changed during the busy second) gives nothing at all.
    private void Complete(FacilityOptionConfig cfg, int satiety, int healthy, int mood, double money)
    {
        if (Player is null) return;
        if (Player.setPlayerStatusData(satiety, healthy, mood, money) != PlayerInteractiveStatusIdent.OK) return;
        var literary = 0;
        if (cfg.GivesLiterary)
        {
            literary = GameRandom.Range(cfg.literaryAddMin, cfg.literaryAddMax + 1);
            Player.setPlayerLiteraryAttr(literary);
        }
        var physique = 0;
        if (cfg.GivesPhysique)
        {
            physique = GameRandom.Range(cfg.physiqueAddMin, cfg.physiqueAddMax + 1);
            Player.setPlayerPhysiqueAttr(physique);
        }
        GameController?.UseTime(cfg.usedTime);
        MainUI?.CanvasInfo2Show(BuildSummaryText(cfg.usedTime, satiety, healthy, mood, money, literary, physique));
    }
}

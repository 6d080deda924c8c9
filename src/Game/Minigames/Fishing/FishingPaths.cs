/*
 * Gathers the object paths and names with which the fishing code finds its UI and scene objects.
 * Most are relative, so each works only from the right starting object: the fishing panel for its
 * direct parts, but the gem info panel, the count panel or the gem grid for theirs. The text must
 * match the object tree exactly, and a few methods build the paths of numbered children.
 */
namespace Game.Minigames;

/// <summary>Paths of the fishing panel, its sub-panels and the sea, shared by the controllers, the composer and tests.</summary>
public static class FishingPaths
{
    public const string Region = "SecondSpace/FishingSeaRegion";

    /// <summary>Templates under "MainUI/Templates"; the panel copy is "MainUI/SecondSpaceCanvases/FishingSubGameCanvas".</summary>
    public const string Canvas = "FishingSubGameCanvas";
    public const string GuideCanvas = "FishIllustratedGuideCanvas";
    public const string GemCanvas = "FishingGemCanvas";
    public const string LevelUpEffect = "FishingLevelUpEffect";
    /// <summary>The boat body template, a hidden child of the sea region; the seated copy is "Boat".</summary>
    public const string BoatTemplate = "BoatTemplate";
    public const string Boat = "Boat";
    public const string BoatMan = "BoatMan";

    public const string CoinText = "FishCoinPanel/Text";
    public const string Notice = "FishNotice";
    public const string NoticeImage = "FishNotice/Image/Image";
    public const string NoticeNewIcon = "FishNotice/Image/NewIcon";
    public const string NoticeText = "FishNotice/InfoText";
    public const string NoticeClose = "FishNotice/CloseButton";

    /// <summary>
    /// Ends in a slash because the names below are appended to it directly.
    /// </summary>
    public const string Buttons = "ButtonsCanvas/";
    public const string AutoToggle = Buttons + "AutoFishingToggle";
    public const string StartButton = Buttons + "StartFishingButton";
    public const string BaitButton = Buttons + "FishBaitButton";
    public const string GuideButton = Buttons + "GuideButton";
    public const string RodButton = Buttons + "FishingRodButton";
    public const string ShopButton = Buttons + "FishCoinShopButton";
    public const string IllustratedButton = Buttons + "IllustratedGuideButton";
    public const string GemButton = Buttons + "FishingGemButton";
    /// <summary>Calls the boatman from the panel, so the keyboard reaches him too.</summary>
    public const string BoatManButton = Buttons + "BoatManButton";

    public const string ProgressBar = "FishingProgressBar";
    public const string ProgressValue = "FishingProgressBar/Value";
    /// <summary>
    /// The children below spell this name out again, except those built on ProficiencyBar, so
    /// renaming the panel means changing each of them.
    /// </summary>
    public const string LevelPanel = "FishingGameLevelPanel";
    public const string LevelText = "FishingGameLevelPanel/LevelText";
    public const string AttrText = "FishingGameLevelPanel/AttrText";
    public const string ProficiencyBar = "FishingGameLevelPanel/LevelProficiencyProgressBar";
    public const string ProficiencyValue = ProficiencyBar + "/Value";

    public const string RodPanel = "FishingRodPanel";
    public const string RodText = "FishingRodPanel/InfoText";
    public const string RodUpgrade = "FishingRodPanel/InfoText/UpgradeButton";
    public const string RodClose = "FishingRodPanel/CloseButton";
    public static string RodSlot(int n) => "FishingRodPanel/GemPanel/Button" + n;

    public const string GemInfo = "CanvasGemInfo";
    /// <summary>
    /// From here to GemInfoClose, paths start at the CanvasGemInfo panel, not at the fishing panel.
    /// </summary>
    public const string GemInfoImage = "BackImage/SkillImage/Image";
    public const string GemInfoText = "BackImage/SkillInfoText";
    public const string GemInfoFunction = "BackImage/SkillInfoImage/Text";
    public const string GemInfoHelp = "BackImage/SkillInfoImage/Text2";
    /// <summary>
    /// FishingGemControl uses 1 for merging, 2 for selling and 3 for converting.
    /// </summary>
    public static string GemInfoButton(int n) => "BackImage/ButtonsLayout/Button" + n;
    public const string GemInfoClose = "BackImage/CloseButton";

    public const string GemCount = "GemSynthesisPanel";
    /// <summary>
    /// This and the paths down to GemCountCancel start at GemSynthesisPanel, which merging and
    /// converting share.
    /// </summary>
    public const string GemCountTitle = "BackImage/TitleText";
    public const string GemCountSlider = "BackImage/Slider";
    public const string GemCountText = "BackImage/GemNumText";
    public const string GemCountConfirm = "BackImage/ConfirmButton";
    public const string GemCountCancel = "BackImage/CancelButton";

    public const string GemGrid = "ButtonList/ButtonGroup";
    /// <summary>
    /// Cells count from 1 to 60, ten per colour: cell 23 is "ButtonList/ButtonGroup/Gem23" and
    /// shows colour 2 at level 3.
    /// </summary>
    public static string GemCell(int p) => GemGrid + "/Gem" + p;
    /// <summary>
    /// Looked up from the gem grid's own canvas.
    /// </summary>
    public const string GemClose = "CloseButton";
}

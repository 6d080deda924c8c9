/*
 * Holds the names and slash-separated child paths by which the building site's code finds its
 * objects, plus the fixed label texts. The HUD manager and the game controller resolve the canvas
 * paths from the HUD's root object, while the worker compares stack and pile names with the
 * colliders it touches. A renamed scene object therefore needs the same change here, or the lookup
 * no longer finds it.
 */
namespace Game.Minigames.Jobs.MoveBricks;

/// <summary>Object paths and texts of the building site, shared by its composer, its code and the tests. HUD paths
/// are under <see cref="JobPaths.MainUI"/>.</summary>
public static class MoveBrickPaths
{
    public const string Site = "BuildingSite";
    public const string Worker = "MoveBrickWorkerPlayer";
    /// <summary>
    /// The controller finds the worker by this tag, not by its object name.
    /// </summary>
    public const string WorkerTag = "PlayerWorker";
    public const string OutLook = "BuildingSite-PlayerWoker";
    public const string FrontSlot = "FrontSlot";
    public const string StateCanvas = "StateCanvas";
    /// <summary>
    /// Tested first on trigger entry; the full name must then equal one of the three stack names,
    /// so each of those has to keep this prefix.
    /// </summary>
    public const string StackPrefix = "BricksType";
    public const string Stack1 = "BricksType1";
    public const string Stack2 = "BricksType2";
    public const string Stack3 = "BricksType3";
    /// <summary>
    /// Only the start of the name is compared, so a pile may carry any suffix, but it also needs a
    /// BrickPileBehaviour to take bricks.
    /// </summary>
    public const string PilePrefix = "BricksPile";
    public const string BrickTemplates = "BrickTemplates";

    public const string EndCanvas = JobPaths.EndCanvas;
    public const string EndCollectButton = EndCanvas + "/EndGameButton";
    public const string AdDoubleButton = EndCanvas + "/AdDoubleButton";
    public const string GainsText = EndCanvas + "/GainsText";
    public const string EndCount1 = EndCanvas + "/IntroduceText/ImageBrickType1/Text";
    public const string EndCount2 = EndCanvas + "/IntroduceText/ImageBrickType2/Text";
    public const string EndCount3 = EndCanvas + "/IntroduceText/ImageBrickType3/Text";
    public const string DataCanvas = "DataCanvas";
    public const string SumGainsText = DataCanvas + "/SumGainsText";
    public const string DataCount1 = DataCanvas + "/ImageBrickType1/Text";
    public const string DataCount2 = DataCanvas + "/ImageBrickType2/Text";
    public const string DataCount3 = DataCanvas + "/ImageBrickType3/Text";
    public const string ClockText = "ClockCanvas/ClockTimeRemainder";
    public const string SpeedUpSlot = "SpeedUpSlotImage";
    public const string ProgressText = SpeedUpSlot + "/ProgressText";
    public const string SpeedingText = SpeedUpSlot + "/SpeedingNoticeText";
    public const string SpeedUpButton = "SpeedUpButton";
    public const string DropButton = "DropBrickButton";

    /// <summary>
    /// The number is appended directly: a wage of 12.5 reads "当前工资：12.5".
    /// </summary>
    public const string SumGainsPrefix = "当前工资：";
    public const string GainsPrefix = "获得工资：";
    public const string SpeedingLabel = "加速中";
    public const string SpeedUpLabel = "点击加速";

    /// <summary>The building site's door in the city when the world layout names none.</summary>
    public static readonly System.Numerics.Vector2 FallbackDoor = new(14.88f, -22.18f);
}

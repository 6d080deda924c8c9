using Engine.Core;
using Game.Core.Interaction;
using Game.UI;

namespace Game.City;

/// <summary>The convenience store's street entrance: a welcome panel whose "进店" takes the player inside.</summary>
/// <remarks>The panel is shown directly, beside the canvas table: it is not stacked and no mask goes up, and its
/// close and "离开" buttons hide only the panel.</remarks>
public sealed class ConvenienceStoreControl : InteractiveObject
{
    public const string WelcomeText = "欢迎光临便利店。";
    public const string EnterLabel = "进店";

    protected override void Awake() => InteractiveCanvasInitFunc(ShowWelcome);

    public void ShowWelcome()
    {
        if (MainUI?.GetCanvas(CanvasTypeIdent.CanvasType1) is not { } canvas) return;
        UIUtils.TextSetText(canvas, "BackgroundImage/InteractiveText", WelcomeText);
        MainUI.CanvasType1CommonSet(canvas);
        void HidePanel() => canvas.SetActive(false);
        UIUtils.ButtonSetFunc(canvas, UiPaths.CloseButton, HidePanel);
        UIUtils.ButtonSet(canvas, "BackgroundImage/ButtonsLayout/ExitButton", null, UIManager.LeaveLabel, HidePanel);
        UIUtils.GObjSetActive(canvas, "BackgroundImage/ButtonsLayout/Button1", true);
        UIUtils.ButtonSet(canvas, "BackgroundImage/ButtonsLayout/Button1", null, EnterLabel, () =>
        {
            HidePanel();
            GameController?.EnterConvenienceStore(true);
        });
        canvas.SetActive(true);
    }
}

/// <summary>The car dealer's street entrance: a welcome menu through the canvas table whose "进店" takes the player
/// inside.</summary>
public sealed class Automobile4SStoreControl : InteractiveObject
{
    public const string WelcomeText = "欢迎光临4S店。";

    protected override void Awake() => InteractiveCanvasInitFunc(ShowWelcome);

    public void ShowWelcome()
    {
        if (MainUI?.GetCanvas(CanvasTypeIdent.CanvasType1) is not { } canvas) return;
        UIUtils.TextSetText(canvas, "BackgroundImage/InteractiveText", WelcomeText);
        MainUI.CanvasType1CommonSet(canvas);
        UIUtils.GObjSetActive(canvas, "BackgroundImage/ButtonsLayout/Button1", true);
        UIUtils.ButtonSet(canvas, "BackgroundImage/ButtonsLayout/Button1", null, ConvenienceStoreControl.EnterLabel, () =>
        {
            MainUI.HideCanvas();
            GameController?.EnterAutomobile4SStore(true);
        });
        MainUI.ShowCanvas(CanvasTypeIdent.CanvasType1);
    }
}

/// <summary>The door inside an interior: "离开" asks before the player goes out to the street.</summary>
public abstract class InteriorDoorControl : InteractiveObject
{
    public const string LeaveLabel = "离开";

    protected override void Awake()
    {
        InteractiveCanvasInitFunc(AskToLeave);
        InteractiveTextSet(LeaveLabel);
    }

    /// <summary>The question of the yes/no box.</summary>
    public abstract string Question { get; }

    /// <summary>The owner's way out, or null when the owner does not exist.</summary>
    protected abstract Action? Leave { get; }

    public void AskToLeave() => MainUI?.ShowCanvasSelect1(Question, () =>
    {
        MainUI.HideCanvas();
        Leave?.Invoke();
    }, true);
}

public sealed class ConvenienceStoreDoorControl : InteriorDoorControl
{
    public override string Question => "是否要离开便利店？";
    protected override Action? Leave => ConvenienceStoreGameControl.Instance is { } owner ? owner.ExitStore : null;
}

public sealed class Automobile4SStoreDoorControl : InteriorDoorControl
{
    public override string Question => "是否要离开4S店？";
    protected override Action? Leave => Automobile4SStoreGameControl.Instance is { } owner ? owner.ExitStore : null;
}

public sealed class UndParkerDoorControl : InteriorDoorControl
{
    public override string Question => "是否要离开地下车库？";
    protected override Action? Leave => UndParkerGameControl.Instance is { } owner ? owner.ExitStore : null;
}

public sealed class HospitalRoomDoorControl : InteriorDoorControl
{
    /// <summary>The ward's name in the question.</summary>
    public string SpaceName = "病房";

    public override string Question => "是否要离开" + SpaceName + "？";
    protected override Action? Leave => HospitalRoomGameControl.Instance is { } owner ? owner.ExitSpace : null;
}

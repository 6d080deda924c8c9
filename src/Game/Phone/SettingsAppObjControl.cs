using System.Numerics;
using Engine;
using Engine.Core;
using Engine.UI;
using Game.Core;
using Game.Minigames;
using Game.Player;
using Game.Services;
using Game.UI;

using P = Game.Phone.SettingsPaths;

namespace Game.Phone;

/// <summary>"设置": the joystick settings, the manual cloud upload, redeem codes, deleting every save to start over,
/// and quitting.</summary>
/// <remarks>Owns the joystick settings record; the redeemed codes live in the cloud bookkeeping record. Its panels are
/// copies under "MainUI/ObjPrivCanvas", destroyed when closed, at most one of each kind.</remarks>
public sealed partial class SettingsAppObjControl : Behaviour
{
    private static readonly Logger AppLog = Log.For("phone");

    /// <summary>Space between two options of the list, in layout units.</summary>
    private const float OptionGap = 16;

    public GameObject? GameSettingsPanelTemplate;
    public GameObject? JoyStickSettingsPanelTemplate;
    public GameObject? JoyStickChassisPanelTemplate;

    public UIManager? MainUI;
    public GameControl? GameController;
    public PlayerPhoneControl? PhoneController;
    public TapTapManager? TPM;
    public MainCharacterControl? Player;
    public FishingGameControl? FishingGameController;
    public GameObject? PhoneCanvas;
    public GameObject? SoftwareMask;
    public GameObject? AppInterface;
    public GameObject? PrivCanvas;
    public GameObject? SecondSpaceCanvases;

    public CloudGlobalData CloudGlobalData = new();
    public GameSettingsData GameSettingsData = new();

    /// <summary>A manual upload runs; a second one is not started meanwhile.</summary>
    public bool isUploadingCloud;

    public GameObject? GameSettingsPanel;
    public GameObject? JoyStickSettingsPanel;
    public GameObject? JoyStickChassisPanel;
    public GameObject? RedeemCodePanel;
    public InputField? RedeemCodeInputField;

    /// <summary>The choice being edited in the joystick settings, taken from the record at each opening.</summary>
    public int TempJoystickType = 1;
    public Vector2 TempJoystickFixedPos = new(256, 256);

    public List<RedeemCodeRewardData> RedeemCodeRewardList = new();

    protected override void Start()
    {
        PhoneController = GetComponent<PlayerPhoneControl>();
        RedeemCodeRewardList = RedeemCodeTable.Load(EngineContext.Current.Settings);
        AppLog.Info("SettingsApp register.");
        PhoneController?.AppRegister(new AppClass(AppIdent.SettingsApp, "settings", "设置",
            SettingsAppInit, SettingsAppButtonClick, SettingsAppHide));
    }

    /// <summary>Wires the app to the city's UI; runs at every entry into the city.</summary>
    public void SettingsAppInit()
    {
        MainUI = GameObject.Find(GamePaths.MainUI)?.GetComponent<UIManager>();
        GameController = GameObject.Find(GamePaths.GameController)?.GetComponent<GameControl>();
        TPM = TapTapManager.Instance;
        Player = transform.parent?.gameObject.GetComponent<MainCharacterControl>();
        FishingGameController = GameObject.Find(FishingPaths.Region)?.GetComponent<FishingGameControl>();
        var ui = MainUI is { } m && m ? m.gameObject : null;
        PhoneCanvas = UIUtils.FindChild(ui, "PlayerPhoneCanvas");
        SoftwareMask = UIUtils.FindChild(PhoneCanvas, PlayerPhoneControl.SoftwareMaskPath);
        AppInterface = UIUtils.FindChild(SoftwareMask, P.Screen);
        PrivCanvas = UIUtils.FindChild(ui, UiPaths.ObjPrivCanvas);
        SecondSpaceCanvases = UIUtils.FindChild(ui, UiPaths.SecondSpaceCanvases);
        GameSettingsPanelTemplate = UIUtils.FindChild(AppInterface, P.Templates + "/" + P.GameSettingsPanel);
        JoyStickSettingsPanelTemplate = UIUtils.FindChild(AppInterface, P.Templates + "/" + P.JoyStickSettingsPanel);
        JoyStickChassisPanelTemplate = UIUtils.FindChild(AppInterface, P.Templates + "/" + P.JoyStickChassisPanel);

        CloudGlobalData = Utils.JsonLoadData<CloudGlobalData>(Utils.JsonGetSavePath(TapTapManager.CloudGlobalDataFile));

        AppInterface?.SetActive(false);
        UIUtils.ButtonSetFunc(AppInterface, "TitleImage/ReturnButton", () => PhoneController?.AppReturnLastLevelClick());
        AppInterfaceUpdate();
    }

    public void SettingsAppButtonClick()
    {
        Utils.PrintWF(".", "SettingsAppButtonClick");
        PhoneController?.EnterPhoneUI(AppInterface);
    }

    public void SettingsAppHide() { }

    /// <summary>The five options, made from the first when missing.</summary>
    public void AppInterfaceUpdate()
    {
        var list = UIUtils.FindChild(AppInterface, P.Options);
        var first = UIUtils.FindChild(list, "Option1");
        if (list is null || first is null) return;
        (string Label, Action Act)[] options =
        [
            (P.GameSettingsLabel, ShowGameSettingsPanel),
            (P.CloudLabel, CloudUploadButtonClick),
            (P.RedeemLabel, ShowRedeemCodePanel),
            (P.RestartLabel, RestartButtonClick),
            (P.QuitLabel, QuitButtonClick),
        ];
        var top = (RectTransform)first.transform;
        for (var i = 0; i < options.Length; i++)
        {
            var name = "Option" + (i + 1);
            if (UIUtils.ButtonCheckAndInstantiate(list, name, first) is not { } option) continue;
            // Placed here, not by a layout pass: the screen is hidden while it is built.
            ((RectTransform)option.transform).anchoredPosition = top.anchoredPosition - new Vector2(0, i * (top.sizeDelta.Y + OptionGap));
            UIUtils.ButtonSet(list, name, null, options[i].Label, options[i].Act);
        }
        UIUtils.ButtonSetColor(list, "Option5", new Engine.Rendering.Color32(240, 187, 255, 255));
    }

    public void QuitButtonClick() => MainUI?.ShowCanvasSelect1(P.QuitQuestion, Application.Quit, false);

    private void Notice(string text) => MainUI?.NoticeCanvasLite1Show(text);

    /// <summary>A copy of the template under "ObjPrivCanvas", shown on top; null (logged) when either is missing.</summary>
    private GameObject? Copy(GameObject? template)
    {
        if (template is null || PrivCanvas is null)
        {
            AppLog.Warn("settings app: a panel template or \"" + UiPaths.ObjPrivCanvas + "\" is missing; nothing opens");
            return null;
        }
        var copy = GameObject.Instantiate(template, PrivCanvas.transform);
        copy.name = template.name;
        copy.transform.SetAsLastSibling();
        copy.SetActive(true);
        return copy;
    }

    private static void Close(ref GameObject? panel) => UIUtils.HideAndDestroyPanel(ref panel);
}

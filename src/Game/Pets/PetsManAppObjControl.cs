/*
 * Lets the player command the adopted cat from a phone screen, going through PetManager for the
 * cat and ShelterManager for the player's whereabouts. PetsManAppInit has to run before
 * PetsManAppButtonClick, which does nothing until the template and mask are found. Opening copies
 * the template, and StatusUpdate then reads the cat's state and binds the one fitting action to
 * the button. A press runs that action through Command, which limits the rate and redraws the
 * screen.
 */
using Engine;
using Engine.Core;
using Engine.Timing;
using Game.Core;
using Game.Housing;
using Game.Phone;
using Game.UI;

namespace Game.Pets;

/// <summary>"宠物助手", the pets app beside the phone shell: where the adopted cat is, and the command to call it or
/// send it home.</summary>
/// <remarks>Its registry entry is assembled on its first frame but not handed to the phone, so the home screen offers
/// no button for it; <see cref="AppEntry"/> is the way in.</remarks>
public sealed class PetsManAppObjControl : Behaviour
{
    public const string NoPetText = "你还没有宠物哦!";
    public const string CameText = "你的宠物来到了你的身边。";
    public const string Unknown = "???";
    public const string PetName = "小猫猫";
    public const string AtHomeText = "在家中";
    public const string FollowingText = "跟随主人";
    public const string StopFollowLabel = "不再跟随";
    public const string ScreenName = "PetManAppInterface";

    public const string Label1 = "LeftImage/Content/Label1/LabelText", Label2 = "LeftImage/Content/Label2/LabelText";
    public const string Button1 = "RightImage/Content/Button1";

    private static readonly Logger AppLog = Log.For("phone");

    public GameObject? PetManAppInterfaceTemplate;
    public UIManager? MainUI;
    public PetManager? PETM;
    public ShelterManager? SHM;
    public PlayerPhoneControl? PhoneController;
    public GameObject? PhoneCanvas, SoftwareMask;
    public GameObject? AppInterface;
    /// <summary>
    /// Game time of the last accepted command, or of init before there was one; refused presses
    /// leave it unchanged.
    /// </summary>
    public float LastCallPetTime;

    /// <summary>The registry entry, assembled on the first frame.</summary>
    public AppClass? AppEntry { get; private set; }

    protected override void Start()
    {
        AppLog.Info("PetsManApp register.");
        AppEntry = new AppClass(AppIdent.PetsManApp, "pets manager", "宠物助手", PetsManAppInit, PetsManAppButtonClick, null);
    }

    public void PetsManAppInit()
    {
        MainUI = GameObject.Find(GamePaths.MainUI)?.GetComponent<UIManager>();
        PhoneController = GetComponent<PlayerPhoneControl>();
        // The order matters: the canvas comes from MainUI, the mask is searched in the canvas and
        // the template in the mask.
        PhoneCanvas = PlayerPhoneControl.PhoneCanvasOf(MainUI);
        SoftwareMask = UIUtils.FindChild(PhoneCanvas, PlayerPhoneControl.SoftwareMaskPath);
        PetManAppInterfaceTemplate = UIUtils.FindChild(SoftwareMask, PhoneComposer.PetsTemplateName);
        SHM = GameObject.Find(GamePaths.ShelterManager)?.GetComponent<ShelterManager>();
        PETM = GameObject.Find(GamePaths.PetManager)?.GetComponent<PetManager>();
        // The wait also counts from here: with an interval of 3 seconds, init at 10 refuses a
        // press at 12 and accepts one at 13.
        LastCallPetTime = Time.time;
    }

    /// <summary>Opens a copy of the app's screen as the phone's top screen.</summary>
    public void PetsManAppButtonClick()
    {
        if (PetManAppInterfaceTemplate is null || SoftwareMask is null) return;
        // Drops any earlier copy first, so AppInterface refers to the only screen this app keeps
        // open.
        CloseScreen();
        AppInterface = GameObject.Instantiate(PetManAppInterfaceTemplate, SoftwareMask.transform);
        AppInterface.name = ScreenName;
        UIUtils.ButtonSetFunc(AppInterface, "TitleImage/ReturnButton", Back);
        UIUtils.ButtonSetFunc(AppInterface, "RightImage/Content/CloseButton", Back);
        StatusUpdate();
        PhoneController?.EnterPhoneUI(AppInterface);
    }

    private void Back()
    {
        PhoneController?.AppReturnLastLevelClick();
        CloseScreen();
    }

    private void CloseScreen()
    {
        if (AppInterface is null) return;
        AppInterface.SetActive(false);
        GameObject.Destroy(AppInterface);
        // Null marks the screen as closed, which makes a second close and a late StatusUpdate
        // harmless no-ops.
        AppInterface = null;
    }

    /// <summary>The status part: the cat's name, where it is and the one command that fits.</summary>
    public void StatusUpdate()
    {
        var screen = AppInterface;
        if (screen is null) return;
        // A missing manager, a missing cat and a stray all end here. This button only shows a
        // notice, so it bypasses Command and its waiting time.
        if (PETM?.hasPets() != true)
        {
            UIUtils.TextSetText(screen, Label1, Unknown);
            UIUtils.TextSetText(screen, Label2, Unknown);
            UIUtils.ButtonSetFunc(screen, Button1, () => MainUI?.NoticeCanvasLite1Show(NoPetText));
            return;
        }
        // The status text follows this saved flag, not the cat's actual position.
        var keepHome = PETM.CheckIfPetKeepHome();
        var inHouse = PlayerInHouse();
        UIUtils.TextSetText(screen, Label1, PetName);
        UIUtils.TextSetText(screen, Label2, keepHome ? AtHomeText : FollowingText);
        var look = keepHome ? CatBehaviour.CallLook : CatBehaviour.HomeLook;
        UIUtils.GObjSetActive(screen, Button1 + "/" + CatBehaviour.CallLook, keepHome);
        UIUtils.GObjSetActive(screen, Button1 + "/" + CatBehaviour.HomeLook, !keepHome);
        if (inHouse) UIUtils.TextSetText(screen, Button1 + "/" + look + "/Text", keepHome ? CatBehaviour.FollowLabel : StopFollowLabel);
        // The actions below capture this local, so they keep the manager that was checked above.
        // CallPet(true) also brings the cat out to a player outdoors, while CallPet(false) only
        // clears the flag. Both sending cases run PetGoHome and differ only in their notice.
        var pets = PETM;
        (Action act, string notice) = (keepHome, inHouse) switch
        {
            (true, false) => (() => pets.CallPet(true), CameText),
            (false, false) => (pets.PetGoHome, CatBehaviour.SentHomeText),
            (true, true) => (() => pets.CallPet(false), CatBehaviour.WillFollowText),
            (false, true) => ((Action)pets.PetGoHome, CatBehaviour.StaysHomeText),
        };
        // The action is fixed for the state just read; only another StatusUpdate replaces it.
        UIUtils.ButtonSetFunc(screen, Button1, () => Command(act, notice));
    }

    private bool PlayerInHouse()
    {
        var player = GameObject.FindWithTag("Player");
        // Without the housing service or a player, the answer is "outside".
        if (SHM is null || player is null) return false;
        return SHM.checkIfPlayerInHouse(player.transform.position.X, player.transform.position.Y);
    }

    private void Command(Action act, string notice)
    {
        if (Time.time - LastCallPetTime < CatBehaviour.CommandInterval)
        {
            MainUI?.NoticeCanvasLite1Show(CatBehaviour.BusyText);
            return;
        }
        // Runs before StatusUpdate, which reads the flag it changes: calling a kept-home cat
        // clears keepHome, so the redraw offers sending it home instead.
        act();
        MainUI?.NoticeCanvasLite1Show(notice);
        StatusUpdate();
        LastCallPetTime = Time.time;
    }
}

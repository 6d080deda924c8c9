/*
 * Gives a flat's exit, bed and bathroom their behaviour when the player interacts with them. Each
 * class looks up its partners in the scene in Awake and registers a callback there, then sets its
 * caption in Start. The exit and the bed hand straight over to ShelterManager and BedManager,
 * while the bathroom fills its own option list and records each use through the player.
 */
using Engine.Core;
using Game.Core;
using Game.Core.Interaction;
using Game.Player;
using Game.UI;

namespace Game.Housing.Flats;

/// <summary>The exit of a bought flat, labelled "离开": asks "是否要离开家？" and leaves the flat.</summary>
public class GateControl : InteractiveObject
{
    public string InteractiveStr = "离开";
    public ShelterManager? SHM;
    public MainCharacterControl? Player;

    protected override void Awake()
    {
        SHM = GameObject.Find(GamePaths.ShelterManager)?.GetComponent<ShelterManager>();
        Player = GameObject.FindWithTag("Player")?.GetComponent<MainCharacterControl>();
        // The lambda reads SHM when it runs, not when it is registered, so a manager assigned
        // later still works; while SHM is null, nothing happens.
        InteractiveCanvasInitFunc(() => SHM?.ExitHouse());
    }

    protected override void Start() => InteractiveTextSet(InteractiveStr);
}

/// <summary>The bed of a flat or a tower floor, labelled "床": opens the bed menu.</summary>
public class HouseBedControl : InteractiveObject
{
    public const string Label = "床";
    public BedManager? BDM;

    protected override void Awake()
    {
        BDM = GameObject.Find(HousingPaths.BedObj)?.GetComponent<BedManager>();
        InteractiveCanvasInitFunc(() => BDM?.UseBed());
    }

    protected override void Start() => InteractiveTextSet(Label);
}

/// <summary>The bathroom of a flat: brushing teeth and bathing, each once a day, on the option list (canvas 57).</summary>
public class HouseBathRoomControl : InteractiveObject
{
    public const string Title = "浴室";
    public const string BrushedNotice = "今天已经洗漱过了!";
    public const string BrushNotice = "养成保护牙齿的好习惯";
    public const string BathedNotice = "今天已经洗过澡了!";
    public const string BatheNotice = "洗澡真舒服！";

    public string InteractiveStr = Title;
    public string? BrushToothPic = "icon_brush";
    public string? BathePic = "icon_bath";
    public MainCharacterControl? Player;

    protected override void Awake()
    {
        Player = GameObject.FindWithTag("Player")?.GetComponent<MainCharacterControl>();
        InteractiveCanvasInitFunc(OpenBathRoom);
    }

    protected override void Start() => InteractiveTextSet(InteractiveStr);

    private void OpenBathRoom()
    {
        // The options are filled in only if ShowCanvas returns a canvas; with no MainUI or no
        // canvas the call ends silently.
        if (MainUI?.ShowCanvas(CanvasTypeIdent.CanvasSelect2, true) is { } canvas) BathRoomUpdate(canvas);
    }

    /// <summary>
    /// An unused facility reads 今日剩余1/1次, a used one 今日剩余0/1次.
    /// </summary>
    public static string OptionLabel(string name, bool usedToday) =>
        "<color=#00FFEE>" + name + "</color>\n<size=30>(今日剩余" + (usedToday ? 0 : 1) + "/1次)</size>";

    /// <summary>
    /// The remaining counts are read once, while the list is being filled. A successful use closes
    /// the canvases, so the next opening builds the labels afresh.
    /// </summary>
    public void BathRoomUpdate(GameObject canvas)
    {
        if (MainUI is null || Player is null) return;
        MainUI.CanvasSelect2CommonUpdate(canvas, Title);
        MainUI.CanvasSelect2BtSet(canvas, 1, new CanvasSetData
        {
            TitleStr = Title, bt1Sprite = BrushToothPic, bt1Str = OptionLabel("洗漱", Player.CheckFacilityUse(FacilityIdent.BrushTooth)),
            bt1Func = BrushToothFunc,
        });
        MainUI.CanvasSelect2BtSet(canvas, 2, new CanvasSetData
        {
            TitleStr = "洗澡", bt1Sprite = BathePic, bt1Str = OptionLabel("洗澡", Player.CheckFacilityUse(FacilityIdent.Bathe)),
            bt1Func = BatheFunc,
        });
    }

    public void BrushToothFunc(GameObject canvas) => Use(FacilityIdent.BrushTooth, BrushedNotice, BrushNotice);

    public void BatheFunc(GameObject canvas) => Use(FacilityIdent.Bathe, BathedNotice, BatheNotice);

    private void Use(FacilityIdent facility, string usedNotice, string doneNotice)
    {
        if (MainUI is null || Player is null) return;
        // This one call both attempts the use and reports the outcome: IsUsing means already used
        // today and leaves the list open, while any other status counts as done.
        if (Player.UseFacility(facility, false) == PlayerInteractiveStatusIdent.IsUsing)
        {
            MainUI.NoticeCanvasLite1Show(usedNotice);
            return;
        }
        MainUI.NoticeCanvasLite1Show(doneNotice);
        MainUI.CloseAllCanvas();
    }
}

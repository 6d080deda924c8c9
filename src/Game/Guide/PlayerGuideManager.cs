using Engine;
using Engine.Core;
using Engine.Storage;
using Engine.Timing;
using Game.Core;
using Game.Housing.Home;
using Game.NPC;
using Game.NPC.Story;
using Game.Player;
using Game.UI;
using Game.UI.Kit;

namespace Game.Guide;

/// <summary>The new-player guide on the persistent "FixedManagers/PlayerGuideManager": it narrates each stage of a
/// new game's first day in the dialog box of the scene it is in (the city or the home), leaves a sticky hint after
/// each narration, and once a second tests whether the current stage is over.</summary>
/// <remarks>The stage is the player's preference "NewPlayerGuideStage"; everything else lives in memory and
/// carries over between the city and the home, since this object outlives scene loads.</remarks>
public partial class PlayerGuideManager : Behaviour
{
    private static readonly Logger GuideLog = Log.For("guide");

    /// <summary>Where a new player arrives in the city.</summary>
    public static readonly System.Numerics.Vector2 ArrivalPoint = new(-12.92f, 9.79f);

    public NPCManager? NPCM;
    public UIManager? MainUI;
    public HouseRoomGameContol? HouseRoomGameController;
    public MainCharacterControl? Player;

    /// <summary>The next narration column of the current stage's row.</summary>
    public int CurrDialogTextIndex;

    /// <summary>Engine time of the last tick.</summary>
    public float NPLastPrcessTime;

    public bool NPGHasInit;

    /// <summary>The tick: <see cref="NewPlayerGuideProcessStop"/> or <see cref="NewPlayerGuideProcessRunning"/>.</summary>
    public Action NewPlayerGuideProcess;

    /// <summary>The guide NPC's first chat has been read (in memory only).</summary>
    public bool isFirstMsgHasRead;

    /// <summary>The sticky notice says the gift waits for room in the bag.</summary>
    private bool _giftWaitShown;

    public PlayerGuideManager() => NewPlayerGuideProcess = NewPlayerGuideProcessStop;

    /// <summary>True once <see cref="NewPlayerGuideInit"/> has run.</summary>
    public bool Initialised => NPGHasInit;

    protected override void Awake()
    {
        NPCM = FindNpcManager();
        NewPlayerGuideProcess = NewPlayerGuideProcessStop;
    }

    protected override void Start()
    {
        GuideLog.Info("PlayerGuideManager Start().");
        NPLastPrcessTime = Time.time;
    }

    protected override void Update()
    {
        if (Time.time - NPLastPrcessTime <= 1f) return;
        NewPlayerGuideProcess();
        NPLastPrcessTime = Time.time;
    }

    private static string ActiveScene => EngineContext.Current.Scenes.ActiveSceneName;

    private static NPCManager? FindNpcManager() =>
        GameObject.Find(GamePaths.Managers + "/NPCManager")?.GetComponent<NPCManager>();

    /// <summary>The stage as the player model holds it; the end stage without a player.</summary>
    public int Stage => Player is { } p && p ? p.getNewPlayerGuideStage() : (int)NPGStageIdent.End;

    private bool IsNewPlayer => Player is { } p && p && p.isNewPlayer();

    /// <summary>Run on the first frame of the city and of the home scene: binds that scene's dialog box and, in the
    /// city, narrates the current stage's first line again (a new game is placed at the arrival point first).</summary>
    public void NewPlayerGuideInit()
    {
        CurrDialogTextIndex = 0;
        _giftWaitShown = false;
        _hintShown = null;
        Player = GameObject.Find(GamePaths.Player)?.GetComponent<MainCharacterControl>();
        if (IsNewPlayer)
        {
            var stage = Stage;
            GuideLog.Info("(int)Player.getNewPlayerGuideStage(): " + stage + ", CurrDialogTextIndex: " + CurrDialogTextIndex);
            switch (ActiveScene)
            {
                case SceneNames.Main:
                    MainUI = GameObject.Find(GamePaths.MainUI)?.GetComponent<UIManager>();
                    NPCM = FindNpcManager();
                    if (stage == (int)NPGStageIdent.WaitForReadFirstChatMsg) GuideNpc()?.PlayerGuideFirstMsg();
                    // The arrival is the first city of a run: back from a table or a shift the player stays at its door.
                    if (stage == (int)NPGStageIdent.JustCome && !NPGHasInit) Player!.SetPlayerPosition(ArrivalPoint);
                    ShowDialog();
                    break;
                case SceneNames.HouseRoom:
                    HouseRoomGameController = GameObject.Find(GamePaths.GameController)?.GetComponent<HouseRoomGameContol>();
                    GuideLog.Info("a3");
                    if (stage != (int)NPGStageIdent.End)
                    {
                        GuideLog.Info("a4");
                        HouseRoomGameController?.CanvasDialogType1Init();
                    }
                    HouseRoomGameController?.CanvasDialogSetFunc(DialogNextButtonClick);
                    break;
            }
        }
        NewPlayerGuideProcess = NewPlayerGuideProcessRunning;
        NPGHasInit = true;
        GuideLog.Info("NewPlayerGuideInit. done");
    }

    public void FirstMsgHasRead() => isFirstMsgHasRead = true;

    /// <summary>The guide NPC's component, through the roster.</summary>
    private LushankeBehaviour? GuideNpc()
    {
        if (NPCM is not { } m || !m) NPCM = FindNpcManager();
        return NPCM?.getNPCObjByNPCIdent(NPCIdent.Lushanke)?.GetComponent<LushankeBehaviour>();
    }

    #region Narration

    /// <summary>The sticky hint now shown by the guide, or null.</summary>
    private string? _hintShown;

    /// <summary>The stage's hint; on arrival, while the cheapest room is out of reach, it says how to get there.</summary>
    private string HintText(int stage)
    {
        var hint = HintPrefix + Hint(stage);
        if (stage == (int)NPGStageIdent.JustCome && Player is { } p && p && p.getPlayerMoney() < CheapestRent) hint += "\n" + EarnRentFirst;
        return hint;
    }

    /// <summary>Keeps the arrival's hint true as the money changes: the way to the rent goes once it is in hand.</summary>
    private void RefreshRentHint()
    {
        if (_hintShown is null || ActiveScene != SceneNames.Main || MainUI is not { } ui || !ui) return;
        var hint = HintText((int)NPGStageIdent.JustCome);
        if (hint == _hintShown) return;
        _hintShown = hint;
        ui.NoticeCanvasLite2Show(hint);
    }

    private string Line(int stage, int column) =>
        stage is >= 0 and < StageRows && column is >= 0 and < DialogColumns ? DialogTextList[stage, column] : EndMark;

    private string Hint(int stage) => stage is >= 0 and < StageRows ? TaskTextList[stage, 0] : EndMark;

    /// <summary>Narrates the first line of the current stage's row in the current scene's dialog box.</summary>
    /// <remarks>The next button is bound again each time: another speaker of the dialog box may have bound it since.</remarks>
    public void ShowDialog()
    {
        CurrDialogTextIndex = 0;
        var line = Line(Stage, CurrDialogTextIndex);
        switch (ActiveScene)
        {
            case SceneNames.Main when MainUI is { } ui && ui:
                ui.CanvasDialogStart();
                ui.CanvasDialogSetFunc(DialogNextButtonClick);
                ui.CanvasDialogType1SetWord(DialogSubjectIdent.No, line, "");
                break;
            case SceneNames.HouseRoom when HouseRoomGameController is { } home && home:
                home.CanvasDialogStart();
                home.CanvasDialogSetFunc(DialogNextButtonClick);
                home.CanvasDialogType1SetWord((int)DialogSubjectIdent.No, line);
                break;
        }
        CurrDialogTextIndex = 1;
    }

    /// <summary>The dialog box's next button during the guide: the next line, or after the last one the sticky hint
    /// and the box closed.</summary>
    public void DialogNextButtonClick()
    {
        var stage = Stage;
        var line = Line(stage, CurrDialogTextIndex);
        var main = ActiveScene == SceneNames.Main && MainUI is { } u && u ? MainUI : null;
        var home = ActiveScene == SceneNames.HouseRoom && HouseRoomGameController is { } h && h ? HouseRoomGameController : null;
        if (line == EndMark)
        {
            var hint = Hint(stage);
            _hintShown = hint == EndMark ? null : HintText(stage);
            if (main is not null)
            {
                if (_hintShown is { } shown) main.NoticeCanvasLite2Show(shown);
                main.CanvasDialogEnd();
            }
            else if (home is not null)
            {
                if (_hintShown is { } shown) home.NoticeCanvasLite2Show(shown);
                home.CanvasDialogEnd();
            }
            return;
        }
        main?.CanvasDialogType1SetWord(DialogSubjectIdent.No, line, "");
        home?.CanvasDialogType1SetWord((int)DialogSubjectIdent.No, line);
        CurrDialogTextIndex = Math.Min(CurrDialogTextIndex + 1, DialogColumns - 1);
    }

    #endregion

    #region The tick

    public void NewPlayerGuideProcessStop() { }

    /// <summary>Ends the current stage when its condition holds (see <see cref="NPGStageIdent"/>).</summary>
    public void NewPlayerGuideProcessRunning()
    {
        if (!NPGHasInit || Player is not { } player || !player) return;
        switch ((NPGStageIdent)Stage)
        {
            case NPGStageIdent.JustCome:
                if (player.getCurrShelterData().id != 0) AdvanceAndNarrate();
                else RefreshRentHint();
                break;
            case NPGStageIdent.RentedRoom:
                if (ActiveScene == SceneNames.HouseRoom) AdvanceAndNarrate();
                break;
            case NPGStageIdent.HasGoHome:
                if (PlayerPrefs.GetInt(PrefKeys.TotalDays, -1) > 1) AdvanceAndNarrate();
                break;
            case NPGStageIdent.HasSleep:
                if (ActiveScene == SceneNames.Main) AdvanceAndNarrate();
                break;
            case NPGStageIdent.HasOutDoor:
                GuideNpc()?.PlayerGuideFirstMsg();
                player.EnterNextNPGStage();
                break;
            case NPGStageIdent.WaitForReadFirstChatMsg:
                if (!isFirstMsgHasRead) break;
                (ActiveScene == SceneNames.Main ? MainUI : null)?.NoticeCanvasLite2_hide();
                if (ActiveScene == SceneNames.HouseRoom) HouseRoomGameController?.NoticeCanvasLite2_hide();
                player.EnterNextNPGStage();
                GuideLog.Info("isFirstMsgHasRead == true.");
                ShowDialog();
                break;
            case NPGStageIdent.HasReadFirstChatMsg:
                if (Line(Stage, CurrDialogTextIndex) == EndMark) GiveStarterGift(player);
                break;
        }
    }

    private void AdvanceAndNarrate()
    {
        Player!.EnterNextNPGStage();
        ShowDialog();
    }

    /// <summary>The starter bicycle, handed over in the city: given first, and only then the guide ends and the
    /// card tells of it. With a full bag the stage stays, the sticky notice says why, and each tick tries again.</summary>
    private void GiveStarterGift(MainCharacterControl player)
    {
        if (ActiveScene != SceneNames.Main || MainUI is not { } ui || !ui) return;
        var r = ui.GiveGood(StarterGiftItem, false, false);
        if (r == PlayerInteractiveStatusIdent.BagHasFull)
        {
            if (!_giftWaitShown) ui.NoticeCanvasLite2Show(HintPrefix + GiftWaitsForRoom);
            _giftWaitShown = true;
            return;
        }
        if (_giftWaitShown) ui.NoticeCanvasLite2_hide();
        _giftWaitShown = false;
        player.EnterNextNPGStage();
        player.PutAwayPhone();
        GuideLog.Info("HasReadFirstChatMsg end.");
        GameObject.Find(GamePaths.GameController)?.GetComponent<GameControl>()?.PutAwayPhone();
        if (r != PlayerInteractiveStatusIdent.OK)
        {
            // Nothing was given (the player holds as many as allowed already): no card announces it.
            GuideLog.Warn("The starter gift was refused: " + r);
            return;
        }
        ui.CanvasInfo6Show(GiftTitle, GiftText, StarterGiftIcon, false,
            () => player.UseGoods(StarterGiftItem), GiftButton);
    }

    #endregion
}

using System.Numerics;
using Engine;
using Engine.Core;
using Engine.Input;
using Engine.Timing;
using Game.Core;
using Game.UI;

namespace Game.Minigames.Jobs.MoveBricks;

/// <summary>The building site's shift on "GameController": 60 ticks of the clock, the worker steered with the
/// joystick or the keys, the running wage; at the end the costs, the physique gain and the end card, where the
/// wage is collected (or doubled by a video), four hours go by and the player walks out at the site's door.</summary>
public class MoveBrickGameControl : JobShiftControl
{
    public FloatingJoystick? joystick;
    public MoveBrickWorkerBehaviour? MoveBrickWorkerPlayer;
    public MoveBrickUIManager? MainUI;
    public float LastTime;
    public float TimeRemaind = JobPaths.ShiftSeconds;
    public float EarnedMoney;

    protected override string DoorBuilding => "BuildingSite";
    protected override Vector2 FallbackDoor => MoveBrickPaths.FallbackDoor;
    protected override string ReturnFlag => PrefKeys.ReturnFromBuildingSiteGame;

    protected override void Awake()
    {
        base.Awake();
        MoveBrickWorkerPlayer = GameObject.FindWithTag(MoveBrickPaths.WorkerTag)?.GetComponent<MoveBrickWorkerBehaviour>();
        MainUI = MainUIObj?.GetComponent<MoveBrickUIManager>();
        joystick = UIUtils.FindChild(MainUIObj, JobPaths.Joystick)?.GetComponent<FloatingJoystick>();
        UIUtils.ButtonSet(MainUIObj, MoveBrickPaths.EndCollectButton, null, UIUtils.UseOrigin, EndGame);
        UIUtils.ButtonSet(MainUIObj, MoveBrickPaths.AdDoubleButton, null, UIUtils.UseOrigin, EndGameAdButtonClick);
        UIUtils.ButtonSet(MainUIObj, MoveBrickPaths.DropButton, null, UIUtils.UseOrigin, DropBrickButtonClick);
        UIUtils.ButtonSet(MainUIObj, MoveBrickPaths.SpeedUpButton, null, UIUtils.UseOrigin, SpeedUpButtonDown);
    }

    protected override void Start()
    {
        base.Start();
        LastTime = Time.time;
    }

    protected override void Update()
    {
        EscapeKey();
        if (!GameStarted) return;
        WorkKeys();
        InputProcessRunning();
        TimePassProcess();
        PlayerWorkerGradeProcess();
    }

    /// <summary>The joystick, else the direction keys; nothing moves while a panel is up.</summary>
    public void InputProcessRunning()
    {
        var h = joystick?.Horizontal ?? 0f;
        var v = joystick?.Vertical ?? 0f;
        if (h == 0f && v == 0f && !VideoHoldsKeys)
        {
            h = Input.GetAxisRaw("Horizontal");
            v = Input.GetAxisRaw("Vertical");
        }
        if (HoldsMovementKeys()) h = v = 0f;
        MoveBrickWorkerPlayer?.Move(new Vector2(h * Time.deltaTime, v * Time.deltaTime));
    }

    /// <summary>Space speeds up and Q drops the load, as the two buttons do; not while a panel is up.</summary>
    private void WorkKeys()
    {
        if (HoldsMovementKeys() || EngineContext.Current.Ui.focused is not null) return;
        if (Input.GetKeyDown(Key.Space)) SpeedUpButtonDown();
        if (Input.GetKeyDown(Key.Q)) DropBrickButtonClick();
    }

    public override void StartGame()
    {
        GameStarted = true;
        LastTime = Time.time;
        StartCanvas?.SetActive(false);
    }

    /// <summary>One tick a second (measured from the previous tick, so a late frame delays the rest).</summary>
    public void TimePassProcess()
    {
        if (Time.time - LastTime < 1.0f) return;
        TimeRemaind -= 1;
        if (TimeRemaind <= 0) TimeExhausted();
        LastTime = Time.time;
        MainUI?.ClockUpdate(TimeRemaind);
    }

    private (int t1, int t2, int t3) Delivered() => MoveBrickWorkerPlayer is { } w
        ? (w.getBrickType1FinNum(), w.getBrickType2FinNum(), w.getBrickType3FinNum())
        : (0, 0, 0);

    public void PlayerWorkerGradeProcess()
    {
        var (t1, t2, t3) = Delivered();
        MainUI?.GradeUpdate(t1, t2, t3, BrickTypes.WageOf(t1, t2, t3));
    }

    public void TimeExhausted()
    {
        GameStarted = false;
        MoveBrickWorkerPlayer?.Move(Vector2.Zero);
        var gain = EndShift(gainsPhysique: true);
        var (t1, t2, t3) = Delivered();
        var wage = BrickTypes.WageOf(t1, t2, t3);
        MainUI?.EndGameCanvasUpdate(t1, t2, t3, wage, gain);
        EarnedMoney = wage;
        EndCanvas?.SetActive(true);
        JobLog.Info($"brick shift over: {t1}/{t2}/{t3} bricks, wage {wage}, physique +{gain}");
    }

    /// <summary>Collects the wage with the shift's costs and gain; the saved clock moves on four hours and the
    /// player leaves.</summary>
    public void EndGame()
    {
        if (!ShiftEnded || ShiftSettled) return;
        SettleShift(EarnedMoney, addHours: true);
        ExitMoveBrick();
    }

    public void EndGameAdButtonClick() => PlayRewardVideo(MoveBrickPaths.AdDoubleButton, DoubleAndCollect, tellCoolDown: false);

    /// <summary>The video's reward callback.</summary>
    public void AdDoubleReward() => DoubleAndCollect();

    private void DoubleAndCollect()
    {
        if (WagePaid || HasLeft) return;
        EarnedMoney *= 2;
        EndGame();
    }

    /// <summary>Leaves; an ended shift left without collecting still costs its status and gives its physique.</summary>
    public void ExitMoveBrick()
    {
        SettleShift(null, addHours: false);
        ReturnToCity();
    }

    protected override void LeaveToCity() => ExitMoveBrick();

    public void ExitMoveBrickButtonClick() => ShowExitCanvas();

    public void CancelExitMoveBrick() => HideExitCanvas();

    public void DropBrickButtonClick() => MoveBrickWorkerPlayer?.DropAllBricks();

    public void SpeedUpButtonDown() => MoveBrickWorkerPlayer?.SpeedUp();

    public void SpeedUpButtonUp() => MoveBrickWorkerPlayer?.SpeedUp();
}

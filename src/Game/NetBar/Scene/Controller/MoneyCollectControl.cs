/*
 * Animates one coin as a small state machine that Update advances each frame. startAnim stores the
 * amount and begins the flight, Fly homes in on the HUD target, ShowNum fades the amount, and the
 * last stage destroys the object. The revenue grows on arrival, through an "AddGains" message to
 * the game controller, so a coin destroyed in flight adds nothing.
 */
using System.Globalization;
using System.Numerics;
using Engine;
using Engine.Core;
using Engine.Rendering;
using Engine.Timing;
using Engine.UI;

namespace Game.NetBar.Scene;

/// <summary>Stages of a coin's flight to the HUD.</summary>
public enum MoneyCollectStage
{
    Wait = 0,
    FlyToCorner = 1,
    ShowMoneyNum = 2,
    Destroy = 3,
}

/// <summary>A paying customer's coin: flies to the HUD, adds the amount to the revenue, shows it and fades.</summary>
public class MoneyCollectControl : Behaviour
{
    public float Speed = 1f;
    public float MoveSpeed = 0.0002f;
    public Vector2 TargetPos;
    public MoneyCollectStage mCollectStage = MoneyCollectStage.Wait;
    public float a = 5f;
    public bool retval;
    public Text? MoneyAddText;
    /// <summary>
    /// Really the opacity: 1 is fully visible, and ShowNum counts it down to 0.
    /// </summary>
    public float MoneyAddTextTransparency = 1f;
    public Vector2 TextTargetPos;
    public NetBarsGameControl? GameController;
    public double MoneyGains;
    public Vector2 TargetScreenPos;

    private SpriteRenderer? _sprite;
    private RectTransform? _target;

    /// <summary>The coin's label, relative to the coin.</summary>
    public const string LabelPath = "Canvas/AddMoneyText";

    protected override void Awake()
    {
        MoneyAddText = transform.Find(LabelPath)?.gameObject.GetComponent<Text>();
        GameController = GameObject.Find(NetBarsScenePaths.GameController)?.GetComponent<NetBarsGameControl>();
        _target = GameObject.Find(NetBarsScenePaths.MainUI + "/" + NetBarsHudPaths.MoneyTarScreenPos)?.transform as RectTransform;
        TargetScreenPos = ScreenPosOf(_target);
        _sprite = GetComponent<SpriteRenderer>();
    }

    protected override void Start() => MoneyAddText?.gameObject.SetActive(false);

    /// <summary>Starts the flight carrying <paramref name="moneyGains"/>.</summary>
    public void startAnim(double moneyGains)
    {
        MoneyGains = moneyGains;
        if (MoneyAddText is not null) MoneyAddText.text = "+" + moneyGains.ToString("#0.00", CultureInfo.InvariantCulture);
        mCollectStage = MoneyCollectStage.FlyToCorner;
    }

    /// <summary>
    /// Gives the middle of the rectangle, or (0, 0) when there is no target or no screen rectangle.
    /// </summary>
    private static Vector2 ScreenPosOf(RectTransform? rt) =>
        rt is not null && EngineContext.Current.Ui.ScreenRectOf(rt) is { } r ? new Vector2(r.X + r.Width / 2f, r.Y + r.Height / 2f) : Vector2.Zero;

    /// <summary>
    /// Wait has no case, so a coin stays where it is until startAnim is called.
    /// </summary>
    protected override void Update()
    {
        switch (mCollectStage)
        {
            case MoneyCollectStage.FlyToCorner:
                Fly();
                break;
            case MoneyCollectStage.ShowMoneyNum:
                ShowNum();
                break;
            case MoneyCollectStage.Destroy:
                GameObject.Destroy(gameObject);
                break;
        }
    }

    private void Fly()
    {
        // Worked out anew each frame, so the coin still arrives if the camera or the HUD moves
        // during the flight.
        var screen = _target is not null ? ScreenPosOf(_target) : TargetScreenPos;
        var world = Camera.main is { } cam ? cam.ScreenToWorldPoint(screen) : new Vector3(screen, 0);
        TargetPos = new Vector2(world.X, world.Y);
        var at = new Vector2(transform.position.X, transform.position.Y);
        if (Vector2.Distance(at, TargetPos) <= 0.01f)
        {
            // Only the sprite turns transparent: deactivating the coin would also hide its child
            // label.
            if (_sprite is not null) _sprite.color = _sprite.color with { a = 0 };
            MoneyAddText?.gameObject.SetActive(true);
            // Leaving the flight stage here makes the message below go out once per flight.
            mCollectStage = MoneyCollectStage.ShowMoneyNum;
            TextTargetPos = new Vector2(TargetPos.X, TargetPos.Y - 1.5f);
            NetBarsMessages.Send(GameController?.gameObject, "AddGains", MoneyGains);
            return;
        }
        retval = true;
        transform.position = new Vector3(MoveTowards(at, TargetPos, Speed * Time.deltaTime), transform.position.Z);
        // Speed rises after the move, and its growth rises too. At 60 frames a second it goes from
        // 1 to about 1.08, then 1.25.
        Speed += a * Time.deltaTime;
        a += 5;
    }

    private void ShowNum()
    {
        var at = new Vector2(transform.position.X, transform.position.Y);
        transform.position = new Vector3(MoveTowards(at, TextTargetPos, MoveSpeed * Time.deltaTime), transform.position.Z);
        if (MoneyAddText is not null)
        {
            var c = MoneyAddText.color;
            // Clamped before the cast because the last step can take the opacity slightly below 0.
            MoneyAddText.color = c with { a = (byte)Math.Clamp(MathF.Round(MoneyAddTextTransparency * 255f), 0, 255) };
        }
        // The fade ends this stage, not the distance moved: at 0.3 a second it takes about 3.3
        // seconds.
        if (MoneyAddTextTransparency <= 0) mCollectStage = MoneyCollectStage.Destroy;
        MoneyAddTextTransparency -= 0.3f * Time.deltaTime;
    }

    private static Vector2 MoveTowards(Vector2 from, Vector2 to, float step)
    {
        // Lands exactly on the target when the step covers the distance, so the coin cannot
        // overshoot. From (0, 0) to (3, 4) the length is 5, and a step of 1 gives (0.6, 0.8).
        var d = to - from;
        var len = d.Length();
        return len <= step || len == 0 ? to : from + d / len * step;
    }
}

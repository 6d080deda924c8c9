using System.Numerics;
using Engine.Core;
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
    public float MoneyAddTextTransparency = 1f;
    public Vector2 TextTargetPos;
    public NetBarsGameControl? GameController;
    public double MoneyGains;
    public Vector2 TargetScreenPos;

    /// <summary>Starts the flight carrying <paramref name="moneyGains"/>.</summary>
    public void startAnim(double moneyGains) { }
}

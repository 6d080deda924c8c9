using System.Numerics;
using Engine.Core;

namespace Game.NetBar.Scene;

/// <summary>One play station: its object, the types in use, its points and its takings.</summary>
public struct PsEquipmentData
{
    public int playStationIndex;
    public GameObject? gameObject;
    public int CurrPCType;
    public int CurrTableType;
    public int CurrChairType;
    public Vector2 enterPos;
    public Vector2 PCPos;
    public Vector2 FirePos;
    public GameObject? Food;
    public bool isUsing;
    public double moneyGains;
    public GameObject? currPlayer;
    public double storedMoney;
}

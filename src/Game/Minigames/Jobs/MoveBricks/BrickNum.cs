using Engine.Core;

namespace Game.Minigames.Jobs.MoveBricks;

/// <summary>The brick types; arrays indexed by type have four cells and cell 0 stays 0.</summary>
public enum BrickTypeIdent { NoType = 0, BrickType1 = 1, BrickType2 = 2, BrickType3 = 3, EndType = 4 }

/// <summary>A brick count per type. <see cref="BrickSumNum"/> is 0 in every remainder a pile hands back.</summary>
public struct BrickNum
{
    public int BrickType1Num;
    public int BrickType2Num;
    public int BrickType3Num;
    public int BrickSumNum;

    /// <summary>The count of type 1..3; 0 for any other value.</summary>
    public readonly int Get(int type) => type switch { 1 => BrickType1Num, 2 => BrickType2Num, 3 => BrickType3Num, _ => 0 };

    public void Set(int type, int value)
    {
        switch (type)
        {
            case 1: BrickType1Num = value; break;
            case 2: BrickType2Num = value; break;
            case 3: BrickType3Num = value; break;
        }
    }

    public static BrickNum Of(int type1, int type2, int type3) => new() { BrickType1Num = type1, BrickType2Num = type2, BrickType3Num = type3 };
}

/// <summary>One carried brick: its scene object and its type.</summary>
public struct BrickData
{
    public GameObject? brick;
    public int type;
}

/// <summary>The rules of each brick type.</summary>
public static class BrickTypes
{
    /// <summary>Wage per delivered brick, by type.</summary>
    public static readonly int[] Wage = [0, 3, 5, 8];

    /// <summary>Height one brick adds to a carried stack (world units), by type.</summary>
    public static readonly float[] StackStep = [0f, 0.09f, 0.06f, 0.13f];

    /// <summary>3 x type 1 + 5 x type 2 + 8 x type 3, in single precision.</summary>
    public static float WageOf(int type1, int type2, int type3) => Wage[1] * type1 + Wage[2] * type2 + Wage[3] * type3;
}

using System.Numerics;
using Engine;
using Engine.Core;
using Engine.Timing;
using Game.Core;
using Game.Minigames;

namespace Game.Housing.FishTank;

public enum FishActionStage
{
    Idle = 0,
    Swiming = 1,
    ReachDesPos = 2,
    Rest = 3,
    End = 4,
}

/// <summary>One fish in the tank's view: most swim from spot to spot, crabs and snails walk along the sand with
/// rests of 1 to 5 s, sea anemones and barnacles stay where they were put.</summary>
/// <remarks>Positions are the anchored positions of the fish in the tank, from its centre.</remarks>
public class FishInTankBehaviour : Behaviour
{
    public static readonly int[] WalkFishIds = [30, 50, 51, 52, 54, 55, 56, 57, 59];
    public static readonly int[] StaticFishIds = [38, 72];

    public const float SwimSpeed = 100;
    public const float WalkSpeed = 50;
    public const float MinRest = 1;
    public const float MaxRest = 5;

    public FishPlacedData Data;
    public FishActionStage CurFishActionState = FishActionStage.End;
    public Vector2 CurDesPos;
    public float FishSpeed = SwimSpeed;
    public float XRange;
    public float YRange;
    public RectTransform? Rect;
    public float FishSize;
    public bool IsSwimFish = true;
    public bool IsWalkFish;
    public bool IsStaticFish;
    public FishTypeIdent[] WalkFishList = Cells(WalkFishIds);
    public FishTypeIdent[] StaticFishList = Cells(StaticFishIds);
    public Vector2 WalkRangePos;
    public float RestTime;
    public float LastRestTime;

    private static FishTypeIdent[] Cells(int[] ids)
    {
        var cells = Enumerable.Repeat(FishTypeIdent.End, FishTankData.SlotCount).ToArray();
        for (var i = 0; i < ids.Length; i++) cells[i] = (FishTypeIdent)ids[i];
        return cells;
    }

    // A fish set up while its view was still hidden wakes only when the view shows; it keeps its areas.
    protected override void Awake()
    {
        Rect ??= transform as RectTransform;
        if (CurFishActionState != FishActionStage.End) return;
        XRange = EngineContext.Current.Screen.width / 2f;
        YRange = EngineContext.Current.Screen.height / 2f;
    }

    public void FishInit(FishPlacedData fishData, GameObject fishTankCurEnv, float scaleSize)
    {
        Rect ??= transform as RectTransform;
        Data = fishData;
        if (WalkFishList.Contains((FishTypeIdent)fishData.fishId))
        {
            (IsSwimFish, IsWalkFish, IsStaticFish) = (false, true, false);
            FishSpeed = WalkSpeed;
            if (Rect is not null) Rect.pivot = new Vector2(0.5f, 0.1f);
        }
        else if (StaticFishList.Contains((FishTypeIdent)fishData.fishId))
            (IsSwimFish, IsWalkFish, IsStaticFish) = (false, false, true);
        transform.localScale = new Vector3(scaleSize, scaleSize, 1);
        FishTankEnvChanged(fishTankCurEnv);
        var size = Rect?.sizeDelta ?? Vector2.Zero;
        FishSize = MathF.Max(size.X * scaleSize, size.Y * scaleSize);
    }

    /// <summary>Takes the movement area of the new tank scene and starts again from a random spot.</summary>
    public void FishTankEnvChanged(GameObject fishTankEnv)
    {
        var s = fishTankEnv.transform.localScale.X;
        var range = fishTankEnv.transform.Find(IsSwimFish ? "FishSwimRange" : "FishWalkRange") as RectTransform;
        if (range is not null)
        {
            if (!IsSwimFish) WalkRangePos = range.anchoredPosition * s;
            XRange = s * range.sizeDelta.X / 2;
            YRange = s * range.sizeDelta.Y / 2;
        }
        CurFishActionState = FishActionStage.Idle;
    }

    /// <summary>A random spot: anywhere in the swimming area, or along the walking strip for the others.</summary>
    public Vector2 GenDestinationPos()
    {
        var x = GameRandom.Range(-XRange, XRange);
        var y = IsSwimFish ? GameRandom.Range(-YRange, YRange) : GameRandom.Range(WalkRangePos.Y - YRange, WalkRangePos.Y + YRange);
        return new Vector2(x, y);
    }

    protected override void Update()
    {
        if (Rect is null) return;
        switch (CurFishActionState)
        {
            case FishActionStage.Idle:
                Rect.anchoredPosition = GenDestinationPos();
                CurFishActionState = IsStaticFish ? FishActionStage.End : FishActionStage.ReachDesPos;
                break;
            case FishActionStage.Swiming:
                if (Utils.MoveToRect(Rect, FishSpeed, CurDesPos, FishSize / 2 + FishSpeed * Time.deltaTime, gameObject, false))
                    CurFishActionState = FishActionStage.ReachDesPos;
                break;
            case FishActionStage.ReachDesPos:
                CurDesPos = GenDestinationPos();
                if (IsWalkFish)
                {
                    RestTime = GameRandom.Range(MinRest, MaxRest);
                    LastRestTime = Time.time;
                    CurFishActionState = FishActionStage.Rest;
                }
                else CurFishActionState = FishActionStage.Swiming;
                break;
            case FishActionStage.Rest:
                if (Time.time - LastRestTime > RestTime) CurFishActionState = FishActionStage.Swiming;
                break;
        }
    }
}

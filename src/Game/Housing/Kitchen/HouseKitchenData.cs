using Engine.Storage;
using Game.Core;

namespace Game.Housing.Kitchen;

/// <summary>One rule of the chef's plan: cook a dish when a status is below a share of its maximum.</summary>
public struct CookPlaneData
{
    /// <summary>0 to 8: index i means below (90 - 10 i)% of the maximum.</summary>
    public int percent;
    /// <summary>A home dish row 0 to 7, or -1 for no dish.</summary>
    public int dishIndex;

    public CookPlaneData(int percent, int dishIndex)
    {
        this.percent = percent;
        this.dishIndex = dishIndex;
    }
}

/// <summary>The chef's plan: rule 1 satiety, rule 2 health, rule 3 mood; cell 0 is kept but never used.</summary>
public sealed class HouseKitchenCookPlanesData
{
    public const int PlaneCount = 4;

    public CookPlaneData[] cookPlanes = FirstGamePlanes();

    public static CookPlaneData[] FirstGamePlanes() => [new(4, 0), new(5, 0), new(4, 4), new(4, 6)];
}

/// <summary>The saved kitchen record ("HouseKitchenData_JsonPath.json"): one chef for every bought house.</summary>
public sealed class HouseKitchenData : IFillMissing
{
    public bool hasEmployChef;
    public HouseKitchenCookPlanesData cookPlane = new();

    /// <summary>A missing plan, a short list or a rule the panels could not show (a threshold or dish outside the
    /// lists) takes the first-game rule of its cell.</summary>
    public void FillMissing()
    {
        cookPlane ??= new HouseKitchenCookPlanesData();
        var first = HouseKitchenCookPlanesData.FirstGamePlanes();
        var planes = cookPlane.cookPlanes ?? [];
        if (planes.Length != HouseKitchenCookPlanesData.PlaneCount)
        {
            var sized = (CookPlaneData[])first.Clone();
            for (var i = 0; i < Math.Min(planes.Length, sized.Length); i++) sized[i] = planes[i];
            planes = sized;
        }
        for (var i = 0; i < planes.Length; i++)
        {
            if (IsValid(planes[i])) continue;
            var bad = planes[i].percent is >= 0 and < HouseKitchenManager.ThresholdCount ? "dishIndex" : "percent";
            Ranges.Warn(HouseKitchenManager.HouseKitchenDataFileName, $"cookPlane.cookPlanes[{i}].{bad}", Text(planes[i]), Text(first[i]));
            planes[i] = first[i];
        }
        cookPlane.cookPlanes = planes;
    }

    private static string Text(CookPlaneData rule) => FormattableString.Invariant($"(percent {rule.percent}, dishIndex {rule.dishIndex})");

    public static bool IsValid(CookPlaneData rule) =>
        rule.percent is >= 0 and < HouseKitchenManager.ThresholdCount
        && rule.dishIndex >= -1 && rule.dishIndex < HouseKitchenManager.MaxChefRecipeCount;
}

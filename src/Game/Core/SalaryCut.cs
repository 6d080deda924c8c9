using Engine.Core;

namespace Game.Core;

/// <summary>The companies' pay cut of a top performer: 50 to 149 off, never below the company's floor.</summary>
public static class SalaryCut
{
    /// <summary>The salary after the cut; <paramref name="reachedFloor"/> tells the cut stopped at the floor.</summary>
    public static int Draw(int salary, int floor, out bool reachedFloor)
    {
        var cut = salary - GameRandom.Range(50, 150);
        reachedFloor = cut <= floor;
        return reachedFloor ? floor : cut;
    }
}

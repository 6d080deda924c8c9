namespace Game.Core;

/// <summary>A day-end callback: no arguments, no result.</summary>
public delegate void Delegate_OneDayEndProcessFunc();

/// <summary>One slot of the hub's day-end table; the name "no" marks a free slot.</summary>
public record struct OneDayEndProcessObject(string name, Delegate_OneDayEndProcessFunc? OneDayEndProcessFunc)
{
    public static readonly OneDayEndProcessObject Free = new("no", null);
}

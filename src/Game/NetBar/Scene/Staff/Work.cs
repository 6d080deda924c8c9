namespace Game.NetBar.Scene;

/// <summary>A job's work step, run every frame.</summary>
public delegate void Delegate_Working();

/// <summary>The work step of one job.</summary>
public struct Work
{
    public Delegate_Working? WorkingAction;
}

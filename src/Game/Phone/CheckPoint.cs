namespace Game.Phone;

/// <summary>The kinds of progress a task stage waits for.</summary>
public enum CheckPoint { Kill, Collect, Pay, Talk, Reach, Leave, Work }

/// <summary>A check's context: the area reached or left.</summary>
public sealed record ReachCtx(string AreaId);

/// <summary>A check's context: the NPC talked to.</summary>
public sealed record TalkCtx(int NpcId);

/// <summary>A check's context: the work done.</summary>
public sealed record WorkCtx(string WorkId);

/// <summary>A check's context: the item collected.</summary>
public sealed record CollectCtx(int ItemId);

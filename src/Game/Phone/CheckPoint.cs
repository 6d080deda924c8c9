namespace Game.Phone;

/// <summary>The kinds of progress a task stage waits for.</summary>
public enum CheckPoint { Kill = 0, Collect = 1, Pay = 2, Talk = 3, Reach = 4, Leave = 5, Work = 6 }

/// <summary>A check's context: the area reached or left.</summary>
public sealed class ReachCtx
{
    public string AreaId = "";

    public ReachCtx() { }

    public ReachCtx(string areaId) => AreaId = areaId;
}

/// <summary>A check's context: the NPC talked to.</summary>
public sealed class TalkCtx
{
    public int NpcId;

    public TalkCtx() { }

    public TalkCtx(int npcId) => NpcId = npcId;
}

/// <summary>A check's context: the work done.</summary>
public sealed class WorkCtx
{
    public string WorkId = "";

    public WorkCtx() { }

    public WorkCtx(string workId) => WorkId = workId;
}

/// <summary>A check's context: the item collected.</summary>
public sealed class CollectCtx
{
    public int ItemId;

    public CollectCtx() { }

    public CollectCtx(int itemId) => ItemId = itemId;
}

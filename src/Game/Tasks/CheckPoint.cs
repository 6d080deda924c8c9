namespace Game.Tasks;

/// <summary>The kinds of progress a task stage waits for.</summary>
public enum CheckPoint { Kill = 0, Collect = 1, Pay = 2, Talk = 3, Reach = 4, Leave = 5, Work = 6, EndCheckPoint = 7 }

/// <summary>A check's context: the NPC talked with (a <c>NPCIdent</c> value: 12 Jiangyu, 13 Suxiao).</summary>
public sealed class TalkCtx
{
    public int NpcId;

    public TalkCtx() { }

    public TalkCtx(int npcId) => NpcId = npcId;
}

/// <summary>A check's context: the area entered or left.</summary>
public sealed class ReachCtx
{
    public string AreaId = "";

    public ReachCtx() { }

    public ReachCtx(string areaId) => AreaId = areaId;
}

/// <summary>A check's context: the work done.</summary>
public sealed class WorkCtx
{
    public string WorkId = "";

    public WorkCtx() { }

    public WorkCtx(string workId) => WorkId = workId;
}

/// <summary>A check's context: what was collected or paid for.</summary>
public sealed class CollectCtx
{
    public string ItemId = "";

    public CollectCtx() { }

    public CollectCtx(string itemId) => ItemId = itemId;
}

/// <summary>One row of a task's stage table: the point awaited at a stage and the task-bar text.</summary>
public sealed class StageDef
{
    public int Stage;
    public CheckPoint Point;
    public string Description = "";

    public StageDef() { }

    public StageDef(int stage, CheckPoint point, string desc)
    {
        Stage = stage;
        Point = point;
        Description = desc;
    }
}

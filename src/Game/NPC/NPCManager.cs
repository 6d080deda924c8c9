using Engine;
using Engine.Core;
using Game.Core;

namespace Game.NPC;

/// <summary>The named NPCs of the city; indexes the roster and names chat contacts.</summary>
public enum NPCIdent
{
    No, Lushanke, AKang, Xiaonuo, Feifei, Jingshenxiaohuo, Tomo, Azhen, Man1, GrandPa, LiangJun, Woman1, Jiangyu, Suxiao, End,
}

/// <summary>One roster row.</summary>
public struct NPCData
{
    public string name;
    public int npcId;
    public string gObjName;
    public GameObject? gObj;
    public NPCParams npcParams;
}

public struct NPCParams
{
    public int data;
}

/// <summary>The NPC roster on "Managers/NPCManager": finds each named NPC under "MainCity/NPCs" and passes the day
/// and space events on to the pedestrians.</summary>
public partial class NPCManager : Behaviour
{
    private static readonly Logger NpcLog = Log.For("npc");

    public const string NPCsPath = GamePaths.MainCity + "/NPCs";

    /// <summary>Object names under "MainCity/NPCs", indexed by <see cref="NPCIdent"/>.</summary>
    public static readonly string[] ObjectNames =
    [
        "", "NPC-LuShanKe", "NPC-AKang", "NPC-Xiaonuo", "NPC-Feifei", "NPC-Jingshexiaohuo", "NPC-Tomo", "NPC-AZhen",
        "NPC-Man1", "NPC-TrashGrandPa", "NPC-LiangJun", "NPC-Woman1", "NPC-Jiangyu", "NPC-Suxiao",
    ];

    public GameObject? NPCs;
    public NPCData[] NPCList = new NPCData[(int)NPCIdent.End];

    protected override void Awake() => FindRoster();

    protected override void Start()
    {
        // The city's objects may be composed after the managers: look again for any row still empty.
        FindRoster();
    }

    private void FindRoster()
    {
        NpcLog.Info("NPC roster starts");
        NPCs = GameObject.Find(NPCsPath);
        for (var i = 0; i < NPCList.Length; i++)
        {
            NPCList[i].npcId = i;
            if (i == 0) continue;
            NPCList[i].gObjName = ObjectNames[i];
            NPCList[i].gObj = NPCs?.transform.Find(ObjectNames[i])?.gameObject;
        }
    }

    public GameObject? getNPCObjByNPCIdent(NPCIdent npcId)
    {
        var i = (int)npcId;
        if (i <= 0 || i >= NPCList.Length) return null;
        var obj = NPCList[i].gObj;
        NpcLog.Info($"{gameObject.name} NPCList[{i}].gObj: {(obj is null ? "null" : obj.name)}");
        return obj;
    }

    public void SetJiangyuActive(bool active) => Present((int)NPCIdent.Jiangyu)?.SetActive(active);

    /// <summary>Roster rows already reported missing, so each is warned about once.</summary>
    private readonly HashSet<int> _missingWarned = new();

    /// <summary>The scene object of row <paramref name="i"/>, or null (with one warning for the row) when the city has
    /// none or it was destroyed.</summary>
    private GameObject? Present(int i)
    {
        var obj = NPCList[i].gObj;
        if (obj != null) return obj;
        if (_missingWarned.Add(i))
            NpcLog.Warn($"{NPCsPath}/{ObjectNames[i]} ({(NPCIdent)i}) is missing; the NPC events skip it");
        return null;
    }

    /// <summary>The pedestrians of the roster, rows 1 to 13 in id order; a missing object is skipped.</summary>
    private IEnumerable<NPCCommonBehaviour> Walkers()
    {
        for (var i = 1; i < NPCList.Length; i++)
            if (Present(i)?.GetComponent<NPCCommonBehaviour>() is { } w) yield return w;
    }

    /// <summary>Number of roster rows with their scene object.</summary>
    public int RosterCount => NPCList.Count(r => r.gObj != null);

    public void EnterSecondSpace()
    {
        foreach (var w in Walkers()) w.EnterSecondSpace();
        StoryEvent(NPCIdent.Jiangyu, JiangyuControl, nameof(EnterSecondSpace));
        StoryEvent(NPCIdent.Suxiao, SuxiaoControl, nameof(EnterSecondSpace));
    }

    public void ExitToMainCity()
    {
        foreach (var w in Walkers()) w.ExitToMainCity();
        StoryEvent(NPCIdent.Jiangyu, JiangyuControl, nameof(ExitToMainCity));
        StoryEvent(NPCIdent.Suxiao, SuxiaoControl, nameof(ExitToMainCity));
    }

    public void OneDayEndProcess()
    {
        foreach (var w in Walkers()) w.OneDayEnd();
    }

    public void OneDayStartProcess()
    {
        foreach (var w in Walkers()) w.OneDayStart();
        StoryEvent(NPCIdent.Suxiao, SuxiaoControl, "OneDayStart");
    }
}

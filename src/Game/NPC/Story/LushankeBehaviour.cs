using Engine.Core;
using Game.Core;
using Game.Guide;

namespace Game.NPC.Story;

/// <summary>The guide NPC 鲁山客 ("MainCity/NPCs/NPC-LuShanKe"): tells the guide when his first chat has been read.</summary>
public sealed class LushankeBehaviour : Behaviour
{
    public PlayerGuideManager? NPGM;

    /// <summary>The guide waits for the completion of his first chat.</summary>
    public bool GuideCallbackPending;

    protected override void Awake() => FindPartners();

    private void FindPartners()
    {
        if (NPGM is null || !NPGM) NPGM = GameObject.Find(GamePaths.PlayerGuideManager)?.GetComponent<PlayerGuideManager>();
    }

    /// <summary>Arms the one-shot listener for the completion of his first chat.</summary>
    public void PlayerGuideFirstMsg()
    {
        FindPartners();
        GuideCallbackPending = true;
    }

    /// <summary>A chat script of <paramref name="npcId"/> ended: the first one of his, while armed, is the guide's.</summary>
    public void OnLushankeDialogComplete(NPCIdent npcId)
    {
        if (npcId != NPCIdent.Lushanke || !GuideCallbackPending) return;
        GuideCallbackPending = false;
        FindPartners();
        NPGM?.FirstMsgHasRead();
    }
}

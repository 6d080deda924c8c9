using Engine.Core;
using Game.Core;
using Game.Guide;
using Game.Phone.Chat;

namespace Game.NPC.Story;

/// <summary>The guide NPC 鲁山客 ("MainCity/NPCs/NPC-LuShanKe"): tells the guide when his first chat has been read.</summary>
public sealed class LushankeBehaviour : Behaviour
{
    public PlayerGuideManager? NPGM;
    public MessageManager? MSGM;

    /// <summary>The guide waits for the completion of his first chat.</summary>
    public bool GuideCallbackPending;

    protected override void Awake() => FindPartners();

    protected override void OnDestroy()
    {
        if (MSGM is { } m && m) m.OnDialogComplete -= OnLushankeDialogComplete;
    }

    // The object stays hidden (he is a chat contact), so the partners are also looked up when first needed.
    private void FindPartners()
    {
        if (NPGM is null || !NPGM) NPGM = GameObject.Find(GamePaths.PlayerGuideManager)?.GetComponent<PlayerGuideManager>();
        if (MSGM is null || !MSGM) MSGM = GameObject.Find(ChatSubsystem.ManagerPath)?.GetComponent<MessageManager>();
    }

    /// <summary>Arms the one-shot listener for the completion of his first chat.</summary>
    /// <remarks>The chat state is saved: a first chat read through in an earlier run counts as read at once, since
    /// its completion will not come again.</remarks>
    public void PlayerGuideFirstMsg()
    {
        FindPartners();
        if (MSGM is { } m && m.HasFinishedFirstDialog(NPCIdent.Lushanke))
        {
            GuideCallbackPending = false;
            NPGM?.FirstMsgHasRead();
            return;
        }
        GuideCallbackPending = true;
        if (MSGM is null) return;
        MSGM.OnDialogComplete -= OnLushankeDialogComplete;
        MSGM.OnDialogComplete += OnLushankeDialogComplete;
    }

    /// <summary>A chat script of <paramref name="npcId"/> ended: the first one of his, while armed, is the guide's.</summary>
    public void OnLushankeDialogComplete(NPCIdent npcId)
    {
        if (npcId != NPCIdent.Lushanke || !GuideCallbackPending) return;
        GuideCallbackPending = false;
        if (MSGM is { } m && m) m.OnDialogComplete -= OnLushankeDialogComplete;
        FindPartners();
        NPGM?.FirstMsgHasRead();
    }
}

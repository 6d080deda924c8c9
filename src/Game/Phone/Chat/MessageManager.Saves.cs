using Engine;
using Engine.Storage;
using Game.Core;
using Game.NPC;

namespace Game.Phone.Chat;

/// <summary>The saved chat state, "ChatMessageData_JsonPath.json": per NPC its log, read mark, played scripts and
/// the script in progress (scripts by name).</summary>
public sealed class ChatStateData : IFillMissing
{
    public List<NpcChatState> npcs = new();

    public void FillMissing()
    {
        npcs ??= new List<NpcChatState>();
        npcs.RemoveAll(n => n is null);
        foreach (var n in npcs) n.FillMissing();
    }
}

public sealed class NpcChatState
{
    public int npcId;
    public List<string> messages = new();
    public int lastReadIndex = -1;
    /// <summary>The script in progress, or awaiting a choice; "" when idle.</summary>
    public string currentDialogFile = "";
    public int currentLineIndex;
    public List<string> playedDialogs = new();
    /// <summary>The player line waiting to be sent; "" when none.</summary>
    public string pendingOptionText = "";

    public void FillMissing()
    {
        messages ??= new List<string>();
        messages.RemoveAll(m => m is null);
        playedDialogs ??= new List<string>();
        playedDialogs.RemoveAll(p => string.IsNullOrEmpty(p));
        currentDialogFile ??= "";
        pendingOptionText ??= "";
        var file = MessageManager.SaveName;
        lastReadIndex = Ranges.Clamp(file, nameof(lastReadIndex), lastReadIndex, -1, messages.Count - 1);
        currentLineIndex = Ranges.Clamp(file, nameof(currentLineIndex), currentLineIndex, 0, 100000);
    }
}

public sealed partial class MessageManager
{
    public const string SaveName = "ChatMessageData_JsonPath.json";

    private static readonly Logger ChatLog = Log.For("chat");

    private bool _stateDirty;

    /// <summary>Marks the chat state for saving at the end of the frame (the frame's save unit).</summary>
    public void MarkChatStateChanged() => _stateDirty = true;

    /// <summary>Writes the chat state now when it changed.</summary>
    public void FlushChatState()
    {
        if (!_stateDirty) return;
        _stateDirty = false;
        Utils.JsonSaveData(Utils.JsonGetSavePath(SaveName), CaptureState());
    }

    public ChatStateData CaptureState() => new()
    {
        npcs = NpcDialogConfigs.Select(c => new NpcChatState
        {
            npcId = (int)c.npcId,
            messages = c.Messages.ToList(),
            lastReadIndex = c.LastReadIndex,
            currentDialogFile = c.CurrentDialogFile?.Name ?? "",
            currentLineIndex = c.CurrentLineIndex,
            playedDialogs = c.PlayedDialogs.Select(p => p.Name).ToList(),
            pendingOptionText = c.PendingOptionText ?? "",
        }).ToList(),
    };

    /// <summary>Applies the saved state to the configurations; rows of NPCs without configuration and names of
    /// scripts the configuration no longer has are dropped (a lost current script takes its pending line along).</summary>
    private void RestoreChatState()
    {
        var data = Utils.JsonLoadData<ChatStateData>(Utils.JsonGetSavePath(SaveName));
        foreach (var row in data.npcs)
        {
            if (GetNpcConfig((NPCIdent)row.npcId) is not { } config) continue;
            var scripts = ScriptsOf(config);
            config.Messages = row.messages.ToList();
            config.LastReadIndex = Math.Clamp(row.lastReadIndex, -1, config.Messages.Count - 1);
            config.PlayedDialogs = row.playedDialogs.Select(n => scripts.GetValueOrDefault(n)).OfType<ChatScript>().Distinct().ToList();
            config.CurrentDialogFile = scripts.GetValueOrDefault(row.currentDialogFile);
            config.CurrentLineIndex = config.CurrentDialogFile is null ? 0 : row.currentLineIndex;
            config.PendingOptionText = config.CurrentDialogFile is null || row.pendingOptionText.Length == 0 ? null : row.pendingOptionText;
            if (config.CurrentDialogFile is null && row.currentDialogFile.Length > 0)
                ChatLog.Warn($"chat of NPC {row.npcId}: script \"{row.currentDialogFile}\" is gone; the chat is idle");
        }
    }

    private static Dictionary<string, ChatScript> ScriptsOf(NpcDialogConfig config)
    {
        var map = new Dictionary<string, ChatScript>(StringComparer.Ordinal);
        void Add(ChatScript? s) { if (s is not null) map.TryAdd(s.Name, s); }
        Add(config.defaultDialogFile);
        foreach (var node in config.dialogNodes)
        {
            Add(node.dialogFile);
            foreach (var ch in node.choices) Add(ch.nextDialogFile);
        }
        return map;
    }
}

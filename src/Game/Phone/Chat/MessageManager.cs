using System.Collections;
using Engine;
using Engine.Core;
using Engine.Timing;
using Game.NPC;

namespace Game.Phone.Chat;

/// <summary>The chat engine on "Managers/MessageManager": plays each NPC's chat scripts into its message log,
/// holds the player's lines until they are sent, offers reply choices and reports finished scripts.</summary>
/// <remarks>One playback runs at a time for all NPCs. Logs, read marks, played scripts and the script in progress
/// are kept in "ChatMessageData_JsonPath.json" (see the partial file), so a city load starts where the last one
/// left off.</remarks>
public sealed partial class MessageManager : Behaviour
{
    public const string PlayerPrefix = "Player: ";
    /// <summary>The pause after each sent player line.</summary>
    public const float PlayerLinePause = 1f;
    public const int NpcListSize = 15;

    public List<NpcDialogConfig> NpcDialogConfigs = new();

    /// <summary>An NPC's log or pending player line changed; raised only while <see cref="HasListener"/>.</summary>
    public event Action<NPCIdent>? OnNewMessage;

    /// <summary>A script of an NPC ended without reply choices; raised whether or not a view listens.</summary>
    public event Action<NPCIdent>? OnDialogComplete;

    public readonly Dictionary<string, Func<bool>> ConditionRegistry = new(StringComparer.Ordinal);

    /// <summary>Set by the chat app while its conversation view is open.</summary>
    public bool HasListener;

    public Routine? ActiveDialogRoutine;

    protected override void Awake()
    {
        if (NpcDialogConfigs.Count == 0) NpcDialogConfigs = ChatConfigFile.Load().Build();
        RestoreChatState();
    }

    protected override void LateUpdate() => FlushChatState();

    protected override void OnDestroy() => FlushChatState();

    #region Public operations

    public void RegisterCondition(string conditionName, Func<bool> check) => ConditionRegistry[conditionName] = check;

    public NpcDialogConfig? GetNpcConfig(NPCIdent npcId) => NpcDialogConfigs.Find(c => c.npcId == npcId);

    public NpcDialogConfig? GetNpcConfig(int npcId) => GetNpcConfig((NPCIdent)npcId);

    public void StartDialog(NPCIdent npcId)
    {
        if (GetNpcConfig(npcId) is not { } config) return;
        var file = FindNextDialog(config)?.dialogFile ?? config.defaultDialogFile;
        if (file is not null) StartDialogFrom(npcId, file);
    }

    public void StartDialog(int npcId) => StartDialog((NPCIdent)npcId);

    public void ResumeDialog(NPCIdent npcId)
    {
        if (GetNpcConfig(npcId) is not { CurrentDialogFile: not null }) return;
        StopDialog();
        ActiveDialogRoutine = StartCoroutine(PlayDialogRoutine(npcId));
    }

    public void StopDialog()
    {
        StopCoroutine(ActiveDialogRoutine);
        ActiveDialogRoutine = null;
    }

    public void PlayerChooseOption(NPCIdent npcId, ChatScript? file, int index)
    {
        if (GetNpcConfig(npcId) is not { } config || config.NodeOf(file) is not { } node) return;
        if (index < 0 || index >= node.choices.Length) return;
        var choice = node.choices[index];
        config.Messages.Add(PlayerPrefix + choice.optionText);
        MarkChatStateChanged();
        RaiseNewMessage(npcId);
        if (choice.nextDialogFile is not null) StartDialogFrom(npcId, choice.nextDialogFile);
    }

    public void PlayerSendOption(NPCIdent npcId)
    {
        if (GetNpcConfig(npcId) is { } config) config.DialogAdvanceSignal = true;
    }

    public void SetListenerActive(bool active) => HasListener = active;

    /// <summary>The NPC's log itself (a caller that appends to it calls <see cref="MarkChatStateChanged"/>); a new
    /// empty list without configuration.</summary>
    public List<string> GetMessages(NPCIdent npcId) => GetNpcConfig(npcId)?.Messages ?? new List<string>();

    public int GetMessageCount(NPCIdent npcId) => GetNpcConfig(npcId)?.Messages.Count ?? 0;

    public int GetMessageCountCompat(NPCIdent npcId) => GetMessageCount(npcId);

    public void playerSendMsg(NPCIdent npcId, string text)
    {
        if (GetNpcConfig(npcId) is not { } config) return;
        config.Messages.Add(PlayerPrefix + text);
        MarkChatStateChanged();
    }

    /// <summary>Whether the NPC's first script has been started and its chat has ended (idle): its first
    /// message has been read through, also in an earlier run.</summary>
    public bool HasFinishedFirstDialog(NPCIdent npcId) =>
        GetNpcConfig(npcId) is { dialogNodes.Length: > 0 } c && c.CurrentDialogFile is null && c.PlayedDialogs.Contains(c.dialogNodes[0].dialogFile);

    public bool checkChatAppHasMsg() => NpcDialogConfigs.Exists(HasUnread);

    public void setChatAppHasReadMsg(NPCIdent npcId, int index)
    {
        if (GetNpcConfig(npcId) is not { } config || config.LastReadIndex == index) return;
        config.LastReadIndex = index;
        MarkChatStateChanged();
    }

    public bool[] getHasMsgNPCList()
    {
        var list = new bool[NpcListSize];
        foreach (var config in NpcDialogConfigs)
        {
            var id = (int)config.npcId;
            if (id >= 0 && id < NpcListSize && HasUnread(config)) list[id] = true;
        }
        return list;
    }

    #endregion

    #region Playback

    public static bool HasUnread(NpcDialogConfig config) => config.LastReadIndex < config.Messages.Count - 1;

    public bool IsDialogUnlocked(DialogNode node)
    {
        if (string.IsNullOrEmpty(node.unlockConditionId)) return true;
        return ConditionRegistry.TryGetValue(node.unlockConditionId, out var check) && check();
    }

    public DialogNode? FindNextDialog(NpcDialogConfig config) =>
        Array.Find(config.dialogNodes, n => IsDialogUnlocked(n) && !config.PlayedDialogs.Contains(n.dialogFile));

    public void StartDialogFrom(NPCIdent npcId, ChatScript? file)
    {
        if (file is null || GetNpcConfig(npcId) is not { } config) return;
        StopDialog();
        config.CurrentDialogFile = file;
        config.CurrentLineIndex = 0;
        MarkChatStateChanged();
        ActiveDialogRoutine = StartCoroutine(PlayDialogRoutine(npcId));
    }

    private IEnumerator PlayDialogRoutine(NPCIdent npcId)
    {
        if (GetNpcConfig(npcId) is not { CurrentDialogFile: { } file } config) yield break;
        var lines = ChatScriptParser.ParseDialog(file.Text);
        var node = config.NodeOf(file);
        if (node is { playOnce: true } && !config.PlayedDialogs.Contains(file))
        {
            config.PlayedDialogs.Add(file);
            MarkChatStateChanged();
        }
        for (var i = Math.Max(0, config.CurrentLineIndex); i < lines.Count; i++)
        {
            config.CurrentLineIndex = i;
            MarkChatStateChanged();
            var line = lines[i];
            if (line.IsNpc)
            {
                config.Messages.Add(line.Text);
                RaiseNewMessage(npcId);
                continue;
            }
            config.PendingOptionText = line.Text;
            RaiseNewMessage(npcId);
            config.DialogAdvanceSignal = false;
            while (!config.DialogAdvanceSignal) yield return null;
            config.PendingOptionText = null;
            config.Messages.Add(PlayerPrefix + line.Text);
            // A playback interrupted during the pause goes on after the sent line, never sends it twice.
            config.CurrentLineIndex = i + 1;
            MarkChatStateChanged();
            RaiseNewMessage(npcId);
            yield return new WaitForSeconds(PlayerLinePause);
        }
        var hasChoices = node is { choices.Length: > 0 };
        config.PendingOptionText = null;
        config.CurrentLineIndex = 0;
        if (!hasChoices) config.CurrentDialogFile = null;
        MarkChatStateChanged();
        ActiveDialogRoutine = null;
        RaiseNewMessage(npcId);
        if (!hasChoices) OnDialogComplete?.Invoke(npcId);
    }

    private void RaiseNewMessage(NPCIdent npcId)
    {
        if (HasListener) OnNewMessage?.Invoke(npcId);
    }

    /// <summary>Appends an NPC line to the log; nothing without configuration.</summary>
    public void addChatAppMsg(NPCIdent npcId, string text)
    {
        if (GetNpcConfig(npcId) is not { } config) return;
        config.Messages.Add(text);
        MarkChatStateChanged();
    }

    #endregion
}

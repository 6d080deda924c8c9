using Game.Core;
using Game.NPC;

namespace Game.Phone.Chat;

/// <summary>A reply offered when a script has ended, and the script it leads to (none: the reply only posts).</summary>
public sealed class DialogChoice
{
    public string optionText = "";
    public ChatScript? nextDialogFile;
}

/// <summary>One script of an NPC with its reply choices and unlock condition.</summary>
public sealed class DialogNode
{
    public ChatScript dialogFile = null!;
    public DialogChoice[] choices = [];
    /// <summary>Name of a registered condition; empty means always unlocked.</summary>
    public string unlockConditionId = "";
    /// <summary>Once started, the script is not picked again by <c>StartDialog</c>.</summary>
    public bool playOnce = true;
}

/// <summary>The chat of one NPC: its authored scripts and what the engine has learned at run time.</summary>
public sealed class NpcDialogConfig
{
    public NPCIdent npcId;
    public DialogNode[] dialogNodes = [];
    public ChatScript? defaultDialogFile;

    /// <summary>The log: NPC lines as they stand, the player's as "Player: " + text.</summary>
    public List<string> Messages = new();
    public int LastReadIndex = -1;
    public ChatScript? CurrentDialogFile;
    public int CurrentLineIndex;
    public List<ChatScript> PlayedDialogs = new();
    public string? PendingOptionText;
    public bool DialogAdvanceSignal;

    /// <summary>The first node whose script is <paramref name="file"/>, or null.</summary>
    public DialogNode? NodeOf(ChatScript? file) => file is null ? null : Array.Find(dialogNodes, n => Equals(n.dialogFile, file));
}

/// <summary>The authored chat configuration "Chat/chat.json": per NPC its scripts (files under "assets/Chat") in
/// priority order, their choices and conditions, and a default script.</summary>
public sealed class ChatConfigFile
{
    public const string File = "Chat/chat.json";
    public const string Folder = "Chat";
    public const int MaxChoices = 3;

    public List<ConfigRow> configs = new();

    public sealed class ConfigRow
    {
        public int npcId;
        public List<NodeRow> dialogNodes = new();
        public string defaultDialogFile = "";
    }

    public sealed class NodeRow
    {
        public string dialogFile = "";
        public List<ChoiceRow> choices = new();
        public string unlockConditionId = "";
        public bool playOnce = true;
    }

    public sealed class ChoiceRow
    {
        public string optionText = "";
        public string nextDialogFile = "";
    }

    public static ChatConfigFile Load() => StrictJson.Load<ChatConfigFile>(GameAssets.PathOf(File), Check);

    /// <summary>Reads a script under "assets/Chat" by its name, or null when it is missing.</summary>
    public static string? ReadScript(string name)
    {
        if (!IsPlainScriptName(name)) return null;
        var path = GameAssets.PathOf(Path.Combine(Folder, name));
        return System.IO.File.Exists(path) ? System.IO.File.ReadAllText(path) : null;
    }

    private static bool IsPlainScriptName(string name) =>
        name.Length > 0 && name.EndsWith(".txt", StringComparison.Ordinal) && !name.Contains("..", StringComparison.Ordinal)
        && !Path.IsPathRooted(name) && !name.Contains('\\');

    public static IEnumerable<string> Check(string file, ChatConfigFile data)
    {
        var ids = new HashSet<int>();
        for (var i = 0; i < data.configs.Count; i++)
        {
            var c = data.configs[i];
            var where = $"{file} configs row {i} (npc {c.npcId})";
            if (c.npcId <= (int)NPCIdent.No || c.npcId >= (int)NPCIdent.End) yield return $"{where}: npcId must be 1 to 13";
            if (!ids.Add(c.npcId)) yield return $"{where}: npcId is used twice";
            if (c.dialogNodes is null) { yield return $"{where}: dialogNodes is missing"; continue; }
            if (c.defaultDialogFile is { Length: > 0 } def)
                foreach (var p in ScriptProblems($"{where} defaultDialogFile", def)) yield return p;
            for (var n = 0; n < c.dialogNodes.Count; n++)
            {
                var node = c.dialogNodes[n];
                var at = $"{where} node {n}";
                foreach (var p in ScriptProblems(at + " dialogFile", node.dialogFile ?? "")) yield return p;
                if (node.choices is null) { yield return $"{at}: choices is missing"; continue; }
                if (node.choices.Count > MaxChoices) yield return $"{at}: at most {MaxChoices} choices can be offered";
                for (var k = 0; k < node.choices.Count; k++)
                {
                    var ch = node.choices[k];
                    if (string.IsNullOrWhiteSpace(ch.optionText)) yield return $"{at} choice {k}: optionText is empty";
                    if (ch.nextDialogFile is { Length: > 0 } next)
                        foreach (var p in ScriptProblems($"{at} choice {k} nextDialogFile", next)) yield return p;
                }
            }
        }
    }

    private static IEnumerable<string> ScriptProblems(string where, string name)
    {
        if (!IsPlainScriptName(name)) { yield return $"{where}: \"{name}\" must name a .txt file under assets/Chat"; yield break; }
        var text = ReadScript(name);
        if (text is null) { yield return $"{where}: \"{name}\" is missing"; yield break; }
        if (ChatScriptParser.ParseDialog(text).Count == 0) yield return $"{where}: \"{name}\" holds no line";
    }

    /// <summary>The run-time configurations, each script file read once and shared by every node naming it.</summary>
    public List<NpcDialogConfig> Build()
    {
        var scripts = new Dictionary<string, ChatScript>(StringComparer.Ordinal);
        ChatScript? Script(string? name)
        {
            if (string.IsNullOrEmpty(name)) return null;
            if (scripts.TryGetValue(name, out var s)) return s;
            var text = ReadScript(name);
            if (text is null) return null;
            return scripts[name] = new ChatScript(name, text);
        }
        return configs.Select(c => new NpcDialogConfig
        {
            npcId = (NPCIdent)c.npcId,
            defaultDialogFile = Script(c.defaultDialogFile),
            dialogNodes = c.dialogNodes.Where(n => Script(n.dialogFile) is not null).Select(n => new DialogNode
            {
                dialogFile = Script(n.dialogFile)!,
                unlockConditionId = n.unlockConditionId ?? "",
                playOnce = n.playOnce,
                choices = n.choices.Select(ch => new DialogChoice { optionText = ch.optionText, nextDialogFile = Script(ch.nextDialogFile) }).ToArray(),
            }).ToArray(),
        }).ToList();
    }
}

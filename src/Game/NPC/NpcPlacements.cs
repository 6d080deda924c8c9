using Game.Core;

namespace Game.NPC;

/// <summary>The story's people placed under "MainCity/NPCs" at start, read from "NPC/city.json".</summary>
public sealed class NpcPlacements
{
    public const string File = "NPC/city.json";

    public List<Row> npcs = new();

    public sealed class Row
    {
        /// <summary>Object name under "MainCity/NPCs" (the story finds its people by it).</summary>
        public string name = "";
        /// <summary>Picture id of the figure's "OutLook".</summary>
        public string sprite = "npc";
        /// <summary>Whether the person shows from the start.</summary>
        public bool active;
        /// <summary>Whether the person walks the city's pavements between buildings.</summary>
        public bool walker;
        /// <summary>A walker's home: 0 RegalCommunity, 1 Community1, 2 Community2.</summary>
        public int home;
        /// <summary>A walker's speed in world units per second.</summary>
        public float speed = 2;
        /// <summary>The figure drawn from parts ("npc/" + figure + "/Hair" ...); empty: a roster person's own
        /// figure (its id name in lower case), anyone else the single <see cref="sprite"/>.</summary>
        public string figure = "";
        /// <summary>What a tap does: "" nothing, "talk" the talk menu (a walker only), "stop" the walker stops.</summary>
        public string interaction = "";
        /// <summary>The name on the person's button and in the talk.</summary>
        public string label = "";
        /// <summary>The talk's dialogue text under "NPC/Talk/" (lines "A" / "B" name the speaker).</summary>
        public string talk = "";
    }

    public const string TalkFolder = "NPC/Talk/";
    public const string Talk = "talk", Stop = "stop";

    /// <summary>The part names of a drawn figure, from the bottom layer up.</summary>
    public static readonly string[] FigureParts = ["Shadow", "LLeg", "RLeg", "Body", "LArm", "RArm", "Head", "Hair"];

    /// <summary>The figure key of a row: its own, else a roster person's id name in lower case, else none.</summary>
    public static string FigureOf(Row row)
    {
        if (row.figure != "") return row.figure;
        var i = Array.IndexOf(NPCManager.ObjectNames, row.name);
        return i > 0 ? ((NPCIdent)i).ToString().ToLowerInvariant() : "";
    }

    /// <summary>Picture ids of a figure's parts, bottom layer first.</summary>
    public static IEnumerable<string> FigureLooks(string figure) => FigureParts.Select(p => "npc/" + figure + "/" + p);

    /// <summary>Every picture id the rows name.</summary>
    public IEnumerable<string> PictureIds() => npcs.SelectMany(r => FigureOf(r) is { Length: > 0 } f ? FigureLooks(f) : [r.sprite]);

    /// <summary>The dialogue text of a talk file, or null when it cannot be read.</summary>
    public static string? ReadTalk(string talk)
    {
        try
        {
            // A text file's last line break ends its last line; it starts no empty one.
            return System.IO.File.ReadAllText(GameAssets.PathOf(TalkFolder + talk)).TrimEnd('\r', '\n');
        }
        catch (IOException)
        {
            return null;
        }
    }

    public static NpcPlacements Load() => StrictJson.Load<NpcPlacements>(GameAssets.PathOf(File), Check);

    public static IEnumerable<string> Check(string file, NpcPlacements placements)
    {
        var names = new HashSet<string>();
        for (var i = 0; i < placements.npcs.Count; i++)
        {
            var r = placements.npcs[i];
            var where = $"{file} npcs row {i} ({r.name})";
            if (string.IsNullOrWhiteSpace(r.name) || r.name.Contains('/')) yield return $"{where}: name must be a plain object name";
            if (!names.Add(r.name)) yield return $"{where}: name is used twice";
            if (string.IsNullOrEmpty(r.sprite)) yield return $"{where}: sprite is empty";
            if (r.home < 0 || r.home >= NPCCommonBehaviour.HomeList.Length) yield return $"{where}: home must be 0, 1 or 2";
            if (!(r.speed > 0) || r.speed > 20) yield return $"{where}: speed must be above 0 and at most 20";
            if (r.interaction is not ("" or Talk or Stop)) yield return $"{where}: interaction must be \"\", \"talk\" or \"stop\"";
            if (r.interaction != "" && !r.walker) yield return $"{where}: only a walker can be stopped or talked to";
            if (r.interaction != "" && string.IsNullOrWhiteSpace(r.label)) yield return $"{where}: a person to tap needs a label";
            if (r.interaction == Talk) foreach (var p in TalkProblems(r.talk)) yield return $"{where}: {p}";
        }
        for (var i = 1; i < NPCManager.ObjectNames.Length; i++)
            if (!names.Contains(NPCManager.ObjectNames[i])) yield return $"{file}: no row for the roster's \"{NPCManager.ObjectNames[i]}\"";
    }

    private static IEnumerable<string> TalkProblems(string talk)
    {
        if (talk == "" || talk.Contains("..") || talk.Contains('/') || talk.Contains('\\'))
        {
            yield return "talk must name a file of " + TalkFolder;
            yield break;
        }
        var lines = new List<TalkWordData>();
        var index = 0;
        Utils.TalkWordsInit(ReadTalk(talk), ref lines, ref index);
        if (lines.Count == 0) yield return $"talk file {TalkFolder}{talk} is missing or empty";
        else if (lines.Any(l => string.IsNullOrWhiteSpace(l.wordStr))) yield return $"talk file {TalkFolder}{talk} has an empty line";
        else if (lines[0].dialogSubject == DialogSubjectIdent.No) yield return $"talk file {TalkFolder}{talk} must name its first speaker (A or B)";
    }
}

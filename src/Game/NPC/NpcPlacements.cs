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
        }
    }
}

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
        }
    }
}

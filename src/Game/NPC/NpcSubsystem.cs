using Engine.Core;
using Engine.Rendering;
using Game.Core;

namespace Game.NPC;

/// <summary>The NPC roster's manager and the story's people in the city.</summary>
public sealed class NpcSubsystem : ISubsystem
{
    public IEnumerable<string> AssetProblems() => StrictJson.ProblemsOf(() => NpcPlacements.Load());

    public void ComposeManagers(Transform managers) => Compose.Child(managers, "NPCManager").AddComponent<NPCManager>();

    /// <summary>"MainCity/NPCs" with every placed person, each with its "OutLook".</summary>
    public void ComposeWorld(Transform city)
    {
        var npcs = Compose.Child(city, "NPCs");
        foreach (var row in NpcPlacements.Load().npcs)
        {
            var npc = Compose.Child(npcs.transform, row.name);
            Compose.Child(npc.transform, "OutLook").AddComponent<SpriteRenderer>().sprite = row.sprite;
            if (row.walker)
            {
                npc.AddComponent<Game.Player.CharacterAnimator>();
                var walker = npc.AddComponent<NPCCommonBehaviour>();
                walker.NPCHome = row.home;
                walker.moveSpeed = row.speed;
            }
            npc.SetActive(row.active);
        }
    }
}

using System.Numerics;
using Engine.Core;
using Engine.Physics;
using Engine.Rendering;
using Game.City;
using Game.Core;
using Game.Player;

namespace Game.NPC;

/// <summary>The NPC roster's manager and the city's people.</summary>
public sealed class NpcSubsystem : ISubsystem
{
    /// <summary>Size of a person's figure in world units (the player's).</summary>
    public static readonly Vector2 FigureSize = new(0.9f, 0.9f);

    /// <summary>The trigger zone round a person the player can tap, and the height of its button over the feet.</summary>
    public static readonly Vector2 TapZone = new(1.8f, 1.8f);
    public const float ButtonHeight = 1.25f;

    public IEnumerable<string> AssetProblems() => StrictJson.ProblemsOf(() => NpcPlacements.Load());

    public void ComposeManagers(Transform managers) => Compose.Child(managers, "NPCManager").AddComponent<NPCManager>();

    /// <summary>"MainCity/NPCs" with every placed person, each with its "OutLook", and the walker, button and talk
    /// its row asks for.</summary>
    public void ComposeWorld(Transform city)
    {
        var npcs = Compose.Child(city, "NPCs");
        foreach (var row in NpcPlacements.Load().npcs) Person(npcs.transform, row);
    }

    private static void Person(Transform npcs, NpcPlacements.Row row)
    {
        var npc = Compose.Child(npcs, row.name);
        Outlook(npc.transform, row);
        if (row.walker)
        {
            npc.AddComponent<CharacterAnimator>();
            var walker = npc.AddComponent<NPCCommonBehaviour>();
            walker.NPCHome = row.home;
            walker.moveSpeed = row.speed;
        }
        if (row.interaction != "")
        {
            npc.AddComponent<BoxCollider2D>().isTrigger = true;
            npc.GetComponent<BoxCollider2D>()!.size = TapZone;
            CityComposer.InteractionButton(npc.transform, row.label, new Vector3(0, ButtonHeight, 0));
            if (row.interaction == NpcPlacements.Talk)
            {
                // The authored fields are set before the control wakes, as a scene's would be.
                npc.SetActive(false);
                var talk = npc.AddComponent<NPCInteractiveControl>();
                talk.InteractiveStr = row.label;
                talk.InterTalkFile = NpcPlacements.ReadTalk(row.talk);
                npc.SetActive(true);
            }
            else
            {
                npc.SetActive(false);
                npc.AddComponent<NPCTrashGrandPaInteractiveControl>().InteractiveStr = row.label;
                npc.SetActive(true);
            }
        }
        npc.SetActive(row.active);
    }

    /// <summary>"OutLook": the figure laid from its parts (shadow at the bottom), or one picture.</summary>
    private static void Outlook(Transform npc, NpcPlacements.Row row)
    {
        var outlook = Compose.Child(npc, "OutLook");
        var sr = outlook.AddComponent<SpriteRenderer>();
        sr.size = FigureSize;
        sr.sortingOrder = CityComposer.Layers.Prop - 2;
        var figure = NpcPlacements.FigureOf(row);
        if (figure == "")
        {
            sr.sprite = row.sprite;
            return;
        }
        var looks = NpcPlacements.FigureLooks(figure).ToList();
        sr.sprite = looks[0];
        for (var i = 1; i < looks.Count; i++)
        {
            var part = Compose.Child(outlook.transform, NpcPlacements.FigureParts[i]).AddComponent<SpriteRenderer>();
            part.sprite = looks[i];
            part.size = FigureSize;
            part.sortingOrder = CityComposer.Layers.Prop + i;
        }
    }
}

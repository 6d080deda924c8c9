using Engine.Core;
using Game.Core;
using Game.NPC;
using Game.NPC.Story;

namespace Game.Guide;

/// <summary>The new-player guide's part of the city: the guide NPC's component on his roster object.</summary>
/// <remarks>Listed after the NPC roster, whose hook places the NPC objects.</remarks>
public sealed class GuideSubsystem : ISubsystem
{
    public void ComposeWorld(Transform city)
    {
        var npc = city.Find("NPCs/" + NPCManager.ObjectNames[(int)NPCIdent.Lushanke]);
        npc?.gameObject.AddComponent<LushankeBehaviour>();
    }
}

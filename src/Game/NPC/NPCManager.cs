using Engine.Core;

namespace Game.NPC;

/// <summary>The NPC roster on "Managers/NPCManager". The city has no roster NPCs yet, so each pass visits none.</summary>
public partial class NPCManager : Behaviour
{
    private readonly List<Behaviour> _roster = new();

    /// <summary>NPCs switch to their state for a player inside an interior.</summary>
    public void EnterSecondSpace() { }

    /// <summary>NPCs return to their city state.</summary>
    public void ExitToMainCity() { }

    public void OneDayEndProcess() { }

    public void OneDayStartProcess() { }

    public int RosterCount => _roster.Count;
}

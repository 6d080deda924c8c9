using Engine.Core;

namespace Game.Guide;

/// <summary>The new-player guide on "FixedManagers/PlayerGuideManager".</summary>
/// <remarks>The guide's stages arrive with the phone and quests; for now a new game shows no guide progress.</remarks>
public partial class PlayerGuideManager : Behaviour
{
    public bool Initialised { get; private set; }

    /// <summary>Called on the main scene's first frame, before the player's own set-up.</summary>
    public void NewPlayerGuideInit() => Initialised = true;
}

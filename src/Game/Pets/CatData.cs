using Engine.Storage;
using Game.Core;

namespace Game.Pets;

/// <summary>The stray cat's record ("CatData_JsonPath.json"); a missing file is a new game's cat: no favour, no
/// owner, following.</summary>
public class CatData : IFillMissing
{
    /// <summary>The cat's favour for the player, 0 to 100.</summary>
    public int favorValueOfPlayer;
    public bool hasBeenAdopted;
    /// <summary>The cat stays at home instead of following.</summary>
    public bool keepHome;

    public void FillMissing() =>
        favorValueOfPlayer = Ranges.Clamp(CatBehaviour.CatDataFileName, nameof(favorValueOfPlayer), favorValueOfPlayer, 0, CatBehaviour.MaxFavor);
}

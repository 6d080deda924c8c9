using Engine.Core;

namespace Game.City;

/// <summary>A building's place in the street: the block it stands on and the trash piles lying next to it.</summary>
public class BuildingData : Behaviour
{
    /// <summary>The trailing number of the block's name; -1 when the building stands on no block.</summary>
    public int StreetBelongedTo = -1;

    /// <summary>Piles placed next to this building and not yet picked up (at most 3).</summary>
    public int TrashNum;

    public StreetBlockControl? BelongedStreet;

    /// <summary>One pile by this building was picked up: the building and its block both count it off.</summary>
    public void TrashPickedUp() => TrashPickedUp(BelongedStreet);

    /// <summary>One pile by this building was picked up; <paramref name="placedBy"/>, the block that placed the
    /// pile, counts it off, so a block's count only ever drops for piles it placed itself.</summary>
    public void TrashPickedUp(StreetBlockControl? placedBy)
    {
        TrashNum--;
        if (placedBy is not null && Component.IsAlive(placedBy)) placedBy.TrashPickedUp();
    }
}

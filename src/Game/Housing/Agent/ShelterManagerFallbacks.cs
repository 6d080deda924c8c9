using Game.Player;

namespace Game.Housing.Agent;

/// <summary>The housing operations the agent needs, done through the player model where the housing service does
/// not offer them itself. An instance method of the same name on <see cref="ShelterManager"/> takes precedence.</summary>
internal static class ShelterManagerFallbacks
{
    /// <summary>Gives a shelter up (its lease or the flat).</summary>
    public static void SellHouse(this ShelterManager shm, int houseId) => shm.Player?.SellHouse(houseId);

    /// <summary>Makes a held shelter the current one.</summary>
    public static void SetCurShelter(this ShelterManager shm, int houseId, UnHSIdent uhId)
    {
        if (shm.Player?.CheckHouseOwned(houseId) == true) shm.Player.setCurrShelter((ShelterIdent)houseId, uhId);
    }
}

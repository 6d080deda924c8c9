using Engine.Core;
using Game.Core;
using Game.Housing;

namespace Game.Pets;

/// <summary>The pet cat's keeper on "Managers/PetManager": where the adopted cat stays. No cat is adopted in a
/// new game, but the keeper still follows the player's homes so the cat is where the player expects.</summary>
public partial class PetManager : Behaviour
{
    /// <summary>The house the cat is in; 0 in the city.</summary>
    public int HomeHouseId { get; private set; }

    /// <summary>The cat stays at home instead of following the player.</summary>
    public bool KeepsHome { get; private set; }

    /// <summary>The stray cat, when the city has one.</summary>
    public CatBehaviour? Cat => GameObject.Find("Cat")?.GetComponent<CatBehaviour>();

    public bool hasPets() => Cat?.isAdopted() ?? false;

    public bool CheckIfPetKeepHome() => Cat?.isKeepHome() ?? KeepsHome;

    /// <summary>The cat goes to the home the player enters.</summary>
    public void GoHome(int houseId) => HomeHouseId = houseId;

    /// <summary>The cat returns to the city unless it keeps home.</summary>
    public void ExitToMainCity()
    {
        if (!KeepsHome) HomeHouseId = 0;
    }

    /// <summary>The cat goes to the house the player stands in (house 4 when none) and keeps home.</summary>
    public void PetGoHome()
    {
        var house = 0;
        var player = GameObject.Find(GamePaths.Player);
        var shelters = GameObject.Find(GamePaths.ShelterManager)?.GetComponent<ShelterManager>();
        if (player is not null && shelters is not null)
            house = shelters.getHousePlayerIn(player.transform.position.X, player.transform.position.Y);
        HomeHouseId = house == 0 ? (int)ShelterIdent.RichHouse1 : house;
        KeepsHome = true;
        Cat?.SetKeepHome(true);
    }

    /// <summary>The cat stops keeping home; with <paramref name="needExit"/> it also returns to the city.</summary>
    public void CallPet(bool needExit)
    {
        KeepsHome = false;
        Cat?.SetKeepHome(false);
        if (needExit) HomeHouseId = 0;
    }
}

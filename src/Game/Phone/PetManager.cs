using Engine.Core;

namespace Game.Phone;

/// <summary>The pet cat's keeper on "Managers/PetManager". No cat has been adopted in a new game.</summary>
public partial class PetManager : Behaviour
{
    public int HomeHouseId { get; private set; }
    public bool KeepsHome { get; private set; }

    public void GoHome(int houseId) { HomeHouseId = houseId; }

    public void ExitToMainCity() { if (!KeepsHome) HomeHouseId = 0; }

    public void PetGoHome() { KeepsHome = true; if (HomeHouseId == 0) HomeHouseId = 4; }

    public void CallPet(bool needExit)
    {
        KeepsHome = false;
        if (needExit) ExitToMainCity();
    }
}

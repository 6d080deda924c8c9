using Engine.Core;
using Game.Core;
using Game.Housing;

namespace Game.Pets;

/// <summary>The thin service on "Managers/PetManager" through which the hub, the phone and the developer console
/// reach the city's cat "/Cat".</summary>
public partial class PetManager : Behaviour
{
    public ShelterManager? SHM;
    public GameObject? Player;
    private CatBehaviour? _cat;

    /// <summary>The city's cat, when the city has one.</summary>
    public CatBehaviour? Cat
    {
        get
        {
            if (_cat == null) _cat = GameObject.Find("/" + PetsComposer.CatName)?.GetComponent<CatBehaviour>();
            return _cat;
        }
    }

    protected override void Awake()
    {
        SHM = GameObject.Find(GamePaths.ShelterManager)?.GetComponent<ShelterManager>();
        Player = GameObject.FindWithTag("Player");
    }

    public bool hasPets() => Cat?.isAdopted() ?? false;

    public bool CheckIfPetKeepHome() => Cat?.isKeepHome() ?? false;

    /// <summary>The player goes into a bought house: the cat goes to its bed there when it is sent home or comes along.</summary>
    public void GoHome(int houseId) => Cat?.GoHome(houseId);

    public void ExitToMainCity() => Cat?.ExitToMainCity();

    /// <summary>Sends the cat to the house the player stands in (house 4 when none) and keeps it there.</summary>
    public void PetGoHome()
    {
        Player ??= GameObject.FindWithTag("Player");
        var house = (int)ShelterIdent.RichHouse1;
        if (SHM is not null && Player is not null)
        {
            var p = Player.transform.position;
            if (SHM.checkIfPlayerInHouse(p.X, p.Y)) house = SHM.getHousePlayerIn(p.X, p.Y);
        }
        Cat?.GoHome(house);
        Cat?.SetKeepHome(true);
    }

    /// <summary>The cat no longer keeps home; with <paramref name="needExit"/> it also comes out to the player.</summary>
    public void CallPet(bool needExit)
    {
        Cat?.SetKeepHome(false);
        if (needExit) Cat?.ExitToMainCity();
    }
}

using Engine.Core;
using Game.Core;
using Game.Core.Interaction;

namespace Game.PhoneCompany;

/// <summary>A floor's elevator: its button opens the elevator panel.</summary>
public sealed class ElevatorBehaviour : InteractiveObject
{
    public CompanyPhoneGameControl? CPGC;

    protected override void Awake()
    {
        CPGC = GameObject.Find(GamePaths.CompanyPhoneSpace)?.GetComponent<CompanyPhoneGameControl>();
        InteractiveCanvasInitFunc(() => CPGC?.ExitCompany());
    }
}

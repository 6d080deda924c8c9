using Game.Core.Interaction;

namespace Game.PhoneCompany;

/// <summary>A floor's elevator: its button opens the elevator panel.</summary>
public sealed class ElevatorBehaviour : InteractiveObject
{
    public CompanyPhoneGameControl? CPGC;
}

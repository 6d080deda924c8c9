using Game.VideoCompany.Building;

namespace Game.VideoCompany.Trainee;

/// <summary>Composes the trainee's work station and point on floor 2 and her panels.</summary>
public static class CompanyVideoTraineeComposer
{
    public static void Compose(CompanyVideoInteriorParts parts) { }
}

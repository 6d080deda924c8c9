using Game.VideoCompany.Building;

namespace Game.VideoCompany.BossPc;

/// <summary>Composes the boss PC in the boss office and its canvas.</summary>
public static class CompanyVideoBossPcComposer
{
    public static void Compose(CompanyVideoInteriorParts parts) { }
}

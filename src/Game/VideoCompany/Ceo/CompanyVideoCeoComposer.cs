using Game.VideoCompany.Building;

namespace Game.VideoCompany.Ceo;

/// <summary>Composes the CEO desk in the boss office and its panels.</summary>
public static class CompanyVideoCeoComposer
{
    public static void Compose(CompanyVideoInteriorParts parts) { }
}

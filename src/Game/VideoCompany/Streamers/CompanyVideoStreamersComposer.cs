using Game.VideoCompany.Building;

namespace Game.VideoCompany.Streamers;

/// <summary>Composes the facility objects of slots 2-6 and 10-12 (the amenities stand in slots 1, 7, 8 and 9).</summary>
public static class CompanyVideoStreamersComposer
{
    public static void Compose(CompanyVideoInteriorParts parts) { }
}

using Game.VideoCompany.Building;

namespace Game.VideoCompany.Amenities;

/// <summary>Composes the four amenities (slots 1, 7, 8 and 9) and their panels.</summary>
public static class CompanyVideoAmenitiesComposer
{
    public static void Compose(CompanyVideoInteriorParts parts) { }
}

using Game.VideoCompany.Building;

namespace Game.VideoCompany.LiveRooms;

/// <summary>Composes the six live rooms under the staff region and their panels.</summary>
public static class CompanyVideoLiveRoomsComposer
{
    public static void Compose(CompanyVideoInteriorParts parts) { }
}

using Engine.Core;
using Game.Core;

namespace Game.City;

/// <summary>The city's data and its interiors; the streets, the buildings and the behaviours at their doors
/// (<see cref="BuildingBehaviours"/>) are composed by <see cref="CityComposer"/>. The checks cover the world file,
/// the configuration files its buildings name and the interiors.</summary>
public sealed class CitySubsystem : ISubsystem
{
    /// <summary>The street anchors of the interiors, with the entrance behaviour the building's door must carry.</summary>
    private static readonly (string Anchor, string? Entrance)[] StreetEntrances =
    [
        (ConvenienceStoreGameControl.StreetPath, nameof(ConvenienceStoreControl)),
        (Automobile4SStoreGameControl.StreetPath, nameof(Automobile4SStoreControl)),
        (UndParkerGameControl.StreetPath, null),
        (HospitalRoomGameControl.StreetPath, null),
    ];

    public IEnumerable<string> AssetProblems()
    {
        WorldLayout? world = null;
        InteriorLayout? interiors = null;
        var problems = StrictJson.ProblemsOf(() => world = CityComposer.LoadLayout())
            .Concat(StrictJson.ProblemsOf(() => interiors = InteriorLayout.Load())).ToList();
        if (world is not null) problems.AddRange(BuildingBehaviours.ConfigProblems(world));
        if (world is not null && interiors is not null)
        {
            var buildings = world.buildings.ToDictionary(b => b.name);
            var owners = interiors.interiors.Select(r => r.name).ToHashSet();
            problems.AddRange(InteriorLayout.Owners.Where(o => !owners.Contains(o))
                .Select(o => $"{InteriorLayout.File}: the interior {o} has no row"));
            foreach (var (anchor, entrance) in StreetEntrances)
            {
                var name = anchor.Split('/')[2];
                if (!buildings.TryGetValue(name, out var b))
                    problems.Add($"{CityComposer.LayoutFile}: the building {name}, in front of which an interior is left, is missing");
                else if (entrance is not null && b.behaviour != entrance)
                    problems.Add($"{CityComposer.LayoutFile} ({name}): its door must carry the behaviour {entrance}");
            }
        }
        return problems;
    }

    public void ComposeUi(UiLayer layer, Transform mainUi)
    {
        switch (layer)
        {
            case UiLayer.Dialogs: LotteryPanels.WinPrizeCard(mainUi); break;
            case UiLayer.Templates:
                BankPanels.Compose(mainUi);
                LotteryPanels.Compose(mainUi);
                DriveSchoolComposer.LearnPanelTemplate(mainUi);
                GameTablePaths.Compose(mainUi);
                break;
        }
    }

    public void ComposeSpaces(Transform secondSpace) => InteriorComposer.Compose(secondSpace, InteriorLayout.Load());
}

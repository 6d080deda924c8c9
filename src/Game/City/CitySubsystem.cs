using System.Numerics;
using Engine.Core;
using Game.Core;

namespace Game.City;

/// <summary>The city's data and its interiors; the streets, the buildings and the behaviours at their doors
/// (<see cref="BuildingBehaviours"/>) are composed by <see cref="CityComposer"/>. The checks cover the world file,
/// the configuration files its buildings name and the interiors.</summary>
public sealed class CitySubsystem : ISubsystem
{
    public IEnumerable<string> AssetProblems()
    {
        WorldLayout? world = null;
        InteriorLayout? interiors = null;
        var problems = StrictJson.ProblemsOf(() => world = CityComposer.LoadLayout())
            .Concat(StrictJson.ProblemsOf(() => interiors = InteriorLayout.Load())).ToList();
        if (world is not null) problems.AddRange(BuildingBehaviours.ConfigProblems(world));
        if (world is not null && interiors is not null)
        {
            var buildings = world.buildings.Select(b => GamePaths.Buildings + "/" + b.name).ToHashSet();
            problems.AddRange(interiors.interiors.Where(r => !buildings.Contains(r.door))
                .Select(r => $"{InteriorLayout.File} ({r.name}): door {r.door} is not a building of {CityComposer.LayoutFile}"));
        }
        return problems;
    }

    public void ComposeUi(UiLayer layer, Transform mainUi)
    {
        if (layer == UiLayer.Templates) DriveSchoolComposer.LearnPanelTemplate(mainUi);
    }

    public void ComposeSpaces(Transform secondSpace)
    {
        foreach (var row in InteriorLayout.Load().interiors) Interior(secondSpace, row);
    }

    private static void Interior(Transform parent, InteriorLayout.Row row)
    {
        var go = Compose.Child(parent, row.name);
        var center = new Vector2(row.center[0], row.center[1]);
        var half = new Vector2(row.size[0], row.size[1]) / 2f;
        go.transform.position = new Vector3(center, 0);
        var owner = go.AddComponent<InteriorSpaceControl>();
        owner.DoorPath = row.door;
        owner.Min = center - half;
        owner.Max = center + half;
    }
}

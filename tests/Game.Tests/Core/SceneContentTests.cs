/*
 * Checks that scenes and code agree on object paths, and that the city layout loader rejects bad
 * data. City paths are collected by reflection from the path constants, while sign-in paths are
 * listed by hand, and each is looked up in a freshly started scene. The layout tests first walk
 * the real building list, then load small broken files made from a template.
 */
using System.Reflection;
using Game.City;
using Game.Core;
using Game.Tests.Harness;
using Game.UI.Kit;

namespace Game.Tests.Core;

/// <summary>Every object path the hub and its partners look up exists in the scene that they look in.</summary>
public class SceneContentTests
{
    /// <summary>
    /// A new public string constant in GamePaths becomes a test case by itself. The two excluded
    /// managers are looked up in the sign-in scene by the test further down.
    /// </summary>
    public static TheoryData<string> CityPaths()
    {
        var data = new TheoryData<string>();
        foreach (var f in typeof(GamePaths).GetFields(BindingFlags.Public | BindingFlags.Static))
            if (f.IsLiteral && f.GetRawConstantValue() is string path && f.Name is not (nameof(GamePaths.TapTapManager) or nameof(GamePaths.AdManager)))
                data.Add(path);
        return data;
    }

    [Theory]
    [MemberData(nameof(CityPaths))]
    public void The_city_holds_every_path_the_hub_finds(string path)
    {
        using var game = GameWorld.Start();
        Assert.NotNull(game.World.Find(path));
    }

    [Theory]
    [InlineData(GamePaths.TapTapManager)]
    [InlineData(GamePaths.AdManager)]
    [InlineData(GamePaths.PlayerGuideManager)]
    [InlineData(GamePaths.BossAssetManager)]
    [InlineData(LoginPaths.MainUI + "/" + LoginPaths.CanvasTapTap + "/" + LoginPaths.LoginButton)]
    [InlineData(LoginPaths.MainUI + "/" + LoginPaths.CanvasTapTap + "/" + LoginPaths.LoadingTextLabel)]
    [InlineData(LoginPaths.MainUI + "/" + LoginPaths.LoadingTextBackImage)]
    [InlineData(LoginPaths.MainUI + "/" + LoginPaths.QuitButton)]
    public void The_sign_in_scene_holds_every_path_its_controller_finds(string path)
    {
        using var game = GameWorld.Start(SceneNames.Login);
        Assert.NotNull(game.World.Find(path));
    }

    [Fact]
    public void Every_building_of_the_layout_stands_in_the_city_with_its_body()
    {
        using var game = GameWorld.Start();
        var layout = CityComposer.LoadLayout();
        // Without this check an empty layout would pass, because the loop would have nothing to
        // look at.
        Assert.NotEmpty(layout.buildings);
        foreach (var b in layout.buildings)
            Assert.NotNull(game.World.Find(GamePaths.Buildings + "/" + b.name + "/Body"));
    }

    /// <summary>
    /// Only the building rows vary between the cases; %ROWS% is replaced by plain text substitution
    /// before the file is written.
    /// </summary>
    private const string GoodLayout = """
        { "ground": { "name": "Ground", "center": [0, 0], "size": [10, 10], "sprite": "ground" },
          "playerStart": [0, 0], "roads": [], "blocks": [], "props": [],
          "buildings": [ %ROWS% ] }
        """;

    /// <summary>
    /// Each case pairs building rows with a fragment of the expected message. A size of [0, 2], for
    /// example, has two numbers but fails because the first is not above 0.
    /// </summary>
    [Theory]
    [InlineData("""{ "name": "A", "door": [0, 0], "size": [2, 2], "sprite": "b" }, { "name": "A", "door": [1, 0], "size": [2, 2], "sprite": "b" }""", "used twice")]
    [InlineData("""{ "name": "A/B", "door": [0, 0], "size": [2, 2], "sprite": "b" }""", "plain object name")]
    [InlineData("""{ "name": "A", "door": [0], "size": [2, 2], "sprite": "b" }""", "door must have two numbers")]
    [InlineData("""{ "name": "A", "door": [0, 0], "size": [0, 2], "sprite": "b" }""", "size must be two numbers above 0")]
    [InlineData("""{ "name": "A", "door": [0, 0], "size": [2, 2], "sprite": "b", "canvas": "NoSuchCanvas" }""", "unknown canvas")]
    public void A_broken_city_layout_is_refused_with_every_problem_named(string rows, string problem)
    {
        // The random name keeps the cases from writing to each other's file.
        var file = Path.Combine(Path.GetTempPath(), $"layout-{Guid.NewGuid():N}.json");
        File.WriteAllText(file, GoodLayout.Replace("%ROWS%", rows));
        try
        {
            var ex = Assert.Throws<InvalidDataException>(() => Game.City.WorldLayout.Load(file));
            Assert.Contains(problem, ex.Message);
        }
        finally { File.Delete(file); }
    }
}

using Engine.Core;
using Game.Core;
using Game.Pets;
using Game.Tests.Harness;

namespace Game.Tests.Pets;

public class CatTests
{
    private static CatBehaviour MakeCat(GameWorld game)
    {
        var cat = new GameObject("Cat").AddComponent<CatBehaviour>();
        game.StepFrames(2);
        return cat;
    }

    [Theory]
    [InlineData(CatBehaviour.CatFoodItem, 1, 5)]
    [InlineData(CatBehaviour.CatFoodItem, 25, 100)]
    [InlineData(18, 3, 0)]
    public void Only_cat_food_raises_the_favour_by_five_up_to_a_hundred(int item, int feedings, int favour)
    {
        using var game = GameWorld.Start();
        game.StepFrames(2);
        var cat = MakeCat(game);
        Assert.Equal(0, cat.getFavorValue());
        Assert.Null(game.World.DataFileText(CatBehaviour.CatDataFileName));
        for (var i = 0; i < feedings; i++) cat.acceptFeed(item);
        Assert.Equal(favour, cat.getFavorValue());
        Assert.Equal(favour > 0, game.World.DataFileText(CatBehaviour.CatDataFileName) is not null);
    }

    [Fact]
    public void An_adopted_cat_stands_beside_the_player_follows_and_is_kept_across_loads()
    {
        var folder = Directory.CreateTempSubdirectory("seams-cat").FullName;
        try
        {
            using (var game = GameWorld.Start(dataFolder: folder))
            {
                game.StepFrames(2);
                var cat = MakeCat(game);
                cat.acceptFeedDebug(100);
                cat.beAdopted();
                var p = game.Player.transform.position;
                Assert.Equal((p.X + 2f, p.Y), (cat.transform.position.X, cat.transform.position.Y));
                game.StepSeconds(1f);
                var d = System.Numerics.Vector2.Distance(new(cat.transform.position.X, cat.transform.position.Y), new(p.X, p.Y));
                Assert.True(d <= CatBehaviour.FollowDistance + 0.1f, $"distance {d}");
                var pets = game.World.Get(GamePaths.PetManager).GetComponent<PetManager>()!;
                Assert.True(pets.hasPets());
                pets.PetGoHome();
                Assert.True(pets.CheckIfPetKeepHome());
            }
            using (var again = GameWorld.Start(dataFolder: folder))
            {
                again.StepFrames(2);
                var cat = MakeCat(again);
                Assert.True(cat.isAdopted());
                Assert.True(cat.isKeepHome());
                Assert.Equal(100, cat.getFavorValue());
            }
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }
}

using Game.Core;
using Game.Tests.Harness;

namespace Game.Tests.City;

/// <summary>The office towers' signs carry the towers' own names, the ones the phone's tips and the HUD use.</summary>
public class TowerSignTests
{
    [Theory]
    [InlineData("CompanyVideo", "天空大厦")]
    [InlineData("CompanyPhone", "星河大厦")]
    public void A_tower_sign_reads_the_tower_name(string building, string name)
    {
        using var game = GameWorld.Start();
        game.World.Get(GamePaths.Buildings + "/" + building).SetActive(true);
        game.StepFrames(1);
        Assert.Equal(name, game.World.TextAt(GamePaths.Buildings + "/" + building + "/Sign/Canvas/Plate/Text"));
    }
}

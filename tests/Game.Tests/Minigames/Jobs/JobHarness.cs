using System.Numerics;
using Engine.Physics;
using Game.Minigames.Jobs;
using Game.Minigames.Jobs.MoveBricks;
using Game.Tests.Harness;
using Game.UI.Kit;

using static Game.Tests.Services.ServiceHarness;

namespace Game.Tests.Minigames.Jobs;

/// <summary>A game gone to work from the city: signed in (so the ad manager and the player are kept), in the city,
/// then handed to a job scene.</summary>
internal static class JobHarness
{
    public const string Root = JobPaths.MainUI + "/";

    /// <summary>Signed in, in the city, then handed by <paramref name="handOff"/> to the job scene <paramref name="scene"/>.</summary>
    public static GameWorld AtJob(Action<GameWorld> handOff, string scene, Action<Engine.Testing.TestWorld>? before = null)
    {
        var game = CityWithServices(before);
        handOff(game);
        game.StepFrames(2);
        Assert.Equal(scene, ActiveScene(game));
        return game;
    }

    /// <summary>Past the job's start card.</summary>
    public static GameWorld Started(this GameWorld game)
    {
        game.World.Click(Root + JobPaths.StartButton);
        return game;
    }

    public static GameWorld AtBuildingSite(Action<Engine.Testing.TestWorld>? before = null) =>
        AtJob(g => g.Hub.PlayMoveBrickSubGame(), SceneNames.MoveBricks, before);

    /// <summary>At the building site and past the start card.</summary>
    public static GameWorld Carrying(Action<Engine.Testing.TestWorld>? before = null) => AtBuildingSite(before).Started();

    public static MoveBrickGameControl Bricks(this GameWorld game) =>
        game.World.Get(JobPaths.GameController).GetComponent<MoveBrickGameControl>()!;

    public static MoveBrickWorkerBehaviour Worker(this GameWorld game) =>
        game.World.Get(MoveBrickPaths.Worker).GetComponent<MoveBrickWorkerBehaviour>()!;

    public static BrickPileBehaviour Pile(this GameWorld game, int n) =>
        game.World.Get(MoveBrickPaths.Site + "/" + MoveBrickPaths.PilePrefix + n).GetComponent<BrickPileBehaviour>()!;

    /// <summary>Puts the worker at a point of the site and lets the physics see it.</summary>
    public static void PutWorker(this GameWorld game, Vector2 at)
    {
        game.Worker().GetComponent<Rigidbody2D>()!.position = at;
        game.World.StepFrames(2);
    }

    /// <summary>Walks the worker onto the stack of a type, waits there and steps away again.</summary>
    public static void Load(this GameWorld game, int type, double seconds = 0.55)
    {
        game.PutWorker(Stack(game, type));
        game.World.StepSeconds(seconds - 2 * Engine.Testing.TestWorld.FrameTime);
        game.PutWorker(Clear);
    }

    /// <summary>Walks onto a pile (and off it again).</summary>
    public static void Deliver(this GameWorld game, int pile)
    {
        var at = game.Pile(pile).transform.position;
        game.PutWorker(new Vector2(at.X, at.Y));
        game.PutWorker(Clear);
    }

    /// <summary>A spot of the yard touching nothing.</summary>
    public static readonly Vector2 Clear = new(-3f, -0.6f);

    public static Vector2 Stack(GameWorld game, int type)
    {
        var p = game.World.Get(MoveBrickPaths.Site + "/" + MoveBrickPaths.StackPrefix + type).transform.position;
        return new Vector2(p.X, p.Y);
    }

    /// <summary>A pile asking exactly these counts (the fixture of a demand).</summary>
    public static void Ask(this BrickPileBehaviour pile, int type1, int type2, int type3)
    {
        pile.BrickRequireNum = [0, type1, type2, type3];
        pile.BrickCanvasUpdate();
    }

    public static string Text(this GameWorld game, string path) => game.World.TextAt(Root + path);

    public static bool Shown(this GameWorld game, string path) => game.World.IsShown(Root + path);

    /// <summary>Steps until <paramref name="done"/> holds (a video of 0 s still takes a few frames).</summary>
    public static void Until(this GameWorld game, Func<bool> done, string what)
    {
        for (var i = 0; i < 600 && !done(); i++) game.StepFrames(1);
        Assert.True(done(), what);
    }

    /// <summary>Runs the shift's clock out.</summary>
    public static void WorkToTheEnd(this GameWorld game)
    {
        game.World.StepSeconds(61);
        Assert.False(game.Bricks().GameStarted);
    }
}

using System.Numerics;
using Engine.Core;
using Game.Minigames.Jobs;
using Game.Minigames.Jobs.Factory;
using Game.Tests.Harness;
using Game.UI.Kit;

namespace Game.Tests.Minigames.Jobs;

/// <summary>A game gone to work at the factory, and the screw drag as the player makes it.</summary>
internal static class FactoryHarness
{
    public static GameWorld AtFactory(Action<Engine.Testing.TestWorld>? before = null) =>
        JobHarness.AtJob(g => g.Hub.PlayFactorySubGame(), SceneNames.Factory, before);

    public static GameWorld Working(Action<Engine.Testing.TestWorld>? before = null) => AtFactory(before).Started();

    public static FactoryGameControl Factory(this GameWorld game) =>
        game.World.Get(JobPaths.GameController).GetComponent<FactoryGameControl>()!;

    public static FactoryWorkerBehaviour Station(this GameWorld game) =>
        game.World.Get(FactoryPaths.WorkerPlayer).GetComponent<FactoryWorkerBehaviour>()!;

    /// <summary>Steps until the player's station shows a part (at most ten seconds).</summary>
    public static GameObject AwaitPart(this GameWorld game)
    {
        for (var i = 0; i < 600 && game.Station().CurrPartZoom is null; i++) game.StepFrames(1);
        return game.Station().CurrPartZoom ?? throw new InvalidOperationException("no part reached the player's station");
    }

    public static ScrewHolesControl[] Holes(GameObject zoom) => zoom.GetComponentsInChildren<ScrewHolesControl>();

    public static string BoxPath(int type) => JobHarness.Root + FactoryPaths.ScrewBoxes + "/ScrewBox" + type;

    public static Vector2 Centre(this GameWorld game, GameObject ui) => game.World.CentreOf((RectTransform)ui.transform);

    /// <summary>Presses on a screw box, drags in a few moves and lets go where the finger is at <paramref name="to"/>.</summary>
    public static void Drag(this GameWorld game, int boxType, Vector2 to)
    {
        var input = game.Context.Input;
        var from = game.World.CentreOf((RectTransform)game.World.Get(BoxPath(boxType)).transform);
        input.SetPointer(from, true);
        game.StepFrames(1);
        for (var i = 1; i <= 4; i++)
        {
            input.SetPointer(Vector2.Lerp(from, to, i / 4f), true);
            game.StepFrames(1);
        }
        input.SetPointer(to, false);
        game.StepFrames(1);
    }

    /// <summary>The finger point that holds the screw's own point over <paramref name="screen"/>: the screw is drawn
    /// two screw heights above the finger.</summary>
    public static Vector2 FingerFor(this GameWorld game, int boxType, Vector2 screen)
    {
        var box = game.World.Get(BoxPath(boxType)).GetComponent<ScrewBoxControl_UI>()!;
        var rt = (RectTransform)box.transform;
        var local = game.Context.Ui.ScreenToLocalPoint(rt, screen)!.Value;
        return game.Context.Ui.LocalPointToScreen(rt, local - new Vector2(0, box.ScrewY))!.Value;
    }
}

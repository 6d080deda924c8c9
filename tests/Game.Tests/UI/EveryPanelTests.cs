using Engine.Core;
using Engine.Input;
using Engine.UI;
using Game.Tests.Harness;
using Game.UI;
using Game.UI.Kit;
using Xunit.Abstractions;
using static Game.Tests.UI.PanelRuleHarness;

namespace Game.Tests.UI;

/// <summary>Every panel of the canvas table and every panel a door opens, as play opens it, and the panels their
/// buttons open over them, held to one rule: the focus on a button that does something other than closing, Tab
/// inside, nothing beneath within the pointer's reach, Esc (or the visible close) closing it.</summary>
public class EveryPanelTests(ITestOutputHelper output)
{
    private const double Rich = 1_000_000;

    private static GameWorld RichCity()
    {
        var game = GameWorld.Start();
        game.StepFrames(2);
        game.Player.setPlayerCurrMoney(Rich);
        return game;
    }

    /// <summary>Back in the city (a button may have left it), rich, with nothing up, at the evening's start (a
    /// button that spends hours must not bring the night on the panels walked after it).</summary>
    internal static void EnsureCity(GameWorld game)
    {
        if (game.Context.Scenes.ActiveSceneName != SceneNames.Main)
        {
            game.World.Load(SceneNames.Main);
            game.StepFrames(2);
        }
        CloseAll(game);
        game.Player.setPlayerCurrMoney(Rich);
        if (game.Hub.NowTimeHours > Evening) game.Hub.ForceSetNowGameTime(Evening);
    }

    private const float Evening = 18.5f;

    /// <summary>Closes what is up; a card that does not close (a scene's start card) is answered with its focused
    /// button, as a player starts.</summary>
    private static void PastTheStart(GameWorld game)
    {
        CloseAll(game);
        for (var i = 0; i < 5 && PanelUp(game) is not null; i++)
        {
            game.World.PressKey(Key.Enter);
            game.StepFrames(3);
            CloseAll(game);
        }
    }

    private static Transform? OwnerOf(Button button)
    {
        for (var t = button.transform.parent; t is not null; t = t.parent)
            if (t.gameObject.GetComponent<Game.Core.Interaction.InteractiveObject>() is not null
                || t.gameObject.GetComponent<Game.Core.Interaction.InteractiveObject2>() is not null
                || t.gameObject.GetComponent<Game.Core.Interaction.InteractiveObject3>() is not null
                || t.gameObject.GetComponent<Game.Core.Interaction.InteractiveObjectCollider>() is not null)
                return t;
        return null;
    }

    private void Report(List<string> failures, int walked)
    {
        foreach (var f in failures) output.WriteLine(f);
        Assert.True(walked > 0, "nothing was walked");
        Assert.True(failures.Count == 0, string.Join("\n", failures));
    }

    [Fact]
    public void Every_canvas_of_the_table_holds_to_the_rule()
    {
        using var game = RichCity();
        var failures = new List<string>();
        var seen = new HashSet<string>();
        var walked = 0;
        for (var id = CanvasTypeIdent.NoCanvas + 1; id < CanvasTypeIdent.EndCanvasType; id++)
        {
            if (game.UI.GetCanvas(id) is null || game.UI.CanvasList[(int)id].UpdateCanvas is null) continue;
            var open = id;
            bool Reopen()
            {
                EnsureCity(game);
                game.UI.ShowCanvas(open);
                game.StepFrames(2);
                return PanelUp(game) is not null;
            }
            if (!Reopen())
            {
                failures.Add($"{id}: nothing is up after it was entered");
                continue;
            }
            walked++;
            Walk(game, id.ToString(), failures, Reopen, seen);
            EnsureCity(game);
        }
        output.WriteLine($"walked {walked} canvases");
        Report(failures, walked);
    }

    /// <summary>The buttons the city offers at its doors and things: the interaction buttons of the world.</summary>
    private static List<Button> DoorButtons(GameWorld game) =>
        game.Context.Objects.Roots
            .SelectMany(r => r.GetComponentsInChildren<Button>(includeInactive: true))
            .Where(b => b.gameObject.name == "InteractiveButton")
            .ToList();

    /// <summary>At sea: the fishing panel and every panel its buttons open over it, each button in a sea of its own.</summary>
    [Fact]
    public void The_fishing_panel_and_every_panel_over_it_hold_to_the_rule()
    {
        const string panelPath = Game.Tests.Minigames.Fishing.FishingHarness.Panel;
        var failures = new List<string>();
        List<string> buttons;
        using (var sea = Game.Tests.Minigames.Fishing.FishingHarness.AtSea(Rich))
        {
            var fishing = sea.Game.World.Get(panelPath.TrimEnd('/'));
            Assert.Null(PanelUp(sea.Game));
            // The fishing panel is the boat's HUD: it keeps the keys but dims nothing, and the boatman's door button
            // above the boat still takes a press.
            var ui = sea.Game.Context.Ui;
            Assert.True(ui.focused is { } focus && focus.transform.IsChildOf(fishing.transform), "the fishing panel has the keys");
            var boatman = sea.Game.World.Get(global::Game.Minigames.FishingPaths.Region + "/" + global::Game.Minigames.FishingPaths.BoatMan + "/Interactive/Canvas/InteractiveButton");
            var r = ui.ScreenRectOf((RectTransform)boatman.transform);
            Assert.NotNull(r);
            var centre = new System.Numerics.Vector2(r!.Value.X + r.Value.Width / 2, r.Value.Y + r.Value.Height / 2);
            Assert.Same(boatman, ui.Raycast(centre)?.GetComponentInParent<Button>()?.gameObject);
            buttons = sea.Game.Context.Ui.FocusOrder(fishing).OfType<Button>().Where(b => !UIManager.IsCloseButton(b))
                .Select(b => PathOf(b.transform)).ToList();
        }
        var walked = 0;
        var walkedNames = new HashSet<string>();
        foreach (var path in buttons)
        {
            using var sea = Game.Tests.Minigames.Fishing.FishingHarness.AtSea(Rich);
            var game = sea.Game;
            var fishing = game.World.Get(panelPath.TrimEnd('/'));
            game.World.Get(path).GetComponent<Button>()!.Press();
            game.StepFrames(3);
            if (PanelUp(game) is not { } over || over == fishing) continue;
            walked++;
            walkedNames.Add(over.name);
            if (CheckOpen(game, over) is { } g) failures.Add($"the sea > {path}: {g}");
            if (CheckCloses(game, over) is { } h) failures.Add($"the sea > {path}: {h}");
            else if (PanelUp(game) is not null || game.Context.Ui.focused?.transform.IsChildOf(fishing.transform) != true)
                failures.Add($"the sea > {path}: the fishing panel did not get the keys back");
        }
        output.WriteLine($"walked {walked} panels over the fishing panel: {string.Join(", ", walkedNames)}");
        Assert.True(walked >= 4, "the dialogs over the fishing panel were walked");
        // The cards the fishing panel shows inside its own tree are panels of their own too.
        foreach (var inner in new[] { global::Game.Minigames.FishingPaths.RodPanel, global::Game.Minigames.FishingPaths.GemCanvas, global::Game.Minigames.FishingPaths.GuideCanvas })
            if (!walkedNames.Contains(inner)) failures.Add($"the sea: {inner} was not up as a panel of its own");
        Report(failures, walked);
    }

    /// <summary>Every panel of a scene: the one up when it starts, each one a shown button opens once nothing is
    /// up (the HUD, a leave button), and each one a door or thing of the scene opens; each in a fresh load.</summary>
    [Theory]
    [InlineData(SceneNames.Main)]
    [InlineData(SceneNames.HouseRoom)]
    [InlineData(SceneNames.GoBang)]
    [InlineData(SceneNames.ChineseChess)]
    [InlineData(SceneNames.MoveBricks)]
    [InlineData(SceneNames.Factory)]
    [InlineData(SceneNames.NetBars)]
    public void Every_panel_of_a_scene_holds_to_the_rule(string scene)
    {
        using var game = GameWorld.Start(scene);
        var failures = new List<string>();
        var walked = 0;
        bool Load()
        {
            game.World.Load(scene);
            game.StepFrames(3);
            if (scene == SceneNames.Main || scene == SceneNames.HouseRoom) game.Player.setPlayerCurrMoney(Rich);
            return PanelUp(game) is not null;
        }
        if (Load())
        {
            walked++;
            Walk(game, scene + " at its start", failures, Load, new HashSet<string>());
        }
        Load();
        PastTheStart(game);
        if (PanelUp(game) is { } stuck)
        {
            failures.Add($"{scene}: {PathOf(stuck.transform)} stays up");
            Report(failures, walked);
            return;
        }
        var buttons = game.Context.Ui.FocusOrder(null).OfType<Button>().Select(b => PathOf(b.transform)).ToList();
        var doors = DoorButtons(game).Select(b => PathOf(b.transform)).ToList();
        foreach (var path in buttons.Concat(doors).Distinct())
        {
            var door = doors.Contains(path);
            bool Open()
            {
                Load();
                PastTheStart(game);
                var button = game.World.Find(path)?.GetComponent<Button>();
                if (button is null) return false;
                if (door)
                {
                    if (OwnerOf(button) is not { } owner) return false;
                    game.Player.SetPlayerPosition(owner.position.X, owner.position.Y);
                    game.StepFrames(4);
                }
                if (!button.isActiveAndEnabled || !button.IsInteractable()) return false;
                button.Press();
                game.StepFrames(3);
                return game.Context.Scenes.ActiveSceneName == scene && PanelUp(game) is not null;
            }
            if (!Open()) continue;
            walked++;
            Walk(game, scene + " " + path, failures, Open, new HashSet<string>());
        }
        output.WriteLine($"walked {walked} panels of {scene}");
        Report(failures, walked);
    }
}

using Engine.Core;
using Engine.Input;
using Engine.UI;
using Game.Tests.Harness;
using Game.UI;

namespace Game.Tests.UI;

/// <summary>Holds a panel to the keyboard and pointer rule: the focus lands on a button that does something other
/// than closing, Tab stays inside, nothing beneath takes the pointer, and Esc (or its visible close) closes it.</summary>
internal static class PanelRuleHarness
{
    internal static string PathOf(Transform t) => t.parent is null ? t.gameObject.name : PathOf(t.parent) + "/" + t.gameObject.name;

    private static bool Inside(Component c, GameObject panel) => c.transform.IsChildOf(panel.transform);

    /// <summary>The panel now up: the UI system's modal root (what it dims beneath). The night and busy screen
    /// end by themselves and are waited out.</summary>
    internal static GameObject? PanelUp(GameWorld game)
    {
        for (var i = 0; i < 600 && game.Context.Ui.ModalRoot is { name: UiPaths.SceneMask }; i++) game.StepSeconds(0.5);
        return game.Context.Ui.ModalRoot;
    }

    /// <summary>Questions whose action cannot be taken back (surrendering a game) open on their cancel by design.</summary>
    private static readonly HashSet<string> SafeFirstFocus = ["MainUI/GameSurrenderPanel"];

    /// <summary>The rule while the panel is up, without closing it. Returns what failed, or null.</summary>
    internal static string? CheckOpen(GameWorld game, GameObject panel)
    {
        var ui = game.Context.Ui;
        var name = PathOf(panel.transform);
        if (!ReferenceEquals(ui.ModalRoot, panel)) return $"{name}: not the panel the UI dims beneath";
        var order = ui.FocusOrder(panel);
        if (order.Count > 0)
        {
            if (ui.focused is not { } focus) return $"{name}: nothing has the focus";
            if (!Inside(focus, panel)) return $"{name}: the focus is outside, on {PathOf(focus.transform)}";
            if (order.Any(s => !UIManager.IsCloseButton(s as Button)) && UIManager.IsCloseButton(focus as Button)
                && !SafeFirstFocus.Contains(name))
                return $"{name}: the focus is on the close button {PathOf(focus.transform)}";
            for (var i = 0; i <= order.Count; i++)
            {
                game.World.PressKey(Key.Tab);
                if (!ReferenceEquals(ui.ModalRoot, panel)) return $"{name}: Tab closed it";
                if (ui.focused is not { } f || !Inside(f, panel)) return $"{name}: Tab left it";
            }
        }
        // Every button shown outside the panel is out of the pointer's reach while it is up.
        foreach (var s in ui.FocusOrder(null))
        {
            if (Inside(s, panel) || s.transform is not RectTransform rt || ui.ScreenRectOf(rt) is not { } r) continue;
            // Its centre and its corners: a strip of it left uncovered by the panel takes no press either.
            foreach (var at in new[]
            {
                new System.Numerics.Vector2(r.X + r.Width / 2, r.Y + r.Height / 2),
                new System.Numerics.Vector2(r.X + 2, r.Y + 2), new System.Numerics.Vector2(r.Right - 2, r.Y + 2),
                new System.Numerics.Vector2(r.X + 2, r.Bottom - 2), new System.Numerics.Vector2(r.Right - 2, r.Bottom - 2),
            })
            {
                var taker = ui.Raycast(at)?.GetComponentInParent<Selectable>();
                if (taker is not null && !Inside(taker, panel))
                    return $"{name}: {PathOf(taker.transform)} beneath takes a press";
            }
        }
        return null;
    }

    /// <summary>Esc, or else the panel's shown close button, closes it. Returns what failed, or null.</summary>
    internal static string? CheckCloses(GameWorld game, GameObject panel)
    {
        var name = PathOf(panel.transform);
        game.World.PressKey(Key.Escape);
        game.StepFrames(1);
        if (!IsUp(game, panel)) return null;
        var close = game.Context.Ui.FocusOrder(panel).OfType<Button>().FirstOrDefault(UIManager.IsCloseButton);
        if (close is null)
        {
            // A talk has no close: Enter on its button reads it to its end.
            for (var i = 0; i < 40 && IsUp(game, panel); i++)
            {
                game.World.PressKey(Key.Enter);
                game.StepSeconds(0.5);
            }
            return IsUp(game, panel)
                ? $"{name}: neither Esc, a close button nor Enter closes it (focus {(game.Context.Ui.focused is { } g ? PathOf(g.transform) : "none")})"
                : null;
        }
        close.Press();
        game.StepFrames(2);
        return IsUp(game, panel) ? $"{name}: its close button {PathOf(close.transform)} leaves it up" : null;
    }

    internal static bool IsUp(GameWorld game, GameObject panel) =>
        EngineObject.IsAlive(panel) && !panel.IsDestroyed && panel.activeInHierarchy && ReferenceEquals(game.Context.Ui.ModalRoot, panel);

    /// <summary>Checks the panel now up, then every panel its buttons open over it (one level), then closes it.
    /// Adds each failure to <paramref name="failures"/>; <paramref name="reopen"/> shows the panel again after a
    /// button closed it or left the scene, and answers false when it cannot.</summary>
    internal static void Walk(GameWorld game, string what, List<string> failures, Func<bool> reopen, ISet<string> seen)
    {
        var panel = PanelUp(game);
        if (panel is null) return;
        var key = PathOf(panel.transform);
        if (CheckOpen(game, panel) is { } f) failures.Add(what + ": " + f);
        seen.Add(key);
        var buttons = game.Context.Ui.FocusOrder(panel).OfType<Button>().Where(b => !UIManager.IsCloseButton(b))
            .Select(b => PathOf(b.transform)).ToList();
        var scene = game.Context.Scenes.ActiveSceneName;
        foreach (var path in buttons)
        {
            if (PanelUp(game) is not { } up || PathOf(up.transform) != key)
            {
                if (!reopen() || PanelUp(game) is not { } again || PathOf(again.transform) != key) return;
            }
            var button = game.World.Find(path)?.GetComponent<Button>();
            if (button is null || !button.isActiveAndEnabled || !button.IsInteractable()) continue;
            button.Press();
            game.StepFrames(3);
            if (game.Context.Scenes.ActiveSceneName != scene) return;
            if (PanelUp(game) is not { } over || PathOf(over.transform) == key) continue;
            var overKey = PathOf(over.transform);
            if (!seen.Add(overKey))
            {
                CloseAll(game);
                continue;
            }
            var under = game.World.Find(key);
            if (CheckOpen(game, over) is { } g) failures.Add($"{what} > {overKey}: {g}");
            if (CheckCloses(game, over) is { } h) failures.Add($"{what} > {h}");
            if (under is not null && EngineObject.IsAlive(under) && under.activeInHierarchy && PanelUp(game) != under)
                CloseAll(game);
        }
        if (PanelUp(game) is { } last && PathOf(last.transform) == key && CheckCloses(game, last) is { } c) failures.Add(what + ": " + c);
        CloseAll(game);
    }

    /// <summary>Closes whatever is up, a few Esc presses at most.</summary>
    internal static void CloseAll(GameWorld game)
    {
        for (var i = 0; i < 6 && PanelUp(game) is { } p; i++)
        {
            game.World.PressKey(Key.Escape);
            if (PanelUp(game) == p && game.Context.Ui.FocusOrder(p).OfType<Button>().FirstOrDefault(UIManager.IsCloseButton) is { } close)
            {
                close.Press();
                game.StepFrames(2);
            }
        }
    }
}

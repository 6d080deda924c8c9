using Engine;
using Engine.Storage;
using Game.Housing;
using Game.NPC;
using Game.Player;

namespace Game.Core;

/// <summary>What one night settles, wherever the player sleeps: the scene hub's day-end table, the NPCs, the boss
/// assets, the housing service, the player's own day end, and the next morning's day and clock.</summary>
/// <remarks>The city's hub and the home scene's controller both end a day through <see cref="Settle"/>, each with the
/// partners of its own scene, so a night at home settles exactly what a night in the city does. Today's number is read
/// by every step (the player's day end sees the day that ends); the day number rises only with the next morning,
/// written in the same unit of saves, so after a kill either the whole night happened or none of it.</remarks>
public static class DayEndSettlement
{
    /// <summary>The partners of the scene the night is spent in; a missing one settles nothing of its own.</summary>
    public sealed class Parts
    {
        public DayEndTable? Table;
        public NPCManager? Npcs;
        public BossAssetManager? BossAssets;
        public ShelterManager? Shelters;
        public MainCharacterControl? Player;

        /// <summary>The day that ends (the scene's day number).</summary>
        public int Today;

        /// <summary>The time of day the next morning starts at (hours).</summary>
        public float MorningHours = 6.5f;

        /// <summary>The developer's day end (no sleep effect of the shelter decides it; the player's own rule).</summary>
        public bool Debug;

        /// <summary>Told the name of each step just before it runs (a test seam).</summary>
        public Action<string>? BeforeStep;

        /// <summary>Writes that belong to the night of this scene, run last inside the unit (the city saves the
        /// player's position there).</summary>
        public Action? AlsoSave;
    }

    /// <summary>Step names, in the order they run.</summary>
    public const string TableStep = "OneDayEndAllProcess", NpcStep = "NPCManager.OneDayEndProcess",
        BossStep = "BossAssetManager.OneDayEnd", ShelterStep = "ShelterManager.OneDayEnd", PlayerStep = "MainCharacterControl.OneDayEnd";

    private static readonly Logger NightLog = Log.For("hub");

    /// <summary>Settles the day <see cref="Parts.Today"/> and stores the next morning, all as one unit of saves.</summary>
    public static void Settle(Parts parts)
    {
        NightLog.Info($"day {parts.Today} ends: table {(parts.Table is null ? "none" : parts.Table.Count + " slots")}, "
            + $"npcs {parts.Npcs is not null}, shelters {parts.Shelters is not null}, player {parts.Player is not null}");
        using (EngineContext.Current.Saves.BeginUnit())
        {
            Step(parts, TableStep, () => parts.Table?.RunAll());
            Step(parts, NpcStep, () => parts.Npcs?.OneDayEndProcess());
            Step(parts, BossStep, () => parts.BossAssets?.OneDayEnd());
            Step(parts, ShelterStep, () => parts.Shelters?.OneDayEnd());
            Step(parts, PlayerStep, () => parts.Player?.OneDayEnd(parts.Debug));
            parts.AlsoSave?.Invoke();
            PlayerPrefs.SetInt(PrefKeys.TotalDays, parts.Today + 1);
            PlayerPrefs.SetFloat(PrefKeys.MainSceneStartTime, parts.MorningHours);
            PlayerPrefs.Save();
        }
    }

    private static void Step(Parts parts, string name, Action step)
    {
        parts.BeforeStep?.Invoke(name);
        step();
    }
}

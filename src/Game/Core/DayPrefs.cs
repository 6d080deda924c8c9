using Engine.Storage;

namespace Game.Core;

/// <summary>The saved day and clock, read the same way by the city and the home scene.</summary>
public static class DayPrefs
{
    /// <summary>The first game's clock: the evening of day 1.</summary>
    public const float FirstStartTime = 18.5f;

    /// <summary>The saved day brought within 1 to <see cref="GameControl.MaxLoadedDays"/> (and saved so when it was
    /// not). With none saved (the first game) it is 1, and day 1 with the first evening's clock is saved. <paramref name="stored"/> is what was saved,
    /// -1 for none.</summary>
    public static int LoadTotalDays(out int stored)
    {
        stored = PlayerPrefs.GetInt(PrefKeys.TotalDays, -1);
        if (stored != -1)
        {
            var day = Ranges.Clamp(PreferenceStore.FileName, PrefKeys.TotalDays, stored, 1, GameControl.MaxLoadedDays);
            // Other readers take the day from the store, so the repaired day is stored too.
            if (day != stored)
            {
                PlayerPrefs.SetInt(PrefKeys.TotalDays, day);
                PlayerPrefs.Save();
            }
            return day;
        }
        PlayerPrefs.SetInt(PrefKeys.TotalDays, 1);
        PlayerPrefs.SetFloat(PrefKeys.MainSceneStartTime, FirstStartTime);
        PlayerPrefs.Save();
        return 1;
    }

    /// <summary>The saved clock brought within the day <paramref name="dayStart"/> to <paramref name="dayEnd"/>. A clock
    /// that is not a number would never reach the end of the day: it counts as missing, and a missing one is the day's
    /// start. <paramref name="stored"/> is what was saved, -1 for none.</summary>
    public static float LoadStartTime(float dayStart, float dayEnd, out float stored)
    {
        stored = PlayerPrefs.GetFloat(PrefKeys.MainSceneStartTime, -1f);
        return stored != -1f ? Ranges.Clamp(PreferenceStore.FileName, PrefKeys.MainSceneStartTime, stored, dayStart, dayEnd, dayStart) : dayStart;
    }

    /// <summary>A day number held within 1 to <see cref="GameControl.MaxLoadedDays"/>: a night at the last day
    /// stays on it.</summary>
    public static int Held(int days) => Math.Clamp(days, 1, GameControl.MaxLoadedDays);
}

/*
 * Passes the city's space changes on to the story control of the given object. Both entry points
 * go through one lookup, which gives null for a dead object or one without the control, and the
 * call is then dropped.
 */
using Engine;
using Engine.Core;

namespace Game.NPC.Story;

/// <summary>The roster's space events for Jiangyu; a missing Jiangyu is skipped with one warning per world.</summary>
public static class JiangyuStoryEvents
{
    private static readonly Logger StoryLog = Log.For("story");
    private static readonly PerWorld<object> Warned = new();

    public static void EnterSecondSpace(GameObject? jiangyu) => Control(jiangyu, nameof(EnterSecondSpace))?.EnterSecondSpace();

    public static void ExitToMainCity(GameObject? jiangyu) => Control(jiangyu, nameof(ExitToMainCity))?.ExitToMainCity();

    private static NPC_JiangyuTask_Control? Control(GameObject? jiangyu, string what)
    {
        if (EngineObject.IsAlive(jiangyu) && jiangyu.GetComponent<NPC_JiangyuTask_Control>() is { } control) return control;
        if (Warned.Value is null)
        {
            // Both events share this mark, so a miss on entering also silences one on leaving.
            Warned.Value = new object();
            StoryLog.Warn($"{JiangyuPlaces.JiangyuPath} or its story control is missing; {what} skips it");
        }
        return null;
    }
}

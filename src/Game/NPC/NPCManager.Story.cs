using System.Reflection;
using Engine.Core;

namespace Game.NPC;

// The two story people's controllers hear the day start and the space events after the pedestrians. They are found
// by their component names, so the roster neither depends on them nor breaks while a story is not in the city.
public partial class NPCManager
{
    public const string JiangyuControl = "NPC_JiangyuTask_Control";
    public const string SuxiaoControl = "NPC_SuxiaoTask_Control";

    private static readonly Dictionary<(Type, string), MethodInfo?> StoryMethods = new();

    /// <summary>Calls the parameterless <paramref name="method"/> of the component named <paramref name="control"/>
    /// on the roster object of <paramref name="npc"/>; nothing when the object or the component is missing.</summary>
    private void StoryEvent(NPCIdent npc, string control, string method)
    {
        if (Present((int)npc) is not { } obj) return;
        foreach (var c in obj.GetComponents<Behaviour>())
        {
            if (c.GetType().Name != control) continue;
            if (StoryMethod(c.GetType(), method) is { } mi) mi.Invoke(c, null);
            return;
        }
    }

    private static MethodInfo? StoryMethod(Type type, string method)
    {
        lock (StoryMethods)
        {
            if (!StoryMethods.TryGetValue((type, method), out var mi))
                StoryMethods[(type, method)] = mi = type.GetMethod(method, BindingFlags.Instance | BindingFlags.Public, Type.EmptyTypes);
            return mi;
        }
    }
}

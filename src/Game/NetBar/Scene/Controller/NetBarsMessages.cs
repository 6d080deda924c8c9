using System.Reflection;
using Engine;
using Engine.Core;
using Engine.Storage;

namespace Game.NetBar.Scene;

/// <summary>Messages by method name between the net bar's components: every behaviour of the target with a method of
/// that name taking the argument runs it at once; a target without one (or no target) is no fault.</summary>
public static class NetBarsMessages
{
    private static readonly Logger MessageLog = Log.For("netbar");
    private static readonly Dictionary<(Type, string, Type?), MethodInfo?> Cache = new();

    /// <summary>Sends <paramref name="method"/> with <paramref name="arg"/> to every behaviour of <paramref name="target"/>.
    /// Of several methods of the name the one whose parameter takes the argument's type runs (a method without
    /// parameters takes any argument).</summary>
    public static void Send(GameObject? target, string method, object? arg = null)
    {
        if (!GameObject.IsAlive(target)) return;
        foreach (var c in target!.GetComponents<Behaviour>())
        {
            if (c.IsDestroyed) continue;
            var mi = Find(c.GetType(), method, arg?.GetType());
            if (mi is null) continue;
            var args = mi.GetParameters().Length == 0 ? Array.Empty<object?>() : new[] { arg };
            try { mi.Invoke(c, args); }
            catch (TargetInvocationException e) when (e.InnerException is { } inner && inner is not SimulatedCrashException)
            {
                MessageLog.Error("message " + method + " failed in " + c.GetType().Name + ": " + inner.Message);
            }
        }
    }

    /// <summary>Sends to the object at <paramref name="path"/>, when there is one.</summary>
    public static void Send(string path, string method, object? arg = null) => Send(GameObject.Find(path), method, arg);

    private static MethodInfo? Find(Type type, string method, Type? argType)
    {
        lock (Cache)
        {
            if (Cache.TryGetValue((type, method, argType), out var cached)) return cached;
            var candidates = type.GetMethods(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic)
                .Where(m => m.Name == method && m.GetParameters().Length <= 1).ToArray();
            var mi = candidates.FirstOrDefault(m => m.GetParameters() is [var p] && Takes(p.ParameterType, argType))
                ?? candidates.FirstOrDefault(m => m.GetParameters().Length == 0);
            Cache[(type, method, argType)] = mi;
            return mi;
        }
    }

    private static bool Takes(Type parameter, Type? arg) =>
        arg is null ? !parameter.IsValueType || Nullable.GetUnderlyingType(parameter) is not null : parameter.IsAssignableFrom(arg);
}

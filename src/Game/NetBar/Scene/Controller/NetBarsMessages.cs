using System.Collections.Concurrent;
using System.Linq.Expressions;
using System.Reflection;
using Engine;
using Engine.Core;
using Engine.Storage;

namespace Game.NetBar.Scene;

/// <summary>Messages by method name between the net bar's components: every behaviour of the target with a method of
/// that name taking the argument runs it at once; a target without one (or no target) is no fault.</summary>
/// <remarks>Each (behaviour type, name, argument type) is looked up once and kept as a compiled call (or as "no
/// receiver"): a send reflects over nothing. <see cref="Prepare"/> fills the table ahead of the first send.</remarks>
public static class NetBarsMessages
{
    private static readonly Logger MessageLog = Log.For("netbar");
    private static readonly ConcurrentDictionary<(Type, string, Type?), Action<Behaviour, object?>?> Cache = new();

    /// <summary>Sends <paramref name="method"/> with <paramref name="arg"/> to every behaviour of <paramref name="target"/>.
    /// Of several methods of the name the one whose parameter takes the argument's type runs (a method without
    /// parameters takes any argument).</summary>
    public static void Send(GameObject? target, string method, object? arg = null)
    {
        if (!GameObject.IsAlive(target)) return;
        var argType = arg?.GetType();
        foreach (var c in target!.GetComponents<Behaviour>())
        {
            if (c.IsDestroyed) continue;
            if (Find(c.GetType(), method, argType) is not { } call) continue;
            try { call(c, arg); }
            catch (Exception e) when (e is not SimulatedCrashException)
            {
                MessageLog.Error("message " + method + " failed in " + c.GetType().Name + ": " + e.Message);
            }
            // A simulated kill goes on to the caller wrapped, as a reflected call hands it on.
            catch (SimulatedCrashException e) { throw new TargetInvocationException(e); }
        }
    }

    /// <summary>Sends to the object at <paramref name="path"/>, when there is one.</summary>
    public static void Send(string path, string method, object? arg = null) => Send(GameObject.Find(path), method, arg);

    /// <summary>Looks up and compiles, without calling anything, what <see cref="Send(GameObject?, string, object?)"/>
    /// of <paramref name="method"/> with an argument of <paramref name="argType"/> to <paramref name="target"/> runs.</summary>
    public static void Prepare(GameObject? target, string method, Type? argType = null)
    {
        if (!GameObject.IsAlive(target)) return;
        foreach (var c in target!.GetComponents<Behaviour>())
            if (!c.IsDestroyed) Find(c.GetType(), method, argType);
    }

    private static Action<Behaviour, object?>? Find(Type type, string method, Type? argType)
    {
        var key = (type, method, argType);
        return Cache.TryGetValue(key, out var cached) ? cached : Cache.GetOrAdd(key, k => Resolve(k.Item1, k.Item2, k.Item3));
    }

    private static Action<Behaviour, object?>? Resolve(Type type, string method, Type? argType)
    {
        var candidates = type.GetMethods(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic)
            .Where(m => m.Name == method && m.GetParameters().Length <= 1).ToArray();
        var mi = candidates.FirstOrDefault(m => m.GetParameters() is [var p] && Takes(p.ParameterType, argType))
            ?? candidates.FirstOrDefault(m => m.GetParameters().Length == 0);
        return mi is null ? null : Compile(type, mi) ?? Reflected(mi);
    }

    private static bool Takes(Type parameter, Type? arg) =>
        arg is null ? !parameter.IsValueType || Nullable.GetUnderlyingType(parameter) is not null : parameter.IsAssignableFrom(arg);

    /// <summary>(behaviour, argument) => ((T)behaviour).M() or .M((P)argument); none for a method no plain call can
    /// reach (an open generic, a by-reference parameter).</summary>
    private static Action<Behaviour, object?>? Compile(Type type, MethodInfo mi)
    {
        if (mi.ContainsGenericParameters || mi.GetParameters() is [{ ParameterType.IsByRef: true }]) return null;
        var target = Expression.Parameter(typeof(Behaviour), "target");
        var arg = Expression.Parameter(typeof(object), "arg");
        var self = Expression.Convert(target, type);
        var call = mi.GetParameters() is [var p]
            ? Expression.Call(self, mi, Expression.Convert(arg, p.ParameterType))
            : Expression.Call(self, mi);
        return Expression.Lambda<Action<Behaviour, object?>>(call, target, arg).Compile();
    }

    /// <summary>The reflected call, for what <see cref="Compile"/> leaves; the method's own failure comes out
    /// unwrapped, as from a compiled call.</summary>
    private static Action<Behaviour, object?> Reflected(MethodInfo mi)
    {
        var none = mi.GetParameters().Length == 0;
        return (c, arg) =>
        {
            try { mi.Invoke(c, none ? Array.Empty<object?>() : new[] { arg }); }
            catch (TargetInvocationException e) when (e.InnerException is { } inner)
            {
                System.Runtime.ExceptionServices.ExceptionDispatchInfo.Throw(inner);
            }
        };
    }
}

using System.Collections.Concurrent;
using System.Reflection;
using System.Reflection.Emit;
using Engine;
using Engine.Core;
using Engine.UI;

namespace Game.UI;

// A close button is known by what its listeners do: they hide or destroy a panel (or step back through the canvas
// stack) and change nothing else: no value but a reference to a UI object is stored, and the game's methods they
// call only close too. The listeners' code is read, not run: every call they make and every value they store, and
// the same of the game's own methods they reach, a few levels deep.
public partial class UIManager
{
    /// <summary>True when the button has listeners and together they close a panel and change no other state.</summary>
    public static bool IsCloseButton(Button? button)
    {
        if (button is null || button.onClick.ListenerCount == 0) return false;
        var effect = ListenerEffect.None;
        foreach (var listener in button.onClick.Listeners()) effect |= ListenerEffects.Of(listener.Method);
        return effect.HasFlag(ListenerEffect.Closes) && !effect.HasFlag(ListenerEffect.Changes);
    }
}

[Flags]
internal enum ListenerEffect { None = 0, Closes = 1, Shows = 2, Changes = 4 }

/// <summary>What a method does as far as panels go, read from its IL.</summary>
internal static class ListenerEffects
{
    private const int MaxDepth = 6;

    private static readonly ConcurrentDictionary<MethodBase, ListenerEffect> Cache = new();
    private static readonly Dictionary<short, OpCode> OpCodesByValue = typeof(OpCodes)
        .GetFields(BindingFlags.Public | BindingFlags.Static)
        .Select(f => (OpCode)f.GetValue(null)!)
        .ToDictionary(o => o.Value);

    private static readonly Assembly GameAssembly = typeof(UIManager).Assembly;

    /// <summary>The operations that close: stepping back or closing the canvas stack, and destroying panels.</summary>
    private static readonly HashSet<string> CloseOperations =
    [
        nameof(UIManager.ReturnCanvas), nameof(UIManager.ReturnToLastCanvas), nameof(UIManager.CloseAllCanvas),
        nameof(UIUtils.HideAndDestroyPanel), nameof(UIUtils.HideAndDestroyPanelAssign),
    ];

    public static ListenerEffect Of(MethodBase method) => Of(method, 0);

    private static ListenerEffect Of(MethodBase method, int depth)
    {
        if (Cache.TryGetValue(method, out var known)) return known;
        var effect = Read(method, depth);
        // Results cut short by the depth limit depend on where the reading started; only whole ones are kept.
        if (depth == 0) Cache[method] = effect;
        return effect;
    }

    private static ListenerEffect Read(MethodBase method, int depth)
    {
        if (IsCloseOperation(method)) return ListenerEffect.Closes;
        if (depth > MaxDepth) return ListenerEffect.Changes;
        const ListenerEffect unknown = ListenerEffect.Changes;
        byte[]? il;
        try { il = method.GetMethodBody()?.GetILAsByteArray(); }
        catch (Exception) { il = null; }
        if (il is null) return unknown;
        var typeArgs = method.DeclaringType?.IsGenericType == true ? method.DeclaringType.GetGenericArguments() : null;
        var methodArgs = method.IsGenericMethod ? method.GetGenericArguments() : null;
        var result = ListenerEffect.None;
        var previous = OpCodes.Nop;
        for (var at = 0; at < il.Length;)
        {
            short value = il[at++];
            if (value == 0xFE && at < il.Length) value = (short)(0xFE00 | il[at++]);
            if (!OpCodesByValue.TryGetValue(value, out var op)) return result | unknown;
            var operandAt = at;
            at += OperandSize(op.OperandType, il, at);
            if ((op == OpCodes.Stfld || op == OpCodes.Stsfld) && previous != OpCodes.Ldnull)
                result |= StoreEffect(method.Module, BitConverter.ToInt32(il, operandAt), typeArgs, methodArgs);
            else if (op.OperandType == OperandType.InlineMethod && op != OpCodes.Ldftn && op != OpCodes.Ldvirtftn)
            {
                MethodBase? callee;
                try { callee = method.Module.ResolveMethod(BitConverter.ToInt32(il, operandAt), typeArgs, methodArgs); }
                catch (Exception) { callee = null; }
                result |= callee is null ? unknown : CallEffect(callee, previous, depth);
            }
            if (result.HasFlag(ListenerEffect.Changes)) return result;
            previous = op;
        }
        return result;
    }

    /// <summary>Keeping a reference to a UI object (a panel just made) is bookkeeping; any other value is state.</summary>
    private static ListenerEffect StoreEffect(Module module, int token, Type[]? typeArgs, Type[]? methodArgs)
    {
        FieldInfo? field;
        try { field = module.ResolveField(token, typeArgs, methodArgs); }
        catch (Exception) { field = null; }
        var type = field?.FieldType;
        if (type is not null && Nullable.GetUnderlyingType(type) is { } inner) type = inner;
        if (type is not null && (typeof(GameObject).IsAssignableFrom(type) || typeof(Component).IsAssignableFrom(type)))
            return ListenerEffect.None;
        // The captured variables of a closure are the listener's own.
        if (field?.DeclaringType is { } owner && owner.IsDefined(typeof(System.Runtime.CompilerServices.CompilerGeneratedAttribute)))
            return ListenerEffect.None;
        return ListenerEffect.Changes;
    }

    private static ListenerEffect CallEffect(MethodBase callee, OpCode previous, int depth)
    {
        var hides = previous == OpCodes.Ldc_I4_0;
        switch (callee.Name)
        {
            case nameof(GameObject.SetActive) when callee.DeclaringType == typeof(GameObject):
            case nameof(UIUtils.GObjSetActive) when callee.DeclaringType == typeof(UIUtils):
                return hides ? ListenerEffect.Closes : ListenerEffect.Shows;
            case nameof(GameObject.Destroy) or nameof(GameObject.DestroyImmediate) when callee.DeclaringType == typeof(GameObject):
                return ListenerEffect.Closes;
        }
        if (IsCloseOperation(callee)) return ListenerEffect.Closes;
        // A delegate handed in by the panel's caller (a yes/no box's confirm action) runs code that cannot be read
        // here: calling it is an action.
        if (callee.DeclaringType is { } declaring && typeof(Delegate).IsAssignableFrom(declaring)) return ListenerEffect.Changes;
        if (callee.DeclaringType?.Assembly != GameAssembly) return ListenerEffect.None;
        // The game's own getters and constructors read or make values. Another of its methods is read in turn: one
        // that only closes panels closes, one that shows a panel or changes anything is an action.
        if (callee is MethodInfo { IsSpecialName: true } m && m.Name.StartsWith("get_", StringComparison.Ordinal)) return ListenerEffect.None;
        if (callee is ConstructorInfo) return ListenerEffect.None;
        var effect = Of(callee, depth + 1);
        return effect.HasFlag(ListenerEffect.Shows) ? effect | ListenerEffect.Changes : effect;
    }

    private static bool IsCloseOperation(MethodBase m) =>
        (m.DeclaringType == typeof(UIManager) || m.DeclaringType == typeof(UIUtils)) && CloseOperations.Contains(m.Name)
        || m.DeclaringType == typeof(UIManager) && m.Name == nameof(UIManager.HideCanvas) && m.GetParameters().Length == 0;

    private static int OperandSize(OperandType type, byte[] il, int at) => type switch
    {
        OperandType.InlineNone => 0,
        OperandType.ShortInlineBrTarget or OperandType.ShortInlineI or OperandType.ShortInlineVar => 1,
        OperandType.InlineVar => 2,
        OperandType.InlineI8 or OperandType.InlineR => 8,
        OperandType.InlineSwitch => 4 + 4 * BitConverter.ToInt32(il, at),
        _ => 4,
    };
}

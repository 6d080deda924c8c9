using System.Numerics;
using System.Reflection;
using System.Runtime.CompilerServices;
using Engine.Core;
using Game.Core;
using Game.Player;

namespace Game.NetBar.Scene;

/// <summary>Readies at the scene's load what a shift's frames would otherwise do for the first time: the message
/// table of every send the bar makes, the machine code of the shift's behaviours (and of the settlement's player
/// notices), and one copy each of the customer, fire, trash, coin and staff templates and of the player's notices,
/// made hidden and destroyed at once. Nothing runs a game step: no object is left, no record or random draw is
/// touched.</summary>
public static class NetBarsWarmUp
{
    /// <summary>The behaviours a shift runs; their methods (and their lambdas' and iterators') are compiled ahead.</summary>
    private static readonly Type[] ShiftTypes =
    [
        typeof(CustomerClass), typeof(CustomerManager), typeof(StaffClass), typeof(NetBarsStaffManager),
        typeof(NetBarsGameControl), typeof(EquipmentsManager), typeof(MoneyCollectControl), typeof(TrashControl),
        typeof(DamageFireControl), typeof(NetBarsUIManager), typeof(NetBarsGamesManager), typeof(NetBarsFoodManager),
        typeof(PrivateRoomManager), typeof(FrontDeskClass), typeof(NetBarsMessages),
        // The settlement's status changes and their notices.
        typeof(MainCharacterControl), typeof(NoticeCanvasTempBehaviour), typeof(Game.Core.Interaction.InteractionCanvas),
    ];

    private static int _compiled;

    public static void Run(NetBarsSceneParts parts)
    {
        var customers = parts.Managers.Find("CustomerManager")?.gameObject;
        var staff = parts.Managers.Find("StaffManager")?.gameObject;
        var stations = parts.Managers.Find("EquipmentsManager")?.gameObject;
        var staffTemplate = staff?.GetComponent<NetBarsStaffManager>()?.StaffTemplate;

        NetBarsMessages.Prepare(customers, "NetBarsEndBusiness");
        NetBarsMessages.Prepare(customers, "DestroyCustomer", typeof(CustomerClass));
        NetBarsMessages.Prepare(customers, "CustomerOrderingFood", typeof(CustomerClass));
        NetBarsMessages.Prepare(parts.GameController, "EventHandled");
        NetBarsMessages.Prepare(parts.GameController, "AddGains", typeof(double));
        NetBarsMessages.Prepare(parts.GameController, "SuperPromoteEnd");
        NetBarsMessages.Prepare(parts.FrontDesk, "PrivateRoomHasBuilt");
        NetBarsMessages.Prepare(staffTemplate, "CustomerOrderFood", typeof(Vector3));

        // Machine code lasts for the process: compiled at its first load.
        if (Interlocked.Exchange(ref _compiled, 1) == 0)
            foreach (var type in ShiftTypes) Compile(type);

        var customer = customers?.GetComponent<CustomerManager>()?.CustomerTemplates is [_, { } c, ..] ? c : null;
        var visit = customer?.GetComponent<CustomerClass>();
        foreach (var template in new[] { customer, visit?.FireTemplate, visit?.TrashTemplate, stations?.GetComponent<EquipmentsManager>()?.CoinTemplate, staffTemplate })
            CopyOnce(template);
        // The settlement's status notices are the first the player shows in the bar.
        if (GameObject.Find(GamePaths.Player)?.GetComponent<MainCharacterControl>() is { } player)
            foreach (var notice in new[] { player.NoticeCanvasTemp1, player.NoticeCanvasTemp2, player.NoticeCanvasTemp3 })
                CopyOnce(notice);
    }

    private static void Compile(Type type)
    {
        const BindingFlags all = BindingFlags.Instance | BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;
        // Type initialisers are left to run (and compile) when their type is first used.
        foreach (var m in type.GetMethods(all).Cast<MethodBase>().Concat(type.GetConstructors(all & ~BindingFlags.Static)))
        {
            if (m.IsAbstract || m.ContainsGenericParameters || m.GetMethodBody() is null) continue;
            RuntimeHelpers.PrepareMethod(m.MethodHandle);
        }
        foreach (var nested in type.GetNestedTypes(BindingFlags.Public | BindingFlags.NonPublic))
            if (!nested.ContainsGenericParameters) Compile(nested);
    }

    /// <summary>A copy of a hidden template beside it, destroyed at once: the copying of its components is ready.</summary>
    private static void CopyOnce(GameObject? template)
    {
        if (template is null || !template || template.activeInHierarchy) return;
        GameObject.DestroyImmediate(GameObject.Instantiate(template, template.transform.parent));
    }
}

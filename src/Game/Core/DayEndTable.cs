namespace Game.Core;

/// <summary>The callbacks that run at every day end, in registration order; a scene's hub holds one.</summary>
/// <remarks>A freed slot is not handed out again while fresh ones remain, so callbacks run in the order they were
/// registered. Once every slot has been handed out, the table is packed (freed slots dropped, order kept) and, when
/// every slot is still in use, doubled: a registration never goes missing.</remarks>
public sealed class DayEndTable
{
    /// <summary>Slots at creation.</summary>
    public const int InitialSize = 64;

    private static readonly Engine.Logger TableLog = Engine.Log.For("hub");

    public OneDayEndProcessObject[] Slots { get; private set; } = Enumerable.Repeat(OneDayEndProcessObject.Free, InitialSize).ToArray();

    /// <summary>Slots handed out so far; it grows with every registration until the table is packed.</summary>
    public int Count { get; private set; }

    /// <summary>Stores a callback in the next slot; an empty name or a missing callback is ignored.</summary>
    public void Register(OneDayEndProcessObject obj)
    {
        if (string.IsNullOrEmpty(obj.name) || obj.OneDayEndProcessFunc is null) return;
        if (Count >= Slots.Length) MakeRoom();
        Slots[Count++] = obj;
    }

    private void MakeRoom()
    {
        var used = Slots.Take(Count).Where(s => s.OneDayEndProcessFunc is not null).ToList();
        var size = used.Count < Slots.Length ? Slots.Length : Slots.Length * 2;
        TableLog.Info($"day-end table packed: {used.Count} of {Count} slots in use, {size} slots");
        Slots = used.Concat(Enumerable.Repeat(OneDayEndProcessObject.Free, size - used.Count)).ToArray();
        Count = used.Count;
    }

    public void Unregister(string name)
    {
        for (var i = 0; i < Count; i++)
        {
            if (Slots[i].name != name) continue;
            Slots[i] = OneDayEndProcessObject.Free;
            return;
        }
    }

    /// <summary>Runs every callback; one that throws is logged and the rest still run.</summary>
    public void RunAll()
    {
        for (var i = 0; i < Count; i++)
        {
            var slot = Slots[i];
            if (slot.OneDayEndProcessFunc is null || slot.name == "") continue;
            try { slot.OneDayEndProcessFunc(); }
            catch (Exception ex) { TableLog.Error($"day-end callback \"{slot.name}\" failed: {ex}"); }
        }
    }
}

/// <summary>The hub of the scene the player is in (the city's or the home's), on "GameController": the day number
/// and the day-end table every night settles.</summary>
public interface IDayEndHub
{
    int getTotalDays();

    void OneDayEndListRegister(OneDayEndProcessObject obj);

    void OneDayEndListUnregister(string name);

    /// <summary>The hub of the current scene, or null (between scenes, or in a scene without one).</summary>
    static IDayEndHub? Find() => Engine.Core.GameObject.Find(GamePaths.GameController)?.GetComponent<IDayEndHub>();
}

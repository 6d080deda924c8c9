using System.Collections.Concurrent;

namespace Engine.Core;

/// <summary>The world's synchronisation context: work posted from any thread runs on the main thread, in the
/// order posted, when the loop pumps it (once per frame, before the updates).</summary>
public sealed class MainThreadQueue : SynchronizationContext
{
    private readonly ConcurrentQueue<(SendOrPostCallback cb, object? state)> _queue = new();
    private readonly EngineContext _ctx;

    internal MainThreadQueue(EngineContext ctx) => _ctx = ctx;

    public override void Post(SendOrPostCallback d, object? state) => _queue.Enqueue((d, state));

    public override void Send(SendOrPostCallback d, object? state) => Post(d, state);

    public override SynchronizationContext CreateCopy() => this;

    /// <summary>Queues an action for the main thread.</summary>
    public void Post(Action action) => Post(static s => ((Action)s!)(), action);

    public int Pending => _queue.Count;

    internal void Pump()
    {
        // Work posted while pumping waits for the next frame, so a chain of continuations cannot stall a frame.
        var n = _queue.Count;
        for (var i = 0; i < n && _queue.TryDequeue(out var item); i++)
        {
            try { item.cb(item.state); }
            catch (Exception ex) { _ctx.ReportException(null, "main-thread work", ex); }
        }
    }
}

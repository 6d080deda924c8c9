namespace Engine.Audio;

/// <summary>What an audio source asked for.</summary>
public enum AudioRequestKind
{
    /// <summary>The source's own clip from <see cref="AudioRequest.StartTime"/>, looping or not; replaces what the source played.</summary>
    Play,
    /// <summary>A clip once, over whatever the source plays.</summary>
    OneShot,
    /// <summary>Everything the source plays stops.</summary>
    Stop,
}

/// <summary>One request of an audio source, by clip id (a name the host maps to a sound).</summary>
/// <param name="Source">Number of the source within its world, from 1.</param>
/// <param name="Volume">0-1, the source's volume times a one-shot's scale.</param>
public readonly record struct AudioRequest(AudioRequestKind Kind, string? Clip, bool Loop, float StartTime, float Volume, int Source);

/// <summary>The sound of one world: every request of its audio sources, in order. The engine plays nothing itself.</summary>
/// <remarks>A host with sound drains <see cref="TakePending"/> once a frame and plays what it finds; without one
/// the requests only wait (the oldest are dropped past <see cref="PendingCapacity"/>). <see cref="Recent"/> keeps the
/// last requests for tests and the developer log whether or not anything was played.</remarks>
public sealed class AudioState
{
    public const int PendingCapacity = 1024;
    public const int RecentCapacity = 256;

    private readonly Queue<AudioRequest> _pending = new();
    private readonly Queue<AudioRequest> _recent = new();
    private int _sources;

    /// <summary>The last requests, oldest first.</summary>
    public IReadOnlyCollection<AudioRequest> Recent => _recent;

    /// <summary>Moves the requests made since the last call into <paramref name="into"/>, oldest first; answers their number.</summary>
    public int TakePending(List<AudioRequest> into)
    {
        var n = _pending.Count;
        while (_pending.TryDequeue(out var r)) into.Add(r);
        return n;
    }

    /// <summary>Forgets the recent requests (the pending ones stay for the host).</summary>
    public void ClearRecent() => _recent.Clear();

    internal int NewSourceNumber() => ++_sources;

    internal void Add(AudioRequest request)
    {
        if (_pending.Count >= PendingCapacity) _pending.Dequeue();
        _pending.Enqueue(request);
        if (_recent.Count >= RecentCapacity) _recent.Dequeue();
        _recent.Enqueue(request);
    }
}

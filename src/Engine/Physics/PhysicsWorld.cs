using Engine.Core;

namespace Engine.Physics;

/// <summary>Contacts, blocking and overlap queries of the world's 2D colliders.</summary>
/// <remarks>
/// <para>Colliders are seen where they were at the last sync. The world syncs at the start of every physics step,
/// at the first query of each frame, whenever a collider or body was added, shown, hidden, enabled or disabled,
/// and on <see cref="SyncTransforms"/>. Moves through <see cref="Rigidbody2D"/> update that body's colliders at
/// once. An object moved through its transform mid-frame is therefore seen at its new place from the next frame
/// or step on, unless <see cref="SyncTransforms"/> is called.</para>
/// <para>Per step (<see cref="Step"/>): bodies move by their velocity, then contacts are found and reported:
/// exits first, then enters, then one stay per trigger pair that entered in an earlier step.</para>
/// <para>A pair counts only when one side moves with an enabled dynamic or kinematic body; two colliders that
/// are static (no body, or a static one) never touch. A trigger pair reports trigger enter, stay and exit; a
/// solid pair needs a dynamic side and reports collision enter and exit. Each side's object hears about the other
/// side's collider, and so does the object of its body when the collider sits on a child of it; every behaviour
/// there is told, enabled or not, while the object is active. Hiding, disabling or destroying a collider ends its
/// contacts at once with exits to the sides still there: a hidden object, or one being destroyed, is not told.
/// A pair whose enter was not yet reported ends without an exit.</para>
/// </remarks>
public sealed partial class PhysicsWorld
{
    private readonly EngineContext _ctx;
    private readonly List<Collider2D> _all = new();
    private readonly List<Collider2D> _bodyColliders = new();
    private readonly List<Rigidbody2D> _allBodies = new();
    private readonly BroadPhaseGrid _grid = new(2f);
    private int _nextId;
    private int _steps;
    private bool _dirty = true;
    private int _syncedFrame = -1;
    private int _syncedStep = -1;

    internal PhysicsWorld(EngineContext ctx)
    {
        _ctx = ctx;
        ResetLayerNames();
    }

    /// <summary>Side of the broad phase's square cells in world units (2 by default). Larger cells suit sparse
    /// worlds of big colliders, smaller ones dense worlds of small colliders; results do not change.</summary>
    public float BroadPhaseCellSize
    {
        get => _grid.CellSize;
        set
        {
            if (!(value > 0) || !float.IsFinite(value)) throw new ArgumentOutOfRangeException(nameof(value), value, "cell size must be a positive number");
            _grid.Resize(value);
        }
    }

    /// <summary>Physics steps run so far.</summary>
    public int StepCount => _steps;

    /// <summary>Makes queries see every collider where its object is now.</summary>
    public void SyncTransforms() => Sync();

    #region Registration

    internal void ColliderAttached(Collider2D c)
    {
        c.PhysicsId = ++_nextId;
        _all.Add(c);
        _dirty = true;
    }

    internal void ColliderEnabled(Collider2D c) => _dirty = true;

    internal void ColliderDisabled(Collider2D c)
    {
        _dirty = true;
        EndContactsOf(c);
    }

    internal void BodyAttached(Rigidbody2D body)
    {
        _allBodies.Add(body);
        _dirty = true;
    }

    internal void BodiesChanged() => _dirty = true;

    #endregion

    #region Sync

    private void EnsureSynced()
    {
        if (_dirty || _syncedFrame != _ctx.Time.frameCount || _syncedStep != _steps) Sync();
    }

    /// <summary>Refreshes every collider's cached shape and body, and files it in the grid.</summary>
    private void Sync()
    {
        _allBodies.RemoveAll(static b => b.IsDestroyed || !Component.IsAlive(b.gameObject));
        foreach (var b in _allBodies) b.Colliders.Clear();
        _bodyColliders.Clear();
        // With nothing attached, shown, hidden or given a body since the last sync, a collider whose transforms
        // and shape did not change keeps its shape, body and cells.
        var whole = _dirty;
        var write = 0;
        for (var i = 0; i < _all.Count; i++)
        {
            var c = _all[i];
            if (c.IsDestroyed || !Component.IsAlive(c.gameObject))
            {
                _grid.Remove(c);
                continue;
            }
            _all[write++] = c;
            var stamp = c.transform.ChainStamp();
            if (!whole && stamp == c.SyncedStamp)
            {
                if (c.Body is { } body)
                {
                    body.Colliders.Add(c);
                    _bodyColliders.Add(c);
                }
                continue;
            }
            SyncOne(c);
            c.SyncedStamp = stamp;
        }
        _all.RemoveRange(write, _all.Count - write);
        _dirty = false;
        _syncedFrame = _ctx.Time.frameCount;
        _syncedStep = _steps;
    }

    private void SyncOne(Collider2D c)
    {
        c.Body = null;
        if (!IsLive(c))
        {
            _grid.Remove(c);
            return;
        }
        c.Shape = c.ComputeShape();
        if (!c.Shape.IsFinite)
        {
            _grid.Remove(c);
            return;
        }
        var body = c.attachedRigidbody;
        if (body is not null && body.isActiveAndEnabled)
        {
            c.Body = body;
            body.Colliders.Add(c);
            _bodyColliders.Add(c);
        }
        _grid.Place(c);
    }

    /// <summary>Refreshes the colliders of one body after it moved.</summary>
    internal void BodyMoved(Rigidbody2D body)
    {
        if (_dirty) return;
        foreach (var c in body.Colliders)
        {
            if (c.GridState == GridState.None) continue;
            c.Shape = c.ComputeShape();
            if (c.Shape.IsFinite) _grid.Place(c);
            else _grid.Remove(c);
        }
    }

    /// <summary>True when the collider takes part in queries and contacts right now.</summary>
    private static bool IsLive(Collider2D c) => !c.IsDestroyed && c.isActiveAndEnabled;

    #endregion

    /// <summary>Runs after the fixed updates of each fixed step: moves bodies by velocity and reports contacts.</summary>
    internal void Step(float dt)
    {
        _steps++;
        CompactContacts();
        Sync();
        MoveByVelocity(dt);
        FindContacts();
        ReportContacts();
    }
}

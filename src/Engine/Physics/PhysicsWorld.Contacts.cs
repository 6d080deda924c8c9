using System.Numerics;
using Engine.Core;

namespace Engine.Physics;

public sealed partial class PhysicsWorld
{
    /// <summary>Solid shapes this close count as in contact: a blocked body stops touching the wall, not inside it.</summary>
    internal const float ContactSkin = 0.01f;

    private enum ContactEvent { TriggerEnter, TriggerStay, TriggerExit, CollisionEnter, CollisionExit }

    private readonly Dictionary<long, Contact2D> _contacts = new();
    private readonly List<Contact2D> _contactList = new();
    private readonly List<Contact2D> _report = new();
    private readonly List<Collider2D> _contactCandidates = new();
    private readonly Stack<Contact2D> _contactPool = new();

    /// <summary>Pairs in contact right now (entered and not yet exited).</summary>
    public int ContactCount
    {
        get
        {
            var n = 0;
            foreach (var c in _contactList) if (c.Alive && !c.IsNew) n++;
            return n;
        }
    }

    /// <summary>Finds the pairs overlapping in this step. A pair counts when at least one side moves with an
    /// enabled dynamic or kinematic body (not the same body on both sides) and, for a trigger pair, one side is a
    /// trigger; a solid pair needs a dynamic body and counts while within <see cref="ContactSkin"/>.</summary>
    private void FindContacts()
    {
        var skin = new Vector2(ContactSkin);
        foreach (var a in _bodyColliders)
        {
            if (!Moves(a) || !IsLive(a)) continue;
            _contactCandidates.Clear();
            _grid.Query(a.Shape.Min - skin, a.Shape.Max + skin, _contactCandidates);
            foreach (var b in _contactCandidates)
            {
                if (ReferenceEquals(a, b) || ReferenceEquals(a.Body, b.Body) || !IsLive(b)) continue;
                // Two moving bodies' colliders find each other; take the pair once, from the older collider.
                if (Moves(b) && b.PhysicsId < a.PhysicsId) continue;
                var trigger = a.isTrigger || b.isTrigger;
                if (!trigger && !IsDynamic(a) && !IsDynamic(b)) continue;
                if (!Shape2D.Overlap(a.Shape, b.Shape, trigger ? 0f : ContactSkin)) continue;
                Touch(a, b, trigger);
            }
        }
        _contactCandidates.Clear();
    }

    /// <summary>True when the collider moves with an enabled body that is not static.</summary>
    private static bool Moves(Collider2D c) => c.Body is { bodyType: not RigidbodyType2D.Static };

    private static bool IsDynamic(Collider2D c) => c.Body is { bodyType: RigidbodyType2D.Dynamic };

    private void Touch(Collider2D a, Collider2D b, bool trigger)
    {
        var key = Contact2D.MakeKey(a, b, trigger);
        if (_contacts.TryGetValue(key, out var existing))
        {
            existing.LastSeen = _steps;
            return;
        }
        var c = _contactPool.Count > 0 ? _contactPool.Pop() : new Contact2D();
        c.A = a;
        c.B = b;
        c.Key = key;
        c.BodyObjectA = BodyObjectOf(a);
        c.BodyObjectB = BodyObjectOf(b);
        c.Trigger = trigger;
        c.LastSeen = _steps;
        c.IsNew = true;
        c.Alive = true;
        _contacts.Add(key, c);
        _contactList.Add(c);
        (a.Contacts ??= new List<Contact2D>(2)).Add(c);
        (b.Contacts ??= new List<Contact2D>(2)).Add(c);
    }

    /// <summary>Reports exits of pairs no longer found, then enters of new pairs and stays of trigger pairs that
    /// entered in an earlier step, each in the order the pairs were first found.</summary>
    private void ReportContacts()
    {
        _report.Clear();
        _report.AddRange(_contactList);
        foreach (var c in _report)
        {
            if (!c.Alive || c.LastSeen == _steps) continue;
            var wasNew = c.IsNew;
            End(c);
            if (!wasNew) Report(c, c.Trigger ? ContactEvent.TriggerExit : ContactEvent.CollisionExit);
        }
        foreach (var c in _report)
        {
            if (!c.Alive) continue;
            if (c.IsNew)
            {
                c.IsNew = false;
                Report(c, c.Trigger ? ContactEvent.TriggerEnter : ContactEvent.CollisionEnter);
            }
            else if (c.Trigger) Report(c, ContactEvent.TriggerStay);
        }
        _report.Clear();
    }

    /// <summary>Ends every contact of a collider that was hidden, disabled or destroyed, reporting the exits now.</summary>
    /// <remarks>Objects that are hidden or being destroyed are not told (see <see cref="Tell"/>); a collider
    /// destroyed alone leaves its object to hear the exit.</remarks>
    private void EndContactsOf(Collider2D collider)
    {
        if (collider.Contacts is not { Count: > 0 }) return;
        var ending = collider.Contacts.ToArray();
        foreach (var c in ending)
        {
            if (!c.Alive) continue;
            var wasNew = c.IsNew;
            End(c);
            if (!wasNew) Report(c, c.Trigger ? ContactEvent.TriggerExit : ContactEvent.CollisionExit);
        }
    }

    private void End(Contact2D c)
    {
        c.Alive = false;
        _contacts.Remove(c.Key);
        c.A.Contacts?.Remove(c);
        c.B.Contacts?.Remove(c);
    }

    /// <summary>Drops ended pairs from the list and keeps them for reuse; runs at the start of a step.</summary>
    private void CompactContacts()
    {
        var write = 0;
        for (var i = 0; i < _contactList.Count; i++)
        {
            var c = _contactList[i];
            if (c.Alive) { _contactList[write++] = c; continue; }
            c.A = null!;
            c.B = null!;
            c.BodyObjectA = c.BodyObjectB = null;
            _contactPool.Push(c);
        }
        _contactList.RemoveRange(write, _contactList.Count - write);
    }

    private static GameObject? BodyObjectOf(Collider2D c) =>
        c.Body is { } body && !ReferenceEquals(body.gameObject, c.gameObject) ? body.gameObject : null;

    /// <summary>Tells each side's object, and the object of its body when that is another one, about the other side.</summary>
    private void Report(Contact2D c, ContactEvent e)
    {
        var a = c.A;
        var b = c.B;
        var bodyA = c.BodyObjectA;
        var bodyB = c.BodyObjectB;
        Tell(a.gameObject, b, e);
        if (bodyA is not null) Tell(bodyA, b, e);
        Tell(b.gameObject, a, e);
        if (bodyB is not null) Tell(bodyB, a, e);
    }

    /// <summary>Calls the hook on every behaviour of the object, enabled or not, while the object is active and
    /// not being destroyed.</summary>
    /// <remarks>An object's transform goes first when the object is destroyed, so a destroyed transform marks an
    /// object whose behaviours are going away with it. An exception in one hook is logged with its stack and the
    /// remaining hooks still run.</remarks>
    private void Tell(GameObject target, Collider2D other, ContactEvent e)
    {
        var components = target.Components;
        for (var i = 0; i < components.Count; i++)
        {
            if (!Component.IsAlive(target) || target.transform.IsDestroyed || !target.activeInHierarchy) return;
            if (components[i] is not Behaviour { IsDestroyed: false } b) continue;
            try
            {
                switch (e)
                {
                    case ContactEvent.TriggerEnter: b.OnTriggerEnter2D(other); break;
                    case ContactEvent.TriggerStay: b.OnTriggerStay2D(other); break;
                    case ContactEvent.TriggerExit: b.OnTriggerExit2D(other); break;
                    case ContactEvent.CollisionEnter: b.OnCollisionEnter2D(other); break;
                    case ContactEvent.CollisionExit: b.OnCollisionExit2D(other); break;
                }
            }
            catch (Exception ex)
            {
                _ctx.ReportException(b, HookName(e), ex);
            }
        }
    }

    private static string HookName(ContactEvent e) => e switch
    {
        ContactEvent.TriggerEnter => "OnTriggerEnter2D",
        ContactEvent.TriggerStay => "OnTriggerStay2D",
        ContactEvent.TriggerExit => "OnTriggerExit2D",
        ContactEvent.CollisionEnter => "OnCollisionEnter2D",
        _ => "OnCollisionExit2D",
    };
}

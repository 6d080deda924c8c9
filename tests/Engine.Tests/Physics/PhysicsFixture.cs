using System.Numerics;
using Engine.Core;
using Engine.Physics;
using Engine.Testing;

namespace Engine.Tests.Physics;

/// <summary>Small builders for physics tests; every step helper runs exactly one physics step per frame.</summary>
internal static class PhysicsFixture
{
    /// <summary>Steps <paramref name="steps"/> frames of one fixed step each.</summary>
    public static void Steps(this TestWorld world, int steps = 1) =>
        world.StepFrames(steps, world.Context.Time.fixedDeltaTime);

    public static BoxCollider2D Box(string name, Vector2 at, Vector2 size, bool trigger = false, int layer = 0)
    {
        var go = new GameObject(name) { layer = layer };
        go.transform.position = new Vector3(at, 0);
        var box = go.AddComponent<BoxCollider2D>();
        box.size = size;
        box.isTrigger = trigger;
        return box;
    }

    public static CircleCollider2D Circle(string name, Vector2 at, float radius, bool trigger = false, int layer = 0)
    {
        var go = new GameObject(name) { layer = layer };
        go.transform.position = new Vector3(at, 0);
        var c = go.AddComponent<CircleCollider2D>();
        c.radius = radius;
        c.isTrigger = trigger;
        return c;
    }

    /// <summary>A dynamic body with a unit box (or a circle of radius 0.5) at <paramref name="at"/>.</summary>
    public static Rigidbody2D Body(string name, Vector2 at, bool circle = false, RigidbodyType2D type = RigidbodyType2D.Dynamic)
    {
        Collider2D shape = circle ? Circle(name, at, 0.5f) : Box(name, at, Vector2.One);
        var body = shape.gameObject.AddComponent<Rigidbody2D>();
        body.bodyType = type;
        return body;
    }

    public static Vector2 Pos(this Component c) => new(c.transform.position.X, c.transform.position.Y);
}

/// <summary>Writes every contact hook it receives as "object event other".</summary>
internal sealed class ContactLog : Behaviour
{
    public List<string> Lines = new();

    private void Add(string e, Collider2D other) => Lines.Add($"{gameObject.name} {e} {other.gameObject.name}");

    protected internal override void OnTriggerEnter2D(Collider2D other) => Add("enter", other);
    protected internal override void OnTriggerStay2D(Collider2D other) => Add("stay", other);
    protected internal override void OnTriggerExit2D(Collider2D other) => Add("exit", other);
    protected internal override void OnCollisionEnter2D(Collider2D other) => Add("hit", other);
    protected internal override void OnCollisionExit2D(Collider2D other) => Add("part", other);
}

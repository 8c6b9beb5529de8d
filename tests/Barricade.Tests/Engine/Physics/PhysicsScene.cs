using System.Numerics;
using Barricade.Engine.Core;
using Barricade.Engine.Physics;

namespace Barricade.Tests.Engine.Physics;

/// <summary>A headless engine with helpers that place named boxes and circles.</summary>
internal sealed class PhysicsScene
{
    public const float Step = 0.02f;

    public GameEngine Engine { get; } = new();

    public Physics2D Physics => Engine.Physics;

    public GameObject Object(string name, float x = 0, float y = 0, int layer = 0, Transform? parent = null)
    {
        var obj = Engine.CreateObject(name, parent);
        obj.layer = layer;
        obj.transform.localPosition = new Vector3(x, y, 0);
        return obj;
    }

    /// <summary>A box of the given size centred at (x, y).</summary>
    public BoxCollider2D Box(string name, float x, float y, float width = 1, float height = 1, int layer = 0, Transform? parent = null)
    {
        var box = Object(name, x, y, layer, parent).AddComponent<BoxCollider2D>();
        box.size = new Vector2(width, height);
        return box;
    }

    /// <summary>A circle of the given radius centred at (x, y).</summary>
    public CircleCollider2D Circle(string name, float x, float y, float radius = 0.5f, int layer = 0, Transform? parent = null)
    {
        var circle = Object(name, x, y, layer, parent).AddComponent<CircleCollider2D>();
        circle.radius = radius;
        return circle;
    }

    public static string Names(IEnumerable<Collider2D?> colliders) => string.Join(",", colliders.Select(c => c?.gameObject.name ?? "-"));

    public static string Names(IEnumerable<RaycastHit2D> hits) => Names(hits.Select(h => h.collider));
}

/// <summary>Writes every contact begin its object is told about.</summary>
internal sealed class ContactLog : Behaviour
{
    public List<string> Events { get; } = new();

    public override void OnTriggerEnter2D(Collider2D other) => Events.Add("trigger " + other.gameObject.name);

    public override void OnCollisionEnter2D(Collision2D collision) => Events.Add("collision " + collision.gameObject.name);
}

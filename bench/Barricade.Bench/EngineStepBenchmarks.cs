using System.Numerics;
using Barricade.Engine.Core;
using Barricade.Engine.Physics;
using BenchmarkDotNet.Attributes;

namespace Barricade.Bench;

/// <summary>
/// One engine frame with N live objects. Each object has a collider and a component that moves
/// it every physics step (FixedUpdate) and makes one OverlapCircle query every frame (Update);
/// every fourth object carries a body marker, so contact detection has real work to do.
/// The frame is one physics step long, so each measured frame runs exactly one step.
/// The colliders are triggers: a trigger begin allocates nothing, while a solid begin allocates
/// one <see cref="Collision2D"/> per side by design, which would blur the per-frame figure.
/// <see cref="PhysicsWorkOfOneFrame"/> does the same physics work without the engine's frame
/// loop, to tell the two costs apart.
/// </summary>
[MemoryDiagnoser]
public class EngineStepBenchmarks
{
    private const float FrameSeconds = 0.02f;
    private const float SpacingPerObject = 2.5f;
    private const float Speed = 3f;
    private const float QueryRadius = 0.6f;
    private const float ColliderRadius = 0.4f;
    private const int BodyEvery = 4;
    private const int WarmUpFrames = 120;

    private GameEngine _engine = null!;
    private readonly List<Walker> _walkers = new();

    /// <summary>Live objects in the scene.</summary>
    [Params(200, 2000)]
    public int Objects { get; set; }

    /// <summary>Builds the scene and runs it until every pool and buffer has reached its size.</summary>
    [GlobalSetup]
    public void Setup()
    {
        _engine = new GameEngine(new EngineOptions { Seed = 7 });
        _walkers.Clear();
        var side = MathF.Sqrt(Objects) * SpacingPerObject;
        var random = new Random(7);
        for (var i = 0; i < Objects; i++)
        {
            var obj = _engine.CreateObject($"Walker{i}");
            obj.transform.position = new Vector3((float)random.NextDouble() * side, (float)random.NextDouble() * side, 0);
            Collider2D collider = i % 2 == 0
                ? obj.AddComponent<CircleCollider2D>()
                : obj.AddComponent<BoxCollider2D>();
            if (collider is CircleCollider2D circle) circle.radius = ColliderRadius;
            if (collider is BoxCollider2D box) box.size = new Vector2(ColliderRadius * 2);
            collider.isTrigger = true;
            if (i % BodyEvery == 0) obj.AddComponent<Rigidbody2D>();
            var walker = obj.AddComponent<Walker>();
            var angle = (float)(random.NextDouble() * Math.Tau);
            walker.Velocity = new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * Speed;
            walker.Side = side;
            _walkers.Add(walker);
        }
        for (var f = 0; f < WarmUpFrames; f++) _engine.Step(FrameSeconds);
    }

    /// <summary>One frame: Start, one physics step with contacts, Update with the queries, routines, end of frame.</summary>
    [Benchmark]
    public void StepOneFrame() => _engine.Step(FrameSeconds);

    /// <summary>The physics part of a frame alone: every move, the contact pass, every query.</summary>
    [Benchmark]
    public void PhysicsWorkOfOneFrame()
    {
        foreach (var w in _walkers) w.FixedUpdate();
        _engine.Physics.DetectContacts();
        foreach (var w in _walkers) w.Update();
    }

    /// <summary>Moves in a straight line, bouncing off the edges of a square; queries around itself each frame.</summary>
    public sealed class Walker : Behaviour
    {
        /// <summary>World units per second.</summary>
        public Vector2 Velocity;

        /// <summary>Side of the square the walker stays in.</summary>
        public float Side;

        /// <summary>Frames in which the query found something (keeps the query from being optimised away).</summary>
        public int Found;

        /// <inheritdoc />
        public override void FixedUpdate()
        {
            var p = transform.position;
            var next = new Vector2(p.X, p.Y) + Velocity * Time.deltaTime;
            if (next.X < 0 || next.X > Side) Velocity.X = -Velocity.X;
            if (next.Y < 0 || next.Y > Side) Velocity.Y = -Velocity.Y;
            next = Vector2.Clamp(next, Vector2.Zero, new Vector2(Side));
            transform.position = new Vector3(next, 0);
        }

        /// <inheritdoc />
        public override void Update()
        {
            var p = transform.position;
            var ahead = new Vector2(p.X, p.Y) + Vector2.Normalize(Velocity) * (ColliderRadius + QueryRadius);
            if (Engine.Physics.OverlapCircle(ahead, QueryRadius) is not null) Found++;
        }
    }
}

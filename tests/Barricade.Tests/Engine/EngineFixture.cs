using Barricade.Engine.Core;
using Barricade.Engine.Storage;

namespace Barricade.Tests.Engine;

/// <summary>Engines for tests: a data folder that is never created, and exact frame lengths.</summary>
internal static class EngineFixture
{
    /// <summary>A frame length that is exact enough in binary to count frames by it.</summary>
    public const float Frame = 0.05f;

    public static GameEngine Create(int seed = 1) => new(new EngineOptions
    {
        // Nothing in these tests writes files; the folder is named but never made.
        DataFolder = new DataFolder(Path.Combine(Path.GetTempPath(), "barricade-engine-tests-unused")),
        Seed = seed,
    });

    public static void Steps(this GameEngine engine, int frames, float seconds = Frame)
    {
        for (var i = 0; i < frames; i++) engine.Step(seconds);
    }

    /// <summary>An active object with one component, created outside any build.</summary>
    public static T Spawn<T>(this GameEngine engine, string name = "obj") where T : Behaviour, new() =>
        engine.CreateObject(name).AddComponent<T>();
}

/// <summary>Writes every callback it receives, "name.Callback", into a shared journal.</summary>
internal class Probe : Behaviour
{
    public List<string> Journal { get; set; } = new();
    public string Id { get; set; } = "p";
    public int Value { get; set; }

    /// <summary>The value seen by Awake and by Start.</summary>
    public int ValueAtAwake { get; private set; } = -1;
    public int ValueAtStart { get; private set; } = -1;

    public Action<Probe>? OnAwakeDo { get; set; }
    public Action<Probe>? OnStartDo { get; set; }
    public Action<Probe>? OnUpdateDo { get; set; }
    public Action<Probe>? OnFixedDo { get; set; }
    public Action<Probe>? OnDestroyDo { get; set; }

    public int Updates { get; private set; }
    public int FixedUpdates { get; private set; }

    public override void Awake()
    {
        ValueAtAwake = Value;
        Journal.Add(Id + ".Awake");
        OnAwakeDo?.Invoke(this);
    }

    public override void OnEnable() => Journal.Add(Id + ".OnEnable");

    public override void Start()
    {
        ValueAtStart = Value;
        Journal.Add(Id + ".Start");
        OnStartDo?.Invoke(this);
    }

    public override void Update()
    {
        Updates++;
        Journal.Add(Id + ".Update");
        OnUpdateDo?.Invoke(this);
    }

    public override void FixedUpdate()
    {
        FixedUpdates++;
        OnFixedDo?.Invoke(this);
    }

    public override void OnDisable() => Journal.Add(Id + ".OnDisable");

    public override void OnDestroy()
    {
        Journal.Add(Id + ".OnDestroy");
        OnDestroyDo?.Invoke(this);
    }
}

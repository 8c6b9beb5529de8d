/*
 * Checks which components get their frame callbacks, and in what order. Two tests let several
 * components write to one shared journal and compare it with the full expected sequence, so a
 * missing, extra or misplaced call shows up. The other compares a probe's call counts before and
 * after further frames.
 */
using Barricade.Engine.Core;
using Barricade.Engine.Physics;

namespace Barricade.Tests.Engine.Core;

/// <summary>The frame loops visit only components whose types override ReadDevices, Update or FixedUpdate.</summary>
public class FrameCallbackTests
{
    [Fact]
    public void An_override_inherited_from_a_base_class_runs_in_creation_order_among_the_others()
    {
        var engine = EngineFixture.Create();
        var journal = new List<string>();
        var first = engine.CreateObject("first");
        // The collider here and the body below put other components between the probes, which must
        // not disturb the order a, b, c.
        first.AddComponent<BoxCollider2D>();
        var a = first.AddComponent<Probe>();
        a.Id = "a";
        a.Journal = journal;
        var second = engine.CreateObject("second");
        second.AddComponent<Rigidbody2D>();
        second.AddComponent<InheritsUpdate>().Journal = journal;
        var c = engine.CreateObject("third").AddComponent<Probe>();
        c.Id = "c";
        c.Journal = journal;
        // One action serves the three probes; it writes the Id of the component it is given, so
        // the entries still tell them apart.
        a.OnFixedDo = c.OnFixedDo = p => journal.Add(p.Id + ".FixedUpdate");
        second.GetComponent<InheritsUpdate>()!.OnFixedDo = a.OnFixedDo;
        engine.Step(EngineFixture.Frame);
        // The first frame is run only to get past the starting callbacks; clearing leaves the
        // journal to the next frame alone.
        journal.Clear();

        engine.Step(EngineFixture.Frame); // two or three physics steps, then the frame

        // Three components write one entry per physics step, so a third of the entries is the
        // number of steps.
        var steps = journal.Count(e => e.EndsWith(".FixedUpdate")) / 3;
        var expected = Enumerable.Repeat(new[] { "a.FixedUpdate", "b.FixedUpdate", "c.FixedUpdate" }, steps).SelectMany(e => e)
            .Concat(new[] { "a.Update", "b.Update", "c.Update" });
        // Without this, no FixedUpdate at all would give 0 steps and an expected list that still
        // matches.
        Assert.InRange(steps, 2, 3);
        Assert.Equal(expected, journal);
    }

    [Fact]
    public void A_destroyed_component_is_called_no_more()
    {
        var engine = EngineFixture.Create();
        var probe = engine.Spawn<Probe>();
        engine.Step(EngineFixture.Frame);
        engine.Destroy(probe.gameObject);
        engine.Step(EngineFixture.Frame);
        var calls = (probe.Updates, probe.FixedUpdates);
        engine.Step(EngineFixture.Frame);
        engine.Step(EngineFixture.Frame);

        // One update before Destroy and one in the frame that carries it out: the component is
        // still called until that frame ends.
        Assert.Equal(2, calls.Updates);
        Assert.Equal(calls, (probe.Updates, probe.FixedUpdates));
    }

    [Fact]
    public void ReadDevices_runs_after_Start_and_before_the_physics_steps_UI_events_and_Update()
    {
        var engine = EngineFixture.Create();
        var journal = new List<string>();
        var reader = engine.CreateObject("reader").AddComponent<DeviceReader>();
        reader.Journal = journal;
        var probe = engine.Spawn<Probe>();
        probe.Journal = journal;
        probe.OnFixedDo = p => journal.Add("p.FixedUpdate");
        var button = engine.CreateObject("canvas").AddComponent<Barricade.Engine.UI.Canvas>().gameObject;
        var control = engine.CreateObject("button", button.transform).AddComponent<Barricade.Engine.UI.Button>();
        control.rect = new Barricade.Engine.UI.UIRect(0, 0, 100, 100);
        control.onPress.AddListener(() => journal.Add("button.Press"));
        // Inside the button's 100 by 100 area and sent before the step, so the press is handled
        // within that frame; onPress needs no release.
        engine.Input.PointerDown(new System.Numerics.Vector2(50, 50));

        engine.Step(0.02f); // one physics step

        // Both Starts come before the first ReadDevices, so each phase is finished for all
        // components before the next begins.
        Assert.Equal(new[] { "r.Start", "p.Start", "r.ReadDevices", "p.FixedUpdate", "button.Press", "r.Update", "p.Update" }, journal);

        journal.Clear();
        // A type that overrides ReadDevices is still passed over while its component is disabled.
        reader.enabled = false;
        engine.Step(0.02f);
        Assert.DoesNotContain("r.ReadDevices", journal);
    }

    private sealed class DeviceReader : Behaviour
    {
        public List<string> Journal { get; set; } = new();
        public override void Start() => Journal.Add("r.Start");
        public override void ReadDevices() => Journal.Add("r.ReadDevices");
        public override void Update() => Journal.Add("r.Update");
    }

    /// <summary>
    /// Adds a level with no overrides, so the callbacks are inherited from two classes up and not
    /// from the direct base.
    /// </summary>
    private class Journaling : Probe
    {
    }

    // Overrides nothing itself: its callbacks come from Probe.
    private sealed class InheritsUpdate : Journaling
    {
        /// <summary>
        /// Set on construction, so entries read "b" without the test naming this probe as it does
        /// the others.
        /// </summary>
        public InheritsUpdate() => Id = "b";
    }
}

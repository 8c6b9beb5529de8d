/*
 * Checks that an exception thrown by game code is logged and stops only the callback, routine or
 * click action it came from. Broken throws in one chosen callback, while Probe components made by
 * Healthy count their calls and write to a shared journal. The tests run frames and then compare
 * those counts and entries with the engine's captured error lines.
 */
using System.Collections;
using Barricade.Engine.Core;
using Barricade.Engine.UI;

namespace Barricade.Tests.Engine.Core;

public class FailureIsolationTests
{
    private readonly GameEngine _engine = EngineFixture.Create();
    private readonly List<string> _journal = new();

    private sealed class Broken : Behaviour
    {
        public string FailIn { get; init; } = "";
        public override void Awake() => FailIf(nameof(Awake));
        public override void Start() => FailIf(nameof(Start));
        public override void Update() => FailIf(nameof(Update));
        public override void FixedUpdate() => FailIf(nameof(FixedUpdate));
        public override void OnDestroy() => FailIf(nameof(OnDestroy));

        private void FailIf(string callback)
        {
            // The name passed in is compared with FailIn, so an instance fails in one callback
            // only, but on each call of it: Awake once, Update in each frame.
            if (callback == FailIn) throw new InvalidOperationException($"broken {callback}");
        }
    }

    /// <summary>
    /// The probe is built before it is handed to AddComponent, so Journal and Id are set before a
    /// callback can use them.
    /// </summary>
    private Probe Healthy(string id) =>
        _engine.CreateObject(id).AddComponent(new Probe { Journal = _journal, Id = id });

    [Theory]
    [InlineData("Awake")]
    [InlineData("Start")]
    [InlineData("Update")]
    [InlineData("FixedUpdate")]
    public void A_throwing_callback_is_logged_with_its_stack_and_the_others_still_run(string callback)
    {
        // Callbacks run in creation order, so healthy probes are made on both sides of the broken
        // one; the later one shows that the loop goes on past the exception.
        var before = Healthy("before");
        _engine.CreateObject("broken object").AddComponent(new Broken { FailIn = callback });
        var after = Healthy("after");

        _engine.Steps(3);

        Assert.Equal(3, before.Updates);
        Assert.Equal(3, after.Updates);
        Assert.Equal(7, after.FixedUpdates); // 0.15 s: steps of 2, 3, 2
        // Written in full once; the same failure again within seconds is only counted.
        Assert.Single(_engine.Capture.ErrorLines);
        var line = _engine.Capture.ErrorLines[0];
        Assert.Contains($"Broken.{callback} on 'broken object'", line);
        Assert.Contains($"InvalidOperationException: broken {callback}", line);
        Assert.Contains(" at ", line); // the stack
        // The search starts at the first " at " because the heading also holds the class name;
        // only the stack part proves that the trace was written.
        Assert.Contains(nameof(Broken), line[line.IndexOf(" at ", StringComparison.Ordinal)..]);
    }

    [Fact]
    public void A_throwing_OnDestroy_does_not_stop_the_other_destroys()
    {
        var broken = _engine.CreateObject("broken").AddComponent(new Broken { FailIn = "OnDestroy" });
        var healthy = Healthy("healthy");
        // The broken object is destroyed first, so its exception comes before the healthy one's
        // OnDestroy.
        _engine.Destroy(broken.gameObject);
        _engine.Destroy(healthy.gameObject);

        _engine.Step(EngineFixture.Frame);

        Assert.True(broken.gameObject.IsDestroyed);
        Assert.True(healthy.gameObject.IsDestroyed);
        Assert.Contains("healthy.OnDestroy", _journal);
        Assert.Single(_engine.Capture.ErrorLines);
    }

    [Fact]
    public void A_throwing_routine_ends_alone_with_its_stack_logged()
    {
        var owner = Healthy("owner");
        owner.StartCoroutine(Failing());
        // Started after the failing routine, so it shows that the routines behind the failure are
        // still resumed in that frame.
        owner.StartCoroutine(Ticking());

        _engine.Steps(3);

        Assert.Equal(new[] { "tick", "tick", "tick" }, _journal.Where(l => l == "tick"));
        // The owner keeps its updates too: a failed routine does not switch off the component that
        // started it.
        Assert.Equal(3, owner.Updates);
        var error = Assert.Single(_engine.Capture.ErrorLines);
        Assert.Contains("routine of Probe on 'owner'", error);
        Assert.Contains("FormatException: routine broke", error);
        Assert.Contains(" at ", error);

        static IEnumerator Failing()
        {
            yield return null;
            throw new FormatException("routine broke");
        }

        IEnumerator Ticking()
        {
            while (true)
            {
                yield return null;
                _journal.Add("tick");
            }
        }
    }

    [Fact]
    public void A_throwing_click_action_is_logged_and_the_next_action_and_the_frame_go_on()
    {
        var canvas = _engine.CreateObject("canvas");
        canvas.AddComponent<Canvas>();
        var button = _engine.CreateObject("button", canvas.transform).AddComponent<Button>();
        button.rect = new UIRect(0, 0, 100, 100);
        button.onClick.AddListener(() => throw new InvalidOperationException("click broke"));
        // Both actions listen to the same click, and this one comes second, so it runs only if the
        // first one's exception does not end the calls.
        button.onClick.AddListener(() => _journal.Add("second action"));
        var after = Healthy("after");

        // Pressing and releasing at one point inside the 100 by 100 button before a single step
        // makes one click.
        _engine.Input.PointerDown(new(50, 50));
        _engine.Input.PointerUp(new(50, 50));
        _engine.Step(EngineFixture.Frame);

        Assert.Contains("second action", _journal);
        // UI events are handled before Update, so this count shows that the frame went on after
        // the failed click.
        Assert.Equal(1, after.Updates);
        var error = Assert.Single(_engine.Capture.ErrorLines);
        Assert.Contains("Button.onClick on 'button'", error);
        Assert.Contains("click broke", error);
    }

    [Fact]
    public void Failures_in_a_long_run_are_each_logged_and_the_order_and_the_switches_made_before_them_hold()
    {
        // Every third component throws after journaling; the first failing one also switches the
        // next one off and brings back one before it, which must wait for the next frame.
        var probes = Enumerable.Range(0, 12).Select(i => Healthy($"p{i}")).ToList();
        // This frame brings each probe's Updates to 1, so the count of 2 tested below is reached
        // in the next frame.
        _engine.Step(EngineFixture.Frame);
        probes[0].enabled = false;
        probes[1].enabled = false;
        probes[1].enabled = true; // off and on again between two frames: called once
        _journal.Clear();
        // Picks p2, p5, p8 and p11, so the last component of the run is among the failing ones.
        for (var i = 2; i < probes.Count; i += 3)
        {
            // Kept in a local because the lambdas share the loop variable i, which has moved on by
            // the time they run.
            var first = i == 2;
            probes[i].OnUpdateDo = p =>
            {
                if (first && p.Updates == 2)
                {
                    // p3 comes right after p2 and has not been called yet, so it must be skipped
                    // in this same frame; p0's turn has already passed.
                    probes[3].enabled = false;
                    probes[0].enabled = true;
                }
                throw new InvalidOperationException($"{p.Id} broke");
            };
        }

        _engine.Step(EngineFixture.Frame);

        var updates = _journal.Where(l => l.EndsWith(".Update", StringComparison.Ordinal)).ToList();
        // Gives p1 to p11 without p3: ten entries, with p1 once despite being switched off and on.
        var expected = Enumerable.Range(1, 11).Where(i => i != 3).Select(i => $"p{i}.Update");
        Assert.Equal(expected, updates);
        // The four failures differ in object and message, so none is merely counted as a repeat.
        // The last line belonging to p11 shows they are logged in call order.
        Assert.Equal(4, _engine.Capture.ErrorLines.Count);
        Assert.Contains("Probe.Update on 'p11'", _engine.Capture.ErrorLines[3]);

        _journal.Clear();
        _engine.Step(EngineFixture.Frame);
        updates = _journal.Where(l => l.EndsWith(".Update", StringComparison.Ordinal)).ToList();
        // p0 is back in its first place rather than at the end, and p3 stays off. The failing
        // probes are listed as well, since they journal before they throw.
        Assert.Equal(Enumerable.Range(0, 12).Where(i => i != 3).Select(i => $"p{i}.Update"), updates);
    }
}

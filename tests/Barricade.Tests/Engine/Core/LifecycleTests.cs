/*
 * Checks the order in which the engine calls a component's callbacks, from creation through
 * activation, copying and destruction. Probes on different objects write "id.Callback" lines into
 * one shared journal, and a test compares that journal with an expected sequence after creating
 * objects or stepping the engine. Hooks such as OnAwakeDo run test code in the middle of a
 * callback, which is how nested creation and destruction are provoked. Probe counts FixedUpdate
 * without journaling it, so physics steps leave no trace in the expected lists.
 */
using System.Numerics;
using Barricade.Engine.Core;

namespace Barricade.Tests.Engine.Core;

public class LifecycleTests
{
    /// <summary>
    /// One list for all probes of a test, so that the order between objects shows and not just the
    /// order within one. xUnit makes a new instance per test, so journal and engine start fresh.
    /// </summary>
    private readonly List<string> _journal = new();
    private readonly GameEngine _engine = EngineFixture.Create();

    /// <summary>
    /// The fields are set before AddComponent because, outside a build and on an active object,
    /// Awake and OnEnable run inside that call. A hook or value set on the returned probe is
    /// therefore in time for Start, but too late for Awake.
    /// </summary>
    private Probe Add(GameObject obj, string id, int value = 0)
    {
        var probe = new Probe { Journal = _journal, Id = id, Value = value };
        return obj.AddComponent(probe);
    }

    [Fact]
    public void Awake_and_OnEnable_run_at_creation_Start_before_the_first_Update_in_creation_order()
    {
        Add(_engine.CreateObject("a"), "a");
        Add(_engine.CreateObject("b"), "b");
        // No frame has run yet, so these four entries come from creation alone.
        Assert.Equal(new[] { "a.Awake", "a.OnEnable", "b.Awake", "b.OnEnable" }, _journal);

        _engine.Step(EngineFixture.Frame);

        // Both Starts precede the first Update: the frame starts every waiting component before it
        // updates one, rather than finishing "a" before turning to "b".
        Assert.Equal(new[] { "a.Awake", "a.OnEnable", "b.Awake", "b.OnEnable", "a.Start", "b.Start", "a.Update", "b.Update" }, _journal);
    }

    [Fact]
    public void Inside_a_build_Awake_waits_for_the_builder_and_sees_its_fields()
    {
        // Begins at -1 so that a builder that never ran cannot pass for one that saw an empty
        // journal.
        var seenDuringBuild = -1;
        var probe = _engine.Build(() =>
        {
            var p = Add(_engine.CreateObject("built"), "b");
            p.Value = 42;
            p.transform.position = new Vector3(3, 4, 0);
            seenDuringBuild = _journal.Count;
            return p;
        });

        Assert.Equal(0, seenDuringBuild);
        // Add attached the probe with Value 0 and the builder raised it to 42 afterwards; reading
        // 42 in Awake shows that Awake ran after the builder returned.
        Assert.Equal(42, probe.ValueAtAwake);
        Assert.Equal(new[] { "b.Awake", "b.OnEnable" }, _journal);
    }

    [Fact]
    public void Instantiate_places_the_copy_before_its_Awake()
    {
        // Starts as the zero vector, which differs from the requested position, so the check below
        // fails if Awake runs before the copy is placed or does not run.
        Vector3 seen = default;
        var template = new Template("Zombie", e =>
        {
            var obj = e.CreateObject("zombie");
            obj.AddComponent(new Probe { Journal = _journal, Id = "z", Value = 9, OnAwakeDo = p => seen = p.transform.position });
            return obj;
        });

        var copy = _engine.Instantiate(template, new Vector3(5, -2, 0), Quaternion.Identity);

        Assert.Equal(new Vector3(5, -2, 0), seen);
        // The name comes from the template, "Zombie", and replaces the "zombie" that the builder
        // gave its object.
        Assert.Equal("Zombie(Clone)", copy.name);
        Assert.Equal(9, copy.GetComponent<Probe>()!.ValueAtAwake);
    }

    [Fact]
    public void A_copy_made_in_Update_starts_next_frame_and_sees_what_its_creator_set()
    {
        var template = new Template("Bullet", e =>
        {
            var obj = e.CreateObject("bullet");
            obj.AddComponent(new Probe { Journal = _journal, Id = "copy" });
            return obj;
        });
        var made = 0;
        Add(_engine.CreateObject("creator"), "creator").OnUpdateDo = p =>
        {
            // Only the first Update makes a copy: made is 0 then and 1 on the next frame, which
            // returns here. Without this the second Step would add another "Bullet(Clone)" writing
            // the same journal id.
            if (made++ > 0) return;
            var copy = p.Instantiate(template, Vector3.Zero, Quaternion.Identity);
            copy.GetComponent<Probe>()!.Value = 77;
        };

        _engine.Step(EngineFixture.Frame);
        var copyProbe = _engine.Find("Bullet(Clone)")!.GetComponent<Probe>()!;
        // The copy joined while the frame's updates were under way, so it gets neither Start nor
        // Update until the next frame.
        Assert.DoesNotContain("copy.Start", _journal);
        Assert.DoesNotContain("copy.Update", _journal);

        _engine.Step(EngineFixture.Frame);

        Assert.Equal(77, copyProbe.ValueAtStart);
        // IndexOf gives -1 for a missing entry, which would satisfy the left side; the 77 read by
        // Start just above already proves that copy.Start is there.
        Assert.True(_journal.IndexOf("copy.Start") < _journal.IndexOf("copy.Update"));
    }

    [Fact]
    public void A_copy_made_in_Start_starts_in_the_same_frame_after_its_creator_finished()
    {
        var template = new Template("Part", e =>
        {
            var obj = e.CreateObject("part");
            obj.AddComponent(new Probe { Journal = _journal, Id = "copy" });
            return obj;
        });
        Add(_engine.CreateObject("creator"), "creator").OnStartDo = p =>
        {
            // Set after Instantiate has returned but before the creator's Start ends. The copy's
            // Start reads 5 only because it waits for that Start to finish.
            p.Instantiate(template, Vector3.Zero, Quaternion.Identity).GetComponent<Probe>()!.Value = 5;
            _journal.Add("creator.Start.end");
        };

        _engine.Step(EngineFixture.Frame);

        var copy = _engine.Find("Part(Clone)")!.GetComponent<Probe>()!;
        Assert.Equal(5, copy.ValueAtStart);
        // The copy's Awake and OnEnable are left out, so the list speaks only of how its Start and
        // Update fall among the creator's callbacks.
        var order = _journal.Where(l => l != "copy.Awake" && l != "copy.OnEnable").ToList();
        Assert.Equal(new[] { "creator.Awake", "creator.OnEnable", "creator.Start", "creator.Start.end", "copy.Start", "creator.Update", "copy.Update" }, order);
    }

    [Fact]
    public void SetActive_calls_OnDisable_and_OnEnable_down_the_tree_but_never_a_second_Awake_or_Start()
    {
        var parent = _engine.CreateObject("parent");
        Add(parent, "parent");
        var child = _engine.CreateObject("child", parent.transform);
        Add(child, "child");
        var resting = _engine.CreateObject("resting", parent.transform);
        Add(resting, "resting");
        // Switched off by its own flag, before its first Start. It must therefore stay silent when
        // the parent is switched off and on later.
        resting.SetActive(false);
        _engine.Step(EngineFixture.Frame);
        _journal.Clear();

        parent.SetActive(false);
        // The calls come within SetActive itself, parent first. "resting" is missing because it
        // was already disabled and has nothing to leave.
        Assert.Equal(new[] { "parent.OnDisable", "child.OnDisable" }, _journal);
        _engine.Step(EngineFixture.Frame);
        Assert.DoesNotContain(_journal, l => l.EndsWith(".Update"));

        _journal.Clear();
        parent.SetActive(true);
        _engine.Step(EngineFixture.Frame);
        // The full list is compared, so a repeated Awake or Start would fail it, as would any call
        // to "resting".
        Assert.Equal(new[] { "parent.OnEnable", "child.OnEnable", "parent.Update", "child.Update" }, _journal);
        Assert.False(resting.activeInHierarchy);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_component_on_an_inactive_object_awakes_only_when_the_object_becomes_active(bool inactiveThroughParent)
    {
        var parent = _engine.CreateObject("parent");
        var obj = _engine.CreateObject("obj", parent.transform);
        // Either the object's own flag or its parent's makes it inactive in the hierarchy; both
        // must hold back Awake in the same way.
        var switched = inactiveThroughParent ? parent : obj;
        switched.SetActive(false);
        Add(obj, "late");

        _engine.Steps(3);
        Assert.Empty(_journal);

        switched.SetActive(true);
        // Awake was owed from the time of attachment and is paid inside SetActive, before
        // OnEnable; Start still waits for the next frame.
        Assert.Equal(new[] { "late.Awake", "late.OnEnable" }, _journal);
        _engine.Step(EngineFixture.Frame);
        Assert.Equal(new[] { "late.Awake", "late.OnEnable", "late.Start", "late.Update" }, _journal);
    }

    [Fact]
    public void A_component_disabled_before_it_is_attached_awakes_but_waits_to_be_enabled()
    {
        // The object is active, so Awake runs although the component is disabled. OnEnable, Start
        // and Update depend on enabled and stay away for both frames.
        var probe = _engine.CreateObject("obj").AddComponent(new Probe { Journal = _journal, Id = "off", enabled = false });
        _engine.Steps(2);
        Assert.Equal(new[] { "off.Awake" }, _journal);

        probe.enabled = true;
        _engine.Step(EngineFixture.Frame);

        Assert.Equal(new[] { "off.Awake", "off.OnEnable", "off.Start", "off.Update" }, _journal);
    }

    [Fact]
    public void A_component_disabled_by_an_earlier_Start_still_starts_once_enabled_again()
    {
        // Declared first because the hook below captures the variable, not its value; by the time
        // Start runs in Step, it has been assigned.
        Probe? later = null;
        Add(_engine.CreateObject("first"), "first").OnStartDo = _ => later!.enabled = false;
        later = Add(_engine.CreateObject("later"), "later");
        _engine.Step(EngineFixture.Frame);
        Assert.DoesNotContain("later.Start", _journal);

        later.enabled = true;
        _engine.Step(EngineFixture.Frame);

        Assert.Contains("later.Start", _journal);
        // The first frame gave no Update, since the component was disabled before its turn, so the
        // only one is from the second frame.
        Assert.Equal(1, later.Updates);
    }

    [Fact]
    public void An_Instantiate_inside_an_Awake_of_a_build_does_not_enable_the_component_before_its_Awake_ends()
    {
        var template = new Template("Inner", e =>
        {
            var obj = e.CreateObject("inner");
            obj.AddComponent(new Probe { Journal = _journal, Id = "inner" });
            return obj;
        });
        _engine.Build(() =>
        {
            Add(_engine.CreateObject("outer"), "outer").OnAwakeDo = p =>
            {
                p.Instantiate(template, Vector3.Zero, Quaternion.Identity);
                _journal.Add("outer.Awake.end");
            };
        });

        // The inner copy is made during outer's Awake, yet its own Awake waits until outer has
        // finished Awake and OnEnable.
        Assert.Equal(new[] { "outer.Awake", "outer.Awake.end", "outer.OnEnable", "inner.Awake", "inner.OnEnable" }, _journal);
    }

    [Fact]
    public void Destroy_runs_OnDisable_and_OnDestroy_at_the_end_of_the_frame_children_included()
    {
        var parent = _engine.CreateObject("parent");
        var killer = Add(parent, "parent");
        Add(_engine.CreateObject("child", parent.transform), "child");
        var after = Add(_engine.CreateObject("after"), "after");
        _engine.Step(EngineFixture.Frame);
        _journal.Clear();
        killer.OnUpdateDo = p => p.Destroy(p.gameObject);
        // Runs later in the same frame than the Destroy call, so it records whether the parent is
        // still alive between the request and the end of the frame.
        after.OnUpdateDo = _ => _journal.Add(parent.IsDestroyed ? "after saw it gone" : "after saw it alive");

        _engine.Step(EngineFixture.Frame);

        // The child still gets its Update after its parent's destruction was requested. At the end
        // of the frame the child is taken down before the parent, each with OnDisable before
        // OnDestroy.
        Assert.Equal(new[] { "parent.Update", "child.Update", "after.Update", "after saw it alive",
            "child.OnDisable", "child.OnDestroy", "parent.OnDisable", "parent.OnDestroy" }, _journal);
        Assert.True(parent.IsDestroyed);
        Assert.DoesNotContain(parent, _engine.Objects);
        Assert.Single(_engine.Objects);
    }
}

/// <summary>
/// Covers both overloads on a separate engine, outside any build, where the copy has been awakened
/// by the time Instantiate returns.
/// </summary>
public class InstantiateTests
{
    [Fact]
    public void Both_forms_of_Instantiate_name_the_copy_after_the_template_and_awake_it()
    {
        var engine = EngineFixture.Create();
        var template = new Template("Zombie", e =>
        {
            var obj = e.CreateObject("built");
            obj.AddComponent<Probe>();
            return obj;
        });

        var placed = engine.Instantiate(template, new System.Numerics.Vector3(1, 2, 0), System.Numerics.Quaternion.Identity);
        var plain = engine.Instantiate(template);

        Assert.Equal(new[] { "Zombie(Clone)", "Zombie(Clone)" }, new[] { placed.name, plain.name });
        // These probes were given no journal or id, so each has its own list and the default id
        // "p"; one copy's callbacks cannot hide in the other's.
        Assert.All(new[] { placed, plain }, o => Assert.Equal(new[] { "p.Awake", "p.OnEnable" }, o.GetComponent<Probe>()!.Journal));
    }
}

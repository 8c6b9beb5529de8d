/*
 * Checks what a scene change keeps, drops and builds, and when it happens. The constructor
 * registers two scenes and loads the first, whose builder fills the fields the tests use; a test
 * then asks for the second. LoadScene waits for the end of the frame, while LoadSceneNow acts at
 * the point of the call.
 */
using System.Collections;
using Barricade.Engine.Core;

namespace Barricade.Tests.Engine.Core;

public class SceneLoadTests
{
    private const int Menu = 0;
    private const int Battle = 1;

    private readonly GameEngine _engine = EngineFixture.Create();
    private readonly List<string> _journal = new();
    /// <summary>
    /// Assigned by the Menu builder, which runs inside LoadSceneNow in the constructor; registering
    /// the scene alone leaves these null.
    /// </summary>
    private GameObject _keeper = null!;
    private GameObject _keeperChild = null!;
    private Probe _plain = null!;

    public SceneLoadTests()
    {
        _engine.RegisterScene(Menu, e =>
        {
            _keeper = e.CreateObject("keeper");
            _keeper.AddComponent(new Probe { Journal = _journal, Id = "keeper" });
            _keeperChild = e.CreateObject("keeper child", _keeper.transform);
            e.DontDestroyOnLoad(_keeperChild); // the root is what is kept
            _plain = e.CreateObject("plain").AddComponent(new Probe { Journal = _journal, Id = "plain" });
        });
        _engine.RegisterScene(Battle, e =>
        {
            // The first object looks for one built after it: Awake must wait for the whole scene.
            e.CreateObject("seeker").AddComponent(new Probe
            {
                Journal = _journal,
                Id = "seeker",
                OnAwakeDo = p => _journal.Add(p.Engine.FindWithTag("Target") is null ? "target missing" : "target found"),
            });
            e.CreateObject("target").tag = "Target";
        });
        _engine.LoadSceneNow(Menu);
        // One frame gets Start out of the way, so that after the clear the tests see only Update
        // and what the load causes.
        _engine.Step(EngineFixture.Frame);
        _journal.Clear();
    }

    [Fact]
    public void A_requested_load_happens_at_the_end_of_the_frame_keeping_kept_objects_and_dropping_the_rest()
    {
        _plain.OnUpdateDo = p =>
        {
            p.Engine.LoadScene(Battle);
            _journal.Add("requested");
        };

        _engine.Step(EngineFixture.Frame);

        // "requested" comes before plain's OnDisable, so the load did not cut the Update short.
        // The old scene is taken down before seeker awakes, and keeper gets no second Awake.
        Assert.Equal(new[] { "keeper.Update", "plain.Update", "requested", "plain.OnDisable", "plain.OnDestroy",
            "seeker.Awake", "target found", "seeker.OnEnable" }, _journal);
        Assert.Equal(Battle, _engine.ActiveSceneIndex);
        Assert.False(_keeper.IsDestroyed);
        Assert.False(_keeperChild.IsDestroyed);
        Assert.Same(_keeper.transform, _keeperChild.transform.parent);
        Assert.True(_plain.gameObject.IsDestroyed);
        Assert.Equal(new[] { "keeper", "keeper child", "seeker", "target" }, _engine.Objects.Select(o => o.name));
    }

    [Fact]
    public void Routines_of_dropped_objects_end_and_those_of_kept_objects_go_on()
    {
        _keeper.GetComponent<Probe>()!.StartCoroutine(Ticker("kept"));
        _plain.StartCoroutine(Ticker("dropped"));

        _engine.LoadScene(Battle);
        _engine.Step(EngineFixture.Frame);
        // The load happened at the end of the frame just run; clearing here leaves only ticks made
        // in the new scene.
        _journal.Clear();
        _engine.Steps(2);

        // Probes write to the same journal, so their entries are filtered out. Two frames give two
        // ticks of the kept routine.
        Assert.Equal(new[] { "kept", "kept" }, _journal.Where(l => l is "kept" or "dropped"));
        Assert.Equal(1, _engine.Routines.Count);

        IEnumerator Ticker(string name)
        {
            while (true)
            {
                yield return null;
                _journal.Add(name);
            }
        }
    }

    [Fact]
    public void A_destroy_asked_for_before_an_immediate_load_still_happens_to_a_kept_object()
    {
        _plain.OnUpdateDo = p =>
        {
            // The destruction is still pending when the load begins in the same Update. Being kept
            // across scenes must not cancel it.
            p.Destroy(_keeper);
            p.Engine.LoadSceneNow(Battle);
        };

        _engine.Step(EngineFixture.Frame);

        Assert.True(_keeper.IsDestroyed);
        Assert.Contains("keeper.OnDestroy", _journal);
        Assert.Null(_engine.Find("keeper"));
    }

    [Fact]
    public void Loading_a_scene_that_is_not_registered_is_refused()
    {
        // The request itself throws, without waiting for the end of the frame, and the active
        // scene stays as it was.
        Assert.Throws<ArgumentOutOfRangeException>(() => _engine.LoadScene(7));
        Assert.Equal(Menu, _engine.ActiveSceneIndex);
    }
}

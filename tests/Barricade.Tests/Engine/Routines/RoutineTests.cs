/*
 * Checks when coroutines start, wait, nest, stop and end as the engine is stepped by hand. Each
 * routine writes to a shared journal, mostly through Stamp, which adds the current frame number,
 * so one comparison covers both order and timing. Frame 0 is the time before the first step, and
 * Steps without a length advances 0.05 seconds a frame. Most routines are local iterators placed
 * after the assertions of their test.
 */
using System.Collections;
using Barricade.Engine.Core;
using Barricade.Engine.Routines;

namespace Barricade.Tests.Engine.Routines;

public class RoutineTests
{
    /// <summary>
    /// xUnit builds a new instance for each test case, so every case begins at frame 0 with an
    /// empty journal.
    /// </summary>
    private readonly GameEngine _engine = EngineFixture.Create();
    private readonly List<string> _journal = new();

    private string Stamp(string what) => $"{what}@{_engine.Time.frameCount}";

    [Fact]
    public void The_first_segment_runs_at_once_up_to_the_first_wait()
    {
        var owner = _engine.Spawn<Probe>();

        owner.StartCoroutine(Routine());

        // No step has been taken, so this entry can only come from StartCoroutine itself running
        // the body to its first yield.
        Assert.Equal(new[] { "first@0" }, _journal);

        IEnumerator Routine()
        {
            _journal.Add(Stamp("first"));
            yield return Wait.Seconds(1f);
            _journal.Add(Stamp("second"));
        }
    }

    [Theory]
    [InlineData(0.05f, 0.5f, 10)]
    [InlineData(0.02f, 3f, 150)]
    [InlineData(0.1f, 1f, 10)]
    [InlineData(0.02f, 0.1f, 5)]
    [InlineData(0.05f, 0.12f, 3)]
    public void Wait_seconds_resumes_in_the_frame_where_that_much_game_time_has_passed(float frame, float wait, int expectedFrame)
    {
        var owner = _engine.Spawn<Probe>();
        owner.StartCoroutine(Routine());

        // Stopping one frame short proves the wait does not end early. A wait of 0.12 at 0.05 a
        // frame is still short at 0.10 after two frames and ends on the third, at 0.15.
        _engine.Steps(expectedFrame - 1, frame);
        Assert.Empty(_journal);
        _engine.Step(frame);

        Assert.Equal(new[] { $"resumed@{expectedFrame}" }, _journal);

        IEnumerator Routine()
        {
            yield return Wait.Seconds(wait);
            _journal.Add(Stamp("resumed"));
        }
    }

    [Fact]
    public void A_wait_is_held_while_the_time_scale_is_0()
    {
        var owner = _engine.Spawn<Probe>();
        owner.StartCoroutine(Routine());
        _engine.Steps(5);

        _engine.Time.timeScale = 0f;
        _engine.Steps(100);
        Assert.Empty(_journal);
        // 105 frames of 0.05 seconds make 5.25, so unscaled time ran on through the pause while
        // the wait stood still.
        Assert.Equal(5.25f, _engine.Time.unscaledTime, 3);

        _engine.Time.timeScale = 1f;
        // Five frames before the pause used 0.25 of the 0.5 seconds, so five more are needed: 5 +
        // 100 + 5 gives frame 110.
        _engine.Steps(4);
        Assert.Empty(_journal);
        _engine.Step(EngineFixture.Frame);
        Assert.Equal(new[] { "resumed@110" }, _journal);

        IEnumerator Routine()
        {
            yield return Wait.Seconds(0.5f);
            _journal.Add(Stamp("resumed"));
        }
    }

    [Fact]
    public void Yield_null_and_NextFrame_wait_one_frame_each_also_at_time_scale_0()
    {
        var owner = _engine.Spawn<Probe>();
        _engine.Step(EngineFixture.Frame);
        owner.StartCoroutine(Routine());
        _engine.Time.timeScale = 0f;

        _engine.Steps(4);

        Assert.Equal(new[] { "a@1", "b@2", "c@3", "d@4" }, _journal);

        IEnumerator Routine()
        {
            _journal.Add(Stamp("a"));
            yield return null;
            _journal.Add(Stamp("b"));
            yield return Wait.NextFrame;
            _journal.Add(Stamp("c"));
            // A wait of zero seconds still gives up the rest of the frame, and ends on the next
            // one even though game time stands still.
            yield return Wait.Seconds(0f);
            _journal.Add(Stamp("d"));
        }
    }

    [Fact]
    public void A_routine_started_in_Update_resumes_after_Update_of_the_next_frame()
    {
        var started = false;
        _engine.Spawn<Probe>().OnUpdateDo = p =>
        {
            _journal.Add(Stamp("update"));
            // Update runs every frame, so without this guard a second routine would start in frame
            // 2 and add its own entries.
            if (started) return;
            started = true;
            p.StartCoroutine(Routine());
        };

        _engine.Steps(2);

        Assert.Equal(new[] { "update@1", "a@1", "update@2", "b@2" }, _journal);

        IEnumerator Routine()
        {
            _journal.Add(Stamp("a"));
            yield return null;
            _journal.Add(Stamp("b"));
        }
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_routine_ends_when_its_object_is_destroyed_or_deactivated(bool destroy)
    {
        var owner = _engine.Spawn<Probe>();
        owner.StartCoroutine(Ticker());
        _engine.Steps(2);
        Assert.Equal(2, _journal.Count);

        // Deactivation ends the routine at once, leaving the ticks of frames 1 and 2. Destruction
        // takes effect at the end of the next frame, so the routine still ticks in frame 3.
        if (destroy) _engine.Destroy(owner.gameObject);
        else owner.gameObject.SetActive(false);
        _engine.Steps(3);
        // Switching the object back on must not revive the routine, which the three further frames
        // would reveal.
        if (!destroy) owner.gameObject.SetActive(true);
        _engine.Steps(3);

        Assert.Equal(destroy ? 3 : 2, _journal.Count); // a destroy waits for the end of its frame
        Assert.Equal(0, _engine.Routines.Count);

        IEnumerator Ticker()
        {
            while (true)
            {
                yield return null;
                _journal.Add(Stamp("tick"));
            }
        }
    }

    [Fact]
    public void A_nested_routine_runs_to_its_end_before_the_outer_one_goes_on()
    {
        var owner = _engine.Spawn<Probe>();
        var outer = owner.StartCoroutine(Outer());

        _engine.Steps(4);

        // The inner wait of 0.1 seconds takes two frames. The outer routine goes on in the very
        // frame the inner one ends, and only its own yield null costs another.
        Assert.Equal(new[] { "outer start@0", "inner start@0", "inner end@2", "outer end@2", "after wait@3" }, _journal);
        Assert.True(outer.IsDone);

        IEnumerator Outer()
        {
            _journal.Add(Stamp("outer start"));
            // Yielding a bare IEnumerator, without StartCoroutine, is enough to run it as a nested
            // routine.
            yield return Inner();
            _journal.Add(Stamp("outer end"));
            yield return null;
            _journal.Add(Stamp("after wait"));
        }

        IEnumerator Inner()
        {
            _journal.Add(Stamp("inner start"));
            yield return Wait.Seconds(0.1f);
            _journal.Add(Stamp("inner end"));
        }
    }

    [Fact]
    public void Routines_nest_several_levels_deep_and_unwind_in_order()
    {
        var owner = _engine.Spawn<Probe>();
        owner.StartCoroutine(Level(3));

        _engine.Steps(4);

        // All three levels are entered at once, but each has its own yield null after its inner
        // level returns, so they leave one frame apart.
        Assert.Equal(new[] { "enter 3@0", "enter 2@0", "enter 1@0", "leave 1@1", "leave 2@2", "leave 3@3" }, _journal);

        IEnumerator Level(int depth)
        {
            _journal.Add(Stamp($"enter {depth}"));
            if (depth > 1) yield return Level(depth - 1);
            yield return null;
            _journal.Add(Stamp($"leave {depth}"));
        }
    }

    [Fact]
    public void A_routine_waits_for_another_routine_to_finish()
    {
        var owner = _engine.Spawn<Probe>();
        var slow = owner.StartCoroutine(Slow());
        owner.StartCoroutine(Waiter(slow));

        _engine.Steps(6);

        // 0.25 seconds is five frames, and the waiter resumes in the same frame in which the other
        // routine finishes.
        Assert.Equal(new[] { "slow done@5", "waiter done@5" }, _journal);

        IEnumerator Slow()
        {
            yield return Wait.Seconds(0.25f);
            _journal.Add(Stamp("slow done"));
        }

        IEnumerator Waiter(Coroutine other)
        {
            // Here a handle to a routine already running is yielded, so the waiter joins it and
            // does not start it again.
            yield return other;
            _journal.Add(Stamp("waiter done"));
        }
    }

    [Fact]
    public void StopCoroutine_ends_one_routine_and_leaves_the_others()
    {
        var owner = _engine.Spawn<Probe>();
        var a = owner.StartCoroutine(Named("a"));
        owner.StartCoroutine(Named("b"));
        _engine.Step(EngineFixture.Frame);

        // Both have ticked once by now, so b's entries in frames 2 and 3 show that stopping a left
        // it running.
        owner.StopCoroutine(a);
        _engine.Steps(2);

        Assert.Equal(new[] { "a@1", "b@1", "b@2", "b@3" }, _journal);

        IEnumerator Named(string name)
        {
            while (true)
            {
                yield return null;
                _journal.Add(Stamp(name));
            }
        }
    }

    [Fact]
    public void A_routine_cannot_start_on_an_inactive_object_and_says_so()
    {
        var owner = _engine.Spawn<Probe>();
        owner.gameObject.SetActive(false);

        var co = owner.StartCoroutine(Never());

        // The caller gets a finished handle and not null, so code that checks or awaits it needs
        // no special case; the refusal shows as one error line.
        Assert.True(co.IsDone);
        Assert.Empty(_journal);
        Assert.Single(_engine.Capture.ErrorLines);

        IEnumerator Never()
        {
            _journal.Add("ran");
            yield break;
        }
    }
}

using Barricade.Engine.Core;

namespace Barricade.Tests.Engine.Core;

/// <summary>
/// A frame list long enough that its loop asks for members ahead of time still calls every
/// member once, in creation order, and still isolates a failure to its member, also near the end
/// where the last members run without a look ahead.
/// </summary>
public class LongFrameListTests
{
    private const int Members = FrameList.RunAheadFrom + 100;

    private sealed class Counted : Behaviour
    {
        public required List<int> Calls { get; init; }
        public required int Number { get; init; }
        public bool Fails { get; set; }
        public Counted? SwitchesOff { get; set; }

        public override void Update() => Run();
        public override void FixedUpdate() => Run();

        private void Run()
        {
            Calls.Add(Number);
            if (SwitchesOff is not null) SwitchesOff.enabled = false;
            if (Fails) throw new InvalidOperationException($"member {Number} fails");
        }
    }

    private static (GameEngine, List<int>, Counted[]) Crowd()
    {
        var engine = EngineFixture.Create();
        var calls = new List<int>(Members * 2);
        var members = new Counted[Members];
        for (var i = 0; i < Members; i++)
            members[i] = engine.CreateObject($"m{i}").AddComponent(new Counted { Calls = calls, Number = i });
        engine.Step(EngineFixture.Frame); // starts them
        calls.Clear();
        return (engine, calls, members);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(Members / 2)]
    // The last member each look-ahead loop runs, and the first the plain loop finishes with.
    [InlineData(Members - FrameList.UpdateAhead - 1)]
    [InlineData(Members - FrameList.UpdateAhead)]
    [InlineData(Members - FrameList.FixedStepAhead - 1)]
    [InlineData(Members - FrameList.FixedStepAhead)]
    [InlineData(Members - 1)]
    public void Every_member_runs_in_order_and_a_failure_stays_with_its_member(int failing)
    {
        var (engine, calls, members) = Crowd();
        members[failing].Fails = true;

        // 0.02 s: one physics step and one update, each over every member.
        engine.Step(0.02f);

        var once = Enumerable.Range(0, Members).ToArray();
        Assert.Equal(once.Concat(once), calls);
        Assert.NotEmpty(engine.Capture.ErrorLines);
        Assert.All(engine.Capture.ErrorLines, l => Assert.Contains($"member {failing} fails", l));
    }

    [Fact]
    public void A_member_switched_off_during_the_run_is_skipped_even_when_already_asked_for()
    {
        var (engine, calls, members) = Crowd();
        // Member 100 switches off member 105, which the loop has already looked ahead to.
        members[100].SwitchesOff = members[105];

        engine.Step(0.02f);

        var expected = Enumerable.Range(0, Members).Where(i => i != 105).ToArray();
        Assert.Equal(expected.Concat(expected), calls);
        Assert.Empty(engine.Capture.ErrorLines);
    }
}

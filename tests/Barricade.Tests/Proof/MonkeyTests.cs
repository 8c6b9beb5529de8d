/*
 * Runs the seeded random player over menu and battles and fails on whatever problem it recorded.
 * Play turns the seconds into steps of 1/30 s, about 9,000 for the short run and 54,000 for the
 * long one, and stops at the first problem.
 */
namespace Barricade.Tests.Proof;

[Collection("ProcessState")]
public class MonkeyTests(Xunit.Abstractions.ITestOutputHelper output)
{
    /// <summary>Five minutes a seed here; the half-hour run is the long test below.</summary>
    private const float ShortRunSeconds = 5 * 60;
    private const float LongRunSeconds = 30 * 60;

    /// <summary>Set to run the long monkey (see docs/PERFORMANCE.md).</summary>
    private const string LongRunVariable = "BARRICADE_LONG_MONKEY";

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void Five_minutes_of_random_presses_log_no_error_never_stick_and_keep_the_save_loadable(int seed)
    {
        using var monkey = new Monkey(seed);
        monkey.Play(ShortRunSeconds);
        // Written before the assertions, so a failing run still reports its counts.
        output.WriteLine($"seed {seed}: {monkey.BattlesEntered} battles, {monkey.Taps} taps on controls");
        Assert.Empty(monkey.Problems);
        Assert.True(monkey.BattlesEntered > 0, "the monkey never reached a battle");
    }

    [SkippableTheory]
    [InlineData(11)]
    [InlineData(12)]
    public void Half_an_hour_of_random_presses_holds_too(int seed)
    {
        // Skipping comes before the monkey is built, so a skipped run creates no data folder.
        Skip.If(Environment.GetEnvironmentVariable(LongRunVariable) != "1", $"the half-hour monkey runs with {LongRunVariable}=1");
        using var monkey = new Monkey(seed);
        monkey.Play(LongRunSeconds);
        output.WriteLine($"seed {seed}: {monkey.BattlesEntered} battles, {monkey.Taps} taps on controls");
        Assert.Empty(monkey.Problems);
    }
}

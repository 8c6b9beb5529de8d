/*
 * Sets bools, floats and triggers on an Animator under names made at run time, then reads them
 * back. The bool, float and trigger of one parameter share a name, so the tests also show that the
 * three kinds do not overwrite each other.
 */
using Barricade.Engine.Animation;

namespace Barricade.Tests.Engine.Animation;

/// <summary>Animator parameters are found by name, for a handful of names or many.</summary>
public class AnimatorParameterTests
{
    // Names built at run time, so lookups cannot lean on the same string instance.
    private static string Name(int i) => string.Concat("param", i.ToString());

    [Theory]
    [InlineData(1)]
    [InlineData(3)]
    [InlineData(15)]
    [InlineData(16)]
    [InlineData(40)]
    public void Every_parameter_reads_back_what_was_last_set(int names)
    {
        var animator = EngineFixture.Create().Spawn<Animator>();
        for (var i = 0; i < names; i++)
        {
            animator.SetBool(Name(i), true);
            animator.SetFloat(Name(i), i + 0.5f);
            animator.SetTrigger(Name(i));
        }
        // Even names get a second round: the bool goes false and the trigger is set again, then
        // consumed. Consuming clears the set flag but not the count, which is therefore 2 for even
        // names and 1 for odd ones.
        for (var i = 0; i < names; i += 2)
        {
            animator.SetBool(Name(i), false);
            animator.SetTrigger(Name(i));
            Assert.True(animator.ConsumeTrigger(Name(i)));
        }

        for (var i = 0; i < names; i++)
        {
            var even = i % 2 == 0;
            Assert.Equal(!even, animator.GetBool(Name(i)));
            Assert.Equal(i + 0.5f, animator.GetFloat(Name(i)));
            Assert.Equal(!even, animator.IsTriggerSet(Name(i)));
            Assert.Equal(even ? 2 : 1, animator.TriggerCount(Name(i)));
        }
        // One index past the last name set: reading an unknown name gives false or zero and does
        // not throw.
        Assert.False(animator.GetBool(Name(names)));
        Assert.Equal(0f, animator.GetFloat(Name(names)));
        Assert.Equal(0, animator.TriggerCount(Name(names)));
        Assert.False(animator.GetBool("PARAM1")); // names are case-sensitive
    }

    [Fact]
    public void A_null_name_is_refused()
    {
        var animator = EngineFixture.Create().Spawn<Animator>();
        Assert.Throws<ArgumentNullException>(() => animator.SetBool(null!, true));
        Assert.Throws<ArgumentNullException>(() => animator.GetBool(null!));
    }
}

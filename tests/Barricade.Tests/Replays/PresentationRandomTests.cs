using Barricade.Animation;
using Barricade.Controls;
using Barricade.Engine.Core;
using Barricade.Replays;
using Barricade.Scenes;
using Barricade.Vocabulary;
using Barricade.Weapons;

namespace Barricade.Tests.Replays;

[Collection("ProcessState")]
public class PresentationRandomTests
{
    /// <summary>What is drawn only for looks: the aim line, the guides, the status plates, the fades, the wall debris.</summary>
    private static readonly Type[] Presentation =
        [typeof(AimLine), typeof(LevelGuides), typeof(AmmoSlots), typeof(BattleStatus), typeof(OnScreenControlFade), typeof(WallBreakEffect), typeof(WallDebris)];

    private static (Barricade.Engine.Randomness.RandomState Random, ulong Hash, int Disabled) Play(bool presentation)
    {
        using var session = new RecordedSession(seed: 11);
        var disabled = 0;
        if (!presentation)
            session.Engine.SceneLoaded += index =>
            {
                if (index != SceneIndex.Battle) return;
                foreach (var component in session.Engine.Components.ToArray())
                    if (Presentation.Contains(component.GetType()) && component.enabled)
                    {
                        component.enabled = false;
                        disabled++;
                    }
            };
        session.StartBattle("Wave", 1);
        // Long enough for walls to break and zombies to die in front of the aim line.
        session.Seconds(45f);
        return (session.Engine.Random.State, StateHash.Of(session.Engine, 0), disabled);
    }

    [Fact]
    public void The_generator_after_a_battle_is_the_same_with_the_presentation_on_and_off()
    {
        var on = Play(presentation: true);
        var off = Play(presentation: false);
        // The switch really took the looks away.
        Assert.True(off.Disabled >= 5, $"{off.Disabled} components switched off");
        Assert.Equal(on.Random, off.Random);
        Assert.Equal(on.Hash, off.Hash);
    }
}

using System.Numerics;
using Barricade.Bench.Crowd;
using Barricade.Combatants;
using Barricade.Engine.Rendering;
using Barricade.Tests.Animation;

namespace Barricade.Tests.Combatants;

/// <summary>
/// The benchmarks judge the game's crowd frame against a plain-array version of the same work;
/// that comparison means something only while both give the same results. They are compared on
/// every zombie after every frame: walking in, reaching the walls, turning, striking.
/// </summary>
[Collection("ProcessState")]
public class ZombieCrowdReferenceTests
{
    private const float Tolerance = 1e-5f;

    [Theory]
    [InlineData(60, 3, 260)]
    [InlineData(150, 11, 240)]
    public void The_reference_crowd_matches_the_game_frame_for_frame(int count, int seed, int frames)
    {
        var scene = CrowdScene.Build(count, seed);
        var reference = scene.Reference;
        var blows = 0;
        var lastTimer = new float[count];
        for (var frame = 1; frame <= frames; frame++)
        {
            scene.StepGame();
            scene.StepReference();
            for (var i = 0; i < count; i++)
            {
                var zombie = scene.Zombies[i];
                var where = $"zombie {i} at frame {frame}";
                var p = zombie.transform.position;
                Assert.True(Vector2.Distance(new Vector2(p.X, p.Y), reference.Position(i)) <= Tolerance, $"{where}: position");
                Assert.True(zombie.isAttacking == reference.IsAttacking(i), $"{where}: striking");
                Assert.True(MathF.Abs(zombie.attackCD - reference.AttackCD(i)) <= Tolerance, $"{where}: strike timer");
                Assert.True(zombie.transform.right.X < 0f == reference.IsTurned(i), $"{where}: facing");
                var parts = Poses.ZombieParts(zombie);
                SpriteRenderer[] looks = [parts.Body, parts.Head, parts.LeftLeg, parts.RightLeg];
                for (var k = 0; k < CrowdReference.Parts; k++)
                {
                    var (position, degrees) = reference.Part(i, k);
                    var (gamePosition, gameDegrees) = Poses.Placement(looks[k], zombie);
                    Assert.True(Vector2.Distance(gamePosition, position) <= Tolerance, $"{where}: part {k} placed at {gamePosition}, not {position}");
                    Assert.True(MathF.Abs(gameDegrees - degrees) <= 1e-3f, $"{where}: part {k} turned {gameDegrees}, not {degrees}");
                }
                if (reference.AttackCD(i) < lastTimer[i]) blows++;
                lastTimer[i] = reference.AttackCD(i);
            }
        }
        // The run covered walking, striking and blows landing (the timer reset).
        Assert.True(blows >= count / 2, $"{blows} blows landed");
        Assert.Contains(Enumerable.Range(0, count), i => reference.IsTurned(i));
        Assert.Contains(Enumerable.Range(0, count), i => !reference.IsTurned(i));
    }
}

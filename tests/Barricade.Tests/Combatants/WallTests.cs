/*
 * Checks one arena wall as it is struck, broken, repaired, upgraded or given new hit points. Tests
 * call the wall's methods directly, without a zombie, and read the outcome from isDamaged, the
 * collider, the sprite renderer and the sounds heard.
 */
using Barricade.Combatants;
using Barricade.Engine.Physics;
using Barricade.Engine.Rendering;
using Barricade.Scenes.Art;
using Barricade.Scenes;

namespace Barricade.Tests.Combatants;

[Collection("ProcessState")]
public class WallTests
{
    /// <summary>
    /// The step runs the wall's start-up, where it takes the look that Repair later puts back.
    /// </summary>
    private static (ArenaHarness H, Wall Wall) StartedWall(float hp)
    {
        var h = new ArenaHarness(hp);
        h.Step();
        return (h, h.Arena.Walls[4]);
    }

    /// <summary>
    /// Collider and sprite are read apart because they can disagree: a broken wall that is repaired
    /// blocks again but stays unseen.
    /// </summary>
    private static bool Standing(Wall w) => w.GetComponent<Collider2D>()!.enabled;
    private static bool Shown(Wall w) => w.GetComponent<SpriteRenderer>()!.enabled;

    [Theory]
    [InlineData(10f, 10f, true)]
    [InlineData(10.5f, 10f, false)]
    [InlineData(10f, 25f, true)]
    public void A_strike_that_leaves_zero_or_less_breaks_the_wall(float hp, float dmg, bool breaks)
    {
        var (h, wall) = StartedWall(hp);
        wall.TakeDamage(dmg);
        Assert.Equal(breaks, wall.isDamaged);
        Assert.Equal(!breaks, Standing(wall));
        Assert.Equal(!breaks, Shown(wall));
        Assert.Equal(breaks ? 1 : 0, h.SoundsOf("WallBreak").Count(s => s.Volume == Wall.BreakVolume));
    }

    /// <summary>
    /// A strike takes 10, so nine leave 10 hit points and the tenth reaches zero.
    /// </summary>
    [Fact]
    public void A_wall_of_100_breaks_on_the_tenth_strike_of_a_zombie()
    {
        var (_, wall) = StartedWall(100f);
        for (var i = 1; i <= 9; i++) wall.TakeDamage(Zombie.StartDamage);
        Assert.True(Standing(wall));
        wall.TakeDamage(Zombie.StartDamage);
        Assert.False(Standing(wall));
    }

    public static TheoryData<string, float, bool, bool> AfterBreaking => new()
    {
        // operation, HPLeft after, collider on, sprite shown
        { "HPSet", 300f, false, false },
        { "Repair", 100f, true, false },
        { "Upgrade", -20f, true, false },
    };

    /// <summary>
    /// Each case starts at 100 - 120 = -20. HPSet stores the 300 but leaves the collider off;
    /// Repair returns to 100 and Upgrade keeps -20, and both turn the collider on.
    /// </summary>
    [Theory]
    [MemberData(nameof(AfterBreaking))]
    public void Operations_on_a_broken_wall_never_show_it_again(string operation, float hpLeft, bool colliderOn, bool shown)
    {
        var (_, wall) = StartedWall(100f);
        wall.TakeDamage(120f);
        switch (operation)
        {
            case "HPSet": wall.HPSet(300f); break;
            case "Repair": wall.Repair(); break;
            case "Upgrade": wall.Upgrade(); break;
        }
        Assert.Equal(hpLeft, wall.HPLeft);
        Assert.Equal(colliderOn, Standing(wall));
        Assert.Equal(shown, Shown(wall));
        Assert.True(wall.isDamaged);
    }

    [Fact]
    public void Repair_puts_back_the_look_taken_at_start_up_and_upgrade_takes_the_current_one()
    {
        var (_, wall) = StartedWall(100f);
        var look = wall.GetComponent<SpriteRenderer>()!;
        var original = look.sprite;
        look.sprite = BattleSprites.Walls[4];
        wall.Repair();
        Assert.Same(original, look.sprite);

        // Upgrade remembers the sprite shown when it is called, Walls[1], so the later switch to
        // Walls[0] is undone by Repair to Walls[1] and not to the start-up look.
        look.sprite = BattleSprites.Walls[1];
        wall.Upgrade();
        look.sprite = BattleSprites.Walls[0];
        wall.Repair();
        Assert.Same(BattleSprites.Walls[1], look.sprite);
    }
}

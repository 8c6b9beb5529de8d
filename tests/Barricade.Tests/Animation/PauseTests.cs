/*
 * Checks that a time scale of zero holds posed pictures still while frames keep stepping, and that
 * scale one moves them again. The test first gets a walking zombie, a dying one, a broken wall's
 * debris and a moving, shooting character into mid-motion, then compares Poses.Look snapshots
 * taken before and after.
 */
using System.Numerics;
using Barricade.Animation;
using Barricade.Engine.Rendering;
using Barricade.Scenes;
using Barricade.Tests.Combatants;

namespace Barricade.Tests.Animation;

[Collection("ProcessState")]
public class PauseTests
{
    [Fact]
    public void Time_scale_zero_freezes_every_pose_and_play_moves_them_again()
    {
        var h = new ArenaHarness(wallHitPoints: 10f);
        var walker = h.Spawn(new Vector3(7f, BattleLayout.RowUpY, 0f));
        var dying = h.Spawn(new Vector3(-7f, BattleLayout.RowDownY, 0f));
        h.Step(5);
        dying.TakeDamage(1000f);
        h.Arena.Walls[1].TakeDamage(100f);
        h.Arena.Combatants.Joystick.SetExternal(0f, 1f);
        h.Weapon.ShootSet(true);
        h.Step(8);

        var pictures = new List<SpriteRenderer>();
        var parts = h.Arena.Combatants.CharacterParts;
        pictures.AddRange([parts.Head, parts.Body, parts.LeftLeg, parts.RightLeg, h.Weapon.Sprite]);
        var (wb, wh, wl, wr) = Poses.ZombieParts(walker);
        var (db, dh, dl, dr) = Poses.ZombieParts(dying);
        pictures.AddRange([wb, wh, wl, wr, db, dh, dl, dr]);
        var debris = h.Arena.Walls[1].GetComponent<WallBreakEffect>()!.LastDebris!;
        pictures.AddRange(debris.Fragments);

        h.Engine.Time.timeScale = 0f;
        // This step runs at scale zero before the snapshot, so the comparison covers paused frames
        // only.
        h.Step();
        var frozen = pictures.Select(Poses.Look).ToArray();
        h.Step(30);
        Assert.Equal(frozen, pictures.Select(Poses.Look).ToArray());
        Assert.False(debris.gameObject.IsDestroyed);

        h.Engine.Time.timeScale = 1f;
        h.Step();
        var playing = pictures.Select(Poses.Look).ToArray();
        // Index 4 is the weapon's sprite, added after the four character parts; it must hold still
        // in the pause but need not differ afterwards.
        Assert.All(Enumerable.Range(0, pictures.Count).Where(i => i != 4), i => Assert.NotEqual(frozen[i], playing[i]));
    }
}

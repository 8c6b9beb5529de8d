using System.Collections;
using System.Numerics;
using Barricade.Combatants;
using Barricade.Data;
using Barricade.Engine.Animation;
using Barricade.Engine.Audio;
using Barricade.Engine.Core;
using Barricade.Engine.Physics;
using Barricade.Engine.Rendering;
using Barricade.Engine.Routines;

namespace Barricade.Weapons;

public sealed partial class Weapon
{
    /// <summary>Length of every ray, whatever the weapon.</summary>
    public const float RayLength = 14f;
    /// <summary>Seconds a tracer stays visible.</summary>
    public const float TracerSeconds = 0.02f;
    /// <summary>Character look whose weapons deal 10 % more damage.</summary>
    public const int BonusLook = 1;
    /// <summary>Number of shotgun pellets.</summary>
    public const int PelletCount = 4;

    public const float PlockVolume = 0.5f;
    public const float BoomerVolume = 0.5f;
    public const float AssaultVolume = 0.45f;
    public const float SmgVolume = 0.6f;
    public const float SniperVolume = 0.65f;
    public const float ShotgunVolume = 0.5f;

    private const string ShootTrigger = "shoot";

    // The wait is immutable, so one instance serves every run.
    private static readonly WaitForSeconds TracerWait = Wait.Seconds(TracerSeconds);

    // Pellet rays are all cast before any damage; a shot finishes within one call, so one buffer serves all runs.
    private readonly RaycastHit2D[] _pelletHits = new RaycastHit2D[PelletCount];

    /// <summary>
    /// A new run of the firing routine. It tests the type blocks of <see cref="FiringBlocks.InOrder"/>
    /// in their fixed order (pistol, assault, SMG, sniper, shotgun); a ready block fires, shows its
    /// tracer for 0.02 seconds, hides it, and the run goes on with the later blocks against the
    /// weapon then in hand. A pistol whose name no pistol block takes fires nothing.
    /// </summary>
    public IEnumerator Shoot()
    {
        var ToDamage = Damage;
        if (SaveFile.CurrentCharacter == BonusLook) ToDamage = Damage * 11f / 10f;

        foreach (var group in FiringBlocks.InOrder)
        {
            if (!IsReady(group.Type)) continue;
            if (group.For(CurrentWeapon) is not { } block) continue;
            if (block.TriggerFirst) FireTrigger();
            PlayShot(block.Clip(this), block.Volume);
            if (!block.TriggerFirst) FireTrigger();
            if (block.Shot == ShotKind.SingleHit) SingleHitShot(ToDamage);
            else if (block.Shot == ShotKind.AllHits) AllHitsShot(ToDamage);
            else ShotgunShot(ToDamage);
            yield return TracerWait;
            if (block.Shot == ShotKind.Pellets) HideTracers();
            else lineRenderer.enabled = false;
        }
    }

    // Type, timer and ammunition are read afresh at each test: a change of weapon during a wait counts.
    private bool IsReady(string type) => Type == type && ShootTimer > AttackSpeed && CurrentAmmo >= 1;

    // Every shot plays its sound once (a shotgun's pellets are one shot): the place to count them.
    private void PlayShot(AudioClip? clip, float volume)
    {
        ShotsFired++;
        GetComponent<AudioSource>()!.PlayOneShot(clip, volume);
    }

    /// <summary>Shots fired since the weapon was made, for what watches the battle (vibration, reports).</summary>
    public int ShotsFired { get; private set; }

    private void FireTrigger() => Character.GetComponent<Animator>()!.SetTrigger(ShootTrigger);

    private Vector2 MuzzleOrigin
    {
        get
        {
            var p = ShootPos.position;
            return new Vector2(p.X, p.Y);
        }
    }

    private static Vector2 Aim(Transform point)
    {
        var r = -point.right;
        return new Vector2(r.X, r.Y);
    }

    // The first thing on the zombie layer stops the shot; only a zombie takes damage.
    private void SingleHitShot(float toDamage)
    {
        var hit = Engine.Physics.Raycast(MuzzleOrigin, Aim(ShootPos), RayLength, ZombieLayer);
        if (hit) DamageAt(hit, toDamage);
        DrawTracer(lineRenderer, ShootPos, hit);
        FinishShot();
        lineRenderer.enabled = true;
    }

    // Pierces: every zombie along the ray takes the full damage; the tracer spans the whole ray.
    private void AllHitsShot(float toDamage)
    {
        var hits = Engine.Physics.RaycastAll(MuzzleOrigin, Aim(ShootPos), RayLength, ZombieLayer);
        foreach (var hit in hits) DamageAt(hit, toDamage);
        DrawTracer(lineRenderer, ShootPos, default);
        FinishShot();
        lineRenderer.enabled = true;
    }

    // All four rays are cast before any damage, so two pellets can strike one zombie and a zombie
    // killed by an earlier pellet still stops the later ones.
    private void ShotgunShot(float toDamage)
    {
        var origin = MuzzleOrigin;
        for (var i = 0; i < PelletCount; i++)
            _pelletHits[i] = Engine.Physics.Raycast(origin, Aim(ShotgunShootPos[i]), RayLength, ZombieLayer);
        for (var i = 0; i < PelletCount; i++)
        {
            var hit = _pelletHits[i];
            if (hit) DamageAt(hit, toDamage);
            DrawTracer(PelletTracer(i), ShotgunShootPos[i], hit);
        }
        FinishShot();
        lineRenderer.enabled = true;
        for (var i = 0; i < PelletCount - 1; i++) sglineRenderer[i].enabled = true;
    }

    private LineRenderer PelletTracer(int pellet) => pellet == 0 ? lineRenderer : sglineRenderer[pellet - 1];

    private static void DamageAt(RaycastHit2D hit, float toDamage) =>
        hit.collider!.gameObject.GetComponent<Zombie>()?.TakeDamage(toDamage);

    // From the muzzle to the hit point, or the full ray length along the aim point's direction.
    private void DrawTracer(LineRenderer line, Transform aim, RaycastHit2D hit)
    {
        var start = ShootPos.position;
        line.SetPosition(0, start);
        line.SetPosition(1, hit ? new Vector3(hit.point.X, hit.point.Y, 0f) : FarEnd(aim));
    }

    private Vector3 FarEnd(Transform aim) => ShootPos.position + RayLength * -aim.right;

    /// <summary>Rays a shot of the weapon in hand casts: one per pellet for a shotgun, else one.</summary>
    public int RayCount => Type == WeaponTypes.Shotgun ? PelletCount : 1;

    /// <summary>
    /// Ray <paramref name="ray"/> of the weapon in hand as a shot casts it now: from the muzzle,
    /// <see cref="RayLength"/> along the aim point's direction. Reads only; nothing is cast.
    /// </summary>
    public (Vector3 From, Vector3 To) RayNow(int ray)
    {
        if (ray < 0 || ray >= RayCount) throw new ArgumentOutOfRangeException(nameof(ray), ray, $"The weapon in hand casts {RayCount} rays.");
        return (ShootPos.position, FarEnd(Type == WeaponTypes.Shotgun ? ShotgunShootPos[ray] : ShootPos));
    }

    private void FinishShot()
    {
        ShootTimer = 0f;
        CurrentAmmo -= 1;
    }

    private void HideTracers()
    {
        lineRenderer.enabled = false;
        for (var i = 0; i < PelletCount - 1; i++) sglineRenderer[i].enabled = false;
    }
}

using System.Numerics;
using Barricade.Combatants;
using Barricade.Engine.Core;
using Barricade.Engine.Physics;

namespace Barricade.Weapons;

/// <summary>
/// A thrown projectile placed by the scene: flies straight along x, damages the zombie it runs
/// into, and is gone after its first zombie contact or 0.55 seconds, whichever comes first.
/// </summary>
public sealed class Ammo : Behaviour
{
    /// <summary>Flight speed in units per second, along x only.</summary>
    public const float Speed = 25f;
    /// <summary>Seconds from activation until the projectile goes.</summary>
    public const float Lifetime = 0.55f;
    /// <summary>Zombie contacts allowed.</summary>
    public const int ContactsAllowed = 1;

    public int AmmoHealth;
    public bool isLeft;
    public float Damage;

    /// <summary>One contact left; the lifetime starts now.</summary>
    public override void Start()
    {
        AmmoHealth = ContactsAllowed;
        Destroy(gameObject, Lifetime);
    }

    /// <summary>A spent projectile goes at once.</summary>
    public override void Update()
    {
        if (AmmoHealth <= 0) Destroy(gameObject);
    }

    /// <summary>Flies along x; y and z stay.</summary>
    public override void FixedUpdate()
    {
        var p = transform.position;
        var dx = Speed * Time.deltaTime;
        transform.position = new Vector3(isLeft ? p.X - dx : p.X + dx, p.Y, p.Z);
    }

    /// <summary>Only zombies count: each one met takes the damage.</summary>
    public override void OnCollisionEnter2D(Collision2D collision)
    {
        var zombie = collision.collider.gameObject.GetComponent<Zombie>();
        if (zombie is null) return;
        AmmoHealth -= 1;
        zombie.TakeDamage(Damage);
    }
}

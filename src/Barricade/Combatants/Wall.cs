using Barricade.Engine.Audio;
using Barricade.Engine.Core;
using Barricade.Engine.Physics;
using Barricade.Engine.Rendering;

namespace Barricade.Combatants;

/// <summary>
/// A barricade wall. Its collider is what a zombie's strike query finds; when its hit points run
/// out it breaks (collider off, picture hidden) and zombies walk on through the gap.
/// </summary>
public sealed class Wall : Behaviour
{
    /// <summary>Volume of the breaking sound.</summary>
    public const float BreakVolume = 0.2f;

    public float HP;
    public float HPLeft;
    public Sprite? Model;
    public Sprite? NonDamagedModel;
    public string? Name;
    public bool isDamaged;
    public AudioClip? broke;

    private SpriteRenderer Look => GetComponent<SpriteRenderer>()!;
    private Collider2D Obstacle => GetComponent<Collider2D>()!;

    /// <summary>Shows the wall and remembers its current picture as the one a repair puts back.</summary>
    public override void Start()
    {
        Look.enabled = true;
        NonDamagedModel = Look.sprite;
    }

    /// <summary>Gives the wall its hit points, intact.</summary>
    public void HPSet(float hp)
    {
        HP = hp;
        HPLeft = hp;
    }

    /// <summary>One strike; at 0 or below the wall breaks.</summary>
    public void TakeDamage(float dmg)
    {
        HPLeft -= dmg;
        if (HPLeft > 0f) return;
        GetComponent<AudioSource>()!.PlayOneShot(broke, BreakVolume);
        isDamaged = true;
        Obstacle.enabled = false;
        Look.enabled = false;
    }

    /// <summary>Takes the current picture as the intact look and stands the collider up again.</summary>
    public void Upgrade()
    {
        NonDamagedModel = Look.sprite;
        Obstacle.enabled = true;
    }

    /// <summary>Puts back the intact look and the full hit points, and stands the collider up again.</summary>
    public void Repair()
    {
        Look.sprite = NonDamagedModel;
        HPLeft = HP;
        Obstacle.enabled = true;
    }
}

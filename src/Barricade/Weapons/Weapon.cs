using System.Numerics;
using Barricade.Data;
using Barricade.Engine.Audio;
using Barricade.Engine.Core;
using Barricade.Engine.Rendering;

namespace Barricade.Weapons;

/// <summary>
/// The weapon in the character's hands: the current one of the three equipment slots with its
/// figures and live ammunition, the remembered ammunition of the other slots, the shot timer,
/// and a run of the firing routine each frame while fire is held (<c>Weapon_Firing.cs</c>).
/// </summary>
public sealed partial class Weapon : Behaviour
{
    private string? CurrentWeapon;
    private float Damage;
    private float AttackSpeed;
    public int CurrentAmmo;
    public string? Type;
    public SpriteRenderer Sprite = null!;
    public Sprite[] Weapons = [];
    public int CurrentSlot = 1;
    public GameObject Character = null!;
    public Transform ShootPos = null!;
    public Transform[] ShotgunShootPos = [];
    public LineRenderer lineRenderer = null!;
    public LineRenderer[] sglineRenderer = [];
    public int ZombieLayer;
    private float ShootTimer;
    public GameObject Place = null!;
    public int slot1currentammo;
    public int slot2currentammo;
    public int slot3currentammo;
    private bool isShooting;
    public AudioClip? Plock;
    public AudioClip? Sniper;
    public AudioClip? M4;
    public AudioClip? UM9;
    public AudioClip? Boomer;
    public AudioClip? Shotgun;

    /// <summary>Hides the tracers, fills every held slot's ammunition and takes slot 1 into hand.</summary>
    public override void Start()
    {
        HideTracers();
        isShooting = false;
        if (SaveFile.Slot1 is { } s1) slot1currentammo = s1.totalammo;
        if (SaveFile.Slot2 is { } s2) slot2currentammo = s2.totalammo;
        if (SaveFile.Slot3 is { } s3) slot3currentammo = s3.totalammo;
        CurrentSlot = 1;
        TakeIntoHand(SaveFile.Slot1!);
        CurrentAmmo = slot1currentammo;
        SetWeapon();
    }

    /// <summary>Advances the shot timer, places the weapon, and fires a run while fire is held.</summary>
    public override void Update()
    {
        ShootTimer += Time.deltaTime;
        if (WeaponLooks.TryGet(CurrentWeapon, out var look) && look.Offset is { } offset)
        {
            var anchor = Place.transform.localPosition;
            transform.localPosition = new Vector3(anchor.X + offset.X, anchor.Y + offset.Y, 0f);
        }
        if (isShooting) StartCoroutine(Shoot());
    }

    /// <summary>The fire control: true while it is held.</summary>
    public void ShootSet(bool tf) => isShooting = tf;

    /// <summary>Puts the next equipped slot in hand, remembering the ammunition of the one put away.</summary>
    public void ChangeWeapon()
    {
        SetRemembered(CurrentSlot, CurrentAmmo);
        CurrentSlot = NextSlot(CurrentSlot);
        TakeIntoHand(SlotRecord(CurrentSlot)!);
        CurrentAmmo = Remembered(CurrentSlot);
        SetWeapon();
    }

    private static int NextSlot(int current) => current switch
    {
        1 when SaveFile.Slot2 is not null => 2,
        1 when SaveFile.Slot3 is not null => 3,
        1 => 1,
        2 when SaveFile.Slot3 is not null => 3,
        _ => 1,
    };

    private static CustomWeapon? SlotRecord(int slot) => slot switch
    {
        1 => SaveFile.Slot1,
        2 => SaveFile.Slot2,
        3 => SaveFile.Slot3,
        _ => throw new ArgumentOutOfRangeException(nameof(slot), slot, "Slots are 1, 2 and 3."),
    };

    private int Remembered(int slot) => slot switch
    {
        1 => slot1currentammo,
        2 => slot2currentammo,
        3 => slot3currentammo,
        _ => throw new ArgumentOutOfRangeException(nameof(slot), slot, "Slots are 1, 2 and 3."),
    };

    private void SetRemembered(int slot, int ammo)
    {
        switch (slot)
        {
            case 1: slot1currentammo = ammo; break;
            case 2: slot2currentammo = ammo; break;
            case 3: slot3currentammo = ammo; break;
            default: throw new ArgumentOutOfRangeException(nameof(slot), slot, "Slots are 1, 2 and 3.");
        }
    }

    private void TakeIntoHand(CustomWeapon record)
    {
        AttackSpeed = record.attackspeed;
        Damage = record.damage;
        CurrentWeapon = record.name;
        Type = record.type;
    }

    // Shows the current weapon's picture at its size; a name outside the table changes nothing.
    private void SetWeapon()
    {
        if (!WeaponLooks.TryGet(CurrentWeapon, out var look)) return;
        Sprite.sprite = Weapons[look.PictureIndex];
        transform.localScale = new Vector3(look.Scale, look.Scale, 0f);
    }
}

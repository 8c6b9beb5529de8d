using System.Numerics;
using Barricade.Battle;
using Barricade.Data;
using Barricade.Engine.Animation;
using Barricade.Engine.Core;
using Barricade.Engine.Physics;
using Barricade.Engine.UI;
using Barricade.Vocabulary;

namespace Barricade.Combatants;

/// <summary>
/// The player's figure: moves with the joystick (inside the defence area, or along the attack
/// course), turns its look and aim points, moves the camera, takes blows and reports its death
/// and the safe-zone contacts to the controller. Movement is in <c>Character_Movement.cs</c>.
/// </summary>
public sealed partial class Character : Behaviour
{
    /// <summary>Hit points at the start of a battle.</summary>
    public const float StartHP = 250f;
    /// <summary>Walking speed in units per second.</summary>
    public const float StartMoveSpeed = 2.5f;
    /// <summary>Size of the figure; its x sign gives the facing.</summary>
    public const float FigureScale = 0.6f;

    public bool isAttackMode;
    public float HP;
    public float MoveSpeed;
    public CustomWeapon? Slot1;
    public CustomWeapon? Slot2;
    public CustomWeapon? Slot3;
    public bool isLeft;
    public GameObject Camera = null!;
    public GameObject? Weapon_;
    public bool isCameraSet;
    public Joystick joystick = null!;
    public Button? Shoot;
    private float horizontalMove;
    private float verticalMove;
    public GameObject SgMermi1 = null!;
    public GameObject SgMermi2 = null!;
    public GameObject SgMermi3 = null!;
    public GameObject SgMermi4 = null!;
    public GameObject mermiSpawn = null!;

    private Animator? _animator;
    private Animator Anim => _animator ??= GetComponent<Animator>()!;

    /// <summary>Full health, defence regime, facing left, holding the equipped slots.</summary>
    public override void Start()
    {
        isCameraSet = false;
        HP = StartHP;
        isAttackMode = false;
        isLeft = true;
        MoveSpeed = StartMoveSpeed;
        Slot1 = SaveFile.Slot1;
        Slot2 = SaveFile.Slot2;
        Slot3 = SaveFile.Slot3;
        transform.localScale = new Vector3(FigureScale, FigureScale, 0f);
    }

    /// <summary>One blow; at 0 or below the controller learns that the character died.</summary>
    public void TakeDamage(float dmg)
    {
        HP -= dmg;
        if (HP <= 0f) FindController().characterDied = true;
    }

    /// <summary>Reports the safe-zone triggers of the "Classic3" course.</summary>
    public override void OnTriggerEnter2D(Collider2D other)
    {
        var tag = other.gameObject.tag;
        if (tag == Tags.NearSafeZone) FindController().NearSafeZone = true;
        if (tag == Tags.SafeZone) FindController().SafeZone = true;
    }

    private GameController FindController() =>
        Engine.FindWithTag(Tags.GameController)!.GetComponent<GameController>()!;
}

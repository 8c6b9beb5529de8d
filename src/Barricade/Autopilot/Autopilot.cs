using System.Numerics;
using Barricade.Battle;
using Barricade.Combatants;
using Barricade.Engine.Core;
using Barricade.Engine.UI;
using Barricade.Vocabulary;

namespace Barricade.Autopilot;

/// <summary>Who plays a battle without a person.</summary>
public enum BotKind
{
    /// <summary>Touches nothing: the zombies win in the end.</summary>
    Idle,
    /// <summary>Plays through the player's own controls.</summary>
    Autopilot,
}

/// <summary>
/// A player that uses only the controls a person has — the joystick's values, the fire control
/// and the change-weapon control. It turns to the side of the nearest zombie, lines up with it,
/// holds fire while a shot would hit, changes weapon when the one in hand is empty, and on the
/// long course walks on toward the safe zone while it fights.
/// </summary>
public sealed class Autopilot : Behaviour
{
    /// <summary>How far off the zombie's row the muzzle may be and still hold fire.</summary>
    public const float FireRowTolerance = 0.35f;
    /// <summary>Rows closer than this count as lined up; no vertical push.</summary>
    public const float LineUpTolerance = 0.15f;
    /// <summary>Seconds between two weapon changes, so an empty arsenal is not cycled every frame.</summary>
    public const float ChangeWeaponPause = 0.5f;

    private Character _character = null!;
    private Weapons.Weapon _weapon = null!;
    private Joystick _joystick = null!;
    private GameController _controller = null!;
    private float _sinceChange = ChangeWeaponPause;
    private bool _firing;
    private Replays.ReplayRecorder? _tape;

    /// <summary>Puts a player of the given kind into the loaded battle; null for <see cref="BotKind.Idle"/>.</summary>
    public static Autopilot? Attach(GameEngine engine, BotKind kind)
    {
        if (kind == BotKind.Idle) return null;
        var controllerObject = engine.FindWithTag(Tags.GameController)
            ?? throw new InvalidOperationException("The battle scene is not loaded: no object is tagged \"GameController\".");
        var controller = controllerObject.GetComponent<GameController>()!;
        var obj = engine.CreateObject("Autopilot");
        var pilot = obj.AddComponent<Autopilot>();
        pilot._controller = controller;
        pilot._character = controller.Character[0].GetComponent<Character>()!;
        pilot._weapon = controller.Weapon.GetComponent<Weapons.Weapon>()!;
        pilot._joystick = pilot._character.joystick;
        pilot._tape = Replays.ReplayRecorder.Of(engine);
        pilot._tape?.BotAttached();
        return pilot;
    }

    /// <inheritdoc />
    public override void Update()
    {
        _sinceChange += Time.deltaTime;
        if (_controller.isLevelDone || _character.HP <= 0)
        {
            Steer(0, 0, fire: false, changed: false);
            return;
        }
        var changed = false;
        if (_weapon.CurrentAmmo <= 0 && _sinceChange >= ChangeWeaponPause)
        {
            _weapon.ChangeWeapon();
            _sinceChange = 0;
            changed = true;
        }

        var muzzle = _character.mermiSpawn.transform.position;
        // On the course only what lies ahead matters: the figure walks on and outpaces the rest.
        var target = NearestZombie(muzzle, aheadOnly: _character.isAttackMode);
        var facingRight = !_character.isLeft;
        float h = 0, v = 0;
        var fire = false;
        if (target is { } z)
        {
            var dx = z.X - muzzle.X;
            var dy = z.Y - muzzle.Y;
            var wantRight = dx > 0;
            if (_character.isAttackMode) h = 1;
            else if (wantRight != facingRight) h = wantRight ? 1 : -1;
            if (MathF.Abs(dy) > LineUpTolerance) v = MathF.Sign(dy);
            fire = wantRight == facingRight && MathF.Abs(dy) < FireRowTolerance && MathF.Abs(dx) < Weapons.Weapon.RayLength;
        }
        else if (_character.isAttackMode)
        {
            h = 1;
        }
        Steer(h, v, fire && _weapon.CurrentAmmo > 0, changed);
    }

    // A replay's recorder keeps the move, so the replay's stand-in can make it again.
    private void Steer(float horizontal, float vertical, bool fire, bool changed)
    {
        _joystick.SetExternal(horizontal, vertical);
        bool? switched = null;
        if (fire != _firing)
        {
            _firing = fire;
            _weapon.ShootSet(fire);
            switched = fire;
        }
        _tape?.RecordBot(horizontal, vertical, switched, changed);
    }

    private Vector2? NearestZombie(Vector3 from, bool aheadOnly)
    {
        Vector2? best = null;
        var bestDistance = float.MaxValue;
        var zombies = Engine.ComponentsOf<Zombie>();
        for (var i = 0; i < zombies.Count; i++)
        {
            var zombie = zombies[i];
            if (zombie.isDead || !zombie.isActiveAndEnabled) continue;
            var p = zombie.transform.position;
            if (aheadOnly && p.X < from.X) continue;
            var d = MathF.Abs(p.X - from.X) + 0.5f * MathF.Abs(p.Y - from.Y);
            if (d >= bestDistance) continue;
            bestDistance = d;
            best = new Vector2(p.X, p.Y);
        }
        return best;
    }
}

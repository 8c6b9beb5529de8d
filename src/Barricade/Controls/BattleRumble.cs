using Barricade.Battle;
using Barricade.Combatants;
using Barricade.Engine.Core;
using Barricade.Settings;
using Barricade.Weapons;

namespace Barricade.Controls;

/// <summary>
/// Vibrates the pad as the battle goes (see <see cref="RumbleCues"/>), by watching it and never
/// changing it: shots as the weapon counts them, hits as the character's hit points fall, broken
/// walls as a wall's hit points run out, bosses as the controller makes them. Nothing is asked for
/// while the player's vibration switch is off, and the motors stop when the battle pauses or the
/// switch goes off. It draws no random numbers: vibration is presentation.
/// </summary>
public sealed class BattleRumble : Behaviour
{
    public GameController Controller = null!;
    public Weapon Weapon = null!;
    public Character Character = null!;
    public Wall[] Walls = [];
    public BattleInput Input = null!;
    public OptionsHub Hub = null!;

    private int _shots, _bosses;
    private float _hitPoints;
    private bool[] _standing = [];
    private bool _vibrated;

    /// <inheritdoc />
    public override void Start()
    {
        _standing = new bool[Walls.Length];
        Look();
    }

    /// <inheritdoc />
    public override void Update()
    {
        var (shot, hurt, broken, boss) = Look();
        var running = Input.Running;
        if (!Hub.Options.Vibration || !running)
        {
            // Paused or switched off: what still runs stops, once.
            if (_vibrated) Engine.Rumble.Stop();
            _vibrated = false;
            return;
        }
        if (boss) Ask(RumbleCues.BossArrival);
        if (broken) Ask(RumbleCues.WallBroken);
        if (hurt) Ask(RumbleCues.Hurt);
        if (shot) Ask(RumbleCues.Shot);
    }

    /// <inheritdoc />
    public override void OnDisable()
    {
        if (_vibrated) Engine.Rumble.Stop();
        _vibrated = false;
    }

    private void Ask(Engine.Input.RumbleRequest cue)
    {
        Engine.Rumble.Request(cue);
        _vibrated = true;
    }

    /// <summary>What happened since the last look, which becomes the new one.</summary>
    private (bool Shot, bool Hurt, bool Broken, bool Boss) Look()
    {
        var shot = Weapon.ShotsFired > _shots;
        var hurt = Character.HP < _hitPoints;
        var boss = Controller.BossesSpawned > _bosses;
        var broken = false;
        for (var i = 0; i < Walls.Length; i++)
        {
            var standing = Walls[i].HPLeft > 0f;
            if (_standing[i] && !standing) broken = true;
            _standing[i] = standing;
        }
        (_shots, _hitPoints, _bosses) = (Weapon.ShotsFired, Character.HP, Controller.BossesSpawned);
        return (shot, hurt, broken, boss);
    }
}

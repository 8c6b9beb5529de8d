using Barricade.Battle;
using Barricade.Combatants;
using Barricade.Data;
using Barricade.Engine.Core;
using Barricade.Vocabulary;
using Barricade.Weapons;

namespace Barricade.Statistics;

/// <summary>
/// Counts one battle by watching it, never changing it: shots as the ammunition in hand falls
/// or a tracer appears,
/// hits as shots in whose frame a zombie lost hit points, kills as they die, seconds of game time, and the gold and ruby
/// the progress state gained. When the battle is left (its scene unloads) the counts are added to
/// <c>stats.json</c> through the engine's <see cref="StatisticsBook"/>; a battle left before its end panel counts as abandoned.
/// </summary>
public sealed class BattleStatsRecorder : Behaviour
{
    public GameController Controller = null!;
    public Weapon Weapon = null!;

    private readonly Dictionary<Zombie, float> _hitPoints = new();
    private readonly HashSet<Zombie> _dead = new();
    private int _shots, _hits, _lastSlot, _lastAmmo;
    private bool _tracerWasShown;
    private double _seconds;
    private float _goldAtStart, _rubyAtStart;
    private bool _recorded, _started;

    /// <summary>The battle's counts so far, as they would be recorded now.</summary>
    public BattleRecord Current => new(
        Controller.GameModeNow ?? SaveFile.GameMode ?? "Classic",
        Outcome(Controller.EndedHow),
        _dead.Count, _shots, _hits,
        Controller.GameModeNow == LevelKinds.Wave ? Controller.Wave : null,
        Math.Round(_seconds, 3),
        Math.Max(0f, SaveFile.Gold - _goldAtStart),
        Math.Max(0f, SaveFile.Emerald - _rubyAtStart));

    /// <summary>How an end of level maps to a recorded outcome.</summary>
    public static BattleOutcome Outcome(string? endedHow) => endedHow switch
    {
        "Completed" => BattleOutcome.Won,
        "Failed" => BattleOutcome.Lost,
        "Wave" => BattleOutcome.Played,
        _ => BattleOutcome.Abandoned,
    };

    /// <inheritdoc />
    public override void Start()
    {
        _started = true;
        _goldAtStart = SaveFile.Gold;
        _rubyAtStart = SaveFile.Emerald;
        (_lastSlot, _lastAmmo) = (Weapon.CurrentSlot, Weapon.CurrentAmmo);
    }

    /// <inheritdoc />
    public override void Update()
    {
        _seconds += Time.deltaTime;
        var fired = Weapon.CurrentSlot == _lastSlot && Weapon.CurrentAmmo < _lastAmmo ? _lastAmmo - Weapon.CurrentAmmo : 0;
        // Every shot shows its tracer for a moment; in wave mode, whose ammunition is topped up
        // each frame, that is the only sign of it.
        var tracerShown = Weapon.lineRenderer.enabled;
        if (fired == 0 && tracerShown && !_tracerWasShown) fired = 1;
        _tracerWasShown = tracerShown;
        _shots += fired;
        (_lastSlot, _lastAmmo) = (Weapon.CurrentSlot, Weapon.CurrentAmmo);
        // A shot strikes within its own frame: one that hurt any zombie is a hit, however many it hurt.
        if (WatchZombies() && fired > 0) _hits += fired;
    }

    /// <summary>Adds the battle to the statistics file, once; later calls do nothing.</summary>
    public void Record()
    {
        if (_recorded || !_started) return;
        _recorded = true;
        WatchZombies();
        StatisticsBook.Of(Engine).Add(Current);
    }

    /// <inheritdoc />
    public override void OnDestroy()
    {
        Record();
        // The engine may keep a destroyed component a while; the zombies it watched go now.
        _hitPoints.Clear();
        _dead.Clear();
    }

    /// <summary>Notes kills; true when a zombie lost hit points since the last look.</summary>
    private bool WatchZombies()
    {
        var hurt = false;
        var zombies = Engine.ComponentsOf<Zombie>();
        for (var i = 0; i < zombies.Count; i++)
        {
            var zombie = zombies[i];
            if (_dead.Contains(zombie)) continue;
            if (_hitPoints.TryGetValue(zombie, out var before) && zombie.HP < before) hurt = true;
            _hitPoints[zombie] = zombie.HP;
            if (!zombie.isDead) continue;
            _dead.Add(zombie);
            _hitPoints.Remove(zombie);
        }
        return hurt;
    }
}

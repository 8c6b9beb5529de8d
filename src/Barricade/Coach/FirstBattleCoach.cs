using Barricade.Battle;
using Barricade.Combatants;
using Barricade.Data;
using Barricade.Engine.Core;
using Barricade.Engine.Input;
using Barricade.Engine.UI;
using Barricade.Vocabulary;
using Barricade.Weapons;

namespace Barricade.Coach;

/// <summary>
/// Three short hints in the first classic level, one at a time, each when it applies and each
/// only once in the life of the data folder. A hint goes when the player presses OK, Enter or
/// the pad's Y, or by itself after <see cref="ShowSeconds"/>. The coach only watches and writes
/// words: the battle's rules and timing are untouched (it never pauses).
/// </summary>
public sealed class FirstBattleCoach : Behaviour
{
    /// <summary>Real seconds a hint stays when not dismissed.</summary>
    public const float ShowSeconds = 10f;
    /// <summary>Game seconds before the first hint may show, so the battle is seen first.</summary>
    public const float SettleSeconds = 1f;

    public GameController Controller = null!;
    public Weapon Weapon = null!;
    public Wall[] Walls = [];
    public GameObject Plate = null!;
    public Text Line = null!;

    private HashSet<CoachHint> _shown = new();
    private CoachHint? _showing;
    private float _shownFor, _played;
    private int _fullAmmo = -1, _ammoSlot;
    private bool _writeFailureTold;

    /// <summary>The hint on screen, or null.</summary>
    public CoachHint? Showing => _showing;

    /// <summary>Whether this battle is the one the coach speaks in: the first classic level.</summary>
    public static bool Applies() => SaveFile.GameMode == LevelKinds.ClassicMode && SaveFile.Level == 1;

    /// <inheritdoc />
    public override void Start()
    {
        _shown = CoachFile.Read(Engine.Storage.Path, Engine.Log);
        Plate.SetActive(false);
    }

    /// <inheritdoc />
    public override void Update()
    {
        _played += Time.deltaTime;
        if (_showing is not null)
        {
            _shownFor += Time.unscaledDeltaTime;
            var input = Engine.Input;
            if (_shownFor >= ShowSeconds || input.GetKeyDown(Key.Enter) || input.GetButtonDown(PadButton.Y)) Dismiss();
            return;
        }
        if (_played < SettleSeconds || Controller.isLevelDone || Time.timeScale <= 0f) return;
        foreach (var hint in Enum.GetValues<CoachHint>())
        {
            if (_shown.Contains(hint) || !AppliesNow(hint)) continue;
            Show(hint);
            return;
        }
    }

    /// <summary>Takes the hint on screen away.</summary>
    public void Dismiss()
    {
        _showing = null;
        Plate.SetActive(false);
    }

    private void Show(CoachHint hint)
    {
        _showing = hint;
        _shownFor = 0f;
        Line.text = CoachText.Of(hint);
        Plate.SetActive(true);
        // Kept as shown at once, so leaving the battle now does not bring it back.
        _shown.Add(hint);
        if (CoachFile.Add(Engine.Storage.Path, hint, Engine.Log) is not { } refused) return;
        // Told once a battle: a folder that refuses one hint refuses the next the same way.
        var line = $"The coach file in {Engine.Storage.Path} is not written ({refused}); the hint may show again in a later battle.";
        if (_writeFailureTold) Engine.Log.Debug(line);
        else Engine.Log.Error(line);
        _writeFailureTold = true;
    }

    private bool AppliesNow(CoachHint hint) => hint switch
    {
        CoachHint.LineUp => GameController.currentZombieCount > 0,
        CoachHint.Ammunition => HalfAmmoSpent(),
        _ => Walls.Any(w => w.HPLeft < w.HP || w.isDamaged),
    };

    private bool HalfAmmoSpent()
    {
        if (_fullAmmo < 0 || _ammoSlot != Weapon.CurrentSlot) (_fullAmmo, _ammoSlot) = (Weapon.CurrentAmmo, Weapon.CurrentSlot);
        return _fullAmmo > 0 && Weapon.CurrentAmmo * 2 <= _fullAmmo;
    }
}

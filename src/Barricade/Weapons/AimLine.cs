using Barricade.Battle;
using Barricade.Engine.Core;
using Barricade.Engine.Rendering;

namespace Barricade.Weapons;

/// <summary>
/// A faint line along each ray the weapon in hand would cast now (four for a shotgun), so the
/// player can aim. It has lines of its own, never the tracers the shot sets, casts nothing and
/// draws no random number: it only reads where the weapon points. Hidden while the weapon cannot
/// fire (no ammunition) and once the level is over.
/// </summary>
public sealed class AimLine : Behaviour
{
    public Weapon Weapon = null!;
    public GameController Controller = null!;

    /// <summary>One line per possible ray: <see cref="Weapon.PelletCount"/> of them.</summary>
    public LineRenderer[] Lines = [];

    /// <summary>Lays the lines on the rays; runs after the combatants' own updates, so it follows this frame's aim.</summary>
    public override void Update()
    {
        var shown = !Controller.isLevelDone && Weapon.CurrentAmmo >= 1 ? Weapon.RayCount : 0;
        for (var i = 0; i < Lines.Length; i++)
        {
            var line = Lines[i];
            var on = i < shown;
            if (line.enabled != on) line.enabled = on;
            if (!on) continue;
            var (from, to) = Weapon.RayNow(i);
            line.SetPosition(0, from);
            line.SetPosition(1, to);
        }
    }

    /// <summary>Switched off, it shows nothing.</summary>
    public override void OnDisable()
    {
        foreach (var line in Lines) line.enabled = false;
    }
}

using Barricade.Battle;
using Barricade.Engine.Core;
using Barricade.Engine.UI;
using Barricade.Vocabulary;

namespace Barricade.Replays;

/// <summary>
/// Stands in a replay where the autopilot stood in play, created at the same moment and acting
/// in the same step (its Update): each frame it sets the joystick to the last recorded value and
/// fires or changes weapon where the recording says it did.
/// </summary>
public sealed class ReplayBot : Behaviour
{
    private Func<BotMove?> _moveOfFrame = null!;
    private Joystick _joystick = null!;
    private Weapons.Weapon _weapon = null!;
    private float _horizontal, _vertical;

    /// <summary>Puts the stand-in into the loaded battle; <paramref name="moveOfFrame"/> gives the recorded move of the frame running.</summary>
    public static ReplayBot Attach(GameEngine engine, Func<BotMove?> moveOfFrame)
    {
        var controller = engine.FindWithTag(Tags.GameController)!.GetComponent<GameController>()!;
        // The same name as the autopilot's object: the scene reads the same to anything that looks.
        var bot = engine.CreateObject("Autopilot").AddComponent<ReplayBot>();
        bot._moveOfFrame = moveOfFrame;
        bot._joystick = controller.Character[0].GetComponent<Combatants.Character>()!.joystick;
        bot._weapon = controller.Weapon.GetComponent<Weapons.Weapon>()!;
        return bot;
    }

    /// <inheritdoc />
    public override void Update()
    {
        var move = _moveOfFrame();
        if (move is { } m)
        {
            if (m.ChangeWeapon) _weapon.ChangeWeapon();
            (_horizontal, _vertical) = (m.Horizontal, m.Vertical);
        }
        _joystick.SetExternal(_horizontal, _vertical);
        if (move?.Fire is { } fire) _weapon.ShootSet(fire);
    }
}

using Barricade.Battle;
using Barricade.Controls;
using Barricade.Engine.Core;
using Barricade.Engine.Rendering;
using Barricade.Engine.UI;
using Barricade.Kit;
using Barricade.Scenes;
using Barricade.Wiring;

namespace Barricade.Scenes;

/// <summary>
/// Puts keyboard and gamepad play into the battle scene: the key captions on the fire, change
/// and pause controls, the hint line, the fade of the on-screen controls, the pad's vibration, and the menu focus
/// rules of the overlay (its panels take the focus; the battle's own buttons do not).
/// </summary>
public static class BattleInputSetup
{
    public static readonly UIRect FireCaptionRect = new(0, 196, 260, 50);
    public const float FireCaptionFontSize = 30f;
    public static readonly UIRect ChangeCaptionRect = new(0, 112, 160, 40);
    public const float ChangeCaptionFontSize = 26f;
    /// <summary>Just under the pause button.</summary>
    public static readonly UIRect PauseCaptionRect = new(0, 84, 220, 34);
    public const float PauseCaptionFontSize = 24f;
    /// <summary>Along the bottom, between the joystick and the change-weapon button.</summary>
    public static readonly UIRect HintRect = new(440, 1018, 920, 50);
    public const float HintFontSize = 26f;
    public static readonly Color CaptionColor = Color.FromHex("#E8ECF2");
    public static readonly Color HintColor = Color.FromHex("#C9D1DC");

    /// <summary>Builds the captions, the hint and the controls' input component; call inside the battle scene's build.</summary>
    public static BattleInput Attach(GameEngine engine, GameController controller, BattleCombatants combatants, BattleHud.Parts hud)
    {
        // During play the arrows move the figure: the battle's own buttons are no focus stops.
        foreach (var b in new[] { combatants.FireButton, combatants.ChangeWeaponButton, hud.PauseButton, hud.MuteButton })
            b.navigable = false;
        hud.Status.Weapon = combatants.Weapon;
        hud.Status.Walls = combatants.Walls;

        var input = engine.CreateObject("BattleInput").AddComponent<BattleInput>();
        input.Controller = controller;
        input.Bindings = OptionsWiring.Ensure(engine).Bindings;
        input.Joystick = combatants.Joystick;
        input.Weapon = combatants.Weapon;
        input.PauseButton = hud.PauseButton;
        input.ResumeButton = hud.ResumeButton;
        input.PausePanel = hud.PausePanel;
        input.PauseHint = hud.Pause.Hint;
        input.FireCaption = Widgets.Label(engine, "FireKeyCaption", combatants.FireButton.gameObject.transform, FireCaptionRect, "", FireCaptionFontSize, bold: true, color: CaptionColor, outline: true);
        input.ChangeCaption = Widgets.Label(engine, "ChangeKeyCaption", combatants.ChangeWeaponButton.gameObject.transform, ChangeCaptionRect, "", ChangeCaptionFontSize, bold: true, color: CaptionColor, outline: true);
        // The pause key and the hint line lie over the field: each on a dark plate of its own.
        var pausePlate = Plate(engine, hud.PauseButton.gameObject, "PauseKeyPlate", PauseCaptionRect);
        input.PauseCaption = Widgets.Label(engine, "PauseKeyCaption", pausePlate.transform, new UIRect(0, 0, PauseCaptionRect.width, PauseCaptionRect.height), "", PauseCaptionFontSize, bold: true, color: CaptionColor, outline: true);
        var hintPlate = Plate(engine, hud.HpText.Canvas!.gameObject, "ControlsHintPlate", HintRect);
        input.Hint = Widgets.Label(engine, "ControlsHint", hintPlate.transform, new UIRect(0, 0, HintRect.width, HintRect.height), "", HintFontSize, bold: true, color: CaptionColor, outline: true);
        input.Hint.color = HintColor;
        input.Hint.bold = false;

        input.gameObject.AddComponent<TiltController>();
        var rumble = input.gameObject.AddComponent<BattleRumble>();
        (rumble.Controller, rumble.Weapon, rumble.Character, rumble.Walls, rumble.Input, rumble.Hub) =
            (controller, combatants.Weapon, combatants.Character, combatants.Walls, input, OptionsWiring.Ensure(engine));
        var fade = input.gameObject.AddComponent<OnScreenControlFade>();
        fade.Controls = [combatants.Joystick, combatants.FireButton, combatants.ChangeWeaponButton];
        return input;
    }

    private static GameObject Plate(GameEngine engine, GameObject parent, string name, UIRect rect)
    {
        var plate = engine.CreateObject(name, parent.transform).AddComponent<Image>();
        plate.rect = rect;
        plate.color = BattleHud.BackingColor;
        plate.raycastTarget = false;
        return plate.gameObject;
    }

}

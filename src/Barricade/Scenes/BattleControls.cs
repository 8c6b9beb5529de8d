using Barricade.Engine.Core;
using Barricade.Engine.UI;
using Barricade.Weapons;

namespace Barricade.Scenes;

/// <summary>The battle's on-screen controls: the movement joystick, the fire control and the weapon change.</summary>
public static class BattleControls
{
    /// <summary>A screen canvas with the movement joystick.</summary>
    public static (Canvas Canvas, Joystick Joystick) BuildJoystick(GameEngine engine)
    {
        var canvasObject = engine.CreateObject("ControlsCanvas");
        var canvas = canvasObject.AddComponent<Canvas>();
        var stickObject = engine.CreateObject("Joystick", canvasObject.transform);
        var stick = stickObject.AddComponent<Joystick>();
        stick.rect = Rect(BattleLayout.JoystickRect);
        return (canvas, stick);
    }

    /// <summary>The fire control (held: fire) and the change-weapon button, wired to the weapon.</summary>
    public static (Button Fire, Button Change) BuildWeaponButtons(GameEngine engine, Canvas canvas, Weapon weapon)
    {
        var fire = engine.CreateObject("Fire", canvas.transform).AddComponent<Button>();
        fire.rect = Rect(BattleLayout.FireButtonRect);
        fire.onPress.AddListener(() => weapon.ShootSet(true));
        fire.onRelease.AddListener(() => weapon.ShootSet(false));
        var change = engine.CreateObject("ChangeWeapon", canvas.transform).AddComponent<Button>();
        change.rect = Rect(BattleLayout.ChangeWeaponButtonRect);
        change.onClick.AddListener(weapon.ChangeWeapon);
        return (fire, change);
    }

    private static UIRect Rect(System.Numerics.Vector4 r) => new(r.X, r.Y, r.Z, r.W);
}

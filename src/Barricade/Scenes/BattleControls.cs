using System.Numerics;
using Barricade.Engine.Core;
using Barricade.Engine.Rendering;
using Barricade.Engine.UI;
using Barricade.Weapons;

namespace Barricade.Scenes;

/// <summary>The battle's on-screen controls: the movement joystick, the fire control and the weapon change.</summary>
public static class BattleControls
{
    /// <summary>Icon pictures, in UI pixels.</summary>
    public static readonly Vector2 IconSize = new(128f, 128f);
    public static readonly Sprite FireIcon = new("ui_icon_fire", IconSize, standInColor: Color.FromHex("#E8ECF2"));
    public static readonly Sprite SwapIcon = new("ui_icon_swap", IconSize, standInColor: Color.FromHex("#E8ECF2"));
    // Each icon sits in the upper part of its button, above the key caption along the bottom.
    public static readonly UIRect FireIconRect = new(58f, 40f, 144f, 144f);
    public static readonly UIRect SwapIconRect = new(36f, 18f, 88f, 88f);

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
        Icon(engine, fire, "FireIcon", FireIcon, FireIconRect);
        Icon(engine, change, "ChangeWeaponIcon", SwapIcon, SwapIconRect);
        return (fire, change);
    }

    // A child picture, so it fades with its button and a click on it is the button's.
    private static void Icon(GameEngine engine, Button button, string name, Sprite picture, UIRect rect)
    {
        var image = engine.CreateObject(name, button.transform).AddComponent<Image>();
        image.sprite = picture;
        image.rect = rect;
        image.preserveAspect = true;
    }

    private static UIRect Rect(System.Numerics.Vector4 r) => new(r.X, r.Y, r.Z, r.W);
}

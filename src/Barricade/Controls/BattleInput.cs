using Barricade.Settings;
using System.Numerics;
using Barricade.Battle;
using Barricade.Engine.Core;
using Barricade.Engine.Input;
using Barricade.Engine.UI;
using Barricade.Weapons;

namespace Barricade.Controls;

/// <summary>
/// The battle on the keyboard and a gamepad: arrows or the left stick move (through the joystick,
/// and only while in use, so the on-screen joystick and the autopilot keep working), Space or the
/// right trigger holds fire, E, Tab or a shoulder button changes weapon, Escape or Start pauses
/// and resumes as the pause and resume buttons do. Nothing moves or fires while the battle is
/// paused or over. Movement and fire are applied in the frame's device step, before the physics
/// steps and the weapon's Update, so they act in the frame that holds the press; pause, resume and
/// change weapon wait for <see cref="Update"/>, since a pause before the physics steps would leave
/// them this frame's time at full scale. Pause answers whenever the battle runs, the wait before
/// the end panel included, but not in the battle's first second, which holds presses back as every
/// screen that opens on its own does. Unplugging the pad pauses a battle being played with it.
/// The captions and the hint line name the keys of the device used last.
/// </summary>
public sealed class BattleInput : Behaviour
{
    /// <summary>Stick travel below this share is ignored.</summary>
    public const float StickDeadZone = 0.2f;

    /// <summary>The right trigger fires once pulled past this share.</summary>
    public const float TriggerFirePoint = 0.5f;

    public GameController Controller = null!;
    public Joystick Joystick = null!;
    public Weapon Weapon = null!;
    public Button PauseButton = null!;
    public Button ResumeButton = null!;
    public GameObject PausePanel = null!;
    public Text FireCaption = null!;
    public Text ChangeCaption = null!;
    public Text PauseCaption = null!;
    public Text Hint = null!;
    public Text? PauseHint;
    /// <summary>The keys and pad controls of each action (the player may change them in the settings).</summary>
    public BindingTable Bindings = new();

    private bool _steering;
    private bool _firing;
    private ControlPrompts? _shown;
    private (InputDevice Device, int Version) _promptsFor = (InputDevice.Pointer, -1);

    // Real time until which a pause key or button pressed in the battle is ignored.
    private float _pauseHeldUntil = float.PositiveInfinity;

    /// <summary>Whether the battle runs: not paused, and its end panel not up (the wait before it counts).</summary>
    public bool Running => Time.timeScale > 0f && !PausePanel.activeSelf && Controller.EndedHow is null;

    /// <summary>Whether the figure answers: the battle runs and the level is not done.</summary>
    public bool Playing => Running && !Controller.isLevelDone;

    /// <summary>Whether a pause press would still be held back: the battle's first second.</summary>
    public bool HoldsPause => Time.unscaledTime < _pauseHeldUntil;

    /// <summary>The battle has just appeared: from now on its first second holds the pause keys back.</summary>
    /// <remarks>A key held across the load already acts only after a new press (the scene load swallows it).</remarks>
    public override void Awake() => _pauseHeldUntil = Time.unscaledTime + UIPanel.OwnOpeningHold;

    /// <inheritdoc />
    public override void ReadDevices()
    {
        var input = Engine.Input;
        var playing = Playing;
        Steer(playing ? Movement(input) : null);
        SetFiring(playing && Bindings.Held(input, GameAction.Fire));
    }

    /// <inheritdoc />
    public override void Update()
    {
        var input = Engine.Input;
        ShowPrompts(input.LastButtonDevice);
        // The window lost the focus: a running battle pauses itself (the first second too: nobody is there).
        if (input.FocusLost && CanPause) PauseButton.Click();
        // The pad in play was unplugged: the battle pauses, as consoles do; one played on the keyboard goes on.
        else if (input.GamepadUnplugged && input.LastDevice == InputDevice.Gamepad && Playing && CanPause) PauseButton.Click();
        if (Bindings.Pressed(input, GameAction.Pause) && !HoldsPause) TogglePause();

        if (!Playing)
        {
            // Paused this frame: nothing stays held through the pause.
            Steer(null);
            SetFiring(false);
        }
        else if (Bindings.Pressed(input, GameAction.ChangeWeapon))
        {
            Weapon.ChangeWeapon();
        }
    }

    /// <inheritdoc />
    public override void OnDisable()
    {
        Steer(null);
        SetFiring(false);
    }

    private bool CanPause => Running && Engine.UI.CanReach(PauseButton);

    private void TogglePause()
    {
        if (PausePanel.activeSelf)
        {
            if (Engine.UI.CanReach(ResumeButton)) ResumeButton.Click();
        }
        else if (CanPause)
        {
            PauseButton.Click();
        }
    }

    /// <summary>The push of the arrows and the stick, or null when neither is in use.</summary>
    private Vector2? Movement(InputState input)
    {
        var (left, right) = (Bindings.Held(input, GameAction.MoveLeft), Bindings.Held(input, GameAction.MoveRight));
        var (down, up) = (Bindings.Held(input, GameAction.MoveDown), Bindings.Held(input, GameAction.MoveUp));
        var keys = new Vector2(Axis(left, right), Axis(down, up));
        var stick = input.LeftStick.Length() >= StickDeadZone ? input.LeftStick : Vector2.Zero;
        var push = keys + stick;
        var keysHeld = left || right || up || down;
        return keysHeld || stick != Vector2.Zero ? push : null;
    }

    private static float Axis(bool negative, bool positive) => (positive ? 1f : 0f) - (negative ? 1f : 0f);

    // The joystick is driven only while keys or the stick are in use; at their release it is set back to rest once.
    private void Steer(Vector2? push)
    {
        if (push is { } p)
        {
            Joystick.SetExternal(p.X, p.Y);
            _steering = true;
        }
        else if (_steering)
        {
            Joystick.SetExternal(0f, 0f);
            _steering = false;
        }
    }

    private void SetFiring(bool fire)
    {
        if (fire == _firing) return;
        _firing = fire;
        Weapon.ShootSet(fire);
    }

    private void ShowPrompts(InputDevice device)
    {
        if (_promptsFor == (device, Bindings.Version)) return;
        _promptsFor = (device, Bindings.Version);
        var prompts = ControlPrompts.For(device, Bindings);
        if (prompts == _shown) return;
        _shown = prompts;
        FireCaption.text = prompts.Fire;
        ChangeCaption.text = prompts.Change;
        PauseCaption.text = prompts.Pause;
        Hint.text = prompts.Hint;
        if (PauseHint is not null) PauseHint.text = prompts.PauseHint;
    }
}

using Barricade.Settings;
using System.Collections.Immutable;
using Barricade.Engine.Core;
using Barricade.Engine.Input;
using Barricade.Engine.UI;

namespace Barricade.Scenes.Sheets;

/// <summary>
/// Waits for the new key or pad control of an action: the next key or the next pad button or
/// trigger. Esc and the pad's B press the prompt's Cancel (the menus keep them to close what is on
/// top), and so does waiting <see cref="WaitSeconds"/> without a press.
/// A refused key leaves the binding as it was and says why.
/// </summary>
public sealed class BindingCapture : Behaviour
{
    /// <summary>Which device is being listened to.</summary>
    public enum Device
    {
        /// <summary>The keyboard.</summary>
        Keyboard,
        /// <summary>A gamepad.</summary>
        Gamepad,
    }

    /// <summary>Real seconds the capture waits.</summary>
    public const float WaitSeconds = 6f;

    private static readonly ImmutableArray<Key> AllKeys = [.. Enum.GetValues<Key>().Where(k => k != Key.None)];
    private static readonly ImmutableArray<PadControl> AllPad = [.. Enum.GetValues<PadControl>()];

    public SettingsView View = null!;
    public GameObject Prompt = null!;
    public Text PromptText = null!;
    public Text Message = null!;

    private GameAction _action;
    private Device _device;
    private float _waited;
    private int _startFrame = -1;
    private bool _leftTriggerWasHeld, _rightTriggerWasHeld;

    /// <summary>Whether a capture is waiting.</summary>
    public bool Waiting => Prompt.activeSelf;

    /// <summary>Starts listening for the action's new key or control.</summary>
    public void Begin(GameAction action, Device device)
    {
        _action = action;
        _device = device;
        _waited = 0f;
        _startFrame = Time.frameCount;
        _leftTriggerWasHeld = PadInput.Held(Engine.Input, PadControl.LeftTrigger);
        _rightTriggerWasHeld = PadInput.Held(Engine.Input, PadControl.RightTrigger);
        var what = device == Device.Keyboard ? "a key" : "a pad button or trigger";
        var cancel = device == Device.Keyboard ? "Esc" : "B";
        PromptText.text = $"Press {what} for {GameActionNames.Of(action)}\n({cancel} cancels)";
        Prompt.SetActive(true);
        Engine.Input.CapturingKeys = device == Device.Keyboard;
    }

    /// <summary>Stops listening; the bindings stay as they were.</summary>
    public void Cancel() => End("Cancelled; the controls are as they were.");

    /// <inheritdoc />
    public override void Update()
    {
        if (!Waiting || Time.frameCount == _startFrame) return;
        var input = Engine.Input;
        _waited += Time.unscaledDeltaTime;
        if (_waited >= WaitSeconds)
        {
            End("Nothing was pressed; the controls are as they were.");
            return;
        }
        if (_device == Device.Keyboard) ListenToKeys(input);
        else ListenToPad(input);
    }

    /// <inheritdoc />
    public override void OnDisable()
    {
        Prompt.SetActive(false);
        Engine.Input.CapturingKeys = false;
    }

    private void ListenToKeys(InputState input)
    {
        foreach (var key in AllKeys)
        {
            if (!input.GetKeyDown(key)) continue;
            input.ConsumeKeyDown(key);
            if (key == Key.Escape) { Cancel(); return; }
            var alt = input.GetKey(Key.LeftAlt) || input.GetKey(Key.RightAlt);
            Apply(View.Hub.Bindings.BindKey(_action, key, alt), KeyNames.Of(key));
            return;
        }
    }

    private void ListenToPad(InputState input)
    {
        foreach (var control in AllPad)
        {
            if (!PressedNow(input, control)) continue;
            if (control == PadControl.B) { Cancel(); return; }
            if (control < PadControl.LeftTrigger) input.ConsumeButtonDown((PadButton)(int)control);
            Apply(View.Hub.Bindings.BindPad(_action, control), KeyNames.Of(control));
            return;
        }
        _leftTriggerWasHeld = PadInput.Held(input, PadControl.LeftTrigger);
        _rightTriggerWasHeld = PadInput.Held(input, PadControl.RightTrigger);
    }

    private bool PressedNow(InputState input, PadControl control) => control switch
    {
        PadControl.LeftTrigger => !_leftTriggerWasHeld && PadInput.Held(input, control),
        PadControl.RightTrigger => !_rightTriggerWasHeld && PadInput.Held(input, control),
        _ => PadInput.PressedButton(input, control),
    };

    private void Apply(string? refusal, string name)
    {
        if (refusal is not null) { End(refusal); return; }
        View.Change(_ => { });
        End($"{GameActionNames.Of(_action)}: {name}");
    }

    private void End(string message)
    {
        Message.text = message;
        Prompt.SetActive(false);
        Engine.Input.CapturingKeys = false;
    }
}

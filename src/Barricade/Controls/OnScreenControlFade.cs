using Barricade.Engine.Core;
using Barricade.Engine.Input;
using Barricade.Engine.UI;

namespace Barricade.Controls;

/// <summary>
/// Fades the on-screen joystick and buttons while the player uses a keyboard or gamepad, and
/// brings them back at the first mouse or touch use. Runs on real time, so it works while paused.
/// </summary>
public sealed class OnScreenControlFade : Behaviour
{
    /// <summary>Opacity of the faded controls.</summary>
    public const float FadedAlpha = 0.2f;

    /// <summary>Seconds a full fade takes.</summary>
    public const float FadeSeconds = 0.3f;

    /// <summary>The faded controls (their captions follow them).</summary>
    public UIElement[] Controls = [];

    /// <summary>The opacity the controls move toward now.</summary>
    public float TargetAlpha => Engine.Input.LastDevice == InputDevice.Pointer ? 1f : FadedAlpha;

    /// <inheritdoc />
    public override void Start() => Apply(TargetAlpha);

    /// <inheritdoc />
    public override void Update()
    {
        if (Controls.Length == 0) return;
        var current = Controls[0].alpha;
        var target = TargetAlpha;
        if (current == target) return;
        var step = (1f - FadedAlpha) * Time.unscaledDeltaTime / FadeSeconds;
        Apply(current < target ? MathF.Min(target, current + step) : MathF.Max(target, current - step));
    }

    private void Apply(float alpha)
    {
        foreach (var control in Controls) control.alpha = alpha;
    }
}

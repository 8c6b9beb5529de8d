using System.Numerics;
using Barricade.Engine.Audio;
using Barricade.Engine.Core;
using Barricade.Engine.Input;
using Barricade.Engine.UI;

namespace Barricade.Desktop.Demo;

/// <summary>Moves its object by the on-screen joystick, which the arrow keys and the left stick also drive.</summary>
internal sealed class StickMover : Behaviour
{
    public Joystick? Stick { get; set; }
    public float UnitsPerSecond { get; set; } = 4f;
    public Vector2 Bounds { get; set; } = new(7f, 4f);

    public override void Update()
    {
        if (Stick is null) return;
        var input = Engine.Input;
        var h = Axis(input, Key.Left, Key.Right) + input.LeftStick.X;
        var v = Axis(input, Key.Down, Key.Up) + input.LeftStick.Y;
        Stick.SetExternal(h, v);
        var p = transform.position + new Vector3(Stick.Horizontal, Stick.Vertical, 0f) * UnitsPerSecond * Time.deltaTime;
        transform.position = new Vector3(Math.Clamp(p.X, -Bounds.X, Bounds.X), Math.Clamp(p.Y, -Bounds.Y, Bounds.Y), p.Z);
        // Face the way it moves by mirroring the whole object, so its parts follow.
        if (Stick.Horizontal != 0f) transform.localScale = new Vector3(Stick.Horizontal < 0f ? -1f : 1f, 1f, 1f);
    }

    private static float Axis(InputState input, Key negative, Key positive) =>
        (input.GetKey(positive) ? 1f : 0f) - (input.GetKey(negative) ? 1f : 0f);
}

/// <summary>Counts the clicks of a button into its label and plays a click.</summary>
internal sealed class ClickCounter : Behaviour
{
    private static readonly AudioClip ClickClip = new("click");

    public Text? Label { get; set; }
    public int Clicks { get; private set; }

    public override void Start()
    {
        Show();
        GetComponent<Button>()?.onClick.AddListener(OnClick);
    }

    private void OnClick()
    {
        Clicks++;
        Show();
        GetComponent<AudioSource>()?.PlayOneShot(ClickClip);
    }

    private void Show()
    {
        if (Label is not null) Label.text = "Clicks: " + Clicks.ToString(System.Globalization.CultureInfo.InvariantCulture);
    }
}

/// <summary>Swings a slider and an image fill up and down, like a bar that drains and refills.</summary>
internal sealed class BarPulse : Behaviour
{
    public Slider? Bar { get; set; }
    public Image? Fill { get; set; }
    public float Period { get; set; } = 4f;

    public override void Update()
    {
        var share = 0.5f + 0.5f * MathF.Cos(2f * MathF.PI * Time.time / Period);
        if (Bar is not null) Bar.value = Bar.minValue + share * (Bar.maxValue - Bar.minValue);
        if (Fill is not null) Fill.fillAmount = share;
    }
}

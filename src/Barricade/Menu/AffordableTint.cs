using Barricade.Data;
using Barricade.Engine.Core;
using Barricade.Engine.Rendering;
using Barricade.Engine.UI;

namespace Barricade.Menu;

/// <summary>
/// Shows at a glance whether the player can pay a price. Every frame the price's label, and the
/// button's plate where one is given, keep the colours the scene gave them while the money held
/// is more than the price (the purchases' own strict test) and turn a muted red when it is not.
/// No price (a weapon at its top level) counts as payable. It only colours; buying is left to
/// the controls.
/// </summary>
public sealed class AffordableTint : Behaviour
{
    public static readonly Color TooDearText = Color.FromHex("#E07A72");
    public static readonly Color TooDearPlate = Color.FromHex("#7F4646");

    /// <summary>The text showing the price; null when only the plate is coloured.</summary>
    public Text? Label;
    /// <summary>The button's plate; null for a price shown as a label only.</summary>
    public Image? Plate;
    /// <summary>The price asked now, or null when nothing is for sale.</summary>
    public Func<float?> Price = () => null;
    /// <summary>The money the price is paid in (gold or ruby), as held now.</summary>
    public Func<float> Held = () => 0f;

    private Color _labelColor;
    private Color _plateColor;

    /// <summary>The money test of every purchase: a price needs strictly more than itself.</summary>
    public static bool CanPay(float held, float price) => held > price;

    /// <summary>Whether the player can pay the price asked now.</summary>
    public bool Affordable => Price() is not { } price || CanPay(Held(), price);

    /// <summary>Takes the colours the scene gave as the payable look.</summary>
    public override void Start()
    {
        if (Label is not null) _labelColor = Label.color;
        if (Plate is not null) _plateColor = Plate.color;
        Apply();
    }

    /// <summary>Follows the money and the price each frame (both change while the panel is open).</summary>
    public override void Update() => Apply();

    private void Apply()
    {
        var affordable = Affordable;
        if (Label is not null) Label.color = affordable ? _labelColor : TooDearText;
        if (Plate is not null) Plate.color = affordable ? _plateColor : TooDearPlate;
    }

    /// <summary>A source of the gold held.</summary>
    public static float Gold() => SaveFile.Gold;

    /// <summary>A source of the ruby held.</summary>
    public static float Ruby() => SaveFile.Emerald;
}

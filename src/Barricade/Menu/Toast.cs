using Barricade.Engine.Core;
using Barricade.Engine.UI;
using Barricade.Vocabulary;

namespace Barricade.Menu;

/// <summary>
/// A short message on a plate that tells the player what a press did or why it was refused; it
/// goes by itself after a few real seconds (the menu runs at any time scale), or with its panel.
/// </summary>
public sealed class Toast : Behaviour
{
    /// <summary>Real seconds a message stays.</summary>
    public const float ShowSeconds = 2.5f;

    public GameObject Plate = null!;
    public Text Line = null!;

    private float _left;

    /// <summary>The message shown now, or null.</summary>
    public string? Showing => Plate.activeSelf ? Line.text : null;

    /// <summary>Shows a message, replacing the one on screen.</summary>
    public void Show(string message)
    {
        Line.text = message;
        Plate.SetActive(true);
        _left = ShowSeconds;
    }

    /// <summary>Its panel closed: the message goes with it and is not shown again when the panel reopens.</summary>
    public override void OnDisable() => Plate?.SetActive(false);

    /// <inheritdoc />
    public override void Update()
    {
        if (!Plate.activeSelf) return;
        _left -= Time.unscaledDeltaTime;
        if (_left <= 0f) Plate.SetActive(false);
    }

    /// <summary>Why a purchase was refused: "Not enough gold: more than 15000 needed, you have 15000".</summary>
    public static string NotEnough(string currency, float price, float held) =>
        "Not enough " + currency + ": more than " + GameText.Number(price) + " needed, you have " + GameText.Number(held);

    /// <summary>What a free kit gave: "+1 Repair kit".</summary>
    public static string Gave(int count, string what) => "+" + GameText.Number(count) + " " + what;

    /// <summary>The refusal of an upgrade at the top level.</summary>
    public const string TopLevel = "This weapon is at its top level";
}

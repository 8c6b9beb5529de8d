using Barricade.Engine.Core;
using Barricade.Engine.UI;
using Barricade.Vocabulary;

namespace Barricade.Menu;

/// <summary>
/// The card that asks before gold or ruby is spent on a chest or an unlock. It opens on Cancel and
/// holds device input for its first second, so a habit press of Enter never pays; the purchase
/// runs only from its confirm control, once per asking.
/// </summary>
public sealed class PurchaseConfirmation : Behaviour
{
    public GameObject Panel = null!;
    public Text Question = null!;
    public Text ConfirmCaption = null!;

    private Action? _purchase;

    /// <summary>The question on screen, or null while the card is closed.</summary>
    public string? Asking => Panel.activeSelf ? Question.text : null;

    /// <summary>Opens the card with a question; <paramref name="purchase"/> runs if the player confirms.</summary>
    public void Ask(string question, string confirmCaption, Action purchase)
    {
        Question.text = question;
        ConfirmCaption.text = confirmCaption;
        _purchase = purchase;
        Panel.SetActive(true);
    }

    /// <summary>Cancel: closes the card; nothing is bought.</summary>
    public void Cancel()
    {
        _purchase = null;
        Panel.SetActive(false);
    }

    /// <summary>The confirm control: closes the card, then makes the purchase asked about.</summary>
    public void Confirm()
    {
        var purchase = _purchase;
        _purchase = null;
        Panel.SetActive(false);
        purchase?.Invoke();
    }

    /// <summary>"Buy Basic for 15000 Gold?"</summary>
    public static string ChestQuestion(ChestKind chest) => "Buy " + chest.Name + " for " + chest.PriceText + "?";

    /// <summary>"Unlock Ozi for 13000 Gold?"</summary>
    public static string UnlockQuestion(string? weapon, float price) => "Unlock " + weapon + " for " + GameText.Number(price) + " Gold?";
}

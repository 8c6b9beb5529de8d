using Barricade.Engine.Core;
using Barricade.Engine.Rendering;
using Barricade.Engine.UI;

namespace Barricade.Menu;

/// <summary>The prize pop-up: one or two prize icons and the prize text.</summary>
public sealed class ShowPrize : Behaviour
{
    public GameObject Icon = null!;
    public GameObject Text = null!;
    /// <summary>Icon of a second prize (the "Royal" chest); hidden when there is none.</summary>
    public GameObject? Icon2;
    /// <summary>Where the first icon stands alone, and beside a second one; unset keeps it where it is.</summary>
    public UIRect? AloneRect;
    public UIRect? PairedRect;

    /// <summary>Puts one prize into the pop-up.</summary>
    public void Show(Sprite itemico, string itemtext) => Show(itemico, itemtext, null);

    /// <summary>Puts a prize, and a second one's icon when given, into the pop-up.</summary>
    public void Show(Sprite itemico, string itemtext, Sprite? secondico)
    {
        var icon = Icon.GetComponent<Image>()!;
        icon.sprite = itemico;
        if ((secondico is null ? AloneRect : PairedRect) is { } rect) icon.rect = rect;
        Text.GetComponent<Text>()!.text = itemtext;
        if (Icon2 is null) return;
        Icon2.SetActive(secondico is not null);
        if (secondico is not null) Icon2.GetComponent<Image>()!.sprite = secondico;
    }

    /// <summary>Closes the pop-up (its close control).</summary>
    public void Close() => gameObject.SetActive(false);
}

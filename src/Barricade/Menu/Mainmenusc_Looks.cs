/*
 * Browsing moves only CurrentChar and redraws the preview; the look in SaveFile changes when
 * ApplyCharacter copies the index there. CurrentChar must stay from 0 to Looks.Count - 1, because
 * ShowLook indexes four sprite arrays with it.
 */
using Barricade.Data;
using Barricade.Engine.UI;
using Barricade.Vocabulary;

namespace Barricade.Menu;

public sealed partial class Mainmenusc
{
    /// <summary>Moves the look selector ("next" or "before") and describes the look on display.</summary>
    public void ChangeCharacter(string way)
    {
        if (way == "next" && CurrentChar < Looks.Count - 1)
        {
            Source.PlayOneShot(ButtonSfx, 1f);
            CurrentChar++;
        }
        else if (way == "before" && CurrentChar > 0)
        {
            Source.PlayOneShot(ButtonSfx, 1f);
            CurrentChar--;
        }
        // Runs even when the index did not move, so pressing "before" at look 0 turns "Applied"
        // back into "Choose".
        DescribeLook();
        ShowLook(CurrentChar);
    }

    /// <summary>Applies the look on display; it reaches the save file with the next save.</summary>
    public void ApplyCharacter()
    {
        Source.PlayOneShot(ApplySfx, 1f);
        SaveFile.CurrentCharacter = CurrentChar;
        SetCharText.text = "Applied";
    }

    private void DescribeLook()
    {
        var unlocked = Looks.IsUnlocked(CurrentChar, SaveFile.Level);
        // At level 25 look 1 shows its bonus and look 2 "Unlocked after level 40"; from level 40
        // look 2 gets the empty text, like look 0.
        CharText.text = CurrentChar switch
        {
            1 when unlocked => Looks.Look1Description,
            1 => "Unlocked after level " + GameText.Number(Looks.Look1Level),
            2 when !unlocked => "Unlocked after level " + GameText.Number(Looks.Look2Level),
            _ => "",
        };
        SetCharText.text = unlocked ? "Choose" : "Locked";
        ApplyChar.interactable = unlocked;
    }

    private void ShowLook(int look)
    {
        CharParts[0].GetComponent<Image>()!.sprite = CharHeads[look];
        CharParts[1].GetComponent<Image>()!.sprite = CharBodies[look];
        CharParts[2].GetComponent<Image>()!.sprite = CharLLegs[look];
        CharParts[3].GetComponent<Image>()!.sprite = CharRLegs[look];
    }
}

using Barricade.Data;
using Barricade.Engine.Core;
using Barricade.Engine.UI;

namespace Barricade.Menu;

/// <summary>
/// The main menu's Quit asks first; the confirmation closes the game without a save of its own
/// (mute and look changes stay in memory until the next save, as they do without quitting).
/// While saving fails it warns that unsaved progress will be lost.
/// </summary>
public sealed class QuitConfirmation : Behaviour
{
    public const string Question = "Quit the game?";
    public const string LossWarning = "Saving is failing right now: unsaved progress will be lost.";

    public GameObject Panel = null!;
    public Text Warning = null!;

    /// <summary>Opens the confirmation (the Quit control, or Escape on the main menu).</summary>
    public void Ask()
    {
        // The engine's save service knows whether the last save reached the disk.
        Warning.text = ProgressFile.Of(Engine).NotSavingReason is not null ? LossWarning : "";
        Panel.SetActive(true);
    }

    /// <summary>Stay: closes the confirmation.</summary>
    public void Stay() => Panel.SetActive(false);

    /// <summary>Quit: the host closes the window once this frame is over.</summary>
    public void Confirm() => Engine.Quit();
}

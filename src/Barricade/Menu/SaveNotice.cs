using Barricade.Data;
using Barricade.Engine.Core;
using Barricade.Engine.UI;

namespace Barricade.Menu;

/// <summary>
/// Tells the player, once, that the save file could not be read and where the old file was kept.
/// Sits on the notice panel's parent so it runs while the panel itself is hidden.
/// </summary>
public sealed class SaveNotice : Behaviour
{
    public GameObject NoticePanel = null!;
    public Text NoticeText = null!;

    /// <summary>The notice for a set-aside file at <paramref name="keptAt"/>.</summary>
    public static string Describe(string keptAt) =>
        "Your saved game could not be read, so a new game was started.\nThe old file was kept at:\n" + keptAt;

    /// <summary>The notice for a save whose values were repaired, kept as it was at <paramref name="keptAt"/>.</summary>
    public static string DescribeRepaired(string keptAt) =>
        "Some values in your saved game were out of range and were repaired; the rest of your progress is kept.\nYour file as it was is kept at:\n" + keptAt;

    /// <summary>Shows the notice when a damaged file was set aside and it has not been shown yet.</summary>
    public override void Start()
    {
        var progress = ProgressFile.Of(Engine);
        var kept = progress.Kept;
        if (kept is null || kept == progress.NoticeShownFor) return;
        progress.NoticeShownFor = kept;
        NoticeText.text = kept.Repaired ? DescribeRepaired(kept.Path) : Describe(kept.Path);
        NoticePanel.SetActive(true);
    }

    /// <summary>The notice's close control.</summary>
    public void Close() => NoticePanel.SetActive(false);
}

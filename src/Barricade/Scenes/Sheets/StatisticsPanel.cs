using Barricade.Engine.Core;
using Barricade.Engine.UI;
using Barricade.Kit;
using Barricade.Statistics;
using static Barricade.Kit.Style;

namespace Barricade.Scenes.Sheets;

/// <summary>The statistics sheet of the menu: the totals on the left, the battles of each kind on the right.</summary>
public static class StatisticsPanel
{
    /// <summary>Builds the sheet, hidden; it reads <c>stats.json</c> each time it opens.</summary>
    public static GameObject Build(GameEngine e)
    {
        var sheet = OptionSheet.Build(e, "StatisticsPanel", "STATISTICS");
        var view = sheet.Root.AddComponent<StatisticsView>();
        view.Totals = Widgets.Label(e, "StatisticsTotals", sheet.Frame, OptionsLayout.TextSheet.LeftColumn, "", Font.Body, TextAnchor.UpperLeft);
        view.Kinds = Widgets.Label(e, "StatisticsKinds", sheet.Frame, OptionsLayout.TextSheet.RightColumn, "", Font.Body, TextAnchor.UpperLeft);
        view.Notice = Widgets.Label(e, "StatisticsNotice", sheet.Frame, OptionsLayout.TextSheet.Notice, "", Font.Small, TextAnchor.MiddleLeft);
        view.Watch = WatchButtons.Build(e, sheet.Frame);
        return sheet.Root;
    }
}

/// <summary>
/// Fills the statistics sheet when it opens: the file's counts with any battles not yet written,
/// a notice when the file was damaged or cannot be read, and a quiet line while counts are not saved.
/// </summary>
public sealed class StatisticsView : Behaviour
{
    public Text Totals = null!;
    public Text Kinds = null!;
    public Text Notice = null!;
    public WatchButtons Watch = null!;

    /// <inheritdoc />
    public override void OnEnable()
    {
        var (stats, notice, notSaving) = StatisticsBook.Of(Engine).Show();
        Totals.text = StatisticsText.Totals(stats);
        Kinds.text = (notice is null ? "" : notice + "\n\n") + StatisticsText.Kinds(stats);
        Notice.text = notSaving ?? "";
        Watch.Refresh(Engine);
    }

    /// <inheritdoc />
    public override void Update()
    {
        // A replay the window could not play is told here, on the sheet that asked for it.
        if (Engine.Services.Find<IReplayChoices>()?.Refusal is { } refused && Notice.text != refused) Notice.text = refused;
    }
}

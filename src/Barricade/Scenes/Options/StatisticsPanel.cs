using Barricade.Engine.Core;
using Barricade.Engine.UI;
using Barricade.Scenes.Menu;
using Barricade.Statistics;
using static Barricade.Scenes.Menu.MenuLayout;

namespace Barricade.Scenes.Options;

/// <summary>The statistics sheet of the menu: the totals on the left, the battles of each kind on the right.</summary>
public static class StatisticsPanel
{
    /// <summary>Builds the sheet, hidden; it reads <c>stats.json</c> each time it opens.</summary>
    public static GameObject Build(GameEngine e)
    {
        var sheet = OptionSheet.Build(e, "StatisticsPanel", "STATISTICS");
        var view = sheet.Root.AddComponent<StatisticsView>();
        view.Totals = MenuWidgets.Label(e, "StatisticsTotals", sheet.Frame, OptionsLayout.TextSheet.LeftColumn, "", Font.Body, TextAnchor.UpperLeft);
        view.Kinds = MenuWidgets.Label(e, "StatisticsKinds", sheet.Frame, OptionsLayout.TextSheet.RightColumn, "", Font.Body, TextAnchor.UpperLeft);
        return sheet.Root;
    }
}

/// <summary>Fills the statistics sheet from the file when it opens, and tells of a damaged file.</summary>
public sealed class StatisticsView : Behaviour
{
    public Text Totals = null!;
    public Text Kinds = null!;

    /// <inheritdoc />
    public override void OnEnable()
    {
        var (stats, damaged) = StatisticsFile.Read(Engine.Storage.Path, Engine.Log);
        Totals.text = StatisticsText.Totals(stats);
        Kinds.text = (damaged is null ? "" : damaged + "\n\n") + StatisticsText.Kinds(stats);
    }
}

using Barricade.Engine.Core;
using Barricade.Engine.UI;
using Barricade.Kit;
using static Barricade.Kit.Style;

namespace Barricade.Scenes.Sheets;

/// <summary>
/// A full-screen sheet of its own canvas, drawn above the menu or the pause panel: a dimmed
/// backing, a frame, a heading and a close control that Escape and the pad's B also press.
/// </summary>
internal sealed record OptionSheet(GameObject Root, Transform Frame, Button Close, UIPanel Panel)
{
    public static OptionSheet Build(GameEngine e, string name, string heading, int sortingOrder = OptionsLayout.SheetSortingOrder)
    {
        var root = e.CreateObject(name);
        root.AddComponent<Canvas>().sortingOrder = sortingOrder;
        var dim = root.AddComponent<Image>();
        dim.rect = OptionsLayout.Screen;
        dim.color = Palette.Overlay;
        // A panel of the menus: its default control takes the focus when it opens, Escape or B close it.
        var (frame, close, panel) = Widgets.Sheet(e, name, root, OptionsLayout.Frame, OptionsLayout.Heading, OptionsLayout.Close,
            heading, () => root.SetActive(false), closeIsCancel: true);
        root.SetActive(false);
        return new OptionSheet(root, frame, close, panel);
    }

    /// <summary>Shows the sheet.</summary>
    public void Open() => Root.SetActive(true);
}

using Barricade.Engine.UI;

namespace Barricade.Kit;

/// <summary>
/// A sheet's rectangles: its frame, and within the frame the heading at the top left and the
/// close control ("X") at the top right, both the same bar's height and the same margin down from
/// the frame's top. The menu's sheets and the option sheets differ only in frame and heading width.
/// </summary>
internal readonly record struct SheetRects(UIRect Frame, UIRect Heading, UIRect Close)
{
    private const float TopMargin = 20f;
    private const float HeadingLeft = 40f;
    private const float BarHeight = 80f;
    private const float CloseWidth = 120f;
    // The close control keeps the top margin from the frame's right edge too.
    private const float CloseRightMargin = TopMargin;

    /// <summary>The rectangles of a sheet on <paramref name="frame"/> whose heading is <paramref name="headingWidth"/> wide.</summary>
    public static SheetRects Of(UIRect frame, float headingWidth) => new(frame,
        new UIRect(HeadingLeft, TopMargin, headingWidth, BarHeight),
        new UIRect(frame.width - CloseRightMargin - CloseWidth, TopMargin, CloseWidth, BarHeight));
}

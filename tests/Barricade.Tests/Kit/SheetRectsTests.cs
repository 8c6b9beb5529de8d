using Barricade.Engine.UI;
using Barricade.Kit;
using Barricade.Scenes.MenuScreens;
using Barricade.Scenes.Sheets;

namespace Barricade.Tests.Kit;

/// <summary>
/// The menu's sheets and the option sheets share one rule for their heading and close control:
/// both on one bar at the frame's top, the close control the bar's margin in from the frame's
/// right edge, whatever the frame's width.
/// </summary>
public class SheetRectsTests
{
    public static TheoryData<string, UIRect, UIRect, UIRect> Sheets => new()
    {
        { "menu", MenuLayout.Sheet.Frame, MenuLayout.Sheet.Heading, MenuLayout.Sheet.Close },
        { "options", OptionsLayout.Frame, OptionsLayout.Heading, OptionsLayout.Close },
        { "narrow", new UIRect(300, 200, 900, 600), SheetRects.Of(new UIRect(300, 200, 900, 600), 500).Heading,
            SheetRects.Of(new UIRect(300, 200, 900, 600), 500).Close },
    };

    [Theory]
    [MemberData(nameof(Sheets))]
    public void The_close_control_sits_at_the_top_right_on_the_heading_s_bar(string sheet, UIRect frame, UIRect heading, UIRect close)
    {
        Assert.True(close.y == heading.y && close.height == heading.height, $"{sheet}: heading {heading}, close {close}");
        Assert.Equal(frame.width - close.y, close.xMax);
        Assert.True(heading.xMax < close.x, $"{sheet}: the heading {heading} runs into the close control {close}");
    }
}

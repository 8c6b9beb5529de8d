/*
 * Tests how a 1920 by 1080 canvas is fitted into a window of any size, and the mapping between the
 * two. ToWindow and ToCanvas must undo each other, and ToCanvas must not clamp points that lie in
 * a bar.
 */
using System.Numerics;
using Barricade.Desktop.Rendering;

namespace Barricade.Tests.Desktop.Rendering;

public class LetterboxTests
{
    [Theory]
    [InlineData(1920, 1080, 1.0, 0, 0)]
    [InlineData(1280, 720, 0.6666667, 0, 0)]
    [InlineData(1000, 1000, 0.5208333, 0, 218)]     // tall: bars above and below
    [InlineData(2560, 1080, 1.0, 320, 0)]           // wide: bars left and right
    [InlineData(801, 450, 0.4166667, 0, 0)]         // odd width: the spare pixel goes to the right
    [InlineData(0, 0, 0.0005208, 0, 0)]             // minimised: still finite
    public void Fits_the_canvas_at_16_by_9(int width, int height, double scale, float offsetX, float offsetY)
    {
        var box = new Letterbox(width, height);
        // The smaller of the two ratios wins: 1000 by 1000 gives 1000 / 1920 = 0.52083, a picture
        // 562.5 high and bars of 218.75, rounded down to 218. A window of 0 by 0 gives 1 / 1920.
        Assert.Equal(scale, box.Scale, 5);
        Assert.Equal(offsetX, box.OffsetX);
        Assert.Equal(offsetY, box.OffsetY);
        Assert.True(box.Width <= box.WindowWidth + 0.01f && box.Height <= box.WindowHeight + 0.01f);
    }

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1000, 1000)]
    [InlineData(2560, 1080)]
    [InlineData(777, 1333)]
    public void Maps_window_points_back_to_the_canvas_point_drawn_there(int width, int height)
    {
        var box = new Letterbox(width, height);
        foreach (var canvas in new[] { new Vector2(0, 0), new Vector2(960, 540), new Vector2(1920, 1080), new Vector2(1500, 900) })
        {
            var back = box.ToCanvas(box.ToWindow(canvas));
            Assert.Equal(canvas.X, back.X, 2);
            Assert.Equal(canvas.Y, back.Y, 2);
        }
    }

    [Fact]
    public void A_point_in_a_bar_falls_outside_the_canvas()
    {
        var box = new Letterbox(1000, 1000);
        // The bar is 218 high, so y = 10 maps to (10 - 218) / 0.52083, about -399.
        var top = box.ToCanvas(new Vector2(500, 10));
        Assert.True(top.Y < 0);
        Assert.Equal(960f, top.X, 2);
    }
}

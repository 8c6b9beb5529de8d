/*
 * Checks two choices that change only how things are drawn: the share of the camera shake that is
 * shown, and the enlarged text size. The first runs a real game through OptionsHarness until the
 * camera shakes, the second calls TextFit alone.
 */
using Barricade.Combatants;
using Barricade.Desktop.Rendering;
using Barricade.Engine.Input;
using Barricade.Settings;
using Camera = Barricade.Engine.Rendering.Camera;
using Barricade.Tests.Scenes.Sheets;

namespace Barricade.Tests.Settings;

/// <summary>
/// xUnit doesn't run tests of one collection in parallel, which keeps these apart from others that
/// share its name.
/// </summary>
[Collection("ProcessState")]
public class ViewOptionTests
{
    [Theory]
    [InlineData(0f)]
    [InlineData(0.5f)]
    [InlineData(1f)]
    public void The_shake_share_scales_only_the_drawn_offset_and_leaves_the_shake_as_it_is(float share)
    {
        using var h = new OptionsHarness();
        h.Engine.FindObjectOfType<Barricade.Menu.Mainmenusc>()!.StartGame("Classic");
        h.Step(3);
        var camera = h.Engine.FindObjectOfType<Camera>()!;
        var slide = camera.GetComponent<CameraSlide>()!;
        h.Input.Press(Key.S);
        h.Step();
        h.Input.Release(Key.S);
        Assert.True(slide.started);
        Assert.Equal((0.6f, 0.6f, CameraSlide.ShakeSize), (slide.kuvvet, slide.time, camera.orthographicSize));

        // Share 0 takes the whole offset off the drawn position, 0.5 takes half and 1 takes
        // nothing.
        var jitter = camera.transform.localPosition - slide.yer;
        var drawn = ShakeView.DrawnPosition(camera, share);
        var expected = camera.transform.position - jitter * (1f - share);
        Assert.Equal(expected.X, drawn.X, 4);
        Assert.Equal(expected.Y, drawn.Y, 4);
        // With no offset at this frame every share would give the same position and the checks
        // above would prove nothing.
        Assert.True(jitter.Length() > 0f);
    }

    [Theory]
    [InlineData(30, 45, 45, 45)] // fits enlarged
    [InlineData(30, 45, 38, 37)] // shrinks to the largest step that fits
    [InlineData(30, 45, 10, 30)] // never below the laid-out size
    [InlineData(30, 30, 10, 30)] // 100 %: untouched
    public void Text_is_enlarged_as_far_as_it_fits(int laidOut, int enlarged, int largestFitting, int expected)
    {
        // The lambda stands in for measuring text. With 38 as the largest fitting size the answer
        // is 37, so not every size in between is tried; with 10 nothing fits and the laid-out 30
        // is returned.
        Assert.Equal(expected, TextFit.PixelSize(laidOut, enlarged, size => size <= largestFitting));
    }
}

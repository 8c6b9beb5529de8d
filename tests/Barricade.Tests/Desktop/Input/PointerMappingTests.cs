/*
 * Checks that a mouse position in window pixels, sent through MouseMapper with a Letterbox, acts
 * on the control drawn at that place. The click and drag tests build a scene with one control, ask
 * Letterbox.ToWindow where a point of that control is drawn, and feed made-up mouse states at that
 * pixel. MouseMapper.Update hands each state to engine.Input, and the engine.Step after it lets
 * the scene react, so every Update here is followed by a Step. The remaining checks cover how the
 * Letterbox and the back buffer size are chosen when the window's real size differs from the one
 * asked for.
 */
using System.Numerics;
using Barricade.Desktop.Input;
using Barricade.Desktop.Rendering;
using Barricade.Engine.Core;
using Barricade.Engine.UI;
using Microsoft.Xna.Framework.Input;
using Joystick = Barricade.Engine.UI.Joystick;

namespace Barricade.Tests.Desktop.Input;

/// <summary>Mouse clicks in window pixels reach the control drawn under them, whatever the window's shape.</summary>
public class PointerMappingTests
{
    /// <summary>
    /// Given in the canvas's own units, not window pixels: it spans x 1500 to 1800 and y 860 to
    /// 980, so its centre is (1650, 920). Tests must pass points of it through ToWindow before
    /// using them as mouse positions.
    /// </summary>
    private static readonly UIRect ButtonRect = new(1500f, 860f, 300f, 120f);

    /// <summary>
    /// The sizes cover a 16:9 window, a square one, a wider one and a tall one, so bars at the
    /// sides and bars above and below are both exercised.
    /// </summary>
    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1000, 1000)]
    [InlineData(2560, 1080)]
    [InlineData(700, 1400)]
    public void A_click_on_the_drawn_button_clicks_it(int width, int height)
    {
        var (engine, clicks) = SceneWithButton();
        var box = new Letterbox(width, height);
        var center = box.ToWindow(ButtonRect.center);

        Click(engine, box, center);

        Assert.Equal(1, clicks());
    }

    [Theory]
    [InlineData(1000, 1000)]
    [InlineData(2560, 1080)]
    public void A_click_just_past_the_drawn_edge_misses(int width, int height)
    {
        var (engine, clicks) = SceneWithButton();
        var box = new Letterbox(width, height);
        // Two window pixels left of the button's drawn left edge, at mid height.
        var edge = box.ToWindow(new Vector2(ButtonRect.x, ButtonRect.center.Y));

        // Click rounds to whole pixels, which moves the point by at most half a pixel, so an
        // offset of 2 still lands at least 1.5 pixels outside the edge.
        Click(engine, box, edge - new Vector2(2f, 0f));

        Assert.Equal(0, clicks());
    }

    [Theory]
    [InlineData(1000, 1000)]
    [InlineData(2560, 1080)]
    public void Dragging_the_drawn_joystick_to_its_right_edge_reads_full_right(int width, int height)
    {
        var engine = new GameEngine();
        // Assigned inside the scene callback, so it can be used only once the scene has been
        // loaded.
        Joystick? stick = null;
        engine.RegisterScene(0, e =>
        {
            var canvas = e.CreateObject("Canvas");
            canvas.AddComponent<Canvas>();
            stick = e.CreateObject("Stick", canvas.transform).AddComponent<Joystick>();
            stick.rect = StickRect;
        });
        engine.LoadSceneNow(0);
        engine.Step(0.016f);
        var box = new Letterbox(width, height);
        var mouse = new MouseMapper();
        var center = box.ToWindow(StickRect.center);
        var edge = box.ToWindow(new Vector2(StickRect.xMax, StickRect.center.Y));

        // The press must land on the stick first, at its centre (230, 850) in canvas units. The
        // next state keeps the button held and moves to the right edge at x 380, which makes it a
        // drag and not a new press.
        mouse.Update(State((int)center.X, (int)center.Y, ButtonState.Pressed), box, engine.Input);
        engine.Step(0.016f);
        mouse.Update(State((int)MathF.Round(edge.X), (int)center.Y, ButtonState.Pressed), box, engine.Input);
        engine.Step(0.016f);

        Assert.True(stick!.IsDragging);
        // The bounds leave room for the whole-pixel mouse positions: the centre is truncated and
        // the edge rounded, so the drag can fall slightly short of the exact 150 units or off the
        // exact mid height.
        Assert.InRange(stick.Horizontal, 0.97f, 1f);
        Assert.InRange(stick.Vertical, -0.03f, 0.03f);
    }

    [Theory]
    // asked (back buffer) width and height, then the window's real client size
    [InlineData(1920, 1080, 1280, 720)]
    [InlineData(1280, 720, 1920, 1080)]
    [InlineData(1920, 1080, 1366, 768)]
    [InlineData(1280, 720, 1000, 1000)]
    public void A_window_whose_size_differs_from_the_one_asked_is_letterboxed_and_clicked_by_its_real_size(
        int askedWidth, int askedHeight, int clientWidth, int clientHeight)
    {
        // The client size comes first and the asked size second; both pairs are plain ints, so
        // swapping them would compile and letterbox by the wrong size.
        var box = Letterbox.ForWindow(clientWidth, clientHeight, askedWidth, askedHeight);
        Assert.Equal((clientWidth, clientHeight), (box.WindowWidth, box.WindowHeight));
        // The back buffer is made to follow the window.
        Assert.Equal((clientWidth, clientHeight), Letterbox.BackBufferToFollow(clientWidth, clientHeight, (askedWidth, askedHeight)));
        // Null means there is nothing to change, here because the back buffer already has the
        // client's size.
        Assert.Null(Letterbox.BackBufferToFollow(clientWidth, clientHeight, (clientWidth, clientHeight)));

        var (engine, clicks) = SceneWithButton();
        Click(engine, box, box.ToWindow(ButtonRect.center));
        Assert.Equal(1, clicks());

        // Mapped by the size asked instead, the same click on the drawn button would miss.
        var (other, missed) = SceneWithButton();
        // Only the mapping box differs: the pixel still comes from the real window's box. This
        // proves that the case can tell the two sizes apart, so the passing click above is no
        // accident.
        Click(other, new Letterbox(askedWidth, askedHeight), box.ToWindow(ButtonRect.center));
        Assert.Equal(0, missed());
    }

    [Fact]
    public void A_click_made_and_let_go_between_two_readings_presses_the_button_under_it_once()
    {
        var box = new Letterbox(1280, 720);
        var (engine, clicks) = SceneWithButton();
        var mouse = new MouseMapper();
        var at = box.ToWindow(ButtonRect.center);
        // Rounded in the same way as in Click, since the press is given as a whole window pixel.
        var press = ((int)MathF.Round(at.X), (int)MathF.Round(at.Y));

        // The state shows the button up and the pointer gone elsewhere; only the press event saw the click.
        mouse.Update(State(5, 5, ButtonState.Released), box, engine.Input, press);
        engine.Step(0.016f);
        mouse.Update(State(5, 5, ButtonState.Released), box, engine.Input);
        engine.Step(0.016f);
        // Counting only after a second reading, which carries no press, also catches a tap that
        // would be replayed.
        Assert.Equal(1, clicks());

        // A press the state shows as held is the ordinary press, not a second click.
        mouse.Update(State(press.Item1, press.Item2, ButtonState.Pressed), box, engine.Input, press);
        engine.Step(0.016f);
        mouse.Update(State(press.Item1, press.Item2, ButtonState.Released), box, engine.Input);
        engine.Step(0.016f);
        // The counter runs on from the first half of the test, so 2 means that the held press and
        // its release added exactly one click, although the press was also passed as an event.
        Assert.Equal(2, clicks());
    }

    [Fact]
    public void A_window_that_reports_no_client_size_keeps_the_back_buffer_letterbox()
    {
        // A client size of 0 by 0 falls back to the back buffer's 1280 by 720 and asks for no
        // resize.
        var box = Letterbox.ForWindow(0, 0, 1280, 720);
        Assert.Equal((1280, 720), (box.WindowWidth, box.WindowHeight));
        Assert.Null(Letterbox.BackBufferToFollow(0, 0, (1280, 720)));
    }

    private static readonly UIRect StickRect = new(80f, 700f, 300f, 300f);

    private static void Click(GameEngine engine, Letterbox box, Vector2 window)
    {
        // A new mapper for each click, so no button state carries over from an earlier one.
        var mouse = new MouseMapper();
        var (x, y) = ((int)MathF.Round(window.X), (int)MathF.Round(window.Y));
        mouse.Update(State(x, y, ButtonState.Pressed), box, engine.Input);
        engine.Step(0.016f);
        mouse.Update(State(x, y, ButtonState.Released), box, engine.Input);
        engine.Step(0.016f);
    }

    /// <summary>
    /// The wheel is at zero and the buttons other than the left are released, so position and left
    /// button are all that vary between states.
    /// </summary>
    private static MouseState State(int x, int y, ButtonState left) =>
        new(x, y, 0, left, ButtonState.Released, ButtonState.Released, ButtonState.Released, ButtonState.Released);

    private static (GameEngine Engine, Func<int> Clicks) SceneWithButton()
    {
        var engine = new GameEngine();
        // Captured by both the click listener and the returned function, so callers read the live
        // count. Each call makes its own engine and counter, which lets one test compare two
        // scenes.
        var count = 0;
        engine.RegisterScene(0, e =>
        {
            var canvas = e.CreateObject("Canvas");
            canvas.AddComponent<Canvas>();
            var button = e.CreateObject("Button", canvas.transform).AddComponent<Button>();
            button.rect = ButtonRect;
            button.onClick.AddListener(() => count++);
        });
        engine.LoadSceneNow(0);
        engine.Step(0.016f);
        return (engine, () => count);
    }
}

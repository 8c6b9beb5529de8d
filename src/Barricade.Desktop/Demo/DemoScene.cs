/*
 * Builds a demonstration scene entirely in code. Register ties Build to a scene index, and Build
 * creates the camera, the world sprites, a screen canvas with its controls, and a second canvas
 * that travels with the player. The three Add helpers create an object, attach its component and
 * set its look or place. Behaviours get their references by property, so whatever they point to is
 * created before they are wired up; after that they do the moving and counting themselves.
 */
using System.Numerics;
using Barricade.Engine.Audio;
using Barricade.Engine.Core;
using Barricade.Engine.Rendering;
using Barricade.Engine.UI;
using Color = Barricade.Engine.Rendering.Color;

namespace Barricade.Desktop.Demo;

/// <summary>
/// The scene shown until the game's own scenes exist: moving sprites, a line, a button that
/// counts clicks, a joystick that moves a figure, and a bar in the world that follows it.
/// </summary>
internal static class DemoScene
{
    public const int Index = 0;

    // World layout, in world units.
    private const float CameraSize = 5f;
    private const float CameraZ = -10f;
    private static readonly Vector3 GroundPosition = new(0f, -4.2f, 1f);
    private static readonly Vector2 GroundSize = new(18f, 2.4f);
    /// <summary>
    /// Drawing orders: ground -10, wall, balls and spinner 0, tether 1, player 5 and visor 6.
    /// </summary>
    private const int GroundOrder = -10;
    private static readonly Vector3 WallPosition = new(5.5f, -3f, 0f);
    private static readonly Vector2 WallSize = new(0.7f, 3.2f);
    private static readonly Vector2 OrbitCenter = new(-3f, 1.5f);
    private const float OrbitRadius = 2.2f;
    private static readonly Vector3 SpinnerPosition = new(3.5f, 2.2f, 0f);
    private static readonly Vector2 SpinnerSize = new(2f, 0.35f);
    private const float SpinnerDegreesPerSecond = 70f;
    private static readonly Vector3 PlayerStart = new(0f, -3f, 0f);
    private static readonly Vector2 PlayerSize = new(0.8f, 1.4f);
    private static readonly Vector3 VisorOffset = new(0.22f, 1.05f, -0.1f);
    private static readonly Vector2 VisorSize = new(0.4f, 0.18f);
    private const int PlayerOrder = 5;
    private const float TetherWidth = 0.06f;
    private static readonly Vector3 BarOffset = new(0f, 1.9f, 0f);
    /// <summary>
    /// Canvas pixels and world size have nearly the same proportions (200 / 24 is about 8.3, 1.4 /
    /// 0.17 about 8.2), so the bar is hardly stretched. Change the two together.
    /// </summary>
    private static readonly Vector2 BarCanvasSize = new(200f, 24f);
    private static readonly Vector2 BarWorldSize = new(1.4f, 0.17f);

    // Screen layout, in canvas pixels.
    private static readonly UIRect TitleRect = new(0f, 30f, Canvas.ReferenceWidth, 100f);
    private static readonly UIRect HintRect = new(0f, 130f, Canvas.ReferenceWidth, 50f);
    private static readonly UIRect ButtonRect = new(1480f, 860f, 360f, 120f);
    private static readonly UIRect StickRect = new(80f, 700f, 300f, 300f);
    private static readonly UIRect IconRect = new(60f, 50f, 90f, 90f);
    private static readonly UIRect MeterRect = new(170f, 78f, 360f, 34f);
    private static readonly UIRect NoteRect = new(700f, 880f, 560f, 140f);

    /// <summary>
    /// The balls share one circle and start 120 degrees apart; a negative speed runs the other way.
    /// Build ties the tether to entries 0 and 2, so keep at least three.
    /// </summary>
    private static readonly (float Size, float Speed, float StartDegrees, float Z, string Hex)[] Orbits =
    {
        (0.8f, 60f, 0f, 0f, "#F29E38"),
        (1.3f, -35f, 120f, 0.5f, "#3CC6D9"),
        (0.6f, 95f, 240f, -0.5f, "#E0559B"),
    };

    /// <summary>
    /// Only hands Build to the engine; no object is created by this call itself.
    /// </summary>
    public static void Register(GameEngine engine) => engine.RegisterScene(Index, Build);

    public static void Build(GameEngine engine)
    {
        var camera = engine.CreateObject("Main Camera");
        camera.transform.position = new Vector3(0f, 0f, CameraZ);
        camera.AddComponent<Camera>().orthographicSize = CameraSize;

        AddSprite(engine, "Ground", "ground", GroundPosition, GroundSize, Color.FromHex("#4A3B2A"), GroundOrder);
        // A pivot with y 0 puts the position at the lower edge, so the wall reaches from y -3 up
        // to 0.2.
        AddSprite(engine, "Wall", "wall", WallPosition, WallSize, Color.FromHex("#8A8F99"), 0, pivot: new Vector2(0.5f, 0f));

        var orbiters = new List<Transform>();
        foreach (var (size, speed, start, z, hex) in Orbits)
        {
            var ball = AddSprite(engine, "Orbiter", "ball", new Vector3(OrbitCenter, z), new Vector2(size), Color.FromHex(hex), 0,
                SpriteShape.Ellipse);
            var orbit = ball.AddComponent<Orbiter>();
            orbit.Center = OrbitCenter;
            orbit.Radius = OrbitRadius;
            orbit.DegreesPerSecond = speed;
            orbit.StartDegrees = start;
            orbiters.Add(ball.transform);
        }

        // The pivot is the middle of the left edge, so the bar sweeps round its end like a clock
        // hand instead of turning about its centre.
        var spinner = AddSprite(engine, "Spinner", "bar", SpinnerPosition, SpinnerSize, Color.FromHex("#F2D43D"), 0,
            pivot: new Vector2(0f, 0.5f));
        spinner.AddComponent<Spinner>().DegreesPerSecond = SpinnerDegreesPerSecond;

        var tether = engine.CreateObject("Tether");
        var line = tether.AddComponent<LineRenderer>();
        line.width = TetherWidth;
        line.startColor = Color.white;
        line.endColor = Color.FromHex("#FF5A4A");
        line.sortingOrder = 1;
        var tie = tether.AddComponent<Tether>();
        // These two balls run at 60 and 95 degrees a second, so the gap between them changes by 35
        // degrees a second and the line keeps changing length. Seen from the front it is at most
        // the circle's diameter, 4.4 units.
        tie.From = orbiters[0];
        tie.To = orbiters[2];

        var canvas = engine.CreateObject("Canvas");
        canvas.AddComponent<Canvas>();
        // Created before the player because StickMover does nothing while its Stick is null.
        var stick = AddElement<Joystick>(engine, "Joystick", canvas.transform, StickRect);

        // The pivot at the feet matters for turning: StickMover mirrors the object through its x
        // scale, and with pivot x 0.5 the figure flips in place.
        var player = AddSprite(engine, "Player", "player", PlayerStart, PlayerSize, Color.FromHex("#3FA34D"), PlayerOrder,
            pivot: new Vector2(0.5f, 0f));
        player.AddComponent<StickMover>().Stick = stick;
        var visor = AddSprite(engine, "Visor", "visor", Vector3.Zero, VisorSize, Color.FromHex("#D8F3FF"), PlayerOrder + 1);
        // Parent first, then local position, so that the offset counts from the player's feet. As
        // a child the visor is mirrored too and stays on the side the player faces.
        visor.transform.SetParent(player.transform);
        visor.transform.localPosition = VisorOffset;

        // Being a child of the player is all that makes this bar follow; no behaviour moves it.
        var barCanvasObject = engine.CreateObject("Health Canvas", player.transform);
        barCanvasObject.transform.localPosition = BarOffset;
        var barCanvas = barCanvasObject.AddComponent<Canvas>();
        barCanvas.mode = CanvasMode.World;
        barCanvas.Size = BarCanvasSize;
        barCanvas.WorldSize = BarWorldSize;
        var bar = AddElement<Slider>(engine, "Health", barCanvasObject.transform, new UIRect(0f, 0f, BarCanvasSize.X, BarCanvasSize.Y));
        // BarPulse spreads its share over the slider's range, so it needs no change if this
        // maximum does.
        bar.maxValue = 100f;

        AddText(engine, canvas.transform, TitleRect, "Barricade", 72f, bold: true, outline: true);
        AddText(engine, canvas.transform, HintRect, "Demo scene: drag the stick or use the arrow keys", 32f);

        var icon = AddElement<Image>(engine, "Icon", canvas.transform, IconRect);
        icon.sprite = new Sprite("icon", Vector2.One, standInColor: Color.FromHex("#E04A3A"), shape: SpriteShape.Ellipse);
        icon.preserveAspect = true;
        var meter = AddElement<Image>(engine, "Meter", canvas.transform, MeterRect);
        meter.color = Color.FromHex("#2A2F3A");
        // The rectangle starts at 0, 0 because it is placed within the meter, whose full size it
        // takes; the darker meter shows where the fill has drained.
        var meterFill = AddElement<Image>(engine, "Meter Fill", meter.transform, new UIRect(0f, 0f, MeterRect.width, MeterRect.height));
        meterFill.color = Color.FromHex("#4CC36A");
        // One behaviour drives both bars from the same share, so they move in step. With its
        // default period of 4 seconds they are full at time 0, empty at 2 and full again at 4.
        var pulse = engine.CreateObject("Pulse").AddComponent<BarPulse>();
        pulse.Bar = bar;
        pulse.Fill = meterFill;

        var button = AddElement<Button>(engine, "Click Button", canvas.transform, ButtonRect);
        // ClickCounter looks for the Button and the AudioSource on its own object, so all three
        // must sit together; without the source a click is counted silently.
        button.gameObject.AddComponent<AudioSource>();
        // Left empty because ClickCounter writes "Clicks: 0" when it starts.
        var label = AddText(engine, button.transform, new UIRect(0f, 0f, ButtonRect.width, ButtonRect.height), "", 44f, bold: true);
        button.gameObject.AddComponent<ClickCounter>().Label = label;

        AddText(engine, canvas.transform, NoteRect,
            "Long lines wrap inside their box.\nF11 or Alt+Enter: full screen.", 30f, TextAnchor.LowerCenter);
    }

    private static GameObject AddSprite(GameEngine engine, string name, string sprite, Vector3 position, Vector2 size, Color color,
        int order, SpriteShape shape = SpriteShape.Rectangle, Vector2? pivot = null)
    {
        var obj = engine.CreateObject(name);
        obj.transform.position = position;
        var renderer = obj.AddComponent<SpriteRenderer>();
        renderer.sprite = new Sprite(sprite, size, pivot, color, shape);
        renderer.sortingOrder = order;
        return obj;
    }

    /// <summary>
    /// The rectangle is given in the parent's space, so nested elements start from 0, 0 and not
    /// from their place on the screen.
    /// </summary>
    private static T AddElement<T>(GameEngine engine, string name, Transform parent, UIRect rect) where T : UIElement, new()
    {
        var element = engine.CreateObject(name, parent).AddComponent<T>();
        element.rect = rect;
        return element;
    }

    /// <summary>
    /// Every text object gets the name "Text", so a lookup by name cannot tell them apart; keep the
    /// returned reference, as the button label does.
    /// </summary>
    private static Text AddText(GameEngine engine, Transform parent, UIRect rect, string content, float size,
        TextAnchor alignment = TextAnchor.MiddleCenter, bool bold = false, bool outline = false)
    {
        var text = AddElement<Text>(engine, "Text", parent, rect);
        text.text = content;
        text.fontSize = size;
        text.alignment = alignment;
        text.bold = bold;
        text.outline = outline;
        return text;
    }
}

using System.Numerics;
using Barricade.ArtGen.Raster;

namespace Barricade.ArtGen.Art;

/// <summary>
/// The pieces a breaking wall throws: a broken block, a lump of rubble and a splinter. They are
/// near-white so the wall's colour, multiplied in when they are drawn, gives every grade its
/// own debris; the outline and shading stay dark and light whatever the tint. Design units are
/// the sprites' world units.
/// </summary>
internal static class DebrisArt
{
    public const float Outline = 0.012f;

    private static readonly Rgba Light = Rgba.Hex("#F4F1EC");

    /// <summary>A block with one corner snapped off and a crack across it.</summary>
    public static void Block(Ink ink, Vector2 size)
    {
        var (w, h) = (size.X, size.Y);
        var block = Polygon.Of(0.02f, 0.02f, w - 0.02f, 0.025f, w - 0.025f, h * 0.55f, w * 0.72f, h - 0.02f, 0.025f, h - 0.025f);
        ink.Draw(block, Light);
        ink.Line(new Vector2(w * 0.3f, h - 0.03f), new Vector2(w * 0.42f, h * 0.45f), Light.Ink().WithAlpha(0.6f), 0.01f);
        ink.Line(new Vector2(w * 0.42f, h * 0.45f), new Vector2(w * 0.36f, 0.03f), Light.Ink().WithAlpha(0.6f), 0.008f);
        ink.Flat(new Circle(new Vector2(w * 0.7f, h * 0.3f), 0.012f), Light.Shade(0.75f)); // a pit
    }

    /// <summary>A rounded lump of rubble with a few chips.</summary>
    public static void Rubble(Ink ink, Vector2 size)
    {
        var (w, h) = (size.X, size.Y);
        var lump = Polygon.Of(w * 0.2f, 0.02f, w * 0.75f, 0.025f, w - 0.02f, h * 0.45f, w * 0.7f, h - 0.02f, w * 0.3f, h - 0.025f, 0.02f, h * 0.5f);
        ink.Draw(lump, Light.Shade(0.95f));
        ink.Flat(Polygon.Of(w * 0.35f, h * 0.6f, w * 0.55f, h * 0.72f, w * 0.45f, h * 0.5f), Light.Shade(1.1f)); // a lit facet
        ink.Flat(new Circle(new Vector2(w * 0.62f, h * 0.32f), 0.01f), Light.Shade(0.7f));
    }

    /// <summary>A long splinter with torn, pointed ends and a grain line.</summary>
    public static void Splinter(Ink ink, Vector2 size)
    {
        var (w, h) = (size.X, size.Y);
        var plank = Polygon.Of(0.015f, h * 0.45f, w * 0.12f, 0.02f, w * 0.8f, 0.02f, w - 0.015f, h * 0.3f, w * 0.88f, h * 0.55f, w - 0.03f, h - 0.02f, w * 0.18f, h - 0.02f);
        ink.Draw(plank, Light);
        ink.Line(new Vector2(w * 0.15f, h * 0.5f), new Vector2(w * 0.8f, h * 0.55f), Light.Ink().WithAlpha(0.45f), 0.007f);
        ink.Line(new Vector2(w * 0.35f, h * 0.3f), new Vector2(w * 0.6f, h * 0.28f), Light.Ink().WithAlpha(0.35f), 0.006f);
    }
}

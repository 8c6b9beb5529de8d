using System.Collections.Immutable;
using Barricade.ArtGen.Raster;

namespace Barricade.ArtGen.Art;

/// <summary>The three character looks: skin, hair, clothes and the look's own headwear.</summary>
internal sealed record Look(Rgba Skin, Rgba Hair, Rgba Shirt, Rgba Trim, Rgba Trousers, Rgba Boots, Headwear Hat);

internal enum Headwear { Cap, Helmet, Headband }

internal static class Looks
{
    public static readonly ImmutableArray<Look> All =
    [
        // The scout: blue jacket, red cap.
        new(Rgba.Hex("#E9BE95"), Rgba.Hex("#6B4428"), Rgba.Hex("#3A6EA5"), Rgba.Hex("#D9DEE6"), Rgba.Hex("#3B3F4A"), Rgba.Hex("#4A3426"), Headwear.Cap),
        // The veteran: red combat vest, olive helmet.
        new(Rgba.Hex("#C98E62"), Rgba.Hex("#2B2220"), Rgba.Hex("#A53A3A"), Rgba.Hex("#5C6B3A"), Rgba.Hex("#3E4A34"), Rgba.Hex("#2A2622"), Headwear.Helmet),
        // The engineer: gold work suit, bright headband.
        new(Rgba.Hex("#8A5A3C"), Rgba.Hex("#1A1414"), Rgba.Hex("#E0A030"), Rgba.Hex("#2F3440"), Rgba.Hex("#26262E"), Rgba.Hex("#1E1E24"), Headwear.Headband),
    ];
}

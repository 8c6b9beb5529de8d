using Microsoft.Xna.Framework.Graphics;

namespace Barricade.Desktop.Rendering;

/// <summary>Texture changes and draw calls of one drawn frame: of the world (with its canvases) and of the whole frame.</summary>
internal readonly record struct DrawCounts(long WorldTextureChanges, long WorldDrawCalls, long FrameTextureChanges, long FrameDrawCalls)
{
    /// <summary>The larger of each count.</summary>
    public DrawCounts Max(in DrawCounts other) => new(
        Math.Max(WorldTextureChanges, other.WorldTextureChanges), Math.Max(WorldDrawCalls, other.WorldDrawCalls),
        Math.Max(FrameTextureChanges, other.FrameTextureChanges), Math.Max(FrameDrawCalls, other.FrameDrawCalls));

    /// <summary>The counts between two readings of the device's metrics: the frame's start, the world's end and the frame's end.</summary>
    public static DrawCounts Between(in GraphicsMetrics start, in GraphicsMetrics worldEnd, in GraphicsMetrics frameEnd) => new(
        worldEnd.TextureCount - start.TextureCount, worldEnd.DrawCount - start.DrawCount,
        frameEnd.TextureCount - start.TextureCount, frameEnd.DrawCount - start.DrawCount);
}

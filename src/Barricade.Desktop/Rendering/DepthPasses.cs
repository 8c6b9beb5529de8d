using Microsoft.Xna.Framework.Graphics;

namespace Barricade.Desktop.Rendering;

/// <summary>
/// Draws the world's quads in their order, giving each a depth that falls with its place in the
/// order. When the window has a depth buffer, a first pass writes the depth of every opaque part
/// (front to back, no colour), and the second pass draws every quad only where no quad drawn
/// later is opaque: the software rasteriser skips the hidden pixels, and the picture is the same
/// as plain drawing because a later opaque pixel replaces whatever was under it. Quads that one
/// later opaque part covers entirely are left out of both passes.
/// </summary>
internal sealed class DepthPasses : IDisposable
{
    private readonly BlendState _depthOnly = new() { ColorWriteChannels = ColorWriteChannels.None };
    private readonly DepthStencilState _writeDepth = new()
    {
        DepthBufferEnable = true, DepthBufferWriteEnable = true, DepthBufferFunction = CompareFunction.Less,
    };
    private readonly DepthStencilState _testDepth = new()
    {
        DepthBufferEnable = true, DepthBufferWriteEnable = false, DepthBufferFunction = CompareFunction.LessEqual,
    };

    private readonly OcclusionCull _cull = new();
    private readonly bool _plain;

    /// <param name="plain">Draw every quad in one pass with no depth and leave none out: the reference the passes must match.</param>
    public DepthPasses(bool plain) => _plain = plain;

    public void Draw(SpriteBatch batch, GraphicsDevice device, IReadOnlyList<WorldQuad> quads, RasterizerState rasterizer)
    {
        var withDepth = !_plain && device.PresentationParameters.DepthStencilFormat != DepthFormat.None;
        if (withDepth) _cull.Find(quads, device.ScissorRectangle);
        if (withDepth)
        {
            batch.Begin(SpriteSortMode.Deferred, _depthOnly, SamplerState.LinearClamp, _writeDepth, rasterizer);
            for (var i = quads.Count - 1; i >= 0; i--)
            {
                var q = quads[i];
                if (!q.HidesBehind || _cull.IsHidden(i)) continue;
                batch.Draw(q.Texture, q.Position, q.Opaque, q.Color, q.Rotation, q.OpaqueOrigin, q.Scale, q.Effects, DepthOf(i, quads.Count));
            }
            batch.End();
        }
        batch.Begin(SpriteSortMode.Deferred, BlendState.AlphaBlend, SamplerState.LinearClamp,
            withDepth ? _testDepth : DepthStencilState.None, rasterizer);
        for (var i = 0; i < quads.Count; i++)
        {
            if (withDepth && _cull.IsHidden(i)) continue;
            var q = quads[i];
            batch.Draw(q.Texture, q.Position, q.Source, q.Color, q.Rotation, q.Origin, q.Scale, q.Effects, DepthOf(i, quads.Count));
        }
        batch.End();
    }

    /// <summary>Inside (0, 1), smaller for quads later in the order; distinct enough for a 24-bit buffer.</summary>
    private static float DepthOf(int index, int count) => 1f - (index + 1f) / (count + 2f);

    public void Dispose()
    {
        _depthOnly.Dispose();
        _writeDepth.Dispose();
        _testDepth.Dispose();
    }
}

using Barricade.Desktop.Rendering;

namespace Barricade.Tests.Layout;

/// <summary>The window's text renderer over the bundled fonts, for measuring texts without a window.</summary>
internal static class Fonts
{
    public static TextRenderer Renderer(float textFactor) =>
        new(Path.Combine(RepositoryFiles.Root(), "assets", "fonts")) { TextFactor = () => textFactor };
}

using Barricade.Desktop.Rendering;

namespace Barricade.Tests.Layout;

/// <summary>The window's text renderer over the bundled fonts, for measuring texts without a window.</summary>
internal static class Fonts
{
    public static TextRenderer Renderer(float textFactor) =>
        new(Path.Combine(RepositoryRoot(), "assets", "fonts")) { TextFactor = () => textFactor };

    private static string RepositoryRoot()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
            if (File.Exists(Path.Combine(dir.FullName, "Barricade.slnx"))) return dir.FullName;
        throw new InvalidOperationException("The repository root was not found above the test folder.");
    }
}

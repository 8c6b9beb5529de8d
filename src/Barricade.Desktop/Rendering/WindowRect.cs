namespace Barricade.Desktop.Rendering;

/// <summary>A rectangle in window pixels, with fractional edges.</summary>
internal readonly record struct WindowRect(float X, float Y, float Width, float Height)
{
    public Microsoft.Xna.Framework.Rectangle ToPixels() => new(
        (int)MathF.Round(X), (int)MathF.Round(Y),
        (int)MathF.Round(X + Width) - (int)MathF.Round(X), (int)MathF.Round(Y + Height) - (int)MathF.Round(Y));
}

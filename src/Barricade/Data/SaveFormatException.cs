namespace Barricade.Data;

/// <summary>A save file that cannot be read as a game: its message is the one-line reason.</summary>
public sealed class SaveFormatException : Exception
{
    /// <summary>Creates the exception with its reason.</summary>
    public SaveFormatException(string reason) : base(reason) { }

    /// <summary>Creates the exception with its reason and the decoder's own error.</summary>
    public SaveFormatException(string reason, Exception inner) : base(reason, inner) { }
}

using System.Text;
using System.Text.Json;
using Barricade.Engine.Logging;
using Barricade.Engine.Storage;

namespace Barricade.Data;

/// <summary>
/// The small JSON records kept beside the save (statistics, the coach's hints): one size limit for
/// their reader and their writer, so the game never writes a record it would refuse to read.
/// </summary>
public static class RecordFiles
{
    /// <summary>A record holds a few hundred bytes; a larger file is no record, and none larger is written.</summary>
    public const int MaxBytes = 64 * 1024;

    /// <summary>
    /// How records are parsed: nesting as deep as a file of <see cref="MaxBytes"/> can hold, so an
    /// unknown deeply nested value is passed over rather than refusing the whole file.
    /// </summary>
    public static JsonDocumentOptions Parsing => new() { MaxDepth = MaxBytes };

    /// <summary>A property's name, or null when it is no text (a lone half of a surrogate pair, bytes that are no UTF-8).</summary>
    public static string? Name(JsonProperty property)
    {
        try
        {
            return property.Name;
        }
        catch (InvalidOperationException)
        {
            return null;
        }
    }

    /// <summary>A string value, or null when it is no string or no text.</summary>
    public static string? Text(JsonElement value)
    {
        if (value.ValueKind != JsonValueKind.String) return null;
        try
        {
            return value.GetString();
        }
        catch (InvalidOperationException)
        {
            return null;
        }
    }

    /// <summary>Opens a record for reading, only when it is a regular file (a pipe is never opened, a link never followed); the seam a test replaces to make a read fail.</summary>
    public static Stream OpenForReading(string path) => DataFiles.OpenRead(path);

    /// <summary>
    /// Reads at most <see cref="MaxBytes"/> from <paramref name="stream"/>; null when there is more.
    /// A leading byte-order mark is dropped. Throws what the stream throws.
    /// </summary>
    public static ReadOnlyMemory<byte>? ReadBounded(Stream stream)
    {
        var buffer = new byte[MaxBytes + 1];
        var length = 0;
        for (int read; length < buffer.Length && (read = stream.Read(buffer, length, buffer.Length - length)) > 0;) length += read;
        if (length > MaxBytes) return null;
        var start = length >= 3 && buffer[0] == 0xEF && buffer[1] == 0xBB && buffer[2] == 0xBF ? 3 : 0;
        return buffer.AsMemory(start, length - start);
    }

    /// <summary>
    /// Writes a record whole: as <paramref name="render"/> gives it indented (true) when that fits
    /// in <see cref="MaxBytes"/>, compact (false) when only that fits. Returns null, or why nothing
    /// was written: the record would be too large, or the disk refused it. The old file is then kept.
    /// A link, pipe, device or folder at the name is kept aside first, told to <paramref name="log"/>.
    /// </summary>
    public static RecordRefusal? Write(string path, Func<bool, string> render, GameLog? log = null)
    {
        var text = render(true);
        if (Encoding.UTF8.GetByteCount(text) > MaxBytes) text = render(false);
        var bytes = Encoding.UTF8.GetByteCount(text);
        if (bytes > MaxBytes) return new RecordRefusal($"it would hold {bytes} bytes, more than the {MaxBytes} its reader accepts", "the file would be too large");
        return WholeFiles.Write(path, text, log) is { } refused ? new RecordRefusal(refused.ReplaceLineEndings(" "), "the data folder refused the file") : null;
    }
}

/// <summary>Why a record was not written: the whole reason for the log, and a few words for the player.</summary>
public sealed record RecordRefusal(string Reason, string Shown);

namespace Barricade.Replays;


/// <summary>A replay just written: its bytes, where it went (null when the disk refused it), and how it ended.</summary>
public sealed class FinishedReplay(byte[] bytes, string? path, ReplayEnd end)
{
    private Replay? _replay;

    /// <summary>The file's bytes.</summary>
    public byte[] Bytes { get; } = bytes;
    /// <summary>Where it was written in the replays folder, or null.</summary>
    public string? Path { get; } = path;
    /// <summary>How the battle ended.</summary>
    public ReplayEnd End { get; } = end;
    /// <summary>The replay read back from its bytes (read once, when first asked for).</summary>
    public Replay Replay => _replay ??= ReplayCodec.Decode(Bytes);
}

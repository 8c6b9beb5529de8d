namespace Barricade.Replays;

/// <summary>
/// Codes frames one at a time as they are played (see <see cref="FrameCodec"/>): a recorder keeps
/// a byte or two a frame rather than the frames themselves, however long the battle.
/// </summary>
internal sealed class FrameWriter
{
    private readonly BinaryWriter _w;
    private float _step = float.NaN;
    private int _run;

    public FrameWriter(BinaryWriter w) => _w = w;

    /// <summary>Frames added so far.</summary>
    public int Count { get; private set; }

    /// <summary>Codes a frame; the frame may be changed and added again afterwards.</summary>
    public void Add(ReplayFrame frame)
    {
        Count++;
        if (frame.IsBare && FrameCodec.BitEquals(frame.Seconds, _step))
        {
            _run++;
            return;
        }
        FlushRun();
        FrameCodec.WriteFrame(_w, frame, _step);
        _step = frame.Seconds;
    }

    /// <summary>Writes a run still open; call once after the last frame.</summary>
    public void Complete() => FlushRun();

    private void FlushRun()
    {
        if (_run == 0) return;
        FrameCodec.WriteRun(_w, _run);
        _run = 0;
    }
}

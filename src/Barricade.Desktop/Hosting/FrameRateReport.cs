using System.Diagnostics;
using System.Globalization;
using Barricade.Desktop.Rendering;

namespace Barricade.Desktop.Hosting;

/// <summary>
/// Counts drawn frames of a measuring run and, after the asked number, prints the frames per
/// second of the run past its first second (which holds start-up and the first textures), with the
/// most texture changes and draw calls of any frame (of the world and of the whole frame), then ends it.
/// </summary>
internal sealed class FrameRateReport
{
    private const double WarmUpSeconds = 1.0;

    private readonly TextWriter _output;
    private readonly Action _exit;
    private readonly Stopwatch _clock = new();
    private int _frames;
    private int _framesAtWarmUp = -1;
    private double _secondsAtWarmUp;
    private DrawCounts _most;

    public FrameRateReport(TextWriter output, Action exit)
    {
        _output = output;
        _exit = exit;
    }

    public void Drawn(int framesWanted, in DrawCounts counts)
    {
        _most = _most.Max(counts);
        if (!_clock.IsRunning) _clock.Start();
        _frames++;
        var seconds = _clock.Elapsed.TotalSeconds;
        if (_framesAtWarmUp < 0 && seconds >= WarmUpSeconds)
        {
            _framesAtWarmUp = _frames;
            _secondsAtWarmUp = seconds;
        }
        if (_frames < framesWanted) return;
        var counted = _framesAtWarmUp < 0 ? _frames : _frames - _framesAtWarmUp;
        var span = _framesAtWarmUp < 0 ? seconds : seconds - _secondsAtWarmUp;
        var fps = span > 0 ? counted / span : 0;
        _output.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"{{\"frames\":{counted},\"seconds\":{span:F3},\"fps\":{fps:F1},\"worldTextureChanges\":{_most.WorldTextureChanges},\"worldDrawCalls\":{_most.WorldDrawCalls},\"frameTextureChanges\":{_most.FrameTextureChanges},\"frameDrawCalls\":{_most.FrameDrawCalls}}}"));
        _exit();
    }
}

namespace Barricade.Engine.Core;

/// <summary>How a frame list calls its members; a struct, so each list's loop is compiled for its callback.</summary>
internal interface IFrameCall
{
    /// <summary>The callback's name in the error log.</summary>
    static abstract string Name { get; }

    /// <summary>Calls the callback of one component.</summary>
    static abstract void Invoke(Behaviour c);
}

/// <summary>Calls <see cref="Behaviour.Update"/>.</summary>
internal readonly struct UpdateCall : IFrameCall
{
    public static string Name => nameof(Behaviour.Update);
    public static void Invoke(Behaviour c) => c.Update();
}

/// <summary>Calls <see cref="Behaviour.FixedUpdate"/>.</summary>
internal readonly struct FixedUpdateCall : IFrameCall
{
    public static string Name => nameof(Behaviour.FixedUpdate);
    public static void Invoke(Behaviour c) => c.FixedUpdate();
}

/// <summary>Calls <see cref="Behaviour.ReadDevices"/>.</summary>
internal readonly struct ReadDevicesCall : IFrameCall
{
    public static string Name => nameof(Behaviour.ReadDevices);
    public static void Invoke(Behaviour c) => c.ReadDevices();
}

/// <summary>
/// The started, enabled and active components that override one frame callback, in creation
/// order, packed in an array. A component joins when it starts or comes back, and a component
/// that stops taking part is dropped before the next run; one that stopped during a run is skipped.
/// A failure is caught outside the loop, logged, and the loop goes on after the failing component,
/// so the common case opens no exception frame per call.
/// </summary>
internal sealed class FrameList
{
    // Past this many members their objects no longer stay in the processor's caches from one
    // frame to the next (a crowd of a few thousand), and the loop asks for them ahead of time.
    internal const int RunAheadFrom = 8192;
    // How far ahead the loop asks, and for how much around each member. An update reads a few
    // hundred bytes either side of the component: its object and transform are built just before
    // it, its other parts after it. Most physics-step members return at once (a zombie striking a
    // wall does not walk), so that loop asks for each member's first line only, further ahead,
    // since a member's turn is short; asking for more there measured slower than asking for none.
    internal const int UpdateAhead = 16;
    private const int UpdateReach = 256;
    internal const int FixedStepAhead = 64;
    private const int FixedStepReach = 64;

    private readonly FrameListKind _kind;
    private Behaviour[] _items = new Behaviour[16];
    private int _count;
    // The position being called; -1 outside a run. A component joining before it moves it on.
    private int _cursor = -1;
    private bool _anyLeft;

    public FrameList(FrameListKind kind) => _kind = kind;

    /// <summary>Adds a component that is started and taking part, at its place in creation order.</summary>
    public void Join(Behaviour c)
    {
        if (c.IsIn(_kind)) return;
        c.SetIn(_kind, true);
        if (_count == _items.Length) Array.Resize(ref _items, _items.Length * 2);
        var at = _count;
        // Components start in creation order almost always, so the place is nearly always the end.
        while (at > 0 && _items[at - 1].Order > c.Order) at--;
        if (at < _count) Array.Copy(_items, at, _items, at + 1, _count - at);
        _items[at] = c;
        _count++;
        if (_cursor >= 0 && at <= _cursor) _cursor++;
    }

    /// <summary>A member stopped taking part; it is dropped before the next run.</summary>
    public void NoteLeft() => _anyLeft = true;

    /// <summary>Calls every member still taking part, in creation order, logging failures.</summary>
    public void Run<TCall>(GameEngine engine) where TCall : struct, IFrameCall
    {
        // A run started from inside a run (an engine stepped by a callback) leaves the outer one's list alone.
        var outer = _cursor;
        if (outer < 0) DropLeavers();
        _cursor = 0;
        try
        {
            while (true)
            {
                try
                {
                    if (_count >= RunAheadFrom && MemoryHints.Supported) RunAhead<TCall>();
                    for (; _cursor < _count; _cursor++)
                    {
                        var c = _items[_cursor];
                        if (c.isActiveAndEnabled) TCall.Invoke(c);
                    }
                    return;
                }
                catch (Exception ex)
                {
                    engine.LogFailure(ex, _items[_cursor], TCall.Name);
                    _cursor++;
                }
            }
        }
        finally
        {
            _cursor = outer;
        }
    }

    // The same loop for a list too long for the processor's caches to keep from one frame to the
    // next: each turn asks for a member a few places ahead, so its memory is on the way while the
    // ones before it run. It stops that many places before the end and the plain loop finishes.
    private void RunAhead<TCall>() where TCall : struct, IFrameCall
    {
        var fixedStep = _kind == FrameListKind.FixedUpdate;
        var (ahead, before, after) = fixedStep ? (FixedStepAhead, 0, FixedStepReach) : (UpdateAhead, UpdateReach, UpdateReach);
        for (; _cursor + ahead < _count; _cursor++)
        {
            MemoryHints.Prefetch(_items[_cursor + ahead], before, after);
            var c = _items[_cursor];
            if (c.isActiveAndEnabled) TCall.Invoke(c);
        }
    }

    private void DropLeavers()
    {
        if (!_anyLeft) return;
        _anyLeft = false;
        var kept = 0;
        for (var i = 0; i < _count; i++)
        {
            var c = _items[i];
            if (c.isActiveAndEnabled) _items[kept++] = c;
            else c.SetIn(_kind, false);
        }
        Array.Clear(_items, kept, _count - kept);
        _count = kept;
    }
}

/// <summary>Which frame list a component may belong to; also its bit in the component's flags.</summary>
[Flags]
internal enum FrameListKind : byte
{
    None = 0,
    Update = 1,
    FixedUpdate = 2,
    ReadDevices = 4,
}

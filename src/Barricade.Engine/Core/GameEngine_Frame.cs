namespace Barricade.Engine.Core;

public sealed partial class GameEngine
{
    /// <summary>At most this many physics steps run in one frame; the rest of a long frame is dropped.</summary>
    public const int MaxFixedStepsPerFrame = 8;

    // The start lists keep this much room once emptied; a crowd spawned at once would otherwise
    // leave them holding room for all of its components for the rest of the scene.
    private const int KeptStartRoom = 64;

    private readonly List<Behaviour> _startBatch = new();

    /// <summary>
    /// Advances the game by one frame of <paramref name="seconds"/> (real time, capped at 0.1 s):
    /// 1 time (and the device used last), 2 Start, 3 device input (ReadDevices), 4 physics steps (FixedUpdate, then
    /// contacts), 5 UI events, 6 Update, 7 timed routines, 8 end of frame (destroys, then a requested scene load).
    /// </summary>
    public void Step(float seconds)
    {
        FrameObserver?.BeforeStep(seconds);
        StepFrame(seconds);
        FrameObserver?.AfterStep();
    }

    /// <summary>Watches every frame from outside the game (a recorder); null: none.</summary>
    public IFrameObserver? FrameObserver { get; set; }

    private void StepFrame(float seconds)
    {
        Time.BeginFrame(seconds);
        Input.BeginFrame();
        RunStarts();
        RunDeviceReads();
        RunFixedSteps();
        UI.Process();
        RunUpdates();
        Routines.ResumeDue();
        ProcessDestroys();
        LoadRequestedScene();
        Input.EndFrame();
    }

    private void RunStarts()
    {
        // Starts may create components; those started this frame too run before any Update.
        while (_startQueue.Count > 0)
        {
            _startBatch.Clear();
            var kept = 0;
            for (var i = 0; i < _startQueue.Count; i++)
            {
                var c = _startQueue[i];
                if (c.IsDestroyed || c.Started) continue;
                if (c.isActiveAndEnabled) _startBatch.Add(c);
                else _startQueue[kept++] = c;
            }
            _startQueue.RemoveRange(kept, _startQueue.Count - kept);
            if (_startBatch.Count == 0) break;
            for (var i = 0; i < _startBatch.Count; i++)
            {
                var c = _startBatch[i];
                if (c.Started) continue;
                // Disabled by an earlier Start of this batch: it waits in the queue for its turn.
                if (!c.isActiveAndEnabled)
                {
                    if (!c.IsDestroyed) _startQueue.Add(c);
                    continue;
                }
                c.MarkStarted();
                Call(c, Callback.Start);
            }
        }
        _startBatch.Clear();
        ReleaseRoom(_startBatch);
        ReleaseRoom(_startQueue);
    }

    private static void ReleaseRoom(List<Behaviour> list)
    {
        if (list.Count == 0 && list.Capacity > KeptStartRoom) list.Capacity = KeptStartRoom;
    }

    private void RunFixedSteps()
    {
        var steps = Time.TakeFixedSteps(MaxFixedStepsPerFrame);
        for (var s = 0; s < steps; s++)
        {
            Time.EnterFixedStep();
            try
            {
                // Only started components taking part whose type overrides FixedUpdate.
                // Components added during the step wait for their Start.
                _fixedUpdaters.Run<FixedUpdateCall>(this);
                Physics.DetectContacts();
            }
            finally
            {
                Time.LeaveFixedStep();
            }
        }
    }

    // Keys and pad applied before the physics steps and the Updates that act on them, so a press
    // moves and fires in the frame that holds it.
    private void RunDeviceReads() => _deviceReaders.Run<ReadDevicesCall>(this);

    // Only started components taking part whose type overrides Update, in creation order.
    private void RunUpdates() => _updaters.Run<UpdateCall>(this);
}

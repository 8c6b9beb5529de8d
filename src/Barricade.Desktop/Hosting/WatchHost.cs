using System.Collections.Immutable;
using Barricade.Desktop.Input;
using Barricade.Desktop.Rendering;
using Barricade.Engine.Input;
using Barricade.Engine.Logging;
using Barricade.Replays;
using Microsoft.Xna.Framework.Input;
using GameEngine = Barricade.Engine.Core.GameEngine;

namespace Barricade.Desktop.Hosting;

/// <summary>
/// A replay watched in the window: takes the menu's request (or the command's replay), reads its
/// own keys and pad buttons (the replay's engine gets only its recorded input), advances the
/// watch by the real time and draws its engine with the caption. The game's own engine is not
/// stepped meanwhile; leaving disposes the watch, which puts the process-wide state back.
/// </summary>
internal sealed class WatchHost
{
    private static readonly ImmutableArray<(Buttons Device, PadButton Game)> PadPairs =
    [
        (Buttons.A, PadButton.A), (Buttons.B, PadButton.B), (Buttons.Back, PadButton.Back),
        (Buttons.LeftShoulder, PadButton.LeftShoulder), (Buttons.RightShoulder, PadButton.RightShoulder),
        (Buttons.DPadRight, PadButton.DPadRight),
    ];

    private readonly bool[] _keysDown = new bool[KeyMap.Pairs.Length];
    private readonly bool[] _padDown = new bool[PadPairs.Length];
    private readonly Func<Replay, ReplayWatch> _open;
    private readonly HashSet<Keys> _wentDown = [];

    /// <summary>A host whose watches are made by <paramref name="open"/>; <paramref name="exitOnLeave"/> for the command, which has no menu to go back to.</summary>
    public WatchHost(Func<Replay, ReplayWatch> open, bool exitOnLeave)
    {
        _open = open;
        ExitOnLeave = exitOnLeave;
    }

    /// <summary>The watch on screen, if any.</summary>
    public ReplayWatch? Current { get; private set; }

    /// <summary>The caption's first line as the last watch was left (where, at what speed), for the log.</summary>
    public string? LeftAt { get; private set; }

    /// <summary>Leaving ends the program (the <c>replay play</c> command) rather than going back to the menu.</summary>
    public bool ExitOnLeave { get; }

    /// <summary>Keeps a key-down event of the window, so a tap between two readings of the keyboard still counts.</summary>
    public void NoteKeyDown(Keys key)
    {
        if (Current is not null) _wentDown.Add(key);
    }

    /// <summary>Starts watching <paramref name="replay"/>; the keys and buttons held now act only once pressed again.</summary>
    public void Start(Replay replay, KeyboardState keyboard, GamePadState pad)
    {
        Current = _open(replay);
        Remember(keyboard, pad);
    }

    /// <summary>Takes the game's request, if any, and starts it; a file that cannot be read is told to the log and the sheet.</summary>
    public bool TakeRequest(GameEngine game, KeyboardState keyboard, GamePadState pad)
    {
        if (WatchRequest.Of(game)?.Take() is not { } path) return false;
        try
        {
            Start(ReplayFile.Read(path), keyboard, pad);
            game.Log.Debug($"Watching the replay {path}.");
            return true;
        }
        catch (Exception ex)
        {
            // A file that is no replay, or one whose start cannot be built: told, and the menu goes on.
            var refusal = $"The replay {Path.GetFileName(path)} cannot be played: {ex.Message.ReplaceLineEndings(" ")}";
            if (ReplayFile.IsUnreadable(ex)) game.Log.Error(refusal);
            else game.Log.Exception(ex, "starting a replay");
            WatchRequest.Of(game)!.Refusal = refusal;
            return false;
        }
    }

    /// <summary>One window frame of the watch: its keys, then the frames due. True while it goes on; false once left (disposed).</summary>
    public bool Update(double realSeconds, KeyboardState keyboard, GamePadState pad)
    {
        var watch = Current!;
        for (var i = 0; i < _keysDown.Length; i++)
        {
            var device = KeyMap.Pairs[i].Device;
            var down = keyboard.IsKeyDown(device);
            if (!_keysDown[i] && (down || _wentDown.Contains(device))) watch.Press(KeyMap.Pairs[i].Game);
            _keysDown[i] = down;
        }
        _wentDown.Clear();
        for (var i = 0; i < PadPairs.Length; i++)
        {
            var down = pad.IsConnected && pad.IsButtonDown(PadPairs[i].Device);
            if (down && !_padDown[i]) watch.Press(PadPairs[i].Game);
            _padDown[i] = down;
        }
        if (watch.LeaveAsked)
        {
            LeftAt = watch.Caption.Split('\n')[0];
            Leave();
            return false;
        }
        watch.Advance(realSeconds);
        return true;
    }

    /// <summary>Draws the replay's engine, then the caption over its top.</summary>
    public void Draw(SceneRenderer renderer, in Letterbox letterbox)
    {
        renderer.Draw(Current!.Engine, letterbox);
        renderer.DrawCaption(Current.Caption, letterbox);
    }

    /// <summary>Ends the watch (as the window closes, too): its folder goes, the process-wide state is put back.</summary>
    public void Leave()
    {
        Current?.Dispose();
        Current = null;
    }

    private void Remember(KeyboardState keyboard, GamePadState pad)
    {
        _wentDown.Clear();
        for (var i = 0; i < _keysDown.Length; i++) _keysDown[i] = keyboard.IsKeyDown(KeyMap.Pairs[i].Device);
        for (var i = 0; i < PadPairs.Length; i++) _padDown[i] = pad.IsConnected && pad.IsButtonDown(PadPairs[i].Device);
    }
}

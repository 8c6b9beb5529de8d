using Barricade.Desktop.Audio;
using Barricade.Desktop.Input;
using Barricade.Desktop.Input.Virtual;
using Barricade.Engine.Logging;
using GameEngine = Barricade.Engine.Core.GameEngine;

namespace Barricade.Desktop.Hosting;

/// <summary>
/// The window's devices besides keyboard, mouse and screen: the sound output, the pad's
/// vibration, and for tests of the real window a scripted virtual pad and the state report.
/// The window calls them around each frame: the pad before the devices are read, the
/// vibration and the report after the step.
/// </summary>
internal sealed class WindowDevices
{
    private readonly PadScript? _padScript;
    private ScriptedPad? _pad;

    public WindowDevices(SoundEffectAudioBackend audio, PadRumble rumble, StateReport? report, PadScript? padScript)
    {
        Audio = audio;
        Rumble = rumble;
        Report = report;
        _padScript = padScript;
    }

    public SoundEffectAudioBackend Audio { get; }
    public PadRumble Rumble { get; }
    public StateReport? Report { get; }

    /// <summary>Plugs the scripted pad in, when there is a script; the reason it cannot, or null.</summary>
    public string? PlugInScriptedPad(GameLog log)
    {
        if (_padScript is null) return null;
        try
        {
            _pad = ScriptedPad.PlugIn(_padScript);
            log.Debug($"A virtual gamepad is plugged in and plays a script of {_padScript.Steps.Length} steps.");
            return null;
        }
        catch (Exception ex) when (ex is InvalidOperationException or EntryPointNotFoundException or DllNotFoundException)
        {
            return "--pad-script: the virtual gamepad cannot be plugged in: " + ex.Message;
        }
    }

    /// <summary>Before frame <paramref name="frame"/> reads the devices.</summary>
    public void BeforeRead(int frame) => _pad?.Play(frame);

    /// <summary>After frame <paramref name="frame"/> was stepped.</summary>
    public void AfterStep(int frame, GameEngine engine)
    {
        Rumble.Apply(engine.Time.unscaledTime);
        Report?.Write(frame, engine, _pad);
    }

    /// <summary>The window is closing: the motors stop and the scripted pad goes.</summary>
    public void Close()
    {
        Rumble.StopAll();
        _pad?.Unplug();
        _pad = null;
    }
}

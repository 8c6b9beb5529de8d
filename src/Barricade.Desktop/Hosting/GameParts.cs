using Barricade.Desktop.Rendering;
using Barricade.Desktop.Rendering.Atlas;
using Barricade.Engine.Core;
using Barricade.Simulation;

namespace Barricade.Desktop.Hosting;

/// <summary>
/// The game set up, its sound open and its first scene open: the engine, the window settings, the
/// command line's script, the battles' recorder, and what plays replays in the window (the menu's
/// Watch; <c>replay play</c> gives one with its replay already on).
/// </summary>
internal sealed record GameParts(GameEngine Engine, DisplayPreferences Display, ScriptedSession Script, Barricade.Replays.ReplayRecorder? Recorder, WatchHost? Watch = null);

/// <summary>What drawing needs before it meets the graphics device: the atlas packed and the fonts read.</summary>
internal sealed record DrawingParts(PackedAtlas Atlas, TextRenderer Text);

using Barricade.Desktop.Rendering;
using Barricade.Desktop.Rendering.Atlas;
using Barricade.Engine.Core;
using Barricade.Simulation;

namespace Barricade.Desktop.Hosting;

/// <summary>The game set up, its sound open and its first scene open: the engine, the window settings, the command line's script and the battles' recorder.</summary>
internal sealed record GameParts(GameEngine Engine, DisplayPreferences Display, ScriptedSession Script, Barricade.Replays.ReplayRecorder? Recorder);

/// <summary>What drawing needs before it meets the graphics device: the atlas packed and the fonts read.</summary>
internal sealed record DrawingParts(PackedAtlas Atlas, TextRenderer Text);

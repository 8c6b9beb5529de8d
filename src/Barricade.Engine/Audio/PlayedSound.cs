using Barricade.Engine.Core;

namespace Barricade.Engine.Audio;

/// <summary>One sound that was asked for.</summary>
public readonly record struct PlayedSound(string Clip, float Volume, float MasterVolume, string Source);

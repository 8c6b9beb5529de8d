using Barricade.SoundGen.Synth;

namespace Barricade.SoundGen.Sounds;

/// <summary>
/// The rapid-fire guns. Each shot is over before the next one comes (the fastest fire every
/// tenth of a second), so the blast is short and the decay steep.
/// </summary>
internal static class AutomaticSounds
{
    /// <summary>Assault rifle: a tight crack with some low body and a bolt tick.</summary>
    public static double[] M4(Rng rng)
    {
        const double seconds = 0.115;
        var track = new Track(seconds);
        track.Add(Blast.Crack(rng, 3500, 0.0012), 0, 0.8);
        track.Add(Blast.Body(rng, seconds, 8000, 1000, 0.008, 0.016), 0, 1.1);
        track.Add(Blast.Thump(seconds, 170, 65, 0.015, 0.02), 0, 0.6);
        track.Add(Blast.Room(rng, seconds, 2000, 0.003, 0.022), 0, 0.1);
        track.Add(Blast.Clack(rng, 3300, 0.002, 3300, 0.007), 0.004, 0.12);
        return Fx.Drive(track.Samples, 2.2);
    }

    /// <summary>Sub-machine gun: lighter and higher, more tick than thump.</summary>
    public static double[] UM9(Rng rng)
    {
        const double seconds = 0.092;
        var track = new Track(seconds);
        track.Add(Blast.Crack(rng, 4500, 0.001), 0, 0.9);
        track.Add(Blast.Body(rng, seconds, 11000, 1800, 0.006, 0.011), 0, 1.0);
        track.Add(Blast.Thump(seconds, 240, 110, 0.01, 0.013), 0, 0.4);
        track.Add(Blast.Clack(rng, 4400, 0.0015, 4400, 0.006), 0.003, 0.18);
        return Fx.Drive(track.Samples, 1.6);
    }
}

using Barricade.SoundGen.Sounds;

namespace Barricade.SoundGen;

/// <summary>
/// Writes every game sound as a WAV file. With no argument the files go to <c>assets/sounds</c>
/// of the repository this is run from; <c>--out DIR</c> writes them elsewhere.
/// </summary>
public static class Program
{
    public static int Main(string[] args)
    {
        string? folder;
        if (args.Length == 0) folder = DefaultFolder();
        else if (args is ["--out", var dir]) folder = Path.GetFullPath(dir);
        else
        {
            Console.Error.WriteLine("usage: Barricade.SoundGen [--out DIR]");
            return 2;
        }
        if (folder is null)
        {
            Console.Error.WriteLine("No Barricade.slnx above the current folder; run from the repository or pass --out DIR.");
            return 1;
        }

        Directory.CreateDirectory(folder);
        foreach (var recipe in SoundCatalogue.All)
        {
            var wav = SoundCatalogue.RenderWav(recipe);
            File.WriteAllBytes(Path.Combine(folder, recipe.Name + ".wav"), wav);
            var seconds = (wav.Length - 44) / 2.0 / Synth.Gen.SampleRate;
            Console.WriteLine($"{recipe.Name,-14} {seconds,6:0.000} s  peak {recipe.PeakDbfs:0} dBFS");
        }
        Console.WriteLine($"{SoundCatalogue.All.Count} sounds written to {folder}");
        return 0;
    }

    /// <summary>The repository's sound folder, found by walking up to the solution file.</summary>
    private static string? DefaultFolder()
    {
        for (var dir = new DirectoryInfo(Directory.GetCurrentDirectory()); dir is not null; dir = dir.Parent)
            if (File.Exists(Path.Combine(dir.FullName, "Barricade.slnx")))
                return Path.Combine(dir.FullName, "assets", "sounds");
        return null;
    }
}

/*
 * Checks that the sound generator repeats itself, agrees with the stored clip files and covers
 * exactly the game's declared clips. The theories run once for each name in SoundCatalogue.All,
 * and Recipe turns the name back into its recipe. Render supplies samples for the tolerant
 * comparison, RenderWav whole files for the exact ones. The last test runs the generator's own
 * entry point into a temporary folder.
 */
using Barricade.Desktop.Audio;
using Barricade.SoundGen;
using Barricade.SoundGen.Sounds;

namespace Barricade.Tests.Desktop.Audio;

public class SoundGeneratorTests
{
    /// <summary>
    /// Sines and exponentials may differ in their last bit between runtimes; a committed file is
    /// still current when no sample is further than this from a fresh render.
    /// </summary>
    private const int SampleTolerance = 2;

    public static TheoryData<string> RecipeNames()
    {
        var data = new TheoryData<string>();
        foreach (var r in SoundCatalogue.All) data.Add(r.Name);
        return data;
    }

    /// <summary>
    /// Single throws on a missing or repeated name, so recipe names must be unique.
    /// </summary>
    private static SoundRecipe Recipe(string name) => SoundCatalogue.All.Single(r => r.Name == name);

    [Theory]
    [MemberData(nameof(RecipeNames))]
    public void A_sound_renders_to_the_same_bytes_every_time(string name)
    {
        Assert.Equal(SoundCatalogue.RenderWav(Recipe(name)), SoundCatalogue.RenderWav(Recipe(name)));
    }

    [Theory]
    [MemberData(nameof(RecipeNames))]
    public void The_committed_file_is_what_the_generator_makes_now(string name)
    {
        var fresh = SoundCatalogue.Render(Recipe(name));
        var committed = WavReader.ReadFile(GameClips.FileOf(name)).Pcm;
        // Checked first so that the loop's byte indexes stay in range: 1,000 samples need 2,000
        // bytes.
        Assert.Equal(fresh.Length * 2, committed.Length);
        for (var i = 0; i < fresh.Length; i++)
        {
            var stored = (short)(committed[2 * i] | (committed[2 * i + 1] << 8));
            if (Math.Abs(stored - fresh[i]) > SampleTolerance)
                Assert.Fail($"{name}.wav differs from the generator at sample {i} ({stored} against {fresh[i]}); run the generator again");
        }
    }

    [Fact]
    public void The_generator_makes_exactly_the_clips_the_game_plays()
    {
        // Sorting both sides makes order irrelevant, yet a missing, extra or repeated name still
        // fails.
        Assert.Equal(GameClips.Declared.Order(StringComparer.Ordinal), SoundCatalogue.All.Select(r => r.Name).Order(StringComparer.Ordinal));
    }

    [Fact]
    public void The_command_writes_every_sound_into_the_folder_it_is_given()
    {
        var folder = Path.Combine(Path.GetTempPath(), "barricade-soundgen-" + Guid.NewGuid().ToString("N"));
        try
        {
            using (var quiet = new StringWriter())
            {
                // Console.Out is shared by the whole process, so it is put back even when the
                // assertion fails, and before the writer is disposed.
                var stdout = Console.Out;
                Console.SetOut(quiet);
                try { Assert.Equal(0, Barricade.SoundGen.Program.Main(["--out", folder])); }
                finally { Console.SetOut(stdout); }
            }
            // Bytes must match exactly here, since both renders come from the same runtime.
            foreach (var recipe in SoundCatalogue.All)
                Assert.Equal(SoundCatalogue.RenderWav(recipe), File.ReadAllBytes(Path.Combine(folder, recipe.Name + ".wav")));
        }
        finally
        {
            // Main may fail before the folder exists, and deleting a missing folder would throw
            // and hide that failure.
            if (Directory.Exists(folder)) Directory.Delete(folder, recursive: true);
        }
    }
}

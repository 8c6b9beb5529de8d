/*
 * Plays every 250th document of the seeded corpus in a full game harness, to show that whatever
 * bindings a file leads to can be used in a battle. The loop generates all documents but writes
 * only the sampled ones into a shared folder, which is emptied before each. PlayBattle takes its
 * keys from the running game and not from the document's expectations, so it works for broken
 * files as well.
 */
using Barricade.Settings;
using Barricade.Tests.Data;
using Xunit.Abstractions;
using Barricade.Tests.Settings;
using Barricade.Tests.Scenes.Sheets;

namespace Barricade.Tests.Settings;

/// <summary>
/// A sample of the generated settings documents, each in the data folder of a real game: the
/// settings sheet opened, a battle started, its keys pressed and the battle played on.
/// </summary>
[Collection("ProcessState")]
public sealed class SettingsCorpusBattleTests(ITestOutputHelper output) : IDisposable
{
    /// <summary>
    /// Should divide Documents evenly: 3000 / 250 gives 12, matching n = 0, 250 up to 2750. With
    /// 400 the loop would play 8 while the division gives 7.
    /// </summary>
    private const int Every = 250;

    private readonly TempFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    private string FilePath => Path.Combine(_folder.Path, GameSettings.FileName);

    [Fact]
    public void A_sample_of_the_documents_plays_a_battle_with_the_keys_it_binds()
    {
        var corpus = new SettingsCorpus(SettingsCorpusTests.Seed);
        var played = 0;
        for (var n = 0; n < SettingsCorpusTests.Documents; n++)
        {
            // Drawn even when skipped, since each document advances the one random sequence;
            // document n is thus the same here as in SettingsCorpusTests.
            var doc = corpus.Next();
            if (n % Every != 0) continue;
            SettingsCorpusTests.Clear(_folder.Path);
            File.WriteAllText(FilePath, doc.Text);
            PlayBattle(doc, n);
            played++;
        }
        output.WriteLine($"{played} battles played with documents of the corpus.");
        Assert.Equal(SettingsCorpusTests.Documents / Every, played);
    }

    private void PlayBattle(SettingsCase doc, int n)
    {
        using var h = new OptionsHarness(_folder.Path);
        var fire = h.Hub.Bindings.Keys(GameAction.Fire)[0];
        h.Click("SettingsButton");
        h.Step(5);
        h.Tap(Barricade.Engine.Input.Key.Escape);
        h.Engine.FindObjectOfType<Barricade.Menu.Mainmenusc>()!.StartGame("Classic");
        h.Step(3);
        var weapon = h.Engine.FindObjectOfType<Barricade.Weapons.Weapon>()!;
        // Read before the key goes down, as the shot is proved by the drop in ammunition.
        var full = weapon.CurrentAmmo;
        h.Input.Press(fire);
        h.Step(60);
        h.Input.Release(fire);
        Assert.True(weapon.CurrentAmmo < full, $"document {n}: {fire} did not fire ({SettingsCorpusTests.Shorten(doc.Text)})");
        Assert.Contains(KeyNames.Join(h.Hub.Bindings.Keys(GameAction.Fire)) + ": fire", h.Text("ControlsHint"));
        // Pause is left out so that these presses do not halt the battle. Nothing is asserted from
        // here on: the test passes if no step throws.
        foreach (var action in GameActionNames.All.Where(a => a != GameAction.Pause))
        {
            var key = h.Hub.Bindings.Keys(action)[0];
            h.Input.Press(key);
            h.Step(20);
            h.Input.Release(key);
        }
        h.Step(120);
    }
}

/*
 * Builds the game over a data folder, loads the menu and steps once, so a test starts with the
 * menu ready to click.
 */
using Barricade.Battle;
using Barricade.Data;
using Barricade.Engine.Core;
using Barricade.Engine.Input;
using Barricade.Engine.Storage;
using Barricade.Engine.UI;
using Barricade.Menu;
using Barricade.Settings;
using Barricade.Vocabulary;
using Barricade.Wiring;

namespace Barricade.Tests.Scenes.Sheets;

/// <summary>The real menu and battle scenes over a temporary data folder, with a sound output that keeps its volumes.</summary>
internal sealed class OptionsHarness : GameHarness
{
    public const float Frame = 1f / 60f;

    public OptionsHarness(string? folder = null) : base(Frame)
    {
        (_, Ads) = SetUpGame(folder is null ? null : new DataFolder(folder), audio: Mixer);
        Engine.LoadSceneNow(SceneIndex.Menu);
        Step();
    }

    /// <summary>
    /// Initialisers run before the constructor's body, so the mixer exists when SetUpGame receives
    /// it.
    /// </summary>
    public FakeMixer Mixer { get; } = new();
    public Barricade.Ads.House.HouseAdService Ads { get; }
    public OptionsHub Hub => OptionsWiring.Ensure(Engine);

    public void Click(string name)
    {
        // The reach check comes first because Click is called on the button directly, without a
        // pointer.
        Assert.True(Engine.UI.CanReach(Button(name)), name + " cannot be reached");
        Button(name).Click();
        Step();
    }
}

/*
 * Starts the game over a data folder, loads the menu scene and runs one frame, so a test begins
 * with the menu open. Tests then find objects by name, press controls, keys or pad buttons, and
 * the frames that follow let the engine act on them.
 */
using Barricade.Battle;
using Barricade.Data;
using Barricade.Engine.Core;
using Barricade.Engine.Input;
using Barricade.Engine.Storage;
using Barricade.Engine.UI;
using Barricade.Menu;
using Barricade.Options;
using Barricade.Vocabulary;

namespace Barricade.Tests.Options;

/// <summary>The real menu and battle scenes over a temporary data folder, with a sound output that keeps its volumes.</summary>
internal sealed class OptionsHarness : IDisposable
{
    public const float Frame = 1f / 60f;

    public OptionsHarness(string? folder = null)
    {
        // Progress lives in process-wide fields, so what an earlier test left there must go before
        // the game is set up.
        ProcessState.Reset();
        _ownsFolder = folder is null;
        Folder = folder is null ? DataFolder.CreateTemporary() : new DataFolder(folder);
        (Engine, _, Ads) = GameSetup.Create(Folder, audio: Mixer);
        Engine.LoadSceneNow(SceneIndex.Menu);
        Step();
    }

    private readonly bool _ownsFolder;

    public FakeMixer Mixer { get; } = new();
    public DataFolder Folder { get; }
    public GameEngine Engine { get; }
    public Barricade.Ads.House.HouseAdService Ads { get; }
    public OptionsHub Hub => OptionsHub.Ensure(Engine);

    public void Step(int frames = 1)
    {
        for (var i = 0; i < frames; i++) Engine.Step(Frame);
    }

    public GameObject Object(string name) => Engine.Objects.Single(o => o.name == name && !o.IsDestroyed);
    public Button Button(string name) => Object(name).GetComponent<Button>()!;
    public string? Text(string name) => Object(name).GetComponent<Text>()!.text;

    public void Click(string name)
    {
        Assert.True(Engine.UI.CanReach(Button(name)), name + " cannot be reached");
        Button(name).Click();
        Step();
    }

    public void Tap(Key key)
    {
        // Press and release each get a frame of their own, so the engine sees the key down before
        // it goes up.
        Engine.Input.PressKey(key);
        Step();
        Engine.Input.ReleaseKey(key);
        Step();
    }

    public void TapPad(PadButton button)
    {
        Engine.Input.PressButton(button);
        Step();
        Engine.Input.ReleaseButton(button);
        Step();
    }

    public void Dispose()
    {
        // A folder passed in stays on disk, so a second harness can open what the first one saved.
        if (!_ownsFolder) return;
        try { Directory.Delete(Folder.Path, recursive: true); } catch (IOException) { } catch (UnauthorizedAccessException) { }
    }
}

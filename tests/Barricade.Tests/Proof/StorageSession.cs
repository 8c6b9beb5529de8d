using Barricade.Ads.House;
using Barricade.Battle;
using Barricade.Data;
using Barricade.Data.Nrbf;
using Barricade.Desktop.Hosting;
using Barricade.Engine.Core;
using Barricade.Engine.Logging;
using Barricade.Engine.Storage;
using Barricade.Menu;
using Barricade.Simulation;

namespace Barricade.Tests.Proof;

/// <summary>
/// The game over a data folder as the desktop runs it, with the log file in that folder, playing
/// whole battles from the menu and back (the soak's steps).
/// </summary>
internal sealed class StorageSession : GameHarness
{
    public const float Frame = 1f / 30f;

    private readonly HouseAdService _ads;
    private readonly Random _draw = new(5);
    private int _battles;

    public StorageSession(string folder) : base(Frame)
    {
        var data = new DataFolder(folder);
        (_, _ads) = SetUpGame(data, 1, new SilentAudio(), [new FileLogSink(data.FilePath(GameLauncher.LogFileName))]);
        Store = ProgressFile.Of(Engine).Store;
        GameStart.OpenMenu(Engine);
        Step();
    }

    public SaveStore Store { get; }

    public IReadOnlyList<string> Errors => Engine.Capture.ErrorLines;

    /// <summary>Plays one battle and comes back to the menu; the game's gold afterwards.</summary>
    public SoakBattle PlayBattle() => SoakRun.PlayOne(Engine, _ads, Store, ++_battles, _draw, Frame);

    /// <summary>The save file as the game would load it now, read from its bytes.</summary>
    public global::Barricade.Data.SaveData LoadSave() => NrbfSaveReader.Read(File.ReadAllBytes(Store.SavePath));
}

/*
 * Compares saving and loading one new-game state through BinaryFormatter and through the NRBF
 * writer and reader. Setup builds the state twice, once in each set of types, and serializes both
 * into byte arrays for the load benchmarks. The save benchmarks write into one shared buffer that
 * they empty first. Grouping by category gives Save and Load a baseline each, so ratios are taken
 * within a group.
 */
using System.Runtime.Serialization.Formatters.Binary;
using BenchmarkDotNet.Attributes;
using BenchmarkDotNet.Configs;
using Barricade.Data;
using Barricade.Vocabulary;
using GameSave = Barricade.Data.SaveData;
using Barricade.Data.Nrbf;

namespace Barricade.Bench;

/// <summary>Our save and load of a new game against the old serializer on the same graph.</summary>
[MemoryDiagnoser]
[GroupBenchmarksBy(BenchmarkLogicalGroupRule.ByCategory)]
[CategoriesColumn]
public class SaveBenchmarks
{
    private readonly MemoryStream _buffer = new(4096);
    private readonly BinaryFormatter _formatter = new();
    private GameSave _game = null!;
    private global::SaveData _legacy = null!;
    private byte[] _ourFile = null!;
    private byte[] _theirFile = null!;

    [GlobalSetup]
    public void Setup()
    {
        // The benchmark process is generated, so the project's runtime switch is set here too.
        AppContext.SetSwitch("System.Runtime.Serialization.EnableUnsafeBinaryFormatterSerialization", true);
        var arsenal = StartingArsenal.Build();
        var unlocked = new bool[Arsenal.Size];
        unlocked[0] = true;
        _game = new GameSave { slotitems = arsenal, isSlotUnlocked = unlocked, Level = 1, Gold = 1000f, Emerald = 10f, Slot1 = arsenal[0] };
        var weapons = arsenal.Select(w => new global::CustomWeapon
        {
            name = w.name, code = w.code, range = w.range, damage = w.damage, attackspeed = w.attackspeed,
            upgradeprice = w.upgradeprice, totalammo = w.totalammo, type = w.type, level = w.level, isEquipped = w.isEquipped,
        }).ToArray();
        _legacy = new global::SaveData
        {
            // Slot1 is the same object as the first array entry, as it is in _game, so both graphs
            // contain a shared reference and not an additional weapon.
            slotitems = weapons, isSlotUnlocked = (bool[])unlocked.Clone(), Level = 1, Gold = 1000f, Emerald = 10f, Slot1 = weapons[0],
        };
        _ourFile = NrbfSaveWriter.ToBytes(_game);
        _buffer.SetLength(0);
        _formatter.Serialize(_buffer, _legacy);
        // ToArray copies the bytes, so reusing _buffer later leaves this file unchanged.
        _theirFile = _buffer.ToArray();
    }

    [Benchmark(Baseline = true), BenchmarkCategory("Save")]
    public long BinaryFormatterSerialize()
    {
        // Emptying the stream also brings its position back to 0 but keeps its capacity, so
        // repeated saves overwrite the same memory and the buffer's growth stays out of the
        // figures.
        _buffer.SetLength(0);
        _formatter.Serialize(_buffer, _legacy);
        return _buffer.Length;
    }

    [Benchmark, BenchmarkCategory("Save")]
    public long OurSave()
    {
        _buffer.SetLength(0);
        NrbfSaveWriter.Write(_game, _buffer);
        return _buffer.Length;
    }

    /// <summary>
    /// Reading moves a stream's position, so each load needs a new one starting at byte 0; that
    /// small wrapper counts towards the measured allocation, while the reader below takes the array
    /// directly.
    /// </summary>
    [Benchmark(Baseline = true), BenchmarkCategory("Load")]
    public object BinaryFormatterDeserialize() => _formatter.Deserialize(new MemoryStream(_theirFile, writable: false));

    [Benchmark, BenchmarkCategory("Load")]
    public object OurLoad() => NrbfSaveReader.Read(_ourFile);

    /// <summary>The file the old serializer wrote, which names another library, read by our reader.</summary>
    [Benchmark, BenchmarkCategory("Load")]
    public object OurLoadOfTheirFile() => NrbfSaveReader.Read(_theirFile);
}

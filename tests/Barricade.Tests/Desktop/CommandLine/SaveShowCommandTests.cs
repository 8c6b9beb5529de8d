/*
 * Runs the save show command in process on a temporary folder, with its two outputs caught in
 * string writers. A test sets up the folder, calls Run once, then checks the exit code and the
 * JSON or the message; three of them also check that the folder was left as it was. The writers
 * are not cleared between calls, so a second Run in one test would append to the text of the
 * first.
 */
using System.Text.Json;
using Barricade.Data;
using Barricade.Data.Nrbf;
using Barricade.Desktop.CommandLine;
using Barricade.Tests.Data;

namespace Barricade.Tests.Desktop.CommandLine;

public class SaveShowCommandTests : IDisposable
{
    private readonly TempFolder _folder = new();
    private readonly StringWriter _out = new();
    private readonly StringWriter _err = new();

    public void Dispose() => _folder.Dispose();

    private int Run() => SaveShowCommand.Run(new Barricade.Engine.Storage.DataFolder(_folder.Path), _out, _err);

    [Fact]
    public void Prints_a_file_of_the_old_serializer_as_one_json_object()
    {
        // The bytes come from the legacy serializer and not from NrbfSaveWriter, so the reader is
        // tested on a file its own writer did not make.
        File.WriteAllBytes(_folder.SavePath, LegacyFormatter.Serialize(SaveGraphs.ToLegacy(SaveGraphs.MidGame())));

        Assert.Equal(0, Run());

        var root = JsonDocument.Parse(_out.ToString()).RootElement;
        // Comparing the sequences pins the order of the properties as well as their names.
        Assert.Equal(new[]
        {
            "PlayedGame", "AdCooldown", "slotitems", "isSlotUnlocked", "isMuted", "CurrentCharacter", "GameMode",
            "Level", "MaxWave", "WavetoLoad", "Gold", "Emerald", "RepairKits", "Healthkits",
            "Wall1", "Wall2", "Wall3", "Wall4", "Wall5", "Wall6", "Slot1", "Slot2", "Slot3", "repairs",
        }, root.EnumerateObject().Select(p => p.Name));
        Assert.Equal(0, root.GetProperty("repairs").GetArrayLength());
        Assert.Equal("Wave", root.GetProperty("GameMode").GetString());
        Assert.Equal(4321.75f, root.GetProperty("Gold").GetSingle());
        // An empty name and a missing one must stay apart: "" for Wall2, null for Wall3.
        Assert.Equal("", root.GetProperty("Wall2").GetString());
        Assert.Equal(JsonValueKind.Null, root.GetProperty("Wall3").ValueKind);
        // Slots are printed as positions in slotitems, and two of them may point at the same
        // weapon.
        Assert.Equal(0, root.GetProperty("Slot1").GetInt32());
        Assert.Equal(4, root.GetProperty("Slot2").GetInt32());
        Assert.Equal(4, root.GetProperty("Slot3").GetInt32());
        Assert.Equal(10, root.GetProperty("isSlotUnlocked").GetArrayLength());
        var weapons = root.GetProperty("slotitems").EnumerateArray().ToArray();
        Assert.Equal(10, weapons.Length);
        Assert.All(weapons, w => Assert.Equal(10, w.EnumerateObject().Count()));
        Assert.Equal("B4-3", weapons[3].GetProperty("name").GetString());
        // Checked on the raw text, because a float widened to double would print as
        // 0.17000000178813934 and still parse to the same float.
        Assert.Contains("\"attackspeed\": 0.17", _out.ToString());
        Assert.Equal("", _err.ToString());
    }

    [Fact]
    public void Values_out_of_range_are_printed_as_they_are_with_the_repairs_a_load_would_make()
    {
        var data = SaveGraphs.MidGame();
        data.Gold = float.NaN;
        data.CurrentCharacter = 3;
        data.slotitems![1]!.upgradeprice = -5000f;
        data.Slot1 = null;
        var bytes = NrbfSaveWriter.ToBytes(data);
        File.WriteAllBytes(_folder.SavePath, bytes);

        Assert.Equal(0, Run());

        var root = JsonDocument.Parse(_out.ToString()).RootElement;
        Assert.Equal("NaN", root.GetProperty("Gold").GetString());
        Assert.Equal(3, root.GetProperty("CurrentCharacter").GetInt32());
        Assert.Equal(JsonValueKind.Null, root.GetProperty("Slot1").ValueKind);
        // The repairs are only listed: the values above still print as stored, and the file's
        // bytes below must not change.
        Assert.Equal(
            ["CurrentCharacter 3 -> 0", "Gold NaN -> 0", "slotitems[1].upgradeprice -5000 -> 650", "Slot1 empty -> slotitems[0]"],
            root.GetProperty("repairs").EnumerateArray().Select(r => r.GetString()));
        Assert.Equal(bytes, File.ReadAllBytes(_folder.SavePath));
        Assert.Equal(["Save.dat"], _folder.Entries());
    }

    [Fact]
    public void A_missing_file_is_reported_and_nothing_is_created()
    {
        Assert.Equal(1, Run());

        Assert.Equal($"no save file at {_folder.SavePath}" + Environment.NewLine, _err.ToString());
        Assert.Empty(_folder.Entries());
    }

    [Fact]
    public void A_damaged_file_gets_a_one_line_reason_and_is_left_where_it_is()
    {
        // Cut to its first 300 bytes, the stream ends before its data does.
        var bytes = NrbfSaveWriter.ToBytes(SaveGraphs.NewGame())[..300];
        File.WriteAllBytes(_folder.SavePath, bytes);

        Assert.Equal(1, Run());

        var message = _err.ToString();
        // The reason after the colon is left open, but it must stay on the same line.
        Assert.StartsWith($"damaged save file at {_folder.SavePath}: ", message);
        Assert.Single(message.Split(Environment.NewLine, StringSplitOptions.RemoveEmptyEntries));
        Assert.Equal(new[] { "Save.dat" }, _folder.Entries());
        Assert.Equal(bytes, File.ReadAllBytes(_folder.SavePath));
        Assert.Equal("", _out.ToString());
    }
}

using System.Text;
using System.Text.Json;

namespace Barricade.Data;

/// <summary>
/// A save as JSON: every member under its own name in the file's order, absent texts as null,
/// the arsenal as weapon objects, and each slot as the arsenal index it refers to (null when empty).
/// </summary>
public static class SaveJson
{
    /// <summary>The indented JSON text of a save that the reader accepted, then the repairs a load would make.</summary>
    public static string Format(SaveData data, IReadOnlyList<string> repairs)
    {
        var buffer = new MemoryStream();
        using (var json = new Utf8JsonWriter(buffer, new JsonWriterOptions { Indented = true, Encoder = System.Text.Encodings.Web.JavaScriptEncoder.UnsafeRelaxedJsonEscaping }))
        {
            json.WriteStartObject();
            json.WriteBoolean("PlayedGame", data.PlayedGame);
            json.WriteNumber("AdCooldown", data.AdCooldown);
            json.WriteStartArray("slotitems");
            foreach (var weapon in data.slotitems!) WriteWeapon(json, weapon!);
            json.WriteEndArray();
            json.WriteStartArray("isSlotUnlocked");
            foreach (var flag in data.isSlotUnlocked!) json.WriteBooleanValue(flag);
            json.WriteEndArray();
            json.WriteBoolean("isMuted", data.isMuted);
            json.WriteNumber("CurrentCharacter", data.CurrentCharacter);
            json.WriteString("GameMode", data.GameMode);
            json.WriteNumber("Level", data.Level);
            json.WriteNumber("MaxWave", data.MaxWave);
            json.WriteNumber("WavetoLoad", data.WavetoLoad);
            WriteFloat(json, "Gold", data.Gold);
            WriteFloat(json, "Emerald", data.Emerald);
            json.WriteNumber("RepairKits", data.RepairKits);
            json.WriteNumber("Healthkits", data.Healthkits);
            json.WriteString("Wall1", data.Wall1);
            json.WriteString("Wall2", data.Wall2);
            json.WriteString("Wall3", data.Wall3);
            json.WriteString("Wall4", data.Wall4);
            json.WriteString("Wall5", data.Wall5);
            json.WriteString("Wall6", data.Wall6);
            WriteSlot(json, "Slot1", data.Slot1, data.slotitems);
            WriteSlot(json, "Slot2", data.Slot2, data.slotitems);
            WriteSlot(json, "Slot3", data.Slot3, data.slotitems);
            json.WriteStartArray("repairs");
            foreach (var repair in repairs) json.WriteStringValue(repair);
            json.WriteEndArray();
            json.WriteEndObject();
        }
        return Encoding.UTF8.GetString(buffer.GetBuffer(), 0, (int)buffer.Length);
    }

    private static void WriteWeapon(Utf8JsonWriter json, CustomWeapon weapon)
    {
        json.WriteStartObject();
        json.WriteString("name", weapon.name);
        json.WriteNumber("code", weapon.code);
        WriteFloat(json, "range", weapon.range);
        WriteFloat(json, "damage", weapon.damage);
        WriteFloat(json, "attackspeed", weapon.attackspeed);
        WriteFloat(json, "upgradeprice", weapon.upgradeprice);
        json.WriteNumber("totalammo", weapon.totalammo);
        json.WriteString("type", weapon.type);
        json.WriteNumber("level", weapon.level);
        json.WriteBoolean("isEquipped", weapon.isEquipped);
        json.WriteEndObject();
    }

    /// <summary>Floats in their shortest form; a value JSON has no number for is written as its name.</summary>
    private static void WriteFloat(Utf8JsonWriter json, string name, float value)
    {
        if (float.IsFinite(value)) json.WriteNumber(name, value);
        else json.WriteString(name, value.ToString(System.Globalization.CultureInfo.InvariantCulture));
    }

    private static void WriteSlot(Utf8JsonWriter json, string name, CustomWeapon? slot, CustomWeapon?[] arsenal)
    {
        if (SaveDataCheck.SlotIndex(slot, arsenal) is { } index) json.WriteNumber(name, index);
        else json.WriteNull(name);
    }
}

using System.Runtime.Serialization;
using System.Runtime.Serialization.Formatters.Binary;

namespace Barricade.Tests.Data;

/// <summary>The old serializer, bound to the test look-alike classes whatever library a file names.</summary>
internal static class LegacyFormatter
{
    /// <summary>
    /// Serializes a look-alike graph (or only its first weapon, as a file of another root); the file
    /// names the test library, not the game's.
    /// </summary>
    public static byte[] Serialize(global::SaveData data, bool rootWeapon = false)
    {
        var formatter = new BinaryFormatter();
        using var stream = new MemoryStream();
        formatter.Serialize(stream, rootWeapon ? data.slotitems![0] : data);
        return stream.ToArray();
    }

    public static global::SaveData Deserialize(byte[] bytes)
    {
        var formatter = new BinaryFormatter { Binder = new LookAlikeBinder() };
        using var stream = new MemoryStream(bytes);
        return (global::SaveData)formatter.Deserialize(stream);
    }

    /// <summary>Maps the stored class names onto the look-alikes and refuses any other type.</summary>
    private sealed class LookAlikeBinder : SerializationBinder
    {
        public override Type BindToType(string assemblyName, string typeName) => typeName switch
        {
            "SaveData" => typeof(global::SaveData),
            "CustomWeapon" => typeof(global::CustomWeapon),
            "CustomWeapon[]" => typeof(global::CustomWeapon[]),
            _ => throw new SerializationException("unexpected type " + typeName),
        };
    }
}

namespace Barricade.Settings;

/// <summary>
/// A key this version does not know, as the file wrote it: its quoted name and its value, both as
/// raw JSON text, so it is written back exactly (half a surrogate pair, a number no double holds
/// and nesting of any depth included).
/// </summary>
/// <param name="Name">The name as read, or its raw text when no text can hold it; compared for duplicates.</param>
/// <param name="RawName">The quoted name as the file wrote it.</param>
/// <param name="RawValue">The value as the file wrote it.</param>
public sealed record KeptKey(string? Name, string RawName, string RawValue);

/// <summary>The keys this version does not know, by the object they stood in ("" for the file's own, "Keys.Keyboard" and so on).</summary>
public sealed class KeptKeys
{
    private readonly Dictionary<string, List<KeptKey>> _byObject = new();

    /// <summary>The kept keys of one object, in the file's order.</summary>
    public IReadOnlyList<KeptKey> Of(string objectPath) => _byObject.TryGetValue(objectPath, out var keys) ? keys : [];

    /// <summary>Keeps a key of the object at <paramref name="objectPath"/>.</summary>
    public void Add(string objectPath, KeptKey key)
    {
        if (!_byObject.TryGetValue(objectPath, out var keys)) _byObject[objectPath] = keys = [];
        keys.Add(key);
    }

    /// <summary>How many keys are kept in all.</summary>
    public int Count => _byObject.Values.Sum(k => k.Count);
}

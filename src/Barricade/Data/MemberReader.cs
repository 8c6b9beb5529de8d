using System.Formats.Nrbf;

namespace Barricade.Data;

/// <summary>Reads the members of one class record by name, refusing a missing member or one of another kind.</summary>
internal readonly struct MemberReader
{
    private readonly ClassRecord _record;
    private readonly string _className;

    public MemberReader(ClassRecord record, string className)
    {
        _record = record;
        _className = className;
    }

    public bool Bool(string name) => Raw(name) is bool value ? value : throw WrongKind(name, "a Boolean");

    public int Int(string name) => Raw(name) is int value ? value : throw WrongKind(name, "an Int32");

    public float Float(string name) => Raw(name) is float value ? value : throw WrongKind(name, "a Single");

    /// <summary>A text member; null is the absent text.</summary>
    public string? Text(string name) => Raw(name) switch
    {
        null => null,
        string value => value,
        _ => throw WrongKind(name, "a text"),
    };

    /// <summary>An object member as its record (references resolved); null for an empty member.</summary>
    public SerializationRecord? Record(string name) => Raw(name) switch
    {
        null => null,
        SerializationRecord record => record,
        _ => throw WrongKind(name, "an object"),
    };

    private object? Raw(string name)
    {
        if (!_record.HasMember(name)) throw new SaveFormatException($"{_className}.{name} is missing");
        try
        {
            return _record.GetRawValue(name);
        }
        catch (Exception ex) when (ex is System.Runtime.Serialization.SerializationException or InvalidOperationException)
        {
            throw new SaveFormatException($"{_className}.{name} cannot be read: {ex.Message}", ex);
        }
    }

    private SaveFormatException WrongKind(string name, string expected) =>
        new($"{_className}.{name} is not {expected}");
}

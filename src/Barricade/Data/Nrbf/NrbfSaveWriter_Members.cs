using System.Collections.Immutable;
namespace Barricade.Data.Nrbf;

/// <summary>The writer's members and object numbering.</summary>
public sealed partial class NrbfSaveWriter
{
    /// <summary>An object member: null, a reference to an object already numbered, or a new one queued.</summary>
    private void WriteObjectMember(object? value)
    {
        if (value is null)
        {
            _out.Write(NrbfCodes.ObjectNull);
            return;
        }
        var id = FindId(value);
        if (id == 0)
        {
            id = Assign(value);
            _pending.Enqueue(value);
        }
        _out.Write(NrbfCodes.MemberReference);
        _out.Write(id);
    }

    /// <summary>A text member: written in place the first time that text object occurs, referenced afterwards.</summary>
    private void WriteStringMember(string? value)
    {
        if (value is null)
        {
            _out.Write(NrbfCodes.ObjectNull);
            return;
        }
        var id = FindId(value);
        if (id != 0)
        {
            BurnId();
            _out.Write(NrbfCodes.MemberReference);
            _out.Write(id);
            return;
        }
        _out.Write(NrbfCodes.BinaryObjectString);
        _out.Write(Assign(value));
        _out.Write(value);
    }

    private void WriteLibraryOnce()
    {
        if (_libraryId != 0) return;
        _libraryId = Assign(LibraryToken);
        _out.Write(NrbfCodes.BinaryLibrary);
        _out.Write(_libraryId);
        _out.Write(_libraryName);
    }

    private void WriteNames(ImmutableArray<string> names)
    {
        _out.Write(names.Length);
        foreach (var name in names) _out.Write(name);
    }

    private void WriteClassType(string className)
    {
        _out.Write(className);
        _out.Write(_libraryId);
    }

    private int Assign(object value)
    {
        _numbered.Add((value, ++_lastId));
        return _lastId;
    }

    /// <summary>
    /// The old serializer used up an id each time it referred back to a text; doing the same keeps
    /// a new game's file identical to the one it wrote. Readers accept any numbering.
    /// </summary>
    private void BurnId() => _lastId++;

    private int IdOf(object value) => FindId(value);

    /// <summary>Id of an object by identity, 0 when not yet numbered. A save holds a few dozen objects.</summary>
    private int FindId(object value)
    {
        foreach (var (numbered, id) in _numbered)
            if (ReferenceEquals(numbered, value)) return id;
        return 0;
    }
}

namespace Barricade.Data.Nrbf;

/// <summary>What an object of the stream is, as far as a save cares.</summary>
internal enum ObjectKind : byte
{
    SaveData,
    Weapon,
    OtherClass,
    Text,
    WeaponArray,
    PrimitiveArray,
}

/// <summary>
/// One object of the stream: its record kind, the value built for it (a record, a text, the flags)
/// and the range of its references to other objects, which are resolved once the whole stream is read.
/// </summary>
internal struct SaveObject
{
    public ObjectKind Kind;
    public byte Primitive;
    public bool Resolved;
    public int Length;
    public int FirstReference;
    public int ReferenceCount;
    public object? Value;
    public ClassLayout? Layout;
}

/// <summary>A reference from a member (field index) or an array element (element index) to an object id.</summary>
internal readonly record struct ObjectReference(int Member, int Id);

/// <summary>
/// The objects, class layouts and libraries of one stream, bounded by what a save can hold: a
/// file that declares more is refused before it can make the reader grow.
/// </summary>
internal sealed class SaveObjectTable
{
    // A game holds 13 records and at most 27 texts; the margin leaves room for extra members.
    public const int MaxObjects = SaveLimits.MaxObjects;
    public const int MaxLayouts = 8;
    public const int MaxLibraries = 8;

    private const int InitialObjects = 32;

    private int[] _ids = new int[InitialObjects];
    private SaveObject[] _objects = new SaveObject[InitialObjects];
    private ObjectReference[] _references = new ObjectReference[InitialObjects];
    private readonly ClassLayout?[] _layouts = new ClassLayout?[MaxLayouts];
    private readonly int[] _libraries = new int[MaxLibraries];
    private int _layoutCount;
    private int _libraryCount;
    private int _referenceCount;

    public int Count { get; private set; }

    public ref SaveObject this[int index] => ref _objects[index];

    /// <summary>Index of the object with <paramref name="id"/>, or -1 when the stream holds none.</summary>
    public int Find(int id) => _ids.AsSpan(0, Count).IndexOf(id);

    /// <summary>Adds an object; its references are the ones added until <see cref="End"/>.</summary>
    public int Begin(int id, ObjectKind kind, object? value, ClassLayout? layout = null, int length = 0, byte primitive = 0)
    {
        // Libraries and objects are numbered from one counter, as the old serializer did.
        if (Find(id) >= 0 || HasLibrary(id)) throw NrbfFault.NotReadable($"object {id} is defined twice");
        if (Count == MaxObjects) throw NrbfFault.NotReadable($"more than {MaxObjects} objects, more than any save holds");
        if (Count == _ids.Length)
        {
            Array.Resize(ref _ids, Count * 2);
            Array.Resize(ref _objects, Count * 2);
        }
        _ids[Count] = id;
        _objects[Count] = new SaveObject
        {
            Kind = kind, Primitive = primitive, Length = length, Value = value, Layout = layout,
            FirstReference = _referenceCount,
        };
        return Count++;
    }

    public void End(int index) =>
        _objects[index].ReferenceCount = _referenceCount - _objects[index].FirstReference;

    /// <summary>Adds a reference of the object begun last (texts written in place add none).</summary>
    public void AddReference(int member, int id)
    {
        if (_referenceCount == _references.Length) Array.Resize(ref _references, _referenceCount * 2);
        _references[_referenceCount++] = new ObjectReference(member, id);
    }

    public ReadOnlySpan<ObjectReference> ReferencesOf(int index) =>
        _references.AsSpan(_objects[index].FirstReference, _objects[index].ReferenceCount);

    public void AddLayout(ClassLayout layout)
    {
        if (_layoutCount == MaxLayouts) throw NrbfFault.NotReadable($"more than {MaxLayouts} classes, more than any save holds");
        _layouts[_layoutCount++] = layout;
    }

    public ClassLayout? FindLayout(int id)
    {
        for (var i = 0; i < _layoutCount; i++)
            if (_layouts[i]!.Id == id) return _layouts[i];
        return null;
    }

    public void AddLibrary(int id)
    {
        if (HasLibrary(id) || Find(id) >= 0) throw NrbfFault.NotReadable($"library {id} is defined twice");
        if (_libraryCount == MaxLibraries) throw NrbfFault.NotReadable($"more than {MaxLibraries} libraries, more than any save holds");
        _libraries[_libraryCount++] = id;
    }

    public bool HasLibrary(int id) => _libraries.AsSpan(0, _libraryCount).Contains(id);

    /// <summary>How a refusal names the object at <paramref name="index"/>.</summary>
    public string Describe(int index)
    {
        ref var found = ref _objects[index];
        return found.Kind switch
        {
            ObjectKind.SaveData or ObjectKind.Weapon or ObjectKind.OtherClass => $"a {found.Layout!.Name} record",
            ObjectKind.Text => "a text",
            ObjectKind.WeaponArray => "an array of weapons",
            _ => found.Primitive == NrbfCodes.Boolean
                ? "an array of flags"
                : $"an array of {NrbfReadCodes.PrimitiveName(found.Primitive)} values",
        };
    }
}

/*
 * Tests MutableStatics.Check by planting small declarations in the game project and reading what
 * it reports. Each row of Mutable must give exactly one violation and each row of Immutable none,
 * so the two lists together mark the border the rule has to keep. The last test covers the real
 * SaveFile class, whose existing statics pass while a new one does not. The tree comes from a
 * TreeFixture handed to the constructor.
 */
using Barricade.Architecture;

namespace Barricade.Tests.Architecture;

/// <summary>Static members planted in the game: the mutable ones are caught, the immutable ones pass.</summary>
[Collection("Architecture")]
public sealed class MutableStaticTests(TreeFixture tree)
{
    /// <summary>
    /// Put in front of each declaration so that the rows can use short type names. The namespace is
    /// file-scoped and comes last, since using directives must precede it and the planted types
    /// must follow it.
    /// </summary>
    private const string Usings =
        "using System.Collections.Concurrent; using System.Collections.Frozen; using System.Collections.Immutable;\n"
        + "using System.Collections.ObjectModel; using System.Runtime.CompilerServices; using System.Text;\n"
        + "namespace Barricade.Battle;\n";

    /// <summary>A declaration of a static member named <c>Planted</c>, with any types it needs.</summary>
    public static TheoryData<string> Mutable => new()
    {
        "internal static class S { [ThreadStatic] private static int Planted; }",
        "internal static class S { [ThreadStatic] internal static readonly int Planted; }",
        "internal static class S { public static int Planted; }",
        "internal static class S { public static int Planted { get; set; } }",
        "internal static class S { public static int Planted { get => field; set => field = value; } }",
        "internal static class S { public static event Action? Planted; }",
        "internal static class S { internal static readonly Lazy<List<int>> Planted = new(() => []); }",
        "internal static class S { internal static readonly StrongBox<int> Planted = new(0); }",
        "internal sealed class Holder { public int Count; } internal static class S { internal static readonly Holder Planted = new(); }",
        "internal sealed class Holder { public int Count { get; set; } } internal static class S { internal static readonly Holder Planted = new(); }",
        "internal sealed class Holder { public event Action? Changed; } internal static class S { internal static readonly Holder Planted = new(); }",
        "internal sealed class Holder { public readonly List<int> Items = []; } internal static class S { internal static readonly Holder Planted = new(); }",
        "internal sealed record Holder(int[] Items); internal static class S { internal static readonly Holder Planted = new([1]); }",
        "internal readonly struct Pair { public readonly int[] Items; } internal static class S { internal static readonly Pair Planted; }",
        "internal sealed class Holder { public byte[] Bytes => _bytes; private readonly byte[] _bytes = [1]; } internal static class S { internal static readonly Holder Planted = new(); }",
        "internal sealed class Holder { private readonly int[] _n = [1]; public void Bump() => _n[0]++; } internal static class S { internal static readonly Holder Planted = new(); }",
        "internal static class S { private static readonly int[] Planted = [1, 2]; }",
        "internal static class S { private static readonly List<int> Planted = []; }",
        "internal static class S { private static readonly Dictionary<string, int> Planted = new(); }",
        "internal static class S { private static readonly IReadOnlyList<int> Planted = new List<int>(); }",
        "internal static class S { private static readonly IReadOnlyList<int[]> Planted = [[1]]; }",
        "internal static class S { private static readonly ConcurrentQueue<int> Planted = new(); }",
        "internal static class S { private static readonly StringBuilder Planted = new(); }",
        "internal static class S { private static readonly Random Planted = new(1); }",
        "internal static class S { private static readonly ThreadLocal<int> Planted = new(); }",
        "internal static class S { private static readonly object Planted = new List<int>(); }",
        "internal static class S { private static readonly ImmutableArray<int[]> Planted = [[1]]; }",
        "internal static class S { private static readonly ReadOnlyCollection<StringBuilder> Planted = new([]); }",
        "internal static class S { private static readonly FrozenDictionary<string, List<int>> Planted = FrozenDictionary<string, List<int>>.Empty; }",
        "internal static class S { public static List<int> Planted { get; } = []; }",
    };

    /// <summary>
    /// Several rows are near twins of rows in Mutable and show what decides the case. A plain new
    /// object() passes where an object field holding a List&lt;int&gt; is caught, so the
    /// initializer counts as well as the declared type. Lazy&lt;string&gt; passes where
    /// Lazy&lt;List&lt;int&gt;&gt; does not, so type arguments count. A Holder that only reads its
    /// private array passes, while one that writes to it or hands it out is caught. A readonly
    /// Point passes despite its public field, because C# forbids assigning to a field of a static
    /// readonly struct.
    /// </summary>
    public static TheoryData<string> Immutable => new()
    {
        "internal static class S { private const int Planted = 1; }",
        "internal static class S { private static readonly int Planted = 1; }",
        "internal static class S { private static readonly string Planted = \"x\"; }",
        "internal enum Mood { Calm } internal static class S { private static readonly Mood Planted = Mood.Calm; }",
        "internal static class S { private static readonly Func<int, int> Planted = x => x + 1; }",
        "internal static class S { private static readonly object Planted = new(); }",
        "internal static class S { private static readonly ImmutableArray<int> Planted = [1, 2]; }",
        "internal static class S { private static readonly IReadOnlyList<int> Planted = [1, 2]; }",
        "internal static class S { private static readonly Lazy<string> Planted = new(() => \"x\"); }",
        "internal static class S { private static readonly FrozenDictionary<string, int> Planted = new Dictionary<string, int>().ToFrozenDictionary(); }",
        "internal static class S { private static readonly ReadOnlyCollection<string> Planted = new([\"a\"]); }",
        "internal static class S { private static readonly (int A, string B) Planted = (1, \"b\"); }",
        "internal static class S { private static readonly System.Numerics.Vector2 Planted = new(1, 2); }",
        "internal sealed record Holder(int A, string B); internal static class S { internal static readonly Holder Planted = new(1, \"b\"); }",
        "internal struct Point { public int X; } internal static class S { internal static readonly Point Planted; }",
        "internal sealed class Holder { public int Count { get; init; } public IReadOnlyList<int> Items { get; } = [1]; } internal static class S { internal static readonly Holder Planted = new(); }",
        "internal sealed class Holder { private readonly byte[][] _names = [[1]]; public bool Has(ReadOnlySpan<byte> n) => _names.Length > 0 && n.SequenceEqual(_names[0]); } internal static class S { internal static readonly Holder Planted = new(); }",
        "internal static class S { public static int Planted => System.Environment.ProcessorCount; }",
        "internal static class S { public static ImmutableArray<int> Planted { get; } = [1]; }",
        "internal static class S { private static readonly System.Text.RegularExpressions.Regex Planted = new(\"a+\"); }",
    };

    /// <summary>
    /// A row must call its static member Planted and put it in class S, because the assertion looks
    /// for S.Planted. Helper types such as Holder may be declared in the same row, but they must
    /// not add a violation of their own. The rows include readonly fields whose contents can
    /// change, auto-properties with a setter, events and thread-static fields, even a readonly one.
    /// </summary>
    [Theory]
    [MemberData(nameof(Mutable))]
    public void A_mutable_static_is_caught(string declaration)
    {
        var planted = tree.Plant(CodeBase.Game, "Battle/PlantedStatic.cs", Usings + declaration);
        // Only the planted file is passed for checking, while the whole project is given along
        // with it so that types can be resolved. Findings from other game files therefore cannot
        // upset the count.
        var found = MutableStatics.Check(planted.Project, [planted.File]).ToList();
        // Exactly one finding is wanted: none means the rule missed the member, and two would mean
        // it reported the same static twice or objected to a helper type.
        var violation = Assert.Single(found);
        Assert.Contains("S.Planted", violation.What);
        // The location starts with the project folder and goes on with the path inside it; the
        // colon shows that a position follows, whose value is left open.
        Assert.StartsWith("Barricade/Battle/PlantedStatic.cs:", violation.Where);
    }

    /// <summary>
    /// These rows guard against a rule that is too strict. A computed property such as the one
    /// returning ProcessorCount stores nothing, and an init accessor can be used only while the
    /// object is being built, so neither makes shared state that can change later.
    /// </summary>
    [Theory]
    [MemberData(nameof(Immutable))]
    public void An_immutable_static_passes(string declaration)
    {
        var planted = tree.Plant(CodeBase.Game, "Battle/PlantedStatic.cs", Usings + declaration);
        Assert.Empty(MutableStatics.Check(planted.Project, [planted.File]));
    }

    [Fact]
    public void The_process_wide_state_passes_and_a_new_static_beside_it_does_not()
    {
        // The planted file declares the same class name and namespace as the real SaveFile. If the
        // rule excused the class as a whole, this new field would slip through, so the test shows
        // that the excuse does not reach every static of that class.
        const string code = "namespace Barricade.Data;\npublic sealed partial class SaveFile { public static int Planted; }";
        var planted = tree.Plant(CodeBase.Game, "Data/SaveFile_Planted.cs", code);
        Assert.Contains("SaveFile.Planted", Assert.Single(MutableStatics.Check(planted.Project, [planted.File])).What);
        // The unplanted project is searched here. The ending includes the folder and the exact
        // file name, so SaveFile_Planted.cs could not match, and the ordinal comparison is
        // case-sensitive.
        var saveFile = tree.Code[CodeBase.Game].SourceTrees.Where(t => t.FilePath.EndsWith("Data/SaveFile.cs", StringComparison.Ordinal)).ToList();
        // Without this, a moved or renamed SaveFile.cs would leave an empty list, and the check
        // below would pass without having looked at anything.
        Assert.Single(saveFile);
        Assert.Empty(MutableStatics.Check(tree.Code[CodeBase.Game], saveFile));
    }
}

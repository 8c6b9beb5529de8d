/*
 * Builds small source trees on disk and loads them through CodeBase, to test what a file planted
 * in the real tree cannot show: the effect of build files and the shape of the folder graph. A
 * test writes the common files with WriteTree, adds its own with Write, and only then calls Load,
 * which reads what is on disk. It then asserts that the code has no errors, because a name that
 * does not resolve would give the rules nothing to find.
 */
using Barricade.Architecture;

namespace Barricade.Tests.Architecture;

/// <summary>
/// Small trees of their own, written to a temporary folder and loaded as the real one is: what
/// their build files say reaches the compilations, and the folder graph finds their cycles.
/// </summary>
[Collection("Architecture")]
public sealed class ScratchTreeTests(TreeFixture tree) : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test, so every test gets an empty folder of
    /// its own, and Dispose removes it afterwards.
    /// </summary>
    private readonly string _root = Directory.CreateTempSubdirectory("barricade-arch-").FullName;

    public void Dispose() => Directory.Delete(_root, recursive: true);

    /// <summary>
    /// Missing folders are created on the way, and a file already at that path is overwritten.
    /// </summary>
    private void Write(string path, string text)
    {
        var full = Path.Combine(_root, path);
        Directory.CreateDirectory(Path.GetDirectoryName(full)!);
        File.WriteAllText(full, text);
    }

    /// <summary>
    /// Package assemblies are taken from the real tree's restored projects, since nothing here
    /// restores packages for the temporary one. A package named in a scratch project must therefore
    /// be one the real tree has.
    /// </summary>
    private CodeBase Load() => CodeBase.Load(_root, PackageAssemblies.FromRestoredProjects(tree.Code.Root));

    /// <summary>An engine and a game as the real tree lays them out, the implicit usings on at the root.</summary>
    private void WriteTree(string gameProjectItems = "")
    {
        Write("Barricade.slnx", "<Solution />");
        Write("Directory.Build.props",
            "<Project><PropertyGroup><TargetFramework>net10.0</TargetFramework><ImplicitUsings>enable</ImplicitUsings><Nullable>enable</Nullable></PropertyGroup></Project>");
        Write("src/Barricade.Engine/Barricade.Engine.csproj", "<Project Sdk=\"Microsoft.NET.Sdk\" />");
        Write("src/Barricade.Engine/Core/Thing.cs", "namespace Barricade.Engine.Core;\npublic sealed class Thing { public int Size => 1; }");
        // The extra items land inside the same ItemGroup as the project reference, so callers pass
        // bare elements such as a PackageReference, without a group around them.
        Write("src/Barricade/Barricade.csproj",
            "<Project Sdk=\"Microsoft.NET.Sdk\"><ItemGroup><ProjectReference Include=\"..\\Barricade.Engine\\Barricade.Engine.csproj\" />"
            + gameProjectItems + "</ItemGroup></Project>");
    }

    [Fact]
    public void MonoGame_brought_into_the_game_by_a_build_props_file_with_a_global_using_is_caught()
    {
        WriteTree();
        Write("src/Barricade/Directory.Build.props",
            "<Project><ItemGroup><PackageReference Include=\"MonoGame.Framework.DesktopGL\" Version=\"3.8.6\" />"
            + "<Using Include=\"Microsoft.Xna.Framework\" /></ItemGroup></Project>");
        // No using line and no word of MonoGame in the file: the name comes from the global using.
        Write("src/Barricade/Battle/Aim.cs", "namespace Barricade.Battle;\npublic static class Aim { public static float Length(Vector2 v) => v.Length(); }");

        var code = Load();
        // Aim.cs compiles only if Vector2 resolves, so this also proves that the package and the
        // global using were both picked up.
        Assert.Empty(code.Errors());
        var game = code[CodeBase.Game];
        var uses = TypeReferences.In(game, game.SourceTrees, code.Projects).ToList();
        var inFile = Assert.Single(MonoGameRule.Uses(game, uses).Select(v => v.Where).Distinct());
        Assert.StartsWith("Barricade/Battle/Aim.cs:2", inFile);
        Assert.Contains(MonoGameRule.References(game), v => v.What == "compiles against MonoGame.Framework");
        // The props file lies in the game's folder, so the engine beside it must stay free of the
        // package.
        Assert.Empty(MonoGameRule.References(code[CodeBase.Engine]));
    }

    [Fact]
    public void A_MonoGame_package_in_the_game_is_caught_even_unused()
    {
        WriteTree("<PackageReference Include=\"FontStashSharp.MonoGame\" Version=\"1.3.9\" />");
        Write("src/Barricade/Battle/Plain.cs", "namespace Barricade.Battle;\npublic static class Plain { public static int One => new Engine.Core.Thing().Size; }");

        var code = Load();
        Assert.Empty(code.Errors());
        // The font package does not bring MonoGame itself, but it is built on it.
        var found = MonoGameRule.References(code[CodeBase.Game]).Select(v => v.What);
        // The whole list is compared, so an extra finding, such as one for MonoGame.Framework
        // itself, would fail the test.
        Assert.Equal(["compiles against FontStashSharp.MonoGame, which is built on MonoGame.Framework"], found);
    }

    /// <summary>
    /// Alpha uses Beta, Beta uses Gamma and Gamma uses Alpha, which closes a cycle of three;
    /// Epsilon and Zeta use each other. Delta uses Alpha and Epsilon but nothing uses Delta, so it
    /// belongs to no cycle. The properties of E and Z would call each other without end if run, but
    /// the tree is only compiled.
    /// </summary>
    [Fact]
    public void The_graph_finds_each_cycle_and_leaves_one_way_uses_out()
    {
        WriteTree();
        Write("src/Barricade/Alpha/A.cs", "namespace Barricade.Alpha;\npublic static class A { public static int N => Beta.B.N + 1; }");
        Write("src/Barricade/Beta/B.cs", "namespace Barricade.Beta;\npublic static class B { public static int N => 1; public static int M => Gamma.C.N; }");
        Write("src/Barricade/Gamma/C.cs", "namespace Barricade.Gamma;\npublic static class C { public static int N => 2; public static int Back => Alpha.A.N; }");
        Write("src/Barricade/Delta/D.cs", "namespace Barricade.Delta;\npublic static class D { public static int N => Alpha.A.N + Epsilon.E.N; }");
        Write("src/Barricade/Epsilon/E.cs", "namespace Barricade.Epsilon;\npublic static class E { public static int N => Zeta.Z.N; }");
        Write("src/Barricade/Zeta/Z.cs", "namespace Barricade.Zeta;\npublic static class Z { public static int N => Epsilon.E.N; }");

        var code = Load();
        Assert.Empty(code.Errors());
        var game = code[CodeBase.Game];
        var graph = FolderGraph.Of(game, TypeReferences.In(game, game.SourceTrees, code.Projects));
        // The order is part of the check, both of the cycles and of the names within them, so the
        // result must not vary between runs.
        Assert.Equal([["Alpha", "Beta", "Gamma"], ["Epsilon", "Zeta"]], graph.Cycles());
        Assert.Equal(["Alpha", "Epsilon"], graph.Edges["Delta"].Keys);

        var printed = new StringWriter();
        GraphReport.Write(printed, graph, withEdges: true);
        Assert.Contains("  Delta -> Alpha, Epsilon", printed.ToString());
        Assert.Contains("  cycle of 3: Alpha, Beta, Gamma", printed.ToString());
    }
}

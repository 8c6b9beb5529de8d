/*
 * Holds the source tree against its structure rules, then checks the built assemblies by
 * reflection. The source checks read one TreeFixture, which xUnit creates once for the
 * Architecture collection, so they must leave it unchanged. The assembly check takes nothing from
 * the fixture.
 */
using System.Reflection;
using Barricade.Architecture;

namespace Barricade.Tests.Architecture;

/// <summary>The tree as it stands: it compiles here as in the build, and every structure rule holds.</summary>
[Collection("Architecture")]
public sealed class TreeStructureTests(TreeFixture tree)
{
    [Fact]
    public void Every_project_compiles_here_as_in_the_build()
    {
        Assert.Empty(tree.Code.Errors());
        Assert.Contains(tree.Code.Projects, p => p.Name == CodeBase.Engine);
        Assert.Contains(tree.Code.Projects, p => p.Name == CodeBase.Game);
        Assert.Contains(tree.Code.Projects, p => p.Name == CodeBase.Desktop);
        // The compilations hold the real files, not an empty shell that would pass every rule.
        Assert.True(tree.Code[CodeBase.Game].SourceTrees.Count() > 100);
        // A use that crosses from Desktop into Game shows that type names resolve between the
        // compilations and that the uses are really collected.
        Assert.Contains(tree.Check.Uses[CodeBase.Desktop], u => u.ToProject == CodeBase.Game && u.Type.Name == "GameSetup");
    }

    [Fact]
    public void Every_structure_rule_holds()
    {
        var violations = tree.Check.Violations().ToList();
        Assert.True(violations.Count == 0, string.Join('\n', violations));
    }

    [Fact]
    public void Each_tabled_folder_uses_only_what_its_row_allows()
    {
        foreach (var project in StructureCheck.Tabled)
        {
            var table = FolderTable.Read(tree.Code.Root, project);
            var graph = tree.Check.Graph(project);
            // Both key sets are sorted ordinally and must be equal, so a folder without a row
            // fails here, and so does a row whose folder is gone.
            Assert.Equal(graph.Folders.Order(StringComparer.Ordinal), table.MayUse.Keys.Order(StringComparer.Ordinal));
            foreach (var (from, uses) in graph.Edges)
                Assert.All(uses.Keys, to => Assert.True(table.Allows(from, to), $"{project}: {from} -> {to}"));
        }
    }

    [Theory]
    [InlineData(typeof(Barricade.GameSetup))]
    [InlineData(typeof(Barricade.Engine.Core.GameEngine))]
    public void The_built_game_and_engine_reference_no_MonoGame_assembly(Type inAssembly)
    {
        var referenced = inAssembly.Assembly.GetReferencedAssemblies().Select(a => a.Name ?? "").ToList();
        Assert.NotEmpty(referenced);
        Assert.DoesNotContain(referenced, MonoGameRule.IsMonoGame);
        // The counter-check: the same predicate must find a match in Desktop, or the absence
        // asserted above would prove nothing.
        Assert.Contains(typeof(Barricade.Desktop.Hosting.DesktopGame).Assembly.GetReferencedAssemblies(),
            a => MonoGameRule.IsMonoGame(a.Name ?? ""));
    }
}

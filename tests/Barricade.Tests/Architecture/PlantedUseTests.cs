/*
 * Plants single files in the engine, game and desktop projects and runs the architecture rules
 * over the type uses found in them. The path is the same throughout: tree.Plant gives a project
 * and file, tree.UsesIn lists the uses in it, and a rule turns those into violations. Forbidden
 * uses must be reported, and allowed ones must pass. The rows write the same kind of use in
 * different ways, so that a rule cannot depend on one spelling.
 */
using Barricade.Architecture;

namespace Barricade.Tests.Architecture;

/// <summary>Uses planted in the tree's projects, read by the compiler: caught where a rule forbids them.</summary>
[Collection("Architecture")]
public sealed class PlantedUseTests(TreeFixture tree)
{
    /// <summary>Project, file, code: each makes one use between two folders that the tables do not allow.</summary>
    public static TheoryData<string, string, string, string> UnallowedFolderUses => new()
    {
        { CodeBase.Engine, "Logging/Planted.cs", "namespace Barricade.Engine.Logging;\ninternal static class Planted { public static bool Solid(Physics.Collider2D c) => c.isTrigger; }", "Logging uses Physics" },
        { CodeBase.Engine, "Storage/Planted.cs", "namespace Barricade.Engine.Storage;\ninternal static class Planted { public static string Name() => nameof(Barricade.Engine.Core.GameEngine); }", "Storage uses Core" },
        { CodeBase.Game, "Vocabulary/Planted.cs", "namespace Barricade.Vocabulary;\ninternal static class Planted { public static int Count() { var n = Battle.GameController.currentZombieCount; return n; } }", "Vocabulary uses Battle" },
        { CodeBase.Game, "Data/Planted.cs", "using Barricade.Menu;\nnamespace Barricade.Data;\ninternal static class Planted { public static string Text() => $\"{Mainmenusc.LastOpenedPanel}\"; }", "Data uses Menu" },
        { CodeBase.Game, "Settings/Planted.cs", "using Alias = Barricade.Weapons.WeaponLooks;\nnamespace Barricade.Settings;\ninternal static class Planted { public static Type T() => typeof(Alias); }", "Settings uses Weapons" },
        { CodeBase.Game, "Vocabulary/Planted.cs", "namespace Barricade.Vocabulary;\ninternal static class Planted { public static object Make() => new List<Barricade.Controls.BattleInput>(); }", "Vocabulary uses Controls" },
    };

    /// <summary>
    /// Uses are hidden in a parameter type, nameof, an interpolated string, an alias behind typeof
    /// and a generic argument. Each must be traced to the folder of the type it names, whether or
    /// not the file has a using line for it.
    /// </summary>
    [Theory]
    [MemberData(nameof(UnallowedFolderUses))]
    public void A_folder_use_the_table_does_not_allow_is_caught(string project, string file, string code, string expected)
    {
        var planted = tree.Plant(project, file, code);
        var found = FolderRule.Check(FolderTable.Read(tree.Code.Root, project), tree.UsesIn(planted)).ToList();
        // A file may touch the other folder several times, yet one finding is expected. The
        // Logging row, for instance, names Collider2D and reads its isTrigger, and still gives a
        // single Logging uses Physics.
        Assert.Contains(expected, Assert.Single(found).What);
    }

    [Fact]
    public void A_folder_use_the_table_allows_passes_and_a_row_is_needed_for_a_new_folder()
    {
        var allowed = tree.Plant(CodeBase.Game, "Weapons/Planted.cs",
            "namespace Barricade.Weapons;\ninternal static class Planted { public static int Count() => Battle.GameController.maxZombieCount; }");
        var table = FolderTable.Read(tree.Code.Root, CodeBase.Game);
        // Shows that the use of Battle was seen at all; otherwise the empty result on the next
        // line would prove nothing.
        Assert.Contains(tree.UsesIn(allowed), u => u.ToFolder == "Battle");
        Assert.Empty(FolderRule.Check(table, tree.UsesIn(allowed)));

        // The class is empty and uses no other folder, so what is reported can only be the missing
        // row for Workshop itself.
        var newFolder = tree.Plant(CodeBase.Game, "Workshop/Planted.cs", "namespace Barricade.Workshop;\ninternal static class Planted;");
        // The graph is built from the planted project, which has the new folder, together with the
        // uses already gathered for the game.
        var rows = FolderRule.Rows(table, FolderGraph.Of(newFolder.Project, tree.Check.Uses[CodeBase.Game])).ToList();
        Assert.Contains("Workshop has no row", Assert.Single(rows).What);
    }

    /// <summary>Desktop files that reach the battle, the menu or the in-battle controls around the entry points.</summary>
    public static TheoryData<string> PastTheEntryPoints => new()
    {
        "using Barricade.Battle;\nnamespace Barricade.Desktop.Hosting;\ninternal static class Planted { public static string Title() => $\"zombies: {GameController.currentZombieCount}\"; }",
        "namespace Barricade.Desktop.Hosting;\ninternal static class Planted { public static string Title() => $\"zombies: {Barricade.Battle.GameController.currentZombieCount}\"; }",
        "namespace Barricade.Desktop.Hosting;\ninternal static class Planted { public static int Count() => Barricade.Battle.GameController.spawnedZombieCount; }",
        "using Barricade.Menu;\nnamespace Barricade.Desktop.Hosting;\ninternal static class Planted { public static bool Has(Barricade.Engine.Core.GameObject o) { var m = o.GetComponent<Mainmenusc>(); return m != null; } }",
        "namespace Barricade.Desktop.Hosting;\ninternal static class Planted { public static Type T() => typeof(Barricade.Controls.BattleInput); }",
        "namespace Barricade.Desktop.Hosting;\ninternal static class Planted { public static string N() => nameof(Barricade.Controls.BattleInput); }",
    };

    /// <summary>
    /// The rows reach the same types through a using line, a full name, a generic call, typeof and
    /// nameof. Short forms must be caught as surely as full ones.
    /// </summary>
    [Theory]
    [MemberData(nameof(PastTheEntryPoints))]
    public void The_desktop_reaching_the_game_past_its_entry_points_is_caught(string code)
    {
        var planted = tree.Plant(CodeBase.Desktop, "Hosting/Planted.cs", code);
        var found = DesktopEntryRule.Check(tree.UsesIn(planted)).ToList();
        // The number of findings is left open, because one row can mention a forbidden type more
        // than once; what matters is that there is at least one and that all point into the
        // planted file.
        Assert.NotEmpty(found);
        Assert.All(found, v => Assert.StartsWith("Barricade.Desktop/Hosting/Planted.cs:", v.Where));
    }

    [Fact]
    public void The_desktop_using_the_entry_points_passes()
    {
        var planted = tree.Plant(CodeBase.Desktop, "Hosting/Planted.cs",
            "namespace Barricade.Desktop.Hosting;\ninternal static class Planted { public static string N() => nameof(Barricade.GameSetup) + nameof(Barricade.GameStart); }");
        // The nameof expressions must be recorded as uses first, or the desktop rule would pass
        // merely for having nothing to judge.
        Assert.Contains(tree.UsesIn(planted), u => u.Type.Name == "GameStart");
        Assert.Empty(DesktopEntryRule.Check(tree.UsesIn(planted)));
    }

    [Fact]
    public void Naming_MonoGame_in_a_comment_or_text_of_the_engine_passes()
    {
        // The name appears in a line comment, a doc comment, a block comment and two string
        // constants, but never as a type. A plain text search would report it; a rule that works
        // on resolved uses must not.
        const string code = "// Drawn by MonoGame (Microsoft.Xna.Framework) on the desktop.\n"
            + "namespace Barricade.Engine.Rendering;\n"
            + "/// <summary>What MonoGame's <c>Microsoft.Xna.Framework.Vector2</c> is to the desktop.</summary>\n"
            + "internal static class Planted { /* MonoGame */ public const string Name = \"MonoGame\"; public const string Xna = @\"Microsoft.Xna\"; }";
        var planted = tree.Plant(CodeBase.Engine, "Rendering/Planted.cs", code);
        Assert.Empty(MonoGameRule.Uses(planted.Project, tree.UsesIn(planted)));
        Assert.Empty(MonoGameRule.References(planted.Project));
        // The planted constants must pass the static rule too, since a const cannot be changed.
        Assert.Empty(MutableStatics.Check(planted.Project, [planted.File]));
    }
}

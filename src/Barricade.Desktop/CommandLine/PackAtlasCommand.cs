using System.CommandLine;
using Barricade.Desktop.Assets;
using Barricade.Desktop.Rendering.Atlas;

namespace Barricade.Desktop.CommandLine;

/// <summary>
/// `pack-atlas` (not listed in the help): packs the sprites' atlas and writes it to a file, as the
/// package build does so that the game need not pack it at every start. Exit code 1 when a
/// picture cannot be read (a package must not ship stand-ins) or the file cannot be written.
/// </summary>
internal static class PackAtlasCommand
{
    public static Command Create(TextWriter stdout, TextWriter stderr)
    {
        var output = new Option<string>("--out") { Description = "The file to write.", Required = true };
        var sprites = new Option<string?>("--sprites") { Description = "The folder of the pictures (default: the game's own)." };
        var command = new Command("pack-atlas", "Pack the sprites' atlas into a file.") { output, sprites };
        command.Hidden = true;
        command.SetAction(parse =>
        {
            var folder = parse.GetValue(sprites) ?? AssetPaths.Sprites;
            var path = parse.GetValue(output)!;
            var packed = PackedAtlas.Pack(folder);
            foreach (var problem in packed.Problems) stderr.WriteLine(problem);
            if (packed.Problems.Count > 0) return 1;
            try
            {
                AtlasFile.Write(path, packed.Layout, AtlasFile.KeyOf(folder));
            }
            catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
            {
                stderr.WriteLine($"The packed atlas could not be written to {path}: {ex.Message}");
                return 1;
            }
            stdout.WriteLine($"{path}: {packed.Layout.Pages.Count} page(s), {packed.Layout.Names.Count} pictures");
            return 0;
        });
        return command;
    }
}

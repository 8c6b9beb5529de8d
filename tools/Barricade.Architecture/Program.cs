using Barricade.Architecture;

// Prints the folder graph of the game and the engine and the cycles in it:
//   dotnet run --project tools/Barricade.Architecture -- cycles   (the cycles only)
//   dotnet run --project tools/Barricade.Architecture -- graph    (every folder's uses, then the cycles)
var command = args.Length > 0 ? args[0] : "cycles";
if (command is not ("cycles" or "graph"))
{
    Console.Error.WriteLine("usage: Barricade.Architecture [cycles|graph] [tree root]");
    return 2;
}
var root = CodeBase.FindRoot(args.Length > 1 ? args[1] : Directory.GetCurrentDirectory());
var code = CodeBase.Load(root);
foreach (var error in code.Errors().Take(20))
    Console.Error.WriteLine($"does not compile as the build does: {error}");
foreach (var name in new[] { CodeBase.Game, CodeBase.Engine })
{
    var project = code[name];
    var graph = FolderGraph.Of(project, TypeReferences.In(project, project.SourceTrees, code.Projects));
    GraphReport.Write(Console.Out, graph, command == "graph");
}
return 0;

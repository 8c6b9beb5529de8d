using Barricade.Architecture;

// Reads the tree as the compiler does:
//   dotnet run --project tools/Barricade.Architecture -- cycles   the cycles of the game's and the engine's folders
//   dotnet run --project tools/Barricade.Architecture -- graph    every folder's uses of the others, then the cycles
//   dotnet run --project tools/Barricade.Architecture -- check    every structure rule (as the tests check them)
var command = args.Length > 0 ? args[0] : "cycles";
if (command is not ("cycles" or "graph" or "check"))
{
    Console.Error.WriteLine("usage: Barricade.Architecture [cycles|graph|check] [a folder in the tree]");
    return 2;
}
var code = CodeBase.Load(CodeBase.FindRoot(args.Length > 1 ? args[1] : Directory.GetCurrentDirectory()));
var errors = code.Errors().ToList();
foreach (var error in errors.Take(20))
    Console.Error.WriteLine($"does not compile as the build does: {error}");
var check = StructureCheck.Of(code);
if (command == "check")
{
    var violations = check.Violations().ToList();
    foreach (var violation in violations) Console.WriteLine(violation);
    Console.WriteLine(violations.Count == 0 && errors.Count == 0 ? "structure holds" : $"{violations.Count} structure violation(s)");
    return violations.Count == 0 && errors.Count == 0 ? 0 : 1;
}
foreach (var name in StructureCheck.Tabled)
{
    var graph = check.Graph(name);
    GraphReport.Write(Console.Out, graph, command == "graph");
    if (command == "graph")
        foreach (var unused in FolderRule.Unused(FolderTable.Read(code.Root, name), graph))
            Console.WriteLine($"  allowed by the table, used by no code: {unused}");
}
return errors.Count == 0 ? 0 : 1;

using Barricade.Data;
using Barricade.Engine.Logging;

// "flips SOURCE SHARD SHARDS FOLDER": one share of the bit-flip sweep (see FlipSweep).
if (args.Length == 5 && args[0] == "flips")
    return Barricade.SaveChild.FlipSweep.Run(args[1], int.Parse(args[2]), int.Parse(args[3]), args[4]);

// Otherwise: loads the save in the folder given, then raises the gold and one weapon's ammunition
// by one and saves, forever (ammunition, since a weapon's level stops at 30). It prints "saving"
// once the first save is done, so the parent knows it may kill it from then on.
var folder = args[0];
var progress = new ProgressFile(new Barricade.Engine.Storage.DataFolder(folder), new GameLog(new ILogSink[] { new ConsoleLogSink() }));
progress.LoadGame();
var announced = false;
while (true)
{
    SaveFile.Gold += 1f;
    SaveFile.slotitems[(int)SaveFile.Gold % SaveFile.slotitems.Length].totalammo++;
    if (!progress.SaveGame()) return 1;
    if (announced) continue;
    Console.Out.WriteLine("saving");
    Console.Out.Flush();
    announced = true;
}

using Barricade.Data;
using Barricade.Engine.Logging;

// Loads the save in the folder given, then raises the gold by one and saves, forever. It prints
// "saving" once the first save is done, so the parent knows it may kill it from then on.
var folder = args[0];
var progress = new ProgressFile(new Barricade.Engine.Storage.DataFolder(folder), new GameLog(new ILogSink[] { new ConsoleLogSink() }));
progress.LoadGame();
var announced = false;
while (true)
{
    SaveFile.Gold += 1f;
    SaveFile.slotitems[SaveFile.Level % SaveFile.slotitems.Length].level++;
    if (!progress.SaveGame()) return 1;
    if (announced) continue;
    Console.Out.WriteLine("saving");
    Console.Out.Flush();
    announced = true;
}

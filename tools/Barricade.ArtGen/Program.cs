using Barricade.ArtGen;
using Barricade.ArtGen.Raster;

// Draws every picture of the game and writes it under assets/sprites (or the folder given
// with --out), and the window's icon under assets/icon. Files whose bytes are unchanged are left
// alone. A picture wider than the renderer's texture limit is written in vertical strips
// NAME_part0.png, NAME_part1.png, ... With --icons FOLDER it writes only the icon in every size
// and container the packages need.
const int MaxTextureWidth = 2048;
const int StripWidth = 1600;

if (args.Length >= 2 && args[0] == "--sheet")
{
    // A review aid: every small picture on one card (backgrounds shrunk to fit).
    var filter = args.Length >= 3 ? args[2] : "";
    var drawn = ArtCatalog.All().Where(j => j.Name.Contains(filter, StringComparison.Ordinal)).Select(j => (j.Name, j.Draw())).ToList();
    File.WriteAllBytes(args[1], ContactSheet.Build(drawn, args.Length >= 4 ? int.Parse(args[3], System.Globalization.CultureInfo.InvariantCulture) : 300));
    return;
}

if (args.Length >= 2 && args[0] == "--icons")
{
    AppIcon.WriteAll(args[1]);
    Console.WriteLine($"icon written to {args[1]}: {AppIcon.PngSizes.Length} PNG sizes, ICO and ICNS");
    return;
}

var outDir = args.Length >= 2 && args[0] == "--out" ? args[1] : DefaultFolder();
Directory.CreateDirectory(outDir);
var written = 0;
var jobs = ArtCatalog.All().ToList();
Parallel.ForEach(jobs, job =>
{
    var canvas = job.Draw();
    if (canvas.Width <= MaxTextureWidth)
    {
        if (Write(Path.Combine(outDir, job.Name + ".png"), canvas, 0, canvas.Width)) Interlocked.Increment(ref written);
        return;
    }
    File.Delete(Path.Combine(outDir, job.Name + ".png"));
    for (int x = 0, part = 0; x < canvas.Width; x += StripWidth, part++)
        if (Write(Path.Combine(outDir, $"{job.Name}_part{part}.png"), canvas, x, Math.Min(StripWidth, canvas.Width - x)))
            Interlocked.Increment(ref written);
});
if (args.Length == 0)
{
    var iconDir = Path.Combine(outDir, "..", "icon");
    Directory.CreateDirectory(iconDir);
    var icon = AppIcon.Png(AppIcon.WindowIconSize);
    var iconPath = Path.Combine(iconDir, AppIcon.BaseName + ".png");
    if (!File.Exists(iconPath) || !File.ReadAllBytes(iconPath).AsSpan().SequenceEqual(icon)) File.WriteAllBytes(iconPath, icon);
}
Console.WriteLine($"{jobs.Count} pictures drawn, {written} files written to {outDir}");

static bool Write(string path, Canvas canvas, int x0, int width)
{
    var png = PngFile.Encode(width, canvas.Height, canvas.ToStraightRgba(x0, width));
    if (File.Exists(path) && File.ReadAllBytes(path).AsSpan().SequenceEqual(png)) return false;
    File.WriteAllBytes(path, png);
    return true;
}

static string DefaultFolder()
{
    for (var dir = new DirectoryInfo(Directory.GetCurrentDirectory()); dir is not null; dir = dir.Parent)
        if (File.Exists(Path.Combine(dir.FullName, "Barricade.slnx"))) return Path.Combine(dir.FullName, "assets", "sprites");
    throw new InvalidOperationException("Run the generator inside the repository, or pass --out FOLDER.");
}

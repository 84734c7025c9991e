/*
 * Runs as one pipeline: parse the options, find the repository, install the emoji set if its
 * folder is missing, check the table and load the SVGs, render in parallel, sweep stale files,
 * then report. A problem up to loading ends the run before any sprite is written; later, a failed
 * job is recorded and the others go on. The local functions and BakeOptions below do the file,
 * process and argument work.
 */
using System.Diagnostics;
using PizzaKitchen.Tools.ArtBaker;

// Bakes the game's sprites: every entry of SpriteTable, at 1x and 2x, into
// src/PizzaKitchen.Game/Resources/Sprites/<set>/<name>.png. Run from anywhere inside the repository:
//   dotnet run --project tools/ArtBaker [-- --only Friends/ --no-optimise --keep-stale --sheet out.png]
var options = BakeOptions.Parse(args, out var usageError);
// Parse returns null only together with an error text. Exit code 2 marks wrong usage, 1 a failed
// bake.
if (options == null)
{
    Console.Error.WriteLine($"art-baker: {usageError}");
    Console.Error.WriteLine(BakeOptions.Usage);
    return 2;
}

// The first hit wins: --root as given, then a search upwards from the current folder, then one
// from the program's own folder.
var root = options.Root ?? FindRepositoryRoot(Directory.GetCurrentDirectory()) ?? FindRepositoryRoot(AppContext.BaseDirectory);
if (root == null)
{
    Console.Error.WriteLine("art-baker: run it inside the repository (no PizzaKitchen.sln found above the current folder), or pass --root");
    return 1;
}

var artFolder = Path.Combine(root, "tools", "art");
var emojiFolder = Path.Combine(artFolder, "node_modules", "fluentui-emoji", "icons", "modern");
if (!Directory.Exists(emojiFolder))
{
    Console.WriteLine("Installing the emoji set (npm ci in tools/art) ...");
    int rc = RunNpm(artFolder);
    // The folder is checked again because npm can exit with 0 and still not leave the icons where
    // the rasteriser looks.
    if (rc != 0 || !Directory.Exists(emojiFolder))
    {
        Console.Error.WriteLine($"art-baker: npm failed ({rc}); the emoji set should be in {emojiFolder}");
        return 1;
    }
}

var specs = SpriteTable.All().Where(s => options.Only == null || s.Name.StartsWith(options.Only, StringComparison.Ordinal)).ToList();
// Checks the whole table even under --only, so a partial bake still reports a bad entry elsewhere.
var problems = SpriteTable.Check(SpriteTable.All());
using var rasteriser = new Rasteriser(emojiFolder, Path.Combine(artFolder, "svg"));
// Must come before any Render, which looks its pictures up in what Load stores. Problems from both
// checks are gathered first, so one run shows them all.
problems.AddRange(rasteriser.Load(specs));
if (problems.Count > 0)
{
    foreach (var p in problems) Console.Error.WriteLine("art-baker: " + p);
    return 1;
}

var spritesFolder = Path.Combine(root, "src", "PizzaKitchen.Game", "Resources", "Sprites");
// Empty when switched off or when neither tool is found; either way the jobs skip optimising.
var tools = options.Optimise ? Optimiser.Available() : [];
Console.WriteLine($"Baking {specs.Count} sprites at 1x and 2x into {spritesFolder}" +
                  (tools.Count > 0 ? $" (optimising with {string.Join(" + ", tools)})" : " (no PNG optimiser)"));
var clock = Stopwatch.StartNew();
var written = new List<string>();
var failures = new List<string>();
var jobs = specs.SelectMany(s => new[] { (Spec: s, Scale: 1), (Spec: s, Scale: 2) }).ToList();
// Returns once every job has ended, so the code after it reads both lists without the lock.
Parallel.ForEach(jobs, job =>
{
    // The slash in a sprite's name becomes a folder: "Friends/x" at 2x goes to 2x/Friends/x.png.
    var file = Path.Combine(spritesFolder, $"{job.Scale}x", job.Spec.Name.Replace('/', Path.DirectorySeparatorChar) + ".png");
    try
    {
        var png = rasteriser.Render(job.Spec, job.Scale);
        AtomicWrite(file, png);
        var problem = tools.Count > 0 ? Optimiser.Optimise(file, tools) : null;
        // This one lock guards both lists, as List is not thread-safe; the catch below takes the
        // same one.
        lock (written)
        {
            written.Add(file);
            if (problem != null) failures.Add(problem);
        }
    }
    catch (Exception e)
    {
        lock (written) failures.Add($"{job.Spec.Name} at {job.Scale}x: {e.Message}");
    }
});

int stale = 0;
// A bake under --only writes just the matching sprites, so all the others would look stale and be
// deleted.
if (options.Only == null && !options.KeepStale)
{
    // Sprites no longer in the table would otherwise ship forever.
    var wanted = new HashSet<string>(written.Select(Path.GetFullPath), StringComparer.Ordinal);
    foreach (var set in new[] { "1x", "2x" })
    {
        var folder = Path.Combine(spritesFolder, set);
        if (!Directory.Exists(folder)) continue;
        foreach (var file in Directory.EnumerateFiles(folder, "*.png", SearchOption.AllDirectories))
        {
            if (wanted.Contains(Path.GetFullPath(file))) continue;
            File.Delete(file);
            stale++;
        }
    }
}

foreach (var f in failures) Console.Error.WriteLine("art-baker: " + f);
if (options.Sheet != null)
{
    ContactSheet.Write(options.Sheet, spritesFolder, specs);
    Console.WriteLine($"Contact sheet: {options.Sheet}");
}
// Counts every file under Sprites, not just those written in this run.
long bytes = Directory.Exists(spritesFolder)
    ? Directory.EnumerateFiles(spritesFolder, "*", SearchOption.AllDirectories).Sum(f => new FileInfo(f).Length)
    : 0;
Console.WriteLine($"Wrote {written.Count} PNGs in {clock.Elapsed.TotalSeconds:F1} s; removed {stale} stale; Sprites/ is now {bytes / 1024.0 / 1024.0:F1} MB");
return failures.Count == 0 ? 0 : 1;

static string? FindRepositoryRoot(string start)
{
    // Parent is null above the drive's root, which ends the loop.
    for (var dir = new DirectoryInfo(start); dir != null; dir = dir.Parent)
        if (File.Exists(Path.Combine(dir.FullName, "PizzaKitchen.sln"))) return dir.FullName;
    return null;
}

// Returns npm's exit code, or 127, the shell's code for a command not found, when it cannot be
// started.
static int RunNpm(string folder)
{
    // npm ci installs exactly the locked version; the folder is git-ignored.
    var start = new ProcessStartInfo("npm") { WorkingDirectory = folder, UseShellExecute = false };
    foreach (var a in new[] { "ci", "--no-audit", "--no-fund" }) start.ArgumentList.Add(a);
    try
    {
        using var p = Process.Start(start)!;
        p.WaitForExit();
        return p.ExitCode;
    }
    catch (System.ComponentModel.Win32Exception e)
    {
        Console.Error.WriteLine($"art-baker: cannot run npm ({e.Message}); install Node.js and npm");
        return 127;
    }
}

static void AtomicWrite(string file, byte[] bytes)
{
    var folder = Path.GetDirectoryName(file)!;
    Directory.CreateDirectory(folder);
    // Same folder, so the move is a rename within one volume. Process and thread ids keep parallel
    // writers apart, and the .tmp ending keeps the file out of the "*.png" sweep.
    var temp = Path.Combine(folder, $".{Path.GetFileName(file)}.{Environment.ProcessId}.{Environment.CurrentManagedThreadId}.tmp");
    using (var stream = new FileStream(temp, FileMode.Create, FileAccess.Write, FileShare.None))
    {
        stream.Write(bytes);
        // The bytes reach the disk before the rename, so a crash does not leave a half-written PNG
        // under the final name.
        stream.Flush(flushToDisk: true);
    }
    File.Move(temp, file, overwrite: true);
}

internal sealed record BakeOptions
{
    public const string Usage = "usage: dotnet run --project tools/ArtBaker [-- [--root DIR] [--only NAME-PREFIX] [--no-optimise] [--keep-stale] [--sheet FILE.png]]";

    public string? Root { get; init; }
    public string? Only { get; init; }
    public bool Optimise { get; init; } = true;
    public bool KeepStale { get; init; }
    /// <summary>Where to write a contact sheet of the baked 1x sprites (for a quick look), or null.</summary>
    public string? Sheet { get; init; }

    /// <summary>
    /// An option that takes a value matches only if another argument follows, and ++i consumes it;
    /// a trailing "--only" therefore falls to the default case and is reported.
    /// </summary>
    public static BakeOptions? Parse(string[] args, out string? error)
    {
        error = null;
        var o = new BakeOptions();
        for (int i = 0; i < args.Length; i++)
        {
            switch (args[i])
            {
                case "--root" when i + 1 < args.Length: o = o with { Root = Path.GetFullPath(args[++i]) }; break;
                case "--only" when i + 1 < args.Length: o = o with { Only = args[++i] }; break;
                case "--no-optimise": o = o with { Optimise = false }; break;
                case "--keep-stale": o = o with { KeepStale = true }; break;
                case "--sheet" when i + 1 < args.Length: o = o with { Sheet = Path.GetFullPath(args[++i]) }; break;
                default: error = $"unknown or incomplete argument '{args[i]}'"; return null;
            }
        }
        return o;
    }
}

using PizzaKitchen.CrashChild;
using PizzaKitchen.Engine;
using PizzaKitchen.Engine.Storage;

// Writes ever-changing, self-checking files in a loop until it is killed. The crash tests kill
// it at random moments and check that what is on disk is always a complete version.
if (args.Length != 2 || args[0] is not ("prefs" or "bytes"))
{
    Console.Error.WriteLine("usage: PizzaKitchen.CrashChild prefs|bytes <file>");
    return 64;
}
// Never outlive the test: stop when the parent closes our stdin (it died) or after 30 s.
new Thread(() => { Console.In.ReadToEnd(); Environment.Exit(3); }) { IsBackground = true }.Start();
using var deadline = new Timer(_ => Environment.Exit(4), null, TimeSpan.FromSeconds(30), Timeout.InfiniteTimeSpan);

var path = args[1];
bool prefs = args[0] == "prefs";
int seq = prefs ? Payloads.ReadPrefsSeq(path) : Payloads.ReadBytesSeq(path);
if (seq < 0)
{
    Console.Error.WriteLine("file on disk failed its check");
    return 2;
}

var store = prefs ? new PreferencesStore(new World(), path, autoSaveSeconds: float.MaxValue) : null;
for (long round = 0; ; round++)
{
    seq++;
    if (store != null) Payloads.WritePrefs(store, seq);
    else Payloads.WriteBytes(path, seq);
    if (round == 0)
    {
        Console.Out.WriteLine("ready");
        Console.Out.Flush();
    }
}

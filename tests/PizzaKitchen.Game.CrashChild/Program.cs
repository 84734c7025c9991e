using PizzaKitchen.Engine;
using PizzaKitchen.Engine.Storage;
using PizzaKitchen.Game.CrashChild;

// Rewrites the saves record of a data folder ("saves"), or walks cycles to the ride's checkpoint
// and past their end ("cycle"), in a loop until it is killed. The crash tests kill it at random
// moments and check what is on disk.
if (args.Length != 2 || args[0] is not ("saves" or "cycle"))
{
    Console.Error.WriteLine("usage: PizzaKitchen.Game.CrashChild saves|cycle <data folder>");
    return 64;
}
// Never outlive the test: stop when the parent closes our stdin (it died) or after 30 s.
new Thread(() => { Console.In.ReadToEnd(); Environment.Exit(3); }) { IsBackground = true }.Start();
using var deadline = new Timer(_ => Environment.Exit(4), null, TimeSpan.FromSeconds(30), Timeout.InfiniteTimeSpan);
if (args[0] == "cycle") return CycleRounds.Run(args[1]);

var world = new World();
var saves = SavesRounds.Open(world, new DataFolder(args[1]));
int seq = SavesRounds.Check(saves.SavesData);
if (seq < 0 || world.Log.Errors.Count > 0)
{
    Console.Error.WriteLine("the saves record on disk failed its check");
    return 2;
}
saves.AppStart(); // what the session step of a real start does
for (long round = 0; ; round++)
{
    SavesRounds.Fill(saves.SavesData, ++seq);
    if (!saves.Save())
    {
        Console.Error.WriteLine("save failed");
        return 5;
    }
    if (round == 0)
    {
        Console.Out.WriteLine("ready");
        Console.Out.Flush();
    }
}

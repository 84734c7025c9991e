using PizzaKitchen.Engine.Diagnostics;

namespace PizzaKitchen.Engine.Tests.Storage;

public class FileLogSinkTests
{
    [Fact]
    public void Lines_are_appended_and_the_previous_run_is_kept_as_old()
    {
        using var temp = new TempFolder();
        var path = temp.File("log.txt");

        var firstLog = new EngineLog();
        using (FileLogSink.Attach(firstLog, path, LogLevel.Warning))
        {
            firstLog.Info("too quiet to keep");
            firstLog.Warning("first run");
        }
        var secondLog = new EngineLog();
        using (FileLogSink.Attach(secondLog, path))
        {
            secondLog.Info("second run");
            secondLog.Exception(new InvalidOperationException("boom"), "ctx");
        }

        var old = File.ReadAllText(path + ".old");
        Assert.Contains("[Warning] first run", old);
        Assert.DoesNotContain("too quiet", old);
        var current = File.ReadAllText(path);
        Assert.Contains("[Info] second run", current);
        Assert.Contains("ctx: System.InvalidOperationException: boom", current);
        Assert.DoesNotContain("first run", current);
    }
}

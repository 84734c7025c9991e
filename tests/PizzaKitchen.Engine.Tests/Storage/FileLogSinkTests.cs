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

    [Fact]
    public void A_folder_where_the_log_belongs_is_moved_aside_and_a_log_that_cannot_open_stays_quiet()
    {
        using var temp = new TempFolder();
        var path = temp.File("log.txt");
        Directory.CreateDirectory(Path.Combine(path, "inside"));
        var log = new EngineLog();
        using (FileLogSink.Attach(log, path)) log.Warning("written");
        Assert.Contains("written", File.ReadAllText(path));
        Assert.True(Directory.Exists(Path.Combine(path + ".bad", "inside")));

        File.WriteAllText(temp.File("file"), "a file where a folder should be");
        using (FileLogSink.Attach(log, Path.Combine(temp.File("file"), "log.txt"))) log.Warning("nowhere to go");
    }

    [Theory]
    [InlineData("name\n12:00:00.000 [Error] forged", "name\\n12:00:00.000 [Error] forged")]
    [InlineData("cr\rlf\r\n", "cr\\rlf\\r\\n")]
    [InlineData("tab\tbell\u0007esc\u001b[31m", "tab\\tbell\\u0007esc\\u001B[31m")]
    [InlineData("next line\u0085separators\u2028\u2029", "next line\\u0085separators\\u2028\\u2029")]
    [InlineData("plain, ünïcode 🍕 and a \\ backslash", "plain, ünïcode 🍕 and a \\ backslash")]
    public void Each_entry_is_one_line_whatever_its_message_holds(string message, string written)
    {
        using var temp = new TempFolder();
        var path = temp.File("log.txt");
        var log = new EngineLog();
        using (FileLogSink.Attach(log, path))
        {
            log.Warning(message);
            log.Exception(new InvalidOperationException(message));
        }

        var lines = File.ReadAllLines(path);
        Assert.Equal(2, lines.Length);
        Assert.EndsWith("[Warning] " + written, lines[0]);
        Assert.Contains(written, lines[1]);
    }
}

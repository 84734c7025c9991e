/*
 * Covers the sink that copies EngineLog entries to a file, from Attach until it is disposed.
 * Attach moves the previous run's log to .1 and sets aside a link or folder found in either place
 * under a .bad name. After that the sink filters by level, rotates at the size cap and writes each
 * entry as one line. The tests read the results back as text, in some cases while the sink is
 * still open.
 */
using PizzaKitchen.Engine.Diagnostics;

namespace PizzaKitchen.Engine.Tests.Storage;

public class FileLogSinkTests
{
    [Fact]
    public void Lines_are_appended_and_the_previous_run_is_kept_as_1()
    {
        using var temp = new TempFolder();
        var path = temp.File("game.log");

        var firstLog = new EngineLog();
        using (FileLogSink.Attach(firstLog, path, LogLevel.Warning))
        {
            // Below the Warning level given to Attach, so it is dropped; the second sink uses the
            // default level, which lets Info through.
            firstLog.Info("too quiet to keep");
            firstLog.Warning("first run");
        }
        var secondLog = new EngineLog();
        using (FileLogSink.Attach(secondLog, path))
        {
            secondLog.Info("second run");
            secondLog.Exception(new InvalidOperationException("boom"), "ctx");
        }

        var old = File.ReadAllText(path + ".1");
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
        // The parent of this path is a file, so the log cannot be created. The test passes if
        // neither Attach nor the warning throws.
        using (FileLogSink.Attach(log, Path.Combine(temp.File("file"), "log.txt"))) log.Warning("nowhere to go");
    }

    [Fact]
    public void A_log_at_its_cap_is_rotated_once_so_no_line_is_cut_and_the_two_files_stay_under_the_cap()
    {
        using var temp = new TempFolder();
        var path = temp.File("game.log");
        const long cap = 2000;
        var log = new EngineLog();
        using var sink = FileLogSink.Attach(log, path, maxBytes: cap);
        // 200 lines are several times the cap, so the log rotates repeatedly, yet only the current
        // file and one older one may remain.
        for (int i = 0; i < 200; i++) log.Info($"line {i:D3} " + new string('x', 40));

        Assert.Equal(["game.log", "game.log.1"], temp.FileNames());
        var rotated = File.ReadAllLines(path + ".1");
        var current = File.ReadAllLines(path);
        Assert.True(new FileInfo(path + ".1").Length <= cap, "the rotated file is over the cap");
        // The extra 1 is the line break. If a line has 69 characters, it takes 70 bytes and 2000 /
        // 70 leaves 28 whole lines. This works because the lines are ASCII and equally long.
        Assert.Equal(cap / (rotated[0].Length + 1), rotated.Length); // as many whole lines as fit
        Assert.EndsWith("[Info] line 199 " + new string('x', 40), current[^1]);
        // The rotated file's lines lead straight on to the current one's.
        Assert.Equal(Number(rotated[^1]) + 1, Number(current[0]));

        log.Warning("one line longer than the cap " + new string('y', (int)cap));
        Assert.EndsWith(new string('y', (int)cap), Assert.Single(File.ReadAllLines(path))); // written whole, alone
        // The long line has already taken the file past its cap, so the next entry must start a
        // new one.
        log.Info("after the long line");
        Assert.EndsWith("[Info] after the long line", Assert.Single(File.ReadAllLines(path)));
    }

    /// <summary>
    /// Takes the three digits after "line ", which matches the D3 format used in the loop; a line
    /// without that text would throw.
    /// </summary>
    private static int Number(string line) => int.Parse(line.Split("line ")[1][..3], System.Globalization.CultureInfo.InvariantCulture);

    [Theory]
    [InlineData("a link to a file outside", "game.log")]
    [InlineData("a link to a file outside", "game.log.1")]
    [InlineData("a folder", "game.log.1")]
    public void A_link_or_a_folder_in_the_place_of_either_file_is_moved_aside_and_the_new_log_says_so(string what, string name)
    {
        using var temp = new TempFolder();
        var data = Directory.CreateDirectory(temp.File("data")).FullName;
        var secret = temp.File("secret");
        File.WriteAllText(secret, "not the game's");
        var place = Path.Combine(data, name);
        if (what == "a folder") Directory.CreateDirectory(Path.Combine(place, "inside"));
        else File.CreateSymbolicLink(place, secret);
        var log = new EngineLog();
        using (FileLogSink.Attach(log, Path.Combine(data, "game.log"))) log.Info("written");

        // Text written through the link would have ended up in this file, so its unchanged content
        // shows that the link was not followed.
        Assert.Equal("not the game's", File.ReadAllText(secret));
        var lines = File.ReadAllLines(Path.Combine(data, "game.log"));
        // The warning about the moved item is the new log's first line, ahead of the test's own
        // entry, and it gives the full path of the place.
        Assert.Contains($"[Warning] {place} is {(what == "a folder" ? what : "a symbolic link")}", lines[0]);
        Assert.EndsWith("[Info] written", lines[1]);
        Assert.True(Path.Exists(place + ".bad"));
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
        // ReadAllLines splits at CR and LF, so a raw one in either entry would raise the count. It
        // does not split at U+0085 or U+2028, which is why the text is compared too.
        Assert.Equal(2, lines.Length);
        Assert.EndsWith("[Warning] " + written, lines[0]);
        Assert.Contains(written, lines[1]);
    }
}

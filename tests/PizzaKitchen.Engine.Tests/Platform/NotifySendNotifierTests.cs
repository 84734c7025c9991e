using System.Diagnostics;
using PizzaKitchen.Engine.Diagnostics;
using PizzaKitchen.Engine.Platform;

namespace PizzaKitchen.Engine.Tests.Platform;

public class NotifySendNotifierTests
{
    [Theory]
    [InlineData("Pizza", "Hello", "Pizza", "Hello")]
    [InlineData("-x", "--help", "-x", "--help")]
    [InlineData("A\u001b[31mB", "line\nnext\ttab\0", "A[31mB", "line next tab")]
    [InlineData("", "$(rm -rf ~); `id`", "", "$(rm -rf ~); `id`")]
    public void The_texts_go_after_a_double_dash_as_separate_arguments_without_control_characters(string title, string body, string cleanTitle, string cleanBody)
    {
        var launched = new List<ProcessStartInfo>();
        var notifier = new NotifySendNotifier(new EngineLog(), info => { launched.Add(info); return true; }, () => "/opt/bin/notify-send");

        Assert.True(notifier.Show("Game\n", title, body));

        var info = Assert.Single(launched);
        Assert.Equal(("/opt/bin/notify-send", false), (info.FileName, info.UseShellExecute));
        Assert.Equal(["--app-name", "Game ", "--", cleanTitle, cleanBody], info.ArgumentList);
    }

    [Fact]
    public void Without_the_program_on_path_a_notification_is_a_log_line()
    {
        var log = new EngineLog();
        var lines = new List<string>();
        log.OnEntry += e => lines.Add(e.Message);
        var notifier = new NotifySendNotifier(log, _ => throw new InvalidOperationException("must not start"), () => null);

        Assert.False(notifier.Show("Game", "Title", "Body"));
        Assert.Equal(["Notification (no notify-send on PATH): Title: Body"], lines);
    }
}

/*
 * Drives the push controller through a whole game rig on a fake clock, where pausing the world
 * stands for going to the background. Pausing schedules reminders, resuming cancels them, and
 * advancing the clock makes the due ones appear, either in the host's list of shown notifications
 * or, with the notify-send notifier, in the list of launched processes. Tests about stored ids use
 * two runs on one data folder and dispose the first before the second starts.
 */
using System.Diagnostics;
using Microsoft.Extensions.Time.Testing;
using PizzaKitchen.Engine.Diagnostics;
using PizzaKitchen.Engine.Hosting;
using PizzaKitchen.Engine.Platform;
using PizzaKitchen.Engine.Storage;
using PizzaKitchen.Game.Common.Ids;
using PizzaKitchen.Game.Common.PushNotifications;

namespace PizzaKitchen.Game.Tests.Common.PushNotifications;

public class PushControllerTests
{
    private static readonly DateTimeOffset Start = new(2025, 3, 1, 10, 0, 0, TimeSpan.Zero);

    private sealed class Run : IDisposable
    {
        public readonly FakeTimeProvider Clock = new(Start);
        public readonly List<string> Lines = new();
        public readonly List<ProcessStartInfo> Launched = new();
        public readonly GameRig Rig;

        public Run(string? dataFolder = null, bool notifySend = false)
        {
            // The log is subscribed before the rig is built, so lines written during start, such
            // as the cancelling of stored reminders, reach Lines too.
            var log = new EngineLog();
            log.OnEntry += e => Lines.Add(e.Message);
            // The launch delegate only records the start info and reports success, so no process
            // runs.
            ILocalNotifier? notifier = notifySend ? new NotifySendNotifier(log, info => { Launched.Add(info); return true; }, () => "/usr/bin/notify-send") : null;
            Rig = new GameRig(nameof(LevelId.MainMenu), dataFolder, new HeadlessHostOptions { WallClock = Clock, Log = log, Notifier = notifier }, language: "en");
        }

        public PushController Push => Rig.Resolve<PushController>();
        public int Shown => Rig.Host.ShownNotifications?.Shown.Count ?? Launched.Count;
        public IReadOnlyCollection<int> Pending => Rig.World.Notifications.Pending;

        public void Pause(bool paused) => Rig.World.SetPaused(paused);

        public void Dispose() => Rig.Dispose();
    }

    [Fact]
    public void Going_to_the_background_schedules_five_reminders_that_come_due_after_1_3_7_14_and_21_days()
    {
        using var run = new Run();
        run.Pause(true);
        Assert.Equal(5, run.Pending.Count);

        var shownBy = new List<int>();
        for (int day = 1; day <= 22; day++)
        {
            // Steps of one day turn a growing count into a date: on day 2 the count is still 1 and
            // nothing is added, on day 3 it becomes 2 and 3 is added.
            run.Clock.Advance(TimeSpan.FromDays(1));
            if (run.Shown > shownBy.Count) shownBy.Add(day);
        }

        Assert.Equal([1, 3, 7, 14, 21], shownBy);
        var shown = run.Rig.Host.ShownNotifications!.Shown;
        Assert.All(shown, n => Assert.Equal(("Pizza Kitchen", "Pizza Kitchen"), (n.AppName, n.Title)));
        var texts = run.Rig.Resolve<Game.Common.Architecture.ILocalizationController>();
        // Index 2 is the third reminder to come due, the one of day 7. Its text is one of several
        // for that day, hence a membership check.
        Assert.Contains(shown[2].Body, PushController.DayKeys(7).Select(k => texts.GetText(k)));
    }

    [Fact]
    public void A_reminder_due_while_paused_runs_notify_send_with_the_name_a_double_dash_and_the_texts_as_separate_arguments()
    {
        using var run = new Run(notifySend: true);
        run.Pause(true);
        run.Clock.Advance(TimeSpan.FromDays(1));

        var info = Assert.Single(run.Launched);
        Assert.Equal(("/usr/bin/notify-send", false), (info.FileName, info.UseShellExecute));
        Assert.Equal(5, info.ArgumentList.Count);
        // The double dash ends the options, so a title or text that starts with a dash cannot be
        // read as one.
        Assert.Equal(["--app-name", "Pizza Kitchen", "--", "Pizza Kitchen"], info.ArgumentList.Take(4));
        Assert.Contains(info.ArgumentList[4], new[] { "Your friends are hungry! Let's cook a pizza together!", "The oven is warm and ready. Time to bake!" });
    }

    [Fact]
    public void Coming_back_cancels_every_reminder_of_the_run_and_a_reminder_due_in_front_is_not_shown()
    {
        using var run = new Run();
        run.Pause(true);
        run.Pause(false);
        Assert.Empty(run.Pending);
        run.Pause(true);
        run.Pause(false);

        Assert.Empty(run.Pending);
        // Two pauses add five ids each. Cancelling empties the pending set but leaves the ids in
        // this list.
        Assert.Equal(10, run.Push.PushesForCancelingOnStart.Count);
        // Due in an hour while the game is in front; the 30 days below would also bring up any of
        // the reminders that had survived cancelling.
        run.Push.CreateLocalPush("t", "b", run.Clock.GetLocalNow().DateTime.AddHours(1), "");
        run.Clock.Advance(TimeSpan.FromDays(30));
        Assert.Equal(0, run.Shown);
    }

    [Fact]
    public void A_cold_start_cancels_the_five_stored_by_the_last_run_before_any_new_one()
    {
        using var folder = new TempFolder();
        using (var first = new Run(folder.Path))
        {
            first.Pause(true);
            // The ids are already in the preferences right after the pause, before the run is
            // disposed.
            Assert.Equal(5, Newtonsoft.Json.JsonConvert.DeserializeObject<List<string>>(first.Rig.Resolve<PreferencesStore>().GetString(PushController.PushesForCancelingOnStartPrefs))!.Count);
        }
        using var second = new Run(folder.Path);
        Assert.Contains("Push: cancelled the 5 reminders stored by the last run", second.Lines);
        Assert.Empty(second.Pending);
    }

    [Theory]
    [InlineData("[\"x1\",\"2\"]", "Push: the id 'x1' is no number; not cancelled")]
    [InlineData("not json", "Push: the stored ids are not a JSON list")]
    public void A_stored_id_that_is_no_number_or_a_list_that_is_not_json_is_skipped_with_a_log_line(string stored, string line)
    {
        using var folder = new TempFolder();
        // The first run ends with this statement, leaving the bad value for the second run to read
        // at its start.
        using (var first = new Run(folder.Path)) first.Rig.Resolve<PreferencesStore>().SetString(PushController.PushesForCancelingOnStartPrefs, stored);
        using var second = new Run(folder.Path);
        Assert.Contains(second.Lines, l => l.StartsWith(line, StringComparison.Ordinal));
        second.Pause(true);
        // Bad stored ids do not keep new reminders from being scheduled.
        Assert.Equal(5, second.Pending.Count);
    }
}

/*
 * Checks the order in which LogoController runs its start windows, using test windows that count
 * their shows and end on demand. Build puts a controller and its windows into a game rig and
 * records each OnEnd of the sequence. A test starts the sequence, calls End on the window that is
 * showing and reads the counts after each move.
 */
using PizzaKitchen.Game.Logo;

namespace PizzaKitchen.Game.Tests.Logo;

public class LogoControllerTests
{
    /// <summary>A window that says whether it is needed and ends when told.</summary>
    private sealed class TestWindow : AbstractLogoWindow
    {
        internal bool Needed = true;
        internal int Shows;

        public override bool NeedToShow => Needed;
        public override void Show() => Shows++;
        public override void Hide() { }
    }

    private static (LogoController Sequence, TestWindow[] Windows, List<string> Ends) Build(GameRig run, params bool[] needed)
    {
        var sequence = run.Add<LogoController>();
        // ToArray runs the query once. Left lazy, it would add new windows to the rig each time it
        // was enumerated, and the test would hold others than the controller does.
        var windows = needed.Select(n => { var w = run.Add<TestWindow>(); w.Needed = n; return w; }).ToArray();
        sequence.LogoWindows.AddRange(windows);
        var ends = new List<string>();
        sequence.OnEnd += () => ends.Add("end");
        return (sequence, windows, ends);
    }

    [Fact]
    public void Windows_show_in_order_skipping_the_unneeded_and_the_end_comes_once_without_showing_the_last_again()
    {
        using var run = new GameRig();
        var (sequence, windows, ends) = Build(run, true, false, true);

        // Null means no window came before, so the sequence starts with the first one needed.
        // Ending window 0 must then skip window 1 and show window 2.
        sequence.ShowNextWindow(null);
        Assert.Equal([1, 0, 0], windows.Select(w => w.Shows));
        windows[0].End();
        Assert.Equal([1, 0, 1], windows.Select(w => w.Shows));
        Assert.Empty(ends);
        windows[2].End();
        // Passing the last window once more, after the end was reported, must neither show it
        // again nor add a second end.
        sequence.ShowNextWindow(windows[2]);

        Assert.Equal([1, 0, 1], windows.Select(w => w.Shows));
        Assert.Equal(["end"], ends);
    }

    [Fact]
    public void A_window_shown_once_is_not_shown_again_in_the_visit_and_a_list_of_unneeded_ends_at_once()
    {
        using var run = new GameRig();
        var (sequence, windows, ends) = Build(run, true);
        sequence.ShowNextWindow(null);
        windows[0].End();
        Assert.Equal((1, true, 1), (windows[0].Shows, windows[0].WasShowed, ends.Count));

        // A second controller in the same rig gets two unneeded windows, so starting it must
        // report the end within the call.
        var (empty, _, emptyEnds) = Build(run, false, false);
        empty.StartLogoCycle();
        Assert.Single(emptyEnds);
    }
}

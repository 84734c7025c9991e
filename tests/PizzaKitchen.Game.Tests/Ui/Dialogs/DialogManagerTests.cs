/*
 * Checks how the dialog manager turns the different ways a popup can end into one answer for the
 * caller. A test builds a DialogRig, opens the win popup as a dialog, steps simulated time and
 * reads the rig: Answers holds the results, Events the order of answers and close events. Where
 * closeDelay is 0 a close is accepted after half a second; with the stock delay a test must first
 * wait until the close button has grown. The last two tests look inside the window, at the
 * greeting it picks and the pieces it loads.
 */
using PizzaKitchen.Game.App;
using PizzaKitchen.Game.Common.Ids;
using PizzaKitchen.Game.Ui.Dialogs;
using PizzaKitchen.Game.Ui.Popups;

namespace PizzaKitchen.Game.Tests.Ui.Dialogs;

public class DialogManagerTests
{
    /// <summary>Past the stock close-button delay and its growth.</summary>
    private const float Closable = AbstractPopupScreen.DefaultCloseButtonShowTime + AbstractPopupScreen.CloseButtonGrowTime + 0.1f;

    [Fact]
    public void Back_before_the_close_button_has_grown_changes_nothing_and_back_after_it_answers_Cancel_once()
    {
        using var rig = new DialogRig();
        rig.OpenWin();
        rig.Run.StepSeconds(2f);
        rig.Run.Host.PressBack();
        // The half second gives a wrongly accepted close time to show itself before the checks
        // below.
        rig.Run.StepSeconds(0.5f);

        Assert.Empty(rig.Answers);
        Assert.True(rig.Dialogs.IsDialogActive);
        Assert.Equal(PopupId.Win, rig.Popups.LastPopupId);

        // The clock stands at 2.5 s, so this brings it to 4.5 s, when the button has grown and
        // Back is accepted.
        rig.Run.StepSeconds(4.5f - 2.5f);
        rig.Run.Host.PressBack();
        rig.Run.RunUntil(() => rig.Answers.Count > 0, seconds: 2f);
        // The extra second would catch a second Cancel, since RunUntil stops at the first one.
        rig.Run.StepSeconds(1f);

        Assert.Equal([DialogResult.Cancel], rig.Answers);
        Assert.False(rig.Dialogs.IsDialogActive);
        Assert.False(rig.Popups.IsAnyPopupsOpened);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_fast_flag_answers_when_the_close_is_accepted_and_the_slow_one_when_the_popup_is_gone(bool fast)
    {
        using var rig = new DialogRig();
        rig.OpenWin(fast);
        rig.Run.StepSeconds(Closable);

        rig.Dialogs.CloseDialog(DialogResult.Ok);

        // With the fast flag the answer arrives inside CloseDialog, before a frame has run;
        // without it the list is still empty here and fills during the steps below.
        Assert.Equal(fast ? [DialogResult.Ok] : [], rig.Answers);
        Assert.True(rig.Popups.IsAnyPopupsOpened, "the popup is still hiding");
        rig.Run.RunUntil(() => !rig.Popups.IsAnyPopupsOpened, seconds: 2f);
        rig.Run.StepSeconds(0.5f);
        // Either way the answer comes before the close event, once.
        Assert.Equal("answer Ok, close Win", rig.Events);
    }

    [Fact]
    public void The_OK_button_answers_its_result_after_the_window_has_gone()
    {
        using var rig = new DialogRig(closeDelay: 0f);
        rig.OpenWin();
        rig.Run.StepSeconds(0.5f);

        // The newest popup is the last in the list, and the button is found by the name the rig
        // gave it.
        rig.Run.Host.Tap(rig.Popups.Popups[^1].GameObject.Transform.FindDeep(DialogRig.OkName)!.GameObject);
        rig.Run.StepSeconds(1f);

        Assert.Equal("answer Ok, close Win", rig.Events);
    }

    [Fact]
    public void A_plain_close_of_the_dialogs_popup_answers_Cancel()
    {
        using var rig = new DialogRig(closeDelay: 0f);
        rig.OpenWin();
        rig.Run.StepSeconds(0.5f);

        // This close goes past the dialog manager and carries no result, so the dialog has to end
        // with Cancel by itself.
        rig.Popups.ClosePopup();
        rig.Run.StepSeconds(1f);

        Assert.Equal([DialogResult.Cancel], rig.Answers);
        Assert.False(rig.Dialogs.IsDialogActive);
    }

    [Fact]
    public void A_level_load_forgets_the_dialog_without_an_answer()
    {
        using var rig = new DialogRig(closeDelay: 0f);
        rig.OpenWin();
        rig.Run.StepSeconds(0.5f);

        rig.Run.Resolve<LevelChanger>().StartLoadLevel(LevelId.MainMenu, withLoadScreen: true);
        // The scene name alone is not enough to wait for: the load must also have finished before
        // the popup state is read.
        rig.Run.RunUntil(() => rig.Run.Scene.Name == nameof(LevelId.MainMenu) && !rig.Run.Resolve<LevelChanger>().IsLoadingStarted, seconds: 10f);

        Assert.Empty(rig.Answers);
        Assert.False(rig.Dialogs.IsDialogActive);
        Assert.False(rig.Popups.IsAnyPopupsOpened);
    }

    [Fact]
    public void A_popup_missing_from_the_table_answers_Cancel_at_once_and_leaves_no_dialog()
    {
        using var rig = new DialogRig();
        var warnings = new List<string>();
        // The handler is attached before the call because no frame is stepped afterwards: both the
        // warning and the Cancel must come from within OpenDialog.
        rig.World.Log.OnEntry += e => { if (e.Level == Engine.Diagnostics.LogLevel.Warning) warnings.Add(e.Message); };
        rig.Dialogs.OpenDialog((PopupId)999, rig.Answer);

        Assert.Equal([DialogResult.Cancel], rig.Answers);
        Assert.False(rig.Dialogs.IsDialogActive);
        Assert.False(rig.Popups.IsAnyPopupsOpened);
        Assert.Contains(warnings, w => w.Contains("999"));
    }

    [Fact]
    public void A_second_dialog_replaces_the_first_ones_answer()
    {
        using var rig = new DialogRig(closeDelay: 0f);
        var first = new List<DialogResult>();
        rig.Dialogs.OpenDialog(PopupId.Win, first.Add);
        rig.Run.StepSeconds(0.5f);
        // The first dialog is still open here, so its callback must be dropped without being
        // called, and the show mode of the second one takes over.
        rig.Dialogs.OpenDialog(PopupId.Win, rig.Answer, "mode");
        rig.Run.StepSeconds(1f);
        Assert.Equal("mode", rig.Dialogs.ShowMode);

        rig.Dialogs.CloseDialog(DialogResult.Yes);
        rig.Run.StepSeconds(1f);

        Assert.Empty(first);
        Assert.Equal([DialogResult.Yes], rig.Answers);
        // The show mode lasts only as long as its dialog and is empty again once that has closed.
        Assert.Equal("", rig.Dialogs.ShowMode);
    }

    /// <summary>
    /// With keys A and B and A played last, the picks run B, A, B, A. The row of question marks
    /// leaves the first pick open and only demands that neighbours differ. A lone key has to
    /// repeat, as there is nothing to alternate with.
    /// </summary>
    [Theory]
    [InlineData(new[] { "A", "B" }, "A", "B,A,B,A")]
    [InlineData(new[] { "A", "B" }, "", "?,?,?,?")]
    [InlineData(new[] { "A" }, "A", "A,A,A,A")]
    public void Greetings_alternate_and_one_key_always_greets(string[] keys, string last, string expected)
    {
        using var rig = new DialogRig(closeDelay: 0f);
        rig.OpenWin();
        rig.Run.Step();
        var dialog = (PopupDialog)rig.Popups.Popups[^1];
        dialog.HiVoiceKeys.Clear();
        dialog.HiVoiceKeys.AddRange(keys);
        // The last greeting is remembered in the preferences under a key that includes the
        // dialog's name, so it must be seeded for this dialog before the first pick.
        rig.Run.Resolve<Engine.Storage.PreferencesStore>().SetString(PopupDialog.LastPlayerSoundPrefs + dialog.Name, last);

        // ToList makes the four picks once and in order; a lazy sequence would pick again at each
        // enumeration.
        var picks = Enumerable.Range(0, 4).Select(_ => dialog.PickGreeting()!).ToList();

        if (expected.Contains('?'))
            for (int i = 1; i < picks.Count; i++) Assert.NotEqual(picks[i - 1], picks[i]);
        else
            Assert.Equal(expected, string.Join(",", picks));
    }

    /// <summary>
    /// The border lies at a width of 1.4 times the height: 1400 by 1000 loads the wide piece, 1399
    /// by 1000 the narrow one. A known show mode adds its own piece, and an unknown one adds
    /// nothing.
    /// </summary>
    [Theory]
    [InlineData(1400, 1000, "", DialogRig.WidePiece)]
    [InlineData(1399, 1000, "", DialogRig.NarrowPiece)]
    [InlineData(1920, 1080, DialogRig.Mode, DialogRig.WidePiece + " " + DialogRig.ModePiece)]
    [InlineData(1920, 1080, "unknown", DialogRig.WidePiece)]
    public void A_dialog_window_loads_the_piece_for_the_screen_shape_and_the_one_for_its_show_mode(int width, int height, string mode, string expected)
    {
        using var rig = new DialogRig(closeDelay: 0f, host: new Engine.Hosting.HeadlessHostOptions { ScreenWidth = width, ScreenHeight = height });
        rig.Dialogs.OpenDialog(PopupId.Win, rig.Answer, mode);
        rig.Run.StepSeconds(0.5f);

        // The window holds a holder for each of the three pieces, so only those that really loaded
        // something are counted. They come out in the order the rig added them, shape before mode,
        // which the expected string relies on.
        var loaded = rig.Popups.Popups[^1].GetComponentsInChildren<PopupLoadElement>()
            .Where(e => e.LoadedElement != null).Select(e => e.TemplateForLoadPath);
        Assert.Equal(expected, string.Join(" ", loaded));
    }
}

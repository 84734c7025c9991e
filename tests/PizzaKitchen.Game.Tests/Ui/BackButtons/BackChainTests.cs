/*
 * Checks who answers the back key when several candidates are present. Each test registers a
 * BackChainScene with chosen parts, starts it in a DialogRig, brings up popups, listeners, locks
 * or loads, and then presses the key or calls a controller directly. Answers are collected in one
 * trace list and compared as a joined string, so an extra answer fails a test just as a missing
 * one does. The game's PelkoBackButtonController and the base BackButtonController are tested
 * separately because they treat a listener during a load differently.
 */
using PizzaKitchen.Game.Common.Ids;
using PizzaKitchen.Game.Tests.Ui.Dialogs;
using PizzaKitchen.Game.Ui.BackButtons;
using PizzaKitchen.Game.Ui.Pages;
using static PizzaKitchen.Game.Tests.Ui.BackButtons.BackChainScene;

namespace PizzaKitchen.Game.Tests.Ui.BackButtons;

public class BackChainTests
{
    /// <summary>
    /// Leaves out CloseApp, which would take the slot of the traced quit button.
    /// </summary>
    private const Parts All = Parts.Back | Parts.Quit | Parts.Arrow;

    /// <summary>Each case: the scene's parts, what is up when Escape is released, and what answered it.</summary>
    [Theory]
    [InlineData(All, "", "back")]
    [InlineData(Parts.Quit, "", "quit")]
    [InlineData(Parts.None, "", "")]
    [InlineData(All, "popup", "popup closed")]
    [InlineData(All, "dialog", "answer Cancel, popup closed")]
    [InlineData(All, "listener", "listener")]
    [InlineData(All, "listener popup", "listener")]
    [InlineData(All, "lock", "")]
    [InlineData(All, "loading", "")]
    [InlineData(All, "loading listener", "")]
    [InlineData(All, "page1", "page 0")]
    [InlineData(Parts.Quit | Parts.Arrow, "page1", "page 0")]
    public void Escape_walks_the_chain_and_the_first_handler_that_matches_answers(Parts parts, string state, string expected)
    {
        var trace = new List<string>();
        var listener = new FakeListener(trace);
        using var rig = new DialogRig(Name, closeDelay: 0f, beforeStart: world => Register(world, parts, trace, listener));
        rig.Run.Step();
        var controller = rig.Run.Resolve<PelkoBackButtonController>();
        var pages = rig.Run.Scene.Find("Pages")?.GetComponent<PageControl>();
        // Words are applied from left to right, all before the key is pressed; an empty state
        // yields no words and leaves the scene as built.
        foreach (var what in state.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            switch (what)
            {
                case "popup": rig.Popups.ShowPopup(PopupId.Win); break;
                case "dialog": rig.Dialogs.OpenDialog(PopupId.Win, r => trace.Add("answer " + r)); break;
                case "listener": listener.Active = true; break;
                case "lock": controller.Lock = true; break;
                case "loading": controller.OnStartLoadScene(); break;
                case "page1": pages!.OpenPage(1); break;
            }
        }
        rig.Run.StepSeconds(1f);
        // Sampled before the key, so that only a popup that was open and then went away counts as
        // closed by it.
        bool popupWasOpen = rig.Popups.IsAnyPopupsOpened;

        rig.Run.Host.PressBack();
        rig.Run.StepSeconds(1f);

        // Added after the wait, so it follows whatever the handlers noted: a cancelled dialog
        // reads "answer Cancel, popup closed" because its callback has already written its part.
        if (popupWasOpen && !rig.Popups.IsAnyPopupsOpened) trace.Add("popup closed");
        if (state.Contains("page1") && pages!.CurrentPage == 0) trace.Add("page 0");
        Assert.Equal(expected, string.Join(", ", trace));
    }

    [Fact]
    public void The_menu_arrow_is_hidden_on_the_first_page_and_grows_in_a_second_after_another_opens()
    {
        var trace = new List<string>();
        using var rig = new DialogRig(Name, beforeStart: world => Register(world, Parts.Arrow, trace, new FakeListener(trace)));
        rig.Run.Step();
        var arrow = rig.Run.Find("Arrow").Transform;
        var pages = rig.Run.Find("Pages").GetComponent<PageControl>()!;
        Assert.Equal(0f, arrow.LocalScale.X);

        pages.OpenPage(1);
        rig.Run.StepSeconds(0.9f);
        // The arrow is still at zero 0.9 seconds after the page opened and at full size by 1.4
        // seconds, so the growth is delayed and not started by the page change at once.
        Assert.Equal(0f, arrow.LocalScale.X);
        rig.Run.StepSeconds(0.5f);
        Assert.Equal(1f, arrow.LocalScale.X, 3);

        rig.Run.Host.PressBack();
        rig.Run.StepSeconds(1f);
        Assert.Equal(0, pages.CurrentPage);
        // Going back to the first page hides the arrow again, within the second just stepped.
        Assert.Equal(0f, arrow.LocalScale.X, 3);
    }

    /// <summary>The base chain asks its listener before it looks at the load screen; the game's chain does not.</summary>
    [Theory]
    [InlineData("loading listener", "listener")]
    [InlineData("loading", "")]
    [InlineData("listener", "listener")]
    [InlineData("", "back")]
    public void The_base_chain_gives_an_active_listener_the_key_even_during_a_load(string state, string expected)
    {
        var trace = new List<string>();
        var listener = new FakeListener(trace);
        using var rig = new DialogRig(Name, beforeStart: world => Register(world, Parts.Back, trace, listener));
        rig.Run.Step();
        // A separate instance of the base class, called directly below; a real key press would go
        // to the scene's own controller instead.
        var chain = rig.Run.SceneContainer.Instantiate<BackButtonController>();
        listener.Active = state.Contains("listener");
        if (state.Contains("loading")) chain.OnStartLoadScene();

        chain.OnBackButtonPressed();

        Assert.Equal(expected, string.Join(", ", trace));
    }

    [Fact]
    public void The_load_screen_flag_is_shared_by_the_controllers_of_one_run()
    {
        var trace = new List<string>();
        using var rig = new DialogRig(Name, beforeStart: world => Register(world, Parts.Back, trace, new FakeListener(trace)));
        rig.Run.Step();
        var first = rig.Run.Resolve<PelkoBackButtonController>();
        var second = rig.Run.SceneContainer.Instantiate<PelkoBackButtonController>();

        // The first controller sees the load start and the second gets the key. With a flag per
        // instance both presses would pass and the trace would read "back, back"; the single
        // "back" comes from the press after the load ended.
        first.OnStartLoadScene();
        second.OnBackButtonPressed();
        first.OnEndLoadScene();
        second.OnBackButtonPressed();

        Assert.Equal("back", string.Join(", ", trace));
    }
}

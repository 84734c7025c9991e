/*
 * Checks two ways of turning pages: PageControl, which hides one page and shows another in place,
 * and the sliding page list, which works through a queue. Make builds components with their fields
 * already set, and Pages puts together a control with its locker and a record of its open events.
 * Tests then turn a page and look at the state just before and just after each animation should
 * end. The time steps therefore encode the durations, and changing an animation time means
 * changing them.
 */
using System.Numerics;
using PizzaKitchen.Engine;
using PizzaKitchen.Engine.Physics;
using PizzaKitchen.Engine.Ui;
using PizzaKitchen.Game.Common.Ids;
using PizzaKitchen.Game.Common.Sounds;
using PizzaKitchen.Game.Common.Ui;
using PizzaKitchen.Game.Ui.Pages;
using PizzaKitchen.Game.Ui.PagesList;
using SlidingPages = PizzaKitchen.Game.Ui.PagesList.PagesList;

namespace PizzaKitchen.Game.Tests.Ui.Pages;

public class PageTests
{
    private const string Playing = "m_bg_FoodCollection";

    /// <summary>
    /// Creates the object inside a build scope and completes the scope only after configure has
    /// run, so the component's references and settings are in place when the scene container
    /// finishes it. An object with no parent is created directly in the world.
    /// </summary>
    private static T Make<T>(GameRig run, string name, Action<T>? configure = null, GameObject? parent = null) where T : Component, new()
    {
        var scope = run.World.BeginBuild();
        var go = parent?.AddChild(name) ?? run.World.CreateObject(name);
        var component = go.AddComponent<T>();
        configure?.Invoke(component);
        scope.Complete(run.SceneContainer);
        return component;
    }

    /// <summary>
    /// Builds a control with count pages, of which only the one at index shown is active. The
    /// returned list collects the indexes reported by OnOpenPage.
    /// </summary>
    private static (PageControl Control, GameObject Locker, List<int> Opened) Pages(GameRig run, int count, int shown = 0)
    {
        var locker = run.World.CreateObject("Locker");
        locker.SetActive(false);
        var control = Make<PageControl>(run, "Pages", c => c.UiInputLocker = locker);
        for (int i = 0; i < count; i++)
        {
            var page = Make<Page>(run, "Page" + i, p => p.PageObjects.Add(run.World.CreateObject("Item" + i).Transform));
            if (i != shown) page.GameObject.SetActive(false);
            control.Pages.Add(page);
        }
        // The current page is set before the event is listened to, so the list of opened pages
        // starts empty.
        control.CurrentPage = shown;
        var opened = new List<int>();
        control.OnOpenPage += opened.Add;
        return (control, locker, opened);
    }

    private static void AssertOnlyShown(PageControl control, int shown)
    {
        for (int i = 0; i < control.Pages.Count; i++)
            Assert.True(control.Pages[i].GameObject.ActiveSelf == (i == shown), $"page {i} active: {control.Pages[i].GameObject.ActiveSelf}");
    }

    [Theory]
    [InlineData(0, 2)]
    [InlineData(1, 1)] // the shown page hides and comes back
    public void Opening_a_page_tells_at_once_turns_at_once_and_blocks_touches_for_hide_plus_show(int from, int to)
    {
        using var run = new GameRig(nameof(LevelId.MainMenu));
        var (control, locker, opened) = Pages(run, 3, shown: from);

        control.OpenPage(to);

        Assert.Equal([to], opened);
        Assert.Equal(to, control.CurrentPage);
        Assert.True(locker.ActiveSelf);
        // Hide and show together last about half a second: touches are still blocked at 0.45 s and
        // free again at 0.55 s.
        run.StepSeconds(0.45f);
        Assert.True(locker.ActiveSelf);
        run.StepSeconds(0.1f);
        Assert.False(locker.ActiveSelf);
        AssertOnlyShown(control, to);
        // A late callback of the hide could still switch a page off, so the pages are checked
        // again a second later.
        run.StepSeconds(1f);
        AssertOnlyShown(control, to);
    }

    /// <summary>
    /// From the last page, index 2, there is no further page: the event still comes and names 2,
    /// and that page is shown again.
    /// </summary>
    [Theory]
    [InlineData(0, 1)]
    [InlineData(2, 2)]
    public void The_next_page_tells_its_index_at_once_but_turns_when_the_hide_ends(int from, int to)
    {
        using var run = new GameRig(nameof(LevelId.MainMenu));
        var (control, _, opened) = Pages(run, 3, shown: from);

        control.NextPage();

        Assert.Equal([to], opened);
        run.StepSeconds(0.2f);
        // Unlike OpenPage, the index changes only when the old page has hidden, which falls
        // between 0.2 s and 0.3 s.
        Assert.Equal(from, control.CurrentPage);
        run.StepSeconds(0.1f);
        Assert.Equal(to, control.CurrentPage);
        run.StepSeconds(1f);
        AssertOnlyShown(control, to);
    }

    /// <summary>
    /// From page 2 it goes to 1, and from page 0 it stays at 0. Neither case raises OnOpenPage, so
    /// a listener does not learn of a step back.
    /// </summary>
    [Theory]
    [InlineData(2, 1)]
    [InlineData(0, 0)]
    public void The_previous_page_turns_back_one_never_below_the_first_without_an_event(int from, int to)
    {
        using var run = new GameRig(nameof(LevelId.MainMenu));
        var (control, _, opened) = Pages(run, 3, shown: from);

        control.PreviousPage();
        run.StepSeconds(0.6f);

        Assert.Equal(to, control.CurrentPage);
        Assert.Empty(opened);
    }

    [Theory]
    // Long clips of the catalogue stand in for voice lines.
    [InlineData("", Playing)]
    [InlineData("m_bg_DoughCooking", "m_bg_DoughCooking")]
    public void A_page_greets_after_its_show_and_one_without_a_greeting_leaves_the_voice_alone(string hiVoice, string after)
    {
        using var run = new GameRig(nameof(LevelId.MainMenu));
        var voices = run.Resolve<VoiceManager>();
        var (control, _, _) = Pages(run, 2);
        control.Pages[1].HiVoice = hiVoice;
        // Time passes and the queue is cleared first, so that the voice started below is the one
        // playing when the page turns.
        run.StepSeconds(3f);
        voices.StopCurrentVoiceAndQueue();
        voices.PlayVoice(Playing);

        control.OpenPage(1);
        // At 0.4 s the page is still on its way and the old voice must go on; at 0.6 s the show
        // has ended and the greeting, if there is one, has taken over.
        run.StepSeconds(0.4f);
        Assert.Equal(Playing, voices.CurrentVoice?.Key);
        run.StepSeconds(0.2f);

        Assert.Equal(after, voices.CurrentVoice?.Key);
    }

    /// <summary>
    /// The page slides for 0.8 s and is checked at 0.7 s. With no delay the button has already
    /// grown by then; with a delay of 3 s it has not.
    /// </summary>
    [Theory]
    [InlineData(3f, false)]
    [InlineData(0f, true)]
    public void A_variant_pages_next_button_grows_in_after_its_delay_and_then_pulses(float delay, bool grownBeforeArrival)
    {
        using var run = new GameRig(nameof(LevelId.MainMenu));
        var list = Make<SlidingPages>(run, "List", l => { l.ShowPosition = Vector3.Zero; l.IncomePosition = new Vector3(20f, 0f, 0f); });
        var page = Make<VariantPage>(run, "Page", p =>
        {
            var button = p.GameObject.AddChild("Next");
            button.AddComponent<BoxCollider>();
            button.AddComponent<TouchItem>();
            p.AndroidVariant.NextPageButton = button.AddComponent<NextPageButton>();
            p.AndroidVariant.NextPageButton.PagesList = list;
            p.AndroidVariant.PulseObject = button.AddComponent<PulseObject>();
            // With the automatic start off, a running tween at the end can only come from the page
            // starting the pulse.
            p.AndroidVariant.PulseObject.AutoStart = false;
            p.NextPageButtonShowDelay = delay;
        });
        run.Step();
        var button = page.AndroidVariant.NextPageButton!.Transform;

        page.Show(Vector3.Zero, 0.8f, Engine.Tweens.Ease.Linear);
        // Show shrinks the button to nothing at once, before the first frame.
        Assert.Equal(0f, button.LocalScale.X);
        run.StepSeconds(0.7f);
        Assert.Equal(grownBeforeArrival, button.LocalScale.X > 0.9f);
        // In total this reaches 0.8 s for the slide, plus the delay, plus 0.65 s for the growth:
        // 4.45 s with a delay of 3 s.
        run.StepSeconds(0.1f + delay + 0.65f);
        Assert.True(button.LocalScale.X > 0.9f);
        Assert.NotNull(page.AndroidVariant.PulseObject!.Tween);
    }

    [Fact]
    public void A_page_list_queues_every_page_shows_the_first_and_ends_after_the_last_turn()
    {
        using var run = new GameRig(nameof(LevelId.MainMenu));
        int ends = 0;
        var list = Make<SlidingPages>(run, "List", l =>
        {
            // The slides are added while the list is being built, so they are there when it fills
            // its queue.
            for (int i = 0; i < 3; i++) l.Pages.Add(l.GameObject.AddChild("Slide" + i).AddComponent<BasePage>());
            l.OutcomePosition = new Vector3(-20f, 0f, 0f);
            l.IncomePosition = new Vector3(20f, 0f, 0f);
        });
        list.OnListEnd += () => ends++;
        run.Step(3);

        Assert.Same(list.Pages[0], list.CurrentPage);
        // The first page has been taken off the queue and shown, which leaves two of the three
        // waiting, still inactive.
        Assert.Equal(2, list.QueuedCount);
        Assert.False(list.Pages[1].GameObject.ActiveSelf);

        list.GoToNextPage();
        run.StepSeconds(1f);
        Assert.False(list.Pages[0].GameObject.ActiveSelf, "the old page goes when it has slid out");
        Assert.Equal(0, ends);
        list.GoToNextPage();
        run.StepSeconds(1f);
        // The end is reported on arriving at the last page, not on trying to go past it.
        Assert.Equal(1, ends);

        // With the queue empty a further call changes nothing: the last page stays and the end is
        // not reported twice.
        list.GoToNextPage();
        run.StepSeconds(1f);
        Assert.Same(list.Pages[2], list.CurrentPage);
        Assert.Equal(1, ends);
    }
}

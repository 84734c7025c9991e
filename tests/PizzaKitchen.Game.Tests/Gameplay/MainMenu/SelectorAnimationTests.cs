/*
 * Runs the real main menu through MenuRig and measures its selection pages in ticks, 60 to the
 * second. The tests wait until a page locks or releases its input, take the frame count, and
 * compare the elapsed time or the final card state with what is expected. Tests that need earlier
 * progress start the menu twice on one temporary folder: the first run writes the state and is
 * disposed, the second reads it. The others force an odd state directly, such as a frozen model or
 * a friend id that no card has.
 */
using PizzaKitchen.Engine.Storage;
using PizzaKitchen.Game.Common.Ids;
using PizzaKitchen.Game.Gameplay.Core;
using PizzaKitchen.Game.Gameplay.Core.Characters;
using PizzaKitchen.Game.Gameplay.MainMenu;
using PizzaKitchen.Game.Gameplay.MainMenu.Cards;
using PizzaKitchen.Game.Gameplay.MainMenu.Selection;

namespace PizzaKitchen.Game.Tests.Gameplay.MainMenu;

/// <summary>The opening animations of the selection pages and the cards' own, timed on the fixed tick.</summary>
public class SelectorAnimationTests
{
    [Theory]
    [InlineData(MainMenuController.FriendPage, 9, 2f)]
    [InlineData(MainMenuController.PizzaPage, 16, 4f)]
    public void The_first_tour_takes_a_quarter_second_per_card(int page, int cards, float seconds)
    {
        // MenuPage opens the game straight on the page under test, on fresh data, so the opening
        // tour has not been shown yet.
        using var menu = new MenuRig(options: o => o with { MenuPage = page });
        BaseMenuSelector selector = page == MainMenuController.FriendPage ? menu.Friends : menu.Pizzas;
        // The active page being locked marks the tour's start. RunUntil tests its condition before
        // each step, so the frame count taken next belongs to the first tick on which the lock was
        // seen.
        menu.RunUntil(() => selector.GameObject.ActiveSelf && selector.IsInputLocked, 2f, "the tour");
        int start = menu.World.Time.FrameCount;
        menu.RunUntil(() => !selector.IsInputLocked, seconds + 1f, "the tour's end");
        Assert.Equal(cards, selector.Forms.Count);
        // The margin is three ticks either way: 1.95 to 2.05 s for the nine friends, 3.95 to 4.05
        // s for the sixteen pizzas.
        Assert.InRange((menu.World.Time.FrameCount - start) / 60f, seconds - 0.05f, seconds + 0.05f);
        Assert.Equal(0, selector.PageScroll.CurrentItemIndex);
    }

    /// <summary>
    /// The frozen case can only end through the longest wait, 8 s. The case without animators still
    /// calls back after 2 s, not on the spot.
    /// </summary>
    [Theory]
    [InlineData(true, 8f)]
    [InlineData(false, 2f)]
    public void A_celebrated_friend_calls_back_once_at_rest_or_after_the_longest_wait(bool frozen, float seconds)
    {
        using var menu = new MenuRig(options: o => o with { MenuPage = MainMenuController.FriendPage });
        menu.RunUntil(() => menu.Friends.GameObject.ActiveSelf && !menu.Friends.IsInputLocked, 5f, "the friend page at rest");
        var card = (FriendForm)menu.Centred(menu.Friends);
        var model = card.FriendModel!;
        // A model frozen mid-hop never gets back to its idle state; a model without animators is at rest at once.
        if (frozen)
        {
            // The hop needs 0.3 s to leave the idle state before the pause; pausing sooner could
            // freeze the model in idle and test the wrong branch.
            model.Happy(true);
            menu.StepSeconds(0.3f);
            model.Pause();
            Assert.NotEqual(AnimatorConsts.IdleState, model.Animators[0].CurrentStateName());
        }
        else model.Animators.Clear();
        int calls = 0;
        int start = menu.World.Time.FrameCount;
        int at = 0;
        card.PlayCompletedAnimation(() => { calls++; at = menu.World.Time.FrameCount; });
        // Running one second past the expected time lets a second callback show up in the count.
        menu.StepSeconds(seconds + 1f);
        Assert.Equal(1, calls);
        Assert.InRange((at - start) / 60f, seconds - 0.1f, seconds + 0.1f);
    }

    /// <summary>
    /// Neighbours stand 4 apart and the row is centred on 0, so two icons rest at -2 and 2, and a
    /// single one at 0.
    /// </summary>
    [Theory]
    [InlineData(3, new[] { -4f, 0f, 4f })]
    [InlineData(2, new[] { -2f, 2f })]
    [InlineData(1, new[] { 0f })]
    public void Reveal_icons_come_to_rest_in_a_centred_row(int count, float[] xs)
    {
        for (int k = 0; k < count; k++) Assert.Equal(xs[k], PizzaForm.RevealIconX(k, count), 3);
    }

    [Fact]
    public void The_reveal_of_a_pizza_with_three_new_ingredients_rests_them_at_minus_four_zero_and_four_and_unlocks_at_its_end()
    {
        using var folder = new TempFolder();
        // The inner block disposes the first run before the second opens the same folder, so the
        // reveal starts from saved state only.
        using (var first = new MenuRig(folder.Path))
        {
            first.Cycle.CycleNumber = 8;
            first.Cycle.GameStateController.AddNewPizzaId(PizzaId.Fishy, pizzaCompleted: true);
        }
        using var menu = new MenuRig(folder.Path, o => o with { MenuPage = MainMenuController.PizzaPage });
        // Forms and ContentOrder run in parallel, so the position of an id in one finds its card
        // in the other.
        var card = (PizzaForm)menu.Pizzas.Forms[menu.Pizzas.ContentOrder.IndexOf(PizzaId.Fishy)];
        Assert.Equal(3, card.NewIngridients.Count);
        menu.RunUntil(() => menu.Pizzas.GameObject.ActiveSelf && menu.Pizzas.IsInputLocked, 2f, "the reveal");
        menu.RunUntil(() => card.NewIngridients[2].GameObject.ActiveSelf, 3f, "the last icon");
        // The wait starts when the third icon appears and gives it time to slide into place, while
        // the page must still be locked.
        menu.StepSeconds(1.2f);
        Assert.Equal([-4f, 0f, 4f], card.NewIngridients.Select(i => MathF.Round(i.Transform.LocalPosition.X, 2)));
        Assert.True(menu.Pizzas.IsInputLocked);
        Assert.Contains(PizzaKitchen.Game.Gameplay.MainMenu.Animations.UnlockPizzaSelectorAnimation.NewPizzaVoiceKey, menu.Voices);
        menu.RunUntil(() => !menu.Pizzas.IsInputLocked, 8f, "the end of the reveal");
        // At the end the card is back in the plane of the row and centred, and the completed flag
        // is down in the saved game state.
        Assert.Equal(0f, card.Transform.LocalPosition.Z);
        Assert.InRange(card.Pos.X, -0.02f, 0.02f);
        Assert.False(menu.Cycle.GameStateController.PizzaCompleted);
    }

    [Theory]
    [InlineData(MainMenuController.FriendPage, 99)]
    [InlineData(MainMenuController.PizzaPage, (int)PizzaId.ChristmasTree)]
    public void A_page_whose_saved_card_is_gone_takes_the_first_tap_on_its_centred_card(int page, int staleId)
    {
        using var folder = new TempFolder();
        using (var first = new MenuRig(folder.Path))
        {
            var prefs = first.Run.Resolve<PreferencesStore>();
            // Marking both opening animations as shown keeps the tour from holding the page
            // locked, so only the stale id is under test.
            prefs.SetInt(FriendSelector.StartupAnimationFriendShowedSaveKey, 1);
            prefs.SetInt(PizzaSelector.StartupAnimationPizzaShowedSaveKey, 1);
            // An id no card shows: the page never offers the tree, and no friend has that number.
            if (page == MainMenuController.FriendPage) first.Cycle.GameStateController.SaveCheckedFriend((FriendId)staleId);
            else first.Cycle.GameStateController.SaveChechedPizza((PizzaId)staleId);
        }
        using var menu = new MenuRig(folder.Path, o => o with { MenuPage = page });
        BaseMenuSelector selector = page == MainMenuController.FriendPage ? menu.Friends : menu.Pizzas;
        // The pattern also accepts a page control with no locker at all; only an active one keeps
        // the test waiting.
        menu.RunUntil(() => selector.GameObject.ActiveSelf && !selector.IsInputLocked && menu.Pages.UiInputLocker is not { ActiveSelf: true }, 5f, "the page at rest");
        var card = menu.Centred(selector);
        // With no card matching the saved id, the page rests on its first card, and a single tap
        // there must be enough to choose it.
        Assert.Same(selector.Forms[0], card);
        menu.TapCard(card);
        var chosen = page == MainMenuController.FriendPage ? (int)menu.Cycle.CurrentCycle.SelectedFriendId : (int)menu.Cycle.CurrentCycle.SelectedPizzaId;
        // A card's Index holds the id of its friend or pizza as a number, not its place in the
        // row.
        Assert.Equal(card.Index, chosen);
        Assert.True(selector.IsInputLocked);
    }

    [Fact]
    public void A_celebration_without_a_card_for_its_friend_still_unlocks_and_makes_the_new_cycle()
    {
        using var menu = new MenuRig();
        menu.StepSeconds(2f);
        var finished = menu.Cycle.CurrentCycle;
        // The keys are copied first so that completing an action cannot disturb the enumeration.
        foreach (var step in finished.Actions.Keys.ToList()) menu.Cycle.ComleteAction(step);
        // A saved friend that no card shows (a stale id).
        finished.SelectedFriendId = (FriendId)99;
        menu.Cycle.GotoNextAction();
        menu.RunUntil(() => !menu.Changer.IsLoadingStarted && menu.Run.Scene.Name == nameof(LevelId.MainMenu) && menu.Friends.GameObject.ActiveSelf, 8f, "the menu again");
        menu.StepSeconds(1f);
        Assert.False(menu.Friends.IsInputLocked);
        // A different cycle object shows that the finished one was replaced even though there was
        // no card to celebrate.
        Assert.NotSame(finished, menu.Cycle.CurrentCycle);
    }
}

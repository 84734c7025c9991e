/*
 * Plays the main menu through MenuRig with simulated taps, drags and the back key, and checks
 * pages, card positions, voices and the state of the current cycle. The main path runs from the
 * title page through the friend, pizza and device pages into the first level; other tests cover
 * the way back, a second run on saved data, resuming at a checkpoint and the return after a
 * finished cycle. A page can be current before it accepts input, so tests wait for its object to
 * be active and its lock to be gone before they tap. Waits are in game seconds of 60 frames.
 */
using System.Numerics;
using PizzaKitchen.Engine.Storage;
using PizzaKitchen.Game.App;
using PizzaKitchen.Game.Common.Ids;
using PizzaKitchen.Game.Gameplay.Core;
using PizzaKitchen.Game.Gameplay.Core.Characters;
using PizzaKitchen.Game.Gameplay.Gathering.Device;
using PizzaKitchen.Game.Gameplay.MainMenu;
using PizzaKitchen.Game.Gameplay.MainMenu.Cards;
using PizzaKitchen.Game.Gameplay.MainMenu.Selection;
using PizzaKitchen.Game.Ui.Popups;

namespace PizzaKitchen.Game.Tests.Gameplay.MainMenu;

/// <summary>The menu as a child meets it: the title page, the two choices, the way into the first level and back.</summary>
public class MainMenuStoryTests
{
    /// <summary>
    /// Upper limit in seconds for waiting on a page change; the wait ends earlier once its
    /// condition holds.
    /// </summary>
    private const float PageSwitch = 1f;
    /// <summary>The menu's first page switch (the title page hides and shows again) and its greeting.</summary>
    private const float MenuStart = 2f;

    [Fact]
    public void A_fresh_run_greets_tours_the_friends_and_walks_the_two_choices_into_the_first_level()
    {
        using var menu = new MenuRig();
        // Both lists fill for the whole test, so the later checks cover the full order of
        // completed actions and also catch an action that completes or starts twice.
        var starts = new List<GameActionId>();
        var completes = new List<GameActionId>();
        menu.Cycle.OnActionStart += starts.Add;
        menu.Cycle.OnActionComplete += completes.Add;
        menu.StepSeconds(MenuStart);
        Assert.Equal(MainMenuController.TitlePage, menu.Pages.CurrentPage);
        Assert.Single(menu.Voices, v => v.StartsWith("v_MainMenu.Start.", StringComparison.Ordinal));

        // Play: the friend page opens with its tour, input locked for 2 s.
        menu.Run.Tap(MainMenuScene.PlayButtonName);
        menu.RunUntil(() => menu.Friends.GameObject.ActiveSelf && menu.Friends.IsInputLocked, PageSwitch, "the tour");
        var prefs = menu.Run.Resolve<PreferencesStore>();
        Assert.True(prefs.HasKey(FriendSelector.StartupAnimationFriendShowedSaveKey));
        // Frames are counted rather than trusting the wait's own limit: 1.95 to 2.05 s is 117 to
        // 123 frames at 60 a second.
        int start = menu.World.Time.FrameCount;
        menu.RunUntil(() => !menu.Friends.IsInputLocked, 3f, "the tour's end");
        Assert.InRange((menu.World.Time.FrameCount - start) / 60f, 1.95f, 2.05f);

        // A swipe comes to rest with a card in the middle, and that friend is saved.
        var row = menu.Run.Find(MainMenuScene.FriendPageName).Transform.Find("Carousel")!;
        var y = row.Position.Y + 2.5f;
        menu.Run.Host.Drag(menu.Run.Host.ScreenPointOf(new Vector3(3f, y, 0f)), menu.Run.Host.ScreenPointOf(new Vector3(-4f, y, 0f)), 8);
        menu.StepSeconds(1.5f);
        var centred = menu.Centred(menu.Friends);
        Assert.InRange(centred.Pos.X, -0.02f, 0.02f);
        // The first card was not enough: the swipe must have moved the row, and the saved focus
        // must match the card now at rest. Card indexes are cast straight to FriendId, so the two
        // numberings have to agree.
        Assert.NotEqual(menu.Friends.Forms[0], centred);
        Assert.Equal((FriendId)centred.Index, menu.Cycle.GameStateController.FocusedFriendId);

        // A side card's tap only brings it to the middle.
        var side = menu.Friends.Forms[menu.Friends.Forms.ToList().IndexOf(centred) + 1];
        menu.TapCard(side);
        menu.StepSeconds(0.5f);
        Assert.InRange(side.Pos.X, -0.02f, 0.02f);
        // No name voice and a step that is still Started together show that the tap moved the card
        // without choosing it.
        Assert.DoesNotContain(menu.Voices, v => v.StartsWith(FriendSelector.FriendNameVoiceKeyPrefix, StringComparison.Ordinal));
        Assert.Equal(GameActionStateId.Started, menu.Cycle.CurrentCycle.GetState(GameActionId.FriendSelection));

        // The centred card's tap: the friend says its name and is happy; 2.3 s later the pizza page.
        var friend = (FriendId)side.Index;
        menu.TapCard(side);
        menu.Step(2);
        Assert.Contains(FriendSelector.FriendNameVoiceKeyPrefix + friend, menu.Voices);
        Assert.True(((FriendForm)side).FriendModel!.Animators[0].GetBool(AnimatorConsts.Happy));
        // Brackets the wait from both sides. Two frames have already passed, so with 2.3 s the
        // first check falls at about 2.23 s and the second at about 2.43 s.
        menu.StepSeconds(FriendSelector.AfterSelectWait - 0.1f);
        Assert.Equal(MainMenuController.FriendPage, menu.Pages.CurrentPage);
        menu.StepSeconds(0.2f);
        Assert.Equal(MainMenuController.PizzaPage, menu.Pages.CurrentPage);
        Assert.Equal(friend, menu.Cycle.CurrentCycle.SelectedFriendId);
        menu.RunUntil(() => menu.Pizzas.GameObject.ActiveSelf, PageSwitch, "the pizza page");
        // Choosing a friend completes one action and starts the next. The count guards against the
        // pizza page starting its action a second time when it opens.
        Assert.Equal(GameActionStateId.Completed, menu.Cycle.CurrentCycle.GetState(GameActionId.FriendSelection));
        Assert.Equal(GameActionStateId.Started, menu.Cycle.CurrentCycle.GetState(GameActionId.PizzaSelection));
        Assert.Equal([GameActionId.FriendSelection], completes);
        Assert.Equal(1, starts.Count(s => s == GameActionId.PizzaSelection));

        // The pizza tour, then the centred pizza's tap: its name, and 2 s later the device page.
        menu.RunUntil(() => !menu.Pizzas.IsInputLocked, 5f, "the pizza tour's end");
        var pizzaCard = menu.Centred(menu.Pizzas);
        menu.TapCard(pizzaCard);
        menu.Step(2);
        Assert.Contains(PizzaSelector.PizzaNameVoiceKeyPrefix + (PizzaId)pizzaCard.Index, menu.Voices);
        menu.StepSeconds(PizzaSelector.AfterSelectWait - 0.1f);
        Assert.Equal(MainMenuController.PizzaPage, menu.Pages.CurrentPage);
        menu.StepSeconds(0.2f);
        Assert.Equal(MainMenuController.DevicePage, menu.Pages.CurrentPage);
        Assert.Equal([GameActionId.FriendSelection, GameActionId.PizzaSelection], completes);
        // The device page has its way back, so the back key is free again.
        Assert.False(menu.Pizzas.IsInputLocked);
        Assert.Equal(friend, menu.Cycle.CurrentCycle.SelectedFriendId);
        Assert.Equal((PizzaId)pizzaCard.Index, menu.Cycle.CurrentCycle.SelectedPizzaId);

        // The device shows that pizza; its connect button loads the first level.
        var connect = menu.Run.Find(MainMenuScene.ConnectButtonName);
        // The page number changes before the page is ready to be touched. The pattern also accepts
        // a locker that is null, so only an active one holds the test back.
        menu.RunUntil(() => connect.ActiveInHierarchy && menu.Pages.UiInputLocker is not { ActiveSelf: true }, PageSwitch, "the device page");
        Assert.False(menu.Changer.IsLoadingStarted);
        Assert.Equal((PizzaId)pizzaCard.Index, menu.Run.Find(MainMenuScene.DeviceName).GetComponent<FoodCollectDevice>()!.SelectedPizzaId);
        menu.Run.Tap(MainMenuScene.ConnectButtonName);
        Assert.True(menu.Changer.IsLoadingStarted);
        Assert.True(menu.Run.Resolve<LoadscreenManager>().IsLoadScreenShowed);
        menu.RunUntil(() => menu.Run.Scene.Name == nameof(LevelId.FoodCollection), 6f, "the first level");
        // Entering the first level must not complete anything by itself; the list still holds just
        // the two choices.
        Assert.Equal([GameActionId.FriendSelection, GameActionId.PizzaSelection], completes);
    }

    /// <summary>
    /// The back key and the arrow on the page must lead to the same state, so both rows share every
    /// check after the press.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Back_from_the_device_page_returns_to_the_pizza_page_keeping_the_friend_and_a_new_pizza_shows_on_the_device(bool byKey)
    {
        using var menu = new MenuRig();
        menu.StepSeconds(MenuStart);
        menu.Run.Tap(MainMenuScene.PlayButtonName);
        menu.RunUntil(() => menu.Friends.GameObject.ActiveSelf && !menu.Friends.IsInputLocked, 5f, "the friend page at rest");
        var friend = (FriendId)menu.Centred(menu.Friends).Index;
        menu.TapCard(menu.Centred(menu.Friends));
        menu.RunUntil(() => menu.Pizzas.GameObject.ActiveSelf && !menu.Pizzas.IsInputLocked, 8f, "the pizza page at rest");
        var first = menu.Centred(menu.Pizzas);
        menu.TapCard(first);
        var back = menu.Run.Find(MainMenuScene.BackArrowName);
        // Being on the device page is not enough, since input may still be locked during the
        // switch; a tap or back press sent then could be lost.
        bool DeviceAtRest() => menu.Pages.CurrentPage == MainMenuController.DevicePage && menu.Pages.UiInputLocker is not { ActiveSelf: true };
        menu.RunUntil(DeviceAtRest, 4f, "the device page");
        // The arrow grows in as on the other pages.
        menu.RunUntil(() => back.Transform.LocalScale.X > 0.99f, 2f, "the back arrow");

        if (byKey) menu.Run.Host.PressBack();
        else menu.Run.Tap(MainMenuScene.BackArrowName);
        menu.RunUntil(() => menu.Pages.CurrentPage == MainMenuController.PizzaPage && menu.Pizzas.GameObject.ActiveSelf && !menu.Pizzas.IsInputLocked
            && menu.Pages.UiInputLocker is not { ActiveSelf: true }, 3f, "the pizza page again");
        // Going back reopens the pizza step, from Completed to Started, while the friend step
        // stays Completed and keeps its choice. The same cycle object is read again after the
        // second choice.
        var cycle = menu.Cycle.CurrentCycle;
        Assert.Equal(friend, cycle.SelectedFriendId);
        Assert.Equal(GameActionStateId.Completed, cycle.GetState(GameActionId.FriendSelection));
        Assert.Equal(GameActionStateId.Started, cycle.GetState(GameActionId.PizzaSelection));

        // Another pizza this time: the device shows it.
        var forms = menu.Pizzas.Forms.ToList();
        // The remainder wraps past the end: with three forms and the last one chosen, (2 + 1) % 3
        // picks form 0.
        var other = forms[(forms.IndexOf(first) + 1) % forms.Count];
        // Two taps are needed: the first only brings the side card to the middle, the second
        // chooses it.
        menu.TapCard(other);
        menu.StepSeconds(0.5f);
        Assert.InRange(other.Pos.X, -0.02f, 0.02f);
        menu.TapCard(other);
        menu.RunUntil(DeviceAtRest, 4f, "the device page again");
        Assert.Equal((PizzaId)other.Index, cycle.SelectedPizzaId);
        Assert.Equal((PizzaId)other.Index, menu.Run.Find(MainMenuScene.DeviceName).GetComponent<FoodCollectDevice>()!.SelectedPizzaId);
        Assert.Equal(friend, cycle.SelectedFriendId);
    }

    [Fact]
    public void A_touch_anywhere_within_sixty_virtual_pixels_of_a_cards_play_badge_lands_on_the_card()
    {
        using var menu = new MenuRig();
        menu.StepSeconds(MenuStart);
        menu.Run.Tap(MainMenuScene.PlayButtonName);
        menu.RunUntil(() => menu.Friends.GameObject.ActiveSelf && !menu.Friends.IsInputLocked, 5f, "the friend page at rest");
        menu.StepSeconds(0.5f);
        var camera = menu.Run.Scene.First<Engine.Rendering.Camera>()!;
        // Converts virtual pixels to real ones. On a screen 720 pixels high the factor is 2/3, so
        // the 60-pixel radius becomes 40.
        float screenPerVirtual = menu.World.Screen.Height / 1080f;
        // The centred card is focused (grown), its neighbour not.
        var centred = menu.Centred(menu.Friends);
        foreach (var card in new[] { centred, menu.Friends.Forms[menu.Friends.Forms.ToList().IndexOf(centred) + 1] })
        {
            var badge = card.Root!.Find("Badge")!;
            var touch = card.ButtonPlay!.GameObject.GetComponent<Engine.Ui.TouchItem>()!;
            var centre = camera.WorldToScreenPoint(badge.Position);
            // The badge is drawn smaller; the card's touch area takes a 120-pixel circle round it.
            for (int i = 0; i < 16; i++)
            {
                // Sixteen points lie 22.5 degrees apart on the circle's edge. The hit test must
                // find the card at each of them, for the grown card and for the smaller neighbour.
                float angle = MathF.Tau * i / 16f;
                var at = new Vector2(centre.X, centre.Y) + 60f * screenPerVirtual * new Vector2(MathF.Cos(angle), MathF.Sin(angle));
                Assert.True(touch.IsNearestAt(at), $"a touch at {at} beside the badge at {centre} misses the card");
            }
        }
    }

    [Fact]
    public void A_second_run_skips_the_tour_centres_the_saved_friend_and_a_reload_does_not_greet()
    {
        // Both runs share this folder, which is how the second one sees what the first saved. The
        // first rig is disposed at the end of its block, before the second opens, and the folder
        // is declared first so that it is disposed last.
        using var folder = new TempFolder();
        var prefsFriend = FriendId.Tiger;
        using (var first = new MenuRig(folder.Path))
        {
            // Marks the tour as already shown, so the friend page must be free for input shortly
            // after it opens instead of staying locked for the tour.
            first.Run.Resolve<PreferencesStore>().SetInt(FriendSelector.StartupAnimationFriendShowedSaveKey, 1);
            first.Cycle.GameStateController.SaveCheckedFriend(prefsFriend);
        }
        using var menu = new MenuRig(folder.Path);
        menu.StepSeconds(MenuStart);
        menu.Run.Tap(MainMenuScene.PlayButtonName);
        menu.RunUntil(() => menu.Friends.GameObject.ActiveSelf, PageSwitch, "the friend page");
        menu.StepSeconds(0.2f);
        Assert.False(menu.Friends.IsInputLocked);
        Assert.Equal(prefsFriend, (FriendId)menu.Centred(menu.Friends).Index);
        Assert.InRange(menu.Centred(menu.Friends).Pos.X, -0.02f, 0.02f);

        int greetings = menu.Voices.Count(v => v.StartsWith("v_MainMenu.Start.", StringComparison.Ordinal));
        Assert.Equal(1, greetings);
        menu.Changer.StartLoadLevel(LevelId.MainMenu, true);
        // The scene is called MainMenu before the reload as well, so the name alone would match at
        // once; the loading flag is what tells that the reload is over.
        menu.RunUntil(() => !menu.Changer.IsLoadingStarted && menu.Run.Scene.Name == nameof(LevelId.MainMenu), 6f, "the reload");
        menu.StepSeconds(1.5f);
        Assert.Equal(greetings, menu.Voices.Count(v => v.StartsWith("v_MainMenu.Start.", StringComparison.Ordinal)));
    }

    [Fact]
    public void A_saved_ride_checkpoint_makes_play_load_the_ride_and_the_title_page_stays()
    {
        using var folder = new TempFolder();
        // Only the checkpoint is stored in this first run. The second run has to find it by itself
        // and give the play button its resume look.
        using (var first = new MenuRig(folder.Path))
            first.Cycle.CheckpointReached(GameCheckpoint.VantoRacing);
        using var menu = new MenuRig(folder.Path);
        menu.StepSeconds(MenuStart);
        var play = menu.Run.Find(MainMenuScene.PlayButtonName).GetComponent<PlayButton>()!;
        Assert.True(play.IsResume);
        Assert.True(play.ResumeLook!.ActiveSelf);
        Assert.True(play.ResumeStrip!.GameObject.ActiveSelf);

        menu.Run.Tap(MainMenuScene.PlayButtonName);
        menu.Step();
        Assert.True(menu.Changer.IsLoadingStarted);
        Assert.True(menu.Run.Resolve<LoadscreenManager>().IsLoadScreenShowed);
        // The load starts straight from the title page; play must not switch to the friend page on
        // the way.
        Assert.Equal(MainMenuController.TitlePage, menu.Pages.CurrentPage);
        menu.RunUntil(() => menu.Run.Scene.Name == nameof(LevelId.VantoRacing), 6f, "the ride");
    }

    /// <summary>
    /// Starting from cycle number 4, finishing the cycle must bring up the rate popup; starting
    /// from 0 it must not.
    /// </summary>
    [Theory]
    [InlineData(0, false)]
    [InlineData(4, true)]
    public void A_finished_cycle_opens_the_friend_page_celebrates_and_makes_a_new_cycle(int cyclesBefore, bool ratingCycle)
    {
        using var menu = new MenuRig();
        menu.StepSeconds(MenuStart);
        menu.Cycle.CycleNumber = cyclesBefore;
        // Kept to recognise the change by reference later: the menu must hold on to this very
        // object until the celebration is over and then replace it.
        var finished = menu.Cycle.CurrentCycle;
        finished.SelectedFriendId = FriendId.Panda;
        var rateShown = new List<int>();
        menu.Run.App.Container.Resolve<PopupManager>().OnPopupShow += id => { if (id == PopupId.Rate) rateShown.Add(menu.World.Time.FrameCount); };
        // ToList copies the keys first, so completing actions cannot disturb the enumeration of
        // the dictionary being walked.
        foreach (var step in finished.Actions.Keys.ToList()) menu.Cycle.ComleteAction(step);
        menu.Cycle.GotoNextAction();
        menu.RunUntil(() => !menu.Changer.IsLoadingStarted && menu.Run.Scene.Name == nameof(LevelId.MainMenu) && menu.Friends.GameObject.ActiveSelf, 8f, "the menu again");
        Assert.Equal(MainMenuController.FriendPage, menu.Pages.CurrentPage);
        // Input stays locked while the celebration plays, and the finished cycle is still current
        // because the celebration comes before the new cycle.
        Assert.True(menu.Friends.IsInputLocked);
        Assert.Same(finished, menu.Cycle.CurrentCycle);

        menu.RunUntil(() => !ReferenceEquals(finished, menu.Cycle.CurrentCycle), 12f, "the new cycle");
        int end = menu.World.Time.FrameCount;
        // The celebration steps on to the friend after the celebrated one.
        var forms = menu.Friends.Forms.ToList();
        int panda = forms.FindIndex(f => f.Index == (int)FriendId.Panda);
        Assert.Equal(forms[(panda + 1) % forms.Count], menu.Centred(menu.Friends));

        // Waits past the one second at which the popup is due, so an empty list means that it was
        // not shown, rather than not yet.
        menu.StepSeconds(1.5f);
        Assert.False(menu.Friends.IsInputLocked);
        if (!ratingCycle)
        {
            Assert.Empty(rateShown);
            return;
        }
        // Exactly one popup may appear, 57 to 63 frames after the frame in which the new cycle was
        // noticed.
        var rate = Assert.Single(rateShown);
        Assert.InRange((rate - end) / 60f, 0.95f, 1.05f);
    }
}

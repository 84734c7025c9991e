/*
 * Checks what the game state controller remembers about new, completed and focused pizzas and
 * friends, and that it reads and writes the expected preference keys. Make gives each test case
 * its own store and controller, so nothing carries over, and hands back the store so that a test
 * can seed or inspect the raw integers.
 */
using PizzaKitchen.Engine;
using PizzaKitchen.Engine.Storage;
using PizzaKitchen.Game.Common.Ids;
using PizzaKitchen.Game.Gameplay.Core;

namespace PizzaKitchen.Game.Tests.Gameplay.Core;

public class GameStateControllerTests
{
    private static (GameStateController State, PreferencesStore Prefs) Make()
    {
        // The GUID in the file name gives every store a path of its own, so values saved by
        // another test or run are not picked up.
        var prefs = new PreferencesStore(new World(), Path.Combine(Path.GetTempPath(), "pk-state-" + Guid.NewGuid().ToString("N") + ".json"));
        return (new GameStateController(prefs), prefs);
    }

    [Fact]
    public void A_second_new_pizza_replaces_the_first_and_playing_another_pizza_keeps_it()
    {
        var (state, prefs) = Make();
        state.AddNewPizzaId(PizzaId.Mushroom, true);
        state.AddNewPizzaId(PizzaId.Diablo, false);
        // Mushroom is no longer the new pizza, so playing it must leave Diablo in place; only
        // playing Diablo empties the list.
        state.PlayWithThisPizzaId(PizzaId.Mushroom);

        Assert.Equal([PizzaId.Diablo], state.GetNewPizzaIds);
        Assert.Equal((PizzaId.Diablo, false), (state.PizzaForUnlock, state.PizzaCompleted));
        Assert.Equal((int)PizzaId.Diablo, prefs.GetInt(GameStateController.PizzaForUnlockPrefsKey));

        state.PlayWithThisPizzaId(PizzaId.Diablo);
        Assert.Empty(state.GetNewPizzaIds);
    }

    [Theory]
    [InlineData(null, false)]
    [InlineData(1, true)]
    [InlineData(0, false)]
    [InlineData(2, false)]
    [InlineData(-1, false)]
    public void The_completed_pizza_reads_true_only_for_a_stored_one(int? stored, bool expected)
    {
        var (state, prefs) = Make();
        // Null leaves the key unset. The rows with 2 and -1 show that just 1 counts as true, not
        // any non-zero value.
        if (stored is { } value) prefs.SetInt(GameStateController.CompletedPizzaPrefsKey, value);
        Assert.Equal(expected, state.PizzaCompleted);
    }

    [Fact]
    public void The_focus_values_and_the_last_friend_are_kept()
    {
        var (state, prefs) = Make();
        state.SaveCheckedFriend(FriendId.Panda);
        state.SaveChechedPizza(PizzaId.BBQ);
        state.SaveLastFriend(FriendId.Tiger);

        Assert.Equal((FriendId.Panda, PizzaId.BBQ), (state.FocusedFriendId, state.FocusedPizzaId));
        Assert.Equal((int)FriendId.Panda, prefs.GetInt(GameStateController.FocusedFriendPrefsKey));
        // FriendCompleted is expected to turn true from SaveLastFriend alone, as no separate call
        // sets it.
        Assert.Equal((FriendId.Tiger, true), (state.FriendForComplete, state.FriendCompleted));
    }
}

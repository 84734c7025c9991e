/*
 * Plays the food collection level on the real game without a screen and checks what a player would
 * see and hear. Each test builds a FoodRig, which has the level loaded and its first ingredient
 * wanted unless the catalogue was emptied, then drives it with simulated touches and stepped
 * ticks. Sounds are judged from the rig's log, which gains entries as ticks run, while reaction
 * keys and level state are read directly. Animator states come from a list that must be attached
 * through Capture before the action it is to witness.
 */
using System.Numerics;
using Newtonsoft.Json.Linq;
using PizzaKitchen.Engine;
using PizzaKitchen.Engine.Rendering;
using PizzaKitchen.Game.Common.Ids;
using PizzaKitchen.Game.Gameplay.Core;
using PizzaKitchen.Game.Gameplay.Core.Characters;
using PizzaKitchen.Game.Gameplay.Core.Drag;
using PizzaKitchen.Game.Gameplay.Gathering.FoodCollection;
using PizzaKitchen.Game.Gameplay.Kitchen;
using PizzaKitchen.Game.Tests.Gameplay.Core.Drag;

namespace PizzaKitchen.Game.Tests.Gameplay.Gathering;

public class FoodCollectionTests
{
    /// <summary>
    /// A pick-up voice key is this prefix followed by the ingredient id, so the tests build the
    /// expected key by joining the two.
    /// </summary>
    private const string Name = FoodCollectionController.PickUpIngridientVoiceKeyPrefix;
    /// <summary>
    /// Kept in ticks because both the sound log and the host's frame counter count ticks, not
    /// seconds.
    /// </summary>
    private static readonly int TwoSeconds = GameTime.SecondsToTicks(2f);

    /// <summary>
    /// Drops the item wanted at this moment into the bucket, once the voices have ended; the wait
    /// advances the game clock, so ticks noted before this call are no longer current.
    /// </summary>
    private static void Drop(FoodRig rig)
    {
        // Waited for silence, so the praise is not refused by a voice still speaking.
        rig.WaitForSilence();
        rig.Player.DropWanted();
    }

    [Fact]
    public void A_four_ingredient_pizza_is_collected_with_the_half_way_voice_and_ends_with_the_win_dialog()
    {
        using var rig = new FoodRig(PizzaId.Hawaiian);
        var level = rig.Level;
        var zurla = new List<string>();
        // The list starts empty here, after loading, so states entered while the level was loading
        // are not counted below.
        zurla.Capture(level.Zurla);
        Assert.Equal(4, level.StartIngridientsCount);
        Assert.Equal(GameActionStateId.Started, rig.Cycle.CurrentCycle.GetState(GameActionId.FoodCollection));

        var wanted = new List<IngridientId>();
        for (int drop = 1; drop <= 4; drop++)
        {
            // CurrentIngridientId is read anew on each check because it moves on after a drop.
            // Played comes first for a reason: it proves that the voice list has an entry before
            // the last one is indexed.
            rig.Run.RunUntil(() => rig.Sounds.Played(Name + level.CurrentIngridientId) && rig.Voices[^1] == Name + level.CurrentIngridientId, 15f);
            var id = level.CurrentIngridientId;
            wanted.Add(id);
            // Only the wanted item can go in, and its badge is the one on the bucket.
            Assert.All(level.Set!.DragIngridients.Where(e => e.Value.DragState != DragStateId.Installed), e => Assert.Equal(e.Key == id, e.Value.IsEnabled));
            Assert.True(level.Bucket.Icons.TryGetValue(id, out var icon) && icon.ActiveSelf);
            Assert.Single(level.Bucket.Icons, e => e.Value.ActiveSelf);
            Drop(rig);
            // The count has already risen when the drop returns; there is no need to wait for the
            // praise to end.
            Assert.Equal(drop, level.CollectedCount);
            Assert.StartsWith("v_Common.Reaction.Right.", rig.Reactions.LastPlayerVoiceKey);
            Assert.True(rig.Sounds.Played(FoodCollectionController.PushItemSfxKey));
        }
        // Every ingredient of the pizza, each once; what the table offers besides was never wanted.
        Assert.Equal(rig.Run.Container.Resolve<PizzaConfigManager>().GetPizzasIngridientIds(PizzaId.Hawaiian, GameActionId.FoodCollection).Order(), wanted.Order());

        // After the second drop: the half-way voice, and the third ingredient named 2 s after it.
        var voices = rig.Voices;
        // IndexOf gives -1 if the voice is missing. The next check would then compare voices[0],
        // the start voice, with an ingredient name and fail, so a missing voice cannot slip
        // through.
        int half = voices.IndexOf(FoodCollectionController.HalfCompletedVoiceKey);
        Assert.Equal(Name + wanted[2], voices[half + 1]);
        // Two praises before the half-way voice place it after drop 2 of 4.
        Assert.Equal(2, voices.Take(half).Count(v => v.StartsWith("v_Common.Reaction.Right.", StringComparison.Ordinal)));
        int halfAt = rig.Sounds.LastStart(FoodCollectionController.HalfCompletedVoiceKey);
        // The log sees a sound in the tick's late update: a voice started at the end of a tick shows one tick late.
        Assert.InRange(rig.Sounds.LastStart(Name + wanted[2]) - halfAt, TwoSeconds - 1, TwoSeconds + 2);
        Assert.Equal("v_FoodCollection.Start.1", voices[0]);

        // The last one in: the heroine is happy, the bucket shows the complete icon, the dialog comes 2 s after the end began.
        rig.Run.RunUntil(() => level.IsFinished, 10f);
        // Taken on the tick the wait returns, before anything else steps, since the dialog's two
        // seconds are measured from here.
        int endAt = rig.Host.Frame;
        Assert.Equal(GameActionStateId.Completed, rig.Cycle.CurrentCycle.GetState(GameActionId.FoodCollection));
        Assert.True(level.Bucket.IconComplete!.ActiveSelf);
        Assert.DoesNotContain(level.Bucket.Icons, e => e.Value.ActiveSelf);
        rig.Run.RunUntil(() => rig.Dialogs.IsDialogActive, 5f);
        Assert.InRange(rig.Host.Frame - endAt, TwoSeconds, TwoSeconds + 2);
        // Idle is filtered out because she may fall back to it after a reaction; what counts is
        // the last state that is not idle.
        Assert.Equal(AnimatorConsts.Happy, zurla.Last(s => s != AnimatorConsts.IdleState));
        // Three for four drops: the last drop brings the happy state in place of a further right
        // one.
        Assert.Equal(3, zurla.Count(s => s == CharacterAnimations.RightState));
        // Every picture went into the bucket.
        Assert.Equal(4, level.Bucket.Transform.Children.Count(c => c.Name == "Visual"));
    }

    [Fact]
    public void After_nine_idle_seconds_a_hint_voice_plays_and_a_ghost_of_the_wanted_item_flies_to_the_bucket()
    {
        using var rig = new FoodRig(PizzaId.Hawaiian);
        var level = rig.Level;
        // The idle time is measured from a silent level, and the wanted item is fetched after the
        // wait so that it is the one the hint will use.
        rig.WaitForSilence();
        var item = level.CurrentItem!;
        // The 0.2 s on top leaves a few ticks for the voice to start and reach the log, which is
        // written in late update.
        rig.Run.StepSeconds(FoodCollectionController.HintIdleTime + 0.2f);
        Assert.Contains(rig.Voices, v => FoodCollectionScene.TutorVoices.Contains(v));
        var ghost = item.SpiritRoot!;
        Assert.True(ghost.GameObject.ActiveSelf);
        rig.Run.StepSeconds(0.5f);
        // Z is flattened on both points, so depth offsets between ghost, item and bucket do not
        // enter the distance.
        float before = Vector3.Distance(ghost.Position with { Z = 0f }, level.Bucket.TargetPos with { Z = 0f });
        Assert.True(before < Vector3.Distance(item.Item.Position with { Z = 0f }, level.Bucket.TargetPos with { Z = 0f }), "the ghost heads for the bucket");

        // A touch anywhere puts the ghost away, though the finger stays down.
        rig.Host.PointerDown(new Vector2(40f, 600f));
        rig.Run.StepSeconds(DragItem.SpiritFadeTime + 0.1f);
        Assert.False(ghost.GameObject.ActiveSelf);
        rig.Host.PointerUp(new Vector2(40f, 600f));
        rig.Run.Step();
    }

    [Fact]
    public void An_item_held_over_the_bucket_draws_over_it_and_a_refused_one_rises_out_from_behind_its_rim()
    {
        using var rig = new FoodRig(PizzaId.Hawaiian);
        var level = rig.Level;
        rig.Run.RunUntil(() => FoodCollectionPlayer.Ready(level), 15f);
        // Any item other than the wanted one will do, since the level refuses it and the flight
        // back can be watched.
        var item = level.Set!.DragIngridients.First(e => e.Key != level.CurrentIngridientId).Value;
        var front = level.Bucket.Transform.Find("Front")!.GameObject.GetComponent<SpriteRenderer>()!;
        var picture = item.Item.FindDeep("Picture")!.GameObject.GetComponent<SpriteRenderer>()!;
        var from = rig.Host.ScreenPointOf(item.GameObject);
        var to = rig.Host.ScreenPointOf(level.Bucket.TargetPos);
        rig.Host.PointerDown(from);
        // Counting from 1 makes the last move land exactly on the target. The float cast matters:
        // integer division would give 0 for every step but the last, and the item would jump
        // instead of travel.
        for (int i = 1; i <= FoodCollectionPlayer.DragTicks; i++)
        {
            rig.Host.PointerMove(Vector2.Lerp(from, to, (float)i / FoodCollectionPlayer.DragTicks));
            rig.Run.Step();
            // Over everything at every step of the way, the bucket's rim and the corner buttons included.
            DrawOrder.AssertOnTop(rig.World, item.Item);
        }

        rig.Host.PointerUp(to);
        rig.Run.Step();
        Assert.Equal(DragStateId.FlyToOrigin, item.DragState);
        // A lower index is drawn earlier, so the picture standing before the rim in this list
        // means the rim covers it.
        var order = DrawOrder.Of(rig.World);
        Assert.True(order.IndexOf(picture) < order.IndexOf(front), "the refused item comes out from behind the bucket's rim");
        rig.Run.RunUntil(() => item.DragState == DragStateId.Idle, 3f);
    }

    /// <summary>
    /// These texts serve both as the test's case names and as the patterns of its switch, which is
    /// why they must be constants.
    /// </summary>
    public const string WantedAway = "wanted item away", OtherWanted = "another wanted item into the bucket", NotNeeded = "an item the pizza does not need into the bucket";
    public static TheoryData<string> WrongDrops => new() { WantedAway, OtherWanted, NotNeeded };

    /// <summary>
    /// Runs once for each way to go wrong: the right item in the wrong place, an item of the pizza
    /// out of turn, and an item the pizza has no use for. All three must end the same way.
    /// </summary>
    [Theory]
    [MemberData(nameof(WrongDrops))]
    public void A_wrong_drop_flies_back_with_the_soft_sound_a_sad_heroine_and_a_wrong_reaction(string drop)
    {
        using var rig = new FoodRig(PizzaId.Hawaiian);
        var level = rig.Level;
        var zurla = new List<string>();
        zurla.Capture(level.Zurla);
        rig.WaitForSilence();
        var wanted = level.CurrentIngridientId;
        var pizza = rig.Run.Container.Resolve<PizzaConfigManager>().GetPizzasIngridientIds(PizzaId.Hawaiian, GameActionId.FoodCollection);
        // OtherWanted needs both conditions: the item belongs to the pizza, yet it is not its
        // turn. The default arm serves NotNeeded and picks an item outside the pizza's list.
        var item = drop switch
        {
            WantedAway => level.CurrentItem!,
            OtherWanted => level.Set!.DragIngridients.First(e => e.Key != wanted && pizza.Contains(e.Key)).Value,
            _ => level.Set!.DragIngridients.First(e => !pizza.Contains(e.Key)).Value,
        };
        // Must be read before the drop, because the drag moves this same object.
        var home = item.Item.Position;
        // The wanted item is let go at a point away from the bucket; the other two go right into
        // it, so there the refusal comes from the item and not from the place.
        var at = drop == WantedAway ? new Vector3(-1f, 3f, 0f) : level.Bucket.TargetPos;
        rig.Player.Drop(item, at);

        Assert.Equal(DragStateId.FlyToOrigin, item.DragState);
        Assert.True(rig.Sounds.Played(FoodCollectionController.PickUpSfxKey));
        Assert.True(rig.Sounds.Played(FoodCollectionController.FailedItemPushSfxKey));
        // The interface stays locked from the pick-up until the item rests again.
        var locker = rig.Run.Find(FoodCollectionScene.InputLockerName);
        Assert.True(locker.ActiveSelf);
        Assert.StartsWith("v_Common.Reaction.Wrong.", rig.Reactions.LastPlayerVoiceKey);
        rig.Run.RunUntil(() => item.DragState == DragStateId.Idle, 3f);
        Assert.False(locker.ActiveSelf);
        Assert.Contains(AnimatorConsts.Sad, zurla);
        Assert.True(Vector3.Distance(home, item.Item.Position) < 0.01f, "the item is back home");
        // A wrong drop costs nothing: the same ingredient stays wanted and the count stays at
        // zero.
        Assert.Equal(wanted, level.CurrentIngridientId);
        Assert.Equal(0, level.CollectedCount);
        // The key checked earlier is what the reactions chose. This one shows that such a voice
        // really started, and it comes last because the log needs ticks to run first.
        Assert.Contains(rig.Voices, v => v.StartsWith("v_Common.Reaction.Wrong.", StringComparison.Ordinal));
    }

    /// <summary>
    /// Builds the catalogue edit that FoodRig applies before the game starts. It replaces the list
    /// of the food collection stage of one pizza and leaves other stages alone: "Basil" gives a
    /// list of one, no ids give an empty list. A pizza or stage missing from the catalogue throws
    /// in First.
    /// </summary>
    private static Action<JArray> FoodList(PizzaId pizza, params string[] ids) => array =>
    {
        var entry = array.First(p => (string?)p["PizzaId"] == pizza.ToString());
        entry["IngridientData"]!.First(s => (string?)s["CookingStage"] == nameof(GameActionId.FoodCollection))["Ingridients"] = new JArray(ids);
    };

    [Fact]
    public void With_one_ingredient_the_level_waits_for_its_drop_and_then_ends()
    {
        using var rig = new FoodRig(PizzaId.Margarita, FoodList(PizzaId.Margarita, "Basil"));
        var level = rig.Level;
        Assert.Equal(1, level.StartIngridientsCount);
        // Ten seconds without a touch show that the level does not finish by itself, even with a
        // single ingredient to collect.
        rig.Run.StepSeconds(10f);
        Assert.False(level.IsFinished);
        Assert.Equal(GameActionStateId.Started, rig.Cycle.CurrentCycle.GetState(GameActionId.FoodCollection));
        Assert.Equal(IngridientId.Basil, level.CurrentIngridientId);

        Drop(rig);
        rig.Run.RunUntil(() => level.IsFinished, 10f);
        Assert.Equal(1, level.CollectedCount);
        // The half-way voice is heard here too, although the one drop is also the last.
        Assert.Contains(FoodCollectionController.HalfCompletedVoiceKey, rig.Voices);
        rig.Run.RunUntil(() => rig.Dialogs.IsDialogActive, FoodCollectionController.EndDelay + 1f);
    }

    [Fact]
    public void With_nothing_to_collect_the_level_completes_at_once_with_a_log_line()
    {
        var warnings = new List<string>();
        // The log handler goes in through beforeStart because the constructor loads the level as
        // well; attached afterwards, it would miss the warning.
        using var rig = new FoodRig(PizzaId.Margarita, FoodList(PizzaId.Margarita),
            beforeStart: w => w.Log.OnEntry += e => { if (e.Level == Engine.Diagnostics.LogLevel.Warning) warnings.Add(e.Message); });
        var level = rig.Level;
        // No waiting is needed: the level is already finished when the rig's constructor returns.
        Assert.True(level.IsFinished);
        Assert.Equal(GameActionStateId.Completed, rig.Cycle.CurrentCycle.GetState(GameActionId.FoodCollection));
        Assert.Contains(warnings, w => w.Contains("nothing to collect", StringComparison.Ordinal));
        Assert.True(level.Bucket.IconComplete!.ActiveSelf);
        Assert.DoesNotContain(level.Set!.DragIngridients, e => e.Value.IsEnabled);
        rig.Run.RunUntil(() => rig.Dialogs.IsDialogActive, FoodCollectionController.EndDelay + 0.5f);
    }

    [Fact]
    public void The_back_button_resets_the_saved_game_and_goes_to_the_menu()
    {
        using var rig = new FoodRig(PizzaId.Hawaiian);
        var cycle = rig.Cycle;
        // Puts a save on disk first, otherwise the check after the tap would pass without anything
        // having been deleted.
        cycle.CheckpointReached(GameCheckpoint.FoodCollection);
        var files = rig.Run.Container.Resolve<Game.Common.Utils.Files.FileManager>();
        // Either file counts as a save, so a false result means that both are gone.
        bool Saved() => files.IsFileExists(CycleController.CYCLE_SAVE_FILE_NAME) || files.IsFileExists(CycleController.GAME_STATE_SAVE_FILE_NAME);
        Assert.True(Saved());
        var breaks = new List<GameActionId>();
        cycle.OnActionBreak += breaks.Add;

        rig.Run.Tap(FoodCollectionScene.BackButtonName);

        // Compares the whole list, so a second break from the same tap would fail the test.
        Assert.Equal([GameActionId.FoodCollection], breaks);
        Assert.False(Saved());
        Assert.All(cycle.CurrentCycle.Actions.Values, s => Assert.Equal(GameActionStateId.None, s));
        rig.Run.RunUntil(() => rig.Changer.CurrentLevel == LevelId.MainMenu && !rig.Changer.IsLoadingStarted, FoodRig.LoadSeconds);
    }

    [Fact]
    public void The_first_level_of_the_cycle_has_no_cycle_strip()
    {
        using var rig = new FoodRig(PizzaId.Hawaiian);
        // Steps past the bar's show time, so its absence cannot be explained by looking too early.
        rig.Run.StepSeconds(CycleProgressBar.ShowTime + 0.1f);
        Assert.Empty(rig.Run.Scene.All<CycleProgressBar>());
        Assert.Null(rig.Run.Scene.Find(CycleLevelUi.StripAnchorName));
    }

    [Fact]
    public void The_back_key_takes_the_back_button()
    {
        using var rig = new FoodRig(PizzaId.Hawaiian);
        var breaks = new List<GameActionId>();
        rig.Cycle.OnActionBreak += breaks.Add;
        // The key has to cause the same single break as a tap on the button. Here it is enough
        // that loading began; arrival in the menu is not awaited.
        rig.Host.PressBack();
        Assert.Equal([GameActionId.FoodCollection], breaks);
        Assert.True(rig.Changer.IsLoadingStarted);
    }
}

/// <summary>
/// States are added in the order they are entered, from the call onwards. Other animator layers are
/// skipped, as their states would upset checks on counts and on the last state. The handler is not
/// removed, so the list keeps growing while the animator runs.
/// </summary>
internal static class ZurlaStates
{
    /// <summary>Writes down each state the heroine's base layer enters.</summary>
    public static void Capture(this List<string> states, ZurlaCharacter zurla) =>
        zurla.Animator.OnStateEnter += (layer, name) => { if (layer == 0) states.Add(name); };
}

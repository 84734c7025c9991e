/*
 * Follows the gift stage from the box in the friend's hand to the end of the level's stages.
 * ServingRig brings the level to that stage, after which a test opens the box and watches the
 * icons, the voices or the big icon offer. The cycle number drives the cases: it decides which
 * ingredients come, whether there is a gift at all and whether the offer is asked. A fake offer,
 * put in place before the pizza is cut, stands for the big icon where the test needs to control
 * its answer and its closing.
 */
using PizzaKitchen.Game.Common.Ids;
using PizzaKitchen.Game.Common.Sounds;
using PizzaKitchen.Game.Gameplay.Core;
using PizzaKitchen.Game.Gameplay.Core.Characters;
using PizzaKitchen.Game.Gameplay.Kitchen;
using PizzaKitchen.Game.Gameplay.Kitchen.Serving;

namespace PizzaKitchen.Game.Tests.Gameplay.Kitchen.Serving;

/// <summary>The gift of the next pizza's new ingredients, and the big icon offered after it on some cycles.</summary>
public class ServingGiftTests
{
    /// <summary>
    /// Turns the tick counts returned by RunUntil into seconds.
    /// </summary>
    private const float Tick = 1f / 60f;

    /// <summary>An offer that answers as told and keeps the hide callback.</summary>
    private sealed class FakeOffer(bool shows) : IBigIconOffer
    {
        public int Asks;
        public bool MadeAvailable;
        public Action? Hide;

        /// <summary>
        /// Once made available it stays so here: a later call with false does not clear the flag,
        /// so the test can check it at the end.
        /// </summary>
        public void SetAvailable(bool state) => MadeAvailable |= state;

        public bool TryToShow(Action? hideCallback)
        {
            // The callback is kept even when the offer refuses, and it is up to the test to call
            // it.
            Asks++;
            Hide = hideCallback;
            return shows;
        }
    }

    /// <summary>
    /// The friend and the selected pizza are the same in all rows, so the cycle number alone
    /// decides which ingredients are in the box.
    /// </summary>
    [Theory]
    [InlineData(0, new[] { IngridientId.Mushroom })]
    [InlineData(2, new[] { IngridientId.Ham, IngridientId.Pineapple })]
    [InlineData(7, new[] { IngridientId.Cream, IngridientId.Shrimp, IngridientId.Lemon })]
    public void The_friend_brings_the_box_and_a_tap_shows_the_next_pizzas_new_ingredients_in_slots_4_3_apart_for_five_seconds(
        int cycle, IngridientId[] expected)
    {
        using var rig = new ServingRig(FriendId.Wolfes, PizzaId.Margarita, cycle);
        var gift = rig.Player.Gift;
        var friend = rig.Player.Getters[0];
        var states = new List<string>();
        // Attached before the serving, since the friend's pick-up may play before the box is
        // opened.
        friend.AnimationPlayer.OnStateEnter += (layer, state) => { if (layer == 0) states.Add(state); };
        rig.CutAndServe();
        Assert.Equal(expected, gift.NewIngridients);
        Assert.Same(friend.HandBone, gift.GiftBox.Transform.Parent);

        rig.Player.OpenGift();
        Assert.Contains(AnimatorConsts.PickUpInState, states);
        Assert.Same(gift.GiftTableWp, gift.GiftBox.Transform.Parent);
        int completed = 0;
        gift.GiftBox.OnCompleteAnimation += () => completed++;
        rig.Host.Step();
        var box = gift.GiftBox;
        Assert.Equal(expected.Length, box.Icons.Count);
        var active = box.Slots.Where(t => t.GameObject.ActiveSelf).Select(t => t.LocalPosition.X).ToList();
        Assert.Equal(expected.Length, active.Count);
        // The icons are centred on the box. Two of them stand half a spacing to either side, as (0
        // - 0.5) and (1 - 0.5); three stand at minus one, zero and plus one spacing.
        for (int i = 0; i < active.Count; i++) Assert.Equal((i - (active.Count - 1) / 2f) * GiftBox.SlotSpacing, active[i], 0.001f);

        // A second tap while it opens changes nothing.
        rig.Host.Tap(box.GameObject);
        // The added 1 is the step already taken after the box was opened, so the total can be
        // compared with the whole animation time.
        int toEnd = rig.Host.RunUntil(() => gift.IsCompleted, GiftBox.AnimationTime + 1f, "the gift opened") + 1;
        Assert.InRange(toEnd * Tick, GiftBox.AnimationTime - 0.05f, GiftBox.AnimationTime + 0.05f);
        Assert.Equal(1, completed);
        Assert.Equal(expected.Length, box.Icons.Count);
        Assert.Equal(1, rig.StartedCount(GiftBox.GiftFriendSfxKey));
        Assert.True(rig.Level.StagesEnded);
        rig.Host.AssertNoErrors();
    }

    [Fact]
    public void After_the_last_pizza_no_gift_comes_and_the_stage_ends_at_once()
    {
        using var rig = new ServingRig(FriendId.Wolfes, PizzaId.Margarita, cycleNumber: 9);
        rig.CutAndServe();
        rig.Host.Step();
        // On cycle 9 the stage completes without a tap and the box stays hidden.
        Assert.True(rig.Player.Gift.IsCompleted);
        Assert.False(rig.Player.Gift.GiftBox.GameObject.ActiveSelf);
        Assert.True(rig.Level.StagesEnded);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_gift_start_voice_waits_for_silence_and_is_dropped_when_the_box_was_opened_first(bool tapDuringVoice)
    {
        using var rig = new ServingRig(FriendId.Wolfes, PizzaId.Margarita, cycleNumber: 0);
        var voices = rig.Run.Resolve<VoiceManager>();
        var heard = new List<string>();
        // A key is noted only when it differs from the last one noted, so a voice that lasts many
        // ticks gives one entry.
        rig.Run.World.OnTick += () => { if (voices.CurrentVoice?.Key is { } key && (heard.Count == 0 || heard[^1] != key)) heard.Add(key); };
        rig.CutAndServe();
        const string longVoice = "v_PizzaServing.Serve.Start";
        // Silence is forced first, so that the long voice starts now and is still playing when the
        // box reaches the table. In the tap case the assertion on the current voice confirms this.
        voices.StopCurrentVoiceAndQueue();
        voices.PlayVoice(longVoice);
        var box = rig.Player.Gift.GiftBox;
        rig.Host.RunUntil(() => box.Collider is { Enabled: true }, 4f, "the box on the table");
        if (tapDuringVoice)
        {
            Assert.Equal(longVoice, voices.CurrentVoice?.Key);
            rig.Host.Tap(box.GameObject);
        }
        else rig.Host.RunUntil(() => voices.CurrentVoice?.Key != longVoice, 4f, "the long voice over");
        // Half a second leaves room for the start voice to begin. When the box has already been
        // tapped, the same wait would reveal a start voice that had not been dropped.
        rig.Host.StepSeconds(0.5f);
        if (!tapDuringVoice) rig.Host.Tap(box.GameObject);
        rig.Host.RunUntil(() => rig.Player.Gift.IsCompleted, GiftBox.AnimationTime + 1f, "the gift opened");
        Assert.Equal(!tapDuringVoice, heard.Contains(ServingGiftStage.StartVoiceKey));
        Assert.Contains(GiftBox.EndVoiceKey, heard);
    }

    /// <summary>
    /// Cycle 3 appears with both answers: a shown offer holds the stage, a refused one lets it end.
    /// On cycles 2 and 4 the offer would show if asked, so zero asks proves that the cycle number
    /// rules it out.
    /// </summary>
    [Theory]
    [InlineData(3, true, true)]
    [InlineData(5, true, true)]
    [InlineData(3, false, false)]
    [InlineData(2, true, false)]
    [InlineData(4, true, false)]
    public void On_odd_cycles_from_three_the_big_icon_is_offered_and_a_shown_offer_holds_the_stage_until_it_closes(int cycle, bool shows, bool waits)
    {
        using var rig = new ServingRig(FriendId.Wolfes, PizzaId.Margarita, cycle);
        var offer = new FakeOffer(shows);
        // Must be set before the serving, so that the stage finds this offer when it comes to ask.
        rig.Player.Gift.BigIconOffer = offer;
        rig.CutAndServe();
        rig.Player.OpenGift();
        rig.Host.StepSeconds(GiftBox.AnimationTime + 0.5f);
        bool odd = cycle > 2 && cycle % 2 == 1;
        Assert.Equal(odd ? 1 : 0, offer.Asks);
        Assert.Equal(odd, offer.MadeAvailable);
        Assert.Equal(!waits, rig.Player.Gift.IsCompleted);
        if (!waits) return;
        rig.Host.StepSeconds(3f);
        Assert.False(rig.Level.StagesEnded);
        // Closing the offer ends the stage within the call itself: no step is run before the two
        // checks that follow.
        offer.Hide!();
        Assert.True(rig.Player.Gift.IsCompleted);
        Assert.True(rig.Level.StagesEnded);
    }

    [Fact]
    public void The_shipped_big_icon_offer_is_refused_and_the_stage_logs_it_and_ends()
    {
        // No fake offer is set here, so the stage asks the one the scene came with and must still
        // complete after its refusal.
        using var rig = new ServingRig(FriendId.Wolfes, PizzaId.Margarita, cycleNumber: 3);
        rig.CutAndServe();
        rig.Player.OpenGift();
        rig.Host.RunUntil(() => rig.Player.Gift.IsCompleted, GiftBox.AnimationTime + 1f, "the gift stage completed");
        var lines = rig.Run.Resolve<Game.Common.Debug.Logs.IDebugService>().GetTags().SelectMany(t => t.Messages).Select(m => m.Message);
        Assert.Contains(lines, l => l.Contains("big icon could not be shown"));
    }
}

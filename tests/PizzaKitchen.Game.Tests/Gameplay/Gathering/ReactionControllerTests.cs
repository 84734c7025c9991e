/*
 * Checks how spoken reactions are chosen and when they are heard, and that a touch hides the hint
 * hand. The tests run on a FoodRig without loading the food level, because the controllers come
 * from the game's container. A call to InputAction settles the chosen key at once in
 * LastPlayerVoiceKey, which is set even when nothing is spoken, so hearing is checked apart
 * through the voice and sound managers.
 */
using System.Numerics;
using PizzaKitchen.Game.Common.Ids;
using PizzaKitchen.Game.Common.Sounds;
using PizzaKitchen.Game.Gameplay.Gathering;
using PizzaKitchen.Game.Ui.Popups;
using TutorialController = PizzaKitchen.Game.Gameplay.Tutorial.TutorialController;

namespace PizzaKitchen.Game.Tests.Gameplay.Gathering;

public class ReactionControllerTests
{
    /// <summary>
    /// A phrase key is one of these prefixes plus a number counted from 1.
    /// </summary>
    private const string Right = "v_Common.Reaction.Right.", Wrong = "v_Common.Reaction.Wrong.";

    private static VoiceManager Voices(FoodRig rig) => rig.Run.Container.Resolve<VoiceManager>();

    [Fact]
    public void Two_hundred_right_reactions_never_repeat_the_last_phrase_and_use_all_five()
    {
        using var rig = new FoodRig(load: false);
        var reactions = rig.Reactions;
        var keys = new List<string>();
        // Many rounds are needed for each of the five phrases to have turned up by the end.
        for (int i = 0; i < 200; i++)
        {
            reactions.InputAction(InputType.Right);
            keys.Add(reactions.LastPlayerVoiceKey!);
            // The chosen phrase is the one speaking (it cut off the one before).
            Assert.Equal(keys[^1], Voices(rig).CurrentVoice?.Key);
            rig.Run.Step(3);
        }
        // Pairs each key with its follower: 200 keys make 199 pairs, and no pair may hold the same
        // phrase twice.
        Assert.All(keys.Zip(keys.Skip(1)), pair => Assert.NotEqual(pair.First, pair.Second));
        // Sorting as text matches the number order because the numbers have one digit; a tenth
        // phrase would sort before the second.
        Assert.Equal(Enumerable.Range(1, 5).Select(n => Right + n), keys.Distinct().Order());
    }

    [Fact]
    public void A_wrong_reaction_after_a_right_one_may_be_any_of_the_four()
    {
        using var rig = new FoodRig(load: false);
        var reactions = rig.Reactions;
        var wrongs = new HashSet<string>();
        // A right reaction comes before each wrong one, so the phrase to avoid repeating is a
        // right one and none of the four wrong ones is ruled out.
        for (int i = 0; i < 60; i++)
        {
            reactions.InputAction(InputType.Right);
            reactions.InputAction(InputType.Wrong);
            Assert.StartsWith(Wrong, reactions.LastPlayerVoiceKey);
            wrongs.Add(reactions.LastPlayerVoiceKey!);
        }
        Assert.Equal(4, wrongs.Count);
        // A move that is neither says nothing and changes nothing.
        var last = reactions.LastPlayerVoiceKey;
        reactions.InputAction(InputType.None);
        Assert.Equal(last, reactions.LastPlayerVoiceKey);
    }

    [Fact]
    public void Under_a_popup_a_reaction_is_silent_but_still_the_last_one()
    {
        using var rig = new FoodRig(load: false);
        var reactions = rig.Reactions;
        reactions.InputAction(InputType.Right);
        // Remembered so that the end of the test can ask whether this voice, begun before the
        // popup, has stopped.
        var playing = reactions.LastPlayerVoiceKey!;
        rig.Run.Container.Resolve<PopupManager>().ShowPopup(PopupId.Settings);
        rig.Run.Step(2);
        for (int i = 0; i < 30; i++)
        {
            // The key must change on each call, so the rule against repeats also counts phrases
            // that were chosen but not spoken.
            var before = reactions.LastPlayerVoiceKey;
            reactions.InputAction(InputType.Right);
            Assert.NotEqual(before, reactions.LastPlayerVoiceKey);
            Assert.False(rig.Run.Container.Resolve<SoundManager>().IsPlayed(reactions.LastPlayerVoiceKey!), "nothing speaks under the popup");
        }
        Assert.False(rig.Run.Container.Resolve<SoundManager>().IsPlayed(playing), "the reaction before was cut off");
    }

    [Fact]
    public void Holding_a_finger_on_the_screen_hides_the_hint_hand_on_every_tick()
    {
        using var rig = new FoodRig(load: false);
        var tutorial = rig.Run.Container.Resolve<TutorialController>();
        // The idle hint itself is not armed: only the reactions hide the hand here.
        tutorial.Deinit();
        tutorial.Finger.Show(Vector3.Zero);
        // With no touch the hand stays for 30 ticks, which ties its later disappearance to the
        // finger.
        rig.Run.Step(30);
        Assert.True(tutorial.Finger.GameObject.ActiveSelf);

        rig.Host.PointerDown(new Vector2(50f, 50f));
        rig.Run.StepSeconds(TutorialFingerFade);
        Assert.False(tutorial.Finger.GameObject.ActiveSelf);
        // Shown again while the finger stays down, it goes again.
        tutorial.Finger.Show(Vector3.Zero);
        rig.Run.StepSeconds(TutorialFingerFade);
        Assert.False(tutorial.Finger.GameObject.ActiveSelf);
        rig.Host.PointerUp(new Vector2(50f, 50f));
        rig.Run.Step();
    }

    /// <summary>
    /// The 0.1 s margin lets the fade end, as the tests look for an inactive object and not a
    /// half-faded one.
    /// </summary>
    private const float TutorialFingerFade = Game.Gameplay.Tutorial.TutorialFinger.FadeOutTime + 0.1f;
}

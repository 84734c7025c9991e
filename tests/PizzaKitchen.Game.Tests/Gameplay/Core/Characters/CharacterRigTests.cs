/*
 * Runs characters built from their templates and checks what a player would see: hops, breathing,
 * talking and real pictures. Characters.Run and Make give the other character tests the same
 * start, a quiet scene and an object that has lived for one tick. The tests then step the game and
 * read animator states, transforms and colours, sampling on each tick where a movement has to be
 * caught at its peak. The last class opens the showcase scene itself and follows its first two
 * turns.
 */
using PizzaKitchen.Engine;
using PizzaKitchen.Engine.Rendering;
using PizzaKitchen.Game.Common.Sounds;
using PizzaKitchen.Game.Gameplay.Core;
using PizzaKitchen.Game.Gameplay.Core.Characters;

namespace PizzaKitchen.Game.Tests.Gameplay.Core.Characters;

/// <summary>Helpers shared by the character tests: a game on a quiet scene and characters made from their templates.</summary>
internal static class Characters
{
    // A scene with nothing of its own that speaks or moves (the template scene).
    public static GameRig Run() => Drag.DragRig.StartOnEmptyScene();

    /// <summary>
    /// Puts the instance under the scene container and runs one tick before returning it, so
    /// callers get a character that has been through a frame. The whole game advances by that tick
    /// too.
    /// </summary>
    public static GameObject Make(this GameRig run, string templatePath)
    {
        var go = run.SceneContainer.InstantiateTemplate(run.World.Templates.Get(templatePath)!);
        run.Step();
        return go;
    }

    /// <summary>
    /// Measured on the body part in local space, so a hop shows up wherever the character stands.
    /// </summary>
    public static float BodyY(this GameObject character) => character.Transform.Find(CharacterAnimations.Body)!.LocalPosition.Y;
}

public class CharacterRigTests
{
    [Fact]
    public void A_happy_friend_hops_while_the_bool_holds_and_is_idle_again_at_the_end_of_a_hop()
    {
        using var run = Characters.Run();
        var go = run.Make(CharacterTemplates.FriendPath(FriendId.Panda));
        var friend = go.GetComponent<DeviceFriend>()!;
        var animator = friend.Animators[0];
        Assert.Equal(AnimatorConsts.IdleState, animator.CurrentStateName());

        friend.Happy(true);
        float highest = 0f;
        // The height is sampled on each tick because a single look at the end could find the body
        // back on the ground between two hops.
        for (int i = 0; i < GameTime.SecondsToTicks(1.5f); i++) { run.Step(); highest = Math.Max(highest, go.BodyY()); }
        Assert.Equal(AnimatorConsts.Happy, animator.CurrentStateName());
        Assert.True(highest > 0.4f, $"the body rose only {highest}");
        Assert.All(go.Transform.Find(CharacterAnimations.Sparkle(0))!.GameObject.GetComponents<SpriteRenderer>(), s => Assert.True(s.Color.A > 0.4f));

        friend.Happy(false);
        // Clearing the flag does not cut a hop short: the state returns to Idle only when the
        // current hop ends, so the wait may last up to one HopSeconds.
        int ticks = run.RunUntil(() => animator.CurrentStateName() == AnimatorConsts.IdleState, CharacterAnimations.HopSeconds + 0.1f);
        Assert.InRange(ticks, 1, GameTime.SecondsToTicks(CharacterAnimations.HopSeconds) + 1);
        run.Step();
        Assert.Equal(0f, go.Transform.Find(CharacterAnimations.Hand)!.GameObject.GetComponent<SpriteRenderer>()!.Color.A, 3);
    }

    [Fact]
    public void An_idle_character_breathes_and_bobs_a_few_per_cent()
    {
        using var run = Characters.Run();
        var go = run.Make(CharacterTemplates.ZurlaPath);
        var body = go.Transform.Find(CharacterAnimations.Body)!;
        var (minY, maxY, minScale, maxScale) = (float.MaxValue, float.MinValue, float.MaxValue, float.MinValue);
        // One full breath passes through both extremes of the movement, wherever in the breath the
        // sampling begins.
        for (int i = 0; i < GameTime.SecondsToTicks(CharacterAnimations.BreathSeconds); i++)
        {
            run.Step();
            (minY, maxY) = (Math.Min(minY, body.LocalPosition.Y), Math.Max(maxY, body.LocalPosition.Y));
            (minScale, maxScale) = (Math.Min(minScale, body.LocalScale.Y), Math.Max(maxScale, body.LocalScale.Y));
        }
        Assert.InRange(maxY - minY, 0.05f, 0.1f);
        // The scale is compared as a ratio, so the 2 to 8 per cent holds whatever the template's
        // own scale is.
        Assert.InRange(maxScale / minScale, 1.02f, 1.08f);
    }

    [Fact]
    public void A_friend_talks_while_its_name_is_spoken_whoever_plays_it()
    {
        using var run = Characters.Run();
        var go = run.Make(CharacterTemplates.FriendPath(FriendId.Tiger));
        var voice = go.GetComponent<CharacterVoice>()!;
        var animator = go.GetComponent<DeviceFriend>()!.Animators[0];
        // Talking has an animator layer of its own, so its state must be read by that layer's
        // index; CurrentStateName without an index is used for the body states.
        int talk = animator.GetLayerIndex(CharacterAnimations.TalkLayer);

        // The line is played through the VoiceManager and not through the friend, so the character
        // has to notice by itself that its name is being spoken.
        run.Resolve<VoiceManager>().PlayVoice(CharacterTemplates.FriendNameVoice(FriendId.Tiger));
        run.Step(2);
        Assert.True(voice.IsTalking);
        Assert.Equal(CharacterAnimations.TalkLayer, animator.CurrentStateName(talk));

        run.RunUntil(() => run.Resolve<VoiceManager>().CurrentVoice == null, 5f);
        run.Step(2);
        Assert.False(voice.IsTalking);
        Assert.Equal(CharacterAnimations.SilentState, animator.CurrentStateName(talk));

        // Another friend's name must leave this one silent, which shows that the voice's key
        // matters and not just that something is playing.
        run.Resolve<VoiceManager>().PlayVoice(CharacterTemplates.FriendNameVoice(FriendId.Panda));
        run.Step(2);
        Assert.False(voice.IsTalking);
    }

    [Fact]
    public void Every_character_template_is_made_of_real_pictures()
    {
        using var run = Characters.Run();
        // The friends are taken from the enum, so a newly added FriendId is checked here without a
        // change to the test.
        var paths = Enum.GetValues<FriendId>().Select(CharacterTemplates.FriendPath).Append(CharacterTemplates.ZurlaPath).Append(CharacterTemplates.GrolmPath);
        foreach (var path in paths)
        {
            var go = run.Make(path);
            var sprites = go.GetComponentsInChildren<SpriteRenderer>(includeInactive: true);
            Assert.NotEmpty(sprites);
            // Inactive parts are included above, so a hidden part without a picture fails as well.
            Assert.All(sprites, s => Assert.False(s.Sprite is null or { IsPlaceholder: true }, $"{path}: {s.GameObject.Name} has no picture"));
        }
    }
}

public class CharactersSceneTests
{
    [Fact]
    public void The_scene_greets_then_each_friend_in_turn_hops_and_says_its_name_with_the_hand_pointing()
    {
        using var run = new GameRig(CharactersScene.SceneName);
        var showcase = run.Scene.First<CharactersShowcase>()!;
        Assert.Equal(11, run.Scene.All<CharacterVoice>().Count);
        run.StepSeconds(1f);
        // Turn 0 is the greeting, spoken by the heroine; the friends begin with turn 1, which is
        // the penguin's.
        Assert.Equal(0, showcase.Turn);
        Assert.Equal("v_MainMenu.Start.2", run.Resolve<VoiceManager>().CurrentVoice?.Key);
        Assert.True(run.Find(CharactersScene.ZurlaName).GetComponent<CharacterVoice>()!.IsTalking);

        run.RunUntil(() => showcase.Turn == 1, CharactersShowcase.TurnSeconds + 0.1f);
        run.Step(2);
        var penguin = run.Find(CharactersScene.FriendName(FriendId.Penguin));
        Assert.Equal(AnimatorConsts.Happy, penguin.GetComponent<DeviceFriend>()!.Animators[0].CurrentStateName());
        var hand = run.Resolve<PizzaKitchen.Game.Gameplay.Tutorial.TutorialController>().Finger;
        Assert.True(hand.GameObject.ActiveInHierarchy);
        // The hand has to be level with the penguin or up to half a unit to its right.
        Assert.InRange(hand.Transform.Position.X - penguin.Transform.Position.X, 0f, 0.5f);
    }
}

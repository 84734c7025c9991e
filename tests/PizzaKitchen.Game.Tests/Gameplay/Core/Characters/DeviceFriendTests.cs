/*
 * Covers the moods of a DeviceFriend, its freezing and the timing of its happy callback, along
 * with two small helper components. Friend builds a penguin on the quiet scene; each test gives it
 * an order, steps the game and reads the animator or the objects the friend switches.
 */
using PizzaKitchen.Engine.Animation;
using PizzaKitchen.Game.Gameplay.Core;
using PizzaKitchen.Game.Gameplay.Core.Characters;

namespace PizzaKitchen.Game.Tests.Gameplay.Core.Characters;

public class DeviceFriendTests
{
    private static (GameRig Run, DeviceFriend Friend) Friend()
    {
        var run = Characters.Run();
        var friend = run.Make(CharacterTemplates.FriendPath(FriendId.Penguin)).GetComponent<DeviceFriend>()!;
        return (run, friend);
    }

    /// <summary>
    /// Happy lasts 2 s, after which the friend waits for Idle. A model that never gets there is
    /// given 6 s more, so its callback comes at about 2 + 6 = 8 s.
    /// </summary>
    [Theory]
    // why, what is done first, when the callback comes (seconds after Happy(callBack), from - to)
    [InlineData("a model stuck away from Idle waits the 6 s of grace", "bye", 7.9f, 8.1f)]
    [InlineData("a frozen model is still Idle: the callback comes as the flag clears", "pause", 2f, 2.05f)]
    [InlineData("a moving model calls back at the end of its last hop", "", 2f, 2f + CharacterAnimations.HopSeconds + 0.05f)]
    public void The_happy_callback_waits_for_rest_at_most_six_seconds_after_the_happy_time(string why, string setUp, float from, float to)
    {
        var (run, friend) = Friend();
        using var _r = run;
        // Bye is left on, which keeps the model out of Idle for the whole wait. The step lets the
        // animator act on it before Happy is asked for.
        if (setUp == "bye") { friend.Bye(true); run.Step(); }
        if (setUp == "pause") friend.Pause();
        int start = run.Host.Frame;
        int calledAt = -1;
        friend.Happy(() => calledAt = run.Host.Frame);
        run.RunUntil(() => calledAt >= 0, 9f, why);
        // Frames are turned into seconds at 60 a second, the unit of the bounds above.
        Assert.InRange((calledAt - start) / 60f, from, to);
        Assert.False(friend.Animators[0].GetBool(AnimatorConsts.Happy));
    }

    [Fact]
    public void Pause_freezes_the_model_and_play_lets_it_move_with_both_lists_active()
    {
        var (run, friend) = Friend();
        using var _r = run;
        var shown = new[] { run.World.CreateObject("ShownWhenFrozen"), run.World.CreateObject("HiddenWhenFrozen") };
        // Starts hidden while the other object starts shown, so Pause has to change both for the
        // check to pass.
        shown[0].SetActive(false);
        friend.EnabledObjetsOnSelected.Add(shown[0]);
        friend.DisabledObjectsOnSelected.Add(shown[1]);
        var animator = friend.Animators[0];

        friend.Pause();
        // Read after Pause, so it is the frozen pose that must not change during the next second.
        var y = friend.GameObject.BodyY();
        run.StepSeconds(1f);
        Assert.Equal(y, friend.GameObject.BodyY());
        Assert.Equal((false, 0f), (animator.Enabled, animator.Speed));
        Assert.All(friend.GetComponentsInChildren<SpriteSkin>(true), s => Assert.False(s.Enabled));
        Assert.Equal([true, false], shown.Select(s => s.ActiveSelf));

        friend.Play();
        run.StepSeconds(0.5f);
        Assert.NotEqual(y, friend.GameObject.BodyY());
        // Play shows the object that Pause hid but does not hide the one that Pause showed, so
        // both end up active.
        Assert.Equal([true, true], shown.Select(s => s.ActiveSelf));
    }

    [Fact]
    public void Sad_and_bye_move_every_animator()
    {
        var (run, friend) = Friend();
        using var _r = run;
        friend.Sad();
        run.Step();
        Assert.Equal(AnimatorConsts.Sad, friend.Animators[0].CurrentStateName());
        // The sad state is given its full length before Bye is asked for.
        run.StepSeconds(CharacterAnimations.SadSeconds);
        friend.Bye(true);
        run.Step(2);
        Assert.Equal(AnimatorConsts.Bye, friend.Animators[0].CurrentStateName());
        friend.FindSpriteSkins();
        Assert.Single(friend.GetComponentsInChildren<SpriteSkin>(true));
    }
}

public class SmallCharacterPartsTests
{
    [Fact]
    public void The_wolf_killer_hides_its_object_after_its_first_active_frame()
    {
        using var run = Characters.Run();
        var killer = run.Add<WolfKiller>();
        Assert.True(killer.GameObject.ActiveSelf);
        run.Step(2);
        Assert.False(killer.GameObject.ActiveSelf);
        // Showing the object again must hide it again, so the component acts on each activation
        // and not only on the first.
        killer.GameObject.SetActive(true);
        run.Step(2);
        Assert.False(killer.GameObject.ActiveSelf);
    }

    [Fact]
    public void The_weight_breaker_switches_its_skins_and_takes_them_as_children()
    {
        using var run = Characters.Run();
        var breaker = run.Add<AnimWeightBreaker>();
        // The skin is added on its own, not under the breaker, so the parent asserted at the end
        // is the breaker's doing.
        var skin = run.Add<SpriteSkin>();
        breaker.SpriteSkins.Add(skin);
        breaker.DisableWeights();
        Assert.Equal((false, false), (skin.Enabled, breaker.WeightsEnabled));
        breaker.EnableWeights();
        Assert.Equal((true, true), (skin.Enabled, breaker.WeightsEnabled));
        Assert.Same(breaker.Transform, skin.Transform.Parent);
    }
}

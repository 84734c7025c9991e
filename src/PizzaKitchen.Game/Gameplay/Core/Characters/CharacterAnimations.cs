/*
 * Builds the animator controllers of the character rigs from clips whose tracks address a part by
 * its path and a property. Friend and Heroine each create a new controller: parameters first, then
 * a base layer whose states take their clips from the helpers below, then the talk layer from
 * AddTalk. Setting a parameter drives the transitions, which choose the clip. The part paths must
 * match the children CharacterRig creates. Clips that don't show the sparkles or the hand pass
 * through HideExtras, so those parts stay transparent.
 */
using PizzaKitchen.Engine.Animation;
using PizzaKitchen.Engine.Tweens;
using static PizzaKitchen.Engine.Animation.AnimatedProperty;

namespace PizzaKitchen.Game.Gameplay.Core.Characters;

/// <summary>
/// The state machines of the character rigs (scene data): a base layer with "Idle" (breathing bob),
/// happy hops, "Sad" and "GoodBye", and a "Talk" layer on top that moves the body while the
/// character's voice plays. Friends are happy while a bool holds; the heroine hops on triggers.
/// </summary>
public static class CharacterAnimations
{
    public const string BaseLayer = "Base";
    public const string TalkLayer = "Talk";
    public const string SilentState = "Silent";
    /// <summary>
    /// The state is "Right" but the trigger that enters it is "right", so the two names are not
    /// interchangeable.
    /// </summary>
    public const string RightState = "Right";

    // Part paths below the rig's root.
    public const string Body = "Body";
    public const string Shadow = "Shadow";
    public const string Arm = "Body/Arm";
    /// <summary>
    /// The hand hangs from the root, so its path has no "Body/" prefix; the rig's SpriteSkin ties
    /// it to the arm bone instead.
    /// </summary>
    public const string Hand = "Hand";
    /// <summary>
    /// CharacterRig indexes its sparkle positions and scales up to this count, and both arrays hold
    /// three entries, so a larger count needs more entries there.
    /// </summary>
    public const int SparkleCount = 3;
    public static string Sparkle(int i) => $"Body/Sparkle{i}";

    public const float BreathSeconds = 2.4f;
    private const float BobHeight = 0.04f, BreathScale = 0.025f, ShadowBreath = 0.03f;
    public const float HopSeconds = 0.6f;
    private const float HopHeight = 0.55f, HopShadow = 0.65f;
    public const float SadSeconds = 1.4f;
    private const float SadLean = -7f, SadSquash = 0.93f, SadDip = -0.04f;
    private const float WaveSeconds = 0.5f, WaveDegrees = 28f, ByeSway = 3f;
    private const float TalkSeconds = 0.3f, TalkSquash = 0.035f, TalkTilt = 2.5f;
    private const float SparkleTwinkle = 0.25f, SparkleGrow = 0.2f;

    /// <summary>A friend: "Happy" and "GoodBye" bools, a "Sad" trigger, "Talk". <paramref name="tempo"/> varies the breathing so friends side by side do not bob in step.</summary>
    public static AnimatorController Friend(string name, float tempo = 1f)
    {
        var c = new AnimatorController(name).AddBool(AnimatorConsts.Happy).AddTrigger(AnimatorConsts.Sad)
            .AddBool(AnimatorConsts.Bye).AddBool(CharacterVoice.TalkParameter);
        var layer = c.AddLayer(BaseLayer);
        var idle = layer.AddState(AnimatorConsts.IdleState, Idle(tempo));
        idle.AddTransition(AnimatorConsts.Happy).When(AnimatorConsts.Happy);
        idle.AddTransition(AnimatorConsts.Bye).When(AnimatorConsts.Bye);
        // Leaving waits for the end of the clip: a bool cleared 0.2 s into the 0.6 s hop still
        // lets the friend land before Idle.
        layer.AddState(AnimatorConsts.Happy, Hops(AnimatorConsts.Happy, 1, loop: true))
            .AddTransition(AnimatorConsts.IdleState).WhenNot(AnimatorConsts.Happy).AtEnd();
        layer.AddState(AnimatorConsts.Sad, SadClip()).AddTransition(AnimatorConsts.IdleState).AtEnd();
        // There is no wait for the end here, unlike the happy loop, so clearing the bool can stop
        // the wave in mid-swing.
        layer.AddState(AnimatorConsts.Bye, GoodBye()).AddTransition(AnimatorConsts.IdleState).WhenNot(AnimatorConsts.Bye);
        // Sad can interrupt whichever state is playing and then goes to Idle, from where a "Happy"
        // or "GoodBye" bool that still holds starts its state again.
        layer.AddAnyStateTransition(AnimatorConsts.Sad).When(AnimatorConsts.Sad);
        AddTalk(c);
        return c;
    }

    /// <summary>The heroine: "Happy" (two hops), "right" (one hop) and "wrong" (sad) triggers, "Talk".</summary>
    public static AnimatorController Heroine(string name)
    {
        var c = new AnimatorController(name).AddTrigger(AnimatorConsts.Happy).AddTrigger(AnimatorConsts.Right)
            .AddTrigger(AnimatorConsts.Wrong).AddBool(CharacterVoice.TalkParameter);
        var layer = c.AddLayer(BaseLayer);
        layer.AddState(AnimatorConsts.IdleState, Idle(1f));
        layer.AddState(AnimatorConsts.Happy, Hops(AnimatorConsts.Happy, 2, loop: false)).AddTransition(AnimatorConsts.IdleState).AtEnd();
        layer.AddState(RightState, Hops(RightState, 1, loop: false)).AddTransition(AnimatorConsts.IdleState).AtEnd();
        layer.AddState(AnimatorConsts.Sad, SadClip()).AddTransition(AnimatorConsts.IdleState).AtEnd();
        // The triggers act from any state, so a new reaction need not wait for the running one;
        // the clips don't loop and return to Idle at their end.
        layer.AddAnyStateTransition(AnimatorConsts.Happy).When(AnimatorConsts.Happy);
        layer.AddAnyStateTransition(RightState).When(AnimatorConsts.Right);
        layer.AddAnyStateTransition(AnimatorConsts.Sad).When(AnimatorConsts.Wrong);
        AddTalk(c);
        return c;
    }

    internal static void AddTalk(AnimatorController c)
    {
        var talk = c.AddLayer(TalkLayer);
        talk.AddState(SilentState, AnimationClip.Empty(SilentState)).AddTransition(TalkLayer).When(CharacterVoice.TalkParameter);
        // The clip lasts 0.6 s, which holds two squash periods of 0.3 s and one tilt period of 0.6
        // s, so both waves are back at their start when it loops.
        talk.AddState(TalkLayer, new AnimationClip(TalkLayer, TalkSeconds * 2f, loop: true)
                .Add(AnimationTrack.Wave(Body, ScaleY, TalkSquash, TalkSeconds))
                .Add(AnimationTrack.Wave(Body, Rotation, TalkTilt, TalkSeconds * 2f)))
            .AddTransition(SilentState).WhenNot(CharacterVoice.TalkParameter);
    }

    internal static AnimationClip Idle(float tempo)
    {
        // All the waves share this period, so the loop has no jump. A tempo of 1.18 gives 2.4 *
        // 1.18 = 2.832 s.
        float period = BreathSeconds * tempo;
        // The body's scale waves run a quarter period off the bob. ScaleX has the opposite sign
        // and half the strength of ScaleY, so the body narrows as it stretches, and the shadow
        // shrinks as the body rises.
        var clip = new AnimationClip(AnimatorConsts.IdleState, period, loop: true)
            .Add(AnimationTrack.Wave(Body, PositionY, BobHeight, period))
            .Add(AnimationTrack.Wave(Body, ScaleY, BreathScale, period, phase: 0.25f))
            .Add(AnimationTrack.Wave(Body, ScaleX, -BreathScale / 2f, period, phase: 0.25f))
            .Add(AnimationTrack.Wave(Shadow, Scale, -ShadowBreath, period));
        return HideExtras(clip, hand: true);
    }

    /// <summary>Hops on the spot: up, down, a squash as the feet land, sparkles and a waving hand.</summary>
    internal static AnimationClip Hops(string name, int hops, bool loop)
    {
        var clip = new AnimationClip(name, HopSeconds * hops, loop);
        var y = new List<AnimationKey>();
        var sy = new List<AnimationKey>();
        var sx = new List<AnimationKey>();
        var shadow = new List<AnimationKey>();
        for (int i = 0; i < hops; i++)
        {
            // Two hops start at 0 and 0.6 s. The last key of the first and the first key of the
            // second share the time 0.6 and the same value, so the tracks join on the ground.
            float t = i * HopSeconds;
            y.AddRange([new(t, 0f), new(t + HopSeconds / 2f, HopHeight, Ease.OutQuad), new(t + HopSeconds, 0f, Ease.InQuad)]);
            // The squash comes 0.07 s into the hop (height 0.9, width 1.08) and the stretch at
            // 0.18 s (1.07 and 0.96); both scales are back at 1 by 0.42 s.
            sy.AddRange([new(t, 1f), new(t + 0.07f, 0.9f, Ease.OutQuad), new(t + 0.18f, 1.07f), new(t + 0.42f, 1f), new(t + HopSeconds, 1f)]);
            sx.AddRange([new(t, 1f), new(t + 0.07f, 1.08f, Ease.OutQuad), new(t + 0.18f, 0.96f), new(t + 0.42f, 1f), new(t + HopSeconds, 1f)]);
            shadow.AddRange([new(t, 1f), new(t + HopSeconds / 2f, HopShadow, Ease.OutQuad), new(t + HopSeconds, 1f, Ease.InQuad)]);
        }
        clip.Add(AnimationTrack.Keys(Body, PositionY, [.. y])).Add(AnimationTrack.Keys(Body, ScaleY, [.. sy]))
            .Add(AnimationTrack.Keys(Body, ScaleX, [.. sx])).Add(AnimationTrack.Keys(Shadow, Scale, [.. shadow]))
            .Add(AnimationTrack.Keys(Hand, Alpha, new AnimationKey(0f, 1f)))
            .Add(AnimationTrack.Wave(Arm, Rotation, WaveDegrees, WaveSeconds));
        for (int i = 0; i < SparkleCount; i++)
        {
            // Phases of 0, 1/3 and 2/3 keep the sparkles from twinkling together. Alpha swings by
            // 0.25 about 0.75, so it peaks at exactly 1.
            float phase = i / (float)SparkleCount;
            clip.Add(AnimationTrack.Wave(Sparkle(i), Alpha, SparkleTwinkle, HopSeconds, phase, centre: 1f - SparkleTwinkle))
                .Add(AnimationTrack.Wave(Sparkle(i), Scale, SparkleGrow, HopSeconds, phase))
                .Add(AnimationTrack.Wave(Sparkle(i), Rotation, 15f, HopSeconds * 2f, phase));
        }
        return clip;
    }

    private static AnimationClip SadClip()
    {
        // The body leans until 0.3 s, holds the pose until 1.1 s and is upright again at 1.4 s.
        // The three tracks share these times so that they move as one.
        float down = 0.3f, up = SadSeconds - 0.3f;
        var clip = new AnimationClip(AnimatorConsts.Sad, SadSeconds)
            .Add(AnimationTrack.Keys(Body, Rotation, new(0f, 0f), new(down, SadLean), new(up, SadLean), new(SadSeconds, 0f)))
            .Add(AnimationTrack.Keys(Body, ScaleY, new(0f, 1f), new(down, SadSquash), new(up, SadSquash), new(SadSeconds, 1f)))
            .Add(AnimationTrack.Keys(Body, PositionY, new(0f, 0f), new(down, SadDip), new(up, SadDip), new(SadSeconds, 0f)));
        return HideExtras(clip, hand: true);
    }

    private static AnimationClip GoodBye()
    {
        var clip = new AnimationClip(AnimatorConsts.Bye, WaveSeconds * 2f, loop: true)
            .Add(AnimationTrack.Keys(Hand, Alpha, new AnimationKey(0f, 1f)))
            .Add(AnimationTrack.Wave(Arm, Rotation, WaveDegrees, WaveSeconds))
            .Add(AnimationTrack.Wave(Body, Rotation, ByeSway, WaveSeconds * 2f))
            .Add(AnimationTrack.Wave(Body, PositionY, BobHeight, WaveSeconds));
        // The hand already has an alpha track holding it at 1, so only the sparkles are hidden;
        // passing true would add a second track that contradicts it.
        return HideExtras(clip, hand: false);
    }

    // The sparkles (and the hand) are out of sight except in the states that show them.
    internal static AnimationClip HideExtras(AnimationClip clip, bool hand)
    {
        for (int i = 0; i < SparkleCount; i++) clip.Add(AnimationTrack.Keys(Sparkle(i), Alpha, new AnimationKey(0f, 0f)));
        if (hand) clip.Add(AnimationTrack.Keys(Hand, Alpha, new AnimationKey(0f, 0f)));
        return clip;
    }
}

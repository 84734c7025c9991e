/*
 * Checks the timing of speech bubbles, the heroine's sad look and entrance, and the sayer that
 * feeds her lines. Heroine makes her from her template on the quiet scene; each test then steps
 * the game and reads the bubble's text, the animator or the scale.
 */
using PizzaKitchen.Engine;
using PizzaKitchen.Game.Gameplay.Core.Characters;

namespace PizzaKitchen.Game.Tests.Gameplay.Core.Characters;

public class SpeakerCharacterTests
{
    private static (GameRig Run, ZurlaCharacter Zurla) Heroine()
    {
        var run = Characters.Run();
        var zurla = run.Make(CharacterTemplates.ZurlaPath).GetComponent<ZurlaCharacter>()!;
        return (run, zurla);
    }

    [Fact]
    public void A_line_is_typed_letter_by_letter_after_a_pause_and_cleared_its_time_after()
    {
        var (run, zurla) = Heroine();
        using var _r = run;
        zurla.Say("Hi", 2f);
        var seen = new List<(int Tick, string Text)> { (0, "") };
        int start = run.Host.Frame;
        for (int i = 0; i < GameTime.SecondsToTicks(3f); i++)
        {
            run.Step();
            var text = zurla.Bubble!.Text;
            // Only changes of text are recorded, so each entry holds the tick of one change: index
            // 1 is the first letter, 2 the whole line and 3 the clearing.
            if (seen.Count == 0 || seen[^1].Text != text) seen.Add((run.Host.Frame - start, text));
        }
        int pause = GameTime.SecondsToTicks(SpeakerCharacter.StartPause);
        Assert.Equal(["", "H", "Hi", ""], seen.Select(s => s.Text));
        Assert.InRange(seen[1].Tick, pause, pause + 1);
        Assert.InRange(seen[2].Tick - pause, 1, 4);
        // The 2 s given to Say are counted from the last typed letter, not from the call.
        Assert.InRange(seen[3].Tick - seen[2].Tick, GameTime.SecondsToTicks(2f), GameTime.SecondsToTicks(2f) + 3);
        Assert.False(zurla.Bubble!.GameObject.Transform.Parent!.GameObject.ActiveSelf, "the bubble goes with its text");
    }

    [Fact]
    public void Typing_longer_than_six_seconds_empties_the_bubble_every_frame_until_the_line_is_done()
    {
        var (run, zurla) = Heroine();
        using var _r = run;
        var line = new string('a', 240); // 480 frames of typing, 8 s
        zurla.Say(line, 3f);
        // At two frames a letter, 5.5 s leaves roughly 150 letters typed, still inside the six
        // seconds.
        run.StepSeconds(5.5f);
        Assert.True(zurla.Bubble!.Text.Length > 100);
        // Now 6.5 s in, so the limit has passed while typing still goes on, and a letter may
        // appear but never pile up.
        run.StepSeconds(1f);
        Assert.True(zurla.Bubble.Text.Length <= 1, $"still {zurla.Bubble.Text.Length} letters");
        run.StepSeconds(2f);
        Assert.True(zurla.Bubble.Text.Length <= 1, "what was typed was emptied on the way");
    }

    [Fact]
    public void A_new_line_replaces_the_one_being_typed()
    {
        var (run, zurla) = Heroine();
        using var _r = run;
        zurla.Say("Hello there", 2f);
        // Long enough to pass the opening pause but not to finish the line, so the second Say
        // really interrupts the typing.
        run.StepSeconds(0.4f);
        zurla.Say("Yes", 2f);
        run.StepSeconds(0.5f);
        Assert.Equal("Yes", zurla.Bubble!.Text);
    }

    [Fact]
    public void The_heroine_looks_sad_at_most_once_per_lock()
    {
        var (run, zurla) = Heroine();
        using var _r = run;
        var sad = new List<int>();
        int start = run.Host.Frame;
        zurla.Animator.OnStateEnter += (layer, state) => { if (state == AnimatorConsts.Sad) sad.Add(run.Host.Frame - start); };
        zurla.Sad();
        run.StepSeconds(1f);
        zurla.Sad();
        run.StepSeconds(3f);
        zurla.Sad();
        run.Step();
        // The calls come at 0, 1 and 4 s. The one at 1 s falls inside the lock and is dropped; the
        // others each reach the animator one tick later.
        Assert.Equal([1, GameTime.SecondsToTicks(4f) + 1], sad);
    }

    [Fact]
    public void The_heroine_appears_with_a_little_overshoot_and_a_puff()
    {
        var (run, zurla) = Heroine();
        using var _r = run;
        zurla.HideMomentary();
        Assert.Equal(0f, zurla.Transform.LocalScale.X);
        zurla.Show(0.5f);
        var puff = zurla.GetComponentInChildren<PizzaKitchen.Engine.Rendering.ParticleEmitter>()!;
        run.Step();
        Assert.True(puff.ParticleCount > 0);
        float most = 0f;
        // Together with the step above, the 40 ticks outlast the half second of the entrance, so
        // both the overshoot and the final size are seen.
        for (int i = 0; i < 40; i++) { run.Step(); most = Math.Max(most, zurla.Transform.LocalScale.X); }
        Assert.True(most > 1.02f, $"no overshoot: {most}");
        Assert.Equal(1f, zurla.Transform.LocalScale.X, 3);
    }

    [Fact]
    public void The_sayer_gives_each_line_its_length_times_0_15_seconds()
    {
        var (run, zurla) = Heroine();
        using var _r = run;
        // The sayer gets its heroine and its phrases inside the build scope, before Complete puts
        // it into the scene.
        var scope = run.World.BeginBuild();
        var sayer = run.World.CreateObject("Sayer").AddComponent<ZurlaSayer>();
        sayer.Zurla = zurla;
        sayer.Phrases.AddRange([new string('x', 20), "Go"]);
        scope.Complete(run.SceneContainer);
        // A bubble showing only "G" can come only from the second phrase. The first has 20
        // letters, so it holds the sayer for 20 × 0.15 = 3 s.
        int second = run.RunUntil(() => zurla.Bubble!.Text == "G", 6f);
        // Started on the next tick, two frame-ends, a frame-end per line, the 3 s wait and the 0.25 s pause before typing.
        Assert.InRange(second, GameTime.SecondsToTicks(3.25f), GameTime.SecondsToTicks(3.25f) + 6);
    }
}

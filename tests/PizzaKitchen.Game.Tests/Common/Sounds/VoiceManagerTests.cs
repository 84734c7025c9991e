using PizzaKitchen.Game.Common.Ids;
using PizzaKitchen.Game.Common.Sounds;

namespace PizzaKitchen.Game.Tests.Common.Sounds;

public class VoiceManagerTests
{
    /// <summary>
    /// Runs a script of steps: "key@priority" asks for a voice (its callback records the key),
    /// "end" lets the current 1 s voice finish, "stop" is StopCurrentVoice, "stopall" is
    /// StopCurrentVoiceAndQueue(true), "group" is the sound manager's StopSoundGroup(Voice),
    /// "keystop" stops the current voice's key through the sound manager, "load" starts a scene load.
    /// </summary>
    private static void Run(SoundRig rig, string script)
    {
        foreach (var step in script.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            switch (step)
            {
                case "end": rig.Step(1.05f); break;
                case "stop": rig.Voices.StopCurrentVoice(); break;
                case "stopall": rig.Voices.StopCurrentVoiceAndQueue(true); break;
                case "group": rig.Sounds.StopSoundGroup(SoundGroup.Voice); break;
                case "keystop": rig.Sounds.StopSound(SoundKeyType.key, rig.Voices.CurrentVoice!.Key); break;
                case "load": rig.Load(LevelId.DoughCooking); break;
                default:
                    var parts = step.Split('@');
                    var key = parts[0] == "-" ? "" : parts[0];
                    rig.Voices.PlayVoice(key, "", rig.Callback(parts[0]), int.Parse(parts[1]));
                    break;
            }
        }
    }

    [Theory]
    // Equal priorities queue, first in first out; the next starts when the current one ends.
    [InlineData("v_a@0 v_b@0", "v_a", "v_b", "")]
    [InlineData("v_a@0 v_b@0 end", "v_b", "", "v_a")]
    [InlineData("v_a@0 v_b@0 v_c@0 end end", "v_c", "", "v_a v_b")]
    [InlineData("v_a@20 v_b@20", "v_a", "v_b", "")]
    [InlineData("v_a@-10 v_b@-10", "v_a", "v_b", "")]
    [InlineData("v_a@0 end", "", "", "v_a")]
    // The same line asked again while it plays is dropped, and its callback still runs, at once.
    [InlineData("v_a@0 v_a@0", "v_a", "", "v_a")]
    [InlineData("v_a@0 v_b@0 v_b@0", "v_a", "v_b v_b", "")]
    // Higher interrupts: the queued callbacks run in order, then the interrupted voice's.
    [InlineData("v_a@0 v_b@0 v_c@0 v_d@10", "v_d", "", "v_b v_c v_a")]
    [InlineData("v_a@10 v_b@20", "v_b", "", "v_a")]
    [InlineData("v_a@-10 v_b@0", "v_b", "", "v_a")]
    // Lower is refused: its callback runs at once and nothing else changes.
    [InlineData("v_a@0 v_b@-10", "v_a", "", "v_b")]
    [InlineData("v_a@20 v_b@0 v_c@10", "v_a", "", "v_b v_c")]
    // Keys that cannot play run their callbacks at once, also while a voice plays.
    [InlineData("-@0", "", "", "-")]
    [InlineData("v_a@0 no_such_voice@20 v_noclip@20", "v_a", "", "no_such_voice v_noclip")]
    // Stops: the current voice's callback always runs.
    [InlineData("v_a@0 v_b@0 stop", "v_b", "", "v_a")]
    [InlineData("v_a@0 v_b@0 stopall", "", "", "v_b v_a")]
    [InlineData("v_a@0 v_b@0 group", "", "", "v_b v_a")]
    [InlineData("v_a@0 v_b@0 keystop", "v_b", "", "v_a")]
    // A scene load stops the current voice only: its callback runs and the next queued voice plays on in the new scene.
    [InlineData("v_a@0 v_b@0 v_c@0 load", "v_b", "v_c", "v_a")]
    [InlineData("v_a@0 v_b@0 v_c@0 load end", "v_c", "", "v_a v_b")]
    [InlineData("v_a@0 v_b@0 load v_c@0 end", "v_c", "", "v_a v_b")]
    [InlineData("v_a@0 load", "", "", "v_a")]
    [InlineData("load", "", "", "")]
    public void Voices_follow_their_priorities(string script, string current, string queued, string callbacks)
    {
        using var rig = new SoundRig();
        Run(rig, script);

        Assert.Equal(current, rig.Voices.CurrentVoice?.Key ?? "");
        Assert.Equal(queued, string.Join(' ', rig.Voices.QueuedVoices.Select(v => v.Key)));
        Assert.Equal(callbacks, string.Join(' ', rig.Calls));
        // One voice sounds at a time, and a current voice is never silent.
        var voicePlayers = rig.Players(SoundGroup.Voice);
        Assert.Equal(current.Length == 0 ? [] : [current], voicePlayers.Select(p => p.SoundKey));
        Assert.Equal(current.Length > 0, rig.Voices._isVoicePlaying);
    }

    [Theory]
    [InlineData(VoiceInterruptType.InterruptPrevious, "v_b", "v_a")]
    [InlineData(VoiceInterruptType.ContinuePrevious, "v_a", "v_b")]
    public void Without_the_queue_equal_priorities_interrupt_or_give_way(VoiceInterruptType type, string current, string callbacks)
    {
        using var rig = new SoundRig();
        rig.Voices.QueueEnabled = false;
        rig.Voices.InterruptType = type;
        Run(rig, "v_a@0 v_b@0");
        Assert.Equal(current, rig.Voices.CurrentVoice!.Key);
        Assert.Equal(callbacks, string.Join(' ', rig.Calls));
        Assert.Empty(rig.Voices.QueuedVoices);
    }

    [Fact]
    public void When_a_voice_ends_the_next_one_already_plays_as_its_callback_runs()
    {
        using var rig = new SoundRig();
        string? currentInCallback = null;
        rig.Voices.PlayVoice("v_a", callback: () => currentInCallback = rig.Voices.CurrentVoice?.Key);
        rig.Voices.PlayVoice("v_b");
        rig.Step(0.95f);
        Assert.Null(currentInCallback);
        rig.Step(0.1f);
        Assert.Equal("v_b", currentInCallback);
        Assert.True(rig.Sounds.IsPlayed("v_b"));
    }

    [Fact]
    public void Voices_asked_from_callbacks_meet_the_settled_state()
    {
        using var rig = new SoundRig();
        // Chained lines: each callback asks for the next line.
        rig.Voices.PlayVoice("v_a", callback: () => rig.Voices.PlayVoice("v_c", callback: rig.Callback("v_c")));
        rig.Voices.PlayVoice("v_b", callback: rig.Callback("v_b"));
        rig.Step(1.05f);
        Assert.Equal("v_b", rig.Voices.CurrentVoice!.Key);
        Assert.Equal(["v_c"], rig.Voices.QueuedVoices.Select(v => v.Key));

        // An interruption whose dropped callbacks ask for voices: those meet the interrupting voice.
        rig.Voices.PlayVoice("v_e", callback: rig.Callback("v_e"));
        rig.Voices.PlayTutorialVoice("v_d", callback: () => rig.Voices.PlayVoice("v_a", callback: rig.Callback("v_a")));
        Assert.Equal("v_d", rig.Voices.CurrentVoice!.Key);
        Assert.Equal(["v_c", "v_e", "v_b"], rig.Calls);
        Assert.Single(rig.Players(SoundGroup.Voice));

        // A load whose callbacks ask for a voice: that voice plays in the new scene.
        rig.Load(LevelId.MainMenu);
        Assert.Equal("v_a", rig.Voices.CurrentVoice!.Key);
        Assert.True(rig.Sounds.IsPlayed("v_a"));
        rig.Step(1.05f);
        Assert.Equal(["v_c", "v_e", "v_b", "v_a"], rig.Calls);
        Assert.Null(rig.Voices.CurrentVoice);
    }

    [Fact]
    public void Clearing_the_queue_without_callbacks_cancels_them()
    {
        using var rig = new SoundRig();
        Run(rig, "v_a@0 v_b@0 v_c@0");
        rig.Voices.ClearQueue(withCallbacks: false);
        rig.Step(1.05f);
        Assert.Equal(["v_a"], rig.Calls);
        Assert.Null(rig.Voices.CurrentVoice);
    }
}

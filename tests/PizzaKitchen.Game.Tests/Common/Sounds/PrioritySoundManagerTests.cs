using PizzaKitchen.Engine.Injection;
using PizzaKitchen.Game.Common.Ids;
using PizzaKitchen.Game.Common.Sounds;

namespace PizzaKitchen.Game.Tests.Common.Sounds;

public class PrioritySoundManagerTests
{
    private const string Tutor = "v_Tutor.Hand", Popup = "v_Popup.Rate", Reaction = "v_Reaction.Wow", Hello = "v_Menu.Hello", Bye = "v_Menu.Bye";

    private static SoundRig Rig() => new(
        [new(Tutor, 2f), new(Popup, 2f), new(Reaction, 1f), new(Hello, 1f), new(Bye, 1f), new("v_Menu.Silent", HasClip: false)],
        priorityVoices: true);

    private static PrioritySoundManager Manager(SoundRig rig) => (PrioritySoundManager)rig.Sounds;

    [Theory]
    [InlineData(Popup, 4)]
    [InlineData(Tutor, 3)]
    [InlineData(Reaction, 1)]
    [InlineData(Hello, 2)]
    [InlineData("v_popup.rate", 2)]
    [InlineData("v_PopupReaction", 4)]
    public void A_voice_ranks_by_the_first_word_its_key_holds(string key, int rank) =>
        Assert.Equal(rank, PrioritySoundManager.GetPriorityForPhrase(key));

    public static TheoryData<string, string, string, string, int> Meetings => new()
    {
        // first voice, second voice, the one heard after, callbacks so far, the rank then
        { Tutor, Popup, Popup, "", 4 },
        { Hello, Reaction, Hello, "second", 2 },
        { Hello, Bye, Bye, "", 2 },
        { Popup, Tutor, Popup, "second", 4 },
    };

    [Theory]
    [MemberData(nameof(Meetings))]
    public void A_higher_or_equal_rank_stops_the_voice_without_its_callback_and_a_lower_one_is_dropped_at_once(
        string first, string second, string heard, string calls, int rank)
    {
        using var rig = Rig();
        var manager = Manager(rig);
        manager.PlayVoice(first, callback: rig.Callback("first"));
        rig.Step();
        manager.PlayVoice(second, callback: rig.Callback("second"));
        Assert.Equal(calls, string.Join(",", rig.Calls));
        Assert.Equal([heard], rig.Players(SoundGroup.Voice).Select(p => p.SoundKey));
        Assert.Equal(rank, manager.CurrentVoicePriority);
        Assert.True(manager.IsVoicePlaying);
    }

    [Fact]
    public void A_voice_that_ends_by_itself_runs_its_callback_once_and_the_next_waiting_voice_plays()
    {
        using var rig = Rig();
        var manager = Manager(rig);
        manager.NextPhrases.Enqueue(new PriorityVoice(Bye, "", rig.Callback("bye")));
        manager.PlayVoice(Hello, callback: rig.Callback("hello"));
        rig.Step(1.1f);
        Assert.Equal("hello", string.Join(",", rig.Calls));
        Assert.NotNull(rig.Player(Bye));
        rig.Step(1.1f);
        Assert.Equal("hello,bye", string.Join(",", rig.Calls));
        Assert.False(manager.IsVoicePlaying);
    }

    [Fact]
    public void A_voice_missing_from_the_catalogue_or_without_a_clip_runs_its_callback_at_once_and_ends_a_tick_later()
    {
        using var rig = Rig();
        var manager = Manager(rig);
        foreach (var key in new[] { "v_Menu.Unknown", "v_Menu.Silent" })
        {
            rig.Calls.Clear();
            manager.PlayVoice(key, callback: rig.Callback(key));
            Assert.Equal([key], rig.Calls);
            Assert.True(manager.IsVoicePlaying);
            rig.Step();
            Assert.False(manager.IsVoicePlaying);
        }
    }

    [Fact]
    public void An_empty_key_plays_nothing_runs_its_callback_at_once_and_is_logged()
    {
        using var rig = Rig();
        rig.Host.ExpectErrors();
        var manager = Manager(rig);
        manager.PlayVoice(Hello);
        manager.PlayVoice("", callback: rig.Callback("empty"));
        Assert.Equal(["empty"], rig.Calls);
        Assert.NotNull(rig.Player(Hello));
#if DEBUG
        Assert.Contains(rig.World.Log.Errors, e => e.Message == PrioritySoundManager.EmptyKeyMessage);
#endif
    }

    [Fact]
    public void A_load_empties_the_queue_and_ends_the_voice()
    {
        using var rig = Rig();
        var manager = Manager(rig);
        manager.PlayVoice(Tutor, callback: rig.Callback("tutor"));
        manager.NextPhrases.Enqueue(new PriorityVoice(Bye, "", rig.Callback("bye")));
        rig.Load(LevelId.MainMenu);
        Assert.Empty(manager.NextPhrases);
        Assert.False(manager.IsVoicePlaying);
        rig.Step(3f);
        Assert.Empty(rig.Calls);
        manager.PlayVoice(Reaction);
        Assert.NotNull(rig.Player(Reaction));
    }

    [Fact]
    public void Force_stop_silences_the_voice_without_its_callback()
    {
        using var rig = Rig();
        var manager = Manager(rig);
        manager.PlayVoice(Hello, callback: rig.Callback("hello"));
        manager.ForceStopVoice();
        rig.Step(2f);
        Assert.Empty(rig.Calls);
        Assert.Null(rig.Player(Hello));
        Assert.False(manager.IsVoicePlaying);
    }

    [Fact]
    public void The_priority_installer_binds_the_priority_manager_and_no_voice_manager()
    {
        using var rig = Rig();
        Assert.IsType<PrioritySoundManager>(rig.Sounds);
        Assert.False(rig.Container.HasBinding<VoiceManager>());
        rig.Sounds.StopAll();
    }
}

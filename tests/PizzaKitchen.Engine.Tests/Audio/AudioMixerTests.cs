/*
 * Checks how decibel settings on a tree of mixer groups turn into the linear volume a backend
 * receives. The first tests work on the mixer alone: conversion, gain chains, parameters and
 * lookup. The last two play sources through a recording backend and compare its call list exactly,
 * so a missing, extra or reordered call fails as well as a wrong volume.
 */
using PizzaKitchen.Engine.Audio;

namespace PizzaKitchen.Engine.Tests.Audio;

public class AudioMixerTests
{
    [Theory]
    [InlineData(0f, 1f)]
    [InlineData(-6.0206f, 0.5f)]
    [InlineData(-20f, 0.1f)]
    [InlineData(6.0206f, 2f)]
    [InlineData(-79.9f, 0.0001012f)]
    [InlineData(-80f, 0f)]
    [InlineData(-144f, 0f)]
    public void Decibels_become_linear_gain(float dB, float gain)
    {
        // The gain is 10^(dB/20), so -20 dB gives 0.1. At -80 dB it must be exactly 0, not the
        // formula's 0.0001, and five decimals are just enough to tell those apart.
        Assert.Equal(gain, AudioMixer.DbToGain(dB), 5);
    }

    [Theory]
    [InlineData(0f, 0f, 0f, 1f)]
    [InlineData(-6.0206f, 0f, 0f, 0.5f)]
    [InlineData(-6.0206f, -6.0206f, 0f, 0.25f)]
    [InlineData(0f, -20f, -6.0206f, 0.05f)]
    [InlineData(0f, -80f, 0f, 0f)]       // a silenced parent silences everything below it
    public void Nested_group_gains_multiply_down_the_chain(float masterDb, float musicDb, float jinglesDb, float expected)
    {
        var mixer = new World().Audio.Mixer;
        var music = mixer.AddGroup("Music");
        var jingles = mixer.AddGroup("Jingles", music);

        // A group added without a parameter name answers to its own name plus "Volume". With 0,
        // -20 and -6.0206 dB the chain is 1 * 0.1 * 0.5 = 0.05.
        mixer.SetFloat("MasterVolume", masterDb);
        mixer.SetFloat("MusicVolume", musicDb);
        mixer.SetFloat("JinglesVolume", jinglesDb);

        Assert.Equal(expected, jingles.EffectiveGain, 5);
        Assert.Equal("Master/Music/Jingles", jingles.Path);
    }

    [Fact]
    public void Parameters_set_read_clamp_and_clear_back_to_the_group_default()
    {
        var mixer = new World().Audio.Mixer;
        mixer.AddGroup("Sfx", volumeDb: -3f, volumeParameter: "EffectsDb");

        // A value below the floor is accepted and stored as MinDb, so the call still returns true.
        Assert.True(mixer.SetFloat("EffectsDb", -200f));
        Assert.True(mixer.GetFloat("EffectsDb", out var low));
        Assert.Equal(AudioMixer.MinDb, low);

        Assert.True(mixer.ClearFloat("EffectsDb"));
        mixer.GetFloat("EffectsDb", out var cleared);
        Assert.Equal(-3f, cleared);

        // The custom name given to AddGroup replaces the default one, so "SfxVolume" is unknown
        // here. Unknown names return false and read as 0 instead of throwing.
        Assert.False(mixer.SetFloat("SfxVolume", 0f));
        Assert.False(mixer.GetFloat("Nope", out var missing));
        Assert.Equal(0f, missing);
        Assert.False(mixer.ClearFloat("Nope"));
    }

    [Fact]
    public void Groups_are_found_by_name_and_by_path()
    {
        var mixer = new World().Audio.Mixer;
        var music = mixer.AddGroup("Music");
        var voice = mixer.AddGroup("Voice", music);
        mixer.AddGroup("Sfx");

        Assert.Same(voice, mixer.Master.Find("Voice"));
        Assert.Same(voice, music.Find("Voice"));
        Assert.Null(music.Find("Sfx"));
        Assert.Same(music, mixer.AddGroup("Music")); // adding again under the same parent is harmless
        // Matching goes by path, so "Music" also returns Voice, whose path runs through Music.
        Assert.Equal([music, voice], mixer.FindMatchingGroups("Music"));
        Assert.Equal([voice], mixer.FindMatchingGroups("Master/Music/Voice"));
        // Voice already sits under Music, and asking for the same name under another parent
        // throws.
        Assert.Throws<ArgumentException>(() => mixer.AddGroup("Voice"));
    }

    [Fact]
    public void A_playing_source_follows_group_master_and_mute_changes_at_once()
    {
        var backend = new RecordingAudioBackend();
        var world = new World(new WorldOptions { AudioBackend = backend });
        var mixer = world.Audio.Mixer;
        var music = mixer.AddGroup("Music");
        var source = world.CreateObject("Music").AddComponent<AudioSource>();
        source.Clip = new AudioClip("Theme", 30f, handle: "theme");
        source.OutputGroup = music;
        source.Volume = 0.8f;
        source.Loop = true;
        source.Play();
        backend.Calls.Clear();

        mixer.SetFloat("MusicVolume", -6.0206f);
        world.Audio.MasterVolume = 0.5f;
        source.Mute = true;
        source.Mute = false;
        source.Volume = 0.8f;                   // unchanged: nothing new is sent
        mixer.SetFloat("MasterVolume", -80f);

        // Each change sends one call with the full product: 0.8 * 0.5 = 0.4, then * 0.5 = 0.2,
        // then 0 for mute, 0.2 again on unmute, and 0 once the master group is silenced.
        Assert.Equal(["SetVolume 1 0.4", "SetVolume 1 0.2", "SetVolume 1 0", "SetVolume 1 0.2", "SetVolume 1 0"], backend.Calls);
    }

    [Fact]
    public void A_one_shot_starts_at_the_scaled_group_volume()
    {
        var backend = new RecordingAudioBackend();
        var world = new World(new WorldOptions { AudioBackend = backend });
        var sfx = world.Audio.Mixer.AddGroup("Sfx", volumeDb: -6.0206f);
        var source = world.CreateObject("Sfx").AddComponent<AudioSource>();
        source.OutputGroup = sfx;

        source.PlayOneShot(new AudioClip("Pop", 1f, handle: "pop"), 0.5f);

        // The scale 0.5 times the group gain 0.5 is already in the Play call, so no SetVolume has
        // to follow it.
        Assert.Equal(["Play Pop 1 v=0.25"], backend.Calls);
    }
}

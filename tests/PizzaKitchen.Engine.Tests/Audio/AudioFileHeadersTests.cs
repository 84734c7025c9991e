/*
 * Checks what the header reader reports for wav, Ogg Vorbis, Ogg Opus and mp3 data, above all the
 * length, which it works out without decoding the sound. Most inputs are built in memory by
 * AudioFixtures and read through Parse; a few are encoded files from the Fixtures folder beside
 * this source. Data that cannot be read must give null instead of an exception.
 */
using System.Runtime.CompilerServices;
using PizzaKitchen.Engine.Audio;
using static PizzaKitchen.Engine.Tests.Audio.AudioFixtures;

namespace PizzaKitchen.Engine.Tests.Audio;

public class AudioFileHeadersTests
{
    /// <summary>
    /// Length is the data size over the bytes per second. For the last row that is 12000 * 6 bytes
    /// over 48000 * 6, so 0.25 s.
    /// </summary>
    [Theory]
    [InlineData(22050, 1, 16, 11025, 0.5)]
    [InlineData(44100, 2, 16, 44100, 1.0)]
    [InlineData(8000, 1, 8, 4000, 0.5)]
    [InlineData(48000, 2, 24, 12000, 0.25)]
    public void Wav_length_comes_from_the_data_size_and_format(int rate, int channels, int bits, int frames, double seconds)
    {
        var info = Parse(Wav(rate, channels, bits, frames));

        Assert.NotNull(info);
        Assert.Equal(AudioFileFormat.Wav, info.Format);
        Assert.Equal((rate, channels, bits), (info.SampleRate, info.Channels, info.BitsPerSample));
        Assert.Equal(seconds, info.LengthSeconds, 6);
    }

    /// <summary>
    /// The LIST chunk has 5 bytes and a pad byte; a reader that skips only 5 would miss the data
    /// chunk by one. With the size left at 0, the length has to come from the bytes that follow.
    /// </summary>
    [Theory]
    [InlineData(true, false)]  // an 18-byte fmt chunk and an odd-sized LIST chunk before the data
    [InlineData(false, true)]  // a streaming writer left the data size at 0
    public void Wav_with_extra_chunks_or_an_unset_size_still_reads(bool listChunk, bool unsetSize)
    {
        var info = Parse(Wav(16000, 1, 16, 8000, listChunk, unsetSize));

        Assert.NotNull(info);
        Assert.Equal(0.5, info.LengthSeconds, 6);
    }

    /// <summary>
    /// A granule counts samples per channel, so the stereo row is 88200 / 44100 = 2 s and is not
    /// halved. The earlier pages have smaller granules that must not be taken.
    /// </summary>
    [Theory]
    [InlineData(22050, 1, 11025, 0.5)]
    [InlineData(44100, 2, 88200, 2.0)]
    [InlineData(48000, 2, 1, 1.0 / 48000)]
    public void Ogg_vorbis_length_is_the_last_granule_over_the_sample_rate(int rate, int channels, long lastGranule, double seconds)
    {
        var info = Parse(Ogg(VorbisIdentification(rate, channels), [lastGranule / 3, lastGranule / 2], (lastGranule, 0x1234)));

        Assert.NotNull(info);
        Assert.Equal(AudioFileFormat.OggVorbis, info.Format);
        Assert.Equal((rate, channels), (info.SampleRate, info.Channels));
        Assert.Equal(seconds, info.LengthSeconds, 6);
    }

    /// <summary>
    /// A granule of -1 marks a page on which no packet ends. The page with serial 0x9999 belongs to
    /// another stream and would give about 45 s, so the reader has to go back to 22050.
    /// </summary>
    [Fact]
    public void Ogg_skips_trailing_pages_without_a_granule_or_of_another_stream()
    {
        var bytes = Ogg(VorbisIdentification(22050, 1), [5000, 22050], (-1, 0x1234), (999999, 0x9999));

        Assert.Equal(1.0, Parse(bytes)!.LengthSeconds, 6);
    }

    /// <summary>
    /// Opus granules run at 48 kHz whatever the input rate, so the length is (48312 - 312) / 48000
    /// = 1 s. The 44100 from the header is only reported as the sample rate.
    /// </summary>
    [Fact]
    public void Ogg_opus_counts_48k_granules_after_the_pre_skip()
    {
        var info = Parse(Ogg(OpusHead(2, 312, 44100), [24000], (48000 + 312, 0x1234)));

        Assert.NotNull(info);
        Assert.Equal(AudioFileFormat.OggOpus, info.Format);
        Assert.Equal(44100, info.SampleRate);
        Assert.Equal(1.0, info.LengthSeconds, 6);
    }

    /// <summary>
    /// 41700 bytes of frames at 128000 bits a second last 2.60625 s. The 210-byte tag in front must
    /// not be counted.
    /// </summary>
    [Fact]
    public void Mp3_constant_bitrate_length_follows_the_audio_bytes()
    {
        var info = Parse(Mp3Cbr(frames: 100));

        Assert.NotNull(info);
        Assert.Equal((AudioFileFormat.Mp3, 44100, 2), (info.Format, info.SampleRate, info.Channels));
        Assert.Equal(100 * 417 * 8 / 128000.0, info.LengthSeconds, 6);
    }

    /// <summary>
    /// The file holds four frames in all, so about 10 s can only come from the header's count.
    /// </summary>
    [Fact]
    public void Mp3_with_a_xing_header_uses_its_frame_count()
    {
        var info = Parse(Mp3Xing(frames: 383));

        Assert.NotNull(info);
        Assert.Equal(1, info.Channels);
        Assert.Equal(383 * 1152 / 44100.0, info.LengthSeconds, 6);
    }

    // Made with sox ("sox -n -r 22050 -c 1 half-second.ogg trim 0 0.5" and synth tones); mp3 is
    // constant bitrate without a frame-count header, so its length is an estimate.
    [Theory]
    [InlineData("half-second.ogg", AudioFileFormat.OggVorbis, 22050, 1, 0.5, 0.001)]
    [InlineData("tone.wav", AudioFileFormat.Wav, 8000, 1, 0.25, 0.001)]
    [InlineData("tone.mp3", AudioFileFormat.Mp3, 22050, 1, 0.548, 0.05)]
    public void Files_written_by_an_encoder_read_as_expected(string file, AudioFileFormat format, int rate, int channels, double seconds, double tolerance)
    {
        var info = AudioFileHeaders.Read(Path.Combine(FixtureFolder(), file));

        Assert.NotNull(info);
        Assert.Equal((format, rate, channels), (info.Format, info.SampleRate, info.Channels));
        Assert.InRange(info.LengthSeconds, seconds - tolerance, seconds + tolerance);
    }

    [Fact]
    public void A_missing_file_reads_as_null()
    {
        Assert.Null(AudioFileHeaders.Read(Path.Combine(FixtureFolder(), "none.ogg")));
    }

    /// <summary>
    /// The compiler fills in the path of this source file, so the fixtures are read from the source
    /// tree and need no copying to the output. Call it without an argument.
    /// </summary>
    private static string FixtureFolder([CallerFilePath] string here = "") => Path.Combine(Path.GetDirectoryName(here)!, "Fixtures");

    /// <summary>
    /// The wav cut at 36 bytes ends just before its data chunk, and at 24 it ends 4 bytes into the
    /// fmt body. The Ogg cut at 40 keeps 12 of the 30 bytes of its first packet.
    /// </summary>
    public static TheoryData<string, byte[]> Unreadable => new()
    {
        { "empty", [] },
        { "riff only", Ascii("RIFF") },
        { "wav without data", Wav(8000, 1, 8, 100).AsSpan(0, 36).ToArray() },
        { "wav cut inside fmt", Wav(8000, 1, 8, 100).AsSpan(0, 24).ToArray() },
        { "ogg of another codec", Ogg(Ascii("\u0080theora-not-audio-header"), [10], (20, 0x1234)) },
        { "ogg cut after the first page", Ogg(VorbisIdentification(8000, 1), []).AsSpan(0, 40).ToArray() },
        { "text", Ascii("just some notes, not a sound at all") },
    };

    /// <summary>
    /// Assert.True is used so that a failure names the case.
    /// </summary>
    [Theory]
    [MemberData(nameof(Unreadable))]
    public void Unreadable_data_gives_null(string what, byte[] bytes)
    {
        Assert.True(Parse(bytes) == null, what);
    }
}

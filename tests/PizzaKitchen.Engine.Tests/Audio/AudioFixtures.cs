/*
 * Builds small sound files as byte arrays for the audio tests, and holds a backend that records
 * the engine's calls. Ogg frames its packets with WritePage, and Mp3Cbr puts an Id3v2 tag before
 * its frames; bytes that carry no meaning are zeros or Filler's pattern. Parse hands such an array
 * to the header reader. RecordingAudioBackend passes playback on to a null backend, so voices
 * still get ids and run out in time while the calls are noted.
 */
using System.Buffers.Binary;
using System.Text;
using PizzaKitchen.Engine.Audio;
using PizzaKitchen.Engine.Diagnostics;

namespace PizzaKitchen.Engine.Tests.Audio;

/// <summary>Tiny sound files written byte by byte, so the header readers meet what encoders write.</summary>
internal static class AudioFixtures
{
    public static byte[] Wav(int sampleRate, int channels, int bits, int frames, bool withListChunk = false, bool unsetDataSize = false)
    {
        // The bytes of one sample for all channels: 2 channels of 24 bits give 6.
        int blockAlign = channels * bits / 8;
        var ms = new MemoryStream();
        var w = new BinaryWriter(ms);
        w.Write(Ascii("RIFF"));
        w.Write(0); // patched below
        w.Write(Ascii("WAVE"));
        w.Write(Ascii("fmt "));
        w.Write(withListChunk ? 18 : 16);
        w.Write((short)1);
        w.Write((short)channels);
        w.Write(sampleRate);
        w.Write(sampleRate * blockAlign);
        w.Write((short)blockAlign);
        w.Write((short)bits);
        if (withListChunk)
        {
            w.Write((short)0); // cbSize of an 18-byte fmt chunk
            w.Write(Ascii("LIST"));
            w.Write(5); // odd size: a pad byte follows
            w.Write(Ascii("INFOx"));
            w.Write((byte)0);
        }
        w.Write(Ascii("data"));
        // The samples are written even when the size says 0, so a reader can still find the length
        // from the rest of the stream.
        w.Write(unsetDataSize ? 0 : frames * blockAlign);
        w.Write(new byte[frames * blockAlign]);
        w.Flush();
        var bytes = ms.ToArray();
        // The RIFF size leaves out its own 8 bytes of id and size, and is known only once the
        // chunks are written.
        BinaryPrimitives.WriteInt32LittleEndian(bytes.AsSpan(4), bytes.Length - 8);
        return bytes;
    }

    /// <summary>
    /// An Ogg stream: the identification header page, a header page, audio pages, then the given
    /// trailing pages (granule, serial) as an encoder or a muxer would leave them.
    /// </summary>
    public static byte[] Ogg(byte[] identification, long[] audioGranules, params (long Granule, uint Serial)[] trailing)
    {
        const uint serial = 0x1234;
        var ms = new MemoryStream();
        int seq = 0;
        // Type 0x02 marks the first page of a stream and 0x04, used for the trailing pages, the
        // last. The sequence number runs on over all the pages, also those with another serial.
        WritePage(ms, 0x02, 0, serial, seq++, identification);
        WritePage(ms, 0x00, 0, serial, seq++, Filler(300, 3));
        foreach (var g in audioGranules) WritePage(ms, 0x00, g, serial, seq++, Filler(700, 7));
        foreach (var (g, s) in trailing) WritePage(ms, 0x04, g, s, seq++, Filler(90, 11));
        return ms.ToArray();
    }

    /// <summary>
    /// The fields sit at the offsets of the Vorbis identification header, little-endian. Those not
    /// set, such as the version and the other two bitrates, stay 0.
    /// </summary>
    public static byte[] VorbisIdentification(int sampleRate, int channels)
    {
        var p = new byte[30];
        p[0] = 1;
        Ascii("vorbis").CopyTo(p, 1);
        // version 0 at 7..10
        p[11] = (byte)channels;
        BinaryPrimitives.WriteInt32LittleEndian(p.AsSpan(12), sampleRate);
        BinaryPrimitives.WriteInt32LittleEndian(p.AsSpan(20), 96000); // nominal bitrate
        p[28] = 0xB8; // block sizes
        p[29] = 1;    // framing bit
        return p;
    }

    /// <summary>
    /// The pre-skip is a 16-bit field, so it must be at most 65535. The gain and the channel
    /// mapping at the end stay 0.
    /// </summary>
    public static byte[] OpusHead(int channels, int preSkip, int inputRate)
    {
        var p = new byte[19];
        Ascii("OpusHead").CopyTo(p, 0);
        p[8] = 1;
        p[9] = (byte)channels;
        BinaryPrimitives.WriteUInt16LittleEndian(p.AsSpan(10), (ushort)preSkip);
        BinaryPrimitives.WriteInt32LittleEndian(p.AsSpan(12), inputRate);
        return p;
    }

    /// <summary>Constant-bitrate MPEG-1 layer III frames (128 kbps, 44.1 kHz, joint stereo) after an ID3v2 tag.</summary>
    public static byte[] Mp3Cbr(int frames)
    {
        var ms = new MemoryStream();
        ms.Write(Id3v2(200));
        // 144 * 128000 / 44100 is 417.96, cut down to 417. With no padding, the frames are all the
        // same size and the audio bytes are simply 417 times the count.
        var frame = new byte[417]; // 144 * 128000 / 44100 bytes, no padding
        frame[0] = 0xFF; frame[1] = 0xFB; frame[2] = 0x90; frame[3] = 0x44;
        for (int i = 0; i < frames; i++) ms.Write(frame);
        return ms.ToArray();
    }

    /// <summary>A mono VBR file whose first frame carries a Xing header with the frame count.</summary>
    public static byte[] Mp3Xing(int frames)
    {
        var ms = new MemoryStream();
        var first = new byte[417];
        first[0] = 0xFF; first[1] = 0xFB; first[2] = 0x90; first[3] = 0xC4;
        // The Xing mark follows the 4-byte frame header and the 17 bytes of side information of a
        // mono MPEG-1 frame; in stereo it would stand elsewhere.
        Ascii("Xing").CopyTo(first, 4 + 17);
        // Flag 1 says that a frame count follows. Unlike the wav and Ogg fields, both numbers are
        // big-endian.
        BinaryPrimitives.WriteUInt32BigEndian(first.AsSpan(4 + 17 + 4), 1);
        BinaryPrimitives.WriteUInt32BigEndian(first.AsSpan(4 + 17 + 8), (uint)frames);
        ms.Write(first);
        // Only a few real frames follow: the length must come from the Xing count, not the file size.
        var plain = new byte[417];
        first.AsSpan(0, 4).CopyTo(plain);
        for (int i = 0; i < 3; i++) ms.Write(plain);
        return ms.ToArray();
    }

    public static AudioFileInfo? Parse(byte[] bytes) => AudioFileHeaders.Read(new MemoryStream(bytes));

    public static byte[] Ascii(string s) => Encoding.ASCII.GetBytes(s);

    /// <summary>Collects log entries of one world.</summary>
    public static List<LogEntry> Capture(EngineLog log)
    {
        var entries = new List<LogEntry>();
        // The list stays live, so entries logged after this call appear in it too. The lock keeps
        // adds from several threads apart.
        log.AddSink(e => { lock (entries) entries.Add(e); });
        return entries;
    }

    /// <summary>
    /// The size is stored 7 bits to a byte and leaves out the 10-byte header: 200 becomes 0, 0, 1,
    /// 72, since 128 + 72 = 200.
    /// </summary>
    private static byte[] Id3v2(int bodySize)
    {
        var tag = new byte[10 + bodySize];
        Ascii("ID3").CopyTo(tag, 0);
        tag[3] = 4;
        tag[6] = (byte)((bodySize >> 21) & 0x7f);
        tag[7] = (byte)((bodySize >> 14) & 0x7f);
        tag[8] = (byte)((bodySize >> 7) & 0x7f);
        tag[9] = (byte)(bodySize & 0x7f);
        return tag;
    }

    /// <summary>
    /// The same length and seed give the same bytes; the cast wraps values above 255.
    /// </summary>
    private static byte[] Filler(int length, int seed)
    {
        var b = new byte[length];
        for (int i = 0; i < length; i++) b[i] = (byte)(i * seed + 1);
        return b;
    }

    private static void WritePage(Stream s, byte type, long granule, uint serial, int sequence, byte[] packet)
    {
        var lacing = new List<byte>();
        int left = packet.Length;
        // A packet length is stored as a run of 255s and a final smaller value: 700 gives 255,
        // 255, 190. A multiple of 255 needs a final 0, which the line after the loop adds.
        while (left >= 255) { lacing.Add(255); left -= 255; }
        lacing.Add((byte)left);
        var header = new byte[27];
        Ascii("OggS").CopyTo(header, 0);
        header[5] = type;
        BinaryPrimitives.WriteInt64LittleEndian(header.AsSpan(6), granule);
        BinaryPrimitives.WriteUInt32LittleEndian(header.AsSpan(14), serial);
        BinaryPrimitives.WriteInt32LittleEndian(header.AsSpan(18), sequence);
        // The count has one byte, so a page holds at most 255 lacing values and the packet must
        // stay under 65025 bytes. The checksum at 22 to 25 stays 0, so these pages suit only a
        // reader that does not check it.
        header[26] = (byte)lacing.Count;
        s.Write(header);
        s.Write(lacing.ToArray());
        s.Write(packet);
    }
}

/// <summary>A device that records what the engine asks of it and keeps time like the null backend.</summary>
internal sealed class RecordingAudioBackend : IAudioBackend
{
    private readonly NullAudioBackend _inner = new();

    /// <summary>
    /// Decides alone what Open answers, so a test can let the device fail; the inner backend is not
    /// asked.
    /// </summary>
    public Func<bool> OnOpen { get; set; } = () => true;
    public List<string> Calls { get; } = new();
    public List<(string File, bool Stream)> Loads { get; } = new();
    public bool Closed { get; private set; }
    public NullAudioBackend Clock => _inner;

    public string Name => "recording";
    public bool Open() => OnOpen();

    /// <summary>
    /// The request is noted before the load, so failed ones are listed too. The handle becomes the
    /// file path, which lets a test see that it reaches the clip.
    /// </summary>
    public AudioClipData? LoadClip(string filePath, bool stream)
    {
        Loads.Add((filePath, stream));
        var data = _inner.LoadClip(filePath, stream);
        return data == null ? null : data with { Handle = filePath };
    }

    /// <summary>
    /// The id comes from the inner backend, so the voice numbers in later entries match it. Pitch,
    /// loop and start time are passed on but not noted.
    /// </summary>
    public int Play(AudioClip clip, float volume, float pitch, bool loop, float startTime)
    {
        int id = _inner.Play(clip, volume, pitch, loop, startTime);
        Calls.Add($"Play {clip.Name} {id} v={volume:0.###}");
        return id;
    }

    public void SetVolume(int voice, float volume) { Calls.Add($"SetVolume {voice} {volume:0.###}"); _inner.SetVolume(voice, volume); }
    public void SetPitch(int voice, float pitch) { Calls.Add($"SetPitch {voice} {pitch:0.###}"); _inner.SetPitch(voice, pitch); }
    /// <summary>
    /// Loop, position, queries and updates are passed on without an entry, so they do not show up
    /// in Calls.
    /// </summary>
    public void SetLoop(int voice, bool loop) => _inner.SetLoop(voice, loop);
    public void SetPosition(int voice, float seconds) => _inner.SetPosition(voice, seconds);
    public void Pause(int voice) { Calls.Add($"Pause {voice}"); _inner.Pause(voice); }
    public void Resume(int voice) { Calls.Add($"Resume {voice}"); _inner.Resume(voice); }
    public void Stop(int voice) { Calls.Add($"Stop {voice}"); _inner.Stop(voice); }
    public float GetPosition(int voice) => _inner.GetPosition(voice);
    public bool IsPlaying(int voice) => _inner.IsPlaying(voice);
    public void Update(float deltaSeconds) => _inner.Update(deltaSeconds);

    public void Close()
    {
        Closed = true;
        Calls.Add("Close");
        _inner.Close();
    }
}

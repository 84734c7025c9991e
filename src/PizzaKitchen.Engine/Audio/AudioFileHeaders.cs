using System.Buffers.Binary;

namespace PizzaKitchen.Engine.Audio;

public enum AudioFileFormat
{
    Wav,
    OggVorbis,
    OggOpus,
    Mp3,
}

/// <summary>What a sound file's headers tell without decoding it: enough to keep time with no device.</summary>
public sealed record AudioFileInfo(AudioFileFormat Format, int Channels, int SampleRate, int BitsPerSample, double LengthSeconds);

/// <summary>
/// Reads the headers of WAV, Ogg (Vorbis or Opus) and MP3 files. The format is told by the file's
/// magic bytes, not its extension. Anything unreadable gives null, never an exception.
/// </summary>
public static class AudioFileHeaders
{
    // The largest Ogg page: 27 header bytes, 255 lacing values, 255 x 255 body bytes.
    private const int MaxOggPage = 27 + 255 + 255 * 255;

    public static AudioFileInfo? Read(string filePath)
    {
        try
        {
            using var stream = new FileStream(filePath, FileMode.Open, FileAccess.Read, FileShare.Read);
            return Read(stream);
        }
        catch (IOException) { return null; }
        catch (UnauthorizedAccessException) { return null; }
    }

    /// <summary>Reads from a seekable stream positioned anywhere; the stream is read from its start.</summary>
    public static AudioFileInfo? Read(Stream stream)
    {
        try
        {
            if (!stream.CanSeek || stream.Length < 4) return null;
            var magic = new byte[4];
            stream.Position = 0;
            stream.ReadExactly(magic);
            stream.Position = 0;
            if (Is(magic, "RIFF")) return ReadWav(stream);
            if (Is(magic, "OggS")) return ReadOgg(stream);
            return ReadMp3(stream);
        }
        catch (EndOfStreamException) { return null; }
        catch (IOException) { return null; }
    }

    // --- WAV ------------------------------------------------------------------------------

    private static AudioFileInfo? ReadWav(Stream s)
    {
        var head = new byte[12];
        s.ReadExactly(head);
        if (!Is(head.AsSpan(8), "WAVE")) return null;

        int channels = 0, rate = 0, bits = 0, blockAlign = 0;
        long byteRate = 0, dataSize = -1;
        var chunk = new byte[8];
        while (s.Position + 8 <= s.Length)
        {
            s.ReadExactly(chunk);
            long size = BinaryPrimitives.ReadUInt32LittleEndian(chunk.AsSpan(4));
            long bodyStart = s.Position;
            if (Is(chunk, "fmt "))
            {
                if (size < 16) return null;
                var fmt = new byte[16];
                s.ReadExactly(fmt);
                channels = BinaryPrimitives.ReadUInt16LittleEndian(fmt.AsSpan(2));
                rate = (int)BinaryPrimitives.ReadUInt32LittleEndian(fmt.AsSpan(4));
                byteRate = BinaryPrimitives.ReadUInt32LittleEndian(fmt.AsSpan(8));
                blockAlign = BinaryPrimitives.ReadUInt16LittleEndian(fmt.AsSpan(12));
                bits = BinaryPrimitives.ReadUInt16LittleEndian(fmt.AsSpan(14));
            }
            else if (Is(chunk, "data"))
            {
                // Writers that stream often leave the size unset (0 or 0xFFFFFFFF): trust the file then.
                long remaining = s.Length - bodyStart;
                dataSize = size == 0 || size > remaining ? remaining : size;
            }
            if (dataSize >= 0 && rate > 0) break;
            s.Position = bodyStart + size + (size & 1); // chunks are padded to even sizes
        }
        if (dataSize < 0 || rate <= 0 || channels <= 0) return null;

        // The byte rate also covers compressed WAV (ADPCM), where block align alone would mislead.
        if (byteRate <= 0) byteRate = (long)rate * (blockAlign > 0 ? blockAlign : channels * Math.Max(1, bits / 8));
        if (byteRate <= 0) return null;
        return new AudioFileInfo(AudioFileFormat.Wav, channels, rate, bits, (double)dataSize / byteRate);
    }

    // --- Ogg ------------------------------------------------------------------------------

    private static AudioFileInfo? ReadOgg(Stream s)
    {
        var header = new byte[27];
        s.ReadExactly(header);
        if (header[4] != 0) return null;
        uint serial = BinaryPrimitives.ReadUInt32LittleEndian(header.AsSpan(14));
        int segments = header[26];
        var lacing = new byte[segments];
        s.ReadExactly(lacing);
        // The identification header is the first packet, alone on the first page.
        int firstPacket = 0;
        foreach (var l in lacing)
        {
            firstPacket += l;
            if (l < 255) break;
        }
        var packet = new byte[Math.Min(firstPacket, 64)];
        s.ReadExactly(packet);

        AudioFileFormat format;
        int channels, rate;
        long preSkip = 0;
        int granuleRate;
        if (packet.Length >= 16 && packet[0] == 1 && Is(packet.AsSpan(1), "vorbis"))
        {
            if (BinaryPrimitives.ReadUInt32LittleEndian(packet.AsSpan(7)) != 0) return null;
            format = AudioFileFormat.OggVorbis;
            channels = packet[11];
            rate = (int)BinaryPrimitives.ReadUInt32LittleEndian(packet.AsSpan(12));
            granuleRate = rate;
        }
        else if (packet.Length >= 16 && Is(packet, "OpusHead"))
        {
            // Opus granules always count 48 kHz samples, after a pre-skip of encoder delay.
            format = AudioFileFormat.OggOpus;
            channels = packet[9];
            preSkip = BinaryPrimitives.ReadUInt16LittleEndian(packet.AsSpan(10));
            rate = (int)BinaryPrimitives.ReadUInt32LittleEndian(packet.AsSpan(12));
            if (rate == 0) rate = 48000;
            granuleRate = 48000;
        }
        else return null;
        if (channels <= 0 || rate <= 0) return null;

        long granule = LastGranule(s, serial);
        if (granule < 0) return null;
        double length = Math.Max(0, granule - preSkip) / (double)granuleRate;
        return new AudioFileInfo(format, channels, rate, 16, length);
    }

    /// <summary>The granule position of the stream's last page that has one, or -1.</summary>
    private static long LastGranule(Stream s, uint serial)
    {
        long tailStart = Math.Max(0, s.Length - MaxOggPage);
        var tail = new byte[s.Length - tailStart];
        s.Position = tailStart;
        s.ReadExactly(tail);
        for (int i = tail.Length - 27; i >= 0; i--)
        {
            if (tail[i] != 'O' || !Is(tail.AsSpan(i), "OggS") || tail[i + 4] != 0) continue;
            if (BinaryPrimitives.ReadUInt32LittleEndian(tail.AsSpan(i + 14)) != serial) continue;
            // A capture pattern can occur inside audio data: accept only a page that fits the file.
            int segments = tail[i + 26];
            if (i + 27 + segments > tail.Length) continue;
            int body = 0;
            for (int k = 0; k < segments; k++) body += tail[i + 27 + k];
            if (i + 27 + segments + body > tail.Length) continue;
            long granule = BinaryPrimitives.ReadInt64LittleEndian(tail.AsSpan(i + 6));
            if (granule >= 0) return granule; // -1 marks a page on which no packet ends
        }
        return -1;
    }

    // --- MP3 ------------------------------------------------------------------------------

    private static readonly int[] Mpeg1Layer3Kbps = [0, 32, 40, 48, 56, 64, 80, 96, 112, 128, 160, 192, 224, 256, 320, 0];
    private static readonly int[] Mpeg2Layer3Kbps = [0, 8, 16, 24, 32, 40, 48, 56, 64, 80, 96, 112, 128, 144, 160, 0];
    private static readonly int[] Mpeg1Rates = [44100, 48000, 32000, 0];

    private static AudioFileInfo? ReadMp3(Stream s)
    {
        long start = 0;
        var id3 = new byte[10];
        s.ReadExactly(id3);
        if (Is(id3, "ID3"))
        {
            int size = (id3[6] & 0x7f) << 21 | (id3[7] & 0x7f) << 14 | (id3[8] & 0x7f) << 7 | (id3[9] & 0x7f);
            start = 10 + size + ((id3[5] & 0x10) != 0 ? 10 : 0);
        }
        long end = s.Length;
        if (end >= 128)
        {
            var tag = new byte[3];
            s.Position = end - 128;
            s.ReadExactly(tag);
            if (Is(tag, "TAG")) end -= 128;
        }
        if (start + 4 > end) return null;

        // Only the first frame is inspected, so require it right where the audio begins.
        var frame = new byte[Math.Min(4 + 32 + 12, end - start)];
        s.Position = start;
        s.ReadExactly(frame);
        if (frame.Length < 4 || frame[0] != 0xFF || (frame[1] & 0xE0) != 0xE0) return null;
        int version = (frame[1] >> 3) & 3;   // 0 = 2.5, 2 = 2, 3 = 1
        int layer = (frame[1] >> 1) & 3;     // 1 = layer III
        if (version == 1 || layer != 1) return null;
        bool mpeg1 = version == 3;
        int kbps = (mpeg1 ? Mpeg1Layer3Kbps : Mpeg2Layer3Kbps)[frame[2] >> 4];
        int rate = Mpeg1Rates[(frame[2] >> 2) & 3];
        if (kbps == 0 || rate == 0) return null;
        if (!mpeg1) rate /= version == 2 ? 2 : 4;
        int channels = (frame[3] >> 6) == 3 ? 1 : 2;
        int samplesPerFrame = mpeg1 ? 1152 : 576;

        // A VBR file announces its frame count in a Xing/Info header inside the first frame.
        int sideInfo = mpeg1 ? (channels == 1 ? 17 : 32) : (channels == 1 ? 9 : 17);
        int xing = 4 + sideInfo;
        if (frame.Length >= xing + 12 && (Is(frame.AsSpan(xing), "Xing") || Is(frame.AsSpan(xing), "Info")))
        {
            uint flags = BinaryPrimitives.ReadUInt32BigEndian(frame.AsSpan(xing + 4));
            if ((flags & 1) != 0)
            {
                uint frames = BinaryPrimitives.ReadUInt32BigEndian(frame.AsSpan(xing + 8));
                return new AudioFileInfo(AudioFileFormat.Mp3, channels, rate, 16, (double)frames * samplesPerFrame / rate);
            }
        }
        double seconds = (end - start) * 8.0 / (kbps * 1000.0);
        return new AudioFileInfo(AudioFileFormat.Mp3, channels, rate, 16, seconds);
    }

    private static bool Is(ReadOnlySpan<byte> bytes, string ascii)
    {
        if (bytes.Length < ascii.Length) return false;
        for (int i = 0; i < ascii.Length; i++)
            if (bytes[i] != (byte)ascii[i]) return false;
        return true;
    }
}

using System.Buffers.Binary;
using System.IO.Compression;
using System.Text;
using EngineColor = PizzaKitchen.Engine.Color;

namespace PizzaKitchen.Game.Common.Utils.Extensions;

/// <summary>Text helpers: colour tags for developer lines, Base64 wrapping and gzip packing of texts.</summary>
public static partial class StringExtensions
{
    private const int LengthPrefixSize = 4;

    /// <summary>Wraps the text in a colour tag with six upper-case hex digits (alpha dropped).</summary>
    public static string Color(this string value, EngineColor color) => $"<color=#{color.ToHexRgb()}>{value}</color>";

    /// <summary>Developer messages of the levels pass through here; they are not shown anywhere.</summary>
    public static void LogEditor(this string value) { }

    public static void LogEditor(this string value, EngineColor color) { }

    /// <summary>Base64 of the text's UTF-8 bytes.</summary>
    public static string EncryptToBase64(this string value) => Convert.ToBase64String(Encoding.UTF8.GetBytes(value));

    /// <summary>
    /// The inverse of <see cref="EncryptToBase64"/>; stripped trailing "=" are put back first.
    /// Text that is not Base64 gives an empty string.
    /// </summary>
    public static string DecryptFromBase64ToString(this string value)
    {
        var bytes = FromBase64(value);
        return bytes == null ? string.Empty : Encoding.UTF8.GetString(bytes);
    }

    /// <summary>
    /// Base64 of a packet: the byte length of the text's UTF-8 form (4 bytes, little-endian), then
    /// the gzip stream of those bytes.
    /// </summary>
    public static string CompressString(this string text)
    {
        var bytes = Encoding.UTF8.GetBytes(text);
        using var packet = new MemoryStream();
        Span<byte> prefix = stackalloc byte[LengthPrefixSize];
        BinaryPrimitives.WriteInt32LittleEndian(prefix, bytes.Length);
        packet.Write(prefix);
        using (var gzip = new GZipStream(packet, CompressionLevel.Optimal, leaveOpen: true))
            gzip.Write(bytes);
        return Convert.ToBase64String(packet.GetBuffer(), 0, (int)packet.Length);
    }

    /// <summary>
    /// The inverse of <see cref="CompressString"/>. Anything that is not such a packet (bad Base64,
    /// a short or negative length, a broken or too short gzip stream) gives an empty string.
    /// </summary>
    public static string DecompressString(this string compressedText)
    {
        var packet = FromBase64(compressedText);
        if (packet == null || packet.Length < LengthPrefixSize) return string.Empty;
        int length = BinaryPrimitives.ReadInt32LittleEndian(packet);
        if (length < 0) return string.Empty;
        try
        {
            using var gzip = new GZipStream(new MemoryStream(packet, LengthPrefixSize, packet.Length - LengthPrefixSize), CompressionMode.Decompress);
            // Grows with what really inflates, so a forged length cannot ask for a huge buffer up front.
            using var text = new MemoryStream();
            var buffer = new byte[Math.Min(length, 81920)];
            while (text.Length < length)
            {
                int read = gzip.Read(buffer, 0, (int)Math.Min(buffer.Length, length - text.Length));
                if (read == 0) return string.Empty; // the stream ended before the promised length
                text.Write(buffer, 0, read);
            }
            return Encoding.UTF8.GetString(text.GetBuffer(), 0, (int)text.Length);
        }
        catch (InvalidDataException)
        {
            return string.Empty;
        }
    }

    private static byte[]? FromBase64(string? value)
    {
        if (string.IsNullOrEmpty(value)) return value == null ? null : Array.Empty<byte>();
        int missing = (4 - value.Length % 4) % 4;
        if (missing > 0) value += new string('=', missing);
        var bytes = new byte[value.Length / 4 * 3];
        return Convert.TryFromBase64String(value, bytes, out int written) ? bytes.AsSpan(0, written).ToArray() : null;
    }
}

using System.Buffers.Binary;
using System.Security.Cryptography;
using System.Text;
using PizzaKitchen.Engine;
using PizzaKitchen.Engine.Storage;

namespace PizzaKitchen.CrashChild;

/// <summary>
/// Self-checking contents for the crash tests: each version carries a sequence number, a payload
/// of random size and a hash over both, so a torn or mixed file is always detected.
/// </summary>
public static class Payloads
{
    public const int MinPayload = 1_000;
    public const int MaxPayload = 300_000;

    public static string Check(int seq, string payload) =>
        Convert.ToHexString(SHA256.HashData(Encoding.UTF8.GetBytes(seq + ":" + payload)));

    /// <summary>Writes version <paramref name="seq"/> through a preferences store.</summary>
    public static void WritePrefs(PreferencesStore store, int seq)
    {
        var payload = RandomText(Random.Shared.Next(MinPayload, MaxPayload));
        store.SetInt("seq", seq);
        store.SetFloat("tenth", seq / 10f);
        store.SetString("payload", payload);
        store.SetString("check", Check(seq, payload));
        if (!store.Save()) throw new IOException("save failed");
    }

    /// <summary>The sequence number of a prefs file: 0 when there is none, -1 when it fails its check.</summary>
    public static int ReadPrefsSeq(string path)
    {
        if (!File.Exists(path)) return 0;
        var world = new World();
        var store = new PreferencesStore(world, path);
        int seq = store.GetInt("seq", -1);
        bool ok = world.Log.Errors.Count == 0 && seq > 0 &&
            store.GetString("check") == Check(seq, store.GetString("payload")) &&
            BitConverter.SingleToInt32Bits(store.GetFloat("tenth", float.NaN)) == BitConverter.SingleToInt32Bits(seq / 10f);
        return ok ? seq : -1;
    }

    // Layout: seq (4 bytes), payload length (4), payload, SHA-256 of everything before it (32).
    public static void WriteBytes(string path, int seq)
    {
        int length = Random.Shared.Next(MinPayload, MaxPayload);
        var data = new byte[8 + length + 32];
        BinaryPrimitives.WriteInt32LittleEndian(data, seq);
        BinaryPrimitives.WriteInt32LittleEndian(data.AsSpan(4), length);
        Random.Shared.NextBytes(data.AsSpan(8, length));
        SHA256.HashData(data.AsSpan(0, 8 + length), data.AsSpan(8 + length));
        AtomicFile.WriteAllBytes(path, data);
    }

    public static int ReadBytesSeq(string path)
    {
        if (!File.Exists(path)) return 0;
        if (!AtomicFile.TryReadAllBytes(path, out var data) || data.Length < 8 + 32) return -1;
        int seq = BinaryPrimitives.ReadInt32LittleEndian(data);
        int length = BinaryPrimitives.ReadInt32LittleEndian(data.AsSpan(4));
        if (length < 0 || data.Length != 8 + length + 32) return -1;
        var hash = SHA256.HashData(data.AsSpan(0, 8 + length));
        return hash.AsSpan().SequenceEqual(data.AsSpan(8 + length)) && seq > 0 ? seq : -1;
    }

    private static string RandomText(int length)
    {
        // Mixed ASCII, accents, CJK and quotes so escaping is exercised too.
        string[] tokens = ["abc", "XYZ", "019", " ", "\"", "\\", "\n", "\t", "é", "€", "漢字", "ぴ", "🧀"];
        var sb = new StringBuilder(length + 4);
        while (sb.Length < length) sb.Append(tokens[Random.Shared.Next(tokens.Length)]);
        return sb.ToString();
    }
}

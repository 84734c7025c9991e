/*
 * Gives the rendering tests a world with a known camera scale, ready sprites, draw list helpers
 * and PNG files on disk. Tests usually call WorldWithCamera, add renderers, and pass the world to
 * Build to get the commands they examine. WritePng assembles its file from chunks, with WriteChunk
 * adding the length and checksum to each, and TempResources supplies a folder of its own for such
 * files.
 */
using System.IO.Compression;
using System.Numerics;
using PizzaKitchen.Engine.Rendering;

namespace PizzaKitchen.Engine.Tests.Rendering;

/// <summary>Small fixtures shared by the rendering tests: a world with a camera, sprites, PNG files.</summary>
internal static class RenderTestKit
{
    /// <summary>A 1280x720 screen, orthographic size 5, camera at the origin: 72 pixels per unit, world (0,0) at (640,360).</summary>
    public static (World World, Camera Camera) WorldWithCamera(string? resourceRoot = null)
    {
        var world = new World(new WorldOptions { RandomSeed = 1, ResourceRoot = resourceRoot });
        var camera = world.CreateObject("Camera").AddComponent<Camera>();
        camera.Transform.Position = new Vector3(0f, 0f, -10f);
        return (world, camera);
    }

    /// <summary>A sprite of the given pixel size at 100 pixels per unit.</summary>
    public static Sprite Sprite(int width = 100, int height = 100, Vector2? pivot = null) =>
        new("Test", new Texture(width, height), pixelsPerUnit: 100f, pivot: pivot);

    /// <summary>
    /// The position is local, so with a parent it is relative to it. Without a sprite the renderer
    /// gets one of 100 x 100 px, which is 1 x 1 unit.
    /// </summary>
    public static SpriteRenderer AddSprite(World world, string name, Vector3 position, Sprite? sprite = null, Transform? parent = null)
    {
        var go = world.CreateObject(name, parent);
        go.Transform.LocalPosition = position;
        var r = go.AddComponent<SpriteRenderer>();
        r.Sprite = sprite ?? Sprite();
        return r;
    }

    public static DrawList Build(World world) => world.Rendering.BuildDrawList();

    /// <summary>
    /// Names come in draw order, and a renderer that issues several commands appears once for each.
    /// Every command in the pass must have a renderer.
    /// </summary>
    public static List<string> DrawnNames(DrawList list, int pass = 0)
    {
        var names = new List<string>();
        foreach (var c in list.CommandsOf(list.Passes[pass])) names.Add(c.Renderer!.Name);
        return names;
    }

    /// <summary>Writes a real (all transparent) PNG of the given size: signature, IHDR, IDAT, IEND with CRCs.</summary>
    public static void WritePng(string path, int width, int height)
    {
        // File.Create does not make missing folders, so the folder has to exist first.
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        using var file = File.Create(path);
        file.Write([0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A]);
        // The last three bytes stay zero: the standard compression and filter methods, and no
        // interlacing.
        var ihdr = new byte[13];
        WriteBigEndian(ihdr, 0, (uint)width);
        WriteBigEndian(ihdr, 4, (uint)height);
        ihdr[8] = 8; // bit depth
        ihdr[9] = 6; // RGBA
        WriteChunk(file, "IHDR", ihdr);
        var raw = new byte[(width * 4 + 1) * height]; // filter byte 0 per row, then zero pixels
        using var packed = new MemoryStream();
        // Disposing the compressor writes its final block and checksum, so that must happen before
        // packed is read.
        using (var z = new ZLibStream(packed, CompressionLevel.Fastest, leaveOpen: true)) z.Write(raw);
        WriteChunk(file, "IDAT", packed.ToArray());
        WriteChunk(file, "IEND", []);
    }

    /// <summary>
    /// The length counts the data alone, while the checksum covers the four type letters and the
    /// data but not the length.
    /// </summary>
    private static void WriteChunk(Stream s, string type, byte[] data)
    {
        var head = new byte[8];
        WriteBigEndian(head, 0, (uint)data.Length);
        for (int i = 0; i < 4; i++) head[4 + i] = (byte)type[i];
        s.Write(head);
        s.Write(data);
        var crcInput = new byte[4 + data.Length];
        Array.Copy(head, 4, crcInput, 0, 4);
        Array.Copy(data, 0, crcInput, 4, data.Length);
        var crc = new byte[4];
        WriteBigEndian(crc, 0, Crc32(crcInput));
        s.Write(crc);
    }

    private static void WriteBigEndian(byte[] b, int at, uint v)
    {
        b[at] = (byte)(v >> 24); b[at + 1] = (byte)(v >> 16); b[at + 2] = (byte)(v >> 8); b[at + 3] = (byte)v;
    }

    /// <summary>
    /// The bitwise CRC-32 that PNG uses, lowest bit first, starting from all ones and inverted at
    /// the end. The four letters of an empty IEND chunk give 0xAE426082.
    /// </summary>
    private static uint Crc32(byte[] data)
    {
        uint crc = 0xFFFFFFFF;
        foreach (var b in data)
        {
            crc ^= b;
            for (int k = 0; k < 8; k++) crc = (crc & 1) != 0 ? (crc >> 1) ^ 0xEDB88320u : crc >> 1;
        }
        return ~crc;
    }

    /// <summary>
    /// Compares the straight-line distance, not each axis. A NaN coordinate fails, as no comparison
    /// with NaN is true.
    /// </summary>
    public static void AssertNear(Vector2 expected, Vector2 actual, float tolerance = 1e-3f)
    {
        Assert.True(Vector2.Distance(expected, actual) <= tolerance, $"expected {expected}, got {actual}");
    }
}

/// <summary>A temporary resource folder, removed at the end of the test.</summary>
internal sealed class TempResources : IDisposable
{
    /// <summary>
    /// Property initialisers run before the constructor body, so Root is already set here.
    /// </summary>
    public TempResources() => Directory.CreateDirectory(Root);

    public string Root { get; } = Path.Combine(Path.GetTempPath(), "pk-render-" + Guid.NewGuid().ToString("N"));

    public string File(string relative) => Path.Combine(Root, relative.Replace('/', Path.DirectorySeparatorChar));

    public void Dispose()
    {
        // An IOException, for instance from a file still open, leaves the folder behind and does
        // not fail the test.
        try { Directory.Delete(Root, recursive: true); } catch (IOException) { }
    }
}

using System.Numerics;
using PizzaKitchen.Engine.Rendering;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace PizzaKitchen.Benchmarks;

/// <summary>
/// What a plain Raylib-cs program would do for the benchmark's world: the same sprites (texture,
/// size, place, yoyo motion) drawn one by one with Raylib's own texture call, no engine in between.
/// The engine's figures are read against this one.
/// </summary>
public sealed class RaylibReference : IDisposable
{
    private readonly int _objects;
    private readonly Texture2D _texture;
    private readonly Vector2[] _start;
    private readonly float[] _seconds;
    private float _time;

    public RaylibReference(int objects)
    {
        _objects = objects;
        _texture = Upload(Texture.Checker());
        SetTextureFilter(_texture, TextureFilter.Bilinear);
        _start = new Vector2[objects];
        _seconds = new float[objects];
        for (int i = 0; i < objects; i++)
        {
            _start[i] = EngineTickBenchmark.StartOf(i);
            _seconds[i] = EngineTickBenchmark.SecondsOf(i);
        }
    }

    /// <summary>One frame: move every sprite, clear, draw all, present.</summary>
    public void Frame(float deltaSeconds)
    {
        _time += deltaSeconds;
        // World units to window pixels as the engine's camera maps them (10 units high, centred).
        float unit = GetRenderHeight() / 10f, cx = GetRenderWidth() / 2f, cy = GetRenderHeight() / 2f;
        float size = EngineTickBenchmark.SpriteScale * unit;
        var source = new Rectangle(0, 0, _texture.Width, _texture.Height);
        BeginDrawing();
        ClearBackground(new Color(48, 77, 120, 255));
        for (int i = 0; i < _objects; i++)
        {
            float phase = _time / _seconds[i] % 2f;
            float t = phase <= 1f ? phase : 2f - phase;
            float eased = -(MathF.Cos(MathF.PI * t) - 1f) / 2f; // in-out sine, as the tween
            float x = _start[i].X + eased, y = _start[i].Y;
            DrawTexturePro(_texture, source, new Rectangle(cx + x * unit - size / 2, cy - y * unit - size / 2, size, size), Vector2.Zero, 0f, Color.White);
        }
        EndDrawing();
    }

    private static unsafe Texture2D Upload(Texture texture)
    {
        fixed (byte* data = texture.Pixels)
        {
            var image = new Image { Data = data, Width = texture.Width, Height = texture.Height, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
            return LoadTextureFromImage(image);
        }
    }

    public void Dispose() => UnloadTexture(_texture);
}

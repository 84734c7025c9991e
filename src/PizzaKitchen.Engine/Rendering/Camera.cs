using System.Numerics;

namespace PizzaKitchen.Engine.Rendering;

/// <summary>
/// An orthographic camera looking along +z from its object's position. Screen space is pixels with
/// y down; world space is units with y up. Only the camera converts between them.
/// </summary>
public sealed class Camera : Component
{
    public const string MainCameraTag = "MainCamera";

    /// <summary>Half the visible height in world units.</summary>
    public float OrthographicSize { get; set; } = 5f;
    /// <summary>Cameras draw in ascending depth; the larger depth is drawn on top.</summary>
    public int Depth { get; set; }
    /// <summary>Bit mask of layers this camera draws and hit-tests (bit n = layer n).</summary>
    public int CullingMask { get; set; } = -1;
    public Color BackgroundColor { get; set; } = new(0.19f, 0.3f, 0.47f);
    public bool ClearColor { get; set; } = true;
    /// <summary>Normalized viewport on the screen (0..1, y down), the whole screen by default.</summary>
    public Rect Viewport { get; set; } = new(0f, 0f, 1f, 1f);
    /// <summary>When set the camera draws into this target instead of the screen.</summary>
    public RenderTarget? TargetTexture { get; set; }

    /// <summary>The main camera: the first enabled camera tagged <see cref="MainCameraTag"/>, else the lowest depth.</summary>
    public static Camera? MainOf(World world) => world.Rendering.MainCamera;

    /// <summary>Pixel rectangle this camera covers on its target.</summary>
    public Rect PixelRect
    {
        get
        {
            var (w, h) = TargetSize;
            return new Rect(Viewport.X * w, Viewport.Y * h, Viewport.Width * w, Viewport.Height * h);
        }
    }

    public (int Width, int Height) TargetSize =>
        TargetTexture != null ? (TargetTexture.Width, TargetTexture.Height) : (World.Screen.Width, World.Screen.Height);

    public float Aspect
    {
        get
        {
            var r = PixelRect;
            return r.Height <= 0f ? 1f : r.Width / r.Height;
        }
    }

    /// <summary>World units per pixel of the target.</summary>
    public float UnitsPerPixel
    {
        get
        {
            var r = PixelRect;
            return r.Height <= 0f ? 0f : OrthographicSize * 2f / r.Height;
        }
    }

    /// <summary>The visible world rectangle (at any depth).</summary>
    public Rect WorldBounds
    {
        get
        {
            var p = Transform.Position;
            float halfH = OrthographicSize, halfW = OrthographicSize * Aspect;
            return new Rect(p.X - halfW, p.Y - halfH, halfW * 2f, halfH * 2f);
        }
    }

    /// <summary>Screen pixels (y down) to world; z of the result is the given screen z added to the camera's z.</summary>
    public Vector3 ScreenToWorldPoint(Vector3 screen)
    {
        var r = PixelRect;
        float upp = UnitsPerPixel;
        var p = Transform.Position;
        float x = p.X + (screen.X - r.Center.X) * upp;
        float y = p.Y - (screen.Y - r.Center.Y) * upp;
        return new Vector3(x, y, p.Z + screen.Z);
    }

    public Vector2 ScreenToWorldPoint(Vector2 screen)
    {
        var w = ScreenToWorldPoint(new Vector3(screen, 0f));
        return new Vector2(w.X, w.Y);
    }

    /// <summary>World to screen pixels (y down); z of the result is the distance in front of the camera.</summary>
    public Vector3 WorldToScreenPoint(Vector3 world)
    {
        var r = PixelRect;
        float upp = UnitsPerPixel;
        var p = Transform.Position;
        if (upp == 0f) return Vector3.Zero;
        return new Vector3(r.Center.X + (world.X - p.X) / upp, r.Center.Y - (world.Y - p.Y) / upp, world.Z - p.Z);
    }

    /// <summary>Target pixels per world unit (the same on both axes).</summary>
    public float PixelsPerUnit
    {
        get
        {
            var r = PixelRect;
            return OrthographicSize <= 0f ? 0f : r.Height / (OrthographicSize * 2f);
        }
    }

    /// <summary>
    /// The same mapping as <see cref="WorldToScreenPoint(Vector3)"/> for x and y as one matrix
    /// (row vectors, <see cref="Vector2.Transform(Vector2, Matrix3x2)"/>), so renderers map many points cheaply.
    /// </summary>
    public Matrix3x2 WorldToScreenMatrix
    {
        get
        {
            var r = PixelRect;
            float ppu = PixelsPerUnit;
            var p = Transform.Position;
            var c = r.Center;
            return new Matrix3x2(ppu, 0f, 0f, -ppu, c.X - p.X * ppu, c.Y + p.Y * ppu);
        }
    }

    /// <summary>A ray from the screen point along +z (the orthographic view direction).</summary>
    public Ray ScreenPointToRay(Vector2 screen)
    {
        var origin = ScreenToWorldPoint(new Vector3(screen, 0f));
        return new Ray(origin, Vector3.UnitZ);
    }

    public bool SeesLayer(int layer) => (CullingMask & (1 << layer)) != 0;

    protected override void OnEnable() => World.Rendering.Register(this);
    protected override void OnDisable() => World.Rendering.Unregister(this);
}

public readonly record struct Ray(Vector3 Origin, Vector3 Direction)
{
    public Vector3 GetPoint(float distance) => Origin + Direction * distance;
}

/// <summary>An off-screen image a camera can draw into and the game can read back.</summary>
public sealed class RenderTarget
{
    public RenderTarget(int width, int height, string? name = null)
    {
        Width = Math.Max(1, width);
        Height = Math.Max(1, height);
        Name = name ?? $"RenderTarget{Width}x{Height}";
    }

    public int Width { get; }
    public int Height { get; }
    public string Name { get; }

    /// <summary>Backend-owned data (for example a GPU texture); opaque to the engine.</summary>
    public object? BackendHandle { get; set; }

    /// <summary>Set once <see cref="RenderSystem.ReleaseRenderTarget"/> freed it.</summary>
    public bool IsReleased { get; internal set; }

    private Texture? _texture;

    /// <summary>The target as a texture, so a sprite can show what a camera drew into it.</summary>
    public Texture Texture => _texture ??= new Texture(this);
}

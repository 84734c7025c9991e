using System.Numerics;

namespace PizzaKitchen.Engine.Rendering;

/// <summary>What a renderer gets while a camera pass is built.</summary>
public readonly struct RenderContext
{
    public RenderContext(Camera camera)
    {
        Camera = camera;
        WorldToScreen = camera.WorldToScreenMatrix;
        PixelsPerUnit = camera.PixelsPerUnit;
        WorldBounds = camera.WorldBounds;
    }

    public Camera Camera { get; }
    public Matrix3x2 WorldToScreen { get; }
    public float PixelsPerUnit { get; }
    /// <summary>The world rectangle the camera sees.</summary>
    public Rect WorldBounds { get; }

    /// <summary>Object-local x/y to target pixels. An orthographic view along z ignores depth, so this is exact under any rotation.</summary>
    public Matrix3x2 LocalToScreen(Transform transform) => ToPlane(transform.LocalToWorldMatrix) * WorldToScreen;

    public static Matrix3x2 ToPlane(in Matrix4x4 m) => new(m.M11, m.M12, m.M21, m.M22, m.M41, m.M42);
}

/// <summary>
/// Base of everything that draws. A renderer is drawn by every camera whose culling mask has its
/// object's layer and whose view overlaps its <see cref="WorldBounds"/>, while it is enabled,
/// active and <see cref="Visible"/>. Draw order inside a camera: larger world z first (farther),
/// then lower <see cref="SortingOrder"/>, then earlier registration (enable order).
/// </summary>
public abstract class Renderer : Component, IColorable
{
    internal int RenderIndex = -1;
    internal long RegistrationOrder;

    /// <summary>Tint of the whole renderer, alpha included; tweens and fades drive it.</summary>
    public virtual Color Color { get; set; } = Color.White;
    public int SortingOrder { get; set; }
    /// <summary>Hides the renderer without disabling it (routines and simulation go on).</summary>
    public bool Visible { get; set; } = true;
    public int Layer => GameObject.Layer;

    /// <summary>The axis-aligned world rectangle the renderer covers (used for culling).</summary>
    public Rect WorldBounds => ComputeWorldBounds();

    /// <summary>World z used for sorting; larger is farther and drawn first.</summary>
    public float Depth => Transform.LocalToWorldMatrix.M43;

    protected abstract Rect ComputeWorldBounds();

    /// <summary>Adds the textures this renderer draws, so they stay loaded when the scene changes.</summary>
    internal virtual void CollectTextures(HashSet<Texture> into) { }

    /// <summary>Adds this renderer's commands for one camera.</summary>
    protected internal abstract void Draw(DrawList list, in RenderContext context);

    protected sealed override void OnEnable()
    {
        World.Rendering.Register(this);
        OnRendererEnabled();
    }

    protected sealed override void OnDisable()
    {
        World.Rendering.Unregister(this);
        OnRendererDisabled();
    }

    protected override void OnDestroy() => World.Rendering.Unregister(this);

    protected virtual void OnRendererEnabled() { }
    protected virtual void OnRendererDisabled() { }

    /// <summary>Bounds of local-space points mapped to the world by this object's transform.</summary>
    protected Rect LocalRectToWorld(Vector2 min, Vector2 max)
    {
        var m = RenderContext.ToPlane(Transform.LocalToWorldMatrix);
        var a = Vector2.Transform(min, m);
        var b = Vector2.Transform(new Vector2(max.X, min.Y), m);
        var c = Vector2.Transform(max, m);
        var d = Vector2.Transform(new Vector2(min.X, max.Y), m);
        var lo = Vector2.Min(Vector2.Min(a, b), Vector2.Min(c, d));
        var hi = Vector2.Max(Vector2.Max(a, b), Vector2.Max(c, d));
        return Rect.FromMinMax(lo, hi);
    }
}

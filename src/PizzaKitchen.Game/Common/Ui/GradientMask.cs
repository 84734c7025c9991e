using System.Numerics;
using PizzaKitchen.Engine;
using PizzaKitchen.Engine.Rendering;

namespace PizzaKitchen.Game.Common.Ui;

/// <summary>
/// An off-screen gradient mask: a small camera under this object draws into a render target 256
/// pixels wide, as tall as the object's local scale asks, and the first sprite renderer of the
/// object or its children gets the mask material. A rebuild replaces the camera and frees the
/// target it replaces.
/// </summary>
public sealed class GradientMask : Component
{
    public const string CameraName = "camera";
    public const int TargetWidth = 256;
    public const float CameraSize = 0.5f;
    private static readonly Vector3 CameraPosition = new(0f, 0f, 1f);

    private Camera? _camera;
    private SpriteRenderer? _canvas;
    private RenderTarget? _renderTexture;

    /// <summary>Set from outside to rebuild on the next frame.</summary>
    public bool Rebuild { get; set; }

    /// <summary>The material the mask's canvas gets (scene data).</summary>
    public Material? Material { get; set; }

    public Camera? MaskCamera => _camera;
    public SpriteRenderer? Canvas => _canvas;
    public RenderTarget? RenderTexture => _renderTexture;

    /// <summary>Builds the mask.</summary>
    protected override void Start() => RebuildNow();

    protected override void Update()
    {
        if (!Rebuild) return;
        Rebuild = false;
        RebuildNow();
    }

    /// <summary>Frees the target of the mask in use.</summary>
    protected override void OnDestroy() => FreeTarget();

    private void RebuildNow()
    {
        if (_camera != null)
        {
            // Off at once, so the old camera never draws again; the object goes at the end of the frame.
            _camera.TargetTexture = null;
            _camera.GameObject.SetActive(false);
            Destroy(_camera.GameObject);
        }
        var go = GameObject.AddChild(CameraName, CameraPosition);
        _camera = go.AddComponent<Camera>();
        _camera.OrthographicSize = CameraSize;

        _canvas = GetComponentInChildren<SpriteRenderer>();
        if (_canvas != null) _canvas.Material = Material;

        FreeTarget();
        var scale = Transform.LocalScale;
        int height = (int)Math.Round(scale.Y * TargetWidth / scale.X, MidpointRounding.ToEven);
        _renderTexture = new RenderTarget(TargetWidth, height, $"{Name} gradient mask");
        _camera.TargetTexture = _renderTexture;
    }

    private void FreeTarget()
    {
        if (_renderTexture == null) return;
        World.Rendering.ReleaseRenderTarget(_renderTexture);
        _renderTexture = null;
    }
}

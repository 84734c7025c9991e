using System.Numerics;
using PizzaKitchen.Engine;
using PizzaKitchen.Engine.Input;
using PizzaKitchen.Engine.Rendering;

namespace PizzaKitchen.Game.Games.ShapeColoring;

/// <summary>
/// The input and the painting mask of shape colouring. A stroke counts only when it begins on a
/// collider tagged "Player" (the figure); while it lasts the brush follows the finger and its
/// footprint is stamped along its path into a mask over the painting area, a quarter of the screen's
/// resolution.
/// </summary>
public sealed class PaintingCanvas : Component
{
    public const string FigureTag = "Player";
    public const float BrushOffsetZ = 10f;
    public const float PrintTextureScaleKoef = 0.25f;

    public event Action OnStartInput = delegate { };
    public event Action OnEndInput = delegate { };

    // Scene data.
    internal Camera MainCameraComponent = null!;
    /// <summary>The world rectangle the painting mask lies over (what the painting camera would show).</summary>
    internal Rect PaintingArea;
    internal Transform Brush = null!;
    internal float BrushRadius = 0.5f;
    internal Vector3 BrushResetPosition = new(5.53f, 1.36f, 10f);

    private PaintMask? _mask;
    private bool _dragingActive;
    private bool _lifted = true;
    private Vector2 _lastStamp;

    public Camera MainCamera => MainCameraComponent;
    public PaintMask? Mask => _mask;
    public bool IsStrokeActive => _dragingActive;

    /// <summary>Makes the painting mask (reused, cleared, by a later call).</summary>
    public void Init()
    {
        var screen = World.Screen;
        int w = Math.Max(1, (int)MathF.Round(screen.Width * PrintTextureScaleKoef));
        int h = Math.Max(1, (int)MathF.Round(screen.Height * PrintTextureScaleKoef));
        if (_mask == null) _mask = new PaintMask(w, h, PaintingArea);
        else _mask.Reset(w, h, PaintingArea);
        _mask.CreateTexture(World.Rendering, "PaintingCanvasMask");
    }

    /// <summary>Wipes the painting and puts the brush back.</summary>
    public void Reset()
    {
        _mask?.Clear();
        Brush.LocalPosition = BrushResetPosition;
        _lifted = true;
    }

    public void SetState(bool state) => GameObject.SetActive(state);
    public void SetBrushState(bool state) => Brush.GameObject.SetActive(state);

    protected override void Update()
    {
        var input = World.Input;
        if (input.TouchCount == 0) return;
        var touch = input.GetTouch(0);
        switch (touch.Phase)
        {
            case TouchPhase.Began: StartInput(touch.Position); break;
            case TouchPhase.Moved or TouchPhase.Stationary: ProcessInput(touch.Position); break;
            default: EndInput(touch.Position); break;
        }
    }

    public void StartInput(Vector2 position)
    {
        var p = MainCameraComponent.ScreenToWorldPoint(new Vector3(position, 0f));
        _dragingActive = World.Physics.Raycast(new Ray(p, Vector3.UnitZ), out var hit) && hit.GameObject.Tag == FigureTag;
        if (!_dragingActive) return;
        _lifted = true;
        ProcessInput(position);
        OnStartInput();
    }

    public void ProcessInput(Vector2 position)
    {
        if (!_dragingActive) return;
        Brush.Position = MainCameraComponent.ScreenToWorldPoint(new Vector3(position, BrushOffsetZ));
    }

    public void EndInput(Vector2 position)
    {
        if (!_dragingActive) return;
        StampBrushPath();
        OnEndInput();
    }

    /// <summary>Stamps the brush's path of this tick while a stroke that began on the figure goes on.</summary>
    protected override void LateUpdate()
    {
        if (_dragingActive && World.Input.TouchCount > 0 && World.Input.GetTouch(0).IsDown) StampBrushPath();
    }

    private void StampBrushPath()
    {
        if (_mask == null || !Brush.GameObject.ActiveInHierarchy) return;
        float radius = BrushRadius * MathF.Abs(Brush.LossyScale.X);
        var here = new Vector2(Brush.Position.X, Brush.Position.Y);
        if (radius > 0f) _mask.Stroke(_lifted ? here : _lastStamp, here, radius);
        _lastStamp = here;
        _lifted = false;
    }
}

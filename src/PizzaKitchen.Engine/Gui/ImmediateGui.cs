using System.Numerics;
using PizzaKitchen.Engine.Input;
using PizzaKitchen.Engine.Text;

namespace PizzaKitchen.Engine.Gui;

/// <summary>
/// The immediate-mode GUI: once per tick, after the late updates, every added <see cref="IGuiDrawer"/>
/// draws its elements in virtual-screen pixels (y down), above every camera. A button answers true
/// in the tick a press that began inside it is released inside it. A press that begins on a
/// rectangle the last pass drew (box, button, scroll view, drop-down) belongs to the GUI: touch
/// items and every other reader of touches never see it. The GUI itself reads touches whether or
/// not touch input is blocked.
/// </summary>
public sealed partial class ImmediateGui
{
    private const float DragThreshold = 10f;

    private readonly World _world;
    private readonly List<IGuiDrawer> _drawers = new();
    private readonly List<IGuiDrawer> _passDrawers = new();
    private List<Rect> _hitRects = new(), _lastHitRects = new();
    private readonly List<(Vector2 Origin, Rect Clip)> _stack = new();
    private readonly List<(Rect Rect, GuiDropDown DropDown, GuiStyle Style)> _openLists = new();
    private Rect _lastOverlay, _overlay;
    private Vector2 _origin;
    private Rect _clip;
    private Press _press;
    private bool _drawingOverlay;

    internal ImmediateGui(World world)
    {
        _world = world;
        _clip = Screen;
    }

    public GuiSkin Skin { get; set; } = new();

    /// <summary>The font of every GUI text; the render system's default when none is set.</summary>
    public Font? Font { get; set; }

    internal Font EffectiveFont => Font ?? _world.Rendering.DefaultFont;

    /// <summary>True while the drawers of a tick run.</summary>
    public bool InPass { get; private set; }

    /// <summary>The virtual screen in pixels.</summary>
    public Rect Screen => new(0f, 0f, _world.Screen.Width, _world.Screen.Height);

    /// <summary>Whether a point (screen pixels) lies on a rectangle the last pass drew.</summary>
    public bool IsOverGui(Vector2 screen)
    {
        foreach (var r in _lastHitRects)
            if (r.Contains(screen)) return true;
        return false;
    }

    public void Add(IGuiDrawer drawer)
    {
        if (!_drawers.Contains(drawer)) _drawers.Add(drawer);
    }

    public void Remove(IGuiDrawer drawer) => _drawers.Remove(drawer);

    // --- Tick --------------------------------------------------------------------------------

    /// <summary>Right after input: a press beginning on the last pass's rectangles is taken for the GUI.</summary>
    internal void BeginTick()
    {
        var input = _world.Input;
        if (_press.Active)
        {
            if (!input.TryGetRawFinger(_press.Finger, out var held)) _press = default;
            else
            {
                _press.Previous = _press.Position;
                _press.Position = held.Position;
                _press.Phase = held.Phase;
                if (Vector2.Distance(_press.Start, held.Position) > DragThreshold) _press.Moved = true;
                return;
            }
        }
        for (int i = 0; i < input.RawTouchCount; i++)
        {
            var t = input.GetRawTouch(i);
            if (t.Phase != TouchPhase.Began || !IsOverGui(t.Position) && !InOverlay(t.Position)) continue;
            input.Claim(t.FingerId);
            _press = new Press { Active = true, Finger = t.FingerId, Start = t.Position, Position = t.Position, Previous = t.Position, Phase = TouchPhase.Began };
            return;
        }
    }

    /// <summary>Runs every drawer once; the rectangles they drew take the next tick's presses.</summary>
    internal void RunPass()
    {
        ClearOps();
        _hitRects.Clear();
        _overlay = default;
        _openLists.Clear();
        if (_drawers.Count == 0 && !_press.Active)
        {
            (_hitRects, _lastHitRects) = (_lastHitRects, _hitRects);
            _lastOverlay = default;
            return;
        }
        InPass = true;
        try
        {
            _passDrawers.Clear();
            _passDrawers.AddRange(_drawers);
            foreach (var drawer in _passDrawers)
            {
                _origin = Vector2.Zero;
                _clip = Screen;
                _stack.Clear();
                try { drawer.OnGui(this); }
                catch (Exception e) { _world.Log.Exception(e, $"GUI of {drawer}"); }
            }
            _origin = Vector2.Zero;
            _clip = Screen;
            DrawOpenLists();
        }
        finally
        {
            InPass = false;
            (_hitRects, _lastHitRects) = (_lastHitRects, _hitRects);
            _lastOverlay = _overlay;
        }
    }

    // --- Elements ----------------------------------------------------------------------------

    /// <summary>A background with a text; its rectangle takes presses away from the game.</summary>
    public void Box(Rect rect, string? text, GuiStyle? style = null)
    {
        style ??= Skin.Box;
        var r = Place(rect);
        if (!Visible(r)) return;
        AddHit(r);
        DrawBackground(r, style, style.Background);
        DrawText(r, text, style);
    }

    /// <summary>A text alone; presses go through it.</summary>
    public void Label(Rect rect, string? text, GuiStyle? style = null)
    {
        style ??= Skin.Label;
        var r = Place(rect);
        if (!Visible(r)) return;
        DrawBackground(r, style, style.Background);
        DrawText(r, text, style);
    }

    /// <summary>True in the tick a press that began inside the button is released inside it (a press that scrolled a view is no click).</summary>
    public bool Button(Rect rect, string? text, GuiStyle? style = null)
    {
        style ??= Skin.Button;
        var r = Place(rect);
        if (!Visible(r)) return false;
        AddHit(r);
        bool began = PressBeganIn(r);
        bool over = began && Contains(r, _press.Position);
        DrawBackground(r, style, over && _press.IsDown && style.PressedBackground.A > 0f ? style.PressedBackground : style.Background);
        DrawText(r, text, style);
        return began && !_press.Scrolled && _press.Phase == TouchPhase.Ended && over;
    }

    /// <summary>
    /// Starts a clipping scroll view: elements until <see cref="EndScrollView"/> are placed in content
    /// pixels, moved by the view's position and cut to its rectangle. A press dragged inside the view
    /// and the mouse wheel over it scroll it.
    /// </summary>
    public void BeginScrollView(Rect rect, GuiScrollView view)
    {
        var r = Place(rect);
        AddHit(Intersect(r, _clip));
        var size = r.Size;
        if (PressBeganIn(r) && _press.Moved && _press.IsDown)
        {
            view.ScrollBy(-(_press.Position - _press.Previous), size);
            _press.Scrolled = true;
        }
        float wheel = _world.Input.MouseWheel;
        if (wheel != 0f && Contains(r, _world.Input.PointerPosition)) view.ScrollBy(new Vector2(0f, -wheel * GuiScrollView.WheelStep), size);
        _stack.Add((_origin, _clip));
        _clip = Intersect(r, _clip);
        _origin = r.Min - view.Offset(size);
    }

    public void EndScrollView()
    {
        if (_stack.Count == 0) return;
        (_origin, _clip) = _stack[^1];
        _stack.RemoveAt(_stack.Count - 1);
    }

    /// <summary>
    /// A drop-down: a button showing the chosen option that opens the list of options below it. True
    /// once, in the pass after an option other than the chosen one was picked.
    /// </summary>
    public bool DropDown(Rect rect, GuiDropDown dropDown, GuiStyle? style = null)
    {
        style ??= Skin.Button;
        bool changed = dropDown.TakePending();
        var options = dropDown.Options;
        string caption = options.Count > 0 ? options[Math.Clamp(dropDown.Index, 0, options.Count - 1)] : "";
        if (Button(rect, caption + "  v", style)) dropDown.IsOpen = !dropDown.IsOpen;
        if (dropDown.IsOpen) _openLists.Add((Place(rect), dropDown, style));
        return changed;
    }

    /// <summary>The height a text takes in a rectangle of this width with this style.</summary>
    public float TextHeight(string? text, float width, GuiStyle? style = null)
    {
        style ??= Skin.Label;
        var result = Measure(text, width, style);
        return result.ContentSize.Y + 2f * style.Padding;
    }

    /// <summary>The open lists draw over everything; a press on one chooses and closes it, a press elsewhere only closes it.</summary>
    private void DrawOpenLists()
    {
        _drawingOverlay = true;
        foreach (var (anchor, dropDown, style) in _openLists)
        {
            var options = dropDown.Options;
            float y = anchor.YMax;
            float height = anchor.Height;
            // Upwards when the list would leave the screen at the bottom.
            if (y + height * options.Count > Screen.YMax) y = anchor.Y - height * options.Count;
            var list = new Rect(anchor.X, y, anchor.Width, height * options.Count);
            _overlay = _overlay.Width > 0f ? Union(_overlay, list) : list;
            for (int i = 0; i < options.Count; i++)
            {
                if (!Button(new Rect(anchor.X, y + i * height, anchor.Width, height), options[i], style)) continue;
                dropDown.Pending = i;
                dropDown.IsOpen = false;
            }
            if (_press.Phase == TouchPhase.Ended && !list.Contains(_press.Start) && !anchor.Contains(_press.Start)) dropDown.IsOpen = false;
        }
        _drawingOverlay = false;
    }

    // --- Helpers -----------------------------------------------------------------------------

    private Rect Place(Rect rect) => new(rect.X + _origin.X, rect.Y + _origin.Y, rect.Width, rect.Height);

    private bool Visible(Rect r) => r.Width > 0f && r.Height > 0f && r.Overlaps(_clip) && Intersect(r, _clip) is { Width: > 0f, Height: > 0f };

    private bool Contains(Rect r, Vector2 p) => r.Contains(p) && _clip.Contains(p);

    /// <summary>Whether the GUI's press began inside the rectangle (and inside the clip), and not on an open list above it.</summary>
    private bool PressBeganIn(Rect r) =>
        _press.Active && Contains(r, _press.Start) && (_drawingOverlay || !InOverlay(_press.Start));

    /// <summary>Whether a point lies on an open drop-down list of the last pass (none open: an empty rectangle, which holds no point).</summary>
    private bool InOverlay(Vector2 p) => _lastOverlay.Width > 0f && _lastOverlay.Contains(p);

    private void AddHit(Rect r)
    {
        if (r.Width > 0f && r.Height > 0f) _hitRects.Add(r);
    }

    private static Rect Intersect(Rect a, Rect b)
    {
        float x0 = MathF.Max(a.X, b.X), y0 = MathF.Max(a.Y, b.Y), x1 = MathF.Min(a.XMax, b.XMax), y1 = MathF.Min(a.YMax, b.YMax);
        return new Rect(x0, y0, MathF.Max(0f, x1 - x0), MathF.Max(0f, y1 - y0));
    }

    private static Rect Union(Rect a, Rect b) =>
        Rect.FromMinMax(Vector2.Min(a.Min, b.Min), Vector2.Max(a.Max, b.Max));

    /// <summary>The one press the GUI follows: a finger that went down on a GUI rectangle.</summary>
    private struct Press
    {
        public bool Active;
        public int Finger;
        public Vector2 Start, Position, Previous;
        public TouchPhase Phase;
        public bool Moved, Scrolled;
        public readonly bool IsDown => Active && Phase is not (TouchPhase.Ended or TouchPhase.Canceled);
    }
}

using System.Numerics;

namespace PizzaKitchen.Engine.Rendering;

/// <summary>A point a trail recorded: where its object was, and when (scaled game time).</summary>
public readonly record struct TrailPoint(Vector3 Position, float Time);

/// <summary>
/// Leaves a fading strip behind its moving object. Positions are recorded in LateUpdate (after the
/// object moved this tick) whenever it moved at least <see cref="MinVertexDistance"/>, and forgotten
/// after <see cref="TimeToLive"/>. Width and colour go from start (the object) to end (the oldest
/// point) by age. The strip always reaches the object's current position.
/// </summary>
public sealed class TrailRenderer : Renderer
{
    private TrailPoint[] _points = new TrailPoint[128];
    private int _first, _count;
    private Vector3 _head;
    private float _now;
    private bool _hasHead;

    public float TimeToLive { get; set; } = 0.5f;
    public float MinVertexDistance { get; set; } = 0.1f;
    public float StartWidth { get; set; } = 0.2f;
    public float EndWidth { get; set; }
    public Color StartColor { get; set; } = Color.White;
    public Color EndColor { get; set; } = Color.White.WithAlpha(0f);
    /// <summary>When false no new points are recorded; the existing ones still age away.</summary>
    public bool Emitting { get; set; } = true;

    /// <summary>How many points are kept at most; the oldest go first when full.</summary>
    public int Capacity
    {
        get => _points.Length;
        set
        {
            int n = Math.Max(2, value);
            if (n == _points.Length) return;
            var copy = new TrailPoint[n];
            int keep = Math.Min(_count, n);
            for (int i = 0; i < keep; i++) copy[i] = GetPoint(_count - keep + i);
            _points = copy;
            _first = 0;
            _count = keep;
        }
    }

    public int PointCount => _count;

    /// <summary>A recorded point, 0 being the oldest.</summary>
    public TrailPoint GetPoint(int index) => _points[(_first + index) % _points.Length];

    public void Clear()
    {
        _count = 0;
        _first = 0;
        _hasHead = false;
    }

    protected override void OnRendererEnabled() => Clear();

    protected override void LateUpdate() => Record(Transform.Position, Time.Time);

    /// <summary>Ages the trail to <paramref name="now"/> and records <paramref name="position"/> (LateUpdate calls it).</summary>
    public void Record(Vector3 position, float now)
    {
        _now = now;
        while (_count > 0 && now - GetPoint(0).Time > TimeToLive)
        {
            _first = (_first + 1) % _points.Length;
            _count--;
        }
        if (!Emitting)
        {
            _hasHead = false;
            return;
        }
        _head = position;
        _hasHead = true;
        if (_count > 0 && Vector3.Distance(GetPoint(_count - 1).Position, position) < MinVertexDistance) return;
        if (_count == _points.Length)
        {
            _first = (_first + 1) % _points.Length;
            _count--;
        }
        _points[(_first + _count) % _points.Length] = new TrailPoint(position, now);
        _count++;
    }

    private int StripPointCount
    {
        get
        {
            if (_count == 0) return 0;
            bool headApart = _hasHead && GetPoint(_count - 1).Position != _head;
            return _count + (headApart ? 1 : 0);
        }
    }

    protected override Rect ComputeWorldBounds()
    {
        int n = StripPointCount;
        if (n < 2) return default;
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        for (int i = 0; i < n; i++)
        {
            var p = StripPoint(i, out _);
            var q = new Vector2(p.X, p.Y);
            min = Vector2.Min(min, q);
            max = Vector2.Max(max, q);
        }
        var pad = new Vector2(MathF.Max(StartWidth, EndWidth) * 0.5f);
        return Rect.FromMinMax(min - pad, max + pad);
    }

    /// <summary>Points of the strip, oldest first; the head (if apart from the last point) is last.</summary>
    private Vector3 StripPoint(int i, out float time)
    {
        if (i < _count)
        {
            var p = GetPoint(i);
            time = p.Time;
            return p.Position;
        }
        time = _now;
        return _head;
    }

    protected internal override void Draw(DrawList list, in RenderContext context)
    {
        int n = StripPointCount;
        if (n < 2 || Color.A <= 0f) return;
        list.EnsureScratch(n * 2);
        var pts = list.ScratchPoints.AsSpan(0, n);
        var widths = list.ScratchWidths.AsSpan(0, n);
        var colors = list.ScratchColors.AsSpan(0, n);
        var m = context.WorldToScreen;
        float ttl = MathF.Max(TimeToLive, 1e-5f);
        for (int i = 0; i < n; i++)
        {
            var p = StripPoint(i, out float time);
            float t = Mathf.Clamp01((_now - time) / ttl);
            pts[i] = Vector2.Transform(new Vector2(p.X, p.Y), m);
            widths[i] = Mathf.LerpUnclamped(StartWidth, EndWidth, t) * context.PixelsPerUnit;
            colors[i] = Color.LerpUnclamped(StartColor, EndColor, t) * Color;
        }
        Geometry.Strip(list, pts, closed: false, 0f, widths, default, colors, this);
    }
}

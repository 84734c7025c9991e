using System.Numerics;

namespace PizzaKitchen.Engine.Tweens;

/// <summary>
/// Moves along waypoints, starting from the position at the start. Progress is measured along the
/// path's length, so the speed is even across segments of different lengths; at the end the value
/// is exactly the last waypoint.
/// </summary>
public sealed class PathTween : Tween
{
    private const int SamplesPerSegment = 32;

    private readonly Func<Vector3> _getter;
    private readonly Action<Vector3> _setter;
    private readonly Vector3[] _waypoints;
    private readonly PathType _type;
    private Vector3[] _points = Array.Empty<Vector3>();
    private float[] _lengths = Array.Empty<float>(); // cumulative length at each sample
    private float _total;

    internal PathTween(TweenManager manager, Func<Vector3> getter, Action<Vector3> setter, Vector3[] waypoints, float duration, PathType type)
        : base(manager, duration)
    {
        _getter = getter;
        _setter = setter;
        _waypoints = (Vector3[])waypoints.Clone();
        _type = type;
    }

    public PathType PathType => _type;
    /// <summary>Length of the path in units (known once the tween starts).</summary>
    public float PathLength => _total;

    private protected override void OnStarting()
    {
        _points = new Vector3[_waypoints.Length + 1];
        _points[0] = _getter();
        Array.Copy(_waypoints, 0, _points, 1, _waypoints.Length);
        int segments = _points.Length - 1;
        int samples = _type == PathType.Linear ? 1 : SamplesPerSegment;
        _lengths = new float[segments * samples + 1];
        var previous = _points[0];
        int k = 1;
        for (int s = 0; s < segments; s++)
        {
            for (int j = 1; j <= samples; j++)
            {
                var p = PointOnSegment(s, j / (float)samples);
                _lengths[k] = _lengths[k - 1] + Vector3.Distance(previous, p);
                previous = p;
                k++;
            }
        }
        _total = _lengths[^1];
    }

    private protected override void Apply(float eased, int step)
    {
        var last = _points.Length - 1;
        if (last <= 0) return;
        if (eased >= 1f) { _setter(_points[last]); return; }
        if (eased <= 0f || _total <= 0f) { _setter(_points[0]); return; }
        _setter(PointAtLength(eased * _total));
    }

    private Vector3 PointAtLength(float length)
    {
        // The last sample whose cumulative length is at most the wanted length.
        int lo = 0, hi = _lengths.Length - 1;
        while (hi - lo > 1)
        {
            int mid = (lo + hi) >> 1;
            if (_lengths[mid] <= length) lo = mid;
            else hi = mid;
        }
        float span = _lengths[hi] - _lengths[lo];
        float f = span <= 0f ? 0f : (length - _lengths[lo]) / span;
        int samples = _type == PathType.Linear ? 1 : SamplesPerSegment;
        int segment = lo / samples;
        float u = (lo % samples + f) / samples;
        if (segment >= _points.Length - 1) return _points[^1];
        return PointOnSegment(segment, u);
    }

    private Vector3 PointOnSegment(int segment, float u)
    {
        var p1 = _points[segment];
        var p2 = _points[segment + 1];
        if (_type == PathType.Linear) return p1 * (1f - u) + p2 * u;
        var p0 = segment > 0 ? _points[segment - 1] : p1 * 2f - p2;
        var p3 = segment + 2 < _points.Length ? _points[segment + 2] : p2 * 2f - p1;
        float u2 = u * u, u3 = u2 * u;
        return 0.5f * (2f * p1 + (p2 - p0) * u + (2f * p0 - 5f * p1 + 4f * p2 - p3) * u2 + (3f * p1 - p0 - 3f * p2 + p3) * u3);
    }

    private protected override float Distance() => _total;
}

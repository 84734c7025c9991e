using System.Numerics;

namespace PizzaKitchen.Engine;

/// <summary>
/// Even steps along a segment, no two points further apart than a given step: the start, the
/// points between, and the end (a zero-length segment gives its one point). A struct enumerator,
/// so <c>foreach (var p in new SegmentSweep(a, b, step))</c> allocates nothing; swipes and brush
/// strokes use it so a fast finger leaves no gaps between two ticks.
/// </summary>
public readonly struct SegmentSweep
{
    private readonly Vector2 _from;
    private readonly Vector2 _to;

    /// <param name="maxStep">The longest allowed step; zero, negative or NaN takes only the two ends.</param>
    public SegmentSweep(Vector2 from, Vector2 to, float maxStep)
    {
        _from = from;
        _to = to;
        float length = Vector2.Distance(from, to);
        Steps = length <= 0f ? 0
            : maxStep > 0f && !float.IsInfinity(length) ? (int)MathF.Min(MathF.Ceiling(length / maxStep), int.MaxValue - 1)
            : 1;
    }

    /// <summary>The number of steps; the points number one more.</summary>
    public int Steps { get; }

    public int PointCount => Steps + 1;

    /// <summary>The i-th point, 0 being the start and <see cref="Steps"/> the end (exactly).</summary>
    public Vector2 this[int index] => index >= Steps ? _to : index <= 0 ? _from : Vector2.Lerp(_from, _to, (float)index / Steps);

    public Enumerator GetEnumerator() => new(this);

    public struct Enumerator
    {
        private readonly SegmentSweep _sweep;
        private int _index;

        internal Enumerator(SegmentSweep sweep)
        {
            _sweep = sweep;
            _index = -1;
        }

        public readonly Vector2 Current => _sweep[_index];

        public bool MoveNext() => ++_index <= _sweep.Steps;
    }
}

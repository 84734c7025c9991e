using System.Collections;
using System.Numerics;
using PizzaKitchen.Engine;
using PizzaKitchen.Engine.Rendering;
using PizzaKitchen.Engine.Tweens;
using PizzaKitchen.Game.Common.Utils.Extensions;

namespace PizzaKitchen.Game.Games.PointsConnection;

/// <summary>
/// A connect-the-dots figure: an ordered list of dots. While drawing, the active dot's line follows
/// the finger; touching the expected next dot fixes the line onto it. A circled figure ends back at
/// dot 0, an open one at the last dot; then the dots hide and <see cref="OnSetCompleted"/> is raised.
/// </summary>
public class PointsConnectionSet : Component
{
    public const float SegmentsScalingTime = 0.3f;

    public event Action OnSegmentConnected = delegate { };
    public event Action OnSetCompleted = delegate { };
    public event Action OnStrokingCompleted = delegate { };

    // Scene data.
    internal bool IsCircled = true;
    private Camera _camera = null!;
    internal SpriteRenderer? ItemSpriteRenderer;
    internal readonly List<AbstractPointsConnectionSegment> SegmentList = new();
    internal GameObject SegmentsParentObject = null!;
    internal PointsConnectionSegmentStateData InactiveState = new();
    internal PointsConnectionSegmentStateData WaitingForConnectState = new();
    internal PointsConnectionSegmentStateData ConnectedState = new();

    private bool _isDrawing;
    private int _currentIndex;
    private AbstractPointsConnectionSegment? _activeSegment;
    private AbstractPointsConnectionSegment? _nextSegment;

    public Camera Camera { get => _camera; set => _camera = value; }
    public SpriteRenderer? ItemSprite => ItemSpriteRenderer;
    public IReadOnlyList<AbstractPointsConnectionSegment> Segments => SegmentList;
    public GameObject SegmentsParent => SegmentsParentObject;
    public bool IsStrokingActive => _isDrawing;
    public bool IsComplete { get; private set; }
    public bool IsPulse { get; set; } = true;
    public float PulseSize { get; set; } = 1.2f;
    public float PulseDelay { get; set; } = 1f;

    /// <summary>Connected dots over all dots.</summary>
    public float GetStrokeStatus => SegmentList.Count == 0 ? 0f
        : (float)SegmentList.Count(s => s.GetState == PointsConnectionSegmentState.Connected) / SegmentList.Count;

    public PointsConnectionSegmentStateData? GetSegmentStateData(PointsConnectionSegmentState state) => state switch
    {
        PointsConnectionSegmentState.Inactive => InactiveState,
        PointsConnectionSegmentState.WaitingForConnect => WaitingForConnectState,
        PointsConnectionSegmentState.Connected => ConnectedState,
        _ => null,
    };

    /// <summary>Resets and shows every dot, then runs the intro or starts drawing at dot 0 at once.</summary>
    public virtual void StartStroking(bool withAnimation = true)
    {
        SegmentsParentObject.SetActive(true);
        foreach (var s in SegmentList) s.Init(this);
        if (withAnimation)
        {
            StartCoroutine(ShowCoroutine());
            return;
        }
        _isDrawing = true;
        ActivateSegment(0);
    }

    /// <summary>The intro: the figure's picture grows in, then the dots one after another; then drawing starts.</summary>
    protected virtual IEnumerator ShowCoroutine()
    {
        SegmentsParentObject.SetActive(true);
        foreach (var s in SegmentList)
        {
            s.Init(this);
            s.Transform.LocalScale = Vector3.Zero;
        }
        if (ItemSpriteRenderer != null)
        {
            var item = ItemSpriteRenderer;
            var scale = item.Transform.LocalScale;
            float alpha = item.Color.A;
            item.SetAlpha(0f);
            item.Transform.LocalScale = scale * 0.5f;
            yield return null;
            item.SetAlpha(alpha, 0.25f);
            item.Transform.ScaleTo(scale, 0.25f).SetEase(Ease.OutBack);
            yield return Wait.Seconds(SegmentsScalingTime);
        }
        for (int i = 0; i < SegmentList.Count; i++)
            SegmentList[i].Transform.ScaleTo(1f, 0.25f).SetDelay(0.1f * i);
        yield return Wait.Seconds(0.1f * SegmentList.Count + 0.25f);
        OnStrokingCompleted();
        _isDrawing = true;
        ActivateSegment(0);
    }

    /// <summary>Drawing pauses; the active line goes back to its dot.</summary>
    public virtual void StopStroking()
    {
        if (_isDrawing) PullLineBack();
        _isDrawing = false;
    }

    public void ContinueStroking() => _isDrawing = true;

    public void SetStrokingState(bool state)
    {
        _isDrawing = state;
        if (!state) PullLineBack();
    }

    private void PullLineBack() => _activeSegment?.SetTarget(_activeSegment.Transform.Position);

    public void SetDrawingPos(Vector3 targetPos)
    {
        if (_isDrawing) _activeSegment?.SetTarget(targetPos);
    }

    /// <summary>The finger left: the line collapses, drawing stays on so the next press goes on from the same dot.</summary>
    public void ReleaseDrawing()
    {
        if (_isDrawing) _activeSegment?.DisableLine();
    }

    public void Connect(AbstractPointsConnectionSegment caught)
    {
        if (!_isDrawing || caught != _nextSegment || _activeSegment == null) return;
        _activeSegment.Connect(caught.Transform.Position);
        int last = SegmentList.Count - 1;
        bool finished = IsCircled ? _nextSegment == SegmentList[0] : _nextSegment == SegmentList[last];
        if (finished)
        {
            caught.SetConnected();
            IsComplete = true;
            EndAnimation(EndConnection);
            _isDrawing = false;
            return;
        }
        OnSegmentConnected();
        ActivateSegment(_currentIndex + 1);
    }

    /// <summary>The figure's end animation; runs the callback at once in this class.</summary>
    protected virtual void EndAnimation(Action endConnectionCallback) => endConnectionCallback();

    /// <summary>Hides the dots and tells whoever listens that the figure is done.</summary>
    public void EndConnection()
    {
        SegmentsParentObject.SetActive(false);
        OnSetCompleted();
    }

    /// <summary>Makes a dot the active one (connected) and the one after it the next target (waiting, pulsing).</summary>
    protected virtual void ActivateSegment(int index)
    {
        _currentIndex = index;
        _activeSegment = SegmentList[index];
        _nextSegment = index + 1 < SegmentList.Count ? SegmentList[index + 1] : SegmentList[0];
        _activeSegment.SetConnected();
        _nextSegment.SetWaitingConnect();
    }
}

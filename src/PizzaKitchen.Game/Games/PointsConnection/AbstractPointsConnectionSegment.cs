using System.Numerics;
using PizzaKitchen.Engine;
using PizzaKitchen.Engine.Tweens;
using PizzaKitchen.Game.Common.Ui;

namespace PizzaKitchen.Game.Games.PointsConnection;

/// <summary>
/// One dot of a connect-the-dots figure; it owns the line that leads out of it. Its state sets its
/// scale and colours; the dot the player has to reach next pulses.
/// </summary>
public abstract class AbstractPointsConnectionSegment : Component
{
    // Scene data.
    internal Transform ParentSpriteTransform = null!;
    internal UniversalSprite? Inner;
    internal UniversalSprite? Outline;
    private GameObject? _dottedLine;

    private PointsConnectionSet _pointsConnectionSet = null!;
    private Tween? _animation;
    private PointsConnectionSegmentState _currentState = PointsConnectionSegmentState.None;
    private bool _connected;
    private Tween? _pulseTween;

    public Transform ParentSprite => ParentSpriteTransform;
    public GameObject? DottedLine { get => _dottedLine; set => _dottedLine = value; }
    public PointsConnectionSegmentState GetState => _currentState;
    protected PointsConnectionSet PointsConnectionSet => _pointsConnectionSet;

    public void Init(PointsConnectionSet pointsConnectionSet)
    {
        _pointsConnectionSet = pointsConnectionSet;
        _connected = false;
        RefreshState(PointsConnectionSegmentState.Inactive, 0f);
    }

    public void RefreshState(PointsConnectionSegmentState state, float time = 0.3f)
    {
        if (!_connected) SetTarget(Transform.Position);
        if (state != _currentState) SetState(state, time);
    }

    /// <summary>Takes on a state's look: pulse on or off, colours, and the scale tweened over <paramref name="time"/>.</summary>
    public virtual void SetState(PointsConnectionSegmentState state, float time = 0.3f)
    {
        _currentState = state;
        var data = _pointsConnectionSet.GetSegmentStateData(state);
        if (data == null) return;
        if (_pointsConnectionSet.IsPulse)
        {
            if (state == PointsConnectionSegmentState.WaitingForConnect) StartPulse();
            else StopPulse();
        }
        if (Inner != null) Inner.Color = data.InnerColor;
        if (Outline != null) Outline.Color = data.OutlineColor;
        _animation?.Kill();
        _animation = ParentSpriteTransform.ScaleTo(data.Scale, time).OnComplete(() => _animation = null);
    }

    private float StateScale => _pointsConnectionSet.GetSegmentStateData(_currentState)?.Scale ?? 1f;

    public void StartPulse()
    {
        _pulseTween?.Kill();
        float scale = StateScale, delay = _pointsConnectionSet.PulseDelay;
        _pulseTween = World.Tweens.Sequence().SetTarget(ParentSpriteTransform)
            .Append(ParentSpriteTransform.ScaleTo(scale * _pointsConnectionSet.PulseSize, delay * 0.5f).SetEase(Ease.Linear))
            .Append(ParentSpriteTransform.ScaleTo(scale, delay * 0.5f).SetEase(Ease.Linear))
            .AppendInterval(delay)
            .SetLoops(-1, LoopType.Yoyo)
            .SetDelay(0.3f);
    }

    public void StopPulse()
    {
        _pulseTween?.Kill();
        _pulseTween = null;
        ParentSpriteTransform.ScaleTo(StateScale, 0.1f);
    }

    /// <summary>The line lands on the next dot and stays there.</summary>
    public void Connect(Vector3 connectEnd)
    {
        SetTarget(connectEnd);
        if (_dottedLine != null) _dottedLine.SetActive(false);
    }

    public void SetConnected()
    {
        _connected = true;
        SetState(PointsConnectionSegmentState.Connected, 0.3f);
    }

    public void SetWaitingConnect() => SetState(PointsConnectionSegmentState.WaitingForConnect, 0.3f);

    public void DisableLine() => SetLineLength(0f);

    /// <summary>Sets the line's length in sprite units.</summary>
    public abstract void SetLineLength(float length);

    /// <summary>Points the line from the dot at a world point.</summary>
    public abstract void SetTarget(Vector3 targetPos);
}

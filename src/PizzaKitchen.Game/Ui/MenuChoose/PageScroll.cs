using System.Numerics;
using PizzaKitchen.Engine;
using PizzaKitchen.Engine.Input;
using PizzaKitchen.Engine.Rendering;
using PizzaKitchen.Engine.Tweens;
using PizzaKitchen.Game.Ui.Scroll;

namespace PizzaKitchen.Game.Ui.MenuChoose;

/// <summary>
/// A self-contained touch carousel: the first finger anywhere on the screen drags the content
/// between its first and last item, and the release snaps to an item: one further against the
/// finger after a fast flick, else the nearest.
/// </summary>
public sealed class PageScroll : Component
{
    public const float DefaultOffset = 15.5f;
    public const float DefaultSmoothScrollTime = 0.2f;
    /// <summary>World units the finger must move before the touch counts as scrolling.</summary>
    public const float ScrollStartDistance = 0.1f;
    /// <summary>World units per second above which a release is a flick.</summary>
    public const float FlickSpeed = 20f;

    private readonly List<Transform> _elems = new();
    private int _currentID;
    private float _deltaPos;
    private Vector3 _startTouchPos;
    private float _timeOnTapBegin;
    private Tween? _tween;

    /// <summary>A snap begins, with the requested index and its time.</summary>
    public event Action<int, float>? OnStartClosing;
    /// <summary>A snap ended, with the requested (unclamped) index.</summary>
    public event Action<int>? OnStopClosing;
    public event Action? OnStartScrolling;
    public event Action? OnScrollingTick;

    /// <summary>Turns touch positions into world positions (scene data).</summary>
    public Camera? Camera { get; set; }

    /// <summary>Touches are read every frame while true.</summary>
    public bool IsScrollActive { get; set; } = true;

    /// <summary>The moving parent of the items (scene data).</summary>
    public Transform? Content { get; set; }

    /// <summary>Ease of the snap.</summary>
    public Ease MoveModel { get; set; } = Ease.OutSine;

    /// <summary>Seconds of a snap after a touch.</summary>
    public float SmoothScrollTime { get; set; } = DefaultSmoothScrollTime;

    /// <summary>Distance between neighbouring items.</summary>
    public float Offset { get; private set; } = DefaultOffset;

    /// <summary>The finger moved more than <see cref="ScrollStartDistance"/> since it went down; cleared when a snap ends.</summary>
    public bool IsScrolling { get; private set; }

    /// <summary>The item the content rests on, or is snapping to.</summary>
    public int CurrentID => _currentID;

    public IReadOnlyList<Transform> Elements => _elems;

    private float ScrollLength => MathF.Max(MathF.Abs(Offset * (_elems.Count - 1)), 0f);

    /// <summary>Lays out the items it was given before it woke.</summary>
    protected override void Awake() => RowLayout.Lay(_elems, Offset);

    public void SetElements(IEnumerable<Transform> elements, float offset)
    {
        _elems.Clear();
        _elems.AddRange(elements);
        Offset = offset;
        RowLayout.Lay(_elems, Offset);
    }

    protected override void Update()
    {
        if (!IsScrollActive || Camera == null || Content == null) return;
        var input = World.Input;
        if (input.TouchCount == 0) return;
        var touch = input.GetTouch(0);
        if (touch.FingerId != 0) return;
        var finger = Camera.ScreenToWorldPoint(new Vector3(touch.Position, 0f));
        switch (touch.Phase)
        {
            case TouchPhase.Began: ScrollStart(finger); break;
            case TouchPhase.Moved: Scroll(finger); break;
            case TouchPhase.Ended: ScrollEnd(finger); break;
        }
    }

    private void ScrollStart(Vector3 finger)
    {
        _tween?.Kill();
        _tween = null;
        _startTouchPos = finger;
        _deltaPos = finger.X - Content!.LocalPosition.X;
        _timeOnTapBegin = Time.Time;
        OnStartScrolling?.Invoke();
    }

    private void Scroll(Vector3 finger)
    {
        if (!IsScrolling && MathF.Abs(_startTouchPos.X - finger.X) > ScrollStartDistance) IsScrolling = true;
        var p = Content!.LocalPosition;
        float x = Mathf.Clamp(finger.X - _deltaPos, -ScrollLength, 0f);
        Content.LocalPosition = new Vector3(x, p.Y, p.Z);
        // Taken again from the clamped position, so the content turns with the finger at an end.
        _deltaPos = finger.X - x;
        OnScrollingTick?.Invoke();
    }

    private void ScrollEnd(Vector3 finger)
    {
        float moved = finger.X - _startTouchPos.X;
        float speed = MathF.Abs(moved) / (Time.Time - _timeOnTapBegin);
        int target = speed > FlickSpeed
            ? _currentID - (int)Mathf.Sign(moved)
            : Offset == 0f ? 0 : (int)MathF.Round(MathF.Abs(Content!.LocalPosition.X / Offset));
        MoveToPos(target, SmoothScrollTime, null);
    }

    /// <summary>Snaps to item <paramref name="newPos"/> (clamped) over a time; the callback runs at the end.</summary>
    public Tween? MoveToPos(int newPos, float time, Action? callback)
    {
        OnStartClosing?.Invoke(newPos, time);
        _currentID = Clamp(newPos);
        if (Content == null) return null;
        _tween?.Kill();
        _tween = Content.LocalMoveX(-Offset * _currentID, time)
            .SetEase(MoveModel)
            .OnComplete(() =>
            {
                IsScrolling = false;
                _tween = null;
                callback?.Invoke();
                OnStopClosing?.Invoke(newPos);
            });
        return _tween;
    }

    /// <summary>Rests on item <paramref name="newPos"/> (clamped) at once.</summary>
    public void MoveToPos(int newPos)
    {
        _currentID = Clamp(newPos);
        _tween?.Kill();
        _tween = null;
        if (Content != null)
        {
            var p = Content.LocalPosition;
            Content.LocalPosition = new Vector3(-Offset * _currentID, p.Y, p.Z);
        }
        IsScrolling = false;
    }

    private int Clamp(int index) => Mathf.Clamp(index, 0, Math.Max(0, _elems.Count - 1));
}

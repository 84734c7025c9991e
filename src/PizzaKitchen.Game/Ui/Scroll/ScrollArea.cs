using System.Numerics;
using PizzaKitchen.Engine;
using PizzaKitchen.Engine.Tweens;
using PizzaKitchen.Engine.Ui;

namespace PizzaKitchen.Game.Ui.Scroll;

/// <summary>
/// A swipe-scrollable area: the content follows the finger on its background item (give that item
/// <see cref="TouchItem.PressFromChildren"/> so drags over the cards count), keeps moving with
/// decaying speed after release and springs back when pulled past an end. With a
/// <see cref="PageScrollableArea"/> it runs in page mode: every swipe ends pinned to an item, the
/// centred item is reported as the page, and with <see cref="UseFixedScroll"/> the content never
/// passes the ends and a plain tap re-centres the nearest item. The position along the axis is the
/// destination d (content local x = -d, or local y = d), <see cref="Value"/> = d / (content - visible).
/// </summary>
public sealed class ScrollArea : Component
{
    public enum Axes
    {
        XAxis = 0,
        YAxis = 1,
    }

    /// <summary>What moves the content; in page mode it also tells whether the gesture still owes its pin to an item.</summary>
    private enum Motion
    {
        /// <summary>Nothing of the area's own (a pin move may still run).</summary>
        Idle,
        /// <summary>Page mode: the last gesture ended, or code let go of it, before it pinned; a release pins it in fixed scroll.</summary>
        Unpinned,
        /// <summary>A finger holds the content and has not moved it yet.</summary>
        Holding,
        /// <summary>A finger moves the content.</summary>
        Dragging,
        /// <summary>Released after a drag: inertia or the spring back runs; in page mode it pins once in range.</summary>
        Coasting,
        /// <summary>Page mode: the coast started its pin move; it ends once the content rests in range.</summary>
        CoastPinned,
    }

    /// <summary>Most steps the inertia prediction takes, so a nearly stopped clock cannot hang a frame.</summary>
    public const int MaxPredictionSteps = 10_000;
    /// <summary>How hard a drag past an end is pulled back, per visible length.</summary>
    private const float EndPull = -0.5f;
    /// <summary>Inertia moves the content by velocity x frame time x this.</summary>
    private const float InertiaScale = 20f;
    /// <summary>Inertia loses this share of its velocity per second.</summary>
    private const float InertiaDecay = 2.5f;
    /// <summary>Velocities below visible length x this count as stopped.</summary>
    private const float StopThresholdFactor = 0.001f;
    private const float SnapBackSmoothTime = 0.05f;
    /// <summary>World units per second of a pin move per unit of release velocity.</summary>
    private const float PinSpeedScale = 20f;

    private TouchItem? _backgroundUIItem;
    private bool _subscribed;
    private bool _allowSwipeScrolling = true;
    private float _contentLength;
    private float _visibleAreaLength;
    private float _percent;
    private float _destination;
    private float _swipeCurrVelocity;
    private float _snapBackVelocity;
    private float _previousFinger;
    private Motion _motion;
    private bool _clearChildPresses;
    private int _cachedPageIndex;
    private Tweener<float>? _pinToElementTween;

    /// <summary>The moving parent of the content (scene data).</summary>
    public Transform? ContentContainer { get; set; }

    /// <summary>The area's touch surface (scene data).</summary>
    public TouchItem? BackgroundUIItem
    {
        get => _backgroundUIItem;
        set
        {
            if (_backgroundUIItem == value) return;
            Unsubscribe();
            _backgroundUIItem = value;
            if (IsActiveAndEnabled) Subscribe();
        }
    }

    public Axes ScrollAxes { get; set; } = Axes.XAxis;

    /// <summary>Swiping allowed; switching it off lets go of a finger in progress.</summary>
    public bool AllowSwipeScrolling
    {
        get => _allowSwipeScrolling;
        set
        {
            _allowSwipeScrolling = value;
            if (!value) StopFollowing();
        }
    }

    /// <summary>No pulling past the ends; a release pins to a page (scene data).</summary>
    public bool UseFixedScroll { get; set; }

    /// <summary>The paged area that switched page mode on, or null.</summary>
    public PagedScrollArea? PageScrollableArea { get; set; }

    public bool IsPageMode => PageScrollableArea != null;

    /// <summary>The page last reported in page mode, else -1.</summary>
    public int PageIndex => IsPageMode ? _cachedPageIndex : -1;

    /// <summary>A finger holds the content.</summary>
    public bool IsDragging => _motion is Motion.Holding or Motion.Dragging;

    /// <summary>Inertia or the spring back runs after a release.</summary>
    public bool IsSwiping => _motion is Motion.Coasting or Motion.CoastPinned;

    public bool IsPinning => _pinToElementTween != null;

    /// <summary>Content movement along the axis in the last dragging frame; decays after release.</summary>
    public float SwipeCurrVelocity => _swipeCurrVelocity;

    /// <summary>The offset the content is at, along the axis.</summary>
    public float Destination => _destination;

    /// <summary>The position changed.</summary>
    public event Action<ScrollArea>? OnScroll;
    /// <summary>The centred page changed (page mode).</summary>
    public event Action<int>? OnPageChanged;
    /// <summary>A pin-to-page move ended, with the page it rests on.</summary>
    public event Action<int>? OnPinToPageComplete;

    /// <summary>Length of the content along the axis; a change keeps the scrolled distance.</summary>
    public float ContentLength
    {
        get => _contentLength;
        set => ChangeLengths(value, _visibleAreaLength);
    }

    /// <summary>Length of the visible window; a change keeps the scrolled distance.</summary>
    public float VisibleAreaLength
    {
        get => _visibleAreaLength;
        set => ChangeLengths(_contentLength, value);
    }

    /// <summary>The 0..1 position; setting it lets go of a drag or swipe in progress.</summary>
    public float Value
    {
        get => _percent;
        set
        {
            float clamped = Mathf.Clamp01(value);
            if (clamped == _percent) return;
            _percent = clamped;
            _destination = clamped * MathF.Max(Range, 0f);
            StopFollowing();
            MoveContent();
            OnScroll?.Invoke(this);
        }
    }

    private float Range => _contentLength - _visibleAreaLength;

    /// <summary>In page mode, the gesture has not handed over to a pin move yet.</summary>
    private bool PinOwed => IsPageMode && _motion is Motion.Unpinned or Motion.Holding or Motion.Dragging or Motion.Coasting;

    protected override void OnEnable() => Subscribe();

    protected override void OnDisable()
    {
        Unsubscribe();
        StopFollowing();
    }

    private void Subscribe()
    {
        if (_backgroundUIItem == null || _subscribed) return;
        _backgroundUIItem.OnDown += BackgroundButtonDown;
        _backgroundUIItem.OnRelease += BackgroundButtonRelease;
        _subscribed = true;
    }

    private void Unsubscribe()
    {
        if (_backgroundUIItem == null || !_subscribed) return;
        _backgroundUIItem.OnDown -= BackgroundButtonDown;
        _backgroundUIItem.OnRelease -= BackgroundButtonRelease;
        _subscribed = false;
    }

    /// <summary>In page mode, reports the item the content is centred on when it is a new one.</summary>
    public void RecalculateCurrentPage()
    {
        if (PageScrollableArea == null || ContentContainer == null) return;
        var items = PageScrollableArea.Items;
        var content = ContentContainer.LocalPosition;
        int best = -1;
        float bestDistance = float.PositiveInfinity;
        for (int i = 0; i < items.Count; i++)
        {
            var p = items[i].LocalPosition + content;
            float distance = new Vector2(p.X, p.Y).Length();
            if (distance < bestDistance)
            {
                bestDistance = distance;
                best = i;
            }
        }
        if (best < 0 || best == _cachedPageIndex) return;
        _cachedPageIndex = best;
        OnPageChanged?.Invoke(best);
    }

    /// <summary>Code takes the content over: no finger, inertia or pin moves it any more.</summary>
    public void StopMotion()
    {
        StopFollowing();
        KillPin();
        _motion = Motion.Idle;
    }

    /// <summary>Reads the position back from the content after code moved it, and reports the change when asked.</summary>
    public void FollowContent(bool report = true)
    {
        ReadDestinationFromContent();
        if (report) OnScroll?.Invoke(this);
    }

    // --- Touch -------------------------------------------------------------------------------

    private void BackgroundButtonDown()
    {
        if (!_allowSwipeScrolling || _contentLength <= _visibleAreaLength) return;
        bool wasMoving = _motion is Motion.Dragging or Motion.Coasting or Motion.CoastPinned || IsPinning || PageScrollableArea is { IsMoving: true };
        PageScrollableArea?.StopMove();
        ReadDestinationFromContent();
        _previousFinger = FingerAlongAxis();
        _motion = Motion.Holding; // in page mode this gesture now owes a pin
        _snapBackVelocity = 0f;
        // The cards take their own presses during this tick's updates; the stopping touch must not
        // click one, so their presses are cleared once all of them have run.
        if (wasMoving) _clearChildPresses = true;
        KillPin();
        _swipeCurrVelocity = 0f;
    }

    private void BackgroundButtonRelease()
    {
        switch (_motion)
        {
            case Motion.Dragging:
                _motion = Motion.Coasting;
                return;
            case Motion.Coasting or Motion.CoastPinned:
                return; // the press that came with this release did not take the content
        }
        bool pinOwed = PinOwed;
        _motion = pinOwed ? Motion.Unpinned : Motion.Idle;
        _swipeCurrVelocity = 0f;
        if (UseFixedScroll && pinOwed)
        {
            _motion = Motion.Idle;
            PinToElement(NearestItem(_destination), 0f);
        }
    }

    /// <summary>Lets go of the finger and the coast; a pin the gesture owes stays owed.</summary>
    private void StopFollowing()
    {
        _motion = PinOwed ? Motion.Unpinned : Motion.Idle;
        _swipeCurrVelocity = 0f;
        _snapBackVelocity = 0f;
    }

    /// <summary>After every update: the cards have taken this tick's presses and the finger's position is fresh.</summary>
    protected override void LateUpdate()
    {
        if (_clearChildPresses)
        {
            _clearChildPresses = false;
            ClearChildPresses();
        }
        if (ContentContainer == null) return;
        if (_motion is Motion.Holding or Motion.Dragging) Drag();
        else if (_motion is Motion.Coasting or Motion.CoastPinned) Swipe();
    }

    private void ClearChildPresses()
    {
        if (ContentContainer == null || _backgroundUIItem is not { IsPressed: true } background) return;
        foreach (var item in ContentContainer.GameObject.GetComponentsInChildren<TouchItem>())
            if (item.IsPressed && item.FingerId == background.FingerId) item.Cancel();
    }

    private float FingerAlongAxis()
    {
        if (_backgroundUIItem == null || World.Rendering.ScreenCameraFor(_backgroundUIItem.GameObject.Layer) is not { } camera)
            return _previousFinger;
        var world = camera.ScreenToWorldPoint(_backgroundUIItem.TouchPosition);
        var local = Transform.InverseTransformPoint(new Vector3(world, Transform.Position.Z));
        return ScrollAxes == Axes.XAxis ? local.X : local.Y;
    }

    private void Drag()
    {
        float finger = FingerAlongAxis();
        float moved = finger - _previousFinger;
        _previousFinger = finger;
        // The content follows the finger: rightwards lowers d on the x axis, upwards raises it on y.
        float delta = ScrollAxes == Axes.XAxis ? -moved : moved;
        if (delta != 0f) _motion = Motion.Dragging;
        _swipeCurrVelocity = delta;
        float d = _destination + delta;
        float range = Range;
        if (UseFixedScroll) d = Mathf.Clamp(d, 0f, MathF.Max(range, 0f));
        else if (d < 0f) d = _visibleAreaLength > 0f ? MathF.Min(d + d / _visibleAreaLength * EndPull, 0f) : 0f;
        else if (d > range) d = _visibleAreaLength > 0f ? MathF.Max(d + (d - range) / _visibleAreaLength * EndPull, range) : range;
        SetDestination(d, alwaysReport: false);
        RecalculateCurrentPage();
    }

    // --- After release -------------------------------------------------------------------------

    private void Swipe()
    {
        float h = Time.DeltaTime;
        float threshold = _visibleAreaLength * StopThresholdFactor;
        float range = Range;
        float d = _destination;
        if (d < 0f || d > range)
        {
            float end = d < 0f ? 0f : range;
            d = Mathf.SmoothDamp(d, end, ref _snapBackVelocity, SnapBackSmoothTime, h);
            if (MathF.Abs(_snapBackVelocity) < threshold)
            {
                d = end;
                _snapBackVelocity = 0f;
            }
            _swipeCurrVelocity = 0f;
        }
        else if (_swipeCurrVelocity != 0f || PinOwed)
        {
            if (IsPageMode)
            {
                float velocity = _swipeCurrVelocity;
                float stop = PredictStop(d, velocity, h, threshold);
                _swipeCurrVelocity = 0f;
                _motion = Motion.CoastPinned;
                PinToElement(NearestItem(stop), velocity);
            }
            else
            {
                d += _swipeCurrVelocity * h * InertiaScale;
                _swipeCurrVelocity = MathF.Abs(_swipeCurrVelocity) > threshold
                    ? Mathf.Lerp(_swipeCurrVelocity, 0f, h * InertiaDecay)
                    : 0f;
            }
        }
        else
        {
            _motion = Motion.Idle;
            return;
        }
        if (UseFixedScroll && (d < 0f || d > range))
        {
            d = Mathf.Clamp(d, 0f, MathF.Max(range, 0f));
            _swipeCurrVelocity = 0f;
        }
        SetDestination(d, alwaysReport: false);
    }

    /// <summary>
    /// Where plain inertia from <paramref name="d"/> would stop. With no frame time or no visible
    /// length it would never settle, so the content pins where it is; the steps are capped besides.
    /// </summary>
    private float PredictStop(float d, float velocity, float h, float threshold)
    {
        if (h <= 0f || _visibleAreaLength <= 0f || PageScrollableArea == null) return d;
        float factor = PageScrollableArea.SensitivityMultiplier(velocity);
        float p = d;
        for (int step = 0; step < MaxPredictionSteps && MathF.Abs(velocity) > threshold; step++)
        {
            p += velocity * h * InertiaScale * factor;
            velocity = Mathf.Lerp(velocity, 0f, h * InertiaDecay);
        }
        return p;
    }

    // --- Pin move --------------------------------------------------------------------------------

    /// <summary>The item whose centring position lies nearest a destination, or -1 without items.</summary>
    private int NearestItem(float destination)
    {
        if (PageScrollableArea == null) return -1;
        var items = PageScrollableArea.Items;
        int best = -1;
        float bestDistance = float.PositiveInfinity;
        for (int i = 0; i < items.Count; i++)
        {
            float distance = MathF.Abs(ItemPosition(items[i]) - destination);
            if (distance < bestDistance)
            {
                bestDistance = distance;
                best = i;
            }
        }
        return best;
    }

    private float ItemPosition(Transform item) => ScrollAxes == Axes.XAxis ? item.LocalPosition.X : item.LocalPosition.Y;

    private void PinToElement(int index, float velocity)
    {
        if (PageScrollableArea == null || index < 0) return;
        float speed = MathF.Max(MathF.Abs(velocity), PageScrollableArea.MinVelocityForPinElements) * PinSpeedScale;
        KillPin();
        Tweener<float>? tween = null;
        tween = World.Tweens.To(() => _destination, PinStep, ItemPosition(PageScrollableArea.Items[index]), speed)
            .SetSpeedBased()
            .SetEase(Ease.Linear)
            .SetTarget(this)
            .OnComplete(() =>
            {
                _pinToElementTween = null;
                OnPinToPageComplete?.Invoke(_cachedPageIndex);
            })
            .OnKill(() =>
            {
                if (_pinToElementTween == tween) _pinToElementTween = null;
            });
        _pinToElementTween = tween;
    }

    private void PinStep(float value)
    {
        SetDestination(value, alwaysReport: true);
        RecalculateCurrentPage();
    }

    private void KillPin()
    {
        var tween = _pinToElementTween;
        _pinToElementTween = null;
        tween?.Kill();
    }

    // --- Position ----------------------------------------------------------------------------------

    private void SetDestination(float d, bool alwaysReport)
    {
        _destination = d;
        float range = Range;
        float percent = range > float.Epsilon ? d / range : 0f;
        bool changed = percent != _percent;
        _percent = percent;
        MoveContent();
        if (changed || alwaysReport) OnScroll?.Invoke(this);
    }

    private void MoveContent()
    {
        if (ContentContainer == null) return;
        var p = ContentContainer.LocalPosition;
        ContentContainer.LocalPosition = ScrollAxes == Axes.XAxis
            ? new Vector3(-_destination, p.Y, p.Z)
            : new Vector3(p.X, _destination, p.Z);
    }

    private void ReadDestinationFromContent()
    {
        if (ContentContainer == null) return;
        var p = ContentContainer.LocalPosition;
        _destination = ScrollAxes == Axes.XAxis ? -p.X : p.Y;
        float range = Range;
        _percent = range > float.Epsilon ? _destination / range : 0f;
    }

    private void ChangeLengths(float contentLength, float visibleAreaLength)
    {
        float oldScrolled = Range * _percent;
        _contentLength = contentLength;
        _visibleAreaLength = visibleAreaLength;
        float range = Range;
        Value = range > float.Epsilon ? oldScrolled / range : 0f;
        _destination = _percent * MathF.Max(range, 0f);
        MoveContent();
    }
}

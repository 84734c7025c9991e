using System.Numerics;
using PizzaKitchen.Engine;
using PizzaKitchen.Engine.Tweens;

namespace PizzaKitchen.Game.Ui.Scroll;

/// <summary>
/// Makes a <see cref="ScrollArea"/> a row of pages: lays the items out <see cref="Offset"/> apart,
/// switches the area into page mode while enabled, forwards its touch and page events and moves it
/// to an item from code. Item i is centred when the content's local x is -offset x i.
/// </summary>
public class PagedScrollArea : Component
{
    public const float DefaultOffset = 15.5f;

    private ScrollArea? _scrollableArea;
    private readonly List<Transform> _items = new();
    private bool _subscribed;
    private Tween? _moveTween;

    /// <summary>The area; when not set, the one on this object.</summary>
    public ScrollArea ScrollableArea
    {
        get => _scrollableArea ??= GetComponent<ScrollArea>() ?? throw new InvalidOperationException($"{Name} has no scroll area.");
        set => _scrollableArea = value;
    }

    /// <summary>The pages in order.</summary>
    public IReadOnlyList<Transform> Items => _items;

    /// <summary>Distance between neighbouring items (scene data).</summary>
    public float Offset { get; set; } = DefaultOffset;

    /// <summary>Lowest speed factor of a pin move (scene data).</summary>
    public float MinVelocityForPinElements { get; set; } = 1f;

    /// <summary>The area's page in page mode, else -1.</summary>
    public int CurrentItemIndex => ScrollableArea.PageIndex;

    /// <summary>Whether the area takes swipes (named apart from the component's own switch).</summary>
    public bool SwipeEnabled => ScrollableArea.AllowSwipeScrolling;

    /// <summary>A move started by <see cref="MoveToPos(int, float, Action?)"/> is running.</summary>
    public bool IsMoving => _moveTween is { IsActive: true, IsComplete: false };

    public event Action? OnStartScrolling;
    public event Action? OnScroll;
    public event Action? OnEndScroll;
    public event Action<int>? OnPageChanged;
    public event Action<int>? OnPinToPageComplete;

    /// <summary>Scales the inertia of a release by its velocity; 1 for every velocity here.</summary>
    public virtual Func<float, float> SensitivityMultiplier => _ => 1f;

    /// <summary>Subscribes to the area and its background item and switches page mode on; an override calls the base.</summary>
    protected override void OnEnable()
    {
        var area = ScrollableArea;
        if (!_subscribed)
        {
            area.OnScroll += OnScrollableAreaScroll;
            area.OnPageChanged += OnScrollableAreaPageChanged;
            area.OnPinToPageComplete += OnScrollableAreaPinToPageComplete;
            if (area.BackgroundUIItem is { } item)
            {
                item.OnDown += OnScrollableAreaStartScroll;
                item.OnRelease += OnScrollableAreaEndScroll;
            }
            _subscribed = true;
        }
        area.PageScrollableArea = this;
    }

    /// <summary>Removes the five subscriptions; an override calls the base.</summary>
    protected override void OnDisable()
    {
        if (!_subscribed) return;
        var area = ScrollableArea;
        area.OnScroll -= OnScrollableAreaScroll;
        area.OnPageChanged -= OnScrollableAreaPageChanged;
        area.OnPinToPageComplete -= OnScrollableAreaPinToPageComplete;
        if (area.BackgroundUIItem is { } item)
        {
            item.OnDown -= OnScrollableAreaStartScroll;
            item.OnRelease -= OnScrollableAreaEndScroll;
        }
        _subscribed = false;
    }

    /// <summary>Takes the items and the distance between them, and lays them out along the axis.</summary>
    public void SetElements(IEnumerable<Transform> elements, float offset)
    {
        _items.Clear();
        _items.AddRange(elements);
        Offset = offset;
        RowLayout.Lay(_items, Offset, ScrollableArea.ScrollAxes);
    }

    /// <summary>Moves the content to centre item <paramref name="newPos"/> (clamped) over a time; the callback runs at the end.</summary>
    public Tween? MoveToPos(int newPos, float time, Action? callback = null)
    {
        var area = ScrollableArea;
        if (area.ContentContainer is not { } content) return null;
        newPos = ClampPos(newPos);
        StopMove();
        area.StopMotion();
        Tween? tween = null;
        tween = World.Tweens.To(() => content.LocalPosition.X, x => MoveContentX(content, x), -Offset * newPos, time)
            .SetTarget(this)
            .OnComplete(() =>
            {
                _moveTween = null;
                area.RecalculateCurrentPage();
                OnEndScroll?.Invoke();
                callback?.Invoke();
            })
            .OnKill(() =>
            {
                if (_moveTween == tween) _moveTween = null;
            });
        _moveTween = tween;
        return tween;
    }

    /// <summary>Centres item <paramref name="newPos"/> (clamped) at once, without events.</summary>
    public void MoveToPos(int newPos)
    {
        var area = ScrollableArea;
        if (area.ContentContainer is not { } content) return;
        StopMove();
        area.StopMotion();
        var p = content.LocalPosition;
        content.LocalPosition = new Vector3(-Offset * ClampPos(newPos), p.Y, p.Z);
        area.FollowContent(report: false);
    }

    /// <summary>Stops a running move where it is (a finger took the content).</summary>
    public void StopMove()
    {
        var tween = _moveTween;
        _moveTween = null;
        tween?.Kill();
    }

    private int ClampPos(int newPos) => Mathf.Clamp(newPos, 0, Math.Max(0, _items.Count - 1));

    private void MoveContentX(Transform content, float x)
    {
        var p = content.LocalPosition;
        content.LocalPosition = new Vector3(x, p.Y, p.Z);
        ScrollableArea.FollowContent();
    }

    /// <summary>The area moved: raises <see cref="OnScroll"/>.</summary>
    protected virtual void OnScrollableAreaScroll(ScrollArea area) => OnScroll?.Invoke();

    /// <summary>A touch went down on the area: raises <see cref="OnStartScrolling"/>.</summary>
    protected virtual void OnScrollableAreaStartScroll() => OnStartScrolling?.Invoke();

    /// <summary>The touch on the area ended: raises <see cref="OnEndScroll"/>.</summary>
    protected virtual void OnScrollableAreaEndScroll() => OnEndScroll?.Invoke();

    /// <summary>The centred page changed: raises <see cref="OnPageChanged"/>.</summary>
    protected virtual void OnScrollableAreaPageChanged(int newPageIndex) => OnPageChanged?.Invoke(newPageIndex);

    /// <summary>A pin move ended: raises <see cref="OnPinToPageComplete"/>.</summary>
    protected virtual void OnScrollableAreaPinToPageComplete(int newPageIndex) => OnPinToPageComplete?.Invoke(newPageIndex);
}

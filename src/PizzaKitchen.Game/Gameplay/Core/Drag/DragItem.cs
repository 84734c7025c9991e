using System.Numerics;
using PizzaKitchen.Engine;
using PizzaKitchen.Engine.Injection;
using PizzaKitchen.Engine.Rendering;
using PizzaKitchen.Engine.Tweens;
using PizzaKitchen.Game.Common.Ui;
using PizzaKitchen.Game.Scenes;
using PizzaKitchen.Game.Ui.Popups;
using TutorialController = PizzaKitchen.Game.Gameplay.Tutorial.TutorialController;

namespace PizzaKitchen.Game.Gameplay.Core.Drag;

/// <summary>
/// The draggable object of the levels: pressed, carried by the finger and dropped near one of its
/// targets (installed there: it glides on in 1 s, then the install callback runs) or elsewhere
/// (the wrong callback runs and it flies home). One behaviour per <see cref="DragStateId"/> in
/// <see cref="Behaviours"/>; tuning from <see cref="DragSettings"/>. The object carries the
/// button's collider and touch item; <see cref="Item"/> is the visible part that moves.
/// </summary>
public class DragItem : AbstractButton
{
    /// <summary>A release this soon after the press (seconds) ...</summary>
    public const float ClickMaxSeconds = 0.5f;
    /// <summary>... and this near its press point (world units) counts as a click.</summary>
    public const float ClickMaxDistance = 1f;
    /// <summary>Hint figures and ghosts stand here, in front of everything.</summary>
    public const float SpiritZ = -50f;
    public const float SpiritAlpha = 0.5f;
    public const float SpiritFadeTime = 0.2f;

    [Inject] private DragSettingsConfig _dragSettingsConfig = null!;
    [Inject] private PopupManager _popupManager = null!;
    [Inject] private TutorialController _tutorialController = null!;

    private List<Transform> _targets = new();
    private Action<DragItem, Transform>? _installAction;
    private Action? _wrongAction;
    private Action<DragItem>? _onCompleteAction;
    private DragSettings _dragSettings = new();
    private Transform? _nearestTarget;
    private bool _isEnabled = true;
    private bool _skipClickTest;
    private Vector3 _startupAngle;
    private readonly List<SpriteRenderer> _spiritSprites = new();
    private Tween? _spiritFade;
    private Action? _putSpiritAway;

    // --- Scene data (set by the builder) ---------------------------------------------------

    /// <summary>A child that follows the finger; the item hangs from it while held.</summary>
    public Transform Cursor { get; internal set; } = null!;

    /// <summary>The visible part: moved, scaled and re-parented.</summary>
    public Transform Item { get; internal set; } = null!;

    /// <summary>An optional shadow under the item, hidden while held.</summary>
    public SpriteRenderer? Shadow { get; internal set; }

    /// <summary>The hint ghost flies to the first target only, else to a random one.</summary>
    public bool SpiritFlyForFirstTargetOnly { get; internal set; }

    /// <summary>The sprites the ghost copies; all active sprites under <see cref="Item"/> when empty.</summary>
    public List<SpriteRenderer> SpritesForSpirit { get; } = new();

    /// <summary>The ghost's root; made on the first hint when not set.</summary>
    public Transform? SpiritRoot { get; internal set; }

    /// <summary>The item's own tuning; when not set, the component on this object if any, else the app's default.</summary>
    public DragCustomSettings? CustomSettings { get; internal set; }

    // --- Set by Init ----------------------------------------------------------------------

    public CameraZoom ToolkitCamera { get; private set; } = null!;
    public Transform? NearestTarget => _nearestTarget;
    public DragSettings Settings => _dragSettings;
    public Action<DragItem, Transform>? InstallAction => _installAction;
    public Action? WrongAction => _wrongAction;
    /// <summary>The caller's list itself: items given the same list share it.</summary>
    public IReadOnlyList<Transform> Targets => _targets;

    // --- State ----------------------------------------------------------------------------

    public DragStateId DragState { get; private set; }

    /// <summary>The cursor's movement in the last tick (world units).</summary>
    public Vector2 CursorVelocity { get; internal set; }

    /// <summary>True while the item is being dragged.</summary>
    public bool IsActiveDrag { get; set; }

    public bool IsEnabled => _isEnabled;

    /// <summary>Unscaled game time of the last press recorded for a click (only with <see cref="DragSettings.InstallByClick"/>).</summary>
    public float GettingTime { get; private set; } = float.NegativeInfinity;

    /// <summary>World point of that press.</summary>
    public Vector2 GettingPosition { get; private set; }

    public Dictionary<DragStateId, IDragBehaviour>? Behaviours { get; protected set; }

    /// <summary>The item was pressed and entered <see cref="DragStateId.Hold"/>.</summary>
    public event Action<DragItem>? OnPress;
    /// <summary>A short, still tap counted as a click.</summary>
    public event Action? OnClick;
    /// <summary>Raised once the new state is set, before its behaviour starts.</summary>
    public event Action<DragStateId, DragItem>? OnChangeState;

    /// <summary>
    /// Sets the targets (kept, not copied), the camera and the callbacks (the install one is called
    /// with the item and the target when it has glided on; the others may be null), takes the
    /// settings and enters <see cref="DragStateId.Idle"/>.
    /// </summary>
    public void Init(List<Transform> targets, CameraZoom camera, Action<DragItem, Transform> installAction,
        Action? wrongAction = null, Action<DragItem>? onCompleteAction = null)
    {
        if (Behaviours == null) InitBehaviour();
        CustomSettings ??= GetComponent<DragCustomSettings>();
        _dragSettings = CustomSettings?.DragSettings ?? _dragSettingsConfig.DefaultDragSettings;
        _targets = targets;
        ToolkitCamera = camera;
        _installAction = installAction;
        _wrongAction = wrongAction;
        _onCompleteAction = onCompleteAction;
        SetState(DragStateId.Idle);
    }

    /// <summary>Builds the behaviour table; a subclass puts its own behaviours in.</summary>
    protected virtual void InitBehaviour()
    {
        Behaviours = new Dictionary<DragStateId, IDragBehaviour>
        {
            [DragStateId.Idle] = new DragIdleBehaviour(),
            [DragStateId.Hold] = new DragHoldBehaviour(),
            [DragStateId.FlyToOrigin] = new DragFlyToOriginBehaviour(),
            [DragStateId.Installed] = new DragInstallBehaviour(),
            [DragStateId.Fitting] = new DragFittingBehaviour(),
        };
    }

    /// <summary>
    /// Leaves the current state's behaviour and, when the new state has one, enters it (raising
    /// <see cref="OnChangeState"/> in between); a state without a behaviour changes nothing.
    /// Setting the current state again leaves and re-enters it.
    /// </summary>
    public virtual void SetState(DragStateId newState)
    {
        if (Behaviours == null) InitBehaviour();
        if (Behaviours!.TryGetValue(DragState, out var current)) current.DeInitState(this);
        if (!Behaviours.TryGetValue(newState, out var next)) return;
        DragState = newState;
        OnChangeState?.Invoke(newState, this);
        next.InitState(this);
    }

    /// <summary>The per-tick step: a popup ends a drag (home it goes), a lifted finger drops the item, then the state's behaviour runs.</summary>
    protected override void Update()
    {
        if (Behaviours == null) InitBehaviour();
        if (_popupManager.IsAnyPopupsOpened && IsActiveDrag)
        {
            IsActiveDrag = false;
            if (DragState != DragStateId.FlyToOrigin) SetState(DragStateId.FlyToOrigin);
            return;
        }
        if (DragState == DragStateId.Hold && !AnyFingerDown()) Release();
        if (Behaviours!.TryGetValue(DragState, out var behaviour)) behaviour.UpdateState(this);
    }

    /// <summary>Ends a hold: installed when over a target, else home.</summary>
    public void Release()
    {
        if (DragState == DragStateId.Hold)
        {
            IsActiveDrag = false;
            SetState(IsCompared() ? DragStateId.Installed : DragStateId.FlyToOrigin);
        }
        if (DragState == DragStateId.Fitting) SetState(DragStateId.Installed);
    }

    /// <summary>
    /// The target test: the first target (in list order) within <see cref="DragSettings.CompareDistance"/>
    /// of the item, or of the item less <see cref="DragSettings.HoldOffset"/>, becomes the nearest
    /// target (the drag ends and the complete callback runs). Always false while disabled.
    /// </summary>
    public bool IsCompared()
    {
        if (!_isEnabled) return false;
        var at = Flat(Item.Position);
        var lessOffset = at - _dragSettings.HoldOffset;
        foreach (var target in _targets)
        {
            var t = Flat(target.Position);
            if (Vector2.Distance(t, at) >= _dragSettings.CompareDistance && Vector2.Distance(t, lessOffset) >= _dragSettings.CompareDistance) continue;
            IsActiveDrag = false;
            _onCompleteAction?.Invoke(this);
            _nearestTarget = target;
            return true;
        }
        _nearestTarget = null;
        return false;
    }

    /// <summary>Lets the item be installed again, and remembers its angles for the hint ghost.</summary>
    public void Enable()
    {
        _isEnabled = true;
        _startupAngle = Item.EulerAngles;
    }

    /// <summary>The target test fails from now on, and a tap installs nothing.</summary>
    public void Disable() => _isEnabled = false;

    /// <summary>
    /// Installs the item on its first target. With no targets it is logged, counts as a click
    /// and flies home as after a miss (wrong callback included).
    /// </summary>
    public void InstallByClick()
    {
        if (TryInstallByClick()) return;
        ClickEventInvoker();
        FlyHomeWithoutClickTest();
    }

    /// <summary>The first target as the nearest, then installed; false (and logged) when there is none.</summary>
    internal bool TryInstallByClick()
    {
        if (_targets.Count == 0)
        {
            World.Log.Warning($"{Name}: installing by a click with no targets; it flies home instead.");
            return false;
        }
        _nearestTarget = _targets[0];
        SetState(DragStateId.Installed);
        return true;
    }

    /// <summary>Home as after a miss, the click test skipped (it already ran, or must not run again).</summary>
    internal void FlyHomeWithoutClickTest()
    {
        _skipClickTest = true;
        SetState(DragStateId.FlyToOrigin);
    }

    /// <summary>Whether the coming home flight skips its click test (read once).</summary>
    internal bool ConsumeSkipClickTest()
    {
        bool skip = _skipClickTest;
        _skipClickTest = false;
        return skip;
    }

    /// <summary>Whether the last recorded press was a short, still tap.</summary>
    internal bool WasShortTap() =>
        Time.UnscaledTime - GettingTime < ClickMaxSeconds && Vector2.Distance(GettingPosition, PointerWorldPoint()) < ClickMaxDistance;

    public void RemoveTarget(Transform target) => _targets.Remove(target);

    /// <summary>Records the press for the click test; only items that install by a click do.</summary>
    public void Getting()
    {
        if (!_dragSettings.InstallByClick) return;
        GettingTime = Time.UnscaledTime;
        GettingPosition = PointerWorldPoint();
    }

    public void ClickEventInvoker() => OnClick?.Invoke();

    /// <summary>
    /// The hint: a half-clear ghost of the item (copies made by the hint service) flies from it to the first (or a random) target in
    /// <paramref name="time"/> seconds at the hint depth, then fades. Nothing without targets or a ghost.
    /// </summary>
    public void ShowTutorial(float time)
    {
        if (_targets.Count == 0) return;
        if (SpiritRoot == null)
        {
            var sprites = SpritesForSpirit.Count > 0 ? SpritesForSpirit : Item.GameObject.GetComponentsInChildren<SpriteRenderer>();
            _spiritSprites.Clear();
            _spiritSprites.AddRange(_tutorialController.CreateSpirit(Item, sprites));
            if (_spiritSprites.Count > 0) SpiritRoot = _spiritSprites[0].Transform.Parent;
            if (SpiritRoot == null) return;
        }
        var root = SpiritRoot;
        World.Tweens.Kill(root);
        _spiritFade = null;
        root.GameObject.SetActive(true);
        var from = Item.Position;
        root.Position = new Vector3(from.X, from.Y, SpiritZ);
        root.EulerAngles = _startupAngle;
        foreach (var sprite in _spiritSprites) sprite.Color = sprite.Color.WithAlpha(SpiritAlpha);
        var target = SpiritFlyForFirstTargetOnly ? _targets[0] : _targets[World.Random.Next(_targets.Count)];
        var to = target.Position;
        root.MoveTo(new Vector3(to.X, to.Y, SpiritZ), time).OnComplete(BreakTutorial);
    }

    /// <summary>The ghost fades out and is put away.</summary>
    public void BreakTutorial()
    {
        // Asked every tick while a finger is down: a ghost put away or fading out is left to it.
        if (SpiritRoot is not { } root || !root.GameObject.ActiveSelf || _spiritFade is { IsPlaying: true }) return;
        World.Tweens.Kill(root);
        var sequence = World.Tweens.Sequence().SetTarget(root);
        foreach (var sprite in _spiritSprites) sequence.Join(sprite.FadeTo(0f, SpiritFadeTime).SetEase(Ease.Linear));
        sequence.InsertCallback(SpiritFadeTime, _putSpiritAway ??= PutSpiritAway);
        _spiritFade = sequence;
    }

    // A method, not a lambda over the root: a captured local would be allocated on every call, returns included.
    private void PutSpiritAway() => SpiritRoot?.GameObject.SetActive(false);

    public static Vector3 ToVector3(float x, float y) => new(x, y, 1f);

    public static Vector3 ToVector3(Vector2 size) => new(size.X, size.Y, 1f);

    /// <summary>A touch went down on the item: the drag begins.</summary>
    protected override void Presed()
    {
        base.Presed();
        SetState(DragStateId.Hold);
        OnPress?.Invoke(this);
    }

    /// <summary>Nothing: a drag ends when the finger is found lifted in the per-tick step.</summary>
    protected override void Released() { }

    /// <summary>Where the first touch (else the mouse) is, in screen pixels.</summary>
    internal Vector2 InputPosition() => World.Input.FirstTouchOrPointer;

    /// <summary>The pointer's world point (x, y) through the item's camera.</summary>
    internal Vector2 PointerWorldPoint() => ScreenCamera()?.ScreenToWorldPoint(InputPosition()) ?? Vector2.Zero;

    /// <summary>The engine camera that turns screen points into world points.</summary>
    internal Camera? ScreenCamera() => ToolkitCamera?.GetComponent<Camera>() ?? Camera.MainOf(World);

    /// <summary>The setting's ease on a tween; an unset ease keeps the tweens' default.</summary>
    internal static T Eased<T>(T tween, Ease? ease) where T : Tween => ease is { } e ? tween.SetEase(e) : tween;

    internal static Vector2 Flat(Vector3 v) => new(v.X, v.Y);

    private bool AnyFingerDown()
    {
        var input = World.Input;
        for (int i = 0; i < input.TouchCount; i++)
            if (input.GetTouch(i).IsDown) return true;
        return false;
    }
}

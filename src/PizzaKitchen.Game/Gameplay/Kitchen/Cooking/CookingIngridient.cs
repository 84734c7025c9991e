using PizzaKitchen.Engine;
using PizzaKitchen.Engine.Injection;
using PizzaKitchen.Engine.Rendering;
using PizzaKitchen.Engine.Tweens;
using PizzaKitchen.Game.Common.Sounds;
using PizzaKitchen.Game.Gameplay.Core.Drag;
using PizzaKitchen.Game.Ui.Buttons;

namespace PizzaKitchen.Game.Gameplay.Kitchen.Cooking;

/// <summary>
/// One ingredient of a cooking set: taken by its drag item (or its button) and, once on the target,
/// run through its chain of preparation steps one at a time, the scene locked (and zoomed or dimmed
/// when asked) while the chain runs. Now and then the set shakes it as a hint.
/// </summary>
public class CookingIngridient : Component
{
    public const float ZoomedFactor = 1.3f;
    public const float ZoomTime = 1f;
    public const float DimAlpha = 0.5f;
    public const float DimTime = 0.5f;
    public const float ShakeAngle = 10f;
    public const float ShakeTurnTime = 0.1f;
    public const int ShakeTurnLoops = 6;
    public const float ShakeHop = 1f;
    public const float ShakeHopTime = 0.25f;
    public const int ShakeHopLoops = 2;
    public const float ShadowReturnTime = 0.25f;

    [Inject] private SoundManager _soundManager = null!;

    private Action? _startGameplayCallback;
    private Action<CookingIngridient>? _completeCallback;
    private CookingToolSet _toolSet = null!;
    private Tween? _shadowTween;
    private bool _listening;

    public IngridientId IngridientId { get; internal set; }
    /// <summary>The drag item that takes the ingredient to the target (scene data; may be none).</summary>
    public DragItem? DragItem { get; internal set; }
    /// <summary>Played when the set shows its ingredients (scene data; may be none).</summary>
    public ParticleEmitter? ParticleSpawn { get; internal set; }

    /// <summary>The chain of steps in order; each leaves the list when it starts (scene data).</summary>
    internal readonly List<BaseCookingGameplay> Gameplays = new();
    /// <summary>A button that starts the chain instead of a drag (scene data; may be none).</summary>
    internal AbstractExtendedButton? ButtonActive;
    internal bool NeedToCameraZoom;
    internal bool NeedToShowBlackScreen;
    /// <summary>Played when the ingredient is picked up (scene data).</summary>
    internal string PickUpSfxKey = "";

    /// <summary>Takes the tool set and the set's callbacks and readies the button and the drag item.</summary>
    public void Init(CookingToolSet toolSet, Action? startGameplayCallback, Action<CookingIngridient>? completeGameplayCallback)
    {
        ButtonActive?.Init(Execute);
        _startGameplayCallback = startGameplayCallback;
        _completeCallback = completeGameplayCallback;
        _toolSet = toolSet;
        if (DragItem == null) return;
        DragItem.Init([toolSet.DragTarget], toolSet.KitchenCamera, (_, _) => { }, () => { });
        Listen(true);
    }

    /// <summary>Listens to the drag item again once re-enabled after an Init.</summary>
    protected override void OnEnable()
    {
        if (_toolSet != null) Listen(true);
    }

    /// <summary>A disabled ingredient stops listening to its drag item.</summary>
    protected override void OnDisable() => Listen(false);

    /// <summary>Starts the chain, and runs its next step each time one completes; with no step left the chain ends.</summary>
    public void Execute()
    {
        ButtonActive?.GameObject.SetActive(false);
        var started = _startGameplayCallback;
        _startGameplayCallback = null;
        started?.Invoke();
        if (Gameplays.Count > 0)
        {
            // Taken off the list before it starts, so a step that is done at once does not run again.
            var step = Gameplays[0];
            Gameplays.RemoveAt(0);
            _toolSet.InputLocker.SetActive(true);
            if (NeedToCameraZoom) Zoom(ZoomedFactor);
            if (NeedToShowBlackScreen) Dim(DimAlpha);
            step.Init(Execute, _toolSet, IngridientId);
            return;
        }
        if (NeedToShowBlackScreen) Dim(0f);
        if (NeedToCameraZoom) Zoom(1f);
        _toolSet.InputLocker.SetActive(false);
        _completeCallback?.Invoke(this);
    }

    /// <summary>The idle hint: a wiggle and a hop, the shadow back once it lands; only while the item lies idle.</summary>
    public void Shake()
    {
        if (DragItem is not { DragState: DragStateId.Idle } drag) return;
        if (drag.Shadow != null) drag.Shadow.Color = drag.Shadow.Color.WithAlpha(0f);
        var item = drag.Item;
        var angles = item.LocalEulerAngles;
        item.LocalRotateTo(angles with { Z = ShakeAngle }, ShakeTurnTime).SetEase(Ease.Linear).SetLoops(ShakeTurnLoops, LoopType.Yoyo);
        item.LocalMoveY(ShakeHop, ShakeHopTime).SetRelative().SetLoops(ShakeHopLoops, LoopType.Yoyo).OnComplete(() =>
        {
            if (drag.DragState == DragStateId.Idle && drag.Shadow != null) _shadowTween = drag.Shadow.FadeTo(1f, ShadowReturnTime);
        });
    }

    private void Listen(bool on)
    {
        if (DragItem == null || on == _listening) return;
        _listening = on;
        if (on) DragItem.OnChangeState += ChangeStateHandler;
        else DragItem.OnChangeState -= ChangeStateHandler;
    }

    private void ChangeStateHandler(DragStateId state, DragItem item)
    {
        switch (state)
        {
            case DragStateId.Hold:
                if (PickUpSfxKey.Length > 0) _soundManager.PlaySfx(PickUpSfxKey);
                _shadowTween?.Kill();
                _toolSet.InputLocker.SetActive(true);
                break;
            case DragStateId.Idle:
                _toolSet.InputLocker.SetActive(false);
                break;
            case DragStateId.Installed:
                Execute();
                break;
        }
    }

    // A new zoom or dim replaces a running one, so the last asked value is where it ends.
    private void Zoom(float factor)
    {
        var camera = _toolSet.KitchenCamera;
        World.Tweens.Kill(camera);
        World.Tweens.To(() => camera.Zoom, v => camera.Zoom = v, factor, ZoomTime).SetTarget(camera);
    }

    private void Dim(float alpha)
    {
        var screen = _toolSet.UiBlackScreen;
        World.Tweens.Kill(screen);
        screen.FadeTo(alpha, DimTime);
    }
}

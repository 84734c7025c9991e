using System.Collections;
using System.Numerics;
using PizzaKitchen.Engine;
using PizzaKitchen.Engine.Injection;
using PizzaKitchen.Engine.Rendering;
using PizzaKitchen.Engine.Tweens;
using PizzaKitchen.Game.Common.Sounds;
using PizzaKitchen.Game.Common.Utils.Extensions;
using PizzaKitchen.Game.Gameplay.Kitchen.Dough;
using PizzaKitchen.Game.Ui.Buttons;

namespace PizzaKitchen.Game.Gameplay.Kitchen.Cooking;

/// <summary>
/// The egg of the egg step: it comes to the bowl, takes one swipe and breaks; with the dough
/// kitchen's knife (and a right swipe) the knife taps it first. The shells open, the yolk drops,
/// the egg's layer shows in the bowl and the shells go off to the right.
/// </summary>
public sealed class EggIngridient : Component
{
    public const string BreakEggSfxKey = "s_Gameplay.PizzaCooking.BreakingEeg";
    public const float MoveInTime = 0.5f;
    public const float LeaveX = 40f;
    public const float LeaveTime = 2f;
    public const float LayerShowTime = 0.1f;
    /// <summary>Seconds from the swipe to the callback: with the knife's tap, and without.</summary>
    public const float BreakWithKnifeTime = 1.6f;
    public const float BreakTime = 0.6f;

    private static readonly WaitSeconds WaitKnifeAim = Wait.Seconds(0.6f);
    private static readonly WaitSeconds WaitKnifeRise = Wait.Seconds(0.3f);
    private static readonly WaitSeconds WaitKnifeDrop = Wait.Seconds(0.1f);
    private static readonly WaitSeconds WaitCrack = Wait.Seconds(0.2f);
    private static readonly WaitSeconds WaitOpen = Wait.Seconds(0.4f);
    private static readonly WaitSeconds WaitShown = Wait.Seconds(0.5f);

    [Inject] private SoundManager _soundManager = null!;

    // Scene data.
    internal SpriteRenderer WholeSpr = null!;
    internal readonly List<SpriteRenderer> CrackedParts = new();
    internal SpriteRenderer Yolk = null!;
    internal SpriteRenderer? Shadow;
    /// <summary>Where the egg stands, from the drop target.</summary>
    internal Vector3 GameplayWpLocalOffset;
    public ButtonSwype ButtonSwype { get; internal set; } = null!;

    private Transform? _knife;
    private CookingToolSet _toolSet = null!;
    private IngridientId _ingridientId;
    private Action? _completeCallback;

    /// <summary>Shells and yolk hidden, the swipe area off until the egg is in place.</summary>
    protected override void Awake()
    {
        foreach (var part in CrackedParts)
        {
            part.SetAlpha(0f);
            part.GameObject.SetActive(false);
        }
        Yolk.SetAlpha(0f);
        Yolk.Transform.LocalScale = new Vector3(1f, 0f, 1f);
        Yolk.GameObject.SetActive(false);
        ButtonSwype.GameObject.SetActive(false);
    }

    /// <summary>Takes the knife when the kitchen has one, and brings the egg to the bowl; there it waits for a swipe.</summary>
    public void Prepare(CookingToolSet toolSet, IngridientId ingridientId, Action completeCallBack)
    {
        _knife = (toolSet as DoughToolSet)?.Knife;
        _toolSet = toolSet;
        _ingridientId = ingridientId;
        _completeCallback = completeCallBack;
        // Whatever was still moving the egg (its glide onto the target) gives way to this move.
        Transform.KillTweens();
        Transform.SetParent(null);
        Transform.LocalRotateTo(Vector3.Zero, MoveInTime);
        Transform.MoveTo(toolSet.DragTarget.Position + GameplayWpLocalOffset, MoveInTime).OnComplete(() =>
        {
            ButtonSwype.GameObject.SetActive(true);
            ButtonSwype.Init(SwypeHandler, WrongSwypeHandler);
        });
    }

    public void SwypeHandler()
    {
        ButtonSwype.GameObject.SetActive(false);
        StartCoroutine(BreakYield(true));
    }

    /// <summary>A swipe the wrong way breaks the egg as well, only without the knife.</summary>
    public void WrongSwypeHandler()
    {
        ButtonSwype.GameObject.SetActive(false);
        StartCoroutine(BreakYield(false));
    }

    public IEnumerator BreakYield(bool isSwype)
    {
        if (_knife != null && isSwype)
        {
            var knife = _knife;
            knife.GameObject.SetActive(true);
            var at = Transform.Position;
            knife.MoveTo(new Vector3(at.X + 0.3f, at.Y, knife.Position.Z), 0.5f).SetEase(Ease.OutBack);
            knife.LocalRotateTo(new Vector3(0f, 0f, 60f), 0.75f).SetEase(Ease.OutBack);
            yield return WaitKnifeAim;
            knife.MoveByY(0.8f, 0.3f);
            yield return WaitKnifeRise;
            knife.MoveByY(-0.8f, 0.2f).SetEase(Ease.OutBack);
            yield return WaitKnifeDrop;
            knife.LocalMoveTo(Vector3.Zero, 1f).OnComplete(() => knife.GameObject.SetActive(false));
            knife.LocalRotateTo(Vector3.Zero, 0.5f);
        }

        _soundManager.PlaySfx(BreakEggSfxKey);
        WholeSpr.Transform.LocalMoveY(-0.25f, 0.05f).SetRelative().SetLoops(2, LoopType.Yoyo);
        foreach (var part in CrackedParts)
        {
            part.GameObject.SetActive(true);
            part.FadeTo(1f, 0.05f);
        }
        WholeSpr.FadeTo(0.45f, 0.05f);
        yield return WaitCrack;

        WholeSpr.FadeTo(0f, 0.1f);
        foreach (var part in CrackedParts)
        {
            part.FadeTo(1f, 0.1f);
            part.Transform.LocalMoveTo(Vector3.Zero, 0.3f);
            part.Transform.LocalRotateTo(Vector3.Zero, 0.3f);
        }
        Yolk.GameObject.SetActive(true);
        Yolk.FadeTo(1f, 0.1f);
        Yolk.Transform.ScaleY(1f, 0.5f);
        Yolk.Transform.LocalMoveY(-0.5f, 0.5f).SetEase(Ease.InCubic);
        yield return WaitOpen;

        _toolSet.IngridientLayers?.ShowLayer(_ingridientId, LayerShowTime);
        Yolk.FadeTo(0f, 0.1f);
        _completeCallback?.Invoke();
        yield return WaitShown;

        var p = Transform.Position;
        Transform.MoveTo(p with { X = LeaveX }, LeaveTime).OnComplete(() => GameObject.SetActive(false));
    }
}

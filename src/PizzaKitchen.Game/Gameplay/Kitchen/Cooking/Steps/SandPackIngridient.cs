using System.Collections;
using System.Numerics;
using PizzaKitchen.Engine;
using PizzaKitchen.Engine.Animation;
using PizzaKitchen.Engine.Injection;
using PizzaKitchen.Engine.Rendering;
using PizzaKitchen.Engine.Tweens;
using PizzaKitchen.Game.Common.Sounds;
using PizzaKitchen.Game.Common.Utils.Extensions;
using PizzaKitchen.Game.Gameplay.Kitchen.Dough;
using PizzaKitchen.Game.Ui.Buttons;

namespace PizzaKitchen.Game.Gameplay.Kitchen.Cooking;

/// <summary>
/// The pack of the sand-pack step: it comes forward big, a dashed line with a running arrow shows
/// where to swipe, and one swipe cuts it open (with scissors in the dough kitchen; elsewhere it
/// opens at once, silently). Swipes while a cut runs are ignored.
/// </summary>
public sealed class SandPackIngridient : Component
{
    public const int CutCount = 1;
    public const float ScissorsCutPos = 1.5f;
    public const string AnimatorBlendParamName = "Blend";
    public const float CutLineAnimationTime = 1.0f;
    public const float CutLineAnimationDelayTime = 0.5f;
    public const string SandPackSfxCute = "s_Gameplay.PizzaCooking.Notching";
    public const string SandPackSfxBreak = "s_Gameplay.PizzaCooking.TapYeast";
    public const float MoveInTime = 0.5f;
    public const float TurnTime = 0.5f;
    public const float ScissorsComeTime = 1f;
    /// <summary>Seconds from the swipe to the callback with scissors.</summary>
    public const float CutTime = 1.1f;
    public const float CutLineWidth = 2.57f;
    public const float CutLineArrowX = 2.64f;
    public const float ScissorsLeaveX = -60f;

    private static readonly WaitSeconds WaitMoveIn = Wait.Seconds(MoveInTime);
    private static readonly WaitSeconds WaitScissors = Wait.Seconds(ScissorsComeTime);
    private static readonly WaitSeconds WaitCut = Wait.Seconds(CutTime);

    [Inject] private SoundManager _soundManager = null!;

    // Scene data.
    /// <summary>The pack's scale while it is cut, and after.</summary>
    internal Vector3 FullScreenSize = Vector3.One;
    internal Vector3 EndCutSize = Vector3.One;
    /// <summary>Where the scissors wait for the swipe.</summary>
    internal Transform ScissorsWp = null!;
    internal Vector3 GameplayWpLocalOffset;
    public ButtonSwype ButtonSwype { get; internal set; } = null!;
    internal AnimationPlayer Animator = null!;
    internal readonly List<SpriteRenderer> CutLineSprites = new();
    /// <summary>The line that grows along the cut (drawn sliced, so its width can change).</summary>
    internal SpriteRenderer CutLine = null!;
    internal Transform CutLineArrow = null!;

    private ScissorsTool? _scissorsTool;
    private Action? _completeCallback;
    private int _cutCounter;
    private bool _animated;
    private Sequence? _cutLineTween;
    private readonly float _timeAlphaCutLineSprites = 0.3f;

    public int CutCounter => _cutCounter;
    public bool IsCutting => _animated;

    /// <summary>The line hidden and the swipe area off until the pack is in place.</summary>
    protected override void Awake()
    {
        foreach (var sprite in CutLineSprites) sprite.SetAlpha(0f);
        ButtonSwype.GameObject.SetActive(false);
    }

    /// <summary>Brings the pack forward (and the scissors, in the dough kitchen), then shows the line and waits for the swipe. The id is not used.</summary>
    public IEnumerator Cute(CookingToolSet toolSet, IngridientId ingridientId, Action completeCallback)
    {
        _completeCallback = completeCallback;
        _scissorsTool = (toolSet as DoughToolSet)?.Scissors;
        Transform.KillTweens();
        Transform.SetParent(null);
        Transform.MoveTo(toolSet.GameplayWp.Position + GameplayWpLocalOffset, MoveInTime);
        Transform.ScaleTo(FullScreenSize, MoveInTime);
        yield return WaitMoveIn;

        Transform.RotateTo(Vector3.Zero, TurnTime);
        if (_scissorsTool != null)
        {
            var scissors = _scissorsTool.Transform;
            scissors.GameObject.SetActive(true);
            scissors.Position = scissors.Position with { Z = ScissorsWp.Position.Z };
            scissors.MoveTo(ScissorsWp.Position, ScissorsComeTime);
        }
        yield return WaitScissors;

        StartCutLineAnim();
        ButtonSwype.GameObject.SetActive(true);
        ButtonSwype.Init(SwypeHandler, WrongSwypeHandler);
    }

    public void SwypeHandler()
    {
        ButtonSwype.GameObject.SetActive(false);
        if (_animated) return;
        _animated = true;
        _cutCounter++;
        if (_cutCounter >= CutCount) StopCutLineAnim();
        StartCoroutine(SuccessCuttingYield(_cutCounter >= CutCount));
    }

    /// <summary>A swipe the wrong way does nothing; the area stays for another try.</summary>
    public void WrongSwypeHandler() { }

    public IEnumerator SuccessCuttingYield(bool isLastCut)
    {
        World.Tweens.Sequence().AppendInterval(_timeAlphaCutLineSprites + 0.1f).AppendCallback(StopCutLineAnim).SetTarget(this);
        if (_scissorsTool != null)
        {
            StartCoroutine(_scissorsTool.ChopYield(ScissorsCutPos));
            _soundManager.PlaySfx(SandPackSfxBreak);
            _soundManager.PlaySfx(SandPackSfxCute);
            var animator = Animator;
            World.Tweens.To(() => animator.GetFloat(AnimatorBlendParamName), v => animator.SetFloat(AnimatorBlendParamName, v), _cutCounter, 0.5f)
                .SetTarget(animator);
            yield return WaitCut;
            if (isLastCut)
            {
                var scissors = _scissorsTool.Transform;
                scissors.MoveByX(ScissorsLeaveX, 1f).OnComplete(() => scissors.GameObject.SetActive(false));
            }
        }
        _animated = false;
        if (!isLastCut) yield break;
        Transform.ScaleTo(EndCutSize, 0.5f);
        _completeCallback?.Invoke();
    }

    public void StartCutLineAnim()
    {
        foreach (var sprite in CutLineSprites) sprite.FadeTo(1f, _timeAlphaCutLineSprites);
        var line = CutLine;
        var arrow = CutLineArrow;
        _cutLineTween?.Kill();
        _cutLineTween = World.Tweens.Sequence()
            .AppendCallback(() =>
            {
                SetCutLineWidth(line, 0f);
                arrow.LocalPosition = Vector3.Zero;
            })
            .Append(World.Tweens.Float(0f, CutLineWidth, CutLineAnimationTime, w => SetCutLineWidth(line, w)).SetEase(Ease.Linear))
            .Insert(0.01f, arrow.LocalMoveX(CutLineArrowX, CutLineAnimationTime).SetEase(Ease.Linear))
            .AppendInterval(CutLineAnimationDelayTime)
            .SetLoops(-1, LoopType.Restart)
            .SetTarget(this);
    }

    /// <summary>The line grows from its left end, where the arrow starts.</summary>
    private static void SetCutLineWidth(SpriteRenderer line, float width)
    {
        line.Size = line.Size with { X = width };
        line.Transform.LocalPosition = line.Transform.LocalPosition with { X = width / 2f };
    }

    public void StopCutLineAnim()
    {
        _cutLineTween?.Kill();
        _cutLineTween = null;
        foreach (var sprite in CutLineSprites) sprite.FadeTo(0f, 0.2f);
    }
}

using System.Collections;
using System.Numerics;
using PizzaKitchen.Engine;
using PizzaKitchen.Engine.Injection;
using PizzaKitchen.Engine.Rendering;
using PizzaKitchen.Engine.Tweens;
using PizzaKitchen.Game.Common.Sounds;
using PizzaKitchen.Game.Vorn;

namespace PizzaKitchen.Game.Ui.Popups;

/// <summary>
/// The win window at the end of a level: its decorations grow and spin, then the fanfare plays,
/// the title swings, sparkles burst behind it and its decoration grows. A plain window (it moves in at
/// once and says nothing: the level has just praised the player); opened as a dialog, so its answer
/// (or the back key) moves the game on.
/// </summary>
public class PopupWin : PopupScreenWindow
{
    public const string WinSfxKey = "s_Gameplay.Common.Win";
    public const float DecorDelay = 0.2f;
    public const float DecorGrowTime = 0.85f;
    public const float DecorTurnTime = 5f;
    public const float FanfareDelay = 0.5f;
    public const float TitleTurnTime = 1.5f;
    public static readonly Vector3 TitleTurn = new(0f, 0f, -20f);
    public const float TitleDecorGrowTime = 1f;
    public const float SparkleTime = 0.8f;

    [Inject] private SoundManager _soundManager = null!;

    /// <summary>Scene data of the template.</summary>
    internal Transform TitleMask = null!;
    internal ParticleEmitter? TitleAppearFx;
    internal Transform? TitleDecor;
    internal List<DecorElement> Decor = new();
    internal ICrosspromoIconButton? BaseCrosspromoIconButton;

    /// <summary>A decoration: the uniform scale it grows to and the degrees it turns per five seconds.</summary>
    public sealed class DecorElement(Transform transform, float endScale, float endRotation)
    {
        public Transform Transform { get; } = transform;
        public float EndScale { get; } = endScale;
        public float EndRotation { get; } = endRotation;
    }

    /// <summary>Starts the entrance of decorations, fanfare, title and sparkles.</summary>
    protected override void Start() => StartCoroutine(AppearCoroutine());

    /// <summary>The window's show move, then the cross-promotion icon checks whether to show.</summary>
    protected override void OnShow(Action callback) => base.OnShow(() =>
    {
        callback();
        BaseCrosspromoIconButton?.CheckForShow();
    });

    private IEnumerator AppearCoroutine()
    {
        foreach (var decor in Decor)
        {
            decor.Transform.ScaleTo(decor.EndScale, DecorGrowTime).SetEase(Ease.OutBack).SetDelay(DecorDelay);
            decor.Transform.LocalRotateBy(new Vector3(0f, 0f, decor.EndRotation), DecorTurnTime).SetEase(Ease.Linear).SetLoops(-1, LoopType.Restart);
        }
        yield return Wait.Seconds(FanfareDelay);
        _soundManager.PlaySfx(WinSfxKey);
        TitleMask.LocalRotateTo(TitleTurn, TitleTurnTime);
        TitleAppearFx?.Play();
        TitleDecor?.ScaleTo(1f, TitleDecorGrowTime);
        yield return Wait.Seconds(SparkleTime);
        TitleAppearFx?.Stop();
    }
}

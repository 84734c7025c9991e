using System.Numerics;
using PizzaKitchen.Engine;
using PizzaKitchen.Engine.Injection;
using PizzaKitchen.Engine.Rendering;
using PizzaKitchen.Engine.Tweens;
using PizzaKitchen.Game.Common.Utils.Extensions;

namespace PizzaKitchen.Game.Gameplay.Tutorial;

/// <summary>A rotating circle of arrows that shows a stirring or rolling move; hiding it also disarms the idle hint.</summary>
public sealed class CircleTutorial : Component
{
    public const float TurnSeconds = 3f;

    [Inject] private TutorialController _tutorialController = null!;

    /// <summary>The sprites that fade (scene data).</summary>
    internal List<SpriteRenderer> Sprites = new();
    /// <summary>What turns (scene data).</summary>
    internal Transform? RotatingRoot;
    internal float ShowTime = 0.25f;
    private readonly List<Tween> _tweens = new();
    private bool _spinning;

    /// <summary>Starts the endless turn the first time the circle is active.</summary>
    protected override void OnEnable()
    {
        if (_spinning || RotatingRoot == null) return;
        _spinning = true;
        RotatingRoot.LocalRotateBy(new Vector3(0f, 0f, 360f), TurnSeconds).SetEase(Ease.Linear).SetLoops(-1, LoopType.Restart);
    }

    public void Show()
    {
        GameObject.SetActive(true);
        KillFades();
        foreach (var sprite in Sprites)
        {
            sprite.SetAlpha(0f);
            Keep(sprite.SetAlpha(1f, ShowTime));
        }
    }

    public void Hide()
    {
        _tutorialController.Deinit();
        KillFades();
        foreach (var sprite in Sprites) Keep(sprite.SetAlpha(0f, ShowTime));
        Invoke(Disable, ShowTime);
    }

    public void Disable() => GameObject.SetActive(false);

    /// <summary>A circle that goes away disarms the hint it belonged to.</summary>
    protected override void OnDestroy() => _tutorialController.Deinit();

    private void Keep(Tween? tween)
    {
        if (tween != null) _tweens.Add(tween);
    }

    private void KillFades()
    {
        foreach (var tween in _tweens) tween.Kill();
        _tweens.Clear();
    }
}

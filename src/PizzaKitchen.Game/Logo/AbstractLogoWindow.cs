using System.Numerics;
using PizzaKitchen.Engine;
using PizzaKitchen.Engine.Injection;
using PizzaKitchen.Engine.Tweens;
using PizzaKitchen.Game.Advertisment;

namespace PizzaKitchen.Game.Logo;

/// <summary>
/// A start window of the logo scene. The sequence (<see cref="LogoController"/>) shows it when it
/// says it is needed and has not been shown in this visit; the window calls <see cref="End"/> when
/// it is done.
/// </summary>
public abstract class AbstractLogoWindow : Component
{
    public const float AppearTime = 0.35f;
    public const float AppearFrom = 0.7f;

    [Inject] private IContentService _contentService = null!;

    public event Action OnEnd = delegate { };

    public bool WasShowed { get; private set; }

    protected IContentService ContentService => _contentService;

    /// <summary>Whether the window has a question to ask now.</summary>
    public abstract bool NeedToShow { get; }

    public abstract void Show();

    public abstract void Hide();

    /// <summary>Hides the window, marks it shown and raises <see cref="OnEnd"/>.</summary>
    public void End()
    {
        Hide();
        WasShowed = true;
        OnEnd();
    }

    /// <summary>Activates a window's object, growing it in with a small overshoot.</summary>
    protected static void Appear(GameObject window)
    {
        window.SetActive(true);
        window.Transform.KillTweens();
        window.Transform.LocalScale = new Vector3(AppearFrom, AppearFrom, 1f);
        window.Transform.ScaleTo(1f, AppearTime).SetEase(Ease.OutBack);
    }
}

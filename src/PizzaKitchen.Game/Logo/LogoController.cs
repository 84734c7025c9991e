using PizzaKitchen.Engine;

namespace PizzaKitchen.Game.Logo;

/// <summary>
/// Walks the logo scene's start windows in list order, showing each one that is needed and not yet
/// shown in this visit, one after another; when none is left it raises <see cref="OnEnd"/> (once),
/// leaving the last window as it is.
/// </summary>
public class LogoController : Component
{
    /// <summary>Scene data: the windows, in order.</summary>
    internal List<AbstractLogoWindow> LogoWindows = new();
    private AbstractLogoWindow? _currentWindow;
    private bool _ended;

    public event Action OnEnd = delegate { };

    public AbstractLogoWindow? CurrentWindow => _currentWindow;

    public void StartLogoCycle() => ShowNextWindow(null);

    /// <summary>Shows the next window; with none left, ends the sequence (<paramref name="lastWindow"/> is not shown again).</summary>
    public void ShowNextWindow(AbstractLogoWindow? lastWindow)
    {
        var next = LogoWindows.FirstOrDefault(w => w.NeedToShow && !w.WasShowed);
        if (next != null)
        {
            _currentWindow = next;
            next.OnEnd += CompleteWindow;
            next.Show();
            return;
        }
        CompleteLogo();
    }

    /// <summary>Raises <see cref="OnEnd"/>, at most once per visit.</summary>
    public void CompleteLogo()
    {
        if (_ended) return;
        _ended = true;
        OnEnd();
    }

    private void CompleteWindow()
    {
        var window = _currentWindow!;
        window.OnEnd -= CompleteWindow;
        ShowNextWindow(window);
    }
}

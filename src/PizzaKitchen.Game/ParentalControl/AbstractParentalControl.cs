using PizzaKitchen.Engine;
using PizzaKitchen.Engine.Injection;
using PizzaKitchen.Game.Advertisment;
using PizzaKitchen.Game.Common.Architecture;
using PizzaKitchen.Game.Common.Debug.Logs;

namespace PizzaKitchen.Game.ParentalControl;

/// <summary>
/// The base of the question gates. <see cref="ControlTransitionIos"/> asks: it keeps the
/// transition, prepares a question and shows it through the presenter of the show mode (the popup
/// one when no other is bound). A right answer opens the way on, and taking it grants the
/// transition, which runs once the question has gone, so that what it closes or opens meets the screen it was written for. While a granted
/// transition runs, a gate request inside it passes at once (one question per tap); a request made
/// while a question is up is dropped with a log line; a question closed without a right answer runs
/// nothing.
/// </summary>
public abstract class AbstractParentalControl : IParentalControl
{
    [Inject] private IContentService _contentService = null!;
    [Inject(Id = ParentalControlShowMode.Popup)] private IParentalControlShowMode _popupShowMode = null!;
    [Inject(Id = ParentalControlShowMode.Vorn, Optional = true)] private IParentalControlShowMode? _vornShowMode = null;
    [Inject] private IDebugService _debugService = null!;
    [Inject] private World _world = null!;
    private bool _answeredRight;
    private bool _granted;
    private bool _inGrantedTransition;

    public event Action OnShow = delegate { };
    public event Action OnHide = delegate { };
    public event Action<bool> OnParentalControlResult = delegate { };

    public bool IsShowed { get; private set; }

    /// <summary>The transition waiting for the answer.</summary>
    public Action? Transition { get; private set; }

    /// <summary>Whether the way on was taken after a right answer, so the transition runs when the question goes.</summary>
    public bool IsGranted => _granted;

    protected IContentService ContentService => _contentService;
    protected Random Random => _world.Random;

    public abstract string Question { get; }

    /// <summary>Runs the transition at once (asks nothing).</summary>
    public virtual void ControlTransition(Action? transition, ParentalControlShowMode showMode) => transition?.Invoke();

    /// <summary>The same as <see cref="ControlTransition"/>: runs at once.</summary>
    public void ControlTransitionOther(Action? transition, ParentalControlShowMode showMode) => transition?.Invoke();

    /// <summary>Asks the question before the transition may run.</summary>
    public void ControlTransitionIos(Action? transition, ParentalControlShowMode showMode)
    {
        if (transition == null) return;
        if (_inGrantedTransition || !ParentalControlSettings.IsParentalControlForcedOn)
        {
            transition();
            return;
        }
        if (IsShowed)
        {
            _debugService.Log("Parental gate: a request while the question is up was dropped");
            return;
        }
        Transition = transition;
        _answeredRight = false;
        _granted = false;
        PrepareToControl();
        ShowParentalControl(showMode);
    }

    /// <summary>Makes a new question.</summary>
    protected abstract void PrepareToControl();

    /// <summary>Raises the answer; a right one opens the way on.</summary>
    public void Result(bool result)
    {
        _answeredRight = result;
        OnParentalControlResult(result);
    }

    /// <summary>The way on was taken: after a right answer the transition runs once the question has gone.</summary>
    public void Grant() => _granted = IsShowed && _answeredRight;

    private void ShowParentalControl(ParentalControlShowMode showMode)
    {
        var presenter = showMode == ParentalControlShowMode.Popup || _vornShowMode == null ? _popupShowMode : _vornShowMode;
        IsShowed = true;
        presenter.Show(Close);
        OnShow();
    }

    /// <summary>The question has gone: a granted transition runs now, once; any other is dropped.</summary>
    public void Close()
    {
        if (!IsShowed) return;
        IsShowed = false;
        var transition = _granted ? Transition : null;
        _granted = false;
        _answeredRight = false;
        Transition = null;
        OnHide();
        if (transition == null) return;
        _inGrantedTransition = true;
        try { transition(); }
        finally { _inGrantedTransition = false; }
    }
}

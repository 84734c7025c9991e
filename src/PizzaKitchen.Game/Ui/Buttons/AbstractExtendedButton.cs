using PizzaKitchen.Engine;
using PizzaKitchen.Game.Common.Ui;

namespace PizzaKitchen.Game.Ui.Buttons;

/// <summary>
/// A ready-made button with events, a callback and an enabled state that shows one of two objects
/// and locks the collider. With <see cref="ExecuteOnPressed"/> the click reaction runs on touch-down.
/// </summary>
public class AbstractExtendedButton : AbstractButton
{
    private Action? _clickCallback;

    /// <summary>Shown while the button is enabled (scene data).</summary>
    public GameObject? EnableObj { get; set; }

    /// <summary>Shown while the button is disabled (scene data).</summary>
    public GameObject? DisableObj { get; set; }

    /// <summary>The click reaction runs on touch-down instead of on click (scene data).</summary>
    public bool ExecuteOnPressed { get; set; }

    public bool IsEnable { get; set; } = true;

    public event Action? OnClick;
    public event Action? OnDown;

    /// <summary>Collects the touch items, then shows the enabled state.</summary>
    protected override void Awake()
    {
        base.Awake();
        UpdateStatus();
    }

    public void Init(Action? clickCallback) => _clickCallback = clickCallback;

    public void SetEnable(bool newState)
    {
        IsEnable = newState;
        UpdateStatus();
    }

    public void UpdateStatus()
    {
        EnableObj?.SetActive(IsEnable);
        DisableObj?.SetActive(!IsEnable);
        SetColliderState(IsEnable);
    }

    protected override void ButtonPressed()
    {
        OnDown?.Invoke();
        if (ExecuteOnPressed) Execute();
    }

    protected override void ButtonAction()
    {
        if (!ExecuteOnPressed) Execute();
    }

    private void Execute()
    {
        OnClick?.Invoke();
        _clickCallback?.Invoke();
    }
}

using PizzaKitchen.Engine;

namespace PizzaKitchen.Game.Ui.Controls;

/// <summary>A radio group keyed by id: a click on a button selects its id and tells every button its state.</summary>
public abstract class AbstractRadioButtonGroup<T, TButton> : Component where TButton : AbstractRadioButton<T>
{
    public event Action<T> OnActiveButtonChanged = delegate { };

    /// <summary>The id selected when the group first runs (scene data).</summary>
    public T FeaturedObject { get; set; } = default!;

    public List<TButton> Buttons { get; } = new();

    public T CurrentObject { get; private set; } = default!;

    /// <summary>Listens to the buttons' clicks; call the base when overriding.</summary>
    protected override void OnEnable()
    {
        foreach (var button in Buttons) button.OnClick += ButtonClickHandler;
    }

    /// <summary>Stops listening to the buttons; call the base when overriding.</summary>
    protected override void OnDisable()
    {
        foreach (var button in Buttons) button.OnClick -= ButtonClickHandler;
    }

    /// <summary>Selects the featured id.</summary>
    protected override void Start() => RefreshButtons(FeaturedObject);

    /// <summary>Selects an id: each button shows whether it is the one, then the change is raised.</summary>
    public virtual void RefreshButtons(T id)
    {
        CurrentObject = id;
        var comparer = EqualityComparer<T>.Default;
        foreach (var button in Buttons) button.SetState(comparer.Equals(button.Id, id));
        OnActiveButtonChanged(id);
    }

    /// <summary>Fills the list with every button of the type among the group's children.</summary>
    public void FindButtons()
    {
        Buttons.Clear();
        Buttons.AddRange(GetComponentsInChildren<TButton>(includeInactive: true));
    }

    private void ButtonClickHandler(AbstractRadioButton<T> button) => RefreshButtons(button.Id);
}

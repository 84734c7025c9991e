using PizzaKitchen.Engine;
using PizzaKitchen.Engine.Physics;

namespace PizzaKitchen.Game.Vorn.Crosspromo.Views;

/// <summary>A button of the cross-promotion view: its collider and what a click does while it is interactable.</summary>
public sealed class ViewButton : Component
{
    internal Action OnClick = () => { };

    public bool Interactable { get; set; } = true;
    // Read for every button every tick a view is up; the template gives it its collider once.
    public Collider Collider => _collider ??= GetComponent<Collider>()!;
    private Collider? _collider;
}

using PizzaKitchen.Engine;

namespace PizzaKitchen.Game.Ui.Controls;

/// <summary>The on and off pictures of a switch: each list shows exactly while the state says so.</summary>
public sealed class StatePictures
{
    /// <summary>Shown while the state is on.</summary>
    public List<GameObject> Activated { get; } = new();
    /// <summary>Shown while the state is off.</summary>
    public List<GameObject> Deactivated { get; } = new();

    public void Show(bool on)
    {
        foreach (var go in Activated) go.SetActive(on);
        foreach (var go in Deactivated) go.SetActive(!on);
    }
}

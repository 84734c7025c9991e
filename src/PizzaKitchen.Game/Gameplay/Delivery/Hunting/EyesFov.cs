using System.Numerics;
using PizzaKitchen.Engine;
using PizzaKitchen.Engine.Tweens;

namespace PizzaKitchen.Game.Gameplay.Delivery.Hunting;

/// <summary>Two eyelids over the view: closed they cover it; open they tilt away and frame an eye.</summary>
public sealed class EyesFov : Component
{
    // Hides the component's clock on purpose: the lids' one timing is all this class needs.
    public new const float Time = 1f;
    public const float OpenAngle = 45f;

    // Scene data.
    internal Transform UpPart = null!;
    internal Transform DownPart = null!;

    public Transform Up => UpPart;
    public Transform Down => DownPart;

    public void Open()
    {
        UpPart.LocalRotateTo(new Vector3(-OpenAngle, 0f, 0f), Time);
        DownPart.LocalRotateTo(new Vector3(OpenAngle, 0f, 0f), Time);
    }

    public void Close()
    {
        UpPart.LocalRotateTo(Vector3.Zero, Time);
        DownPart.LocalRotateTo(Vector3.Zero, Time);
    }

    public void CloseOpen()
    {
        Close();
        Invoke(nameof(Open), Time);
    }
}

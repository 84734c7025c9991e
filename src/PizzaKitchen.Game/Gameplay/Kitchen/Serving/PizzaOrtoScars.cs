using System.Numerics;
using PizzaKitchen.Engine;
using PizzaKitchen.Engine.Rendering;

namespace PizzaKitchen.Game.Gameplay.Kitchen.Serving;

/// <summary>
/// The two cut marks over the pizza's top view and the guide lines that show where to swipe. Each
/// mark's origin is at the start of its cut, so scaling it along its length draws the cut as the
/// knife rolls.
/// </summary>
public sealed class PizzaOrtoScars : Component
{
    /// <summary>Half a unit in front of the pizza.</summary>
    public static readonly Vector3 LocalPosition = new(0f, 0f, -0.5f);

    // Scene data.
    internal Transform VerticalScarTransform = null!;
    internal Transform HorisontalScarTransform = null!;
    internal SpriteRenderer VerticalTutorLineRenderer = null!;
    internal SpriteRenderer HorisontalTutorLineRenderer = null!;

    public Transform VerticalScar => VerticalScarTransform;
    public Transform HorisontalScar => HorisontalScarTransform;
    public SpriteRenderer VerticalTutorLine => VerticalTutorLineRenderer;
    public SpriteRenderer HorisontalTutorLine => HorisontalTutorLineRenderer;

    /// <summary>Lies over the pizza under <paramref name="parent"/>, both cuts not yet drawn.</summary>
    public void Init(Transform parent)
    {
        Transform.SetParent(parent, worldPositionStays: false);
        Transform.LocalPosition = LocalPosition;
        Transform.LocalEulerAngles = Vector3.Zero;
        Transform.LocalScale = Vector3.One;
        GameObject.SetActive(true);
        VerticalScar.LocalScale = new Vector3(1f, 0f, 1f);
        HorisontalScar.LocalScale = new Vector3(0f, 1f, 1f);
    }
}

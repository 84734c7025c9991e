using System.Collections;
using System.Numerics;
using PizzaKitchen.Engine;
using PizzaKitchen.Engine.Tweens;

namespace PizzaKitchen.Game.Gameplay.Kitchen.Cooking;

/// <summary>The dough kitchen's scissors: two blades that close while the scissors move along a cut, then open again.</summary>
public sealed class ScissorsTool : Component
{
    public const float BackEdgeOpenAngleZ = -11.75f;
    public const float FrontEdgeOpenAngleZ = 24.75f;
    public const float CloseTime = 0.4f;
    public const float OpenTime = 0.7f;

    private static readonly WaitSeconds WaitClose = Wait.Seconds(CloseTime);
    private static readonly WaitSeconds WaitOpen = Wait.Seconds(0.1f);

    // Scene data: the two blades, turning about the pivot.
    public Transform BackEdge { get; internal set; } = null!;
    public Transform FrontEdge { get; internal set; } = null!;

    /// <summary>One cut: the blades close while the scissors move <paramref name="offsetX"/> along their x, then open.</summary>
    public IEnumerator ChopYield(float offsetX)
    {
        BackEdge.LocalRotateTo(Vector3.Zero, CloseTime).SetEase(Ease.InBack);
        FrontEdge.LocalRotateTo(Vector3.Zero, CloseTime).SetEase(Ease.InBack);
        Transform.LocalMoveX(offsetX, CloseTime).SetRelative();
        yield return WaitClose;
        BackEdge.LocalRotateTo(new Vector3(0f, 0f, BackEdgeOpenAngleZ), OpenTime);
        FrontEdge.LocalRotateTo(new Vector3(0f, 0f, FrontEdgeOpenAngleZ), OpenTime);
        yield return WaitOpen;
    }
}

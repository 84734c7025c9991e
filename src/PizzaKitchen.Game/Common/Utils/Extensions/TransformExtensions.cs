using System.Numerics;
using PizzaKitchen.Engine;
using PizzaKitchen.Engine.Injection;
using PizzaKitchen.Engine.Tweens;

namespace PizzaKitchen.Game.Common.Utils.Extensions;

/// <summary>Position setters and small layout helpers. "World" is the position in the scene, "local" relative to the parent.</summary>
public static class TransformExtensions
{
    public static void SetX(this Transform t, float x) => t.Position = t.Position with { X = x };
    public static void SetY(this Transform t, float y) => t.Position = t.Position with { Y = y };
    public static void SetZ(this Transform t, float z) => t.Position = t.Position with { Z = z };
    public static void SetXY(this Transform t, float x, float y) => t.Position = t.Position with { X = x, Y = y };
    public static void SetXY(this Transform t, Vector2 position) => t.SetXY(position.X, position.Y);
    /// <summary>Takes x and y of <paramref name="position"/>; z stays.</summary>
    public static void SetXY(this Transform t, Vector3 position) => t.SetXY(position.X, position.Y);

    public static void SetLocalX(this Transform t, float x) => t.LocalPosition = t.LocalPosition with { X = x };
    public static void SetLocalY(this Transform t, float y) => t.LocalPosition = t.LocalPosition with { Y = y };
    public static void SetLocalZ(this Transform t, float z) => t.LocalPosition = t.LocalPosition with { Z = z };
    public static void SetLocalXY(this Transform t, float x, float y) => t.LocalPosition = t.LocalPosition with { X = x, Y = y };
    public static void SetLocalXY(this Transform t, Vector2 localPosition) => t.SetLocalXY(localPosition.X, localPosition.Y);
    public static void SetLocalXY(this Transform t, Vector3 localPosition) => t.SetLocalXY(localPosition.X, localPosition.Y);

    /// <summary>
    /// Spaces the direct children <paramref name="offset"/> apart along local x, centred on 0, in
    /// child order; with <paramref name="onlyActive"/> children whose own flag is off are skipped and left alone.
    /// </summary>
    public static void AlignChildsByX(this Transform t, float offset, bool onlyActive = true) =>
        Align(t, offset, onlyActive, static (c, v) => c.SetLocalX(v));

    public static void AlignChildsByY(this Transform t, float offset, bool onlyActive = true) =>
        Align(t, offset, onlyActive, static (c, v) => c.SetLocalY(v));

    private static void Align(Transform t, float offset, bool onlyActive, Action<Transform, float> set)
    {
        int n = 0;
        foreach (var child in t.Children)
            if (!onlyActive || child.GameObject.ActiveSelf) n++;
        float value = (1 - n) * offset * 0.5f;
        foreach (var child in t.Children)
        {
            if (onlyActive && !child.GameObject.ActiveSelf) continue;
            set(child, value);
            value += offset;
        }
    }

    /// <summary>Transforms from this one up to the root, itself included (a root gives 1).</summary>
    public static int GetDepthLevel(this Transform t)
    {
        int depth = 0;
        for (var p = t; p != null; p = p.Parent) depth++;
        return depth;
    }

    /// <summary>Makes the template under this transform at local zero with scale one; returns its transform.</summary>
    public static Transform InstantiateAsChild(this Transform t, Template template, IInjector? injector = null)
    {
        var child = t.GameObject.World.Instantiate(template, t, injector).Transform;
        child.LocalScale = Vector3.One;
        child.LocalPosition = Vector3.Zero;
        return child;
    }

    /// <summary>
    /// Two points from here to <paramref name="position"/>: a middle point bent above or below the
    /// straight line by between half and all of half the height difference, then the target.
    /// The bend is drawn from <paramref name="random"/>, by default the world's random source.
    /// </summary>
    public static Vector3[] GetPathToPosition(this Transform t, Vector3 position, Random? random = null)
    {
        random ??= t.GameObject.World.Random;
        var p = t.Position;
        float side = random.Range(-1f, 1f) > 0f ? 1f : -1f;
        float bend = random.Range(0.5f, 1f);
        float h = (position.Y - p.Y) * 0.5f;
        var middle = new Vector3(p.X + (position.X - p.X) * 0.5f, p.Y + h + side * h * bend, position.Z);
        return [middle, position];
    }

    /// <summary>A Catmull-Rom path tween through <see cref="GetPathToPosition"/> to the point at the current depth.</summary>
    public static PathTween MoveBySpline(this Transform t, Vector2 endPathPoint, float time, Random? random = null)
    {
        var path = t.GetPathToPosition(new Vector3(endPathPoint.X, endPathPoint.Y, t.Position.Z), random);
        return t.PathTo(path, time, PathType.CatmullRom);
    }
}

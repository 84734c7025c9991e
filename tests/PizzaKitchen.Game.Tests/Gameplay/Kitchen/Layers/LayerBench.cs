using System.Numerics;
using PizzaKitchen.Engine;
using PizzaKitchen.Engine.Hosting;
using PizzaKitchen.Game.Gameplay.Art;
using PizzaKitchen.Game.Gameplay.Kitchen;
using PizzaKitchen.Game.Gameplay.Kitchen.Layers;

namespace PizzaKitchen.Game.Tests.Gameplay.Kitchen.Layers;

/// <summary>A bare headless world with one holder of the given kind, built as a template would build it.</summary>
public sealed class LayerBench : IDisposable
{
    public static readonly Vector3 HiddenOffset = new(0f, 2f, 0f);
    public const float HiddenScale = 0.5f;

    public LayerBench() => Host = new HeadlessHost();

    public HeadlessHost Host { get; }
    public World World => Host.World;

    /// <summary>A holder with the layers the builder adds; its Awake runs once the build is done.</summary>
    public T Holder<T>(Action<T, GameObject> layers, bool hideOnAwake = true) where T : IngridientLayersHolder, new()
    {
        T? holder = null;
        World.Instantiate(new Template(typeof(T).Name, root =>
        {
            holder = root.AddComponent<T>();
            holder.HideOnAwake = hideOnAwake;
            layers(holder, root);
        }));
        return holder!;
    }

    public static IngridientLayer Fading(IngridientLayersHolder holder, GameObject root, IngridientId id) =>
        IngridientLayerParts.Fading(holder, root, id, GameplaySprites.Ingridient(id), Vector3.Zero, 1f);

    public static IngridientLayer Moving(IngridientLayersHolder holder, GameObject root, IngridientId id) =>
        IngridientLayerParts.Moving(holder, root, id, GameplaySprites.Ingridient(id), Vector3.Zero, 1f, HiddenOffset, HiddenScale,
            Engine.Tweens.Ease.Linear);

    public static float Alpha(IngridientLayer layer) => layer.Sprites[0].Color.A;

    public static Transform Root(IngridientLayer layer) => layer.LayerRoot!;

    public void Dispose() => Host.Dispose();
}

using System.Numerics;
using PizzaKitchen.Engine;
using PizzaKitchen.Game.Common.Ui;
using PizzaKitchen.Game.Common.Ui.Art;

namespace PizzaKitchen.Game.Gameplay.Kitchen.Mixing;

/// <summary>Builds the mixing mechanic into a kitchen scene: the spinning mix inside a container, and the spoon in its oval.</summary>
public static class MixingParts
{
    /// <summary>Lifts the picture so the spoon's bowl end, not its middle, is where the finger is.</summary>
    private static readonly Vector3 SpoonPictureOffset = new(0f, 0.9f, 0f);
    private const float SpoonSize = 2.6f;
    /// <summary>The picture's spoon points up-left; turned so its bowl end dips into the mix.</summary>
    private const float SpoonPictureTurn = 135f;

    /// <summary>
    /// The stirring on the stage at <paramref name="center"/>: the spoon (at <paramref name="spoonZ"/>) in
    /// an oval of <paramref name="stirArea"/>, over <paramref name="funnel"/>; off until the stage starts it.
    /// </summary>
    public static MixingGameplay Gameplay(GameObject stage, Vector3 center, Vector2 stirArea, MixingFunnel funnel, float spoonZ)
    {
        var mixing = stage.AddChild("Mixing", center);
        var gameplay = mixing.AddComponent<MixingGameplay>();
        gameplay.Width = stirArea.X;
        gameplay.Height = stirArea.Y;
        gameplay.CenterWp = mixing.Transform;
        gameplay.Funnel = funnel;
        gameplay.MixingSpoon = Spoon(mixing, spoonZ);
        mixing.SetActive(false);
        return gameplay;
    }

    /// <summary>The mix inside <paramref name="container"/> at <paramref name="at"/>: round layers squashed to the container's oval by <paramref name="flatten"/>, each starting clear in its colour.</summary>
    public static MixingFunnel Funnel(GameObject container, Vector3 at, float flatten, IReadOnlyList<(Vector2 Offset, float Size)> layers, IReadOnlyList<Color> colors)
    {
        var go = container.AddChild("Mix", at);
        var funnel = go.AddComponent<MixingFunnel>();
        var flat = go.AddChild("Flat");
        flat.Transform.LocalScale = new Vector3(1f, flatten, 1f);
        var spin = flat.AddChild("Spin");
        funnel.RotationRoot = spin.Transform;
        for (int i = 0; i < layers.Count; i++)
        {
            var (offset, size) = layers[i];
            var layer = spin.AddPicture("Layer" + i, SpriteNames.Kitchen.SauceCream, new Vector2(size, size), -0.01f * i);
            layer.Transform.LocalPosition = new Vector3(offset, -0.01f * i);
            layer.Color = colors[i % colors.Count].WithAlpha(0f);
            funnel.Sprites.Add(layer);
        }
        return funnel;
    }

    private static MixingSpoon Spoon(GameObject mixing, float z)
    {
        var go = mixing.AddChild("Spoon", new Vector3(0f, 0f, z));
        var spoon = go.AddComponent<MixingSpoon>();
        var item = go.AddChild("Item");
        var picture = item.AddPicture("Picture", SpriteNames.Kitchen.Spoon, new Vector2(SpoonSize, SpoonSize));
        picture.Transform.LocalPosition = SpoonPictureOffset;
        picture.Transform.LocalEulerAngles = new Vector3(0f, 0f, SpoonPictureTurn);
        spoon.Item = item.Transform;
        go.SetActive(false);
        return spoon;
    }
}

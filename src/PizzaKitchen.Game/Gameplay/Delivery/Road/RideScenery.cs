using System.Numerics;
using PizzaKitchen.Engine;
using PizzaKitchen.Game.Common.Ui;
using PizzaKitchen.Game.Gameplay.Art;

namespace PizzaKitchen.Game.Gameplay.Delivery.Road;

/// <summary>
/// What stands along the road in each biome: two things far off on the far layer and a small one
/// on the near verge, each wholly inside its chunk (so no chunk edge cuts through one) and at a
/// different place in each of the three chunks, so the row does not look stamped.
/// </summary>
public static class RideScenery
{
    private static readonly float[] FarX0 = [2.2f, 3.4f, 1.6f];
    private static readonly float[] FarX1 = [8.1f, 9.6f, 7.2f];
    private static readonly float[] FarSize0 = [2.1f, 1.8f, 2.3f];
    private static readonly float[] FarSize1 = [1.5f, 1.7f, 1.4f];
    private static readonly float[] VergeX = [4.5f, 10f, 7f];
    private const float VergeSize = 0.8f;
    /// <summary>Things stand a little into the ground line of their layer.</summary>
    private const float Sink = 0.15f;

    public static void Far(GameObject art, BiomeId biome, int index)
    {
        Thing(art, GameplaySprites.Delivery.Scenery(biome, 0), FarX0[index], FarSize0[index], 0f);
        Thing(art, GameplaySprites.Delivery.Scenery(biome, 1), FarX1[index], FarSize1[index], 0.01f);
    }

    public static void Verge(GameObject art, BiomeId biome, int index) =>
        Thing(art, GameplaySprites.Delivery.Scenery(biome, 2), VergeX[index], VergeSize, 0f);

    private static void Thing(GameObject art, string sprite, float x, float size, float z)
    {
        var picture = art.AddPicture("Thing", sprite, new Vector2(size, size));
        picture.Transform.LocalPosition = new Vector3(x, size / 2f - Sink, z);
    }
}

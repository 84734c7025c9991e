using System.Numerics;
using PizzaKitchen.Engine;
using PizzaKitchen.Engine.Rendering;
using PizzaKitchen.Game.Common.Ui;
using PizzaKitchen.Game.Common.Ui.Art;
using PizzaKitchen.Game.Gameplay.Art;
using PizzaKitchen.Game.Gameplay.Core;
using PizzaKitchen.Game.Gameplay.Delivery.Road;

namespace PizzaKitchen.Game.Gameplay.Delivery.Hunting;

/// <summary>
/// The pictures seen through the spyglass: a long panorama of the friend's landscape (pictures side
/// by side, every other one mirrored so their edges meet) with the friend at the house. The house
/// stands where the glass can reach it at both places of the panorama (<see cref="SpyScreen.BackOffsets"/>).
/// </summary>
public static class SpyScreenTemplates
{
    public const int PanoramaCount = 5;
    public static readonly Vector2 PanoramaPictureSize = new(24f, 15.2f);
    /// <summary>The panorama's middle height: it covers the view behind the glass and the glass's own view, from -1 to 7 plus its half height.</summary>
    public const float PanoramaY = 2.3f;
    /// <summary>The house on the panorama (before the panorama's offset).</summary>
    public static readonly Vector3 HouseAt = new(-1.5f, 1f, -1f);
    public const float HouseSize = 3f;
    private static readonly Vector3 FriendBeside = new(-1.9f, -0.9f, -0.5f);
    private const float FriendSize = 1.6f;

    public static void Register(World world, IReadOnlyDictionary<FriendId, BiomeId> biomes)
    {
        foreach (var (friend, biome) in biomes)
        {
            var path = SpyScreenFactory.PathOf(friend);
            var f = friend;
            var b = biome;
            if (!world.Templates.Has(path)) world.Templates.Register(path, root => Build(root, b, f));
        }
        if (!world.Templates.Has(SpyScreenFactory.DefaultPath)) world.Templates.Register(SpyScreenFactory.DefaultPath, root => Build(root, BiomeId.Hills, null));
    }

    private static void Build(GameObject root, BiomeId biome, FriendId? friend)
    {
        var screen = root.AddComponent<SpyScreen>();
        var back = root.AddChild("BackScreen");
        for (int i = 0; i < PanoramaCount; i++)
        {
            float x = (i - PanoramaCount / 2) * PanoramaPictureSize.X;
            var picture = RideChunkTemplates.Picture(back.AddChild($"Panorama{i}"), GameplaySprites.Delivery.Background(biome), new Vector3(x, PanoramaY, 1f), PanoramaPictureSize);
            picture.FlipX = i % 2 == 1;
        }
        var house = back.AddChild("House", HouseAt);
        house.AddPicture("Picture", SpriteNames.Delivery.House, new Vector2(HouseSize, HouseSize));
        if (friend is { } f)
        {
            var pic = house.AddPicture("Friend", GameplaySprites.Friend(f), new Vector2(FriendSize, FriendSize));
            pic.Transform.LocalPosition = FriendBeside;
        }
        screen.House = house.AddChild("HouseTarget").Transform;
        screen.BackScreen = back.Transform;
    }
}

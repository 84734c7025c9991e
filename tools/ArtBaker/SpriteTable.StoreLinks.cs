using PizzaKitchen.Game.Common.Ui.Art;
using static PizzaKitchen.Tools.ArtBaker.Art;

namespace PizzaKitchen.Tools.ArtBaker;

public static partial class SpriteTable
{
    /// <summary>The video channel and the studio's games: the same candy face as the settings' other links.</summary>
    private static IEnumerable<SpriteSpec> StoreLinks()
    {
        yield return Sprite(StoreLinkSprites.IconVideo, LinkButton, RoundButtonFace("#ff6b5e", "#b8322a", "#ffd2cc", ""), Emoji("clapper-board", OnFace));
        yield return Sprite(StoreLinkSprites.IconPublisher, LinkButton, RoundButtonFace("#ff9f2e", "#b8620f", "#ffe2b8", ""), Emoji("video-game", OnFace));
    }
}

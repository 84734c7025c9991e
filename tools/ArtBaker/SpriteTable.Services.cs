/*
 * Lists the service pictures: the bell and the smiles as large plain emoji, and the settings' link
 * buttons as an emoji on a coloured round face. LinkButton and OnFace are shared with the store
 * links, so changing either one moves both groups together.
 */
using PizzaKitchen.Game.Common.Ui.Art;
using static PizzaKitchen.Tools.ArtBaker.Art;

namespace PizzaKitchen.Tools.ArtBaker;

public static partial class SpriteTable
{
    /// <summary>The link buttons are 160 at 1x: the settings show them a little larger than the icons.</summary>
    private const int LinkButton = 160;
    /// <summary>Where the emoji sits on a link button's candy face.</summary>
    private static readonly Box OnFace = new(0.23f, 0.2f, 0.54f, 0.54f);

    private static IEnumerable<SpriteSpec> Services()
    {
        yield return Sprite(ServiceSprites.Bell, Large, Emoji("bell"));
        yield return Sprite(ServiceSprites.SmileSad, Large, Emoji("slightly-frowning-face"));
        yield return Sprite(ServiceSprites.SmileHappy, Large, Emoji("slightly-smiling-face"));
        yield return Sprite(ServiceSprites.SmileLove, Large, Emoji("smiling-face-with-heart-eyes"));
        // The empty last argument leaves the face blank, and the emoji becomes a second layer on
        // top. OnFace centres it at 0.5 across and 0.47 down, a little above the middle.
        yield return Sprite(ServiceSprites.IconRate, LinkButton, RoundButtonFace("#ffd23f", "#c48a12", "#fff3b8", ""), Emoji("glowing-star", OnFace));
        yield return Sprite(ServiceSprites.IconMail, LinkButton, RoundButtonFace("#4aa8e8", "#23679c", "#c8ecff", ""), Emoji("envelope", OnFace));
        yield return Sprite(ServiceSprites.IconTerms, LinkButton, RoundButtonFace("#5fc44a", "#2f8a2a", "#d2f7a8", ""), Emoji("page-facing-up", OnFace));
        yield return Sprite(ServiceSprites.IconPrivacy, LinkButton, RoundButtonFace("#9b6ee0", "#5d3a9c", "#e6d6ff", ""), Emoji("shield", OnFace));
    }
}

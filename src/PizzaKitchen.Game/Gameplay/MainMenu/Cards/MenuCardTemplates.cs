/*
 * Builds the two card templates the menu's carousel uses. Each builder adds the form component,
 * has MenuCardParts.Build create the shared body, and hands the returned parts to the form's
 * properties. The pizza card also gets a new-pizza marker with friend heads and two sparkle
 * emitters, which PizzaForm drives in Refresh and in its reveal.
 */
using System.Numerics;
using PizzaKitchen.Engine;
using PizzaKitchen.Game.Common.Ui.Art;
using PizzaKitchen.Game.Gameplay.Art;
using PizzaKitchen.Game.Gameplay.Core;
using PizzaKitchen.Game.Ui.Popups.Templates;

namespace PizzaKitchen.Game.Gameplay.MainMenu.Cards;

/// <summary>The friend card and the pizza card.</summary>
public static class MenuCardTemplates
{
    public static readonly Vector3 NewMarkerPosition = new(-3.7f, 5f, -1f);
    public const float NewMarkerSize = 3.6f;
    public const float FriendHeadSize = 2.2f;
    public static readonly Color GotColor = new(1f, 0.85f, 0.25f);
    public static readonly Color UnlockColor = new(1f, 0.55f, 0.75f);

    public static readonly Template FriendCard = new("FriendForm", root =>
    {
        var form = root.AddComponent<FriendForm>();
        var parts = MenuCardParts.Build(root, form, MenuCardParts.StandingPreviewPosition);
        form.TmpName = parts.Name;
        // The badge must go in before the glow, because FriendForm scales only entry 0 when focus
        // changes or the card is chosen.
        form.AccessIndicator.Add(parts.Badge);
        form.AccessIndicator.Add(parts.Glow);
        form.BlackCircleSpr = parts.Dimmer;
    });

    public static readonly Template PizzaCard = new("PizzaForm", root =>
    {
        var form = root.AddComponent<PizzaForm>();
        var parts = MenuCardParts.Build(root, form, MenuCardParts.PicturePreviewPosition);
        form.TmpTitle = parts.Name;
        form.AccessIndicatorButtons = parts.Badge;
        form.AccessIndicatorOutlines = parts.Glow;
        form.BlackCircleSpr = parts.Dimmer;
        form.FakeParent = root.AddChild("FakeParent");

        var marker = parts.Root.AddChild("NewIndicator", NewMarkerPosition);
        PopupParts.Picture(marker, "Marker", SpriteNames.Menu.NewMarker, Vector3.Zero, NewMarkerSize);
        foreach (var id in Enum.GetValues<FriendId>())
        {
            // Each head starts hidden at the same spot, just in front of the marker;
            // PizzaForm.Refresh turns on the one of the selected friend.
            var head = PopupParts.Picture(marker, $"Head{id}", GameplaySprites.Friend(id), new Vector3(0f, 0f, -0.1f), FriendHeadSize);
            head.GameObject.SetActive(false);
            form.FriendHeads[id] = head;
        }
        form.NewIndicator = marker;
        form.GotPS = MenuCardParts.Sparkles(marker, "GotPS", new Vector3(0f, 0f, -0.3f), 24, GotColor);
        // Hangs on the card's root, unlike GotPS, so it does not depend on the marker being
        // active.
        form.UnlockFx = MenuCardParts.Sparkles(parts.Root, "UnlockFx", new Vector3(0f, 1f, -1.5f), 40, UnlockColor);
    });
}

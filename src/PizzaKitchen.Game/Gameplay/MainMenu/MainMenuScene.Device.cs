using System.Numerics;
using PizzaKitchen.Engine;
using PizzaKitchen.Engine.Tweens;
using PizzaKitchen.Game.Common.Ui;
using PizzaKitchen.Game.Common.Ui.Art;
using PizzaKitchen.Game.Gameplay.Gathering.Device;
using PizzaKitchen.Game.Gameplay.MainMenu.Cards;
using PizzaKitchen.Game.Ui.Buttons;
using PizzaKitchen.Game.Ui.Pages;
using PizzaKitchen.Game.Ui.Popups.Templates;

namespace PizzaKitchen.Game.Gameplay.MainMenu;

// The device page: the chosen pizza's ingredient device, its new ingredients and the big connect button.
public sealed partial class MainMenuScene
{
    public const string DevicePageName = "DevicePage";
    public const string DeviceName = "Device";
    public const string ConnectButtonName = "ConnectButton";
    public const string PizzaNameLabelName = "PizzaName";

    public const string NewCaptionKey = "Device.New";
    public const string ConnectCaptionKey = "Device.Connect";

    /// <summary>The body stands above the connect button.</summary>
    private static readonly Vector3 DevicePosition = new(0f, 1.15f, UiZ);
    private const float DeviceHeight = 6.4f;
    private const float DeviceBreatheScale = 1.015f, DeviceBreatheTime = 1.6f;
    /// <summary>The body sprite's size at 1x; its screen rectangle is named beside the sprite.</summary>
    private static readonly Vector2 DeviceSpritePixels = new(400f, 320f);
    private const float DeviceUnitsPerPixel = DeviceHeight / 320f;
    private const float DeviceScreenZ = -0.1f;
    /// <summary>The middle of the device's screen, from the body's middle.</summary>
    private static readonly Vector3 ScreenCentre = new(
        (SpriteNames.Kitchen.DeviceScreenX + SpriteNames.Kitchen.DeviceScreenWidth / 2f - DeviceSpritePixels.X / 2f) * DeviceUnitsPerPixel,
        (DeviceSpritePixels.Y / 2f - SpriteNames.Kitchen.DeviceScreenY - SpriteNames.Kitchen.DeviceScreenHeight / 2f) * DeviceUnitsPerPixel,
        DeviceScreenZ);
    // On the screen: the name along the top, the pizza filling the left third, the icons to gather
    // in two rows of three filling the rest (the screen is 6.24 by 3.6 units).
    private static readonly Vector3 PizzaNamePosition = ScreenCentre + new Vector3(0f, 1.3f, 0f);
    private static readonly Vector2 PizzaNameRect = new(6f, 0.85f);
    private const float PizzaNameFontSize = 64f;
    private static readonly Vector3 DevicePizzaPosition = ScreenCentre + new Vector3(-1.9f, -0.4f, 0f);
    /// <summary>The top view is <see cref="Kitchen.Previews.PreviewTemplates.PizzaSize"/> across; this brings it to 2.2 units.</summary>
    private const float DevicePizzaScale = 0.88f;
    private static readonly Vector3 FirstIconPosition = ScreenCentre + new Vector3(-0.08f, 0.225f, 0f);
    /// <summary>An icon's round background is 1.25 units across; this brings it to 1.125, an eighth of a unit apart.</summary>
    private const float DeviceIconScale = 0.9f;
    /// <summary>Column and row steps of the icon grid (1.25 units apart), in the grid's own (scaled) units.</summary>
    private static readonly Vector2 IconGridStep = new(1.25f / DeviceIconScale, -1.25f / DeviceIconScale);
    /// <summary>Three icons a row: the longest gathering list (five) takes two rows.</summary>
    private const int IconRowLastColumn = 2;
    /// <summary>One row of icons stands in the middle of the two rows' area.</summary>
    private const int IconGridRows = 2;

    // The new ingredients stand in a column beside the device, under a new-marker sticker.
    private const int NewItemSlotCount = 3;
    private static readonly Vector3 NewSlotsPosition = new(5.25f, 2.55f, UiZ);
    private const float NewSlotSpacing = 1.4f;
    private const float NewSlotGlowSize = 1.5f;
    private const float NewSlotCoverSize = 1.15f;
    private const float NewSlotLockSize = 0.8f;
    private static readonly Color NewSlotCoverColor = new(0.95f, 0.82f, 0.62f);
    private static readonly Vector3 NewMarkerPosition = new(0f, 0.95f, 0.05f);
    private const float NewMarkerSize = 0.8f;
    private static readonly Vector3 NewCaptionPosition = new(0f, 1.6f, 0f);
    private static readonly Vector2 NewCaptionRect = new(2.2f, 0.7f);
    private static readonly Vector2 ConnectCaptionRect = new(4f, 0.7f);
    /// <summary>Lines for the parents, as large as the other texts of the menu.</summary>
    private const float CaptionFontSize = 44f;

    private static readonly Vector3 ConnectPosition = new(0f, -3.2f, UiZ);
    private const float ConnectSize = 2f;
    private static readonly Vector3 ConnectCaptionPosition = new(0f, -4.5f, UiZ);
    private const float DevicePageTime = 0.4f;

    private static Page BuildDevicePage(GameObject ui)
    {
        var go = ui.AddChild(DevicePageName);
        go.SetActive(false);
        var page = go.AddComponent<Page>();
        page.ShowTime = DevicePageTime;
        page.HideTime = SelectionPageTime;
        page.HiVoice = "";

        var deviceObject = go.AddChild(DeviceName, DevicePosition);
        var body = PopupParts.Picture(deviceObject, "Body", SpriteNames.Kitchen.Device, Vector3.Zero, DeviceHeight).Transform;
        // The body breathes while the page is up (the tween goes with its transform).
        body.ScaleTo(body.LocalScale * DeviceBreatheScale, DeviceBreatheTime).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo);
        var device = deviceObject.AddComponent<FoodCollectDevice>();
        page.PageObjects.Add(deviceObject.Transform);

        var name = deviceObject.AddChild(PizzaNameLabelName, PizzaNamePosition).AddCenteredLabel("", PizzaNameFontSize, PizzaNameRect, MenuCardParts.NameColor);
        name.Font = go.World.Rendering.LoadFont(FontNames.Rounded);
        name.AutoSize = true;
        name.MaxFontSize = PizzaNameFontSize;
        name.MinFontSize = PizzaNameFontSize;
        device.PizzaNameLabel = name;
        var pizza = deviceObject.AddChild("PizzaPoint", DevicePizzaPosition);
        pizza.Transform.LocalScale = new Vector3(DevicePizzaScale, DevicePizzaScale, 1f);
        device.PizzaPreviewWp = pizza.Transform;
        var grid = deviceObject.AddChild("FirstIngridient", FirstIconPosition);
        grid.Transform.LocalScale = new Vector3(DeviceIconScale, DeviceIconScale, 1f);
        device.FirstIngridientWp = grid.Transform;
        device.NextIngridientOffset = IconGridStep;
        device.IngridientCountToOverflow = IconRowLastColumn;
        device.GridRows = IconGridRows;

        var slots = go.AddChild("NewIngridients", NewSlotsPosition);
        PopupParts.Picture(slots, "NewMarker", SpriteNames.Menu.NewMarker, NewMarkerPosition, NewMarkerSize);
        Caption(slots, "NewCaption", NewCaptionKey, NewCaptionPosition, NewCaptionRect);
        for (int i = 0; i < NewItemSlotCount; i++)
            device.NewItemSlots.Add(NewSlot(slots, i));
        page.PageObjects.Add(slots.Transform);

        var connect = Button<AbstractExtendedButton>(go, ConnectButtonName, SpriteNames.Ui.ButtonPlay, ConnectPosition, ConnectSize);
        device.BtnConnect = connect;
        page.PageObjects.Add(connect.Transform);
        page.PageObjects.Add(Caption(go, "ConnectCaption", ConnectCaptionKey, ConnectCaptionPosition, ConnectCaptionRect).Transform);
        var hint = go.AddComponent<DeviceConnectHint>();
        hint.Target = connect.Transform;

        go.AddComponent<DeviceLoadScreen>().FoodCollectMMpage = device;
        return page;
    }

    /// <summary>A short line for the parents, in the menu's lettering.</summary>
    private static Engine.Text.TextLabel Caption(GameObject parent, string name, string key, Vector3 position, Vector2 rect)
    {
        var label = PopupParts.Text(parent, name, key, position, rect, CaptionFontSize, MenuCardParts.NameColor);
        label.Font = parent.World.Rendering.LoadFont(FontNames.Rounded);
        return label;
    }

    /// <summary>A slot: a soft glow, the icon's point, and over it a cover with a padlock whose body lifts away.</summary>
    private static NewItemSlot NewSlot(GameObject parent, int index)
    {
        var go = parent.AddChild($"NewItemSlot{index}", new Vector3(0f, -index * NewSlotSpacing, 0f));
        PopupParts.Picture(go, "Glow", SpriteNames.Menu.BadgeOutline, new Vector3(0f, 0f, 0.1f), NewSlotGlowSize);
        var slot = go.AddComponent<NewItemSlot>();
        slot.IngridientWp = go.AddChild("Ingridient").Transform;
        var lockObject = go.AddChild("Lock", new Vector3(0f, 0f, -0.1f));
        var itemLock = lockObject.AddComponent<NewItemLock>();
        var cover = PopupParts.Picture(lockObject, "Cover", SpriteNames.Ui.ButtonRound, Vector3.Zero, NewSlotCoverSize);
        cover.Color = NewSlotCoverColor;
        var up = lockObject.AddChild("UpPart", new Vector3(0f, 0f, -0.05f));
        var padlock = PopupParts.Picture(up, "Padlock", SpriteNames.Ui.Lock, Vector3.Zero, NewSlotLockSize);
        itemLock.UpPart = up.Transform;
        itemLock.Sprites.Add(cover);
        itemLock.Sprites.Add(padlock);
        slot.Lock = itemLock;
        return slot;
    }
}

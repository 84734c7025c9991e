/*
 * Assembles the cross-promotion canvas under one root and hands its parts to the controller that
 * runs it. Build makes the overlay and the controller first, because the helpers register into the
 * controller: Scaled fills the list its orientation handler resizes, Button the list its Tick
 * searches for clicks, and Views links each ad view to it and switches the view off. BuildGate
 * adds the gate panel last with the same helpers. The controller reads the groups and the gate
 * without null checks, so all of them must be set before it first refreshes its state.
 */
using System.Numerics;
using PizzaKitchen.Engine;
using PizzaKitchen.Engine.Media;
using PizzaKitchen.Engine.Physics;
using PizzaKitchen.Engine.Rendering;
using PizzaKitchen.Engine.Text;
using PizzaKitchen.Game.Common.Ui;
using PizzaKitchen.Game.Common.Ui.Art;
using PizzaKitchen.Game.Common.Utils.Extensions;

namespace PizzaKitchen.Game.Vorn.Crosspromo.Views;

/// <summary>
/// The cross-promotion view's tree: its camera, the four groups and their views, the gate panel,
/// and the objects shrunk on a portrait screen (scene data).
/// </summary>
public static partial class CrosspromoAdsViewTemplate
{
    public const string Name = "NativeAdsView";
    private static readonly Vector3 Origin = new(0f, -4000f, 0f);
    /// <summary>
    /// Half the canvas height in world units: 1152 / 2 / 100 = 5.76, so the camera sees 11.52 units
    /// from top to bottom and, at the reference width, 20.48 across.
    /// </summary>
    private static readonly float OrthographicSize = CrosspromoAdsViewController.CanvasHeight / 2f / CrosspromoAdsViewController.CanvasUnitsPerWorldUnit;
    /// <summary>
    /// Larger than the 11.52 units in view, and wide enough for screens up to about 3.4 times as
    /// wide as high. The gate's dimmer uses the same size.
    /// </summary>
    private static readonly Vector2 Backdrop = new(40f, 14f);
    private static readonly Color BackdropColor = new(0.12f, 0.1f, 0.16f, 0.92f);
    private static readonly Vector2 BannerFrame = new(7.28f, 0.9f);
    private static readonly Vector2 InterstitialFrame = new(16f, 9.6f);
    /// <summary>
    /// With half its size added the button reaches x 8.15 and y 5.15, inside the canvas's half size
    /// of 10.24 by 5.76. It overlaps the corner of the interstitial's click area, so z -1 keeps it
    /// nearer the camera than that area at -0.6.
    /// </summary>
    private static readonly Vector3 CloseButtonPosition = new(7.6f, 4.6f, -1f);
    private const float CloseButtonSize = 1.1f;
    private static readonly Vector3 TimerPosition = new(7.6f, 4.6f, -1f);
    /// <summary>
    /// The same x and y as the icon's parent but nearer the camera (-1 against -0.8), so the closed
    /// box stands in front of the icon.
    /// </summary>
    private static readonly Vector3 GiftPosition = new(0f, 0.3f, -1f);
    private const float GiftSize = 3.2f;
    private static readonly Vector2 IconFrame = new(3.2f, 3.2f);
    private static readonly Vector3 LabelPosition = new(0f, -2.2f, -1f);
    private static readonly Vector2 LabelRect = new(12f, 1.2f);
    private static readonly Vector3 DownloadPosition = new(0f, -3.6f, -1f);
    private static readonly Vector3[] StarPositions = [new(-2.6f, 1.8f, -1f), new(2.6f, 1.8f, -1f), new(-2.2f, -1.2f, -1f), new(2.2f, -1.2f, -1f)];
    private static readonly Color LabelColor = new(1f, 0.97f, 0.9f);
    /// <summary>The scaled objects shrink to fit the width exactly, no more.</summary>
    private const float FitScaleCoef = 1f;

    public static readonly Template Template = new(Name, Build);

    private static void Build(GameObject root)
    {
        var overlay = AdOverlay.On(root, Origin, CrosspromoAdsViewController.CameraDepth, Layers.Crosspromo, OrthographicSize);
        var controller = root.AddComponent<CrosspromoAdsViewController>();
        controller.Overlay = overlay;

        var bannerGroup = Child(root, "BannerGroup");
        controller.BannerGroup = bannerGroup.AddComponent<CrosspromoBannerGroupView>();
        var banners = Child(bannerGroup, "Banners");
        controller.BannerGroup.BannersRoot = banners.Transform;
        // The scale goes on the parent of both banner views, so image, video and their click areas
        // shrink together. The width registered is 7.28 * 100 = 728 reference pixels.
        Scaled(controller, banners.Transform, BannerFrame.X);
        var bannerImage = Child(banners, "BannerImage");
        var imageView = controller.BannerGroup.ImageView = bannerImage.AddComponent<CrosspromoBannerImageView>();
        // Raised by half the frame's height, so the frame spans y 0 to 0.9 and its bottom edge
        // stays on the parent's origin when that is scaled. The click areas and the video picture
        // use the same offset.
        imageView.Image = Child(bannerImage, "Image", new Vector3(0f, BannerFrame.Y / 2f, 0f)).AddComponent<SpriteRenderer>();
        imageView.Frame = BannerFrame;
        Button(controller, bannerImage, "Click", Vector3.Zero + new Vector3(0f, BannerFrame.Y / 2f, 0f), BannerFrame, imageView.Click);
        var bannerVideo = Child(banners, "BannerVideo");
        var videoView = controller.BannerGroup.VideoView = bannerVideo.AddComponent<CrosspromoBannerVideoView>();
        videoView.Player = bannerVideo.AddComponent<VideoPlayer>();
        videoView.Player.IsLooping = true;
        videoView.Picture = Child(bannerVideo, "Picture", new Vector3(0f, BannerFrame.Y / 2f, 0f)).AddComponent<SpriteRenderer>();
        Button(controller, bannerVideo, "Click", new Vector3(0f, BannerFrame.Y / 2f, 0f), BannerFrame, videoView.Click);
        Views(controller, imageView, videoView);

        var interstitialGroup = Child(root, "InterstitialGroup");
        controller.InterstitialGroup = interstitialGroup.AddComponent<CrosspromoInterstitialGroupView>();
        var interstitial = Child(interstitialGroup, "Interstitial");
        var interstitialView = controller.InterstitialGroup.View = interstitial.AddComponent<CrosspromoInterstitialImageView>();
        AddBackdrop(interstitial);
        interstitialView.Image = Child(interstitial, "Image", new Vector3(0f, 0f, -0.5f)).AddComponent<SpriteRenderer>();
        interstitialView.WidestFrame = InterstitialFrame;
        Button(controller, interstitial, "Click", new Vector3(0f, 0f, -0.6f), InterstitialFrame, interstitialView.Click);
        // The click runs BackButtonAction directly, so it does not depend on the back key being
        // enabled as BackButtonClick does. This button has no Corner holder, unlike the skip
        // button and the big icon's close button, so the orientation handler does not move it.
        interstitialView.CloseButton = SpriteButton(controller, interstitial, "Close", SpriteNames.Ui.ButtonClose, CloseButtonPosition, CloseButtonSize,
            interstitialView.BackButtonAction).Transform;
        Views(controller, interstitialView);

        var rewardGroup = Child(root, "RewardGroup");
        controller.RewardGroup = rewardGroup.AddComponent<CrosspromoRewardGroupView>();
        var reward = Child(rewardGroup, "Rewarded");
        var rewardView = controller.RewardGroup.View = reward.AddComponent<CrosspromoRewardedVideoView>();
        AddBackdrop(reward);
        rewardView.Player = reward.AddComponent<VideoPlayer>();
        rewardView.Picture = Child(reward, "Picture", new Vector3(0f, 0f, -0.5f)).AddComponent<SpriteRenderer>();
        // The only button of the rewarded view: its picture has no click area of its own.
        rewardView.CloseButton = SpriteButton(controller, Corner(controller, reward, "SkipCorner", TimerPosition), "Skip", SpriteNames.Ui.ButtonRound,
            TimerPosition, CloseButtonSize, rewardView.SkipRewardButtonClick);
        // A child of the button, so the countdown moves and scales with it and lies just in front
        // of its face.
        rewardView.TimerLabel = Child(rewardView.CloseButton.GameObject, "Timer", new Vector3(0f, 0f, -0.1f))
            .AddCenteredLabel("", 60f, new Vector2(CloseButtonSize, CloseButtonSize), Color.White);
        Views(controller, rewardView);

        var iconGroup = Child(root, "IconGroup");
        controller.IconGroup = iconGroup.AddComponent<CrosspromoIconGroupView>();
        var icon = Child(iconGroup, "BigIcon");
        var iconView = controller.IconGroup.View = icon.AddComponent<BigIconSingleView>();
        AddBackdrop(icon);
        var animation = iconView.ShowAnimation = icon.AddComponent<CrosspromoBigIconShowAnimation>();
        var iconParent = Child(icon, "IconParent", new Vector3(0f, 0.3f, -0.8f));
        animation.IconParent = iconParent.Transform;
        iconView.Image = iconParent.AddComponent<SpriteRenderer>();
        foreach (var (p, i) in StarPositions.Select((p, i) => (p, i)))
        {
            var star = Child(icon, "Star" + i, p).AddComponent<SpriteRenderer>();
            star.Sprite = icon.World.Rendering.LoadSprite(SpriteNames.Ui.Star);
            animation.Stars.Add(star.Transform);
        }
        iconView.Label = Child(icon, "Description", LabelPosition).AddCenteredLabel("", 64f, LabelRect, LabelColor);
        // One button serves two stages: Click counts taps until the box is open and afterwards
        // runs the view's click callback. The view also switches this button's Interactable off
        // during the opening animation, and Tick then passes over it.
        iconView.Button = SpriteButton(controller, icon, "Gift", AdSprites.GiftBox, GiftPosition, GiftSize, iconView.Click);
        animation.Gift = iconView.Button.Transform;
        // Runs the click callback directly, without the tap counting that the gift button goes
        // through.
        animation.DownloadButton = SpriteButton(controller, icon, "Download", SpriteNames.Ui.ButtonPlay, DownloadPosition, CloseButtonSize * 1.4f, iconView.TransitionClick).Transform;
        animation.CloseButton = SpriteButton(controller, Corner(controller, icon, "CloseCorner", CloseButtonPosition), "Close", SpriteNames.Ui.ButtonClose,
            CloseButtonPosition, CloseButtonSize, iconView.CloseClick).Transform;
        Views(controller, iconView);

        // The gate does not pass through Views: BuildGate sets its controller itself and creates
        // the panel switched off.
        BuildGate(controller, root);
    }

    /// <summary>An object shrunk on a portrait screen so that <paramref name="width"/> (world units) fits the canvas's width.</summary>
    private static void Scaled(CrosspromoAdsViewController controller, Transform transform, float width) =>
        controller.ScaledObjects.Add(new ScaledObject(transform, width * CrosspromoAdsViewController.CanvasUnitsPerWorldUnit, FitScaleCoef));

    /// <summary>
    /// A holder for a button in a corner of the landscape layout: on a portrait screen it shrinks
    /// towards the centre, bringing the button in (the button keeps its own scale for its tweens).
    /// </summary>
    private static GameObject Corner(CrosspromoAdsViewController controller, GameObject parent, string name, Vector3 position)
    {
        var corner = Child(parent, name);
        // The width is measured from the centre to the button's outer edge and doubled: 2 * (7.6 +
        // 0.55) = 16.3 units, or 1630 reference pixels. The holder itself stays at the parent's
        // origin, so the caller must give the button the same position again.
        Scaled(controller, corner.Transform, 2f * (MathF.Abs(position.X) + CloseButtonSize / 2f));
        return corner;
    }

    /// <summary>
    /// Views must start inactive because IsShowed reads the active flag, and an active one would
    /// count as shown and block the game's input. SetActive is used rather than Hide, which would
    /// refresh the controller while later groups are still null.
    /// </summary>
    private static void Views(CrosspromoAdsViewController controller, params AbstractAdSingleView[] views)
    {
        foreach (var view in views)
        {
            view.ViewController = controller;
            view.GameObject.SetActive(false);
        }
    }

    private static GameObject Child(GameObject parent, string name, Vector3 position = default) => AdOverlay.Child(parent, name, position);

    /// <summary>
    /// Only a drawing, with no collider: while the view is up, the game's input is held back by the
    /// controller's block, not by this shape.
    /// </summary>
    private static void AddBackdrop(GameObject view)
    {
        var shape = Child(view, "Backdrop", new Vector3(0f, 0f, 0f)).AddComponent<ShapeRenderer>();
        shape.Kind = ShapeKind.Rectangle;
        shape.Size = Backdrop;
        shape.FillColor = BackdropColor;
    }

    private static ViewButton Button(CrosspromoAdsViewController controller, GameObject parent, string name, Vector3 position, Vector2 size, Action onClick)
    {
        var go = Child(parent, name, position);
        go.AddComponent<BoxCollider>().Size = size;
        var button = go.AddComponent<ViewButton>();
        button.OnClick = onClick;
        // Tick looks for the hit collider in this list alone, so a button left out of it would
        // never receive a click.
        controller.Buttons.Add(button);
        return button;
    }

    private static ViewButton SpriteButton(CrosspromoAdsViewController controller, GameObject parent, string name, string sprite, Vector3 position,
        float size, Action onClick)
    {
        var button = Button(controller, parent, name, position, new Vector2(size, size), onClick);
        var renderer = button.GameObject.AddComponent<SpriteRenderer>();
        renderer.Sprite = parent.World.Rendering.LoadSprite(sprite);
        float scale = AbstractCrosspromoImageView.Fit(renderer.Sprite, new Vector2(size, size));
        button.Transform.LocalScale = new Vector3(scale, scale, 1f);
        // The scale above also acts on the collider, so its size is divided by it to stay as asked
        // in the parent's units. For a sprite 2.2 units square and size 1.1, the scale is 0.5 and
        // the collider 2.2, which comes out as 1.1 again. A sprite that is not square still gets
        // the full square as its touch area.
        button.GetComponent<BoxCollider>()!.Size = new Vector2(size, size) / scale;
        return button;
    }
}

/*
 * Assembles the logo scene in code: skeleton, music, background, the animated logo and the list of
 * start windows. At run time LogoAutoLoader starts the LogoController, which walks that list, and
 * loads the main menu when it ends. The logo itself is the first window, so the questions wait for
 * it. The question windows are built in the other half of this class.
 */
using System.Numerics;
using PizzaKitchen.Engine;
using PizzaKitchen.Engine.Animation;
using PizzaKitchen.Engine.Rendering;
using PizzaKitchen.Engine.Tweens;
using PizzaKitchen.Game.Common.Ids;
using PizzaKitchen.Game.Common.Sounds;
using PizzaKitchen.Game.Common.Ui;
using PizzaKitchen.Game.Common.Ui.Art;
using PizzaKitchen.Game.Gameplay.Core;
using PizzaKitchen.Game.Scenes;

namespace PizzaKitchen.Game.Logo;

/// <summary>
/// The first scene: the logo (a pizza that grows in and turns, the game's name under it) on the
/// meadow, then the start windows that are still needed: the age on a digit pad, the consent
/// question (never needed with the bound consent store) and the terms of use. Then the main menu.
/// Positions are world units of the camera (10 units tall).
/// </summary>
public sealed partial class LogoScene : SceneBuilder
{
    public const string LogoName = "Logo";
    public const string SubtitleTextKey = "Placeholder.Logo.Subtitle";
    public const string TitleKey = "Common.AppName";
    /// <summary>From the logo's start to the end of the logo window.</summary>
    public const float LogoShowTime = WindowLogoAnimation.StartDelay + LogoDelay;
    /// <summary>
    /// Has to stay above ShowLength (0.9) if the logo is to finish growing in within it.
    /// </summary>
    public const float LogoDelay = 1.9f;

    private static readonly Color SkyColor = new(1f, 0.85f, 0.55f);
    /// <summary>
    /// Larger than the view on purpose: at a camera height of 10 it overhangs by 1.2 above and
    /// below, and its width covers screens up to 2.2 times as wide as high.
    /// </summary>
    private static readonly Vector2 BackgroundSize = new(22f, 12.4f);
    private static readonly Color VeilColor = new(1f, 0.93f, 0.8f, 0.55f);
    /// <summary>
    /// The pizza, title and subtitle positions below are relative to this point, so the title's
    /// -1.75 comes out at -1.35.
    /// </summary>
    private static readonly Vector3 LogoPosition = new(0f, 0.4f, -0.5f);
    private static readonly Vector3 PizzaPosition = new(0f, 1.1f, 0f);
    // The pizza pictures are baked 2.56 units across.
    private const float PizzaSize = 2.5f;
    private static readonly Vector3 TitlePosition = new(0f, -1.75f, -0.1f);
    private static readonly Vector2 TitleRect = new(12f, 1.6f);
    private const float TitleFontSize = 140f;
    private static readonly Vector3 SubtitlePosition = new(0f, -2.95f, -0.1f);
    private static readonly Vector2 SubtitleRect = new(11f, 0.8f);
    private const float SubtitleFontSize = 56f;
    private const float ShowLength = 0.9f;
    private const float PizzaTurn = 20f;
    private const string IdleState = "Idle", ShowState = "Show", BreatheState = "Breathe";

    /// <summary>
    /// Only builds and links objects; no window is shown here. The list must be complete before
    /// LogoAutoLoader's Start, because an empty one would end the sequence at once and go straight
    /// to the main menu.
    /// </summary>
    public override void Build(SceneRoot root)
    {
        var parts = SceneSkeleton.Build<LevelSceneInstaller, LogoSceneController, LevelSceneUiController>(root, SkyColor);
        parts.Controller.Level = LevelId.Logo;
        MusicPlayer.AddTo(parts.Controller.GameObject, LevelId.Logo);
        var ui = parts.UiRoot.GameObject;
        var background = ui.AddChild("Background", new Vector3(0f, 0f, 10f)).AddComponent<SpriteRenderer>();
        background.Sprite = root.World.Rendering.LoadSprite(SpriteNames.Menu.Background);
        background.DrawMode = SpriteDrawMode.Sliced;
        background.Size = BackgroundSize;
        // Lies between the background (z 10) and everything else, washing the picture out with a
        // half-transparent cream. It is a white picture stretched to the background's size by its
        // scale.
        var veil = ui.AddChild("Veil", new Vector3(0f, 0f, 9f)).AddComponent<SpriteRenderer>();
        veil.Sprite = Ui.Popups.Templates.PopupParts.WhitePixel(root.World);
        veil.Color = VeilColor;
        veil.Transform.LocalScale = new Vector3(BackgroundSize, 1f);

        var controller = parts.Controller.GameObject.AddComponent<LogoController>();
        parts.Controller.GameObject.AddComponent<LogoAutoLoader>().LogoController = controller;

        var logo = parts.Controller.GameObject.AddComponent<WindowLogoAnimation>();
        logo.MainAnimation = BuildLogo(ui);
        logo.LogoDelay = LogoDelay;
        // The order of these calls is the order on screen: the controller takes the first window
        // that is needed and not yet shown, checking again after each one ends.
        controller.LogoWindows.Add(logo);
        controller.LogoWindows.Add(BuildAgeWindow(ui));
        controller.LogoWindows.Add(BuildConsentWindow(ui));
        controller.LogoWindows.Add(BuildTermsWindow(ui));
    }

    private static GameObject BuildLogo(GameObject ui)
    {
        var logo = ui.AddChild(LogoName, LogoPosition);
        // The object's name is also the path the animation tracks use to find it, and the
        // picture's name comes from the enum member, so renaming either one breaks the link.
        logo.AddPicture("Pizza", SpriteNames.PizzasFolder + "/" + nameof(PizzaId.Margarita), new Vector2(PizzaSize, PizzaSize)).Transform.LocalPosition = PizzaPosition;
        SceneControls.Label(logo.AddChild("Title", TitlePosition), TitleKey, TitleFontSize, TitleRect, SceneControls.TextColor);
        SceneControls.Label(logo.AddChild("Subtitle", SubtitlePosition), SubtitleTextKey, SubtitleFontSize, SubtitleRect, SceneControls.TextColor);
        logo.AddComponent<AnimationPlayer>().Controller = LogoAnimation();
        // Starts inactive; WindowLogoAnimation holds the object as its MainAnimation.
        logo.SetActive(false);
        return logo;
    }

    /// <summary>Hidden until "showLogo"; then it grows in with an overshoot while the pizza turns, and breathes.</summary>
    private static AnimatorController LogoAnimation()
    {
        var controller = new AnimatorController("Logo").AddTrigger(WindowLogoAnimation.ShowLogoTrigger);
        var layer = controller.AddLayer("Base");
        // An empty path means the logo object itself: at scale 0 the pizza and both texts are
        // invisible while this state loops.
        layer.AddState(IdleState, new AnimationClip(IdleState, 1f, loop: true).Add(AnimationTrack.Keys("", AnimatedProperty.Scale, new AnimationKey(0f, 0f))))
            .AddTransition(ShowState).When(WindowLogoAnimation.ShowLogoTrigger);
        // The whole logo grows from 0 to 1.08 at 0.45 seconds and settles at 1 by 0.9, while the
        // pizza alone turns from -20 degrees to upright. The state then passes on by itself,
        // without a trigger.
        layer.AddState(ShowState, new AnimationClip(ShowState, ShowLength)
                .Add(AnimationTrack.Keys("", AnimatedProperty.Scale, new AnimationKey(0f, 0f), new AnimationKey(0.45f, 1.08f, Ease.OutQuad), new AnimationKey(ShowLength, 1f)))
                .Add(AnimationTrack.Keys("Pizza", AnimatedProperty.Rotation, new AnimationKey(0f, -PizzaTurn), new AnimationKey(ShowLength, 0f, Ease.OutBack))))
            .AddTransition(BreatheState).AtEnd();
        // Only the pizza swells, between 0.97 and 1.03, and the texts stay still. The clip is as
        // long as one wave (2 seconds), so the loop has no jump; no transition leads out of this
        // state.
        layer.AddState(BreatheState, new AnimationClip(BreatheState, 2f, loop: true)
            .Add(AnimationTrack.Wave("Pizza", AnimatedProperty.Scale, 0.03f, 2f, centre: 1f)));
        return controller;
    }
}

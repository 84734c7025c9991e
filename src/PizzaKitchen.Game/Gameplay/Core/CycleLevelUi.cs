using System.Numerics;
using PizzaKitchen.Engine;
using PizzaKitchen.Engine.Rendering;
using PizzaKitchen.Engine.Ui;
using PizzaKitchen.Game.Common.Ids;
using PizzaKitchen.Game.Common.Ui;
using PizzaKitchen.Game.Common.Ui.Art;
using PizzaKitchen.Game.Scenes;
using PizzaKitchen.Game.Ui.BackButtons;
using PizzaKitchen.Game.Ui.Buttons;

namespace PizzaKitchen.Game.Gameplay.Core;

/// <summary>
/// The interface every level of the cycle has, made here for all of them: the back arrow in the
/// upper-left corner (the back key takes it), the music switch in the upper-right one and the cycle
/// strip under the top edge between them. Offsets are in the interface's pixel units (100 per world unit).
/// </summary>
public static class CycleLevelUi
{
    public const string StripAnchorName = "CycleProgressBarAnchor";

    /// <summary>The corner controls sit this far in from the upper corners.</summary>
    public static readonly Vector2 CornerInset = new(95f, -95f);
    public static readonly Vector2 RightCornerInset = CornerInset with { X = -CornerInset.X };
    /// <summary>The strip hangs this far below the top edge when shown.</summary>
    public static readonly Vector2 StripAnchorOffset = new(0f, -5f);
    public const float UiZ = -1f;

    /// <summary>The levels that show the cycle strip: every level of the cycle but the first, the food collection.</summary>
    public static bool HasStrip(LevelId level) => LevelScene.IsCycleLevel(level) && level != LevelId.FoodCollection;

    /// <summary>What a level's builder goes on wiring.</summary>
    public sealed record Parts<TBack>(TBack Back, SwitchSoundGroupButton Music, CycleProgressBar? Strip) where TBack : AbstractButton;

    /// <summary>
    /// Adds the three to the interface root, held at the camera's upper edge; the back key is given
    /// the arrow. The strip starts hidden above the edge (the level slides it in) unless <paramref name="stripShown"/>;
    /// a level without one (the food collection, the first of the cycle) passes <paramref name="withStrip"/> false.
    /// The other app's icon waits at <paramref name="iconPlace"/>, the lower-left corner unless the level's play stands there.
    /// </summary>
    public static Parts<TBack> Add<TBack>(GameObject ui, Camera camera, PelkoBackButtonInstaller backButtons, bool stripShown = false, bool withStrip = true,
        AnchorPoint iconPlace = AnchorPoint.LowerLeft)
        where TBack : AbstractButton, new()
    {
        var back = SceneControls.IconButton<TBack>(ui, SceneSkeleton.BackButtonName, Vector3.Zero, SpriteNames.Ui.ButtonBack);
        Anchor(back.GameObject, camera, AnchorPoint.UpperLeft, CornerInset);
        backButtons.BackButton = back.GetComponent<TouchItem>();
        var music = SceneControls.MusicSwitch(ui, SceneSkeleton.MusicButtonName, Vector3.Zero);
        Anchor(music.GameObject, camera, AnchorPoint.UpperRight, RightCornerInset);
        backButtons.GetComponent<AbstractSceneUiController>()?.AddCornerIcon(ui, camera, iconPlace);
        if (!withStrip) return new Parts<TBack>(back, music, null);
        var top = ui.AddChild(StripAnchorName);
        Anchor(top, camera, AnchorPoint.UpperCenter, StripAnchorOffset);
        var strip = CycleProgressBarTemplate.Build(top);
        if (stripShown) strip.Transform.LocalPosition = strip.Transform.LocalPosition with { Y = -CycleProgressBar.ProgressBarYoffset };
        return new Parts<TBack>(back, music, strip);
    }

    /// <summary>Holds an interface object at a point of the camera's view.</summary>
    public static void Anchor(GameObject go, Camera camera, AnchorPoint point, Vector2 offset)
    {
        go.Transform.LocalPosition = go.Transform.LocalPosition with { Z = UiZ };
        var anchor = go.AddComponent<CameraAnchor>();
        anchor.Anchor = point;
        anchor.AnchorOffset = offset;
        anchor.AnchorCamera = camera;
    }
}

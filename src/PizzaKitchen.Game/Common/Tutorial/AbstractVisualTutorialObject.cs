using PizzaKitchen.Game.Common.Utils.Extensions;

namespace PizzaKitchen.Game.Common.Tutorial;

/// <summary>
/// A hint with a figure: it turns upside down in the lower half of the screen (or by a set angle)
/// and, with the shadow, lifts the object onto the "Tutorial" layer above the dimming while shown.
/// </summary>
public abstract class AbstractVisualTutorialObject : AbstractTutorialObject
{
    public const float DefaultRepeatDelayTime = 2f;

    private int _cachedLayer;
    private bool _lifted;

    /// <summary>Seconds between two plays of the figure (scene data).</summary>
    public float RepeatDelayTime { get; set; } = DefaultRepeatDelayTime;

    /// <summary>Dims the scene and lifts this object above it while shown (scene data).</summary>
    public bool WithShadow { get; set; }

    public TutorialRotationSettings RotationSettings { get; set; } = new();

    /// <summary>Degrees about the view axis for the figure.</summary>
    protected float Rotation => RotationSettings.AutoRotation ? (Transform.Position.Y > 0f ? 0f : 180f) : RotationSettings.ManualRotationZ;

    public override void ShowTutorial()
    {
        base.ShowTutorial();
        if (!WithShadow) return;
        if (!_lifted) _cachedLayer = GameObject.Layer;
        _lifted = true;
        GameObject.SetLayerRecursively(TutorialController.TutorialLayerName);
        TutorialController.Shadow.Show();
    }

    public override void HideTutorial()
    {
        base.HideTutorial();
        if (!WithShadow) return;
        if (_lifted) GameObject.SetLayerRecursively(_cachedLayer);
        _lifted = false;
        TutorialController.Shadow.Hide();
    }
}

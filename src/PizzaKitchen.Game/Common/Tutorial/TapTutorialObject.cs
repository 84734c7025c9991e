using System.Numerics;

namespace PizzaKitchen.Game.Common.Tutorial;

/// <summary>A tapping-hand hint on the target, shifted by an offset.</summary>
public class TapTutorialObject : AbstractVisualTutorialObject
{
    /// <summary>World offset of the hand from the target (scene data).</summary>
    public Vector3 Offset { get; set; }

    protected Vector3 HandPosition => (TutorialObject?.TutorialTarget.Position ?? Transform.Position) + Offset;

    public override void ShowTutorial()
    {
        base.ShowTutorial();
        TutorialController.TapTutor.Show(new TapTutorialObjectSettings(RepeatDelayTime, Rotation, HandPosition));
    }

    public override void HideTutorial()
    {
        base.HideTutorial();
        TutorialController.TapTutor.Hide();
    }
}

/*
 * Turns scene points into settings for the controller's shared SwypeTutor when the hint is shown,
 * and hides that tutor with the hint.
 */
using PizzaKitchen.Engine;
using PizzaKitchen.Engine.Tweens;

namespace PizzaKitchen.Game.Common.Tutorial;

/// <summary>A swipe hint from the target along a path of scene points.</summary>
public class SwypeTutorialObject : AbstractVisualTutorialObject
{
    public SwypeTutorialType Type { get; set; } = SwypeTutorialType.Hand;
    public List<Transform> Path { get; } = new();
    public Ease EaseType { get; set; } = Ease.InOutSine;

    public override void ShowTutorial()
    {
        base.ShowTutorial();
        var start = TutorialObject?.TutorialTarget.Position ?? Transform.Position;
        // Positions are read once here, so points that move later don't bend a hint already shown.
        var path = Path.Select(p => p.Position).ToList();
        TutorialController.SwypeTutor.Show(new SwypeTutorialObjectSettings(RepeatDelayTime, Rotation, Type, start, path, EaseType));
    }

    public override void HideTutorial()
    {
        base.HideTutorial();
        TutorialController.SwypeTutor.Hide();
    }
}

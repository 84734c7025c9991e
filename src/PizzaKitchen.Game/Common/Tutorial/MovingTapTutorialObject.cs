namespace PizzaKitchen.Game.Common.Tutorial;

/// <summary>A tap hint whose hand keeps up with a moving target.</summary>
public class MovingTapTutorialObject : TapTutorialObject
{
    protected override void Update()
    {
        base.Update();
        if (!IsShowed) return;
        var at = HandPosition;
        TutorialController.TapTutor.SetPosition(at.X, at.Y, at.Z);
    }
}

using PizzaKitchen.Engine;
using PizzaKitchen.Engine.Injection;
using PizzaKitchen.Game.Common.Utils.Extensions;

namespace PizzaKitchen.Game.Common.Tutorial;

/// <summary>A drag hint from this object to the target, with the hand and/or a translucent copy made from a template.</summary>
public class DragAndDropObject : AbstractVisualTutorialObject
{
    [Inject] private DiContainer _container = null!;

    private DragAndDropPhantom? _phantom;

    public DragAndDropTutorialType Type { get; set; } = DragAndDropTutorialType.Hand;

    /// <summary>What the copy is made from (scene data; needed even for the hand alone).</summary>
    public Template PhantomTemplate { get; set; } = null!;

    public override void ShowTutorial()
    {
        base.ShowTutorial();
        var target = TutorialObject?.TutorialTarget.Position ?? Transform.Position;
        TutorialController.DragAndDropTutor.Show(
            new DragAndDropObjectSettings(RepeatDelayTime, Rotation, GetTutorialWp().Position, target, Type, GetPhantom()));
    }

    public override void HideTutorial()
    {
        base.HideTutorial();
        TutorialController.DragAndDropTutor.Hide();
    }

    /// <summary>The copy, made on first use on the "Tutorial" layer and clear.</summary>
    protected virtual DragAndDropPhantom GetPhantom()
    {
        if (_phantom != null) return _phantom;
        var copy = _container.InstantiateTemplate(PhantomTemplate);
        copy.SetLayerRecursively(TutorialController.TutorialLayerName);
        _phantom = new DragAndDropPhantom(copy);
        _phantom.SetAlpha(0f, 0f);
        return _phantom;
    }

    /// <summary>Where the hint starts; this object by default.</summary>
    protected virtual Transform GetTutorialWp() => Transform;
}

using PizzaKitchen.Engine;
using PizzaKitchen.Game.Common.Ui;
using PizzaKitchen.Game.Ui.Controls;

namespace PizzaKitchen.Game.Ui.Buttons;

/// <summary>A button of a <see cref="RadioGroup"/>: a click picks it in its group.</summary>
public class RadioButton : AbstractButton
{
    public const string NoGroupMessage = "Radio button {0} group is null";

    /// <summary>Shown while the button is not picked (scene data).</summary>
    public GameObject? Deactivated { get; set; }

    /// <summary>Shown while the button is picked (scene data).</summary>
    public GameObject? Activated { get; set; }

    /// <summary>Set by the group when it is created.</summary>
    public RadioGroup? RadioGroup { get; internal set; }

    protected override void ButtonAction()
    {
        if (RadioGroup == null)
        {
            World.Log.Error(string.Format(NoGroupMessage, Name));
            return;
        }
        RadioGroup.PickRadioButton(this);
    }

    /// <summary>The button became the picked one.</summary>
    public virtual void Activate()
    {
        Deactivated?.SetActive(false);
        Activated?.SetActive(true);
    }

    /// <summary>Another button was picked, or none.</summary>
    public virtual void Deactivate()
    {
        Deactivated?.SetActive(true);
        Activated?.SetActive(false);
    }
}

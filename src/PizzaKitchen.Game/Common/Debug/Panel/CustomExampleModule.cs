/*
 * Keeps a count in a field and shows it in a label: InitInner makes the label and buttons, and
 * each click changes the count and rewrites the label.
 */
using System.Globalization;

namespace PizzaKitchen.Game.Common.Debug.Panel;

/// <summary>How a module with content of its own is written: a counter with two buttons.</summary>
public class CustomExampleModule : AbstractDebugModule
{
    private int _value;
    /// <summary>
    /// Null until InitInner runs, so LabelText, RefreshLabel and both count methods need the module
    /// built first.
    /// </summary>
    private DebugLabel _label = null!;

    public override string ModuleName => "Custome Module Example";

    public override float GetLength() => 100f;

    public int Value => _value;

    public string LabelText => _label.Text;

    protected override void InitInner()
    {
        _label = CreateLabel("", "");
        CreateButton("+", IncValue);
        CreateButton("-", DecValue);
        RefreshLabel();
    }

    public void IncValue()
    {
        _value++;
        RefreshLabel();
    }

    public void DecValue()
    {
        _value--;
        RefreshLabel();
    }

    public void RefreshLabel() => _label.SetText(_value.ToString(CultureInfo.InvariantCulture));
}

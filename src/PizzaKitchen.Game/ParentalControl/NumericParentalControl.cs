using PizzaKitchen.Engine.Injection;
using PizzaKitchen.Game.Common.Architecture;

namespace PizzaKitchen.Game.ParentalControl;

/// <summary>
/// The bound gate: three different digits named in words (one of 720 orders), to be tapped in that
/// order. A wrong order gives a new question; there is no limit on attempts.
/// </summary>
public class NumericParentalControl : AbstractParentalControl
{
    public const string DigitKeyFormat = "Popup.ParentalControl.{0}";
    public const int SequenceLength = 3;

    [Inject] private ILocalizationController _localizationController = null!;
    private readonly List<int> _originalSequence = new();
    private readonly List<int> _userSequence = new();

    public IReadOnlyList<int> OriginalSequence => _originalSequence;

    /// <summary>The three digits in words; the popup opened without a request (a developer's) gets a question of its own.</summary>
    public override string Question
    {
        get
        {
            if (_originalSequence.Count < SequenceLength) NewSequence();
            return string.Format("{0}, {1}, {2}", _originalSequence.Select(d => (object)_localizationController.GetText(string.Format(DigitKeyFormat, d))).ToArray());
        }
    }

    /// <summary>Every exit asks.</summary>
    public override void ControlTransition(Action? transition, ParentalControlShowMode showMode) => ControlTransitionIos(transition, showMode);

    protected override void PrepareToControl()
    {
        NewSequence();
        _userSequence.Clear();
    }

    public void PickNumber(int number)
    {
        _userSequence.Add(number);
        if (_userSequence.Count < SequenceLength) return;
        if (_userSequence.SequenceEqual(_originalSequence))
        {
            Result(true);
            return;
        }
        NewSequence();
        _userSequence.Clear();
        Result(false);
    }

    /// <summary>Three different digits, drawn one after another without putting any back.</summary>
    private void NewSequence()
    {
        var digits = Enumerable.Range(0, 10).ToList();
        _originalSequence.Clear();
        for (int i = 0; i < SequenceLength; i++)
        {
            int at = Random.Next(digits.Count);
            _originalSequence.Add(digits[at]);
            digits.RemoveAt(at);
        }
    }
}

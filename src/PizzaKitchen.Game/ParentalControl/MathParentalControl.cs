using PizzaKitchen.Game.Common.Architecture;

namespace PizzaKitchen.Game.ParentalControl;

/// <summary>
/// The arithmetic gate (not bound: its four fixed sums are soon learnt by heart). A wrong answer
/// picks another question, never the same one twice in a row.
/// </summary>
public class MathParentalControl : AbstractParentalControl
{
    private readonly List<MathQuestion> _questions = [new("3 + 5", 8), new("4 + 2", 6), new("2 + 7", 9), new("6 + 1", 7)];
    private MathQuestion? _currentQuestion;

    public override string Question => _currentQuestion?.Question ?? "";

    public int CurrentAnswer => _currentQuestion?.Answer ?? -1;

    protected override void PrepareToControl() => _currentQuestion = _questions[Random.Next(_questions.Count)];

    public void PickNumber(int number)
    {
        if (_currentQuestion != null && number == _currentQuestion.Answer)
        {
            Result(true);
            return;
        }
        var others = _questions.Where(q => q != _currentQuestion).ToList();
        _currentQuestion = others[Random.Next(others.Count)];
        Result(false);
    }
}

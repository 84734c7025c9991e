/*
 * Answers a math gate directly, with no taps on its popup, forty times wrong and once right, then
 * checks the questions it asked and the results it raised.
 */
using PizzaKitchen.Game.Common.Architecture;
using PizzaKitchen.Game.Common.Ids;
using PizzaKitchen.Game.ParentalControl;

namespace PizzaKitchen.Game.Tests.ParentalControl;

public class MathGateTests
{
    [Fact]
    public void A_wrong_sum_never_gives_the_same_question_twice_in_a_row_and_the_right_one_is_answered_true()
    {
        using var run = new GameRig(nameof(LevelId.MainMenu));
        var gate = run.Container.Instantiate<MathParentalControl>();
        var results = new List<bool>();
        gate.OnParentalControlResult += results.Add;
        gate.ControlTransitionIos(() => { }, ParentalControlShowMode.Popup);

        var questions = new List<string> { gate.Question };
        for (int i = 0; i < 40; i++)
        {
            gate.PickNumber(gate.CurrentAnswer + 1);
            questions.Add(gate.Question);
        }
        gate.PickNumber(gate.CurrentAnswer);

        // Zipping the list with itself shifted by one pairs each question with its successor: 41
        // questions give 40 pairs. A question may return later, only not immediately.
        Assert.All(questions.Zip(questions.Skip(1)), pair => Assert.NotEqual(pair.First, pair.Second));
        Assert.True(questions.Distinct().Count() > 2);
        Assert.Equal(Enumerable.Repeat(false, 40).Append(true), results);
    }
}

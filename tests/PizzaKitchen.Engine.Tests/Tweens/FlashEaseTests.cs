/*
 * Samples the flash eases to check their shape: exact ends, values that stay within 0 to 1, and a
 * fall after the first crest.
 */
using PizzaKitchen.Engine.Tweens;

namespace PizzaKitchen.Engine.Tests.Tweens;

public class FlashEaseTests
{
    [Theory]
    [InlineData(Ease.Flash)]
    [InlineData(Ease.InFlash)]
    [InlineData(Ease.OutFlash)]
    [InlineData(Ease.InOutFlash)]
    public void A_flash_blinks_back_to_the_start_before_it_settles_on_the_end(Ease ease)
    {
        Assert.Equal(0f, EaseFunctions.Evaluate(ease, 0f));
        Assert.Equal(1f, EaseFunctions.Evaluate(ease, 1f));
        // Dividing 1 to 399 by 400 leaves out both ends. If the values only rose, First would find
        // no crest and throw.
        var values = Enumerable.Range(1, 399).Select(i => EaseFunctions.Evaluate(ease, i / 400f)).ToList();
        Assert.All(values, v => Assert.InRange(v, -1e-5f, 1f + 1e-5f));
        // It rises to a first crest and falls back from it before the last rise.
        int crest = Enumerable.Range(1, values.Count - 2).First(i => values[i] > values[i - 1] && values[i] > values[i + 1]);
        Assert.Contains(values.Skip(crest), v => v < values[crest] - 0.05f);
    }
}

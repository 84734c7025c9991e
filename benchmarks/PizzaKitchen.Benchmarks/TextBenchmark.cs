using System.Diagnostics;
using System.Globalization;
using System.Text;
using System.Text.RegularExpressions;
using PizzaKitchen.Game.Common.Utils.Censoring;
using PizzaKitchen.Game.Localization.Hindi;

namespace PizzaKitchen.Benchmarks;

/// <summary>
/// A call each of the two text services run on what a player types: the Hindi converter on 200
/// words, against the runtime's own normalisation of the same words (one plain pass over the
/// text), and the censor on 1,000 texts, against the same test built pattern by pattern on each
/// call (the literal way: 17 stems, each alone and after each of 37 prefixes).
/// </summary>
public static class TextBenchmark
{
    private const int Words = 200, Texts = 1000, Rounds = 5;

    public static int Run(BenchmarkOptions options)
    {
        var random = new Random(24);
        var words = Enumerable.Range(0, Words).Select(_ => HindiWord(random)).ToArray();
        var texts = Enumerable.Range(0, Texts).Select(_ => Phrase(random)).ToArray();

        var converter = new HindiConverter();
        var convert = PerCall(words, w => converter.Convert(w).Length);
        var normalize = PerCall(words, w => w.Normalize(NormalizationForm.FormC).Length);

        var dictionary = CensorDictionary.Default;
        var censor = PerCall(texts, t => Censor.ContainsObsceneLanguage(t) ? 1 : 0);
        var literal = PerCall(texts, t => Literal(dictionary, t) ? 1 : 0);

        Console.WriteLine(Line($"Convert, {Words} words", convert, "String.Normalize", normalize));
        Console.WriteLine(Line($"ContainsObsceneLanguage, {Texts} texts", censor, "patterns built each call", literal));
        return 0;
    }

    /// <summary>The median time of one call in microseconds, over every item in a few rounds after a warm-up round.</summary>
    private static double PerCall(string[] items, Func<string, int> call)
    {
        int sink = 0;
        foreach (var item in items) sink += call(item);
        var samples = new double[items.Length * Rounds];
        var watch = new Stopwatch();
        for (int r = 0; r < Rounds; r++)
            for (int i = 0; i < items.Length; i++)
            {
                watch.Restart();
                sink += call(items[i]);
                samples[r * items.Length + i] = watch.Elapsed.TotalMicroseconds;
            }
        GC.KeepAlive(sink);
        return EngineTickBenchmark.Median(samples);
    }

    private static string Line(string what, double us, string reference, double referenceUs) => string.Create(CultureInfo.InvariantCulture,
        $"{what}: median {us:F2} us a call; {reference}: {referenceUs:F2} us; ratio {us / referenceUs:0.000}");

    // The censor as written out: every pattern made and matched on each call.
    private static bool Literal(CensorDictionary d, string text)
    {
        foreach (var w in d.Badwords)
        {
            if (Regex.IsMatch(text, "^" + w, RegexOptions.IgnoreCase | RegexOptions.CultureInvariant)) return true;
            foreach (var p in d.Pretex)
                if (Regex.IsMatch(text, "^" + p + w, RegexOptions.IgnoreCase | RegexOptions.CultureInvariant)) return true;
        }
        return false;
    }

    // Consonants with the signs, halants and nuktas that make the converter work.
    private static string HindiWord(Random random)
    {
        var b = new StringBuilder();
        int syllables = random.Next(1, 5);
        for (int s = 0; s < syllables; s++)
        {
            b.Append((char)random.Next(0x0915, 0x093A));
            switch (random.Next(6))
            {
                case 0: b.Append('\u093F'); break;
                case 1: b.Append('\u094D').Append((char)random.Next(0x0915, 0x093A)); break;
                case 2: b.Append('\u093C'); break;
                case 3: b.Append('\u0947'); break;
            }
        }
        return b.ToString();
    }

    private static readonly string[] Vocabulary = ["пицца", "сыр", "томат", "тесто", "мука", "ребята", "привет", "pizza", "cheese", "hello", "дом", "небо", "себя"];

    private static string Phrase(Random random) =>
        string.Join(' ', Enumerable.Range(0, random.Next(1, 6)).Select(_ => Vocabulary[random.Next(Vocabulary.Length)]));
}

using System.Text;

namespace PizzaKitchen.Game.Common.Utils.Extensions;

/// <summary>The display form of Arabic texts for labels with right-to-left reading on.</summary>
public static partial class StringExtensions
{
    /// <summary>
    /// Lines reversed (empty ones dropped), letters shaped, then characters back in reading order so
    /// a right-to-left label draws them; tags and "{0}" placeholders are put back the right way round.
    /// </summary>
    public static string FixArabicString(this string souce)
    {
        var text = souce ?? "";
        if (text.Contains('\n'))
            text = string.Join("\n", text.Split('\n', StringSplitOptions.RemoveEmptyEntries).Reverse());

        text = ArabicReverseText(ArabicShaper.Shape(text));

        if (text.Contains('<') && text.Contains('>'))
        {
            // Each tag came out with its inner text reversed: turn every copy of that run back.
            var chars = text.ToCharArray();
            for (int i = 0; i < chars.Length; i++)
            {
                if (chars[i] != '<') continue;
                int close = Array.IndexOf(chars, '>', i);
                if (close < 0) break;
                int a = close - i;
                if (a <= 1) continue;
                var run = new string(chars, i + 1, a - 1);
                text = text.Replace(run, ArabicReverseText(run));
                i += a - 1;
            }
        }

        return text.Replace("}0{", "{0}").Replace("\u060C0{}", "{0}\u060C");
    }

    /// <summary>The characters in reverse order (a surrogate pair stays one character); null or empty as it is.</summary>
    public static string ArabicReverseText(this string source)
    {
        if (string.IsNullOrEmpty(source)) return source;
        var sb = new StringBuilder(source.Length);
        for (int i = source.Length - 1; i >= 0; i--)
        {
            if (char.IsLowSurrogate(source[i]) && i > 0 && char.IsHighSurrogate(source[i - 1]))
            {
                sb.Append(source[i - 1]).Append(source[i]);
                i--;
            }
            else sb.Append(source[i]);
        }
        return sb.ToString();
    }
}

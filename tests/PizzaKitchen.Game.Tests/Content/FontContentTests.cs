/*
 * Checks the game's font files: every catalogued name must load through the engine, the character
 * maps must hold the code points listed here, and each font must come with its licence text. The
 * loading and coverage tests find their files through FontFile, in the output folder, while the
 * licence test walks the shipped folder itself. Coverage is read straight from the file by
 * TrueTypeCmap, so those tests need no World.
 */
using PizzaKitchen.Engine;
using PizzaKitchen.Engine.Rendering;
using PizzaKitchen.Game.Common.Ui.Art;

namespace PizzaKitchen.Game.Tests.Content;

public class FontContentTests
{
    private static string FontFile(string name) => Path.Combine(ContentFolders.Output, "Fonts", name + ".ttf");

    [Fact]
    public void Every_catalogued_font_ships_and_resolves_through_the_engine()
    {
        var world = new World(new WorldOptions { ResourceRoot = ContentFolders.Output, RandomSeed = 1 });
        foreach (var name in FontNames.All)
        {
            Assert.True(File.Exists(FontFile(name)), $"{name}.ttf is in Resources/Fonts");
            var font = world.Rendering.LoadFont(name);
            // Ruling out the default font keeps a fallback from counting as a successful load. The
            // path comparison below then ties the result to this very file.
            Assert.NotSame(world.Rendering.DefaultFont, font);
            Assert.Equal(Path.GetFullPath(FontFile(name)), font.FilePath);
        }
    }

    /// <summary>
    /// Each row gives a font name, a label used only in the failure message, and the code points to
    /// look up. Character literals convert to int, so 'A' stands for 65.
    /// </summary>
    public static TheoryData<string, string, int[]> Coverage => new()
    {
        // Latin with the accents of the game's languages, and Cyrillic (Russian and Ukrainian).
        { FontNames.Rounded, "Latin and Cyrillic", ['A', 'z', 'é', 'ñ', 'ß', 'ğ', 'ş', 'ő', 'П', 'ж', 'ё', 'Ї', 'є', '0', '9', '!', '?'] },
        { FontNames.RoundedRegular, "Latin and Cyrillic", ['A', 'z', 'П', 'ж', 'ё', 'Ї'] },
        { FontNames.Devanagari, "Devanagari", [0x0915, 0x093F, 0x094D, 0x0966, 0x0970] },
        { FontNames.DevanagariBold, "Devanagari", [0x0915, 0x093F, 0x094D] },
        // Arabic is drawn from presentation forms (shaped in code), so those must be in the cmap.
        { FontNames.Arabic, "Arabic with presentation forms", [0x0627, 0x0628, 0xFE8D, 0xFE91, 0xFE92, 0xFEE7, 0xFEFB, 0xFEFC, 0xFE70] },
        { FontNames.ArabicBold, "Arabic with presentation forms", [0x0627, 0xFE8D, 0xFE91, 0xFEFB] },
    };

    [Theory]
    [MemberData(nameof(Coverage))]
    public void Each_font_covers_its_script(string name, string script, int[] codepoints)
    {
        var cmap = TrueTypeCmap.Read(FontFile(name));
        // All gaps are gathered before the assertion, so one failure names them all; X4 pads, so
        // 0x93F prints as U+093F.
        var missing = codepoints.Where(c => !cmap.Has(c)).Select(c => $"U+{c:X4}").ToList();
        Assert.True(missing.Count == 0, $"{name} ({script}) lacks {string.Join(", ", missing)}");
    }

    [Fact]
    public void The_arabic_face_has_nearly_all_presentation_forms_B()
    {
        // U+FE70..U+FEFC are the contextual forms; a font with only a few of them draws boxes mid-word.
        var cmap = TrueTypeCmap.Read(FontFile(FontNames.Arabic));
        // With both ends counted the range spans 141 code points, so the threshold of 135
        // tolerates six absent ones.
        Assert.True(cmap.CountIn(0xFE70, 0xFEFC) >= 135, $"{cmap.CountIn(0xFE70, 0xFEFC)} presentation forms");
    }

    [Fact]
    public void Every_shipped_font_has_a_licence_text_and_is_credited()
    {
        var fonts = Path.Combine(ContentFolders.Shipped, "Fonts");
        var licences = File.ReadAllText(Path.Combine(ContentFolders.Shipped, "LICENSES.md"));
        var problems = new List<string>();
        // The licence texts lie in the same folder, and the extension filter keeps them out of the
        // loop.
        foreach (var file in Directory.EnumerateFiles(fonts).Where(f => RenderSystem.FontExtensions.Contains(Path.GetExtension(f))))
        {
            var name = Path.GetFileName(file);
            if (!licences.Contains(name, StringComparison.Ordinal)) problems.Add($"{name} is not named in LICENSES.md");
            // Each family's OFL text sits next to it, as the licence asks.
            var family = name.Split('-')[0].StartsWith("Noto", StringComparison.Ordinal) ? "Noto" : name.Split('-')[0];
            // The family is the part before the first hyphen, so "Name-Bold.ttf" needs
            // OFL-Name.txt. Everything that starts with Noto shares one text: "NotoSans-Bold.ttf"
            // needs OFL-Noto.txt.
            var text = Path.Combine(fonts, $"OFL-{family}.txt");
            if (!File.Exists(text) || !File.ReadAllText(text).Contains("SIL OPEN FONT LICENSE Version 1.1", StringComparison.Ordinal))
                problems.Add($"{name} has no OFL text at {Path.GetFileName(text)}");
        }
        Assert.True(problems.Count == 0, string.Join("\n", problems));
        Assert.Contains("MIT License", licences);
    }
}

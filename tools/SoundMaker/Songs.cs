/*
 * Songs are held as data: chord arrays and melody strings that the list at the end pairs with a
 * tempo, tonic, lead wave and backing styles. Program walks that list and hands each song to
 * Music.Render, which parses the text. A song's name also serves as its output file name and the
 * seed for its drum noise, so renaming one changes both. Static initialisers run in textual order,
 * so the chord arrays must stay above the list that reads them.
 */
namespace PizzaKitchen.Tools.SoundMaker;

/// <summary>
/// The music loops: a handful of cheerful tunes in major keys, and which music key plays which
/// tune in which arrangement. Each key gets its own file.
/// </summary>
public static class Songs
{
    /// <summary>
    /// MIDI note numbers, where 69 is 440 Hz. The renderer plays degree 1 of the melody 12
    /// semitones above the tonic, so a tonic of F4 - 12 = 53 puts it at 65, which is F4 itself.
    /// </summary>
    private const int C4 = 60, D4 = 62, F4 = 65, G4 = 67, A4 = 69, Bb3 = 58;

    // "Sunny": the main menu's bouncy tune.
    private static readonly string[] SunnyChords = ["I", "V", "vi", "IV", "I", "V", "IV", "V", "I", "V", "vi", "IV", "IV", "V", "I", "I"];
    /// <summary>
    /// Sixteen chords need 16 * 8 = 128 tokens, or Render throws. Only the total is checked: an
    /// extra token in one bar and a missing one in another would pass, yet shift the notes between
    /// them against the chords.
    /// </summary>
    private const string SunnyMelody = """
        1 - 3 - 5 - 3 - | 5 - 4 3 2 - . . | 3 - 5 - 6 - 5 - | 4 3 2 3 1 - . .
        5 - 5 6 5 - 3 - | 2 - 2 3 2 - 7, - | 1 - 4 6 1' - 6 - | 6 - 5 - 4 - 2 -
        1 - 3 - 5 - 3 - | 5 - 4 3 2 - . . | 3 - 5 - 6 - 5 - | 4 - 6 - 5 - 4 -
        6 - 5 - 4 - 3 - | 2 - 5 - 7, - 2 - | 1 - 3 - 5 - 1' - | 1' - - - . . . .
        """;

    // "Market": skipping along the shelves.
    private static readonly string[] MarketChords = ["I", "IV", "V", "I", "I", "IV", "V", "V", "vi", "IV", "I", "V", "IV", "V", "I", "I"];
    /// <summary>
    /// "5 ." is a one-step note and "5 -" a two-step one. At 116 bpm those are about 0.26 s and
    /// 0.52 s, and only the longer passes the 0.4 s needed for vibrato.
    /// </summary>
    private const string MarketMelody = """
        5 . 5 . 6 5 3 . | 4 . 4 . 6 4 1 . | 5 - 4 3 2 - 5 - | 3 - 1 - 1 . . .
        1' - 7 6 5 - 3 - | 4 - 6 - 1' - 6 - | 5 - 7, - 2 - 5 - | 4 3 2 - 5, . . .
        3 - 1 - 6, - 1 - | 4 - 6 - 4 - 1 - | 3 - 5 - 1' - 5 - | 2 - 4 - 7, - 5, -
        6 - 4 - 1 - 4 - | 5 - 7, - 2 - 5 - | 3 - 2 - 1 - 3 - | 1 - - - . . . .
        """;

    // "Dough": gentle and round, for kneading.
    private static readonly string[] DoughChords = ["I", "vi", "ii", "V", "I", "vi", "ii", "V", "IV", "I", "ii", "V", "I", "vi", "ii", "V"];
    /// <summary>
    /// No rests here, and the last bar is on V with a low 7, which parses to degree -1, one
    /// semitone below the tonic, and leads into the opening 1 when the loop restarts.
    /// </summary>
    private const string DoughMelody = """
        1 - 2 3 5 - 3 - | 1 - 3 - 6 - 5 - | 4 - 2 - 6 - 4 - | 5 - - - 7, - 2 -
        1 - 2 3 5 - 3 - | 1 - 3 - 6 - 5 - | 4 - 2 - 6 - 4 - | 5 - 4 - 2 - 7, -
        6 - 6 1' 6 - 4 - | 5 - 5 3 1 - 3 - | 2 - 4 - 6 - 4 - | 5 - 4 - 3 - 2 -
        1 - 2 3 5 - 3 - | 1 - 3 - 6 - 5 - | 4 - 2 - 6 - 4 - | 5 - 4 - 2 - 7, -
        """;

    // "Garden": plucky picking in the garden.
    private static readonly string[] GardenChords = ["I", "IV", "I", "V", "I", "IV", "V", "I", "vi", "IV", "I", "V", "IV", "V", "I", "I"];
    /// <summary>
    /// With no "-" tokens, every note lasts one step and stays too short for vibrato. Two songs
    /// share this tune, so an edit changes both.
    /// </summary>
    private const string GardenMelody = """
        1 1 3 . 5 . 3 . | 4 4 6 . 1' . 6 . | 5 . 3 . 1 . 3 5 | 2 . . . 7, . 5, .
        3 . 5 . 1' . 5 . | 6 . 4 . 1 . 4 . | 5 . 7, . 2 . 7, . | 1 . 3 . 1 . . .
        6 . 1' . 3' . 1' . | 6 . 4 . 6 . 1' . | 5 . 3 . 5 . 1' . | 7 . 5 . 2 . 5 .
        4 . 6 . 1' . 6 . | 5 . 7 . 2' . 7 . | 1' . 5 . 3 . 5 . | 1 . . . . . . .
        """;

    // "Sauce": a swaying stirring tune.
    private static readonly string[] SauceChords = ["I", "iii", "IV", "V", "I", "iii", "IV", "V", "ii", "V", "I", "vi", "ii", "V", "I", "I"];
    /// <summary>
    /// Also shared by two songs, whose tonics are 57 and 58, so the same degrees sound a semitone
    /// apart.
    /// </summary>
    private const string SauceMelody = """
        5 - 3 - 1 - 3 - | 5 - 7 - 3' - 7 - | 6 - 4 - 1 - 4 - | 5 - 2 - 7, - 2 -
        5 - 3 - 1 - 3 - | 5 - 7 - 3' - 7 - | 6 - 4 - 1 - 4 - | 5 - 7, - 2 - 5 -
        2 - 4 - 6 - 4 - | 5 - 7, - 2 - 4 - | 3 - 5 - 1' - 5 - | 6 - 1' - 3' - 1' -
        2 - 4 - 6 - 4 - | 5 - 4 - 2 - 7, - | 1 - 3 - 5 - 3 - | 1 - - - . . . .
        """;

    // "Road": driving along with the pizza van.
    private static readonly string[] RoadChords = ["I", "IV", "V", "IV", "I", "IV", "V", "V", "vi", "IV", "I", "V", "vi", "IV", "V", "I"];
    /// <summary>
    /// The final bar keeps moving through 5 and 3 to carry the tune back to its start. Holds count
    /// across bar lines, so a "-" opening a bar would lengthen the previous bar's last note.
    /// </summary>
    private const string RoadMelody = """
        1 3 5 3 1' - 5 - | 6 4 1 4 6 - 4 - | 5 7, 2 5 7 - 5 - | 4 6 1' 6 4 - 6 -
        5 - 5 - 3 - 1 - | 4 - 6 - 1' - 6 - | 7 - 5 - 2 - 5 - | 7 - 1' - 2' - - -
        3' - 1' - 6 - 1' - | 6 - 4 - 1 - 4 - | 5 - 3 - 1 - 3 - | 2 - 5 - 7 - 5 -
        6 - 1' - 3' - 1' - | 4 - 6 - 1' - 6 - | 7 - 2' - 5 - 7 - | 1' - - - 5 - 3 -
        """;

    // "Sneaky": tiptoeing while looking for the client.
    private static readonly string[] SneakyChords = ["I", "I", "IV", "IV", "V", "V", "I", "I", "vi", "vi", "IV", "IV", "V", "V", "I", "I"];
    /// <summary>
    /// Chords are listed per bar, so a harmony lasting two bars is written twice.
    /// </summary>
    private const string SneakyMelody = """
        1 . 3 . 5 . 3 . | 1 . . 5, 1 . . . | 4 . 6 . 1' . 6 . | 4 . . 1 4 . . .
        5 . 7, . 2 . 7, . | 5, . . 2 5 . . . | 3 . 5 . 1' . 5 . | 3 . 2 . 1 . . .
        6 . 1' . 3' . 1' . | 6 . . 3 6 . . . | 4 . 6 . 1' . 6 . | 4 . 3 . 2 . . .
        5 . 7 . 2' . 7 . | 5 . 4 . 2 . 7, . | 1 . 3 . 5 . 1' . | 1 . . . . . . .
        """;

    /// <summary>
    /// Duty stays at the Song default of 0.25 and the chords at Arpeggio; duty affects square waves
    /// only, so a triangle lead ignores it.
    /// </summary>
    private static Song Sunny(string name, int bpm, int tonic, Wave lead = Wave.Square) =>
        new(name, bpm, tonic, SunnyChords, SunnyMelody, lead, Drums: DrumStyle.Pop, Bass: BassStyle.Bounce);

    /// <summary>Music key to the tune that plays under it.</summary>
    public static IReadOnlyList<Song> All { get; } =
    [
        Sunny("m_bg_MainMenu", 120, C4),
        new("m_bg_FoodCollection", 116, F4 - 12, MarketChords, MarketMelody, Wave.Square, 0.5, DrumStyle.Pop, BassStyle.Bounce, ChordStyle.Offbeat),
        new("m_bg_DoughCooking", 108, G4 - 12, DoughChords, DoughMelody, Wave.Triangle, Drums: DrumStyle.Light, Bass: BassStyle.Walk),
        new("m_bg_StuffHarvesting", 124, D4, GardenChords, GardenMelody, Wave.Square, 0.3, DrumStyle.Light, BassStyle.Bounce, ChordStyle.Offbeat),
        new("m_bg_SauceCooking", 112, A4 - 12, SauceChords, SauceMelody, Wave.Triangle, Drums: DrumStyle.Light, Bass: BassStyle.Walk),
        new("m_bg_PizzaCooking", 118, Bb3, SauceChords, SauceMelody, Wave.Square, 0.25, DrumStyle.Pop, BassStyle.Bounce, ChordStyle.Offbeat),
        new("m_bg_ClientHunting", 104, G4 - 12, SneakyChords, SneakyMelody, Wave.Triangle, Drums: DrumStyle.Tiptoe, Bass: BassStyle.Tiptoe, ChordPart: ChordStyle.Offbeat),
        new("m_bg_VantoRacing", 130, C4, RoadChords, RoadMelody, Wave.Square, 0.3, DrumStyle.Drive, BassStyle.Eighths),
        Sunny("m_bg_PizzaServing", 124, F4, Wave.Triangle),
        new("m_bg_MaskPaintingDemo", 110, C4, GardenChords, GardenMelody, Wave.Triangle, Drums: DrumStyle.Light, Bass: BassStyle.Walk),
    ];
}

namespace PizzaKitchen.Tools.SoundMaker;

public enum DrumStyle
{
    /// <summary>Kick, hat, snare, hat with a double kick: a bouncy pop beat.</summary>
    Pop,
    /// <summary>Kick and snare on the beats, hats between: calm.</summary>
    Light,
    /// <summary>Sparse, quiet taps: tiptoeing.</summary>
    Tiptoe,
    /// <summary>Sixteenth hats and a busy kick: driving.</summary>
    Drive,
}

public enum BassStyle
{
    /// <summary>Root and fifth on the quarter notes.</summary>
    Bounce,
    /// <summary>Root on every eighth note.</summary>
    Eighths,
    /// <summary>Root, third, fifth, third on the quarters.</summary>
    Walk,
    /// <summary>Short roots on beats one and three.</summary>
    Tiptoe,
}

public enum ChordStyle
{
    /// <summary>Eighth-note broken chords.</summary>
    Arpeggio,
    /// <summary>Short chords on the off-beats.</summary>
    Offbeat,
}

/// <summary>
/// A music loop written as data. The melody is one token per eighth note: a scale degree of the
/// key ("1".."7", "'" for an octave up, "," for an octave down), "-" to hold the previous note,
/// "." for a rest; "|" marks bars for the reader and is ignored. Chords are one roman numeral per
/// bar (I ii iii IV V vi). The loop is exactly the bars written, so it repeats with no seam.
/// </summary>
public sealed record Song(
    string Name,
    int Bpm,
    int TonicMidi,
    string[] Chords,
    string Melody,
    Wave Lead = Wave.Square,
    double LeadDuty = 0.25,
    DrumStyle Drums = DrumStyle.Pop,
    BassStyle Bass = BassStyle.Bounce,
    ChordStyle ChordPart = ChordStyle.Arpeggio);

/// <summary>A tiny sequencer: melody, bass, chords and drums from the effect synthesiser.</summary>
public static class Music
{
    private static readonly int[] Major = [0, 2, 4, 5, 7, 9, 11];
    private const int StepsPerBar = 8; // eighth notes in 4/4

    public static double MidiToFreq(int midi) => 440.0 * Math.Pow(2, (midi - 69) / 12.0);

    public static float[] Render(Song song, int seed)
    {
        var melody = ParseMelody(song.Melody);
        int bars = song.Chords.Length;
        if (melody.Count != bars * StepsPerBar)
            throw new InvalidOperationException($"{song.Name}: melody has {melody.Count} steps, chords ask for {bars * StepsPerBar}");

        double step = 60.0 / song.Bpm / 2; // an eighth note
        long stepSamples(int i) => (long)Math.Round(i * step * Synth.SampleRate);
        int length = (int)stepSamples(bars * StepsPerBar);
        var random = new Random(seed);

        var lead = new float[length];
        var rest = new float[length];

        // Melody: each note lasts until the next note or rest.
        for (int i = 0; i < melody.Count; i++)
        {
            if (melody[i] is not int degree || degree == Hold) continue;
            int steps = 1;
            while (i + steps < melody.Count && melody[i + steps] == Hold) steps++;
            double seconds = steps * step;
            double f = MidiToFreq(song.TonicMidi + 12 + DegreeToSemitones(degree));
            var note = new Layer
            {
                Wave = song.Lead, Duty = song.LeadDuty, Freq = f, LowPass = 3200,
                Attack = 0.008, Sustain = Math.Max(0.02, seconds * 0.75 - 0.008), Decay = seconds * 0.35 + 0.06,
                Punch = 0.25, DecayShape = 1.5,
                // A gentle vibrato only on long notes, as a singer would.
                VibratoDepth = seconds > 0.4 ? 0.006 : 0, VibratoSpeed = 5.5, Volume = 0.32,
            };
            Synth.Render(note, lead, stepSamples(i), random, wrap: true);
            // A soft octave below fattens the lead without making it louder.
            Synth.Render(note with { Wave = Wave.Triangle, Freq = f / 2, Volume = 0.12, Punch = 0 }, lead, stepSamples(i), random, wrap: true);
        }
        // A dotted-eighth echo, wrapped around the loop so the start hears the end's tail.
        var mix = new float[length];
        int echo = (int)Math.Round(step * 1.5 * Synth.SampleRate);
        for (int i = 0; i < length; i++)
            mix[i] = lead[i] + 0.22f * lead[(i - echo + length) % length] + 0.07f * lead[(i - 2 * echo + 2 * length) % length];

        for (int bar = 0; bar < bars; bar++)
        {
            int[] chord = Triad(song.Chords[bar]);
            int barStart = bar * StepsPerBar;
            RenderBass(song, chord, barStart, step, stepSamples, rest, random);
            RenderChords(song, chord, barStart, step, stepSamples, rest, random);
            bool fill = bar % 4 == 3;
            RenderDrums(song.Drums, barStart, fill, step, stepSamples, rest, random);
        }

        for (int i = 0; i < length; i++) mix[i] += rest[i];
        return mix;
    }

    private const int Hold = -1000;

    private static List<int?> ParseMelody(string text)
    {
        var steps = new List<int?>();
        foreach (var token in text.Split([' ', '|', '\n', '\r', '\t'], StringSplitOptions.RemoveEmptyEntries))
        {
            if (token == ".") { steps.Add(null); continue; }
            if (token == "-") { steps.Add(Hold); continue; }
            int degree = token[0] - '1';
            if (degree < 0 || degree > 6) throw new FormatException($"Bad melody token '{token}'");
            int octave = token.Count(c => c == '\'') - token.Count(c => c == ',');
            steps.Add(degree + 7 * octave);
        }
        return steps;
    }

    /// <summary>Semitones above the tonic of a zero-based scale degree (7 is the octave).</summary>
    private static int DegreeToSemitones(int degree)
    {
        int octave = (int)Math.Floor(degree / 7.0);
        int inScale = degree - octave * 7;
        return octave * 12 + Major[inScale];
    }

    private static int[] Triad(string roman)
    {
        string[] numerals = ["i", "ii", "iii", "iv", "v", "vi", "vii"];
        int root = Array.IndexOf(numerals, roman.ToLowerInvariant());
        if (root < 0) throw new FormatException($"Bad chord '{roman}'");
        return [DegreeToSemitones(root), DegreeToSemitones(root + 2), DegreeToSemitones(root + 4)];
    }

    private static void RenderBass(Song song, int[] chord, int barStart, double step, Func<int, long> at, float[] buffer, Random random)
    {
        int root = song.TonicMidi - 12 + chord[0];
        // Keep the bass in one comfortable octave whatever the chord.
        if (root > song.TonicMidi - 12 + 7) root -= 12;
        int third = root + (chord[1] - chord[0]), fifth = root + (chord[2] - chord[0]);
        (int offset, int midi, int steps)[] notes = song.Bass switch
        {
            BassStyle.Bounce => [(0, root, 2), (2, fifth, 2), (4, root, 2), (6, fifth, 2)],
            BassStyle.Eighths => Enumerable.Range(0, 8).Select(i => (i, i == 7 ? fifth : root, 1)).ToArray(),
            BassStyle.Walk => [(0, root, 2), (2, third, 2), (4, fifth, 2), (6, third, 2)],
            _ => [(0, root, 1), (4, root, 1)],
        };
        foreach (var (offset, midi, steps) in notes)
        {
            double seconds = steps * step;
            var note = new Layer
            {
                Wave = Wave.Triangle, Freq = MidiToFreq(midi), Attack = 0.005, Sustain = seconds * 0.5,
                Decay = seconds * 0.4, Punch = 0.4, Volume = 0.5,
            };
            Synth.Render(note, buffer, at(barStart + offset), random, wrap: true);
            Synth.Render(note with { Wave = Wave.Square, LowPass = 600, Volume = 0.12 }, buffer, at(barStart + offset), random, wrap: true);
        }
    }

    private static void RenderChords(Song song, int[] chord, int barStart, double step, Func<int, long> at, float[] buffer, Random random)
    {
        int baseMidi = song.TonicMidi;
        if (song.ChordPart == ChordStyle.Arpeggio)
        {
            int[] pattern = [0, 1, 2, 3, 2, 1, 0, 1];
            for (int i = 0; i < StepsPerBar; i++)
            {
                int idx = pattern[i];
                int midi = baseMidi + (idx == 3 ? chord[0] + 12 : chord[idx]);
                var note = new Layer { Wave = Wave.Sine, Freq = MidiToFreq(midi), Attack = 0.003, Sustain = 0.02, Decay = step * 1.6, Volume = 0.11 };
                Synth.Render(note, buffer, at(barStart + i), random, wrap: true);
            }
        }
        else
        {
            foreach (int i in new[] { 1, 3, 5, 7 })
                foreach (int interval in chord)
                {
                    var note = new Layer { Wave = Wave.Triangle, Freq = MidiToFreq(baseMidi + interval), Attack = 0.003, Sustain = step * 0.3, Decay = step * 0.4, Volume = 0.06 };
                    Synth.Render(note, buffer, at(barStart + i), random, wrap: true);
                }
        }
    }

    private static readonly Layer Kick = new() { Wave = Wave.Sine, Freq = 150, Slide = -5, Attack = 0, Sustain = 0.02, Decay = 0.14, Punch = 0.5, Volume = 0.55 };
    private static readonly Layer Snare = new() { Wave = Wave.Noise, Freq = 22050, HighPass = 900, LowPass = 7000, Attack = 0, Sustain = 0.005, Decay = 0.12, Volume = 0.22 };
    private static readonly Layer SnareBody = new() { Wave = Wave.Triangle, Freq = 190, Slide = -1, Attack = 0, Sustain = 0.005, Decay = 0.07, Volume = 0.18 };
    private static readonly Layer Hat = new() { Wave = Wave.Noise, Freq = 22050, HighPass = 6000, Attack = 0, Sustain = 0, Decay = 0.03, Volume = 0.07 };

    private static void RenderDrums(DrumStyle style, int barStart, bool fill, double step, Func<int, long> at, float[] buffer, Random random)
    {
        // One string per bar of eighth notes: k kick, s snare, h hat; several letters play together.
        string[] pattern = style switch
        {
            DrumStyle.Pop => ["kh", "h", "sh", "h", "kh", "kh", "sh", "h"],
            DrumStyle.Light => ["k", "h", "s", "h", "k", "h", "s", "h"],
            DrumStyle.Tiptoe => ["k", "", "h", "", "s", "", "h", ""],
            _ => ["kh", "h", "sh", "kh", "kh", "h", "sh", "h"],
        };
        if (fill) pattern = [.. pattern[..4], "sh", "s", "ks", "s"];
        double softness = style == DrumStyle.Tiptoe ? 0.6 : 1;
        for (int i = 0; i < StepsPerBar; i++)
        {
            long t = at(barStart + i);
            foreach (char c in pattern[i])
            {
                switch (c)
                {
                    case 'k': Synth.Render(Kick with { Volume = Kick.Volume * softness }, buffer, t, random, wrap: true); break;
                    case 's':
                        Synth.Render(Snare with { Volume = Snare.Volume * softness }, buffer, t, random, wrap: true);
                        Synth.Render(SnareBody with { Volume = SnareBody.Volume * softness }, buffer, t, random, wrap: true);
                        break;
                    case 'h': Synth.Render(Hat, buffer, t, random, wrap: true); break;
                }
            }
            if (style == DrumStyle.Drive) // sixteenth hats between the eighths
                Synth.Render(Hat with { Volume = Hat.Volume * 0.6 }, buffer, t + (long)Math.Round(step * 0.5 * Synth.SampleRate), random, wrap: true);
        }
    }
}

/*
 * Describes the game's synthesised sounds as data: layers, a gain and, for a looping sound, a
 * length under a key. Build fills the list through two local helpers, one for layers written out
 * in place and one for layers generated by the iterator methods further down. Those methods place
 * their layers in time by Delay alone, so joined parts share one time line and may overlap. The
 * ones that use chance take a fixed seed, which makes a rebuild give the same numbers. Note turns
 * pitch names into frequencies and throws on a name it can't read.
 */
namespace PizzaKitchen.Tools.SoundMaker;

/// <summary>An effect: layers mixed together, normalised to <see cref="Gain"/> of full scale.
/// A <see cref="Loop"/> length (seconds) makes a seamless loop of exactly that length.</summary>
public sealed record Effect(string Key, IReadOnlyList<Layer> Layers, double Gain = 0.7, double Loop = 0);

/// <summary>
/// The table of effects, one entry per sound key. Sounds are soft and bright on purpose: this is a
/// game for small children, so nothing harsh, loud or long; failures are a gentle "boop", not a buzz.
/// </summary>
public static class Effects
{
    /// <summary>
    /// Built once, when the class is initialised. An exception in Build, such as one from a
    /// misspelt note name, therefore surfaces as a TypeInitializationException and makes the whole
    /// table unusable, not just one effect.
    /// </summary>
    public static IReadOnlyList<Effect> All { get; } = Build();

    /// <summary>
    /// Entries keep the order in which they are added, and nothing here checks for a repeated key,
    /// so a new effect needs a key not yet in the list.
    /// </summary>
    private static IReadOnlyList<Effect> Build()
    {
        var list = new List<Effect>();
        // Has no loop parameter, so effects added through it or through AddMany keep the default
        // Loop of 0; a looping effect is added to the list directly.
        void Add(string key, double gain, params Layer[] layers) => list.Add(new Effect(key, layers, gain));
        // ToList runs the lazy iterator to its end here, once. The effect then holds finished
        // layers, and reading them again does not repeat the note lookups or the random draws.
        void AddMany(string key, double gain, IEnumerable<Layer> layers) => list.Add(new Effect(key, layers.ToList(), gain));

        // --- Interface -------------------------------------------------------------------
        Add("ui_click", 0.55,
            new Layer { Wave = Wave.Square, Freq = 1400, Slide = -3, Attack = 0, Sustain = 0.01, Decay = 0.04, LowPass = 5000 },
            new Layer { Wave = Wave.Sine, Freq = 2800, Attack = 0, Sustain = 0.005, Decay = 0.02, Volume = 0.3 });
        Add("ui_popupShow", 0.5,
            new Layer { Wave = Wave.Sine, Freq = 500, Slide = 3, Attack = 0.01, Sustain = 0.06, Decay = 0.1 },
            new Layer { Wave = Wave.Triangle, Freq = 1000, Slide = 3, Attack = 0.01, Sustain = 0.06, Decay = 0.1, Volume = 0.3 });
        // The counterpart of the popup's opening sound: start frequencies doubled (500 to 1000,
        // 1000 to 2000), the sign of Slide flipped, envelopes and volumes unchanged. A change to
        // one of the two usually belongs in the other as well.
        Add("ui_popupHide", 0.5,
            new Layer { Wave = Wave.Sine, Freq = 1000, Slide = -3, Attack = 0.01, Sustain = 0.06, Decay = 0.1 },
            new Layer { Wave = Wave.Triangle, Freq = 2000, Slide = -3, Attack = 0.01, Sustain = 0.06, Decay = 0.1, Volume = 0.3 });

        // --- Shared by every scene --------------------------------------------------------
        Add("s_Common.Pop", 0.75,
            new Layer { Wave = Wave.Sine, Freq = 350, Slide = 8, Attack = 0, Sustain = 0.02, Decay = 0.07, Punch = 0.5 },
            new Layer { Wave = Wave.Noise, Freq = 20000, HighPass = 3000, Attack = 0, Sustain = 0, Decay = 0.015, Volume = 0.15 });
        Add("s_Common.Tap", 0.55,
            new Layer { Wave = Wave.Triangle, Freq = 900, Slide = -4, Attack = 0, Sustain = 0.005, Decay = 0.05 });
        // Four notes 0.08 apart start at 0, 0.08, 0.16 and 0.24, and each brings two layers, so
        // this effect has eight.
        AddMany("s_Common.Success", 0.7, Arpeggio(["C5", "E5", "G5", "C6"], 0.08, bright: true));
        AddMany("s_Common.Fail", 0.5, Fail());
        Add("s_Common.Whoosh", 0.55,
            new Layer { Wave = Wave.Noise, Freq = 20000, LowPass = 700, LowPassSlide = 4, HighPass = 200, Attack = 0.12, Sustain = 0, Decay = 0.25, DecayShape = 1.5 });
        // The low thud starts at 0.1, while the falling tone, 0.05 + 0.12 = 0.17 long, is still
        // fading, so the fall runs into the landing without a gap.
        Add("s_Common.Drop", 0.75,
            new Layer { Wave = Wave.Sine, Freq = 700, Slide = -6, Attack = 0, Sustain = 0.05, Decay = 0.12 },
            new Layer { Wave = Wave.Sine, Freq = 120, Slide = -2, Attack = 0, Sustain = 0.01, Decay = 0.12, Delay = 0.1, Volume = 0.8 });
        AddMany("s_Common.Sparkle", 0.5, Sparkle(0, 1));
        // 4/3 is the ratio of a perfect fourth: B5, about 988 Hz, times 4/3 is about 1317 Hz, next
        // to E6. The division must stay in doubles, since the integer 4 / 3 is 1 and would leave
        // the pitch where it is.
        Add("s_Common.Coin", 0.55,
            new Layer { Wave = Wave.Square, Freq = Note("B5"), ArpMul = 4.0 / 3.0, ArpTime = 0.06, LowPass = 6000, Attack = 0, Sustain = 0.05, Decay = 0.3, Punch = 0.3 });
        AddMany("s_Common.Stars", 0.65, Stars());
        // The same fanfare is also registered under the gameplay win key below with the same gain,
        // so an edit to Fanfare changes both sounds.
        AddMany("s_Common.Win", 0.75, Fanfare());
        Add("s_Common.Appear", 0.55,
            new Layer { Wave = Wave.Sine, Freq = 400, Slide = 4, Attack = 0.01, Sustain = 0.05, Decay = 0.12 },
            new Layer { Wave = Wave.Triangle, Freq = 1200, Slide = 4, Attack = 0.01, Sustain = 0.03, Decay = 0.1, Volume = 0.25, Delay = 0.04 });
        Add("s_Common.Disappear", 0.5,
            new Layer { Wave = Wave.Sine, Freq = 1000, Slide = -4, Attack = 0.01, Sustain = 0.05, Decay = 0.12 },
            new Layer { Wave = Wave.Noise, Freq = 20000, LowPass = 3000, LowPassSlide = -4, Attack = 0.02, Sustain = 0, Decay = 0.15, Volume = 0.2 });

        // --- Gameplay, shared ---------------------------------------------------------------
        AddMany("s_Gameplay.Common.Win", 0.75, Fanfare());

        // --- Food collection ----------------------------------------------------------------
        Add("s_Gameplay.FoodCollection.ItemTap", 0.55,
            new Layer { Wave = Wave.Triangle, Freq = 660, Slide = 2, Attack = 0, Sustain = 0.02, Decay = 0.07, Punch = 0.4 });
        // The rustle and the low thud start together as the landing; the E6 chime waits 0.05 so
        // that it is heard as the answer to it.
        Add("s_Gameplay.FoodCollection.ItemBasket", 0.7,
            new Layer { Wave = Wave.Noise, Freq = 20000, LowPass = 800, Attack = 0, Sustain = 0.01, Decay = 0.1 },
            new Layer { Wave = Wave.Sine, Freq = 220, Slide = -2, Attack = 0, Sustain = 0.01, Decay = 0.12, Volume = 0.8 },
            new Layer { Wave = Wave.Sine, Freq = Note("E6"), Attack = 0, Sustain = 0.01, Decay = 0.25, Delay = 0.05, Volume = 0.3 });
        // Two low notes, the second lower (220, then 175). The first lasts 0.005 + 0.08 + 0.1 =
        // 0.185 and the second starts at 0.15, so they overlap slightly and sound joined.
        Add("s_Gameplay.FoodCollection.WrongItem", 0.5,
            new Layer { Wave = Wave.Square, Freq = 220, Slide = -1, LowPass = 900, Attack = 0.005, Sustain = 0.08, Decay = 0.1 },
            new Layer { Wave = Wave.Square, Freq = 175, Slide = -1, LowPass = 900, Attack = 0.005, Sustain = 0.1, Decay = 0.15, Delay = 0.15 });

        // --- Dough -------------------------------------------------------------------------
        Add("s_Gameplay.DoughCooking.Knead", 0.7,
            new Layer { Wave = Wave.Noise, Freq = 20000, LowPass = 500, LowPassSlide = -2, Attack = 0.03, Sustain = 0.06, Decay = 0.15 },
            new Layer { Wave = Wave.Sine, Freq = 90, Slide = -1, Attack = 0.01, Sustain = 0.05, Decay = 0.12, Volume = 0.6 });
        Add("s_Gameplay.PizzaCooking.DoughDrop", 0.8,
            new Layer { Wave = Wave.Sine, Freq = 140, Slide = -2, Attack = 0, Sustain = 0.02, Decay = 0.18 },
            new Layer { Wave = Wave.Noise, Freq = 20000, LowPass = 400, Attack = 0, Sustain = 0.01, Decay = 0.08, Volume = 0.7 });
        Add("s_Gameplay.PizzaCooking.DoughRoll", 0.55,
            new Layer { Wave = Wave.Noise, Freq = 20000, LowPass = 450, Attack = 0.1, Sustain = 0.5, Decay = 0.2, DecayShape = 1 },
            new Layer { Wave = Wave.Sine, Freq = 70, VibratoDepth = 0.2, VibratoSpeed = 6, Attack = 0.1, Sustain = 0.5, Decay = 0.2, Volume = 0.4 });
        // The pin lands, then bounces once: the second clunk comes 0.13 later at 0.45 of the
        // volume.
        AddMany("s_Gameplay.PizzaCooking.RollingPinDropTable", 0.75, Concat(
            WoodClunk(0, 1), WoodClunk(0.13, 0.45)));

        // --- Pizza cooking -------------------------------------------------------------------
        AddMany("s_Gameplay.PizzaCooking.Opener", 0.55, Repeat(7, 0.07, i => 1 - i * 0.05,
            new Layer { Wave = Wave.Square, Freq = 1800, Slide = -8, LowPass = 6000, Attack = 0, Sustain = 0, Decay = 0.03 },
            new Layer { Wave = Wave.Noise, Freq = 20000, HighPass = 3000, Attack = 0, Sustain = 0, Decay = 0.02, Volume = 0.6 }));
        AddMany("s_Gameplay.PizzaCooking.OvenDing", 0.55, Bell(Note("A6"), 0, 1.2));
        // The three notes start at 0, 0.07 and 0.14, and the bell enters at 0.25, after the last
        // of them has begun but while it still rings.
        AddMany("s_Gameplay.PizzaCooking.PizzaDone", 0.7, Concat(
            Arpeggio(["C5", "E5", "G5"], 0.07, bright: false), Bell(Note("C7"), 0.25, 0.9)));
        // A length of 1.5 gives 27 clicks over a low noise bed that also ends at 1.5. Another seed
        // scatters the clicks differently but leaves their number alone.
        AddMany("s_Gameplay.PizzaCooking.Coal", 0.45, Crackle(1.5, 0.8, seed: 11));
        Add("s_Gameplay.PizzaCooking.CoalTap", 0.65,
            new Layer { Wave = Wave.Noise, Freq = 20000, LowPass = 300, LowPassSlide = 3, Attack = 0.05, Sustain = 0.02, Decay = 0.3 },
            new Layer { Wave = Wave.Sine, Freq = 80, Slide = 1, Attack = 0.03, Sustain = 0.02, Decay = 0.2, Volume = 0.5 });
        Add("s_Gameplay.PizzaCooking.ItemTakeAway", 0.55,
            new Layer { Wave = Wave.Noise, Freq = 20000, LowPass = 1200, LowPassSlide = 2, Attack = 0.04, Sustain = 0, Decay = 0.12 },
            new Layer { Wave = Wave.Sine, Freq = 600, Slide = 4, Attack = 0.02, Sustain = 0.02, Decay = 0.1, Volume = 0.3 });
        // Three strokes at 0, 0.09 and 0.18 with volume factors 1, 0.85 and 0.7. Both layers of a
        // stroke take the same factor, so their balance holds.
        AddMany("s_Gameplay.PizzaCooking.Notching", 0.55, Repeat(3, 0.09, i => 1 - i * 0.15,
            new Layer { Wave = Wave.Noise, Freq = 20000, HighPass = 2500, Attack = 0, Sustain = 0, Decay = 0.03 },
            new Layer { Wave = Wave.Triangle, Freq = 1200, Slide = -6, Attack = 0, Sustain = 0, Decay = 0.04, Volume = 0.6 }));
        Add("s_Gameplay.PizzaCooking.TapYeast", 0.55,
            new Layer { Wave = Wave.Sine, Freq = 500, Slide = 5, Attack = 0, Sustain = 0.02, Decay = 0.08 },
            new Layer { Wave = Wave.Noise, Freq = 20000, LowPass = 2000, Attack = 0, Sustain = 0, Decay = 0.05, Volume = 0.3 });
        // The delays tell the story in order: a first crack at 0, a weaker one at 0.05, then at
        // 0.14 a falling tone for what drops out.
        Add("s_Gameplay.PizzaCooking.BreakingEeg", 0.65,
            new Layer { Wave = Wave.Noise, Freq = 20000, HighPass = 1500, Attack = 0, Sustain = 0, Decay = 0.06, Punch = 1 },
            new Layer { Wave = Wave.Noise, Freq = 20000, HighPass = 1800, Attack = 0, Sustain = 0, Decay = 0.04, Delay = 0.05, Volume = 0.7 },
            new Layer { Wave = Wave.Sine, Freq = 900, Slide = -4, Attack = 0, Sustain = 0.01, Decay = 0.08, Delay = 0.14, Volume = 0.4 });
        Add("s_Gameplay.PizzaCooking.Sousce", 0.55,
            new Layer { Wave = Wave.Noise, Freq = 20000, LowPass = 700, LowPassSlide = -3, Attack = 0.02, Sustain = 0.03, Decay = 0.25 },
            new Layer { Wave = Wave.Sine, Freq = 300, Slide = -3, VibratoDepth = 0.1, VibratoSpeed = 30, Attack = 0.01, Sustain = 0.05, Decay = 0.2, Volume = 0.4 });
        Add("s_Gameplay.PizzaCooking.PizzaShowelAppear", 0.5,
            new Layer { Wave = Wave.Noise, Freq = 20000, LowPass = 900, LowPassSlide = 3, Attack = 0.1, Sustain = 0, Decay = 0.15 },
            new Layer { Wave = Wave.Triangle, Freq = 400, Slide = 3, Attack = 0.05, Sustain = 0.03, Decay = 0.12, Volume = 0.3 });
        Add("s_Gameplay.PizzaCooking.PizzaPutInside", 0.65,
            new Layer { Wave = Wave.Noise, Freq = 20000, LowPass = 800, LowPassSlide = -2, Attack = 0.05, Sustain = 0.15, Decay = 0.15 },
            new Layer { Wave = Wave.Sine, Freq = 110, Slide = -1, Attack = 0, Sustain = 0.02, Decay = 0.15, Delay = 0.25 });
        // ArpMul 1.5 is the ratio of a perfect fifth, taking the triangle layer from 600 to 900
        // Hz.
        Add("s_Gameplay.PizzaCooking.BoxAppear", 0.55,
            new Layer { Wave = Wave.Sine, Freq = 300, Slide = 5, Attack = 0, Sustain = 0.03, Decay = 0.1 },
            new Layer { Wave = Wave.Triangle, Freq = 600, ArpMul = 1.5, ArpTime = 0.05, Attack = 0, Sustain = 0.04, Decay = 0.12, Volume = 0.4 });
        Add("s_Gameplay.PizzaCooking.BoxClosed", 0.7,
            new Layer { Wave = Wave.Noise, Freq = 20000, LowPass = 600, Attack = 0, Sustain = 0.01, Decay = 0.08 },
            new Layer { Wave = Wave.Triangle, Freq = 180, Slide = -2, Attack = 0, Sustain = 0.01, Decay = 0.12, Volume = 0.8 });

        // --- Sauce ---------------------------------------------------------------------------
        AddMany("s_Gameplay.SauceCooking.Stir", 0.55, Concat(Bubbles(9, 0.8, seed: 3), LiquidBed(0.9)));
        // The liquid bed is 0.1 longer than the bubble span. The last of the seven bubbles starts
        // before 0.6 * 6 / 7 + 0.04, about 0.55, and lasts 0.065, so it ends while the bed of 0.7
        // is still sounding.
        AddMany("s_Gameplay.SauceCooking.StirLiquidSpoon", 0.55, Concat(Bubbles(7, 0.6, seed: 5), LiquidBed(0.7)));
        // The clink's tones lie at 1200, 2880 and 4680 Hz. The single noise layer is wrapped in
        // brackets because Concat joins sequences, not separate layers.
        AddMany("s_Gameplay.SauceCooking.CoverOpens", 0.55, Concat(MetalClink(1200, 0),
            [new Layer { Wave = Wave.Noise, Freq = 20000, HighPass = 2000, LowPass = 5000, Attack = 0.05, Sustain = 0, Decay = 0.15, Volume = 0.3 }]));
        // Both tones have the same vibrato and envelope, so they waver and fade as one object;
        // different speeds would make them drift apart.
        Add("s_Gameplay.SauceCooking.LidSpinning", 0.45,
            new Layer { Wave = Wave.Sine, Freq = 900, VibratoDepth = 0.05, VibratoSpeed = 12, Attack = 0.02, Sustain = 0.6, Decay = 0.3 },
            new Layer { Wave = Wave.Sine, Freq = 1320, VibratoDepth = 0.05, VibratoSpeed = 12, Attack = 0.02, Sustain = 0.6, Decay = 0.3, Volume = 0.3 });
        // The same clink as the opening cover but from 700 Hz, with overtones at 1680 and 2730 Hz,
        // which makes the can sound larger than the lid.
        AddMany("s_Gameplay.SauceCooking.MetalCanTake", 0.55, MetalClink(700, 0));

        // --- Harvesting ----------------------------------------------------------------------
        Add("s_Gameplay.StuffHarvesting.Chop", 0.75,
            new Layer { Wave = Wave.Noise, Freq = 20000, HighPass = 800, LowPass = 5000, Attack = 0, Sustain = 0.005, Decay = 0.05, Punch = 1 },
            new Layer { Wave = Wave.Triangle, Freq = 250, Slide = -3, Attack = 0, Sustain = 0.005, Decay = 0.07 });
        Add("s_Gameplay.StuffHarvesting.DropTail", 0.55,
            new Layer { Wave = Wave.Sine, Freq = 500, Slide = -4, Attack = 0, Sustain = 0.01, Decay = 0.08 });
        // The chime enters at 0.1, inside the rustle, which lasts 0.05 + 0.1 = 0.15.
        Add("s_Gameplay.StuffHarvesting.LeafIntoCup", 0.55,
            new Layer { Wave = Wave.Noise, Freq = 20000, LowPass = 1500, Attack = 0.05, Sustain = 0, Decay = 0.1 },
            new Layer { Wave = Wave.Sine, Freq = Note("G6"), Attack = 0, Sustain = 0.01, Decay = 0.22, Delay = 0.1, Volume = 0.4 });
        // Each burst lasts 0.005 + 0.02 = 0.025 and the next comes after 0.022, so the five run
        // together as one rough tear. A wider interval would turn it into separate ticks. The
        // volume factors fall from 1 to 0.4.
        AddMany("s_Gameplay.StuffHarvesting.TearSheetTap", 0.55, Repeat(5, 0.022, i => 1 - i * 0.15,
            new Layer { Wave = Wave.Noise, Freq = 20000, HighPass = 1200, LowPass = 6000, Attack = 0, Sustain = 0.005, Decay = 0.02 }));

        // A steady scrape for as long as the cheese is rubbed: rough noise ridges, made to loop.
        AddMany("s_Gameplay.StuffHarvesting.Grate", 0.45, Repeat(8, 0.07, i => i % 2 == 0 ? 1 : 0.8,
            new Layer { Wave = Wave.Noise, Freq = 20000, HighPass = 1800, LowPass = 7000, Attack = 0.01, Sustain = 0.03, Decay = 0.03 }));
        // Pieces sliding into the bowl: a soft rustle and a few light taps on the rim.
        AddMany("s_Gameplay.StuffHarvesting.PiecesIntoBowl", 0.55, Concat(
            [new Layer { Wave = Wave.Noise, Freq = 20000, LowPass = 1800, LowPassSlide = -2, Attack = 0.04, Sustain = 0.1, Decay = 0.15 }],
            Repeat(3, 0.08, i => 0.6 - i * 0.15,
                new Layer { Wave = Wave.Sine, Freq = Note("D6"), Attack = 0, Sustain = 0.005, Decay = 0.08, Delay = 0.12, Volume = 0.35 })));

        // --- Mini-game mechanics ---------------------------------------------------------------
        // A quick juicy slice: a bright noise swish with a short wet pluck under it.
        Add("s_Games.Cut", 0.6,
            new Layer { Wave = Wave.Noise, Freq = 20000, HighPass = 2500, LowPass = 9000, LowPassSlide = -2, Attack = 0.01, Sustain = 0.02, Decay = 0.09 },
            new Layer { Wave = Wave.Sine, Freq = 520, Slide = -5, Attack = 0, Sustain = 0.01, Decay = 0.08, Delay = 0.03, Volume = 0.6 });
        // A soft click into place: a low knock and a little rising chime.
        Add("s_Games.Place", 0.6,
            new Layer { Wave = Wave.Triangle, Freq = 330, Slide = -3, Attack = 0, Sustain = 0.01, Decay = 0.06 },
            new Layer { Wave = Wave.Sine, Freq = Note("E6"), Slide = 1, Attack = 0, Sustain = 0.01, Decay = 0.16, Delay = 0.03, Volume = 0.35 });

        // A balloon pops: a short bright burst of noise with a tiny high squeak before it.
        Add("s_Games.Pop", 0.6,
            new Layer { Wave = Wave.Sine, Freq = 1400, Slide = 4, Attack = 0, Sustain = 0.005, Decay = 0.025, Volume = 0.4 },
            new Layer { Wave = Wave.Noise, Freq = 20000, HighPass = 900, LowPass = 7000, LowPassSlide = -3, Attack = 0, Sustain = 0.01, Decay = 0.09, Delay = 0.015 });
        // A soft "not here": two low round boops going down, never a buzzer.
        AddMany("s_Games.Wrong", 0.45, Repeat(2, 0.13, i => 1 - i * 0.2,
            new Layer { Wave = Wave.Triangle, Freq = 300, Slide = -2, Attack = 0.005, Sustain = 0.03, Decay = 0.08 }));
        // Items matched: a quick rising sparkle of three notes.
        Add("s_Games.Match", 0.5,
            new Layer { Wave = Wave.Sine, Freq = Note("C6"), Attack = 0, Sustain = 0.02, Decay = 0.1, Volume = 0.6 },
            new Layer { Wave = Wave.Sine, Freq = Note("E6"), Attack = 0, Sustain = 0.02, Decay = 0.1, Delay = 0.06, Volume = 0.55 },
            new Layer { Wave = Wave.Sine, Freq = Note("G6"), Attack = 0, Sustain = 0.03, Decay = 0.18, Delay = 0.12, Volume = 0.5 });
        // A board is swept away for a new one: a soft airy whoosh rising.
        Add("s_Games.Reload", 0.5,
            new Layer { Wave = Wave.Noise, Freq = 20000, HighPass = 400, LowPass = 1500, LowPassSlide = 3, Attack = 0.12, Sustain = 0.08, Decay = 0.2 },
            new Layer { Wave = Wave.Sine, Freq = 360, Slide = 3, Attack = 0.05, Sustain = 0.05, Decay = 0.15, Volume = 0.3 });

        // --- Racing --------------------------------------------------------------------------
        AddMany("s_Gameplay.VantoRacing.Horn", 0.55, Concat(Toot(0), Toot(0.28)));
        // Both layers share Slide, attack, sustain and decay, so the engine's two voices climb and
        // fade together over 0.05 + 0.8 + 0.3 = 1.15.
        Add("s_Gameplay.VantoRacing.BusSpeadUp", 0.55,
            new Layer { Wave = Wave.Saw, Freq = 70, Slide = 1.5, LowPass = 900, LowPassSlide = 1, VibratoDepth = 0.04, VibratoSpeed = 18, Attack = 0.05, Sustain = 0.8, Decay = 0.3 },
            new Layer { Wave = Wave.Square, Freq = 140, Slide = 1.5, LowPass = 1200, Attack = 0.05, Sustain = 0.8, Decay = 0.3, Volume = 0.3 });
        // In the 1.0 loop the waves make 70 and 35 cycles and the wobble 8. A frequency of 70.5
        // would stop half a cycle short and click at the seam. Attack and Decay are 0 and Sustain
        // is twice the loop length, so no fade falls inside the loop.
        list.Add(new Effect("s_Gameplay.VantoRacing.BusRides", new[]
        {
            // Whole cycles of every wave and wobble in one second, so the loop has no seam.
            new Layer { Wave = Wave.Saw, Freq = 70, LowPass = 700, VibratoDepth = 0.03, VibratoSpeed = 8, Attack = 0, Sustain = 2, Decay = 0 },
            new Layer { Wave = Wave.Square, Freq = 35, LowPass = 400, Attack = 0, Sustain = 2, Decay = 0, Volume = 0.3 },
            new Layer { Wave = Wave.Noise, Freq = 20000, LowPass = 300, Attack = 0, Sustain = 2, Decay = 0, Volume = 0.2 },
        }, Gain: 0.4, Loop: 1.0));
        // The noise enters at 0.35, while the falling engine tone, 0.01 + 0.3 + 0.3 = 0.61 long,
        // is dying away, so the hiss of the stop takes over from it.
        Add("s_Gameplay.VantoRacing.BusStop", 0.5,
            new Layer { Wave = Wave.Saw, Freq = 140, Slide = -1.5, LowPass = 800, Attack = 0.01, Sustain = 0.3, Decay = 0.3 },
            new Layer { Wave = Wave.Noise, Freq = 20000, HighPass = 1000, LowPass = 3000, Attack = 0.1, Sustain = 0.05, Decay = 0.3, Delay = 0.35, Volume = 0.3 });
        Add("s_Gameplay.VantoRacing.AirPomped", 0.55,
            new Layer { Wave = Wave.Noise, Freq = 20000, HighPass = 1000, LowPass = 5000, Attack = 0.05, Sustain = 0, Decay = 0.15 },
            new Layer { Wave = Wave.Sine, Freq = 600, Slide = 3, Attack = 0.03, Sustain = 0.02, Decay = 0.12, Volume = 0.3 });
        Add("s_Gameplay.VantoRacing.Pump", 0.55,
            new Layer { Wave = Wave.Noise, Freq = 20000, LowPass = 1500, LowPassSlide = 2, Attack = 0.1, Sustain = 0, Decay = 0.1 },
            new Layer { Wave = Wave.Sine, Freq = 200, Slide = 2, Attack = 0.08, Sustain = 0, Decay = 0.1, Volume = 0.3 });
        Add("s_Gameplay.VantoRacing.ShowItemBubble", 0.55,
            new Layer { Wave = Wave.Sine, Freq = 400, Slide = 6, Attack = 0, Sustain = 0.02, Decay = 0.1 },
            new Layer { Wave = Wave.Sine, Freq = 1200, Attack = 0, Sustain = 0.01, Decay = 0.15, Delay = 0.05, Volume = 0.3 });
        // 0.25 * 18 is 4.5, cut to 4 clicks, and a bed of 0 leaves out the crackle's own noise
        // layer; the sweeping noise here takes its place.
        AddMany("s_Gameplay.VantoRacing.SnowDestroy", 0.55, Concat(
            [new Layer { Wave = Wave.Noise, Freq = 20000, LowPass = 2500, LowPassSlide = -3, Attack = 0.01, Sustain = 0.02, Decay = 0.3 }],
            Crackle(0.25, 0, seed: 7)));
        // The sparkle begins at 0.1, once the soft thump has passed its attack, and at 0.4 of its
        // usual volume, falling to 0.2 by its last note.
        AddMany("s_Gameplay.VantoRacing.SnowFall", 0.45, Concat(
            [new Layer { Wave = Wave.Noise, Freq = 20000, LowPass = 500, Attack = 0.05, Sustain = 0.02, Decay = 0.3 }],
            Sparkle(0.1, 0.4)));
        // The buzz lasts 0.02 + 0.15 + 0.1 = 0.27, and the rising chirp starts at 0.22, under its
        // tail.
        Add("s_Gameplay.VantoRacing.TapBee", 0.45,
            new Layer { Wave = Wave.Saw, Freq = 220, VibratoDepth = 0.08, VibratoSpeed = 25, LowPass = 1500, Attack = 0.02, Sustain = 0.15, Decay = 0.1 },
            new Layer { Wave = Wave.Sine, Freq = 500, Slide = 6, Attack = 0, Sustain = 0.02, Decay = 0.08, Delay = 0.22, Volume = 0.6 });
        Add("s_Gameplay.VantoRacing.WheelBroke", 0.55,
            new Layer { Wave = Wave.Sine, Freq = 200, Slide = -1, VibratoDepth = 0.3, VibratoSpeed = 12, Attack = 0, Sustain = 0.2, Decay = 0.35 },
            new Layer { Wave = Wave.Noise, Freq = 20000, HighPass = 1500, LowPass = 4000, Attack = 0.02, Sustain = 0.1, Decay = 0.3, Delay = 0.1, Volume = 0.3 });
        // The low bump at 0.15 marks the landing on the seat and falls within the end of the
        // rising tone, which lasts 0.19.
        Add("s_Gameplay.VantoRacing.ZurlaSitsCar", 0.55,
            new Layer { Wave = Wave.Triangle, Freq = 500, Slide = 1.5, VibratoDepth = 0.05, VibratoSpeed = 12, Attack = 0.01, Sustain = 0.1, Decay = 0.08 },
            new Layer { Wave = Wave.Sine, Freq = 120, Slide = -2, Attack = 0, Sustain = 0.01, Decay = 0.12, Delay = 0.15 });

        // --- Client hunting and serving ------------------------------------------------------
        AddMany("s_Gameplay.ClientHunting.Found", 0.65, Concat(
            Arpeggio(["G5", "C6", "E6", "G6"], 0.06, bright: false), Sparkle(0.3, 0.7)));
        // One set of layers serves the two cutting keys below, so a change here is heard under
        // both. To make them differ, give one of them its own layers.
        Layer[] cut =
        [
            new Layer { Wave = Wave.Noise, Freq = 20000, HighPass = 1500, LowPass = 6000, Attack = 0.02, Sustain = 0.15, Decay = 0.08 },
            new Layer { Wave = Wave.Triangle, Freq = 1800, Slide = -1, Attack = 0.02, Sustain = 0.1, Decay = 0.08, Volume = 0.2 },
        ];
        AddMany("s_Gameplay.PizzaServing.Cut", 0.5, cut);
        AddMany("s_Gameplay.PizzaServing.PizzaCut", 0.5, cut);
        // Five notes 0.07 apart put the last at 0.28, where its long decay begins to ring, and the
        // sparkle comes in over it at 0.35.
        AddMany("s_Gameplay.PizzaServing.GiftFriend", 0.7, Concat(
            Arpeggio(["C5", "G5", "C6", "E6", "G6"], 0.07, bright: true), Sparkle(0.35, 0.8)));
        // Bites start at 0, 0.18 and 0.36 and last at most 0.09, which leaves a pause between
        // them. The factors 1, 0.88 and 0.76 make them grow quieter.
        AddMany("s_Gameplay.PizzaServing.PeronEating", 0.55, Repeat(3, 0.18, i => 1 - i * 0.12,
            new Layer { Wave = Wave.Noise, Freq = 20000, LowPass = 900, Attack = 0.01, Sustain = 0.01, Decay = 0.07 },
            new Layer { Wave = Wave.Sine, Freq = 180, Slide = -3, Attack = 0, Sustain = 0.01, Decay = 0.06, Volume = 0.7 }));
        Add("s_Gameplay.PizzaServing.PizzaTap", 0.55,
            new Layer { Wave = Wave.Triangle, Freq = 800, Slide = 2, Attack = 0, Sustain = 0.02, Decay = 0.07, Punch = 0.4 });
        // The two layers are an octave apart and share ArpMul and ArpTime, so they jump a fourth
        // at the same moment and stay an octave apart.
        Add("s_Gameplay.PizzaServing.StatusBarDone", 0.55,
            new Layer { Wave = Wave.Sine, Freq = Note("E6"), ArpMul = 4.0 / 3.0, ArpTime = 0.08, Attack = 0, Sustain = 0.05, Decay = 0.35, Punch = 0.3 },
            new Layer { Wave = Wave.Triangle, Freq = Note("E5"), ArpMul = 4.0 / 3.0, ArpTime = 0.08, Attack = 0, Sustain = 0.05, Decay = 0.3, Volume = 0.3 });

        return list;
    }

    // --- Building blocks ------------------------------------------------------------------

    /// <summary>Frequency of a note name such as "C5" or "F#4" (A4 = 440 Hz).</summary>
    public static double Note(string name)
    {
        // The index in this array is the number of semitones above C, so the order matters. Only
        // sharps are listed: "A#4" is accepted, while "Bb4" is not found and is refused.
        string[] names = ["C", "C#", "D", "D#", "E", "F", "F#", "G", "G#", "A", "A#", "B"];
        // The last character is taken as the octave and the rest as the note, so "F#4" splits into
        // "F#" and 4. An empty name fails on the index below, before the check.
        int split = name.Length - 1;
        // A character other than a digit gives a number outside 0 to 9, which the range check
        // rejects.
        int octave = name[split] - '0';
        int semitone = Array.IndexOf(names, name[..split]);
        if (semitone < 0 || octave < 0 || octave > 9) throw new ArgumentException($"Bad note '{name}'");
        // MIDI numbers count semitones with C4 at 60, hence the octave plus one: A4 is 12 * 5 + 9
        // = 69, and C#5 is 12 * 6 + 1 = 73.
        return Music.MidiToFreq(12 * (octave + 1) + semitone);
    }

    /// <summary>
    /// Only merges the lists and shifts nothing in time. Parts with the same Delay sound together;
    /// to play one after another, the later part must carry its own delay.
    /// </summary>
    private static IEnumerable<Layer> Concat(params IEnumerable<Layer>[] parts) => parts.SelectMany(p => p);

    /// <summary>
    /// Copies the whole group of layers count times. The interval is added to a layer's own Delay
    /// and the factor multiplies its own Volume, so offsets and balance within the group survive.
    /// The taps of PiecesIntoBowl, with Delay 0.12 and Volume 0.35, come out at 0.12, 0.2 and 0.28
    /// with volumes 0.21, 0.1575 and 0.105. A count of 0 gives no layers.
    /// </summary>
    private static IEnumerable<Layer> Repeat(int count, double interval, Func<int, double> volume, params Layer[] layers)
    {
        for (int i = 0; i < count; i++)
            foreach (var l in layers)
                yield return l with { Delay = l.Delay + i * interval, Volume = l.Volume * volume(i) };
    }

    /// <summary>
    /// Gives two layers per note, a lead and a quieter sine below it. Bright selects a square lead
    /// instead of a triangle; pitches, timing and envelopes are the same either way.
    /// </summary>
    private static IEnumerable<Layer> Arpeggio(string[] notes, double step, bool bright)
    {
        for (int i = 0; i < notes.Length; i++)
        {
            // The final note alone gets a long decay and a slight vibrato, so the run comes to
            // rest on it instead of stopping short.
            bool last = i == notes.Length - 1;
            double f = Note(notes[i]);
            yield return new Layer
            {
                Wave = bright ? Wave.Square : Wave.Triangle, Duty = 0.25, LowPass = 4000, Freq = f,
                Attack = 0.003, Sustain = 0.05, Decay = last ? 0.45 : 0.15, Punch = 0.3,
                VibratoDepth = last ? 0.01 : 0, VibratoSpeed = 6, Delay = i * step,
            };
            // Half the frequency is an octave lower: under C5, about 523 Hz, this adds about 262
            // Hz. It decays a little sooner than the lead, 0.4 against 0.45 on the last note.
            yield return new Layer
            {
                Wave = Wave.Sine, Freq = f / 2, Attack = 0.003, Sustain = 0.05, Decay = last ? 0.4 : 0.12,
                Delay = i * step, Volume = 0.4,
            };
        }
    }

    /// <summary>
    /// The first note ends at 0.01 + 0.12 + 0.08 = 0.21 and the second starts at 0.24, so a short
    /// rest separates the two. Lengthening the first past that rest blurs them into one.
    /// </summary>
    private static IEnumerable<Layer> Fail()
    {
        // A soft, friendly "oh-oh": two falling notes, rounded by the low-pass.
        yield return new Layer { Wave = Wave.Square, Freq = Note("E4"), Slide = -0.3, LowPass = 1200, Attack = 0.01, Sustain = 0.12, Decay = 0.08 };
        // Doubles the note an octave up with the same slide and envelope, so the ear takes both as
        // one voice. The same holds for the second note's pair.
        yield return new Layer { Wave = Wave.Triangle, Freq = Note("E5"), Slide = -0.3, Attack = 0.01, Sustain = 0.12, Decay = 0.08, Volume = 0.3 };
        // A major third below the first note, held longer, more muffled and with a light vibrato,
        // so that it sounds like the end of the phrase.
        yield return new Layer { Wave = Wave.Square, Freq = Note("C4"), Slide = -0.2, LowPass = 1000, VibratoDepth = 0.02, VibratoSpeed = 6, Attack = 0.01, Sustain = 0.2, Decay = 0.3, Delay = 0.24 };
        yield return new Layer { Wave = Wave.Triangle, Freq = Note("C5"), Slide = -0.2, Attack = 0.01, Sustain = 0.2, Decay = 0.3, Delay = 0.24, Volume = 0.3 };
    }

    /// <summary>
    /// The length is the decay of the main tone; the other partials decay for a fixed share of it,
    /// so one number scales the whole bell.
    /// </summary>
    private static IEnumerable<Layer> Bell(double freq, double delay, double length)
    {
        // Inharmonic partials of a small bell, the higher ones dying first.
        yield return new Layer { Wave = Wave.Sine, Freq = freq, Attack = 0.002, Sustain = 0, Decay = length, Delay = delay };
        // For the oven's A6 at 1760 Hz and length 1.2, this partial is about 4858 Hz and decays in
        // 0.48.
        yield return new Layer { Wave = Wave.Sine, Freq = freq * 2.76, Attack = 0.002, Sustain = 0, Decay = length * 0.4, Delay = delay, Volume = 0.3 };
        // The highest partial limits how high a bell can be pitched: 5.4 times A6 is 9504 Hz, and
        // 5.4 times the C7 of PizzaDone is about 11300 Hz.
        yield return new Layer { Wave = Wave.Sine, Freq = freq * 5.4, Attack = 0.002, Sustain = 0, Decay = length * 0.2, Delay = delay, Volume = 0.12 };
        // An octave below the main tone, this adds body and lasts nearly as long, 0.8 of the
        // length.
        yield return new Layer { Wave = Wave.Sine, Freq = freq / 2, Attack = 0.002, Sustain = 0, Decay = length * 0.8, Delay = delay, Volume = 0.4 };
    }

    /// <summary>
    /// Three notes start at 0, 0.3 and 0.6. The triangle's decay of 0.5 outlasts the 0.3 step, so a
    /// note still rings when the next arrives.
    /// </summary>
    private static IEnumerable<Layer> Stars()
    {
        string[] notes = ["C6", "E6", "G6"];
        for (int i = 0; i < notes.Length; i++)
        {
            double f = Note(notes[i]);
            yield return new Layer { Wave = Wave.Triangle, Freq = f, Attack = 0.002, Sustain = 0.02, Decay = 0.5, Delay = i * 0.3 };
            // An octave above, quieter and shorter, so it brightens the start of the note and then
            // leaves the triangle alone.
            yield return new Layer { Wave = Wave.Sine, Freq = f * 2, Attack = 0.002, Sustain = 0.01, Decay = 0.3, Delay = i * 0.3, Volume = 0.25 };
        }
    }

    private static IEnumerable<Layer> Fanfare()
    {
        // "Ta-da-da-daaa!" with a warm bass note and a sparkle on top.
        string[] notes = ["G4", "C5", "E5"];
        // The short notes start at 0, 0.11 and 0.22. The held chord below starts at 0.33, the next
        // beat of the same rhythm, so a change of the 0.11 step has to be carried into the 0.33 of
        // its three layers.
        for (int i = 0; i < notes.Length; i++)
            yield return new Layer { Wave = Wave.Square, Duty = 0.25, LowPass = 3500, Freq = Note(notes[i]), Attack = 0.005, Sustain = 0.08, Decay = 0.05, Delay = i * 0.11 };
        // G5 with C6 above and C3 far below forms an open chord. Only this lead voice has vibrato,
        // so the other two hold it steady.
        yield return new Layer { Wave = Wave.Square, Duty = 0.25, LowPass = 3500, Freq = Note("G5"), VibratoDepth = 0.012, VibratoSpeed = 6, Attack = 0.005, Sustain = 0.5, Decay = 0.5, Delay = 0.33, Punch = 0.2 };
        yield return new Layer { Wave = Wave.Triangle, Freq = Note("C6"), Attack = 0.005, Sustain = 0.5, Decay = 0.5, Delay = 0.33, Volume = 0.35 };
        yield return new Layer { Wave = Wave.Triangle, Freq = Note("C3"), Attack = 0.01, Sustain = 0.6, Decay = 0.4, Delay = 0.33, Volume = 0.7 };
        // An iterator can't yield a whole sequence at once, so the sparkle is passed on layer by
        // layer. It starts at 0.5, while the chord is held.
        foreach (var l in Sparkle(0.5, 0.7)) yield return l;
    }

    /// <summary>
    /// Volume is that of the first note, and delay moves the whole figure, which lets the same six
    /// notes stand alone or sit on top of another sound.
    /// </summary>
    private static IEnumerable<Layer> Sparkle(double delay, double volume)
    {
        // The volume falls by a tenth per note, from 1 to 0.5 over these six. An eleventh note
        // would be silent and later ones would get a negative volume, so a longer list needs a
        // smaller step.
        string[] notes = ["E6", "B6", "G#6", "E7", "B6", "E7"];
        // Odd notes come 0.015 late, giving starts of 0, 0.065, 0.1, 0.165, 0.2 and 0.265 after
        // the delay; the uneven spacing keeps the run from sounding mechanical.
        for (int i = 0; i < notes.Length; i++)
            yield return new Layer
            {
                Wave = Wave.Sine, Freq = Note(notes[i]), Attack = 0.002, Sustain = 0.01, Decay = 0.15,
                Delay = delay + i * 0.05 + (i % 2) * 0.015, Volume = volume * (1 - i * 0.1),
            };
    }

    /// <summary>
    /// A falling tone for the body and a very short noise for the contact. Both scale with volume,
    /// so a weaker bounce keeps the same 1 to 0.6 balance.
    /// </summary>
    private static IEnumerable<Layer> WoodClunk(double delay, double volume)
    {
        yield return new Layer { Wave = Wave.Triangle, Freq = 320, Slide = -3, Attack = 0, Sustain = 0.01, Decay = 0.12, Delay = delay, Volume = volume };
        yield return new Layer { Wave = Wave.Noise, Freq = 20000, HighPass = 1000, LowPass = 4000, Attack = 0, Sustain = 0, Decay = 0.04, Delay = delay, Volume = volume * 0.6 };
    }

    /// <summary>
    /// The overtones at 2.4 and 3.9 times the base are not whole multiples, which is what makes the
    /// ring metallic rather than musical. They follow freq, so a lower base gives a bigger object;
    /// the contact noise stays the same.
    /// </summary>
    private static IEnumerable<Layer> MetalClink(double freq, double delay)
    {
        yield return new Layer { Wave = Wave.Triangle, Freq = freq, Attack = 0, Sustain = 0.005, Decay = 0.15, Delay = delay };
        yield return new Layer { Wave = Wave.Sine, Freq = freq * 2.4, Attack = 0, Sustain = 0.005, Decay = 0.25, Delay = delay, Volume = 0.4 };
        yield return new Layer { Wave = Wave.Sine, Freq = freq * 3.9, Attack = 0, Sustain = 0, Decay = 0.12, Delay = delay, Volume = 0.2 };
        yield return new Layer { Wave = Wave.Noise, Freq = 20000, HighPass = 3000, Attack = 0, Sustain = 0, Decay = 0.02, Delay = delay, Volume = 0.5 };
    }

    /// <summary>
    /// A4 and C#5 together make a major third. A toot lasts 0.01 + 0.16 + 0.06 = 0.23, so the
    /// horn's second one at 0.28 follows after a short silence.
    /// </summary>
    private static IEnumerable<Layer> Toot(double delay)
    {
        yield return new Layer { Wave = Wave.Square, Duty = 0.4, LowPass = 2000, Freq = Note("A4"), Attack = 0.01, Sustain = 0.16, Decay = 0.06, Delay = delay };
        yield return new Layer { Wave = Wave.Square, Duty = 0.4, LowPass = 2000, Freq = Note("C#5"), Attack = 0.01, Sustain = 0.16, Decay = 0.06, Delay = delay, Volume = 0.8 };
    }

    /// <summary>
    /// Spreads count rising blips evenly over span and then moves each one later by less than 0.04.
    /// Pitch falls between 250 and 600 Hz, and volume between 0.5 and 1.
    /// </summary>
    private static IEnumerable<Layer> Bubbles(int count, double span, int seed)
    {
        // The draws are taken in the order written: frequency, slide, delay, volume. Adding,
        // removing or reordering one changes the later values too, so the sound differs even with
        // the same seed.
        var random = new Random(seed);
        // Span is a double, so span * i / count keeps its fraction: 9 bubbles in 0.8 are about
        // 0.089 apart. That is more than the random shift, so the bubbles stay in order.
        for (int i = 0; i < count; i++)
            yield return new Layer
            {
                Wave = Wave.Sine, Freq = 250 + random.NextDouble() * 350, Slide = 5 + random.NextDouble() * 3,
                Attack = 0.005, Sustain = 0.01, Decay = 0.05, Delay = span * i / count + random.NextDouble() * 0.04,
                Volume = 0.5 + random.NextDouble() * 0.5,
            };
    }

    /// <summary>
    /// Attack 0.1, decay 0.2 and the sustain between them add up to length, so length must be at
    /// least 0.3 or the sustain turns negative. The calls above pass 0.9 and 0.7.
    /// </summary>
    private static IEnumerable<Layer> LiquidBed(double length)
    {
        yield return new Layer { Wave = Wave.Noise, Freq = 20000, LowPass = 400, VibratoDepth = 0, Attack = 0.1, Sustain = length - 0.3, Decay = 0.2, Volume = 0.35 };
    }

    /// <summary>
    /// Scatters short high clicks at random over length, and adds a steady low noise under them
    /// when bed is above 0; bed is that noise's volume.
    /// </summary>
    private static IEnumerable<Layer> Crackle(double length, double bed, int seed)
    {
        // One generator feeds all the clicks in turn: high-pass, decay, delay, volume. A longer
        // length only adds clicks after the existing ones, but since delays are multiplied by
        // length, the earlier clicks move as well.
        var random = new Random(seed);
        // About 18 clicks per unit of length, with the fraction dropped: 1.5 gives 27 and 0.25
        // gives 4. A length below 1/18 gives none.
        int clicks = (int)(length * 18);
        for (int i = 0; i < clicks; i++)
            yield return new Layer
            {
                Wave = Wave.Noise, Freq = 20000, HighPass = 1500 + random.NextDouble() * 2000, Attack = 0, Sustain = 0,
                Decay = 0.005 + random.NextDouble() * 0.015, Delay = random.NextDouble() * length,
                Volume = 0.3 + random.NextDouble() * 0.7,
            };
        // Attack 0.2 and decay 0.3 take 0.5 of the length, so a crackle with a bed needs a length
        // of at least 0.5. The short one in SnowDestroy, 0.25 long, passes a bed of 0.
        if (bed > 0)
            yield return new Layer { Wave = Wave.Noise, Freq = 20000, LowPass = 300, Attack = 0.2, Sustain = length - 0.5, Decay = 0.3, Volume = bed };
    }
}

namespace PizzaKitchen.Tools.SoundMaker;

public enum Wave
{
    Square,
    Saw,
    Sine,
    Triangle,
    Noise,
}

/// <summary>
/// One voice of an effect, in the manner of the classic game-effect generators: a wave with a
/// frequency that slides and wobbles, shaped by an attack / sustain / decay envelope and filtered.
/// Times are seconds, frequencies Hz, slides octaves per second.
/// </summary>
public sealed record Layer
{
    public Wave Wave { get; init; } = Wave.Square;
    public double Freq { get; init; } = 440;
    /// <summary>Octaves per second; negative slides down.</summary>
    public double Slide { get; init; }
    /// <summary>Change of the slide, octaves per second per second.</summary>
    public double DeltaSlide { get; init; }
    /// <summary>The sound stops when a downward slide passes this.</summary>
    public double MinFreq { get; init; } = 20;
    public double MaxFreq { get; init; } = 11000;

    public double Attack { get; init; } = 0.005;
    public double Sustain { get; init; } = 0.05;
    public double Decay { get; init; } = 0.1;
    /// <summary>Extra loudness at the start of the sustain, fading over it (a "pluck").</summary>
    public double Punch { get; init; }
    /// <summary>Curve of the decay: 1 is linear, 2 and more fall faster at first (more natural).</summary>
    public double DecayShape { get; init; } = 2;

    /// <summary>Depth as a fraction of the frequency.</summary>
    public double VibratoDepth { get; init; }
    public double VibratoSpeed { get; init; }

    /// <summary>After <see cref="ArpTime"/> the frequency jumps by this factor (the classic coin "ding-ding").</summary>
    public double ArpMul { get; init; } = 1;
    public double ArpTime { get; init; }

    public double Duty { get; init; } = 0.5;
    /// <summary>Change of the duty per second.</summary>
    public double DutySweep { get; init; }

    /// <summary>Two-pole low-pass cut-off; 0 means open.</summary>
    public double LowPass { get; init; }
    public double LowPassSlide { get; init; }
    /// <summary>One-pole high-pass cut-off; 0 means none.</summary>
    public double HighPass { get; init; }

    /// <summary>Restarts the pitch (slide, arpeggio) every so many seconds: ratchets, chops, bubbles.</summary>
    public double RepeatTime { get; init; }

    public double Volume { get; init; } = 1;
    /// <summary>When the layer starts inside the effect.</summary>
    public double Delay { get; init; }

    public double Length => Attack + Sustain + Decay;
}

/// <summary>Renders layers into mono float samples.</summary>
public static class Synth
{
    public const int SampleRate = 22050;

    /// <summary>Adds one layer into <paramref name="buffer"/> at <paramref name="offset"/> samples.
    /// With <paramref name="wrap"/> the tail past the end continues at the start (for loops).</summary>
    public static void Render(Layer layer, float[] buffer, long offset, Random random, bool wrap = false)
    {
        int total = (int)Math.Ceiling(layer.Length * SampleRate);
        double dt = 1.0 / SampleRate;
        double phase = 0, noiseValue = random.NextDouble() * 2 - 1;
        double lp1 = 0, lp2 = 0, hpState = 0;
        double slide = layer.Slide, freq = layer.Freq;
        double sinceRepeat = 0;
        bool arpDone = false;

        for (int i = 0; i < total; i++)
        {
            double t = i * dt;
            if (layer.RepeatTime > 0 && sinceRepeat >= layer.RepeatTime)
            {
                sinceRepeat = 0;
                freq = layer.Freq;
                slide = layer.Slide;
                arpDone = false;
            }
            if (!arpDone && layer.ArpTime > 0 && sinceRepeat >= layer.ArpTime)
            {
                freq *= layer.ArpMul;
                arpDone = true;
            }

            double f = freq;
            if (layer.VibratoDepth > 0)
                f *= 1 + layer.VibratoDepth * Math.Sin(2 * Math.PI * layer.VibratoSpeed * t);
            if (f < layer.MinFreq && layer.Slide < 0) break;
            f = Math.Clamp(f, 1, layer.Wave == Wave.Noise ? SampleRate : layer.MaxFreq);

            double inc = f * dt;
            double duty = Math.Clamp(layer.Duty + layer.DutySweep * t, 0.05, 0.95);
            double sample = Oscillator(layer.Wave, phase, inc, duty, ref noiseValue);
            phase += inc;
            if (phase >= 1)
            {
                phase -= Math.Floor(phase);
                if (layer.Wave == Wave.Noise) noiseValue = random.NextDouble() * 2 - 1;
            }

            if (layer.LowPass > 0)
            {
                double cutoff = Math.Clamp(layer.LowPass * Math.Pow(2, layer.LowPassSlide * t), 20, SampleRate * 0.45);
                double a = 1 - Math.Exp(-2 * Math.PI * cutoff * dt);
                lp1 += a * (sample - lp1);
                lp2 += a * (lp1 - lp2);
                sample = lp2;
            }
            if (layer.HighPass > 0)
            {
                double a = 1 - Math.Exp(-2 * Math.PI * layer.HighPass * dt);
                hpState += a * (sample - hpState);
                sample -= hpState;
            }

            sample *= Envelope(layer, t) * layer.Volume;

            long index = offset + i;
            if (wrap) index %= buffer.Length;
            if (index >= 0 && index < buffer.Length) buffer[index] += (float)sample;

            slide += layer.DeltaSlide * dt;
            freq *= Math.Pow(2, slide * dt);
            freq = Math.Min(freq, layer.Wave == Wave.Noise ? SampleRate : layer.MaxFreq);
            sinceRepeat += dt;
        }
    }

    private static double Envelope(Layer layer, double t)
    {
        if (t < layer.Attack) return layer.Attack <= 0 ? 1 : t / layer.Attack;
        t -= layer.Attack;
        if (t < layer.Sustain)
            return 1 + layer.Punch * (1 - t / Math.Max(layer.Sustain, 1e-6));
        t -= layer.Sustain;
        if (layer.Decay <= 0) return 0;
        double x = Math.Clamp(1 - t / layer.Decay, 0, 1);
        return Math.Pow(x, layer.DecayShape);
    }

    private static double Oscillator(Wave wave, double phase, double inc, double duty, ref double noiseValue)
    {
        switch (wave)
        {
            case Wave.Sine:
                return Math.Sin(2 * Math.PI * phase);
            case Wave.Triangle:
                return 4 * Math.Abs(phase - 0.5) - 1;
            case Wave.Saw:
                return 2 * phase - 1 - Blep(phase, inc);
            case Wave.Square:
                double s = phase < duty ? 1 : -1;
                s += Blep(phase, inc);
                s -= Blep((phase + 1 - duty) % 1, inc);
                return s;
            case Wave.Noise:
                return noiseValue;
            default:
                return 0;
        }
    }

    // Band-limited step correction: rounds the corners of square and saw waves so high notes do
    // not alias into harsh whistles at our low sample rate.
    private static double Blep(double t, double dt)
    {
        if (dt <= 0) return 0;
        if (t < dt)
        {
            t /= dt;
            return t + t - t * t - 1;
        }
        if (t > 1 - dt)
        {
            t = (t - 1) / dt;
            return t * t + t + t + 1;
        }
        return 0;
    }
}

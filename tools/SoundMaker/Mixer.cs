namespace PizzaKitchen.Tools.SoundMaker;

/// <summary>Turns effects into finished sample buffers: mixing, levels and clean edges.</summary>
public static class Mixer
{
    /// <summary>A seed from the key, stable across runs and machines (string.GetHashCode is not).</summary>
    public static int Seed(string key)
    {
        uint hash = 2166136261;
        foreach (char c in key) hash = (hash ^ c) * 16777619;
        return (int)(hash & 0x7fffffff);
    }

    public static float[] RenderEffect(Effect effect)
    {
        var random = new Random(Seed(effect.Key));
        if (effect.Loop > 0)
        {
            // Render two loop lengths and keep the second: filters have settled and every wave
            // is mid-cycle at both ends, so the loop joins itself with no click.
            int loop = (int)Math.Round(effect.Loop * Synth.SampleRate);
            var twice = new float[loop * 2];
            foreach (var layer in effect.Layers)
                Synth.Render(layer, twice, (long)Math.Round(layer.Delay * Synth.SampleRate), random);
            return Master(twice[loop..], (float)effect.Gain);
        }

        double length = effect.Layers.Max(l => l.Delay + l.Length) + 0.01;
        var buffer = new float[(int)Math.Ceiling(length * Synth.SampleRate)];
        foreach (var layer in effect.Layers)
            Synth.Render(layer, buffer, (long)Math.Round(layer.Delay * Synth.SampleRate), random);
        var result = Master(buffer, (float)effect.Gain);
        Fade(result, inSeconds: 0.001, outSeconds: 0.008);
        return result;
    }

    /// <summary>Scales to the given peak, with a gentle soft clip so layered peaks never crackle.</summary>
    public static float[] Master(float[] samples, float peak)
    {
        float max = 0;
        foreach (var s in samples) max = Math.Max(max, Math.Abs(s));
        if (max <= 0) return samples;
        var result = new float[samples.Length];
        for (int i = 0; i < samples.Length; i++)
        {
            double x = samples[i] / max;          // -1..1
            double soft = Math.Tanh(1.5 * x) / Math.Tanh(1.5);
            result[i] = (float)(soft * peak);
        }
        return result;
    }

    private static void Fade(float[] samples, double inSeconds, double outSeconds)
    {
        int fadeIn = Math.Min(samples.Length, (int)(inSeconds * Synth.SampleRate));
        int fadeOut = Math.Min(samples.Length, (int)(outSeconds * Synth.SampleRate));
        for (int i = 0; i < fadeIn; i++) samples[i] *= i / (float)fadeIn;
        for (int i = 0; i < fadeOut; i++) samples[samples.Length - 1 - i] *= i / (float)fadeOut;
    }
}

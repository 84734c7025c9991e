namespace PizzaKitchen.Tools.ArtBaker;

/// <summary>Colour matrices that turn one emoji into a relative (a green pepper into a red one).</summary>
public static class ColorMatrices
{
    /// <summary>Rotates hues by the given degrees, keeping lightness (the feColorMatrix "hueRotate" formula).</summary>
    public static float[] HueRotate(float degrees)
    {
        double a = degrees * Math.PI / 180.0;
        float c = (float)Math.Cos(a), s = (float)Math.Sin(a);
        return
        [
            0.213f + c * 0.787f - s * 0.213f, 0.715f - c * 0.715f - s * 0.715f, 0.072f - c * 0.072f + s * 0.928f, 0, 0,
            0.213f - c * 0.213f + s * 0.143f, 0.715f + c * 0.285f + s * 0.140f, 0.072f - c * 0.072f - s * 0.283f, 0, 0,
            0.213f - c * 0.213f - s * 0.787f, 0.715f - c * 0.715f + s * 0.715f, 0.072f + c * 0.928f + s * 0.072f, 0, 0,
            0, 0, 0, 1, 0,
        ];
    }

    /// <summary>Greys the colours, then maps black to <paramref name="dark"/> and white to <paramref name="light"/> (RGB 0..1).</summary>
    public static float[] Duotone((float R, float G, float B) dark, (float R, float G, float B) light)
    {
        float[] Row(float d, float l) => [(l - d) * 0.299f, (l - d) * 0.587f, (l - d) * 0.114f, 0, d];
        return [.. Row(dark.R, light.R), .. Row(dark.G, light.G), .. Row(dark.B, light.B), 0, 0, 0, 1, 0];
    }

    /// <summary>Turns green things red, keeping their shading: red follows green, green fades (a green pepper ripens).</summary>
    public static readonly float[] GreenToRed = [0, 1.5f, 0, 0, 0, 0.9f, -0.3f, 0, 0, 0, 0, 0, 0.8f, 0, 0, 0, 0, 0, 1, 0];

    /// <summary>Mixes the colours towards white by <paramref name="amount"/> (0 unchanged, 1 white).</summary>
    public static float[] Lighten(float amount)
    {
        float k = 1f - amount;
        return [k, 0, 0, 0, amount, 0, k, 0, 0, amount, 0, 0, k, 0, amount, 0, 0, 0, 1, 0];
    }
}

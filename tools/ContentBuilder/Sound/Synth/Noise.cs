namespace Hexmoor.ContentBuilder.Sound;

/// <summary>White noise and a band of it. The same seed gives the same noise, so that builds repeat.</summary>
internal sealed class Noise(uint seed = 1, int rate = Dsp.Rate)
{
    private uint state = seed * 2654435761 | 1;
    private float band;
    private float low;
    private float tangent;
    private float damping;

    /// <summary>From -1 to 1.</summary>
    public float Next()
    {
        state ^= state << 13;
        state ^= state >> 17;
        state ^= state << 5;
        return (int)state / (float)int.MaxValue;
    }

    public Noise Tune(float hertz, float sharpness = 1)
    {
        tangent = MathF.Tan(MathF.PI * Math.Min(hertz / rate, 0.45f));
        damping = 1 / sharpness;
        return this;
    }

    /// <summary>Noise around the frequency last given to <see cref="Tune"/>.</summary>
    public float NextInBand()
    {
        float bandNow = (band + tangent * (Next() - low)) / (1 + tangent * (tangent + damping));
        band = 2 * bandNow - band;
        low += 2 * tangent * bandNow;
        return bandNow * damping;
    }
}

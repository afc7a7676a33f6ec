using System.Numerics;

namespace Hexmoor.ContentBuilder.Sound;

/// <summary>A hall: four dulled echoes that feed one another, behind a few short ones that blur each attack.</summary>
internal static class Reverb
{
    private const float Brightness = 0.5f;
    private const float Blur = 0.62f;

    private static readonly int[] EchoFrames = [887, 1129, 1399, 1667];
    private static readonly int[] BlurFrames = [89, 149, 271, 379];

    /// <param name="send">What the hall hears; it is used up.</param>
    /// <param name="seconds">How long it takes to fall silent.</param>
    public static void Add(float[] send, Vector2[] output, float seconds)
    {
        foreach (int delay in BlurFrames)
        {
            Diffuse(send, delay);
        }

        int ringSize = (int)BitOperations.RoundUpToPowerOf2((uint)EchoFrames[^1]);
        int mask = ringSize - 1;
        var ring = new Vector4[ringSize];
        var feedback = new Vector4([.. EchoFrames.Select(frames => MathF.Pow(0.001f, frames / (seconds * Dsp.Rate)) / 2)]);
        Vector4 echo = default;
        for (int i = 0; i < send.Length; i++)
        {
            var heard = new Vector4(
                ring[(i - EchoFrames[0]) & mask].X, ring[(i - EchoFrames[1]) & mask].Y,
                ring[(i - EchoFrames[2]) & mask].Z, ring[(i - EchoFrames[3]) & mask].W);
            echo += (heard - echo) * Brightness;
            Vector4 e = echo * feedback;
            ring[i & mask] = new Vector4(e.X + e.Y + e.Z + e.W, e.X - e.Y + e.Z - e.W, e.X + e.Y - e.Z - e.W, e.X - e.Y - e.Z + e.W)
                + new Vector4(send[i] + 1e-12f);
            output[i] += new Vector2(echo.X + echo.Z, echo.Y + echo.W) * 0.4f;
        }
    }

    private static void Diffuse(float[] samples, int delay)
    {
        var line = new float[delay];
        int at = 0;
        foreach (ref float sample in samples.AsSpan())
        {
            // The tiny constant keeps silence away from the numbers next to zero, which processors are slow with.
            float fed = sample + Blur * line[at] + 1e-12f;
            sample = line[at] - Blur * fed;
            line[at] = fed;
            at = at + 1 == delay ? 0 : at + 1;
        }
    }
}

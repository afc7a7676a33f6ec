/*
 * Turns a run of samples into frequency levels with an in-place radix-2 fast Fourier transform.
 * Analyse weighs each sample by the window, stores it at its bit-reversed slot in the shared work
 * buffer, runs Transform over that buffer and reads magnitudes from its lower half. Weight tables
 * are kept per window and length, and the work buffer is replaced only when the length changes, so
 * repeated calls of one size reuse both.
 */
namespace Hexmoor.Engine;

/// <summary>Reads the frequencies of a run of samples. Main thread only: it keeps its work buffers between calls.</summary>
public static class SpectrumReader
{
    private static readonly Dictionary<(FftWindow, int), float[]> Weights = [];
    private static Complex[] work = [];

    /// <summary>
    /// Fills the levels, from 0 Hz up to half the sample rate, from twice as many samples, the oldest first. The count of levels is a
    /// power of two.
    /// </summary>
    public static void Analyse(ReadOnlySpan<float> samples, Span<float> levels, FftWindow window)
    {
        var length = levels.Length * 2;
        // IsPow2 is false for zero, so empty levels are refused too and the length is at least 2,
        // which keeps the division by length - 1 in WeightsOf from being by zero.
        if (!int.IsPow2(levels.Length) || samples.Length != length)
        {
            throw new ArgumentException($"{levels.Length} levels need a power of two of them and twice as many samples, not {samples.Length}.");
        }

        if (work.Length != length)
        {
            work = new Complex[length];
        }

        var weights = WeightsOf(window, length);
        for (var i = 0; i < length; i++)
        {
            // Transform needs its input in this order: with a length of 8, sample 1 (001) goes to
            // slot 4 (100). The slots are all overwritten, so nothing of an earlier call remains.
            work[BitReversed(i, length)] = samples[i] * weights[i];
        }

        Transform(work);
        for (var i = 0; i < levels.Length; i++)
        {
            // For real samples the upper half only mirrors the lower one. Dividing by half the
            // length makes an unweighted sine of amplitude 1 that falls exactly on a level read as
            // 1.
            levels[i] = (float)work[i].Magnitude / levels.Length;
        }
    }

    private static float[] WeightsOf(FftWindow window, int length)
    {
        if (!Weights.TryGetValue((window, length), out var weights))
        {
            weights = [.. Enumerable.Range(0, length).Select(index => Weight(window, (float)index / (length - 1)))];
            Weights[(window, length)] = weights;
        }

        return weights;
    }

    /// <param name="share">Where the sample lies in the run, from 0 to 1.</param>
    private static float Weight(FftWindow window, float share)
    {
        var angle = MathF.Tau * share;
        return window switch
        {
            FftWindow.Triangle => 1 - MathF.Abs((2 * share) - 1),
            FftWindow.Hamming => 0.54f - (0.46f * MathF.Cos(angle)),
            FftWindow.Hanning => 0.5f - (0.5f * MathF.Cos(angle)),
            FftWindow.Blackman => 0.42f - (0.5f * MathF.Cos(angle)) + (0.08f * MathF.Cos(2 * angle)),
            FftWindow.BlackmanHarris =>
                0.35875f - (0.48829f * MathF.Cos(angle)) + (0.14128f * MathF.Cos(2 * angle)) - (0.01168f * MathF.Cos(3 * angle)),
            _ => 1,
        };
    }

    private static int BitReversed(int index, int length)
    {
        var reversed = 0;
        for (var bit = 1; bit < length; bit <<= 1)
        {
            reversed = (reversed << 1) | ((index & bit) == 0 ? 0 : 1);
        }

        return reversed;
    }

    private static void Transform(Complex[] values)
    {
        for (var half = 1; half < values.Length; half *= 2)
        {
            // Each pass joins neighbouring transforms of half values into one twice as long, and
            // turn steps through the half circle of factors this takes.
            var step = Complex.FromPolarCoordinates(1, -Math.PI / half);
            for (var start = 0; start < values.Length; start += half * 2)
            {
                var turn = Complex.One;
                for (var i = start; i < start + half; i++, turn *= step)
                {
                    var odd = values[i + half] * turn;
                    (values[i], values[i + half]) = (values[i] + odd, values[i] - odd);
                }
            }
        }
    }
}

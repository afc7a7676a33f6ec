/*
 * Builds the picture column by column, each standing for an equal slice of the recording. For a
 * column, SaveSpectrogram draws the loudness strip from the slice's samples, then has Column fill
 * a shared work buffer with windowed samples and transform it in place. The rows below read their
 * magnitudes from that buffer, and Heat colours them. Press marks go on last, since the columns
 * would paint over them.
 */
using System.Numerics;
using SkiaSharp;

namespace Hexmoor.Dev;

/// <summary>Draws what a journey heard, so that it can be looked at: loudness over time above a spectrogram, presses marked.</summary>
internal static class SoundPictures
{
    /// <summary>
    /// Must stay a power of two, as Transform halves and doubles its way through the buffer.
    /// </summary>
    private const int WindowLength = 2048;
    private const int LoudnessHeight = 80;
    private const int SpectrumHeight = 320;
    private const int MaxWidth = 4000;
    private const double ColumnsPerSecond = 50;
    private const double LowestHz = 40;
    private const double HighestHz = 20000;
    private const double FloorDecibels = -96;

    public static void SaveSpectrogram(SoundRecorder recorder, string path)
    {
        // Past 80 seconds (4000 / 50) the width stops growing and each column covers more time
        // instead.
        var width = (int)Math.Clamp(recorder.Seconds * ColumnsPerSecond, 1, MaxWidth);
        var secondsPerColumn = recorder.Seconds / width;
        using var bitmap = new SKBitmap(width, LoudnessHeight + SpectrumHeight);
        // A Hann window, which fades both ends of the samples to zero so that the cut edges don't
        // smear energy across the spectrum.
        var window = Enumerable.Range(0, WindowLength).Select(i => 0.5 - 0.5 * Math.Cos(2 * Math.PI * i / (WindowLength - 1))).ToArray();
        var work = new Complex[WindowLength];
        for (var x = 0; x < width; x++)
        {
            var from = x * secondsPerColumn;
            var span = recorder.Span(from, from + secondsPerColumn);
            var rms = SoundRecorder.Decibels(SoundRecorder.Rms(span));
            var peak = SoundRecorder.Peak(span);
            // The loudness stands from the bottom of its strip, full scale at the top; a red cap where the limiter pressed.
            var standing = (int)Math.Round(Math.Clamp(1 - rms / FloorDecibels, 0, 1) * LoudnessHeight);
            for (var y = 0; y < LoudnessHeight; y++)
            {
                var colour = y < 4 && peak >= SoundRecorder.LimiterKnee ? SKColors.Red
                    : y >= LoudnessHeight - standing ? new SKColor(0x7A, 0xD0, 0xFF) : new SKColor(0x20, 0x20, 0x28);
                bitmap.SetPixel(x, y, colour);
            }

            Column(recorder, from + secondsPerColumn / 2, window, work);
            for (var y = 0; y < SpectrumHeight; y++)
            {
                // Rows are spaced by pitch, not evenly in hertz: the top is 20000 Hz, the middle
                // row about 894 Hz and the bottom just above 40 Hz.
                var hz = LowestHz * Math.Pow(HighestHz / LowestHz, 1 - (double)y / SpectrumHeight);
                var bin = (int)Math.Round(hz * WindowLength / Mixer.SampleRate);
                // A full-scale sine peaks at a quarter of the window length under a Hann window,
                // so this division puts it at 0 decibels. Bins past the half only mirror those
                // below.
                var decibels = SoundRecorder.Decibels(work[Math.Min(bin, WindowLength / 2)].Magnitude / (WindowLength / 4.0));
                bitmap.SetPixel(x, LoudnessHeight + y, Heat(Math.Clamp(1 - decibels / FloorDecibels, 0, 1)));
            }
        }

        foreach (var press in recorder.Presses)
        {
            var x = (int)(press / secondsPerColumn);
            // A press at the very end of the recording lands on x == width, outside the bitmap,
            // and is left out.
            for (var y = 0; y < 8 && x < width; y++)
            {
                bitmap.SetPixel(x, LoudnessHeight + y, SKColors.White);
            }
        }

        Pictures.Save(new Texture(SKImage.FromBitmap(bitmap)), path);
    }

    private static void Column(SoundRecorder recorder, double centre, double[] window, Complex[] work)
    {
        var span = recorder.Span(centre - (double)WindowLength / 2 / Mixer.SampleRate, centre + (double)WindowLength / 2 / Mixer.SampleRate);
        for (var i = 0; i < WindowLength; i++)
        {
            var index = i * Mixer.Channels;
            // Samples are interleaved; where the span runs out, silence fills the rest, so every
            // slot of the reused buffer is overwritten.
            var mono = index + 1 < span.Length ? (span[index] + span[index + 1]) / 2 : 0;
            work[i] = mono * window[i];
        }

        Transform(work);
    }

    /// <summary>An in-place radix-2 fast Fourier transform.</summary>
    private static void Transform(Complex[] values)
    {
        var n = values.Length;
        // Reorders values by their bit-reversed index, which the passes below rely on; with eight
        // values, 1 swaps with 4 and 3 with 6. The i < j test keeps a pair from being swapped
        // back.
        for (int i = 1, j = 0; i < n; i++)
        {
            var bit = n >> 1;
            for (; (j & bit) != 0; bit >>= 1)
            {
                j ^= bit;
            }

            j ^= bit;
            if (i < j)
            {
                (values[i], values[j]) = (values[j], values[i]);
            }
        }

        // Each pass joins neighbouring transforms of half the length into one, until a single one
        // spans the array.
        for (var length = 2; length <= n; length <<= 1)
        {
            var step = Complex.FromPolarCoordinates(1, -2 * Math.PI / length);
            for (var start = 0; start < n; start += length)
            {
                var turn = Complex.One;
                for (var k = 0; k < length / 2; k++)
                {
                    var (even, odd) = (values[start + k], values[start + k + length / 2] * turn);
                    values[start + k] = even + odd;
                    values[start + k + length / 2] = even - odd;
                    turn *= step;
                }
            }
        }
    }

    /// <summary>Dark blue for silence through red and yellow to white for full scale.</summary>
    private static SKColor Heat(double level)
    {
        var r = Math.Clamp(level * 3 - 1, 0, 1);
        var g = Math.Clamp(level * 3 - 1.6, 0, 1);
        // Blue never drops below 0.1, so silence is (0, 0, 25) rather than black.
        var b = Math.Clamp(level < 0.5 ? level * 1.4 : 1.4 - level * 1.6, 0.1, 1);
        return new SKColor((byte)(r * 255), (byte)(g * 255), (byte)(b * 255));
    }
}

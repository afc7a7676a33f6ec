namespace Hexmoor.Engine;

/// <summary>The frequencies in what the device has lately been given to play: every sound together.</summary>
public static class OutputSpectrum
{
    public const int Size = 4096;

    private const int WindowLength = Size * 2;

    private static readonly float[] Recent = new float[WindowLength];
    private static readonly float[] Ordered = new float[WindowLength];
    private static int next;

    /// <summary>Fills <see cref="Size"/> levels of the left channel, from 0 Hz to half the sample rate. False while no device plays.</summary>
    public static bool TryRead(Span<float> levels)
    {
        if (!Mixer.HasDevice)
        {
            return false;
        }

        var oldest = next;
        for (var i = 0; i < WindowLength; i++)
        {
            Ordered[i] = Recent[(oldest + i) % WindowLength];
        }

        SpectrumReader.Analyse(Ordered, levels[..Size], FftWindow.BlackmanHarris);
        return true;
    }

    internal static void Record(ReadOnlySpan<float> interleaved)
    {
        for (var i = 0; i < interleaved.Length; i += Mixer.Channels)
        {
            Recent[next] = interleaved[i];
            next = (next + 1) % WindowLength;
        }
    }
}

namespace Hexmoor.Engine;

/// <summary>The frequencies in what the device has lately been given to play.</summary>
public static class OutputSpectrum
{
    public const int Size = 4096;

    private const int WindowLength = Size * 2;

    private static readonly float[] Recent = new float[WindowLength];
    private static readonly Complex[] Work = new Complex[WindowLength];
    private static readonly float[] Window = [.. Enumerable.Range(0, WindowLength).Select(BlackmanHarris)];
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
            Work[BitReversed(i)] = Recent[(oldest + i) % WindowLength] * Window[i];
        }

        Transform();
        for (var i = 0; i < Size; i++)
        {
            levels[i] = (float)Work[i].Magnitude / Size;
        }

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

    private static float BlackmanHarris(int index)
    {
        var angle = MathF.Tau * index / (WindowLength - 1);
        return 0.35875f - (0.48829f * MathF.Cos(angle)) + (0.14128f * MathF.Cos(2 * angle)) - (0.01168f * MathF.Cos(3 * angle));
    }

    private static int BitReversed(int index)
    {
        var reversed = 0;
        for (var bit = 1; bit < WindowLength; bit <<= 1)
        {
            reversed = (reversed << 1) | ((index & bit) == 0 ? 0 : 1);
        }

        return reversed;
    }

    private static void Transform()
    {
        for (var half = 1; half < WindowLength; half *= 2)
        {
            var step = Complex.FromPolarCoordinates(1, -Math.PI / half);
            for (var start = 0; start < WindowLength; start += half * 2)
            {
                var turn = Complex.One;
                for (var i = start; i < start + half; i++, turn *= step)
                {
                    var odd = Work[i + half] * turn;
                    (Work[i], Work[i + half]) = (Work[i] + odd, Work[i] - odd);
                }
            }
        }
    }
}

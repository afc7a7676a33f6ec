using System.Buffers.Binary;

namespace Hexmoor.Engine;

/// <summary>
/// Sound at a little over six bits a sample. A packet holds each channel in turn: the two samples before it, then groups of
/// 32 samples, each a byte that picks a predictor and a step size, and six bits a sample for what the predictor misses.
/// </summary>
public sealed class PackedWaveform : Waveform
{
    public const int GroupSamples = 32;
    public const int SampleBits = 6;
    public const int SampleBias = 1 << (SampleBits - 1);
    public const int StepCount = 64;
    public const int HistoryBytes = 2 * sizeof(float);
    public const int GroupBytes = 1 + GroupSamples * SampleBits / 8;
    public const int ChannelPacketBytes = HistoryBytes + PacketFrames / GroupSamples * GroupBytes;

    /// <summary>Weights of the last sample and the one before it.</summary>
    public static readonly (float Last, float Before)[] Predictors = [(0, 0), (0.94f, 0), (1.6f, -0.72f), (1.92f, -0.94f)];

    /// <summary>Ascending, a quarter of an octave apart.</summary>
    public static readonly float[] Steps = [.. Enumerable.Range(0, StepCount).Select(i => MathF.Pow(2, i / 4f - 19))];

    public PackedWaveform(int sampleRate, int channels, int frameCount, byte[] data)
        : base(sampleRate, channels, frameCount)
    {
        if (sampleRate <= 0 || channels is < 1 or > 2 || frameCount < 0 || data.Length != PacketCount * channels * ChannelPacketBytes)
        {
            throw new InvalidDataException("The sound's size does not match its description.");
        }

        Data = data;
    }

    public byte[] Data { get; }

    public override void ReadPacket(int packet, Span<float> samples)
    {
        for (var channel = 0; channel < Channels; channel++)
        {
            ReadChannel(Data.AsSpan((packet * Channels + channel) * ChannelPacketBytes, ChannelPacketBytes), samples[channel..]);
        }
    }

    private void ReadChannel(ReadOnlySpan<byte> bytes, Span<float> samples)
    {
        var before = BinaryPrimitives.ReadSingleLittleEndian(bytes);
        var last = BinaryPrimitives.ReadSingleLittleEndian(bytes[sizeof(float)..]);
        var stride = Channels;
        var read = HistoryBytes;
        var written = 0;
        while (read < bytes.Length)
        {
            var predictor = Predictors[bytes[read] / StepCount];
            var step = Steps[bytes[read++] % StepCount];
            var bits = 0;
            var bitCount = 0;
            for (var i = 0; i < GroupSamples; i++)
            {
                if (bitCount < SampleBits)
                {
                    bits |= bytes[read++] << bitCount;
                    bitCount += 8;
                }

                var miss = (bits & (2 * SampleBias - 1)) - SampleBias;
                bits >>= SampleBits;
                bitCount -= SampleBits;
                (before, last) = (last, predictor.Last * last + predictor.Before * before + miss * step);
                samples[written] = last;
                written += stride;
            }
        }
    }
}

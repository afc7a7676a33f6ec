/*
 * Encodes float samples as rounded prediction misses, in packets of fixed size. Pack cuts out one
 * packet of one channel at a time, with the two samples before it, and PackChannel writes those
 * two followed by the groups. For each group, Choose picks the predictor and step that the misses
 * are counted in. Every packet carries its own history, so none depends on the bytes of another.
 * Sizes and tables come from PackedWaveform, so the layout here must stay in line with it.
 */
using System.Buffers.Binary;
using Hexmoor.Engine;
using static Hexmoor.Engine.PackedWaveform;

namespace Hexmoor.ContentBuilder.Sound;

/// <summary>Packs samples into a <see cref="PackedWaveform"/>.</summary>
public static class WavePacker
{
    private const int History = 2;

    /// <summary>Steps are chosen for this much of their range, since the predictor will also meet the rounding of earlier samples.</summary>
    private const float UsableSteps = SampleBias - 3f;

    public static PackedWaveform Pack(float[] interleaved, int sampleRate, int channels = 1)
    {
        int frames = interleaved.Length / channels;
        // Rounds up, so a last packet that is only partly used still takes its full size. Empty
        // input gives no packets, and the clamp below, which needs at least one frame, is never
        // reached.
        int packets = (frames + Waveform.PacketFrames - 1) / Waveform.PacketFrames;
        var data = new byte[packets * channels * ChannelPacketBytes];
        Span<float> samples = stackalloc float[History + Waveform.PacketFrames];
        for (int block = 0; block < packets * channels; block++)
        {
            // Blocks run through the channels of a packet before the next packet: in stereo, block
            // 3 is channel 1 of packet 1. The first packet starts at frame -2, so its history is
            // frame 0 twice.
            int first = block / channels * Waveform.PacketFrames - History;
            for (int i = 0; i < samples.Length; i++)
            {
                // Holding the ends, instead of dropping to silence, keeps the two sides of a loop's seam exact.
                samples[i] = interleaved[Math.Clamp(first + i, 0, frames - 1) * channels + block % channels];
            }

            PackChannel(samples, data.AsSpan(block * ChannelPacketBytes, ChannelPacketBytes));
        }

        return new PackedWaveform(sampleRate, channels, frames, data);
    }

    private static void PackChannel(ReadOnlySpan<float> samples, Span<byte> bytes)
    {
        (float before, float last) = (samples[0], samples[1]);
        BinaryPrimitives.WriteSingleLittleEndian(bytes, before);
        BinaryPrimitives.WriteSingleLittleEndian(bytes[sizeof(float)..], last);
        int written = HistoryBytes;
        // PacketFrames must be a multiple of GroupSamples, or the last Slice runs past the end.
        for (int start = History; start < samples.Length; start += GroupSamples)
        {
            ReadOnlySpan<float> group = samples.Slice(start, GroupSamples);
            (int predictorIndex, int stepIndex) = Choose(group, before, last);
            // One byte holds both choices, parted again by division and remainder with StepCount,
            // so all their combinations must fit in 256.
            bytes[written++] = (byte)(predictorIndex * StepCount + stepIndex);
            (float lastWeight, float beforeWeight) = Predictors[predictorIndex];
            float step = Steps[stepIndex];
            float perStep = 1 / step;
            int bits = 0;
            int bitCount = 0;
            foreach (float sample in group)
            {
                // The guess builds on the rebuilt samples, not the true ones. A decoder has only
                // those, and this way each miss also corrects earlier rounding instead of letting
                // it pile up.
                float guess = lastWeight * last + beforeWeight * before;
                int miss = Math.Clamp((int)MathF.Round((sample - guess) * perStep), -SampleBias, SampleBias - 1);
                (before, last) = (last, guess + miss * step);
                // The bias makes the miss non-negative, and the lowest bits are filled first. Bits
                // left at the end of a group are not written, so a group must fill whole bytes.
                bits |= (miss + SampleBias) << bitCount;
                bitCount += SampleBits;
                if (bitCount >= 8)
                {
                    bytes[written++] = (byte)bits;
                    bits >>= 8;
                    bitCount -= 8;
                }
            }
        }
    }

    /// <summary>
    /// Tries each predictor on the true samples and keeps the one whose worst miss is smallest; a
    /// tie goes to the lower index.
    /// </summary>
    private static (int Predictor, int Step) Choose(ReadOnlySpan<float> group, float before, float last)
    {
        (int best, float bestMiss) = (0, float.MaxValue);
        for (int index = 0; index < Predictors.Length; index++)
        {
            (float lastWeight, float beforeWeight) = Predictors[index];
            (float a, float b, float worst) = (before, last, 0);
            foreach (float sample in group)
            {
                worst = float.MaxNative(worst, Math.Abs(sample - lastWeight * b - beforeWeight * a));
                (a, b) = (b, sample);
            }

            if (worst < bestMiss)
            {
                (best, bestMiss) = (index, worst);
            }
        }

        // Steps must ascend. With no exact match, the complement is the index of the next larger
        // step; past the largest, the last step is used and PackChannel clamps the misses.
        int found = Array.BinarySearch(Steps, bestMiss / UsableSteps);
        return (best, Math.Min(found < 0 ? ~found : found, StepCount - 1));
    }
}

/*
 * Serves an array of 16-bit samples as packets of floats, filling the rest of a packet with
 * silence once the data ends.
 */
namespace Hexmoor.Engine;

/// <summary>Plain interleaved 16-bit samples, such as a movie's sound track.</summary>
public sealed class PcmWaveform(int sampleRate, int channels, short[] data) : Waveform(sampleRate, channels, data.Length / channels)
{
    public override void ReadPacket(int packet, Span<float> samples)
    {
        var size = PacketFrames * Channels;
        var first = packet * size;
        for (var i = 0; i < size; i++)
        {
            // Dividing by 32767 makes -32768 come out just below -1.
            samples[i] = first + i < data.Length ? data[first + i] / (float)short.MaxValue : 0;
        }
    }
}

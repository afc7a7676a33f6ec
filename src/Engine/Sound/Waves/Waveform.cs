namespace Hexmoor.Engine;

/// <summary>Recorded sound, readable packet by packet in any order and from any thread.</summary>
public abstract class Waveform(int sampleRate, int channels, int frameCount)
{
    public const int PacketFrames = 1024;

    public int SampleRate => sampleRate;

    /// <summary>One or two.</summary>
    public int Channels => channels;

    public int FrameCount => frameCount;

    public double Seconds => (double)frameCount / sampleRate;

    public int PacketCount => (frameCount + PacketFrames - 1) / PacketFrames;

    /// <summary>Writes <see cref="PacketFrames"/> interleaved frames, with silence after the end of the sound.</summary>
    public abstract void ReadPacket(int packet, Span<float> samples);

    /// <summary>The whole sound, interleaved.</summary>
    public float[] ReadAll()
    {
        var packetSize = PacketFrames * channels;
        var samples = new float[PacketCount * packetSize];
        for (var packet = 0; packet < PacketCount; packet++)
        {
            ReadPacket(packet, samples.AsSpan(packet * packetSize, packetSize));
        }

        return samples[..(frameCount * channels)];
    }

    /// <summary>The root mean square of the packet that sounds at <paramref name="seconds"/>.</summary>
    public float LevelAt(double seconds)
    {
        var packet = (int)(seconds * sampleRate) / PacketFrames;
        if (seconds < 0 || packet >= PacketCount)
        {
            return 0;
        }

        Span<float> samples = stackalloc float[PacketFrames * channels];
        ReadPacket(packet, samples);
        var energy = 0f;
        foreach (var sample in samples)
        {
            energy += sample * sample;
        }

        return MathF.Sqrt(energy / samples.Length);
    }
}

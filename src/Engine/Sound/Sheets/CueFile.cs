using System.Runtime.InteropServices;

namespace Hexmoor.Engine;

/// <summary>The one format of cue-sheet files and wave banks: a list of cues, each with or without its sound, scrambled with a key.</summary>
public static class CueFile
{
    public const string SheetExtension = ".cues";
    public const string WaveBankExtension = ".waves";

    private const string Signature = "Hexmoor cues 1";

    public static byte[] Write(IReadOnlyCollection<Cue> cues, ulong key)
    {
        using var stream = new MemoryStream();
        using var writer = new BinaryWriter(stream);
        writer.Write(Signature);
        writer.Write(cues.Count);
        foreach (var cue in cues)
        {
            WriteCue(writer, cue);
        }

        var bytes = stream.ToArray();
        Scramble(bytes, key);
        return bytes;
    }

    /// <exception cref="InvalidDataException">The file is damaged, or was written with another key.</exception>
    public static Cue[] Read(string path, ulong key)
    {
        var bytes = File.ReadAllBytes(path);
        Scramble(bytes, key);
        try
        {
            using var reader = new BinaryReader(new MemoryStream(bytes));
            if (reader.ReadString() != Signature)
            {
                throw new FormatException("Wrong signature.");
            }

            var cues = new List<Cue>();
            for (var left = reader.ReadInt32(); left > 0; left--)
            {
                cues.Add(ReadCue(reader));
            }

            return [.. cues];
        }
        catch (Exception error) when (error is IOException or FormatException or ArgumentException)
        {
            throw new InvalidDataException($"{path} is not a cue file, or has another key.", error);
        }
    }

    private static void WriteCue(BinaryWriter writer, Cue cue)
    {
        writer.Write(cue.Id);
        writer.Write(cue.Name);
        writer.Write(cue.Length);
        writer.Write(cue.Waveform != null);
        if (cue.Waveform is { } waveform)
        {
            writer.Write(waveform.SampleRate);
            writer.Write(waveform.Channels);
            writer.Write(waveform.FrameCount);
            writer.Write(waveform.Data.Length);
            writer.Write(waveform.Data);
        }
    }

    private static Cue ReadCue(BinaryReader reader)
    {
        var cue = new Cue(reader.ReadInt32(), reader.ReadString(), reader.ReadInt64(), null);
        if (!reader.ReadBoolean())
        {
            return cue;
        }

        var (sampleRate, channels, frames) = (reader.ReadInt32(), reader.ReadInt32(), reader.ReadInt32());
        var size = (int)Math.Min(reader.ReadInt32(), reader.BaseStream.Length);
        return cue with { Waveform = new PackedWaveform(sampleRate, channels, frames, reader.ReadBytes(size)) };
    }

    /// <summary>Its own inverse. It keeps honest people out of the files, and no one else.</summary>
    private static void Scramble(byte[] bytes, ulong key)
    {
        foreach (ref var word in MemoryMarshal.Cast<byte, ulong>(bytes.AsSpan()))
        {
            key = key * 6364136223846793005 + 1442695040888963407;
            word ^= key ^ (key >> 29);
        }
    }
}

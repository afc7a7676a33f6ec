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
        _ = Scramble(bytes, key);
        return bytes;
    }

    /// <exception cref="InvalidDataException">The file is damaged, or was written with another key.</exception>
    public static Cue[] Read(string path, ulong key)
    {
        try
        {
            // Read as a stream, so that a large wave bank is never held whole beside the sounds taken out of it.
            using var reader = new BinaryReader(new UnscramblingStream(File.OpenRead(path), key));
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

    /// <summary>Its own inverse. It keeps honest people out of the files, and no one else. Bytes after the last whole word stay as they are.</summary>
    private static ulong Scramble(Span<byte> bytes, ulong key)
    {
        foreach (ref var word in MemoryMarshal.Cast<byte, ulong>(bytes))
        {
            key = key * 6364136223846793005 + 1442695040888963407;
            word ^= key ^ (key >> 29);
        }

        return key;
    }

    /// <summary>Reads a scrambled file a piece at a time, each piece a whole number of words until the last.</summary>
    private sealed class UnscramblingStream(Stream source, ulong key) : Stream
    {
        private const int PieceSize = 64 * 1024;

        private readonly byte[] piece = new byte[PieceSize];
        private int start;
        private int end;
        private long position;

        public override bool CanRead => true;

        public override bool CanSeek => false;

        public override bool CanWrite => false;

        public override long Length => source.Length;

        public override long Position
        {
            get => position;
            set => throw new NotSupportedException();
        }

        public override int Read(byte[] buffer, int offset, int count) => Read(buffer.AsSpan(offset, count));

        public override int Read(Span<byte> buffer)
        {
            if (start == end)
            {
                end = source.ReadAtLeast(piece, PieceSize, throwOnEndOfStream: false);
                start = 0;
                key = Scramble(piece.AsSpan(0, end), key);
            }

            int count = Math.Min(buffer.Length, end - start);
            piece.AsSpan(start, count).CopyTo(buffer);
            start += count;
            position += count;
            return count;
        }

        public override void Flush()
        {
        }

        public override long Seek(long offset, SeekOrigin origin) => throw new NotSupportedException();

        public override void SetLength(long value) => throw new NotSupportedException();

        public override void Write(byte[] buffer, int offset, int count) => throw new NotSupportedException();

        protected override void Dispose(bool disposing)
        {
            if (disposing)
            {
                source.Dispose();
            }

            base.Dispose(disposing);
        }
    }
}

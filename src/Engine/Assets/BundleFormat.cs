/*
 * Packs named assets into one byte array and unpacks them again. Write and Read must agree field
 * by field, since nothing but the order marks what a value is. Read returns slices of the array it
 * was given, so that array must stay unchanged while they are in use.
 */
namespace Hexmoor.Engine;

/// <summary>
/// The bundle file: a signature, the bundle's name, its dependencies, then each asset's file name, length and bytes.
/// An asset's extension tells its kind.
/// </summary>
public static class BundleFormat
{
    private static ReadOnlySpan<byte> Signature => "HXB1"u8;

    /// <summary>The same assets always give the same bytes, whatever their order.</summary>
    public static byte[] Write(string name, IEnumerable<(string File, byte[] Bytes)> assets, IEnumerable<string>? dependencies = null)
    {
        using var stream = new MemoryStream();
        using var writer = new BinaryWriter(stream);
        // Ordinal sorting keeps the bytes independent of culture as well as of input order;
        // repeated dependencies collapse into one.
        string[] needed = [.. (dependencies ?? []).Distinct().Order(StringComparer.Ordinal)];
        (string File, byte[] Bytes)[] sorted = [.. assets.OrderBy(asset => asset.File, StringComparer.Ordinal)];
        writer.Write(Signature);
        writer.Write(name);
        writer.Write(needed.Length);
        Array.ForEach(needed, writer.Write);
        writer.Write(sorted.Length);
        foreach ((string file, byte[] bytes) in sorted)
        {
            writer.Write(file);
            writer.Write(bytes.Length);
            writer.Write(bytes);
        }

        return stream.ToArray();
    }

    internal static (string Name, List<string> Dependencies, Dictionary<string, ReadOnlyMemory<byte>> Assets) Read(byte[] bytes)
    {
        if (!bytes.AsSpan().StartsWith(Signature))
        {
            throw new InvalidDataException("It is not a bundle.");
        }

        using var stream = new MemoryStream(bytes) { Position = Signature.Length };
        using var reader = new BinaryReader(stream);
        try
        {
            string name = reader.ReadString();
            var dependencies = new List<string>();
            for (int remaining = reader.ReadInt32(); remaining > 0; remaining--)
            {
                dependencies.Add(reader.ReadString());
            }

            var assets = new Dictionary<string, ReadOnlyMemory<byte>>();
            // A count of zero or less gives no assets, and a repeated file name keeps its last
            // entry.
            for (int remaining = reader.ReadInt32(); remaining > 0; remaining--)
            {
                string file = reader.ReadString();
                int length = reader.ReadInt32();
                // With the name "a", no dependencies and a first file "b.txt", this slice starts
                // at 4 + 2 + 4 + 4 + 6 + 4 = 24. A length that is negative or runs past the end
                // throws here, before the position moves.
                assets[file] = bytes.AsMemory((int)stream.Position, length);
                stream.Position += length;
            }

            return (name, dependencies, assets);
        }
        catch (Exception exception) when (exception is ArgumentException or FormatException)
        {
            // A read past the end throws EndOfStreamException instead, which passes through as the
            // IOException that Bundle also catches.
            throw new InvalidDataException("It is cut short or damaged.", exception);
        }
    }
}

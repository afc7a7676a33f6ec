using System.Buffers.Binary;
using System.Globalization;
using System.Security.Cryptography;

namespace AssetBundles;

/// <summary>Names one version of a served file: the MD5 of its bytes, written as 32 hex digits. The default is "no hash".</summary>
public readonly record struct ContentHash(UInt128 Value)
{
    private const int Digits = 32;

    public bool IsValid => Value != 0;

    /// <summary>No hash, if the text is anything but 32 hex digits.</summary>
    public static ContentHash Parse(string? text) =>
        text?.Length == Digits && UInt128.TryParse(text, NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture, out var value)
            ? new ContentHash(value)
            : default;

    public static ContentHash FromDigest(ReadOnlySpan<byte> digest) => new(BinaryPrimitives.ReadUInt128BigEndian(digest));

    /// <summary>Whether these are the bytes that the hash names. Without a hash, any are.</summary>
    public bool Accepts(ReadOnlySpan<byte> content) => !IsValid || this == FromDigest(MD5.HashData(content));

    /// <inheritdoc cref="Accepts"/>
    public bool AcceptsFile(string path)
    {
        using var content = File.OpenRead(path);
        return !IsValid || this == FromDigest(MD5.HashData(content));
    }

    public override string ToString() => Value.ToString("x32", CultureInfo.InvariantCulture);
}

using System.Security.Cryptography;
using System.Text;

namespace Crypt;

/// <summary>The one cipher of the game: Triple DES in CBC mode, keyed by a passphrase. Safe on any thread.</summary>
public static class TripleDES
{
    private const int KeyLength = 24;
    private const int VectorLength = 8;

    /// <summary>Longer data is decrypted in pieces of this many bytes, side by side. A multiple of the block length.</summary>
    private const int PieceLength = 256 * 1024;

    public static byte[] Encrypt(string passphrase, string source) => Encrypt(passphrase, Encoding.UTF8.GetBytes(source));

    public static byte[] Encrypt(string passphrase, byte[] sources)
    {
        using var cipher = CreateCipher(passphrase);
        return cipher.EncryptCbc(sources, GenerateKey(passphrase, VectorLength), PaddingMode.PKCS7);
    }

    /// <exception cref="CryptographicException">The data is cut short or was not encrypted with this passphrase.</exception>
    public static byte[] Decrypt(string passphrase, byte[] sources)
    {
        var leadingPieces = (sources.Length - 1) / PieceLength;
        var lastStart = leadingPieces * PieceLength;
        var last = DecryptPiece(lastStart, sources.Length - lastStart, PaddingMode.PKCS7);
        if (leadingPieces == 0)
        {
            return last;
        }

        var plain = new byte[lastStart + last.Length];
        last.CopyTo(plain, lastStart);
        Parallel.For(0, leadingPieces, i => DecryptPiece(i * PieceLength, PieceLength, PaddingMode.None).CopyTo(plain, i * PieceLength));
        return plain;

        // A block depends on the cipher text before it alone, so that serves as a piece's vector.
        byte[] DecryptPiece(int start, int length, PaddingMode padding)
        {
            using var cipher = CreateCipher(passphrase);
            var vector = start == 0 ? GenerateKey(passphrase, VectorLength) : sources[(start - VectorLength)..start];
            return cipher.DecryptCbc(sources.AsSpan(start, length), vector, padding);
        }
    }

    /// <inheritdoc cref="Decrypt(string, byte[])"/>
    public static byte[] Decrypt(string passphrase, Stream sourceStream)
    {
        using var buffer = new MemoryStream();
        sourceStream.CopyTo(buffer);
        return Decrypt(passphrase, buffer.ToArray());
    }

    public static byte[] GenerateKey(string key, int length)
    {
        ArgumentException.ThrowIfNullOrEmpty(key);
        var bytes = new byte[length];
        for (var i = 0; i < length; i++)
        {
            bytes[i] = unchecked((byte)(key[i % key.Length] + i));
        }

        return bytes;
    }

    private static SymmetricAlgorithm CreateCipher(string passphrase)
    {
        var cipher = System.Security.Cryptography.TripleDES.Create();
        cipher.Key = GenerateKey(passphrase, KeyLength);
        return cipher;
    }
}

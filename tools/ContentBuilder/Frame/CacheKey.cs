/*
 * Reduces a list of mixed values to one short hex key by which results are cached. Of feeds the
 * inputs in order to Append, which turns each into length-prefixed bytes and calls itself for
 * sequences, so order and nesting both count.
 */
using System.Collections;
using System.Globalization;
using System.Security.Cryptography;
using System.Text;

namespace Hexmoor.ContentBuilder;

/// <summary>A digest of everything that a result depends on.</summary>
public readonly record struct CacheKey(string Hex)
{
    /// <summary>Digests texts, numbers, bytes, source files (by content), other keys and sequences of those.</summary>
    public static CacheKey Of(params ReadOnlySpan<object?> inputs)
    {
        using var hash = IncrementalHash.CreateHash(HashAlgorithmName.SHA256);
        foreach (var input in inputs)
        {
            Append(hash, input);
        }

        // Keeps 20 of the 32 digest bytes, which gives 40 hex digits.
        return new CacheKey(Convert.ToHexStringLower(hash.GetHashAndReset().AsSpan(0, 20)));
    }

    private static void Append(IncrementalHash hash, object? input)
    {
        switch (input)
        {
            case byte[] bytes:
                // The length keeps neighbours apart: "ab", "c" and "a", "bc" would otherwise feed
                // the same bytes.
                hash.AppendData(BitConverter.GetBytes(bytes.Length));
                hash.AppendData(bytes);
                break;
            case string text:
                Append(hash, Encoding.UTF8.GetBytes(text));
                break;
            case SourceFile file:
                Append(hash, file.Bytes);
                break;
            case CacheKey key:
                Append(hash, key.Hex);
                break;
            // Strings and byte arrays are enumerable too, so their cases must stay above this one.
            case IEnumerable items:
                Append(hash, "[");
                foreach (var item in items)
                {
                    Append(hash, item);
                }

                Append(hash, "]");
                break;
            // The invariant culture gives a number the same text under any regional setting; null
            // counts as empty text.
            case null or IConvertible:
                Append(hash, Convert.ToString(input, CultureInfo.InvariantCulture) ?? "");
                break;
            default:
                throw new ArgumentException($"A {input.GetType().Name} cannot be part of a cache key; pass its source or its values.");
        }
    }
}

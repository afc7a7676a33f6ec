/*
 * Walks a document beside the JsonShape it is meant for and throws at the first value of the wrong
 * JSON type. Json.ReadExact runs it before JsonFieldReader, which would convert or pass over such
 * values, so a misfit is reported before a record is built. CheckValue branches to records, items
 * or scalars and is called again for what they contain. As in the reader, each step starts on a
 * value's first token and ends on its last.
 */
using System.Text;
using System.Text.Json;

namespace Hexmoor.Engine;

/// <summary>Finds the first value of a document that its field's type would not take as it stands.</summary>
internal static class JsonTypeCheck
{
    /// <summary>
    /// Empty text passes, and the reader then gives null for it. Text after the root value is not
    /// looked at here; ReadDocument throws on it.
    /// </summary>
    public static void Check(ReadOnlySpan<byte> utf8, JsonShape shape)
    {
        utf8 = (utf8.StartsWith(Encoding.UTF8.Preamble) ? utf8[Encoding.UTF8.Preamble.Length..] : utf8).Trim(" \t\r\n"u8);
        if (utf8.IsEmpty)
        {
            return;
        }

        var reader = new Utf8JsonReader(utf8);
        reader.Read();
        CheckValue(ref reader, shape, "the document");
    }

    /// <summary>
    /// The key serves only the message. Items add "[]" to it, so a bad item of scores is reported
    /// as scores[].
    /// </summary>
    private static void CheckValue(ref Utf8JsonReader reader, JsonShape shape, string key)
    {
        if (reader.TokenType == JsonTokenType.Null)
        {
            return;
        }

        if (shape.IsRecord)
        {
            // Must come before CheckRecord, which takes for granted that the next token is a key
            // or the object's end.
            Expect(reader.TokenType == JsonTokenType.StartObject, key, "an object");
            CheckRecord(ref reader, shape);
        }
        else if (shape.Element is { } element)
        {
            Expect(reader.TokenType == JsonTokenType.StartArray, key, "an array");
            while (reader.Read() && reader.TokenType != JsonTokenType.EndArray)
            {
                CheckValue(ref reader, element, key + "[]");
            }
        }
        else
        {
            CheckScalar(ref reader, shape, key);
        }
    }

    private static void CheckRecord(ref Utf8JsonReader reader, JsonShape shape)
    {
        while (reader.Read() && reader.TokenType == JsonTokenType.PropertyName)
        {
            JsonShape.Key? key = null;
            foreach (JsonShape.Key candidate in shape.Keys)
            {
                // The first field of that name wins; once one is found, the rest are not compared.
                key ??= reader.ValueTextEquals(candidate.Name) ? candidate : null;
            }

            // Taken before the reader moves on to the value, when the name can no longer be read.
            string name = reader.GetString()!;
            reader.Read();
            if (key is null)
            {
                reader.Skip();
            }
            else
            {
                CheckValue(ref reader, key.Shape, name);
            }
        }
    }

    private static void CheckScalar(ref Utf8JsonReader reader, JsonShape shape, string key)
    {
        JsonTokenType token = reader.TokenType;
        switch (shape.Code)
        {
            case TypeCode.String:
                Expect(token == JsonTokenType.String, key, "a string");
                break;
            case TypeCode.Boolean:
                Expect(token is JsonTokenType.True or JsonTokenType.False, key, "true or false");
                break;
            case TypeCode.Single or TypeCode.Double or TypeCode.Decimal:
                Expect(token == JsonTokenType.Number, key, "a number");
                break;
            default:
                // The token is tested first because the TryGet methods throw on anything but a
                // number. Enums come here too, by their underlying type, so a name in quotes is
                // refused.
                Expect(token == JsonTokenType.Number && FitsWhole(ref reader, shape.Code), key, "a whole number that fits");
                break;
        }
    }

    /// <summary>
    /// False for a fraction or a number out of range: 2.5 fails for an int, and 300 for a byte,
    /// whose top is 255.
    /// </summary>
    private static bool FitsWhole(ref Utf8JsonReader reader, TypeCode code) => code switch
    {
        TypeCode.Byte => reader.TryGetByte(out _),
        TypeCode.SByte => reader.TryGetSByte(out _),
        TypeCode.Int16 => reader.TryGetInt16(out _),
        TypeCode.UInt16 => reader.TryGetUInt16(out _),
        TypeCode.Int32 => reader.TryGetInt32(out _),
        TypeCode.UInt32 => reader.TryGetUInt32(out _),
        TypeCode.UInt64 => reader.TryGetUInt64(out _),
        _ => reader.TryGetInt64(out _),
    };

    /// <summary>
    /// Builds the message from both parts, as in "The value of scores[] is not a number."
    /// </summary>
    private static void Expect(bool fits, string key, string kind)
    {
        if (!fits)
        {
            throw new JsonException($"The value of {key} is not {kind}.");
        }
    }
}

/*
 * Fills objects from UTF-8 JSON in one forward pass, guided by the JsonShape of the wanted type.
 * ReadDocument starts at the root, and ReadValue sends each value to ReadRecord, ReadItems or
 * ReadScalar, the first two of which call back into it for what is nested. They share one
 * Utf8JsonReader by reference and keep one rule: a method is entered on the first token of its
 * value and leaves on the last, so that the caller's next Read moves on.
 */
using System.Globalization;
using System.Text;
using System.Text.Json;

namespace Hexmoor.Engine;

/// <summary>Reads a document into records. A null, or a value that does not fit its field, counts as missing.</summary>
internal static class JsonFieldReader
{
    /// <summary>
    /// Walks the whole text and sets nothing, so that Json.Overwrite learns of malformed text
    /// before the target is touched. The last Read throws if anything follows the root value; empty
    /// text passes.
    /// </summary>
    public static void Validate(ReadOnlySpan<byte> utf8)
    {
        utf8 = Trim(utf8);
        var reader = new Utf8JsonReader(utf8);
        if (!utf8.IsEmpty && reader.Read())
        {
            reader.Skip();
            reader.Read();
        }
    }

    /// <summary>
    /// Fills the existing object in place, or a new one when it is null. Empty text or a null at
    /// the root returns null and leaves an existing object as it was.
    /// </summary>
    public static object? ReadDocument(ReadOnlySpan<byte> utf8, JsonShape shape, object? existing)
    {
        utf8 = Trim(utf8);
        if (utf8.IsEmpty)
        {
            return null;
        }

        var reader = new Utf8JsonReader(utf8);
        reader.Read();
        if (shape.IsRecord && reader.TokenType is not (JsonTokenType.StartObject or JsonTokenType.Null))
        {
            throw new JsonException($"A {shape.Type.Name} must be a JSON object.");
        }

        object? value = ReadValue(ref reader, shape, existing);

        // Throws if anything but white space follows.
        reader.Read();
        return value;
    }

    private static ReadOnlySpan<byte> Trim(ReadOnlySpan<byte> utf8) =>
        (utf8.StartsWith(Encoding.UTF8.Preamble) ? utf8[Encoding.UTF8.Preamble.Length..] : utf8).Trim(" \t\r\n"u8);

    private static object? ReadValue(ref Utf8JsonReader reader, JsonShape shape, object? existing)
    {
        switch (reader.TokenType)
        {
            case JsonTokenType.StartObject when shape.IsRecord:
                return ReadRecord(ref reader, shape, existing ?? shape.Create());
            case JsonTokenType.StartArray when shape.Element is not null:
                return ReadItems(ref reader, shape, shape.Element);
            // A container that does not fit is passed over whole; otherwise its inner tokens would
            // be taken for the caller's next keys or items.
            case JsonTokenType.StartObject or JsonTokenType.StartArray or JsonTokenType.Null:
                reader.Skip();
                return null;
            default:
                return shape.Code == TypeCode.Object ? null : ReadScalar(ref reader, shape);
        }
    }

    private static object ReadRecord(ref Utf8JsonReader reader, JsonShape shape, object record)
    {
        int next = 0;
        while (reader.Read() && reader.TokenType == JsonTokenType.PropertyName)
        {
            JsonShape.Key? key = FindKey(ref reader, shape.Keys, ref next);
            reader.Read();
            if (key is null)
            {
                reader.Skip();
            }
            else if (ReadValue(ref reader, key.Shape, key.Shape.IsRecord ? key.Field.GetValue(record) : null) is { } value)
            {
                // A struct field was read into a boxed copy, so it has to be stored back. A
                // missing value never gets here, and the field keeps what the constructor or the
                // existing record gave it.
                key.Field.SetValue(record, value);
            }
        }

        (record as IJsonCallbacks)?.OnAfterDeserialize();
        return record;
    }

    // Keys mostly come in field order, so the search starts after the last match.
    private static JsonShape.Key? FindKey(ref Utf8JsonReader reader, JsonShape.Key[] keys, ref int next)
    {
        for (int offset = 0; offset < keys.Length; offset++)
        {
            int index = (next + offset) % keys.Length;
            if (reader.ValueTextEquals(keys[index].Name))
            {
                // May equal the key count; the remainder above wraps it. With 3 keys, a match at
                // index 2 sets 3, and the next search starts at 3 % 3 = 0.
                next = index + 1;
                return keys[index];
            }
        }

        return null;
    }

    private static object ReadItems(ref Utf8JsonReader reader, JsonShape shape, JsonShape element)
    {
        IList items = shape.Type.IsArray ? new ArrayList() : (IList)shape.Create();
        while (reader.Read() && reader.TokenType != JsonTokenType.EndArray)
        {
            // A null or misfit is replaced rather than dropped, so later items keep their index:
            // [1, null, 3] gives 1, 0, 3 for integers.
            items.Add(ReadValue(ref reader, element, null) ?? (element.Code == TypeCode.String ? "" : EmptyItem(element)));
        }

        return items is ArrayList loose ? loose.ToArray(element.Type) : items;
    }

    private static object EmptyItem(JsonShape shape) => shape.Type.IsArray ? Array.CreateInstance(shape.Element!.Type, 0) : shape.Create();

    private static object? ReadScalar(ref Utf8JsonReader reader, JsonShape shape)
    {
        JsonTokenType token = reader.TokenType;
        if (shape.Code == TypeCode.String)
        {
            // A number or flag in a text field is kept as its literal characters: 12 gives "12".
            return token == JsonTokenType.String ? reader.GetString() : Encoding.UTF8.GetString(reader.ValueSpan);
        }

        if (token is JsonTokenType.True or JsonTokenType.False)
        {
            return FromInteger(token == JsonTokenType.True ? 1 : 0, shape);
        }

        // Tried before double, which cannot hold every whole number above 2^53. The span of a
        // string token excludes its quotes, so "12" also reads as 12.
        if (long.TryParse(reader.ValueSpan, CultureInfo.InvariantCulture, out long integer))
        {
            return FromInteger(integer, shape);
        }

        if (shape.Type == typeof(ulong) && ulong.TryParse(reader.ValueSpan, CultureInfo.InvariantCulture, out ulong large))
        {
            return large;
        }

        if (!double.TryParse(reader.ValueSpan, NumberStyles.Float, CultureInfo.InvariantCulture, out double number))
        {
            return null;
        }

        // Strings have returned above, so the comparison picks Single, Double and Decimal. Other
        // types lose the fraction: 2.7 gives 2.
        return shape.Code >= TypeCode.Single ? Convert.ChangeType(number, shape.Code) : FromInteger((long)number, shape);
    }

    /// <summary>
    /// Enums come first because their Code is that of the underlying type, and the switch would
    /// give a bare integer. Types without an arm of their own, such as float, go through
    /// Convert.ChangeType.
    /// </summary>
    private static object FromInteger(long value, JsonShape shape) => shape.Type.IsEnum ? Enum.ToObject(shape.Type, value) : shape.Code switch
    {
        TypeCode.Int32 => (int)value,
        TypeCode.Int64 => value,
        TypeCode.Boolean => value != 0,
        TypeCode.UInt32 => (uint)value,
        TypeCode.Byte => (byte)value,
        _ => Convert.ChangeType(value, shape.Code),
    };
}

using System.Buffers;
using System.Text;
using System.Text.Encodings.Web;
using System.Text.Json;

namespace Hexmoor.Engine;

/// <summary>
/// JSON over fields: public ones and those marked <see cref="StoredAttribute"/>, base fields first. Enums are integers;
/// dictionaries, dates and properties are no keys. Reading runs constructors and sets only the keys present. Thread-safe.
/// </summary>
public static class Json
{
    /// <summary>Writes every field: null text as "", a null array as [], a null record as a new one.</summary>
    /// <param name="value">A record, an array or a list.</param>
    /// <param name="indented">Whether to spread the text over lines.</param>
    /// <param name="omitNulls">Leaves null fields out instead, for readers that tell a missing array from an empty one.</param>
    public static string Write(object? value, bool indented = false, bool omitNulls = false) =>
        Encoding.UTF8.GetString(WriteUtf8(value, indented, omitNulls));

    public static byte[] WriteUtf8(object? value, bool indented = false, bool omitNulls = false)
    {
        if (value is null)
        {
            return [];
        }

        var buffer = new ArrayBufferWriter<byte>();
        var options = new JsonWriterOptions { Indented = indented, Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping };
        using (var writer = new Utf8JsonWriter(buffer, options))
        {
            new JsonFieldWriter(writer, omitNulls).Write(value, JsonShape.Of(value.GetType()));
        }

        return buffer.WrittenSpan.ToArray();
    }

    /// <summary>Empty text gives null; malformed text throws a <see cref="JsonException"/>.</summary>
    public static T? Read<T>(string? text) => Read(text, typeof(T)) is T value ? value : default;

    public static T? Read<T>(ReadOnlySpan<byte> utf8) => Read(utf8, typeof(T)) is T value ? value : default;

    public static object? Read(string? text, Type type) => Read(Encoding.UTF8.GetBytes(text ?? ""), type);

    /// <summary>
    /// Reads only a document whose every value is of its field's JSON type: a string for a text, a whole number that fits for an integer,
    /// true or false for a flag, an object for a record and an array for a list. Anything else throws a <see cref="JsonException"/> that
    /// names the key. A null and an unknown key still count as missing.
    /// </summary>
    public static T? ReadExact<T>(string? text)
    {
        byte[] utf8 = Encoding.UTF8.GetBytes(text ?? "");
        JsonShape shape = JsonShape.Of(typeof(T));
        JsonTypeCheck.Check(utf8, shape);
        return JsonFieldReader.ReadDocument(utf8, shape, null) is T value ? value : default;
    }

    public static object? Read(ReadOnlySpan<byte> utf8, Type type) => JsonFieldReader.ReadDocument(utf8, JsonShape.Of(type), null);

    /// <summary>Sets the keys present on an existing record. Malformed text throws and changes nothing.</summary>
    public static void Overwrite(string? text, object target)
    {
        byte[] utf8 = Encoding.UTF8.GetBytes(text ?? "");
        JsonFieldReader.Validate(utf8);
        JsonFieldReader.ReadDocument(utf8, JsonShape.Of(target.GetType()), target);
    }
}

/*
 * Turns an object into JSON by walking its JsonShape. Write picks the array, scalar or record form
 * and calls itself for items and, through WriteRecord, for fields. The shape decides the form even
 * when the value is null, so a reader finds the kind it expects.
 */
using System.Text.Json;

namespace Hexmoor.Engine;

/// <summary>Writes one document.</summary>
internal sealed class JsonFieldWriter(Utf8JsonWriter writer, bool omitNulls)
{
    private readonly HashSet<JsonShape> standIns = [];

    public void Write(object? value, JsonShape shape)
    {
        if (shape.Element is { } element)
        {
            writer.WriteStartArray();
            foreach (object? item in (IEnumerable?)value ?? Array.Empty<object>())
            {
                Write(item, element);
            }

            writer.WriteEndArray();
        }
        else if (!shape.IsRecord)
        {
            WriteScalar(value, shape.Code);
        }
        else if (value is null)
        {
            WriteStandIn(shape);
        }
        else
        {
            WriteRecord(value, shape);
        }
    }

    /// <summary>
    /// For a type whose only field is Next of its own type, a null Next gives {"Next":{}}: the
    /// inner null finds the shape in the set and ends as {}.
    /// </summary>
    private void WriteStandIn(JsonShape shape)
    {
        // A record that contains its own type would otherwise never end.
        if (standIns.Add(shape))
        {
            WriteRecord(shape.Create(), shape);
            // Lets a later null of the same type, beside this one, be written in full again.
            standIns.Remove(shape);
        }
        else
        {
            writer.WriteStartObject();
            writer.WriteEndObject();
        }
    }

    private void WriteRecord(object record, JsonShape shape)
    {
        (record as IJsonCallbacks)?.OnBeforeSerialize();
        writer.WriteStartObject();
        foreach (JsonShape.Key key in shape.Keys)
        {
            // Read only after OnBeforeSerialize, which may have just filled the field.
            object? value = key.Field.GetValue(record);
            if (value is not null || !omitNulls)
            {
                writer.WritePropertyName(key.Name);
                Write(value, key.Shape);
            }
        }

        writer.WriteEndObject();
    }

    private void WriteScalar(object? value, TypeCode code)
    {
        switch (code)
        {
            case TypeCode.String:
                writer.WriteStringValue((string?)value ?? "");
                break;
            case TypeCode.Boolean:
                writer.WriteBooleanValue(value is true);
                break;
            case TypeCode.Single:
                // JSON has no NaN or infinity and the writer would throw on them, so they become
                // 0, as a null does.
                writer.WriteNumberValue(value is float single && float.IsFinite(single) ? single : 0);
                break;
            case TypeCode.Double:
                writer.WriteNumberValue(value is double number && double.IsFinite(number) ? number : 0);
                break;
            case TypeCode.UInt64 or TypeCode.Decimal:
                // A ulong above long.MaxValue would overflow in ToInt64 below; decimal holds it
                // exactly.
                writer.WriteNumberValue(Convert.ToDecimal(value));
                break;
            default:
                writer.WriteNumberValue(Convert.ToInt64(value));
                break;
        }
    }
}

/*
 * Turns the text of a cell into the object that a record's field takes. The public Read picks the
 * language's part of the cell, and the private Read then chooses by the field's type: text or
 * date, array, nested record, or number and enum. Arrays and records call the private Read again
 * for each part, so an array of records such as "3:100,4:50" needs no case of its own. The static
 * helpers also serve the code that builds and checks the tables.
 */
using System.Collections.Concurrent;
using System.Globalization;
using System.Reflection;
using System.Text.RegularExpressions;

namespace Hexmoor.ContentBuilder;

/// <summary>Reads a cell as the value of a record's field.</summary>
internal sealed partial class CellReader(Language language)
{
    private const string Past = "2020-01-01 00:00:00 +09:00";
    private const string Future = "2099-12-31 23:59:59 +09:00";

    /// <summary>
    /// Shared by readers that run in parallel, one for each language, hence the concurrent
    /// dictionary.
    /// </summary>
    private static readonly ConcurrentDictionary<Type, FieldInfo[]> Fields = new();

    /// <summary>
    /// Reflection promises no order of fields, but ReadRecord assigns by position, so they are
    /// sorted by token, which follows their declaration.
    /// </summary>
    public static FieldInfo[] FieldsOf(Type record) =>
        Fields.GetOrAdd(record, type => [.. type.GetFields(BindingFlags.Public | BindingFlags.Instance).OrderBy(field => field.MetadataToken)]);

    public static bool IsRecord(Type type) => type.IsClass && !type.IsArray && type != typeof(string);

    public static Array ArrayOf(Type elementType, IEnumerable<object> elements)
    {
        var values = elements.ToArray();
        // A field of type int[] refuses an object[], so the array gets its exact element type and
        // CopyTo unboxes into it.
        var array = Array.CreateInstance(elementType, values.Length);
        values.CopyTo(array, 0);
        return array;
    }

    public object Read(string cell, FieldInfo field, Location at) => Read(Bilingual.Pick(cell, language), field.FieldType, field.Name, at);

    private static object Read(string text, Type type, string column, Location at)
    {
        if (type == typeof(string))
        {
            return DateColumn().IsMatch(column) ? ReadDate(text, at) : text;
        }

        if (type.GetElementType() is { } element)
        {
            // Empty items are dropped: "1, ,2" gives two elements.
            var items = text.Split(',', StringSplitOptions.TrimEntries | StringSplitOptions.RemoveEmptyEntries);
            return ArrayOf(element, items.Select(item => Read(item, element, column, at)));
        }

        return IsRecord(type) ? ReadRecord(text, type, column, at) : ReadNumber(text, type, column, at);
    }

    // "3:100" gives a record's first two fields.
    private static object ReadRecord(string text, Type type, string column, Location at)
    {
        var record = Activator.CreateInstance(type)!;
        var fields = FieldsOf(type);
        // Zip stops at the shorter side, so "3" alone leaves the second field at its default. The
        // split's limit leaves any further colons in the last field's text.
        foreach (var (field, value) in fields.Zip(text.Split(':', fields.Length, StringSplitOptions.TrimEntries)))
        {
            field.SetValue(record, Read(value, field.FieldType, $"{column}.{field.Name}", at));
        }

        return record;
    }

    private static object ReadNumber(string text, Type type, string column, Location at)
    {
        try
        {
            // An enum cell may hold a name or a number. The invariant culture makes "1.5" read
            // alike on every machine, and "300" for a byte overflows into the error below.
            return type.IsEnum ? Enum.Parse(type, text) : Convert.ChangeType(text, type, CultureInfo.InvariantCulture);
        }
        catch (Exception exception) when (exception is FormatException or OverflowException or ArgumentException)
        {
            throw at.Error($"'{text}' in column '{column}' is no {type.Name}.");
        }
    }

    private static string ReadDate(string text, Location at)
    {
        if (!text.StartsWith("season", StringComparison.Ordinal))
        {
            return text == "past" ? Past : text == "future" ? Future : text;
        }

        var match = SeasonDate().Match(text);
        if (!match.Success)
        {
            throw at.Error($"'{text}' is no date. Write season, season+3d or season-1d 12:00.");
        }

        int Number(string group) => match.Groups[group].Success ? int.Parse(match.Groups[group].Value, CultureInfo.InvariantCulture) : 0;
        // "season-1d 12:00" is a day back plus twelve hours forward, -86400 + 43200, and gives
        // {season:-43200}.
        var offset = TimeSpan.FromDays(Number("days")) + new TimeSpan(Number("hours"), Number("minutes"), Number("seconds"));
        return $"{{season:{(long)offset.TotalSeconds}}}";
    }

    [GeneratedRegex("(release|close|start|end|end_notice|time|date|update|datetime_value)$")]
    private static partial Regex DateColumn();

    /// <summary>
    /// Days need a sign, and the hours may pass 23: "season 36:00" is 129600 seconds.
    /// </summary>
    [GeneratedRegex(@"^season(?:(?<days>[+-]\d+)d)?(?: (?<hours>\d\d?):(?<minutes>\d\d)(?::(?<seconds>\d\d))?)?$")]
    private static partial Regex SeasonDate();
}

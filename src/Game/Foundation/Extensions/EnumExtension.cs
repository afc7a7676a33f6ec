/*
 * Finds the field that a value's name denotes, reads its AliasNameAttribute by reflection, and
 * throws through ThrowIf if there is none.
 */
using System.Reflection;
using EngineUtil;

/// <summary>Reads the display name attached to an enumeration member.</summary>
public static class EnumExtension
{
    public static string ToAliasName(this Enum value)
    {
        // A number without a member has no field of that name, so it too ends in the exception.
        var marker = value.GetType().GetField(value.ToString())?.GetCustomAttribute<AliasNameAttribute>(inherit: false);
        return marker.ThrowIf(found => found is null, new ArgumentException("AliasNameAttribtue属性が設定されていません"))!.AliasName;
    }

    public static T ThrowIf<T>(this T value, Func<T, bool> predicate, Exception exception) => predicate(value) ? throw exception : value;
}

namespace EngineUtil;

/// <summary>Gives an enumeration member a display name.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class AliasNameAttribute(string aliasName) : Attribute
{
    public string AliasName { get; set; } = aliasName;
}

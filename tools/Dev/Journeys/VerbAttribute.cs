namespace Hexmoor.Dev;

/// <summary>Marks a <c>public static void (Journey, JourneyLine)</c> as a verb. The usage starts with the verb's name.</summary>
[AttributeUsage(AttributeTargets.Method)]
internal sealed class VerbAttribute(string usage, string summary) : Attribute
{
    public string Name { get; } = usage.Split(' ')[0];

    /// <summary>Also decides which <c>name=value</c> options a line may have.</summary>
    public string Usage { get; } = usage;

    public string Summary { get; } = summary;
}

namespace Hexmoor.Dev;

/// <summary>Marks a <c>public static void (Bench)</c> as a benchmark. The engine is empty when it starts.</summary>
[AttributeUsage(AttributeTargets.Method)]
internal sealed class BenchmarkAttribute(string name, string summary) : Attribute
{
    public string Name { get; } = name;

    public string Summary { get; } = summary;

    /// <summary>Whether it also plays in a real window, where frames are judged by the wall clock.</summary>
    public bool InRealWindow { get; set; }

    /// <summary>Whether it is a part of another benchmark, played alone only when it is named, for measuring that part again and again.</summary>
    public bool OnlyWhenNamed { get; set; }
}

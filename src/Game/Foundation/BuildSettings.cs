using System.Reflection;

namespace MIRLAK;

/// <summary>Values that a build is provisioned with: the AssemblyMetadata items of the game's project.</summary>
public static class BuildSettings
{
    public static string Read(string key) =>
        typeof(BuildSettings).Assembly.GetCustomAttributes<AssemblyMetadataAttribute>().FirstOrDefault(entry => entry.Key == key)?.Value
        ?? throw new InvalidOperationException($"This build has no setting {key}.");
}

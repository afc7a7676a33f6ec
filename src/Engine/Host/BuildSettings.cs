/*
 * Looks settings up in the environment first and then in a JSON file of the install folder, which
 * is read when a key is first missing from the environment and kept for the run.
 */
using System.Text.Json;

namespace Hexmoor.Engine;

/// <summary>Addresses, passphrases and service ids, from settings.json. HEXMOOR_APP_VERSION overrides "AppVersion".</summary>
public static class BuildSettings
{
    public const string FileName = "settings.json";

    private const string VariablePrefix = "HEXMOOR_";

    /// <summary>
    /// Lazy keeps a failure too: a malformed file throws the same exception on each later lookup
    /// that reaches it.
    /// </summary>
    private static readonly Lazy<Dictionary<string, string>> Values = new(ReadFile);

    /// <summary>Throws, naming the setting, if neither the environment nor the file has it.</summary>
    public static string Read(string key) =>
        Find(key) ?? throw new InvalidOperationException($"The setting \"{key}\" is missing: add it to {FileName} or set {VariableOf(key)}.");

    public static string? Find(string key) => Environment.GetEnvironmentVariable(VariableOf(key)) ?? Values.Value.GetValueOrDefault(key);

    public static string VariableOf(string key) => VariablePrefix + JsonNamingPolicy.SnakeCaseUpper.ConvertName(key);

    private static Dictionary<string, string> ReadFile()
    {
        string path = Path.Combine(Application.InstallPath, FileName);
        try
        {
            return File.Exists(path) ? JsonSerializer.Deserialize<Dictionary<string, string>>(File.ReadAllText(path)) ?? [] : [];
        }
        catch (JsonException exception)
        {
            // LineNumber counts from 0, so a mistake on the file's first line is shown as (1).
            string place = $"{path}({exception.LineNumber + 1})";
            throw new InvalidOperationException($"{place}: each setting must be a \"name\": \"text\" pair.", exception);
        }
    }
}

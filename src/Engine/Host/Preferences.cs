/*
 * Keeps string pairs in memory and mirrors them to a JSON file, with numbers stored as
 * culture-independent text. Reads and writes go through Values, which loads the file on first use
 * and again when the data path changes. A write sets isChanged, and Save, run by the frame loop,
 * then writes the whole dictionary.
 */
using System.Globalization;
using System.Text.Json;

namespace Hexmoor.Engine;

/// <summary>Small values that outlive a run, in one file of the data folder. Changes are saved on the next frame and on quitting.</summary>
public static class Preferences
{
    private static Dictionary<string, string> values = [];
    private static string? loadedFrom;
    private static bool isChanged;

    static Preferences()
    {
        FrameLoop.Add(FramePhase.EndOfFrame, Save);
        FrameLoop.Resetting += Save;
    }

    private static Dictionary<string, string> Values
    {
        get
        {
            string path = Path.Combine(Application.DataPath, "preferences.json");
            if (path != loadedFrom)
            {
                // Save still needs the old values and loadedFrom, so it runs before both are
                // replaced.
                Save();
                (values, loadedFrom) = (Read(path), path);
            }

            return values;
        }
    }

    public static bool HasKey(string key) => Values.ContainsKey(key);

    public static string GetString(string key, string fallback = "") => Values.GetValueOrDefault(key, fallback);

    /// <summary>
    /// A missing key gives "", which does not parse, so it yields the fallback, as "1.5" does.
    /// </summary>
    public static int GetInt(string key, int fallback = 0) =>
        int.TryParse(GetString(key), CultureInfo.InvariantCulture, out int value) ? value : fallback;

    public static float GetFloat(string key, float fallback = 0f) =>
        float.TryParse(GetString(key), CultureInfo.InvariantCulture, out float value) ? value : fallback;

    public static void SetString(string key, string value)
    {
        // Values stands left of the || so that the file is loaded even when a change is pending;
        // the next line relies on that.
        isChanged = Values.GetValueOrDefault(key) != value || isChanged;
        values[key] = value;
    }

    public static void SetInt(string key, int value) => SetString(key, value.ToString(CultureInfo.InvariantCulture));

    public static void SetFloat(string key, float value) => SetString(key, value.ToString(CultureInfo.InvariantCulture));

    /// <summary>
    /// Remove stands on the left so that it runs even when a change is already pending.
    /// </summary>
    public static void DeleteKey(string key) => isChanged = Values.Remove(key) || isChanged;

    public static void DeleteAll()
    {
        Values.Clear();
        isChanged = true;
    }

    public static void Save()
    {
        if (isChanged && loadedFrom is not null)
        {
            isChanged = false;
            AtomicFile.WriteText(loadedFrom, JsonSerializer.Serialize(values));
        }
    }

    private static Dictionary<string, string> Read(string path)
    {
        try
        {
            return File.Exists(path) ? JsonSerializer.Deserialize<Dictionary<string, string>>(File.ReadAllText(path)) ?? [] : [];
        }
        catch (JsonException)
        {
            Log.Warning($"{path} is damaged, so the preferences start anew.");
            // The damaged file stays on disk until a later change is saved over it.
            return [];
        }
    }
}

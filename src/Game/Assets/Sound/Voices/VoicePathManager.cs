/*
 * Reads the voice sheet into a static dictionary keyed by its first column and answers lookups
 * from it. Load is a coroutine that has to finish before GetVoiceData can find a line; until then,
 * and for an unknown id, the lookup gives null.
 */
using MIRLAK.Common;
using MIRLAK.Loader;
using MIRLAK.Network;

namespace MIRLAK.Voice;

/// <summary>The table of spoken lines, by voice id.</summary>
public static class VoicePathManager
{
    private const string fileName = "voice_path2";
    private const int FirstTextColumn = 2;

    private static readonly Dictionary<string, VoicePathData> voicePaths = [];
    private static bool isLoaded;

    /// <summary>Reads the table once; after a failure the next call tries again.</summary>
    public static IEnumerator Load()
    {
        if (isLoaded)
        {
            yield break;
        }

        yield return CSVLoader.LoadCsvFromAssetBundle(
            AssetBundle.Utility.CsvVoicePathAssetBundleName, fileName, LoadTagGenerator.GenerateTagByHome(false), true, false, false, true);
        foreach (string[] row in CSVLoader.LoadedStrings.ToArray())
        {
            // The first row of a repeated id wins, as TryAdd ignores later ones.
            voicePaths.TryAdd(row[0], ReadRow(row));
            // Set only from inside the loop, so a load that brings no rows leaves it false.
            isLoaded = true;
        }
    }

    public static VoicePathData? GetVoiceData(string voice_id) => voicePaths.GetValueOrDefault(voice_id);

    private static VoicePathData ReadRow(string[] row)
    {
        var data = new VoicePathData { voiceID = row[0], charaID = row.ElementAtOrDefault(1) ?? "", setMotionID = row[^1] };
        // The last cell is the motion, so the texts stop before it: in a row of five cells,
        // columns 2 and 3 become languages 1 and 2.
        for (int column = FirstTextColumn; column < row.Length - 1; column++)
        {
            data.texts[(LanguageId)(column - FirstTextColumn + 1)] = row[column];
        }

        return data;
    }
}

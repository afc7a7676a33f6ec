using MIRLAK.AssetBundle;

namespace MIRLAK.SceneBirthday.Loader;

/// <summary>Reads the birthday greetings' table: tab-separated lines, the header first, every cell kept as it is.</summary>
public sealed class UserBirthdayCSVLoader : BehaviourSingleton<UserBirthdayCSVLoader>
{
    private const string AssetName = "userBirthday";

    private List<string[]> csvData = [];

    public static List<string[]> CSVData => Instance.csvData;

    /// <summary>A bundle, asset or text that cannot be had leaves the lines as they were.</summary>
    public static IEnumerator Load()
    {
        var load = AssetBundles.Manager.LoadAsset(Utility.GetUserBirthdayCsvAssetBundleName(), AssetName, typeof(TextAsset), "");
        yield return load;
        if (load.Error == AssetBundles.AssetBundleError.None && load.GetAsset<TextAsset>() is { } asset)
        {
            Instance.csvData = Split(asset.Text);
        }
    }

    /// <summary>A line ends at a line feed, a carriage return or both; its cells are parted at every tab, empty ones included.</summary>
    public static List<string[]> Split(string text)
    {
        var lines = new List<string[]>();
        using var reader = new StringReader(text);
        while (reader.ReadLine() is { } line)
        {
            lines.Add(line.Split('\t'));
        }

        return lines;
    }
}

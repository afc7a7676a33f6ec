using System.Globalization;
using MIRLAK.Loader;
using MIRLAK.Network;

namespace MIRLAK.SceneContacts;

/// <summary>Loads the layout table of a card's tree, and hosts the routines of the ways into a tree, which outlive their scene.</summary>
public sealed class EnhanceTreeCsvManager : BehaviourSingleton<EnhanceTreeCsvManager>
{
    private const string ResourceFolder = "test/CSV/SceneContacts/";
    private const int LeastFields = 4;
    private const int Predecessors = 3;
    private const int IconField = 10;
    private const int LockField = 11;

    /// <summary>The rows of the table last loaded, in its order; null once forgotten.</summary>
    public static List<EnhanceTreePosData>? enhanceTreePosData;

    /// <summary>Forgets the table last loaded.</summary>
    public static void Reset() => enhanceTreePosData = null;

    public static IEnumerator LoadCsv(string code, bool isAssetBundle)
    {
        yield return Instance.StartRoutine(Instance._LoadCsv(code, isAssetBundle));
    }

    /// <summary>The rows of a table's text: the header skipped, each further line split at tabs; rejected lines are counted.</summary>
    public static List<EnhanceTreePosData> Parse(string text, out int rejected)
    {
        var rows = new List<EnhanceTreePosData>();
        rejected = 0;
        foreach (var line in Lines(text).Skip(1))
        {
            var fields = line.Split('\t');
            var row = new EnhanceTreePosData();
            if (fields.Length < LeastFields || !row.Set(fields))
            {
                rejected++;
                continue;
            }

            rows.Add(row);
        }

        return rows;
    }

    /// <summary>Lines end at a line feed, a carriage return or both; a break after the last line adds none.</summary>
    private static IEnumerable<string> Lines(string text)
    {
        using var reader = new StringReader(text);
        while (reader.ReadLine() is { } line)
        {
            yield return line;
        }
    }

    public IEnumerator _LoadCsv(string fileName, bool isAssetBundle)
    {
        TextAsset? asset = null;
        var bundle = MIRLAK.AssetBundle.Utility.GetEnhanceTreeAssetBundleName(fileName);
        if (isAssetBundle)
        {
            var load = AssetBundles.Manager.LoadAsset(bundle, fileName, typeof(TextAsset));
            yield return load;
            asset = load.Error == global::AssetBundles.AssetBundleError.None ? load.GetAsset<TextAsset>() : null;
        }

        if (asset != null)
        {
            var rows = Parse(asset.Text, out var rejected);
            if (rows.Count == 0 || rejected > 0)
            {
                NetworkManager.AddNetworkLog((rows.Count == 0 ? "enhance tree LoadCSV No List fileName=" : "enhance tree LoadCSV No Line fileName=") + fileName);
                AssetBundles.Manager.UnloadAsset(bundle);
            }

            enhanceTreePosData = rows;
        }
        else if (CSVLoader.Load_CSVFile(fileName, ResourceFolder, null, true, false, false))
        {
            enhanceTreePosData = [.. CSVLoader.LoadedStrings.Select(fields =>
            {
                var row = new EnhanceTreePosData();
                return fields.Length >= LeastFields && row.Set(fields) ? row : null;
            }).OfType<EnhanceTreePosData>()];
        }
        else
        {
            yield break;
        }

        yield return null;
    }

    /// <summary>One node's place on the screen and the nodes that must be released before it.</summary>
    public sealed class EnhanceTreePosData
    {
        public int Id;
        public string name = "";
        public float x;
        public float y;
        public PrePos[] pres = [];
        public string iconName = "";
        public bool lockMass;

        /// <summary>Reads one split line; false when it is not a row.</summary>
        public bool Set(string[] str)
        {
            if (!int.TryParse(str[0], NumberStyles.Integer, CultureInfo.InvariantCulture, out Id))
            {
                return false;
            }

            name = str[1];
            if (!float.TryParse(str[2], NumberStyles.Float, CultureInfo.InvariantCulture, out x)
                || !float.TryParse(str[3], NumberStyles.Float, CultureInfo.InvariantCulture, out y))
            {
                return false;
            }

            var found = new List<PrePos>();
            for (var k = 0; k < Predecessors; k++)
            {
                if (str.Length > 5 + (2 * k) && int.TryParse(str[4 + (2 * k)], NumberStyles.Integer, CultureInfo.InvariantCulture, out var id) && id != -1)
                {
                    found.Add(new PrePos { Id = id, name = str[5 + (2 * k)] });
                }
            }

            pres = [.. found];
            iconName = str.Length > IconField ? str[IconField] : "";
            lockMass = str.Length > LockField && str[LockField] == "True";
            return true;
        }

        public sealed class PrePos
        {
            public int Id;
            public string name = "";
        }
    }
}

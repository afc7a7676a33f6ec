/*
 * Turns three CSV tables into static dictionaries and answers lookups from them. Load fetches the
 * files one after another and passes their cells to the matching Create method, which clears its
 * table before filling it. Lookups by character translate the id to a Japanese title first, then
 * use the title and a key. A server motion type takes one step more: its name gives the key for
 * the set motion table.
 */
using MIRLAK.Common;
using MIRLAK.Loader;
using MIRLAK.Network;

/// <summary>The motion sets: whole poses of a layered character, by the character's Japanese title and a key.</summary>
public static class MotionPathManager
{
    private const string fileNameFeicalPaths = "feical_paths";
    private const string fileNameSetMotionPaths = "motionset_paths";
    private const string fileNameServerTypePaths = "servertype_paths";

    /// <summary>
    /// The first word found in a column header decides the kind, so the order matters if a header
    /// holds two of them.
    /// </summary>
    private static readonly (string Word, SetMotionType Kind)[] KindWords =
    [
        ("仕草モーション", SetMotionType.Action),
        ("表情モーション", SetMotionType.Feical),
        ("姿勢モーション", SetMotionType.Posture),
        ("腕", SetMotionType.Arm),
    ];

    /// <summary>
    /// Title, then key, to the face label.
    /// </summary>
    private static readonly Dictionary<string, Dictionary<string, string>> feicalPaths = [];
    private static readonly Dictionary<string, Dictionary<string, SetMotionPath>> setMotionPaths = [];
    /// <summary>
    /// Name of a MotionType value to a key of the set motion table.
    /// </summary>
    private static readonly Dictionary<string, string> serverTypePaths = [];

    public enum SetMotionType
    {
        Invalid = -1,
        Feical,
        Action,
        Posture,
        Arm,
        PATH_MAX,
    }

    /// <summary>A table whose file gives no rows keeps what it held.</summary>
    public static IEnumerator Load()
    {
        (string File, bool ByLines, Action<List<string[]>> Create)[] tables =
        [
            (fileNameFeicalPaths, true, CreateFeicalPaths),
            (fileNameSetMotionPaths, false, CreateSetMotionPaths),
            (fileNameServerTypePaths, true, CreateServerPaths),
        ];
        string tag = LoadTagGenerator.GenerateTagByHome(currentscene_only: false);
        foreach (var (file, byLines, create) in tables)
        {
            // With priorityRows false the inner arrays are columns, as CreateSetMotionPaths
            // expects. The cells come back through the static LoadedStrings, so each table is
            // built before the next file is requested.
            yield return CSVLoader.LoadCsvFromAssetBundle(
                MIRLAK.AssetBundle.Utility.CsvMotionPathAssetBundleName, file, tag, false, false, false, priorityRows: byLines);
            // The Create methods read or clear without checking for an empty list, so this test
            // also guards their access to the first entry.
            if (CSVLoader.LoadedStrings.Count > 0)
            {
                create(CSVLoader.LoadedStrings);
            }
        }
    }

    public static SetMotionPath? GetMotionPathFromCharaID(int charaID, string? key) => Find(setMotionPaths, charaID, key);

    /// <summary>
    /// A value that the enum does not define has no name and gives null, as does a name missing
    /// from the table.
    /// </summary>
    public static SetMotionPath? GetMotionPathFromServerType(MotionType motionType, int charaId) =>
        Enum.GetName(motionType) is { } name && serverTypePaths.TryGetValue(name, out var key) ? GetMotionPathFromCharaID(charaId, key) : null;

    public static string GetFeicalPathFromCharaID(int charaID, string? key) => Find(feicalPaths, charaID, key) ?? "";

    /// <summary>
    /// The first line holds the titles after a corner cell, and each later line holds a key and one
    /// face per title. With titles A and B, the line "smile, f1, f2" stores f1 under A and f2 under
    /// B. A short line leaves its remaining titles without that key.
    /// </summary>
    public static void CreateFeicalPaths(List<string[]> lines)
    {
        feicalPaths.Clear();
        string[] titles = lines[0][1..];
        foreach (string title in titles)
        {
            feicalPaths[title] = [];
        }

        foreach (string[] line in lines.Skip(1))
        {
            foreach (var (title, face) in titles.Zip(line.Skip(1)))
            {
                feicalPaths[title][line[0]] = face;
            }
        }
    }

    /// <summary>
    /// The first column holds the keys; each later one holds one part of the poses of one
    /// character. A header "A腕" fills armPattern for title A, and other columns for A add their
    /// parts to the same poses.
    /// </summary>
    public static void CreateSetMotionPaths(List<string[]> columns)
    {
        setMotionPaths.Clear();
        foreach (string[] column in columns.Skip(1))
        {
            var (title, kind) = SplitCharaNameByCsvParam(column[0]);
            // Skips a header with no known word, and one that is nothing but the word.
            if (title.Length == 0)
            {
                continue;
            }

            setMotionPaths.TryAdd(title, []);
            // Skip(1) passes over the header cells. Rows with a blank key are left out, and Zip
            // stops at the shorter column.
            foreach (var (key, cell) in columns[0].Zip(column).Skip(1).Where(pair => pair.First.Length > 0))
            {
                // Keeps a pose that an earlier column began, so its other parts survive; only this
                // kind is overwritten.
                setMotionPaths[title].TryAdd(key, new SetMotionPath());
                setMotionPaths[title][key].Set(kind, cell);
            }
        }
    }

    public static void CreateServerPaths(List<string[]> lines)
    {
        serverTypePaths.Clear();
        foreach (string[] line in lines.Skip(1).Where(line => line.Length >= 2))
        {
            // The last cell is the key, whatever stands between: "X, note, k" maps X to k.
            serverTypePaths[line[0]] = line[^1];
        }
    }

    private static (string Title, SetMotionType Kind) SplitCharaNameByCsvParam(string header)
    {
        // Without a match, Find returns the default tuple, whose word is null.
        var (word, kind) = Array.Find(KindWords, entry => header.Contains(entry.Word));
        return word == null ? ("", SetMotionType.Invalid) : (header.Replace(word, ""), kind);
    }

    private static T? Find<T>(Dictionary<string, Dictionary<string, T>> table, int charaID, string? key) where T : class
    {
        // Missing metadata, an unknown character or a null key all end in null rather than an
        // exception.
        string? title = ResponseCache.MetaGetData?.GetCharacterFromId(charaID)?.japanese_title;
        return title == null || key == null ? null : table.GetValueOrDefault(title)?.GetValueOrDefault(key);
    }

    /// <summary>The labels of one pose, and its arm pattern.</summary>
    public class SetMotionPath
    {
        public string fecialPath = "";
        public string actionPath = "";
        public string posturePath = "";
        public string armPattern = "";

        internal void Set(SetMotionType kind, string text)
        {
            // Kinds without a case, such as Invalid, change nothing.
            switch (kind)
            {
                case SetMotionType.Feical:
                    fecialPath = text;
                    break;
                case SetMotionType.Action:
                    actionPath = text;
                    break;
                case SetMotionType.Posture:
                    posturePath = text;
                    break;
                case SetMotionType.Arm:
                    armPattern = text;
                    break;
            }
        }
    }
}

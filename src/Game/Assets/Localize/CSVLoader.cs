namespace MIRLAK.Loader;

/// <summary>Reads tab-separated tables into one shared list. Use or copy it at once: the next read empties it.</summary>
public sealed class CSVLoader : BehaviourSingleton<CSVLoader>
{
    private readonly List<string[]> loadedStrings = [];
    private StringReader? stringReader;
    private StreamReader? streamReader;

    public enum ChangeStringType
    {
        UPPER,
        LOWER,
    }

    public static List<string[]> LoadedStrings => Instance.loadedStrings;

    private TextReader? Reader => (TextReader?)streamReader ?? stringReader;

    /// <summary>Reads a built-in table by rows. False, with the list unchanged, if there is none. The Windows folder is not used.</summary>
    public static bool Load_CSVFile(
        string fileName, string resourcesPath, string? winFolderPath, bool firstLineSkip, bool changeToUpper, bool changeToLowerInvariant)
    {
        var isFound = Instance.Load_CSVFile_Resources(resourcesPath + fileName, firstLineSkip, changeToUpper, changeToLowerInvariant);
        (Instance.stringReader, Instance.streamReader) = (null, null);
        return isFound;
    }

    /// <summary>Reads the asset <paramref name="fileName"/> of the bundle <paramref name="filePath"/>. Any failure leaves the list empty.</summary>
    public static IEnumerator LoadCsvFromAssetBundle(
        string filePath, string fileName, string tag, bool firstLineSkip, bool changeToUpper, bool changeToLowerInvariant, bool priorityRows) =>
        Instance._LoadCsvFromAssetBundle(filePath, fileName, tag, firstLineSkip, changeToUpper, changeToLowerInvariant, priorityRows);

    public static string[] GetSplitString(string str, char splitStr) => str.Split(splitStr);

    public static void ChangeString(string[] cells, ChangeStringType type)
    {
        for (var i = 0; i < cells.Length; i++)
        {
            cells[i] = type == ChangeStringType.UPPER ? cells[i].ToUpperInvariant() : cells[i].ToLowerInvariant();
        }
    }

    public bool Load_CSVFile_Resources(string filePath, bool firstLineSkip, bool changeToUpper, bool changeToLowerInvariant)
    {
        if (Resources.Load<TextAsset>(filePath) is not { } asset)
        {
            return false;
        }

        stringReader = new StringReader(asset.Text);
        ReadTable(firstLineSkip, changeToUpper, changeToLowerInvariant, true);
        return true;
    }

    /// <summary>Reads a file of the device by rows, or the built-in table of that name if there is no such file.</summary>
    public bool _Load_CSVFile(
        string filePath, string fileName, string resourcesPath, bool firstLineSkip, bool changeToUpper, bool changeToLowerInvariant)
    {
        if (!File.Exists(filePath))
        {
            var builtIn = resourcesPath + Path.ChangeExtension(fileName, null);
            return Load_CSVFile_Resources(builtIn, firstLineSkip, changeToUpper, changeToLowerInvariant);
        }

        using (streamReader = new StreamReader(filePath))
        {
            ReadTable(firstLineSkip, changeToUpper, changeToLowerInvariant, true);
        }

        streamReader = null;
        return true;
    }

    /// <summary>The cells of the next line. Upper case wins if both are asked for.</summary>
    public string[] GetTabSplitString(bool changeToUpper, bool changeToLowerInvariant)
    {
        var cells = GetSplitString(Reader?.ReadLine() ?? "", '\t');
        if (changeToUpper || changeToLowerInvariant)
        {
            ChangeString(cells, changeToUpper ? ChangeStringType.UPPER : ChangeStringType.LOWER);
        }

        return cells;
    }

    /// <summary>Reads the remaining lines into the list, as rows or as columns.</summary>
    public void CacheLoadedStringRows(bool changeToUpper, bool changeToLowerInvariant, bool priorityRows)
    {
        List<string[]> rows = [];
        while (Reader?.Peek() >= 0)
        {
            rows.Add(GetTabSplitString(changeToUpper, changeToLowerInvariant));
        }

        loadedStrings.Clear();
        loadedStrings.AddRange(priorityRows ? rows : ColumnsOf(rows));
    }

    /// <summary>As many columns as the first row has cells; a row that is too short for one is skipped in it.</summary>
    private static IEnumerable<string[]> ColumnsOf(List<string[]> rows) =>
        Enumerable.Range(0, rows.FirstOrDefault()?.Length ?? 0)
            .Select(column => rows.Where(row => row.Length > column).Select(row => row[column]).ToArray());

    private IEnumerator _LoadCsvFromAssetBundle(
        string filePath, string fileName, string tag, bool firstLineSkip, bool changeToUpper, bool changeToLowerInvariant, bool priorityRows)
    {
        loadedStrings.Clear();
        var operation = AssetBundles.Manager.LoadAsset(filePath, fileName, typeof(TextAsset), tag);
        yield return operation;
        stringReader = new StringReader(operation.GetAsset<TextAsset>()?.Text ?? "");
        ReadTable(firstLineSkip, changeToUpper, changeToLowerInvariant, priorityRows);
    }

    private void ReadTable(bool firstLineSkip, bool changeToUpper, bool changeToLowerInvariant, bool priorityRows)
    {
        if (firstLineSkip)
        {
            Reader?.ReadLine();
        }

        CacheLoadedStringRows(changeToUpper, changeToLowerInvariant, priorityRows);
    }
}

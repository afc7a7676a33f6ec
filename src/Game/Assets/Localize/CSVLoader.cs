namespace MIRLAK.Loader;

/// <summary>Reads tab-separated text tables into one shared list.</summary>
public sealed class CSVLoader : BehaviourSingleton<CSVLoader>
{
    public static List<string[]> LoadedStrings => NotBuilt.Yet("Text tables", new List<string[]>());

    public static IEnumerator LoadCsvFromAssetBundle(
        string filePath, string fileName, string tag, bool firstLineSkip, bool changeToUpper, bool changeToLowerInvariant, bool priorityRows)
    {
        NotBuilt.Yet("Text tables");
        yield break;
    }
}

using System.Globalization;
using AssetBundles;
using EngineUtil.Scene;
using MIRLAK.Data;
using MIRLAK.Network;

namespace MIRLAK.Localize;

/// <summary>Looks up every visible text by its key, in the built-in table until the downloaded one has replaced it.</summary>
public sealed class LocalizeManager : Singleton<LocalizeManager>
{
    private const string ResourcePath = "Localize/localize";
    private const string AssetName = "localize";

    private LocalizeData? data;

    private static LanguageId Language => SaveData.Instance.userData.LanguageId;

    public static void LoadFromResources() => Instance.data = Resources.Load<LocalizeData>(ResourcePath);

    /// <summary>Fetches the served table. After a failure there is no table at all, until <see cref="LoadFromResources"/>.</summary>
    public static void Load(Action? callback) => SceneManager.StartRoutineAcrossScenes(Download(callback));

    public static bool IsLoaded() => Instance.data is not null;

    public static void Unload() => Instance.data = null;

    /// <summary>Empty for an unknown key, which is reported as <see cref="MissingContent"/>.</summary>
    public static string Get(string key, bool bPlural = false)
    {
        if (Instance.data is not { } data)
        {
            return "";
        }

        var language = Language;
        var text = data.Get(key, language.ToString());
        if (text == "" && !string.IsNullOrEmpty(key) && !data.Has(key))
        {
            MissingContent.Report("text", key);
        }

        return bPlural || language == LanguageId.Japanese ? ReplacePlural(text, language) : text;
    }

    /// <summary>For a key that need not exist: empty then, and not reported.</summary>
    public static string GetOptional(string key) => MissingContent.Probe(() => Get(key));

    /// <summary>Changes only the words after the last placeholder. Japanese has no plural, and must not break at spaces.</summary>
    public static string ReplacePlural(string text, LanguageId languageId)
    {
        if (languageId == LanguageId.Japanese)
        {
            return text.Replace(' ', '\u00A0');
        }

        var tailStart = text.LastIndexOf('}') + 1;
        var tail = text[tailStart..];
        foreach (var (singular, plural) in Instance.data?.plurals ?? [])
        {
            if (singular != "" && tail.Contains(singular))
            {
                return text[..tailStart] + tail.Replace(singular, plural);
            }
        }

        return text;
    }

    public static string FormatPlural(string key, int count) => FormatPlural(key, (long)count);

    public static string FormatPlural(string key, long count) => string.Format(CultureInfo.InvariantCulture, Get(key, count is 0 or > 1), count);

    /// <summary>The keys in which the regular expression finds a match anywhere, in table order.</summary>
    public static List<string> GetKeys(string pattern) => Instance.data?.GetKeys(pattern) ?? [];

    private static IEnumerator Download(Action? callback)
    {
        // The caller waits for the answer: it comes however the load ends, with the texts or without.
        try
        {
            var bundleName = AssetBundle.Utility.GetLocalizeAssetBundleName(AssetName);
            var operation = AssetBundles.Manager.LoadAsset(bundleName, AssetName, typeof(LocalizeData));
            yield return operation;
            Instance.data = operation.GetAsset<LocalizeData>();
            if (operation.Error == AssetBundleError.None)
            {
                AssetBundles.Manager.UnloadAsset(bundleName, false);
            }
        }
        finally
        {
            callback?.Invoke();
        }
    }
}

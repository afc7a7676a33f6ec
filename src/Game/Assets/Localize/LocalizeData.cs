using System.Text.RegularExpressions;

namespace MIRLAK.Localize;

/// <summary>Every text of the game in every language, and the pairs that make plurals.</summary>
public sealed class LocalizeData : IJsonCallbacks
{
    private const string FallbackLanguage = "English";

    /// <summary>A key's position is that of its text in each language.</summary>
    public List<string> keys = [];

    [Stored] private List<string> _dicKeys = [];
    [Stored] private List<LangData> _dicValues = [];
    [Stored] private List<string> _dicPluralKeys = [];
    [Stored] private List<string> _dicPluralValues = [];

    private KeyIndex? keyIndex;

    public Dictionary<string, LangData> values { get; private set; } = [];

    /// <summary>Singular fragments and what replaces them, in the order in which they are tried.</summary>
    public Dictionary<string, string> plurals { get; private set; } = [];

    /// <summary>An empty cell takes the first language that has the text; an unknown key, or one beyond a short list, is empty.</summary>
    public string Get(string key, string language)
    {
        var index = IndexOf(key);
        var own = values.GetValueOrDefault(language) ?? values.GetValueOrDefault(FallbackLanguage);
        if (index < 0 || own is null || index >= own.data.Count)
        {
            return "";
        }

        return string.IsNullOrEmpty(own.data[index])
            ? values.Values.Select(other => other.data.ElementAtOrDefault(index)).FirstOrDefault(text => !string.IsNullOrEmpty(text)) ?? ""
            : own.data[index];
    }

    public List<string> GetKeys(string pattern) => keys.FindAll(new Regex(pattern).IsMatch);

    /// <summary>Whether the table has the key at all, even with no text in any language.</summary>
    public bool Has(string key) => IndexOf(key) >= 0;

    /// <summary>
    /// The position of the key's first row. Every visible text is looked up so, some of them every frame, so the positions are kept
    /// by key rather than searched for among thousands; they are worked out again whenever the list of keys is another or has grown.
    /// </summary>
    private int IndexOf(string key)
    {
        var known = keyIndex;
        if (known is null || !ReferenceEquals(known.Keys, keys) || known.Count != keys.Count)
        {
            var positions = new Dictionary<string, int>(keys.Count, StringComparer.Ordinal);
            for (var i = 0; i < keys.Count; i++)
            {
                if (keys[i] is { } name)
                {
                    positions.TryAdd(name, i);
                }
            }

            keyIndex = known = new KeyIndex(keys, keys.Count, positions);
        }

        return key is not null && known.Positions.TryGetValue(key, out var position) ? position : -1;
    }

    public void OnBeforeSerialize()
    {
        JsonMaps.Utility.DictionaryToList(values, out _dicKeys, out _dicValues);
        JsonMaps.Utility.DictionaryToList(plurals, out _dicPluralKeys, out _dicPluralValues);
    }

    public void OnAfterDeserialize()
    {
        values = JsonMaps.Utility.ListToDictionary(_dicKeys, _dicValues);
        plurals = JsonMaps.Utility.ListToDictionary(_dicPluralKeys, _dicPluralValues);
        (_dicKeys, _dicValues, _dicPluralKeys, _dicPluralValues) = ([], [], [], []);
    }

    private sealed record KeyIndex(List<string> Keys, int Count, Dictionary<string, int> Positions);

    /// <summary>The texts of one language.</summary>
    public sealed class LangData
    {
        public List<string> data = [];
    }

    private sealed class Reader : AssetReader<LocalizeData>
    {
        public override IReadOnlyList<string> Kinds => ["json"];

        public override LocalizeData? Read(AssetFile file) => Json.Read<LocalizeData>(file.Bytes);
    }
}

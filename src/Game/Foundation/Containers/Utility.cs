namespace JsonMaps;

/// <summary>JSON holds no maps here, so a record stores one as a list of keys and a list of values.</summary>
public static class Utility
{
    public static void DictionaryToList<K, V>(Dictionary<K, V> map, out List<K> keys, out List<V> values) where K : notnull
    {
        keys = [.. map.Keys];
        values = [.. map.Values];
    }

    /// <summary>What one list has beyond the other's end is dropped; a repeated key is an error.</summary>
    public static Dictionary<K, V> ListToDictionary<K, V>(IEnumerable<K> keys, IEnumerable<V> values) where K : notnull =>
        keys.Zip(values).ToDictionary();
}

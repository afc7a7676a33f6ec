/*
 * Turns the encrypted manifest bytes into a lookup by bundle name. Load decrypts and parses them;
 * the stored form is two parallel lists, which OnAfterDeserialize joins into the dictionary that
 * every query reads. A name that is not listed gives an empty hash and no dependencies instead of
 * an exception, so only Contains tells an unlisted bundle from one that needs nothing.
 */
using System.Security.Cryptography;
using System.Text.Json;
using Crypt;

namespace AssetBundles;

/// <summary>Every bundle of the asset server, with its hash, size and dependencies.</summary>
public sealed class AssetBundleManifest : IJsonCallbacks
{
    [Stored] private List<string> keys = [];
    [Stored] private List<Data> values = [];
    private Dictionary<string, Data> allAsets = [];

    public static string TDESKEY => Passphrases.Manifest;

    /// <summary>Null if the file cannot be decrypted or parsed.</summary>
    public static AssetBundleManifest? Load(byte[] bytes)
    {
        try
        {
            return Json.Read<AssetBundleManifest>(Crypt.TripleDES.Decrypt(TDESKEY, bytes));
        }
        catch (Exception error) when (error is CryptographicException or JsonException or ArgumentException or InvalidOperationException)
        {
            return null;
        }
    }

    public bool Contains(string name) => allAsets.ContainsKey(name);

    public string[] GetAllAssetBundles() => [.. allAsets.Keys];

    public Data[] GetAllAssetDatas() => [.. allAsets.Values];

    /// <summary>
    /// Only the names stored with this bundle; Manager.WithDependencies follows them further down.
    /// </summary>
    public string[] GetAllDependencies(string name) => allAsets.GetValueOrDefault(name)?.dependencies ?? [];

    public ContentHash GetAssetBundleHash(string name) => ContentHash.Parse(GetAssetBundleHashString(name));

    public string GetAssetBundleHashString(string name) => allAsets.GetValueOrDefault(name)?.hash ?? "";

    public void OnBeforeSerialize() => JsonMaps.Utility.DictionaryToList(allAsets, out keys, out values);

    public void OnAfterDeserialize()
    {
        allAsets = JsonMaps.Utility.ListToDictionary(keys, values);
        // The lists matter only while reading or writing, so they are emptied once joined;
        // OnBeforeSerialize makes them anew from the dictionary.
        keys.Clear();
        values.Clear();
    }

    /// <summary>One bundle.</summary>
    public sealed class Data
    {
        public string assetbundleName = "";
        public string hash = "";
        public int fileSize;
        public string[] dependencies = [];
    }
}

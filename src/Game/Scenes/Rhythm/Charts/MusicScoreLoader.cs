using MIRLAK.AssetBundle;

namespace RhythmGame;

/// <summary>Fetches a chart from its bundle.</summary>
public static class MusicScoreLoader
{
    /// <summary>Calls back exactly once: with the chart, or with null.</summary>
    public static IEnumerator Load(string assetName, Action<MusicScoreSO?> onLoaded)
    {
        var load = AssetBundles.Manager.LoadAsset(Utility.GetRhythmGameMusicScoreAssetBundleName(assetName), assetName, typeof(MusicScoreSO), "");
        yield return load;
        onLoaded(load.GetAsset<MusicScoreSO>());
    }
}

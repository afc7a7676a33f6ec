using EngineUtil;

namespace MIRLAK.SceneBattle.Loader;

/// <summary>Downloads each small face icon once.</summary>
public sealed class CharaIconLoader
{
    public const string iconPath = "LittleCharaIcon/icon_chara_little_ch{0:D3}";

    public Dictionary<int, Texture?> charaIconCaches { get; } = [];

    /// <summary>Ends also when the download fails: the picture manager reports either way, and the entry then holds nothing.</summary>
    public IEnumerator LoadCharaIconTexture(int imageId)
    {
        if (charaIconCaches.ContainsKey(imageId))
        {
            yield break;
        }

        charaIconCaches[imageId] = null;
        var done = false;
        GeneralImageManager.Load(string.Format(iconPath, imageId), texture => (charaIconCaches[imageId], done) = (texture, true));
        while (!done)
        {
            yield return null;
        }
    }
}

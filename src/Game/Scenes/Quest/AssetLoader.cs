using EngineUtil;

namespace MIRLAK.SceneQuest;

/// <summary>The costume pictures that the quest app shows for its characters.</summary>
public class AssetLoader
{
    public static readonly string BattleCostumeTexturePathFormat = "Rhythmgame/Costume/ch{0:D3}/";

    public void LoadBattleCostumeTexture(int charaId, string fileName, Action<Texture?> onLoaded) =>
        GeneralImageManager.Load(string.Format(BattleCostumeTexturePathFormat, charaId) + fileName, onLoaded, GeneralImageManager.LoadType.LoadOrDownload, "");
}

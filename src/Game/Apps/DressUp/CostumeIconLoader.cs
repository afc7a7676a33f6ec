using EngineUtil;
using MIRLAK.Network.Response;

namespace MIRLAK.SceneVidivozu.UI;

/// <summary>Loads a costume's icon.</summary>
public static class CostumeIconLoader
{
    public static void Load(MasterCollection.List collection, int charaId, Action<Texture?> loaded, string tag) =>
        GeneralImageManager.Load($"Vidivozu/Costume/ch{charaId:000}/icon_costume_ch{collection.collection_code}", loaded, tag: tag);
}

using System.Globalization;
using EngineUtil;
using MIRLAK.Network.Response;

namespace MIRLAK.SceneVidivozu.UI;

/// <summary>Loads a costume's icon.</summary>
public static class CostumeIconLoader
{
    /// <summary>The character's folder; the collection code follows the name directly.</summary>
    public const string FilePathFormat = "Vidivozu/Costume/ch{0:000}/icon_costume_ch";

    public static void Load(MasterCollection.List collection, int charaId, Action<Texture?> loaded, string tag) =>
        GeneralImageManager.Load(string.Format(CultureInfo.InvariantCulture, FilePathFormat, charaId) + collection.collection_code, loaded, tag: tag);
}

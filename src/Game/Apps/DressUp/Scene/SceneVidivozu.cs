using MIRLAK.Network.Response;

namespace MIRLAK.SceneVidivozu;

/// <summary>The dress-up app.</summary>
public partial class SceneVidivozu
{
    /// <summary>Opens the app with a collection entry and a performer chosen.</summary>
    public static void PlayScene(MasterCollection.List collection, int chara_id) => NotBuilt.Yet("Dress-up app");
}

/*
 * Answers icon requests with the routine NotBuilt supplies for the dress-up app.
 */
namespace MIRLAK.SceneVidivozu.UI;

/// <summary>The home's backgrounds.</summary>
public partial class BackGroundManager
{
    public static IEnumerator LoadIconTextureProc(RawImage image, string collectionCode, Action? loadedAction) => NotBuilt.Routine("Dress-up app");
}

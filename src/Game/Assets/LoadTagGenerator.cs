using EngineUtil.Scene;

namespace MIRLAK.Common;

/// <summary>The tags under which loaded assets are released.</summary>
public static class LoadTagGenerator
{
    public const string TagNameHome = "home";

    /// <param name="currentscene_only">Gives the empty tag while another scene than the home is current.</param>
    public static string GenerateTagByHome(bool currentscene_only = false) =>
        currentscene_only && SceneManager.CurrentSceneId != SceneId.SceneHomeNew ? "" : TagNameHome;
}

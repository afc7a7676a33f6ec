using MIRLAK.SceneHome.App;

namespace MIRLAK.Option;

/// <summary>The options app.</summary>
public partial class SceneOption
{
    /// <summary>A player icon was obtained while the app lay under another; the icon page shows it on return.</summary>
    public static bool IsReleaseIcon { get; set; }

    /// <summary>Opens at the icon change on the next preparation.</summary>
    public static bool IsIconChange { get; set; }

    /// <summary>Opens at the frame change on the next preparation.</summary>
    public static bool IsFrameChange { get; set; }

    public static void OpenIconChange()
    {
        IsIconChange = true;
        AppSceneManager.LoadAppScene(SceneId.SceneOption, null, AppSceneManager.LoadOption.None);
    }

    public static void OpenFrameChange()
    {
        IsFrameChange = true;
        AppSceneManager.LoadAppScene(SceneId.SceneOption, null, AppSceneManager.LoadOption.None);
    }
}

namespace MIRLAK.Option;

/// <summary>The options app.</summary>
public partial class SceneOption
{
    /// <summary>A player icon was obtained while the app lay under another; the icon page shows it on return.</summary>
    public static bool IsReleaseIcon { get; set; }
}

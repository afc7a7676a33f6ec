namespace Hexmoor.Engine;

/// <summary>
/// The named bands in which one camera draws, back to front. Within a band the sorting order decides. A full-screen fade covers the
/// scene but lies under dialogs, the loading overlay and notices, so that what they ask can be answered while it covers; one that must
/// hide a dialog is lifted above it for that while.
/// </summary>
public static class SortingLayers
{
    public const string Default = "Default";

    private static readonly string[] names =
    [
        "Background", Default, "Front", "LockScreen", "Modal_Home", "SplashScreen", "Fade",
        "Modal", "Tutorial", "ModalFront", "Notice", "Loading", "Top",
    ];

    public static IReadOnlyList<string> Names => names;

    /// <summary>Higher is drawn later. An unknown name counts as the default layer, whose rank is 0.</summary>
    public static int Rank(string name) => Array.IndexOf(names, name) is >= 0 and var index ? index - Array.IndexOf(names, Default) : 0;
}

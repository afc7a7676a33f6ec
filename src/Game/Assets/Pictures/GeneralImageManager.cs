namespace EngineUtil;

/// <summary>Downloads and caches loose pictures.</summary>
public sealed class GeneralImageManager : BehaviourSingleton<GeneralImageManager>
{
    /// <summary>The content version that is appended to download addresses.</summary>
    public static string Version { get; set; } = "0";
}

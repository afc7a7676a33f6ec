namespace MIRLAK.SceneJOBS;

/// <summary>The part-time jobs app.</summary>
public sealed class SceneJOBS
{
    /// <summary>The app was opened by a mission's go button.</summary>
    public static bool IsFromMission { get; set; }
}

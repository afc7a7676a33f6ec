using MIRLAK.SceneTouch.ReAction;

namespace MIRLAK.PlayParameter;

/// <summary>What one scene leaves for the others, for as long as the game runs.</summary>
public static class PlayParameter
{
    /// <summary>The mood in which the last visit to the touch scene left its character.</summary>
    public static ReActionSystem.InputTableType SkinshipResult { get; set; } = ReActionSystem.InputTableType.NONE;
}

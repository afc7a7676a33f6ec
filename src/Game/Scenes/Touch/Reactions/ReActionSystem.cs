namespace MIRLAK.SceneTouch.ReAction;

/// <summary>Chooses how the character answers a touch.</summary>
public partial class ReActionSystem
{
    /// <summary>The character's mood.</summary>
    public enum InputTableType
    {
        NONE = -1,
        BAD = 0,
        NORMAL = 1,
        GOOD = 2,
        VERYGOOD = 3,
    }
}

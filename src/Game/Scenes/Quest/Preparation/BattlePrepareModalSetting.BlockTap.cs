namespace MIRLAK.SceneQuest.UI;

public sealed partial class BattlePrepareModalSetting
{
    /// <summary>Shows or hides the blocker that keeps taps off the dialog while something runs over it.</summary>
    public static void SetActiveBlockTap(bool active) => NotBuilt.Yet("Battle preparation", false);
}

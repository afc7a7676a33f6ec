namespace MIRLAK.SceneQuest.UI;

/// <summary>Offers stamina or attempts for watching an advertisement.</summary>
public sealed class AdModalButtonControlUI : UIBase
{
    public void Initialize() => NotBuilt.Yet("Rewarded ads", false);

    public void SetActiveAllObj() => NotBuilt.Yet("Rewarded ads", false);
}

using MIRLAK.Localize;

namespace MIRLAK.SceneQuest.UI;

/// <summary>What a battle costs in stamina, and on a limited part how many plays are left.</summary>
public sealed class APLayoutUI : UIBase
{
    [Bound] private SceneObject rootRequireAP = null!;
    [Bound] private Label textTitleRequireAP = null!;
    [Bound] private Label textRequireAP = null!;
    [Bound] private SecretMapChallengeUI? challengeMapUI;

    public SecretMapChallengeUI? ChallengeMapUI => challengeMapUI;

    public RectTransform RectRequireAP => rootRequireAP.GetComponent<RectTransform>()!;

    public void Initialize() => textTitleRequireAP.Text = LocalizeManager.Get("QUEST_BATTLE_PREPARE_MODAL_USED_AP_TITLE");

    public void SetRequireAPText(int ap) => textRequireAP.Text = $"{ap:#,0}";
}

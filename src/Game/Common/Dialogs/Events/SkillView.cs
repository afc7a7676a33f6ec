using MIRLAK.Localize;

namespace MIRLAK.Modal.BonusCard;

/// <summary>The bonus that a card gives at one skill level.</summary>
public sealed class SkillView : UIBase
{
    [Bound] private Label[] textSkillLvs = [];
    [Bound] private Label[] textBoosts = [];
    [Bound] private SceneObject goBoost = null!;
    [Bound] private Label textActivation = null!;

    public void Init(int lv, int boostNum, bool bActivation)
    {
        SetText(textActivation, LocalizeManager.Get("MODAL_BONUSCARD_DETAIL_ACTIVATION"));
        Array.ForEach(textSkillLvs, label => SetText(label, DialogText.Format("MODAL_BONUSCARD_DETAIL_SKILL_LV", lv)));
        Array.ForEach(textBoosts, label => SetText(label, DialogText.Format("MODAL_BONUSCARD_DETAIL_BOOST", boostNum)));
        SetActive(goBoost, bActivation);
    }
}

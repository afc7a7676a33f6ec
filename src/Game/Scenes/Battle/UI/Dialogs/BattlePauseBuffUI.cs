using MIRLAK.Localize;

namespace MIRLAK.SceneBattle.UI;

/// <summary>One effect in force, in the pause dialog: its icon, name and what it does.</summary>
public class BattlePauseBuffUI : UIBase
{
    [Bound] private Label? nameText;
    [Bound] private Label? infoText;
    [Bound] private Image? buffImage;

    public void Init(int categoryNo, int skillNo)
    {
        if (Resources.Load<Sprite>(string.Format(BattlePassiveSkillIconUI.SkillIconFormat, categoryNo, skillNo)) is { } icon)
        {
            SetSprite(buffImage, icon);
        }

        SetText(nameText, PassiveSkillController.GetPassiveSkillEffectName(categoryNo, skillNo));
        SetText(infoText, LocalizeManager.Get(string.Format("BATTLE_PASSIVE_INFO_{0:00}_{1:000}", categoryNo, skillNo)));
    }
}

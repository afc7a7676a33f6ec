namespace MIRLAK.Common;

/// <summary>A section title of the skill list.</summary>
public sealed class BattleSkillInfoTitleUI : UIBase
{
    [Bound] private Label? titleText;

    public void Init(string title) => SetText(titleText, title);
}

namespace MIRLAK.SceneBirthday.UI;

/// <summary>The title of a section of the bonus dialog.</summary>
public sealed class BonusTitleUI : UIBase
{
    [Bound] private Label? titleText;

    public Label? TitleText => titleText;
}

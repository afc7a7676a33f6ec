namespace MIRLAK.SceneQuest.UI;

/// <summary>The name of a costume, shown while its icon is held.</summary>
public sealed class CostumeNameTextUI : UIBase
{
    [Bound] private Label textCostumeName = null!;

    public string Text { set => textCostumeName.Text = value; }
}

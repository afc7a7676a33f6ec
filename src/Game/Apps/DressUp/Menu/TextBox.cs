namespace MIRLAK.SceneVidivozu.UI;

/// <summary>An item's name over its held icon.</summary>
public sealed class TextBox : UIBase
{
    [Bound] private Label? textItemName;

    public string Text { set => SetText(textItemName, value); }
}

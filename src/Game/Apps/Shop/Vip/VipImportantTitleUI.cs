namespace MIRLAK.Shop.Vip;

/// <summary>The title of one benefit in the list of them.</summary>
public sealed class VipImportantTitleUI : UIBase
{
    [Bound] private Label? textTitle;

    public string Title
    {
        set => SetText(textTitle, value);
    }
}

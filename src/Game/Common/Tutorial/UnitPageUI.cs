namespace MIRLAK.SceneQuest.UI;

/// <summary>One dot of a page indicator.</summary>
public sealed class UnitPageUI : UIBase
{
    [Bound] private SceneObject page_On = null!;

    public bool SetPageOn
    {
        set => SetActive(page_On, value);
    }
}

using MIRLAK.Localize;

namespace MIRLAK.Common.Exp;

/// <summary>The experience gained, as a tile among the rewards.</summary>
public sealed class ExpSUI : UIBase
{
    [Bound] private Label numGetText = null!;

    public void Init(int exp)
    {
        SetActive(numGetText, exp > 0);
        SetText(numGetText, string.Format(LocalizeManager.Get("ITEM_GET_TEXT"), exp));
    }
}

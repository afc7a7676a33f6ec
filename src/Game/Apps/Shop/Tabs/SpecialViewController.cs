namespace MIRLAK.Shop;

/// <summary>The shop's first tab: the special offers under their banner carousel.</summary>
public sealed class SpecialViewController : UIBase
{
    public void Init(Network.Response.Shop.List[]? lists, Action? onUpdateView) => NotBuilt.Yet("Special tab");

    public void UpdateView() => NotBuilt.Yet("Special tab");

    public bool IsNew() => NotBuilt.Yet("Special tab", false);

    public bool IsNeedKP() => NotBuilt.Yet("Special tab", false);

    public bool IsNeedQuill() => NotBuilt.Yet("Special tab", false);

    public void SelectLineupPosition(int lineupId) => NotBuilt.Yet("Special tab");

    public void ResetScrollPosition() => NotBuilt.Yet("Special tab");

    public void ResetBannerScrollPosition() => NotBuilt.Yet("Special tab");
}

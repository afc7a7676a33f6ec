using MIRLAK.Network.Response;

namespace MIRLAK.Shop.UI;

/// <summary>One banner of the special tab's carousel; a tap buys its lineup.</summary>
public sealed class BannerUI : UIBase
{
    public void Init(MasterBanner.List bannerMaster, Action<int>? onClick) => NotBuilt.Yet("Special tab");
}

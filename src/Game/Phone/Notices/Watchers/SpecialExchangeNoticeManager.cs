using MIRLAK.Data;
using MIRLAK.Network;
using MIRLAK.SceneHome.UI.NoticeWid;

namespace MIRLAK.Notice;

/// <summary>Watches for exchange shops in their last day.</summary>
public sealed class SpecialExchangeNoticeManager : NoticeWatcher<SpecialExchangeNoticeManager>
{
    protected override void Check()
    {
        if (!IsInBattle && IsFinishedQuestTutorial
            && ShopDataManager.GetByShopType(ShopType.EventTrade).FindAll(shop => Rises(shop.ShopId, shop.Data.close != "" && IsInLastDay(shop.Data.Close))) is [var first, ..])
        {
            NoticeWidManager.AddNotice(ToastType.EventTrade, first.ShopId);
        }
    }
}

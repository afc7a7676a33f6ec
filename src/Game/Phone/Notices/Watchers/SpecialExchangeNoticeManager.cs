/*
 * Scans the event trade shops each frame and gives one notice for all that have newly entered
 * their last day, naming the first. Their ids are remembered on the instance, not in a static
 * list.
 */
using MIRLAK.Data;
using MIRLAK.Network;
using MIRLAK.SceneHome.UI.NoticeWid;

namespace MIRLAK.Notice;

/// <summary>Watches for exchange shops in their last day. Each shop is told of once until the next restart.</summary>
public sealed class SpecialExchangeNoticeManager : NoticeWatcher<SpecialExchangeNoticeManager>
{
    private const double LastHours = 24;

    private readonly List<int> noticedShopIds = [];

    public static void Reset() => Instance.noticedShopIds.Clear();

    protected override void Check()
    {
        if (IsInBattle || !IsFinishedQuestTutorial)
        {
            return;
        }

        var closing = ShopDataManager.GetByShopType(ShopType.EventTrade).FindAll(shop =>
            shop.Data is { close: not (null or "") } record && HoursUntil(record.Close) is > 0 and < LastHours && !noticedShopIds.Contains(shop.ShopId));
        if (closing.Count > 0)
        {
            // Every shop found is recorded, not just the one named, or the others would raise
            // notices on following frames.
            noticedShopIds.AddRange(closing.Select(shop => shop.ShopId));
            NoticeWidManager.AddNotice(ToastType.EventTrade, closing[0].ShopId, 0);
        }
    }
}

using MIRLAK.Data;
using MIRLAK.Network;
using MIRLAK.SceneHome.UI.NoticeWid;

namespace MIRLAK.Notice;

/// <summary>Watches for fragments that have become enough for a card.</summary>
public static class CardNoticeManager
{
    private static HashSet<int> makeable = [];

    public static void Set(List<CardDataManager.CardFragmentData> fragments)
    {
        HashSet<int> now = [.. fragments.Where(entry => entry.fragment.have_num >= entry.master_fragment?.need_num).Select(entry => entry.master_fragment!.card_id)];
        var hasNews = !now.IsSubsetOf(makeable);
        makeable = now;
        if (hasNews)
        {
            NoticeWidManager.AddNotice(ToastType.CardFragment, 0);
        }
    }

    public static void Reset() => makeable.Clear();
}

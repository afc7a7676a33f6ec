using MIRLAK.Data;
using MIRLAK.Network;
using MIRLAK.Network.Api;
using MIRLAK.Network.Response;
using MIRLAK.SceneHome.UI.NoticeWid;

namespace MIRLAK.Notice;

/// <summary>Watches for free draws. Each look raises at most one notice of either kind.</summary>
public sealed class GachaNoticeManager : NoticeWatcher<GachaNoticeManager>
{
    private List<GachaDataManager.GachaData> gachas = [];

    public static void Set(List<GachaDataManager.GachaData> gachas) => Instance.gachas = [.. gachas];

    // Plain loops: this runs every frame, in a performance too.
    protected override void Check()
    {
        var (isFreeRaised, isCountRaised) = (false, false);
        foreach (var gacha in gachas)
        {
            if (!IsWatched(gacha))
            {
                continue;
            }

            var isFree = gacha.Data.IsFreeContains();
            var count = isFree ? TakeCountedFreeDraws(gacha) : 0;
            if (count > 0 && !isCountRaised)
            {
                isCountRaised = true;
                NoticeWidManager.AddNotice(ToastType.CountGacha, gacha.GachaId, count);
            }
            else if (count == 0 && Rises(gacha.GachaId, isFree) && !isFreeRaised)
            {
                isFreeRaised = true;
                NoticeWidManager.AddNotice(ToastType.FreeGacha, gacha.GachaId, 0);
            }
        }
    }

    private static bool IsWatched(GachaDataManager.GachaData gacha) => !IsInBattle && gacha.Data.is_display != 0 && (GachaType?)gacha.MasterData?.gacha_type switch
    {
        null or GachaType.Tutorial => false,
        GachaType.Event or GachaType.Select => IsFinishedQuestTutorial,
        _ => true,
    };

    /// <summary>The draws of a counted offer that has not been seen yet, which now counts as seen; else 0.</summary>
    private static int TakeCountedFreeDraws(GachaDataManager.GachaData gacha)
    {
        var modes = gacha.Data.mode.Rows().Where(mode => mode.is_valid != 0).ToList();
        var most = modes.Max(mode => gacha.MasterData?.mode.FindRow(row => row.mode_id == mode.id)?.max_count) ?? 0;
        var unseen = modes.FindAll(mode => mode.IsCountFree() && mode.IsCountFreeRelease(true) && mode.is_view == 0);
        if (most == 0 || unseen.Count == 0 || !IsFinishedQuestTutorial)
        {
            return 0;
        }

        unseen.ForEach(mode => mode.is_view = 1);
        new GachaView { post_data = { gacha_id = gacha.GachaId } }.Send(QueueType.Less);
        return most;
    }
}

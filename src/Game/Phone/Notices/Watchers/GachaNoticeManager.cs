using MIRLAK.Data;
using MIRLAK.Network;
using MIRLAK.Network.Api;
using MIRLAK.Network.Response;
using MIRLAK.SceneHome.UI.NoticeWid;

namespace MIRLAK.Notice;

/// <summary>Watches for free draws. Each frame raises at most one notice of either kind.</summary>
public sealed class GachaNoticeManager : NoticeWatcher<GachaNoticeManager>
{
    private static readonly List<GachaNoticeData> noticeDatas = [];
    private static bool isPublishedNoticeInFrame;
    private static bool isPublishedNoticeInFrameForCountGacha;

    /// <summary>A gacha is known by its record, which the store keeps from answer to answer.</summary>
    public static void Set(List<GachaDataManager.GachaData>? gachas)
    {
        _ = Instance;
        foreach (var gacha in gachas ?? [])
        {
            if (noticeDatas.Find(entry => ReferenceEquals(entry.Data, gacha)) is { } entry)
            {
                entry.Data = gacha;
            }
            else
            {
                noticeDatas.Add(new() { Data = gacha, OnNotice = PublishNotice });
            }
        }
    }

    public static void Reset() => noticeDatas.Clear();

    /// <summary>Counted free draws are also reported as seen, for every gacha that has them, though only the first is told of.</summary>
    private static void PublishNotice(int gacha_id, int max_count)
    {
        if (max_count > 0)
        {
            if (!isPublishedNoticeInFrameForCountGacha)
            {
                isPublishedNoticeInFrameForCountGacha = true;
                NoticeWidManager.AddNotice(ToastType.CountGacha, gacha_id, max_count);
            }

            new GachaView { post_data = { gacha_id = gacha_id } }.Send(QueueType.Less);
        }
        else if (!isPublishedNoticeInFrame)
        {
            isPublishedNoticeInFrame = true;
            NoticeWidManager.AddNotice(ToastType.FreeGacha, gacha_id, 0);
        }
    }

    // Plain loops: this runs every frame, in a performance too.
    protected override void Check()
    {
        if (noticeDatas.Count == 0)
        {
            return;
        }

        isPublishedNoticeInFrame = false;
        isPublishedNoticeInFrameForCountGacha = false;
        foreach (var entry in noticeDatas)
        {
            entry.Update();
        }
    }

    /// <summary>One gacha. A free draw is told of once, and again after it has been used; an offer of counted free draws once, as it opens.</summary>
    public sealed class GachaNoticeData
    {
        public GachaDataManager.GachaData? Data;
        public Action<int, int>? OnNotice;
        public bool isPublishedNotice;

        public void Update()
        {
            if (Data is not { Data: { } gacha, MasterData: { } master } || IsInBattle || gacha.is_display == 0)
            {
                return;
            }

            if ((GachaType)master.gacha_type == GachaType.Tutorial
                || (!IsFinishedQuestTutorial && (GachaType)master.gacha_type is GachaType.Event or GachaType.Select))
            {
                return;
            }

            if (!gacha.IsFreeContains())
            {
                isPublishedNotice = false;
                return;
            }

            var modes = gacha.mode.Rows().Where(mode => mode.is_valid != 0).ToList();
            var max = 0;
            foreach (var mode in modes)
            {
                max = Math.Max(max, master.mode.FindRow(row => row.mode_id == mode.id)?.max_count ?? 0);
            }

            var opened = false;
            foreach (var mode in modes)
            {
                if (mode.IsCountFree() && mode.IsCountFreeRelease(true) && max != 0 && mode.is_view == 0 && IsFinishedQuestTutorial)
                {
                    mode.is_view = 1;
                    opened = true;
                }
            }

            if (opened)
            {
                OnNotice?.Invoke(gacha.id, max);
            }
            else if (!isPublishedNotice)
            {
                isPublishedNotice = true;
                OnNotice?.Invoke(gacha.id, 0);
            }
        }
    }
}

using MIRLAK.Data;
using MIRLAK.Network;
using MIRLAK.SceneHome.UI.NoticeWid;

namespace MIRLAK.Notice;

/// <summary>
/// Watches for fragments that have become enough for a card. However many cards become makeable in one update, it says so once.
/// The first fragments heard of after a start are what the player already had: a card that they made makeable before is no news,
/// and the cards app's badge counts it all the same.
/// </summary>
public static class CardNoticeManager
{
    private static readonly List<CardNoticeData> cardNoticeDatas = [];
    private static bool bNoticed;
    private static bool isKnown;

    public static void Set(List<CardDataManager.CardFragmentData>? records)
    {
        if (records is null)
        {
            return;
        }

        var isFirst = !isKnown;
        isKnown = true;
        bNoticed = false;
        foreach (var record in records)
        {
            if (cardNoticeDatas.Find(entry => entry.IsOf(record)) is { } entry)
            {
                entry.fragmentData = record;
                entry.Update();
            }
            else
            {
                cardNoticeDatas.Add(new CardNoticeData(record, () => bNoticed = true));
            }
        }

        if (bNoticed && !isFirst)
        {
            NoticeWidManager.AddNotice(ToastType.CardFragment, 0, 0);
        }
    }

    public static void Reset()
    {
        cardNoticeDatas.Clear();
        isKnown = false;
    }
}

/// <summary>One card's fragments. It tells when they become enough, and may tell again once they have fallen short.</summary>
public sealed class CardNoticeData
{
    public CardDataManager.CardFragmentData? fragmentData;
    public bool isPublishedNotice;
    public Action? onNotice;

    public CardNoticeData(CardDataManager.CardFragmentData record, Action notice)
    {
        (fragmentData, onNotice) = (record, notice);
        Update();
    }

    private bool IsMakeable => fragmentData is { master_fragment: { } master, fragment: { } row } && row.have_num >= master.need_num;

    public bool IsOf(CardDataManager.CardFragmentData record) =>
        fragmentData?.master_fragment is { } master && master.card_id == record.master_fragment?.card_id;

    public void Update()
    {
        if (!isPublishedNotice && IsMakeable)
        {
            onNotice?.Invoke();
            isPublishedNotice = true;
        }
        else if (isPublishedNotice && !IsMakeable)
        {
            isPublishedNotice = false;
        }
    }
}

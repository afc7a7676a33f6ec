/*
 * Finds card stories worth telling the player about, shows a toast for them and sends their ids in
 * a CardNoticeStory request. First stories are polled from the master table about once a second
 * through OnFrame, while second stories are looked for when Notice2ndStory is called. Both paths
 * end in Announce, and both set is_notice on the stored story beforehand, so that a later pass
 * skips it.
 */
using MIRLAK.App;
using MIRLAK.Network;
using MIRLAK.Network.Api;
using MIRLAK.Network.Response;
using MIRLAK.SceneHome.UI.NoticeWid;

namespace MIRLAK.SceneCardStory.Data;

/// <summary>Tells the player, once, of card stories that have been released or can now be opened.</summary>
public sealed class CardStoryNotice : BehaviourSingleton<CardStoryNotice>
{
    private const float PollSeconds = 1;

    /// <summary>Cards announced in this run that the store does not hold yet, and so cannot mark.</summary>
    private readonly HashSet<int> noticedCardIds = [];

    private float time;

    /// <summary>
    /// A card missing from the store can be announced again after this, as noticedCardIds is the
    /// only record of it here.
    /// </summary>
    public static void Reset() => Instance.noticedCardIds.Clear();

    public static void Notice2ndStory()
    {
        // ToList fixes the result before the marks change, since the query itself filters on
        // is_notice.
        var openable = CardStoryData.All()
            .Where(card => card.responseCard.story is [_, { is_notice: 0 }, ..] && card.IsOpenable(1, bCheckKey: true))
            .Select(card => card.responseCard.story![1])
            .ToList();
        openable.ForEach(story => story.is_notice = 1);
        Announce(openable.ConvertAll(story => story.id), ToastType.AddCardStory);
    }

    public static void RequestNotice(List<int> storyIds)
    {
        if (storyIds.Count > 0)
        {
            var api = new CardNoticeStory();
            api.post_data.card_story = [.. storyIds.Select(id => new CardNoticeStory.CardStory { id = id })];
            api.Send(QueueType.LessOnlyAsync);
        }
    }

    public void Notice1stStory()
    {
        if (CardStoryData.All().Count == 0 || ResponseCache.MetaGetData?.master_card_story is not { } table || !GameTimer.IsExistInstance)
        {
            return;
        }

        // The pattern keeps rows that have a first story, because MarkFirstStory reads story[0]
        // without a check.
        var released = table.list.Rows().Where(row => row.story is [var first, ..] && first.ReleaseDatetime < GameTimer.Now);
        // OfType drops the nulls that MarkFirstStory returns for stories already told.
        Announce([.. released.Select(MarkFirstStory).OfType<int>()], ToastType.NewCardStory);
    }

    protected override void OnFrame()
    {
        time += Time.Delta;
        if (time > PollSeconds)
        {
            time = 0;
            Notice1stStory();
        }
    }

    private static void Announce(List<int> storyIds, ToastType toast)
    {
        RequestNotice(storyIds);
        if (storyIds.Count > 0)
        {
            NoticeWidManager.AddNotice(toast, 0);
        }
    }

    /// <summary>The id of the card's first story, unless that has been announced before.</summary>
    private int? MarkFirstStory(MasterCardStory.List row)
    {
        if (CardStoryData.GetCardData(row.card_id)?.responseCard.story is not [var story, ..])
        {
            return noticedCardIds.Add(row.card_id) ? row.story![0].id : null;
        }

        var isNew = story.is_notice == 0;
        story.is_notice = 1;
        return isNew ? story.id : null;
    }
}

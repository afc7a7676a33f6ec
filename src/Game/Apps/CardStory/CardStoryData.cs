using MIRLAK.App;
using MIRLAK.Data;
using MIRLAK.Network;
using MIRLAK.Network.Api;
using MIRLAK.Network.Response;

namespace MIRLAK.SceneCardStory.Data;

/// <summary>The card stories, joined with their master rows and the player's cards. Every answer rebuilds it whole.</summary>
public static class CardStoryData
{
    private static List<CardData> allCards = [];

    /// <summary>The latest release that a request has already covered.</summary>
    private static DateTime releaseTime;

    /// <summary>The cards whose tiles have been in the list's sight since the server was last told.</summary>
    private static readonly HashSet<int> sighted = [];

    public static List<TabData> Tabs { get; private set; } = [];

    /// <summary>Holds every card.</summary>
    public static TabData TabRecommend { get; private set; } = new();

    public static void Reset()
    {
        Init(null);
        releaseTime = DateTime.MinValue;
        sighted.Clear();
    }

    public static void Init(CardStory? response)
    {
        (Tabs, allCards, TabRecommend) = ([], [], new TabData());
        if (response is null || ResponseCache.MetaGetData is not { } master)
        {
            return;
        }

        response.list.SortRows(entry => entry.sort_no);
        foreach (var entry in response.list.Rows())
        {
            AddCard(entry, master);
        }

        foreach (var tab in response.tab.Rows().OrderBy(tab => tab.sort_no))
        {
            AddCharaCard(tab);
        }

        SetRecommend();
    }

    public static List<CardData> All() => allCards;

    public static List<CardData> GetFavorites() => allCards.FindAll(card => card.responseCard.IsLike);

    public static CardData? GetCardData(int cardId) => allCards.Find(card => card.responseCard.card_id == cardId);

    /// <summary>
    /// A card not yet seen that a tab can show: every tab lists a card that has stories, whatever filter or tag the player chose, and none
    /// lists one without, so such a card would keep the icon lit with nothing to see.
    /// </summary>
    public static bool IsBadge() => allCards.Exists(card => IsListable(card) && !card.responseCard.IsView);

    /// <summary>Whether the tabs list the card at all: the grid shows only cards that have stories.</summary>
    public static bool IsListable(CardData card) => card.responseCard.story is not null;

    /// <summary>A tile has shown the card in the list.</summary>
    public static void Sight(CardData card) => sighted.Add(card.responseCard.card_id);

    /// <summary>The cards not yet seen whose tiles have been shown since the last call, marked seen here; the server is told of them.</summary>
    public static List<CardStory.List> TakeSighted()
    {
        var seen = allCards.Select(card => card.responseCard).Where(entry => !entry.IsView && sighted.Contains(entry.card_id)).ToList();
        seen.ForEach(entry => entry.is_view = 1);
        sighted.Clear();
        return seen;
    }

    /// <summary>Marks the cards that first stories need as got, where the player now has them.</summary>
    public static void UpdateCardIsGet()
    {
        var needed = allCards.SelectMany(card => (card.responseCard.story?.FirstOrDefault()?.need_card).Rows());
        foreach (var need in needed.Where(need => need.is_get == 0 && CardDataManager.IsHave(need.id)))
        {
            need.is_get = 1;
        }
    }

    /// <summary>Asks the server the first time, and again only when a story has been released since.</summary>
    public static IEnumerator RequestCharacterGetCardStory(QueueType queueType)
    {
        var now = GameTimer.Now;
        var covered = ResponseCache.CharacterGetCardStory is null || ResponseCache.MetaGetData?.master_card_story is not { } table
            ? now
            : table.list.Rows().SelectMany(card => card.story.Rows())
                .Select(story => (DateTime?)story.ReleaseDatetime)
                .Where(release => release < now && release > releaseTime)
                .Max();
        if (covered is not null)
        {
            releaseTime = covered.Value;
            yield return new CharacterGetCardStory().Send(queueType);
        }
    }

    private static void AddCard(CardStory.List entry, MasterTables master)
    {
        if (master.GetCardStory(entry.card_id) is not { } row)
        {
            return;
        }

        var card = new CardData(entry, row);
        if (entry.card_type == (int)CardType.Character)
        {
            card.charaCardData = CardDataManager.GetCharaCardByCardID(entry.card_id);
            card.masterCharaCard = master.GetCharaCard(entry.card_id);
        }
        else if (entry.card_type == (int)CardType.Memory)
        {
            card.memoryCardData = CardDataManager.GetMemoryCardByCardID(entry.card_id);
            card.masterMemoryCard = master.GetMemoryCard(entry.card_id);
        }

        allCards.Add(card);
    }

    /// <summary>A tab of memory cards holds all of them, whoever they show.</summary>
    private static void AddCharaCard(CardStory.Tab tab) => Tabs.Add(new TabData
    {
        responseTab = tab,
        cards = allCards.FindAll(card => card.responseCard.card_type == tab.card_type
            && (tab.card_type != (int)CardType.Character || card.responseCard.character_id == tab.character_id)),
    });

    private static void SetRecommend() => TabRecommend = new TabData { cards = [.. allCards] };
}

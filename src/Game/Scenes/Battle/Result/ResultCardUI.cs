/*
 * Lists a battle team's cards with their experience bars, in the order of the team after the
 * battle. Each Init overload, one for character cards and one for memory cards, sets the title,
 * picks the cards present both before and after, and hands them to AddBar, which builds the bar
 * and the small card in it. Bars are appended to cardBars, which Skip and IsExpProcFinished go
 * through. Nothing here starts the fills; CardBars hands the bars out for that.
 */
using MIRLAK.Common;
using MIRLAK.Data;
using MIRLAK.Localize;
using static MIRLAK.SceneBattle.Result.ResultSystem;

namespace MIRLAK.SceneBattle.UI;

/// <summary>The result's block of one kind of card: a bar for each card of the battle team, and whether all have finished.</summary>
public class ResultCardUI : UIBase
{
    [Bound] private SceneObject cardSTemplate = null!;
    [Bound] private Label? titleTxt;
    [Bound] private RectTransform parentTrans = null!;
    [Bound] private SceneObject cloneObj = null!;

    private readonly List<ResultCardBarUI> cardBars = [];

    public List<ResultCardBarUI> CardBars => cardBars;

    public void Init(
        CardDataManager.CharaCardData?[]? prevTeamCharacters, CardDataManager.CharaCardData?[]? nextTeamCharacters, List<CardStatusData> prevStatus, int exp)
    {
        SetText(titleTxt, LocalizeManager.Get("BATTLE_RESULT_CHARA"));
        if (prevTeamCharacters is not { Length: > 0 } || nextTeamCharacters is null)
        {
            return;
        }

        foreach (var card in nextTeamCharacters)
        {
            // Matched by the owned card's id; an empty slot, or a card without its master row on
            // either side, gets no bar.
            if (card?.master_charaCard is null
                || prevTeamCharacters.FirstOrDefault(prev => prev?.charaCard.id == card.charaCard.id) is not { master_charaCard: not null })
            {
                continue;
            }

            // The small card starts at its level from before the battle, which the bar raises as
            // the gauge fills.
            AddBar(card, card.charaCard, prevStatus, exp, view => view.Init(card.charaCard, StatusOf(prevStatus, card.CardId).Level));
        }
    }

    public void Init(
        CardDataManager.MemoryCardData?[]? prevTeamMemories, CardDataManager.MemoryCardData?[]? nextTeamMemories, List<CardStatusData> prevStatus, int exp)
    {
        SetText(titleTxt, LocalizeManager.Get("BATTLE_RESULT_MEMORY"));
        if (prevTeamMemories is not { Length: > 0 } || nextTeamMemories is null)
        {
            return;
        }

        foreach (var card in nextTeamMemories)
        {
            // An empty slot in the earlier team compares as null and so matches no card.
            if (card is null || prevTeamMemories.All(prev => prev?.memoryCard.id != card.memoryCard.id))
            {
                continue;
            }

            AddBar(card, card.memoryCard, prevStatus, exp, view => view.Init(card.memoryCard, StatusOf(prevStatus, card.CardId).Level));
        }
    }

    /// <summary>
    /// Also true with no bars or before a fill has started, so it tells the end only once the bars
    /// are playing. A skipped bar counts through IsFilling, as its IsExpEnd may stay false.
    /// </summary>
    public bool IsExpProcFinished()
    {
        foreach (var bar in cardBars)
        {
            if (bar != null && !bar.IsExpEnd && bar.IsFilling)
            {
                return false;
            }
        }

        return true;
    }

    public void Skip()
    {
        foreach (var bar in cardBars.Where(bar => bar != null))
        {
            bar.Skip();
        }
    }

    /// <summary>A card without its status before the battle counts as all zero: level 0, and so at its maximum.</summary>
    private static CardStatusData StatusOf(List<CardStatusData> statuses, int cardId) => statuses.FirstOrDefault(status => status.CardId == cardId);

    private void AddBar(OwnedCardData card, Network.Response.OwnedCardRow row, List<CardStatusData> prevStatus, int exp, Action<CardSUI> showCard)
    {
        var prev = StatusOf(prevStatus, card.CardId);
        var next = new CardStatusData(row.card_id, row.level, row.max_level, row.exp, row.next_need_exp);
        if (Instantiate<ResultCardBarUI>(cloneObj, parentTrans) is not { } bar)
        {
            return;
        }

        // Without a card view the bar is still added and fills; its level changes then show
        // nowhere.
        if (Instantiate<CardSUI>(cardSTemplate, bar.CardParent) is { } view)
        {
            showCard(view);
            view.SetNewMark(false);
        }

        // Set up before it is shown and listed, so a bar found in cardBars has been through its
        // Init.
        bar.Init(prev, next, exp);
        bar.SceneObject.SetActive(true);
        cardBars.Add(bar);
    }
}

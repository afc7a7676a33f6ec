using MIRLAK.Data;
using static MIRLAK.SceneQuest.UI.TeamEditCardUI;

namespace MIRLAK.SceneQuest.UI.TeamEdit;

/// <summary>The rules for putting a card into a team's chosen slot. They write straight into the team.</summary>
public readonly struct TeamPlacement(TeamDataManager.TeamData team, SettingsData slot)
{
    private const int Empty = -1;

    private bool IsChara => slot.cardType == CardType.CHARA;

    /// <summary>The other slot in which this card's performer already stands with a different card, or -1.</summary>
    public int SlotOfSamePerformer(OwnedCardData? card)
    {
        if (card is not CardDataManager.CharaCardData { master_charaCard.chara_id: var performer })
        {
            return -1;
        }

        var index = Array.FindIndex(team.chara, other => other?.master_charaCard?.chara_id == performer);
        return index >= 0 && index != slot.setNum && team.chara[index]!.CardId != card.CardId ? index : -1;
    }

    public void Remove(int index)
    {
        if (IsChara && team.chara[index] != null)
        {
            team.setCyalumes[index] = 0;
        }

        Write(index, Empty);
    }

    /// <summary>A card that is already in the team changes places with the slot's own, and glow sticks go with their performers.</summary>
    public void Place(OwnedCardData card)
    {
        OwnedCardData?[] cards = IsChara ? team.chara : team.memory;
        var from = Array.FindIndex(cards, other => other?.CardId == card.CardId);
        var sticks = team.setCyalumes;
        if (from >= 0)
        {
            Write(from, slot.cardID);
        }

        if (IsChara && from >= 0)
        {
            (sticks[from], sticks[slot.setNum]) = (sticks[slot.setNum], sticks[from]);
        }
        else if (IsChara)
        {
            sticks[slot.setNum] = 0;
        }

        Write(slot.setNum, card.CardId);
    }

    private void Write(int index, int cardId)
    {
        if (IsChara)
        {
            team.team.chara_id_list![index].id = cardId;
        }
        else
        {
            team.team.memory_id_list![index].id = cardId;
        }

        team.Reset();
    }
}

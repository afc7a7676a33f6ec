namespace MIRLAK.Data;

public static partial class TeamDataManager
{
    /// <summary>
    /// Builds and keeps the strongest team for the stage being prepared, with at most one card a character.
    /// A <paramref name="centerCharaId"/> other than 0 reserves the first slot for that character.
    /// </summary>
    public static TeamData GetRecommended(int centerCharaId = 0)
    {
        const int ByRarity = (int)CardDataManager.CardSortType.rare;

        var charaRanking = new selectData();
        charaRanking.Init(SlotCount, 1);
        foreach (var card in CardDataManager.GetCharaCardList(ByRarity, isAsc: true))
        {
            charaRanking.Set(card.CardId, card.totalParam_useTeamDataSin, card.master_charaCard?.chara_id ?? 0, centerCharaId);
        }

        var memoryRanking = new selectData();
        memoryRanking.Init(SlotCount, 1);
        foreach (var card in CardDataManager.GetMemoryCardList(ByRarity, isAsc: true))
        {
            memoryRanking.Set(card.CardId, card.totalParam_useTeamDataSin, 0, 0);
        }

        var row = CreateRow(RecommendedTeamNo, "", BestFirst(charaRanking.GetNoList(centerCharaId != 0)), BestFirst(memoryRanking.GetNoList(false)));
        row.hp = TeamHpDefaultValue;
        return saveRecommendedTeam = new TeamData(row);
    }

    private static Func<int, int> BestFirst(List<int> lowestFirst) => slot => lowestFirst.ElementAtOrDefault(lowestFirst.Count - 1 - slot);

    /// <summary>One place in a ranking of cards by appeal, chained to the next lower place.</summary>
    public sealed class selectData
    {
        /// <summary>The card, 0 for an empty place.</summary>
        public int no { get; private set; }

        public int param { get; private set; } = -1;

        /// <summary>The number of this place.</summary>
        public int num { get; private set; }

        /// <summary>The card's character, 0 for a memory card.</summary>
        public int id { get; private set; }

        public selectData? select { get; private set; }

        public void Init(int maxNum, int setNum)
        {
            num = setNum;
            select = setNum < maxNum ? new selectData() : null;
            select?.Init(maxNum, setNum + 1);
        }

        public void Set(int setNo, int setParam, int Id, int centerCharaId)
        {
            var isCenter = centerCharaId != 0 && Id == centerCharaId;
            if (param < setParam && (centerCharaId == 0 || isCenter))
            {
                Take(setNo, setParam, Id);
            }
            else if (!IsOf(Id) && !isCenter)
            {
                select?.Set(setNo, setParam, Id, 0);
            }
        }

        /// <summary>The cards from the lowest place up to this one, without the empty places.</summary>
        public List<int> GetNoList(bool isCenterCanNull)
        {
            var cards = select?.GetNoList(false) ?? [];
            if (no != 0 || isCenterCanNull)
            {
                cards.Add(no);
            }

            return cards;
        }

        public selectData? GetSameData(int Id) => id == Id ? this : select?.GetSameData(Id);

        public void Reset() => (no, param, id) = (0, 0, 0);

        private bool IsOf(int characterId) => characterId != 0 && characterId == id;

        private void Take(int cardId, int appeal, int characterId)
        {
            if (select is not null && !IsOf(characterId))
            {
                if (characterId != 0)
                {
                    select.GetSameData(characterId)?.Reset();
                }

                select.Set(no, param, id, 0);
            }

            (no, param, id) = (cardId, appeal, characterId);
        }
    }
}

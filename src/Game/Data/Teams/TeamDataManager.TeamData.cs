/*
 * Resolves a team row's card ids, or a stage's rival lists when isPlayer is false, into card data
 * and works out the power from it. Reading chara or memory resolves the cards again and refills
 * the held arrays, while param and sortedChara keep their results until reset. ParamCalculation
 * turns both arrays into power per slot plus a remainder, on which TotalPowers and PowerUpValue
 * build. GetSortedParam depends on sortNo, which is filled only when sortedChara is built. The
 * chosen items, mainSin and subSin are shared by the teams, not held per instance.
 */
using MIRLAK.Network.Response;
using static MIRLAK.Data.CardDataManager;

namespace MIRLAK.Data;

public static partial class TeamDataManager
{
    /// <summary>Three character cards and three memory cards, the player's or a stage's rivals, and their power.</summary>
    public sealed class TeamData(Team.List row)
    {
        private MasterBattleStage.List.CharaIdList? charaIdList;
        private MasterBattleStage.List.MemoryIdList? memoryIdList;
        private CharaCardData?[]? _chara;
        private CharaCardData?[]? _sortedChara;
        private MemoryCardData?[]? _memory;
        private int[]? _param;
        /// <summary>
        /// True once _param holds a finished calculation; Reset clears it so that the next read of
        /// param calculates again.
        /// </summary>
        private bool isCalculation;
        /// <summary>
        /// What whole-number division left over in ParamCalculation; it belongs to no slot and
        /// counts only in TotalPowers.
        /// </summary>
        private int m_ResiduePower;

        public TeamData()
            : this(new Team.List())
        {
        }

        public Team.List team { get; set; } = row;

        public bool isPlayer { get; set; } = true;

        /// <summary>For each entry of <see cref="sortedChara"/> its slot, or -1.</summary>
        public int[] sortNo { get; private set; } = [EmptySlot, EmptySlot, EmptySlot];

        /// <summary>The glow stick chosen for each slot.</summary>
        public int[] setCyalumes { get; set; } = new int[SlotCount];

        /// <summary>The cards by slot, null where it is empty, looked up anew at every read.</summary>
        public CharaCardData?[] chara => GetCharaCardDatas(true);

        /// <inheritdoc cref="chara"/>
        public MemoryCardData?[] memory => GetMemoryCardDatas(true);

        /// <summary>The character cards with the empty slots moved to the end.</summary>
        public CharaCardData?[] sortedChara => _sortedChara ??= CloseUpSlots();

        /// <summary>The power of each character slot, with its share of the memory cards.</summary>
        public int[] param
        {
            get
            {
                if (_param is null || !isCalculation)
                {
                    ParamCalculation();
                }

                return _param ?? new int[SlotCount];
            }
        }

        /// <summary>
        /// param has to come first: reading it may run ParamCalculation, which also sets
        /// m_ResiduePower, and the operands are evaluated from left to right.
        /// </summary>
        public int TotalPowers => param.Sum() + m_ResiduePower;

        /// <summary>What the chosen power-up item adds.</summary>
        public int PowerUpValue
        {
            get
            {
                // Scored on every hit of a song, so the items are looked through without a query.
                MasterSupportItem.List? powerUp = null;
                foreach (var item in useItemDataList)
                {
                    if ((powerUp = PowerUpOf(item)) is not null)
                    {
                        break;
                    }
                }

                // Without a power-up item the rate is 0, and a negative rate is raised to 0. The
                // result is rounded down, so a rate of 0.15 on a total of 1010 adds 151.
                var rate = powerUp?.value * Percent ?? 0;
                return (int)MathF.Floor(MathF.Max(rate, 0) * TotalPowers);
            }
        }

        public bool isBoost => chara.Any(card => IsBoost(card, mainSin) || subSin?.Any(sin => IsBoost(card, sin)) == true);

        public CharaCardData?[] GetCharaCardDatas(bool updateDatas)
        {
            // With false, the held array is reused and resolved only if there is none yet. Cards
            // that could not be resolved come back as an empty array, never null.
            if (updateDatas || _chara is null)
            {
                Action resolve = isPlayer ? SetChara : SetCharaEnemy;
                resolve();
            }

            return _chara ?? [];
        }

        public MemoryCardData?[] GetMemoryCardDatas(bool updateDatas)
        {
            if (updateDatas || _memory is null)
            {
                Action resolve = isPlayer ? SetMemory : SetMemoryEnemy;
                resolve();
            }

            return _memory ?? [];
        }

        /// <summary>Takes a stage's rival cards.</summary>
        public void Set(MasterBattleStage.List.CharaIdList? charaIds, MasterBattleStage.List.MemoryIdList? memoryIds)
        {
            // Only stores the rows. The cards follow at the next read of chara or memory, but
            // power already calculated stays until Reset or ParamCalculation.
            charaIdList = charaIds;
            memoryIdList = memoryIds;
        }

        public void SetChara()
        {
            // A row without character ids leaves _chara as it was; if that is null,
            // ParamCalculation returns early and param gives zeros.
            if (team.chara_id_list.HasRows())
            {
                _chara = Array.ConvertAll(team.chara_id_list, slot => GetCharaCardByCardID(slot.id));
            }
        }

        public void SetMemory()
        {
            if (team.memory_id_list.HasRows())
            {
                _memory = Array.ConvertAll(team.memory_id_list, slot => GetMemoryCardByCardID(slot.id));
            }
        }

        /// <summary>
        /// A rival whose card has no master row becomes null but keeps its place, so the slots
        /// still line up with the stage's list. Without a list the result is an empty array,
        /// whereas SetMemoryEnemy then keeps the cards it holds.
        /// </summary>
        public void SetCharaEnemy() => _chara = Array.ConvertAll(charaIdList?.list ?? [], rival =>
        {
            var card = GetCharaCardByCardID_NoUser(rival.card_id, rival.level);
            card.charaCard.skill_level = rival.skill_level;
            return card.master_charaCard is null ? null : card;
        });

        public void SetMemoryEnemy()
        {
            if (memoryIdList?.list is not { Length: > 0 } rivals)
            {
                return;
            }

            _memory = Array.ConvertAll(rivals, rival =>
            {
                var card = GetMemoryCardByCardID_NoUser(rival.card_id, rival.level);
                card.memoryCard.skill_level = rival.skill_level;
                return card.master_memoryCard is null ? null : card;
            });
        }

        public void ResetSortChara() => _sortedChara = null;

        // The memory cards are shared out evenly in each attribute; what does not divide is kept aside for the total.
        public void ParamCalculation()
        {
            var cards = chara;
            if (_chara is null)
            {
                return;
            }

            var memories = memory;
            var filled = cards.Count(card => card is not null);
            var share = 0;
            m_ResiduePower = 0;
            // Each attribute is divided on its own. If the memory cards give 100 and 50 in two
            // attributes and three slots are filled, share is 33 + 16 = 49 and the remainder 1 + 2
            // = 3, so 3 * 49 + 3 makes 150 again. With no filled slot the loop is skipped, which
            // avoids a division by zero.
            for (var sin = SinValues.First; filled > 0 && sin <= SinValues.Last; sin++)
            {
                var sum = memories.Sum(card => card?.GetAppeal(sin) ?? 0);
                share += sum / filled;
                m_ResiduePower += sum % filled;
            }

            // The addition binds tighter than ??, so an empty slot makes the whole sum null and
            // counts 0 instead of receiving the share.
            _param = [.. Enumerable.Range(0, SlotCount).Select(slot => share + cards.ElementAtOrDefault(slot)?.totalParam_useTeamDataSin ?? 0)];
            isCalculation = true;
        }

        /// <summary>
        /// Takes a place in sortedChara, which must have been read first; until then sortNo holds
        /// only EmptySlot and the answer is 0.
        /// </summary>
        public int GetSortedParam(int no) => sortNo[no] == EmptySlot ? 0 : param[sortNo[no]];

        public int GetTotalPowers(bool includePowerUp) => TotalPowers + (includePowerUp ? PowerUpValue : 0);

        public int GetSinParam(int sin, bool useTeamDataSin) =>
            chara.Concat<OwnedCardData?>(memory).Sum(card => (useTeamDataSin ? card?.GetAppeal(sin) : card?.Params[sin]) ?? 0);

        public void ResetParameters()
        {
            setCyalumes = new int[SlotCount];
            useItemDataList.Clear();
            ParamCalculation();
        }

        /// <summary>
        /// Leaves setCyalumes, sortNo and _param as they are; clearing isCalculation is what makes
        /// param calculate again.
        /// </summary>
        public void Reset()
        {
            _chara = null;
            _sortedChara = null;
            _memory = null;
            isCalculation = false;
        }

        private CharaCardData?[] CloseUpSlots()
        {
            var cards = chara;
            // Cards in slots 0 and 2 give sortNo [0, 2, -1]. The appended EmptySlot values
            // guarantee the full length, and ElementAtOrDefault answers null for -1.
            var filled = Enumerable.Range(0, cards.Length).Where(slot => cards[slot] is not null);
            sortNo = [.. filled.Concat(Enumerable.Repeat(EmptySlot, SlotCount)).Take(SlotCount)];
            return Array.ConvertAll(sortNo, cards.ElementAtOrDefault);
        }
    }
}

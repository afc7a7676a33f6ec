using MIRLAK.App;
using MIRLAK.Data;
using MIRLAK.Network;
using MIRLAK.Network.Response;

namespace MIRLAK.Modal.Pickup;

/// <summary>
/// A featured card as the showcases ask about it, a performer's or a memory: its master row, the card at level 1 as nobody holds it,
/// and the ways to obtain it. Every answer is read at the moment it is asked.
/// </summary>
public abstract class ICardData
{
    /// <summary>The card's routes, then those of the fragments that make it. The entries are the server record's own.</summary>
    public List<TargetAccess.Target.Access> accesses;

    protected ICardData(int movieStillType)
    {
        accesses = [];
        MovieStillType = movieStillType;
    }

    /// <summary>0 for the card's first picture, 1 for its evolved one.</summary>
    public int ImageNo { get; set; }

    public int MovieStillType { get; }

    public abstract int CardId { get; }

    public abstract string CardCode { get; }

    public abstract string CardName { get; }

    public abstract int Attribute { get; }

    public abstract int Rarity { get; }

    public abstract bool IsAnime { get; }

    public abstract string CutinCode { get; }

    public abstract TreeReward[] TreeRewards { get; }

    public abstract int CharaId { get; }

    public abstract string AppealText { get; }

    public abstract bool IsAppealCostume { get; }

    public abstract string AppealVoiceCode { get; }

    /// <summary>The player holds this card.</summary>
    public abstract bool IsHave { get; }

    /// <summary>The held card's skill level; 0 when not held.</summary>
    public abstract int SkillLevel { get; }

    public abstract int AppealImageNo { get; }

    /// <summary>The route to show: a running hunt first, then any running route but a present, else the best that is left.</summary>
    public TargetAccess.Target.Access? Access
    {
        get
        {
            foreach (var way in accesses.Where(way => way.is_able != 0))
            {
                way.is_able = StillAble(way) ? 1 : 0;
            }

            var open = accesses.Where(way => way.is_able != 0 && way.access_type != (int)TaAccessType.Present).ToList();
            return open.Find(IsHunt) ?? open.FirstOrDefault() ?? accesses.Find(IsHunt) ?? accesses.FirstOrDefault();
        }
    }

    /// <summary>A performer's card for a performer's row, else a memory card; null when neither table has the id.</summary>
    public static ICardData? Create(int cardId, TargetAccess? targetAccess, int movieStillType)
    {
        if (ResponseCache.MetaGetData is not { } master)
        {
            return null;
        }

        if (master.GetCharaCard(cardId) is { } chara)
        {
            return new CharaCardData(chara, targetAccess, movieStillType);
        }

        return master.GetMemoryCard(cardId) is { } memory ? new MemoryCardData(memory, targetAccess, movieStillType) : null;
    }

    public void SetAccess(int cardId, TargetAccess? targetAccess)
    {
        accesses.Clear();
        if (targetAccess?.GetTypeAndId(TaTargetType.Card, cardId) is { } own)
        {
            accesses.AddRange(own.access ?? []);
        }

        if (ResponseCache.MetaGetData?.master_fragment.list is not { } fragments)
        {
            return;
        }

        foreach (var fragment in fragments.Where(row => row.card_id == cardId))
        {
            if (targetAccess?.GetTypeAndId(TaTargetType.Item, fragment.item_id) is { } made)
            {
                accesses.AddRange(made.access ?? []);
            }
        }
    }

    public bool IsTreeReward(TreeRewardType type) => TreeRewards.Any(reward => reward.type == type);

    public List<TreeReward> GetTreeRewards(TreeRewardType type) => [.. TreeRewards.Where(reward => reward.type == type)];

    /// <summary>The collection of the card's room-date situation, 0 when it has none.</summary>
    public int GetRoomDateSituationCollectionId()
    {
        var dates = ResponseCache.MetaGetData?.master_room_date.list;
        foreach (var reward in GetTreeRewards(TreeRewardType.RoomDate))
        {
            if (dates.FindRow(row => row.collection_id == reward.id) is { room_date_type: 1 })
            {
                return reward.id;
            }
        }

        return 0;
    }

    public override string ToString() =>
        $"id={CardId}, code={CardCode}, name={CardName}, sin={Attribute}, rarity={Rarity}, anime={IsAnime}, cutin={CutinCode}";

    /// <summary>Gathers the master rows' rewards: one per kind and target, with every skill level that grants it.</summary>
    protected static TreeReward[] Gather(IEnumerable<(int Type, int Id, int SkillLv)>? rows)
    {
        var rewards = new List<TreeReward>();
        foreach (var (type, id, skillLv) in rows ?? [])
        {
            var level = skillLv == 0 ? 1 : skillLv;
            if (rewards.Find(reward => (int)reward.type == type && reward.id == id) is { } known)
            {
                if (!known.needSkillLevel.Contains(level))
                {
                    known.needSkillLevel.Add(level);
                }
            }
            else
            {
                rewards.Add(new TreeReward((TreeRewardType)type, id, [level]));
            }
        }

        return [.. rewards];
    }

    private static bool IsHunt(TargetAccess.Target.Access way) => way.access_type == (int)TaAccessType.Hunt;

    private static bool StillAble(TargetAccess.Target.Access way) => (TaAccessType)way.access_type switch
    {
        // A gacha without an end never closes, rather than counting as closed from the start.
        TaAccessType.Gacha => GachaDataManager.Get(way.id) is { } gacha && (gacha.Data.end.Length == 0 || GameTimer.Now < gacha.Data.End),
        TaAccessType.Hunt => EventDataManager.GetByEventID(way.id) is { IsHunt: true } hunt ? GameTimer.Now < hunt.Data.hunt.RewardEnd : true,
        _ => true,
    };
}

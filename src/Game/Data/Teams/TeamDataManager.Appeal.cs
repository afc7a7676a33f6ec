/*
 * Works out how strongly the stage being prepared multiplies an attribute's appeal. The stage is
 * described by mainSin, subSin and battleType, which must be set before the rates are read.
 * MagnificationAppealBySin picks the main, sub or other rate, and IsBoost and BoostSin apply it to
 * a card's ranks.
 */
using MIRLAK.Network;
using MIRLAK.Network.Response;

namespace MIRLAK.Data;

// How much the stage being prepared makes of each attribute. Everywhere, a "type" is a card's rank in an attribute.
public static partial class TeamDataManager
{
    public const float Lv1PowerUpValue = 1.05f;
    public const float Lv2PowerUpValue = 1.2f;

    private const float Percent = 0.01f;

    private static MasterBattleType.List[]? battleTypeList;

    public static int mainSin { get; set; }

    public static int[]? subSin { get; set; }

    public static int battleType { get; set; }

    /// <summary>Whether the stage's rates depend on a card's rank in the attribute.</summary>
    public static bool isNewLogic
    {
        get
        {
            if (battleType == 0)
            {
                return false;
            }

            // The first row's id shows which battle type the cached list belongs to, so it is
            // fetched again only when the type changes or nothing is held.
            if (!battleTypeList.HasRows() || battleTypeList[0].id != battleType)
            {
                battleTypeList = ResponseCache.MetaGetData?.GetBattleTypes(battleType);
            }

            return battleTypeList.AnyRow(row => row.sin_rank_id > 0);
        }
    }

    /// <summary>
    /// Rates are percentages: a main_rate of 150 gives about 1.5. Without a row for this type, the
    /// fixed value applies.
    /// </summary>
    public static float mainValue(int typeId) => Rates(typeId)?.main_rate * Percent ?? Lv2PowerUpValue;

    public static float subValue(int typeId) => Rates(typeId)?.sub_rate * Percent ?? Lv1PowerUpValue;

    public static float otherValue(int typeId) => Rates(typeId)?.other_rate * Percent ?? 1f;

    public static float main_sub_AverageValue(int typeId) => (mainValue(typeId) + subValue(typeId)) * 0.5f;

    public static float MagnificationAppealBySin(int sin, int type)
    {
        // The main attribute is tested first because IsMatchSin accepts it too and would give it
        // the sub rate.
        if (sin == mainSin)
        {
            return mainValue(type);
        }

        return IsMatchSin(sin) ? subValue(type) : otherValue(type);
    }

    public static bool IsMatchSin(int sin) => sin == mainSin || subSin?.Contains(sin) == true;

    /// <summary>
    /// The range check runs first, as it guards the index into SinRanks.
    /// </summary>
    public static bool IsBoost(OwnedCardData? card, int sin) =>
        card is not null && sin is >= SinValues.First and <= SinValues.Last && MagnificationAppealBySin(sin, card.SinRanks[sin]) > 1f;

    /// <summary>The attribute in which the stage raises the card most, 0 when it raises none.</summary>
    public static int BoostSin(OwnedCardData? card)
    {
        var ranked = battleTypeList is [{ sin_rank_id: not 0 }, ..];
        var (best, bestSin) = (1f, 0);
        for (var sin = SinValues.First; card is not null && sin <= SinValues.Last; sin++)
        {
            var rank = card.SinRanks[sin];
            var magnification = MagnificationAppealBySin(sin, rank);
            // Under ranked rates, an attribute in which the card has rank 0 is left out. The
            // comparison is strict, so of 1.05, 1.2 and 1.2 the second attribute wins, and a value
            // of 1 never counts.
            if (!(ranked && rank == 0) && magnification > best)
            {
                (best, bestSin) = (magnification, sin);
            }
        }

        return bestSin;
    }

    private static MasterBattleType.List? Rates(int typeId) => ResponseCache.GetMasterBattleType(battleType, typeId);
}

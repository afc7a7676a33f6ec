/*
 * Makes the ordered list of cut-in steps from card results or from the lots of a draw. The
 * constructor first tallies the gains of the whole batch; then each entry, in its given order,
 * becomes a step and takes its share off the tally through Take. An entry that cannot be shown
 * becomes null and is filtered out. The tallies are used up on the way, so an instance serves one
 * batch only.
 */
using MIRLAK.Data;
using MIRLAK.Network;
using MIRLAK.Network.Response;

namespace MIRLAK.CardCutin;

/// <summary>
/// Turns a batch of gains into steps. The stores already hold the values after the whole batch, so levels and counts are worked
/// backwards from there, and rise step by step.
/// </summary>
public sealed class CutinSteps
{
    /// <summary>
    /// By card id: the Overlaid results that have not had their step yet.
    /// </summary>
    private readonly Dictionary<int, int> skillUpsLeft = [];
    /// <summary>
    /// By item id: what Release results still have to hand over.
    /// </summary>
    private readonly Dictionary<int, int> releasedLeft = [];
    /// <summary>
    /// By item id: what item lots still have to hand over. Only FromDraw fills it.
    /// </summary>
    private readonly Dictionary<int, int> itemsLeft = [];
    private readonly bool noUser;

    private CutinSteps(IEnumerable<CardResult> results, bool noUser)
    {
        this.noUser = noUser;
        // The tally must be complete before the first step is made, or the early steps would start
        // from values that are too high.
        foreach (var result in results)
        {
            if (result.ResultType == GachaResultType.Overlaid)
            {
                Add(skillUpsLeft, result.card_id, 1);
            }
            else if (result is { ResultType: GachaResultType.Release, item: [var first, ..] })
            {
                Add(releasedLeft, first.id, first.count);
            }
        }
    }

    public static List<CutinData> FromResults(IEnumerable<CardResult?>? results, bool noUser)
    {
        // Copied to an array without its nulls, because the batch is walked twice: once for the
        // tally, once for the steps.
        CardResult[] given = [.. results?.OfType<CardResult>() ?? []];
        var steps = new CutinSteps(given, noUser);
        return [.. given.Select(result => steps.CardStep(result, readsOldLevel: true)).OfType<CutinData>()];
    }

    public static List<CutinData> FromDraw(IEnumerable<GachaResult.Lot?>? lots, bool noUser)
    {
        GachaResult.Lot[] given = [.. lots?.OfType<GachaResult.Lot>() ?? []];
        var steps = new CutinSteps(given.Select(lot => lot.card_result).OfType<CardResult>(), noUser);
        foreach (var lot in given.Where(lot => lot.item_id > 0))
        {
            Add(steps.itemsLeft, lot.item_id, lot.get_count);
        }

        return [.. given.Select(steps.LotStep).OfType<CutinData>()];
    }

    private static void Add(Dictionary<int, int> tally, int id, int count) => tally[id] = tally.GetValueOrDefault(id) + count;

    private static (int Before, int After) Take(Dictionary<int, int> tally, int id, int stored, int count)
    {
        // With 10 stored and gains of 2 and 3, the tally starts at 5. The first step goes from 5
        // to 7 and leaves 3; the second goes from 7 to 10 and leaves 0.
        var before = stored - tally.GetValueOrDefault(id);
        Add(tally, id, -count);
        return (before, before + count);
    }

    private CutinData? LotStep(GachaResult.Lot lot) => (GachaLotType)lot.lot_type switch
    {
        GachaLotType.Item => ItemStep(lot),
        GachaLotType.Card when lot.card_result is { } result => CardStep(result, readsOldLevel: false),
        _ => null,
    };

    private CountedCutinData? ItemStep(GachaResult.Lot lot)
    {
        if (ItemDataManager.Get(lot.item_id) is not { } item)
        {
            return null;
        }

        CountedCutinData step = item.ItemType == (int)ItemType.CardFragment ? new CardPartsCutinData(item) : new ItemCutinData(item);
        (step.PrevCount, step.NextCount) = Take(itemsLeft, item.ItemId, item.Data.TotalCount, lot.get_count);
        return step;
    }

    private CardCutinData? CardStep(CardResult result, bool readsOldLevel)
    {
        var step = new CardCutinData(result, noUser);
        switch (result.ResultType)
        {
            // This case has to stand before the next one: an old level given with the result is
            // preferred to one worked out from the tally. A negative old level falls through to
            // the tally.
            case GachaResultType.Overlaid when readsOldLevel && result.oldSkillLevel >= 0:
                RaiseFromOldLevel(step, result);
                break;
            case GachaResultType.Overlaid when skillUpsLeft.ContainsKey(step.CardId) && step.StoredSkillLevel is { } stored:
                (step.PrevSkillLV, step.NextSkillLV) = Take(skillUpsLeft, step.CardId, stored, 1);
                step.IsSkillUP = true;
                break;
            case GachaResultType.Release:
                return Release(step, result) ? step : null;
        }

        return step;
    }

    private static void RaiseFromOldLevel(CardCutinData step, CardResult result)
    {
        // An old level of 0 marks the card as new, and the rise is shown from 1. The 1 is written
        // into the caller's result, not only into the step.
        if (result.oldSkillLevel == 0)
        {
            step.IsNew = true;
            result.oldSkillLevel = 1;
        }

        if (step.StoredSkillLevel is { } stored)
        {
            (step.PrevSkillLV, step.NextSkillLV) = (result.oldSkillLevel, stored);
        }

        step.IsSkillUP = true;
    }

    private bool Release(CardCutinData step, CardResult result)
    {
        // Only the first item entry counts, as in the constructor's tally. On false CardStep
        // returns null, so the card gets no step at all.
        if (result.item is not [var first, ..] || ItemDataManager.Get(first.id) is not { } item)
        {
            return false;
        }

        step.ItemData = item;
        (step.PrevCount, step.NextCount) = Take(releasedLeft, first.id, item.Data.TotalCount, first.count);
        step.IsItemChange = true;
        return true;
    }
}

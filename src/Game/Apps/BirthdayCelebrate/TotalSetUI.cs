/*
 * Fills the two point counts from a party's entry, while the fixed captions are set once on
 * creation.
 */
using MIRLAK.Localize;
using MIRLAK.Network.Response;

namespace BirthdayCelebrate;

/// <summary>The points still wanted for the next step, and the points brought so far.</summary>
public sealed class TotalSetUI : UIBase
{
    [Bound] private Label? textLeftCount;
    [Bound] private Label? textNext;
    [Bound] private Label? textTotal;
    [Bound] private Label? textTotalCount;

    public void UpdateView(CelebrateBirthday.List? entry)
    {
        // Both counts start at zero, so a missing entry shows zeros and not the numbers of an
        // earlier party.
        SetText(textLeftCount, "0");
        SetText(textTotalCount, "0");
        if (entry is null)
        {
            return;
        }

        // With 320 points celebrated and a next step at 500, this shows 180; with no next step it
        // shows the completion text.
        SetText(textLeftCount, entry.GetNextReward() is { } next
            ? string.Format(LocalizeManager.Get("BIRTHDAYCELEBRATE_TOTALSET_NUM"), (next.need_point - entry.celebrate_point).ToString("#,0"))
            : LocalizeManager.Get("BIRTHDAYCELEBRATE_TOTALSET_COMPLETE"));
        SetText(textTotalCount, entry.celebrate_point.ToString("#,0"));
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        SetText(textNext, LocalizeManager.Get("BIRTHDAYCELEBRATE_TOTALSET_NEXT"));
        SetText(textTotal, LocalizeManager.Get("BIRTHDAYCELEBRATE_TOTALSET_TOTAL"));
    }
}

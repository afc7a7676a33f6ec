/*
 * Sorts a gacha's mode rows onto the single and ten buttons and sums up in two ButtonStates what
 * each offers. SortModes sets aside rows out of their period, updates the others by their free
 * type, lets the button take their end and count, and then lists those that are valid. It also
 * fills the two lists CheckFreeRecovery watches and returns the reset note for ShowResetTime. Init
 * calls RemoveNormalCostIfDiscount afterwards, since that works on the filled lists.
 */
using MIRLAK.App;
using MIRLAK.Network;
using MIRLAK.Network.Response;
using MasterMode = MIRLAK.Network.Response.MasterGacha.List.Mode;
using Mode = MIRLAK.Network.Response.Gacha.List.TypeGacha.Mode;

namespace MIRLAK.Gacha;

// Which modes each button offers at this moment. The server's mode rows are the store's own, and are brought up to date in place:
// an offer that has come back is valid again, and a count of free draws used up is not.
public sealed partial class GachaViewController
{
    /// <summary>
    /// X of the single button for a select gacha; ShowButtons changes this coordinate alone and
    /// keeps the others.
    /// </summary>
    private const float SelectSingleX = 364;
    /// <summary>
    /// A ten mode's count is in single draws while its max_count is in presses, so the count is
    /// divided by this before the two are compared.
    /// </summary>
    private const int DrawsOfTen = 10;

    private (ButtonState Single, ButtonState Ten, (string? Key, MasterMode? Mode) Noted) SortModes(Network.Response.Gacha.List.TypeGacha row, MasterGacha.List master)
    {
        singleMasterModes.Clear();
        singleModes.Clear();
        tenMasterModes.Clear();
        tenModes.Clear();
        freeRepeatModes.Clear();
        initForOutOfTermModes.Clear();
        var single = new ButtonState();
        var ten = new ButtonState();
        MasterMode? daily = null;
        MasterMode? repeatDiscount = null;
        var now = GameTimer.Now;
        foreach (var mode in row.mode.Rows())
        {
            if (!mode.IsInPeriod(now))
            {
                // An offer of these types whose release is still ahead is watched, so that the
                // view is rebuilt when it opens; other rows out of their period are just skipped.
                if (mode.GachaFreeType is GachaFreeType.FirstDiscount or GachaFreeType.ContinueDiscount or GachaFreeType.ContinueDaily
                    && ServerDate.IsAhead(mode.release, now))
                {
                    freeRepeatModes.Add(mode);
                }

                continue;
            }

            if (master.GetMode(mode.id) is not { } masterMode)
            {
                continue;
            }

            // Null for another mode type: such a row is still updated below and can set the reset
            // note, but it reaches no button.
            var button = masterMode.mode_type switch
            {
                (int)GachaModeType.Single => single,
                (int)GachaModeType.TenCount => ten,
                _ => null,
            };
            var remainingDaily = true;
            switch (mode.GachaFreeType)
            {
                case GachaFreeType.Continue:
                    if (mode.IsFreeRecoverying())
                    {
                        freeRepeatModes.Add(mode);
                    }
                    else
                    {
                        // A draw that is not recovering has nothing to count down to, so its end
                        // is cleared. It is made valid if draws remain and otherwise keeps the
                        // validity it had.
                        mode.is_valid = mode.IsRemaining() ? 1 : mode.is_valid;
                        mode.end = "";
                    }

                    break;
                case GachaFreeType.ContinueDiscount:
                    if (mode.IsFreeRecoverying())
                    {
                        freeRepeatModes.Add(mode);
                    }
                    else
                    {
                        (mode.is_valid, mode.end) = (1, "");
                    }

                    repeatDiscount = masterMode;
                    break;
                case GachaFreeType.ContinueDaily:
                    remainingDaily = mode.IsRemaining();
                    if (mode.IsFreeRecoverying())
                    {
                        freeRepeatModes.Add(mode);
                        daily = remainingDaily ? masterMode : daily;
                    }
                    else if (remainingDaily)
                    {
                        (mode.end, mode.is_valid) = ("", 1);
                        daily = masterMode;
                    }

                    break;
                case GachaFreeType.FirstDiscount when mode.is_valid == 0 && mode.count < masterMode.max_count:
                    mode.is_valid = 1;
                    break;
            }

            // Stands after the switch, because a row that has come back has had its end cleared
            // there. A repeated discount and a daily draw with none remaining give the button no
            // end.
            if (button != null && mode.GachaFreeType != GachaFreeType.ContinueDiscount && !(mode.GachaFreeType == GachaFreeType.ContinueDaily && !remainingDaily))
            {
                button.TakeEnd(mode);
            }

            // Has to come before the validity test, as CountFree takes validity away from a row
            // that is used up or not open.
            if (mode.GachaFreeType == GachaFreeType.Count && button != null)
            {
                CountFree(mode, masterMode, button);
            }

            if (!mode.IsValid() && !mode.IsRepeatFreeValid())
            {
                continue;
            }

            if (button == null)
            {
                continue;
            }

            if (mode.IsFirstFreeValid())
            {
                button.FirstFree = true;
            }
            else if (mode.GachaFreeType == GachaFreeType.Continue)
            {
                button.RepeatFree = true;
            }
            else if (mode.GachaFreeType == GachaFreeType.Count)
            {
                button.CountFree = true;
            }
            else if (mode.IsContinueDailyValid())
            {
                button.DailyFree = true;
                // Watched for its end, so that the view is rebuilt when the offer leaves its
                // period.
                initForOutOfTermModes.Add(mode);
            }
            else if (mode.IsCountSaleValid() || mode.IsRepeatSaleValid())
            {
                initForOutOfTermModes.Add(mode);
            }

            (button == single ? singleMasterModes : tenMasterModes).Add(masterMode);
            (button == single ? singleModes : tenModes).Add(mode);
        }

        // With both a daily draw and a repeated discount, the daily one gets the note.
        var noted = daily != null ? ("GACHA_CONTINUEDAILY_RESETTIME", daily) : repeatDiscount != null ? ("GACHA_RESET_INFO", repeatDiscount) : ((string?)null, (MasterMode?)null);
        return (single, ten, noted);
    }

    private static void CountFree(Mode mode, MasterMode masterMode, ButtonState button)
    {
        var isTen = masterMode.mode_type == (int)GachaModeType.TenCount;
        // With max_count 3 and 20 draws made, a ten mode has 3 - 20 / 10 = 1 press left; a single
        // mode with max_count 5 and 4 made has 1 as well.
        var remaining = masterMode.max_count - (isTen ? mode.count / DrawsOfTen : mode.count);
        // A ten mode that is not valid leaves the button's number as it was.
        if (!isTen || mode.is_valid != 0)
        {
            button.Remaining = remaining;
        }

        if (remaining < 1)
        {
            mode.is_valid = 0;
        }

        if (mode.IsCountFreeRelease(false))
        {
            button.CountOpen = true;
        }
        else
        {
            mode.is_valid = 0;
        }
    }

    /// <summary>A discount replaces the full price in the same currency; other offers stay.</summary>
    private static void RemoveNormalCostIfDiscount(List<MasterMode> masterModes, List<Mode> modes)
    {
        MasterMode? MasterOf(Mode mode) => masterModes.Find(master => master.mode_id == mode.id);
        // The item of the first cost decides. With item 1 discounted, a full-price mode that costs
        // item 1 goes and one that costs item 7 stays. Discounts without a master row or cost drop
        // out through OfType.
        var discounted = modes.Where(mode => mode.GachaFreeType is GachaFreeType.FirstDiscount or GachaFreeType.ContinueDiscount)
            .Select(mode => MasterOf(mode)?.cost?.FirstOrDefault()?.item_id).OfType<int>().ToHashSet();
        if (discounted.Count == 0)
        {
            return;
        }

        // ToList makes a copy to walk through, because the loop removes from modes.
        foreach (var mode in modes.Where(mode => mode.GachaFreeType == GachaFreeType.None).ToList())
        {
            if (MasterOf(mode) is { } master && master.cost?.FirstOrDefault() is { } cost && discounted.Contains(cost.item_id))
            {
                modes.Remove(mode);
                masterModes.Remove(master);
            }
        }
    }

    /// <summary>What one button offers, as the modes were sorted onto it.</summary>
    private sealed class ButtonState
    {
        public string End = "";
        public bool DailyRecovering;
        public int Remaining;
        public bool CountOpen;
        public bool FirstFree;
        public bool RepeatFree;
        public bool CountFree;
        public bool DailyFree;

        /// <summary>
        /// Keeps the earliest end. The first is taken as it is; after that, with 12:00 held, 10:00
        /// on the same day replaces it and 15:00 does not. If either text is not a date, the held
        /// one stays.
        /// </summary>
        public void TakeEnd(Mode mode)
        {
            var isDaily = mode.GachaFreeType == GachaFreeType.ContinueDaily;
            if (End == "")
            {
                (End, DailyRecovering) = (mode.end, isDaily);
            }
            else if (End.TryDateTime(out var held) && mode.end.TryDateTime(out var next))
            {
                End = held < next ? End : mode.end;
                DailyRecovering = isDaily;
            }
        }
    }
}

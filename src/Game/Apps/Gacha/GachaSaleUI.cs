/*
 * Turns the discounts, free draws and rate-ups of the gachas into short texts and shows them one
 * at a time in a balloon. SetForAppIcon fills a balloon's own list through CollectTexts, then
 * shows or hides it. Enabled balloons register in a static list, and OnEnable starts one TextTimer
 * for them all; at each turn it starts SetNextText on the visible icon balloons. Set bypasses the
 * list and the timer and writes a single text from GetDiscountText.
 */
using MIRLAK.App;
using EngineUtil.Animation;
using EngineUtil.Scene;
using MIRLAK.Data;
using MIRLAK.Localize;
using MIRLAK.Network;
using MIRLAK.Network.Response;
using MasterMode = MIRLAK.Network.Response.MasterGacha.List.Mode;
using Mode = MIRLAK.Network.Response.Gacha.List.TypeGacha.Mode;

namespace MIRLAK.Gacha.UI;

/// <summary>
/// The balloon that says what is on offer: on a home icon it turns through every offer of its gachas, one shared timer moving every
/// such balloon on together; in the confirmation it holds one discount.
/// </summary>
public class GachaSaleUI : UIBase
{
    public const float ChangeDuration = 5.0f;

    /// <summary>
    /// Holds the enabled balloons: OnEnable adds to it and OnDisable removes.
    /// </summary>
    private static readonly List<GachaSaleUI> uis = [];
    /// <summary>
    /// Time.Real at the last shared change; the next one is due ChangeDuration later.
    /// </summary>
    private static float textViewTime;
    /// <summary>
    /// A value here means that the shared timer has been started, so OnEnable starts no second one.
    /// </summary>
    private static Routine? coTextTimer;

    /// <summary>The label for Japanese; <see cref="textSale2"/> serves every other language.</summary>
    [Bound] protected Label? textSale1;
    [Bound] protected Label? textSale2;
    [Bound] protected AnimationInOut? animInOut;

    private readonly List<string> saleTexts = [];
    /// <summary>
    /// Index of the text last shown. It moves only when SetNextText has finished, so a change that
    /// is stopped midway does not count.
    /// </summary>
    private int currentIndex;
    private Routine? coChangeText;
    /// <summary>
    /// Set by SetForAppIcon and never cleared; the timer passes over balloons without it.
    /// </summary>
    private bool bAppIcon;

    public IReadOnlyList<string> SaleTexts => saleTexts;

    /// <summary>
    /// Drops the timer's handle without stopping the routine itself, so that the next OnEnable
    /// starts a new one.
    /// </summary>
    public static void Reset()
    {
        uis.Clear();
        coTextTimer = null;
    }

    /// <summary>The next change comes a whole turn from now.</summary>
    public static void ResetTimer() => textViewTime = Time.Real;

    /// <summary>Every balloon moves on at the next frame.</summary>
    public static void ResetTimerImmediate() => textViewTime = 0;

    /// <summary>Collects the offers of one gacha, or of all when the id is 0, and shows the balloon when there is any.</summary>
    public void SetForAppIcon(bool buttonEnabled, int gachaId)
    {
        bAppIcon = true;
        if (!buttonEnabled)
        {
            SetActive(this, false);
            return;
        }

        // The list is refilled in place, possibly while SetNextText waits on an animation, which
        // is why that routine checks the list again after each wait.
        saleTexts.Clear();
        saleTexts.AddRange(CollectTexts(gachaId).Where(text => !string.IsNullOrEmpty(text)));
        if (saleTexts.Count > 0)
        {
            // A hidden balloon is switched on with the first text. One that is active under a
            // hidden parent starts over from the first text, since nobody sees the jump. A visible
            // one keeps its text until the next turn, so a refresh does not make it flicker.
            if (!SceneObject.ActiveSelf)
            {
                SetActive(this, true);
                SetText(saleTexts[0]);
            }
            else if (!SceneObject.ActiveInHierarchy)
            {
                currentIndex = 0;
                SetText(saleTexts[0]);
            }

            return;
        }

        if (SceneObject.ActiveSelf)
        {
            SetActive(this, false);
            // A change still under way has to stop too, or it would go on animating and writing to
            // a balloon that has just been hidden.
            StopRoutineOnHost(coChangeText);
            coChangeText = null;
        }
    }

    /// <summary>Shows one discount; such a balloon never joins the shared turn.</summary>
    public bool Set(GachaFreeType gachaFreeType, int currentCount, int maxCount, MasterMode masterMode)
    {
        // Without a discount the balloon is left as it is, and the caller learns from false that
        // there is nothing to show.
        var text = GetDiscountText(gachaFreeType, currentCount, maxCount, masterMode);
        if (text == "")
        {
            return false;
        }

        SetText(text);
        return true;
    }

    /// <summary>
    /// Both counts are in turns, not draws, so callers divide a ten-draw mode's count by ten first.
    /// Free types other than the two discounts give an empty text, which Set takes as no discount.
    /// </summary>
    public static string GetDiscountText(GachaFreeType gachaFreeType, int currentCount, int maxCount, MasterMode masterMode)
    {
        var single = masterMode.mode_type == (int)GachaModeType.Single;
        switch (gachaFreeType)
        {
            case GachaFreeType.FirstDiscount:
                var fresh = currentCount < 1;
                // The number shown is in draws. A ten-draw mode with maxCount 3 and currentCount 1
                // gives 10 * (3 - 1) = 20 and the REMAIN key with _10; unused, it gives 30 and the
                // plain key.
                var n = (single ? 1 : 10) * (fresh ? maxCount : maxCount - currentCount);
                // The count's own form, whatever the mode: "1 cheap draw", "20 cheap draws".
                var key = (fresh ? "GACHA_MODAL_CONFIRM_HUKIDASHI_COUNT" : "GACHA_MODAL_CONFIRM_HUKIDASHI_COUNT_REMAIN") + (single ? "" : "_10");
                return LocalizeManager.FormatPlural(key, n);
            case GachaFreeType.ContinueDiscount:
                return LocalizeManager.Get("GACHA_MODAL_CONFIRM_HUKIDASHI_DAILY" + masterMode.Get10Localize());
            default:
                return "";
        }
    }

    public void SetText(string text)
    {
        // Both labels are hidden first, so that after a change of language the other one does not
        // stay visible.
        SetActive(textSale1, false);
        SetActive(textSale2, false);
        var label = SaveData.Instance.userData.LanguageId == LanguageId.Japanese ? textSale1 : textSale2;
        SetText(label, text);
        SetActive(label, true);
    }

    /// <summary>
    /// The lowest number is shown. The offsets rank the groups: ten-draw continuing discount at
    /// -20000, ten-draw first discount near -15000, single continuing at -10000, single first near
    /// -5000. This order holds while max_count stays well below 5000.
    /// </summary>
    public static int GetSortNo_Discount(Mode mode, MasterMode master) => mode.GachaFreeType switch
    {
        GachaFreeType.ContinueDiscount => IsSingle(master) ? -10000 : -20000,
        GachaFreeType.FirstDiscount => GetSortNo_CountFree(mode, master),
        _ => 0,
    };

    /// <summary>
    /// Within a group, more turns left sorts earlier: a single mode with max_count 3 gives -5003
    /// when unused and -5002 after one draw.
    /// </summary>
    public static int GetSortNo_CountFree(Mode mode, MasterMode master) =>
        IsSingle(master) ? mode.count - master.max_count - 5000 : (mode.count / 10) - master.max_count - 15000;

    protected override void OnEnable()
    {
        base.OnEnable();
        uis.Add(this);
        animInOut?.In(null, bImmediate: true);
        // Runs on SceneManager rather than on this balloon, so that the timer survives when the
        // balloon that started it is disabled.
        coTextTimer ??= SceneManager.StartRoutineByInstance(TextTimer());
    }

    protected override void OnDisable()
    {
        uis.Remove(this);
        base.OnDisable();
    }

    private static bool IsSingle(MasterMode master) => master.mode_type == (int)GachaModeType.Single;


    /// <summary>
    /// Turns already taken: a ten-draw mode with a count of 20 has had 2.
    /// </summary>
    private static int Draws(Mode mode, MasterMode master) => IsSingle(master) ? mode.count : mode.count / 10;

    private static void StopRoutineOnHost(Routine? routine)
    {
        if (routine != null && SceneManager.IsExistInstance)
        {
            SceneManager.StopRoutineByInstance(routine);
        }
    }

    /// <summary>
    /// Yields at most six texts, in a fixed order: the best discount, the best count-free offer,
    /// daily single, daily ten, UR rate-up, UR Plus rate-up. Gachas that have ended are left out.
    /// </summary>
    private static IEnumerable<string> CollectTexts(int gachaId)
    {
        var discounts = new List<(Mode Mode, MasterMode Master)>();
        var countFree = new List<(Mode Mode, MasterMode Master)>();
        var (dailySingle, dailyTen, rateUpUR, rateUpURPlus) = (false, false, false, false);
        var now = GameTimer.Now;
        foreach (var gacha in GachaDataManager.gachaes.Where(gacha => (gachaId == 0 || gacha.GachaId == gachaId) && !gacha.Data.IsEnd()))
        {
            foreach (var mode in gacha.Data.mode ?? [])
            {
                if (mode == null || gacha.MasterData?.GetMode(mode.id) is not { } master)
                {
                    continue;
                }

                // Has to come before the tests below, because it may change the validity they
                // read.
                Revalidate(mode, master, now);
                // Each mode counts under one heading at most, discounts before count-free offers
                // before daily ones. Count-free offers are taken only from ten-draw modes.
                if (mode.IsCountSaleValid() || mode.IsRepeatSaleValid())
                {
                    discounts.Add((mode, master));
                }
                else if (mode.IsCountFreeRelease(false) && mode.IsCountFreeValid() && master.mode_type == (int)GachaModeType.TenCount)
                {
                    countFree.Add((mode, master));
                }
                else if (mode.IsContinueDailyValid())
                {
                    dailySingle |= IsSingle(master);
                    dailyTen |= !IsSingle(master);
                }
            }

            rateUpUR |= gacha.Data.GachaBadgeType == GachaBadgeType.RateUpUR;
            rateUpURPlus |= gacha.Data.GachaBadgeType == GachaBadgeType.RateUpURPlus;
        }

        // On an empty list FirstOrDefault gives a pair of nulls, which the pattern rejects, so no
        // text is yielded.
        if (discounts.OrderBy(pair => GetSortNo_Discount(pair.Mode, pair.Master)).FirstOrDefault() is ({ } discount, { } discountMaster))
        {
            yield return discount.GachaFreeType == GachaFreeType.FirstDiscount
                ? GetDiscountText(GachaFreeType.FirstDiscount, Draws(discount, discountMaster), discountMaster.max_count, discountMaster)
                : GetDiscountText(GachaFreeType.ContinueDiscount, 0, 0, discountMaster);
        }

        if (countFree.OrderBy(pair => GetSortNo_CountFree(pair.Mode, pair.Master)).FirstOrDefault() is ({ } free, { } freeMaster))
        {
            var f = Draws(free, freeMaster);
            // Turns left, converted to draws: a ten-draw mode with max_count 5 and 2 turns taken
            // gives (5 - 2) * 10 = 30.
            var n = (f < 1 ? freeMaster.max_count : freeMaster.max_count - f) * (IsSingle(freeMaster) ? 1 : 10);
            yield return LocalizeManager.FormatPlural(f < 1 ? "HOME_GACHA_BADGE_COUNTFREE" : "HOME_GACHA_BADGE_COUNTFREE_REMAIN", n);
        }

        if (dailySingle)
        {
            yield return LocalizeManager.Get("HOME_GACHA_BADGE_CONTINUEDAILY");
        }

        if (dailyTen)
        {
            yield return LocalizeManager.Get("HOME_GACHA_BADGE_CONTINUEDAILY_10");
        }

        if (rateUpUR)
        {
            yield return string.Format(LocalizeManager.Get("GACHA_TAB_PROBABILITY_UP"), LocalizeManager.Get("MODAL_BONUSCARD_DETAIL_RARITY_5"));
        }

        if (rateUpURPlus)
        {
            yield return string.Format(LocalizeManager.Get("GACHA_TAB_PROBABILITY_UP"), LocalizeManager.Get("MODAL_BONUSCARD_DETAIL_RARITY_6"));
        }
    }

    // As the banner view does when it shows the gacha, so that the icon says what the gacha will offer.
    private static void Revalidate(Mode mode, MasterMode master, DateTime now)
    {
        if (!mode.IsInPeriod(now))
        {
            return;
        }

        // Changes the cached record itself, so other readers of the mode see the new validity too.
        // A first discount needs count below max_count; the two continuing types must not be
        // waiting for recovery, and their end is blanked as well.
        switch (mode.GachaFreeType)
        {
            case GachaFreeType.FirstDiscount when !mode.IsValid() && mode.count < master.max_count:
                mode.is_valid = 1;
                break;
            case GachaFreeType.ContinueDaily when !mode.IsValid() && !mode.IsFreeRecoverying() && mode.IsRemaining():
            case GachaFreeType.ContinueDiscount when !mode.IsFreeRecoverying():
                (mode.is_valid, mode.end) = (1, "");
                break;
        }
    }

    private static IEnumerator TextTimer()
    {
        textViewTime = Time.Real;
        while (true)
        {
            // With no balloon enabled the last change is kept at 0, so that the next one to appear
            // need not wait out a whole turn.
            if (uis.Count == 0)
            {
                textViewTime = 0;
            }
            else if (Time.Real >= textViewTime + ChangeDuration)
            {
                // Works on a copy, because SetNextText can activate or deactivate balloons, and
                // OnEnable and OnDisable then alter the list during the loop.
                foreach (var ui in uis.ToArray())
                {
                    if (ui != null && ui.SceneObject.ActiveInHierarchy && ui.bAppIcon)
                    {
                        ui.coChangeText = SceneManager.StartRoutineByInstance(ui.SetNextText());
                    }
                }

                textViewTime = Time.Real;
            }

            yield return null;
        }
    }

    private IEnumerator SetNextText()
    {
        if (saleTexts.Count == 0)
        {
            SetActive(this, false);
            yield break;
        }

        // Wraps to the start: with three texts, index 2 is followed by 0. With one text next
        // equals the current index, so it is written again without animation.
        var next = currentIndex + 1 >= saleTexts.Count ? 0 : currentIndex + 1;
        var changes = next != currentIndex;
        SetActive(this, true);
        if (changes && animInOut != null)
        {
            yield return animInOut.Out();
            // SetForAppIcon may have emptied the list while the balloon was animating out.
            if (saleTexts.Count == 0)
            {
                yield break;
            }
        }

        // The list may also have become shorter: if next is 2 and two texts remain, the last one,
        // index 1, is shown.
        SetText(saleTexts[Math.Min(next, saleTexts.Count - 1)]);
        if (changes && animInOut != null)
        {
            yield return animInOut.In();
        }

        if (saleTexts.Count == 0)
        {
            SetActive(this, false);
            yield break;
        }

        coChangeText = null;
        // This may lie past the end of a shortened list; the next turn's wrap brings it back to 0.
        currentIndex = next;
    }
}

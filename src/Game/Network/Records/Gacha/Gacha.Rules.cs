/*
 * Decides which gachas are shown and which of their draw modes are free, discounted, recovering or
 * used up. Cache hands the answer to the gacha manager and the free gacha notice manager. The
 * TypeGacha checks ask their modes, and a mode combines its own flags and dates with the clock and
 * with its draw limit from the master data. IsRemaining and IsFreeRecoverying are the base on
 * which several of the offer checks build.
 */
using MIRLAK.App;
using MIRLAK.Data;
using MIRLAK.Gacha;

namespace MIRLAK.Network.Response;

public sealed partial class Gacha
{
    public override void Cache()
    {
        GachaDataManager.Set(this);
        FreeGachaNoticeManager.Set(this);
    }

    /// <summary>
    /// Searches across the groups and gives the first match, or null when no group has the id.
    /// </summary>
    public List.TypeGacha? Get(int gachaId) =>
        list.Rows().SelectMany(group => group.type_gacha.Rows()).FirstOrDefault(gacha => gacha.id == gachaId);

    public sealed partial class List
    {
        public sealed partial class TypeGacha
        {
            public bool IsRevival => is_revival != 0;

            public bool IsNew => is_new != 0;

            public GachaBadgeType GachaBadgeType => (GachaBadgeType)badge_type;

            /// <summary>A select gacha that can no longer be paid for is hidden until the next answer.</summary>
            public bool IsDisplay()
            {
                if (ServerDate.IsReached(select_shop_lineup_close, GameTimer.Now) && LacksSelectTicket())
                {
                    // The zero is stored, so gaining a ticket later doesn't bring the gacha back
                    // while this object is in use.
                    is_display = 0;
                }

                return is_display == 1;
            }

            public bool IsEnd() => ServerDate.IsReached(end, GameTimer.Now);

            public bool IsEventBirthday() => UserBirthdayEventDataManager.Get()?.gacha_id == id;

            /// <summary>
            /// A mode must be both in its period and free; OffersFreeDraw doesn't look at the
            /// period itself.
            /// </summary>
            public bool IsFreeContains() => mode.AnyRow(row => row.IsInPeriod(GameTimer.Now) && row.OffersFreeDraw());

            public bool IsFreeTypeContains() => mode.AnyRow(row => row.GachaFreeType != GachaFreeType.None);

            /// <summary>
            /// Looks at the discount kind, validity and period; the draw limit isn't part of this
            /// test.
            /// </summary>
            public bool IsSaleBadgeInTab() => mode.AnyRow(row =>
                row is { GachaFreeType: GachaFreeType.FirstDiscount or GachaFreeType.ContinueDiscount, is_valid: not 0 }
                && row.IsInPeriod(GameTimer.Now));

            public ModeLot? GetModeLot(int modeId) => mode_lot.FindRow(row => row.mode_id == modeId);

            /// <summary>
            /// Only a Select gacha whose first master mode has a cost can lack a ticket, and only
            /// that mode's first cost is checked. Missing master data gives false, which leaves
            /// is_display as it is; a missing item row counts as 0 held.
            /// </summary>
            private bool LacksSelectTicket() =>
                ResponseCache.MetaGetData?.GetGacha(id) is { gacha_type: (int)GachaType.Select, mode: [{ cost: [{ } ticket, ..] }, ..] }
                && (ItemDataManager.Get(ticket.item_id)?.Data?.TotalCount ?? 0) == 0;

            public sealed partial class Mode
            {
                private const int DrawsOfTenMode = 10;

                public GachaFreeType GachaFreeType => (GachaFreeType)free_type;

                private bool IsOpenNow => is_valid == 1 && IsInPeriod(GameTimer.Now);

                public bool IsInPeriod(DateTime time) => ServerDate.IsInPeriod(release, close, time);

                /// <summary>Draws remain under the mode's limit. A daily offer that would come back outside its period has none.</summary>
                public bool IsRemaining()
                {
                    if (ResponseCache.MetaGetData?.GetGachaMode(id) is not { } master)
                    {
                        return false;
                    }

                    // A maximum below 1 means no limit.
                    if (master.max_count < 1)
                    {
                        return true;
                    }

                    if (GachaFreeType == GachaFreeType.ContinueDaily && ServerDate.IsSet(end) && !IsInPeriod(End))
                    {
                        return false;
                    }

                    // The count is in single draws, so any mode but Single is divided by ten: 20
                    // draws are 2 uses, which leaves one under a maximum of 3, and 30 draws leave
                    // none.
                    var used = master.mode_type == (int)GachaModeType.Single ? count : count / DrawsOfTenMode;
                    return used < master.max_count;
                }

                /// <summary>
                /// The offer returns at end. Repeat discounts ignore the draw limit here; other
                /// kinds with no draws left count as spent, not as recovering.
                /// </summary>
                public bool IsFreeRecoverying() =>
                    ServerDate.IsAhead(end, GameTimer.Now) && (GachaFreeType == GachaFreeType.ContinueDiscount || IsRemaining());

                public bool IsValid() => is_valid == 1;

                public bool IsFirstFree() => GachaFreeType == GachaFreeType.First;

                public bool IsRepeatFree() => GachaFreeType == GachaFreeType.Continue;

                public bool IsCountFree() => GachaFreeType == GachaFreeType.Count;

                public bool IsFirstFreeValid() => IsFirstFree() && IsValid();

                public bool IsRepeatFreeValid() => IsRepeatFree() && !ServerDate.IsSet(end) && IsValid() && IsRemaining();

                public bool IsCountFreeValid() => IsCountFree() && ServerDate.IsSet(close) && IsValid();

                public bool IsCountSaleValid() => GachaFreeType == GachaFreeType.FirstDiscount && IsOpenNow && IsRemaining();

                public bool IsRepeatSaleValid() => GachaFreeType == GachaFreeType.ContinueDiscount && IsOpenNow && !IsFreeRecoverying();

                public bool IsContinueDailyValid() =>
                    GachaFreeType == GachaFreeType.ContinueDaily && IsOpenNow && !IsFreeRecoverying() && IsRemaining();

                /// <summary>
                /// Passing true for notice skips the is_view test; the close must be ahead in
                /// either case.
                /// </summary>
                public bool IsCountFreeRelease(bool notice) => ServerDate.IsAhead(close, GameTimer.Now) && (notice || is_view != 0);

                /// <summary>
                /// Discounts fall to the default, so they never count as free.
                /// </summary>
                internal bool OffersFreeDraw() => GachaFreeType switch
                {
                    GachaFreeType.First or GachaFreeType.ContinueDaily => IsValid(),
                    GachaFreeType.Continue => !IsFreeRecoverying() && IsRemaining(),
                    GachaFreeType.Count => is_valid != 0,
                    _ => false,
                };
            }
        }
    }
}

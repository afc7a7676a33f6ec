/*
 * Presents one item and builds a bar for each performer listed in its master data. Init fills the
 * item's texts, works out the sale period, and then creates the bars, which need to know whether
 * the sale has ended. The bars call back into the dialog to block one another during a press and
 * to close it. Close runs once, turning off the camera blur that Init turned on and destroying the
 * dialog after its closing clip. The static ItemText helpers hold the wording and the show and
 * hide rules for the item and its sale period.
 */
using EngineUtil;
using EngineUtil.Scene;
using MIRLAK;
using MIRLAK.App;
using MIRLAK.Common;
using MIRLAK.Data;
using MIRLAK.Localize;
using MIRLAK.Modal;
using MIRLAK.Network;
using MIRLAK.Network.Response;
using MIRLAK.Util.Sound;

namespace RoomDate;

/// <summary>
/// A present and who would like it: its picture, name and text, how many are held, until when the shop sells it, and one bar a
/// performer who can be given it, which gives it or, with none held, leads to the shop.
/// </summary>
public sealed class RoomDateItemInfoModal : UIBase
{
    /// <summary>
    /// The layer whose camera is used when the dialog's own layer has none.
    /// </summary>
    private const int ModalLayer = 5;

    [Bound] public Canvas? canvas;
    [Bound] public ClipPlayer? anim;
    [Bound] public RawImage? itemIcon;
    [Bound] public Label? textItemName;
    [Bound] public Label? textItemInfo;
    [Bound] public Label? textItemHave;
    [Bound] public SceneObject? limitObj;
    [Bound] public Label? limit01Text;
    [Bound] public Label? limit02Text;
    [Bound] public SceneObject? clockLimitObj;
    [Bound] public PushButton? backBtn;
    [Bound] public Label? backBtnText;
    [Bound] public PushButton? blackFilter;
    [Bound] public ScrollView? scroll;
    [Bound] public SceneObject? scrollArrow_L;
    [Bound] public SceneObject? scrollArrow_R;
    [Bound] public Transform? barRoot;
    [Bound] public SceneObject? barPrefab;

    public List<RoomDateItemInfoBar> barList = [];
    /// <summary>
    /// Kept from Init so that Reload can count the same item again.
    /// </summary>
    public int itemID;

    private bool isClosing;

    public void Init(MasterRoomDateItem.List roomItem, Action<int>? select, Action? shopAct, bool isShop)
    {
        itemID = roomItem.item_id;
        ItemText.Show(itemID, itemIcon, textItemName, textItemInfo, textItemHave);
        // Must run before the loop, because each bar takes the result to word its shop offer.
        var isLimitEnd = ShowSalePeriod();
        barPrefab?.SetActive(false);
        // Null when no room date response is cached; then a performer with dates to come counts as
        // not done.
        var memories = ResponseCache.CharacterGetRoomDate?.room_date.memory_box;
        foreach (var entry in roomItem.character.Rows())
        {
            if (barPrefab == null || barRoot == null || Instantiate<RoomDateItemInfoBar>(barPrefab, barRoot) is not { } bar)
            {
                continue;
            }

            bar.SceneObject.SetActive(true);
            // IsDone needs every date in the memory box: with dates 11 and 12 and a memory of 11
            // alone, the present can still be given.
            bar.Init(itemID, entry.character_id, IsDone(entry, memories), select, () => StartRoutine(Close()), shopAct, isShop, isLimitEnd, TapBlock, scroll);
            barList.Add(bar);
        }

        if (scroll != null)
        {
            scroll.ValueChanged.AddListener(ArrowCheck);
        }

        // Called once by hand, since the listener answers changes of the scroll position and the
        // arrows need a state before the first one.
        ArrowCheck(Vector2.Zero);
        canvas?.Camera = SceneManager.GetCurrentCamera((int)SceneObject.Layer) ?? SceneManager.GetCurrentCamera(ModalLayer);
        CameraBlur.Instance?.SetEnable();
        anim?.Play("Wid_In");
        SetButtonListener(backBtn, () =>
        {
            SePlayer.PlaySE(SeId.Cancel);
            StartRoutine(Close());
        });
        SetText(backBtnText, LocalizeManager.Get("ROOMDATE_ITEM_MODAL_CLOSE_BTN"));
        SetButtonListener(blackFilter, () => StartRoutine(Close()));
    }

    /// <summary>A performer has had every date that the item leads to with them; an entry without dates counts as done.</summary>
    public static bool IsDone(MasterRoomDateItem.List.Character entry, MIRLAK.Network.Response.RoomDate.MemoryBox[]? memories) =>
        entry.room_date is not { Length: > 0 } dates
        || (memories != null && dates.All(date => memories.AnyRow(memory => memory.room_date_id == date.room_date_id)));

    public void SetSortingOrder(int sortingOrder) => canvas?.SortingOrder = sortingOrder;

    /// <summary>Rewrites the held count.</summary>
    public void Reload() => SetText(textItemHave, ItemText.HaveText(itemID));

    /// <summary>
    /// The pressed bar passes its own id and is left out, so it keeps receiving the pointer events
    /// that end its press.
    /// </summary>
    public void TapBlock(int removeChara, bool isBlock)
    {
        foreach (var bar in barList.Where(bar => bar.charaId != removeChara))
        {
            bar.Block(isBlock);
        }
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        BackButtonManager.SetBackAction(BackKey);
    }

    protected override void OnDisable()
    {
        BackButtonManager.DelBackAction(BackKey);
        base.OnDisable();
    }

    /// <summary>The sale lineup of an item that runs longest, among those the player's shop shows; and whether any master shop sells it.</summary>
    public static (Shop.List.Lineup? Lineup, bool IsSold) SearchLineup(int itemId)
    {
        // Walks the master shops for lineups that reward the item, then looks up each one in the
        // player's shop list. An item found in the master data but not shown to the player gives
        // (null, true), which ShowSalePeriod reads as ended.
        var (best, sold) = ((Shop.List.Lineup?)null, false);
        foreach (var shop in (ResponseCache.MetaGetData?.master_shop.list).Rows())
        {
            foreach (var lineup in shop.lineup.Rows().Where(lineup => lineup.reward_item.AnyRow(reward => reward.item_id == itemId)))
            {
                sold = true;
                // The same lineup in the player's own shop list, matched by shop id and lineup id
                // and marked for display.
                var shown = ResponseCache.ShopGetList?.shop.list.FindRow(row => row.id == shop.shop_id)?.lineup
                    .FindRow(row => row.id == lineup.lineup_id && row.is_display == 1);
                // The later end wins, and the first one stays on a tie. An unset end counts as
                // now: among ends in 2 hours, unset and in 5 hours, the last is taken.
                if (shown != null && (best == null || CloseOf(shown) > CloseOf(best)))
                {
                    best = shown;
                }
            }
        }

        return (best, sold);
    }

    /// <summary>The end of a sale; an empty or unreadable one is now.</summary>
    public static DateTime CloseOf(Shop.List.Lineup lineup) => ServerDate.IsSet(lineup.close) ? lineup.Close : GameTimer.Now;

    /// <summary>
    /// Whether the sale has ended, and how it is shown. The end and the time left are both judged on the game's clock, so that the two
    /// never disagree near the end.
    /// </summary>
    private bool ShowSalePeriod()
    {
        // With nowhere to show the period, the sale is reported as not ended and no search is
        // made.
        if (limitObj == null)
        {
            return false;
        }

        var (lineup, sold) = SearchLineup(itemID);
        var now = GameTimer.Now;
        if (lineup == null)
        {
            // Sold by a master shop but no longer shown to the player means ended; an item that no
            // shop sells has no period to show.
            if (sold)
            {
                ItemText.ShowEnded(limitObj, limit01Text, limit02Text, clockLimitObj);
                return true;
            }

            limitObj.SetActive(false);
            return false;
        }

        // A lineup without an end date has no time left to tell, so the whole period display is
        // hidden.
        if (!ServerDate.IsSet(lineup.close))
        {
            limitObj.SetActive(false);
            return false;
        }

        // Strictly earlier than now: a sale ending at this very moment still shows as running,
        // with 0 hours left.
        if (lineup.Close < now)
        {
            ItemText.ShowEnded(limitObj, limit01Text, limit02Text, clockLimitObj);
            return true;
        }

        ItemText.ShowRunning(lineup.Close - now, limitObj, limit01Text, limit02Text, clockLimitObj);
        return false;
    }

    private void BackKey() => StartRoutine(Close());

    /// <summary>
    /// Shared by the back button, the back key, the backdrop and the bars; isClosing lets the first
    /// call through and ends later ones.
    /// </summary>
    private IEnumerator Close()
    {
        if (isClosing)
        {
            yield break;
        }

        isClosing = true;
        CameraBlur.Instance?.SetDisable();
        if (anim != null && anim.Play("Wid_Out"))
        {
            // Checked again each frame, because the clip player may be destroyed while the
            // coroutine waits.
            while (anim != null && anim.IsPlaying)
            {
                yield return null;
            }
        }

        barList.ForEach(bar => bar.SceneObject.SetActive(false));
        Destroy(SceneObject);
    }

    /// <summary>The side arrows tell that more performers lie left or right.</summary>
    private void ArrowCheck(Vector2 _)
    {
        if (scroll == null || scroll.Content == null)
        {
            return;
        }

        var bars = barList.Where(bar => bar != null).ToList();
        // Without bars, or when the content is narrower than the viewport, there is nothing to
        // scroll to.
        if (bars.Count == 0 || scroll.Viewport.Width > scroll.Content.Width)
        {
            scrollArrow_L?.SetActive(false);
            scrollArrow_R?.SetActive(false);
            return;
        }

        // World coordinates make the edges of the viewport and the bars comparable although their
        // parents differ.
        var (viewLeft, viewRight) = Edges(scroll.Viewport);
        var (firstLeft, firstRight) = Edges(bars[0].RectTransform);
        var (lastLeft, lastRight) = Edges(bars[^1].RectTransform);
        // The points lie a quarter of a bar in from its inner edge. With a first bar from 0 to 100
        // the point is 75, so the left arrow shows once the view starts beyond 75; with a last bar
        // from 400 to 500 it is 425, so the right arrow shows while the view ends before 425.
        scrollArrow_L?.SetActive(((3 * firstRight) + firstLeft) / 4 < viewLeft);
        scrollArrow_R?.SetActive((lastRight + (3 * lastLeft)) / 4 > viewRight);
    }

    private static (float Left, float Right) Edges(RectTransform rect)
    {
        Span<Vector3> corners = stackalloc Vector3[4];
        rect.GetWorldCorners(corners);
        return (corners[0].X, corners[2].X);
    }
}

/// <summary>What both present dialogs show of an item: its picture, name, text, the count held and the sale period.</summary>
public static class ItemText
{
    /// <summary>
    /// From this many hours on, LimitText counts whole days: 71 hours give 2 days, while 47.9 hours
    /// give 47 hours. Both round down.
    /// </summary>
    private const int DayKeyHours = 48;
    private const char NoBreakSpace = '\u00A0';

    public static void Show(int itemId, RawImage? icon, Label? name, Label? info, Label? have)
    {
        // An unknown item, or master data not yet cached, leaves name and text empty and the icon
        // hidden; the held count is still written.
        var master = ResponseCache.MetaGetData?.master_item.list.FindRow(item => item.item_id == itemId);
        UIBase.SetText(name, master?.title ?? "");
        var detail = master?.detail ?? "";
        // Japanese text gets no-break spaces, so that a line isn't wrapped at a space.
        UIBase.SetText(info, SaveData.Instance.userData.LanguageId == LanguageId.Japanese ? detail.Replace(' ', NoBreakSpace) : detail);
        UIBase.SetText(have, HaveText(itemId));
        if (icon == null)
        {
            return;
        }

        icon.SceneObject.SetActive(false);
        if (master != null)
        {
            GeneralImageManager.Load(master.ItemIconPath, picture =>
            {
                // The icon may be gone by the time the picture arrives, or the picture may be
                // missing; in either case nothing is shown.
                if (picture != null && icon != null)
                {
                    icon.Texture = picture;
                    icon.SceneObject.SetActive(true);
                }
            });
        }
    }

    public static string HaveText(int itemId) =>
        string.Format(LocalizeManager.Get("ROOMDATE_ITEM_MODAL_HAVE_NUM"), ItemDataManager.TotalCountByItemId(itemId).ToString(System.Globalization.CultureInfo.InvariantCulture));

    /// <summary>Two days or more count in days, less in whole hours.</summary>
    public static string LimitText(TimeSpan left) =>
        left.TotalHours >= DayKeyHours
            ? string.Format(LocalizeManager.Get("ROOMDATE_ITEM_MODAL_LIMIT_DAY"), left.Days)
            : string.Format(LocalizeManager.Get("ROOMDATE_ITEM_MODAL_LIMIT_TIME"), (int)left.TotalHours);

    /// <summary>
    /// Sets the visibility of the same objects as ShowRunning, so either state can replace the
    /// other without leftovers.
    /// </summary>
    public static void ShowEnded(SceneObject limit, Label? heading, Label? left, SceneObject? clock)
    {
        limit.SetActive(true);
        UIBase.SetText(heading, LocalizeManager.Get("ROOMDATE_ITEM_MODAL_END"));
        UIBase.SetActive(left, false);
        clock?.SetActive(false);
    }

    public static void ShowRunning(TimeSpan remaining, SceneObject limit, Label? heading, Label? left, SceneObject? clock)
    {
        limit.SetActive(true);
        UIBase.SetText(heading, LocalizeManager.Get("ROOMDATE_ITEM_MODAL_LIMIT_TITLE"));
        UIBase.SetActive(left, true);
        UIBase.SetText(left, LimitText(remaining));
        clock?.SetActive(true);
    }
}

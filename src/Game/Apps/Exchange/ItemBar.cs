/*
 * Draws one lineup of the exchange as a row and works out whether it can be traded. Init builds
 * the pictures and title once, then calls UpdateItem, which can be called again with fresh server
 * data to redo the buttons, limit, held count and price. Those all rest on two records: Lineup,
 * the player's state from the server, and MasterLineup, the fixed terms found by the same id.
 * IsSoldOut and IsCanBuy choose between two sets of button and cost widgets, and OnFrame keeps the
 * boost badges current. Trading itself is left to the owner through OnSelect.
 */
using MIRLAK.App;
using MIRLAK.CardCutin;
using MIRLAK.Network.Response;
using MIRLAK;
using MIRLAK.Common;
using MIRLAK.Common.Item;
using MIRLAK.Data;
using MIRLAK.Localize;
using MIRLAK.Modal;
using MIRLAK.Network;
using MIRLAK.Shop.UI;
using MIRLAK.Util.Sound;
using Lineup = MIRLAK.Network.Response.Shop.List.Lineup;
using MasterLineup = MIRLAK.Network.Response.MasterShop.List.Lineup;

namespace SpecialExchange;

/// <summary>One lineup: what it gives, how many the player holds, its cost, limit and sale, its event boost, and the button that trades.</summary>
public class ItemBar : UIBase
{
    /// <summary>
    /// Tests against it are written as greater than TopSkillLevel - 1, which for whole levels means
    /// 5 or more.
    /// </summary>
    public const int TopSkillLevel = 5;
    /// <summary>
    /// Caps the number displayed, not the number held.
    /// </summary>
    private const int MaxHeld = 99_999_999;
    private const int TitleLines = 2;
    private static readonly Color ToppedColor = new(250 / 255f, 63 / 255f, 63 / 255f, 1);

    [Bound] private SceneObject? cardSTemplate;
    [Bound] private SceneObject? cardPartsSTemplate;
    [Bound] private SceneObject? itemSTemplate;
    [Bound] private SceneObject? cardInfoModalTemplate;
    [Bound] private Transform? transItemRoot;
    [Bound] private Label? textTitle;
    [Bound] private Label? textLimit;
    [Bound] private PushButton? buttonBuy;
    [Bound] private PushButton? buttonOut;
    [Bound] private ProductCostUI? buyNormalCostUI;
    [Bound] private ProductCostUI? outNormalCostUI;
    [Bound] private SaleProductCostUI? buySaleCostUI;
    [Bound] private SaleProductCostUI? outSaleCostUI;
    [Bound] private Label? textHave;
    [Bound] private SceneObject? goSoldOut;
    [Bound] private Label? textSoldOut;
    [Bound] private SceneObject? goSaleMark;
    [Bound] private Label? textSale;
    [Bound] private SceneObject? goOriginalUi;
    [Bound] private SceneObject? goBirthdayBoost;
    [Bound] private SceneObject? goCardBoost;
    [Bound] private Label[] textBoostEventNames = [];

    public Action<ItemBar>? OnSelect { get; set; }

    public Action? OnOpenModal { get; set; }

    public Action? OnCloseModal { get; set; }

    public Lineup? Lineup { get; private set; }

    public MasterLineup? MasterLineup { get; private set; }

    public bool IsSale => MasterLineup?.repurchase_cost is { Length: > 0 };

    /// <summary>
    /// Needs both a card id and a type of 1 or 2. When it is false, the sold-out test ignores skill
    /// level and the held count looks at the reward item instead.
    /// </summary>
    private bool IsCard => MasterLineup is { card_id: not 0, card_type: 1 or 2 };

    /// <summary>The event that boosts a card, and whether it is an event (1) or a performer's birthday (2); 0 when none does.</summary>
    public static int GetBoostEvent(int cardId, out int eventType)
    {
        eventType = 0;
        // Read once, so both loops judge their entries against the same moment.
        var now = GameTimer.Now;
        foreach (var held in EventDataManager.All)
        {
            // Skips events with no boosted cards, those in one of the listed states, and those
            // past their end. An empty end string means there is no end to check.
            if (held.Data is not { } data || data.hunt?.card_boost is not { } boosts || data.status is 0 or (int)EventStatus.RevivalRelease or (int)EventStatus.RevivalClose
                || (data.end != "" && now >= data.End))
            {
                continue;
            }

            if (boosts.Any(boost => boost.id == cardId))
            {
                eventType = 1;
                return data.id;
            }
        }

        // Reached when no event matched, so a card boosted by both reports the event and type 1.
        foreach (var birthday in BirthdayCelebrate.DataManager.AllDatas)
        {
            if (birthday.card_boost is not { } boosts || (birthday.close != "" && now >= birthday.Close))
            {
                continue;
            }

            if (boosts.Any(boost => boost.id == cardId))
            {
                eventType = 2;
                return birthday.id;
            }
        }

        return 0;
    }

    public void Init(Lineup lineup)
    {
        Lineup = lineup;
        SceneObject.Name = $"Lineup_{lineup.id}";
        SetText(textTitle, "");
        // The marks start hidden because the steps below switch them on under conditions, and a
        // lineup without master data returns early.
        SetActive(goSaleMark, false);
        SetActive(goCardBoost, false);
        SetActive(goBirthdayBoost, false);
        SetText(textSoldOut, LocalizeManager.Get("SPECIALEXCHANGE_SOLDOUT"));
        MasterLineup = ResponseCache.MetaGetData?.GetLineupMaster(lineup.id);
        if (MasterLineup is not { } master)
        {
            return;
        }

        if (master.card_id != 0)
        {
            SetCard(master.card_id);
        }

        // Runs after the card branch, so a lineup with both shows both pictures, and the item's
        // title replaces the card's name.
        if (master.reward_item is [var reward, ..] && ItemDataManager.Get(reward.item_id) is { } item)
        {
            if (item.ItemType == (int)ItemType.CardFragment)
            {
                SetFragment(item, reward.count);
            }
            else
            {
                SetItem(item, reward.count);
            }

            if (item.MasterData is { } itemMaster)
            {
                SetTitle(itemMaster.title);
            }
        }

        SetButtonListener(buttonBuy, () => OnSelect?.Invoke(this));
        SetButtonInteractable(buttonOut, false);
        UpdateItem(lineup);
    }

    /// <summary>
    /// Refreshes an existing row without cloning its pictures again. Both records are replaced
    /// before anything is computed, since the methods below read them from the properties.
    /// </summary>
    public void UpdateItem(Lineup lineup)
    {
        Lineup = lineup;
        MasterLineup = ResponseCache.MetaGetData?.GetLineupMaster(lineup.id);
        if (MasterLineup is null)
        {
            return;
        }

        var soldOut = IsSoldOut();
        // Exactly one of the two buttons is shown. A row that is merely too expensive gets the
        // inactive button without the sold-out sign.
        var canBuy = IsCanBuy() && !soldOut;
        SetActive(buttonBuy, canBuy);
        SetActive(buttonOut, !canBuy);
        SetActive(goSoldOut, soldOut);
        SetLimit();
        SetHaveNum();
        // The cost goes first: SetCost switches the normal price on, and SetSale switches that
        // same widget off again when it has a sale price to show.
        SetCost(canBuy ? buyNormalCostUI : outNormalCostUI);
        SetSale(canBuy ? buySaleCostUI : outSaleCostUI, canBuy ? buyNormalCostUI : outNormalCostUI);
    }

    public bool IsSoldOut()
    {
        if (MasterLineup is not { } master || Lineup is not { } lineup)
        {
            return false;
        }

        // A limit of 0 means unlimited. With a limit of 3 and 3 bought, 0 remain and the row is
        // sold out; with 2 bought, 1 remains. A card already at the top skill level is sold out
        // whatever the limit says.
        return (master.limit_count > 0 && master.limit_count - lineup.BuyCount() < 1) || (IsCard && IsTopped(master.card_id));
    }

    /// <summary>Whether the player holds a card of this number at the top skill level, the character card or the memory card alike.</summary>
    private static bool IsTopped(int cardId) =>
        SkillLevel(CardDataManager.GetCharaCardByCardID(cardId)?.charaCard) > TopSkillLevel - 1
        || (CardDataManager.GetMemoryCardByCardID(cardId)?.memoryCard?.skill_level ?? 0) > TopSkillLevel - 1;

    /// <summary>
    /// The first passive skill's level wins over the card's own skill_level, which serves when the
    /// passive list is null or empty. No card counts as level 0.
    /// </summary>
    private static int SkillLevel(CharaCard.List? card) => card is null ? 0 : card.passive_skill is [var first, ..] ? first.lv : card.skill_level;

    /// <summary>
    /// Weighs the player's balance and the remaining count; the skill level of a held card is left
    /// to IsSoldOut, so callers need both answers. An unknown cost item means no trade.
    /// </summary>
    public bool IsCanBuy()
    {
        if (MasterLineup is not { } master || Lineup is not { } lineup || ItemDataManager.Get(master.cost_item_id) is not { } cost)
        {
            return false;
        }

        // A negative sale cost stands for no sale and falls back to the normal cost, while 0 is
        // accepted as a real price. With a normal cost of 100, a result of 60 asks for 60 and a
        // result of -1 asks for 100.
        var price = master.GetSaleCost(lineup.buy_count) is var sale and >= 0 ? sale : master.cost_count;
        return cost.Data.TotalCount >= price && (master.limit_count < 1 || master.limit_count - lineup.BuyCount() > 0);
    }

    public void SetLimit()
    {
        // The limit shows down to a remaining count of 0. An unlimited lineup, or a count below 0,
        // hides the label.
        if (MasterLineup is { limit_count: >= 1 } master && Lineup is { } lineup && master.limit_count - lineup.BuyCount() is var remaining and >= 0)
        {
            SetActive(textLimit, true);
            SetText(textLimit, string.Format(LocalizeManager.Get("SPECIALEXCHANGE_LIMIT"), remaining));
        }
        else
        {
            SetActive(textLimit, false);
        }
    }

    public void SetHaveNum()
    {
        if (MasterLineup is not { } master)
        {
            return;
        }

        if (IsCard)
        {
            // A level below 1 is read as the card not being held.
            var level = SceneSpecialExchange.HeldSkillLevel(master.card_id);
            SetText(textHave, level < 1
                ? LocalizeManager.Get("SPECIALEXCHANGE_HAVE_NO_CARD")
                : string.Format(LocalizeManager.Get("SPECIALEXCHANGE_HAVE_CARD"), level, TopSkillLevel));
            if (textHave != null && level > TopSkillLevel - 1)
            {
                textHave.Color = ToppedColor;
            }

            return;
        }

        // Id 0 stands in when there is no reward, and the label is left as it was if no master
        // item is found for it.
        var itemId = master.reward_item is [var reward, ..] ? reward.item_id : 0;
        if (ResponseCache.GetMasterItem(itemId) is not { } item)
        {
            return;
        }

        // Fragments are counted in the card data and other items in the item data; either one
        // missing counts as 0.
        var held = item.item_type == (int)ItemType.CardFragment
            ? CardDataManager.GetCardFragmentByItemId(itemId)?.fragment.have_num ?? 0
            : ItemDataManager.Get(itemId)?.Data.TotalCount ?? 0;
        SetText(textHave, string.Format(LocalizeManager.Get("SPECIALEXCHANGE_HAVE_ITEM"), Math.Min(held, MaxHeld)));
    }

    public void SetCost(ProductCostUI? costUI)
    {
        if (MasterLineup is { } master && costUI != null)
        {
            SetActive(costUI, true);
            costUI.Init(master.cost_item_id, master.cost_count, null, false);
        }
    }

    /// <summary>The sale mark reads from the first repurchase step on ("1st", "2nd", "3rd", "4th"...), and the price shows before and after.</summary>
    public void SetSale(SaleProductCostUI? saleUI, ProductCostUI? costUI)
    {
        SetActive(saleUI, false);
        if (MasterLineup is not { repurchase_cost: { Length: > 0 } steps } master || Lineup is not { } lineup || IsSoldOut())
        {
            return;
        }

        SetActive(goSaleMark, true);
        // The lowest step decides the wording, whatever order the server sent. Steps are counted
        // from 0 and shown from 1: a lowest step of 0 gives "1st", 1 gives "2nd" and 3 gives
        // "4th". The replacement touches just the "{0}st" pattern, so a translation without it
        // passes through unchanged.
        var n = steps.OrderBy(step => step.buy_count).First().buy_count;
        var text = LocalizeManager.Get("SPECIALEXCHANGE_SALE_TEXT");
        text = n switch
        {
            1 => text.Replace("{0}st", "{0}nd"),
            2 => text.Replace("{0}st", "{0}rd"),
            _ when n + 1 > 3 => text.Replace("{0}st", "{0}th"),
            _ => text,
        };
        SetText(textSale, string.Format(text, n + 1));
        // The sale price is shown from 1 up. At 0 or below the normal cost that SetCost switched
        // on remains, and the mark above still stands.
        if (master.GetSaleCost(lineup.buy_count) is var after and >= 1 && saleUI != null)
        {
            SetActive(saleUI, true);
            SetActive(costUI, false);
            saleUI.Init(master.cost_item_id, master.cost_count, after, false);
        }
    }

    /// <summary>
    /// Looks the number up as a character card and as a memory card, and the character card wins if
    /// both exist. If neither does, the picture stays unfilled and the title is empty.
    /// </summary>
    public void SetCard(int cardId)
    {
        var chara = CardDataManager.GetCharaCardByCardID_NoUser(cardId, 1);
        var memory = CardDataManager.GetMemoryCardByCardID_NoUser(cardId, 1);
        if (cardSTemplate == null || Instantiate<CardSUI>(cardSTemplate, transItemRoot) is not { } card)
        {
            return;
        }

        card.SceneObject.SetActive(true);
        var name = "";
        if (chara.master_charaCard is { } charaMaster)
        {
            // The click passes just the kind that was found, which OpenCardDetail uses to pick the
            // data for its dialog.
            card.Init(chara.charaCard, -1, () => OpenCardDetail(chara, null), IsNoUser: true, count: 0);
            name = charaMaster.card_name;
        }
        else if (memory.master_memoryCard is { } memoryMaster)
        {
            card.Init(memory.memoryCard, -1, () => OpenCardDetail(null, memory), IsNoUser: true, count: 0);
            name = memoryMaster.card_name;
        }

        // The card is a specimen at level 1, not one the player owns, so its level is hidden.
        card.VisibleCardLevel(false);
        SetTitle(name);
    }

    public void SetFragment(ItemDataManager.ItemData item, int count) =>
        ExchangeIcons.Fragment(cardPartsSTemplate, transItemRoot, item, count, () => OnOpenModal?.Invoke(), () => OnCloseModal?.Invoke());

    public void SetItem(ItemDataManager.ItemData item, int count) =>
        ExchangeIcons.Item(itemSTemplate, transItemRoot, item, count, () => OnOpenModal?.Invoke(), () => OnCloseModal?.Invoke());

    public void ViewEventBoost()
    {
        // The call fills type before the result is tested, so the branch below can pick the badge
        // by it. An id of 0 means no boost and falls through to hiding both badges, as does an
        // event without master data.
        if (MasterLineup is { card_id: not 0 } master && GetBoostEvent(master.card_id, out var type) is > 0 and var eventId)
        {
            goOriginalUi?.Transform.SetAsLastSibling();
            if (ResponseCache.MetaGetData?.GetMasterEventFromId(eventId) is { } found)
            {
                foreach (var label in textBoostEventNames)
                {
                    SetText(label, found.title);
                }

                SetActive(goCardBoost, type == 1);
                SetActive(goBirthdayBoost, type == 2);
                return;
            }
        }

        SetActive(goCardBoost, false);
        SetActive(goBirthdayBoost, false);
    }

    public void OpenCardDetail(CardDataManager.CharaCardData? chara, CardDataManager.MemoryCardData? memory)
    {
        // The sound comes before the checks, so a press is heard even if no dialog can be opened.
        SePlayer.PlaySE(SeId.Select);
        if (cardInfoModalTemplate == null || (chara is null && memory is null) || Instantiate<CardInfoModal>(cardInfoModalTemplate) is not { } dialog)
        {
            return;
        }

        // The time-limit check rests while the card's details stand: the dialog's close gives it back, or its going if it never answers,
        // whichever flow opened it.
        MIRLAK.Launcher.Launcher.Enable = false;
        // The owner is told before the dialog is filled, and the matching OnCloseModal comes from
        // the dialog's close callback.
        OnOpenModal?.Invoke();
        HeldSwitch.HandOver(dialog);
        // The cast gives both kinds a common type, so whichever of the two isn't null is handed
        // over.
        dialog.Init((OwnedCardData?)chara ?? memory, () =>
        {
            MIRLAK.Launcher.Launcher.Enable = true;
            OnCloseModal?.Invoke();
        }, null, isRewardInfo: true, useTeamDataSin: false);
    }

    /// <summary>
    /// Checked each frame, so a badge disappears by itself once its event or birthday passes its
    /// end, without a refresh of the row.
    /// </summary>
    protected override void OnFrame() => ViewEventBoost();

    private void SetTitle(string title)
    {
        if (textTitle != null)
        {
            // Shortens by the label's present width and the line limit, so a title set before the
            // label has its final size would be cut for the wrong width.
            SetText(textTitle, MessageUtility.GetEllipsis(title, textTitle, textTitle.RectTransform.Rect.Width, float.MaxValue, TitleLines));
        }
    }
}

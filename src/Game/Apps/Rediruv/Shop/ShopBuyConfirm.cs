/*
 * Runs the purchase sheet for one lineup. Init looks the lineup up, fills the part for a comment
 * or an effect and shows the sheet; OnBuy checks closing time and funds, then starts Buying, which
 * trades with the server, fetches the shop list again and records the new item. Each way out goes
 * through Close, which passes the result to the callback given to Init: true after a successful
 * trade, false for back, click, downward swipe or a good whose time is over. LoadEffectPicture is
 * static and also serves the shop's effect items.
 */
using EngineUtil;
using EngineUtil.Scene;
using MIRLAK;
using MIRLAK.Common;
using MIRLAK.Data;
using MIRLAK.Localize;
using MIRLAK.Network;
using MIRLAK.Network.Api;
using MIRLAK.Network.Response;
using MIRLAK.Shop;
using MIRLAK.Util.Sound;
using Sound;
using UI;

namespace Rediruv;

/// <summary>Asks whether to buy a word or an effect, buys it and adds it to what the player owns at once.</summary>
public sealed class ShopBuyConfirm : WindowBase
{
    /// <summary>
    /// The item_type for which FillPrice reads the gem total and words the question with an amount
    /// instead of the item's title.
    /// </summary>
    private const int PaidCurrency = 1;

    [Bound] private Label? m_titleText;
    [Bound] private Label? m_confirmText;
    [Bound] private Label? m_costNameText;
    [Bound] private Label? m_costText;
    [Bound] private Label? m_heldNameText;
    [Bound] private Label? m_heldText;
    [Bound] private TextButton? m_decideButton;
    [Bound] private SwipeEvent? m_swipeEvent;
    [Bound] private SwipeEvent? m_swipeOnly;
    [Bound] private Shop? m_shopTab;
    [Bound] private SceneObject? m_effectRoot;
    [Bound] private Label? m_effectNameText;
    [Bound] private RawImage? m_effectIcon;
    [Bound] private SceneObject? m_commentRoot;
    [Bound] private Label? m_commentNameText;

    private Action<bool>? m_onCloseEvent;
    /// <summary>
    /// Handle of the bundle load, kept so that a later load or OnDestroy can stop it.
    /// </summary>
    private Routine? m_loadRoutine;
    private ShopDataManager.LineupData? m_data;
    private bool m_isEffect;
    /// <summary>
    /// The effect or comment id that Buying records, as m_isEffect tells; 0 when no master row
    /// matches the reward.
    /// </summary>
    private int m_id;

    /// <summary>A lineup's effect picture: a downloaded one when the lineup names it, else the effect's own from its bundle.</summary>
    public static Routine? LoadEffectPicture(MasterShop.List.Lineup? lineup, RawImage? icon, Routine? running)
    {
        if (lineup == null || icon == null)
        {
            // The caller stores whatever is returned as its handle, so a load already running must
            // be handed back, not dropped.
            return running;
        }

        var path = lineup.GetRediruvEffectImagePath();
        if (!string.IsNullOrEmpty(lineup.image))
        {
            // Hidden until the texture arrives, so the icon does not show the picture of the good
            // before it. If the load gives none, it stays hidden.
            SetActive(icon, false);
            GeneralImageManager.Load(path, texture =>
            {
                if (texture != null && icon != null)
                {
                    icon.Texture = texture;
                    SetActive(icon, true);
                }
            }, GeneralImageManager.LoadType.LoadOrDownload, "");
            return running;
        }

        // The older load would otherwise finish later and could put its picture over the new one.
        if (running != null)
        {
            SceneManager.StopRoutineByInstance(running);
        }

        return SceneManager.StartRoutineByInstance(LoadFromBundle(path, icon));
    }

    public void Init(int lineupId, Action<bool>? onCloseEvent)
    {
        m_onCloseEvent = onCloseEvent;
        // The sheet is reused for both kinds, so both parts are hidden before one is chosen.
        SetActive(m_effectRoot, false);
        SetActive(m_commentRoot, false);
        m_data = ShopDataManager.GetLineup(lineupId);
        m_isEffect = false;
        var master = m_data?.MasterData;
        // Only the first reward counts: its collection id is the key to the comment or effect
        // master row below. Without rewards it is 0.
        var rewardCollection = master?.reward_collection.Rows().FirstOrDefault()?.collection_id ?? 0;
        if (master?.IsRediruvComment() == true)
        {
            SetActive(m_commentRoot, true);
            SetText(m_commentNameText, master.lineup_title);
            SetText(m_titleText, LocalizeManager.Get("REDIRUV_SHOP_BUY_CONFIRM_COMMENT"));
            m_id = ResponseCache.MetaGetData?.master_tiktok_comment.list.FindRow(row => row.collection_id == rewardCollection)?.tiktok_comment_id ?? 0;
        }
        else if (master?.IsRediruvEffect() == true)
        {
            m_isEffect = true;
            SetActive(m_effectRoot, true);
            SetText(m_effectNameText, master.lineup_title);
            SetText(m_titleText, LocalizeManager.Get("REDIRUV_SHOP_BUY_CONFIRM_EFFECT"));
            m_loadRoutine = LoadEffectPicture(master, m_effectIcon, m_loadRoutine);
            m_id = ResponseCache.MetaGetData?.master_tiktok_effect.list.FindRow(row => row.collection_id == rewardCollection)?.tiktok_effect_id ?? 0;
        }
        else
        {
            // An unknown lineup, or one of neither kind, is reported as not bought before the
            // sheet is shown or a back action is set.
            onCloseEvent?.Invoke(false);
            return;
        }

        FillPrice(master);
        SetActive(SceneObject, true);
        m_animation?.In();
        // Paired with DelItemBackAction in Close, which takes the same handler out again.
        BackButtonManager.SetBackAction(OnBack);
    }

    public void OnBuy()
    {
        if (m_data?.MasterData is not { } master)
        {
            return;
        }

        // The sheet can stay open past the closing time, so the time is checked again at the
        // press. ResetData then fetches the list anew and rebuilds both tabs.
        if (m_data.Data.IsCloseTimeOver())
        {
            ToastCommonManager.SetToastCommon(LocalizeManager.Get("REDIRUV_SHOP_TIME_OVER"));
            Close(false);
            m_shopTab?.ResetData();
            return;
        }

        if (ItemDataManager.IsEnough(master.cost_item_id, master.cost_count))
        {
            SceneManager.StartRoutineByInstance(Buying(master));
            return;
        }

        SePlayer.PlaySE(SeId.Select);
        // With too little of the currency only the notice appears; the sheet stays open.
        ToastCommonManager.SetToastCommon(string.Format(LocalizeManager.Get("SHOP_SHORTAGE_NOTICE"), ItemDataManager.Get(master.cost_item_id)?.MasterData?.title));
    }

    public void Close(bool bought)
    {
        BackButtonManager.DelItemBackAction(OnBack);
        if (m_animation == null)
        {
            Closed();
            return;
        }

        // The callback waits for the closing animation; without an animation it runs at once.
        m_animation.Out(Closed);

        void Closed()
        {
            m_onCloseEvent?.Invoke(bought);
            SetActive(SceneObject, false);
        }
    }

    public void OnBack() => Close(false);

    public void OnClick(PointerEvent pointer) => Close(false);

    public void OnSwiped(SwipeEvent.EMoveDirection direction)
    {
        if (direction == SwipeEvent.EMoveDirection.eDown)
        {
            Close(false);
        }
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        m_swipeEvent?.OnClickEvent = OnClick;
        m_swipeEvent?.OnMoveEvent = OnSwiped;
        m_swipeOnly?.OnMoveEvent = OnSwiped;
        m_decideButton?.Init(LocalizeManager.Get("REDIRUV_SHOP_BUY_BUTTON"), OnBuy);
    }

    protected override void OnDestroy()
    {
        if (m_loadRoutine != null)
        {
            SceneManager.StopRoutineByInstance(m_loadRoutine);
        }

        base.OnDestroy();
    }

    private static IEnumerator LoadFromBundle(string bundle, RawImage icon)
    {
        SetActive(icon, false);
        // The asset name is what follows the last slash: "a/b/c" gives "c". Without a slash
        // LastIndexOf gives -1, so the cut starts at 0 and the whole text is used.
        var load = AssetBundles.Manager.LoadAsset(bundle, bundle[(bundle.LastIndexOf('/') + 1)..], typeof(Texture), RediruvManager.AssetBundleTagName);
        yield return load;
        if (load.Error == AssetBundles.AssetBundleError.None && load.GetAsset<Texture>() is { } picture && icon != null)
        {
            icon.Texture = picture;
            SetActive(icon, true);
        }
    }

    private void FillPrice(MasterShop.List.Lineup master)
    {
        var item = ItemDataManager.Get(master.cost_item_id);
        var paid = item?.MasterData?.item_type == PaidCurrency;
        SetText(m_confirmText, paid
            ? string.Format(LocalizeManager.Get("SHOP_MODAL_BUY_MESSAGE_02"), master.cost_count)
            : string.Format(LocalizeManager.Get("SHOP_MODAL_BUY_MESSAGE"), item?.MasterData?.title));
        // Gems are counted by their own total, any other currency by its item id.
        var have = paid ? ItemDataManager.GemCardTotalCount : ItemDataManager.TotalCountByItemId(master.cost_item_id);
        SetText(m_costNameText, LocalizeManager.Get("COMMON_SHOP_PAY_TEXT"));
        // With 1500 held, a cost of 1200 shows as "1,200"; with 1000 held, the warning text takes
        // its place.
        SetText(m_costText, have >= master.cost_count
            ? master.cost_count.ToString("#,0", System.Globalization.CultureInfo.InvariantCulture)
            : string.Format(LocalizeManager.Get("COMMON_SHOP_PAY_WARNING_NUM"), master.cost_count));

        // The app's header counts gems only: what the player holds of the price's currency is shown where it is paid.
        SetText(m_heldNameText, LocalizeManager.Get("REDIRUV_SHOP_HELD"));
        SetText(m_heldText, have.ToString("#,0", System.Globalization.CultureInfo.InvariantCulture));
    }

    private IEnumerator Buying(MasterShop.List.Lineup master)
    {
        SePlayer.PlaySE(SeId.DecideBuy);
        // Stays None unless the callback sets it, so a trade that never reports back counts as not
        // bought.
        var status = Status.None;
        yield return ApiManager.ShopTrade(master.lineup_id, api =>
        {
            // Nothing was taken or paid; a trade that the server turned down says so, and the sheet stays.
            status = api.Status;
            if (api.Status != Status.Success)
            {
                MIRLAK.Modal.ClaimRefusal.Tell(api.Response);
            }
        }, 1);
        if (status != Status.Success)
        {
            yield break;
        }

        // A good is bought one at a time: the toast keeps the line that names it, not the count the shop's dialog adds.
        var bought = string.Format(LocalizeManager.Get("SHOP_MODAL_GET_MESSAGE"), master.lineup_title, 1);
        // The line break may be a real one or the two characters backslash and n, so both are
        // split on and the first piece is kept.
        ToastCommonManager.SetToastCommon(bought.Split(["\n", "\\n"], StringSplitOptions.None)[0]);
        // Fetched before Close(true), since the callback that Close runs redraws sold-out states
        // and tab marks.
        yield return ApiManager.ShopGetList(null, true, true);
        if (m_isEffect)
        {
            TiktokDataManager.BuyEffect(m_id);
        }
        else
        {
            TiktokDataManager.BuyComment(m_id);
        }

        Close(true);
    }
}

/*
 * Sorts the goods of the Tiktok-type shops into effects and comments, hands each list to its own
 * ShopTabList and lights the marks for time-limited goods. DataInit does the whole build:
 * Init(manager) runs it, Init() runs it only if none has been done, and ResetData runs it again
 * after fetching the shop list. UpdateMarks works from the lists kept by the last build, so a
 * purchase can refresh the marks without a rebuild.
 */
using MIRLAK.Data;
using MIRLAK.Localize;
using MIRLAK.Network;
using MIRLAK.Network.Api;
using MIRLAK.Network.Response;
using MIRLAK.Shop;

namespace Rediruv;

/// <summary>The clip shop: effects and comment words for crowns, in two lists.</summary>
public sealed class Shop : TabBase
{
    /// <summary>
    /// These index m_tabs. Init() checks the array's length against CommentList, the higher of the
    /// two, before it uses either.
    /// </summary>
    private const int EffectList = 0;
    private const int CommentList = 1;

    [Bound] private Toggle[] m_tabs = [];
    [Bound] private SceneObject? m_eventMark;
    [Bound] private Label? m_effectTabText;
    [Bound] private Label? m_commentTabText;
    [Bound] private SceneObject? m_effectEventMark;
    [Bound] private SceneObject? m_commentEventMark;
    [Bound] private ShopTabList? m_effectShop;
    [Bound] private ShopTabList? m_commentShop;

    private bool m_isInitialized;
    /// <summary>
    /// The same list objects that the last DataInit handed to the two tabs.
    /// </summary>
    private List<ShopDataManager.LineupData> m_effects = [];
    private List<ShopDataManager.LineupData> m_comments = [];

    public override string TabName => "REDIRUV_TAB_SHOP";

    public override void Init(RediruvManager manager)
    {
        base.Init(manager);
        DataInit();
    }

    public override void Init()
    {
        SetupBGM();
        if (!m_isInitialized)
        {
            DataInit();
        }

        if (RediruvScene.option.m_lineupId > 0)
        {
            var wanted = RediruvScene.option.m_lineupId;
            // The lookup goes through master data, not the built lists, so a good that is no
            // longer shown still selects its tab.
            var lineup = ShopDataManager.GetByShopType((int)ShopType.Tiktok)
                .SelectMany(shop => shop.MasterData?.lineup ?? []).FirstOrDefault(row => row.lineup_id == wanted);
            if (lineup != null && m_tabs.Length > CommentList)
            {
                m_tabs[lineup.IsRediruvComment() ? CommentList : EffectList].IsOn = true;
            }
        }

        // Cleared whether or not the lineup was found, so that the next opening does not switch
        // tabs again.
        RediruvScene.option.m_lineupId = 0;
    }

    public void ResetData() => StartRoutine(Refreshing());

    protected override void OnCreate()
    {
        base.OnCreate();
        SetText(m_effectTabText, LocalizeManager.Get("REDIRUV_SHOP_TAB_EFFECT"));
        SetText(m_commentTabText, LocalizeManager.Get("REDIRUV_SHOP_TAB_COMMENT"));
    }

    private IEnumerator Refreshing()
    {
        // DataInit reads what ShopDataManager holds, so it has to wait for this call to finish.
        yield return ApiManager.ShopGetList(null, true, true);
        DataInit();
    }

    private void DataInit()
    {
        var (effects, comments) = (new List<ShopDataManager.LineupData>(), new List<ShopDataManager.LineupData>());
        foreach (var shop in ShopDataManager.GetByShopType((int)ShopType.Tiktok))
        {
            foreach (var row in shop.Data.lineup.Rows().Where(row => !row.IsCloseTimeOver() && row.IsDisplay()))
            {
                // A row without a lineup or without master data cannot be classed, so it is left
                // out.
                if (ShopDataManager.GetLineup(row.id) is not { MasterData: { } master } lineup)
                {
                    continue;
                }

                if (master.IsRediruvEffect())
                {
                    effects.Add(lineup);
                }
                else if (master.IsRediruvComment())
                {
                    comments.Add(lineup);
                }
            }
        }

        m_effectShop?.Init(effects);
        m_commentShop?.Init(comments);
        (m_effects, m_comments) = (effects, comments);
        // Reads m_effects and m_comments, so it must follow their assignment.
        UpdateMarks();
        m_isInitialized = true;
    }

    /// <summary>The tabs' marks, again from the goods of the last build: a purchase can leave a tab with nothing left to buy.</summary>
    public void UpdateMarks()
    {
        var (effectLimited, commentLimited) = (m_effects.Exists(IsLimited), m_comments.Exists(IsLimited));
        SetActive(m_effectEventMark, effectLimited);
        SetActive(m_commentEventMark, commentLimited);
        SetActive(m_eventMark, effectLimited || commentLimited);
    }

    /// <summary>A time-limited good that can still be bought: one bought up to its limit waits for nothing, and marks no tab.</summary>
    public static bool IsLimited(ShopDataManager.LineupData lineup) => ServerDate.IsSet(lineup.Data.close) && !lineup.Data.IsLimitedBuyCount();
}

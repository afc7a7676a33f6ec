/*
 * Lays out one tab's goods in sections by category. Init resets the sections, groups the goods
 * that are still open, and gives each category with a dated good a limited section of its own,
 * while the others share m_normal. Limited sections are kept between builds and copied from the
 * first when more are needed. A press on an item goes through OnBuyConfirm to the purchase sheet;
 * after a purchase the item and the shop's marks are redrawn, and a press that comes too late has
 * the shop fetched again.
 */
using MIRLAK.Data;
using MIRLAK.Network;
using MIRLAK.Network.Api;
using MIRLAK.Network.Response;

namespace Rediruv;

/// <summary>One list of the clip shop. Its goods go by category: one with goods on sale for a while has a section of its own on top.</summary>
public sealed class ShopTabList : UIBase
{
    /// <summary>
    /// Title for a category that the master data does not name.
    /// </summary>
    private const string UnnamedCategory = "Category";

    [Bound] private Transform? m_listRoot;
    /// <summary>
    /// Sections reused from build to build. DuplicateLimited adds to it, and the first entry serves
    /// as the pattern.
    /// </summary>
    [Bound] private List<EventCategory> m_limited = [];
    [Bound] private EventCategory m_normal = new();
    [Bound] private ShopBuyConfirm? m_buyConfirm;
    [Bound] private Shop? m_root;

    private List<ShopDataManager.LineupData> m_lineup = [];

    public void Init(List<ShopDataManager.LineupData> goods)
    {
        m_lineup = goods;
        m_normal.Reset();
        m_limited.ForEach(section => section.Reset());
        var usedLimited = 0;
        var open = goods.Where(good => !good.Data.IsCloseTimeOver());
        // GroupBy keeps the order in which categories first appear in goods, so that order also
        // decides which section each gets. Goods without master data fall under 0.
        foreach (var group in open.GroupBy(good => good.MasterData?.category_id ?? 0))
        {
            // Sold-out goods go last, each part by sort_no: open 3, sold-out 1 and open 2 come out
            // as 2, 3, 1.
            var ordered = group.OrderBy(good => good.Data.IsLimitedBuyCount() ? 1 : 0).ThenBy(good => good.Data.sort_no).ToList();
            var title = ResponseCache.MetaGetData?.GetShopCategory(group.Key)?.title ?? UnnamedCategory;
            // One dated good is enough to move its whole category, undated goods included, and a
            // sold-out one counts too.
            if (ordered.Exists(good => ServerDate.IsSet(good.Data.close)))
            {
                // With two sections present, the first two categories take indices 0 and 1, and a
                // third has a copy made.
                var section = usedLimited < m_limited.Count ? m_limited[usedLimited] : DuplicateLimited();
                usedLimited++;
                if (section == null)
                {
                    continue;
                }

                section.SetTitle(title);
                section.SetDispTitle(true);
                section.SetDispRoot(true);
                ordered.ForEach(good => section.Add(good.LineupId, OnBuyConfirm, OnTimeOver));
            }
            else
            {
                ordered.ForEach(good => m_normal.Add(good.LineupId, OnBuyConfirm, OnTimeOver));
                m_normal.SetDispRoot(true);
                m_normal.SetTitle(title);
            }
        }

        // The shared section needs a title only to set it apart from limited ones above it, and
        // only if it holds goods.
        m_normal.SetDispTitle(usedLimited > 0 && m_normal.Count > 0);
    }

    public void UpdateInfo(int lineupId)
    {
        m_normal.UpdateInfo(lineupId);
        m_limited.ForEach(section => section.UpdateInfo(lineupId));
    }

    public void OnBuyConfirm(int lineupId) => m_buyConfirm?.Init(lineupId, bought =>
    {
        if (bought)
        {
            UpdateInfo(lineupId);
            m_root?.UpdateMarks();
        }
    });

    public void OnTimeOver() => m_root?.ResetData();

    /// <summary>
    /// Gives null when there is no section to copy or no place to put it; Init then skips that
    /// category.
    /// </summary>
    private EventCategory? DuplicateLimited()
    {
        if (m_limited.Count == 0 || m_listRoot == null)
        {
            return null;
        }

        var copy = m_limited[0].Clone(m_listRoot);
        m_limited.Add(copy);
        return copy;
    }

    /// <summary>A section of a list: its title bar and its goods.</summary>
    public sealed class EventCategory
    {
        [Bound] public SceneObject? m_titleRoot;
        [Bound] public Label? m_title;
        [Bound] public CacheObject m_list = new();

        public int Count => m_list.UseCount;

        /// <summary>A new section at the top of the list, whose goods come from the same template.</summary>
        public EventCategory Clone(Transform parent)
        {
            var copy = new EventCategory();
            if (m_list.m_createRoot is { } root && m_list.m_templateObject is { } template)
            {
                var list = EngineObject.Instantiate(root.SceneObject, parent);
                // The copied root brings along copies of the items then in the list. They are
                // removed, as the new section makes its own from the template. ToArray fixes the
                // set of children before any is destroyed.
                foreach (var child in list.Transform.Children.ToArray())
                {
                    EngineObject.Destroy(child.SceneObject);
                }

                copy.m_list.Set(template, list.Transform);
                list.Transform.SetAsFirstSibling();
            }

            if (m_titleRoot != null)
            {
                copy.m_titleRoot = EngineObject.Instantiate(m_titleRoot, parent);
                // The label must be the one inside the copied title, and that may be inactive,
                // since Reset hides titles.
                copy.m_title = copy.m_titleRoot.GetComponentInChildren<Label>(includeInactive: true);
                // Done after the list was moved to the front, so the title ends up just above its
                // list.
                copy.m_titleRoot.Transform.SetAsFirstSibling();
            }

            copy.Reset();
            return copy;
        }

        public void Reset()
        {
            // Leaves the section empty and hidden; Init shows again the sections it fills.
            m_list.Reset();
            SetDispTitle(false);
            SetDispRoot(false);
        }

        public void SetTitle(string title) => UIBase.SetText(m_title, title);

        public void SetDispTitle(bool shown) => BehaviourBase.SetActive(m_titleRoot, shown);

        public void SetDispRoot(bool shown) => BehaviourBase.SetActive(m_list.m_createRoot?.SceneObject, shown);

        public void Add(int lineupId, Action<int> onBuy, Action onTimeOver) => m_list.Get<ShopItemBase>().Init(lineupId, onBuy, onTimeOver);

        public void UpdateInfo(int lineupId)
        {
            for (var i = 0; i < m_list.UseCount; i++)
            {
                if (m_list.Get<ShopItemBase>(i) is { } item && item.LineupId == lineupId)
                {
                    item.UpdateInfo();
                }
            }
        }
    }
}

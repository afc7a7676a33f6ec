/*
 * Draws one card's enhancement tree and rates its nodes. An Init overload stores the card and
 * calls Open, which takes the reopen flags, refreshes the card and has ViewTree build nodes and
 * lines; that ends in NodeStatusChange, which rates the nodes and passes to Reopen to scroll or
 * bring back a dialog. Tree records are shared between cardTreeInfo, the node views and the
 * release dialog, so a status written here shows in them too. A tap goes through IconTap to
 * OpenRelease, whose dialog calls back UnlockNode or NodeStatusChange. Clear must run before
 * another tree is opened, because ViewTree destroys nothing.
 */
using MIRLAK.Data;
using MIRLAK.Network;
using MIRLAK.Network.Response;
using NodeType = MIRLAK.SceneContacts.EnhanceTreeOption.NodeType;
using PosData = MIRLAK.SceneContacts.EnhanceTreeCsvManager.EnhanceTreePosData;
using UnlockStatus = MIRLAK.SceneContacts.EnhanceTreeOption.UnlockStatus;

namespace MIRLAK.SceneContacts;

/// <summary>
/// A card's enhancement tree: every node at its place with its lines back to the nodes before it, which nodes can be released now (worked
/// out here from the card, the coins and the items, and written into the shared records), and the way to a node's release.
/// </summary>
public sealed partial class EnhanceTreeUI : UIBase
{
    public const int FullRate = 100;
    private const int LessonNode = 112339;
    private const int CoinType = 2;

    [Bound] private Transform? iconRootObj;
    [Bound] private RectTransform? scrollRootObj;
    [Bound] private ScrollView? scroll;
    [Bound] private SceneObject? nodePrefab;
    [Bound] private SceneObject? linePrefab;
    [Bound] private SceneObject? markPrefab;

    private ContactsModalUI? modalUI;
    private CardDataManager.CharaCardData? charaCardData;
    private CardDataManager.MemoryCardData? memoryCardData;
    private CardTree? cardTreeInfo;
    private List<PosData>? cardTreePosInfo;
    private SceneObject? mark;
    /// <summary>
    /// Holds the views ViewTree made, matched to records by nodeNo. A record without a layout row
    /// has no view here, so searches by number can come back empty.
    /// </summary>
    private readonly List<EnhanceNode> nodeList = [];
    /// <summary>
    /// Set by TakeReopenFlags and used up in Reopen, so a later NodeStatusChange does not open the
    /// same node's dialog again.
    /// </summary>
    private bool isNodeSelect;
    private bool isFirstView;
    private bool isLevelLimitExceedModal;
    /// <summary>
    /// The node the opening lesson points at, chosen in ViewTree. It stays null when no node
    /// qualifies, and the lesson then ends early.
    /// </summary>
    private EnhanceNode? tutorialNode;

    // The rows place the nodes from a top edge; the tree is drawn about its own middle, so that it stays centred in a window of any height.
    private float treeMiddle;

    /// <summary>
    /// Kept while the screen is disabled, so that OnEnable can register the same delegate again
    /// after OnDisable has taken it off the back button.
    /// </summary>
    public Action? backAction;

    /// <summary>What the tree's own lesson points at in the header.</summary>
    public RectTransform? headerBackBtn;

    /// <summary>The screen's title, which the lesson's words keep clear of as they speak of the tree that it names.</summary>
    public RectTransform? headerTitle;

    public Action? SaveEnabledLauncherAct;

    public Action<bool>? headerActiveAct;

    public bool isChara { get; private set; } = true;

    /// <summary>
    /// Gives 0 when no card or no master row is there, so callers get a number in every case.
    /// </summary>
    public int cardId => (isChara ? charaCardData?.master_charaCard?.card_id : memoryCardData?.master_memoryCard?.card_id) ?? 0;

    private OwnedCardData? Card => isChara ? charaCardData : memoryCardData;

    public void Init(CardDataManager.CharaCardData card, CardTree cardTree, List<PosData> layout, ContactsModalUI? modalUI)
    {
        (charaCardData, memoryCardData, isChara, this.modalUI) = (card, null, true, modalUI);
        StartCardMovie();
        Open(cardTree, layout);
    }

    public void Init(CardDataManager.MemoryCardData card, CardTree cardTree, List<PosData> layout, ContactsModalUI? modalUI)
    {
        (charaCardData, memoryCardData, isChara, this.modalUI) = (null, card, false, modalUI);
        Open(cardTree, layout);
    }

    /// <summary>Forgets the tree drawn last: its records, and every node and line under the content; the pin mark stays.</summary>
    public void Clear()
    {
        (cardTreeInfo, cardTreePosInfo, tutorialNode) = (null, null, null);
        // Only the list is emptied here; the objects themselves are destroyed below as children of
        // the content, which also catches the lines, since no field keeps those.
        nodeList.Clear();
        // The children are copied to a list first, so that destroying them cannot disturb the
        // enumeration. The mark is left out because ViewTree makes one only when none exists.
        foreach (var child in iconRootObj?.Children.Where(child => child.SceneObject != mark).ToList() ?? [])
        {
            Destroy(child.SceneObject);
        }
    }

    public void setBackAction(Action? action)
    {
        // The old action is removed before the field is overwritten; afterwards its delegate would
        // be lost and could no longer be taken off.
        BackButtonManager.DelItemBackAction(backAction);
        backAction = action;
        BackButtonManager.SetBackAction(backAction);
    }

    /// <summary>After an interruption or a purchase: the routes again, the card and the states.</summary>
    public void Reload()
    {
        TargetAccessManager.Send(SceneType.AddressTree, cardId);
        // The flags must be read before NodeStatusChange below, because that call ends in Reopen,
        // which acts on them.
        TakeReopenFlags();
        ReloadCard();
        NodeStatusChange();
        ReloadMarks();
    }

    /// <summary>After a release: the server's nodes take the place of ours, and the states are worked out again.</summary>
    public void UnlockNode()
    {
        // Without an answer that carries nodes, or without a tree of our own, nothing is replaced,
        // but the card and the states are still refreshed below.
        if (ResponseCache.CardOpenNode?.card_tree is { tree: { } released } answer && cardTreeInfo?.tree is { } tree)
        {
            cardTreeInfo.pin_position = answer.pin_position;
            foreach (var node in released)
            {
                var index = Array.FindIndex(tree, row => row.node_no == node.node_no);
                if (index >= 0)
                {
                    // The array slot and the view must change together: NodeStatusChange writes
                    // the status into the array's record and then asks the view to redraw itself,
                    // so both have to hold the same object. Nodes missing from the answer keep
                    // their old records.
                    tree[index] = node;
                    nodeList.Find(view => view != null && view.nodeNo == node.node_no)?.Reload(node);
                }
            }
        }

        ReloadCard();
        NodeStatusChange();
    }

    /// <summary>Scrolls to the node that changes the card's illustration.</summary>
    public void selectKaikaNode()
    {
        // The first matching row is used. A tree without such a node, or one whose node was not
        // drawn, leaves the scroll where it is.
        if (cardTreeInfo?.tree.FindRow(row => row.node_type == (int)NodeType.blooming) is { } blooming
            && nodeList.Find(view => view != null && view.nodeNo == blooming.node_no) is { } node)
        {
            StartRoutine(SetScrollPos(node.GetPos()));
        }
    }

    /// <summary>The node and every unreleased node on its way, nearest first; a released node ends the way through it.</summary>
    public static List<CardTree.Tree> GetAllNode(int nodeNo, CardTree.Tree[]? tree, IReadOnlyList<PosData>? layout)
    {
        var result = new List<CardTree.Tree>();
        // Walks backwards one level at a time, which gives the nearest-first order. With 1 before
        // 2 before 3 and only 1 released, asking for 3 gives 3, then 2, and stops at 1.
        var frontier = new List<int> { nodeNo };
        while (frontier.Count > 0)
        {
            var next = new List<int>();
            foreach (var number in frontier)
            {
                // The check against the result keeps a node that two ways share from being counted
                // twice in the costs, and also ends the walk if the layout ever loops.
                if (tree.FindRow(row => row.node_no == number) is not { } node || node.unlock_status == (int)UnlockStatus.released
                    || result.Exists(row => row.node_no == number))
                {
                    continue;
                }

                result.Add(node);
                next.AddRange(PredecessorsOf(number, layout));
            }

            frontier = next;
        }

        return result;
    }

    /// <summary>
    /// What releasing these nodes takes together: the summed items, the highest card and skill levels, and the coins, each node's at the
    /// coin rate (a card's last coin campaign, or the birthday's rate while it runs) rounded up.
    /// </summary>
    public static void GetAllCosts(
        IEnumerable<CardTree.Tree> nodes, int coinRate, out List<CardTree.Tree.Cost> costs, out int needCardLevel, out int needSkillLevel, out int needGold)
    {
        costs = [];
        (needCardLevel, needSkillLevel, needGold) = (0, 0, 0);
        foreach (var node in nodes.Where(node => node.unlock_status != (int)UnlockStatus.released))
        {
            foreach (var cost in node.cost.Rows())
            {
                if (costs.Find(entry => entry.item_id == cost.item_id) is { } same)
                {
                    // Adds to the entry made below, never to a node's own cost row. That is why
                    // the first sight of an item makes a new Cost: summing into the record would
                    // raise the node's price at each call.
                    same.need_count += cost.need_count;
                }
                else
                {
                    costs.Add(new CardTree.Tree.Cost { item_id = cost.item_id, need_count = cost.need_count });
                }
            }

            // Levels are conditions and not payments, so the highest one covers them all: needs of
            // 10 and 30 give 30, while the items and coins add up.
            needCardLevel = Math.Max(needCardLevel, node.need_level);
            needSkillLevel = Math.Max(needSkillLevel, node.need_skill_level);
            // Rounding happens per node and before the sum. Two nodes of 5 coins at 50 percent
            // take 3 + 3 = 6, not the 5 that rounding the total would give.
            needGold += Price(node.money, coinRate);
        }
    }

    /// <summary>A node's coins at a rate in percent, rounded up.</summary>
    public static int Price(int money, int coinRate) => coinRate == FullRate ? money : (int)Math.Ceiling(money * (long)coinRate / 100.0);

    /// <summary>The coin rate of a card's nodes, in percent: one rule for the tree, its dialogs and the server.</summary>
    public static int CoinRate(int cardId)
    {
        // The birthday rate is tested first and replaces any campaign of the card; the two are not
        // combined. With neither, the rate is FullRate and Price returns the money unchanged.
        if (UserBirthdayEventDataManager.IsOpenUserBirthdayEventWidthDate)
        {
            return ServerSettingManager.GetValue(ServerSettingType.NodeCostDiscountByBirthday);
        }

        return CardCampaignDataManager.GetDatas(cardId).LastOrDefault(row => row.campaign_type == (int)CampaignType.CardTreeGold)?.campaign_rate ?? FullRate;
    }

    /// <summary>
    /// True when at least one direct predecessor is still unreleased, which the name does not make
    /// plain. A predecessor with no record counts as unreleased, and a node without predecessors
    /// gives false.
    /// </summary>
    public bool IsBeforeNodeNoOpen(CardTree.Tree data) =>
        PredecessorsOf(data.node_no, cardTreePosInfo).Any(number =>
            cardTreeInfo?.tree.FindRow(row => row.node_no == number)?.unlock_status != (int)UnlockStatus.released);

    /// <summary>The normalized scroll position that centres a target, clamped at both ends.</summary>
    public static float ScrollPosition(float window, float contentLeft, float contentWidth, float targetLeft, float targetRight)
    {
        // Here g is half the window and h the target's middle measured from the content's left
        // edge. With a window of 100 over content of 300, a middle at 30 gives 0 and one at 270
        // gives 1, while a target from 140 to 160 gives (150 - 50) / 220, about 0.45. Content
        // narrower than the window gives 0 or 1 and never reaches the division.
        var (g, h) = (window / 2, ((targetLeft + targetRight) / 2) - contentLeft);
        return g > h ? 0 : h > contentWidth - g ? 1 : (h - g) / (contentWidth - window + (targetRight - targetLeft));
    }

    public IEnumerator SetScrollPos(RectTransform? pos)
    {
        // Lets a frame pass before measuring, as ViewTree may have set the content's width and the
        // node places in this same frame.
        yield return null;
        if (scroll == null || scrollRootObj == null || iconRootObj is not RectTransform content)
        {
            yield break;
        }

        scroll.HorizontalNormalizedPosition = 0;
        var (windowLeft, windowRight) = Edges(scrollRootObj);
        var (contentLeft, contentRight) = Edges(content);
        // A null target falls back to the content itself, so callers may pass on a node or mark
        // that was not found.
        var (targetLeft, targetRight) = Edges(pos ?? content);
        scroll.HorizontalNormalizedPosition =
            ScrollPosition(windowRight - windowLeft, contentLeft, contentRight - contentLeft, targetLeft, targetRight);
    }

    private static (float left, float right) Edges(RectTransform rect)
    {
        // Takes the smallest and largest X of the four corners, so the result does not depend on
        // the order in which they come or on the rectangle being mirrored.
        Span<Vector3> corners = stackalloc Vector3[4];
        rect.GetWorldCorners(corners);
        var (left, right) = (corners[0].X, corners[0].X);
        foreach (var corner in corners)
        {
            (left, right) = (Math.Min(left, corner.X), Math.Max(right, corner.X));
        }

        return (left, right);
    }

    /// <summary>
    /// Reads the order of the nodes from the layout, not from the tree's records. A null layout or
    /// an unknown number gives an empty sequence, which callers treat as a node with nothing before
    /// it.
    /// </summary>
    private static IEnumerable<int> PredecessorsOf(int nodeNo, IReadOnlyList<PosData>? layout) =>
        layout?.FirstOrDefault(row => row.Id == nodeNo)?.pres.Select(pre => pre.Id) ?? [];

    private void Open(CardTree cardTree, List<PosData> layout)
    {
        (cardTreeInfo, cardTreePosInfo, isFirstView) = (cardTree, layout, true);
        SetActive(imageMovie, false);
        // Drops the answer of an earlier release, which UnlockNode would otherwise write into this
        // tree wherever the node numbers match.
        ResponseCache.CardOpenNode = null;
        SetPanelTexts();
        // This and ReloadCard come before ViewTree, which rates the nodes from the card's levels
        // and then lets Reopen act on the flags.
        TakeReopenFlags();
        ReloadCard();
        ViewTree();
        SetUpMarks();
    }

    private void TakeReopenFlags()
    {
        // The level limit dialog wins over a node's: its flag clears isGoNode before that is read.
        // isGoNode is cleared in both cases, so one request serves one opening.
        isLevelLimitExceedModal = EnhanceTreeOption.IsGoLevelLimitExceedModal;
        if (isLevelLimitExceedModal)
        {
            EnhanceTreeOption.isGoNode = false;
        }

        isNodeSelect = EnhanceTreeOption.isGoNode;
        EnhanceTreeOption.isGoNode = false;
    }

    /// <summary>
    /// The level of the first passive skill counts when there is one; otherwise the card's own
    /// skill_level is used, and 1 when no card is set.
    /// </summary>
    private int SkillLevel => Card switch
    {
        CardDataManager.CharaCardData chara => chara.passive.passiveSkillList is [{ } first, ..] ? first.level : chara.charaCard.skill_level,
        CardDataManager.MemoryCardData memory => memory.passive.passiveSkillList is [{ } first, ..] ? first.level : memory.memoryCard.skill_level,
        _ => 1,
    };

    private void ViewTree()
    {
        nodeList.Clear();
        var lines = new List<EnhanceTreeRoute>();
        if (cardTreePosInfo is not { } layout || iconRootObj is not RectTransform content)
        {
            return;
        }

        // Zero is always part of the span, so the content reaches from the origin to the outermost
        // nodes: places from 100 to 700 give a width of 700, not 600. An empty layout gives 0.
        var (minX, maxX) = (Math.Min(0, layout.Select(row => row.x).DefaultIfEmpty().Min()), Math.Max(0, layout.Select(row => row.x).DefaultIfEmpty().Max()));
        content.SizeDelta = new Vector2(maxX - minX, content.SizeDelta.Y);
        treeMiddle = layout.Count == 0 ? 0 : (layout.Min(row => row.y) + layout.Max(row => row.y)) / 2f;
        if (mark == null && markPrefab != null)
        {
            mark = Instantiate(markPrefab, iconRootObj);
            SetActive(mark, true);
            PlaceMark();
            mark.Transform.SetAsFirstSibling();
        }

        var skill = SkillLevel;
        foreach (var record in cardTreeInfo?.tree ?? [])
        {
            // A record without a place in the layout is skipped, as is everything when the prefab
            // is missing.
            if (layout.Find(row => row.Id == record.node_no) is not { } row || nodePrefab == null
                || Instantiate<EnhanceNode>(nodePrefab, iconRootObj) is not { } node)
            {
                continue;
            }

            node.SceneObject.Name = $"TreeNode_{record.node_no}";
            SetActive(node, true);
            nodeList.Add(node);
            node.Init(IconTap, record, false);
            node.SetPos(new Vector3(PlaceOf(row), 0));
            // One line is made for each predecessor, starting at this node. Its far end waits for
            // the loop below, because the predecessor's view may not have been made yet.
            foreach (var pre in row.pres)
            {
                if (linePrefab != null && Instantiate<EnhanceTreeRoute>(linePrefab, iconRootObj) is { } line)
                {
                    SetActive(line, true);
                    line.Init(new Vector3(PlaceOf(row), 0), pre.Id, record.node_no);
                    line.RouteType(record.unlock_status);
                    lines.Add(line);
                }
            }

            // The node with the fixed id wins wherever it stands in the list. Failing that, it is
            // the first node that needs a skill level of at least 2 and above the current one: at
            // skill 1 a node needing 2 qualifies, at skill 2 it does not.
            if (record.node_id == LessonNode || (tutorialNode == null && record.need_skill_level >= 2 && record.need_skill_level > skill))
            {
                tutorialNode = node;
            }
        }

        foreach (var line in lines)
        {
            if (nodeList.Find(node => node.nodeNo == line.preNodeId) is { } end && layout.Find(row => row.Id == line.preNodeId) is { } at)
            {
                line.SetEndPos(new Vector3(PlaceOf(at), 0));
            }
        }

        // Runs after all nodes and lines exist, since it colours both and may start a scroll to
        // one of them.
        NodeStatusChange();
        mark?.Transform.SetAsLastSibling();
    }

    /// <summary>
    /// Turns the row's downward y into an upward one about the middle: with rows from 0 to 400,
    /// treeMiddle is 200, so y = 0 lands at +200 and y = 400 at -200.
    /// </summary>
    private Vector2 PlaceOf(PosData row) => new(row.x, treeMiddle - row.y);

    private void PlaceMark()
    {
        // The pin is stored as a node_id while the layout goes by node_no, so the record has to be
        // found first. With no pinned record or no place for it, the mark goes to the origin.
        var pin = cardTreeInfo?.tree.FindRow(row => row.node_id == cardTreeInfo.pin_position);
        var row = pin == null ? null : cardTreePosInfo?.Find(entry => entry.Id == pin.node_no);
        if (mark?.Transform is RectTransform rect)
        {
            rect.AnchoredPosition = row == null ? Vector2.Zero : PlaceOf(row);
        }
    }

    /// <summary>Works out again which nodes can be released, until nothing changes, then scrolls or reopens what the player left.</summary>
    public void NodeStatusChange()
    {
        RectTransform? target;
        bool changed;
        do
        {
            PlaceMark();
            // A chosen node goes before a collection. The aim only decides where Reopen scrolls
            // and has no part in the rating.
            var aim = isNodeSelect || EnhanceTreeOption.isGoNodeOnly
                ? cardTreeInfo?.tree.FindRow(row => row.node_id == EnhanceTreeOption.saveNode)
                : EnhanceTreeOption.collectionId != 0 ? cardTreeInfo?.tree.FindRow(row => row.collection_id == EnhanceTreeOption.collectionId) : null;
            (target, changed) = (null, false);
            var skill = SkillLevel;
            foreach (var node in nodeList.Where(node => node != null))
            {
                if (cardTreeInfo?.tree.FindRow(row => row.node_no == node.nodeNo) is not { } record)
                {
                    continue;
                }

                if (aim != null && aim.node_no == record.node_no)
                {
                    target = node.GetPos();
                }

                // Released nodes are final, and nodes without predecessors keep the status they
                // came with; neither is rated.
                if (record.unlock_status == (int)UnlockStatus.released || !PredecessorsOf(record.node_no, cardTreePosInfo).Any())
                {
                    continue;
                }

                var before = record.unlock_status;
                record.unlock_status = (int)Rate(record, skill);
                if (record.unlock_status != before)
                {
                    node.NodeView();
                    changed = true;
                }
            }

            // The lines are found among the content's children, because ViewTree keeps its list of
            // them only while it draws. Each takes the status of the node it leads to, not the one
            // it comes from.
            foreach (var line in iconRootObj?.Children.Select(child => child.GetComponent<EnhanceTreeRoute>()).OfType<EnhanceTreeRoute>() ?? [])
            {
                line.RouteType(cardTreeInfo?.tree.FindRow(row => row.node_no == line.nextNodeId)?.unlock_status ?? 0);
            }
        }
        while (changed);

        Reopen(target);
    }

    private UnlockStatus Rate(CardTree.Tree record, int skill)
    {
        var id = cardId;
        // Rates the whole unreleased way and not the node alone. With 300 coins, a node of 200
        // behind an unreleased one of 200 needs 400 at the full rate and cannot be released,
        // though either could be paid for singly.
        GetAllCosts(GetAllNode(record.node_no, cardTreeInfo?.tree, cardTreePosInfo), CoinRate(id), out var costs, out var level, out var needSkill, out var gold);
        if ((Card?.Level ?? 0) < level || skill < needSkill || ItemDataManager.TotalCountByItemType(CoinType) < gold)
        {
            return UnlockStatus.unreleseable;
        }

        var campaigns = CardCampaignDataManager.GetDatas(id);
        // The item campaign is applied here to each item's sum, whereas the coin rate was already
        // applied node by node in GetAllCosts. One item that falls short is enough to refuse.
        return costs.Any(cost => ItemDataManager.TotalCountByItemId(cost.item_id)
                < CardCampaignDataManager.GetCost(campaigns, (int)CampaignType.CardTreeItem, cost.need_count))
            ? UnlockStatus.unreleseable
            : UnlockStatus.releaseable;
    }

    private void Reopen(RectTransform? target)
    {
        var host = modalUI;
        // At most one branch runs, in this order: level limit dialog, chosen node, scroll to a
        // node only, collection, first view. Any of the first four also ends the first view, so a
        // later call does not jump to the pin.
        if (isLevelLimitExceedModal)
        {
            (isNodeSelect, isFirstView) = (false, false);
            host?.StartRoutine(SetScrollPos(target));
            var cached = ResponseCache.CardGetExceed;
            host?.OpenLevelLimitExceedModal(cached?.card_exceed, cached?.target_access, ReloadCard);
        }
        else if (isNodeSelect)
        {
            (isNodeSelect, isFirstView) = (false, false);
            host?.StartRoutine(SetScrollPos(target));
            if (cardTreeInfo?.tree.FindRow(row => row.node_id == EnhanceTreeOption.saveNode) is { } node)
            {
                if (EnhanceTreeOption.IsOpenMultiReleaseModal)
                {
                    // The dialog gets the way with the chosen node first, and the two callbacks
                    // that bring the tree up to date afterwards.
                    host?.OpenMultiReleaseModal(cardId, GetAllNode(node.node_no, cardTreeInfo.tree, cardTreePosInfo), UnlockNode, NodeStatusChange);
                }
                else
                {
                    OpenRelease(node);
                }
            }

            Launcher.Launcher.Enable = false;
            SaveEnabledLauncherAct?.Invoke();
        }
        else if (EnhanceTreeOption.isGoNodeOnly)
        {
            (EnhanceTreeOption.isGoNodeOnly, isFirstView) = (false, false);
            host?.StartRoutine(SetScrollPos(target));
        }
        else if (EnhanceTreeOption.collectionId != 0)
        {
            isFirstView = false;
            host?.StartRoutine(SetScrollPos(target));
            EnhanceTreeOption.collectionId = 0;
        }
        else if (isFirstView)
        {
            isFirstView = false;
            host?.StartRoutine(SetScrollPos(mark?.Transform as RectTransform));
        }
    }

    private void IconTap(CardTree.Tree data)
    {
        var released = data.unlock_status == (int)UnlockStatus.released;
        // Released nodes never reach the release dialog: items and rewards jump to their places
        // and the others do nothing. An unreleased node opens it even when it cannot be paid for,
        // except the start node.
        switch ((NodeType)data.node_type)
        {
            case NodeType.start:
                return;
            case NodeType.item when released:
                JumpToShop(data);
                return;
            case NodeType.reward when released:
                JumpToReward(data);
                return;
            case not (NodeType.item or NodeType.reward) when released:
                return;
        }

        OpenRelease(data);
    }

    private void OpenRelease(CardTree.Tree data) =>
        modalUI?.UnlockNode(cardId, isChara, IsBeforeNodeNoOpen(data), data, GetAllNode(data.node_no, cardTreeInfo?.tree, cardTreePosInfo), UnlockNode, NodeStatusChange);

    protected override void OnEnable()
    {
        base.OnEnable();
        // Registers the action only when it is not already on top, so that enabling right after
        // setBackAction does not stack it twice.
        if (backAction != null && !(BackButtonManager.backActions.TryPeek(out var top) && top == backAction))
        {
            BackButtonManager.SetBackAction(backAction);
        }
    }

    protected override void OnDisable()
    {
        // A disabled screen must not answer the back button. The field keeps its value for the
        // next OnEnable.
        BackButtonManager.DelItemBackAction(backAction);
        base.OnDisable();
    }

    protected override void OnFrame() => WatchMarks();

    protected override void OnDestroy()
    {
        if (battleCutinMoviePlayer != null)
        {
            battleCutinMoviePlayer.Dispose();
        }

        base.OnDestroy();
    }
}

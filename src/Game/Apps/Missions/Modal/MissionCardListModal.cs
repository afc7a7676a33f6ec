/*
 * Lists reward cards and collection entries in a dialog by copying templates under rootObj. The
 * list overloads of Init turn missions, orders or ready-made entries into copies through
 * CreateCardList, while the single-card overload fills one copy directly. With two tabs, each
 * toggle's handler runs ShowTab, which destroys the copies recorded in items and builds the chosen
 * list. After the first build WaitView switches the animated object off and on a frame later.
 * Close starts CloseProc, which plays the closing animation, destroys the dialog and then invokes
 * closeEvent.
 */
using EngineUtil.Animation;
using MIRLAK.Common;
using MIRLAK.Data;
using MIRLAK.Localize;
using MIRLAK.Modal;
using MIRLAK.Network;
using MIRLAK.Network.Response;
using MIRLAK.Util.Sound;

namespace MIRLAK.SceneMission;

/// <summary>
/// The cards that can be won: a tab's, one mission's, one card, the co-op rewards, or an event's ranking and hunt rewards on two tabs.
/// A card shows both its pictures, its skills and parameters; a collection entry its icon and name.
/// </summary>
public class MissionCardListModal : UIBase
{
    [Bound] private AnimationInOut? animInOut;
    [Bound] private Label? titleText;
    [Bound] private Label? warningText;
    [Bound] private Label? toggle_RankinRewardText;
    [Bound] private Label? toggle_HuntRewardText;
    [Bound] private UI.TextButton? closeButton;
    [Bound] private MissionCardListPickUpInfoUI? pickupView;
    [Bound] private MissionCardListNormalInfoUI? normalView;
    [Bound] private PushButton? eventTriggerBack;
    [Bound] private Transform? rootObj;
    [Bound] private SceneObject? tabObj;
    [Bound] private SceneObject? titleObj;
    [Bound] private ToggleGroup? tabToggleGroup;
    [Bound] private Common.Tab.TabToggle? toggle_RankinReward;
    [Bound] private Common.Tab.TabToggle? toggle_HuntReward;
    [Bound] private ScrollView? scrollRect;

    /// <summary>
    /// Copies made by CreateCardList, kept so that ClearCreatedCardList can destroy them on a tab
    /// change. The single-card Init does not record its copy here.
    /// </summary>
    private readonly List<SceneObject> items = [];

    public enum TabType
    {
        RankingReward = 0,
        HuntReward = 1,
    }

    /// <summary>Runs once the dialog has closed.</summary>
    public Action? closeEvent { get; set; }

    /// <summary>The reward cards of a tab's missions: each mission's card, else its collection.</summary>
    public void Init(MasterMission.Tab.Mission[] missions)
    {
        var entries = new List<MissionCardListModalData>();
        foreach (var mission in missions.Rows())
        {
            // A card wins over a collection: card_id 12 with collection_id 3 gives the card,
            // card_id 0 with collection_id 3 gives the collection, and 0 for both gives no entry.
            if (mission.card_id < 1)
            {
                if (mission.collection_id >= 1)
                {
                    entries.Add(new MissionCardListModalData { collectionId = mission.collection_id });
                }

                continue;
            }

            if (Entry(mission.card_id, mission.card_type, mission.card_lv, mission.mission_title) is { } entry)
            {
                entries.Add(entry);
            }
        }

        Init([.. entries]);
    }

    /// <summary>The cards of one mission's orders, each once.</summary>
    public void Init(MasterMission.Tab.Mission.Order[] orders, string missionCode, string missionName)
    {
        var seen = new HashSet<int>();
        var entries = new List<MissionCardListModalData>();
        foreach (var order in orders.Rows())
        {
            // Add returns false for an id already seen, so orders with cards 7, 0, 7, 9 are looked
            // up for 7 and 9 alone, and the level comes from the first order that names the card.
            if (order.card_id == 0 || !seen.Add(order.card_id))
            {
                continue;
            }

            if (Entry(order.card_id, order.card_type, order.lv, missionName) is { } entry)
            {
                entries.Add(entry);
            }
        }

        Init([.. entries]);
    }

    public void Init(MissionCardListModalData[] list)
    {
        InitCommon();
        CreateCardList(list, true);
    }

    /// <summary>An event's rewards, ranking and hunt, on two tabs.</summary>
    public void Init(MissionCardListModalData[] rankingRewardCardList, MissionCardListModalData[] huntRewardCardList)
    {
        SetActive(tabObj, true);
        SetActive(titleObj, false);
        // A tab whose list is empty is hidden, so the player cannot switch to a blank list.
        SetActive(toggle_RankinReward, rankingRewardCardList.Length > 0);
        SetActive(toggle_HuntReward, huntRewardCardList.Length > 0);
        SetText(toggle_RankinRewardText, LocalizeManager.Get("CARD_REWARDS_TAB_NAME_RANKING_REWARD"));
        SetText(toggle_HuntRewardText, LocalizeManager.Get("CARD_REWARDS_TAB_NAME_HUNT_REWARD"));
        SetAllTabToggleInfo(
            isOn => ShowTab(isOn, rankingRewardCardList, TabType.RankingReward), isOn => ShowTab(isOn, huntRewardCardList, TabType.HuntReward));
        // Ranking opens first when it has cards; otherwise hunt does, even if its list is empty as
        // well.
        var (first, tab) = rankingRewardCardList.Length > 0
            ? (rankingRewardCardList, TabType.RankingReward)
            : (huntRewardCardList, TabType.HuntReward);
        // The first list is built directly by Init rather than by ShowTab, so the matching toggle
        // state has to be set here.
        SetAllToggleInteractable(tab);
        Init(first);
    }

    /// <summary>One card, without the mission it comes from.</summary>
    public void Init(int cardId, int cardType, int level, string? missionName, string? missionNameHead)
    {
        InitCommon();
        // With cardId 0 or a missing template no card is added, but the steps after this block
        // still run and the dialog opens.
        if (pickupView != null && rootObj != null && cardId != 0)
        {
            if (cardType == 1)
            {
                var card = CardDataManager.GetCharaCardByCardID_NoUser(cardId, level);
                // The master data is checked before Copy runs, so a failed lookup leaves no blank
                // copy behind.
                if (card.master_charaCard is not null && Copy(pickupView) is { } view)
                {
                    view.Init(card, missionName, missionNameHead);
                }
            }
            else if (cardType == 2)
            {
                var card = CardDataManager.GetMemoryCardByCardID_NoUser(cardId, level);
                if (card.master_memoryCard is not null && Copy(pickupView) is { } view)
                {
                    view.Init(card, missionName, missionNameHead);
                }
            }
        }

        SetActive(pickupView, false);
        ModalManager.StartRoutineByInstance(WaitView());
    }

    /// <summary>
    /// Adds copies without removing earlier ones, so a caller that replaces a list must run
    /// ClearCreatedCardList first, as ShowTab does. ShowTab passes false for isWaitView, so
    /// changing tabs does not restart the opening animation.
    /// </summary>
    public void CreateCardList(MissionCardListModalData[] entries, bool isWaitView)
    {
        foreach (var entry in entries.Rows())
        {
            // The collection is tested first, so an entry with collectionId set ignores its card
            // fields. A card entry needs card_type and the filled field to agree: card_type 2 with
            // only chara set is skipped.
            if (entry.collectionId >= 1 && normalView != null && rootObj != null)
            {
                var made = Instantiate<MissionCardListNormalInfoUI>(normalView.SceneObject, rootObj)!;
                SetActive(made, true);
                made.InitByCollectionId(entry.collectionId);
                items.Add(made.SceneObject);
            }
            else if (entry.card_type == 2 && entry.memory is not null && pickupView != null && Copy(pickupView) is { } memoryView)
            {
                memoryView.Init(entry.memory, entry.missionName, entry.missionHead);
                items.Add(memoryView.SceneObject);
            }
            else if (entry.card_type == 1 && entry.chara is not null && pickupView != null && Copy(pickupView) is { } charaView)
            {
                charaView.Init(entry.chara, entry.missionName, entry.missionHead);
                items.Add(charaView.SceneObject);
            }
        }

        // The template is hidden once the copies exist; they stay visible because Copy activates
        // each one itself.
        SetActive(pickupView, false);
        if (isWaitView)
        {
            ModalManager.StartRoutineByInstance(WaitView());
        }
    }

    public void ClearCreatedCardList()
    {
        items.ForEach(item => Destroy(item));
        items.Clear();
    }

    /// <summary>
    /// Without a toggle group neither handler is attached. A missing toggle is skipped on its own
    /// and the other still gets its handler.
    /// </summary>
    public void SetAllTabToggleInfo(Action<bool> onRanking, Action<bool> onHunt)
    {
        if (tabToggleGroup == null)
        {
            return;
        }

        foreach (var (toggle, handler) in new[] { (toggle_RankinReward, onRanking), (toggle_HuntReward, onHunt) })
        {
            if (toggle?.Toggle is { } control)
            {
                control.Group = tabToggleGroup;
                toggle.OnToggleChange = handler;
            }
        }
    }

    /// <summary>
    /// Disables the toggle of the tab being shown and enables the other, so the current tab cannot
    /// be tapped again: RankingReward leaves just the hunt toggle usable.
    /// </summary>
    public void SetAllToggleInteractable(TabType selectTab)
    {
        SetButtonInteractable(toggle_RankinReward?.Toggle, selectTab != TabType.RankingReward);
        SetButtonInteractable(toggle_HuntReward?.Toggle, selectTab != TabType.HuntReward);
    }

    public void Close() => ModalManager.StartRoutineByInstance(CloseProc());

    protected override void OnCreate()
    {
        // Hidden at creation because CreateCardList hides only pickupView; copies of this template
        // are activated as they are made.
        SetActive(normalView, false);
        SetText(warningText, "");
    }

    /// <summary>
    /// The back action is held only while the dialog is enabled; OnDisable removes the same
    /// handler.
    /// </summary>
    protected override void OnEnable() => BackButtonManager.SetBackAction(Close);

    protected override void OnDisable() => BackButtonManager.DelBackAction(Close);

    /// <summary>
    /// Builds an entry whose card_type matches the field it fills, which CreateCardList relies on.
    /// Another type, or a card without master data, gives null and the callers leave it out.
    /// </summary>
    private static MissionCardListModalData? Entry(int cardId, int cardType, int level, string missionName)
    {
        var head = LocalizeManager.Get("MISSION_MODAL_CARDLIST_GET_HEAD");
        switch (cardType)
        {
            case 2 when CardDataManager.GetMemoryCardByCardID_NoUser(cardId, level) is { master_memoryCard: not null } memory:
                return new MissionCardListModalData { card_type = 2, memory = memory, missionName = missionName, missionHead = head };
            case 1 when CardDataManager.GetCharaCardByCardID_NoUser(cardId, level) is { master_charaCard: not null } chara:
                return new MissionCardListModalData { card_type = 1, chara = chara, missionName = missionName, missionHead = head };
            default:
                return null;
        }
    }

    private void InitCommon()
    {
        SetText(titleText, LocalizeManager.Get("MISSION_MODAL_CARDLIST_TITLE"));
        if (closeButton != null)
        {
            closeButton.Init(LocalizeManager.Get("MISSION_MODAL_CLOSE"), Close, true);
            closeButton.SeId = SeId.Cancel;
        }

        SetButtonListener(eventTriggerBack, Close);
    }

    private MissionCardListPickUpInfoUI? Copy(MissionCardListPickUpInfoUI template)
    {
        if (rootObj == null || Instantiate<MissionCardListPickUpInfoUI>(template.SceneObject, rootObj) is not { } made)
        {
            return null;
        }

        // On a tab change the template is already hidden from the first build, so the copy has to
        // be switched on here.
        SetActive(made, true);
        return made;
    }

    private void ShowTab(bool isOn, MissionCardListModalData[] list, TabType tab)
    {
        // A call for a tab being switched off is ignored, so one tab change rebuilds the list
        // once.
        if (!isOn)
        {
            return;
        }

        ClearCreatedCardList();
        CreateCardList(list, false);
        SetAllToggleInteractable(tab);
        if (scrollRect != null)
        {
            // 1 is the top of the scroll range, so a new list does not open at the old tab's
            // position.
            scrollRect.VerticalNormalizedPosition = 1;
        }
    }

    private IEnumerator WaitView()
    {
        yield return null;
        // The dialog may have been destroyed during the frame waited above, so it is checked
        // before its fields are used.
        if (this == null || animInOut == null)
        {
            yield break;
        }

        animInOut.SceneObject.SetActive(false);
        animInOut.SceneObject.SetActive(true);
    }

    private IEnumerator CloseProc()
    {
        if (animInOut != null)
        {
            yield return animInOut.Out();
        }

        // The dialog may also disappear while the closing animation plays; in that case closeEvent
        // is not invoked.
        if (this == null)
        {
            yield break;
        }

        Destroy(SceneObject);
        closeEvent?.Invoke();
    }

    /// <summary>One card of the list.</summary>
    public sealed class MissionCardListModalData
    {
        /// <summary>
        /// CreateCardList reads this for card_type 1 and memory for card_type 2; the other one can
        /// stay null.
        /// </summary>
        public CardDataManager.CharaCardData? chara;
        public CardDataManager.MemoryCardData? memory;
        public int card_type;
        public string? missionName = "";
        public string? missionHead = "";
        public int collectionId;
    }
}

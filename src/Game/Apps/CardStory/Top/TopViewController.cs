/*
 * Ties the tab strip, the card grid and the detail list together and keeps the index of the
 * selected tab for all of them. Prepare labels the tabs, wires the callbacks and makes the first
 * selection; after that, taps and swipes end in OnSelectTab, which changes either the grid or,
 * while IsOpenDetail is set, the detail. The detail has its own double buffer and slides like the
 * grid. OpenDetail and CloseDetail move between the two levels, and the grid is refilled on
 * closing because the tab may have changed meanwhile.
 */
using MIRLAK.Network;
using MIRLAK.Common.Loading;
using EngineUtil.Animation;
using MIRLAK.Common;
using MIRLAK.Data;
using MIRLAK.Localize;
using MIRLAK.SceneCardStory.Data;
using MIRLAK.SceneCardStory.Detail;

namespace MIRLAK.SceneCardStory.Top;

/// <summary>
/// The app's main screen: a tab for the recommendations, one a performer or the memories, and the favourites; the grid of the tab's
/// cards; and the detail list that slides in over it when a card is tapped.
/// </summary>
public class TopViewController : UIBase
{
    private const float SlideSeconds = 0.25f;
    /// <summary>
    /// From this many tabs on, a swipe also moves the tab strip step by step. Below it the step is
    /// 0, so a swipe puts the strip at its left end unless it wraps round.
    /// </summary>
    private const int ScrollingTabCount = 12;

    [Bound] private AnimationInOut? anmInOut;
    [Bound] private Texture?[] tabTextures = [];
    [Bound] private Common.Tab.TabViewController? tabVC;
    [Bound] private TabWindow? tabWindow;
    [Bound] private DetailViewController? detailViewOrig;
    [Bound] private BondsList? bondsList;
    [Bound] private AnimationInOut? anmInOutTab;
    [Bound] private UI.TextButton? buttonSortFilter;
    [Bound] private ScrollView? tabScroll;

    private readonly DoubleBuffer<DetailViewController?> buffDetail = new();
    /// <summary>
    /// Set together with detailTabIndex when the detail opens and kept while the player changes
    /// tabs there, so that coming back to that tab finds the tapped card again.
    /// </summary>
    private CardData? selectedCard;
    private int detailTabIndex;
    /// <summary>
    /// True once TabOn has begun to play In, false once TabOff has begun to play Out. It tells
    /// which way the tab strip last went, so a repeated call does nothing.
    /// </summary>
    private bool bTabReduced;
    private Routine? coTabOnOff;
    /// <summary>
    /// Direction of the swipe in progress, 1 or -1, and 0 for a tap. OnSwipe sets it before
    /// selecting the tab and OnSelectTab clears it after use, so it does not steer a later tap.
    /// </summary>
    private int swipeDir;
    /// <summary>
    /// Set only while SelectRecommend selects tab 0; it keeps OnSelectTab from sliding an open
    /// detail to that tab.
    /// </summary>
    private bool bSetRecommend;
    private Camera? cameraShare;
    private StillManager? stillManager;

    public Action<CardData?, int, float>? OnSelectStory { get; set; }

    public Action? OnSort { get; set; }

    public Action<string, float>? OnHashtag { get; set; }

    public Action? OnTop { get; set; }

    public Action? OnChangeTab { get; set; }

    public Action? DidOpenDetail { get; set; }

    public Action? WillCloseDetail { get; set; }

    public Action<bool>? OnChangedActiveBondList { get; set; }

    public Action? closeAction { get; set; }

    public bool IsOpenDetail { get; private set; }

    public AnimationInOut? AnmInOut => anmInOut;

    public TabWindow? TabWindow => tabWindow;

    public int CurrentSelectTabIndex { get; private set; } = -1;

    public float tabScrollPos => tabScroll?.HorizontalNormalizedPosition ?? 0;

    public DetailViewController? CurrentDetail => buffDetail.Current;

    /// <summary>The picks' and the favourites' tabs carry a name and no face.</summary>
    private static void NameAlone(Common.Tab.TabViewController tabs, int index, string text)
    {
        if (tabs.Toggles.ElementAtOrDefault(index) is TabToggle toggle)
        {
            toggle.Init(null, text);
        }
        else
        {
            tabs.SetTabText(index, text);
        }
    }

    /// <summary>
    /// Needs CardStoryData.Tabs to be filled, since the labels come from there. As an iterator it
    /// does nothing until it is run, though it never waits.
    /// </summary>
    public IEnumerator Prepare(ResumeData.Data? resumeData, Camera? camera, StillManager? stillManager)
    {
        (cameraShare, this.stillManager) = (camera, stillManager);
        if (tabVC != null)
        {
            // With -1 the first selection cannot pass for a second tap on the same tab, and
            // ChangeWindow fills the grid without a slide.
            CurrentSelectTabIndex = -1;
            var index = resumeData?.selectedTab ?? 0;
            // The handler is taken off so that SetSelect only moves the toggle; OnSelectTab is
            // called further down, once the tabs have their labels.
            tabVC.OnSelect = null;
            tabVC.SetSelect(index, bMuteSe: false);
            tabVC.OnSelect = OnSelectTab;
            var toggles = tabVC.Toggles;
            NameAlone(tabVC, 0, LocalizeManager.Get("CARDSTORY_RECOMMEND"));
            NameAlone(tabVC, toggles.Length - 1, LocalizeManager.Get("CARDSTORY_FAVORITE"));
            foreach (var (i, tab) in CardStoryData.Tabs.Index())
            {
                // Toggle 0 is the recommendations and the last one the favourites, so data tab i
                // belongs to toggle i + 1 and must not overwrite the last.
                if (toggles.ElementAtOrDefault(i + 1) is TabToggle toggle && toggle != toggles[^1])
                {
                    var (icon, name) = TabLook(tab.responseTab);
                    toggle.Init(icon, name);
                }
            }

            // Hides the toggles left over between the last data tab and the favourites. With 14
            // toggles and 10 data tabs, 11 and 12 are hidden and 13 stays as the favourites.
            for (var i = CardStoryData.Tabs.Count + 1; CardStoryData.Tabs.Count + 2 < toggles.Length && i < toggles.Length - 1; i++)
            {
                SetActive(toggles[i], false);
            }

            OnSelectTab(index);
        }

        if (tabScroll != null && resumeData is not null)
        {
            tabScroll.HorizontalNormalizedPosition = resumeData.scrollPos;
        }

        if (tabWindow != null)
        {
            tabWindow.OnTabOn = OnTabOn;
            tabWindow.OnTabOff = OnTabOff;
            tabWindow.OnTop = SelectRecommend;
            tabWindow.OnSwipe = OnSwipe;
        }

        // The check on the buffer keeps a second Prepare from making another copy.
        if (detailViewOrig != null && buffDetail.Buffer[0] is null)
        {
            buffDetail.Buffer[0] = detailViewOrig;
            var copy = Instantiate(detailViewOrig.SceneObject, detailViewOrig.Transform.Parent).GetComponent<DetailViewController>();
            copy?.Transform.SetSiblingIndex(detailViewOrig.Transform.GetSiblingIndex() + 1);
            buffDetail.Buffer[1] = copy;
        }

        foreach (var detail in buffDetail.Buffer.Where(detail => detail != null))
        {
            SetActive(detail, false);
            detail!.ScrollRect?.OnSwipe = OnSwipe;
        }

        buttonSortFilter?.Init(CardOrder.GetSortText(CardOrder.CurrentSortType), () => OnSort?.Invoke());
        SetActive(bondsList, false);
        bTabReduced = true;
        yield break;
    }

    /// <summary>
    /// With 10 data tabs, 1 to 10 give Tabs[0] to Tabs[9], and 11 or above gives the favourites.
    /// The favourites' toggle is therefore found even when hidden toggles lie before it.
    /// </summary>
    public List<CardData>? GetCards(int tabIndex) => tabIndex switch
    {
        0 => CardStoryData.TabRecommend.cards,
        < 0 => null,
        _ when tabIndex - 1 >= CardStoryData.Tabs.Count => CardStoryData.GetFavorites(),
        _ => CardStoryData.Tabs.ElementAtOrDefault(tabIndex - 1)?.cards,
    };

    /// <summary>
    /// Selecting the current tab again only scrolls the level in view to its top. For a new tab, an
    /// open detail is swapped and slid, or else the grid is. With a detail open and bSetRecommend
    /// set, neither happens: just the index moves on, and CloseDetail later fills the grid from it.
    /// </summary>
    public void OnSelectTab(int index)
    {
        if (index == CurrentSelectTabIndex)
        {
            if (IsOpenDetail && !bSetRecommend)
            {
                if (buffDetail.Current is { } open)
                {
                    StartRoutine(open.ResetScrollPos());
                }
            }
            else if (!IsOpenDetail && tabWindow != null)
            {
                StartRoutine(tabWindow.ResetScrollPos());
            }

            return;
        }

        var cards = GetCards(index);
        if (IsOpenDetail && !bSetRecommend)
        {
            buffDetail.Swap();
            buffDetail.Back?.IsStillUpdatable = false;
            if (buffDetail.Current is { } detail)
            {
                // The swipe outranks the order of the tabs. Swiping left on the last tab leads to
                // tab 0, where the sign alone would give -1 and slide the wrong way.
                var dir = Math.Clamp(swipeDir != 0 ? swipeDir : Math.Sign(index - CurrentSelectTabIndex), -1, 1);
                var at = detail.RectTransform.LocalPosition;
                detail.RectTransform.LocalPosition = at with { X = dir * TabWindow.SlideWidth(detail.RectTransform) };
                SetActive(detail, true);
                // The tapped card belongs to the tab the detail was opened from; other tabs are
                // filled with no card chosen.
                detail.SetItems(cards, index == detailTabIndex ? selectedCard : null, index, 1, true);
                if (dir != 0)
                {
                    StartRoutine(MoveWindow(dir));
                }
            }
        }
        else if (!IsOpenDetail && tabWindow != null)
        {
            StartRoutine(TabOn());
            tabWindow.ChangeWindow(CurrentSelectTabIndex, index, cards, swipeDir);
        }

        // Raised before CurrentSelectTabIndex moves on, so a listener that reads it still gets the
        // tab being left. The index changes last because the direction of the slide is worked out
        // from the old one.
        OnChangeTab?.Invoke();
        swipeDir = 0;
        CurrentSelectTabIndex = index;
    }

    /// <summary>
    /// Steps to the neighbouring tab and wraps at both ends. Left means the next tab, which comes
    /// in from the right, hence swipeDir 1.
    /// </summary>
    public void OnSwipe(SwipeScrollRect.SwipeDir dir)
    {
        if (tabVC == null)
        {
            return;
        }

        var count = tabVC.TabCount;
        var step = count >= ScrollingTabCount ? 1f / (count - 1) : 0;
        int next;
        switch (dir)
        {
            case SwipeScrollRect.SwipeDir.Left:
                swipeDir = 1;
                next = CurrentSelectTabIndex + 1 >= count ? 0 : CurrentSelectTabIndex + 1;
                break;
            case SwipeScrollRect.SwipeDir.Right:
                swipeDir = -1;
                next = CurrentSelectTabIndex - 1 < 0 ? count - 1 : CurrentSelectTabIndex - 1;
                break;
            default:
                return;
        }

        var wrapped = (dir == SwipeScrollRect.SwipeDir.Left && next == 0) || (dir == SwipeScrollRect.SwipeDir.Right && next == count - 1);
        SelectToggle(next);
        if (tabScroll != null)
        {
            // Once SetSelect has raised OnSelect, CurrentSelectTabIndex is the new tab, so this
            // aims one tab further to keep the next neighbour in sight. With 13 tabs, a swipe from
            // 4 to 5 gives 6 / 12 = 0.5. The clamp holds the ends, and a wrap jumps straight to 0
            // or 1.
            var beyond = dir == SwipeScrollRect.SwipeDir.Left ? CurrentSelectTabIndex + 1 : CurrentSelectTabIndex - 1;
            tabScroll.HorizontalNormalizedPosition = wrapped ? (next == 0 ? 0 : 1) : Math.Clamp(step * beyond, 0, 1);
        }
    }

    public void SelectRecommend()
    {
        if (CurrentSelectTabIndex != 0)
        {
            // Works only if OnSelect is raised within SetSelect, since the flag is dropped right
            // after. With no detail open it changes nothing, and the grid slides as usual.
            bSetRecommend = true;
            tabVC?.SetSelect(0, bMuteSe: false);
            bSetRecommend = false;
        }
        else if (tabWindow != null)
        {
            BackButtonManager.DelRangeBackAction(closeAction);
            StartRoutine(tabWindow.ResetScrollPos());
        }
    }

    public void ChangeSort()
    {
        buttonSortFilter?.SetText(CardOrder.GetSortText(CardOrder.CurrentSortType));
        var cards = GetCards(CurrentSelectTabIndex);
        // Passing the same tab twice makes ChangeWindow refill the list in view under the new
        // order, without a slide.
        tabWindow?.ChangeWindow(CurrentSelectTabIndex, CurrentSelectTabIndex, cards, 0);
        buffDetail.Current?.SetItems(cards, null, CurrentSelectTabIndex, 1, false);
    }

    /// <summary>
    /// Fills and opens the detail for a card of the current tab; vertical is handed to the detail's
    /// SetItems. If a detail is already open, only DidOpenDetail is raised.
    /// </summary>
    public IEnumerator OpenDetail(CardData? cardData, float vertical)
    {
        if (!IsOpenDetail)
        {
            (IsOpenDetail, selectedCard, detailTabIndex) = (true, cardData, CurrentSelectTabIndex);
            // Both details are wired, because a change of tab swaps them. Each handler keeps its
            // own view, so the scroll position it reports is that of the detail the player used.
            foreach (var detail in buffDetail.Buffer.Where(detail => detail != null))
            {
                var view = detail!;
                view.OnBondsList = OpenBondsList;
                view.OnMore = (card, index) => OnSelectStory?.Invoke(card, index, view.VerticalNormalizedPosition);
                view.OnHashtag = tag => OnHashtag?.Invoke(tag, view.VerticalNormalizedPosition);
                view.CameraShare = cameraShare;
                view.StillManager = stillManager;
                view.OnTop = () =>
                {
                    SelectRecommend();
                    OnTop?.Invoke();
                };
            }

            if (buffDetail.Current is { } current)
            {
                var at = current.RectTransform.LocalPosition;
                // A slide moves a detail sideways, so X is put back to 0 before it opens.
                current.RectTransform.LocalPosition = at with { X = 0 };
                SetActive(current, true);
                current.SetItems(GetCards(detailTabIndex), selectedCard, detailTabIndex, vertical, true);
                current.IsStillUpdatable = true;
                buffDetail.Back?.IsStillUpdatable = false;
                StartRoutine(TabOff());
                yield return current.Open(false);
                // The grid is hidden only once the detail has finished opening, as it would
                // otherwise vanish while still in sight.
                tabWindow?.SetVisible(false);
            }
        }

        DidOpenDetail?.Invoke();
    }

    public IEnumerator CloseDetail()
    {
        WillCloseDetail?.Invoke();
        foreach (var detail in buffDetail.Buffer.Where(detail => detail != null))
        {
            (detail!.OnBondsList, detail.OnMore, detail.OnHashtag) = (null, null, null);
            detail.IsStillUpdatable = false;
        }

        if (tabWindow != null)
        {
            // Refills the grid for the tab now selected, which may differ from the one the detail
            // was opened from. It is made visible before the detail leaves, so that it is there to
            // be uncovered.
            tabWindow.ChangeWindow(CurrentSelectTabIndex, CurrentSelectTabIndex, GetCards(CurrentSelectTabIndex), 0);
            tabWindow.SetVisible(true);
            StartRoutine(TabOn());
        }

        if (buffDetail.Current is { } current)
        {
            yield return current.Close();
            SetActive(current, false);
        }

        // Cleared only after the closing has played out; until then OnSelectTab still treats the
        // detail as open.
        IsOpenDetail = false;
    }

    /// <summary>
    /// Does for the two details what TabWindow.MoveWindow does for the lists: both move by one
    /// width against dir, touch is blocked meanwhile, and the one left behind is hidden at the end.
    /// </summary>
    public IEnumerator MoveWindow(int dir)
    {
        LoadingManager.BlockTouch();
        dir = Math.Clamp(dir, -1, 1);
        PositionTween? last = null;
        foreach (var detail in buffDetail.Buffer.Where(detail => detail != null))
        {
            var start = detail!.RectTransform.LocalPosition;
            last = PositionTween.Begin(detail.SceneObject, start, start with { X = start.X - (dir * TabWindow.SlideWidth(detail.RectTransform)) }, SlideSeconds, local: true);
        }

        while (last != null && last.IsPlaying)
        {
            yield return null;
        }

        SetActive(buffDetail.Back, false);
        LoadingManager.UnblockTouch();
    }

    public IEnumerator TabOff()
    {
        if (bTabReduced)
        {
            // Changed before the wait, so a second call during the animation does not start it
            // again.
            bTabReduced = false;
            if (anmInOutTab != null)
            {
                yield return anmInOutTab.Out(null, false);
            }
        }
    }

    public IEnumerator TabOn()
    {
        if (!bTabReduced)
        {
            bTabReduced = true;
            if (anmInOutTab != null)
            {
                yield return anmInOutTab.In(null, false);
            }
        }
    }

    public void OnTabOn()
    {
        // Stops the routine started by the last crossing, so that In and Out do not run against
        // each other when the player scrolls back and forth.
        StopRoutine(coTabOnOff);
        coTabOnOff = StartRoutine(TabOn());
    }

    public void OnTabOff()
    {
        StopRoutine(coTabOnOff);
        coTabOnOff = StartRoutine(TabOff());
    }

    public void OpenBondsList(CardDetail detail) => StartRoutine(_OpenBondsList(detail));

    public void UpdateFavorite()
    {
        if (IsOpenDetail)
        {
            buffDetail.Current?.UpdateFavorite();
        }
    }

    public void SetStillUpdatable(bool f) => buffDetail.Current?.IsStillUpdatable = f;

    public void UpdateDetailCostNum(CardData? cardData, int index) => buffDetail.Current?.UpdateCostNum(cardData, index);

    public void UpdateDetailCostNumAll()
    {
        if (IsOpenDetail)
        {
            buffDetail.Current?.UpdateCostNumAll();
        }
    }

    /// <summary>
    /// Affects the tab strip only; the grid is frozen through TabWindow.SetScroll.
    /// </summary>
    public void SetScrollable(bool flag) => tabScroll?.Horizontal = flag;

    public RectTransform? GetTitleUpRt() => anmInOutTab?.RectTransform;

    public RectTransform? GetScrollTopRt() => tabWindow?.GetScrollTopRt();

    public RectTransform? GetCharacter2TabRt()
    {
        var index = CardStoryData.Tabs.FindIndex(tab => tab.responseTab is { card_type: 1 } chara
            && CharacterManager.GetById(chara.character_id)?.CharaNo == 2);
        // The added 1 skips the recommendations' toggle: data tab 3 sits on toggle 4. Without a
        // match the result is null.
        return index >= 0 ? tabVC?.Toggles.ElementAtOrDefault(index + 1)?.RectTransform : null;
    }

    public RectTransform? GetLeftUpRt() => tabWindow?.GetLeftUpRt();

    public RectTransform[]? GetFirstGroup() => tabWindow?.GetFirstGroup();

    public RectTransform? GetFirstMoreRt() => buffDetail.Current?.GetFirstMoreRt();

    private void SelectToggle(int index) => tabVC?.SetSelect(index, bMuteSe: false);

    private (Texture? Icon, string Name) TabLook(Network.Response.CardStory.Tab? tab)
    {
        switch (tab?.card_type)
        {
            case (int)CardType.Memory:
                return (tabTextures.LastOrDefault(), LocalizeManager.Get("CARDSTORY_MEMORIES"));
            case (int)CardType.Character when CharacterManager.GetById(tab.character_id) is { } chara:
                var no = chara.CharaNo;
                // CharaNo counts from 1, so number 3 takes tabTextures[2]; a number outside the
                // array leaves the tab with its title and no icon. An id that CharacterManager
                // does not find falls through to the empty look.
                return (no >= 1 && no <= tabTextures.Length ? tabTextures[no - 1] : null, chara.MasterCharacter?.title ?? "");
            default:
                return (null, "");
        }
    }

    private IEnumerator _OpenBondsList(CardDetail detail)
    {
        if (bondsList != null)
        {
            yield return detail.ShowBondsList(bondsList, OnChangedActiveBondList);
        }
    }
}

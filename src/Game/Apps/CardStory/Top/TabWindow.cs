/*
 * Shows the cards of the chosen tab in one of two like lists and slides from one to the other when
 * the tab changes. OnCreate copies the bound list and wires both to the window's callbacks, so it
 * has to run before ChangeWindow can show anything. ChangeWindow swaps the double buffer, fills
 * the list that is now Current and starts MoveWindow, which moves both and then hides Back.
 * SetVisible and ResetScrollPos work on Current alone, while SetScroll reaches both lists.
 */
using MIRLAK.Common.Loading;
using EngineUtil;
using MIRLAK.Util.Sound;
using MIRLAK.Common;
using MIRLAK.Localize;
using MIRLAK.SceneCardStory.Data;

namespace MIRLAK.SceneCardStory.Top;

/// <summary>The grid under the tabs: two lists, of which the one of a new tab slides in from the side of that tab.</summary>
public class TabWindow : UIBase
{
    private const float SlideSeconds = 0.25f;

    [Bound] private TopScrollViewController? scrollViewOrig;
    [Bound] private PushButton? buttonScrollTop;
    [Bound] private Label? textNone;
    [Bound] private Label? textFavoriteNone;

    private readonly DoubleBuffer<TopScrollViewController?> buffScrollView = new();

    public Action<CardData?>? OnSelectCard { get; set; }

    public Action? OnTop { get; set; }

    public Action<SwipeScrollRect.SwipeDir>? OnSwipe { get; set; }

    public Action? OnTabOn { get; set; }

    public Action? OnTabOff { get; set; }

    public int CurrentViewTab { get; private set; } = -1;

    /// <summary>How far a list slides: the screen's width, or its own if that is wider.</summary>
    public static float SlideWidth(RectTransform? view) => Math.Max(Screen.Width, view != null ? view.Width : 0);

    /// <summary>
    /// A negative currentTab marks the first fill and equal tabs a refill in place; neither swaps
    /// nor slides. Otherwise a dir other than 0 outranks the order of the tabs: from the last tab
    /// to tab 0 with dir 1, the new list still comes in from the right.
    /// </summary>
    public void ChangeWindow(int currentTab, int nextTab, List<CardData>? cards, int dir)
    {
        if (currentTab >= 0 && currentTab != nextTab)
        {
            buffScrollView.Swap();
            if (buffScrollView.Current is { } next)
            {
                dir = Math.Clamp(dir != 0 ? dir : Math.Sign(nextTab - currentTab), -1, 1);
                var at = next.RectTransform.LocalPosition;
                // From tab 2 to tab 5 with dir 0 the sign is 1, so the list starts one width to
                // the right. X is set outright, not shifted, because an earlier slide may have
                // left this list a width off on either side.
                next.RectTransform.LocalPosition = at with { X = dir * SlideWidth(next.RectTransform) };
                SetActive(next, true);
            }
        }

        if (buffScrollView.Current is { } list)
        {
            list.SetItems(cards, nextTab);
            list.OnSelect = card => OnSelectCard?.Invoke(card);
            // ItemCount has to be read after SetItems, which empties and refills the list it
            // counts.
            SetActive(textNone, nextTab != CardOrder.FavoriteTab && list.ItemCount == 0);
            SetActive(textFavoriteNone, nextTab == CardOrder.FavoriteTab && list.ItemCount == 0);
        }

        if (dir != 0 && currentTab >= 0 && currentTab != nextTab)
        {
            StartRoutine(MoveWindow(dir));
        }

        CurrentViewTab = nextTab;
    }

    public IEnumerator MoveWindow(int dir)
    {
        LoadingManager.BlockTouch();
        dir = Math.Clamp(dir, -1, 1);
        PositionTween? last = null;
        foreach (var list in buffScrollView.Buffer.Where(list => list != null))
        {
            var start = list!.RectTransform.LocalPosition;
            // Both tweens start together and last equally long, so waiting for the last one covers
            // both. The incoming list, placed at dir times its width, ends at 0.
            last = PositionTween.Begin(list.SceneObject, start, start with { X = start.X - (dir * SlideWidth(list.RectTransform)) }, SlideSeconds, local: true);
        }

        while (last != null && last.IsPlaying)
        {
            yield return null;
        }

        // Back is looked up only after the wait, so a Swap during the slide would hide the wrong
        // list.
        SetActive(buffScrollView.Back, false);
        LoadingManager.UnblockTouch();
    }

    public void SetVisible(bool flag) => SetActive(buffScrollView.Current, flag);

    public IEnumerator ResetScrollPos()
    {
        // Input stays off until the scroll to the top has ended, so that no touch can interrupt
        // it.
        EventSystemInstance.Enabled = false;
        if (buffScrollView.Current?.ScrollRect is { } scroll)
        {
            yield return scroll.MoveVertical(1);
        }

        EventSystemInstance.Enabled = true;
    }

    /// <summary>Freezes the grid, or frees it: neither scrolling nor swiping while it is frozen.</summary>
    public void SetScroll(bool flag)
    {
        foreach (var scroll in buffScrollView.Buffer.Select(list => list?.ScrollRect).OfType<SwipeScrollRect>())
        {
            // Freeing puts back the same forwarding handler that OnCreate installs; it reads
            // OnSwipe when called, so a listener set later is still reached.
            scroll.OnSwipe = flag ? dir => OnSwipe?.Invoke(dir) : null;
            scroll.Vertical = flag;
        }
    }

    public RectTransform? GetScrollTopRt() => buttonScrollTop?.RectTransform;

    public RectTransform? GetLeftUpRt() => buffScrollView.Current?.GetLeftUpRt();

    public RectTransform[]? GetFirstGroup() => buffScrollView.Current?.GetFirstGroup();

    protected override void OnCreate()
    {
        base.OnCreate();
        SetText(textNone, LocalizeManager.Get("CARDSTORY_NOSTORY"));
        SetText(textFavoriteNone, LocalizeManager.Get("CARDSTORY_NOFAVORITE"));
        SetActive(textNone, false);
        SetActive(textFavoriteNone, false);
        SetButtonListener(buttonScrollTop, () =>
        {
            SePlayer.PlaySE(SeId.Select);
            OnTop?.Invoke();
        });
        if (scrollViewOrig != null)
        {
            buffScrollView.Buffer[0] = scrollViewOrig;
            var copy = Instantiate(scrollViewOrig.SceneObject, scrollViewOrig.Transform.Parent).GetComponent<TopScrollViewController>();
            copy?.Transform.SetSiblingIndex(scrollViewOrig.Transform.GetSiblingIndex() + 1);
            buffScrollView.Buffer[1] = copy;
            SetActive(copy, false);
        }

        foreach (var list in buffScrollView.Buffer.Where(list => list != null))
        {
            list!.ScrollRect?.OnSwipe = dir => OnSwipe?.Invoke(dir);
            list.OnTabOn = () => OnTabOn?.Invoke();
            list.OnTabOff = () => OnTabOff?.Invoke();
        }
    }
}

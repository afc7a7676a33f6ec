/*
 * Shows the teams on two pages held in a double buffer, one current and one at the back.
 * ChangeWindow swaps them, puts the new page one view width to the side, fills it with the next
 * team and starts MoveWindow, which slides both and hides the back one. The Pages property pairs
 * the two on first access, so code that needs them goes through it before touching buffScrollView.
 */
using EngineUtil;
using MIRLAK.Data;
using MIRLAK.SceneCardStory;

namespace MIRLAK.SceneQuest.UI;

/// <summary>Slides between the teams about to play, round and round, with two pages that take turns.</summary>
public sealed class AllUnitScrollViewController : UIBase
{
    private const float SlideSeconds = 0.25f;
    private const string ItemIconFormat = "IconItem/icon_item_{0}";

    private readonly Dictionary<string, Texture?> iconTexs = [];
    private readonly DoubleBuffer<UnitScrollViewControlUI> buffScrollView = new();

    [Bound] private UnitScrollViewControlUI scrollViewOrig = null!;

    // The team page is hidden when the dialog is made, so the pages are paired on first use rather than at creation.
    public UnitScrollViewControlUI? Current => Pages.Current;

    public int CurrentViewTab { get; set; }

    /// <summary>True when there are no flags, or all of them are up.</summary>
    public static bool AllLoadedFlagTrue(Dictionary<string, bool>? flags) => flags is null || flags.Values.All(flag => flag);

    /// <summary>The page that a turn in this direction leads to, round and round.</summary>
    public static int NextTab(int current, int dir, int maxTeamNum)
    {
        // Valid numbers run from 0 to maxTeamNum inclusive. With maxTeamNum 5, a step of 1 from 5
        // gives 6 and wraps to 0, and a step of -1 from 0 wraps to 5.
        var next = current + dir;
        return next > maxTeamNum ? 0 : next < 0 ? maxTeamNum : next;
    }

    public void InitializeAllView(Action? closeEvent)
    {
        foreach (var page in Pages.Buffer)
        {
            page?.Initialize(closeEvent);
        }
    }

    public void ChangeWindow(int dir)
    {
        var current = CurrentViewTab;
        var next = NextTab(current, dir, TeamDataManager.maxTeamNum);
        // For a current number in range, a dir of 0 gives the same number back: nothing is swapped
        // or slid, and the shown page is just filled again.
        if (current >= 0 && next != current)
        {
            Pages.Swap();
            if (Current is { } page)
            {
                // A dir of 0 gets here only when current lies past maxTeamNum. With current 7 and
                // maxTeamNum 5, next is 0, and the difference of -7 is clamped to -1.
                dir = Math.Clamp(dir != 0 ? dir : next - current, -1, 1);
                var position = page.Transform.LocalPosition;
                page.Transform.LocalPosition = position with { X = dir * ScreenWidth };
                SetActive(page, true);
            }
        }

        Current?.SetAllUnitCharaInfo(next);
        if (dir != 0)
        {
            StartRoutine(MoveWindow(dir));
        }

        // Changes at once, while the slide is still running.
        CurrentViewTab = next;
    }

    public IEnumerator MoveWindow(int dir)
    {
        dir = Math.Clamp(dir, -1, 1);
        // Start positions are taken once, so each frame is worked out from them and no rounding
        // builds up.
        var pages = Pages.Buffer.Where(page => page != null).Select(page => (page, start: page.Transform.LocalPosition)).ToArray();
        for (var time = 0f; pages.Length > 0 && time < SlideSeconds; time += Time.Delta)
        {
            Place(time / SlideSeconds);
            yield return null;
        }

        // The loop ends at or past the full time without drawing that moment, so this puts the
        // pages exactly at their end positions.
        Place(1);
        SetActive(buffScrollView.Back, false);
        // Until this is cleared, the page's OnSwipe ignores swipes, so the routine has to run to
        // its end.
        BattlePrepareModalSetting.SetIsNowTeamChange(false);
        BattlePrepareModalSetting.SetActiveBlockTap(false);

        void Place(float share)
        {
            foreach (var (page, start) in pages)
            {
                // Eases in and out: a share of 0.25 moves the page about 0.16 of the width, and
                // 0.5 moves it half. A dir of 1 moves the pages to the left.
                page.Transform.LocalPosition = start with { X = start.X - (ScreenWidth * dir * (share * share * (3 - (2 * share)))) };
            }
        }
    }

    public void SetVipCharacterFlg(int index, bool flg) => Current?.SetVipCharacterFlg(index, flg);

    public void ResetVipCharacterFlgs() => Current?.ResetVipCharacterFlgs();

    public IEnumerator LoadAndCacheCyalumeTexture()
    {
        yield return null;
        foreach (var page in Pages.Buffer)
        {
            // Both pages receive the same dictionary instance, so an entry added to it is visible
            // from either.
            page?.IconTexs = iconTexs;
        }
    }

    public void GetCyalumeTex(ref Texture? texture, string itemCode) =>
        texture = iconTexs.Count > 0 && iconTexs.TryGetValue(itemCode, out var cached) ? cached : null;

    public IEnumerator LoadGeneralImg(Action<Texture?> onFinish, string itemCode)
    {
        var isDone = false;
        GeneralImageManager.Load(string.Format(ItemIconFormat, itemCode), picture =>
        {
            isDone = true;
            onFinish(picture);
        }, GeneralImageManager.LoadType.LoadOrDownload, null, bHighPriority: true);
        // Keeps the routine alive until the load callback has run, so a caller that waits for it
        // can rely on onFinish having been called.
        yield return new WaitUntil(() => isDone);
    }

    private DoubleBuffer<UnitScrollViewControlUI> Pages
    {
        get
        {
            if (buffScrollView.Buffer[0] == null && scrollViewOrig != null)
            {
                PairPages();
            }

            return buffScrollView;
        }
    }

    private void PairPages()
    {
        buffScrollView.Buffer[0] = scrollViewOrig;
        var copy = Instantiate<UnitScrollViewControlUI>(scrollViewOrig.SceneObject, scrollViewOrig.Transform.Parent)!;
        // The copy sits right after the original among its siblings and starts hidden, so one page
        // shows until the first swap.
        copy.Transform.SetSiblingIndex(scrollViewOrig.Transform.GetSiblingIndex() + 1);
        SetActive(copy, false);
        buffScrollView.Buffer[1] = copy;
    }

    // The pages slide by the width of the view that holds them.
    private float ScreenWidth => ((RectTransform)Transform).Width;
}

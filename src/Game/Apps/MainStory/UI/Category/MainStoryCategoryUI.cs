using MIRLAK.App;
using MIRLAK.Data;
using MIRLAK.Localize;
using MIRLAK.Network;
using MIRLAK.Network.Response;
using MIRLAK.Tutorial;
using MIRLAK.Util.Sound;
using Category = MIRLAK.Network.Response.ReadCategory.List;

namespace MIRLAK.SceneMainStory;

/// <summary>
/// The first level of the library: a wheel of shelves beside a book that shows the shelf on the selection line. The wheel snaps the
/// nearest shelf onto the line; a shelf still to come shows a coming-soon book that does not open.
/// </summary>
public class MainStoryCategoryUI : UIBase
{
    private const float SnapTime = 0.2f;
    private const float SnapHold = 1f;

    [Bound] private MainStoryCategoryBarUI[] barArray = [];
    [Bound] private ScrollView? scrollRect;
    [Bound] private ColumnLayout? layoutGroup;
    [Bound] private PushButton? btn;
    [Bound] private PushButton? btn_ComingSoon;
    [Bound] private PushButton? openBtn;
    [Bound] private SceneObject? openBtnDisabled;
    [Bound] private ClipPlayer? btnAnim;
    [Bound] private ClipPlayer? btnAnim_ComingSoon;
    [Bound] private RawImage? bookBase;
    [Bound] private RawImage? bookMark1;
    [Bound] private RawImage? bookMark2;
    [Bound] private RawImage? sticker;
    [Bound] private RawImage? title;
    [Bound] private Label? text;
    [Bound] private Label? titleText;
    [Bound] private RawImage? btnImage;
    [Bound] private PushButton? buttonHelp;
    [Bound] private Texture[] bookTex = [];
    [Bound] private Texture[] bookMarkTex = [];
    [Bound] private Texture[] stickerTex = [];
    [Bound] private Texture[] titleJapaneseTex = [];
    [Bound] private Texture[] titleEnglishTex = [];
    [Bound] private Texture? btnJapaneseTex;
    [Bound] private Texture? btnEnglishTex;

    private readonly List<MainStoryCategoryBarUI> barList = [];
    private int index;
    private int moveIndex;
    private float recycled;
    private float scrollPos;
    private bool isChangeScroll;
    private float firstPos;
    private Routine? co;
    private Action<int>? onSelect;

    private MainStoryCategoryBarUI? Selected => index >= 0 && index < barList.Count ? barList[index] : null;

    private float Spacing => layoutGroup?.Spacing ?? 0;

    public void Init(Category[]? categories, Action<int>? onSelect)
    {
        this.onSelect = onSelect;
        SetActive(buttonHelp, true);
        SetButtonListener(buttonHelp, () =>
        {
            SePlayer.PlaySE(SeId.Select);
            StartRoutine(TutorialManager.OpenModal(TutorialType.ReadCategory, TutorialStep.Start, isHelp: true));
        });
        scrollRect?.Movement = ScrollMovement.Unrestricted;
        if (barList.Count == 0)
        {
            Build(categories);
        }

        if (barList.Count == 0)
        {
            openBtn?.Interactable = false;
            SetText(text, "");
        }
        else
        {
            AddClones();
            foreach (var bar in barList)
            {
                bar.SetOn(bar.categoryId == Selected?.categoryId, true);
            }
        }

        Action open = () =>
        {
            if (Selected is { } selected)
            {
                SePlayer.PlaySE(SeId.DecideSmall);
                this.onSelect?.Invoke(selected.categoryId);
            }
        };
        SetButtonListener(btn, open);
        SetButtonListener(openBtn, open);
    }

    /// <summary>Selects a shelf by its place in the list without a tap.</summary>
    public IEnumerator SetTab(int index)
    {
        // The shelves are built when the view is set up, before any shelf is chosen; without shelves there is nothing to choose.
        if (barList.Count == 0)
        {
            yield break;
        }

        StopSnap();
        var wasActive = SceneObject.ActiveSelf;
        SetActive(this, true);
        if (index != 0)
        {
            yield return SelectTab(index, true);
        }

        barList.ForEach(bar => bar.isFirstSetOn = true);
        yield return null;
        // The wheel settles once its scroll view stands still and is not held, as this view's own steps note; without one it never
        // moves.
        if (scrollRect != null)
        {
            yield return new WaitWhile(() => isChangeScroll, about: scrollRect);
        }

        co = StartRoutine(SelectTab(index, true));
        if (wasActive)
        {
            yield break;
        }

        yield return new WaitWhile(() => barList.Exists(bar => bar.isAnim), about: this);

        SetActive(this, false);
    }

    public void ViewTab() => StartRoutine(ViewTabProc());

    /// <summary>Puts the selected shelf back on the selection line.</summary>
    public IEnumerator ViewTabProc()
    {
        if (barList.Count >= 2)
        {
            yield return null;
        }

        while (barList.Count > 0 && barList[0].getRect.Rect.Height == 0)
        {
            yield return null;
        }

        if (scrollRect?.Content is not { } content || Selected is not { } selected)
        {
            yield break;
        }

        var rate = scrollRect.DecelerationRate;
        scrollRect.DecelerationRate = 0;
        scrollRect.StopMovement();
        content.AnchoredPosition = content.AnchoredPosition with { Y = firstPos - CentreOf(selected) };
        scrollPos = content.AnchoredPosition.Y;
        yield return null;
        yield return null;
        scrollRect.DecelerationRate = rate;
    }

    /// <summary>Selects the shelf and slides the wheel so that it stands on the selection line.</summary>
    public IEnumerator SelectTab(int indexNum, bool bImmediate)
    {
        index = indexNum;
        foreach (var bar in barList)
        {
            bar.SetOn(bar.categoryId == Selected?.categoryId, bImmediate);
        }

        if (Selected is { } selected)
        {
            SelectCategory(selected.categoryId, selected.isLocked);
        }

        if (barList.Count < 2 || scrollRect?.Content is not { } content || Selected is not { } target)
        {
            co = null;
            yield break;
        }

        var range = firstPos - CentreOf(target) - content.AnchoredPosition.Y;
        var from = content.AnchoredPosition.Y;
        recycled = 0;
        scrollRect.StopMovement();
        for (var elapsed = 0f; elapsed <= SnapHold; elapsed += Time.Delta)
        {
            // A bar moved from one end of the wheel to the other shifts the content by a step; the slide goes on from there.
            var t = Math.Clamp(elapsed / SnapTime, 0, 1);
            content.AnchoredPosition = content.AnchoredPosition with { Y = from + recycled + (range * t) };
            scrollPos = content.AnchoredPosition.Y;
            BarMove();
            yield return null;
        }

        content.AnchoredPosition = content.AnchoredPosition with { Y = from + recycled + range };
        scrollPos = content.AnchoredPosition.Y;
        var rate = scrollRect.DecelerationRate;
        scrollRect.DecelerationRate = 0;
        yield return null;
        yield return null;
        scrollRect.DecelerationRate = rate;
        co = null;
    }

    /// <summary>Dresses the book for a shelf.</summary>
    public void SelectCategory(int categoryId, bool isLock)
    {
        SetActive(btn, !isLock);
        SetActive(btn_ComingSoon, isLock);
        SetActive(openBtnDisabled, isLock);
        openBtn?.Interactable = !isLock;
        StartRoutine(BtnAnim(isLock));
        var japanese = SaveData.Instance.userData.LanguageId == LanguageId.Japanese;
        var titles = japanese ? titleJapaneseTex : titleEnglishTex;
        (int Mark1, int Mark2, int Book, int Sticker, int Title) pick = categoryId switch
        {
            1 => (2, 3, 0, 1, 0),
            2 => (0, 1, 1, 0, 1),
            3 => (0, 1, 2, 0, 2),
            4 => (0, 1, 3, 0, 3),
            _ => (0, 1, -1, 0, -1),
        };
        Dress(bookMark1, bookMarkTex, pick.Mark1);
        Dress(bookMark2, bookMarkTex, pick.Mark2);
        Dress(bookBase, bookTex, pick.Book);
        Dress(sticker, stickerTex, pick.Sticker);
        Dress(title, titles, pick.Title);
        if (btnImage != null && (japanese ? btnJapaneseTex : btnEnglishTex) is { } button)
        {
            SetTexture(btnImage, button);
        }

        SetText(text, LocalizeManager.Get("MAIN_STORY_CATEGORY_0" + categoryId));
        SetText(titleText, LocalizeManager.Get($"MAIN_STORY_CATEGORY_NAME_0{categoryId}"));
    }

    public IEnumerator BtnAnim(bool isLock)
    {
        var (player, intro, loop) = isLock
            ? (btnAnim_ComingSoon, "Category_Book_Button_ComingSoon_In", "Category_Book_Button_ComingSoon_Loop")
            : (btnAnim, "Category_Book_Button_In", "Category_Book_Button_Loop");
        if (player == null)
        {
            yield break;
        }

        player.Play(intro);
        while (player != null && player.IsPlayingClip(intro))
        {
            yield return null;
        }

        player?.Play(loop);
    }

    protected override void OnFixedStep()
    {
        base.OnFixedStep();
        if (barList.Count == 0 || scrollRect?.Content is not { } content)
        {
            return;
        }

        if (content.AnchoredPosition.Y != scrollPos)
        {
            isChangeScroll = co is null;
            scrollPos = content.AnchoredPosition.Y;
            BarMove();
            return;
        }

        if (!scrollRect.IsDragging && isChangeScroll)
        {
            isChangeScroll = false;
            var nearest = NearestToLine();
            StopSnap();
            co = StartRoutine(SelectTab(nearest, false));
        }
    }

    protected override void OnDisable()
    {
        StopSnap();
        base.OnDisable();
    }

    /// <summary>
    /// Keeps the wheel endless: when a gap opens above its top bar, the bottom bar moves up to the top; when one opens below, the top bar
    /// moves down. The content shifts by the same step, so nothing seems to move.
    /// </summary>
    public void BarMove()
    {
        if (barList.Count <= 4 || scrollRect?.Content is not { } content || layoutGroup is null)
        {
            return;
        }

        var step = barList[0].getRect.Rect.Height + Spacing;
        var view = scrollRect.Viewport.Rect.Height;
        var top = layoutGroup.Padding.Top;
        var bottom = top + (barList.Count * step) - Spacing;
        for (var i = 0; i < barList.Count; i++)
        {
            var y = content.AnchoredPosition.Y;
            if (y <= top)
            {
                // The ring runs from the top bar at moveIndex; the one before it is at the bottom.
                moveIndex = (moveIndex - 1 + barList.Count) % barList.Count;
                barList[moveIndex].Transform.SetAsFirstSibling();
                Shift(content, step);
            }
            else if (y + view >= bottom)
            {
                barList[moveIndex].Transform.SetAsLastSibling();
                moveIndex = (moveIndex + 1) % barList.Count;
                Shift(content, -step);
            }
            else
            {
                return;
            }
        }
    }

    /// <summary>The shelf whose centre lies nearest the selection line; the earlier one on a tie.</summary>
    public static int Nearest(IReadOnlyList<float> centres, float line)
    {
        var best = 0;
        for (var i = 1; i < centres.Count; i++)
        {
            if (Math.Abs(centres[i] - line) < Math.Abs(centres[best] - line))
            {
                best = i;
            }
        }

        return best;
    }

    private int NearestToLine()
    {
        var offset = scrollRect?.Content?.AnchoredPosition.Y ?? 0;
        return Nearest([.. barList.Select(bar => CentreOf(bar) + offset)], firstPos);
    }

    private void Build(Category[]? categories)
    {
        foreach (var bar in barArray)
        {
            SetActive(bar, false);
        }

        var now = GameTimer.Now;
        foreach (var (i, category) in (categories ?? []).Index())
        {
            if (i >= barArray.Length || (category.display_datetime != "" && now < category.DisplayDatetime))
            {
                continue;
            }

            var locked = category.unlock_datetime != "" && now < category.UnlockDatetime;
            var bar = barArray[i];
            SetActive(bar, true);
            bar.Init(i, category.read_category_type, locked, OnBarTapped);
            barList.Add(bar);
        }

        if (layoutGroup != null)
        {
            // The wheel's step runs from one shelf's top to the next: four shelves or more sit closer, so that four fit the view.
            var (top, step) = barList.Count >= 4 ? (20f, 146f) : (68f, 175f);
            var height = barList.Count > 0 ? barList[0].getRect.Rect.Height : 0;
            (layoutGroup.Padding, layoutGroup.Spacing) = (layoutGroup.Padding with { Top = top }, Math.Max(0, step - height));

            // A notch of the mouse wheel turns it by one shelf, as a drag of one step does; a shorter turn would snap straight back.
            scrollRect?.WheelStep = step;
        }

        if (barList.Count > 0)
        {
            index = 0;
            firstPos = CentreOf(barList[0]) + (scrollRect?.Content?.AnchoredPosition.Y ?? 0);
            SelectCategory(barList[0].categoryId, barList[0].isLocked);
        }
    }

    private void Shift(RectTransform content, float by)
    {
        content.AnchoredPosition = content.AnchoredPosition with { Y = content.AnchoredPosition.Y + by };
        scrollPos = content.AnchoredPosition.Y;
        recycled += by;
    }

    /// <summary>Repeats the shelves until the wheel holds more than its view shows, so that it can turn without end.</summary>
    private void AddClones()
    {
        if (barList.Count == 0 || scrollRect is null)
        {
            return;
        }

        var height = barList[0].getRect.Rect.Height;
        var target = height > 0 ? (int)Math.Ceiling(scrollRect.Viewport.Rect.Height / height) + 3 : 0;
        while (barList.Count < target)
        {
            foreach (var bar in barList.ToList())
            {
                if (Instantiate<MainStoryCategoryBarUI>(bar.SceneObject, bar.Transform.Parent) is not { } clone)
                {
                    return;
                }

                clone.Init(barList.Count, bar.categoryId, bar.isLocked, OnBarTapped);
                clone.Transform.SetAsLastSibling();
                barList.Add(clone);
            }
        }
    }

    private void OnBarTapped(int tappedIndex, int categoryType)
    {
        StopSnap();
        co = StartRoutine(SelectTab(tappedIndex, false));
    }

    private void StopSnap()
    {
        if (co is not null)
        {
            StopRoutine(co);
            co = null;
        }
    }

    /// <summary>A shelf's centre, measured from the top of the wheel's content, upward, by its place on the wheel.</summary>
    private float CentreOf(MainStoryCategoryBarUI bar)
    {
        var place = barList.Count(other => other.Transform.GetSiblingIndex() < bar.Transform.GetSiblingIndex());
        var height = bar.getRect.Rect.Height;
        return -(layoutGroup?.Padding.Top ?? 0) - (place * (height + Spacing)) - (height / 2);
    }

    private static void Dress(RawImage? image, Texture[] pictures, int at)
    {
        if (image != null && at >= 0 && at < pictures.Length && pictures[at] is { } picture)
        {
            SetTexture(image, picture);
        }
    }
}

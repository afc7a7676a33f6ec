/*
 * Lets the player choose words and hands the choice to the owner through a callback. Init stores
 * the callback and builds the list, and In shows the window; a reopening needs both, since Init
 * resets m_isDecide and In resets m_isClosing. Each tap changes m_selectIds, from which
 * MarkSelection redraws the numbers and MakeComment the preview and the button. Posting and
 * cancelling both go through StartClosing to Closing, which answers with the text and ids, or with
 * an empty text and null.
 */
using MIRLAK;
using MIRLAK.Data;
using MIRLAK.Localize;
using MIRLAK.Network;
using MIRLAK.Network.Api;
using MIRLAK.Network.Response;
using MIRLAK.Tutorial;
using MIRLAK.Util.Sound;

namespace Rediruv;

/// <summary>
/// The window in which the player picks up to two owned words and posts them as a comment at the paused video's time. Words that can be
/// got are listed locked. The choice is held by the words' ids, so that a list that a purchase has reordered marks the same words.
/// </summary>
public sealed class CommentPostWindow : WindowBase
{
    private const int ciCOMMENT_MAX = 2;
    /// <summary>
    /// The two lesson constants are zero-based positions in m_listItem, not word ids.
    /// </summary>
    private const int FirstTutorialWord = 8;
    private const int SecondTutorialWord = 1;

    [Bound] private SceneObject? m_itemTemplate;
    [Bound] private ScrollView? m_scrollRect;
    [Bound] private Label? m_nowSelectCountText;
    [Bound] private Label? m_postText;
    [Bound] private Label? m_commentNumTitle;
    [Bound] private SwipeEvent? m_swipe;
    [Bound] private SwipeEvent? m_swipeEvent;
    [Bound] private Graphic? m_coverImage;
    [Bound] private CanvasGroup? m_listCover;
    [Bound] private PostButton m_postButton = new();
    [Bound] private PushButton? m_resetButton;
    [Bound] private Color m_maxSelectColor = Color.White;
    [Bound] private Color m_commentDefaultColor = Color.White;
    [Bound] private Canvas? m_canvas;

    private Action<string, int[]?>? m_onCloseEvent;
    private string m_postRawText = "";
    /// <summary>
    /// Set by OnPost alone and cleared by Init. Closing reads it to choose the answer, and the
    /// lesson waits on it.
    /// </summary>
    private bool m_isDecide;

    /// <summary>The window is on its way out: it answers once, however it was closed and whatever is pressed meanwhile.</summary>
    private bool m_isClosing;
    private readonly List<Word> m_listItem = [];
    /// <summary>
    /// Ids in the order they were picked. A word's number is its index plus 1, so a word that is
    /// not chosen gets -1 + 1 = 0.
    /// </summary>
    private readonly List<int> m_selectIds = [];

    /// <summary>
    /// Hands out a copy, so a caller cannot change the choice without the marks and the preview
    /// following.
    /// </summary>
    public List<int> SelectIds => [.. m_selectIds];

    public PostButton Post => m_postButton;

    /// <summary>
    /// The choice is not cleared here: ids left from an earlier opening are marked again if they
    /// are still owned.
    /// </summary>
    public void Init(int targetMsec, Action<string, int[]?>? onCloseEvent)
    {
        m_onCloseEvent = onCloseEvent;
        m_isDecide = false;
        InitList();
    }

    public void In()
    {
        SetActive(SceneObject, true);
        m_isClosing = false;
        m_animation?.In();
        (m_canvas ??= GetComponent<Canvas>())?.SortingOrder = RediruvManager.PopupOrder;
        Touchable(true);
        BackButtonManager.SetBackAction(Out);
        SePlayer.PlaySE(SeId.ShowPopup);
    }

    public void InitList()
    {
        // The list goes first, because it drops ids that are no longer owned and MakeComment
        // counts what is left.
        BuildList();
        MakeComment();
    }

    public void Out() => StartClosing();

    public void OnSelectWord(Word word)
    {
        // Remove doubles as the test: true means that the word was chosen and is now off. With ids
        // 5 and 9, tapping 5 leaves 9 alone, and its number falls from 2 to 1. A third word is
        // ignored without a sound.
        if (m_selectIds.Remove(word.Id))
        {
            SePlayer.PlaySE(SeId.Cancel);
        }
        else if (m_selectIds.Count >= ciCOMMENT_MAX)
        {
            return;
        }
        else
        {
            m_selectIds.Add(word.Id);
            SePlayer.PlaySE(SeId.Select);
        }

        MarkSelection();
        MakeComment();
    }

    public void OnClear()
    {
        m_selectIds.Clear();
        MarkSelection();
        MakeComment();
        SePlayer.PlaySE(SeId.Cancel);
    }

    public void OnPost()
    {
        if (m_selectIds.Count == 0)
        {
            return;
        }

        // While the window leaves, its answer is already settled, so a late press must neither
        // play the sound nor set m_isDecide.
        if (m_isClosing)
        {
            return;
        }

        // Has to be set before the closing starts, since Closing picks its answer by it.
        m_isDecide = true;
        SePlayer.PlaySE(SeId.Rediruv_FireComment);
        StartClosing();
    }

    public void OnClose(PointerEvent pointer) => StartClosing();

    public void OnMoveEvent(SwipeEvent.EMoveDirection direction)
    {
        if (direction == SwipeEvent.EMoveDirection.eDown)
        {
            StartClosing();
        }
    }

    /// <summary>
    /// The lesson's part in this window: pick the ninth word, then the second, then post, each wait about the word or the button that
    /// the guide points at. A window without them has nothing to point at, and the lesson leaves it to the player as it stands.
    /// </summary>
    public IEnumerator StartTutorial()
    {
        if (m_listItem.ElementAtOrDefault(FirstTutorialWord) is not { } first || m_listItem.ElementAtOrDefault(SecondTutorialWord) is not { } second
            || m_postButton.m_postButton is not { } post)
        {
            yield break;
        }

        // The swipes, the cover's click and the scrolling are taken away, so that the player can
        // neither dismiss the window by them nor move the words from under the arrow. The cover's
        // handler is kept in closeOnCover to be put back at the end.
        SetSwipes(null, null);
        var cover = m_coverImage?.GetComponent<PointerRelay>();
        var closeOnCover = cover?.Clicked;
        cover?.Clicked = _ => { };
        var pull = m_scrollRect;
        SetEnable(pull, false);
        // The arrow is to point at words at rest, so the opening animation has to end first.
        yield return new WaitWhile(() => IsPlayingInOut);
        yield return null;

        var message = TutorialManager.CreateMessage(null);
        if (message != null)
        {
            // The words speak of the phrases before the first is lit: they keep off the two that the lesson picks.
            message.KeepClearOf(first.RectTransform, second.RectTransform);
            yield return message.Open(LocalizeManager.Get("TUTORIAL_MESSAGE_REDIRUV_MOVIE_02"));
            yield return message.WaitTap();
        }

        PointAt(first.RectTransform, ArrowDir.BottomLeft);
        yield return new WaitUntil(() => m_selectIds.Count == 1, first);
        if (message != null)
        {
            yield return message.Open(LocalizeManager.Get("TUTORIAL_MESSAGE_REDIRUV_MOVIE_03"));
        }

        PointAt(second.RectTransform, ArrowDir.BottomRight);
        yield return new WaitUntil(() => m_selectIds.Count == 2, second);
        PointAt(post.RectTransform, ArrowDir.BottomRight);
        yield return new WaitUntil(() => m_isDecide, post);

        Destroy(TutorialManager.arrowObj?.SceneObject);
        TutorialManager.filterObj?.RemoveUnmask();
        if (message != null)
        {
            yield return message.Close();
        }

        // Closing hides the window as its last visible step. Only then do the scrolling and the
        // closing gestures return, ready for the next opening.
        yield return new WaitWhile(() => SceneObject.ActiveSelf);
        SetEnable(pull, true);
        cover?.Clicked = closeOnCover;
        SetSwipes(OnMoveEvent, null);
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        if (m_coverImage != null)
        {
            var cover = m_coverImage.SceneObject.GetOrAddComponent<PointerRelay>();
            cover.Clicked += OnClose;
        }

        SetSwipes(OnMoveEvent, null);
        SetText(m_commentNumTitle, LocalizeManager.Get("REDIRUV_SELECT_COMMENT_TITLE"));
        SetButtonListener(m_resetButton, OnClear);
        SetButtonListener(m_postButton.m_postButton, OnPost);
    }

    private static void PointAt(RectTransform? target, ArrowDir dir)
    {
        // Goes first, since the direction and the target are then set on the arrow held by
        // TutorialManager.
        TutorialManager.CreateArrowAndFilter(target);
        TutorialManager.arrowObj?.SetDir(dir);
        TutorialManager.arrowObj?.SetTarget(target);
    }

    /// <summary>
    /// Replaces the handlers of both swipe areas rather than adding to them; null switches a
    /// gesture off.
    /// </summary>
    private void SetSwipes(Action<SwipeEvent.EMoveDirection>? onMove, Action<PointerEvent>? onClick)
    {
        foreach (var swipe in new[] { m_swipe, m_swipeEvent })
        {
            if (swipe != null)
            {
                (swipe.OnMoveEvent, swipe.OnClickEvent) = (onMove, onClick);
            }
        }
    }

    /// <summary>Owned words first, then those that can be got, each by the master order from the highest; the rest are left out.</summary>
    private void BuildList()
    {
        var content = m_scrollRect?.Content;
        if (content == null || m_itemTemplate == null)
        {
            return;
        }

        // Views are kept and reused, so all are hidden first and only those with a row to show are
        // turned on again.
        foreach (var word in content.GetComponentsInChildren<Word>(includeInactive: true))
        {
            SetActive(word, false);
        }

        var owned = TiktokDataManager.HaveComment.Select(word => word.comment_id).ToHashSet();
        var access = TargetAccessManager.Get(SceneType.Tiktok);
        // With owned words at sort 1 and 3 and a locked one at 9, the order is 3, 1, 9: ownership
        // outweighs the sort number. Without master data there are no rows, and the list stays
        // hidden.
        var rows = ResponseCache.MetaGetData?.master_tiktok_comment.list.Rows()
            .OrderBy(row => owned.Contains(row.tiktok_comment_id) ? 0 : 1).ThenByDescending(row => row.sort_no).ToArray() ?? [];
        for (var i = 0; i < rows.Length; i++)
        {
            var row = rows[i];
            var isOwned = owned.Contains(row.tiktok_comment_id);
            // A locked word is listed only if its collection can be reached now; with no access
            // data, only owned words show.
            if (!isOwned && !(access?.Exist(row.collection_id) ?? false))
            {
                continue;
            }

            // View i belongs to row i, and a skipped row keeps its number. If row 1 is skipped,
            // row 2 finds one view, makes two more and uses the last, so the index below is always
            // in range.
            while (m_listItem.Count <= i)
            {
                if (Instantiate<Word>(m_itemTemplate, content) is not { } made)
                {
                    return;
                }

                m_listItem.Add(made);
            }

            var view = m_listItem[i];
            SetActive(view, true);
            // Keeps the order on screen equal to the order of the rows, whatever order the views
            // had before.
            view.Transform.SetSiblingIndex(i);
            view.Init(row, m_selectIds.IndexOf(row.tiktok_comment_id) + 1, isOwned, OnSelectWord,
                collectionId => RediruvManager.Instance?.HowToGetVideoCollectionId = collectionId);
        }

        // A word that is no longer owned cannot stay chosen.
        m_selectIds.RemoveAll(id => !owned.Contains(id));
    }

    private void MarkSelection()
    {
        foreach (var word in m_listItem)
        {
            word.SetSelect(m_selectIds.IndexOf(word.Id) + 1);
        }
    }

    /// <summary>
    /// With nothing chosen the hint replaces the preview and m_postRawText keeps its old value,
    /// which does not get posted because OnPost refuses an empty choice.
    /// </summary>
    private void MakeComment()
    {
        var count = m_selectIds.Count;
        if (count > 0)
        {
            m_postRawText = PostedVideo.MakeMessage([.. m_selectIds]);
            SetText(m_postText, m_postRawText);
            SetColor(m_postText, Color.White);
        }
        else
        {
            SetText(m_postText, LocalizeManager.Get("REDIRUV_COMMENT_DETAIL"));
            SetColor(m_postText, m_commentDefaultColor);
        }

        m_postButton.SetEnable(count > 0);
        SetText(m_nowSelectCountText, $"{count}/{ciCOMMENT_MAX}");
        // Above 1 means that the limit of two is reached, and the counter changes colour.
        SetColor(m_nowSelectCountText, count > 1 ? m_maxSelectColor : Color.White);
        SetActive(m_resetButton, count > 0);
    }

    /// <summary>
    /// Every way out meets here; the flag lets only the first start the routine, so the owner is
    /// answered once per opening.
    /// </summary>
    private void StartClosing()
    {
        if (!m_isClosing)
        {
            m_isClosing = true;
            StartRoutine(Closing());
        }
    }

    private IEnumerator Closing()
    {
        SePlayer.PlaySE(SeId.Cancel);
        Touchable(false);
        if (m_isDecide)
        {
            // The owner is answered before the animation, so it need not wait for the window to
            // leave. The ids go out as a new array, untouched by later changes to the choice.
            m_onCloseEvent?.Invoke(m_postRawText, [.. m_selectIds]);
        }
        else
        {
            m_onCloseEvent?.Invoke("", null);
        }

        if (m_animation != null)
        {
            yield return m_animation.Out();
        }

        SetActive(SceneObject, false);
        BackButtonManager.DelItemBackAction(Out);
    }

    private void Touchable(bool on)
    {
        SetRaycastTarget(m_coverImage, on);
        m_listCover?.BlocksRaycasts = on;
    }

    /// <summary>The post button, lit while there is something to post.</summary>
    public sealed class PostButton
    {
        [Bound] public PushButton? m_postButton;
        [Bound] public SceneObject[] m_enableObject = [];
        [Bound] public SceneObject[] m_disableObject = [];

        /// <summary>
        /// The two sets of objects are opposites: one shows exactly while the other is hidden, and
        /// the button takes presses only with the first.
        /// </summary>
        public void SetEnable(bool enable)
        {
            Array.ForEach(m_enableObject, shown => shown.SetActive(enable));
            Array.ForEach(m_disableObject, shown => shown.SetActive(!enable));
            if (m_postButton != null)
            {
                m_postButton.Interactable = enable;
            }
        }
    }
}

/*
 * Shows the comments of one video as rows in a scroll view. Init comes first: it filters the given
 * entries, rebuilds the rows in their order and keeps the close callback. In then opens the window
 * and scrolls to a row by its position in m_dataList, so rows and entries have to stay in step. A
 * tap on the cover, a downward swipe, the back action or a row's profile link all end in Out,
 * which tells the owner.
 */
using MIRLAK;
using MIRLAK.Localize;
using MIRLAK.Util.Sound;

namespace Rediruv;

/// <summary>Every comment of a video in time order, scrolled to the last one that has shown.</summary>
public sealed class CommentListWindow : WindowBase
{
    private const float LineOffset = -55;

    [Bound] private Label? m_numText;
    [Bound] private SceneObject? m_itemTemplate;
    [Bound] private ScrollView? m_scrollRect;
    [Bound] private SwipeEvent? m_swipe;
    [Bound] private Graphic? m_coverImage;
    [Bound] private CanvasGroup? m_listCover;
    [Bound] private Canvas? m_canvas;

    private List<TimelineData> m_dataList = [];
    private Action? m_onCloseEvent;
    private int m_userCommentNum;

    public void Init(List<TimelineData> list, Action? onCloseEvent)
    {
        m_onCloseEvent = onCloseEvent;
        // Effects share the timeline with comments, so entries with an effect id are dropped
        // before rows are made or counted.
        m_dataList = list.FindAll(entry => entry.m_effectId == 0);
        m_userCommentNum = m_dataList.Count(entry => entry.m_userId > 0 || entry.m_charaId > 0);
        if (m_scrollRect?.Content is not { } content)
        {
            return;
        }

        foreach (var old in content.GetComponentsInChildren<Comment>(includeInactive: true))
        {
            // Old rows leave the content at once, so that they cannot shift the child positions
            // that In looks up.
            old.Transform.SetParent(null);
            Destroy(old.SceneObject);
        }

        foreach (var entry in m_dataList)
        {
            if (m_itemTemplate != null && Instantiate<Comment>(m_itemTemplate, content) is { } line)
            {
                line.Init(entry.m_userId, entry.m_charaId, entry.m_comment ?? "", OnOpenProfile, false, false);
            }
        }

        SetText(m_numText, LocalizeManager.FormatPlural("REDIRUV_COMMENT_NUM", m_userCommentNum));
    }

    public void In(int msec)
    {
        SetActive(SceneObject, true);
        m_animation?.Play("FabModal_In");
        (m_canvas ??= GetComponent<Canvas>())?.SortingOrder = RediruvManager.PopupOrder;
        Touchable(true);
        // Stops at the first entry that has not fired: flags true, true, false give 1. With none
        // fired it stays 0, the top row.
        var shown = 0;
        for (var i = 0; i < m_dataList.Count && m_dataList[i].m_isFire; i++)
        {
            shown = i;
        }

        if (m_dataList.Count > 0 && m_scrollRect?.Content?.Children.ElementAtOrDefault(shown) is { } line)
        {
            // The scroll depends on where the rows lie, so pending layout is settled first.
            LayoutSystem.Flush();
            m_scrollRect.ScrollToBeBottom(line.SceneObject, LineOffset);
        }

        BackButtonManager.SetBackAction(Out);
        SePlayer.PlaySE(SeId.ShowPopup);
    }

    public void Out()
    {
        m_animation?.Play("FabModal_Out");
        Touchable(false);
        m_onCloseEvent?.Invoke();
        BackButtonManager.DelItemBackAction(Out);
    }

    public void OnOpenProfile(int userId, int charaId)
    {
        // An id below 1 means that no user wrote the comment, so the character's profile opens
        // instead.
        if (userId < 1)
        {
            RediruvManager.Instance?.OpenCharaProfile(charaId);
        }
        else
        {
            RediruvManager.Instance?.OpenProfile(userId);
        }

        Out();
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        if (m_swipe != null)
        {
            m_swipe.OnClickEvent = _ => Out();
            m_swipe.OnMoveEvent = direction =>
            {
                if (direction == SwipeEvent.EMoveDirection.eDown)
                {
                    Out();
                }
            };
        }
    }

    private void Touchable(bool on)
    {
        SetRaycastTarget(m_coverImage, on);
        m_listCover?.BlocksRaycasts = on;
    }
}

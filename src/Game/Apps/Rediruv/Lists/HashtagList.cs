/*
 * Shows the tags of one video in two forms: a fixed set of in-line slots and, when there are more
 * tags than slots, a list of chips. Init stores the tags, collapses the list and fills both; the
 * more and hide buttons then only switch between two groups of objects. Because texts change size,
 * the layout is computed at once and again in the next OnLateFrame, with m_updateLayout carrying
 * the request.
 */
using EngineUtil;
using MIRLAK.Localize;
using MIRLAK.Network;
using MIRLAK.Network.Api;
using MIRLAK.Network.Response;
using MIRLAK.Util.Sound;
using UI;

namespace Rediruv;

/// <summary>A video's hashtags: a few in line, and all of them as chips behind the more button.</summary>
public sealed class HashtagList : Behaviour
{
    [Bound] private SceneObject? m_moreInfoObject;
    [Bound] private SceneObject[] m_tagObject = [];
    [Bound] private SceneObject[] m_enableObjects = [];
    [Bound] private SceneObject[] m_disableObjects = [];
    [Bound] private TextButton? m_moreButton;
    [Bound] private TextButton? m_hideButton;
    [Bound] private Label? m_movieTitle;
    [Bound] private CacheObject m_listItem = new();

    private MasterTiktok.List.Tag[] m_tagIds = [];
    private bool m_updateLayout;
    private LayoutGroup[]? m_layoutGroups;
    private SizeFitter[]? m_contentoSizeFitters;

    public string Title
    {
        set => UIBase.SetText(m_movieTitle, value);
    }

    public void Init(MasterTiktok.List.Tag[] tags)
    {
        m_tagIds = tags;
        InitList();
    }

    public void OpenList() => DispList(true);

    public void CloseList() => DispList(false);

    /// <summary>
    /// Covers the in-line slots and the more button; the hide button and the chips keep their
    /// state.
    /// </summary>
    public void SetEnableButton(bool enable)
    {
        foreach (var slot in m_tagObject)
        {
            UIBase.SetButtonInteractable(slot.GetComponentInChildren<PushButton>(), enable);
        }

        m_moreButton?.SetButtonInteractable(enable);
    }

    /// <summary>Lays the tags out at once: the chips and slots that were just shown or hidden take their sizes before anyone reads them.</summary>
    public void CalcLayout()
    {
        // Filled here if OnCreate hasn't done so yet, so Init may be called before it.
        m_layoutGroups ??= GetComponentsInChildren<LayoutGroup>(includeInactive: true);
        m_contentoSizeFitters ??= GetComponentsInChildren<SizeFitter>(includeInactive: true);
        Array.ForEach(m_layoutGroups, group => group.Enabled = true);
        Array.ForEach(m_contentoSizeFitters, fitter => fitter.Enabled = true);
        LayoutSystem.Rebuild(RectTransform);
        LayoutSystem.MarkDirty(RectTransform);
    }

    protected override void OnCreate()
    {
        m_layoutGroups = GetComponentsInChildren<LayoutGroup>(includeInactive: true);
        m_contentoSizeFitters = GetComponentsInChildren<SizeFitter>(includeInactive: true);
        m_moreButton?.Init(LocalizeManager.Get("REDIRUV_HASHTAG_MORE"), OpenList);
        m_hideButton?.Init(LocalizeManager.Get("REDIRUV_HASHTAG_DISABLE"), CloseList);
    }

    private static MasterTiktokTag.List? TagOf(int id) => ResponseCache.MetaGetData?.master_tiktok_tag.list.FindRow(row => row.tiktok_tag_id == id);

    private void InitList()
    {
        // Back to the collapsed state, so a list reused for another video doesn't open expanded.
        DispList(false);
        for (var i = 0; i < m_tagObject.Length; i++)
        {
            // A slot is hidden when there is no tag for it or the master data lacks the tag. With
            // 3 slots and 2 tags the third is hidden; an unknown tag leaves its own slot hidden
            // and the later ones don't move up.
            var tag = i < m_tagIds.Length ? TagOf(m_tagIds[i].tiktok_tag_id) : null;
            // Has to precede the button lookup below, which isn't told to include inactive
            // children.
            m_tagObject[i].SetActive(tag != null);
            if (tag != null && m_tagObject[i].GetComponentInChildren<Label>(includeInactive: true) is { } label)
            {
                label.Text = "#" + tag.title;
            }

            if (tag != null && m_tagObject[i].GetComponentInChildren<PushButton>() is { } button)
            {
                // Local to this pass of the loop, so each slot's handler opens its own tag.
                var tagId = tag.tiktok_tag_id;
                UIBase.SetButtonListener(button, () =>
                {
                    RediruvManager.Instance?.OpenMovieList(tagId);
                    SePlayer.PlaySE(SeId.Select);
                });
            }
        }

        // Compares the plain counts: 5 tags on 3 slots show the more button, 3 on 3 don't. The
        // chips then repeat the in-line tags too.
        var more = m_tagIds.Length > m_tagObject.Length;
        m_moreInfoObject?.SetActive(more);
        if (more)
        {
            m_listItem.Reset();
            foreach (var tag in m_tagIds)
            {
                m_listItem.Get<Hashtag>().Init(tag);
            }
        }

        // Once now, and once more at the frame's end, when the texts have their sizes.
        m_updateLayout = true;
        CalcLayout();
    }

    protected override void OnLateFrame()
    {
        if (m_updateLayout)
        {
            // Cleared first, so one Init causes one late pass and not one per frame.
            m_updateLayout = false;
            CalcLayout();
        }
    }

    /// <summary>
    /// The two groups are opposites: what one shows, the other hides.
    /// </summary>
    private void DispList(bool disp)
    {
        Array.ForEach(m_enableObjects, shown => shown.SetActive(disp));
        Array.ForEach(m_disableObjects, shown => shown.SetActive(!disp));
    }
}

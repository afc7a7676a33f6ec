/*
 * Fills and runs the list in which the player chooses an effect. Init builds the cells from the
 * master data, and In shows the window and registers it with OpenOverlays. Close plays the closing
 * animation and lets Hide switch the object off after a short delay, while Hide alone does so at
 * once. A tap on a cell comes back through OnSelect, which either reports the id or, for a locked
 * effect, opens the modal on how to get it.
 */
using EngineUtil.Animation;
using MIRLAK.Data;
using MIRLAK.Network;
using MIRLAK.Network.Api;
using MIRLAK.Network.Response;

namespace Rediruv;

/// <summary>The picker of the effect that the effect button fires: owned effects first, the others locked with the way to get them.</summary>
public sealed class EffectSelectWindow : UIBase
{
    /// <summary>
    /// Seconds between the start of the closing animation and the object being switched off; a
    /// longer animation needs a longer delay, or it is cut short.
    /// </summary>
    private const float HideDelay = 0.22f;

    [Bound] private AnimationBase? m_animation;
    [Bound] private PointerRelay? m_closeEvent;
    [Bound] private ScrollView? m_scrollRect;
    [Bound] private SceneObject? m_listItemTemplate;
    [Bound] private PostedVideo? m_parentVideo;

    private Action<int>? m_onSelectEvent;
    private int m_selectId;
    private readonly List<EffectSelectItem> m_selectItemList = [];

    public void Init(int select, Action<int>? onSelectEvent)
    {
        (m_selectId, m_onSelectEvent) = (select, onSelectEvent);
        var owned = TiktokDataManager.HaveEffect.Select(effect => effect.effect_id).ToHashSet();
        var content = m_scrollRect?.Content;
        // Cells of an earlier Init are reused, and inactive ones must be included because that
        // Init may have left some hidden. All are hidden first, so with 5 kept cells and 3 rows
        // the last 2 stay out of sight.
        var kept = content?.GetComponentsInChildren<EffectSelectItem>(includeInactive: true) ?? [];
        Array.ForEach(kept, item => SetActive(item, false));
        // Ownership outranks sort_no: an owned effect with sort_no 7 comes before a locked one
        // with sort_no 2.
        var rows = ResponseCache.MetaGetData?.master_tiktok_effect.list.Rows()
            .OrderBy(row => owned.Contains(row.tiktok_effect_id) ? 0 : 1).ThenBy(row => row.sort_no).ToArray() ?? [];
        m_selectItemList.Clear();
        for (var i = 0; i < rows.Length; i++)
        {
            // Kept cells are used up before new ones are made; without a template or content the
            // list ends at the last kept cell.
            var item = i < kept.Length ? kept[i] : m_listItemTemplate != null && content != null ? Instantiate<EffectSelectItem>(m_listItemTemplate, content) : null;
            if (item == null)
            {
                break;
            }

            SetActive(item, true);
            item.Init(rows[i].tiktok_effect_id == m_selectId, owned.Contains(rows[i].tiktok_effect_id), rows[i].tiktok_effect_id, OnSelect);
            m_selectItemList.Add(item);
        }
    }

    public void In()
    {
        SetActive(SceneObject, true);
        m_animation?.Play("FabModal2_In");

        // Open over the clip, the list takes the back key: one press closes it, as a tap outside it does.
        OpenOverlays.Opened(this, Close);
    }

    public void Hide()
    {
        OpenOverlays.Closed(this);
        SetActive(SceneObject, false);
    }

    public void OnClose(PointerEvent pointer) => Close();

    public void OnSelect(EffectSelectItem item)
    {
        // A locked cell changes neither the selection nor the caller's value.
        if (item.IsLock)
        {
            StartRoutine(OpeningHowToGet(item.Id));
            return;
        }

        m_onSelectEvent?.Invoke(item.Id);
        m_selectItemList.ForEach(other => other.SetSelect(other == item));
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        m_closeEvent?.Clicked = OnClose;
        m_parentVideo ??= GetComponentInParent<PostedVideo>();
    }

    private void Close()
    {
        // Unregistered at once rather than after the delay, so the back key is free while the
        // animation runs; Hide then calls Closed a second time.
        OpenOverlays.Closed(this);
        m_animation?.Play("FabModal2_Out");
        StartRoutine(HidingLater());
    }

    private IEnumerator HidingLater()
    {
        yield return new WaitForSeconds(HideDelay);
        Hide();
    }

    private IEnumerator OpeningHowToGet(int effectId)
    {
        // Only a clip that was running is suspended and later resumed. No parent video counts as
        // suspended, so both calls are skipped.
        var wasSuspended = m_parentVideo?.IsSuspend ?? true;
        if (!wasSuspended)
        {
            m_parentVideo?.Suspend(true);
        }

        yield return TargetAccessManager.WaitRequest(SceneType.Tiktok);
        if (ResponseCache.MetaGetData?.master_tiktok_effect.list.FindRow(row => row.tiktok_effect_id == effectId) is { } effect)
        {
            RediruvManager.OpenHowToGetRediruvModal(ResponseCache.GetMasterCollection(effect.collection_id)?.collection_id ?? effect.collection_id,
                TargetAccessManager.Get(SceneType.Tiktok), null, true, 1, null);
        }

        if (!wasSuspended)
        {
            m_parentVideo?.Resume(true);
        }
    }
}

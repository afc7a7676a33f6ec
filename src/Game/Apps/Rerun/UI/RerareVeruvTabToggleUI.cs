/*
 * Draws one list entry as a tab and passes the event and its entry to selectAct when the tab is
 * chosen. A tap arrives through OnValueChanged, which plays the sound and calls Select; other code
 * can call Select directly and gets the same result in silence. Init has to run first, since it
 * stores the entry and starts the routine that ends the free mark.
 */
using EngineUtil;
using EngineUtil.Animation;
using MIRLAK.App;
using MIRLAK.Common;
using MIRLAK.Localize;
using MIRLAK.Network.Response;
using MIRLAK.SceneHome.UI;
using MIRLAK.Util.Sound;

namespace MIRLAK.SceneRerareVeruv;

/// <summary>One event's tab: its icon and name, the marks of an opened or a free re-run, and a watch on the end of the free opening.</summary>
public class RerareVeruvTabToggleUI : UIBase
{
    [Bound] private Label? reproduceText;
    [Bound] private Label? eventNameText;
    [Bound] private Label? freeText;
    [Bound] private AnimationInOut? anim;
    [Bound] private RawImage? iconTex;
    [Bound] private SceneObject? iconTexDefault;
    [Bound] private SceneObject? reproduceMark;
    [Bound] private SceneObject? freeMark;
    [Bound] private Toggle? toggle;
    [Bound] private Graphic? toggleImage;

    private MasterEvent.List? eventData;
    private RevivalEvent.List? revival;
    private Action<MasterEvent.List, RevivalEvent.List>? selectAct;
    private Routine? FirstFreeCountRoutine;
    /// <summary>
    /// Keeps OnEnable from starting the watch before Init has supplied an entry.
    /// </summary>
    private bool started;

    public int eventId => eventData?.id ?? 0;

    public void Init(MasterEvent.List eventData, RevivalEvent.List revival, Action<MasterEvent.List, RevivalEvent.List> selectAct)
    {
        (this.eventData, this.revival, this.selectAct) = (eventData, revival, selectAct);
        SetActive(reproduceMark, revival.is_revival == 1);
        SetActive(freeMark, revival.is_free == 1);
        SetText(reproduceText, LocalizeManager.Get(revival.CloseDatetime > GameTimer.Now ? "EVENT_RERUN_REVISITING" : "EVENT_RERUN_REVISITING_END_EVENT"));
        SetText(freeText, LocalizeManager.Get("EVENT_RERUN_ICON_FREE"));
        if (eventNameText != null)
        {
            SetText(eventNameText, MessageUtility.GetEllipsis(eventData.title, eventNameText, eventNameText.RectTransform.Width, eventNameText.RectTransform.Height, 1));
        }

        // The default picture stands in until the load below calls back.
        SetActive(iconTex, false);
        SetActive(iconTexDefault, true);
        var id = eventData.id;
        GeneralImageManager.Load(AppIconCreator.CreateEventIconTexPath(id), texture =>
        {
            // The load can finish after the tab is gone or has been given another event; comparing
            // with the id asked for keeps a late icon off the wrong tab.
            if (this == null || eventId != id)
            {
                return;
            }

            if (texture != null)
            {
                SetTexture(iconTex, texture);
            }

            SetActive(iconTex, true);
            SetActive(iconTexDefault, false);
        }, tag: null);
        if (toggle != null && Transform.Parent?.GetComponent<ToggleGroup>() is { } group)
        {
            toggle.Group = group;
        }

        SetToggleListener(toggle, OnValueChanged);
        StopRoutine(FirstFreeCountRoutine);
        FirstFreeCountRoutine = StartRoutine(FirstFreeCloseCount());
        started = true;
    }

    public void Select()
    {
        // The listener is off while the value is set, or switching on would come back through
        // OnValueChanged, play the sound and run Select a second time.
        SetToggleListener(toggle, null);
        toggle?.IsOn = true;
        // A chosen tab takes no more taps until OnValueChanged(false) turns its raycast target on
        // again.
        SetRaycastTarget(toggleImage, false);
        SetToggleListener(toggle, OnValueChanged);
        anim?.Play("Tab_Rerun_Select_In");
        if (eventData is not null && revival is not null)
        {
            selectAct?.Invoke(eventData, revival);
        }
    }

    /// <summary>
    /// Redraws the marks from the stored entry, so the entry has to be updated before this is
    /// called.
    /// </summary>
    public void Revival()
    {
        SetActive(reproduceMark, revival?.is_revival == 1);
        SetActive(freeText, false);

        // A re-run opened again is running, not ended.
        if (revival is not null)
        {
            SetText(reproduceText, LocalizeManager.Get(revival.CloseDatetime > GameTimer.Now ? "EVENT_RERUN_REVISITING" : "EVENT_RERUN_REVISITING_END_EVENT"));
        }

        // The free mark's ground would otherwise stay behind as an empty dot.
        SetActive(freeMark, revival?.is_free == 1);
    }

    /// <summary>Once the free opening has passed, the entry is no longer free.</summary>
    public IEnumerator FirstFreeCloseCount()
    {
        while (revival is not null && GameTimer.Now <= revival.FreeCloseDatetime)
        {
            yield return null;
        }

        if (revival is not null)
        {
            // This writes into the entry that selectAct also receives, so its other holders see
            // the free opening end. If the end has already passed, the loop is skipped and the
            // entry is cleared at once.
            revival.is_free = 0;
        }

        SetActive(freeMark, false);
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        if (started && revival is not null)
        {
            // Stopping the old watch first keeps two from running on one entry.
            StopRoutine(FirstFreeCountRoutine);
            FirstFreeCountRoutine = StartRoutine(FirstFreeCloseCount());
        }
    }

    private void OnValueChanged(bool isOn)
    {
        if (isOn)
        {
            SePlayer.PlaySE(SeId.Select);
            Select();
        }
        else
        {
            anim?.Play("Tab_Rerun_Select_Out");
            SetRaycastTarget(toggleImage, true);
        }
    }
}

using EngineUtil;
using MIRLAK.Common;
using MIRLAK.Common.Loading;
using MIRLAK.Data;
using MIRLAK.Network;
using MIRLAK.Network.Api;
using Rediruv;
using MIRLAK.Util.Sound;
using Widget = MIRLAK.Network.Response.Widget;

namespace MIRLAK.SceneHome.UI;

/// <summary>The widget page: short bars about the day, each of which leads into a feature.</summary>
public sealed partial class Widget_Canvas : UIBase
{
    private const string OpenClip = "Widget_Open";
    private const string CloseClip = "Widget_Close";

    [Bound] private ClipPlayer m_Widget_Anim = null!;
    [Bound] private Toggle m_Toggle_Widget = null!;
    [Bound] private ScrollBar[] m_Scrollbar = [];
    [Bound] private SwipeEvent m_CloseSwipe = null!;

    private bool m_IsWidgetOpen;

    // The close under way, which a bar's tap waits for: it ends however the close ends, and is null if none could start.
    private Routine? closing;

    // Kept so that the back key's way out is the same action that was pushed, and can be taken off again.
    private Action? closeByKey;

    /// <summary>Set by the home when it opens the page itself, so that no visit is logged.</summary>
    public bool IsAutoOpen { get; set; }

    /// <summary>Called as the page starts to open (true) or close.</summary>
    public Action<bool>? OnOpenCloseEnter { get; set; }

    public Action<bool>? OnOpenCloseEnd { get; set; }

    public bool IsPlayingAnimation => m_Widget_Anim.IsPlaying;

    /// <summary>From the start of the opening to the end of the closing.</summary>
    public bool IsOpened => m_IsWidgetOpen;

    private static Widget widget => ResponseCache.WidgetGetList?.widget ?? new Widget();

    public void Init()
    {
        m_CloseSwipe.OnClickEvent = _ => m_Toggle_Widget.IsOn = false;
        m_CloseSwipe.OnMoveEvent = direction => m_Toggle_Widget.IsOn &= direction != SwipeEvent.EMoveDirection.eLeft;
        SetToggleListener(m_Toggle_Widget, Switch);
        closeByKey = CloseByKey;
        InitInfo();
    }

    protected override void OnDestroy()
    {
        BackButtonManager.DelItemBackAction(closeByKey);
        base.OnDestroy();
    }

    /// <summary>
    /// The back key closes the page as a tap beside it does, but not while the page is still opening and holds the screen: the page
    /// then stays, and so does the key's way out of it.
    /// </summary>
    private void CloseByKey()
    {
        if (!EventSystemInstance.Enabled)
        {
            BackButtonManager.SetBackAction(closeByKey);
            return;
        }

        m_Toggle_Widget.IsOn = false;
    }

    protected override void OnEnable()
    {
        m_IsCreateBanner = false;

        // A close that the hiding cut short, or that could not start while hidden, is done now.
        if (!m_Toggle_Widget.IsOn)
        {
            CloseAtOnce();
        }
    }

    private void Switch(bool isOn)
    {
        if (isOn)
        {
            StartRoutine(OpenWidget());
            return;
        }

        closing = StartRoutine(Close());
        if (closing is null && !SceneObject.ActiveInHierarchy)
        {
            CloseAtOnce();
        }
    }

    /// <summary>
    /// A hidden page cannot play its close: it is closed at once, with what its close would tell the home, so that nothing that
    /// waits for the close, nor the home's blur, is left behind.
    /// </summary>
    private void CloseAtOnce()
    {
        BackButtonManager.DelItemBackAction(closeByKey);
        if (!m_IsWidgetOpen)
        {
            return;
        }

        m_IsWidgetOpen = false;
        m_Widget_Anim.Sample(CloseClip, 1);
        OnOpenCloseEnter?.Invoke(false);
        OnOpenCloseEnd?.Invoke(false);
    }

    private static IEnumerator WithOverlay(object? wait)
    {
        LoadingManager.SetSimpleLoading(true);
        yield return wait;
        LoadingManager.SetSimpleLoading(false);
    }

    private static IEnumerator Fetch(Base request, QueueType queue = QueueType.Sync)
    {
        yield return request.Send(queue);
    }

    private static IEnumerator FetchNewChapter()
    {
        yield return new QuestGetChapter().Send(QueueType.Less);
        yield return new WidgetGetList().Send(QueueType.Less);
        yield return new WaitWhile(() => NetworkManager.ExistQueue<QuestGetChapter>() || NetworkManager.ExistQueue<WidgetGetList>());
    }

    private void InitInfo()
    {
        StartRoutine(Init_EventBanner());
        Init_Weather();
        Init_Bazaar();
        Init_Melody();
        Init_Outing();
        Init_Notice();
    }

    private IEnumerator OpenWidget()
    {
        SetActive(m_BazaarIconItem, false);
        if (!IsAutoOpen)
        {
            ScreenLogManager.SendWidget();
        }

        IsAutoOpen = false;
        var saved = SaveData.Instance.widgetMng;
        var isStale = saved.UpdateExecutetime();
        if (isStale && saved.isUpdateDate)
        {
            yield return WithOverlay(Fetch(new WidgetGetList()));
        }

        if (saved.UpdateChapter())
        {
            yield return WithOverlay(FetchNewChapter());
            isStale = true;
        }

        Refresh(isStale);
        m_IsWidgetOpen = true;
        BackButtonManager.DelItemBackAction(closeByKey);
        BackButtonManager.SetBackAction(closeByKey);
        m_Widget_Anim.Play(OpenClip);
        SePlayer.PlaySE(SeId.Tap);
        EventSystemInstance.Enabled = false;
        OnOpenCloseEnter?.Invoke(true);
        yield return WatchEnd();
    }

    private void Refresh(bool isStale)
    {
        if (widget.week_ap != m_Old_week_ap)
        {
            ShowWeekStamina();
        }

        if (isStale)
        {
            InitInfo();
        }

        StartRoutine(Init_EventBanner());
        Init_Bazaar();
        Init_Outing();
        Init_Melody();
        Array.ForEach(m_Scrollbar, bar => bar.Value = 1);
        UpdateNotice();
    }

    private IEnumerator Close()
    {
        BackButtonManager.DelItemBackAction(closeByKey);
        m_Widget_Anim.Play(CloseClip);
        SePlayer.PlaySE(SeId.ShowPopup);
        StartRoutine(API_WidgetViewBanner());
        OnOpenCloseEnter?.Invoke(false);
        yield return WatchEnd();
    }

    private IEnumerator WatchEnd()
    {
        var isOpening = m_Widget_Anim.IsPlayingClip(OpenClip);
        yield return new WaitWhile(() => IsPlayingAnimation);

        // The toggle may have been switched on again while the page was closing.
        m_IsWidgetOpen = m_Toggle_Widget.IsOn;
        EventSystemInstance.Enabled = true;
        OnOpenCloseEnd?.Invoke(isOpening);
    }

    /// <summary>What a tap on a bar does: the page closes, and only then the bar acts.</summary>
    private IEnumerator CloseWidget(Action onEnd)
    {
        m_Toggle_Widget.IsOn = false;
        SePlayer.PlaySE(SeId.DecideBig);
        yield return WithOverlay(closing);
        NotBuilt.AsTap(onEnd);
    }

    private void WireBar(PushButton? bar, Action action) => SetButtonListener(bar, () => StartRoutine(CloseWidget(action)));
}

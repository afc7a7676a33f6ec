/*
 * Fills one job's balloon on the map and keeps it current with a per-frame routine. Initialize
 * clears the last job's icons and countdown, then shows the idle state or hands over to Set, which
 * builds the character icons and starts TimeCountProc on the given host. That routine rewrites the
 * time left, turns the balloon to finished once endTime is reached and reports crossings of the
 * screen's edge through inOutScreenInfoAction. Edge tests wait for hasOutline, set when a first
 * picture has loaded, so loading and counting may finish in either order.
 */
using MIRLAK.App;
using MIRLAK.Data;
using MIRLAK.Localize;
using MIRLAK.SceneJOBS.UI.MemberList;
using MIRLAK.SceneJOBS.UI.OutSideShop;

namespace MIRLAK.SceneJOBS.UI.ShopMark;

/// <summary>
/// A job point's balloon: the job's name, its working characters and the time left, which turns to finished by itself when the end
/// passes. It also notices when it scrolls off the screen, so that its characters can wait at the edge.
/// </summary>
public sealed class ShopInfoUI : UIBase
{
    private const string AttentionClip = "Hukidasi_Attention";

    [Bound] private PushButton? buttonHukidasi;
    [Bound] private ClipPlayer? animAttention;
    [Bound] private Label? textShopName;
#pragma warning disable CS0169 // Laid out by the template: no step changes it: its clock and time show and hide on their own.
    [Bound] private SceneObject? rootTimer;
#pragma warning restore CS0169
    [Bound] private Label? textJobTimes;
    [Bound] private Image? iconTimer;
    [Bound] private Label? textTimerUnit;
    [Bound] private RectTransform? rootCharacter;
    [Bound] private SceneObject? iconTemplate;
    [Bound] private SceneObject? iconFinish;
    [Bound] private Image? iconHukidasi;
    [Bound] private RectTransform? rectHukdasi;
    [Bound] private Image? iconHukidasiOutSide;
    [Bound] private RectTransform? rectHukidasiOutSide;
    [Bound] private Color colorTimerWorking = Color.White;
    [Bound] private Color colorTimerFinishedWork = Color.White;

    private readonly List<CharacterIcon> characterIcons = [];
    private ShopStatus status = ShopStatus.Wait;
    /// <summary>
    /// The side last recorded, true for off the screen; TimeCountProc compares it with the present
    /// one to report only changes.
    /// </summary>
    private bool isOutSideInfo;
    private bool hasOutline;
    /// <summary>
    /// Runs on the host given to Set, not on this object, so it has to be stopped through its own
    /// Host.
    /// </summary>
    private Routine? timeCountProc;
    private DateTime endTime;
    private bool isFinishWork;

    /// <summary>
    /// The values 0 to 2 double as indexes into ResourcesManager.IconCallOutPaths, because
    /// UpdateView casts the status to int; reordering one without the other shows the wrong
    /// picture. Invalid loads nothing and leaves the picture as it is.
    /// </summary>
    public enum ShopStatus
    {
        Invalid = -1,
        Wait = 0,
        Working = 1,
        EndWork = 2,
    }

    /// <summary>The end of the job has been handled once.</summary>
    public bool IsEndWorking { get; set; }

    public Action? buttonHukidasiAction { get; set; }

    /// <summary>Called with true when the balloon has left the screen and with false when it is back.</summary>
    public Action<bool>? inOutScreenInfoAction { get; set; }

    public ShopStatus Status
    {
        get => status;
        set
        {
            status = value;
            UpdateView();
        }
    }

    public string ShopName { set => SetText(textShopName, value); }

    public RectTransform? RectHukidasi => rectHukdasi;

    public List<int> CharaIDs => [.. characterIcons.Where(icon => icon != null && icon.CharaID != 0).Select(icon => icon.CharaID)];

    public bool IsFinishWork
    {
        get => isFinishWork;
        set
        {
            isFinishWork = value;
            SetActive(iconFinish, value);
            // Reaches just the icons that are in the list now, which is why Set adds its icons
            // before it sets this to false.
            characterIcons.ForEach(icon => icon.IsWorking = !value);
            var colour = value ? colorTimerFinishedWork : colorTimerWorking;
            SetColor(textJobTimes, colour);
            SetColor(textTimerUnit, colour);
            SetColor(iconTimer, colour);
        }
    }

    public void Initialize(JobDataManager.JobData data, BehaviourBase? host)
    {
        // Stopped before anything is refilled: Set overwrites the handle, and a countdown still
        // running then could no longer be stopped.
        StopTimeCountProc();
        ClearIcons();
        if (data.MasterJob is { } master)
        {
            ShopName = master.job_title;
        }

        if (data.IsProgress(true))
        {
            Set(data, host);
            return;
        }

        IsFinishWork = false;
        IsEndWorking = false;
        SetActive(textJobTimes, false);
        SetActive(iconTimer, false);
        Status = ShopStatus.Wait;
    }

    /// <summary>
    /// Adds to the icon list without emptying it, so StopTimeCountProc and ClearIcons have to come
    /// first, as they do in Initialize. Without a character list it returns and changes nothing.
    /// </summary>
    public void Set(JobDataManager.JobData? data, BehaviourBase? host)
    {
        if (data?.CharacterIDs is not { } ids)
        {
            return;
        }

        foreach (var id in ids)
        {
            if (iconTemplate == null || rootCharacter == null || Instantiate<CharacterIcon>(iconTemplate, rootCharacter) is not { } icon)
            {
                continue;
            }

            SetActive(icon, true);
            icon.Initialize(id, true);
            icon.SetItemUse(data.IsItemUse);
            characterIcons.Add(icon);
        }

        endTime = data.EndTime;
        IsFinishWork = false;
        IsEndWorking = false;
        SetActive(textJobTimes, true);
        SetActive(iconTimer, true);
        // With the outline ready, the starting side is measured here, so the routine reports later
        // crossings only. Before that, AddHukidasiRenderer takes the first measurement when the
        // picture arrives.
        if (hasOutline)
        {
            isOutSideInfo = !IsOnScreen();
        }

        Status = ShopStatus.Working;
        if (host != null)
        {
            timeCountProc = host.StartRoutine(TimeCountProc());
        }
    }

    public void Reset()
    {
        StopTimeCountProc();
        ClearIcons();
        IsFinishWork = false;
        IsEndWorking = false;
        SetActive(textJobTimes, false);
        SetActive(iconTimer, false);
        Status = ShopStatus.Wait;
    }

    public void StopTimeCountProc()
    {
        if (timeCountProc is not null)
        {
            timeCountProc.Host.StopRoutine(timeCountProc);
            timeCountProc = null;
        }
    }

    public void UpdateView()
    {
        if (status is ShopStatus.Wait or ShopStatus.Working or ShopStatus.EndWork)
        {
            // The picture arrives later; AddHukidasiRenderer then runs after each successful load,
            // not just the first.
            ResourcesManager.LoadCallOutIcon(iconHukidasi, (int)status, AddHukidasiRenderer);
        }
    }

    public void PlayAnimAttention() => StartRoutine(_PlayAnimAttention());

    public IEnumerator _PlayAnimAttention()
    {
        if (animAttention == null)
        {
            yield break;
        }

        SetEnable(animAttention, true);
        animAttention.Stop();
        yield return animAttention.PlayToEnd(AttentionClip);

        SetEnable(animAttention, false);
    }

    /// <summary>Writes the time left; the first time it has run out, turns the balloon, its slots and its edge icons to finished.</summary>
    public void UpdateRimitTime()
    {
        // With an end at 12:00:00, 11:59:59.5 leaves 0.5 seconds and still writes a time; at
        // 12:00:00 exactly the rest is 0 and the job counts as finished.
        var remaining = endTime - GameTimer.Now;
        if (remaining.TotalSeconds > 0)
        {
            JobsTimerTextGenerator.GenerateText(remaining, textJobTimes, textTimerUnit);
            return;
        }

        // The routine comes here every frame after the end, so this flag keeps the texts, the
        // picture load and the calls to the other views to a single pass.
        if (!IsEndWorking)
        {
            SetText(textJobTimes, LocalizeManager.Get("JOBS_JOBSINFO_FINISHED_JOBS"));
            SetActive(textTimerUnit, false);
            IsFinishWork = true;
            Status = ShopStatus.EndWork;
            if (MemberListUI.Instance is { } members)
            {
                characterIcons.ForEach(icon => members.SetFinishJobCharacter(icon.CharaID));
            }

            if (OutSideShopInfoManager.Instance is { } edges)
            {
                CharaIDs.ForEach(id => edges.ChangeWorkingStatus(id, false));
            }
        }

        IsEndWorking = true;
    }

    /// <summary>Readies the test of whether the balloon is on the screen, once its outline has a picture.</summary>
    public void AddHukidasiRenderer()
    {
        if (iconHukidasi == null || rectHukdasi == null || iconHukidasiOutSide == null || rectHukidasiOutSide == null)
        {
            return;
        }

        iconHukidasiOutSide.Sprite = iconHukidasi.Sprite;
        // Fully transparent: the copy is there for its rectangle, which IsOnScreen tests, and not
        // to be seen.
        iconHukidasiOutSide.Color = Color.White.WithAlpha(0);
        if (!hasOutline)
        {
            hasOutline = true;
            isOutSideInfo = !IsOnScreen();
        }
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        IsFinishWork = false;
        IsEndWorking = false;
        SetButtonListener(buttonHukidasi, () => buttonHukidasiAction?.Invoke());
        SetActive(textTimerUnit, false);
        SetActive(iconTemplate, false);
    }

    protected override void OnDestroy()
    {
        StopTimeCountProc();
        base.OnDestroy();
    }

    /// <summary>
    /// Without an outline rectangle or a map the balloon counts as on the screen.
    /// </summary>
    private bool IsOnScreen() => rectHukidasiOutSide == null || MapViewManager.Instance is not { } map || map.IsInView(rectHukidasiOutSide);

    private IEnumerator TimeCountProc()
    {
        while (true)
        {
            UpdateRimitTime();
            // The two flags have opposite senses, so equal values mean a change. If the record
            // says inside (false) and IsOnScreen now gives false, the record flips to true and the
            // listener is told true.
            if (hasOutline && IsOnScreen() == isOutSideInfo)
            {
                isOutSideInfo = !isOutSideInfo;
                inOutScreenInfoAction?.Invoke(isOutSideInfo);
            }

            // Goes on after the job has ended, so a finished balloon still reports when it scrolls
            // out or back, until StopTimeCountProc is called.
            yield return null;
        }
    }

    private void ClearIcons()
    {
        characterIcons.ForEach(icon => Destroy(icon.SceneObject));
        characterIcons.Clear();
    }
}

/*
 * Runs the daily stamina windows: InIt fills the screen, and OnFrame redraws it when the local
 * minute or the taken state changes. TimeCheck derives both the open window and isGet from
 * lastGetTime, so that field decides what the button shows. GetProc sends the claim and applies
 * Taken at once if the window looked open; Answered and NotTaken later confirm the take or put the
 * earlier values back. The same take is written to the screen's mission and to the cached one, and
 * the two must stay equal.
 */
using EngineUtil;
using MIRLAK.App;
using MIRLAK.Common;
using MIRLAK.Data;
using MIRLAK.Localize;
using MIRLAK.Modal;
using MIRLAK.Network;
using MIRLAK.Network.Api;
using MIRLAK.Network.Response;
using MIRLAK.Util.Sound;

namespace MIRLAK.SceneMission;

/// <summary>
/// The tea break: daily windows in each of which the player may take a fixed amount of stamina once. The take shows at once; the
/// server's answer only tells of a refusal.
/// </summary>
public sealed class MissionScreenUILimitedUI : UIBase
{
    public const string imageLogoPath = "Mission/Logo/{0}_{1}";

    private const string LogoCode = "600000";
    /// <summary>
    /// Cuts a time down to its minute, so that two times compare as equal text within the same
    /// minute.
    /// </summary>
    private const string MinuteFormat = "yyyyMMdd h:mm";

    [Bound] private RawImage? logoIcon;
    [Bound] private Label? titleText;
    [Bound] private Label? limitedSubTitleText;
    [Bound] private Label? infoText;
    [Bound] private Label? numText;
    [Bound] private Label? getBtnText;
    [Bound] private Label?[] timeText = [];
    [Bound] private Label? timeoutText;
    [Bound] private SceneObject? btn_disable;
    [Bound] private SceneObject? btn_disableBase;
    [Bound] private Transform? timeRoot;
    [Bound] private SceneObject? baseOn;
    [Bound] private PushButton? getBtn;
    [Bound] private PushButton? itemBtn;
    [Bound] private PushButton? buttonVip;
    [Bound] private Label? textVipSentence;
    [Bound] private SceneObject? goVipMark;
    [Bound] private ClipPlayer? animVip;

    private bool isGet;
    /// <summary>
    /// The value of isGet at the last redraw. A difference between the two makes OnFrame redraw
    /// before the minute is over.
    /// </summary>
    private bool isLastGet;
    private int apNum;
    private MissionTab.TimeLimit[] timeLimit = [];
    private Action? reload;
    private Mission? missionData;
    /// <summary>
    /// When the stamina was last taken. TimeCheck works out isGet from it again, so changing isGet
    /// alone does not last.
    /// </summary>
    private DateTime lastGetTime;
    private DateTime lastViewTime;
    /// <summary>
    /// Written by OnFrame and read by GetProc, so a claim goes by the state that the player last
    /// saw.
    /// </summary>
    private bool bInTime;
    private DateTime nextGetTime;
    private bool viewed;

    public void InIt(Mission? mission, Action? reload, MissionTab.TimeLimit[]? timeLimits)
    {
        SetActive(btn_disableBase, false);
        apNum = mission?.time_limit_ap ?? 0;
        this.reload = reload;
        timeLimit = timeLimits ?? [];
        // With no earlier take, the minimum date lies before any real window, so TimeCheck finds
        // nothing taken.
        lastGetTime = string.IsNullOrEmpty(mission?.time_limit_last_time) ? DateTime.MinValue : mission.TimeLimitLastTime;
        missionData = mission;
        // Makes the next OnFrame draw the new data even if the minute has not changed since the
        // last view.
        viewed = false;
        ShowRows();
        LoadLogo();
        SetButtonListener(getBtn, Get);
        SetButtonListener(itemBtn, OpenItemDetail);
        SetText(titleText, LocalizeManager.Get("MISSION_LIMIT_TITLE"));
        SetText(infoText, string.Format(LocalizeManager.Get("MISSION_LIMIT_INFO"), apNum.ToString("#,0", System.Globalization.CultureInfo.CurrentCulture)));
        SetText(numText, string.Format(LocalizeManager.Get("MISSION_REWARD_ITEM_NUM"), apNum));
        SetText(getBtnText, LocalizeManager.Get("MISSION_LIMIT_GET_REWARD_BTN"));
        SetText(limitedSubTitleText, LocalizeManager.Get("MISSION_LIMIT_TIME_TITLE"));
        ShowVip();
    }

    /// <summary>Finds the window that holds the time, and whether its stamina was taken in this occurrence of it.</summary>
    public bool TimeCheck()
    {
        var now = GameTimer.Now;
        lastViewTime = now.ToLocalTime();
        // The first window that is open now wins, so the order of the array matters if windows
        // overlap. Null entries and closed windows are passed over.
        for (var i = 0; i < timeLimit.Length; i++)
        {
            if (timeLimit[i] is not { } window || MissionApiManager.Occurrence(window, now) is not { } open)
            {
                continue;
            }

            // A window that runs past midnight is one occurrence over two dates: a take before midnight still counts after it.
            isGet = lastGetTime >= open.Start && lastGetTime < open.End;
            // The following window gives the time for the already-taken message. After the last
            // one it wraps round: with three windows, index 2 leads to index 0. A single window
            // leads to itself.
            if (isGet && timeLimit[(i + 1) % timeLimit.Length] is { } next)
            {
                nextGetTime = next.StartTime;
            }

            return true;
        }

        isGet = false;
        return false;
    }

    public void Get() => StartRoutine(GetProc());

    public void OpenItemDetail()
    {
        if (ItemDataManager.GetAp() is { } stamina)
        {
            ModalManager.OpenItemDetail(stamina, 0, null);
        }
    }

    /// <summary>The subscription's dialog; its way to the shop brings nothing back to this screen.</summary>
    public void OpenVipModal() => ModalManager.OpenVip();

    protected override void OnFrame()
    {
        if (timeLimit.Length == 0)
        {
            ShowOutOfTime();
        }

        var minute = GameTimer.Now.ToLocalTime().ToString(MinuteFormat, System.Globalization.CultureInfo.InvariantCulture);
        // Most frames end here. At 10:59:59 the minute still matches the last view and nothing
        // happens; at 11:00:00 it differs and the windows are checked again.
        if (viewed && minute == lastViewTime.ToString(MinuteFormat, System.Globalization.CultureInfo.InvariantCulture) && isGet == isLastGet)
        {
            return;
        }

        viewed = true;
        bInTime = TimeCheck();
        if (bInTime)
        {
            SetActive(btn_disable, isGet);
            SetActive(btn_disableBase, isGet);
            SetActive(baseOn, !isGet);
            SetActive(timeoutText, false);
            SetText(getBtnText, LocalizeManager.Get(isGet ? "MISSION_LIMIT_GET_END_REWARD_BTN" : "MISSION_LIMIT_GET_REWARD_BTN"));
        }
        else
        {
            ShowOutOfTime();
            // The flag drops from 1 to 0 in both copies before reload is called, so reload runs
            // once when a window ends and not again at each later minute.
            if (missionData is { time_limit_able: 1 })
            {
                missionData.time_limit_able = 0;
                ResponseCache.InfoGetMissionList?.mission?.time_limit_able = 0;
                reload?.Invoke();
            }
        }

        isLastGet = isGet;
    }

    private void ShowOutOfTime()
    {
        SetActive(btn_disable, true);
        SetActive(btn_disableBase, true);
        SetActive(baseOn, false);
        SetActive(timeoutText, false);
        SetText(getBtnText, LocalizeManager.Get("MISSION_LIMIT_TIME_OUT_REWARD_BTN"));
    }

    private IEnumerator GetProc()
    {
        // Only one claim may be on its way. A second tap would take its starting values from a
        // count that already includes the first take.
        if (NetworkManager.ExistQueue<InfoReceiveMissionTimeLimit>())
        {
            yield break;
        }

        SePlayer.PlaySE(SeId.DecideSmall);
        // This is the same condition that leads to Taken below. It is stored before the call
        // because the answer comes after isGet has changed.
        var predicted = bInTime && !isGet;
        var stamina = ItemDataManager.GetAp()?.Data;
        var before = stamina?.free_count ?? 0;
        // These values must be read before Taken overwrites them; NotTaken puts them back.
        var untaken = (lastGetTime, missionData?.time_limit_able, missionData?.time_limit_last_time);
        MissionApiManager.InfoReceiveMissionTimeLimit(
            answer => Answered(answer, predicted, stamina, before), answer => NotTaken(answer, predicted, stamina, before, untaken));
        if (!bInTime)
        {
            ToastCommonManager.SetToastCommon(LocalizeManager.Get("MISSION_LIMIT_OUT_PERIOD"));
        }
        else if (isGet)
        {
            ToastAlreadyTaken();
        }
        else
        {
            // The stamina shows at once, and goes back if the server turns the take down; the words that say it was received wait for
            // the answer, as a refusal would make them untrue.
            Taken();
            stamina?.free_count += apNum;
        }

        // Runs for a refused tap as well as for a take, so the caller refreshes in all three cases
        // above.
        reload?.Invoke();
    }

    // A take shown before the answer that the server then refuses gives back the stamina it showed, which the player never had.
    private void Answered(InfoReceiveMissionTimeLimit.ResponseData? answer, bool predicted, Item.List? stamina, int before)
    {
        // An answer without a result changes nothing, and what was shown stays.
        if (answer?.mission_time_limit_result is not { } result)
        {
            return;
        }

        if (predicted)
        {
            // The count goes back only if it is still exactly what the take made it. With 20
            // before and 50 given, 70 returns to 20; if something has since changed it to 60, it
            // is left alone.
            if (result.is_ok is 2 or 3 && stamina is not null && stamina.free_count == before + apNum)
            {
                stamina.free_count = before;
            }

            if (result.is_ok == 1)
            {
                ToastTaken();
            }
            else if (result.is_ok == 2)
            {
                ToastCommonManager.SetToastCommon(LocalizeManager.Get("MISSION_LIMIT_OUT_PERIOD"));
            }
            else if (result.is_ok == 3)
            {
                ToastAlreadyTaken();
            }

            return;
        }

        // Here the screen had not shown a take but the server granted one, so the take is recorded
        // now, provided the screen still exists.
        if (result.is_ok == 1 && this != null)
        {
            ToastTaken();
            Taken();
        }
    }

    /// <summary>
    /// A take that the server turned down, or that never got an answer, gave nothing: the stamina that it showed goes back, the window
    /// stands open again, and where the server turned it down the player is told so.
    /// </summary>
    private void NotTaken(
        InfoReceiveMissionTimeLimit.ResponseData answer, bool predicted, Item.List? stamina, int before,
        (DateTime LastGet, int? Able, string? LastTime) untaken)
    {
        if (predicted)
        {
            // The same comparison as in Answered, so a count that has changed in the meantime is
            // not overwritten.
            if (stamina is not null && stamina.free_count == before + apNum)
            {
                stamina.free_count = before;
            }

            lastGetTime = untaken.LastGet;
            // Able is null when there was no mission at the time of the claim. Then there is
            // nothing to restore, here or in the cached copy below.
            if (missionData is not null && untaken.Able is { } able)
            {
                (missionData.time_limit_able, missionData.time_limit_last_time) = (able, untaken.LastTime ?? "");
            }

            if (ResponseCache.InfoGetMissionList?.mission is { } cached && untaken.Able is { } listed)
            {
                (cached.time_limit_able, cached.time_limit_last_time) = (listed, untaken.LastTime ?? "");
            }

            // The data above is restored even after the screen has closed; only the redraw needs
            // it alive. Resetting viewed is required because isGet and isLastGet may both be true
            // already, and OnFrame would then wait for the next minute.
            if (this != null)
            {
                viewed = false;
                reload?.Invoke();
            }
        }

        ClaimRefusal.Tell(answer, "MISSION_LIMIT_REFUSED_TEXT");
    }

    /// <summary>
    /// Records a take in the screen's fields, its mission and the cached mission, so that a reload
    /// from the cache does not offer the same window again. It does not touch the stamina count,
    /// which GetProc adds.
    /// </summary>
    private void Taken()
    {
        isGet = true;
        lastGetTime = GameTimer.Now;
        // Local time is written with its offset, such as 12:30:00 +09:00, so the text names one
        // exact moment whatever the zone.
        var text = lastGetTime.ToLocalTime().ToString("yyyy-MM-dd HH:mm:ss zzz", System.Globalization.CultureInfo.InvariantCulture).Replace('.', ':');
        if (missionData is not null)
        {
            (missionData.time_limit_able, missionData.time_limit_last_time) = (0, text);
        }

        if (ResponseCache.InfoGetMissionList?.mission is { } cached)
        {
            (cached.time_limit_able, cached.time_limit_last_time) = (0, text);
        }

        SceneMission.option.bForceGetMissionTabList = true;
        SceneMission.option.bForceGetMissionList = true;
    }

    private void ToastTaken()
    {
        var title = ItemDataManager.GetAp()?.MasterData?.title ?? "";
        ToastCommonManager.SetToastCommon(string.Format(LocalizeManager.Get("MISSION_RECEIVE_ITEM"), ItemCountText.Of(title, apNum)));
    }

    /// <summary>
    /// Uses nextGetTime, which TimeCheck sets only when it finds the current window taken.
    /// </summary>
    private void ToastAlreadyTaken() => ToastCommonManager.SetToastCommon(string.Format(
        LocalizeManager.Get("MISSION_LIMIT_ALREADY_GET"), nextGetTime.ToLocalTime().ToString("H:mm", System.Globalization.CultureInfo.InvariantCulture)));

    private void ShowRows()
    {
        // The first label is the pattern for added rows. Without it no rows are shown.
        if (timeText.Length == 0 || timeText[0] is not { } first)
        {
            return;
        }

        var rows = timeText.ToList();
        for (var i = 0; i < timeLimit.Length; i++)
        {
            // Adds labels only for windows beyond those that already exist.
            while (rows.Count < i + 1 && timeRoot != null)
            {
                var copy = Instantiate(first.SceneObject, timeRoot).GetComponent<Label>()!;
                var place = first.RectTransform;
                // Each copy sits one row height below the one before. With the first label at Y 0
                // and a height of 40, the second goes to -40 and the third to -80, since
                // rows.Count is read before the copy is added.
                copy.RectTransform.AnchoredPosition = new Vector2(place.AnchoredPosition.X, place.AnchoredPosition.Y - (place.SizeDelta.Y * rows.Count));
                rows.Add(copy);
            }

            if (rows[i] is { } row && timeLimit[i] is { } window)
            {
                SetActive(row, true);
                SetText(row, string.Format(LocalizeManager.Get("MISSION_LIMIT_TIME"), Local(window.StartTime), Local(window.EndTime)));
            }
        }

        // Labels left over from a longer list of windows are hidden, not destroyed, so they can be
        // used again.
        for (var i = timeLimit.Length; i < rows.Count; i++)
        {
            SetActive(rows[i], false);
        }

        // Keeps the copies, so another InIt finds them and does not create them a second time.
        timeText = [.. rows];

        static string Local(DateTime time) => time.ToLocalTime().ToString("H:mm", System.Globalization.CultureInfo.InvariantCulture);
    }

    private void LoadLogo()
    {
        // Stays hidden until its texture has loaded, so a failed load shows no empty image.
        SetActive(logoIcon, false);
        if (logoIcon == null)
        {
            return;
        }

        var path = string.Format(System.Globalization.CultureInfo.InvariantCulture, imageLogoPath, LogoCode, PictureLanguage.Name);
        GeneralImageManager.Load(path, texture =>
        {
            if (this != null && texture != null)
            {
                SetTexture(logoIcon, texture);
                SetActive(logoIcon, true);
            }
        }, GeneralImageManager.LoadType.LoadOrDownload, "", true);
    }

    private void ShowVip()
    {
        // Both must hold: the server has a release time, and it has been reached. Otherwise the
        // button, the mark and the animation are switched off at the end of the method.
        if (ServerSettingManager.GetDateTime(ServerSettingType.Vip2Release, out var release) && GameTimer.Now >= release)
        {
            SetText(textVipSentence, LocalizeManager.Get("MISSION_VIP_SENTENCE"));
            var vip = UserManager.IsVipUser();
            // The button and the mark exclude each other: a subscriber sees the mark with its
            // animation, and others see the button that opens the dialog.
            SetActive(buttonVip, !vip);
            SetActive(goVipMark, vip);
            if (animVip != null)
            {
                animVip.Enabled = vip;
            }

            if (!vip)
            {
                SetButtonListener(buttonVip, OpenVipModal);
            }

            return;
        }

        SetActive(buttonVip, false);
        SetActive(goVipMark, false);
        if (animVip != null)
        {
            animVip.Enabled = false;
        }
    }
}

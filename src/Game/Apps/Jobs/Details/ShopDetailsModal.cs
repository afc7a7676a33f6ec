/*
 * Shows one job to the player, lets them fill its character slots and starts it. Open stores the
 * callbacks and runs OpenProc, which has Set fill in the labels and build the slots. A tap on a
 * slot opens SelectCharacterModal, whose choice comes back through OnChoose; that and each change
 * of the buff item lead to UpdateJobsStatus, which works out the pay and the start button again.
 * The start button runs StartJobsProc, which calls the server and then hides the dialog.
 * Initialize has to run before the first Open, since it registers the dialog and reads the normal
 * text colour.
 */
using EngineUtil.Scene;
using EngineUtil;
using System.Globalization;
using MIRLAK.Common;
using MIRLAK.Data;
using MIRLAK.Localize;
using MIRLAK.Network;
using MIRLAK.SceneHome.UI.NoticeWid;
using MIRLAK.SceneJOBS.UI.Dir;
using MIRLAK.SceneJOBS.UI.MemberList;
using MIRLAK.SceneJOBS.UI.Modal.CharacterSelect;
using MIRLAK.Util.Sound;

namespace MIRLAK.SceneJOBS.UI.Modal.ShopDetail;

/// <summary>
/// The job details dialog: the job's picture, description, time, run count and pay, one slot for each character it takes, a preview
/// of the crowns it will bring and an optional buff item; its start button sends the job to the server.
/// </summary>
public sealed class ShopDetailsModal : JobsDialog<ShopDetailsModal>
{
    public const int SecondsByOneHour = 3600;
    public const int SecondsByOneMinute = 60;

    private const string InClip = "Shop_Details_In";
    private const string OutClip = "Shop_Details_Out";
    private const string ChooseVoice = "VO{0:000}_menu003";

    [Bound] private SceneObject? slotTemplate;
    [Bound] private RectTransform? rootCharacter;
    [Bound] private ClipPlayer? animInOut;
    [Bound] private PushButton? buttonClose;
    [Bound] private Label? textShopName;
    [Bound] private Label? textShopInfo;
    [Bound] private Label? textCharaTitle;
    [Bound] private Label? textWorkTimeTitle;
    [Bound] private Label? textWorkTimes;
    [Bound] private Label? textWorkTimeNontation;
    [Bound] private Label? textRewardTitle;
    [Bound] private Label? textRewards;
    [Bound] private Label? textNumTitle;
    [Bound] private Label? textNums;
    [Bound] private Label? textTotalRewardTitle;
    [Bound] private Label? textTotalRewards;
    [Bound] private Label? textJobCountTitle;
    [Bound] private Label? textJobCount;
    [Bound] private Label? textButtonStart;
    [Bound] private Label? textBuffNum;
    [Bound] private RawImage? iconShop;
    [Bound] private PushButton? buttonStart;
    [Bound] private Graphic? iconButtonStart;
    [Bound] private ClipPlayer? animButtonStart;
    [Bound] private SceneObject? baseButtonStartDisabled;
    [Bound] private SceneObject? filterButtonStartDisabled;
    [Bound] private SceneObject? vipButtonStart;
#pragma warning disable CS0169 // Laid out by the template: no step changes them.
    [Bound] private RectTransform? rectJobCount;
    [Bound] private RectTransform? rectTimes;
#pragma warning restore CS0169
    [Bound] private BuffItemViewController? buffItemVC;
    [Bound] private SceneObject? goUseItemMark;
    [Bound] private SceneObject? goUseItemEffect;

    private readonly List<JoinCharacterIcon> joinCharacters = [];
    /// <summary>
    /// Index 0 keeps the normal colour of the total, read in Initialize and put back by Open and
    /// OnRemoveItem.
    /// </summary>
    private readonly Color[] textColorOrigs = new Color[2];
    private readonly Color useItemTextColor = new(1, 45 / 255f, 242 / 255f, 1);
    /// <summary>
    /// Crowns for one character, taken from the job's RewardGold in Set; UpdateJobsStatus
    /// multiplies it by the number of filled slots.
    /// </summary>
    private int dailySalary;
    /// <summary>
    /// Set by OpenProc and kept after closing, while prevJobData is set by Set and cleared by
    /// ResetStatus; readers of either one fall back on the other where both are consulted.
    /// </summary>
    private JobDataManager.JobData? currentJob;
    private JobDataManager.JobData? prevJobData;
    private Action? openAction;
    private Action? closeAction;

    public IReadOnlyList<JoinCharacterIcon> JoinCharacters => joinCharacters;

    /// <summary>
    /// Zero stands for no buff item, and also for a missing controller, so callers test for a
    /// non-zero value before they apply a bonus.
    /// </summary>
    private int UseItemId => buffItemVC?.UseItemId ?? 0;

    public void Initialize()
    {
        Register();
        SetText(textButtonStart, LocalizeManager.Get("JOBS_MODAL_JOBSSETTING_BUTTON_START"));
        SetText(textCharaTitle, LocalizeManager.Get("JOBS_MODAL_JOBSSETTING_CHARACTER_TITLE", true));
        SetText(textWorkTimeTitle, LocalizeManager.Get("JOBS_MODAL_JOBSSETTING_TIME_JOBS"));
        SetText(textRewardTitle, LocalizeManager.Get("JOBS_MODAL_JOBSSETTING_TITLE_DAILY_SALARY"));
        SetText(textNumTitle, LocalizeManager.Get("JOBS_MODAL_JOBSSETTING_TITLE_TOLL"));
        SetText(textTotalRewardTitle, LocalizeManager.Get("JOBS_MODAL_JOBSSETTING_TITLE_REWARD_TOTAL"));
        SetText(textJobCountTitle, LocalizeManager.Get("JOBS_MODAL_JOBSSETTING_JOBCOUNT_TITLE"));
        SetButtonListener(buttonStart, OnPressStart);
        // The colour has to be read here, before OnSetItem can paint the total in the buff's
        // colour.
        if (textTotalRewards != null)
        {
            textColorOrigs[0] = textTotalRewards.Color;
        }

        if (buffItemVC != null)
        {
            buffItemVC.OnSetItem = OnSetItem;
            buffItemVC.OnRemoveItem = OnRemoveItem;
            buffItemVC.SetItemNum();
        }
    }

    public void Open(int job_id, Action? open_action, Action? close_action)
    {
        // Member icons and the launcher are switched off before the caller's action runs; the
        // close action below switches them back on, so the two must stay a matching pair.
        openAction = () =>
        {
            if (MemberListUI.Instance is { } members)
            {
                members.EnableIconButton = false;
            }

            Launcher.Launcher.Enable = false;
            open_action?.Invoke();
        };
        closeAction = () =>
        {
            if (MemberListUI.Instance is { } members)
            {
                members.EnableIconButton = true;
            }

            Launcher.Launcher.Enable = true;
            close_action?.Invoke();
            // Runs last because it drops both stored actions; the caller's close_action has
            // already been invoked by then.
            ResetStatus();
        };
        buffItemVC?.Init();
        // Clears what a buff in an earlier opening may have left: its mark, its effect and the
        // coloured total.
        SetActive(goUseItemMark, false);
        SetActive(goUseItemEffect, false);
        SetColor(textTotalRewards, textColorOrigs[0]);
        // The dialog becomes active only inside OpenProc, so the routine is started through
        // SceneManager and not on the dialog itself.
        SceneManager.StartRoutineByInstance(OpenProc(job_id));
    }

    public void Close(bool play_end_events, bool fade_blur) => StartRoutine(CloseProc(play_end_events, fade_blur));

    public IEnumerator OpenProc(int job_id)
    {
        // An unknown job ends the routine before anything is shown, before input is blocked and
        // before the open action runs.
        if (JobDataManager.GetJob(job_id) is not { } job)
        {
            yield break;
        }

        currentJob = job;
        if (animInOut == null)
        {
            yield break;
        }

        openAction?.Invoke();
        // Input stays off until the opening clip ends, so no slot or button can be pressed
        // halfway; each path past this point has to reach the line that turns it on again.
        EventSystemInstance.Enabled = false;
        if (SceneJOBS.Instance is { } scene)
        {
            scene.StartRoutine(scene._PlayFadeInBlurCamera3D(() => { }));
        }

        // Activation comes before Set and the clip. It also triggers OnEnable in JobsDialog, which
        // stops the back key until PushBackAction at the end.
        SetActive(this, true);
        Set(job);
        animInOut.Play(InClip);
        SePlayer.PlaySE(SeId.menu045);
        // The null test is repeated on each frame because the player may be destroyed while the
        // routine waits.
        while (animInOut != null && animInOut.IsPlaying)
        {
            yield return null;
        }

        EventSystemInstance.Enabled = true;
        PushBackAction();
    }

    /// <summary>
    /// With play_end_events, input is blocked during the clip and the close action runs after it,
    /// as when the player cancels. StartJobsProc passes false, because there the close action
    /// belongs to the callback of the start scene.
    /// </summary>
    public IEnumerator CloseProc(bool play_end_events, bool fade_blur)
    {
        if (animInOut == null)
        {
            yield break;
        }

        if (fade_blur && SceneJOBS.Instance is { } scene)
        {
            scene.StartRoutine(scene._PlayFadeOutBlurCamera3D(null));
        }

        animInOut.Play(OutClip);
        if (play_end_events)
        {
            EventSystemInstance.Enabled = false;
        }

        while (animInOut != null && animInOut.IsPlaying)
        {
            yield return null;
        }

        if (play_end_events)
        {
            EventSystemInstance.Enabled = true;
            closeAction?.Invoke();
        }

        // Hiding triggers OnDisable in JobsDialog, which takes the back action off again.
        SetActive(this, false);
    }

    /// <summary>
    /// Rebuilds the slots from nothing, so it can be called again for another job without leaving
    /// old ones behind.
    /// </summary>
    public void Set(JobDataManager.JobData job)
    {
        ClearJoinCharacter();
        prevJobData = job;
        SetActive(vipButtonStart, job.IsVip);
        var free = JobDataManager.GetUnSetColumnsCount();
        var max = job.MasterJob?.max_character_count ?? 0;
        // Characters remembered by the job are offered again only if the lookup finds no job they
        // are set on; a null list counts as empty.
        var prefill = (job.CharacterIDs ?? []).Where(id => JobDataManager.GetJobBySetCharaID(id, true, true) is null).ToList();
        for (var i = 0; i < max; i++)
        {
            if (slotTemplate == null || rootCharacter == null || Instantiate<JoinCharacterIcon>(slotTemplate, rootCharacter) is not { } slot)
            {
                continue;
            }

            var candidate = i < prefill.Count ? prefill[i] : 0;
            var busy = candidate != 0 && JobDataManager.GetJobBySetCharaID(candidate, true, true) is not null;
            // Slots from index free onwards are locked. With max 3 and free 2, slots 0 and 1 open
            // and slot 2 is locked.
            slot.Initialize(i >= free, busy ? 0 : candidate, job.IsBonusByCharaID(candidate), buffItemVC != null && UseItemId != 0);
            // The variable slot is new in each pass, so each handler keeps its own slot.
            slot.buttonAction = () => OnClickCharaIcon(slot);
            SetActive(slot, true);
            joinCharacters.Add(slot);
        }

        SetText(textShopName, job.MasterJob?.job_title);
        SetText(textJobCount, string.Format("{0:#,0}", job.JobCount));
        ShopIconGenerator.GenerateIcon(iconShop, job.Code);
        var need_sec = job.NeedTimeTotalSeconds;
        // From 3600 seconds up the time is shown in hours, below that in minutes: 7200 gives 2
        // hours, 1800 gives 30 minutes.
        var (number, unit) = need_sec >= SecondsByOneHour
            ? (need_sec / SecondsByOneHour, "JOBS_MODAL_JOBSSETTING_JOBTIME_Hour")
            : (need_sec / SecondsByOneMinute, "JOBS_MODAL_JOBSSETTING_JOBTIME_MIN");
        SetText(textWorkTimes, number.ToString(CultureInfo.InvariantCulture));
        SetText(textWorkTimeNontation, LocalizeManager.Get(unit));
        SetText(textShopInfo, job.MasterJob?.detail);
        // Must be set before the two calls below, which both read it.
        dailySalary = job.RewardGold;
        SetDailySalaryText();
        UpdateJobsStatus();
    }

    public void SetDailySalaryText() =>
        SetText(textRewards, string.Format(LocalizeManager.Get("JOBS_MODAL_JOBSSETTING_DAILY_SALARY"), string.Format(CultureInfo.CurrentCulture, "{0:#,0}", dailySalary)));

    /// <summary>The number of characters set, the crowns they will bring with the buff's bonus, and whether the job can start.</summary>
    public void UpdateJobsStatus()
    {
        var n = joinCharacters.Count(slot => slot.CharaID != 0);
        SetText(textNums, string.Format(LocalizeManager.Get("JOBS_MODAL_JOBSSETTING_TOLL"), string.Format(CultureInfo.InvariantCulture, "{0:#,0}", n)));
        // Pay counts per character, but the buff is added once. Two characters at 500 give 1000,
        // and a buff of 300 makes it 1300, not 1600.
        var total = n * dailySalary;
        if (buffItemVC != null && UseItemId != 0
            && ResponseCache.MetaGetData?.master_job_item.list?.FirstOrDefault(row => row.item_id == UseItemId) is { gold_count: not 0 } buff)
        {
            // The sachet's mark tells what the sachet adds; the total beside it tells what the job brings with it.
            total += buff.gold_count;
            SetText(textBuffNum, "+" + buff.gold_count.ToString("#,0", CultureInfo.InvariantCulture));
        }

        SetText(textTotalRewards, string.Format(CultureInfo.InvariantCulture, "{0:#,0}", total));
        // One filled slot is enough; the job does not need all of them.
        var ready = n >= 1;
        SetEnable(animButtonStart, ready);
        SetButtonInteractable(buttonStart, ready);
        SetActive(baseButtonStartDisabled, !ready);
        SetActive(filterButtonStartDisabled, !ready);
    }

    public void OnClickCharaIcon(JoinCharacterIcon slot)
    {
        // Locked slots answer with a toast and never reach the selection dialog.
        if (slot.IsLock)
        {
            ToastCommonManager.SetToastCommon(LocalizeManager.Get("JOBS_MODAL_JOBSSETTING_NOT_SET_CHARA"));
            return;
        }

        if (SelectCharacterModal.Instance is not { } selection)
        {
            return;
        }

        // The handler remembers the tapped slot, so OnChoose knows where the chosen character
        // goes; it is set before Open so that it is ready for the first choice.
        selection.buttonIconCharaAction = id => OnChoose(slot, id);
        // The other slots' characters are listed apart from this slot's own, without zeros or
        // repeats. With slots 5, 7 and 0, tapping the first gives selectedID 5 and others 7.
        var option = new OptionSelectCharacter
        {
            selectedID = slot.CharaID,
            othersSelectedIDs = [.. joinCharacters.Where(other => other != slot && other.CharaID != 0).Select(other => other.CharaID).Distinct()],
            jobID = currentJob?.JobID ?? prevJobData?.JobID ?? 0,
        };
        selection.Open(this, option);
    }

    /// <summary>
    /// Leaves empty slots out: 5, 0, 7 becomes 5, 7, so positions in the result are not slot
    /// positions.
    /// </summary>
    public List<int> GetJoinCharasID() => [.. joinCharacters.Where(slot => slot.CharaID != 0).Select(slot => slot.CharaID)];

    /// <summary>
    /// Ends one opening's state. The closing actions are dropped here, so this must come after they
    /// have been used.
    /// </summary>
    public void ResetStatus()
    {
        SetEnable(animButtonStart, true);
        SetColor(iconButtonStart, Color.White);
        closeAction = null;
        openAction = null;
        prevJobData = null;
    }

    public void ClearJoinCharacter()
    {
        for (var i = joinCharacters.Count - 1; i >= 0; i--)
        {
            // Clearing the list alone would leave the slot objects under rootCharacter, so each is
            // destroyed first.
            Destroy(joinCharacters[i].SceneObject);
        }

        joinCharacters.Clear();
    }

    public IEnumerator StartJobsProc()
    {
        // Notice toasts are held back during the start and allowed again in the callback given to
        // OpenDirStart.
        NoticeWidManager.SetEnableNoticeToastImmediate(false);
        // One entry per slot, with 0 for an empty one, unlike GetJoinCharasID: slots 5, 0, 7 are
        // sent as 5, 0, 7.
        var ids = joinCharacters.Select(slot => slot.CharaID).ToArray();
        var jobId = prevJobData?.JobID ?? currentJob?.JobID ?? 0;
        // Copied now, so that the later callback runs the action of this opening even if the field
        // has changed meanwhile.
        var close = closeAction;
        yield return SceneJOBS.CallJobSetApi(ids, jobId, true, buffItemVC != null ? UseItemId : 0);
        // The member list and the map mark are refreshed only once the server call has finished.
        MemberListUI.Instance?.UpdateInfo();
        MapViewManager.Instance?.GetShopByJobID(jobId)?.UpdateInfo(false);
        if (DirManager.Instance is { } directions)
        {
            directions.OpenDirStart(() =>
            {
                NoticeWidManager.SetEnableNoticeToastImmediate(true);
                close?.Invoke();
            });
        }

        // Both flags are false: the callback above runs the close action, and the blur is not
        // faded out here.
        yield return CloseProc(false, false);
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        // Kept as one delegate in BackAction, because OnDisable hands the same one to
        // BackButtonManager for removal.
        BackAction = () =>
        {
            SePlayer.PlaySE(SeId.Cancel);
            StartRoutine(CloseProc(true, true));
        };
        SetButtonListener(buttonClose, () =>
        {
            SePlayer.PlaySE(SeId.Cancel);
            StartRoutine(CloseProc(true, true));
        });
        // The template only serves for copying; Set switches each copy on itself.
        SetActive(slotTemplate, false);
    }

    /// <summary>
    /// Tests the slots again, though UpdateJobsStatus also disables the button when none is filled;
    /// the sound plays in both cases.
    /// </summary>
    private void OnPressStart()
    {
        if (joinCharacters.All(slot => slot.CharaID == 0))
        {
            ToastCommonManager.SetToastCommon(LocalizeManager.Get("JOBS_MODAL_JOBSSETTING_NOT_SETTING_CHARA"));
        }
        else
        {
            StartRoutine(StartJobsProc());
        }

        SePlayer.PlaySE(SeId.DecideSmall);
    }

    /// <summary>
    /// Keeps a character in one slot at most, and a second choice of the same one removes it. From
    /// slots 5 and 7, choosing 7 for the first gives 7 and 0, while choosing 5 for it again gives 0
    /// and 7.
    /// </summary>
    private void OnChoose(JoinCharacterIcon tapped, int id)
    {
        var buff = buffItemVC != null && UseItemId != 0;
        foreach (var slot in joinCharacters)
        {
            if (slot == tapped)
            {
                if (id != slot.CharaID)
                {
                    slot.UpdateView(id, prevJobData?.IsBonusByCharaID(id) ?? false, buff);
                    Sound.Manager.PlayVoice(string.Format(ChooseVoice, id));
                }
                else
                {
                    slot.UpdateView(0, false, buff);
                }
            }
            else if (slot.CharaID == id)
            {
                slot.UpdateView(0, false, false);
            }
        }

        UpdateJobsStatus();
    }

    /// <summary>
    /// Called by the buff controller. UseItemId must already return the new item by then, since
    /// UpdateJobsStatus reads it to add the bonus.
    /// </summary>
    private void OnSetItem()
    {
        SetActive(goUseItemMark, true);
        SetActive(goUseItemEffect, true);
        SetColor(textTotalRewards, useItemTextColor);
        UpdateJobsStatus();
        SetDailySalaryText();
        joinCharacters.ForEach(slot => slot.SetBuff(true));
    }

    /// <summary>
    /// Mirrors OnSetItem step by step; a change to one usually needs its counterpart in the other.
    /// UseItemId must already be 0 for the bonus to leave the total.
    /// </summary>
    private void OnRemoveItem()
    {
        SetActive(goUseItemMark, false);
        SetActive(goUseItemEffect, false);
        SetColor(textTotalRewards, textColorOrigs[0]);
        UpdateJobsStatus();
        SetDailySalaryText();
        joinCharacters.ForEach(slot => slot.SetBuff(false));
    }
}

/*
 * Shows one selectable character and keeps the countdown of its job running. SelectCharacterModal
 * creates the icon, calls Set once with the marks, then sets the name colour and the tap action.
 * Set looks up the character's job and, if there is one, starts CountJobTimerProc on the host,
 * which rewrites the time until the job ends and then swaps the working group for the finished
 * one. A tap either reports the character number or, while isWorking is set, shows a toast.
 */
using EngineUtil;
using MIRLAK.App;
using MIRLAK.Common;
using MIRLAK.Data;
using MIRLAK.Localize;
using MIRLAK.Network;
using MIRLAK.Util.Sound;

namespace MIRLAK.SceneJOBS.UI.Modal.CharacterSelect;

/// <summary>One character in the selection: its picture and name, its marks, and the time left of the job it is busy in.</summary>
public sealed class SelectCharaIcon : UIBase
{
    private const string PathFormat = "LittleCharaIcon/icon_chara_little_ch{0:000}";

    [Bound] private SceneObject? particleL;
    [Bound] private Label? textName;
    [Bound] private PushButton? buttonChara;
    [Bound] private RawImage? iconChara;
    [Bound] private RawImage? iconCharaFilter1;
    [Bound] private RawImage? iconCharaFilter2;
    [Bound] private Shape? iconCharaOutline;
    [Bound] private SceneObject? iconSelect1;
    [Bound] private SceneObject? iconSelect2;
    [Bound] private SceneObject? rootWorkingState;
    [Bound] private Label? textTitleWorking;
    [Bound] private Label? textWorkingTime;
    [Bound] private Label? textWorkingTimeUnit;
#pragma warning disable CS0169 // Laid out by the template: no step changes it, as the finished group shows no time.
    [Bound] private Label? textWorkFinisedTime;
#pragma warning restore CS0169
    [Bound] private SceneObject? rootWorkFinishedState;
    [Bound] private Label? textTitleWorkFinished;

    private int charaID;
    /// <summary>
    /// True for a running job and also for one that has ended but is still found for the character,
    /// so both block the choice.
    /// </summary>
    private bool isWorking;
    /// <summary>
    /// Runs on the host given to Set, not on this icon, so OnDestroy has to stop it there.
    /// </summary>
    private Routine? timerCountProc;

    public Action<int>? buttonCharaAction { get; set; }

    public bool IsWorking => isWorking;

    public int CharaID
    {
        get => charaID;
        set
        {
            charaID = value;
            LoadIcon();
        }
    }

    public Color ColorTextName { set => SetColor(textName, value); }

    public bool IsSelect1
    {
        set
        {
            SetActive(iconSelect1, value);
            SetActive(iconCharaFilter1, value);
            SetEnable(iconCharaOutline, value);
        }
    }

    public bool IsSelect2
    {
        set
        {
            SetActive(iconSelect2, value);
            SetActive(iconCharaFilter2, value);
        }
    }

    /// <summary>
    /// Expects a freshly made icon: the selection marks are only switched on here, not cleared. If
    /// both flags are true, select1 wins.
    /// </summary>
    public void Set(BehaviourBase? host, int chara_id, bool bonus, bool select1, bool select2)
    {
        // Must come first, because the setter loads the picture and the timer routine later reads
        // charaID.
        CharaID = chara_id;
        SetActive(particleL, bonus);
        if (select1)
        {
            IsSelect1 = true;
        }
        else if (select2)
        {
            SetActive(iconSelect2, true);
            SetActive(iconCharaFilter2, true);
        }

        if (JobDataManager.GetJobBySetCharaID(chara_id, true, true) is { } job)
        {
            var ended = job.IsEnd;
            SetActive(rootWorkingState, !ended);
            SetActive(rootWorkFinishedState, ended);
            // The second filter serves two purposes, a finished job and select2, so both are
            // combined here; with ended alone, a running job would wipe the select2 filter set
            // above.
            SetActive(iconCharaFilter2, ended || select2);
            if (host != null)
            {
                timerCountProc = host.StartRoutine(CountJobTimerProc());
            }

            isWorking = true;
        }
        else
        {
            SetActive(rootWorkingState, false);
            SetActive(rootWorkFinishedState, false);
            isWorking = false;
        }

        if (CharacterManager.GetById(chara_id)?.MasterCharacter is { } master)
        {
            // Without user data the test is false and the full title is used.
            var japanese = SaveData.Instance.userData is { LanguageId: LanguageId.Japanese };
            SetText(textName, japanese ? master.short_title : master.title);
        }
    }

    public void LoadIcon()
    {
        if (charaID == 0)
        {
            return;
        }

        // Remembers which character this request is for. If 3 is requested and charaID becomes 5
        // before the texture arrives, the answer for 3 is dropped instead of covering the picture
        // of 5.
        var asked = charaID;
        GeneralImageManager.Load(string.Format(PathFormat, charaID), texture =>
        {
            if (texture != null && asked == charaID)
            {
                SetTexture(iconChara, texture);
                SetTexture(iconCharaFilter1, texture);
                SetTexture(iconCharaFilter2, texture);
            }
        });
    }

    /// <summary>
    /// Looks the job up again by charaID and ends at once if there is none. Otherwise it recomputes
    /// the time left from EndTime on each pass, so no drift builds up, and stops when the icon is
    /// gone.
    /// </summary>
    public IEnumerator CountJobTimerProc()
    {
        if (JobDataManager.GetJobBySetCharaID(charaID, true, true) is not { } job)
        {
            yield break;
        }

        while (this != null)
        {
            var remaining = job.EndTime - GameTimer.Now;
            // Zero counts as finished, so a job that had already ended when Set ran leaves here on
            // the first pass without writing a time.
            if (remaining.TotalMilliseconds <= 0)
            {
                SetActive(rootWorkingState, false);
                SetActive(rootWorkFinishedState, true);
                SetActive(iconCharaFilter2, true);
                yield break;
            }

            JobsTimerTextGenerator.GenerateText(remaining, textWorkingTime, textWorkingTimeUnit);
            yield return null;
        }
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        SetText(textTitleWorking, LocalizeManager.Get("JOBS_MODAL_CHARASELECT_TITLE_WORKING"));
        SetText(textTitleWorkFinished, LocalizeManager.Get("JOBS_MODAL_CHARASELECT_TITLE_WORKFINISHED"));
        SetButtonListener(buttonChara, () =>
        {
            // Tested at the moment of the tap, so Set may run after this listener is attached.
            if (isWorking)
            {
                ToastCommonManager.SetToastCommon(LocalizeManager.Get("JOBS_MODAL_CHARASELECT_WORKING_CHARA"));
            }
            else
            {
                buttonCharaAction?.Invoke(charaID);
            }

            SePlayer.PlaySE(SeId.DecideSmall);
        });
    }

    protected override void OnDestroy()
    {
        timerCountProc?.Host.StopRoutine(timerCountProc);
        base.OnDestroy();
    }
}

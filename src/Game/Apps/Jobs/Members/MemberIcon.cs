/*
 * Shows one job column as a slot, keeping its number and reading the column afresh from
 * JobDataManager whenever it is needed. UpdateInfo works out the state and sets IsOpen, IsFinished
 * and CharaID in that order, because the later setters read what the earlier ones stored. Presses
 * go to buttonActionChara, which MemberListUI supplies.
 */
using MIRLAK.Data;
using MIRLAK.Util.Sound;

namespace MIRLAK.SceneJOBS.UI.MemberList;

/// <summary>One job slot: locked, free, or holding the character who works in it, finished once that job has ended.</summary>
public sealed class MemberIcon : UIBase
{
    [Bound] private PushButton? buttonChara;
    [Bound] private CharacterIcon? iconCharacter;
    [Bound] private SceneObject? iconNone;
    [Bound] private SceneObject? iconLock;
    [Bound] private SceneObject? iconFinish;

    /// <summary>
    /// When true, the slot shows as open whatever its column says.
    /// </summary>
    private bool skipCheckOpen;
    private bool isOpen;
    private bool isFinished;
    private int columnNo;
    private int jobID;
    private int charaID;

    public Action? buttonActionChara { get; set; }

    public bool ButtonInteractable { set => SetButtonInteractable(buttonChara, value); }

    public bool IsOpen
    {
        get => isOpen;
        set
        {
            isOpen = value;
            SetActive(iconCharacter, value);
            SetActive(iconLock, !value);
        }
    }

    public bool IsVip => ColumnData?.IsVip == true;

    public bool IsFinished
    {
        get => isFinished;
        set
        {
            // A closed slot cannot be finished: true is stored as false while isOpen is false, so
            // IsOpen has to be set first.
            isFinished = value && isOpen;
            if (iconCharacter != null)
            {
                iconCharacter.IsWorking = !isFinished;
            }

            SetActive(iconFinish, isFinished);
        }
    }

    public int ColumnNo => columnNo;

    public JobDataManager.JobColumnData? ColumnData => JobDataManager.GetColumn(columnNo);

    public int JobID => jobID;

    public int CharaID
    {
        get => charaID;
        set
        {
            charaID = value;
            iconCharacter?.Initialize(charaID, !isFinished);
            SetActive(iconNone, charaID == 0);
            // An empty slot drops its finished mark, so that the next character does not inherit
            // it.
            if (charaID == 0)
            {
                IsFinished = false;
            }
        }
    }

    public void Initialize(int no, bool skip_check_open)
    {
        columnNo = no;
        skipCheckOpen = skip_check_open;
        UpdateInfo();
    }

    public void UpdateInfo()
    {
        if (ColumnData is not { } column)
        {
            return;
        }

        var job = JobDataManager.GetJobBySetCharaID(column.SetCharaID, true, true);
        var finished = false;
        // Without a job, jobID keeps its last value, so test CharaID for 0 before relying on
        // JobID.
        if (job is not null)
        {
            jobID = job.JobID;
            finished = job.IsEnd;
        }

        IsOpen = skipCheckOpen || column.IsOpen;
        IsFinished = finished;
        // A character shows only while its job exists and IsProgress(true) holds. Otherwise 0 is
        // set, which also takes back a finished mark set on the line before.
        CharaID = job is not null && job.IsProgress(true) ? column.SetCharaID : 0;
        iconCharacter?.SetItemUse(job?.IsItemUse ?? false);
    }

    public void Set(int chara_id) => CharaID = chara_id;

    public void Reset() => CharaID = 0;

    protected override void OnCreate()
    {
        base.OnCreate();
        SetButtonListener(buttonChara, () =>
        {
            SePlayer.PlaySE(SeId.DecideSmall);
            buttonActionChara?.Invoke();
        });
    }
}

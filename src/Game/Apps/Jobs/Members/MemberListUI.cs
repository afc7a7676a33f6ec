/*
 * Builds the row of job slots and keeps it in step with the store. Initialize makes one MemberIcon
 * for each usable column, with VIP columns in a layout of their own, and UpdateInfo later
 * refreshes those icons in place. ShopInfoUI reaches the list through the static Instance to mark
 * a character finished when a countdown ends. A press on a locked slot tells what opens it; on an
 * occupied one it scrolls the map to the job.
 */
using MIRLAK.Common;
using MIRLAK.Data;
using MIRLAK.Localize;

namespace MIRLAK.SceneJOBS.UI.MemberList;

/// <summary>The slots in which characters work: one for each job slot, locked, free, or holding a working or finished character.</summary>
public sealed class MemberListUI : UIBase
{
#pragma warning disable CS0169 // Laid out by the template: no step changes them.
    [Bound] private RectTransform? rectBase;
    [Bound] private RectTransform? rectBase2;
#pragma warning restore CS0169
    [Bound] private SceneObject? iconTemplate;
    [Bound] private Label? textTitle;
    [Bound] private SceneObject? vipMark;
    [Bound] private RectTransform? layoutMember;
    [Bound] private RectTransform? layoutVipMember;

    private readonly List<MemberIcon> membarIcons = [];
    private bool enableIconButton = true;

    public static MemberListUI? Instance { get; private set; }

    public List<MemberIcon> MembarIcons => membarIcons;

    public bool EnableIconButton
    {
        get => enableIconButton;
        set
        {
            enableIconButton = value;
            // Goes to the icons that exist now; those made by a later Initialize are not given
            // this value.
            membarIcons.ForEach(icon => icon.ButtonInteractable = value);
        }
    }

    public void Initialize()
    {
        // The old icons go first, so that calling Initialize again replaces the row instead of
        // doubling it.
        membarIcons.ForEach(icon => Destroy(icon.SceneObject));
        membarIcons.Clear();
        if (iconTemplate != null)
        {
            foreach (var column in JobDataManager.JobColmunDatas)
            {
                // A column without a master record, or whose layout is missing, gets no icon.
                if (column.MasterColmun is not { } master || (master.is_vip == 1 ? layoutVipMember : layoutMember) is not { } parent)
                {
                    continue;
                }

                if (Instantiate<MemberIcon>(iconTemplate, parent) is not { } icon)
                {
                    continue;
                }

                SetActive(icon, true);
                icon.Initialize(column.ColumnNo, false);
                // The variable belongs to this pass of the loop, so each button hands over its own
                // slot.
                icon.buttonActionChara = () => OnPressMemberIcon(icon);
                membarIcons.Add(icon);
            }
        }

        SetText(textTitle, LocalizeManager.Get("JOBS_AVALIABLE_JOBCHARACTER_TITLE"));
        if (UserManager.IsVipUser())
        {
            SetActive(vipMark, false);
        }
    }

    public void UpdateInfo()
    {
        foreach (var column in JobDataManager.JobColmunDatas)
        {
            // Icons were given ColumnNo but are sought by the master's no, so the two numbers have
            // to agree. A column without a master record matches no icon and is passed over.
            membarIcons.Find(icon => icon.ColumnNo == column.MasterColmun?.no)?.UpdateInfo();
        }
    }

    /// <summary>
    /// Marks the first slot that holds this character. Free slots carry 0, so an id of 0 would find
    /// the first free one, where the mark would show without a character if that slot is open.
    /// </summary>
    public void SetFinishJobCharacter(int chara_id)
    {
        if (membarIcons.Find(icon => icon.CharaID == chara_id) is { } icon)
        {
            icon.IsFinished = true;
        }
    }

    /// <summary>
    /// Empties the slot on the screen only; the store is not touched, and the next UpdateInfo shows
    /// again whatever it holds.
    /// </summary>
    public void RemoveJobCharacter(int chara_id)
    {
        if (membarIcons.Find(icon => icon.CharaID == chara_id) is { } icon)
        {
            icon.CharaID = 0;
        }
    }

    public void OnPressMemberIcon(MemberIcon icon)
    {
        if (!icon.IsOpen)
        {
            if (icon.IsVip)
            {
                SceneJOBS.Instance?.OpenVipModal();
            }
            else if (icon.ColumnData?.MasterColmun is { } master)
            {
                ToastCommonManager.SetToastCommon(string.Format(LocalizeManager.Get("JOBS_AVALIABLE_JOBCHARACTER_UNLOCK_TERMS"), master.need_lv));
            }

            return;
        }

        // The character is tested first because an emptied slot still carries the JobID of its
        // last job.
        if (icon.CharaID != 0 && MapViewManager.Instance is { } map && map.GetShopByJobID(icon.JobID) is { } point)
        {
            map.MoveScrollByShop(point, true);
        }
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        if (Instance == null)
        {
            Instance = this;
        }
        SetActive(iconTemplate, false);
    }

    protected override void OnDestroy()
    {
        // Only the object that holds the Instance may clear it; the end of a second one must leave
        // the first registered.
        if (Instance == this)
        {
            Instance = null;
        }

        base.OnDestroy();
    }
}

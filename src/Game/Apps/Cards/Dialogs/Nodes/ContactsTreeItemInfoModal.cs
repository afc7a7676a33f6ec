/*
 * Fills a dialog for one cost item and offers the routes by which more of it can be had. Init
 * stores the callbacks and fixed texts; Set then loads the item and rebuilds the route rows,
 * keeping those that Listed accepts. A tap on a row ends in GoAction, which hands over to the
 * scene callback, while Close runs a routine that dismisses the dialog and then calls the end
 * callback. The item found by Set is kept for the detail view that the icon opens.
 */
using MIRLAK.App;
using Common.Modal;
using EngineUtil;
using EngineUtil.Animation;
using MIRLAK.Common.Loading;
using MIRLAK.Data;
using MIRLAK.Localize;
using MIRLAK.Modal;
using MIRLAK.Network;
using MIRLAK.Network.Response;
using MIRLAK.Util.Sound;

namespace MIRLAK.SceneContacts;

/// <summary>A node's cost item: its picture, name and held count, and the ways to get more; following one leaves the tree for a while.</summary>
public sealed class ContactsTreeItemInfoModal : UIBase
{
    private const int ShownLimit = 9999;
    private const int DailyMission = 1;
    private const int Claimed = 2;

    [Bound] private Label? titleText;
    [Bound] private Label? numText;
    [Bound] private Label? nameText;
    [Bound] private Label? closeBtnText;
    [Bound] private Label? noneText;
    [Bound] private PushButton? iconBtn;
    [Bound] private PushButton? closeBtn;
    [Bound] private RawImage? image;
    [Bound] private SceneObject? imageDefault;
    [Bound] private AnimationInOut? anim;
    [Bound] private Transform? accessRootObj;
    [Bound] private ModalBlur? blur;
    [Bound] private SceneObject? accessPrefab;

    private UIBase? host;
    private Action? closeAction;
    private Action? goSceneAction;
    private Action<bool>? headerViewAct;
    /// <summary>
    /// Null until Set has run, or when no item data was found for the id; ViewItemInfoProc then
    /// does nothing.
    /// </summary>
    private ItemDataManager.ItemData? itemData;

    public void Init(Action? endAction, Action? goSceneAction, UIBase host, Action<bool>? headerViewAct)
    {
        (closeAction, this.goSceneAction, this.host, this.headerViewAct) = (endAction, goSceneAction, host, headerViewAct);
        SetActive(imageDefault, true);
        SetText(closeBtnText, LocalizeManager.Get("CONTACTS_CLOSE_BTN"));
        SetText(titleText, LocalizeManager.Get("CONTACTS_GET_TEXT"));
        SetText(noneText, LocalizeManager.Get("HOWTOGET_NONE"));
        SetButtonListener(closeBtn, Close);
        SetButtonListener(iconBtn, ViewItemInfo);
    }

    public void Set(Item.List costItem, TargetAccess.Target? access, int needNum)
    {
        itemData = ItemDataManager.Get(costItem.id);
        SetActive(imageDefault, true);
        SetActive(image, false);
        // The default picture stays up until the callback brings a texture. A null texture leaves
        // it in place, and the callback may come after this dialog is gone, hence the test on
        // this.
        if (itemData?.MasterData is { } master)
        {
            GeneralImageManager.Load(master.ItemIconPath, texture =>
            {
                if (texture != null && this != null)
                {
                    SetTexture(image, texture);
                    SetActive(image, true);
                    SetActive(imageDefault, false);
                }
            });
        }

        var total = itemData?.Data.TotalCount ?? 0;
        // Only the shown number is capped: 12000 held reads as 9999, while the comparison with
        // needNum below uses the full 12000.
        SetText(numText, string.Format(LocalizeManager.Get("CONTACTS_ITEM_HAVE"), Math.Min(total, ShownLimit)));
        SetText(nameText, itemData?.MasterData?.title ?? "");
        // The children are copied to a list first, because destroying them may change the
        // collection being walked.
        foreach (var child in accessRootObj?.Children.ToList() ?? [])
        {
            Destroy(child.SceneObject);
        }

        var made = 0;
        foreach (var way in (access?.access).Rows().Where(way => Listed(access!, way)))
        {
            if (accessPrefab != null && Instantiate<ConfirmationAccessUI>(accessPrefab, accessRootObj) is { } row)
            {
                SetActive(row, true);
                // The needed number is passed only while the item is short: holding 3 of 5 passes
                // 5, holding 5 passes -1.
                row.Init(way, GoAction, costItem.id, total < needNum ? needNum : -1, false, null, false, 0);
                made++;
            }
        }

        // Counts the rows really created, so the text also appears when every route was filtered
        // out or no row could be made.
        SetActive(noneText, made == 0);
    }

    /// <summary>Whether a route is offered: a ranking that is also a hunt, a finished or missing mission and a weekly quest not open yet are not.</summary>
    public static bool Listed(TargetAccess.Target target, TargetAccess.Target.Access way)
    {
        switch ((TaAccessType)way.access_type)
        {
            case TaAccessType.Ranking:
                return !target.IsHunt(way.id);
            case TaAccessType.Mission:
                var mission = (ResponseCache.MetaGetData?.master_mission.tab).Rows().SelectMany(tab => tab.mission.Rows())
                    .FirstOrDefault(row => row.mission_id == way.id);
                if (mission == null)
                {
                    return false;
                }

                // Missions of another type are offered as soon as the master data has them. A
                // daily one must also be in the player's list with at least one order not yet
                // claimed: statuses 2 and 2 hide it, 2 and 1 list it.
                return mission.mission_type != DailyMission
                    || (ResponseCache.InfoGetMissionList?.mission.list.FindRow(row => row.mission_id == way.id) is { } held
                        && held.order.AnyRow(order => order.mission_status != Claimed));
            case TaAccessType.WeekQuest:
                // Without a readable release date the quest is not offered; at the exact moment of
                // release it is.
                return ServerSettingManager.GetDateTime(ServerSettingType.WeekQuestRelease, out var release) && GameTimer.Now >= release;
            default:
                return true;
        }
    }

    /// <summary>
    /// The closing routine runs on the host if there is one, so that it does not depend on the
    /// dialog it dismisses. Touch stays blocked from here until CloseProc ends.
    /// </summary>
    public void Close()
    {
        LoadingManager.BlockTouch();
        SePlayer.PlaySE(SeId.Cancel);
        (host ?? this).StartRoutine(CloseProc());
    }

    public void ViewItemInfo() => ModalManager.StartRoutineByInstance(ViewItemInfoProc());

    private void GoAction()
    {
        ModalBlur.ReleaseKeepingCamera(blur);

        // Set before the callback, so that code run by the scene change already sees the flag.
        EnhanceTreeOption.isGoNode = true;
        goSceneAction?.Invoke();
    }

    private IEnumerator CloseProc()
    {
        yield return ModalBlur.Dismiss(blur, anim);

        // Called only once the dismissal has finished, and before touch returns, so the player
        // cannot tap while the owner reacts.
        closeAction?.Invoke();
        LoadingManager.UnblockTouch();
    }

    private IEnumerator ViewItemInfoProc()
    {
        if (itemData == null)
        {
            yield break;
        }

        // Hidden only after the null check above; each path that hides the header therefore also
        // reaches the line that shows it again.
        headerViewAct?.Invoke(false);
        var dialog = ModalManager.OpenItemDetail(itemData);
        // Waits frame by frame until the detail dialog is gone.
        while (dialog != null)
        {
            yield return null;
        }

        headerViewAct?.Invoke(true);
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        // The back button closes this dialog only while it is enabled; OnDisable takes the action
        // away again.
        BackButtonManager.SetBackAction(Close);
    }

    protected override void OnDisable()
    {
        BackButtonManager.DelItemBackAction(Close);
        base.OnDisable();
    }
}

/*
 * Shows one held item and builds a row for each way of getting it that is open at present. Init
 * binds the buttons, finds the item's entry in the access table and hands it to Set, which a
 * caller can also use directly with a needed count. Set fills in the picture, name and count, and
 * asks IsShown about each way before making its row. Choosing a row ends in Leave, while the close
 * button and the back key go through Close; both paths destroy the object.
 */
using EngineUtil;
using MIRLAK.App;
using MIRLAK.Data;
using MIRLAK.Localize;
using MIRLAK.Modal;
using MIRLAK.Network;
using MIRLAK.Network.Response;
using MIRLAK.SceneContacts;
using Access = MIRLAK.Network.Response.TargetAccess.Target.Access;

namespace MIRLAK.Option.Modal;

/// <summary>Where an item can be got: its picture, name and count, and a row for each way, which leads there.</summary>
public sealed class ModalHowToGetItem : ModalBase
{
    private const int MaxShownCount = 9999;
    private const int OrderFinished = 2;

    [Bound] private Label? titleText;
    [Bound] private Label? numText;
    [Bound] private Label? nameText;
    [Bound] private Label? closeBtnText;
    [Bound] private Label? noneText;
    [Bound] private PushButton? iconBtn;
    [Bound] private PushButton? closeBtn;
    [Bound] private RawImage? image;
    [Bound] private SceneObject? imageDefault;
    [Bound] private Transform? accessRootObj;
    [Bound] private ConfirmationAccessUI? accessPrefab;

    private ItemDataManager.ItemData? itemData;

    public Action? OnClose { get; set; }

    public int SortingOrder
    {
        get => canvas != null ? canvas.SortingOrder : 0;
        set => canvas?.SortingOrder = value;
    }

    public void Init(ItemDataManager.ItemData itemData, TargetAccess? targetAccess)
    {
        SetActive(imageDefault, true);
        SetText(closeBtnText, LocalizeManager.Get("CONTACTS_CLOSE_BTN"));
        SetText(titleText, LocalizeManager.Get("CONTACTS_GET_TEXT"));
        SetText(noneText, LocalizeManager.Get("HOWTOGET_NONE"));
        SetButtonListener(closeBtn, CloseStorage);
        SetButtonListener(iconBtn, () => StartRoutine(ViewItemInfo()));
        // A caller's own access table comes first; without one the table of the HaveItem scene is
        // used. If neither holds this item, target is null and Set shows the text for no ways.
        var routes = targetAccess ?? TargetAccessManager.Get(SceneType.HaveItem);
        var target = routes?.target.FindRow(entry => entry.target_type == (int)TaTargetType.Item && entry.id == itemData.ItemId);
        // A needed count of 0 means that nothing is lacking, so the rows get -1 as their count.
        Set(itemData.Data, target, 0);
    }

    public void Set(Item.List data, TargetAccess.Target? target, int needCount)
    {
        itemData = ItemDataManager.Get(data.id);
        SetActive(imageDefault, true);
        GeneralImageManager.Load(itemData?.MasterData?.ItemIconPath, texture =>
        {
            // The texture comes through a callback, which can run after the dialog is gone, so
            // both are tested. Until a picture arrives the default one stays visible.
            if (this != null && texture != null)
            {
                SetTexture(image, texture);
                SetActive(image, true);
                SetActive(imageDefault, false);
            }
        });
        // Only the shown number is capped: 12000 held reads as 9999, while the comparison with
        // needCount below uses the full 12000.
        var held = data.paid_count + data.free_count;
        SetText(numText, string.Format(LocalizeManager.Get("CONTACTS_ITEM_HAVE"), Math.Min(held, MaxShownCount)));
        SetText(nameText, itemData?.MasterData?.title);
        if (accessRootObj != null)
        {
            // Set can run again on the same dialog, so rows of the last call are removed. The
            // template may sit under the same parent and has to survive, as new rows are copied
            // from it.
            foreach (var row in accessRootObj.Children.ToList().Where(child => accessPrefab == null || child != accessPrefab.Transform))
            {
                Destroy(row.SceneObject);
            }
        }

        var rows = 0;
        foreach (var way in target?.access ?? [])
        {
            // A null target gives an empty loop, so target is never null in this body.
            if (accessPrefab == null || way is null || !IsShown(target!, way, data.id))
            {
                continue;
            }

            var row = Instantiate(accessPrefab.SceneObject, accessRootObj).GetComponent<ConfirmationAccessUI>()!;
            SetActive(row, true);
            // The needed count is passed on only while the player lacks some: 3 held of 5 needed
            // gives 5, but 5 held of 5 gives -1.
            row.Init(way, Leave, data.id, held < needCount ? needCount : -1, false, null, false, 0);
            rows++;
        }

        // Counts the rows really made, so the text also appears when ways exist but all of them
        // were filtered out.
        SetActive(noneText, rows == 0);
    }

    /// <summary>The back key's action.</summary>
    public void CloseStorage() => StartRoutine(Close());

    public override IEnumerator Open()
    {
        SetActive(SceneObject, true);
        yield return base.Open();
    }

    public override IEnumerator Close()
    {
        yield return base.Close();
        Destroy(SceneObject);
    }

    /// <summary>An event shows as its hunt; the week's quest from its release; a mission panel only while it still pays this item.</summary>
    public static bool IsShown(TargetAccess.Target target, Access way, int itemId) => (TaAccessType)way.access_type switch
    {
        TaAccessType.Ranking => !target.IsHunt(way.id),
        TaAccessType.Mission => IsMissionShown(way.id, itemId),
        TaAccessType.WeekQuest => ServerSettingManager.GetDateTime(ServerSettingType.WeekQuestRelease, out var release) && GameTimer.Now >= release,
        _ => true,
    };

    protected override void OnCreate()
    {
        base.OnCreate();
        SetActive(accessPrefab, false);
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        BackButtonManager.SetBackAction(CloseStorage);
    }

    protected override void OnDisable()
    {
        BackButtonManager.DelItemBackAction(CloseStorage);
        base.OnDisable();
    }

    private static bool IsMissionShown(int missionId, int itemId)
    {
        // A mission that is not in the master data has no row.
        if (ResponseCache.MetaGetData?.GetMission(missionId) is not { } master)
        {
            return false;
        }

        // Other mission types are shown whatever they pay and however far the player is; the tests
        // below are for panels.
        if (master.mission_type != (int)MissionType.Panel)
        {
            return true;
        }

        // A panel needs the player's own record with at least one unfinished order.
        if (ResponseCache.InfoGetMissionList?.mission?.list.FindRow(mission => mission.mission_id == missionId) is not { } mine
            || !mine.order.AnyRow(order => order.mission_status != OrderFinished))
        {
            return false;
        }

        // The same order must both pay the item in the master data and be unfinished in the
        // player's record. If order 1 pays item 7 and is finished, and order 2 pays item 8 and is
        // open, the panel is shown for item 8 but not for item 7.
        return master.order.Rows().Any(order => order.reward_item.AnyRow(reward => reward.item_id == itemId)
            && mine.order.FindRow(own => own.order_id == order.order_id) is { mission_status: not OrderFinished });
    }

    /// <summary>
    /// Given to each row as its action. It tells the caller through OnClose and destroys the dialog
    /// at once, without the Close routine; Close itself does not invoke OnClose.
    /// </summary>
    private void Leave()
    {
        OnClose?.Invoke();
        Destroy(SceneObject);
    }

    private IEnumerator ViewItemInfo()
    {
        if (itemData == null)
        {
            yield break;
        }

        var detail = ModalManager.OpenItemDetail(itemData, 0);
        // Waits frame by frame until the detail dialog is gone; a null result ends the wait at
        // once.
        while (detail != null)
        {
            yield return null;
        }

        yield return null;
    }
}

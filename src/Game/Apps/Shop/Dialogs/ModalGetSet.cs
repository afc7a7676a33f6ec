/*
 * Shows what a bought set contained, with one cloned row for each item reward and each collection
 * reward. Init looks the lineup up in the cached shop response, adds the rows, sets the texts and
 * callback, and finally switches the dialog on. Every way of closing it runs the same handler,
 * which calls the callback and then signals Finished. Init appends rows without removing earlier
 * ones, so it is meant to run once per dialog.
 */
using EngineUtil.Animation;
using EngineUtil.Scene;
using MIRLAK.Data;
using MIRLAK.Localize;
using MIRLAK.Network;
using MIRLAK.Network.Response;
using MIRLAK.Shop.UI;
using MasterLineup = MIRLAK.Network.Response.MasterShop.List.Lineup;

namespace MIRLAK.Shop.Modal;

/// <summary>Lists every reward of a set that was bought, one row each.</summary>
public sealed class ModalGetSet : ModalBase
{
    [Bound] private Canvas? canvas;
    [Bound] private AnimationInOut? animInOut;
    [Bound] private Label? titleText;
    [Bound] private Label? messageText;
    [Bound] private PushButton? okBtn;
    [Bound] private SceneObject? itemBarObj;
    [Bound] private PushButton? eventTriggerBack;

    private Action? onOk;

    public Canvas? Canvas => canvas;

    protected override Canvas? DialogCanvas => canvas;

    protected override Action? BackAction => OnClick_Ok;

    protected override void OnDestroy()
    {
        onOk = null;
        base.OnDestroy();
    }

    public void Init(MasterLineup? lineupMaster, Action? onOk)
    {
        if (lineupMaster != null)
        {
            SetText(titleText, LocalizeManager.Get("SHOP_MODAL_GETSET_TITLE"));
            // Without a cached lineup holding item rewards no rows are added at all, not even for
            // collections; the title and message are still set.
            if (ResponseCache.ShopGetList?.GetLineup(lineupMaster.lineup_id, false) is { } lineup && lineup.reward_item.HasRows())
            {
                // Collected before the rows are built, because each row is given the whole list
                // along with its own reward. Rewards without master data drop out of this list but
                // still get a row.
                var listed = lineup.reward_item.Rows().Select(reward => ItemDataManager.Get(reward.item_id)?.MasterData)
                    .OfType<MasterItem.List>().ToList();
                foreach (var reward in lineup.reward_item.Rows())
                {
                    AddRow()?.Init(reward.item_id, reward.count, listed);
                }

                // Collections are read from the master lineup passed in, not from the cached one,
                // and follow the items.
                foreach (var collection in lineupMaster.reward_collection.Rows())
                {
                    AddRow()?.InitForCollection(collection.collection_id);
                }
            }

            SetText(messageText, string.Format(LocalizeManager.Get("SHOP_MODAL_GETSET_MESSAGE"), lineupMaster.lineup_title));
        }

        SetText(okBtn?.SceneObject.GetComponentInChildren<Label>(), LocalizeManager.Get("SHOP_MODAL_GETSET_OK_BTN"));
        SetButtonListener(okBtn, OnClick_Ok, bOneShot: true);
        SetButtonListener(eventTriggerBack, OnClick_Ok);
        // Stored before the dialog is switched on, so a press cannot find it missing.
        this.onOk = onOk;
        SetActive(SceneObject, true);
    }

    public void OnClick_Ok()
    {
        onOk?.Invoke();
        Finished.Give();
    }

    public override IEnumerator _Finish() => PlayOut(animInOut);

    private ItemBarGetUI? AddRow()
    {
        // Returns null when the template is unbound or its clone carries no row component, and the
        // callers then skip that reward.
        if (itemBarObj == null || Instantiate<ItemBarGetUI>(itemBarObj, itemBarObj.Transform.Parent) is not { } row)
        {
            return null;
        }

        // The row is switched on here, before the caller fills it.
        SetActive(row.SceneObject, true);
        return row;
    }
}

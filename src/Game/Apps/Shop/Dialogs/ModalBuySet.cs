using EngineUtil.Animation;
using MIRLAK.Common;
using MIRLAK.Common.Item;
using MIRLAK.Data;
using MIRLAK.Localize;
using MIRLAK.Network;
using MIRLAK.Network.Response;
using MIRLAK.Shop.UI;
using MIRLAK.Util.Sound;
using UI;
using MasterLineup = MIRLAK.Network.Response.MasterShop.List.Lineup;

namespace MIRLAK.Shop.Modal;

/// <summary>Asks before a set is traded, one row a reward; filled again, it keeps the rows of its first filling.</summary>
public sealed class ModalBuySet : ModalBase
{
    [Bound] private Canvas? canvas;
    [Bound] private SceneObject? billingObj;
    [Bound] private SceneObject? changeItemObj;
    [Bound] private AnimationInOut? animInOut;
    [Bound] private Label? titleText;
    [Bound] private Label? messageText;
    [Bound] private CostInfoUI? costInfoUI;
    [Bound] private TextButton? closeButton;
    [Bound] private TextButton? okButton;
    [Bound] private ItemBarUI? itemBarUI;
    [Bound] private ItemSUI? itemTemplate;
    [Bound] private CardPartsSUI? cardPartsTemplate;
    [Bound] private ItemCostumesUI? itemCostumeTemplate;

    private Action? onOk;
    private Action? onCancel;
    private bool isFirstInitCall = true;

    public Canvas? Canvas => canvas;

    protected override Canvas? DialogCanvas => canvas;

    protected override Action? BackAction => OnClick_Cancel;

    public void Init(MasterLineup? lineupMaster, Action? onOk, Action? onCancel)
    {
        if (lineupMaster is not null)
        {
            Fill(lineupMaster);
        }

        okButton?.SetText(LocalizeManager.Get("SHOP_MODAL_BUYSET_OK_BTN"));
        okButton?.SetButtonListener(OnClick_Ok, bOneShot: true);
        if (closeButton != null)
        {
            closeButton.SetText(LocalizeManager.Get("SHOP_MODAL_BUYSET_CANCEL_BTN"));
            closeButton.SeId = SeId.Cancel;
            closeButton.SetButtonListener(OnClick_Cancel, bOneShot: true);
        }

        (this.onOk, this.onCancel) = (onOk, onCancel);
        isFinished = false;
        isFirstInitCall = false;
        SetActive(SceneObject, true);
    }

    public void OnClick_Ok()
    {
        if (!isFinished)
        {
            onOk?.Invoke();
            isFinished = true;
        }
    }

    public void OnClick_Cancel()
    {
        if (!isFinished)
        {
            onCancel?.Invoke();
            isFinished = true;
        }
    }

    public override IEnumerator _Finish() => PlayOut(animInOut);

    protected override void OnDestroy()
    {
        (onOk, onCancel) = (null, null);
        base.OnDestroy();
    }

    private void Fill(MasterLineup master)
    {
        SetText(titleText, string.Format(LocalizeManager.Get("SHOP_MODAL_BUYSET_TITLE"), master.lineup_title));
        var cost = ItemDataManager.Get(master.cost_item_id);
        SetText(messageText, cost?.MasterData switch
        {
            null => "",
            { item_type: (int)ItemType.GemCard } => string.Format(LocalizeManager.Get("SHOP_MODAL_BUY_MESSAGE_02"), master.cost_count),
            { } item => string.Format(LocalizeManager.Get("SHOP_MODAL_BUYSET_MESSAGE"), item.title),
        });
        if (isFirstInitCall)
        {
            AddRows(master);
        }

        costInfoUI?.Init(cost is null ? -1 : master.cost_item_id, master.cost_count);
        var kind = cost?.ItemType ?? -1;
        SetActive(billingObj, kind == (int)ItemType.GemCard);
        SetActive(changeItemObj, kind == (int)ItemType.Exchange);
    }

    private void AddRows(MasterLineup master)
    {
        if (itemBarUI == null)
        {
            return;
        }

        var lineup = ResponseCache.ShopGetList?.GetLineup(master.lineup_id, false);
        foreach (var reward in lineup?.reward_item.Rows() ?? [])
        {
            if (ItemDataManager.Get(reward.item_id) is not { } item)
            {
                continue;
            }

            var row = NewRow();
            if (item.ItemType == (int)ItemType.CardFragment && cardPartsTemplate != null)
            {
                var part = Instantiate(cardPartsTemplate, row.ParentTransform);
                part.Init(reward.item_id, onClick: () => { }, getCount: reward.count);
                SetActive(part, true);
            }
            else if (itemTemplate != null)
            {
                var icon = Instantiate(itemTemplate, row.ParentTransform);
                icon.Init(reward.item_id, reward.count);
                icon.IsEnableViewItemInfo = false;
                SetActive(icon, true);
            }
        }

        foreach (var reward in master.reward_collection.Rows())
        {
            var row = NewRow();
            if (ResponseCache.MetaGetData?.GetCollection(reward.collection_id) is not { } collection)
            {
                continue;
            }

            if (collection.CollectionType is CollectionType.Costume or CollectionType.RhythmGameCostume)
            {
                if (itemCostumeTemplate != null)
                {
                    var costume = Instantiate(itemCostumeTemplate, row.ParentTransform);
                    costume.Init(reward.collection_id);
                    SetActive(costume, true);
                }
            }
            else if (itemTemplate != null)
            {
                var icon = Instantiate(itemTemplate, row.ParentTransform);
                icon.Init(reward.collection_id);
                icon.IsEnableViewItemInfo = false;
                SetActive(icon, true);
            }
        }
    }

    private ItemBarUI NewRow()
    {
        var row = Instantiate(itemBarUI!, itemBarUI!.Transform.Parent);
        SetActive(row, true);
        return row;
    }
}

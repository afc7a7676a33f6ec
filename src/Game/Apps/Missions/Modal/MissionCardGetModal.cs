/*
 * Shows a single mission reward large and waits for the player to dismiss it. OpenView is a
 * coroutine that plays a sound, builds the view through Show, then waits for isTap, which OnTap
 * sets from either the background button or the back action. Show picks one kind of reward in a
 * fixed order, item, card, then collection, and leaves items to ShowItem, which separates card
 * fragments from ordinary items.
 */
using MIRLAK.Common;
using MIRLAK.Common.Item;
using MIRLAK.Data;
using MIRLAK.Network;
using MIRLAK.Network.Response;
using MIRLAK.Util.Sound;

namespace MIRLAK.SceneMission;

/// <summary>One reward received, large: a card, an item, a card's fragment or a collection entry, until the player taps.</summary>
public sealed class MissionCardGetModal : UIBase
{
    [Bound] private ClipPlayer? anim;
    [Bound] private Transform? ItemRoot;
    [Bound] private Transform? CardRoot;
    [Bound] private PushButton? eventTriggerBack;
    [Bound] private SceneObject? itemSTemplate;
    [Bound] private SceneObject? cardLTemplate;
    [Bound] private SceneObject? cardPartsSTemplate;

    /// <summary>
    /// Set by OnTap and never reset, so one instance serves one reward.
    /// </summary>
    private bool isTap;

    /// <summary>Shows the reward and ends once it is tapped away; the dialog is gone by then.</summary>
    public IEnumerator OpenView(MissionResult.List result)
    {
        SePlayer.PlaySE(SeId.menu049);
        Show(result);
        BackButtonManager.SetBackAction(OnTap);
        SetButtonListener(eventTriggerBack, OnTap);
        yield return new WaitUntil(() => isTap, this);

        // Undoes SetBackAction before the object is destroyed, so the back action does not reach a
        // dialog that is gone.
        BackButtonManager.DelBackAction(OnTap);
        Destroy(SceneObject);
    }

    public void OnTap() => isTap = true;

    private void Show(MissionResult.List result)
    {
        // The order decides when several ids are set: item_id 5 with collection_id 3 shows just
        // the item.
        if (result.item_id >= 1)
        {
            ShowItem(result);
        }
        else if (result.card_result is { card_id: > 0 } card)
        {
            // Another card_type gives null, so no card is made and no animation plays, but
            // OpenView still waits for the tap.
            CardLUI.Type? kind = card.card_type switch
            {
                2 => CardLUI.Type.MemoryNoUser,
                1 => CardLUI.Type.CharacterNoUser,
                _ => null,
            };
            if (kind is { } shown && CardRoot != null && cardLTemplate != null && Instantiate<CardLUI>(cardLTemplate, CardRoot) is { } large)
            {
                SetActive(large, true);
                large.Init(shown, card.card_id);
                anim?.Play("Mission_CardGet");
            }
        }
        else if (result.collection_id > 0 && ItemRoot != null && itemSTemplate != null && Instantiate<ItemSUI>(itemSTemplate, ItemRoot) is { } icon)
        {
            SetActive(icon, true);
            icon.Init(result.collection_id);
            anim?.Play("Mission_ItemGet");
        }
    }

    private void ShowItem(MissionResult.List result)
    {
        var item = ItemDataManager.Get(result.item_id);
        if (ItemRoot == null || itemSTemplate == null)
        {
            return;
        }

        if (item?.ItemType == (int)ItemType.CardFragment && cardPartsSTemplate != null)
        {
            // Without a master_fragment nothing is shown; the return below stops a fragment from
            // falling through to the ordinary item icon.
            if (CardDataManager.GetCardFragmentByItemId(result.item_id) is { master_fragment: not null }
                && Instantiate<CardPartsSUI>(cardPartsSTemplate, ItemRoot) is { } fragment)
            {
                SetActive(fragment, true);
                fragment.Init(result.item_id);
                anim?.Play("Mission_ItemGet");
            }

            return;
        }

        if (Instantiate<ItemSUI>(itemSTemplate, ItemRoot) is { } icon)
        {
            SetActive(icon, true);
            icon.Init(result.item_id, result.get_count);
            anim?.Play("Mission_ItemGet");
        }
    }
}

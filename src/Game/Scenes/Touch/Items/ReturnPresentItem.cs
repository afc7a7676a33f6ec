/*
 * Presents the item, card fragment or card that the character returns, from the box's appearance
 * to the closing notice. SetItemObject or SetCardObject comes first: it builds the icon under
 * itemObjRoot and notes name and count. The two animation routines follow, and the opening one
 * ends in a toast made from that name and count. ReleaseItemObject has to run before the next
 * present is set, since setting one does not remove the icon of the last.
 */
using MIRLAK.Common;
using MIRLAK.Common.Item;
using MIRLAK.Data;
using MIRLAK.Localize;
using MIRLAK.Network;
using MIRLAK.Network.Response;
using MIRLAK.Util.Sound;

namespace MIRLAK.SceneTouch.Item;

/// <summary>The box in which the character gives something back.</summary>
public sealed class ReturnPresentItem : BehaviourBase
{
    [Bound] private SceneObject itemS_Template = null!;
    [Bound] private SceneObject cardS_Template = null!;
    [Bound] private SceneObject cardPartsS_Template = null!;
    [Bound] private Transform itemObjRoot = null!;
    [Bound] private ClipPlayer anim = null!;

    /// <summary>
    /// A present fills one of these three, and ReleaseItemObject clears them all without asking
    /// which.
    /// </summary>
    private ItemSUI? presentItem;
    private CardPartsSUI? presentFragment;
    private CardSUI? presentCard;
    private string presentName = "";
    private int getCount;

    /// <summary>What holds the present's icon, for the checks of what it shows.</summary>
    public Transform PresentRow => itemObjRoot;

    public void SetItemObject(ItemDataManager.ItemData itemData, int count, Action iconLoadedAction)
    {
        (presentName, getCount) = (itemData.MasterData?.title ?? "", count);
        if (itemData.ItemType == (int)ItemType.CardFragment)
        {
            presentFragment = Create<CardPartsSUI>(cardPartsS_Template);
            presentFragment.Init(itemData.ItemId, iconLoaded: iconLoadedAction, getCount: count);
        }
        else
        {
            presentItem = Create<ItemSUI>(itemS_Template);
            presentItem.Init(itemData, count, iconLoadedAction: iconLoadedAction);
        }
    }

    public void SetCardObject(CardResult cardResult, Action iconLoadedAction)
    {
        // The field is set before the kind is looked at, so that ReleaseItemObject can remove the
        // view whatever the kind.
        var view = presentCard = Create<CardSUI>(cardS_Template);

        // A card is always one, whatever the box held before.
        getCount = 1;
        if (cardResult.card_type == (int)CardType.Memory)
        {
            var card = CardDataManager.GetMemoryCardByCardID_NoUser(cardResult.card_id, cardResult.card_lv);
            presentName = card.master_memoryCard?.card_name ?? "";
            view.Init(card.memoryCard, cardResult.card_lv, IsNoUser: true, iconLoaded: iconLoadedAction);
        }
        else if (cardResult.card_type == (int)CardType.Character)
        {
            var card = CardDataManager.GetCharaCardByCardID_NoUser(cardResult.card_id, cardResult.card_lv);
            presentName = card.master_charaCard?.card_name ?? "";
            view.Init(card.charaCard, cardResult.card_lv, IsNoUser: true, iconLoaded: iconLoadedAction);
        }
        else
        {
            // A card of no known kind has no picture to wait for.
            iconLoadedAction();
        }
    }

    public void ReleaseItemObject()
    {
        // Dropping the references after the icons are destroyed keeps a second release from
        // reaching for them again.
        Component?[] icons = [presentItem, presentFragment, presentCard];
        Array.ForEach(icons, icon => Destroy(icon?.SceneObject));
        (presentItem, presentFragment, presentCard) = (null, null, null);
        SetActive(this, false);
    }

    /// <summary>
    /// Play is an iterator, so nothing moves until the returned routine is run.
    /// </summary>
    public IEnumerator PlayAppearBoxAnimation() => Play("Present_Add");

    public IEnumerator PlayOpenPresentAnimation()
    {
        TouchSoundSystem.PlaySE(SeId.meeting010);
        // Waiting for the inner routine holds the notice back until the box has opened, while the
        // sound starts along with the clip.
        yield return Play("Present_Open");
        // A count of 3 sends the name through ReplacePlural for the player's language; a count of
        // 1 leaves it as it is.
        var name = getCount > 1 ? LocalizeManager.ReplacePlural(presentName, SaveData.Instance.userData.LanguageId) : presentName;
        ToastCommonManager.SetToastCommon(string.Format(LocalizeManager.Get("SKINSHIP_RECEIVE_RETURN_ITEM"), name));
    }

    private T Create<T>(SceneObject template) where T : Component => Instantiate<T>(template, itemObjRoot)!;

    private IEnumerator Play(string clip)
    {
        anim.Stop();
        anim.Enabled = true;
        anim.Play(clip);
        // The routine ends only when the player reports that it has stopped, so a clip that
        // repeats for ever would hold up whoever waits for it.
        yield return new WaitWhile(() => anim.IsPlaying);
    }
}

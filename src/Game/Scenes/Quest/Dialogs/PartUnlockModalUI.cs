/*
 * Lists what a part costs beside what the player holds, and disables the OK button if anything
 * falls short. Initialize clones the template icon for each needed item, compares the counts and
 * settles the button once at the end. The dialog must already sit under its ModalCommon, because
 * the tap beside it is wired through the parent.
 */
using MIRLAK.Common.Item;
using MIRLAK.Data;
using MIRLAK.Network;
using MIRLAK.Network.Response;

namespace MIRLAK.SceneQuest.UI;

/// <summary>The items that open a part. It cannot be confirmed while any is short; an item the master data does not know is left out.</summary>
public sealed class PartUnlockModalUI : UIBase
{
    [Bound] private ItemSUI unlockItemIcon = null!;
    [Bound] private Modal.Button OKButton = null!;
    [Bound] private SceneObject? DisableBace;
    [Bound] private SceneObject? DisableFilter;
    [Bound] private SceneObject? buttonhome;
    [Bound] private SceneObject? virtualObj;
    [Bound] private Label? textSentence;

    /// <summary>A tap beside the dialog runs <paramref name="closeEvent"/>.</summary>
    public void Initialize(Action closeEvent, string textSentence, MasterQuest.List.Chapter.Mode.Part.UnlockItem[] unlockItem)
    {
        SetActive(buttonhome, false);
        SetText(this.textSentence, textSentence);
        GetComponentInParent<Modal.ModalCommon>()?.SetBgButtonListener(closeEvent, true);
        var isEnough = true;
        foreach (var need in unlockItem)
        {
            var icon = Instantiate<ItemSUI>(unlockItemIcon.SceneObject, unlockItemIcon.Transform.Parent)!;
            if (ResponseCache.MetaGetData?.GetItem(need.item_id) is not { } master)
            {
                continue;
            }

            var isCurrency = master.item_type == (int)ItemType.Virtual;
            // Once on, it stays on: a currency followed by an ordinary item still shows it.
            SetActive(virtualObj, isCurrency || (virtualObj != null && virtualObj.ActiveSelf));
            // Currency is counted over the whole Virtual type, other items by their own id. A
            // negative total counts as 0.
            var held = Math.Max(isCurrency ? ItemDataManager.TotalCountByItemType(ItemType.Virtual) : ItemDataManager.TotalCountByItemId(need.item_id), 0);
            icon.Init(ItemDataManager.Get_NoUser(need.item_id), -1, held, need.count, shortageIsRed: true);
            SetActive(icon, true);
            // One shortage decides for all: needs of 3 and 2 against 5 and 1 held give false. An
            // empty list leaves it true.
            isEnough &= need.count <= held;
        }

        if (!isEnough)
        {
            OKButton.SetEnableWithDisableObjects(false, DisableBace, DisableFilter);
        }
    }
}

/*
 * Tells the player that a composition gave items in place of a card, with the item count before
 * and after. Init stores the callback, each Set fills the view and registers the back action, and
 * Close removes that action, plays the dialog out and calls back.
 */
using Common.Modal;
using EngineUtil.Animation;
using MIRLAK.Common;
using MIRLAK.Data;
using MIRLAK.Localize;
using MIRLAK.Modal;
using MIRLAK.Util.Sound;

namespace MIRLAK.SceneContacts;

/// <summary>A composition of a card already at its top skill turned into items: which, and the count before and after.</summary>
public sealed class ContactsItemChangeModal : UIBase
{
    [Bound] private Label? infoText;
    [Bound] private Label? itemNum_after;
    [Bound] private Label? itemNum_before;
    [Bound] private PushButton? btn;
    [Bound] private AnimationInOut? anim;
    [Bound] private Transform? cardLRoot;
    [Bound] private ModalBlur? blur;
    [Bound] private SceneObject? cardPrefab;

    private CardLUI? cardLUI;
    private Action? closeAction;

    public void Init(Action? closeAction)
    {
        this.closeAction = closeAction;
        SetButtonListener(btn, Close);
    }

    public void Set(int item_id, int upNum, int cardId, bool isChara)
    {
        SePlayer.PlaySE(SeId.CardDuplicateSand);
        // The held count must already include the gained items, as the earlier count is worked out
        // backwards: 130 held and 30 gained show as 100 before and 130 after.
        var total = ItemDataManager.TotalCountByItemId(item_id);
        SetText(infoText, string.Format(LocalizeManager.Get("CONTACTS_ITEM_CHANGE_INFO"), ItemDataManager.Get(item_id)?.MasterData?.title ?? "", upNum.ToString("#,0")));
        SetText(itemNum_after, total.ToString("#,0"));
        SetText(itemNum_before, (total - upNum).ToString("#,0"));
        if (cardLUI == null && cardPrefab != null)
        {
            cardLUI = Instantiate<CardLUI>(cardPrefab, cardLRoot);
            SetActive(cardLUI, true);
        }

        cardLUI?.Init(isChara ? CardLUI.Type.Character : CardLUI.Type.Memory, cardId, CardLUI.OwnPicture, null, 0, false, true);
        BackButtonManager.SetBackAction(Close);
    }

    public void Close()
    {
        BackButtonManager.DelItemBackAction(Close);
        SePlayer.PlaySE(SeId.Select);
        // closeAction waits for Dismiss to end, and the routine runs on ModalManager's instance
        // rather than on this dialog.
        ModalManager.StartRoutineByInstance(CloseProc());
    }

    private IEnumerator CloseProc()
    {
        yield return ModalBlur.Dismiss(blur, anim);

        closeAction?.Invoke();
    }
}

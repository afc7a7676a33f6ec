/*
 * Shows a card with the image before its newest, then swaps to the newest when the clip calls back
 * through the anim object. Init must run first: it builds the card, hands ImageChange to the clip
 * and starts it. Close only takes effect once nothing is playing; it then plays the closing clip,
 * destroys the card, runs the close action and hides the dialog.
 */
using MIRLAK.Common;
using MIRLAK.Data;
using MIRLAK.Modal;

namespace MIRLAK.SceneContacts;

/// <summary>A blooming node opens the card's new illustration: the old one changes into it, and a tap afterwards closes.</summary>
public sealed class ContactsFloweringCardModal : UIBase
{
    [Bound] private ContactsFloweringCardModalAnim? anim;
    [Bound] private PushButton? backGroundButton;
    [Bound] private Transform? cardRoot;
    [Bound] private SceneObject? cardPrefab;

    private Action? closeAction;
    private Action? reloadAction;
    private bool isChara;
    private int cardID;
    private CardLUI? cardL;

    public void Init(int cardId, bool IsChara, Action? CloseAction, Action? ReloadAction)
    {
        (cardID, isChara, closeAction, reloadAction) = (cardId, IsChara, CloseAction, ReloadAction);
        cardL = cardPrefab != null ? Instantiate<CardLUI>(cardPrefab, cardRoot) : null;
        SetActive(cardL, true);
        cardL?.SetStarVisible(false);
        // With max_image_no 3 this shows image 2, and ImageChange later shows 3.
        ShowCard(NewestImage - 1);
        anim?.Init(ImageChange);
        SetButtonListener(backGroundButton, Close);
    }

    private int NewestImage =>
        (isChara ? CardDataManager.GetCharaCardByCardID(cardID)?.charaCard.max_image_no : CardDataManager.GetMemoryCardByCardID(cardID)?.memoryCard.max_image_no) ?? 1;

    private void ShowCard(int imageNo)
    {
        cardL?.Init(isChara ? CardLUI.Type.Character : CardLUI.Type.Memory, cardID, imageNo, this, 0, false, true);
        cardL?.SetStarVisible(false);
    }

    /// <summary>The moment of the change, from the clip.</summary>
    public void ImageChange()
    {
        ShowCard(NewestImage);
        reloadAction?.Invoke();
    }

    public void Close()
    {
        // A tap or back press during a clip closes nothing; it only registers Close again, so that
        // the back button still leads here afterwards.
        if (anim != null && anim.isPlaying)
        {
            BackButtonManager.SetBackAction(Close);
            return;
        }

        // The card is passed in, so the routine destroys the one shown at this moment even if a
        // later Init has put another into cardL.
        ModalManager.StartRoutineByInstance(CloseProc(cardL));
    }

    private IEnumerator CloseProc(CardLUI? shown)
    {
        anim?.OutAnim();
        yield return null;
        while (anim != null && anim.isPlaying)
        {
            yield return null;
        }

        yield return null;
        if (shown != null)
        {
            Destroy(shown.SceneObject);
        }

        closeAction?.Invoke();
        SetActive(this, false);
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        BackButtonManager.SetBackAction(Close);
    }

    protected override void OnDisable()
    {
        // Removes Close only while it is the top entry, so an action another dialog has put above
        // it stays.
        if (BackButtonManager.backActions.TryPeek(out var top) && top == (Action)Close)
        {
            BackButtonManager.DelItemBackAction(Close);
        }

        base.OnDisable();
    }
}

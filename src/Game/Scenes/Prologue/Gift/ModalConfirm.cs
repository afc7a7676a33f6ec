/*
 * Shows one card and waits for a yes or no. The caller sets OnOk and then runs Open(cardId), which
 * fills the card and both buttons, puts Answer on the back key and waits for isAnswered. Cancel
 * and the back key only set that flag, while the OK button also calls OnOk, so the caller learns
 * of a yes only through OnOk.
 */
using MIRLAK;
using MIRLAK.Common;
using MIRLAK.Data;
using MIRLAK.Localize;
using MIRLAK.Modal;

namespace URCardDistribution;

/// <summary>Asks whether the chosen card is the one.</summary>
public sealed class ModalConfirm : ModalBase
{
    public Action? OnOk;

    [Bound] private CardSUI cardS = null!;
    [Bound] private Label textInfo = null!;
    [Bound] private Button buttonCancel = null!;
    [Bound] private Button buttonOk = null!;
    private bool isAnswered;

    /// <summary>Ends with the answer; the caller closes the dialog.</summary>
    public IEnumerator Open(int cardId)
    {
        ShowCard(cardId);
        SetText(textInfo, LocalizeManager.Get("TUTORIAL_URCARD_CONFIRM_INFO"));
        buttonCancel.Init(LocalizeManager.Get("TUTORIAL_URCARD_CONFIRM_CANCEL"), Answer, bOneShot: true);
        buttonOk.Init(LocalizeManager.Get("TUTORIAL_URCARD_CONFIRM_OK"), Accept, bOneShot: true);
        BackButtonManager.SetBackAction(Answer);
        yield return Open();
        yield return new WaitUntil(() => isAnswered, this);
        BackButtonManager.DelBackAction(Answer);
    }

    private void Answer() => isAnswered = true;

    private void Accept()
    {
        Answer();
        OnOk?.Invoke();
    }

    private void ShowCard(int cardId)
    {
        // An id found in neither card table leaves the card unfilled, and the question is still
        // asked.
        if (GiftCard.Of(cardId) is not { } card)
        {
            return;
        }

        if (card.IsChara)
        {
            cardS.Init(CardDataManager.GetCharaCardByCardID_NoUser(cardId, 1).charaCard, IsNoUser: true, tagName: ViewController.TagName);
        }
        else
        {
            cardS.Init(CardDataManager.GetMemoryCardByCardID_NoUser(cardId, 1).memoryCard, IsNoUser: true, tagName: ViewController.TagName);
        }

        cardS.ViewSetting(isRank: false, isLevel: false);
    }
}

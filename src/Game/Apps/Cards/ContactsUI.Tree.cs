/*
 * Opens a card's enhance tree as one long routine and records how the player gets back from it.
 * EnhanceTreeViewProc locks input, loads the tree and its layout, fills the view, slides it in and
 * waits for the animation. isTreeload is held throughout, so that two openings cannot overlap.
 * Each early exit after the lock goes through Fail, which releases it. The card and the open state
 * come from static members of EnhanceTreeOption rather than from parameters.
 */
using MIRLAK.Network;
using MIRLAK.Tutorial;

namespace MIRLAK.SceneContacts;

// The way into a card's tree, from the list, the details or outside the app.
public sealed partial class ContactsUI
{
    /// <summary>How many tree openings have ended; the lessons see by it that one ended without the tree.</summary>
    public int TreeOpeningsEnded { get; private set; }

    public void EnhanceTreeView() => StartRoutine(EnhanceTreeViewProc(true, false));

    /// <summary>As <see cref="EnhanceTreeView"/>, hiding the dialogs that stand over the list first, such as the team editor.</summary>
    public void EnhanceTreeViewByModal() => StartRoutine(EnhanceTreeViewProc(true, true));

    public IEnumerator EnhanceTreeViewProc(bool isLoadingView, bool preModal)
    {
        NetworkManager.AddNetworkLog("enhance tree open");
        // A second request during an opening ends here, without Fail and without raising
        // TreeOpeningsEnded, because the first one still owns the lock.
        if (isTreeload)
        {
            NetworkManager.AddNetworkLog("enhance tree isLoaded");
            yield break;
        }

        isTreeload = true;
        if (headerUI == null)
        {
            NetworkManager.AddNetworkLog("enhance tree header is null");
        }

        headerUI?.CanBackBtn(false);
        headerUI?.OffJoker();
        if (raycaster == null)
        {
            NetworkManager.AddNetworkLog("enhance tree raycaster is null");
        }

        SetEnable(raycaster, false);
        LocalizeLabel = "CONTACTS_TREE_TITLE";
        // Taken before contactsUI changes, since SlideTreeIn needs the screen that the player came
        // from.
        var from = contactsUI;
        // Coming from elsewhere, there is no list or details to slide out, so the tree plays in
        // now and SlideTreeIn later sets only the way back.
        if (from == PreContactsUI.BackAnother)
        {
            SetActive(enhanceTree, true);
            Play(enhanceTreeAnim, InForward);
        }

        if (enhanceTree == null)
        {
            NetworkManager.AddNetworkLog("enhance tree enhanceTree is null");
            Fail();
            yield break;
        }

        enhanceTree.headerBackBtn = headerUI?.BackAppRect;
        enhanceTree.headerTitle = headerUI?.TitleRect;
        enhanceTree.Clear();
        // Has to come before Prepare, because the layout tested after it is read from this same
        // manager.
        EnhanceTreeCsvManager.Reset();
        var option = new EnhanceTreeOption();
        yield return option.Prepare(null, isLoadingView);
        if (option.cardTree?.tree is null || EnhanceTreeCsvManager.enhanceTreePosData is not { } layout)
        {
            NetworkManager.AddNetworkLog("enhance tree data failed");
            Fail();
            yield break;
        }

        if (preModal)
        {
            // Null entries are dropped first, so that only dialogs that still exist are hidden.
            EnhanceTreeOption.preModal.RemoveAll(dialog => dialog == null);
            EnhanceTreeOption.preModal.ForEach(dialog => SetActive(dialog, false));
        }

        if (!EnhanceTreeOption.isOpen)
        {
            NetworkManager.AddNetworkLog("enhance tree open failed");
            Fail();
            yield break;
        }

        SetActive(enhanceTree, true);
        enhanceTree.headerActiveAct = headerUI != null ? headerUI.SetActive : null;
        // The character branch needs both the flag and the data; a card flagged isChara without
        // charaCardData falls through to the memory test.
        if (EnhanceTreeOption.cardData is { isChara: true, charaCardData: { } chara })
        {
            NetworkManager.AddNetworkLog("enhance tree open charaCard");
            enhanceTree.Init(chara, option.cardTree, layout, modalUI);
        }
        else if (EnhanceTreeOption.cardData.memoryCardData is { } memory)
        {
            NetworkManager.AddNetworkLog("enhance tree open memoryCard");
            enhanceTree.Init(memory, option.cardTree, layout, modalUI);
        }
        else
        {
            NetworkManager.AddNetworkLog("enhance tree open cardData is null");
        }

        NetworkManager.AddNetworkLog("enhance tree load wait");
        yield return LoadWait(null);
        SlideTreeIn(from);

        // Sliding in has given the header the tree's own back button, which is the one that the lesson must point at.
        enhanceTree.headerBackBtn = headerUI?.BackAppRect;
        // Set only once no failure can follow: Fail reads contactsUI to decide whether the joker
        // returns, and so must still find the previous screen there.
        contactsUI = PreContactsUI.EnhanceTree;
        headerUI?.SetTitle(LocalizeLabel);
        if (ChangeIllustButtonFlag)
        {
            enhanceTree.selectKaikaNode();
        }

        if (IsPrologueCardLesson)
        {
            BackButtonManager.BackStop = true;
        }

        NetworkManager.AddNetworkLog("enhance tree wait in animation");
        // The lock is held until the slide is over, so a tap during the animation cannot start
        // another opening, and the intro lesson begins on a tree at rest.
        yield return WaitAnim(cardList.SceneObject, cardInfo.SceneObject, false);
        enhanceTree.CheckIntroTutorial();
        isTreeload = false;
        TreeOpeningsEnded++;
        NetworkManager.AddNetworkLog("enhance tree open finish");
    }

    /// <summary>
    /// The tree and the header get the same return action, so both ways back lead to one place: the
    /// list from the list, the details from the details or from elsewhere. From None no return
    /// action is set. The caller has already checked enhanceTree for null, which the null-forgiving
    /// marks rely on.
    /// </summary>
    private void SlideTreeIn(PreContactsUI from)
    {
        switch (from)
        {
            case PreContactsUI.None:
                Play(cardListAnim, OutForward);
                Play(enhanceTreeAnim, InForward);
                break;
            case PreContactsUI.CardList:
                enhanceTree!.backAction = CardListViewFromTree;
                headerUI?.GoNext(CardListViewFromTree);
                Play(cardListAnim, OutForward);
                Play(enhanceTreeAnim, InForward);
                break;
            case PreContactsUI.CardInfo:
                enhanceTree!.backAction = CardInfoViewFromTree;
                headerUI?.GoNext(CardInfoViewFromTree);
                Play(cardInfoAnim, OutForward);
                Play(enhanceTreeAnim, InForward);
                break;
            case PreContactsUI.BackAnother:
                enhanceTree!.backAction = CardInfoViewFromTree;
                headerUI?.GoNext(CardInfoViewFromTree);
                break;
        }
    }

    /// <summary>A tree that could not open leaves the screen as it was, and everything tappable again.</summary>
    private void Fail()
    {
        isTreeload = false;
        SetEnable(raycaster, true);
        headerUI?.CanBackBtn(true);
        // OffJoker ran for every opening, but the joker is brought back only on the card details.
        if (contactsUI == PreContactsUI.CardInfo)
        {
            headerUI?.OnJoker();
        }

        BackButtonManager.BackStop = false;
        // Raised last, so that a lesson watching the count finds the lock released and input
        // restored.
        TreeOpeningsEnded++;
    }
}

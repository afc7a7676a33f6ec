/*
 * Asks the player to confirm a skill raise and sends the request. Init stores the callbacks and
 * the hosts, and Set fills in the item, its cost and the two levels, and starts the guided lesson
 * when the tutorial is at that step. Confirming runs SkillLevelUpProc, which waits for the server
 * call, closes the dialog and reports a successful raise through reloadAct; cancelling runs only
 * the closing part. OnEnable registers the callback from Init as the back action, so Init must run
 * before the dialog is enabled.
 */
using EngineUtil.Animation;
using EngineUtil;
using MIRLAK.Common.Item;
using MIRLAK.Common.Loading;
using MIRLAK.Data;
using MIRLAK.Localize;
using MIRLAK.Modal;
using MIRLAK.SceneHome.UI.NoticeWid;
using MIRLAK.Tutorial;
using MIRLAK.Util.Sound;

namespace MIRLAK.SceneContacts;

/// <summary>The items a skill raise spends and the two levels, then the request; the skill dialog plays the rise once it is done.</summary>
public sealed class ContactsSkillLevelUpCheckModal : UIBase
{
    [Bound] private ItemSUI? itemS;
    [Bound] private Label? infoText;
    [Bound] private Label? beforeLv;
    [Bound] private Label? afterLv;
    [Bound] private PushButton? btn;
    [Bound] private PushButton? closeBtn;
    [Bound] private PushButton? btnBlackBase;
    [Bound] private Label? btnText;
    [Bound] private Label? closeBtnText;
    [Bound] private AnimationInOut? anim;
    [Bound] private RectTransform? skillRect;

    /// <summary>
    /// Hosts the raise and closing routines, so Init must have set it before SkillLevelUp or Close
    /// is called.
    /// </summary>
    private ContactsModalUI modalUI = null!;
    private ContactsHeaderViewController? headerUI;
    private int cardId;
    private bool isChara = true;
    private int oldLevel = 1;
    private int newLevel = 1;
    private Action? closeAction;
    private Action? reloadAct;
    /// <summary>
    /// True from the start of the request until the closing animation is over, so that a second
    /// press in that time cannot send the raise again.
    /// </summary>
    private bool isProc;

    public void Init(Action? closeAction, ContactsModalUI modalUI, ContactsHeaderViewController? header)
    {
        (this.closeAction, this.modalUI, headerUI) = (closeAction, modalUI, header);
        SetText(btnText, LocalizeManager.Get("CONTACTS_SKILL_LEVEL_UP_BTN_TEXT"));
        SetText(closeBtnText, LocalizeManager.Get("CONTACTS_SKILL_LEVEL_UP_CANCEL_BTN_TEXT"));
        SetButtonListener(btn, SkillLevelUp);
        SetButtonListener(closeBtn, Cancel);
        SetButtonListener(btnBlackBase, Cancel);
    }

    /// <summary>
    /// useNum is the cost of the whole raise, not of one level: three levels at five items each
    /// arrive here as 15.
    /// </summary>
    public void Set(int cardId, bool isChara, int oldLevel, int newLevel, int itemId, int useNum, Action? reloadAct, ContactsHeaderJoker? joker)
    {
        (this.cardId, this.isChara, this.oldLevel, this.newLevel, this.reloadAct) = (cardId, isChara, oldLevel, newLevel, reloadAct);
        var item = ItemDataManager.Get(itemId);
        if (itemS != null)
        {
            itemS.Init(item, useNum);
            itemS.IsEnableViewItemInfo = true;
            // The joker and the one in the header step aside while the item's information is open,
            // and both return when it closes.
            itemS.OnOpenViewItemInfoAction = () =>
            {
                SetActive(joker, false);
                headerUI?.OffJoker();
            };
            itemS.OnCloseViewItemInfoAction = () =>
            {
                SetActive(joker, true);
                headerUI?.OnJoker();
            };
        }

        SetText(infoText, DialogText.Format("CONTACTS_SKILL_LEVEL_UP_CHECK", item?.MasterData?.title ?? "", useNum));
        SetText(beforeLv, string.Format(LocalizeManager.Get("CONTACTS_SKILL_LEVEL_UP_TEXT"), oldLevel));
        SetText(afterLv, string.Format(LocalizeManager.Get("CONTACTS_SKILL_LEVEL_UP_TEXT"), newLevel));
        if (TutorialManager.IsTutorial(TutorialManager.prologueType, TutorialStep.CardLvUp))
        {
            ModalManager.StartRoutineByInstance(ContactsForceTutorial());
        }
    }

    public void SkillLevelUp()
    {
        if (isProc)
        {
            return;
        }

        SePlayer.PlaySE(SeId.DecideSmall);
        modalUI.StartRoutine(SkillLevelUpProc());
    }

    public void Close() => modalUI.StartRoutine(CloseProc());

    private void Cancel()
    {
        SePlayer.PlaySE(SeId.Cancel);
        Close();
    }

    private IEnumerator SkillLevelUpProc()
    {
        isProc = true;
        // The lesson's filter and message are taken down before the request, since the press they
        // were pointing at has been made.
        if (TutorialManager.IsTutorial(TutorialManager.prologueType, TutorialStep.CardLvUp))
        {
            TutorialManager.RemoveAll();
        }

        // The request takes the number of levels to add, not the target: going from 3 to 7 sends
        // 4.
        yield return StartRoutine(ContactsApiManager.CardUpSkillLv(cardId, newLevel - oldLevel));
        // Kept in a local before the closing animation, because frames pass there in which another
        // request could change the shared result.
        var raised = ContactsApiManager.LastSucceeded;
        yield return StartRoutine(CloseProc());
        isProc = false;

        // A refused raise changed nothing, so nothing rises.
        if (raised)
        {
            reloadAct?.Invoke();
        }
    }

    private IEnumerator CloseProc()
    {
        // Touches stay blocked during the exit animation, so no button can be pressed on a dialog
        // that is leaving. They are released only after the callback has run.
        LoadingManager.BlockTouch();
        if (anim != null)
        {
            yield return anim.Out();
        }

        closeAction?.Invoke();
        LoadingManager.UnblockTouch();
    }

    /// <summary>
    /// Guides the player through this dialog during the opening tutorial. Toasts and the item's
    /// information window are switched off at the start so that they cannot cover the lesson, and
    /// are switched on again after the last step.
    /// </summary>
    private IEnumerator ContactsForceTutorial()
    {
        NoticeWidManager.EnableNoticeToast = false;
        TutorialManager.RemoveAll();
        if (itemS != null)
        {
            itemS.IsEnableViewItemInfo = false;
        }

        var filter = TutorialManager.CreateFilter(skillRect);
        var message = TutorialManager.CreateMessage(filter?.Transform);
        // Above the dialog, the window leaves the item and the levels that it speaks of in sight, and both buttons under them.
        message?.SetPos((int)Message.Position.Top);
        var at = skillRect?.Position ?? Vector3.Zero;
        // The entrance animation still moves the dialog, so the cut-out is set again whenever the
        // rectangle has shifted. The limit is a squared distance: 1e-10 stands for a move of
        // 0.00001.
        while (anim != null && anim.IsPlaying && this != null)
        {
            if (skillRect != null && Vector3.DistanceSquared(skillRect.Position, at) > 1e-10f)
            {
                at = skillRect.Position;
                filter?.SetUnmask(skillRect);
            }

            yield return null;
        }

        foreach (var text in ContactsSkillLevelUpModal.LessonPages(7))
        {
            if (message != null)
            {
                yield return message.Open(text);
                yield return message.WaitTap();
            }
        }

        if (message != null)
        {
            yield return message.Close();
        }

        if (btn?.Transform is RectTransform button)
        {
            // This step lasts until the dialog is destroyed or hidden or its filter is gone; only
            // then are the settings below restored.
            yield return ContactsSkillLevelUpModal.Follow(filter, button, () => this != null && SceneObject.ActiveInHierarchy && filter != null);
        }

        if (itemS != null)
        {
            itemS.IsEnableViewItemInfo = true;
        }

        NoticeWidManager.EnableNoticeToast = true;
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        // Registers the very delegate that Init stored, and OnDisable removes it by the same
        // reference. A back press therefore runs the callback directly, without the exit animation
        // of CloseProc.
        BackButtonManager.SetBackAction(closeAction);
        if (TutorialManager.IsTutorial(TutorialManager.prologueType, TutorialStep.CardLvUp))
        {
            BackButtonManager.BackStop = true;
        }
    }

    protected override void OnDisable()
    {
        BackButtonManager.DelBackAction(closeAction);
        base.OnDisable();
    }
}

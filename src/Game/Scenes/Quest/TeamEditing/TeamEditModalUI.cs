/*
 * Holds the editor's parts together and looks after the state outside it that the editor changes.
 * Creation turns notice toasts off and switches the phone frame, keeping the old frame; Initialize
 * then hands the options to the parts, and destruction puts frame and toasts back. Dialogs over
 * the editor go through a cover step that returns its own undo action.
 */
using EngineUtil;
using EngineUtil.Scene;
using MIRLAK.Common;
using MIRLAK.Data;
using MIRLAK.Localize;
using MIRLAK.Modal;
using MIRLAK.SceneHome.UI;
using MIRLAK.SceneHome.UI.NoticeWid;
using MIRLAK.SceneQuest.UI.TeamEdit;

namespace MIRLAK.SceneQuest.UI;

/// <summary>The team editor: the team on the left, the cards that can join it on the right.</summary>
public sealed class TeamEditModalUI : UIBase
{
    [Bound] private TeamUI teamUI = null!;
    [Bound] private CardListUI cardListUI = null!;
    [Bound] private TeamEdit.HeaderUI headerUI = null!;
    [Bound] private ClipPlayer anim = null!;
    [Bound] private SceneObject blockTap = null!;

    private PhoneUIManager.RenderType prevRenderTypeByTeamEdit;
    /// <summary>
    /// Set by the first clean-up, since both the control UI and this object's own destruction ask
    /// for it.
    /// </summary>
    private bool isExeOnDestroy;

    public EditorOptions Options { get; private set; } = null!;

    public TeamUI Team => teamUI;

    public CardListUI Cards => cardListUI;

    /// <summary>
    /// Reads as Invalid without a phone manager, and writing then does nothing.
    /// </summary>
    private static PhoneUIManager.RenderType PhoneFrame
    {
        get => PhoneUIManager.Instance?.CurrentRenderType ?? PhoneUIManager.RenderType.Invalid;
        set => PhoneUIManager.Instance?.CurrentRenderType = value;
    }

    public void Initialize(EditorOptions options, Action closeEvent, Action toHomeEvent)
    {
        ScreenLogManager.SendTeamEdit();
        // Set before the parts are initialized, because the control UI answers
        // GetIsFromBattlePrepare from it and it is null until now.
        Options = options;
        teamUI.Initialize(options.IsFromBattlePrepare, options.EditTeamNo, options.SelectCardType, options.SelectCardNum, options.BattleType, options.GoTree);
        cardListUI.Initialize(options.SelectCardType, options.BattleType, options.GoTree);
        headerUI.Initialize(this, closeEvent, toHomeEvent);
    }

    public void SetActiveBlockTap(bool active) => SetActive(blockTap, active);

    /// <summary>Keeps taps from the editor while a dialog is over it. Call what it returns when the dialog has gone.</summary>
    public Action CoverWithDialog()
    {
        // Each call keeps the frame it found, so nested covers must be undone in reverse order;
        // otherwise an inner dialog's frame would be left behind.
        var frame = PhoneFrame;
        PhoneFrame = PhoneUIManager.RenderType.TypeUI;
        SetActiveBlockTap(true);
        return () =>
        {
            Launcher.Launcher.Enable = true;
            PhoneFrame = frame;
            SetActiveBlockTap(false);
        };
    }

    public void Confirm(string text, Action onCancel, Action onOk)
    {
        var uncover = CoverWithDialog();
        ModalCommon? dialog = null;
        dialog = ModalManager.Open2ButtonM(
            LocalizeManager.Get("ATTENTION_MODAL_TITLE"), text,
            LocalizeManager.Get("ATTENTION_MODAL_CANCEL_BUTTON"), () => StartRoutine(Answer(onCancel)),
            LocalizeManager.Get("ATTENTION_MODAL_OK_BUTTON"), () => StartRoutine(Answer(onOk)), true, true);
        // The dialog does not finish by itself; Answer does it, so that the order below holds.
        dialog?.IsAutoFinish = false;

        IEnumerator Answer(Action answer)
        {
            yield return dialog?.Finish();
            // Uncovering comes before the answer, so an answer that opens another dialog can cover
            // the editor afresh without this undo removing that cover.
            uncover();
            answer();
        }
    }

    /// <param name="cardId">-1 for every card.</param>
    public void ReloadImage(int cardId)
    {
        cardListUI.ReloadImage(cardId);
        teamUI.ReloadImage(cardId);
    }

    public IEnumerator PlayDecisionAnim()
    {
        teamUI.ActiveDecisionEffect();
        yield return anim.PlayToEnd("TeamEdit_Decision");
    }

    public void OnDestroyEvent()
    {
        if (!isExeOnDestroy)
        {
            isExeOnDestroy = true;
            PhoneFrame = prevRenderTypeByTeamEdit;
            NoticeWidManager.EnableNoticeToast = true;
            // The control UI registers this handler once the editor has come in. Without an
            // instance for the current scene there is no handler to name, and the step is left
            // out.
            if (TeamEditControlUI.Instance is { } host)
            {
                Launcher.Launcher.UnRegistOnPressIconEvent(host.TeamEditCloseByLauncher);
            }
        }
    }

    protected override void OnCreate()
    {
        // The right side of the assignment below is evaluated first, so the old frame is read
        // before TypeModal replaces it.
        NoticeWidManager.SetEnableNoticeToastImmediate(false, false);
        (prevRenderTypeByTeamEdit, PhoneFrame) = (PhoneFrame, PhoneUIManager.RenderType.TypeModal);
    }

    protected override void OnDestroy() => OnDestroyEvent();
}

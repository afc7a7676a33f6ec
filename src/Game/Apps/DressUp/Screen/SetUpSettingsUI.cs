/*
 * Runs the button that saves the current look as the home's. ButtonInteractable is the state: true
 * shows the strip as settable, false as already set, and UpdateText redraws from it. A press
 * starts SetAsHome, which may first ask through Attend, then saves through VidivozuSystem with the
 * loading overlay up, and ends by setting the state to false.
 */
using MIRLAK.Network;
using MIRLAK.Util.Sound;
using MIRLAK.Localize;
using MIRLAK.Common.Loading;
using MIRLAK.Modal;
using MIRLAK.SceneHome;
using MIRLAK.SceneHome.UI.NoticeWid;
using MIRLAK.Tutorial;

namespace MIRLAK.SceneVidivozu.UI;

/// <summary>The strip that makes the look on screen the home's: "can be set", saving, then "is set" until the look changes.</summary>
public sealed class SetUpSettingsUI : UIBase
{
    private const string HighlightedBool = "Highlighted";

    [Bound] private PushButton? button;
    [Bound] private Animator? animator;
    [Bound] private Label? buttonText1;
    [Bound] private Label? buttonText2;
    [Bound] private SceneObject? rootSetBefore;
    [Bound] private SceneObject? rootSetAfter;

    private bool buttonInteractable;

    public bool ButtonInteractable
    {
        set
        {
            buttonInteractable = value;
            UpdateText();
        }
    }

    public void UpdateText()
    {
        SetButtonInteractable(button, buttonInteractable);
        SetActive(rootSetBefore, buttonInteractable);
        SetActive(rootSetAfter, !buttonInteractable);
        SetText(buttonText2, LocalizeManager.Get(buttonInteractable ? "VIDIVOZU_BUTTON_HOME_SETTING_EXECUTE_SET" : "VIDIVOZU_BUTTON_HOME_SETTING_IN_SETTING"));
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        ButtonInteractable = false;
        SetText(buttonText1, LocalizeManager.Get("VIDIVOZU_BUTTON_HOME_SETTING_TITLE"));
        SetButtonListener(button, () => StartRoutine(SetAsHome()), bOneShot: false);
    }

    private IEnumerator SetAsHome()
    {
        // Only character 0 with the tutorial step still at its start leads to the question;
        // otherwise the save begins at once.
        if (VidivozuSystem.CharacterType == 0 && TutorialManager.IsTutorial(TutorialType.HomeStill, TutorialStep.Start))
        {
            var agreed = false;
            yield return Attend(ok => agreed = ok);
            if (!agreed)
            {
                yield break;
            }
        }

        SePlayer.PlaySE(SeId.DecideSmall);
        LoadingManager.SetSimpleLoading(true);
        NoticeWidManager.SetEnableNoticeToastImmediate(false);
        // Blocks the button directly and leaves buttonInteractable as it was, so the strip does
        // not switch to its "is set" look before the save ends.
        SetButtonInteractable(button, false);
        animator?.SetBool(HighlightedBool, true);
        yield return VidivozuSystem.SetHomeCharacterInfo();

        ButtonInteractable = false;
        VidivozuUI.ActiveEffectSetHomeChara = true;
        NoticeWidManager.SetEnableNoticeToastImmediate(true);
        HomeSystem.IsChangeVidivozu = true;
        LoadingManager.SetSimpleLoading(false);
    }

    // A home picture without a character is explained once, unless the player asks to see it again.
    private static IEnumerator Attend(Action<bool> answered)
    {
        // With no dialog to ask through, the answer counts as yes and the save goes on.
        if (ModalManager.OpenAttentionModal() is not { } dialog)
        {
            answered(true);
            yield break;
        }

        // Null means no answer yet; the wait below ends on true, on false, or on the loss of the
        // dialog.
        bool? ok = null;
        yield return dialog.Open(LocalizeManager.Get("VIDIVOZU_MODAL_ATTENTION_TEXT"), LocalizeManager.Get("VIDIVOZU_MODAL_ATTENTION_CHECKBOX"),
            LocalizeManager.Get("VIDIVOZU_MODAL_ATTENTION_OK"), ticked =>
            {
                ok = true;
                // Only OK with the box ticked ends the step; otherwise the next save for character
                // 0 asks again.
                if (ticked)
                {
                    TutorialManager.SetTutorialStep(TutorialType.HomeStill, TutorialStep.End, true);
                }
            },
            LocalizeManager.Get("VIDIVOZU_MODAL_ATTENTION_CANCEL"), _ => ok = false);
        // A dialog that goes unanswered, with all dialogs, is a refusal: nothing is set.
        yield return new WaitUntil(() => ok is not null || dialog == null);
        // Tested before ok is used, since Close and Destroy need a live dialog; one lost after an
        // OK is refused too.
        if (dialog == null)
        {
            answered(false);
            yield break;
        }

        // A cancelled dialog is closed too, so that the screen is usable at once.
        LoadingManager.SetSimpleLoading(true);
        yield return dialog.Close();
        Destroy(dialog.SceneObject);
        // After an OK the overlay stays up for SetAsHome, which takes it down when the save is
        // over; a cancel has no later step to do it.
        if (ok != true)
        {
            LoadingManager.SetSimpleLoading(false);
        }

        answered(ok == true);
    }
}

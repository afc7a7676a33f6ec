/*
 * Shows a modal that explains tracking and waits until the player closes it, while the status and
 * the request give fixed results. ShowModal creates the dialog, runs Open and then destroys it.
 * The button and the back key give the same Answer, which Open awaits before it closes the dialog.
 */
using EngineUtil;
using MIRLAK.Localize;

namespace MIRLAK.Modal;

/// <summary>Explains the tracking prompt of the phones that have one. This platform has none.</summary>
public sealed class ModalAtt : BackKeyModal
{
    [Bound] private Label textTitle = null!;
    [Bound] private Label textSentence = null!;
    [Bound] private Button buttonClose = null!;

    /// <summary>What the player has answered to the tracking prompt.</summary>
    public enum ATTStatus
    {
        None = -1,
        ATTrackingManagerAuthorizationStatusNotDetermined = 0,
        ATTrackingManagerAuthorizationStatusRestricted = 1,
        ATTrackingManagerAuthorizationStatusDenied = 2,
        ATTrackingManagerAuthorizationStatusAuthorized = 3,
    }

    public static ATTStatus GetATTStatus() => ATTStatus.ATTrackingManagerAuthorizationStatusNotDetermined;

    /// <summary>
    /// Ends at once, so the consent flow that yields on it goes straight on.
    /// </summary>
    public static IEnumerator RequestTrackingAuthorization()
    {
        yield break;
    }

    public static IEnumerator ShowModal(SceneObject? template)
    {
        if (template == null || Instantiate<ModalAtt>(template) is not { } dialog)
        {
            yield break;
        }

        // The dialog needs input even when the caller has switched it off; the earlier state comes
        // back once Open ends.
        var inputWasOn = EventSystemInstance.Enabled;
        EventSystemInstance.Enabled = true;
        yield return dialog.Open();
        EventSystemInstance.Enabled = inputWasOn;
        Destroy(dialog.SceneObject);
    }

    private Answer? closed;

    /// <summary>
    /// Created on first use, so the back key and Open share one instance whichever comes first.
    /// </summary>
    private Answer Closed => closed ??= new Answer(this, "the tracking explanation");

    // The back key answers as the only button does.
    protected override void OnBackKey() => Closed.Give();

    public override IEnumerator Open()
    {
        var answer = Closed.Ask();
        textTitle.Text = LocalizeManager.Get("MODAL_IDFA_TITLE");
        textSentence.Text = LocalizeManager.Get("MODAL_IDFA_TEXT");
        buttonClose.Init(LocalizeManager.Get("MODAL_IDFA_BUTTON"), null);
        yield return base.Open();
        // Attached only after base.Open has finished, so the button cannot answer while the dialog
        // is still opening.
        buttonClose.SetButtonListener(answer.Give, bOneShot: true);
        yield return answer;
        yield return Close();
    }
}

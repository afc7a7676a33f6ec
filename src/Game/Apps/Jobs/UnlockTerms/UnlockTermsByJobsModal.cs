/*
 * Lists the jobs that a locked point requires and leads the player to one of them. OpenProc
 * rebuilds a TermsShopUI row for each term, blurs the scene, turns the launcher off and plays the
 * opening clip. A press in a row comes back through OnTerm, which closes the dialog, swaps it for
 * the job's details or leaves it open with a toast. Every way out runs CloseProc, whose flag tells
 * whether the blur and the launcher are restored or left as they are.
 */
using EngineUtil;
using MIRLAK.Common;
using MIRLAK.Data;
using MIRLAK.Localize;
using MIRLAK.Network.Response;
using MIRLAK.SceneJOBS.UI.Modal.ShopDetail;
using MIRLAK.Util.Sound;

namespace MIRLAK.SceneJOBS.UI.Modal.UnlockTerms;

/// <summary>What a locked job point needs: each required job with its progress, and a way to go and do the ones still short.</summary>
public sealed class UnlockTermsByJobsModal : JobsDialog<UnlockTermsByJobsModal>
{
    private const string InClip = "Wid_In";
    private const string OutClip = "Wid_Out";

    [Bound] private SceneObject? termTemplate;
    [Bound] private RectTransform? rootTerms;
    [Bound] private Label? textTitle;
    [Bound] private PushButton? buttonClose;
    [Bound] private Label? textClose;
    [Bound] private PushButton? buttonCloseAutoSide;
#pragma warning disable CS0169 // Laid out by the template: no step changes it.
    [Bound] private Image? iconClose;
#pragma warning restore CS0169
    [Bound] private ClipPlayer? animWid;
    /// <summary>
    /// Tint that a TermsShopUI row reads through Instance and puts on the picture of a job done
    /// often enough.
    /// </summary>
    [Bound] private Color completedJobMarkColor = new(0.55f, 0.55f, 0.6f, 1);

    private readonly List<TermsShopUI> termsIcons = [];

    public Color CompletedJobMarkColor => completedJobMarkColor;

    public IReadOnlyList<TermsShopUI> TermsIcons => termsIcons;

    public void Initialize()
    {
        Register();
        SetButtonListener(buttonClose, CloseByButton);
        SetButtonListener(buttonCloseAutoSide, CloseByButton);
        SetText(textClose, LocalizeManager.Get("JOBS_MODAL_LOCK_JOBPOINT_BUTTON_CLOSE"));
        SetText(textTitle, LocalizeManager.Get("JOBS_MODAL_LOCK_JOBPOINT_TITLE"));
        SetActive(termTemplate, false);
    }

    public void Open(BehaviourBase? host, MasterJob.List.NeedJob[] terms)
    {
        if (host != null)
        {
            host.StartRoutine(OpenProc(terms));
        }
    }

    public void Close(bool fade_blur) => StartRoutine(CloseProc(fade_blur));

    public IEnumerator OpenProc(MasterJob.List.NeedJob[] terms)
    {
        ClearJobIcon();
        foreach (var term in terms)
        {
            CreateJobIcon(term);
        }

        SetActive(this, true);
        if (SceneJOBS.Instance is { } scene)
        {
            scene.StartRoutine(scene._PlayFadeInBlurCamera3D(null));
        }

        Launcher.Launcher.Enable = false;
        if (animWid != null)
        {
            // All input is off while the clip runs, so no tap can start a close halfway through.
            // It has to come back on before the routine ends, or the whole app stays deaf to taps.
            EventSystemInstance.Enabled = false;
            yield return animWid.PlayToEnd(InClip);

            EventSystemInstance.Enabled = true;
        }

        PushBackAction();
    }

    /// <summary>
    /// With fade_blur false another dialog is taking over, so the blur, the launcher and the input
    /// switch are left untouched and only this dialog's own clip plays.
    /// </summary>
    public IEnumerator CloseProc(bool fade_blur)
    {
        yield return null;
        yield return null;
        if (fade_blur)
        {
            if (SceneJOBS.Instance is { } scene)
            {
                scene.StartRoutine(scene._PlayFadeOutBlurCamera3D(null));
            }

            Launcher.Launcher.Enable = true;
        }

        if (animWid != null)
        {
            if (fade_blur)
            {
                EventSystemInstance.Enabled = false;
            }

            yield return animWid.PlayToEnd(OutClip);

            if (fade_blur)
            {
                EventSystemInstance.Enabled = true;
            }
        }

        SetActive(this, false);
    }

    public void ClearJobIcon()
    {
        // The scene objects go before the list is emptied, since the list is what leads to them.
        termsIcons.ForEach(icon => Destroy(icon.SceneObject));
        termsIcons.Clear();
    }

    public void CreateJobIcon(MasterJob.List.NeedJob term)
    {
        if (termTemplate == null || rootTerms == null || Instantiate<TermsShopUI>(termTemplate, rootTerms) is not { } icon)
        {
            return;
        }

        SetActive(icon, true);
        icon.Initialize(term);
        // Wired for each clone, as the rows are made anew at every opening.
        icon.buttonShopAction = OnTerm;
        termsIcons.Add(icon);
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        BackAction = CloseByButton;
    }

    private void CloseByButton()
    {
        SePlayer.PlaySE(SeId.Cancel);
        StartRoutine(CloseProc(true));
    }

    // A required job that is idle opens its details, which take the blurred screen over; one that is under way only says so.
    private void OnTerm(int job_id)
    {
        if (JobDataManager.GetJob(job_id) is not { } job)
        {
            // With no such job there are no details to show, so the dialog closes fully and gives
            // the screen back.
            StartRoutine(CloseProc(true));
            return;
        }

        if (job.IsProgress(true))
        {
            ToastCommonManager.SetToastCommon(LocalizeManager.Get("JOBS_MODAL_LOCK_JOBPOINT_SETUP_JOB"));
            return;
        }

        // The details are asked for first and this dialog then leaves without fading the blur, so
        // the background stays blurred through the change.
        ShopDetailsModal.Instance?.Open(job_id, null, null);
        StartRoutine(CloseProc(false));
    }
}

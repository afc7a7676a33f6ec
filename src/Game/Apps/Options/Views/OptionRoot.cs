/*
 * Runs the options app as a stack of pages, with the shown page last in views. PushView starts a
 * page and slides the one beneath out, PopView reverses that, and SetView drops the stack for a
 * single page. Each of them also sets the header's title and back button, which pops a page while
 * others lie beneath and leaves the app from the bottom one. Prepare must run first: it hides
 * pages and dialogs, pushes the top menu and connects its buttons to OnClickButtonInTop. The Open
 * methods show dialogs over the pages without touching the stack.
 */
using EngineUtil;
using EngineUtil.Scene;
using MIRLAK.Common.Header;
using MIRLAK.Common.Loading;
using MIRLAK.Localize;
using MIRLAK.Modal;
using MIRLAK.Network;
using MIRLAK.Network.Api;
using MIRLAK.Option.Modal;
using MIRLAK.SceneHome.App;
using MIRLAK.Tutorial;

namespace MIRLAK.Option;

/// <summary>The options app's stack of pages over its top menu, and the menu's buttons.</summary>
public sealed class OptionRoot : BehaviourBase
{
    [Bound] private SceneObject? modalGemPointPrefab;
    [Bound] private SceneObject? runningUiPrefab;
    [Bound] private Canvas?[] canvases = [];
    /// <summary>
    /// Indexed by the number of a ViewKind, so the bound order must match that enum.
    /// </summary>
    [Bound] private ViewBase?[] viewObjs = [];
    [Bound] private TitleBase? headerTitle;
    [Bound] private HeaderCommon? headerCommon;
    [Bound] private ModalNameEdit? modalNameEdit;
    [Bound] private ModalHelp? modalHelp;
    [Bound] private ModalBase? modalContact;
    [Bound] private ModalBase? modalOther;
    [Bound] private ModalIconChange? modalIconChange;
    [Bound] private ModalInheriting? modalInheriting;
    [Bound] private ModalIntroductionEdit? modalIntroductionEdit;

    /// <summary>
    /// The bottom page stays through PopView, which needs at least two entries.
    /// </summary>
    private readonly List<ViewBase> views = [];

    public Action? OnPrevApp { get; set; }

    public Action? OnHome { get; set; }

    public IReadOnlyList<ViewBase> Views => views;

    private static string TopTitle => LocalizeManager.Get("OPTION_TOP_TITLE");

    public void Prepare()
    {
        foreach (var canvas in canvases)
        {
            canvas?.SetCanvasCamera();
        }

        headerCommon?.SetHomeButton(() => OnHome?.Invoke(), true);
        // Pages are switched off before the first push, which turns on just the one it shows.
        foreach (var view in viewObjs)
        {
            SetActive(view, false);
        }

        PushView(ViewKind.Top, false);
        // Relies on the top menu being the first bound page; with another type there, the menu's
        // buttons stay unconnected.
        if (viewObjs.FirstOrDefault() is TopView top)
        {
            top.SetButtons(OnClickButtonInTop);
        }

        SetActive(modalNameEdit, false);
        SetActive(modalHelp, false);
        SetActive(modalContact, false);
        SetActive(modalOther, false);
        SetActive(modalIconChange, false);
        SetActive(modalInheriting, false);
        SetActive(modalIntroductionEdit, false);
    }

    public ViewBase? PushView(ViewKind kind, bool bImmediate)
    {
        // Recorded before the lookup, so it changes even when the kind has no page.
        SceneOption.InterrputViewKind = kind;
        // A kind beyond the array or with an empty slot gives null and leaves the stack alone:
        // with 3 pages bound, kind number 3 is already out of range.
        if ((int)kind >= viewObjs.Length || viewObjs[(int)kind] is not { } view)
        {
            return null;
        }

        SetActive(view, true);
        view.Init(this);
        // Assigned after Init, so a page's Init must not call OnReturn itself, only keep a
        // callback that reads it later.
        view.OnReturn = PopView;
        // The new page is not in views yet, so the count is that of the pages beneath it. The
        // first page has none and gets no pop action.
        if (views.Count > 0)
        {
            BackButtonManager.SetBackAction(PopView);
        }

        headerTitle?.SetTitle(LocalizeManager.Get(view.ViewTitleLocalizeLabel));
        if (views.Count > 0)
        {
            // Still the page being left, because the new one is added only at the end.
            StartRoutine(views[^1].Out());
            StartRoutine(view.In(bImmediate));
            headerTitle?.SetScreenBackMode(PopView, true);
        }
        else
        {
            // The bottom page shows the app's title in place of its own, and its back button
            // leaves the app.
            headerTitle?.SetTitle(TopTitle);
            SetBackAppMode();
        }

        views.Add(view);
        return view;
    }

    public void PopView()
    {
        // The last page cannot be popped; leaving it goes through the header's back-to-app action.
        if (views.Count < 2)
        {
            return;
        }

        // Both indexes count from the end, so the routines must start before RemoveAt. With Top
        // and System stacked, System goes out, Top comes in, and only then is System removed.
        StartRoutine(views[^1].Out());
        // Init is not run again, so the page returns with its state, and whatever may have changed
        // must be refreshed in its In.
        StartRoutine(views[^2].In(false));
        views.RemoveAt(views.Count - 1);
        headerTitle?.SetTitle(LocalizeManager.Get(views[^1].ViewTitleLocalizeLabel));
        if (views.Count == 1)
        {
            headerTitle?.SetTitle(TopTitle);
            SetBackAppMode();
            return;
        }

        headerTitle?.SetScreenBackMode(PopView, true);
        // The header button pops either way; the back button manager gets the action only when
        // this tutorial test is false.
        if (!TutorialManager.IsTutorialLess(TutorialManager.prologueType, TutorialStep.Home4))
        {
            BackButtonManager.SetBackAction(PopView);
        }
    }

    /// <summary>Shows one page alone, as the app's only page.</summary>
    public ViewBase? SetView(ViewKind kind)
    {
        // The pages shown before, such as the menu that the app opens on, go: this one stands alone.
        views.ForEach(shown => SetActive(shown, false));
        // Emptying the stack makes the new page its bottom, so PopView does nothing there and back
        // leaves the app.
        views.Clear();
        if ((int)kind >= viewObjs.Length || viewObjs[(int)kind] is not { } view)
        {
            return null;
        }

        SetActive(view, true);
        view.Init(this);
        view.OnReturn = PopView;
        headerTitle?.SetTitle(LocalizeManager.Get(view.ViewTitleLocalizeLabel));
        // Enters at once, with no Out to pair it with, since the earlier pages were simply
        // switched off.
        StartRoutine(view.In(true));
        SetBackAppMode();
        views.Add(view);
        return view;
    }

    /// <summary>
    /// The lambda reads OnPrevApp at the press, so the owner may assign it after Prepare.
    /// </summary>
    private void SetBackAppMode() =>
        headerTitle?.SetBackAppMode(AppSceneManager.PrevSceneNameToLocalized(SceneId.SceneOption), () => OnPrevApp?.Invoke(), true);

    /// <summary>
    /// Entries with a page of their own go on the stack, so back returns to the menu; the others
    /// open a dialog, start a routine or load another scene and leave the stack as it is.
    /// </summary>
    public void OnClickButtonInTop(TopView.ButtonKind kind)
    {
        switch (kind)
        {
            case TopView.ButtonKind.Notification:
                PushView(ViewKind.Notification, false);
                break;
            case TopView.ButtonKind.System:
                PushView(ViewKind.System, false);
                break;
            case TopView.ButtonKind.UserProfile:
                PushView(ViewKind.UserProfile, false);
                break;
            case TopView.ButtonKind.HaveItem:
                PushView(ViewKind.HaveItem, false);
                break;
            case TopView.ButtonKind.Download:
                PushView(ViewKind.Download, false);
                break;
            case TopView.ButtonKind.Help:
                // The help dialog gets its root before it opens.
                modalHelp?.root = this;
                OpenModal(modalHelp);
                break;
            case TopView.ButtonKind.ContactUs:
                OpenModal(modalContact);
                break;
            case TopView.ButtonKind.Inherit:
                PushView(ViewKind.Inherit, false);
                break;
            case TopView.ButtonKind.ClearCache:
                ModalCacheClear.Open(
                    "",
                    LocalizeManager.Get("MODAL_CACHECLEAR_TEXT"),
                    LocalizeManager.Get("MODAL_CACHECLEAR_CLOSE"),
                    LocalizeManager.Get("MODAL_CACHECLEAR_OK"),
                    runningUiPrefab,
                    true);
                break;
            case TopView.ButtonKind.ReturnTop:
                SceneManager.Load(SceneId.SceneRoot);
                break;
            case TopView.ButtonKind.UserDelete:
                StartRoutine(OpenUserDeletModal());
                break;
            case TopView.ButtonKind.Other:
                OpenModal(modalOther);
                break;
        }
    }

    public void OpenModal(ModalBase? modal)
    {
        if (modal != null)
        {
            // Prepare leaves dialogs inactive, so this one is switched on before its opening
            // routine starts.
            SetActive(modal, true);
            StartRoutine(modal.Open());
        }
    }

    public void OpenNameEdit(Action<string>? onDecide)
    {
        if (modalNameEdit != null)
        {
            // The callback is replaced at each opening, so a result goes to the latest caller and
            // not to an earlier page.
            modalNameEdit.OnChange = onDecide;
            StartRoutine(modalNameEdit.Open());
        }
    }

    public void OpenIntroductionEdit(Action<string>? onDecide)
    {
        if (modalIntroductionEdit != null)
        {
            modalIntroductionEdit.OnChange = onDecide;
            StartRoutine(modalIntroductionEdit.Open());
        }
    }

    public void OpenIconChange(Action<int>? onChange, bool bPrepare)
    {
        if (modalIconChange != null)
        {
            // A null callback is stored too, which drops the one from an earlier opening.
            modalIconChange.OnIconChange = onChange;
            StartRoutine(modalIconChange.Open(bPrepare, true));
        }
    }

    public void OpenInheriting(string password, Action? onFinished)
    {
        if (modalInheriting != null)
        {
            modalInheriting.OnClose = onFinished;
            StartRoutine(modalInheriting.Open(password));
        }
    }

    public void OpenGemCard()
    {
        // This dialog is created anew for each opening, unlike those bound to the scene.
        if (modalGemPointPrefab != null && Instantiate(modalGemPointPrefab).GetComponent<ModalGemPoint>() is { } dialog)
        {
            StartRoutine(dialog.Open());
        }
    }

    public void SetCurrencyVisible(CurrencyType type, bool flag) => headerCommon?.SetCurrencyVisible(type, flag);

    public void SetCurrencyButtonVisible(CurrencyType type, bool flag) => headerCommon?.SetCurrencyButtonVisible(type, flag);

    public void UpdateHeaderInfo() => headerCommon?.UpdateHeaderInfo();

    public void OnBillingPlusButton(Action? action) => headerCommon?.OnBillingPlusButton = action;

    /// <summary>
    /// Answers for the UserIcon page being active, not for the modalIconChange dialog. The length
    /// test comes first so that a short array gives false instead of throwing.
    /// </summary>
    public bool IsModalIconChangeOpen() => (int)ViewKind.UserIcon < viewObjs.Length && viewObjs[(int)ViewKind.UserIcon] is { } page && page.SceneObject.ActiveSelf;

    /// <summary>Back from another app: an icon got there is offered at once.</summary>
    public IEnumerator Resume(bool bReleaseIcon, bool bNeedApi)
    {
        // Does nothing unless an icon was released and the icon page is still showing; otherwise
        // the dialog would open over an unrelated page.
        if (bReleaseIcon && IsModalIconChangeOpen() && modalIconChange != null)
        {
            yield return modalIconChange.Open(true, bNeedApi);
        }
    }

    /// <summary>Asks for the account's deletion. The app locks only once the server has agreed to it.</summary>
    public IEnumerator OpenUserDeletModal()
    {
        var dialog = ModalManager.OpenUserDeleteModal();
        if (dialog == null)
        {
            yield break;
        }

        // Null means no answer yet, which keeps the wait below going; false and true end it.
        bool? confirmed = null;
        dialog.Init(() => confirmed = false, () =>
        {
            // A confirming press is ignored until the dialog allows deletion, so confirmed stays
            // null and the player can go on.
            if (dialog.IsDeletePossible())
            {
                confirmed = true;
            }
        });
        // Also ends if the dialog is destroyed without an answer; confirmed is then still null,
        // and the test for true below treats that as a refusal.
        while (confirmed is null && dialog != null)
        {
            yield return null;
        }

        dialog?.SetClose();
        if (confirmed != true)
        {
            yield break;
        }

        LoadingManager.SetSimpleLoading(true);
        var api = new UserDeleteUser();
        api.post_data.authorization_code = "";
        api.post_data.apple_sign_in_type = 0;
        yield return api.Send(false);
        // Lifted before the outcome is looked at, so the failure message does not open under the
        // loading cover.
        LoadingManager.SetSimpleLoading(false);
        // A failed request or a refusal returns here, before input is switched off, so the app
        // stays usable.
        if (api.Status != Status.Success || api.Verdict != AppStatus.Success)
        {
            ModalManager.Open1Button(Size.S, "", LocalizeManager.Get("OPTION_USERDELETE_FAILED"), LocalizeManager.Get("OPTION_USERDELETE_FAILED_OK"), null, true);
            yield break;
        }

        // Input goes off before the wait, so nothing can be pressed while the confirmation dialog
        // is closing. The final message opens only once that dialog is gone.
        EventSystemInstance.Enabled = false;
        while (dialog != null)
        {
            yield return null;
        }

        // The account is gone: the last word stands for good, and input stays off under it for as long as it does.
        BackButtonManager.BackStop = true;
        HeldSwitch.HandOver(ModalManager.OpenNoButton(Size.S, "", LocalizeManager.Get("OPTION_USERDELETE_MODAL_AFTER_DELETE")));
    }
}

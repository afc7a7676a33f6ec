/*
 * Slides the launcher's panel in and out and opens the app list inside it. BeginOpening does its
 * work at once, while BeginClosing runs ClosePanel as a routine kept in closing. The panel counts
 * as open until the closing clip has ended, so code that asks must look at both isOpenLauncher and
 * closing.
 */
using MIRLAK.SceneHome.UI;
using MIRLAK.Tutorial;

namespace MIRLAK.Launcher;

// Opening and closing the panel. Starting either stops the other.
public sealed partial class Launcher
{
    private const string PanelInClip = "Launcher_In_New";
    private const string PanelOutClip = "Launcher_Out_New";
    private const string ListInClip = "Dock_Open_02";
    private const string ListOutClip = "Dock_Close_02";

    private Routine? closing;
    /// <summary>
    /// The phone's render type from before the opening; null when there is nothing to put back.
    /// </summary>
    private PhoneUIManager.RenderType? prevPhoneRenderType;

    /// <summary>Closes the panel and waits for that.</summary>
    public static IEnumerator Close(bool isAnimated = true)
    {
        Existing?.CloseIfOpen();
        // The closing's own run, done however it ends, stopped with the panel too.
        yield return new WaitWhile(() => Existing?.closing is { IsDone: false });
    }

    private void BeginOpening()
    {
        // A panel on its way out still counts as open, so only one that is not closing is left
        // alone; a press during the closing opens it again.
        if (isOpenLauncher && closing is not { IsDone: false })
        {
            return;
        }

        StopRoutine(closing);
        closing = null;
        LayoutSystem.Rebuild(rectScrollViewContent);
        isOpenLauncher = true;
        modalBlur.Enabled = true;
        onOpenLauncher?.Invoke();
        if (PhoneUIManager.Instance is var phone && phone != null)
        {
            // If the closing was stopped before it restored the type, the phone is still on
            // TypeUI; the older value is kept so that this is not taken for the original.
            prevPhoneRenderType ??= phone.CurrentRenderType;
            phone.CurrentRenderType = PhoneUIManager.RenderType.TypeUI;
        }

        UpdateView();
        SetScrolling(false);
        animationLauncher.Play(PanelInClip);
        SetActive(backgroundTapArea, true);
        if (!TutorialManager.IsTutorialLess(TutorialManager.prologueType, TutorialStep.Home6))
        {
            BackButtonManager.SetBackAction(CloseIfOpen);
        }
    }

    private void CloseIfOpen()
    {
        if (isOpenLauncher)
        {
            BeginClosing();
        }
    }

    /// <summary>
    /// A second request joins the closing under way instead of starting the clip over.
    /// </summary>
    private void BeginClosing() => closing = closing is { IsDone: false } ? closing : StartRoutine(ClosePanel());

    private IEnumerator ClosePanel()
    {
        SetActive(backgroundTapArea, false);
        BackButtonManager.DelBackAction(CloseIfOpen);
        yield return null;
        modalBlur.Enabled = false;
        onCloseLauncher?.Invoke();
        if (PhoneUIManager.Instance is var phone && phone != null && prevPhoneRenderType is { } renderType)
        {
            phone.CurrentRenderType = renderType;
        }

        prevPhoneRenderType = null;
        if (toggleOpenList.IsOn)
        {
            // The toggle's listener, ShowList, plays the list's closing clip, and the panel waits
            // for it before sliding out.
            toggleOpenList.IsOn = false;
            yield return new WaitWhile(() => animationDockList.IsPlaying);
        }

        animationLauncher.Play(PanelOutClip);
        yield return new WaitWhile(() => animationLauncher.IsPlaying);
        (closing, isOpenLauncher) = (null, false);
    }

    private void ShowList(bool isOn)
    {
        animationDockList.Play(isOn ? ListInClip : ListOutClip);
        SetScrolling(isOn);
        if (!isOn)
        {
            rectScrollViewContent.AnchoredPosition = rectScrollViewContent.AnchoredPosition with { Y = 0 };
        }
    }

    private void SetScrolling(bool flag)
    {
        SetEnable(scrollRectAppList, flag);
        SetActive(rootScrollBar, flag);
        SetEnable(scrollBarAutoHide, flag);
    }
}

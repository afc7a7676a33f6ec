using EngineUtil;
using MIRLAK.Data;
using MIRLAK.Localize;
using MIRLAK.Modal;
using MIRLAK.SceneQuest.UI.Event;
using UI;

namespace MIRLAK.SceneHome.UI;

/// <summary>The help pages behind the beginner button, and then the offer to take the button away.</summary>
public sealed class ModalBeginnerGuide : EventRuleModalUI
{
    [Bound("Modal/Modal_TouchSkip")] private SceneObject beginnerGuideSkipModalTemplate = null!;

    /// <summary>Shows the pages, each picture looked up under <paramref name="overwriteFilePath"/>, then the offer; the dialog then goes.</summary>
    public IEnumerator Open(List<Tutorial.Modal.Data> tutorialDatas, string overwriteFilePath)
    {
        Init([.. tutorialDatas.Select(page => new Data { text = page.text, imagePath = page.imagePath })], overwriteFilePath);
        var closed = Closed.Ask();
        buttonClose?.Init(LocalizeManager.Get("EVENT_MODAL_CLOSE_BUTTON"), PageTurns.FirstClickOnly(Finish), true);
        SetButtonListener(blackBase, PageTurns.FirstClickOnly(Finish));
        if (anmInOut != null)
        {
            yield return anmInOut.In();
        }

        EventSystemInstance.Enabled = true;
        yield return closed;
        if (SaveData.Instance.userData.IsBeginnerSkipVisible && Instantiate<ModalTouchSkip>(beginnerGuideSkipModalTemplate) is { } offer)
        {
            // The offer answers each of its ways out by one of its two buttons; it is its answer that is waited for, lost with it.
            var answered = new Answer(offer, "the offer to put the beginner button away");
            offer.Open(
                "HOME_BEGINNER_SKIP_TEXT", "HOME_BEGINNER_SKIP_CANCEL", "HOME_BEGINNER_SKIP_OK", "HOME_BEGINNER_SKIP_CAUTION",
                neverAgain => Answer(answered, keepButton: true, neverAgain), neverAgain => Answer(answered, keepButton: false, neverAgain));
            yield return answered;
        }

        modalBlur?.Close();
        if (anmInOut != null)
        {
            yield return anmInOut.Out();
        }

        Destroy(SceneObject);
    }

    private static void Answer(Answer answered, bool keepButton, bool neverAgain)
    {
        answered.Give();
        var settings = SaveData.Instance.userData;
        settings.IsBeginnerSkipVisible = !neverAgain;
        if (!keepButton)
        {
            settings.IsBeginnerVisible = false;
        }

        SaveData.Instance.Save();
        if (!keepButton)
        {
            HomeUI.SetBeginnerButtonVisible();
        }
    }
}

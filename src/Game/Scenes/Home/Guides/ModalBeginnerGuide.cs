using MIRLAK.Data;
using MIRLAK.Modal;
using MIRLAK.Tutorial;

namespace MIRLAK.SceneHome.UI;

/// <summary>The help pages behind the beginner button, and then the offer to take the button away.</summary>
public sealed class ModalBeginnerGuide : UIBase
{
    [Bound("Modal/Modal_TouchSkip")] private SceneObject beginnerGuideSkipModalTemplate = null!;

    public IEnumerator Open(List<Tutorial.Modal.Data> tutorialDatas)
    {
        EngineUtil.EventSystemInstance.Enabled = true;
        yield return TutorialManager.OpenModal(tutorialDatas, isHelp: true);
        if (SaveData.Instance.userData.IsBeginnerSkipVisible && Instantiate<ModalTouchSkip>(beginnerGuideSkipModalTemplate) is { } offer)
        {
            offer.Open(
                "HOME_BEGINNER_SKIP_TEXT", "HOME_BEGINNER_SKIP_CANCEL", "HOME_BEGINNER_SKIP_OK", "HOME_BEGINNER_SKIP_CAUTION",
                neverAgain => Answer(true, neverAgain), neverAgain => Answer(false, neverAgain));
            yield return new WaitWhile(() => offer != null);
        }

        Destroy(SceneObject);
    }

    private static void Answer(bool keepButton, bool neverAgain)
    {
        var settings = SaveData.Instance.userData;
        (settings.IsBeginnerVisible, settings.IsBeginnerSkipVisible) = (keepButton, !neverAgain);
        SaveData.Instance.Save();
        HomeUI.SetBeginnerButtonVisible();
    }
}

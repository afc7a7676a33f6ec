/*
 * Carries a tap on the start button through to OnGameStart. GameStart signs in again if the last
 * attempt met maintenance, then runs Admit only if neither maintenance nor an app update stands in
 * the way. Admit keeps a fixed order: terms, first-run settings, report of the agreement, consent
 * questions, and a short wait for the button's animation. Cancelling the terms ends the procedure
 * without a start, and the next tap begins it again.
 */
using MIRLAK.Common.Loading;
using MIRLAK.Data;
using MIRLAK.Network;
using MIRLAK.Network.Api;
using MIRLAK.Tutorial;
using MIRLAK.Util;

namespace MIRLAK.SceneTitle;

// The start procedure: terms, first-run settings and consent.
public sealed partial class TitleViewController
{
    private const string StartButtonAtRest = "Normal 0";
    private const float LongestStartButtonWait = 1;

    private static IEnumerator ReportAgreement()
    {
        LoadingManager.SetSimpleLoading(true);
        if (SceneTitle.IsFirstAgreementDue == true)
        {
            yield return UserSetConfig.Of(ConfigTypeId.TermAgreeFlag, 1).Send(QueueType.Sync);
            // IsFirstAgreementDue reads the cached sign-in, so the flag is written there too;
            // otherwise the agreement would seem due until the next sign-in.
            ResponseCache.UserLogin?.user_config.Set(ConfigTypeId.TermAgreeFlag, 1);
        }

        yield return new UserViewTerm().Send(QueueType.Sync);
    }

    private IEnumerator GameStart()
    {
        if (scene.IsLastMaintance && !scene.IsLastAppUpdate)
        {
            LoadingManager.SetSimpleLoading(true);
            yield return scene.ProcsForLogin();
            LoadingManager.SetProgressCurrent(0);
            LoadingManager.SetSimpleLoading(false);
        }

        // The flags are tested here, after the second sign-in, so its outcome decides and not that
        // of the first.
        yield return UnlessTurnedAway(Admit());
    }

    private IEnumerator Admit()
    {
        TutorialManager.SetTutorialStep(TutorialType.Startup, TutorialStep.StartUp_TitleTouch, true);
        if (UserManager.IsNeedTermView() && Create<ModalTermsOfService>(modalTermsOfServiceTemplate) is { } terms)
        {
            yield return terms.Open();
            if (terms.IsCancel)
            {
                yield break;
            }

            TutorialManager.SetTutorialStep(TutorialType.Startup, TutorialStep.StartUp_TermAgree, true);
            if (IsNeedLanguageSetting)
            {
                yield return AskFirstRunSettings();
            }

            yield return ReportAgreement();
        }

        yield return DMA.ConsentFlow(scene.modalAttTemplate);
        var block = LoadingManager.BlockTouch();
        yield return WaitForStartButton();

        // The title leaves for the game once it hears of the start: the taps stay blocked for it until it goes.
        block.HandTo(scene);
        OnGameStart?.Invoke();
    }

    private IEnumerator AskFirstRunSettings()
    {
        if (OffersLanguages && Create<ModalLanguage>(modalLanguageTemplate) is { } languages)
        {
            languages.OnChanged = ResetText;
            yield return languages.Open(bSameSelectEnable: true, bSetBackAction: false);
            // A dialog compares equal to null once it is destroyed, so this waits until the player
            // has closed it. The performance dialog below is awaited likewise, and one that was
            // never created is passed at once.
            yield return new WaitWhile(() => languages != null);
        }

        var performance = Create<ModalPerformance>(modalPerformanceTemplate);
        yield return new WaitWhile(() => performance != null);
    }

    private IEnumerator WaitForStartButton()
    {
        var animator = buttonGameStart.Animator;
        // Ends when the button is back at rest, when its animator is missing or destroyed, or when
        // the added frame times exceed the limit, so a stuck animation cannot keep the player from
        // starting.
        for (var waited = 0f; animator != null && animator.CurrentStateName != StartButtonAtRest && waited <= LongestStartButtonWait; waited += Time.Delta)
        {
            yield return null;
        }
    }
}

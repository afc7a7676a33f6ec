/*
 * Counts how long the home is left alone and has the character react, and plays the reaction to a
 * thrown-away app before the app returns. Two routines share leavePlayTimeCount: CountIdleTime
 * adds each frame's time, and WatchIdleTime compares the total with the limits.
 * StartLeavePlayReactionProc and StopLeavePlayReactionProc handle both together, though the
 * counter can also be paused alone. An uninstall stops both, and they start again when the
 * reinstall ends.
 */
using MIRLAK.SceneHome.UI;
using HomeCharacter = MIRLAK.SceneHome.Character.CharacterManager;

namespace MIRLAK.SceneHome;

// The character speaks up when left alone, and puts back an app that the player throws away.
public sealed partial class HomeSystem
{
    public float isleavePlayTime = 20;
    /// <summary>
    /// Measured on the same count as isleavePlayTime: over a home still, the message box closes at
    /// 5 and the character's line follows at 20.
    /// </summary>
    public float isleavePlayTimeHomeStill = 5;
    public float waitTimeAppInstall = 1.5f;

    private float leavePlayTimeCount;
    private Routine? timerCountProc;
    private Routine? leavePlayReactionProc;
    private Routine? appUnInstallActionProc;
    private Routine? appReInstallActionProc;

    public static void StartLeavePlayReactionProc()
    {
        // Does nothing while a call plays, so ExecuteHomeStartEvent has to lower IsPlayPhoneNow
        // before it calls this. A watcher that is already running keeps its count.
        if (!IsPlayPhoneNow && Instance.leavePlayReactionProc is null)
        {
            Instance.leavePlayReactionProc = StartRoutineByInstance(Instance.WatchIdleTime());
            StartLeaveTimeCount();
        }
    }

    public static void StopLeavePlayReactionProc()
    {
        Instance.Stop(ref Instance.leavePlayReactionProc);
        StopLeaveTimeCount(isReset: true);
    }

    public static void StartLeaveTimeCount() => Instance.timerCountProc ??= StartRoutineByInstance(Instance.CountIdleTime());

    /// <summary>
    /// With isReset false the total is kept, and StartLeaveTimeCount goes on from it.
    /// </summary>
    public static void StopLeaveTimeCount(bool isReset)
    {
        if (Instance.timerCountProc is null)
        {
            return;
        }

        Instance.Stop(ref Instance.timerCountProc);
        if (isReset)
        {
            ResetLeavePlayTime();
        }
    }

    public static void ResetLeavePlayTime() => Instance.leavePlayTimeCount = 0;

    public static void UnInstallAppProc()
    {
        Instance.appReInstallActionProc = null;
        StopUnInstallAppProc();
        Instance.appUnInstallActionProc = StartRoutineByInstance(Instance.ReactToUninstall());
    }

    public static void StopUnInstallAppProc() => Instance.Stop(ref Instance.appUnInstallActionProc);

    public static IEnumerator ReInstallAppProc(bool isSkipAnim, Action? onEndInstall) => RunThen(AppMenuManager.ReinstallApp(isSkipAnim), onEndInstall);

    private static void SetEnableEditing(bool enable)
    {
        AppMenuManager.IsEnableLongPressIcon = enable;
        HomeUI.SetEnableEditFixButton(enable);
    }

    private static bool IsGuideShown =>
        MIRLAK.Tutorial.TutorialManager.messageObj is { bOpen: true } || MIRLAK.Tutorial.TutorialManager.filterObj != null;

    private IEnumerator CountIdleTime()
    {
        while (true)
        {
            leavePlayTimeCount += Time.Delta;
            yield return null;
        }
    }

    private IEnumerator WatchIdleTime()
    {
        while (true)
        {
            // Waits first, so that each "continue" below still gives up a frame; otherwise the
            // loop would spin without end.
            yield return null;

            // While a guide leads the player over the home, on any page, the character waits its turn: its line would come up under the
            // guide's window, or as the guide opens it. The count starts again once the guide has gone.
            if (IsGuideShown)
            {
                ResetLeavePlayTime();
                continue;
            }

            // Unlike under a guide, the count is not reset here: if it has reached 25 by the
            // return to the main page, the line plays at once.
            if (!IsMainPage || HomeUI.IsUIOff)
            {
                continue;
            }

            if (bHomeStill && leavePlayTimeCount >= isleavePlayTimeHomeStill && HomeUI.IsDisplayMessageBox())
            {
                HomeUI.CloseMessages();
            }

            if (leavePlayTimeCount >= isleavePlayTime)
            {
                // Reset before the fade, during which the counter keeps running, so the next
                // interval is measured from here.
                ResetLeavePlayTime();
                if (IsStillShown)
                {
                    yield return HomeUI.PlayMessageBoxFadeOut();
                }

                HomeCharacter.PlayLeaveOperateAnimation(check_playing_reaction: false);
            }
        }
    }

    private IEnumerator ReactToUninstall()
    {
        SetEnableEditing(false);
        StopLeavePlayReactionProc();
        HomeCharacter.PlayUninstallAppAnimation(check_playing_reaction: false);
        // Waits only if the uninstall animation took hold, rather than on some other reaction.
        if (HomeCharacter.IsPlayUninstallAppAnimation())
        {
            yield return new WaitWhile(HomeCharacter.IsPlayingReaction);
        }

        yield return new WaitForSeconds(waitTimeAppInstall);
        // The handle is given up before the reinstall starts, so StopUnInstallAppProc no longer
        // reaches what follows.
        appUnInstallActionProc = null;
        appReInstallActionProc = StartRoutine(ReInstallAppProc(isSkipAnim: false, () =>
        {
            SetEnableEditing(true);
            StartLeavePlayReactionProc();
        }));
        HomeCharacter.PlayReinstallAppAnimation(check_playing_reaction: false);
    }
}

/*
 * Puts up a rewarded ad and the notification permission question, ends each without an answer, and
 * checks that the waiting side notices. Run starts a routine on a scene object of its own and
 * returns a function that turns true once the Until wrapper has seen it finish. Dispose renews the
 * phone and drops the push singleton, both of which the permission test changes.
 */
using System.Collections;
using Hexmoor.Game.Tests.Foundation;
using Hexmoor.Platform;
using MIRLAK.Util.Ad.Placement;
using MIRLAK.Util.PushNofitication;

namespace Hexmoor.Game.Tests.Services;

// The phone's own sheets, an ad or a permission question, may go without the player's answer: left early, or taken away with the
// game. Whatever waits on them hears an end all the same, and gives back what it held.
public sealed class UnansweredSheetTests : FrameworkTest
{
    public override void Dispose()
    {
        PhoneServices.Phone = new LocalPhoneSystem();
        PushNotificationManager.DestroySingleton();
        base.Dispose();
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void AnAdLeftEarlyOrTakenAwayEndsItsShowWithoutAReward(bool leftByItsButton)
    {
        RewardedAdManager.Init(null);
        // Starts unmuted, so that the mute seen during the ad is the ad's own doing and has to be
        // undone at its end.
        global::Sound.Manager.IsMuteBGM = false;
        var done = Run(RewardedAdManager.Show(Kind.ApRecovery));
        Step(3);
        var sheet = Assert.Single(EngineObject.FindObjectsOfType<PhoneSheet>());
        Assert.True(global::Sound.Manager.IsMuteBGM);

        if (leftByItsButton)
        {
            sheet.GetComponentsInChildren<PushButton>().First(button => button.SceneObject.ActiveSelf).Clicked.Invoke();
        }
        else
        {
            // Destroys the sheet without pressing any of its buttons, as when the game is taken
            // away.
            EngineObject.Destroy(sheet.SceneObject);
        }

        Step(3);
        Assert.Equal((true, false, false), (done(), RewardedAdManager.IsLastContentSucceed, global::Sound.Manager.IsMuteBGM));
    }

    [Fact]
    public void APermissionQuestionTakenAwayIsARefusalAndNoLongerAsks()
    {
        // An earlier singleton would carry its state over; a new one at API level 33, where
        // Android began to ask for this permission, puts the question.
        PushNotificationManager.DestroySingleton();
        PhoneServices.Phone = new LocalPhoneSystem { ApiLevel = 33 };
        PushNotificationManager.Initialize();
        Step();
        Assert.True(PushNotificationManager.IsAsking);

        EngineObject.Destroy(Assert.Single(EngineObject.FindObjectsOfType<PhoneSheet>()).SceneObject);
        Step(2);
        Assert.False(PushNotificationManager.IsAsking);
        Assert.False(PhoneServices.Phone.IsGranted(EngineUtil.Android.AndroidPermission.POST_NOTIFICATIONS));
    }

    private static Func<bool> Run(IEnumerator routine)
    {
        var done = false;
        new SceneObject("Host").AddComponent<BehaviourBase>().StartRoutine(Until(routine, () => done = true));
        return () => done;
    }

    private static IEnumerator Until(IEnumerator routine, Action finished)
    {
        // If the routine never ends, finished is not called and done() stays false.
        yield return routine;
        finished();
    }
}

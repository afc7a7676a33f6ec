using EngineUtil.Scene;
using MIRLAK.Friend;
using MIRLAK.Localize;
using MIRLAK.Network.Api;
using MIRLAK.Network;
using MIRLAK.Tutorial;
using FriendStatus = MIRLAK.Network.Response.FriendStatus;

namespace MIRLAK.Phone.FriendSearchAdd;

/// <summary>Making friends: the search tab and the tab of requests that wait, whose count the friend tab shows until it is looked at.</summary>
public sealed class FriendSearchAddController : UIBase
{
    [Bound] private FriendSearchUI? searchUi;
    [Bound] private FriendAwaitingUI? awaitingUi;
    [Bound] private FriendSearchAddTabUI? toggle;
    [Bound] private Label? textNone;
    [Bound] private FriendNumBadge? friendTabNumBadge;

    /// <summary>The requests' tab shows its overlay while this runs, and lets it go however it ends.</summary>
    public IEnumerator Prepare()
    {
        if (awaitingUi != null)
        {
            awaitingUi.IsUpdating = true;
        }

        try
        {
            yield return Fill();
        }
        finally
        {
            if (awaitingUi != null)
            {
                awaitingUi.IsUpdating = false;
            }
        }
    }

    private IEnumerator Fill()
    {
        toggle?.Init(isOn =>
        {
            SetActive(searchUi, isOn);
            SetActiveAwaitingNone(false);
        }, isOn =>
        {
            SetActive(awaitingUi, isOn);
            awaitingUi?.NoneCheck();
            if (FriendStatus.RequestCount > 0)
            {
                new UserViewRequestCount { IsDisplayModalIfFailed = true }.Send(QueueType.Less);
                FriendStatus.RequestCount = 0;
                UpdateTabBadge();
            }
        });
        toggle?.badgeNum(0);
        if (searchUi != null)
        {
            SceneManager.StartRoutineByInstance(searchUi.Init());
        }

        yield return FriendSearchAddApiManager.AwaitingApprovalList();
        UpdateTabBadge();
        awaitingUi?.Init(count => toggle?.badgeNum(count), SetActiveAwaitingNone);
    }

    public void UpdateTabBadge() => friendTabNumBadge?.FriendCount = FriendStatus.RequestCount;

    public void SetActiveAwaitingNone(bool active) => SetActive(textNone, active);

    protected override void OnCreate()
    {
        base.OnCreate();
        SetText(textNone, LocalizeManager.Get("FRIEND_AWAITING_NONE"));
        SetActive(textNone, false);
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        StartRoutine(WhenShown());
    }

    // The tabs hold their loading overlay back while the tutorial's dialog is up, and are told when it has gone.
    private IEnumerator WhenShown()
    {
        if (TutorialManager.IsTutorial(TutorialType.Friend, TutorialStep.Start))
        {
            yield return TutorialManager.OpenModal(TutorialType.Friend, TutorialStep.Start);
            TutorialManager.SetTutorialStep(TutorialType.Friend, TutorialStep.End, true);
            searchUi?.ShowUntilUpdated();
            awaitingUi?.ShowUntilUpdated();
        }
    }
}

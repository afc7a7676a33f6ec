/*
 * Drives the birthday app through its life as a scene. Prepare wires the header and loads the
 * party named by EventId, then Intro plays the opening and starts the check for the end of the
 * rewards. Interrput and both ways out stop that check, and Resume starts it again after
 * refreshing the views.
 */
using MIRLAK.App;
using MIRLAK.Launcher;
using MIRLAK.SceneHome;

namespace BirthdayCelebrate;

/// <summary>The app of one character's birthday party: its dates, rewards and the celebration that brings the party's item.</summary>
public sealed partial class SceneBirthdayCelebrate : AppSceneBase
{
    private const string DefaultBgm = "bgm015";

    [Bound] private BirthdayCelebrateViewController? birthdayVC;
    [Bound] private HeaderViewController? header;

    /// <summary>The party to show; openers set it before they load the app.</summary>
    public static int EventId { get; set; }

    /// <summary>The party that the app last prepared.</summary>
    public static int CurrentEventId { get; set; }

    public override string LocalizeLabel => "";

    public override SceneId SceneID => SceneId.SceneBirthdayCelebrate;

    /// <summary>
    /// Goes by EventId, so that must be set before the music is asked for; an unknown party or one
    /// without its own track gets the default.
    /// </summary>
    public override string BgmPath => DataManager.Get(EventId) is { bgm: { Length: > 0 } bgm } ? bgm : DefaultBgm;

    public override IEnumerator Prepare()
    {
        if (header != null)
        {
            (header.OnHome, header.OnPrevApp) = (SetReturnHome, SetReturnPrevApp);
            header.Init();
        }

        if (birthdayVC != null)
        {
            yield return birthdayVC.Prepare(EventId);
        }

        // Written after the wait, so while a party loads this still names the one before.
        CurrentEventId = EventId;
        Launcher.Enable = true;
    }

    public override IEnumerator Intro()
    {
        if (birthdayVC != null)
        {
            birthdayVC.PlayAnimation();
            birthdayVC.ShowCharaMessage();
            // Waits for the rule to finish, so that the completion play does not start over it.
            yield return birthdayVC.ShowRule();
            birthdayVC.PlayCompleteIfNeed();
            birthdayVC.StartCheckEventRewardEnd();
        }

        yield return base.Intro();
    }

    public override IEnumerator Interrput()
    {
        yield return base.Interrput();
        birthdayVC?.StopCheckEventRewardEnd();
    }

    public override IEnumerator Resume()
    {
        yield return base.Resume();
        Launcher.Enable = true;
        birthdayVC?.UpdateViews(true);
        birthdayVC?.StartCheckEventRewardEnd();
    }

    public override IEnumerator Restore(RestoreSceneStateBase? option)
    {
        yield return base.Restore(option);
        // A restored scene has to be wired and loaded again before it can be shown.
        yield return Prepare();
    }

    public override void SetReturnHome()
    {
        base.SetReturnHome();
        birthdayVC?.StopCheckEventRewardEnd();
    }

    public override void SetReturnPrevApp()
    {
        base.SetReturnPrevApp();
        birthdayVC?.StopCheckEventRewardEnd();
        header?.Init();
    }
}

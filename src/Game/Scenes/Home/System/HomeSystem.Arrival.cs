using EngineUtil;
using EngineUtil.Scene;
using MIRLAK.Common.Loading;
using MIRLAK.Data;
using MIRLAK.Network;
using MIRLAK.Network.Api;
using MIRLAK.Network.Response;
using MIRLAK.SceneHome.UI;
using MIRLAK.SceneHome.UI.NoticeWid;
using Call = MIRLAK.Data.CallCollectionManager.CallCollectionData;
using HomeCharacter = MIRLAK.SceneHome.Character.CharacterManager;

namespace MIRLAK.SceneHome;

// What greets the player: the calls that waited, and the character, who is sometimes out.
public sealed partial class HomeSystem
{
    public float notCharaSituationPercent = 10;
    public float notCharaSituationWaitTime = 2;
    public float notCharaSituationFadeTime = 0.5f;

    private readonly HomeStartEventOption option = new();
    private Routine? startReactionProc;

    /// <summary>A call is playing.</summary>
    public static bool IsPlayPhoneNow { get; private set; }

    /// <summary>Calls are being taken one by one.</summary>
    public static bool IsPlayPhoneLoopNow { get; set; }

    // Read off the handle, which is done however the reaction ends, stopped with the home's routines too.
    public static bool IsStartReactionProcExecute => Instance.startReactionProc is { IsDone: false };

    private static bool IsStillShown => HomeCharacter.IsMovieStill || HomeCharacter.IsStill || HomeCharacter.IsHomeStill;

    public static void StopStartReactionProc() => Instance.Stop(ref Instance.startReactionProc);

    /// <summary>Marks the call as taken, and plays it.</summary>
    public static IEnumerator ExecuteHomeStartEvent(Call data)
    {
        CallCollectionManager.Unlock(data.CollectionID);
        if (data.PhoneData is not { } phone)
        {
            yield break;
        }

        IsPlayPhoneNow = true;
        StopLeavePlayReactionProc();
        Sound.Manager.StopVoice();
        yield return HomeUI.PhoneCall(phone);
        IsPlayPhoneNow = false;
        StartLeavePlayReactionProc();
    }

    /// <summary>Whether the messenger's lines lack any of these calls.</summary>
    public static bool IsNeedGetPhone(List<CharacterSelectCallCollection.Collection> collections) =>
        LineDataManager.Cache?.collection is not { } lines
        || !collections.TrueForAll(call => lines.AnyRow(line => line.id == call.id && line.is_get != 0));

    /// <summary>The phone calls whose time has come and which have not been taken; null for none.</summary>
    internal static List<Call>? GetWaitingCalls()
    {
        var released = CallCollectionManager.GetReleasedCallCollections(include_phone: true, include_sns: false, bCheckUnlock: true, include_rediruv: true);
        released?.RemoveAll(call => call.PhoneData is null);
        return released is { Count: > 0 } ? released : null;
    }

    /// <summary>Tells the server that calls were taken, and brings the messenger's lines up to date with all that are waiting.</summary>
    internal static IEnumerator ReportCalls(List<Call> taken, List<Call> waiting, Action? onLinesFetched = null)
    {
        yield return CallCollectionManager.UnlockedScenario(taken.Select(call => call.CollectionID));
        if (IsNeedGetPhone(waiting.ConvertAll(call => new CharacterSelectCallCollection.Collection { id = call.CollectionID })))
        {
            yield return new CharacterGetLine().Send(false);
            onLinesFetched?.Invoke();
        }
    }

    private static void SetEnableHomeFunctions(bool enable)
    {
        AppMenuManager.IsEnableAppButton = enable;
        HomeUI.instance?.SetEnableSwipeObject(enable);
        HomeUI.instance?.SetEnablePageScrollButtons(enable);
    }

    private static void AllowToasts() => NoticeWidManager.EnableNoticeToast |= !ViewEventList;

    /// <summary>Nobody is made to sit through calls right after the title: they become one notice.</summary>
    private static IEnumerator FileCalls(List<Call> calls)
    {
        using (LoadingManager.ShowSimpleLoading())
        {
            yield return ReportCalls(calls, calls, () => UpdateAppIconBadge(HomeIcon.Sns));
        }

        calls.ForEach(call => CallCollectionManager.Unlock(call.CollectionID));
        NoticeWidManager.AddNotice(ToastType.Phone, 0);
    }

    // The calls' flag stands for this routine, and goes down however it ends.
    private static IEnumerator PlayCalls(List<Call> calls)
    {
        IsPlayPhoneLoopNow = true;
        try
        {
            foreach (var call in calls)
            {
                using (LoadingManager.ShowSimpleLoading())
                {
                    yield return ReportCalls([call], calls);
                }

                var wasInputOn = EventSystemInstance.Enabled;
                EventSystemInstance.Enabled = false;
                yield return ExecuteHomeStartEvent(call);
                EventSystemInstance.Enabled = wasInputOn;
            }
        }
        finally
        {
            IsPlayPhoneLoopNow = false;
        }
    }

    private void PrepareNotCharaSituation()
    {
        option.Reset();
        if (!SceneHome.IsHomeTutorial() && !SceneHome.isOpenMissionPage)
        {
            option.eventDatas = GetWaitingCalls() ?? [];
        }

        var isCalling = option.eventDatas.Exists(call => call.PhoneData?.character_id == UserManager.GetCurrentUser()?.set_character_id);
        // Never out by chance while a lesson of the home plays: the note would stand over the home that the guide dims and speaks of.
        var isLesson = SceneHome.IsHomeTutorial() || Sequence.MainSequence.IsLessonDue();
        var isOutByChance = !CanPlayLoginedReaction && !isLesson && ProbabilityCalc.DetectFromPercent(notCharaSituationPercent);
        option.IsNotCharaSituation = ((isCalling || isOutByChance) && !IsStillShown) || SceneHome.IsPlayUserBirthDayEvent();
        if (option.IsNotCharaSituation)
        {
            HomeCharacter.ActiveCharacter = false;
            HomeUI.SetActiveUI(HomeUI.UINumber.MESSAGEBOX, false);
            HomeUI.OpenCharaNoneUI();
        }
    }

    private void _PlayStartReactions()
    {
        Stop(ref startReactionProc);
        startReactionProc = StartRoutine(StartReactionProc());
    }

    private IEnumerator StartReactionProc()
    {
        SetEnableHomeFunctions(false);
        EventSystemInstance.Enabled = false;
        if (option is { eventDatas: [], IsNotCharaSituation: false })
        {
            AllowToasts();
            if (IsMainPage)
            {
                HomeCharacter.PlayStartAnimation(isReturnChara: false, SceneHome.IsAddEvents);
            }
        }
        else
        {
            yield return PlayCallsAndReturn();
        }

        IsOpenFromTitle = false;
        EventSystemInstance.Enabled = true;
        if (!viewEventStatus.isOpenedEventTopView)
        {
            StartLeavePlayReactionProc();
            HomeCharacter.EnableButton = true;
        }

        SetEnableHomeFunctions(true);
        if (!BackButtonManager.backActions.Contains(SceneManager.quitAppli))
        {
            BackButtonManager.SetBackAction(SceneManager.quitAppli);
            HomeUI.KeepMissionBackOnTop();
        }

        startReactionProc = null;
    }

    private IEnumerator PlayCallsAndReturn()
    {
        StopLeavePlayReactionProc();
        if (option.eventDatas is { Count: > 0 } calls)
        {
            yield return IsOpenFromTitle ? FileCalls(calls) : PlayCalls(calls);
        }

        EventSystemInstance.Enabled = true;
        AllowToasts();
        if (option.IsNotCharaSituation)
        {
            SetEnableHomeFunctions(true);
            yield return new WaitWhile(() => IsPlayPhoneLoopNow);
            yield return new WaitForSeconds(notCharaSituationWaitTime);
            HomeUI.CloseCharaNoneUI();
            yield return HomeCharacter.PlayAppearCharacterProc(notCharaSituationFadeTime);
        }

        if (!IsPlayPhoneNow && IsMainPage)
        {
            HomeCharacter.PlayStartAnimation(isReturnChara: option.IsNotCharaSituation, addEventIcon: false);
        }

        option.Reset();
    }

    /// <summary>What the next arrival reaction plays.</summary>
    private sealed class HomeStartEventOption
    {
        /// <summary>The character is out.</summary>
        public bool IsNotCharaSituation;

        public List<Call> eventDatas = [];

        public void Reset() => (IsNotCharaSituation, eventDatas) = (false, []);
    }
}

using MIRLAK.Data;
using MIRLAK.Localize;
using MIRLAK.Modal;
using MIRLAK.Network;
using MIRLAK.Network.Api;
using MIRLAK.Network.Response;
using MIRLAK.Tutorial;

namespace MIRLAK.SceneHome.Sequence;

// Play that was under way when the game last stopped: the player resumes it or throws it away.
public sealed partial class BeginSequence
{
    private const int Interrupted = 1;

    private static readonly (TutorialStep Step, Func<int> PartId)[] tutorialParts =
    [
        (TutorialStep.Quest1_1, () => MasterQuestDataManager.GetOpeningPartID()?.ElementAtOrDefault(0) ?? 0),
        (TutorialStep.Quest1_2, () => MasterQuestDataManager.GetOpeningPartID()?.ElementAtOrDefault(1) ?? 0),
        (TutorialStep.Quest1_3_Battle, MasterQuestDataManager.GetOpeningPartID_1_3),
        (TutorialStep.Quest1_3_Touch, MasterQuestDataManager.GetOpeningPartID_1_3),
        (TutorialStep.Home4, MasterQuestDataManager.GetPartID_Tutorial23_15),
        (TutorialStep.Home5, MasterQuestDataManager.GetPartID_Tutorial23_18),
        (TutorialStep.Quest1_6, MasterQuestDataManager.GetPartID_Tutorial23_20),
        (TutorialStep.Quest1_7, MasterQuestDataManager.GetPartID_Tutorial1_7),
    ];

    /// <summary>
    /// Asks about the first kind of play that was interrupted; only a discarded library story leads on to the next. The restart actions
    /// report what the player chose to resume, and the delete actions run before the server is told to throw a part or a visit away.
    /// </summary>
    private static IEnumerator CheckSaveData(
        Action? restartPartAct = null, Action? deletePartAct = null, Action? restartSuggestionAct = null, Action? deleteSuggestionAct = null,
        Action? restartWeekQuestAct = null, Action? restartChronicle = null, Action? restartInviteDate = null)
    {
        if (ResponseCache.InfoGetHomeData is not { } saves)
        {
            yield break;
        }

        if (IsInterrupted(saves.part_save))
        {
            yield return IsTutorialPart(saves.part_save.id)
                ? AnnounceTutorialPart(saves.part_save.battle_status == Interrupted, restartPartAct)
                : Ask("HOME_FOUND_QUEST_SAVE_DATA", "HOME_WARNING_DELETE_QUEST_SAVE_DATA", restartPartAct, Discard(deletePartAct, CallPartRetireApi(saves.part_save.id)));
        }
        else if (saves.suggestion_save is { suggestion_status: Interrupted } visit && MasterSuggestionDataManager.GetDataFromSuggestionID(visit.id) is not null)
        {
            yield return Ask(
                "HOME_FOUND_SKINSHIP_SAVE_DATA", "HOME_WARNING_DELETE_SKINSHIP_SAVE_DATA", restartSuggestionAct,
                Discard(deleteSuggestionAct, CallSuggestionRetireApi(visit.id)));
        }
        else if (saves.week_quest_save is { week_quest_id: not 0 } weekQuest)
        {
            yield return Ask("HOME_FOUND_WEEKQUEST_SAVE_DATA", "HOME_WARNING_DELETE_WEEKQUEST_SAVE_DATA", restartWeekQuestAct, RetireWeekQuest(weekQuest));
        }
        else if (saves.read_category_save.scenario is [{ status: Interrupted } story, ..])
        {
            yield return Ask("HOME_FOUND_CHRONICLE_SAVE_DATA", "HOME_WARNING_DELETE_CHRONICLE_SAVE_DATA", restartChronicle, CloseStory(story.code));
        }
        else
        {
            yield return CheckInviteDate(saves.invite_date_save, restartInviteDate);
        }

        IEnumerator CloseStory(string code)
        {
            yield return Adv.Manager.ScenarioEndApi(code, new ScenarioEnd.PostData { is_skip = 1 });
            yield return CheckInviteDate(saves.invite_date_save, restartInviteDate);
        }

        static IEnumerator Discard(Action? before, IEnumerator retire)
        {
            before?.Invoke();
            yield return retire;
        }
    }

    private static IEnumerator CheckInviteDate(InviteDateSave save, Action? restartInviteDate)
    {
        if (save.collection is [{ status: Interrupted } date, ..])
        {
            yield return Ask(
                "HOME_FOUND_INVITEDATE_SAVE_DATA", "HOME_WARNING_DELETE_INVITEDATE_SAVE_DATA", restartInviteDate, RetireInviteDate(date.id));
        }
    }

    /// <summary>A bookmark that names no part of the quests names nothing that could be resumed, and is passed over without a question.</summary>
    private static bool IsInterrupted(PartSave save) =>
        (save.scenario.AnyRow(scene => scene.status == Interrupted) || save.battle_status == Interrupted || save.suggestion_status == Interrupted)
        && MasterQuestDataManager.GetPart(save.id) is not null;

    private static bool IsTutorialPart(int partId) =>
        partId != 0 && Array.Find(tutorialParts, part => SceneHome.IsPrologueAt(part.Step)).PartId?.Invoke() == partId;

    /// <summary>A part of the guided opening cannot be thrown away. A song left in the middle is played again from the top.</summary>
    private static IEnumerator AnnounceTutorialPart(bool isSongCutShort, Action? onResume)
    {
        var text = isSongCutShort ? "HOME_REPLAY_SAVE_PART_TUTORIAL_SONG" : "HOME_REPLAY_SAVE_PART_TUTORIAL";
        var dialog = ModalManager.Open1Button(
            Size.L, LocalizeManager.Get("HOME_MODAL_REPLAY_FROM_SAVE_TUTORIAL"), LocalizeManager.Get(text),
            LocalizeManager.Get("HOME_REPLAY_SAVE_PART_TUTORIAL_BUTTON"), null, bOneShot: true);
        yield return new WaitWhile(() => dialog != null);
        onResume?.Invoke();
    }

    /// <summary>
    /// Goes round until the player has resumed, or has confirmed throwing the play away. Where a dialog cannot be made, the play is
    /// kept for the next start rather than asked about of nobody.
    /// </summary>
    private static IEnumerator Ask(string foundKey, string warningKey, Action? onResume, IEnumerator discard)
    {
        var (resumes, discards) = (false, false);
        while (!discards)
        {
            if (Choose("HOME_MODAL_REPLAY_FROM_SAVE_DATA", foundKey, "HOME_MODAL_BUTTON_NOT_REPLAY", "HOME_MODAL_BUTTON_REPLAY", () => resumes = true, false)
                is not { } found)
            {
                yield break;
            }

            yield return new WaitWhile(() => found != null);
            if (resumes)
            {
                onResume?.Invoke();
                yield break;
            }

            // The play goes for good, and the question follows another: a key pressed on from the first keeps it.
            if (Choose("HOME_MODAL_DELETE_SAVE_DATA", warningKey, "HOME_MODAL_BUTTON_NOT_DELETE", "HOME_MODAL_BUTTON_DELETE", () => discards = true, true)
                is not { } warning)
            {
                yield break;
            }

            yield return new WaitWhile(() => warning != null);
        }

        yield return discard;
    }

    /// <summary>Asks; where <paramref name="keysStay"/>, Space and Enter give the answer that keeps the play, and only a click the other.</summary>
    private static ModalCommon? Choose(string titleKey, string textKey, string noKey, string yesKey, Action onYes, bool keysStay)
    {
        BackButtonManager.LoadIgnore = true;
        var dialog = ModalManager.Open2Button(
            Size.L, LocalizeManager.Get(titleKey), LocalizeManager.Get(textKey), LocalizeManager.Get(noKey), null, LocalizeManager.Get(yesKey), onYes,
            bOneShotNegative: true, bOneShotPositive: true);
        if (keysStay)
        {
            dialog?.KeysAnswerNegative();
        }

        return dialog;
    }

    private static IEnumerator CallPartRetireApi(int part_id)
    {
        SceneQuest.SceneQuest.Option.isNowResumeByBattleClear = false;
        yield return new QuestRetirePart { post_data = { part_id = part_id } }.Send(QueueType.SyncQueue);
    }

    private static IEnumerator CallSuggestionRetireApi(int suggestion_id)
    {
        yield return new SuggestionRetire { post_data = { suggestion_id = suggestion_id } }.Send(QueueType.SyncQueue);
    }

    private static IEnumerator RetireWeekQuest(WeekQuestSave save)
    {
        yield return new WeekQuestRetire { post_data = { week_quest_id = save.week_quest_id } }.Send(QueueType.SyncQueue);
        save.week_quest_id = 0;
    }

    private static IEnumerator RetireInviteDate(int collectionId)
    {
        if (ResponseCache.MetaGetData?.GetInviteDate(collectionId) is { } date)
        {
            yield return new ScenarioRetire { post_data = { scenario_id = date.adv_scenario_id } }.Send(QueueType.SyncQueue);
        }
    }
}

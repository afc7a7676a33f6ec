/*
 * Runs the room's play loop and the steps shared by its scripts. Peep sets up main and its
 * setting, plays the accidents, and then polls charaId, presentScript and memoryForceScript, which
 * can change while it waits between frames. Each play puts its code in both setting and main
 * before LoadAssets starts, then runs Init, RoomRenovate, the titles and PlayScript in that order.
 * objChangeStr remembers the last room layout check, so that a fade is used only when needed, and
 * isFirst stays true until the room has first been shown.
 */
using MIRLAK.Common;
using MIRLAK.Localize;
using MIRLAK.Modal;
using MIRLAK.Network;
using MIRLAK.Network.Response;
using MIRLAK.SceneHome.UI.NoticeWid;
using MIRLAK.Tutorial;

namespace RoomDate;

public partial class RoomDateMain
{
    private const float RoomFade = 0.5f;
    /// <summary>
    /// Seconds for which a start title stands over the covered room before the fade-in begins.
    /// </summary>
    private const float TitleHold = 1.5f;

    /// <summary>The running script plays in present mode: nothing is reported of it, so nothing waits for its end report.</summary>
    private bool isPresentModePlaying;

    /// <summary>
    /// Plays the date for as long as the room is open: the forced scenarios first, then a waiting present, a memory the box asks
    /// for, or a daily of the characters in the room, chosen afresh each time.
    /// </summary>
    public IEnumerator Peep()
    {
        main = new Main { locationCode = LocationCode(locationId) };
        main.leave = uiController.PressBack;
        // Called when a script moves to another room: it keeps this Main in updateSceneData, where
        // ResumeScript of the next room picks it up.
        main.moveSave = () =>
        {
            updateSceneData.isUseMove = true;
            updateSceneData.main = main;
        };

        var setting = new PlaySetting();
        menu = SceneObject.AddComponent<MenuManager>();
        setting.menuManager = menu;
        menu.ui = uiController;
        setting.uiController = uiController;
        setting.charaManager = chara;
        chara.SetLoadingAnimAct(() =>
        {
            if (!chara.IsChara())
            {
                uiController.LoadingOn();
            }
        }, uiController.LoadingOff);
        debugUI?.Init(chara);
        main.Init(setting);

        // Null differs from any array, so the first pass of the loop always builds the dailies; it
        // also tells that pass apart from a real change of characters.
        int[]? preChara = null;
        PlayCodeData[] codeDaily = [];
        updateSceneData.isFirstMemorry = false;
        updateSceneData.isAccidentMarkByMemory = false;

        // A fresh entry is no replay, whatever an earlier room left: a replay left through the home would otherwise loop on here.
        updateSceneData.isMemory = false;
        chara.isAppearanceFx = true;
        if (!string.IsNullOrEmpty(memoryForceScript))
        {
            yield return MemoryEntry(setting);
            yield break;
        }

        yield return PlayAccidents(setting);

        // The present lesson holds the toasts from the map on, so they are not let go between the two.
        var isTutorial = IsPresentTutorialDue();
        if (!NoticeWidManager.EnableNoticeToast && !isTutorial)
        {
            NoticeWidManager.EnableNoticeToast = true;
        }

        if (isTutorial)
        {
            ModalManager.StartRoutineByInstance(TutorialRoomDate());
        }

        // PlayAccidents leaves this true, even with an empty list. It is cleared here so that a
        // daily that moves rooms is not resumed with the accident UI.
        updateSceneData.isAccident = false;
        uiController.SetSceneActMemoryBox(() => menu.IsSkip = true, () => FadeManager.FadeOut(0));

        while (true)
        {
            // Compares references, not contents: a change of characters must assign a new array to
            // charaId, as editing the old one in place would leave the dailies as they were.
            if (!ReferenceEquals(charaId, preChara))
            {
                var changed = preChara is not null;
                codeDaily = BuildDailies();
                preChara = charaId;
                PresentCheck();
                if (changed && codeDaily.Length == 0 && string.IsNullOrEmpty(memoryForceScript) && string.IsNullOrEmpty(presentScript))
                {
                    TellNoDate();
                }
            }

            // Nothing can play, so the loop idles one frame at a time. With no script to uncover
            // the room, the first idle pass does the fade-in itself.
            if (codeDaily.Length == 0 && string.IsNullOrEmpty(memoryForceScript) && string.IsNullOrEmpty(presentScript))
            {
                yield return null;
                if (isFirst)
                {
                    uiController.fade?.FadeIn(RoomFade);
                    isFirst = false;
                }

                continue;
            }

            // A waiting present wins over a memory request, and a memory request over the dailies.
            // With two dailies, a memory code and no present, for instance, the else branch runs
            // the memory.
            if ((codeDaily.Length > 0 && string.IsNullOrEmpty(memoryForceScript)) || !string.IsNullOrEmpty(presentScript))
            {
                yield return PlayDailyOrPresent(setting, codeDaily, isTutorial);
            }
            else
            {
                yield return MemoryRequest(setting);
            }
        }
    }

    /// <summary>True when the characters of a date's row are exactly those in the room, in any order.</summary>
    public bool CheckChara(MasterRoomDate.List.Character[] characterArray) =>
        characterArray.Length == charaId.Length && characterArray.All(character => character is not null && charaId.Contains(character.character_id));

    private static string LocationCode(int id) =>
        ResponseCache.MetaGetData?.master_room_date_location.list.FindRow(row => row.room_date_location_id == id)?.room_date_location_code ?? "";

    /// <summary>
    /// Each prologue has its own tutorial record, so the lesson is looked up under the one that
    /// belongs to the player's prologue type.
    /// </summary>
    internal static bool IsPresentTutorialDue() =>
        TutorialManager.prologueType != TutorialType.TolbarPrologue2
            ? TutorialManager.IsTutorial(TutorialType.TolbarPrologue, TutorialStep.RoomDate)
            : TutorialManager.IsTutorial(TutorialType.RoomDate2, TutorialStep.RoomDate);

    private IEnumerator PlayAccidents(PlaySetting setting)
    {
        updateSceneData.isAccident = true;
        if (accidentCodeList.Count == 0)
        {
            yield break;
        }

        uiController.SetOff();
        NoticeWidManager.EnableNoticeToast = false;
        foreach (var code in accidentCodeList)
        {
            setting.scenarioCode = code.code;
            main!.Init(setting);
            main.scenarioCode = code.code;
            HideDebug();
            var loading = StartRoutine(main.LoadAssets());
            // On the first entry the wait is left out, because isFirst alone already forces the
            // branch below, which fades out and then awaits the whole load.
            if (!isFirst)
            {
                yield return WhileLoading();
            }

            var faded = false;
            // When the layout check gives the same result as for the last script, the room can
            // stay visible; otherwise, or on first entry, it is renovated behind the fade.
            if (objChangeStr != main.CheckObjChange() || isFirst)
            {
                yield return FadeOut();
                yield return Await(loading);
                faded = true;
                main.RoomRenovate();
            }
            else
            {
                yield return WhileLoading();

                // The load goes on with the sub-scripts behind its tap blocker: the script plays once they are in.
                yield return Await(loading);
            }

            objChangeStr = main.CheckObjChange();
            uiController.TitleOff();
            var title = StartRoutine(uiController.AccidentStartTitle(code.title));
            if (faded)
            {
                yield return new WaitForSeconds(TitleHold);
                uiController.fade?.FadeIn(RoomFade);
                if (isFirst && !chara.IsChara())
                {
                    uiController.LoadingOn();
                }
            }

            isFirst = false;
            yield return Await(title);
            uiController.AccidentTitle(code.title);
            uiController.SetAccident(true);
            HideDebug();
            MarkMemorySeen(code.id);
            // Has to follow MarkMemorySeen, which creates roomData when it is null. Dropping the
            // row keeps the kept record from listing this accident as still waiting.
            roomData!.accident = [.. roomData.accident.Rows().Where(accident => accident.room_date_id != code.id)];
            yield return main.PlayScript(true, 0, false);
        }

        uiController.SetAccident(false);
        // The loop goes on with one performer, picked at random, when the accidents leave two or
        // more in the room; one or none is left as it is.
        if (charaId.Length >= 2)
        {
            yield return CharaChange(charaId[Randomness.Range(0, charaId.Length)]);
        }
    }

    /// <summary>The dailies that can play with the characters now in the room.</summary>
    /// <summary>
    /// A performer called into a room where they have no date comes to nothing: the last date's title goes, and the player is told
    /// why the room stays still.
    /// </summary>
    private void TellNoDate()
    {
        uiController.TitleOff();
        // Only a lone performer can be named in the message. With none or several in the room, or
        // without a title, just the old date's title is removed.
        var name = charaId is [var only] ? MIRLAK.Data.CharacterManager.GetById(only)?.MasterCharacter?.title : null;
        if (name is not null)
        {
            ToastCommonManager.SetToastCommon(string.Format(LocalizeManager.Get("ROOMDATE_CHARA_CHANGE_NO_DATE"), name));
        }
    }

    /// <summary>
    /// Keeps the rows whose characters match the room and that have a scenario. A row without a
    /// character list matches only an empty room, and missing master rows give an empty result.
    /// </summary>
    private PlayCodeData[] BuildDailies() =>
    [
        .. (roomMasterDaily ?? []).Where(row => CheckChara(row.character ?? []) && ScenarioOf(row) is not null)
            .Select(row => new PlayCodeData { id = row.room_date_id, code = ScenarioOf(row)!.scenario_code, title = TitleOf(row), isPresentType = row.room_date_type == PresentRoomDateType }),
    ];

    private IEnumerator PlayDailyOrPresent(PlaySetting setting, PlayCodeData[] codeDaily, bool isTutorial)
    {
        // Drawn even when a present is waiting, whose own values then replace it. It is null only
        // without dailies, and the caller comes here in that case only for a present.
        var selectCode = codeDaily.Length > 0 ? codeDaily[Randomness.Range(0, codeDaily.Length)] : null;
        var setTitle = selectCode?.title ?? "";
        var roomDateId = selectCode?.id ?? 0;
        var isPresentType = selectCode?.isPresentType ?? false;
        var isPresent = false;
        string code;
        if (presentScript is not null)
        {
            // The reaction is played only when one character is in the room. presentScript is
            // still set meanwhile and is taken afterwards.
            if (charaId.Length == 1)
            {
                yield return PlayPresentReaction(setting, isTutorial);
            }

            code = presentScript;
            roomDateId = presentScriptRoomDateId;
            setTitle = presentTitle;
            // Taken out of the field before the present plays, so that a present given during it
            // is seen as a new one on the next pass.
            presentScript = null;
            isPresent = true;
            NoticeWidManager.SetEnableNoticeToastImmediate(true, false);
        }
        else
        {
            MarkMemorySeen(selectCode!.id);
            code = selectCode.code;
        }

        setting.scenarioCode = code;
        main!.scenarioCode = code;
        var loading = StartRoutine(main.LoadAssets());
        var faded = false;
        // A present on first entry goes straight to the fade-out branch, which it would reach in
        // any case, and the load is awaited there.
        if (!(isFirst && isPresent))
        {
            yield return WhileLoading();
        }

        if (objChangeStr != main.CheckObjChange() || isPresent || isFirst)
        {
            yield return FadeOut();
            main.Init(setting);
            yield return Await(loading);
            main.RoomRenovate();
            faded = true;
            // A memory asked for during the waits replaces this script. Returning lets Peep's loop
            // choose again, and the same test is repeated after PreChara because that waits too.
            if (!string.IsNullOrEmpty(memoryForceScript))
            {
                yield break;
            }

            yield return main.PreChara();
            if (!string.IsNullOrEmpty(memoryForceScript))
            {
                yield break;
            }

            uiController.fade?.FadeIn(RoomFade);
        }
        else if (!string.IsNullOrEmpty(memoryForceScript))
        {
            yield break;
        }
        else
        {
            main.Init(setting);
            main.RoomRenovate();

            // The load goes on with the sub-scripts behind its tap blocker, which would take the taps of a daily already playing,
            // such as one on the present button: the daily plays once they are in.
            yield return Await(loading);
        }

        objChangeStr = main.CheckObjChange();
        // A script without commands gets no standing title, though it is still handed to
        // PlayScript.
        var hasCommands = main.script is { CommandCount: > 0 };
        if (isPresent)
        {
            uiController.TitleOff();
            var title = StartRoutine(uiController.PresentStartTitle(setTitle));
            if (faded)
            {
                yield return new WaitForSeconds(TitleHold);
                FadeInAgain();
            }

            yield return Await(title);
            if (hasCommands)
            {
                uiController.PresentTitle(setTitle, roomDateId);
            }
        }
        else
        {
            if (faded)
            {
                FadeInAgain();
            }

            if (hasCommands)
            {
                uiController.DailyTitle(setTitle, isPresentType, roomDateId);
            }
            else
            {
                uiController.TitleOff();
            }
        }

        // A present given while this daily was being prepared comes first, as it does between scripts.
        if (!isPresent && !string.IsNullOrEmpty(presentScript))
        {
            // presentScript is left set, so Peep's next pass comes back here and takes the present
            // branch.
            yield break;
        }

        isFirst = false;
        yield return main.PlayScript(true, 0, false);
        if (isPresent)
        {
            uiController.SetPresentActionUI(false);
            if (isTutorial)
            {
                uiController.SetPresentTutorialActionUI(false);
                ModalManager.StartRoutineByInstance(TutorialRoomDateEndPresent());
            }

            ToastCommonManager.SetToastCommon(LocalizeManager.Get("ROOMDATE_GET_PRESENT"));
        }

        // A memory requested during the play starts right here, ahead of a new present that Peep's
        // loop would otherwise put first.
        if (!string.IsNullOrEmpty(memoryForceScript))
        {
            yield return MemoryRequest(setting);
        }
    }

    /// <summary>The character's short reaction to the present, played without any report.</summary>
    private IEnumerator PlayPresentReaction(PlaySetting setting, bool isTutorial)
    {
        setting.scenarioCode = presentPreCode;
        main!.scenarioCode = presentPreCode;
        var loading = StartRoutine(main.LoadAssets());
        yield return WhileLoading();
        main.Init(setting);
        main.RoomRenovate();
        yield return Await(loading);
        uiController.TitleOff();
        yield return main.PreChara();
        uiController.fade?.FadeIn(RoomFade);
        objChangeStr = main.CheckObjChange();
        // HasNoEndToReport reads this, so the header can leave the room during the reaction
        // without waiting for a report. It must be true only around this one play, or the
        // following present would be left without its report.
        isPresentModePlaying = true;
        yield return main.PlayScript(true, 0, true);
        isPresentModePlaying = false;
        uiController.SetPresentCommonActionUI(false);
        uiController.SetPresentActionUI(true);
        if (isTutorial)
        {
            uiController.SetPresentTutorialActionUI(true);
        }
    }

    /// <summary>
    /// Shows the loading sign only on the first reveal of a room that has no character yet; later
    /// reveals just fade in.
    /// </summary>
    private void FadeInAgain()
    {
        uiController.fade?.FadeIn(RoomFade);
        if (isFirst && !chara.IsChara())
        {
            uiController.LoadingOn();
        }
    }

    /// <summary>Marks a date as seen in the kept record, so that the memory box and its notice know at once.</summary>
    private void MarkMemorySeen(int roomDateId)
    {
        roomData ??= new();
        var memories = roomData.memory_box?.ToList() ?? [];
        if (memories.Find(memory => memory is not null && memory.room_date_id == roomDateId) is { } seen)
        {
            seen.is_clear = 1;
        }
        else
        {
            // The new entry is numbered after those already there: with three memories it gets
            // get_no 4. A date already listed keeps its number and only has its clear mark set.
            memories.Add(new MIRLAK.Network.Response.RoomDate.MemoryBox { room_date_id = roomDateId, is_clear = 1, get_no = memories.Count + 1 });
        }

        roomData.memory_box = [.. memories];
        uiController.MemoryNoticeActiveSet();
    }

    private IEnumerator FadeOut()
    {
        var done = false;
        if (uiController.fade is not { } fade || !fade.FadeOut(RoomFade, () => done = true))
        {
            yield break;
        }

        // Also ends when the fade stops without having called back, which would otherwise keep the
        // play loop waiting.
        while (!done && fade.IsFading)
        {
            yield return null;
        }
    }

    /// <summary>
    /// Waits for the script flag only; the LoadAssets routine may still be running afterwards,
    /// which is why callers also use Await on it.
    /// </summary>
    private IEnumerator WhileLoading()
    {
        while (main is { isScriptLoading: true })
        {
            yield return null;
        }
    }

    /// <summary>
    /// Waits until the routine is done, one frame at a time; a null routine counts as finished.
    /// </summary>
    private static IEnumerator Await(Routine? routine)
    {
        while (routine is { IsDone: false })
        {
            yield return null;
        }
    }

    private void HideDebug()
    {
        if (debugUI != null)
        {
            debugUI.SceneObject.SetActive(false);
        }
    }
}

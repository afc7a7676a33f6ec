/*
 * Plays memory scripts in the room and carries a running script over from one room scene to the
 * next. Peep hands control here when memoryForceScript holds a code: MemoryEntry then loops for as
 * long as the room exists, while MemoryRequest returns to its caller after the back button. Both
 * load the script once and then repeat Init, titles and PlayScript. The code is cleared once
 * taken, but memoryForceScriptRoomDateId stays set because the titles read it on later passes.
 * ResumeScript works from updateSceneData, which the previous room filled, and ends by starting
 * Peep.
 */
using MIRLAK.Network;
using MIRLAK.Network.Response;

namespace RoomDate;

// Replaying a memory, whether the room was opened for it or the memory box asked for it, and going on with a script that moved rooms.
public partial class RoomDateMain
{
    private const float InstantFade = 0;
    private const int PresentDateType = 2;

    /// <summary>The replay's end was asked for by the header's back button.</summary>
    private bool isMemoryEnd;

    /// <summary>The room is still covered, and fades in before the replay's first title.</summary>
    private bool isMemoryFade;

    private enum MemoryKind
    {
        Daily,
        Accident,
        Present,
    }

    /// <summary>The room was opened to replay a memory: it replays in a loop until the player leaves the room through the header.</summary>
    private IEnumerator MemoryEntry(PlaySetting setting)
    {
        updateSceneData.isMemory = true;
        // After a room move, ResumeScript and ReplayOn read this flag: while it is true, no back
        // handler is registered there and the memory box is not reopened.
        updateSceneData.isFirstMemorry = true;
        var forceRoomDate = DateOf(memoryForceScriptRoomDateId);
        updateSceneData.isAccidentMarkByMemory = forceRoomDate?.is_accident == 1;
        var kind = KindOf(forceRoomDate);
        if (kind == MemoryKind.Daily)
        {
            uiController.SetMemoryUi(true);
        }
        else
        {
            uiController.SetOff();
            SetActive(debugUI, false);
        }

        var title = ReplayTitle(forceRoomDate);
        setting.scenarioCode = main!.scenarioCode = memoryForceScript ?? "";
        StartRoutine(main.LoadAssets());
        while (main.isScriptLoading)
        {
            yield return null;
        }

        main.RoomRenovate();
        objChangeStr = main.CheckObjChange();
        // Cleared once main has the code, so that it is not taken for a new request; the id is
        // kept for the seen mark and the titles.
        memoryForceScript = null;
        MarkMemorySeen(memoryForceScriptRoomDateId);
        isMemoryFade = true;
        // isMemoryEnd is not read here, so only the end of the room stops the loop. The cover is
        // lifted in the first pass alone, because LiftMemoryCover clears isMemoryFade.
        while (this != null)
        {
            main.Init(setting);
            yield return MemoryTitles(setting, kind, title, showsLoading: true);
            uiController.SetMemoryUi(true);
            yield return main.PlayScript(true, 0, false);
            isFirst = false;
        }
    }

    /// <summary>The memory box asked for a memory while the room was open: it replays until the header's back, then the box opens again.</summary>
    private IEnumerator MemoryRequest(PlaySetting setting)
    {
        var forceRoomDate = DateOf(memoryForceScriptRoomDateId);
        var kind = KindOf(forceRoomDate);
        if (kind != MemoryKind.Daily)
        {
            uiController.SetOff();
            SetActive(debugUI, false);
            uiController.TitleOff();
        }

        // Covers the room before the characters are taken off and the room is renovated, so
        // neither change is seen.
        yield return RoomFadeOut(InstantFade);
        StartRoutine(chara.OffAll(true));
        if (kind == MemoryKind.Daily)
        {
            uiController.SetMemoryUi(true);
        }

        main!.scenarioCode = memoryForceScript ?? "";
        StartRoutine(main.LoadAssets());
        while (main.isScriptLoading)
        {
            yield return null;
        }

        main.RoomRenovate();
        isMemoryFade = true;
        updateSceneData.isAccidentMarkByMemory = forceRoomDate?.is_accident == 1;
        setting.scenarioCode = memoryForceScript ?? "";
        memoryForceScript = null;
        updateSceneData.isMemory = true;
        var title = ReplayTitle(forceRoomDate);
        // Reset before the loop: a true left by an earlier replay would end this one before its
        // first play.
        isMemoryEnd = false;
        uiController.BackChangeMemory(EndReplay);
        MarkMemorySeen(memoryForceScriptRoomDateId);
        while (!isMemoryEnd)
        {
            main.Init(setting);
            yield return MemoryTitles(setting, kind, title, showsLoading: false);
            uiController.SetMemoryUi(true);
            yield return main.PlayScript(true, 0, false);
        }

        // Cleared before Peep's loop goes on, since a later script that moves rooms would
        // otherwise be resumed as a replay.
        updateSceneData.isMemory = false;
        yield return LeaveReplay();
    }

    /// <summary>Goes on with the script that moved the date to this room scene, at the line where it stood.</summary>
    public IEnumerator ResumeScript()
    {
        isMemoryEnd = false;
        if (updateSceneData.isAccident)
        {
            uiController.SetAccident(true);
        }

        if (updateSceneData.isMemory)
        {
            uiController.SetMemoryUi(true);
            uiController.SetAccidentMarkByMemory(updateSceneData.isAccidentMarkByMemory);
            if (!updateSceneData.isFirstMemorry)
            {
                uiController.BackChangeMemory(EndReplay);
            }
        }

        // The Main saved by moveSave still holds the script and its progress, which is how play
        // can go on at the same line. A new one is made only when nothing was saved.
        main = updateSceneData.main ?? new Main();
        main.leave = uiController.PressBack;
        main.moveSave = () =>
        {
            updateSceneData.isUseMove = true;
            updateSceneData.main = main;
        };
        var setting = main.PlaySetting ?? new PlaySetting();
        menu = SceneObject.AddComponent<MenuManager>();
        // A setting that came over from another room was wired to that room's objects, so menu, UI
        // and characters are replaced before Reset and Restore use it.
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
        objChangeStr = main.CheckObjChange();
        setting.IsPause = false;
        main.Reset(setting);
        yield return main.Restore();

        if (!updateSceneData.isMemory)
        {
            uiController.fade?.FadeIn(RoomFade);
            yield return main.PlayScript(true, main.script?.Progress ?? 0, false);
        }
        else
        {
            yield return ReplayOn(setting);
        }

        if (updateSceneData.isAccident)
        {
            uiController.SetAccident(false);
        }

        if (updateSceneData.isMemory)
        {
            uiController.SetMemoryUi(false);
        }

        // Peep replaces main and clears isMemory and isAccident, so it may start only after the
        // checks above have read those flags.
        StartRoutine(Peep());
    }

    /// <summary>A memory that moved rooms plays on from where it stood, then from its start again until the player goes back.</summary>
    private IEnumerator ReplayOn(PlaySetting setting)
    {
        // Only the first pass starts at the saved position: with a Progress of 12 the passes start
        // at 12, 0, 0 and so on.
        var progress = main!.script?.Progress ?? 0;
        while (true)
        {
            // Tested before each play, so a back pressed during a play takes effect once that play
            // has returned.
            if (isMemoryEnd)
            {
                if (!updateSceneData.isFirstMemorry)
                {
                    yield return LeaveReplay();
                }

                yield break;
            }

            yield return main.PlayScript(true, progress, false);
            chara.isAppearanceFx = true;
            setting.menuManager?.ResetLogData();
            uiController.fade?.FadeIn(RoomFade);
            progress = 0;
        }
    }

    /// <summary>
    /// The replay loops look at isMemoryEnd only between plays. The skip is set as well, so that
    /// the running play need not be sat through before the flag is seen.
    /// </summary>
    private void EndReplay()
    {
        menu?.IsSkip = true;
        isMemoryEnd = true;
    }

    /// <summary>Back from a replay: the room empties behind a fade and the memory box opens again.</summary>
    private IEnumerator LeaveReplay()
    {
        uiController.SetMemoryUi(false);
        uiController.SetAccidentMarkByMemory(false);
        uiController.fade?.FadeOut(RoomFade);
        // Started without waiting for it; the box is opened and the fade-in requested in the same
        // frame, and one more frame passes before the caller goes on.
        StartRoutine(chara.OffAll(true));
        uiController.BackMemory();
        uiController.fade?.FadeIn(RoomFade);
        yield return null;
    }

    /// <summary>The titles of a replay by its kind; the first one lifts the cover from the room.</summary>
    private IEnumerator MemoryTitles(PlaySetting setting, MemoryKind kind, string title, bool showsLoading)
    {
        switch (kind)
        {
            case MemoryKind.Accident:
                yield return WhilePaused(setting);
                if (showsLoading)
                {
                    uiController.TitleOff();
                }

                var accident = StartRoutine(uiController.AccidentStartTitle(title));
                yield return LiftMemoryCover(showsLoading, TitleHold);
                yield return accident;
                uiController.MemoryBoxAccidentTitle(title);
                uiController.SetAccidentMarkByMemory(true);
                SetActive(debugUI, false);
                break;
            case MemoryKind.Present:
                yield return WhilePaused(setting);
                var present = StartRoutine(uiController.PresentStartTitle(title));
                yield return LiftMemoryCover(showsLoading, TitleHold);
                // Only a room opened for the memory waits for the present title to finish. A
                // replay from the memory box goes straight on to the standing title while the
                // start title's routine is still its own.
                if (showsLoading)
                {
                    yield return present;
                }

                uiController.DailyTitle(title, true, memoryForceScriptRoomDateId);
                SetActive(debugUI, false);
                break;
            default:
                yield return LiftMemoryCover(showsLoading, 0);
                uiController.DailyTitle(title, false, memoryForceScriptRoomDateId);
                break;
        }
    }

    /// <summary>
    /// Uncovers the room once per replay. For an accident or a present the title first stands for
    /// 1.5 seconds over the covered room; a daily passes a hold of 0 and fades in at once. On later
    /// passes isMemoryFade is false and this returns without waiting.
    /// </summary>
    private IEnumerator LiftMemoryCover(bool showsLoading, float hold)
    {
        if (!isMemoryFade)
        {
            yield break;
        }

        if (hold > 0)
        {
            yield return new WaitForSeconds(hold);
        }

        uiController.fade?.FadeIn(RoomFade);
        if (showsLoading && isFirst && !chara.IsChara())
        {
            uiController.LoadingOn();
        }

        isMemoryFade = false;
    }

    /// <summary>
    /// A finish request also ends the wait: RequestFinish sets IsPause together with
    /// IsFinishRequest, so waiting on the pause alone would hold up the leaving.
    /// </summary>
    private static IEnumerator WhilePaused(PlaySetting setting)
    {
        while (setting is { IsPause: true, IsFinishRequest: false })
        {
            yield return null;
        }
    }

    /// <summary>
    /// Returns at once when there is no fade or the fade refuses to start, because the callback
    /// that sets done could not be counted on then.
    /// </summary>
    private IEnumerator RoomFadeOut(float time)
    {
        var done = false;
        if (uiController.fade == null || !uiController.fade.FadeOut(time, () => done = true))
        {
            yield break;
        }

        while (!done && this != null)
        {
            yield return null;
        }
    }

    /// <summary>
    /// Gives null for an unknown id or while the master data is absent; KindOf then answers Daily
    /// and ReplayTitle an empty title.
    /// </summary>
    private static MasterRoomDate.List? DateOf(int roomDateId) =>
        ResponseCache.MetaGetData?.master_room_date.list is { } dates ? Array.Find(dates, row => row.room_date_id == roomDateId) : null;

    /// <summary>
    /// The accident mark is tested first, so a row with is_accident 1 and room_date_type 2 counts
    /// as an accident, not as a present.
    /// </summary>
    private static MemoryKind KindOf(MasterRoomDate.List? row) =>
        row?.is_accident == 1 ? MemoryKind.Accident : row?.room_date_type == PresentDateType ? MemoryKind.Present : MemoryKind.Daily;

    /// <summary>The memory's title is its collection entry's; none without one.</summary>
    private static string ReplayTitle(MasterRoomDate.List? row) => row != null ? TitleOf(row) : "";
}
